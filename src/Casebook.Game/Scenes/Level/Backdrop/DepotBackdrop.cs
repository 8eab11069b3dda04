using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The car rapide depot in the dusty noon: a row of the blue and yellow Renault vans seen from the side, painted with
/// zigzags, stars and their owners' mottoes, their roof racks loaded with luggage and a ladder at the back; on the
/// left the mechanic's corner under a corrugated roof (the workbench, the tool board, a pile of tyres, the sign
/// "GARAGE CAR RAPIDE"), oil drums and jerrycans in the yard, a coffee seller's table under a parasol, and in front
/// the back of a van with its ladder and a stack of tyres. The vans stand in the middle band of the picture so the
/// opening view is full of them.
/// Palette: 0 sky, 1 the vans' blue, 2 their yellow, 3 the shed's tin, 4 the yard's dust; 5 on, accents.
/// </summary>
internal static class DepotBackdrop
{
    public static readonly string[] Defaults = { "#9FD8F2", "#2F6DB5", "#F2B233", "#A9A59B", "#C9B48E", "#E8553B", "#3FA7A0", "#F4F1EA", "#C85C8E" };

    public static readonly int[] Accents = { 5, 6, 7, 8 };

    private static readonly string[] Mottoes = { "ALHAMDOULILAH", "TOUBA", "DIEUREDIEUF", "BAYE FALL", "MAME DIARRA" };

