using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The African Renaissance Monument at sunset: the bronze family on its hill (the man holding up the child, the woman
/// behind him, her arm flung back), the long flights of steps up the Mamelle, the esplanade with its lamps and
/// visitors, the city below, and in front the stone balustrade of the steps.
/// Palette: 0 upper sky, 1 the sunset, 2 the bronze, 3 the hill's grass, 4 the stone of the steps; 5 on, accents.
/// </summary>
internal static class MonumentBackdrop
{
    public static readonly string[] Defaults = { "#4A4E7A", "#F4A259", "#8A5A2E", "#7D8B55", "#CFB38A", "#C85C8E", "#F4F1DE", "#E07A5F", "#3D405B" };

    public static readonly int[] Accents = { 5, 6, 7, 8 };

    public static void Paint(BackdropCanvas c)
    {
        var p = c.Palette;
        var svg = c.Svg;
        float hy = c.HorizonY, w = c.W, h = c.H;
        float cx = w * 0.52f;

        svg.Rect(0f, 0f, w, hy + 4f, svg.Vertical((0f, p[0]), (0.6f, BackdropPalette.Mix(p[0], p[1], 0.7f)), (1f, p[1])));
        float sunX = w * 0.16f, sunY = hy * 0.78f;
        svg.Ellipse(sunX, sunY, 380f, 240f, svg.Radial((0f, Color.Hex("#FFD27A").WithAlpha(0.85f)), (1f, Color.Hex("#FFD27A").WithAlpha(0f))));
        svg.Ellipse(sunX, sunY, 100f, 100f, Color.Hex("#FFB347"));
        var streaks = new SvgPath();
        for (int i = 0; i < 5; i++) streaks.Ellipse(c.Dice.Range(0.05f, 0.95f) * w, c.Dice.Range(0.3f, 0.8f) * hy, c.Dice.Range(220f, 420f), c.Dice.Range(10f, 20f));
        svg.Path(streaks, Color.Hex("#E07A5F").WithAlpha(0.5f));
        // The city below, far off.
        var city = new SvgPath();
        for (int i = 0; i < 30; i++) city.Rect(i * w / 30f, hy - c.Dice.Range(20f, 90f), w / 30f - 8f, 100f);
        svg.Path(city, BackdropPalette.Mix(p[0], p[1], 0.4f));
        var lights = new SvgPath();
        for (int i = 0; i < 60; i++) lights.Rect(c.Dice.Range(0f, w), hy - c.Dice.Range(10f, 70f), 6f, 8f);
        svg.Path(lights, Color.Hex("#FFE08A"));

        // The hill and the steps climbing to the pedestal.
        var hill = new SvgPath().MoveTo(-10f, h).LineTo(-10f, hy + 40f).CubicTo(w * 0.3f, hy - 40f, w * 0.4f, hy - 150f, cx, hy - 150f).CubicTo(w * 0.64f, hy - 150f, w * 0.74f, hy - 40f, w + 10f, hy + 40f).LineTo(w + 10f, h).Close();
        svg.Path(hill, svg.Vertical((0f, BackdropPalette.Light(p[3], 0.1f)), (1f, BackdropPalette.Shade(p[3], 0.55f))));
        float pedY = hy - 130f;
        var steps = new SvgPath().Polygon(cx - 120f, pedY, cx + 120f, pedY, cx + 520f, h, cx - 520f, h);
        svg.Path(steps, svg.Vertical((0f, BackdropPalette.Shade(p[4], 0.85f)), (1f, p[4])));
        var treads = new SvgPath();
        for (int i = 1; i < 40; i++)
        {
            float t = i / 40f, y = pedY + (h - pedY) * t * t, half = 120f + 400f * t * t;
            treads.MoveTo(cx - half, y).LineTo(cx + half, y);
        }
        svg.Stroke(treads, BackdropPalette.Shade(p[4], 0.65f), 3f);
        // The pedestal.
        svg.Path(new SvgPath().Polygon(cx - 200f, pedY + 10f, cx + 200f, pedY + 10f, cx + 160f, pedY - 90f, cx - 160f, pedY - 90f), Color.Hex("#6E5A48"));

        // The bronze family: the woman behind, her arm and cloth flung back; the man striding, the child held high.
        var bronze = p[2];
        var dark = BackdropPalette.Shade(bronze, 0.6f);
        float fy = pedY - 90f, scale = (fy - 90f) / 1180f;
        svg.BeginGroup(cx, fy, scale);
        cx = 0f;
        fy = 0f;
        var woman = new SvgPath().MoveTo(cx - 150f, fy).LineTo(cx - 100f, fy - 420f).QuadTo(cx - 130f, fy - 560f, cx - 60f, fy - 600f)
            .LineTo(cx - 360f, fy - 700f).LineTo(cx - 380f, fy - 660f).LineTo(cx - 60f, fy - 520f).LineTo(cx - 10f, fy - 420f).LineTo(cx - 40f, fy).Close();
        svg.Path(woman, dark);
        svg.Ellipse(cx - 70f, fy - 640f, 40f, 48f, dark);
        var man = new SvgPath().MoveTo(cx - 60f, fy).LineTo(cx - 10f, fy - 360f).QuadTo(cx - 40f, fy - 560f, cx + 10f, fy - 700f).LineTo(cx + 110f, fy - 700f)
            .QuadTo(cx + 150f, fy - 560f, cx + 90f, fy - 360f).LineTo(cx + 180f, fy).LineTo(cx + 110f, fy).LineTo(cx + 40f, fy - 300f).LineTo(cx + 10f, fy).Close();
        svg.Path(man, svg.Horizontal((0f, bronze), (1f, dark)));
        svg.Ellipse(cx + 60f, fy - 760f, 52f, 62f, bronze);
        // His raised arm and the child pointing ahead.
        svg.Path(new SvgPath().Polygon(cx + 90f, fy - 690f, cx + 130f, fy - 700f, cx + 200f, fy - 960f, cx + 160f, fy - 970f), bronze);
        var child = new SvgPath().MoveTo(cx + 150f, fy - 960f).LineTo(cx + 220f, fy - 960f).LineTo(cx + 240f, fy - 1080f).LineTo(cx + 380f, fy - 1160f).LineTo(cx + 390f, fy - 1130f).LineTo(cx + 260f, fy - 1060f).LineTo(cx + 240f, fy - 1040f).LineTo(cx + 170f, fy - 1040f).Close();
        svg.Path(child, bronze);
        svg.Ellipse(cx + 200f, fy - 1080f, 34f, 40f, bronze);
        svg.Stroke(new SvgPath().MoveTo(cx + 30f, fy - 640f).QuadTo(cx + 60f, fy - 500f, cx + 20f, fy - 380f), Color.Hex("#D9A060").WithAlpha(0.7f), 10f);
        // The sunset catching the bronze on the side facing it.
        svg.Stroke(new SvgPath().MoveTo(cx - 100f, fy - 420f).QuadTo(cx - 130f, fy - 560f, cx - 60f, fy - 600f).MoveTo(cx - 10f, fy - 360f).QuadTo(cx - 40f, fy - 560f, cx + 10f, fy - 700f),
            Color.Hex("#F2B06A").WithAlpha(0.6f), 12f);
        svg.EndGroup();
        cx = w * 0.52f;

        // The esplanade at the foot of the steps with lamps and visitors.
        float espY = hy + (h - hy) * 0.3f;
        svg.Rect(0f, espY, w, 40f, BackdropPalette.Light(p[4], 0.1f));
        svg.Rect(0f, espY + 40f, w, h - espY, svg.Vertical((0f, p[4]), (1f, BackdropPalette.Shade(p[4], 0.8f))));
        var flags = new SvgPath();
        for (int i = 0; i < 10; i++)
        {
            float x = w * (0.04f + 0.1f * i);
            if (MathF.Abs(x - cx) < 500f) continue;
            svg.Rect(x, espY - 400f, 14f, 400f, Color.Hex("#3A3A3A"));
            svg.Ellipse(x + 7f, espY - 410f, 30f, 30f, Color.Hex("#FFE8A0"));
            flags.Circle(x + 7f, espY - 410f, 80f);
        }
        svg.Path(flags, Color.Hex("#FFE8A0").WithAlpha(0.18f));
        for (int i = 0; i < 6; i++) PlaceKit.Figure(svg, w * (0.08f + 0.16f * i), espY + 30f, 210f, p.Accent(i), Color.Hex("#4E3224"), i % 2 == 0);
        c.Surface("esplanade", "ground", espY + 40f, w * 0.02f, w * 0.98f, 30f, 0);
        c.Surface("pedestal", "sill", pedY + 10f, cx - 190f, cx + 190f, 0f, 0);
        // Stone planters either side.
        foreach (float px in new[] { w * 0.1f, w * 0.78f })
        {
            svg.Rect(px, espY + 200f, 420f, 120f, BackdropPalette.Shade(p[4], 0.75f));
            svg.Rect(px - 10f, espY + 190f, 440f, 20f, BackdropPalette.Light(p[4], 0.2f));
            var shrubs = new SvgPath();
            for (int k = 0; k < 6; k++) shrubs.Ellipse(px + 40f + k * 70f, espY + 170f, 50f, 40f);
            svg.Path(shrubs, Color.Hex("#4E7A3A"));
            c.Surface("planter" + (px < cx ? "_left" : "_right"), "sill", espY + 190f, px, px + 420f, 0f, 1);
        }
        c.Surface("forecourt", "ground", h - 60f, w * 0.02f, w * 0.98f, h - espY - 420f, 2);

        // In front: the balustrade of the steps, its balusters catching the sunset.
        var f = c.Front;
        float by = h - 170f;
        var rail = new SvgPath().Rect(-10f, by, w * 0.3f, 30f).Rect(w * 0.72f, by, w * 0.3f, 30f).Rect(-10f, h - 20f, w * 0.3f, 30f).Rect(w * 0.72f, h - 20f, w * 0.3f, 30f);
        var balusters = new SvgPath();
        for (float x = 20f; x < w * 0.29f; x += 70f) balusters.Ellipse(x, by + 90f, 20f, 60f);
        for (float x = w * 0.73f; x < w; x += 70f) balusters.Ellipse(x, by + 90f, 20f, 60f);
        f.Path(balusters, BackdropPalette.Shade(p[4], 0.8f));
        f.Path(rail, BackdropPalette.Light(p[4], 0.15f));
        c.Surface("balustrade", "sill", by, 20f, w * 0.28f, 0f, 3);
        c.GroundY = hy;
    }
}
