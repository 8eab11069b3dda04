using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// A fishing port: the city's skyline across the bay, the sea with its bands, a stone harbour wall running out into
/// the water, a plank quay with bollards and ropes, and stacks of crates on it.
/// Palette: 0 sky, 1 haze at the horizon, 2 sea, 3 wall and quay stone, 4 wood (quay boards, crates); 5 on, accents
/// (the crates' marks, the light at the wall's end).
/// </summary>
internal static class PortBackdrop
{
    public static readonly string[] Defaults = { "#9ED3EE", "#FBE7C6", "#2A7F9E", "#A89A86", "#9C6B3C", "#E8553B", "#F2B233", "#2E8B57" };

    public static readonly int[] Accents = { 5, 6, 7 };

    public static void Paint(BackdropCanvas c)
    {
        var p = c.Palette;
        var svg = c.Svg;
        float hy = c.HorizonY, w = c.W, h = c.H;
        float quayY = hy + (h - hy) * 0.42f;

        c.Sky(hy, p[0], p[1]);
        for (int i = 0; i < 4; i++)
            c.Cloud(c.Dice.Range(0.05f, 0.95f) * w, c.Dice.Range(0.15f, 0.55f) * hy, c.Dice.Range(90f, 150f), Color.White.WithAlpha(0.85f));

        // The city across the bay: pale blocks on the horizon.
        var city = new SvgPath();
        for (float x = 0f; x < w; x += c.Dice.Range(40f, 110f))
            city.Rect(x, hy - c.Dice.Range(20f, 90f), c.Dice.Range(40f, 100f), 100f);
        svg.Path(city, BackdropPalette.Mix(p[0], p[2], 0.35f).WithAlpha(0.9f));
        svg.Rect(w * 0.7f, hy - 160f, 22f, 160f, BackdropPalette.Mix(p[0], p[2], 0.45f));

        svg.Rect(0f, hy, w, quayY - hy + 6f, svg.Vertical((0f, BackdropPalette.Shade(p[2], 0.75f)), (1f, BackdropPalette.Light(p[2], 0.25f))));
        var bands = new SvgPath();
        for (int i = 0; i < 8; i++)
        {
            float t = (i + 1) / 9f, y = hy + (quayY - hy) * t * t;
            bands.MoveTo(0f, y).WaveTo(0f, w, y, 3f + 8f * t, 140f + 220f * t, i).LineTo(w, y + 5f + 6f * t).WaveTo(w, 0f, y + 5f + 6f * t, -3f - 8f * t, -140f - 220f * t, i).Close();
        }
        svg.Path(bands, BackdropPalette.Light(p[2], 0.6f).WithAlpha(0.3f));

        HarbourWall(c, hy, quayY);

        // The quay: boards with seams and nails, a stone edge towards the water.
        svg.Rect(0f, quayY, w, h - quayY, svg.Vertical((0f, BackdropPalette.Light(p[4], 0.1f)), (1f, BackdropPalette.Shade(p[4], 0.75f))));
        svg.Rect(0f, quayY - 10f, w, 46f, BackdropPalette.Shade(p[3], 0.85f));
        var seams = new SvgPath();
        for (float y = quayY + 90f; y < h; y += 95f) seams.MoveTo(0f, y).LineTo(w, y);
        for (int i = 0; i < 70; i++)
        {
            float y = quayY + 36f + 95f * c.Dice.Int(0, (int)((h - quayY) / 95f) + 1);
            float x = c.Dice.Range(0f, w);
            seams.MoveTo(x, y).LineTo(x, y + 95f);
        }
        svg.Stroke(seams, BackdropPalette.Shade(p[4], 0.5f).WithAlpha(0.8f), 4f);
        c.Speckles(0f, quayY + 40f, w, h - quayY, 90, 3f, 5f, Color.Hex("#3A2414").WithAlpha(0.5f));

        var posts = new SvgPath();
        for (float x = 160f; x < w; x += c.Dice.Range(520f, 760f)) posts.Rect(x, quayY - 40f, 44f, 60f).Ellipse(x + 22f, quayY - 40f, 30f, 12f);
        svg.Path(posts, Color.Hex("#3B3F46"));
        var rope = new SvgPath();
        for (int i = 0; i < 4; i++)
        {
            float x = c.Dice.Range(0.05f, 0.95f) * w, y = c.Dice.Range(quayY + 80f, h - 80f);
            rope.MoveTo(x, y).CubicTo(x + 60f, y - 50f, x + 140f, y + 50f, x + 220f, y);
        }
        svg.Stroke(rope, Color.Hex("#D8BF8A"), 9f);

        Crates(c, quayY, 0.02f);
        Crates(c, quayY, 0.78f);
        c.GroundY = quayY;
    }

