namespace Casebook.Game.Content;

/// <summary>One dialogue sequence: its lines, played in list order, and when it plays.</summary>
public sealed class SequenceStruct
{
    /// <summary>When a sequence plays; matched by name against <see cref="DIALOGUE_TYPE"/>.</summary>
    public enum TriggerTime
    {
        Beginning = 0,
        ClueDialogue = 1,
        ClueFound = 2,
    }

    /// <summary>Unique across the game; the key of its "played" flag.</summary>
    public string sequenceId = string.Empty;

    public TriggerTime triggerTime;

    public List<DialogueStruct> dialogues = new();
}
