namespace Casebook.Game.Content;

/// <summary>Settings of a level's rotate puzzle: the tile grid over the clue picture.</summary>
public sealed class RotatePuzzle : ContentRecord
{
    /// <summary>Tiles per row (columns).</summary>
    public int m_blocksPerLine = 3;

    /// <summary>Tiles per column (rows).</summary>
    public int m_blocksPerColumn = 3;
}
