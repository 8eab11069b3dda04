using System.Numerics;
using Casebook.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Casebook.Desktop.Text;

/// <summary>
/// Draws the game's font glyph by glyph from Raylib atlases rasterized at several pixel sizes, using the smallest
/// atlas at least as large as the size drawn so text stays sharp. Pen advances are not decided here: the caller moves
/// the pen with the engine's <see cref="TrueTypeMetrics"/>, so screen and headless layout agree. Main thread only,
/// but for <see cref="Prepare"/>.
/// </summary>
public sealed class FontAtlas : IDisposable
{
    /// <summary>
    /// Em sizes in pixels of the atlases, each built when first needed. Close steps at interface sizes keep a glyph
    /// drawn within about 10% of its atlas size, where bilinear scaling stays crisp.
    /// </summary>
    public static readonly IReadOnlyList<int> DefaultEmSizes = new[] { 12, 13, 14, 15, 16, 17, 18, 20, 22, 24, 26, 28, 30, 32, 36, 40, 44, 48, 54, 60, 64, 72, 80, 88, 96, 112, 128 };

    private readonly string m_fontPath;
    private readonly TrueTypeMetrics? m_metrics;
    private readonly int[] m_emSizes;
    private readonly AtlasFace?[] m_faces;
    private readonly int[] m_codePoints;
    // Atlas images being rasterized off the main thread, by em size; the main thread takes them when it needs them.
    private readonly Task<AtlasImage?>?[] m_building;
    private readonly Lazy<byte[]?> m_fontFile;
    private volatile bool m_failed;

    /// <param name="fontPath">The TrueType file, the same one <paramref name="metrics"/> was read from.</param>
    /// <param name="metrics">The engine's metrics; approximate metrics mean the font is unusable and Raylib's built-in font stands in.</param>
    /// <param name="emPixelSizes">Atlas em sizes in pixels, ascending; null for <see cref="DefaultEmSizes"/>.</param>
    public FontAtlas(string fontPath, IGlyphMetrics metrics, IReadOnlyList<int>? emPixelSizes = null)
    {
        m_fontPath = fontPath;
        m_metrics = metrics as TrueTypeMetrics;
        m_emSizes = (emPixelSizes ?? DefaultEmSizes).Where(s => s > 0).Order().ToArray();
        if (m_emSizes.Length == 0) m_emSizes = DefaultEmSizes.ToArray();
        m_faces = new AtlasFace?[m_emSizes.Length];
        m_building = new Task<AtlasImage?>?[m_emSizes.Length];
        m_fontFile = new Lazy<byte[]?>(ReadFontFile);
        // Spaces have no ink; they are left out and drawn as nothing.
        m_codePoints = FontCharacterSet.CodePoints.Where(cp => !IsBlank(cp)).ToArray();
        m_failed = m_metrics is null;
        if (m_failed) Log.Warning($"Font '{fontPath}' has no usable metrics; drawing text with Raylib's built-in font.");
    }

