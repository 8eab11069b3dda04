using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The intro's painting: Dakar at dawn seen from the Corniche. The sun rises out of the haze over the sea, fishermen's
/// pirogues head out, the Mosque of the Divinity stands white on the shore of Ouakam with the city's roofs behind it
/// and the Mamelles' lighthouse on its hill, and a car rapide runs along the corniche road. Everything that tells the
/// place lies in the upper two thirds, right of the narrator's portrait, so the dialogue box at the foot hides only
/// road and pavement; the sides and the top and bottom edges hold nothing that must be seen, as a 4:3 screen cuts the
/// sides and a 21:9 one the top and bottom.
/// Palette: 0 upper sky, 1 the dawn glow, 2 the sea, 3 the mosque's white, 4 sand; 5 on, accents.
/// </summary>
public static class DakarDawnPainting
{
    /// <summary>The painting under the assets folder.</summary>
    public const string Asset = "art/places/intro-dakar-dawn.svg";

    /// <summary>The painting's size, the interface's 1920 × 1080 reference.</summary>
    public static readonly Vector2 Size = new(1920f, 1080f);

    private static readonly string[] Defaults = { "#3B4778", "#FFD49A", "#56709A", "#F6F0E8", "#D9B98A", "#2E6DB4", "#F2C230", "#D7263D", "#1B998B", "#F4EBDD" };

    private static readonly int[] Accents = { 5, 6, 7, 8, 9 };

    private const float W = 3200f, H = 1800f;

    /// <summary>The painting as one SVG document.</summary>
    public static string Paint()
    {
        var c = new BackdropCanvas(W, H, 0.57f, new BackdropPalette(null, Defaults, Accents, Asset), new ArtDice("intro-dakar-dawn"));
        float hy = c.HorizonY, shore = H * 0.515f, road = H * 0.555f;
        Sky(c, hy);
        Coast(c, hy);
        Sea(c, hy, shore);
        Beach(c, shore, road);
        DivinityMosque.Paint(c.Svg, W * 0.63f, H * 0.53f, 640f, c.Palette[3], Color.Hex("#B9AFCB"), Color.Hex("#FFE4CC"), Color.Hex("#E9A59A"));
        Corniche(c, road);
        c.Vignette(0.28f);
        return c.Svg.Finish(new RectF(0f, 0f, W, H), Size, null);
    }

    /// <summary>The sky from the night's last blue to the glow on the horizon, streaks of cloud lit from below, the rising sun and a few gulls.</summary>
    private static void Sky(BackdropCanvas c, float hy)
    {
        var p = c.Palette;
        var svg = c.Svg;
        svg.Rect(0f, 0f, W, hy + 4f, svg.Vertical((0f, p[0]), (0.35f, Color.Hex("#7E6C9E")), (0.7f, Color.Hex("#E79A8C")), (1f, p[1])));
        float sunX = W * 0.3f, sunY = hy - 40f;
        svg.Ellipse(sunX, sunY, 1100f, 520f, svg.Radial((0f, Color.Hex("#FFE6B0").WithAlpha(0.9f)), (0.5f, Color.Hex("#FFC98E").WithAlpha(0.35f)), (1f, Color.Hex("#FFC98E").WithAlpha(0f))));
        svg.Ellipse(sunX, sunY, 96f, 96f, Color.Hex("#FFF4D6"));
        var streaks = new SvgPath();
        var undersides = new SvgPath();
        for (int i = 0; i < 9; i++)
        {
            float x = c.Dice.Range(0.05f, 0.95f) * W, y = c.Dice.Range(0.16f, 0.72f) * hy, len = c.Dice.Range(260f, 620f), th = c.Dice.Range(14f, 30f);
            streaks.Ellipse(x, y, len, th);
            undersides.Ellipse(x + len * 0.1f, y + th * 0.5f, len * 0.8f, th * 0.45f);
        }
        svg.Path(streaks, Color.Hex("#9C7FA6").WithAlpha(0.55f));
        svg.Path(undersides, Color.Hex("#FFB99A").WithAlpha(0.6f));
        var gulls = new SvgPath();
        foreach (var (x, y, s) in new[] { (0.42f, 0.3f, 26f), (0.46f, 0.26f, 20f), (0.5f, 0.33f, 18f), (0.82f, 0.22f, 22f) })
            gulls.MoveTo(W * x - s, H * y - s * 0.3f).QuadTo(W * x - s * 0.5f, H * y - s * 0.7f, W * x, H * y).QuadTo(W * x + s * 0.5f, H * y - s * 0.7f, W * x + s, H * y - s * 0.3f);
        svg.Stroke(gulls, Color.Hex("#3A3450").WithAlpha(0.8f), 5f);
    }

