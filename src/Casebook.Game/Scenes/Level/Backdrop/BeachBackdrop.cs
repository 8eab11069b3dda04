using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// A beach of the Cap-Vert: a sky going pale at the horizon, the sun and its glitter on the sea, an island on the
/// horizon, wave bands that tighten towards the distance, surf and wet sand, then dunes with ripples, grain and shadows.
/// Palette: 0 sky, 1 haze at the horizon, 2 sea, 3 sand, 4 the sand's shade (wet sand, ripples, grain); 5 on, accents
/// (the lighthouse).
/// </summary>
internal static class BeachBackdrop
{
    public static readonly string[] Defaults = { "#4FA9DE", "#FBE3B4", "#1B7FA6", "#F0CF94", "#D7AE6B", "#E8553B", "#F2B233" };

    public static readonly int[] Accents = { 5, 6 };

    public static void Paint(BackdropCanvas c)
    {
        var p = c.Palette;
        var svg = c.Svg;
        float hy = c.HorizonY, w = c.W, h = c.H;
        float shore = hy + (h - hy) * 0.38f;

        c.Sky(hy, p[0], p[1]);
        float sunX = w * c.Dice.Range(0.62f, 0.82f), sunY = hy * 0.3f;
        svg.Ellipse(sunX, sunY, 330f, 330f, svg.Radial((0f, Color.Hex("#FFF6C9").WithAlpha(0.55f)), (1f, Color.Hex("#FFF6C9").WithAlpha(0f))));
        svg.Ellipse(sunX, sunY, 120f, 120f, svg.Radial((0f, Color.Hex("#FFFDF0")), (0.7f, Color.Hex("#FFE27A")), (1f, Color.Hex("#FFC94A"))));
        for (int i = 0; i < 5; i++)
        {
            float cx = c.Dice.Range(0.05f, 0.95f) * w, cy = c.Dice.Range(0.12f, 0.62f) * hy, size = c.Dice.Range(90f, 170f);
            // Clouds keep clear of the sun.
            if (MathF.Abs(cx - sunX) < 420f && MathF.Abs(cy - sunY) < 260f) cx = (cx + w * 0.5f) % w;
            c.Cloud(cx, cy, size, Color.White.WithAlpha(c.Dice.Range(0.7f, 0.9f)));
        }

        Island(c, hy);

        // The sea darkens towards the horizon; its bands get closer together as they recede.
        svg.Rect(0f, hy, w, shore - hy + 4f, svg.Vertical((0f, BackdropPalette.Shade(p[2], 0.8f)), (1f, BackdropPalette.Light(p[2], 0.35f))));
        var light = new SvgPath();
        for (int i = 0; i < 9; i++)
        {
            float t = i / 9f;
            float y = hy + (shore - hy) * (t * t * 0.9f + 0.04f);
            float amp = 3f + 9f * t, len = 120f + 260f * t;
            light.MoveTo(0f, y).WaveTo(0f, w, y, amp, len, i).LineTo(w, y + 4f + 8f * t).WaveTo(w, 0f, y + 4f + 8f * t, -amp, -len, i).Close();
        }
        svg.Path(light, BackdropPalette.Light(p[2], 0.55f).WithAlpha(0.35f));
        var glitter = new SvgPath();
        for (int i = 0; i < 40; i++)
        {
            float t = c.Dice.Next();
            float y = hy + 8f + (shore - hy - 30f) * t * t;
            glitter.Ellipse(sunX + c.Dice.Range(-1f, 1f) * (60f + 160f * t), y, 18f + 40f * t, 2.5f + 3f * t);
        }
        svg.Path(glitter, Color.Hex("#FFF8D8").WithAlpha(0.55f));

        // Surf: a foam edge over wet, darker sand.
        svg.Rect(0f, shore, w, h - shore, svg.Vertical((0f, BackdropPalette.Shade(p[3], 0.82f)), (0.12f, p[3]), (1f, BackdropPalette.Shade(p[3], 0.9f))));
        var foam = new SvgPath().MoveTo(0f, shore - 10f).WaveTo(0f, w, shore - 4f, 9f, 190f).LineTo(w, shore + 26f).WaveTo(w, 0f, shore + 30f, -7f, -150f).Close();
        svg.Path(foam, Color.White.WithAlpha(0.8f));
        var wet = new SvgPath().MoveTo(0f, shore + 30f).WaveTo(0f, w, shore + 36f, 6f, 240f, 1).LineTo(w, shore + 70f).WaveTo(w, 0f, shore + 74f, -10f, -310f).Close();
        svg.Path(wet, p[4].WithAlpha(0.55f));

        Dunes(c, shore, h);
        c.Speckles(0f, shore + 60f, w, h - shore, 260, 2f, 5f, p[4].WithAlpha(0.55f));
        c.Speckles(0f, shore + 60f, w, h - shore, 160, 2f, 4f, BackdropPalette.Light(p[3], 0.5f).WithAlpha(0.7f));
        c.GroundY = shore + 40f;
    }

