using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The Mamelles at dusk: the sky going from violet to orange, the sun low over the ocean on the left, the lower twin
/// hill behind, and on the higher one the white lighthouse with its lit lantern and the keeper's long white house at
/// its foot, a path winding up through dry grass and rocks past a lookout wall and a picnic cloth, the fishermen's
/// cove with its sand and rocks at the bottom left, and in front boulders and tufts of grass. The tower stands in the
/// middle band of the picture so that the opening view shows it whole under the top bar.
/// Palette: 0 upper sky, 1 lower sky, 2 sea, 3 the hill's grass, 4 rock; 5 the lighthouse's white, 6 accents.
/// </summary>
internal static class LighthouseBackdrop
{
    public static readonly string[] Defaults = { "#5B4A8A", "#F6A45E", "#2C5E86", "#A8905A", "#8A7A66", "#F7F4EE", "#E8553B", "#F2C230" };

    public static readonly int[] Accents = { 6, 7 };

    /// <summary>The top of the lantern's dome and the foot of the tower, from the top of the picture.</summary>
    private const float TowerTop = 650f, TowerFoot = 1130f;

    public static void Paint(BackdropCanvas c)
    {
        var p = c.Palette;
        var svg = c.Svg;
        float w = c.W, h = c.H, sea = 1000f, lx = w * 0.6f;

        svg.Rect(0f, 0f, w, sea + 4f, svg.Vertical((0f, p[0]), (0.55f, BackdropPalette.Mix(p[0], p[1], 0.6f)), (1f, p[1])));
        float sunX = w * 0.12f, sunY = sea - 70f;
        svg.Ellipse(sunX, sunY, 420f, 260f, svg.Radial((0f, Color.Hex("#FFD27A").WithAlpha(0.8f)), (1f, Color.Hex("#FFD27A").WithAlpha(0f))));
        svg.Ellipse(sunX, sunY, 90f, 90f, Color.Hex("#FFB347"));
        var streaks = new SvgPath();
        for (int i = 0; i < 6; i++) streaks.Ellipse(c.Dice.Range(0.05f, 0.95f) * w, c.Dice.Range(0.3f, 0.85f) * sea, c.Dice.Range(200f, 420f), c.Dice.Range(10f, 22f));
        svg.Path(streaks, Color.Hex("#F28A6A").WithAlpha(0.55f));
        var stars = new SvgPath();
        for (int i = 0; i < 30; i++) stars.Circle(c.Dice.Range(0.3f, 1f) * w, c.Dice.Range(0f, 0.3f) * sea, c.Dice.Range(2f, 4f));
        svg.Path(stars, Color.White.WithAlpha(0.7f));
        // Gulls going home over the sea and the hill, on dice of their own so the rest of the picture keeps its places.
        PlaceKit.Gulls(svg, w * 0.04f, w * 0.96f, 420f, sea - 140f, 10, lx, 220f, Color.Hex("#2F2A3A").WithAlpha(0.7f), new ArtDice("lighthouse:gulls"));

        // The ocean with the sun's path on it, and a pirogue going home.
        svg.Rect(0f, sea, w, h - sea, svg.Vertical((0f, p[2]), (1f, BackdropPalette.Shade(p[2], 0.6f))));
        var glitter = new SvgPath();
        for (int i = 0; i < 22; i++) glitter.Ellipse(sunX + c.Dice.Range(-120f, 120f), sea + 10f + i * 16f, c.Dice.Range(40f, 110f), 4f);
        svg.Path(glitter, Color.Hex("#FFC27A").WithAlpha(0.6f));
        PlaceKit.Pirogue(svg, w * 0.3f, sea + 70f, 260f, Color.Hex("#2F2A3A"), Color.Hex("#B5543A"), true, c.Dice);

        // The lower twin hill behind, then the lighthouse's hill.
        svg.Path(new SvgPath().MoveTo(w * 0.26f, h).QuadTo(w * 0.36f, sea - 10f, w * 0.44f, sea - 0f).QuadTo(w * 0.52f, sea + 10f, w * 0.6f, h).Close(), BackdropPalette.Mix(BackdropPalette.Shade(p[3], 0.8f), p[1], 0.25f));
        var hill = new SvgPath().MoveTo(w * 0.22f, h + 10f).CubicTo(w * 0.34f, 1450f, w * 0.45f, TowerFoot + 40f, lx - 300f, TowerFoot + 10f)
            .LineTo(lx + 420f, TowerFoot + 10f).CubicTo(w * 0.86f, TowerFoot + 30f, w * 0.95f, 1180f, w + 10f, 1200f).LineTo(w + 10f, h + 10f).Close();
        svg.Path(hill, svg.Vertical((0f, BackdropPalette.Light(p[3], 0.12f)), (1f, BackdropPalette.Shade(p[3], 0.58f))));
        var grass = new SvgPath();
        for (int i = 0; i < 200; i++)
        {
            float x = c.Dice.Range(w * 0.35f, w), y = c.Dice.Range(TowerFoot + 40f, h);
            grass.MoveTo(x, y).LineTo(x + c.Dice.Range(-8f, 8f), y - c.Dice.Range(16f, 34f));
        }
        svg.Stroke(grass, BackdropPalette.Shade(p[3], 0.7f), 3f);
        // Each rock gets a sunlit top, or the flat grey ovals read as holes in the grass.
        var rocks = new SvgPath();
        var rockTops = new SvgPath();
        for (int i = 0; i < 16; i++)
        {
            float x = c.Dice.Range(w * 0.4f, w), y = c.Dice.Range(TowerFoot + 80f, h - 250f), rx = c.Dice.Range(30f, 70f), ry = c.Dice.Range(18f, 38f);
            rocks.Ellipse(x, y, rx, ry);
            rockTops.Ellipse(x - rx * 0.12f, y - ry * 0.35f, rx * 0.72f, ry * 0.55f);
        }
        svg.Path(rocks, BackdropPalette.Shade(p[4], 0.75f));
        svg.Path(rockTops, BackdropPalette.Light(p[4], 0.25f));
        // The path winding up to the lighthouse.
        var trail = new SvgPath().MoveTo(w * 0.5f, h + 20f).QuadTo(w * 0.62f, 1560f, w * 0.56f, 1400f).QuadTo(w * 0.5f, 1260f, lx - 40f, TowerFoot + 20f);
        svg.Stroke(trail, BackdropPalette.Light(p[3], 0.35f), 46f);

        // The keeper's long white house with its red-brown roof beside the tower.
        float houseTop = TowerFoot - 160f, hx = lx + 40f;
        svg.Rect(hx, houseTop, 540f, 170f, svg.Vertical((0f, p[5]), (1f, BackdropPalette.Shade(p[5], 0.82f))));
        svg.Path(new SvgPath().Polygon(hx - 20f, houseTop, hx + 560f, houseTop, hx + 520f, houseTop - 50f, hx + 20f, houseTop - 50f), Color.Hex("#A8482E"));
        var panes = new SvgPath();
        foreach (float x in new[] { hx + 90f, hx + 190f, hx + 400f }) panes.Rect(x, houseTop + 45f, 60f, 70f);
        svg.Path(panes, Color.Hex("#FFD27A"));
        svg.Rect(hx + 290f, houseTop + 50f, 80f, 120f, Color.Hex("#5A3A28"));
        svg.Rect(hx + 80f, houseTop + 115f, 180f, 16f, Color.Hex("#E9DFCC"));
        c.Surface("house_sill", "sill", houseTop + 115f, hx + 90f, hx + 250f, 0f, 0);
        // The tower in front of the house's end: white, tapering, a balcony, the lit lantern under its red dome, and its beam over the sea.
        float towerBase = TowerFoot + 10f, lanternY = TowerTop + 60f;
        svg.Path(new SvgPath().Polygon(lx - 40f, lanternY + 20f, lx - 80f, lanternY + 10f, lx - 1600f, lanternY - 260f, lx - 1500f, lanternY + 120f), Color.Hex("#FFF2B0").WithAlpha(0.2f));
        svg.Path(new SvgPath().Polygon(lx - 80f, towerBase, lx + 80f, towerBase, lx + 54f, lanternY + 110f, lx - 54f, lanternY + 110f),
            svg.Horizontal((0f, BackdropPalette.Shade(p[5], 0.8f)), (0.4f, p[5]), (1f, BackdropPalette.Shade(p[5], 0.7f))));
        svg.Path(new SvgPath().Rect(lx - 14f, towerBase - 150f, 28f, 46f).Rect(lx - 14f, towerBase - 300f, 28f, 46f), Color.Hex("#4C6E84"));
        svg.Rect(lx - 24f, towerBase - 90f, 48f, 90f, Color.Hex("#5A3A28"));
        svg.Rect(lx - 82f, lanternY + 90f, 164f, 24f, Color.Hex("#3A3A3A"));
        var rail = new SvgPath();
        for (float x = lx - 76f; x <= lx + 76f; x += 19f) rail.MoveTo(x, lanternY + 90f).LineTo(x, lanternY + 66f);
        rail.MoveTo(lx - 80f, lanternY + 66f).LineTo(lx + 80f, lanternY + 66f);
        svg.Stroke(rail, Color.Hex("#3A3A3A"), 5f);
        svg.Ellipse(lx, lanternY + 40f, 160f, 120f, svg.Radial((0f, Color.Hex("#FFF6C0").WithAlpha(0.9f)), (1f, Color.Hex("#FFF6C0").WithAlpha(0f))));
        svg.Rect(lx - 46f, lanternY, 92f, 90f, Color.Hex("#FFE27A"));
        svg.Stroke(new SvgPath().MoveTo(lx - 15f, lanternY).LineTo(lx - 15f, lanternY + 90f).MoveTo(lx + 15f, lanternY).LineTo(lx + 15f, lanternY + 90f), Color.Hex("#3A3A3A"), 5f);
        svg.Path(new SvgPath().MoveTo(lx - 56f, lanternY + 2f).QuadTo(lx, TowerTop - 40f, lx + 56f, lanternY + 2f).Close(), Color.Hex("#B5402E"));
        c.Surface("lighthouse_foot", "ground", TowerFoot + 70f, lx - 420f, lx + 560f, 60f, 0);

        // The lookout halfway up: a low stone wall, and a picnic cloth spread on the grass beside it.
        float ly = 1330f, wx = w * 0.74f;
        svg.Rect(wx, ly, 520f, 70f, Color.Hex("#CFC2A8"));
        svg.Rect(wx, ly - 14f, 520f, 18f, Color.Hex("#E4D9C2"));
        c.Surface("lookout_wall", "sill", ly - 14f, wx + 10f, wx + 510f, 0f, 1);
        float py = 1390f, px = w * 0.4f;
        svg.Path(new SvgPath().Polygon(px + 40f, py - 110f, px + 560f, py - 110f, px + 620f, py + 20f, px - 20f, py + 20f), Color.Hex("#F4EBDD"));
        var checks = new SvgPath();
        for (int i = 0; i < 8; i++)
        {
            float t0 = i / 8f, t1 = (i + 0.5f) / 8f;
            checks.Polygon(px + 40f + 520f * t0, py - 110f, px + 40f + 520f * t1, py - 110f, px - 20f + 640f * t1, py + 20f, px - 20f + 640f * t0, py + 20f);
        }
        checks.Rect(px + 10f, py - 70f, 580f, 26f).Rect(px - 5f, py - 25f, 610f, 26f);
        svg.Path(checks, p.Accent(0).WithAlpha(0.75f));
        c.Surface("picnic", "ground", py, px + 20f, px + 580f, 100f, 1);
        c.Surface("hillside", "ground", h - 70f, w * 0.46f, w * 0.98f, 280f, 2);

        // The fishermen's cove at the bottom left: sand, dark rocks in the surf, a pirogue pulled up.
        var sand = new SvgPath().MoveTo(-10f, 1500f).QuadTo(w * 0.2f, 1470f, w * 0.34f, 1560f).LineTo(w * 0.4f, h + 10f).LineTo(-10f, h + 10f).Close();
        svg.Path(sand, svg.Vertical((0f, Color.Hex("#D9B98A")), (1f, Color.Hex("#A88A62"))));
        svg.Path(new SvgPath().MoveTo(-10f, 1500f).WaveTo(-10f, w * 0.34f, 1505f, 8f, 110f).LineTo(w * 0.34f, 1530f).WaveTo(w * 0.34f, -10f, 1525f, -6f, -90f).Close(), Color.White.WithAlpha(0.6f));
        var shoreRocks = new SvgPath();
        var shoreTops = new SvgPath();
        for (int i = 0; i < 7; i++)
        {
            float x = w * (0.02f + 0.05f * i), y = 1490f + c.Dice.Range(-20f, 20f), rx = c.Dice.Range(60f, 110f), ry = c.Dice.Range(30f, 55f);
            shoreRocks.Ellipse(x, y, rx, ry);
            shoreTops.Ellipse(x - rx * 0.12f, y - ry * 0.35f, rx * 0.72f, ry * 0.55f);
        }
        svg.Path(shoreRocks, BackdropPalette.Shade(p[4], 0.55f));
        svg.Path(shoreTops, BackdropPalette.Shade(p[4], 0.85f));
        PlaceKit.Pirogue(svg, w * 0.2f, 1640f, 640f, Color.Hex("#2F6DB5"), Color.Hex("#F2C230"), false, c.Dice, PlaceKit.BoatNames[5]);
        c.Surface("shore_rocks", "ground", 1560f, w * 0.02f, w * 0.32f, 50f, 1);
        c.Surface("cove", "ground", h - 60f, w * 0.02f, w * 0.36f, 120f, 2);

        // In front: boulders and tufts of grass.
        var f = c.Front;
        var boulders = new SvgPath().Ellipse(w * 0.03f, h + 60f, 320f, 170f).Ellipse(w * 0.42f, h + 90f, 240f, 140f).Ellipse(w * 0.96f, h + 60f, 320f, 200f);
        f.Path(boulders, BackdropPalette.Shade(p[4], 0.55f));
        f.Path(new SvgPath().Ellipse(w * 0.03f, h - 90f, 220f, 40f).Ellipse(w * 0.96f, h - 120f, 220f, 50f), Color.Hex("#F6A45E").WithAlpha(0.3f));
        var tufts = new SvgPath();
        for (int i = 0; i < 60; i++)
        {
            float x = c.Dice.Chance(0.5f) ? c.Dice.Range(w * 0.36f, w * 0.5f) : c.Dice.Range(w * 0.88f, w), y = h - c.Dice.Range(60f, 200f);
            tufts.MoveTo(x, y + 60f).QuadTo(x + c.Dice.Range(-20f, 20f), y, x + c.Dice.Range(-40f, 40f), y - c.Dice.Range(40f, 90f));
        }
        f.Stroke(tufts, Color.Hex("#7A6A3A"), 6f);
        c.Surface("boulder", "sill", h - 160f, w * 0.9f, w * 0.99f, 0f, 3);
        c.GroundY = TowerFoot;
    }
}