    /// <summary>Beyond the mosque: the Mamelles' hill with its lighthouse, then the roofs of Ouakam, flat, with water tanks and the rods of the next storey.</summary>
    private static void Coast(BackdropCanvas c, float hy)
    {
        var svg = c.Svg;
        var haze = Color.Hex("#B792A8");
        var hill = new SvgPath().MoveTo(W * 0.6f, hy + 10f).CubicTo(W * 0.68f, hy - 60f, W * 0.74f, hy - 230f, W * 0.8f, hy - 240f)
            .CubicTo(W * 0.86f, hy - 240f, W * 0.9f, hy - 120f, W + 10f, hy - 90f).LineTo(W + 10f, hy + 60f).Close();
        svg.Path(hill, haze);
        float lx = W * 0.8f, ly = hy - 236f;
        svg.Path(new SvgPath().Polygon(lx - 18f, ly + 4f, lx + 18f, ly + 4f, lx + 11f, ly - 110f, lx - 11f, ly - 110f), Color.Hex("#EADCE0"));
        svg.Rect(lx - 16f, ly - 118f, 32f, 8f, Color.Hex("#8E6A80"));
        svg.Rect(lx - 9f, ly - 138f, 18f, 20f, Color.Hex("#FFF2C6"));
        svg.Path(new SvgPath().Polygon(lx - 12f, ly - 138f, lx + 12f, ly - 138f, lx, ly - 154f), Color.Hex("#8E6A80"));
        svg.Ellipse(lx, ly - 128f, 46f, 30f, Color.Hex("#FFF2C6").WithAlpha(0.3f));

        // The low point of Ouakam the mosque stands on, and its houses.
        var point = new SvgPath().Polygon(W * 0.4f, hy + 40f, W + 10f, hy + 60f, W + 10f, H * 0.6f, W * 0.4f, H * 0.6f);
        svg.Path(point, svg.Vertical((0f, Color.Hex("#E9C7A4")), (1f, Color.Hex("#B9937A"))));

        var far = new SvgPath();
        var near = new SvgPath();
        var shade = new SvgPath();
        var windows = new SvgPath();
        var lamps = new SvgPath();
        var rods = new SvgPath();
        var tanks = new SvgPath();
        for (int row = 0; row < 2; row++)
        {
            float baseY = hy + 150f + row * 40f, x = W * (row == 0 ? 0.66f : 0.7f);
            while (x < W)
            {
                float bw = c.Dice.Range(110f, 190f), bh = c.Dice.Range(110f, 220f) - row * 30f, top = baseY - bh;
                (row == 0 ? far : near).Rect(x, top, bw, bh + 4f);
                shade.Rect(x + bw * 0.72f, top, bw * 0.28f, bh + 4f);
                for (float wy = top + 30f; wy < baseY - 40f; wy += 56f)
                    for (float wx = x + 18f; wx < x + bw * 0.7f - 20f; wx += 44f)
                        (c.Dice.Chance(0.15f) ? lamps : windows).Rect(wx, wy, 20f, 26f);
                if (c.Dice.Chance(0.5f)) tanks.Rect(x + bw * c.Dice.Range(0.2f, 0.6f), top - 30f, 34f, 30f);
                if (c.Dice.Chance(0.4f))
                    for (float rx = x + 10f; rx < x + bw - 10f; rx += 30f) rods.MoveTo(rx, top).LineTo(rx + 2f, top - 36f);
                x += bw + c.Dice.Range(-10f, 12f);
            }
        }
        svg.Path(far, Color.Hex("#D9B9B8"));
        svg.Path(near, Color.Hex("#EFD3C2"));
        svg.Path(shade, Color.Hex("#8E7896").WithAlpha(0.45f));
        svg.Path(windows, Color.Hex("#6A5C7E"));
        svg.Path(lamps, Color.Hex("#FFD98A"));
        svg.Path(tanks, Color.Hex("#4A4058"));
        svg.Stroke(rods, Color.Hex("#5A4A5A"), 4f);
    }