    /// <summary>
    /// Draws one glyph with its pen at <paramref name="penPosition"/> (left end of the baseline, screen pixels, y down)
    /// at an em size of <paramref name="pixelSize"/>, rotated by <paramref name="rotationDegrees"/> (clockwise on screen)
    /// around <paramref name="rotationOrigin"/>. A code point the font lacks draws as '?'; spaces draw nothing.
    /// </summary>
    public void DrawGlyph(int codePoint, Vector2 penPosition, float pixelSize, Color tint, float rotationDegrees = 0f, Vector2 rotationOrigin = default)
    {
        if (!(pixelSize > 0) || IsBlank(codePoint) || codePoint < 0x20) return;
        var face = FaceFor(pixelSize);
        if (face is null)
        {
            DrawWithBuiltInFont(codePoint, penPosition, pixelSize, tint);
            return;
        }
        if (!face.TryGetGlyph(codePoint, out var source, out float offsetX, out float offsetY)
            && !face.TryGetGlyph('?', out source, out offsetX, out offsetY))
            return;

        float scale = pixelSize / face.EmPixels;
        var topLeft = new Vector2(penPosition.X + offsetX * scale, penPosition.Y + offsetY * scale);
        if (rotationDegrees == 0f)
        {
            // Whole pixels keep an unscaled glyph exactly on the texel grid and every glyph on one baseline.
            topLeft = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));
            rotationOrigin = topLeft;
        }
        var dest = new Rectangle(rotationOrigin.X, rotationOrigin.Y, source.Width * scale, source.Height * scale);
        Raylib.DrawTexturePro(face.Texture, source, dest, rotationOrigin - topLeft, rotationDegrees, tint);
    }

    /// <summary>
    /// Starts rasterizing, on a worker, the atlas that <paramref name="pixelSize"/> would use, so the first frame
    /// drawing at that size only uploads it. Any thread.
    /// </summary>
    public void Prepare(float pixelSize)
    {
        if (m_failed || !(pixelSize > 0)) return;
        int i = IndexFor(pixelSize);
        lock (m_building)
        {
            if (m_building[i] is not null || Volatile.Read(ref m_faces[i]) is not null) return;
            int raylibSize = RaylibSize(m_emSizes[i]);
            m_building[i] = Task.Run(() => BuildImage(raylibSize));
        }
    }

    public void Dispose()
    {
        for (int i = 0; i < m_faces.Length; i++)
        {
            m_faces[i]?.Dispose();
            m_faces[i] = null;
            Task<AtlasImage?>? building;
            lock (m_building)
            {
                building = m_building[i];
                m_building[i] = null;
            }
            building?.GetAwaiter().GetResult()?.Dispose();
        }
    }

    private static bool IsBlank(int codePoint) => codePoint is 0x20 or 0xA0 or 0x2009 or 0x202F || (codePoint < 0x10000 && char.IsWhiteSpace((char)codePoint));

    private int IndexFor(float pixelSize)
    {
        int i = 0;
        while (i < m_emSizes.Length - 1 && m_emSizes[i] < pixelSize - 0.01f) i++;
        return i;
    }

    private AtlasFace? FaceFor(float pixelSize)
    {
        if (m_failed) return null;
        int i = IndexFor(pixelSize);
        return m_faces[i] ??= LoadFace(i);
    }

    // Raylib sizes a font by its line height (descender to ascender), not by its em.
    private int RaylibSize(int emPixels)
    {
        var metrics = m_metrics!;
        int height = metrics.Ascender - metrics.Descender;
        return (int)MathF.Ceiling(emPixels * height / (float)metrics.UnitsPerEm);
    }

    private unsafe AtlasFace? LoadFace(int index)
    {
        Task<AtlasImage?>? building;
        lock (m_building)
        {
            building = m_building[index];
            m_building[index] = null;
        }
        int raylibSize = RaylibSize(m_emSizes[index]);
        var image = building is null ? BuildImage(raylibSize) : building.GetAwaiter().GetResult();
        var font = image?.ToFont() ?? default;
        if (font.Texture.Id == 0)
        {
            Log.Error($"Font '{m_fontPath}' could not be loaded by Raylib at {raylibSize} px; drawing text with Raylib's built-in font.");
            if (font.Glyphs != null) Raylib.UnloadFont(font);
            m_failed = true;
            return null;
        }
        var metrics = m_metrics!;
        return new AtlasFace(font, raylibSize, metrics.UnitsPerEm, metrics.Ascender, metrics.Descender);
    }

    private AtlasImage? BuildImage(int raylibSize) =>
        m_fontFile.Value is { } file ? AtlasImage.Build(file, raylibSize, m_codePoints) : null;

    private byte[]? ReadFontFile()
    {
        try
        {
            return File.ReadAllBytes(m_fontPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Font '{m_fontPath}' could not be read ({e.Message}); drawing text with Raylib's built-in font.");
            return null;
        }
    }

    private void DrawWithBuiltInFont(int codePoint, Vector2 pen, float pixelSize, Color tint)
    {
        float ascent = m_metrics?.Ascent(pixelSize) ?? 0.8f * pixelSize;
        Raylib.DrawTextCodepoint(Raylib.GetFontDefault(), codePoint, new Vector2(pen.X, pen.Y - ascent), pixelSize, tint);
    }
}
