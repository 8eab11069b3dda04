using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>One sliding-tile board: the art it cuts and its grid.</summary>
public sealed class TPStates
{
    public ArtSO? m_artSO;

    /// <summary>Blocks per row (columns).</summary>
    public int m_blocksPerLine = 3;

    /// <summary>Blocks per column (rows).</summary>
    public int m_blocksPerColumn = 3;

    /// <summary>The picture the board falls back to when its art record has none.</summary>
    public Sprite? m_sourceImg;

    /// <summary>The picture to cut: the art record's, else the source picture.</summary>
    public Sprite? Picture => m_artSO?.m_image ?? m_sourceImg;
}
