using Raylib_cs;

namespace Casebook.Desktop.Rendering;

/// <summary>
/// One page of the sprite atlas: a square render texture filled in shelves from the top, with a white block in its
/// top-left corner for flat paint, and the frame it was last drawn from.
/// </summary>
internal sealed class AtlasPage
{
    private readonly int m_size, m_gutter, m_whiteSide;
    private int m_shelfY, m_shelfHeight, m_cursorX;

    /// <param name="size">Side of the page in texels.</param>
    /// <param name="gutter">Empty texels kept between pictures, so filtering never reads a neighbour.</param>
    /// <param name="whiteSide">Side of the white block in texels.</param>
    public AtlasPage(RenderTexture2D target, int size, int gutter, int whiteSide)
    {
        Target = target;
        m_size = size;
        m_gutter = gutter;
        m_whiteSide = whiteSide;
        Reset();
    }

    public RenderTexture2D Target { get; }

    public uint TextureId => Target.Texture.Id;

    public long LastUsedFrame { get; set; }

    /// <summary>Texture coordinates of the middle of the white block (drawn at the top-left, it reads from the bottom rows).</summary>
    public (float U, float V) White => (m_whiteSide * 0.5f / m_size, (m_size - m_whiteSide * 0.5f) / m_size);

    /// <summary>Forgets the shelves; the first one starts right of the white block.</summary>
    public void Reset()
    {
        m_shelfY = 0;
        m_shelfHeight = m_whiteSide;
        m_cursorX = m_whiteSide + m_gutter;
    }

    /// <summary>Room for a w×h picture, in drawing coordinates of the page (top-left origin); false when full.</summary>
    public bool TryPack(int w, int h, out int x, out int y)
    {
        if (m_cursorX + w > m_size)
        {
            m_shelfY += m_shelfHeight + m_gutter;
            m_shelfHeight = 0;
            m_cursorX = 0;
        }
        x = m_cursorX;
        y = m_shelfY;
        if (y + h > m_size || x + w > m_size) return false;
        m_cursorX += w + m_gutter;
        m_shelfHeight = Math.Max(m_shelfHeight, h);
        return true;
    }
}