    /// <summary>A low island on the horizon with a few white houses and a lighthouse.</summary>
    private static void Island(BackdropCanvas c, float hy)
    {
        var p = c.Palette;
        float x0 = c.W * c.Dice.Range(0.05f, 0.35f), len = c.W * c.Dice.Range(0.22f, 0.3f), top = 70f;
        var hill = new SvgPath().MoveTo(x0, hy + 2f).CubicTo(x0 + len * 0.2f, hy - top, x0 + len * 0.6f, hy - top * 1.2f, x0 + len, hy + 2f).Close();
        c.Svg.Path(hill, BackdropPalette.Mix(p[2], p[1], 0.45f));
        var houses = new SvgPath();
        for (int i = 0; i < 9; i++)
        {
            float x = x0 + len * (0.22f + 0.05f * i) + c.Dice.Range(-6f, 6f);
            float hh = c.Dice.Range(12f, 22f);
            houses.Rect(x, hy - top * 0.55f - hh + c.Dice.Range(-8f, 14f), c.Dice.Range(14f, 24f), hh);
        }
        c.Svg.Path(houses, BackdropPalette.Light(p[1], 0.6f).WithAlpha(0.85f));
        c.Svg.Rect(x0 + len * 0.78f, hy - top * 1.3f, 9f, top * 0.75f, BackdropPalette.Light(p[1], 0.8f));
        c.Svg.Rect(x0 + len * 0.78f - 3f, hy - top * 1.38f, 15f, 10f, p.Accent(0));
    }

    /// <summary>Rolling dunes, each lit on top and shaded at its foot, with wind ripples.</summary>
    private static void Dunes(BackdropCanvas c, float shore, float h)
    {
        var p = c.Palette;
        for (int i = 0; i < 4; i++)
        {
            float baseY = shore + (h - shore) * (0.25f + 0.22f * i);
            float cx = c.Dice.Range(-0.1f, 1.1f) * c.W, half = c.Dice.Range(500f, 900f), rise = c.Dice.Range(60f, 120f);
            var dune = new SvgPath().MoveTo(cx - half, baseY + 40f)
                .CubicTo(cx - half * 0.5f, baseY - rise, cx + half * 0.3f, baseY - rise * 1.1f, cx + half, baseY + 40f).Close();
            c.Svg.Path(dune, c.Svg.Vertical((0f, BackdropPalette.Light(p[3], 0.28f)), (0.7f, p[3]), (1f, BackdropPalette.Shade(p[3], 0.84f))));
        }
        var ripples = new SvgPath();
        for (int i = 0; i < 34; i++)
        {
            float y = c.Dice.Range(shore + 110f, h - 20f), x = c.Dice.Range(0f, c.W), len = c.Dice.Range(120f, 320f);
            ripples.MoveTo(x, y).QuadTo(x + len * 0.5f, y - c.Dice.Range(6f, 16f), x + len, y);
        }
        c.Svg.Stroke(ripples, p[4].WithAlpha(0.5f), 4f);
    }
}
