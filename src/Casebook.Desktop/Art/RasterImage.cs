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
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Width × height × 4 bytes: R, G, B, A.</summary>
    public byte[] Pixels { get; }

    /// <summary>Bytes of pixel memory (also what the texture costs on the GPU).</summary>
    public long ByteSize => Pixels.LongLength;

    /// <summary>The pixel at (x, y) as (R, G, B, A).</summary>
    public (byte R, byte G, byte B, byte A) At(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }
}
