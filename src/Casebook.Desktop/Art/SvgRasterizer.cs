using Casebook.Engine;
using SkiaSharp;

namespace Casebook.Desktop.Art;

/// <summary>
/// Turns SVG documents into <see cref="RasterImage"/>s at an exact pixel size, the whole picture or one normalized
/// sub-rectangle of it drawn at full resolution. Keeps parsed pictures in a bounded cache. Safe to call from several threads.
/// </summary>
public sealed class SvgRasterizer : IDisposable
{
    /// <summary>Largest width or height rasterized.</summary>
    public const int MaxSide = 4096;

    private readonly PictureCache m_pictures;
    private readonly SvgFonts? m_fonts;

    /// <param name="pictureCapacity">Most parsed pictures kept.</param>
    /// <param name="pictureBudgetBytes">Memory the kept pictures may use.</param>
    /// <param name="fonts">Faces for text in the pictures (owned by the rasterizer from then on); null for the system's fonts.</param>
    public SvgRasterizer(int pictureCapacity = 128, long pictureBudgetBytes = 96L << 20, SvgFonts? fonts = null)
    {
        m_fonts = fonts;
        m_pictures = new PictureCache(pictureCapacity, pictureBudgetBytes, fonts);
    }

    /// <summary>Parsed pictures currently kept.</summary>
    public int CachedPictureCount => m_pictures.Count;

    /// <summary>
    /// Draws the part <paramref name="uv"/> (normalized, top-left origin) of <paramref name="source"/>'s view box
    /// stretched over <paramref name="width"/> × <paramref name="height"/> pixels.
    /// Throws <see cref="InvalidDataException"/> when the SVG does not parse, <see cref="ArgumentException"/> on a bad size or rectangle.
    /// </summary>
    public RasterImage Rasterize(SvgSource source, RectF uv, int width, int height)
    {
        if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide)
            throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height} is outside 1..{MaxSide}");
        if (!(uv.Width > 0 && uv.Height > 0) || !float.IsFinite(uv.X) || !float.IsFinite(uv.Y))
            throw new ArgumentException($"empty or invalid sub-rectangle {uv}", nameof(uv));

        return m_pictures.Use(source, picture => Draw(picture, uv, width, height));
    }

    public void Dispose()
    {
        // Pictures refer to the faces: they go first.
        m_pictures.Dispose();
        m_fonts?.Dispose();
    }

    private static unsafe RasterImage Draw(SKPicture picture, RectF uv, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bounds = picture.CullRect;
        fixed (byte* data = pixels)
        {
            using var surface = SKSurface.Create(info, (IntPtr)data, width * 4)
                ?? throw new InvalidOperationException($"Skia cannot make a {width}x{height} surface");
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / (bounds.Width * uv.Width), height / (bounds.Height * uv.Height));
            canvas.Translate(-(bounds.Left + uv.X * bounds.Width), -(bounds.Top + uv.Y * bounds.Height));
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        StraightAlpha.FromPremultiplied(pixels, width, height);
        return new RasterImage(width, height, pixels);
    }
}
