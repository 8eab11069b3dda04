using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// A covered market: a strip of sky, the market hall's wall with arched windows and pillars, bunting, two rows of stalls
/// under striped scalloped awnings, and paving laid in perspective with worn stones and the stalls' shadows.
/// Palette: 0 the hall's wall, 1 wood (stalls, cornice), 2 and 3 awnings, 4 paving, 5 and 6 more awnings; the awning
/// colours are the accents, also used for the bunting.
/// </summary>
internal static class MarketBackdrop
{
    public static readonly string[] Defaults = { "#E9C79A", "#8A5A2B", "#E8553B", "#F2B233", "#C9B08A", "#2E8B57", "#2F6DB5" };

    public static readonly int[] Accents = { 2, 3, 5, 6 };

    public static void Paint(BackdropCanvas c)
    {
        var p = c.Palette;
        var svg = c.Svg;
        float hy = c.HorizonY, w = c.W, h = c.H;
        float skyH = hy * 0.22f;

        c.Sky(skyH, Color.Hex("#7CC3E8"), Color.Hex("#D9EEF5"));
        svg.Rect(0f, skyH, w, hy - skyH + 4f, svg.Vertical((0f, BackdropPalette.Light(p[0], 0.1f)), (1f, BackdropPalette.Shade(p[0], 0.85f))));
        svg.Rect(0f, skyH - 8f, w, 40f, BackdropPalette.Shade(p[1], 0.9f));

        // Arched windows between pillars, each with a dark opening and a lit sill.
        int bays = 8;
        float bay = w / bays;
        var openings = new SvgPath();
        var pillars = new SvgPath();
        var sills = new SvgPath();
        for (int i = 0; i < bays; i++)
        {
            float x = i * bay;
            pillars.Rect(x - 22f, skyH + 32f, 44f, hy - skyH);
            float aw = bay * 0.5f, ah = (hy - skyH) * 0.46f;
            openings.Arch(x + (bay - aw) * 0.5f, skyH + 90f, aw, ah);
            sills.Rect(x + (bay - aw) * 0.5f - 12f, skyH + 90f + ah, aw + 24f, 14f);
        }
        svg.Path(openings, BackdropPalette.Shade(p[1], 0.45f));
        svg.Path(pillars, BackdropPalette.Shade(p[0], 0.78f));
        svg.Path(sills, BackdropPalette.Light(p[0], 0.35f));
        Bunting(c, skyH + 70f);

        // The ground: paving whose rows widen towards the viewer, and joints that converge on the far wall.
        svg.Rect(0f, hy, w, h - hy, svg.Vertical((0f, BackdropPalette.Shade(p[4], 0.8f)), (1f, BackdropPalette.Light(p[4], 0.12f))));
        var joints = new SvgPath();
        for (int i = 1; i < 12; i++)
        {
            float t = i / 12f;
            float y = hy + (h - hy) * t * t;
            joints.MoveTo(0f, y).LineTo(w, y);
        }
        for (int i = -8; i <= 8; i++)
            joints.MoveTo(w * 0.5f + i * 150f, hy).LineTo(w * 0.5f + i * 520f, h);
        svg.Stroke(joints, BackdropPalette.Shade(p[4], 0.62f).WithAlpha(0.5f), 5f);
        c.Speckles(0f, hy + 30f, w, h - hy, 150, 6f, 22f, BackdropPalette.Shade(p[4], 0.85f).WithAlpha(0.45f));

        Stalls(c, hy - 20f, 0.72f, 7, 0);
        Stalls(c, hy + (h - hy) * 0.34f, 1f, 5, 3);
        c.GroundY = hy;
    }

    /// <summary>Triangular flags on a sagging string across the hall.</summary>
    private static void Bunting(BackdropCanvas c, float y)
    {
        var line = new SvgPath().MoveTo(0f, y).QuadTo(c.W * 0.25f, y + 90f, c.W * 0.5f, y).QuadTo(c.W * 0.75f, y + 90f, c.W, y);
        c.Svg.Stroke(line, Color.Hex("#3A2414").WithAlpha(0.7f), 4f);
        for (int i = 0; i < 32; i++)
        {
            float t = (i + 0.5f) / 32f;
            float x = t * c.W;
            float local = (t * 2f) % 1f;
            float yy = y + 90f * 2f * local * (1f - local) * 0.98f;
            c.Svg.Path(new SvgPath().Polygon(x - 22f, yy, x + 22f, yy, x, yy + 52f), c.Palette.Accent(i));
        }
    }

