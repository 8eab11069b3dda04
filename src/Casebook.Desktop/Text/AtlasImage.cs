using Raylib_cs;

namespace Casebook.Desktop.Text;

/// <summary>
/// The processor's half of one font atlas: every glyph rasterized and packed into one image, with the glyph table,
/// as Raylib's own font loading makes them. It needs no window, so any thread builds it; the main thread then
/// uploads it as the atlas texture (<see cref="ToFont"/>).
/// </summary>
internal sealed unsafe class AtlasImage : IDisposable
{
    // Raylib's padding for TrueType atlases: bilinear samples at a glyph's border stay inside its own texels.
    private const int Padding = 4;

    private Image m_image;
    private GlyphInfo* m_glyphs;
    private Rectangle* m_recs;
    private readonly int m_glyphCount;

    private AtlasImage(Image image, GlyphInfo* glyphs, Rectangle* recs, int glyphCount, int raylibSize)
    {
        m_image = image;
        m_glyphs = glyphs;
        m_recs = recs;
        m_glyphCount = glyphCount;
        RaylibSize = raylibSize;
    }

    /// <summary>Raylib's size of the atlas: the height from descender to ascender in pixels.</summary>
    public int RaylibSize { get; }

    /// <summary>Rasterizes <paramref name="codePoints"/> of the font file at <paramref name="raylibSize"/>; null when the font cannot be read.</summary>
    public static AtlasImage? Build(byte[] fontFile, int raylibSize, int[] codePoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = fontFile)
        fixed (int* cps = codePoints)
            glyphs = Raylib.LoadFontData(data, fontFile.Length, raylibSize, cps, codePoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codePoints.Length, raylibSize, Padding, 0);
        if (image.Data == null || recs == null)
        {
            Raylib.UnloadFontData(glyphs, codePoints.Length);
            if (image.Data != null) Raylib.UnloadImage(image);
            return null;
        }
        return new AtlasImage(image, glyphs, recs, codePoints.Length, raylibSize);
    }

    /// <summary>
    /// Uploads the image as a bilinear texture and hands the glyph table to the font returned (which owns it from
    /// then on, <see cref="Raylib.UnloadFont"/> frees it); a font with no texture when the upload failed. Main thread only, once.
    /// </summary>
    public Font ToFont()
    {
        var texture = Raylib.LoadTextureFromImage(m_image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        var font = new Font
        {
            BaseSize = RaylibSize,
            GlyphCount = m_glyphCount,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = m_recs,
            Glyphs = m_glyphs,
        };
        Raylib.UnloadImage(m_image);
        m_image = default;
        m_recs = null;
        m_glyphs = null;
        return font;
    }

    /// <summary>Frees an image that was never uploaded (the atlas closed first).</summary>
    public void Dispose()
    {
        if (m_glyphs == null) return;
        Raylib.UnloadImage(m_image);
        Raylib.UnloadFontData(m_glyphs, m_glyphCount);
        Raylib.MemFree(m_recs);
        m_image = default;
        m_recs = null;
        m_glyphs = null;
    }
}
