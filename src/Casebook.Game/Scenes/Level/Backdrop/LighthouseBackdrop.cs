using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The Mamelles at dusk: the sky going from violet to orange, the sun low over the ocean on the left, the twin hills,
/// the white lighthouse with its lantern lit on the higher one and its beam sweeping the sky, the keeper's house, a
/// path climbing through dry grass and rocks, and in front boulders and tufts of grass.
/// Palette: 0 upper sky, 1 lower sky, 2 sea, 3 the hill's grass, 4 rock; 5 the lighthouse's white, 6 accents.
/// </summary>
internal static class LighthouseBackdrop
{
    public static readonly string[] Defaults = { "#5B4A8A", "#F6A45E", "#2C5E86", "#A8905A", "#8A7A66", "#F7F4EE", "#E8553B", "#F2C230" };

    public static readonly int[] Accents = { 6, 7 };

    public static void Paint(BackdropCanvas c)
    {
        var p = c.Palette;
        var svg = c.Svg;
        float hy = c.HorizonY, w = c.W, h = c.H;

        svg.Rect(0f, 0f, w, hy + 4f, svg.Vertical((0f, p[0]), (0.55f, BackdropPalette.Mix(p[0], p[1], 0.6f)), (1f, p[1])));
        float sunX = w * 0.14f, sunY = hy - 60f;
        svg.Ellipse(sunX, sunY, 420f, 260f, svg.Radial((0f, Color.Hex("#FFD27A").WithAlpha(0.8f)), (1f, Color.Hex("#FFD27A").WithAlpha(0f))));
        svg.Ellipse(sunX, sunY, 90f, 90f, Color.Hex("#FFB347"));
        var streaks = new SvgPath();
        for (int i = 0; i < 6; i++) streaks.Ellipse(c.Dice.Range(0.1f, 0.9f) * w, c.Dice.Range(0.25f, 0.8f) * hy, c.Dice.Range(200f, 420f), c.Dice.Range(10f, 22f));
        svg.Path(streaks, Color.Hex("#F28A6A").WithAlpha(0.55f));
        var stars = new SvgPath();
        for (int i = 0; i < 30; i++) stars.Circle(c.Dice.Range(0.3f, 1f) * w, c.Dice.Range(0f, 0.25f) * hy, c.Dice.Range(2f, 4f));
        svg.Path(stars, Color.White.WithAlpha(0.7f));

        // The ocean with the sun's path on it.
        svg.Rect(0f, hy, w, h - hy, svg.Vertical((0f, p[2]), (1f, BackdropPalette.Shade(p[2], 0.6f))));
        var path = new SvgPath();
        for (int i = 0; i < 20; i++) path.Ellipse(sunX + c.Dice.Range(-120f, 120f), hy + 10f + i * 14f, c.Dice.Range(40f, 110f), 4f);
        svg.Path(path, Color.Hex("#FFC27A").WithAlpha(0.6f));

        // The twin hills: the far one bare, the near one with the lighthouse.
        var far = new SvgPath().MoveTo(w * 0.3f, h).QuadTo(w * 0.42f, hy - 110f, w * 0.5f, hy - 100f).QuadTo(w * 0.6f, hy - 80f, w * 0.66f, h).Close();
        svg.Path(far, BackdropPalette.Shade(p[3], 0.6f));
        var hill = new SvgPath().MoveTo(w * 0.45f, h + 10f).CubicTo(w * 0.55f, hy - 100f, w * 0.7f, hy - 200f, w * 0.78f, hy - 200f).CubicTo(w * 0.88f, hy - 200f, w * 0.96f, hy - 140f, w + 10f, hy - 100f).LineTo(w + 10f, h + 10f).Close();
        svg.Path(hill, svg.Vertical((0f, BackdropPalette.Light(p[3], 0.1f)), (1f, BackdropPalette.Shade(p[3], 0.6f))));
        var grass = new SvgPath();
        for (int i = 0; i < 160; i++)
        {
            float x = c.Dice.Range(w * 0.6f, w), y = c.Dice.Range(hy - 150f, h);
            grass.MoveTo(x, y).LineTo(x + c.Dice.Range(-8f, 8f), y - c.Dice.Range(16f, 34f));
        }
        svg.Stroke(grass, BackdropPalette.Shade(p[3], 0.7f), 3f);
        var rocks = new SvgPath();
        for (int i = 0; i < 14; i++) rocks.Ellipse(c.Dice.Range(w * 0.6f, w), c.Dice.Range(hy - 100f, h - 300f), c.Dice.Range(30f, 70f), c.Dice.Range(18f, 40f));
        svg.Path(rocks, p[4]);
        // The path up the hill.
        var trail = new SvgPath().MoveTo(w * 0.58f, h).QuadTo(w * 0.7f, hy + 150f, w * 0.74f, hy - 190f);
        svg.Stroke(trail, BackdropPalette.Light(p[3], 0.35f), 40f);

        // The lighthouse: a white tower, its gallery, the lit lantern and its beam; the keeper's house.
        float lx = w * 0.78f, base0 = hy - 190f, top = base0 - MathF.Min(560f, base0 - 160f);
        svg.Path(new SvgPath().Polygon(lx - 420f, top + 80f, lx, top + 80f - 40f, lx - 1500f, top - 200f), Color.Hex("#FFF2B0").WithAlpha(0.22f));
        svg.Path(new SvgPath().Polygon(lx - 80f, base0, lx + 80f, base0, lx + 55f, top + 120f, lx - 55f, top + 120f), svg.Horizontal((0f, p[5]), (1f, BackdropPalette.Shade(p[5], 0.75f))));
        svg.Rect(lx - 80f, top + 100f, 160f, 26f, Color.Hex("#3A3A3A"));
        svg.Rect(lx - 50f, top + 20f, 100f, 80f, Color.Hex("#FFE27A"));
        svg.Ellipse(lx, top + 60f, 140f, 100f, svg.Radial((0f, Color.Hex("#FFF6C0").WithAlpha(0.9f)), (1f, Color.Hex("#FFF6C0").WithAlpha(0f))));
        svg.Path(new SvgPath().MoveTo(lx - 60f, top + 22f).QuadTo(lx, top - 50f, lx + 60f, top + 22f).Close(), p.Accent(0));
        svg.Path(new SvgPath().Rect(lx - 16f, base0 - 160f, 32f, 50f).Rect(lx - 16f, base0 - 360f, 32f, 50f), Color.Hex("#4C6E84"));
        svg.Rect(lx + 90f, base0 - 180f, 360f, 190f, BackdropPalette.Shade(p[5], 0.92f));
        svg.Path(new SvgPath().Polygon(lx + 70f, base0 - 180f, lx + 270f, base0 - 260f, lx + 470f, base0 - 180f), p.Accent(0));
        svg.Path(new SvgPath().Rect(lx + 130f, base0 - 130f, 60f, 70f).Rect(lx + 330f, base0 - 130f, 60f, 70f), Color.Hex("#FFD27A"));
        svg.Rect(lx + 230f, base0 - 110f, 70f, 120f, Color.Hex("#5A3A28"));
        svg.Rect(lx + 100f, base0 - 60f, 100f, 14f, Color.Hex("#E9DFCC"));
        c.Surface("house_sill", "sill", base0 - 60f, lx + 120f, lx + 190f, 0f, 0);
        c.Surface("lighthouse_foot", "ground", base0 + 10f, lx - 300f, lx + 460f, 30f, 0);
        // A bench and a low wall at the lookout halfway up.
        float ly = hy + 160f;
        svg.Rect(w * 0.6f, ly, 520f, 70f, Color.Hex("#CFC2A8"));
        svg.Rect(w * 0.6f, ly - 14f, 520f, 18f, Color.Hex("#E4D9C2"));
        c.Surface("lookout_wall", "sill", ly - 14f, w * 0.6f + 10f, w * 0.6f + 510f, 0f, 1);
        c.Surface("hillside", "ground", h - 60f, w * 0.5f, w * 0.98f, h - ly - 140f, 2);
        // The far hill's lower slope, above the surf, where the herds graze.
        c.Surface("far_slope", "ground", h - 300f, w * 0.37f, w * 0.47f, 400f, 1);
        // Rocks along the shore on the left, with the surf.
        var shoreRocks = new SvgPath();
        for (int i = 0; i < 10; i++) shoreRocks.Ellipse(w * (0.02f + 0.05f * i), h - 240f + c.Dice.Range(-30f, 30f), c.Dice.Range(70f, 130f), c.Dice.Range(40f, 70f));
        svg.Path(shoreRocks, BackdropPalette.Shade(p[4], 0.7f));
        svg.Path(new SvgPath().MoveTo(0f, h - 300f).WaveTo(0f, w * 0.5f, h - 300f, 10f, 120f).LineTo(w * 0.5f, h - 280f).WaveTo(w * 0.5f, 0f, h - 280f, -8f, -100f).Close(), Color.White.WithAlpha(0.6f));
        c.Surface("shore_rocks", "ground", h - 250f, w * 0.02f, w * 0.45f, 40f, 1);

        // In front: boulders and tufts of grass.
        var f = c.Front;
        var boulders = new SvgPath().Ellipse(w * 0.06f, h + 40f, 380f, 200f).Ellipse(w * 0.24f, h + 80f, 260f, 160f).Ellipse(w * 0.95f, h + 60f, 320f, 200f);
        f.Path(boulders, BackdropPalette.Shade(p[4], 0.55f));
        var light = new SvgPath().Ellipse(w * 0.06f, h - 100f, 260f, 50f).Ellipse(w * 0.95f, h - 90f, 220f, 50f);
        f.Path(light, Color.Hex("#F6A45E").WithAlpha(0.3f));
        var tufts = new SvgPath();
        for (int i = 0; i < 60; i++)
        {
            float x = c.Dice.Chance(0.5f) ? c.Dice.Range(0f, w * 0.3f) : c.Dice.Range(w * 0.85f, w), y = h - c.Dice.Range(60f, 200f);
            tufts.MoveTo(x, y + 60f).QuadTo(x + c.Dice.Range(-20f, 20f), y, x + c.Dice.Range(-40f, 40f), y - c.Dice.Range(40f, 90f));
        }
        f.Stroke(tufts, Color.Hex("#7A6A3A"), 6f);
        c.Surface("boulder", "sill", h - 150f, w * 0.02f, w * 0.12f, 0f, 3);
        c.GroundY = hy;
    }
}
