using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// Sandaga market at noon: the market hall's ochre neo-Sudanese façade with its pointed merlons, pilasters and great
/// arched gate under the sign "MARCHÉ SANDAGA", rows of stalls under striped awnings heaped with cloth, baskets and
/// pots, and in front the boards of a stall's counter.
/// Palette: 0 sky, 1 the hall's ochre, 2 its red trim, 3 wood, 4 the beaten ground; 5 on, accents (awnings, cloth).
/// </summary>
internal static class SandagaBackdrop
{
    public static readonly string[] Defaults = { "#8FCBEA", "#D9A45E", "#A8432F", "#8A5A2B", "#C9AE86", "#E8553B", "#F2C230", "#2E8B57", "#2F6DB5", "#8E44AD" };

    public static readonly int[] Accents = { 5, 6, 7, 8, 9 };

    public static void Paint(BackdropCanvas c)
    {
        var p = c.Palette;
        var svg = c.Svg;
        float hy = c.HorizonY, w = c.W, h = c.H;
        float roof = hy * 0.22f;

        c.Sky(roof + 60f, p[0], BackdropPalette.Light(p[0], 0.5f));
        // The hall: a wall with a crenellated top, pilasters ending in pinnacles, arched bays and the gate.
        svg.Rect(0f, roof, w, hy - roof + 4f, svg.Vertical((0f, BackdropPalette.Light(p[1], 0.1f)), (1f, BackdropPalette.Shade(p[1], 0.85f))));
        var merlons = new SvgPath();
        for (float x = 0f; x < w; x += 80f) merlons.Polygon(x, roof + 2f, x + 40f, roof - 50f, x + 80f, roof + 2f);
        svg.Path(merlons, p[1]);
        svg.Rect(0f, roof + 30f, w, 26f, p[2]);
        var pilasters = new SvgPath();
        var pinnacles = new SvgPath();
        for (int i = 0; i <= 10; i++)
        {
            float x = w * i / 10f;
            pilasters.Rect(x - 26f, roof - 20f, 52f, hy - roof + 20f);
            pinnacles.Polygon(x - 30f, roof - 20f, x, roof - 120f, x + 30f, roof - 20f);
        }
        svg.Path(pinnacles, BackdropPalette.Shade(p[1], 0.9f));
        svg.Path(pilasters, BackdropPalette.Shade(p[1], 0.92f));
        var bays = new SvgPath();
        var grilles = new SvgPath();
        for (int i = 0; i < 10; i++)
        {
            if (i == 4 || i == 5) continue;
            float x = w * (i + 0.5f) / 10f - 80f;
            bays.Arch(x, roof + 110f, 160f, 240f);
            for (float g = x + 20f; g < x + 160f; g += 30f) grilles.MoveTo(g, roof + 150f).LineTo(g, roof + 350f);
        }
        svg.Path(bays, BackdropPalette.Shade(p[2], 0.55f));
        svg.Stroke(grilles, BackdropPalette.Light(p[1], 0.2f), 6f);
        float gx = w * 0.5f;
        svg.Path(new SvgPath().Arch(gx - 260f, roof + 130f, 520f, hy - roof - 130f), BackdropPalette.Shade(p[2], 0.7f));
        svg.Path(new SvgPath().Arch(gx - 210f, roof + 180f, 420f, hy - roof - 180f), Color.Hex("#3A2418"));
        // The market's name hangs across the gate, low enough for the opening view to show it under the top bar.
        PlaceKit.Sign(svg, gx, hy - 320f, 600f, 64f, Color.Hex("#F4EBDD"), p[2], "MARCHÉ SANDAGA");
        c.Speckles(0f, roof, w, hy - roof, 220, 3f, 8f, BackdropPalette.Shade(p[1], 0.8f).WithAlpha(0.35f));
        // Shoppers in the gate.
        for (int i = 0; i < 5; i++) PlaceKit.Figure(svg, gx - 150f + i * 75f, hy, 150f + c.Dice.Range(-20f, 20f), p.Accent(i), Color.Hex("#5A3A28"), i % 2 == 0);

        // The ground.
        svg.Rect(0f, hy, w, h - hy, svg.Vertical((0f, BackdropPalette.Shade(p[4], 0.8f)), (1f, p[4])));
        c.Speckles(0f, hy, w, h - hy, 320, 2f, 6f, BackdropPalette.Shade(p[4], 0.7f).WithAlpha(0.5f));

        // Two stalls on each side of the gate: awning, posts, a counter with goods, a shelf behind.
        float counterY = hy + (h - hy) * 0.42f;
        float[] stalls = { 0.02f, 0.24f, 0.58f, 0.8f };
        for (int i = 0; i < stalls.Length; i++)
        {
            float x = w * stalls[i], sw = w * 0.19f;
            var posts = new SvgPath().Rect(x + 10f, hy - 380f, 22f, counterY - hy + 400f).Rect(x + sw - 32f, hy - 380f, 22f, counterY - hy + 400f);
            svg.Path(posts, BackdropPalette.Shade(p[3], 0.8f));
            // The shelf at the back of the stall, stacked with rolls of cloth.
            float shelfY = hy - 120f;
            svg.Rect(x + 20f, shelfY, sw - 40f, 18f, p[3]);
            for (int k = 0; k < 7; k++) svg.Rect(x + 40f + k * (sw - 80f) / 7f, shelfY - 110f, (sw - 80f) / 7f - 6f, 110f, p.Accent(i + k), 6f);
            c.Surface("shelf" + (i + 1), "shelf", shelfY, x + 30f, x + sw - 30f, 0f, 0);
            // Inside the stall: a bench of folded cloth in stacks, and lengths of wax print hung from the awning's bar.
            float benchY = hy + 190f;
            svg.Rect(x + 60f, benchY, sw - 120f, 22f, BackdropPalette.Shade(p[3], 0.9f));
            svg.Path(new SvgPath().Rect(x + 80f, benchY + 22f, 16f, 90f).Rect(x + sw - 96f, benchY + 22f, 16f, 90f), BackdropPalette.Shade(p[3], 0.6f));
            for (int k = 0; k < 3; k++)
            {
                float bx = x + 80f + k * (sw - 160f) * 0.38f;
                for (int layer = 0; layer < 4; layer++)
                    svg.Rect(bx + layer * 3f, benchY - 26f * (layer + 1), 90f, 24f, p.Accent(i + k + layer * 2), 5f);
            }
            c.Surface("bench" + (i + 1), "shelf", benchY, x + 70f, x + sw - 70f, 0f, 0);
            foreach (float side in new[] { x + 40f, x + sw - 110f })
                WaxLength(svg, side, hy - 300f, 70f, 520f + c.Dice.Range(-40f, 40f), p.Accent(i + (side > x + 100f ? 3 : 1)), p.Accent(i + 2));
            PlaceKit.Awning(svg, x - 20f, hy - 420f, sw + 40f, 120f, p.Accent(i), Color.Hex("#F4EBDD"));
            // The counter: boards on trestles, with a heap of goods at one end.
            svg.Rect(x, counterY, sw, 30f, BackdropPalette.Light(p[3], 0.2f));
            svg.Rect(x + 10f, counterY + 30f, sw - 20f, 160f, BackdropPalette.Shade(p[3], 0.7f));
            var boards = new SvgPath();
            for (float b = counterY + 70f; b < counterY + 190f; b += 40f) boards.MoveTo(x + 10f, b).LineTo(x + sw - 10f, b);
            svg.Stroke(boards, BackdropPalette.Shade(p[3], 0.5f), 4f);
            c.Surface("counter" + (i + 1), "counter", counterY, x + 20f, x + sw - 20f, 0f, 1);
            PlaceKit.Basket(svg, x + sw * 0.2f, counterY, 60f, Color.Hex("#D9B26A"));
            // A heap of produce at the far end of the counter: tomatoes, onions, peppers by stall.
            Color[] produce = { Color.Hex("#D7263D"), Color.Hex("#C98B4A"), Color.Hex("#2E8B57"), Color.Hex("#F2A33A") };
            var heap = new SvgPath();
            for (int k = 0; k < 10; k++)
            {
                int row = k < 4 ? 0 : k < 7 ? 1 : k < 9 ? 2 : 3;
                int col = k - (row == 0 ? 0 : row == 1 ? 4 : row == 2 ? 7 : 9);
                heap.Circle(x + sw * 0.62f + col * 34f + row * 17f, counterY - 16f - row * 28f, 17f);
            }
            svg.Path(heap, produce[i % produce.Length]);
        }
        // Sacks of rice and onions on the ground by the stalls, a porter's barrow between them.
        var sacks = new SvgPath();
        foreach (float sx in new[] { w * 0.21f, w * 0.45f, w * 0.77f })
            for (int k = 0; k < 3; k++)
                sacks.MoveTo(sx + k * 70f - 40f, counterY + 200f).QuadTo(sx + k * 70f - 50f, counterY + 90f, sx + k * 70f, counterY + 80f)
                    .QuadTo(sx + k * 70f + 50f, counterY + 90f, sx + k * 70f + 40f, counterY + 200f).Close();
        svg.Path(sacks, Color.Hex("#E9DCC0"));
        var ties = new SvgPath();
        foreach (float sx in new[] { w * 0.21f, w * 0.45f, w * 0.77f })
            for (int k = 0; k < 3; k++) ties.MoveTo(sx + k * 70f - 18f, counterY + 100f).LineTo(sx + k * 70f + 18f, counterY + 100f);
        svg.Stroke(ties, Color.Hex("#A8432F"), 6f);
        svg.Rect(w * 0.52f, counterY + 150f, 260f, 30f, BackdropPalette.Shade(p[3], 0.9f));
        svg.Ellipse(w * 0.52f + 40f, counterY + 200f, 34f, 34f, Color.Hex("#2A2A2A"));
        svg.Stroke(new SvgPath().MoveTo(w * 0.52f + 260f, counterY + 160f).LineTo(w * 0.52f + 380f, counterY + 100f), BackdropPalette.Shade(p[3], 0.8f), 12f);
        c.Surface("barrow", "counter", counterY + 150f, w * 0.52f + 10f, w * 0.52f + 250f, 0f, 1);
        // The aisle into the gate, between the middle stalls, where porters set their loads down.
        c.Surface("aisle", "ground", hy + 330f, w * 0.445f, w * 0.565f, 220f, 0);
        // The trodden ground from the stalls' foot to the long counter in front, where baskets and sacks are set down.
        c.Surface("ground", "ground", h - 180f, w * 0.02f, w * 0.98f, h - 180f - counterY - 200f, 1);

        // In front: a long stall counter across the bottom, its cloth hanging, with a basket and a stack of bowls.
        var f = c.Front;
        float fy = h - 170f;
        f.Rect(-10f, fy, w * 0.4f, 24f, BackdropPalette.Light(p[3], 0.25f));
        f.Rect(-10f, fy + 24f, w * 0.38f, 200f, BackdropPalette.Shade(p[3], 0.7f));
        var drape = new SvgPath().MoveTo(-10f, fy + 24f).LineTo(w * 0.38f, fy + 24f).WaveTo(w * 0.38f, -10f, fy + 130f, 16f, 120f).Close();
        f.Path(drape, p.Accent(4));
        var motif = new SvgPath();
        for (float x = 20f; x < w * 0.37f; x += 90f) motif.Polygon(x, fy + 60f, x + 24f, fy + 84f, x, fy + 108f, x - 24f, fy + 84f);
        f.Path(motif, Color.Hex("#F2C230"));
        PlaceKit.Basket(f, w * 0.92f, h + 10f, 170f, Color.Hex("#C9964F"));
        c.Surface("front_counter", "counter", fy, 20f, w * 0.37f, 0f, 3);
        c.GroundY = hy;
    }

    /// <summary>A length of wax print hung from a bar: a cloth with a scalloped hem, bands and a repeated motif.</summary>
    private static void WaxLength(SvgWriter svg, float x, float top, float width, float length, Color ground, Color motif)
    {
        var cloth = new SvgPath().MoveTo(x, top).LineTo(x + width, top).LineTo(x + width + 6f, top + length).QuadTo(x + width * 0.5f, top + length + 18f, x - 6f, top + length).Close();
        svg.Path(cloth, ground);
        var marks = new SvgPath();
        for (float y = top + 40f; y < top + length - 30f; y += 70f)
        {
            marks.Circle(x + width * 0.5f, y, width * 0.22f);
            marks.Polygon(x + 8f, y + 35f, x + width * 0.5f, y + 22f, x + width - 8f, y + 35f, x + width * 0.5f, y + 48f);
        }
        svg.Path(marks, motif);
        svg.Path(new SvgPath().Rect(x + width * 0.7f, top, width * 0.12f, length), Color.Black.WithAlpha(0.12f));
    }
}