    public static void Paint(BackdropCanvas c)
    {
        var p = c.Palette;
        var svg = c.Svg;
        float w = c.W, h = c.H, wall = 1130f;

        c.Sky(wall, p[0], BackdropPalette.Light(p[0], 0.5f));
        svg.Ellipse(w * 0.6f, 300f, 60f, 60f, Color.Hex("#FFF3C4"));
        // The town behind the depot's wall: flat roofs and a minaret.
        var town = new SvgPath();
        for (int i = 0; i < 14; i++) town.Rect(w * 0.3f + i * w * 0.05f, 760f - c.Dice.Range(0f, 160f), w * 0.05f - 10f, 400f);
        svg.Path(town, Color.Hex("#E4D3B4"));
        float mx = w * 0.8f;
        svg.Path(new SvgPath().Rect(mx, 500f, 44f, 320f).Rect(mx - 14f, 580f, 72f, 18f).Rect(mx + 6f, 450f, 32f, 50f), Color.Hex("#EFE6D6"));
        svg.Path(new SvgPath().Polygon(mx + 2f, 452f, mx + 42f, 452f, mx + 22f, 400f), Color.Hex("#3F8F4A"));
        svg.Rect(w * 0.28f, 900f, w * 0.72f, wall - 900f, Color.Hex("#D8B48A"));
        svg.Rect(w * 0.28f, 890f, w * 0.72f, 14f, Color.Hex("#F0DDBF"));
        PlaceKit.Sign(svg, w * 0.68f, 930f, 620f, 60f, Color.Hex("#F4F1EA"), Color.Hex("#2F6DB5"), "GARE ROUTIÈRE  DAKAR");

        // The mechanic's corner: a corrugated roof on posts, a painted back wall with the tool board and the bench.
        float roofY = 700f, shedR = w * 0.32f;
        svg.Rect(0f, roofY + 60f, shedR, wall - roofY - 56f, svg.Vertical((0f, Color.Hex("#C97B4A")), (1f, Color.Hex("#A8603A"))));
        svg.Path(new SvgPath().Polygon(-20f, roofY + 80f, shedR + 40f, roofY + 80f, shedR + 20f, roofY, 0f, roofY - 30f), p[3]);
        var ribs = new SvgPath();
        for (float x = 0f; x < shedR + 30f; x += 30f) ribs.MoveTo(x, roofY - 20f).LineTo(x, roofY + 78f);
        svg.Stroke(ribs, BackdropPalette.Shade(p[3], 0.75f), 5f);
        svg.Path(new SvgPath().Rect(20f, roofY + 80f, 26f, wall - roofY - 80f).Rect(shedR - 10f, roofY + 80f, 26f, wall - roofY - 80f), Color.Hex("#4A4A4A"));
        PlaceKit.Sign(svg, shedR * 0.5f, roofY + 100f, 640f, 60f, p[2], Color.Hex("#1F3A6A"), "GARAGE CAR RAPIDE");
        svg.Rect(120f, roofY + 190f, 520f, 150f, Color.Hex("#6B4A2E"));
        var tools = new SvgPath();
        for (int i = 0; i < 9; i++) tools.Rect(150f + i * 55f, roofY + 205f, 12f, 110f - (i % 3) * 20f);
        svg.Path(tools, Color.Hex("#C8C8C8"));
        float bench = wall - 120f;
        svg.Rect(80f, bench, 640f, 28f, Color.Hex("#8F6A45"));
        svg.Path(new SvgPath().Rect(100f, bench + 28f, 24f, 120f).Rect(680f, bench + 28f, 24f, 120f), Color.Hex("#4A3A2A"));
        c.Surface("work_bench", "counter", bench, 100f, 700f, 0f, 0);
        for (int i = 0; i < 4; i++)
        {
            float ty = wall + 20f - i * 64f;
            svg.Ellipse(shedR - 130f, ty, 110f, 36f, Color.Hex("#1E1E1E"));
            svg.Ellipse(shedR - 130f, ty, 50f, 14f, Color.Hex("#4A4A4A"));
        }
        c.Surface("tyres", "counter", wall - 200f, shedR - 220f, shedR - 40f, 0f, 0);

        // The yard.
        svg.Rect(0f, wall, w, h - wall, svg.Vertical((0f, BackdropPalette.Shade(p[4], 0.85f)), (1f, p[4])));
        c.Speckles(0f, wall, w, h - wall, 360, 2f, 6f, BackdropPalette.Shade(p[4], 0.7f).WithAlpha(0.5f));
        svg.Path(new SvgPath().Ellipse(w * 0.3f, 1480f, 260f, 40f).Ellipse(w * 0.7f, 1620f, 200f, 30f), Color.Hex("#3A3A3A").WithAlpha(0.3f));
        // The row of car rapides, side on, the nearest last.
        float[] xs = { w * 0.33f, w * 0.6f }, bases = { 1230f, 1250f };
        for (int i = 0; i < 2; i++)
        {
            float len = 820f;
            Van(c, svg, xs[i], bases[i], len, Mottoes[i], i);
            c.Surface("roof_rack" + (i + 1), "shelf", bases[i] - len * 0.52f, xs[i] + len * 0.06f, xs[i] + len * 0.74f, 0f, 1);
        }
        Van(c, svg, w * 0.86f, 1210f, 700f, Mottoes[2], 2);
        c.Surface("roof_rack3", "shelf", 1210f - 700f * 0.52f, w * 0.86f + 40f, w - 20f, 0f, 1);
        // Oil drums and jerrycans by the shed.
        for (int i = 0; i < 3; i++)
        {
            float x = 140f + i * 110f, y = 1330f;
            svg.Rect(x, y - 180f, 96f, 180f, i == 1 ? Color.Hex("#C0392B") : Color.Hex("#2F6DB5"));
            svg.Path(new SvgPath().Rect(x, y - 130f, 96f, 10f).Rect(x, y - 60f, 96f, 10f), Color.Black.WithAlpha(0.25f));
            svg.Ellipse(x + 48f, y - 180f, 48f, 12f, Color.Hex("#5A5A5A"));
        }
        c.Surface("drums", "counter", 1150f, 140f, 456f, 0f, 1);
        for (int i = 0; i < 4; i++)
        {
            float jx = 560f + i * 90f, jy = 1350f;
            svg.Rect(jx, jy - 120f, 76f, 120f, i % 2 == 0 ? Color.Hex("#E8C13A") : Color.Hex("#3F8F4A"), 10f);
            svg.Rect(jx + 46f, jy - 140f, 20f, 24f, Color.Hex("#2A2A2A"), 4f);
        }
        c.Surface("jerrycans", "counter", 1230f, 560f, 906f, 0f, 1);
        // The coffee seller's table under a parasol, in the middle of the yard.
        float kx = w * 0.47f, ky = 1520f;
        svg.Stroke(new SvgPath().MoveTo(kx + 250f, ky + 140f).LineTo(kx + 250f, ky - 330f), Color.Hex("#5A4030"), 12f);
        svg.Path(new SvgPath().MoveTo(kx - 20f, ky - 300f).QuadTo(kx + 250f, ky - 480f, kx + 520f, ky - 300f).Close(), p.Accent(0));
        svg.Path(new SvgPath().MoveTo(kx + 160f, ky - 300f).QuadTo(kx + 250f, ky - 470f, kx + 340f, ky - 300f).Close(), p.Accent(2));
        svg.Rect(kx, ky, 500f, 24f, Color.Hex("#8F6A45"));
        svg.Rect(kx + 10f, ky + 24f, 480f, 110f, Color.Hex("#3FA7A0"));
        svg.Text(kx + 250f, ky + 95f, 44f, Color.White, "CAFÉ TOUBA", bold: true);
        c.Surface("coffee_table", "counter", ky, kx + 20f, kx + 480f, 0f, 1);
        PlaceKit.Figure(svg, w * 0.42f, 1560f, 300f, Color.Hex("#3FA7A0"), Color.Hex("#4E3224"), false);
        PlaceKit.Figure(svg, w * 0.27f, 1380f, 260f, Color.Hex("#E8553B"), Color.Hex("#5A3A28"), false);
        c.Surface("yard", "ground", h - 50f, w * 0.02f, w * 0.98f, 420f, 2);

        // In front: the back of a car rapide on the right, its ladder and door; a stack of tyres on the left.
        var f = c.Front;
        float bx = w * 0.82f, by = h + 40f;
        f.Rect(bx, by - 640f, w * 0.2f, 640f, p[1], 30f);
        f.Rect(bx, by - 640f, w * 0.2f, 220f, p[2], 30f);
        f.Rect(bx + 60f, by - 600f, 300f, 150f, Color.Hex("#2C3E48"));
        f.Text(bx + 230f, by - 380f, 34f, Color.White, Mottoes[4], bold: true);
        var ladder = new SvgPath().MoveTo(bx + 420f, by - 660f).LineTo(bx + 420f, by - 200f).MoveTo(bx + 500f, by - 660f).LineTo(bx + 500f, by - 200f);
        for (float y = by - 640f; y < by - 200f; y += 60f) ladder.MoveTo(bx + 420f, y).LineTo(bx + 500f, y);
        f.Stroke(ladder, Color.Hex("#D8D8D8"), 10f);
        f.Path(new SvgPath().Rect(bx, by - 300f, w * 0.2f, 20f).Rect(bx, by - 260f, w * 0.2f, 20f), p.Accent(0));
        for (int i = 0; i < 4; i++) f.Ellipse(180f, h - 30f - i * 80f, 170f, 50f, Color.Hex("#1E1E1E"));
        for (int i = 0; i < 4; i++) f.Ellipse(180f, h - 30f - i * 80f, 80f, 22f, Color.Hex("#4A4A4A"));
        c.Surface("tyre_stack", "counter", h - 300f, 60f, 300f, 0f, 3);
        c.GroundY = wall;
    }