    /// <summary>A wall of stone blocks running from the right edge out into the bay, with a small light at its end.</summary>
    private static void HarbourWall(BackdropCanvas c, float hy, float quayY)
    {
        var p = c.Palette;
        float x0 = c.W * 0.55f, top = hy + (quayY - hy) * 0.35f;
        var wall = new SvgPath().Polygon(x0, top + 30f, c.W, top - 40f, c.W, quayY, x0 - 80f, quayY);
        c.Svg.Path(wall, c.Svg.Vertical((0f, BackdropPalette.Light(p[3], 0.15f)), (1f, BackdropPalette.Shade(p[3], 0.7f))));
        var joints = new SvgPath();
        for (int r = 1; r < 5; r++)
        {
            float t = r / 5f;
            joints.MoveTo(x0 - 80f * t, top + 30f + (quayY - top - 30f) * t).LineTo(c.W, top - 40f + (quayY - top + 40f) * t);
        }
        for (float x = x0 + 60f; x < c.W; x += 110f) joints.MoveTo(x, top + 30f - (x - x0) * 0.05f).LineTo(x - 20f, quayY);
        c.Svg.Stroke(joints, BackdropPalette.Shade(p[3], 0.55f).WithAlpha(0.7f), 4f);
        Lighthouse(c, x0 + 10f, top + 36f);
    }

    /// <summary>A small harbour light standing on the wall's tip: a white tower with a red band, its lamp and a cap.</summary>
    private static void Lighthouse(BackdropCanvas c, float x, float foot)
    {
        var red = c.Palette.Accent(0);
        c.Svg.Path(new SvgPath().Polygon(x - 34f, foot, x + 34f, foot, x + 22f, foot - 190f, x - 22f, foot - 190f), Color.Hex("#F7F3EA"));
        c.Svg.Path(new SvgPath().Polygon(x - 29f, foot - 60f, x + 29f, foot - 60f, x + 26f, foot - 100f, x - 26f, foot - 100f), red);
        c.Svg.Rect(x - 26f, foot - 232f, 52f, 42f, Color.Hex("#FFE27A"));
        c.Svg.Rect(x - 32f, foot - 196f, 64f, 10f, Color.Hex("#3B3F46"));
        c.Svg.Path(new SvgPath().Polygon(x - 34f, foot - 232f, x + 34f, foot - 232f, x, foot - 270f), red);
    }

    /// <summary>Two or three stacks of wooden crates near one side of the quay.</summary>
    private static void Crates(BackdropCanvas c, float quayY, float from)
    {
        var p = c.Palette;
        float x = c.W * from;
        for (int s = 0; s < 3; s++)
        {
            float size = c.Dice.Range(120f, 170f);
            int high = c.Dice.Int(1, 4);
            float baseY = quayY + c.Dice.Range(60f, 200f);
            c.Svg.Ellipse(x + size * 0.6f, baseY + 8f, size * 0.8f, 20f, Color.Black.WithAlpha(0.2f));
            for (int k = 0; k < high; k++)
            {
                float y = baseY - size * (k + 1);
                float jitter = c.Dice.Range(-10f, 10f);
                c.Svg.Rect(x + jitter, y, size, size, c.Svg.Vertical((0f, BackdropPalette.Light(p[4], 0.2f)), (1f, BackdropPalette.Shade(p[4], 0.8f))));
                var slats = new SvgPath().Rect(x + jitter, y, size, 10f).Rect(x + jitter, y + size - 10f, size, 10f);
                c.Svg.Path(slats, BackdropPalette.Shade(p[4], 0.55f));
                var brace = new SvgPath().MoveTo(x + jitter + 8f, y + 12f).LineTo(x + jitter + size - 8f, y + size - 12f);
                c.Svg.Stroke(brace, BackdropPalette.Shade(p[4], 0.6f), 9f);
                c.Svg.Rect(x + jitter + size * 0.3f, y + size * 0.4f, size * 0.4f, size * 0.18f, p.Accent(s + k).WithAlpha(0.8f));
            }
            x += size * 1.15f;
        }
    }
}
