using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The car rapide depot in the dusty noon: a corrugated shed with a mechanic's bench and tyres, a row of the blue and
/// yellow minibuses with their painted fronts, ladders on their roofs and mottoes in their windscreens, the sign
/// "GARAGE CAR RAPIDE", oil drums, and in front the back of a minibus with its ladder and a stack of tyres.
/// Palette: 0 sky, 1 the minibuses' blue, 2 their yellow, 3 the shed's tin, 4 the yard's dust; 5 on, accents.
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
        float hy = c.HorizonY, w = c.W, h = c.H;

        c.Sky(hy, p[0], Color.Hex("#F4E6C8"));
        svg.Ellipse(w * 0.6f, hy * 0.12f, 80f, 80f, Color.Hex("#FFF6D0"));
        var skyline = new SvgPath();
        for (int i = 0; i < 16; i++) skyline.Rect(i * w / 16f, hy - c.Dice.Range(80f, 260f), w / 16f - 16f, 300f);
        svg.Path(skyline, Color.Hex("#D8CDB8"));
        // The shed: corrugated roof on posts, a back wall with a bench and a poster.
        float roofY = hy * 0.3f;
        svg.Rect(0f, roofY + 60f, w * 0.46f, hy - roofY - 56f, Color.Hex("#6E6A62"));
        svg.Path(new SvgPath().Polygon(-20f, roofY + 80f, w * 0.48f, roofY + 80f, w * 0.46f, roofY, 0f, roofY - 30f), p[3]);
        var ribs = new SvgPath();
        for (float x = 0f; x < w * 0.47f; x += 30f) ribs.MoveTo(x, roofY - 20f).LineTo(x, roofY + 78f);
        svg.Stroke(ribs, BackdropPalette.Shade(p[3], 0.75f), 5f);
        svg.Path(new SvgPath().Rect(20f, roofY + 80f, 26f, hy - roofY - 80f).Rect(w * 0.44f, roofY + 80f, 26f, hy - roofY - 80f), Color.Hex("#4A4A4A"));
        PlaceKit.Sign(svg, w * 0.23f, roofY + 100f, 700f, 64f, p[2], Color.Hex("#1F3A6A"), "GARAGE CAR RAPIDE");
        float bench = hy - 170f;
        svg.Rect(80f, bench, 600f, 28f, Color.Hex("#8F6A45"));
        svg.Path(new SvgPath().Rect(100f, bench + 28f, 24f, 140f).Rect(640f, bench + 28f, 24f, 140f), Color.Hex("#4A3A2A"));
        c.Surface("work_bench", "counter", bench, 100f, 660f, 0f, 0);
        var tools = new SvgPath();
        for (int i = 0; i < 8; i++) tools.Rect(120f + i * 60f, bench - 220f, 12f, 120f);
        svg.Path(tools, Color.Hex("#B8B8B8"));
        for (int i = 0; i < 3; i++) svg.Ellipse(w * 0.36f, hy - 60f - i * 70f, 110f, 40f, Color.Hex("#1E1E1E"));
        c.Surface("tyres", "counter", hy - 250f, w * 0.36f - 90f, w * 0.36f + 90f, 0f, 0);

        // The yard.
        svg.Rect(0f, hy, w, h - hy, svg.Vertical((0f, BackdropPalette.Shade(p[4], 0.85f)), (1f, p[4])));
        c.Speckles(0f, hy, w, h - hy, 360, 2f, 6f, BackdropPalette.Shade(p[4], 0.7f).WithAlpha(0.5f));
        svg.Path(new SvgPath().Ellipse(w * 0.3f, hy + 300f, 260f, 40f).Ellipse(w * 0.7f, hy + 420f, 200f, 30f), Color.Hex("#3A3A3A").WithAlpha(0.3f));
        // The row of car rapides.
        for (int i = 0; i < 3; i++)
        {
            float x = w * (0.5f + 0.17f * i) - 40f, baseY = hy + 120f + i * 30f;
            Minibus(c, svg, x, baseY, 480f, Mottoes[i]);
            c.Surface("roof_rack" + (i + 1), "shelf", baseY - 480f * 0.72f, x + 40f, x + 440f, 0f, 1);
        }
        Minibus(c, svg, w * 0.08f, hy + 300f, 560f, Mottoes[3]);
        c.Surface("bonnet", "counter", hy + 300f - 560f * 0.3f, w * 0.08f + 20f, w * 0.08f + 160f, 0f, 1);
        // Oil drums.
        for (int i = 0; i < 3; i++)
        {
            float x = w * 0.42f + i * 110f, y = hy + 360f;
            svg.Rect(x, y - 180f, 96f, 180f, i == 1 ? Color.Hex("#C0392B") : Color.Hex("#2F6DB5"));
            svg.Path(new SvgPath().Rect(x, y - 130f, 96f, 10f).Rect(x, y - 60f, 96f, 10f), Color.Black.WithAlpha(0.25f));
            svg.Ellipse(x + 48f, y - 180f, 48f, 12f, Color.Hex("#5A5A5A"));
        }
        c.Surface("drums", "counter", hy + 180f, w * 0.42f, w * 0.42f + 316f, 0f, 1);
        // Jerrycans, a spare wheel against the drums, oil stains, and an apprentice with the fares' bag.
        for (int i = 0; i < 4; i++)
        {
            float jx = w * 0.25f + i * 90f, jy = hy + 460f;
            svg.Rect(jx, jy - 120f, 76f, 120f, i % 2 == 0 ? Color.Hex("#E8C13A") : Color.Hex("#3F8F4A"), 10f);
            svg.Rect(jx + 46f, jy - 140f, 20f, 24f, Color.Hex("#2A2A2A"), 4f);
        }
        c.Surface("jerrycans", "counter", hy + 340f, w * 0.25f, w * 0.25f + 346f, 0f, 1);
        svg.Ellipse(w * 0.42f - 40f, hy + 300f, 80f, 80f, Color.Hex("#1E1E1E"));
        svg.Ellipse(w * 0.42f - 40f, hy + 300f, 40f, 40f, Color.Hex("#8A8A8A"));
        svg.Path(new SvgPath().Ellipse(w * 0.6f, hy + 520f, 180f, 26f).Ellipse(w * 0.15f, hy + 560f, 140f, 22f), Color.Hex("#2A2420").WithAlpha(0.35f));
        PlaceKit.Figure(svg, w * 0.47f, hy + 520f, 300f, Color.Hex("#3FA7A0"), Color.Hex("#4E3224"), false);
        PlaceKit.Figure(svg, w * 0.34f, hy + 140f, 230f, Color.Hex("#E8553B"), Color.Hex("#5A3A28"), false);
        c.Surface("yard", "ground", h - 50f, w * 0.02f, w * 0.98f, h - hy - 460f, 2);

        // In front: the back of a car rapide on the right, its ladder and door; a stack of tyres on the left.
        var f = c.Front;
        float bx = w * 0.8f, by = h + 40f;
        f.Rect(bx, by - 640f, w * 0.22f, 640f, p[1], 30f);
        f.Rect(bx, by - 640f, w * 0.22f, 220f, p[2], 30f);
        f.Rect(bx + 60f, by - 600f, 300f, 150f, Color.Hex("#2C3E48"));
        f.Text(bx + 200f, by - 380f, 32f, Color.White, "ALHAMDOULILAH", bold: true);
        var ladder = new SvgPath().MoveTo(bx + 420f, by - 660f).LineTo(bx + 420f, by - 200f).MoveTo(bx + 500f, by - 660f).LineTo(bx + 500f, by - 200f);
        for (float y = by - 640f; y < by - 200f; y += 60f) ladder.MoveTo(bx + 420f, y).LineTo(bx + 500f, y);
        f.Stroke(ladder, Color.Hex("#D8D8D8"), 10f);
        var stripes = new SvgPath().Rect(bx, by - 300f, w * 0.22f, 20f).Rect(bx, by - 260f, w * 0.22f, 20f);
        f.Path(stripes, p.Accent(0));
        for (int i = 0; i < 4; i++) f.Ellipse(180f, h - 30f - i * 80f, 170f, 50f, Color.Hex("#1E1E1E"));
        for (int i = 0; i < 4; i++) f.Ellipse(180f, h - 30f - i * 80f, 80f, 22f, Color.Hex("#4A4A4A"));
        c.Surface("tyre_stack", "counter", h - 300f, 60f, 300f, 0f, 3);
        c.GroundY = hy;
    }

    /// <summary>A car rapide from the front, <paramref name="size"/> tall: blue and yellow body, painted bonnet, motto.</summary>
    private static void Minibus(BackdropCanvas c, SvgWriter s, float x, float baseY, float size, string motto)
    {
        var p = c.Palette;
        float bw = size * 0.95f;
        s.Ellipse(x + bw * 0.5f, baseY + 10f, bw * 0.6f, 30f, Color.Black.WithAlpha(0.22f));
        s.Rect(x, baseY - size * 0.7f, bw, size * 0.62f, p[1], 40f);
        s.Rect(x, baseY - size * 0.7f, bw, size * 0.22f, p[2], 40f);
        s.Rect(x + bw * 0.08f, baseY - size * 0.64f, bw * 0.84f, size * 0.2f, Color.Hex("#2C3E48"));
        s.Text(x + bw * 0.5f, baseY - size * 0.5f, size * 0.06f, Color.White, motto, bold: true);
        var paint = new SvgPath();
        for (int i = 0; i < 5; i++) paint.Polygon(x + bw * (0.1f + 0.18f * i), baseY - size * 0.36f, x + bw * (0.19f + 0.18f * i), baseY - size * 0.28f, x + bw * (0.1f + 0.18f * i), baseY - size * 0.2f);
        s.Path(paint, p.Accent(0));
        s.Path(new SvgPath().Circle(x + bw * 0.16f, baseY - size * 0.16f, size * 0.05f).Circle(x + bw * 0.84f, baseY - size * 0.16f, size * 0.05f), Color.Hex("#FFF6C0"));
        s.Rect(x + bw * 0.3f, baseY - size * 0.2f, bw * 0.4f, size * 0.08f, Color.Hex("#C8C8C8"));
        s.Path(new SvgPath().Rect(x + bw * 0.05f, baseY - size * 0.1f, bw * 0.18f, size * 0.12f).Rect(x + bw * 0.77f, baseY - size * 0.1f, bw * 0.18f, size * 0.12f), Color.Hex("#1E1E1E"));
        var rack = new SvgPath().MoveTo(x + bw * 0.06f, baseY - size * 0.72f).LineTo(x + bw * 0.94f, baseY - size * 0.72f);
        for (float t = 0.1f; t < 0.95f; t += 0.1f) rack.MoveTo(x + bw * t, baseY - size * 0.72f).LineTo(x + bw * t, baseY - size * 0.8f);
        s.Stroke(rack, Color.Hex("#D8D8D8"), 6f);
    }
}