    /// <summary>
    /// A car rapide from the side, <paramref name="len"/> long, its front to the right: the blue body with a yellow
    /// band round the windows, painted zigzags and stars, its motto, chrome bumper, the roof rack with bundles of
    /// luggage and the ladder at the back.
    /// </summary>
    private static void Van(BackdropCanvas c, SvgWriter s, float x, float baseY, float len, string motto, int index)
    {
        var p = c.Palette;
        float hh = len * 0.5f, X0 = x, X1 = x + len;
        float Y(float t) => baseY - hh * t;
        s.Ellipse(x + len * 0.5f, baseY + 8f, len * 0.55f, 26f, Color.Black.WithAlpha(0.22f));
        var body = new SvgPath().MoveTo(X0, Y(0.18f)).LineTo(X0, Y(0.9f)).QuadTo(X0, Y(0.98f), X0 + 30f, Y(0.98f)).LineTo(x + len * 0.76f, Y(0.98f))
            .QuadTo(x + len * 0.82f, Y(0.97f), x + len * 0.86f, Y(0.6f)).LineTo(X1 - 20f, Y(0.52f)).QuadTo(X1, Y(0.5f), X1, Y(0.4f)).LineTo(X1, Y(0.18f)).Close();
        s.Path(body, p[1]);
        var band = new SvgPath().MoveTo(X0, Y(0.92f)).LineTo(x + len * 0.8f, Y(0.92f)).LineTo(x + len * 0.845f, Y(0.58f)).LineTo(X0, Y(0.58f)).Close();
        s.Path(band, p[2]);
        var windows = new SvgPath();
        for (int k = 0; k < 4; k++) windows.Rect(x + len * (0.05f + 0.17f * k), Y(0.86f), len * 0.14f, hh * 0.22f);
        windows.Polygon(x + len * 0.74f, Y(0.86f), x + len * 0.79f, Y(0.86f), x + len * 0.83f, Y(0.64f), x + len * 0.74f, Y(0.64f));
        s.Path(windows, Color.Hex("#2C3E48"));
        s.Path(new SvgPath().Polygon(x + len * 0.06f, Y(0.84f), x + len * 0.1f, Y(0.84f), x + len * 0.07f, Y(0.66f), x + len * 0.05f, Y(0.66f)), Color.White.WithAlpha(0.2f));
        // The hand painting: a red zigzag frieze, stars, the motto in white.
        var zig = new SvgPath();
        for (int k = 0; k < 12; k++)
        {
            float t0 = 0.04f + 0.065f * k;
            zig.Polygon(x + len * t0, Y(0.56f), x + len * (t0 + 0.0325f), Y(0.5f), x + len * (t0 + 0.065f), Y(0.56f));
        }
        s.Path(zig, p.Accent(index));
        var stars = new SvgPath();
        foreach (float t in new[] { 0.1f, 0.66f }) stars.Polygon(x + len * t, Y(0.44f), x + len * (t + 0.02f), Y(0.3f), x + len * (t + 0.04f), Y(0.44f)).Polygon(x + len * (t - 0.005f), Y(0.35f), x + len * (t + 0.045f), Y(0.35f), x + len * (t + 0.02f), Y(0.25f));
        s.Path(stars, Color.Hex("#F2C230"));
        s.Text(x + len * 0.38f, Y(0.34f), hh * 0.12f, Color.White, motto, bold: true);
        s.Rect(X1 - 30f, Y(0.28f), 40f, hh * 0.08f, Color.Hex("#D8D8D8"), 6f);
        s.Ellipse(X1 - 16f, Y(0.44f), 14f, 18f, Color.Hex("#FFF6C0"));
        s.Rect(X0 - 10f, Y(0.26f), 30f, hh * 0.08f, Color.Hex("#D8D8D8"), 6f);
        // The wheels.
        var tyres = new SvgPath().Circle(x + len * 0.18f, Y(0.14f), len * 0.085f).Circle(x + len * 0.8f, Y(0.14f), len * 0.085f);
        s.Path(tyres, Color.Hex("#1E1E1E"));
        s.Path(new SvgPath().Circle(x + len * 0.18f, Y(0.14f), len * 0.04f).Circle(x + len * 0.8f, Y(0.14f), len * 0.04f), Color.Hex("#B8B8B8"));
        // The roof rack, its bundles, and the ladder at the back.
        var rack = new SvgPath().MoveTo(X0 + 20f, Y(1.04f)).LineTo(x + len * 0.76f, Y(1.04f));
        for (float t = 0.04f; t < 0.78f; t += 0.06f) rack.MoveTo(x + len * t, Y(0.98f)).LineTo(x + len * t, Y(1.04f));
        s.Stroke(rack, Color.Hex("#D8D8D8"), 6f);
        var bundles = new SvgPath();
        bundles.Rect(x + len * 0.45f, Y(1.2f), len * 0.14f, hh * 0.17f).Rect(x + len * 0.6f, Y(1.14f), len * 0.12f, hh * 0.11f);
        s.Path(bundles, c.Dice.Chance(0.5f) ? Color.Hex("#8E44AD") : Color.Hex("#2E8B57"));
        s.Path(new SvgPath().Ellipse(x + len * 0.5f, Y(1.2f), len * 0.07f, hh * 0.03f), Color.Black.WithAlpha(0.15f));
        var ladder = new SvgPath().MoveTo(X0 + 8f, Y(0.2f)).LineTo(X0 + 8f, Y(1.06f)).MoveTo(X0 + 34f, Y(0.2f)).LineTo(X0 + 34f, Y(1.06f));
        for (float t = 0.26f; t < 1.05f; t += 0.1f) ladder.MoveTo(X0 + 8f, Y(t)).LineTo(X0 + 34f, Y(t));
        s.Stroke(ladder, Color.Hex("#E0E0E0"), 6f);
    }
}