    /// <summary>The sea with the sun's path on it, swell lines and the pirogues heading out; the foam where it meets the shore.</summary>
    private static void Sea(BackdropCanvas c, float hy, float shore)
    {
        var p = c.Palette;
        var svg = c.Svg;
        var sea = new SvgPath().MoveTo(-10f, hy).LineTo(W * 0.62f, hy).LineTo(W * 0.6f, hy + 40f).CubicTo(W * 0.54f, hy + 50f, W * 0.48f, shore, W * 0.42f, shore)
            .LineTo(-10f, shore).LineTo(-10f, shore + 20f).Close();
        svg.Path(sea, svg.Vertical((0f, Color.Hex("#C49AA8")), (0.25f, BackdropPalette.Mix(p[2], Color.Hex("#C49AA8"), 0.4f)), (1f, p[2])));
        float sunX = W * 0.3f;
        var path = new SvgPath();
        var swell = new SvgPath();
        for (int i = 0; i < 70; i++)
        {
            float t = c.Dice.Next(), y = hy + 6f + t * (shore - hy - 10f), spread = 40f + t * 340f;
            path.Ellipse(sunX + c.Dice.Range(-spread, spread), y, c.Dice.Range(14f, 50f) * (0.5f + t), 2.5f + t * 3f);
        }
        for (int i = 0; i < 30; i++)
        {
            float y = c.Dice.Range(hy + 20f, shore), x = c.Dice.Range(0f, W * 0.4f);
            swell.MoveTo(x, y).QuadTo(x + 40f, y - 6f, x + 90f + (y - hy) * 0.4f, y);
        }
        svg.Stroke(swell, Color.Hex("#3E5680").WithAlpha(0.45f), 4f);
        svg.Path(path, Color.Hex("#FFE3A6").WithAlpha(0.8f));
        // Pirogues on their way out: far ones small and grey with haze, near ones in the shallows in their paint.
        foreach (var (x, y, len, flip) in new[] { (0.12f, 18f, 110f, true), (0.19f, 40f, 140f, false), (0.4f, 26f, 120f, true), (0.5f, 10f, 90f, false) })
        {
            var haze = Color.Hex("#6E5E7E");
            svg.Ellipse(W * x, hy + y + 3f, len * 0.45f, 4f, Color.Hex("#3E5680").WithAlpha(0.5f));
            PlaceKit.Pirogue(svg, W * x, hy + y, len, haze, BackdropPalette.Light(haze, 0.25f), flip, c.Dice);
        }
        for (int i = 0; i < 3; i++)
        {
            float px = W * (0.24f + 0.075f * i), py = shore - 14f - (i % 2) * 26f, len = 300f - i * 30f;
            svg.Ellipse(px, py + 4f, len * 0.46f, 8f, Color.Hex("#2E4468").WithAlpha(0.45f));
            PlaceKit.Pirogue(svg, px, py, len, BackdropPalette.Mix(p.Accent(i + 2), Color.Hex("#C49AA8"), 0.2f), BackdropPalette.Mix(p.Accent(i), Color.Hex("#C49AA8"), 0.2f), i == 1, c.Dice);
        }
    }

    /// <summary>The strip of sand under the sea wall, the foam on its shore.</summary>
    private static void Beach(BackdropCanvas c, float shore, float road)
    {
        var p = c.Palette;
        var svg = c.Svg;
        svg.Rect(-10f, shore, W + 20f, road - shore, svg.Vertical((0f, BackdropPalette.Mix(p[4], Color.Hex("#E6A892"), 0.35f)), (1f, p[4])));
        svg.Path(new SvgPath().MoveTo(-10f, shore - 4f).WaveTo(-10f, W * 0.42f, shore + 10f, 5f, 160f).LineTo(W * 0.42f, shore + 22f).WaveTo(W * 0.42f, -10f, shore + 14f, -4f, -120f).Close(),
            Color.White.WithAlpha(0.7f));
        c.Speckles(0f, shore + 30f, W, road - shore - 30f, 120, 2f, 4f, BackdropPalette.Shade(p[4], 0.7f).WithAlpha(0.4f));
    }

