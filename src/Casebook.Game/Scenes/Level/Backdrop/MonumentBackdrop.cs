using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The African Renaissance Monument at sunset: the bronze family on the summit of its hill (the man striding towards
/// the sea with the child held high on his arm, pointing ahead, the woman at his side, her arm and dress flung back),
/// the long stairway down to the esplanade, the sea on the left under the sun, the city on the right, the grassy
/// terraces, a griots' mat and a drinks seller's table on the esplanade, and in front the stone balustrade.
/// The group stands in the middle band of the picture so that the opening view shows it whole under the top bar.
/// Palette: 0 upper sky, 1 the sunset, 2 the bronze, 3 the hill's grass, 4 the stone of the steps; 5 on, accents.
/// </summary>
internal static class MonumentBackdrop
{
    public static readonly string[] Defaults = { "#4A4E7A", "#F4A259", "#6E4524", "#7D8B55", "#CFB38A", "#C85C8E", "#F4F1DE", "#E07A5F", "#3D405B" };

    public static readonly int[] Accents = { 5, 6, 7, 8 };

    /// <summary>The top of the group's raised hand and the top of its pedestal, from the top of the picture.</summary>
    private const float StatueTop = 655f, PedestalTop = 1130f;

    public static void Paint(BackdropCanvas c)
    {
        var p = c.Palette;
        var svg = c.Svg;
        float w = c.W, h = c.H, cx = w * 0.52f, sea = 1010f;

        svg.Rect(0f, 0f, w, sea + 4f, svg.Vertical((0f, p[0]), (0.6f, BackdropPalette.Mix(p[0], p[1], 0.7f)), (1f, p[1])));
        float sunX = w * 0.13f, sunY = sea - 110f;
        svg.Ellipse(sunX, sunY, 420f, 260f, svg.Radial((0f, Color.Hex("#FFD27A").WithAlpha(0.85f)), (1f, Color.Hex("#FFD27A").WithAlpha(0f))));
        svg.Ellipse(sunX, sunY, 95f, 95f, Color.Hex("#FFB347"));
        var streaks = new SvgPath();
        for (int i = 0; i < 6; i++) streaks.Ellipse(c.Dice.Range(0.05f, 0.95f) * w, c.Dice.Range(0.25f, 0.85f) * sea, c.Dice.Range(220f, 420f), c.Dice.Range(10f, 20f));
        svg.Path(streaks, Color.Hex("#E07A5F").WithAlpha(0.5f));
        // Gulls over the esplanade, on dice of their own so the rest of the picture keeps its places.
        PlaceKit.Gulls(svg, w * 0.04f, w * 0.96f, 420f, sea - 120f, 11, cx, 380f, Color.Hex("#2F2A3A").WithAlpha(0.7f), new ArtDice("monument:gulls"));
        // The ocean on the left with the sun's path; the city on the right, its first lights.
        svg.Rect(0f, sea, w * 0.5f, 300f, svg.Vertical((0f, Color.Hex("#3C6E94")), (1f, Color.Hex("#24496A"))));
        var glitter = new SvgPath();
        for (int i = 0; i < 16; i++) glitter.Ellipse(sunX + c.Dice.Range(-110f, 110f), sea + 12f + i * 14f, c.Dice.Range(40f, 100f), 4f);
        svg.Path(glitter, Color.Hex("#FFC27A").WithAlpha(0.6f));
        var city = new SvgPath();
        for (int i = 0; i < 22; i++) city.Rect(w * 0.5f + i * w * 0.5f / 22f, sea - c.Dice.Range(20f, 110f), w * 0.5f / 22f - 6f, 260f);
        svg.Path(city, BackdropPalette.Mix(p[0], p[1], 0.4f));
        var lights = new SvgPath();
        for (int i = 0; i < 50; i++) lights.Rect(c.Dice.Range(w * 0.5f, w), sea - c.Dice.Range(5f, 90f), 6f, 8f);
        svg.Path(lights, Color.Hex("#FFE08A"));

        // The hill, the pedestal on its summit and the stairway down to the esplanade.
        var hill = new SvgPath().MoveTo(-10f, h).LineTo(-10f, 1330f).CubicTo(w * 0.2f, 1300f, cx - 500f, PedestalTop + 90f, cx - 260f, PedestalTop + 70f)
            .LineTo(cx + 260f, PedestalTop + 70f).CubicTo(cx + 500f, PedestalTop + 90f, w * 0.8f, 1280f, w + 10f, 1300f).LineTo(w + 10f, h).Close();
        svg.Path(hill, svg.Vertical((0f, BackdropPalette.Light(p[3], 0.12f)), (1f, BackdropPalette.Shade(p[3], 0.6f))));
        var tufts = new SvgPath();
        for (int i = 0; i < 140; i++)
        {
            float x = c.Dice.Range(0f, w), y = c.Dice.Range(1200f, 1430f);
            if (MathF.Abs(x - cx) < 330f) continue;
            tufts.MoveTo(x, y).LineTo(x + c.Dice.Range(-8f, 8f), y - c.Dice.Range(14f, 30f));
        }
        svg.Stroke(tufts, BackdropPalette.Shade(p[3], 0.7f), 3f);
        float stairTop = PedestalTop + 70f, stairFoot = 1430f;
        svg.Path(new SvgPath().Polygon(cx - 170f, stairTop, cx + 170f, stairTop, cx + 330f, stairFoot, cx - 330f, stairFoot),
            svg.Vertical((0f, BackdropPalette.Shade(p[4], 0.85f)), (1f, p[4])));
        var treads = new SvgPath();
        for (int i = 1; i < 24; i++)
        {
            float t = i / 24f, y = stairTop + (stairFoot - stairTop) * t * t, half = 170f + 160f * t * t;
            treads.MoveTo(cx - half, y).LineTo(cx + half, y);
        }
        svg.Stroke(treads, BackdropPalette.Shade(p[4], 0.62f), 3f);
        svg.Path(new SvgPath().Polygon(cx - 190f, stairTop, cx - 170f, stairTop, cx - 330f, stairFoot, cx - 362f, stairFoot)
            .Polygon(cx + 170f, stairTop, cx + 190f, stairTop, cx + 362f, stairFoot, cx + 330f, stairFoot), BackdropPalette.Light(p[4], 0.2f));
        // The pedestal: a broad stepped base of pale stone.
        svg.Path(new SvgPath().Polygon(cx - 240f, stairTop, cx + 240f, stairTop, cx + 200f, PedestalTop + 20f, cx - 200f, PedestalTop + 20f), Color.Hex("#8C7460"));
        svg.Path(new SvgPath().Polygon(cx - 170f, PedestalTop + 24f, cx + 170f, PedestalTop + 24f, cx + 150f, PedestalTop, cx - 150f, PedestalTop), Color.Hex("#A88E76"));
        Group(c, cx, PedestalTop, (PedestalTop - StatueTop) / 1220f);

        // The terraces either side of the stairway: grass and a path of stone.
        c.Surface("terrace_left", "ground", 1385f, 220f, cx - 400f, 170f, 0);
        c.Surface("terrace_right", "ground", 1385f, cx + 400f, w - 220f, 170f, 0);
        c.Surface("steps", "ground", 1400f, cx - 230f, cx + 230f, 130f, 0);
        c.Surface("pedestal", "sill", PedestalTop, cx - 130f, cx + 130f, 0f, 0);

        // The esplanade at the foot of the steps, with its lamps and visitors.
        float espY = 1430f;
        svg.Rect(0f, espY, w, 24f, BackdropPalette.Light(p[4], 0.15f));
        svg.Rect(0f, espY + 24f, w, h - espY, svg.Vertical((0f, p[4]), (1f, BackdropPalette.Shade(p[4], 0.78f))));
        var joints = new SvgPath();
        for (float x = -400f; x < w + 400f; x += 220f) joints.MoveTo(cx + (x - cx) * 0.6f, espY + 24f).LineTo(x, h);
        for (float y = espY + 90f; y < h; y += 90f) joints.MoveTo(0f, y).LineTo(w, y);
        svg.Stroke(joints, BackdropPalette.Shade(p[4], 0.7f).WithAlpha(0.5f), 3f);
        var glows = new SvgPath();
        foreach (float t in new[] { 0.06f, 0.2f, 0.33f, 0.71f, 0.84f, 0.96f })
        {
            float x = w * t;
            svg.Rect(x - 7f, espY - 360f, 14f, 380f, Color.Hex("#3A3A3A"));
            svg.Ellipse(x, espY - 370f, 30f, 30f, Color.Hex("#FFE8A0"));
            glows.Circle(x, espY - 370f, 80f);
        }
        svg.Path(glows, Color.Hex("#FFE8A0").WithAlpha(0.18f));
        for (int i = 0; i < 5; i++)
        {
            float x = w * (0.1f + 0.2f * i) + (i == 2 ? 420f : 0f);
            PlaceKit.Figure(svg, x, espY + 20f, 230f, p.Accent(i), Color.Hex("#4E3224"), i % 2 == 0);
        }
        // Planters either side of the stairway's foot.
        foreach (float px in new[] { cx - 720f, cx + 400f })
        {
            svg.Rect(px, espY + 10f, 320f, 110f, BackdropPalette.Shade(p[4], 0.72f));
            svg.Rect(px - 10f, espY, 340f, 18f, BackdropPalette.Light(p[4], 0.2f));
            var shrubs = new SvgPath();
            for (int k = 0; k < 5; k++) shrubs.Ellipse(px + 30f + k * 65f, espY - 12f, 44f, 34f);
            svg.Path(shrubs, Color.Hex("#4E7A3A"));
            c.Surface(px < cx ? "planter_left" : "planter_right", "sill", espY, px, px + 320f, 0f, 1);
        }
        // The griots' woven mat on the left, the drinks seller's table under a parasol on the right.
        float matY = 1350f;
        svg.Path(new SvgPath().Polygon(340f, matY - 80f, 1000f, matY - 80f, 1050f, matY + 10f, 290f, matY + 10f), Color.Hex("#C9A25A"));
        var weave = new SvgPath();
        for (float x = 320f; x < 1030f; x += 40f) weave.MoveTo(x + 20f, matY - 80f).LineTo(x, matY + 10f);
        svg.Stroke(weave, Color.Hex("#8E6A2E").WithAlpha(0.7f), 5f);
        svg.Path(new SvgPath().Rect(300f, matY - 30f, 740f, 16f), Color.Hex("#B5543A").WithAlpha(0.8f));
        c.Surface("griot_mat", "ground", matY, 340f, 1010f, 70f, 0);
        float tableY = 1290f, tx = cx + 520f;
        svg.Stroke(new SvgPath().MoveTo(tx + 300f, tableY + 150f).LineTo(tx + 300f, tableY - 420f), Color.Hex("#5A4030"), 12f);
        PlaceKit.Awning(svg, tx, tableY - 480f, 600f, 110f, p.Accent(0), p.Accent(1));
        svg.Rect(tx, tableY, 600f, 26f, Color.Hex("#8F6A45"));
        svg.Rect(tx + 10f, tableY + 26f, 580f, 120f, Color.Hex("#B5543A"));
        svg.Path(new SvgPath().Rect(tx + 20f, tableY + 60f, 560f, 14f).Rect(tx + 20f, tableY + 100f, 560f, 14f), Color.Hex("#F2C230").WithAlpha(0.8f));
        c.Surface("drinks_table", "counter", tableY, tx + 20f, tx + 580f, 0f, 0);
        c.Surface("esplanade", "ground", 1530f, 60f, w - 60f, 70f, 1);
        c.Surface("forecourt", "ground", h - 40f, 60f, w - 60f, 190f, 2);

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
        c.GroundY = 1200f;
    }

    /// <summary>
    /// The bronze group standing at (<paramref name="x"/>, <paramref name="foot"/>), drawn in units where the group is
    /// about 1220 tall: the woman behind, the man striding left with the child on his raised arm, the sunset's light on
    /// their left sides.
    /// </summary>
    private static void Group(BackdropCanvas c, float x, float foot, float scale)
    {
        var svg = c.Svg;
        var bronze = c.Palette[2];
        var dark = BackdropPalette.Shade(bronze, 0.62f);
        var lit = Color.Hex("#F2B06A").WithAlpha(0.65f);
        svg.BeginGroup(x, foot, scale);
        // The woman: a long wrap dress blowing back, her arm flung back, her hair tied up.
        var woman = new SvgPath();
        Limb(woman, 170f, -650f, 175f, -430f, 62f, 52f);
        Piece(woman, 110f, -440f, 240f, -440f, 330f, -10f, 60f, -10f);
        Piece(woman, 210f, -420f, 250f, -430f, 420f, -260f, 380f, -230f);
        Limb(woman, 205f, -650f, 310f, -590f, 26f, 21f);
        Limb(woman, 310f, -590f, 420f, -560f, 21f, 16f);
        Limb(woman, 175f, -690f, 180f, -650f, 21f, 21f);
        woman.Ellipse(188f, -740f, 46f, 54f).Ellipse(230f, -780f, 44f, 30f);
        svg.Path(woman, dark);
        // The man: bare-chested, a wrap at the hips, his left leg forward.
        var man = new SvgPath();
        Piece(man, -115f, -470f, 110f, -470f, 160f, -760f, -165f, -775f);
        Limb(man, -45f, -470f, -135f, -250f, 60f, 47f);
        Limb(man, -135f, -250f, -185f, -20f, 47f, 31f);
        Limb(man, 45f, -470f, 90f, -240f, 60f, 47f);
        Limb(man, 90f, -240f, 160f, -25f, 47f, 31f);
        man.Ellipse(-210f, -8f, 50f, 16f).Ellipse(180f, -10f, 46f, 16f);
        Limb(man, -100f, -760f, -170f, -900f, 44f, 36f);
        Limb(man, -170f, -900f, -150f, -1010f, 36f, 29f);
        Limb(man, 105f, -750f, 170f, -620f, 42f, 34f);
        Limb(man, 170f, -620f, 215f, -540f, 34f, 26f);
        Limb(man, -15f, -790f, -20f, -830f, 34f, 34f);
        man.Ellipse(-25f, -865f, 54f, 62f).Ellipse(-150f, -765f, 52f, 48f).Ellipse(135f, -755f, 50f, 46f);
        svg.Path(man, svg.Horizontal((0f, bronze), (1f, dark)));
        svg.Path(new SvgPath().Polygon(-110f, -520f, 105f, -520f, 120f, -400f, -115f, -400f), BackdropPalette.Shade(bronze, 0.8f));
        // The child: sitting on the man's hand, leaning forward, one arm pointing to the sea.
        var child = new SvgPath();
        Limb(child, -140f, -1010f, -175f, -1130f, 39f, 34f);
        Limb(child, -140f, -1010f, -80f, -990f, 21f, 18f);
        Limb(child, -80f, -990f, -70f, -930f, 18f, 14f);
        Limb(child, -170f, -1115f, -330f, -1205f, 17f, 13f);
        child.Ellipse(-195f, -1170f, 38f, 42f);
        svg.Path(child, bronze);
        // The sunset on the sides facing it: the man's back and leg, the woman's arm, the child.
        var shine = new SvgPath().MoveTo(-128f, -770f).LineTo(-95f, -480f).MoveTo(-60f, -460f).LineTo(-150f, -250f).LineTo(-195f, -30f)
            .MoveTo(-120f, -780f).LineTo(-185f, -900f).MoveTo(-160f, -1020f).LineTo(-190f, -1130f).MoveTo(-55f, -880f).QuadTo(-70f, -840f, -50f, -810f)
            .MoveTo(125f, -440f).LineTo(95f, -20f);
        svg.Stroke(shine, lit, 12f);
        svg.EndGroup();
    }

    /// <summary>A tapered limb from (x0, y0) to (x1, y1), <paramref name="w0"/> then <paramref name="w1"/> wide, with round ends.</summary>
    private static void Limb(SvgPath path, float x0, float y0, float x1, float y1, float w0, float w1)
    {
        float dx = x1 - x0, dy = y1 - y0, len = MathF.Max(1f, MathF.Sqrt(dx * dx + dy * dy));
        float nx = -dy / len, ny = dx / len;
        Piece(path, x0 + nx * w0, y0 + ny * w0, x1 + nx * w1, y1 + ny * w1, x1 - nx * w1, y1 - ny * w1, x0 - nx * w0, y0 - ny * w0);
        path.Ellipse(x0, y0, w0, w0).Ellipse(x1, y1, w1, w1);
    }

    /// <summary>
    /// A polygon turning the way the path's ellipses turn (clockwise on screen), so that overlapping pieces of one
    /// figure add up instead of cutting holes in each other.
    /// </summary>
    private static void Piece(SvgPath path, params float[] xy)
    {
        float area = 0f;
        for (int i = 0; i < xy.Length; i += 2)
        {
            int j = (i + 2) % xy.Length;
            area += xy[i] * xy[j + 1] - xy[j] * xy[i + 1];
        }
        if (area < 0f)
            for (int i = 0, j = xy.Length - 2; i < j; i += 2, j -= 2)
                (xy[i], xy[i + 1], xy[j], xy[j + 1]) = (xy[j], xy[j + 1], xy[i], xy[i + 1]);
        path.Polygon(xy);
    }
}
