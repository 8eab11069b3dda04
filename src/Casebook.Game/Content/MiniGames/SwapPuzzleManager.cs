namespace Casebook.Game.Content;

/// <summary>The swap puzzle's pictures: lists of one picture per difficulty, each with its tile grid.</summary>
public sealed class SwapPuzzleManager : ContentRecord
{
    /// <summary>The puzzle plays the first list, at the entry of its difficulty.</summary>
    public List<SwapPuzzleLevels> m_levels = new();

    /// <summary>The music of the puzzle's screen.</summary>
    public string musicName = "MiniGame";
}
