namespace Casebook.Desktop.Art;

/// <summary>Converts Skia's premultiplied pixels to the straight alpha Raylib blends by default.</summary>
internal static class StraightAlpha
{
    /// <summary>
    /// Un-premultiplies RGBA8 pixels in place, then gives each fully transparent pixel the mean colour of its
    /// visible 4-neighbours, so bilinear sampling across an edge blends towards the edge's colour, not black.
    /// </summary>
    public static void FromPremultiplied(byte[] rgba, int width, int height)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a is 0 or 255) continue;
            int half = a >> 1;
            rgba[i] = (byte)Math.Min(255, (rgba[i] * 255 + half) / a);
            rgba[i + 1] = (byte)Math.Min(255, (rgba[i + 1] * 255 + half) / a);
            rgba[i + 2] = (byte)Math.Min(255, (rgba[i + 2] * 255 + half) / a);
        }

        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = (y * width + x) * 4;
                if (rgba[i + 3] != 0) continue;
                int r = 0, g = 0, b = 0, n = 0;
                if (x > 0) Add(rgba, i - 4, ref r, ref g, ref b, ref n);
                if (x < width - 1) Add(rgba, i + 4, ref r, ref g, ref b, ref n);
                if (y > 0) Add(rgba, i - width * 4, ref r, ref g, ref b, ref n);
                if (y < height - 1) Add(rgba, i + width * 4, ref r, ref g, ref b, ref n);
                if (n == 0) continue;
                rgba[i] = (byte)(r / n);
                rgba[i + 1] = (byte)(g / n);
                rgba[i + 2] = (byte)(b / n);
            }
        }
    }

    private static void Add(byte[] rgba, int j, ref int r, ref int g, ref int b, ref int n)
    {
        if (rgba[j + 3] == 0) return;
        r += rgba[j];
        g += rgba[j + 1];
        b += rgba[j + 2];
        n++;
    }
}
