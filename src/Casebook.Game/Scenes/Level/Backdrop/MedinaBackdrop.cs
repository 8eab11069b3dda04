using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// A street of the Médina at noon: the Grande Mosquée's tall minaret above the roofs, two-storey houses in faded
/// colours with shuttered windows and balconies, shop fronts with their painted signs, wires across the sky, a neem tree
/// and a street seller under her parasol on the wide pavement, a sandy street with a horse cart, and in front a shop's table and a low wall.
/// Palette: 0 sky, 1 street sand, 2 pavement, 3 wood; 4 on, accents (the façades).
/// </summary>
internal static class MedinaBackdrop
{
    public static readonly string[] Defaults = { "#8FD3F4", "#D9BE8C", "#BFAE93", "#7A4E2A", "#F28C28", "#F7E07A", "#5DADE2", "#E57373", "#7BC47F", "#B39DDB" };

    public static readonly int[] Accents = { 4, 5, 6, 7, 8, 9 };

    private static readonly string[] Shops = { "ALIMENTATION", "TAILLEUR", "QUINCAILLERIE", "TÉLÉCENTRE", "BOUTIQUE", "COIFFURE" };

    public static void Paint(BackdropCanvas c)
    {
        var p = c.Palette;
        var svg = c.Svg;
        float hy = c.HorizonY, w = c.W, h = c.H;

        c.Sky(hy, p[0], BackdropPalette.Light(p[0], 0.5f));
        for (int i = 0; i < 3; i++) c.Cloud(c.Dice.Range(0.1f, 0.9f) * w, c.Dice.Range(0.08f, 0.25f) * hy, c.Dice.Range(80f, 130f), Color.White.WithAlpha(0.85f));
        // The minaret of the Grande Mosquée, square and tiered, its top green: low enough, and clear of the timer in the
        // middle of the top bar, to stand whole in every opening view.
        float mx = w * 2f / 3f, mt = 400f;
        svg.Rect(mx - 70f, mt + 120f, 140f, hy * 0.62f - mt - 100f, Color.Hex("#EFE6D2"));
        svg.Rect(mx - 90f, mt + 260f, 180f, 24f, Color.Hex("#DCCFB6"));
        svg.Rect(mx - 55f, mt + 60f, 110f, 70f, Color.Hex("#3E8E5E"));
        svg.Path(new SvgPath().Polygon(mx - 60f, mt + 62f, mx, mt - 10f, mx + 60f, mt + 62f), Color.Hex("#2E7D4F"));
        svg.Path(new SvgPath().Arch(mx - 30f, mt + 150f, 24f, 60f).Arch(mx + 6f, mt + 150f, 24f, 60f).Arch(mx - 12f, mt + 320f, 24f, 50f), Color.Hex("#4A6B5A"));

        // The houses: a row of façades each with its colour, windows, a balcony and a shop at street level.
        int n = 6;
        float bw = w / n;
        for (int i = 0; i < n; i++)
        {
            float x = i * bw, top = hy * c.Dice.Range(0.3f, 0.45f);
            if (i == 3 || i == 4) top = hy * 0.62f;
            var col = p.Accent(i);
            svg.Rect(x, top, bw + 2f, hy - top + 4f, svg.Vertical((0f, BackdropPalette.Light(col, 0.15f)), (1f, BackdropPalette.Shade(col, 0.85f))));
            svg.Rect(x - 6f, top - 20f, bw + 14f, 24f, BackdropPalette.Light(col, 0.4f));
            c.Speckles(x, top, bw, hy - top, 50, 4f, 12f, BackdropPalette.Shade(col, 0.85f).WithAlpha(0.4f));
            float shopTop = hy - 330f;
            if (shopTop - top > 240f)
            {
                PlaceKit.Window(svg, x + bw * 0.32f, top + 60f, bw * 0.14f, 150f, Color.Hex("#F4EBDD"), p.Accent(i + 2), Color.Hex("#3D5566"));
                PlaceKit.Window(svg, x + bw * 0.62f, top + 60f, bw * 0.14f, 150f, Color.Hex("#F4EBDD"), p.Accent(i + 2), Color.Hex("#3D5566"));
                // The balcony's rail.
                float by = top + 240f;
                svg.Rect(x + bw * 0.15f, by, bw * 0.7f, 16f, Color.Hex("#5A4A3A"));
                var rail = new SvgPath();
                for (float r = x + bw * 0.16f; r < x + bw * 0.85f; r += 22f) rail.MoveTo(r, by - 70f).LineTo(r, by);
                rail.MoveTo(x + bw * 0.15f, by - 70f).LineTo(x + bw * 0.85f, by - 70f);
                svg.Stroke(rail, Color.Hex("#5A4A3A"), 5f);
                c.Surface("balcony" + (i + 1), "sill", by, x + bw * 0.18f, x + bw * 0.82f, 0f, 0);
            }
            // The shop: a dark open front, its sign, a step.
            svg.Rect(x + bw * 0.12f, shopTop + 90f, bw * 0.76f, 240f, Color.Hex("#3A2A20"));
            var goods = new SvgPath();
            for (int k = 0; k < 6; k++) goods.Rect(x + bw * 0.16f + k * bw * 0.115f, shopTop + 140f, bw * 0.09f, 60f);
            svg.Path(goods, p.Accent(i + 3).WithAlpha(0.8f));
            svg.Rect(x + bw * 0.14f, shopTop + 200f, bw * 0.72f, 14f, p[3]);
            c.Surface("shop_shelf" + (i + 1), "shelf", shopTop + 200f, x + bw * 0.16f, x + bw * 0.84f, 0f, 0);
            PlaceKit.Sign(svg, x + bw * 0.5f, shopTop + 20f, bw * 0.72f, 56f, Color.Hex("#F6F1E4"), Color.Hex("#1F4E79"), Shops[i % Shops.Length]);
            svg.Rect(x + bw * 0.08f, hy - 10f, bw * 0.84f, 20f, p[2]);
        }
        // Wires strung between the houses.
        var wires = new SvgPath();
        for (int i = 0; i < 3; i++) wires.MoveTo(0f, hy * (0.2f + 0.07f * i)).QuadTo(w * 0.5f, hy * (0.3f + 0.07f * i), w, hy * (0.18f + 0.06f * i));
        svg.Stroke(wires, Color.Hex("#2A2A2A").WithAlpha(0.7f), 4f);

        // The street: a wide pavement where the shops' wares spill out, then sand with tyre tracks and a few passers-by.
        svg.Rect(0f, hy, w, 170f, p[2]);
        svg.Rect(0f, hy + 160f, w, 14f, BackdropPalette.Shade(p[2], 0.75f));
        svg.Rect(0f, hy + 174f, w, h - hy - 174f, svg.Vertical((0f, BackdropPalette.Shade(p[1], 0.85f)), (1f, p[1])));
        var tracks = new SvgPath().MoveTo(0f, hy + 300f).QuadTo(w * 0.5f, hy + 260f, w, hy + 330f).MoveTo(0f, hy + 360f).QuadTo(w * 0.5f, hy + 320f, w, hy + 390f);
        svg.Stroke(tracks, BackdropPalette.Shade(p[1], 0.75f).WithAlpha(0.6f), 10f);
        c.Speckles(0f, hy + 174f, w, h - hy, 320, 2f, 6f, BackdropPalette.Shade(p[1], 0.7f).WithAlpha(0.5f));
        // Sacks of rice and onions at the grocer's door, a stack of buckets at the ironmonger's.
        for (int k = 0; k < 3; k++)
            svg.Path(new SvgPath().MoveTo(bw * 0.62f + k * 70f, hy + 60f).QuadTo(bw * 0.6f + k * 70f, hy - 30f, bw * 0.66f + k * 70f, hy - 40f)
                .LineTo(bw * 0.72f + k * 70f, hy - 40f).QuadTo(bw * 0.78f + k * 70f, hy - 30f, bw * 0.76f + k * 70f, hy + 60f).Close(), Color.Hex(k == 1 ? "#C9A15E" : "#EDE4D0"));
        for (int k = 0; k < 4; k++) svg.Path(new SvgPath().Polygon(bw * 2.72f - 40f, hy + 50f - k * 30f, bw * 2.72f + 40f, hy + 50f - k * 30f, bw * 2.72f + 50f, hy + 20f - k * 30f, bw * 2.72f - 50f, hy + 20f - k * 30f), p.Accent(k + 1));
        for (int i = 0; i < 3; i++) PlaceKit.Figure(svg, w * (0.28f + 0.3f * i) + c.Dice.Range(-60f, 60f), hy + 150f, 220f, p.Accent(i + 1), Color.Hex("#4E3224"), i % 2 == 1);
        // A neem tree growing from the pavement between two houses, its crown above the signs.
        float tx = bw * 2f;
        svg.Path(new SvgPath().Polygon(tx - 34f, hy + 130f, tx + 34f, hy + 130f, tx + 22f, hy - 420f, tx - 22f, hy - 420f), Color.Hex("#6B4A2A"));
        svg.Ellipse(tx, hy + 128f, 70f, 16f, BackdropPalette.Shade(p[2], 0.7f));
        PlaceKit.Foliage(svg, c.Dice, 11, tx, hy - 600f, 320f, -130f, 90f, (110f, 180f), (70f, 110f), Color.Hex("#3E7D3A"));
        PlaceKit.Foliage(svg, c.Dice, 8, tx, hy - 650f, 280f, -90f, 60f, (50f, 90f), (30f, 60f), Color.Hex("#5FA04A"));
        // The street seller under her parasol, her tray of beads, papers and pens on a folding table.
        float sx = w * 0.6f, sy = hy + 120f;
        PlaceKit.Figure(svg, sx + 190f, sy - 10f, 300f, Color.Hex("#8E44AD"), Color.Hex("#4E3224"), true);
        svg.Stroke(new SvgPath().MoveTo(sx + 260f, sy).LineTo(sx + 260f, sy - 420f), Color.Hex("#5A4A3A"), 8f);
        svg.Path(new SvgPath().MoveTo(sx + 20f, sy - 380f).QuadTo(sx + 260f, sy - 540f, sx + 500f, sy - 380f).Close(), Color.Hex("#E8553B"));
        svg.Path(new SvgPath().MoveTo(sx + 140f, sy - 430f).QuadTo(sx + 260f, sy - 530f, sx + 380f, sy - 430f).Close(), Color.Hex("#F2C230"));
        svg.Rect(sx - 10f, sy, 320f, 20f, BackdropPalette.Light(p[3], 0.2f));
        svg.Path(new SvgPath().Polygon(sx + 10f, sy + 20f, sx + 30f, sy + 20f, sx + 290f, sy + 140f, sx + 270f, sy + 140f).Polygon(sx + 270f, sy + 20f, sx + 290f, sy + 20f, sx + 30f, sy + 140f, sx + 10f, sy + 140f), p[3]);
        c.Surface("seller_table", "counter", sy, sx, sx + 300f, 0f, 1);
        // A horse cart left in the street, loaded for the market: its plank bed on two spoked wheels, the shafts down.
        float cx = w * 0.42f, cy = hy + 400f, cw = 520f;
        svg.Stroke(new SvgPath().MoveTo(cx + cw, cy + 10f).LineTo(cx + cw + 300f, cy + 120f).MoveTo(cx + cw, cy + 40f).LineTo(cx + cw + 300f, cy + 150f), BackdropPalette.Shade(p[3], 0.8f), 14f);
        svg.Rect(cx, cy, cw, 34f, p[3]);
        svg.Path(new SvgPath().Rect(cx, cy - 60f, 14f, 60f).Rect(cx + cw - 14f, cy - 60f, 14f, 60f), BackdropPalette.Shade(p[3], 0.8f));
        foreach (float wx in new[] { cx + 90f, cx + cw - 90f })
        {
            svg.Stroke(new SvgPath().Circle(wx, cy + 90f, 80f), Color.Hex("#4A3222"), 14f);
            var spokes = new SvgPath();
            for (int k = 0; k < 6; k++) spokes.MoveTo(wx, cy + 90f).LineTo(wx + MathF.Cos(k * MathF.PI / 3f) * 78f, cy + 90f + MathF.Sin(k * MathF.PI / 3f) * 78f);
            svg.Stroke(spokes, Color.Hex("#4A3222"), 6f);
        }
        c.Surface("cart", "counter", cy, cx + 10f, cx + cw - 10f, 0f, 2);
        c.Surface("pavement", "ground", hy + 150f, w * 0.02f, w * 0.98f, 130f, 0);
        c.Surface("street", "ground", h - 250f, w * 0.02f, w * 0.98f, h - hy - 450f, 2);

        // In front: a vendor's table on the left, a low whitewashed wall with a potted plant on the right.
        var f = c.Front;
        float ty = h - 210f;
        f.Rect(-10f, ty, 760f, 28f, BackdropPalette.Light(p[3], 0.2f));
        f.Path(new SvgPath().Rect(20f, ty + 28f, 26f, 200f).Rect(680f, ty + 28f, 26f, 200f), BackdropPalette.Shade(p[3], 0.8f));
        f.Rect(-10f, ty + 28f, 760f, 90f, Color.Hex("#2F6DB5"));
        f.Path(new SvgPath().Rect(40f, ty + 50f, 700f, 14f).Rect(40f, ty + 84f, 700f, 14f), Color.Hex("#F2C230"));
        c.Surface("vendor_table", "counter", ty, 20f, 730f, 0f, 3);
        float wy = h - 150f;
        f.Rect(w * 0.7f, wy, w * 0.32f, 160f, Color.Hex("#EFE8DA"));
        f.Rect(w * 0.7f, wy - 16f, w * 0.32f, 20f, Color.Hex("#D8CDBA"));
        // The coping's shadow and a damp foot give the whitewash its depth.
        f.Rect(w * 0.7f, wy + 4f, w * 0.32f, 16f, Color.Hex("#CFC3AC").WithAlpha(0.7f));
        f.Rect(w * 0.7f, wy + 126f, w * 0.32f, 34f, Color.Hex("#BFAF94").WithAlpha(0.6f));
        c.Speckles(w * 0.7f, wy, w * 0.3f, 150f, 40, 3f, 9f, Color.Hex("#C9BBA3").WithAlpha(0.6f), f);
        f.Path(new SvgPath().Polygon(w * 0.9f - 60f, wy - 16f, w * 0.9f + 60f, wy - 16f, w * 0.9f + 45f, wy - 120f, w * 0.9f - 45f, wy - 120f), Color.Hex("#B5542E"));
        f.Ellipse(w * 0.9f, wy - 170f, 110f, 80f, Color.Hex("#4E8F3A"));
        c.Surface("low_wall", "sill", wy - 16f, w * 0.71f, w * 0.86f, 0f, 3);
        c.GroundY = hy;
    }
}
