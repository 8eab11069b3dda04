using Casebook.Engine;

namespace Casebook.Desktop.Art;

/// <summary>
/// A rasterized picture: RGBA8, straight (non-premultiplied) alpha as Raylib's default blending expects,
/// rows top to bottom. Fully transparent pixels carry their neighbours' colour so bilinear filtering
/// does not darken the edges.
/// </summary>
public sealed class RasterImage
{
    public RasterImage(int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height} is not a picture size");
        if (pixels.Length != width * height * 4) throw new ArgumentException($"{pixels.Length} bytes do not make {width}x{height} RGBA pixels", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
        Content = FindContent(width, height, pixels);
    }

    /// <summary>
    /// The part of the picture that holds any colour, with a texel of margin (what bilinear filtering reaches),
    /// normalized with the origin at the top-left; empty for a fully transparent picture. Drawing only this part
    /// paints exactly the same pixels, without filling the clear ones around it.
    /// </summary>
    public RectF Content { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Width × height × 4 bytes: R, G, B, A.</summary>
    public byte[] Pixels { get; }

    /// <summary>Bytes of pixel memory (also what the texture costs on the GPU).</summary>
    public long ByteSize => Pixels.LongLength;

    private static RectF FindContent(int width, int height, byte[] pixels)
    {
        int x0 = width, y0 = height, x1 = -1, y1 = -1;
        for (int y = 0; y < height; y++)
        {
            int row = y * width * 4;
            int first = -1, last = -1;
            for (int x = 0; x < width; x++)
                if (pixels[row + x * 4 + 3] != 0) { first = x; break; }
            if (first < 0) continue;
            for (int x = width - 1; x >= first; x--)
                if (pixels[row + x * 4 + 3] != 0) { last = x; break; }
            x0 = Math.Min(x0, first);
            x1 = Math.Max(x1, last);
            y0 = Math.Min(y0, y);
            y1 = y;
        }
        if (x1 < 0) return default;
        x0 = Math.Max(0, x0 - 1);
        y0 = Math.Max(0, y0 - 1);
        x1 = Math.Min(width, x1 + 2);
        y1 = Math.Min(height, y1 + 2);
        return new RectF(x0 / (float)width, y0 / (float)height, (x1 - x0) / (float)width, (y1 - y0) / (float)height);
    }

    /// <summary>The pixel at (x, y) as (R, G, B, A).</summary>
    public (byte R, byte G, byte B, byte A) At(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}
