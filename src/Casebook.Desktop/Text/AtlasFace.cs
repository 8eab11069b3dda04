using Raylib_cs;

namespace Casebook.Desktop.Text;

/// <summary>
/// One Raylib font atlas of the game's font at one pixel size, with a direct code point → glyph lookup
/// and the numbers that place a glyph quad relative to the pen on the baseline.
/// </summary>
internal sealed unsafe class AtlasFace : IDisposable
{
    private readonly Font m_font;
    private readonly int[] m_glyphOfCodePoint;

    /// <param name="font">Loaded with LoadFontEx at Raylib size <paramref name="raylibSize"/>.</param>
    /// <param name="raylibSize">Raylib's size: the height from descender to ascender in pixels, not the em.</param>
    public AtlasFace(Font font, int raylibSize, int unitsPerEm, int ascender, int descender)
    {
        m_font = font;
        // Raylib scales by pixel height over (ascender - descender), and offsets glyphs from the line top
        // by the ascender at that scale, truncated as C truncates.
        float unitScale = raylibSize / (float)(ascender - descender);
        EmPixels = unitScale * unitsPerEm;
        BaselineFromTop = (int)(ascender * unitScale);

        int highest = 0;
        for (int i = 0; i < font.GlyphCount; i++) highest = Math.Max(highest, font.Glyphs[i].Value);
        m_glyphOfCodePoint = new int[highest + 1];
        Array.Fill(m_glyphOfCodePoint, -1);
        for (int i = 0; i < font.GlyphCount; i++)
            if (font.Glyphs[i].Value >= 0) m_glyphOfCodePoint[font.Glyphs[i].Value] = i;
    }

    /// <summary>Pixels per em of this atlas.</summary>
    public float EmPixels { get; }

    /// <summary>Pixels from the top of Raylib's line box to the baseline.</summary>
    public int BaselineFromTop { get; }

    public Texture2D Texture => m_font.Texture;

    /// <summary>Finds the glyph for a code point; false when the atlas lacks it.</summary>
    public bool TryGetGlyph(int codePoint, out Rectangle source, out float offsetX, out float offsetY)
    {
        source = default;
        offsetX = offsetY = 0;
        if ((uint)codePoint >= (uint)m_glyphOfCodePoint.Length) return false;
        int index = m_glyphOfCodePoint[codePoint];
        if (index < 0) return false;

        // Padding around the glyph keeps bilinear samples at its border soft instead of cut.
        float pad = m_font.GlyphPadding;
        var rec = m_font.Recs[index];
        source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        offsetX = m_font.Glyphs[index].OffsetX - pad;
        offsetY = m_font.Glyphs[index].OffsetY - BaselineFromTop - pad;
        return rec.Width > 0 && rec.Height > 0;
    }

    public void Dispose() => Raylib.UnloadFont(m_font);
}
