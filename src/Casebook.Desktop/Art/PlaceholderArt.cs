namespace Casebook.Desktop.Art;

/// <summary>The picture shown for art that is missing or unreadable: a magenta and grey checker with a white question mark.</summary>
public static class PlaceholderArt
{
    /// <summary>Side of the placeholder picture in pixels.</summary>
    public const int Side = 64;

    private const int Cell = 8;
    private const int Scale = 6;

    // A 5×7 question mark, drawn Scale times larger in the middle of the checker.
    private static readonly string[] s_mark =
    {
        ".###.",
        "#...#",
        "....#",
        "...#.",
        "..#..",
        ".....",
        "..#..",
    };

    /// <summary>Builds the placeholder picture.</summary>
    public static RasterImage Create()
    {
        var pixels = new byte[Side * Side * 4];
        int left = (Side - 5 * Scale) / 2, top = (Side - 7 * Scale) / 2;
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side; x++)
            {
                bool magenta = ((x / Cell) + (y / Cell)) % 2 == 0;
                (byte r, byte g, byte b) = magenta ? ((byte)255, (byte)0, (byte)255) : ((byte)128, (byte)128, (byte)128);
                if (InMark(x - left, y - top)) (r, g, b) = (255, 255, 255);
                else if (InMark(x - left - 2, y - top - 2)) (r, g, b) = (40, 0, 40); // drop shadow keeps the mark readable
                int i = (y * Side + x) * 4;
                pixels[i] = r;
                pixels[i + 1] = g;
                pixels[i + 2] = b;
                pixels[i + 3] = 255;
            }
        }
        return new RasterImage(Side, Side, pixels);
    }

    private static bool InMark(int x, int y) =>
        x >= 0 && y >= 0 && x < 5 * Scale && y < 7 * Scale && s_mark[y / Scale][x / Scale] == '#';
}
