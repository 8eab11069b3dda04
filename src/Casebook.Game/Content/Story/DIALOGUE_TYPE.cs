namespace Casebook.Game.Content;

/// <summary>
/// The kind of dialogue a player is asked to play. A sequence plays for a request whose name equals its
/// <see cref="SequenceStruct.TriggerTime"/> name (matched by name, not number).
/// </summary>
public enum DIALOGUE_TYPE
{
    Beginning = 0,
    ClueDialogue = 1,
    ClueFound = 2,
    ChapterIntro = 3,
    GameIntro = 4,
}
