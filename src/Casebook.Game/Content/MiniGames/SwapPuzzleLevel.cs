using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>One swap puzzle picture and the grid it is cut into.</summary>
public sealed class SwapPuzzleLevel
{
    public Sprite? m_sprite;

    /// <summary>Tiles per row (columns).</summary>
    public int m_blocksPerLine = 3;

    /// <summary>Tiles per column (rows).</summary>
    public int m_blocksPerColumn = 3;
}
