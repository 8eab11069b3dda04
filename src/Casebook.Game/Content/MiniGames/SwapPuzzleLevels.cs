namespace Casebook.Game.Content;

/// <summary>A named list of swap puzzle pictures, one entry per difficulty (easy, medium, hard).</summary>
public sealed class SwapPuzzleLevels
{
    public string m_levelName = string.Empty;

    public List<SwapPuzzleLevel> m_levelsData = new();
}
