using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The fishing harbour of Soumbédioune in the late afternoon: the cliff and the corniche's houses, the cove with
/// pirogues at anchor, a crowd of painted pirogues drawn up on the beach, nets spread to dry, the fish sellers'
/// tables with basins, and in front a pirogue's hull and a coil of rope.
/// Palette: 0 sky, 1 haze, 2 sea, 3 sand, 4 the cliff's rock; 5 on, accents (the pirogues' paint).
/// </summary>
internal static class SoumbediouneBackdrop
{
    public static readonly string[] Defaults = { "#F0A866", "#FCE1B2", "#2A7F9E", "#D8B783", "#9C7A5A", "#D7263D", "#F2C230", "#1B998B", "#2F6DB5", "#F4EBDD" };

    public static readonly int[] Accents = { 5, 6, 7, 8, 9 };

    public static void Paint(BackdropCanvas c)
    {
        var p = c.Palette;
        var svg = c.Svg;
        float hy = c.HorizonY, w = c.W, h = c.H;
        float shore = hy + (h - hy) * 0.22f;

        svg.Rect(0f, 0f, w, hy + 2f, svg.Vertical((0f, Color.Hex("#6FA8D0")), (0.6f, p[0]), (1f, p[1])));
        svg.Ellipse(w * 0.12f, hy * 0.62f, 300f, 300f, svg.Radial((0f, Color.Hex("#FFE6A8").WithAlpha(0.8f)), (1f, Color.Hex("#FFE6A8").WithAlpha(0f))));
        svg.Ellipse(w * 0.12f, hy * 0.62f, 80f, 80f, Color.Hex("#FFF1C4"));
        for (int i = 0; i < 3; i++) c.Cloud(c.Dice.Range(0.3f, 0.95f) * w, c.Dice.Range(0.15f, 0.5f) * hy, c.Dice.Range(90f, 150f), Color.Hex("#FFF4E0").WithAlpha(0.8f));

        // The cliff on the right with the corniche's houses and a road along its top.
        var cliff = new SvgPath().MoveTo(w * 0.55f, hy + 4f).CubicTo(w * 0.62f, hy - 160f, w * 0.7f, hy - 260f, w * 0.8f, hy - 280f).LineTo(w + 10f, hy - 300f).LineTo(w + 10f, shore - 10f).QuadTo(w * 0.8f, hy + 20f, w * 0.6f, hy + 4f).Close();
        svg.Path(cliff, svg.Vertical((0f, BackdropPalette.Light(p[4], 0.15f)), (1f, BackdropPalette.Shade(p[4], 0.7f))));
        var strata = new SvgPath();
        for (int i = 0; i < 12; i++) { float y = hy - 240f + i * 26f, x = w * 0.68f + c.Dice.Range(-60f, 60f); strata.MoveTo(x, y).LineTo(x + c.Dice.Range(200f, 500f), y + c.Dice.Range(-10f, 10f)); }
        svg.Stroke(strata, BackdropPalette.Shade(p[4], 0.6f).WithAlpha(0.6f), 5f);
        var houses = new SvgPath();
        for (int i = 0; i < 9; i++) houses.Rect(w * 0.74f + i * 95f, hy - 380f - c.Dice.Range(0f, 50f), 80f, 110f);
        svg.Path(houses, Color.Hex("#F2E6D0"));
        var wins = new SvgPath();
        for (int i = 0; i < 9; i++) wins.Rect(w * 0.74f + i * 95f + 20f, hy - 340f, 22f, 28f).Rect(w * 0.74f + i * 95f + 48f, hy - 340f, 22f, 28f);
        svg.Path(wins, Color.Hex("#4C6E84"));
        svg.Rect(w * 0.72f, hy - 280f, w * 0.3f, 16f, Color.Hex("#8C8479"));

        // The cove: calm water with pirogues at anchor.
        svg.Rect(0f, hy, w, shore - hy + 4f, svg.Vertical((0f, BackdropPalette.Shade(p[2], 0.8f)), (1f, BackdropPalette.Light(p[2], 0.35f))));
        var glints = new SvgPath();
        for (int i = 0; i < 40; i++) glints.Ellipse(c.Dice.Range(0f, w * 0.6f), c.Dice.Range(hy + 6f, shore - 10f), c.Dice.Range(12f, 40f), 3f);
        svg.Path(glints, Color.Hex("#FFE9B8").WithAlpha(0.5f));
        for (int i = 0; i < 4; i++) PlaceKit.Pirogue(svg, w * (0.08f + 0.13f * i), hy + 40f + i * 12f, 260f, p.Accent(i), p.Accent(i + 1), i % 2 == 0, c.Dice);

        // The beach with the pirogues drawn up in a crowd, nets drying between them.
        svg.Rect(0f, shore, w, h - shore, svg.Vertical((0f, BackdropPalette.Shade(p[3], 0.82f)), (1f, p[3])));
        svg.Path(new SvgPath().MoveTo(0f, shore - 6f).WaveTo(0f, w, shore, 7f, 180f).LineTo(w, shore + 16f).WaveTo(w, 0f, shore + 18f, -5f, -140f).Close(), Color.White.WithAlpha(0.75f));
        c.Speckles(0f, shore + 20f, w, h - shore, 300, 2f, 5f, BackdropPalette.Shade(p[3], 0.7f).WithAlpha(0.5f));
        float back = shore + 150f, front = shore + (h - shore) * 0.55f;
        for (int i = 0; i < 6; i++)
        {
            float x = w * (0.06f + 0.17f * i) + c.Dice.Range(-20f, 20f);
            svg.Ellipse(x, back + 6f, 240f, 16f, Color.Black.WithAlpha(0.16f));
            PlaceKit.Pirogue(svg, x, back, 560f, p.Accent(i + 2), p.Accent(i), i % 2 == 0, c.Dice);
        }
        // Between the rows: oil drums of fuel, stacks of fish crates, and the fish sellers with their basins on their heads.
        for (int i = 0; i < 4; i++) OilDrum(svg, w * (0.12f + 0.25f * i) + c.Dice.Range(-40f, 40f), back + 90f, 46f, i % 2 == 0 ? Color.Hex("#2F6DB5") : Color.Hex("#C0392B"));
        foreach (float cx in new[] { w * 0.25f, w * 0.55f, w * 0.86f })
        {
            PlaceKit.Crate(svg, cx, back + 100f, 120f, 70f, Color.Hex("#A9794A"));
            PlaceKit.Crate(svg, cx + 14f, back + 30f, 100f, 62f, Color.Hex("#8F6A45"));
        }
        for (int i = 0; i < 5; i++)
        {
            float x = w * (0.05f + 0.2f * i) + c.Dice.Range(-30f, 30f), fh = c.Dice.Range(190f, 230f);
            PlaceKit.Figure(svg, x, back + 110f, fh, p.Accent(i + 1), Color.Hex("#4E3224"), true);
            svg.Ellipse(x, back + 110f - fh * 1.02f, fh * 0.2f, fh * 0.05f, Color.Hex("#D9DDE0"));
        }
        PlaceKit.Net(svg, w * 0.3f, back + 30f, 420f, 110f, Color.Hex("#3E8E6A"));
        PlaceKit.Net(svg, w * 0.66f, back + 40f, 360f, 100f, Color.Hex("#C0392B").WithAlpha(0.7f));
        for (int i = 0; i < 3; i++)
        {
            float x = w * (0.16f + 0.34f * i) + c.Dice.Range(-30f, 30f), len = 780f;
            svg.Ellipse(x, front + 8f, len * 0.45f, 24f, Color.Black.WithAlpha(0.18f));
            PlaceKit.Pirogue(svg, x, front, len, p.Accent(i), p.Accent(i + 3), i == 1, c.Dice, PlaceKit.BoatNames[i + 3]);
            c.Surface("pirogue" + (i + 1), "boat", front - len * 0.17f, x - len * 0.34f, x + len * 0.34f, 0f, 1);
        }
        // A fish seller's table with basins between the boats.
        float tx = w * 0.42f, ty = front + 170f;
        svg.Rect(tx, ty, 460f, 26f, Color.Hex("#9C6B3F"));
        svg.Path(new SvgPath().Rect(tx + 20f, ty + 26f, 20f, 110f).Rect(tx + 420f, ty + 26f, 20f, 110f), Color.Hex("#6B4A2A"));
        svg.Ellipse(tx + 110f, ty - 8f, 90f, 26f, Color.Hex("#3C7FB1"));
        svg.Ellipse(tx + 110f, ty - 14f, 70f, 14f, Color.Hex("#C8D8E0"));
        // The morning's catch laid out in the basin and on the boards.
        var fish = new SvgPath();
        for (int i = 0; i < 9; i++)
        {
            float fx = tx + 60f + (i % 5) * 22f + (i / 5) * 12f, fy = ty - 18f - (i / 5) * 8f;
            fish.Ellipse(fx, fy, 26f, 7f).Polygon(fx + 24f, fy, fx + 36f, fy - 8f, fx + 36f, fy + 8f);
        }
        svg.Path(fish, Color.Hex("#9FB4C0"));
        PlaceKit.Figure(svg, tx + 520f, ty + 130f, 240f, Color.Hex("#8E44AD"), Color.Hex("#4E3224"), true);
        c.Surface("fish_table", "counter", ty, tx + 200f, tx + 450f, 0f, 1);
        c.Surface("sand_back", "ground", back + 80f, w * 0.02f, w * 0.98f, 40f, 0);
        c.Surface("sand_front", "ground", h - 50f, w * 0.02f, w * 0.98f, h - front - 160f, 2);

        // In front: a pirogue's stern on the right and a coil of rope with an anchor chain on the left.
        var f = c.Front;
        PlaceKit.Pirogue(f, w * 0.98f, h + 40f, 1200f, p.Accent(1), p.Accent(3), true, c.Dice);
        var coil = new SvgPath();
        for (int i = 0; i < 5; i++) coil.Ellipse(w * 0.08f, h - 40f - i * 14f, 190f - i * 22f, 50f - i * 5f);
        f.Stroke(coil, Color.Hex("#C9A15C"), 14f);
        c.GroundY = shore + 20f;
    }

    /// <summary>An oil drum standing on <paramref name="baseY"/>: a painted barrel with its rims and a lit side.</summary>
    private static void OilDrum(SvgWriter svg, float x, float baseY, float r, Color paint)
    {
        float hgt = r * 2.6f;
        svg.Rect(x - r, baseY - hgt, r * 2f, hgt, svg.Linear(0f, 0f, 1f, 0f, (0f, BackdropPalette.Shade(paint, 0.7f)), (0.35f, BackdropPalette.Light(paint, 0.2f)), (1f, BackdropPalette.Shade(paint, 0.6f))));
        svg.Path(new SvgPath().Rect(x - r, baseY - hgt * 0.68f, r * 2f, 6f).Rect(x - r, baseY - hgt * 0.34f, r * 2f, 6f), BackdropPalette.Shade(paint, 0.5f));
        svg.Ellipse(x, baseY - hgt, r, r * 0.25f, BackdropPalette.Shade(paint, 0.8f));
    }
}