    /// <summary>The corniche: the white sea wall, the road with the car rapide, the pavement with palms, early walkers and joggers.</summary>
    private static void Corniche(BackdropCanvas c, float road)
    {
        var p = c.Palette;
        var svg = c.Svg;
        // The sea wall: a low white parapet with its posts, catching the dawn on its top.
        svg.Rect(-10f, road - 36f, W + 20f, 50f, Color.Hex("#E8DCD6"));
        svg.Rect(-10f, road - 40f, W + 20f, 10f, Color.Hex("#FFE8D2"));
        var posts = new SvgPath();
        for (float x = 20f; x < W; x += 160f) posts.Rect(x, road - 52f, 36f, 66f);
        svg.Path(posts, Color.Hex("#F4ECE6"));
        svg.Rect(-10f, road + 14f, W + 20f, 30f, Color.Hex("#CDBFB8"));
        svg.Rect(-10f, road + 44f, W + 20f, 150f, svg.Vertical((0f, Color.Hex("#5E5A6E")), (1f, Color.Hex("#4A4658"))));
        var dashes = new SvgPath();
        for (float x = 0f; x < W; x += 220f) dashes.Rect(x, road + 120f, 120f, 10f);
        svg.Path(dashes, Color.Hex("#EDE6DA").WithAlpha(0.8f));
        // Along the sea wall, the early walkers: a pair of joggers and a man in a boubou on his way to the dawn prayer.
        foreach (var (x, height, robe, scarf) in new[] { (0.73f, 200f, "#2F6DB5", false), (0.755f, 190f, "#D7263D", true), (0.83f, 215f, "#F4EBDD", false) })
        {
            svg.Ellipse(W * x, road + 34f, height * 0.2f, 9f, Color.Black.WithAlpha(0.22f));
            PlaceKit.Figure(svg, W * x, road + 34f, height, Color.Hex(robe), Color.Hex("#4E3224"), scarf);
        }

        // The sun's light down the road's wet sheen.
        svg.Ellipse(W * 0.32f, road + 60f, 520f, 26f, Color.Hex("#FFD9A8").WithAlpha(0.25f));
        CarRapideSide.Paint(svg, W * 0.36f, road + 72f, 480f, p[5], p[6], p[9], "ALHAMDOULILAH");
        Taxi(svg, W * 0.6f, road + 164f, 420f);

        // The pavement on the near side, its curb and palms.
        float curb = road + 194f;
        svg.Rect(-10f, curb, W + 20f, 22f, Color.Hex("#D8CFC6"));
        svg.Rect(-10f, curb + 22f, W + 20f, H - curb, svg.Vertical((0f, Color.Hex("#C9A98E")), (1f, Color.Hex("#8E7464"))));
        var tiles = new SvgPath();
        for (float y = curb + 70f; y < H; y += 70f + (y - curb) * 0.3f) tiles.MoveTo(-10f, y).LineTo(W + 10f, y);
        for (float x = -W * 0.5f; x < W * 1.5f; x += 180f) tiles.MoveTo(W * 0.5f + (x - W * 0.5f) * 0.5f, curb + 22f).LineTo(x, H);
        svg.Stroke(tiles, Color.Hex("#7E6656").WithAlpha(0.4f), 4f);
        c.Speckles(0f, curb + 30f, W, H - curb, 160, 2f, 5f, Color.Hex("#6E5A4E").WithAlpha(0.35f));
        foreach (var (x, lean, height) in new[] { (0.08f, 0.1f, 760f), (0.905f, -0.08f, 820f) })
        {
            svg.Ellipse(W * x, curb + 80f, 90f, 16f, Color.Black.WithAlpha(0.2f));
            PlaceKit.Palm(svg, W * x, curb + 80f, height, lean, Color.Hex("#3E6B4A"));
        }
    }

    /// <summary>A yellow and black Dakar taxi on the near lane, <paramref name="length"/> long, its wheels on <paramref name="baseY"/>, heading right.</summary>
    private static void Taxi(SvgWriter s, float x, float baseY, float length)
    {
        float u = length / 100f, top = baseY - 30f * u;
        s.Ellipse(x + 50f * u, baseY + 1f * u, 52f * u, 3f * u, Color.Black.WithAlpha(0.28f));
        var cabin = new SvgPath().Polygon(x + 22f * u, top + 12f * u, x + 32f * u, top, x + 66f * u, top, x + 80f * u, top + 12f * u);
        s.Path(cabin, Color.Hex("#F2C230"));
        s.Path(new SvgPath().Polygon(x + 27f * u, top + 11f * u, x + 34f * u, top + 3f * u, x + 48f * u, top + 3f * u, x + 48f * u, top + 11f * u)
            .Polygon(x + 51f * u, top + 11f * u, x + 51f * u, top + 3f * u, x + 64f * u, top + 3f * u, x + 74f * u, top + 11f * u), Color.Hex("#2C3A4C"));
        s.Rect(x, top + 11f * u, 100f * u, 14f * u, Color.Hex("#F2C230"), 4f * u);
        s.Rect(x + 2f * u, top + 17f * u, 96f * u, 4f * u, Color.Hex("#1E1E1E"));
        s.Rect(x + 40f * u, top - 4f * u, 14f * u, 4f * u, Color.Hex("#1E1E1E"));
        s.Ellipse(x + 98f * u, top + 14f * u, 2f * u, 2f * u, Color.Hex("#FFF3C4"));
        foreach (float wx in new[] { x + 20f * u, x + 80f * u })
        {
            s.Ellipse(wx, baseY - 5.5f * u, 6.5f * u, 6.5f * u, Color.Hex("#1A1A1A"));
            s.Ellipse(wx, baseY - 5.5f * u, 3f * u, 3f * u, Color.Hex("#BDBDBD"));
        }
    }
}