    private static readonly Color[] s_produce =
    {
        Color.Hex("#F28C28"), Color.Hex("#D7263D"), Color.Hex("#7FB069"), Color.Hex("#F2C230"), Color.Hex("#8E5A9B"), Color.Hex("#C8553D"),
    };

    /// <summary>Heaps of fruit and vegetables on a counter: a few mounds of round shapes, each of one colour.</summary>
    private static void Produce(BackdropCanvas c, float x, float top, float width, float scale)
    {
        int heaps = Math.Max(2, (int)(width / (150f * scale)));
        for (int k = 0; k < heaps; k++)
        {
            var colour = s_produce[c.Dice.Int(0, s_produce.Length)];
            float cx = x + width * (k + 0.5f) / heaps, r = 16f * scale;
            var mound = new SvgPath();
            for (int row = 0; row < 3; row++)
                for (int n = 0; n < 4 - row; n++)
                    mound.Circle(cx + (n - (3 - row) * 0.5f) * r * 1.7f, top - r * 0.8f - row * r * 1.4f, r * c.Dice.Range(0.85f, 1.1f));
            c.Svg.Path(mound, colour);
            c.Svg.Path(new SvgPath().Circle(cx - r * 0.6f, top - r * 2.4f, r * 0.35f), Color.White.WithAlpha(0.35f));
        }
    }

    /// <summary>A striped awning leaning towards the viewer: narrower at its top, scalloped along its lower edge.</summary>
    private static void Awning(BackdropCanvas c, float x, float width, float top, float height, int stripes, float scale, Color colour)
    {
        float inset = width * 0.06f;
        c.Svg.Path(new SvgPath().Polygon(x + inset, top, x + width - inset, top, x + width, top + height, x, top + height), colour);
        var light = new SvgPath();
        for (int k = 0; k < stripes; k += 2)
        {
            float t0 = k / (float)stripes, t1 = (k + 1f) / stripes;
            float topL = x + inset + (width - 2f * inset) * t0, topR = x + inset + (width - 2f * inset) * t1;
            light.Polygon(topL, top, topR, top, x + width * t1, top + height, x + width * t0, top + height);
        }
        c.Svg.Path(light, BackdropPalette.Light(colour, 0.72f));
        var scallops = new SvgPath();
        for (int k = 0; k < stripes; k++)
            scallops.Ellipse(x + width * (k + 0.5f) / stripes, top + height, width / stripes * 0.5f, 22f * scale);
        c.Svg.Path(scallops, BackdropPalette.Shade(colour, 0.85f));
        c.Svg.Rect(x + inset, top - 8f * scale, width - 2f * inset, 10f * scale, BackdropPalette.Shade(colour, 0.6f));
    }

    /// <summary>A row of stalls: a plank counter with crates below and a striped, scalloped awning above.</summary>
    private static void Stalls(BackdropCanvas c, float groundY, float scale, int count, int accentShift)
    {
        var p = c.Palette;
        float span = c.W / count;
        for (int i = 0; i < count; i++)
        {
            float cw = span * c.Dice.Range(0.68f, 0.82f), x = i * span + (span - cw) * 0.5f + c.Dice.Range(-30f, 30f);
            float counterH = 150f * scale, top = groundY - counterH;
            c.Svg.Ellipse(x + cw * 0.5f, groundY + 8f, cw * 0.6f, 34f * scale, Color.Black.WithAlpha(0.18f));
            c.Svg.Rect(x, top, cw, counterH, c.Svg.Vertical((0f, BackdropPalette.Light(p[1], 0.15f)), (1f, BackdropPalette.Shade(p[1], 0.7f))));
            var planks = new SvgPath();
            for (int k = 1; k < 4; k++) planks.MoveTo(x, top + counterH * k / 4f).LineTo(x + cw, top + counterH * k / 4f);
            c.Svg.Stroke(planks, BackdropPalette.Shade(p[1], 0.55f), 4f * scale);
            Produce(c, x, top, cw, scale);

            float poleH = 330f * scale, awningTop = top - poleH, awningH = 130f * scale;
            var poles = new SvgPath().Rect(x + 8f, awningTop, 12f * scale, poleH).Rect(x + cw - 20f, awningTop, 12f * scale, poleH);
            c.Svg.Path(poles, BackdropPalette.Shade(p[1], 0.6f));
            var a = p.Accent(i + accentShift);
            Awning(c, x - 30f, cw + 60f, awningTop - awningH * 0.5f, awningH, Math.Max(4, (int)(cw / (60f * scale))), scale, a);
        }
    }
}
