namespace Casebook.Game.Content;

/// <summary>One step of the sliding-tile puzzle: its name and its boards (the puzzle plays the first).</summary>
public sealed class States
{
    public string m_stepName = string.Empty;

    public List<TPStates> m_stepsData = new();
}
