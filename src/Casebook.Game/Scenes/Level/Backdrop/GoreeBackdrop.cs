using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// Gorée in the bright morning: a lane of coloured colonial houses with wooden balconies and bougainvillea, and in the
/// middle the House of Slaves, its double curved staircase rising to the upper floor around the dark door that opens
/// on the sea; a sandy square with a baobab, and in front an old cannon and a low wall.
/// Palette: 0 sky, 1 the slave house's ochre-red, 2 sand, 3 wood of the balconies; 4 on, accents (the houses).
/// </summary>
internal static class GoreeBackdrop
{
    public static readonly string[] Defaults = { "#A7D8F0", "#C8553D", "#E8D3A8", "#6B4A2A", "#F2A65A", "#E56399", "#F6E7C1", "#D9774B", "#F7D046", "#7BC4B5" };

    public static readonly int[] Accents = { 4, 5, 6, 7, 8, 9 };

    public static void Paint(BackdropCanvas c)
    {
        var p = c.Palette;
        var svg = c.Svg;
        float hy = c.HorizonY, w = c.W, h = c.H;

        c.Sky(hy, p[0], BackdropPalette.Light(p[0], 0.6f));
        for (int i = 0; i < 4; i++) c.Cloud(c.Dice.Range(0.05f, 0.95f) * w, c.Dice.Range(0.08f, 0.3f) * hy, c.Dice.Range(70f, 130f), Color.White.WithAlpha(0.9f));
        svg.Ellipse(w * 0.2f, hy * 0.12f, 70f, 70f, Color.Hex("#FFF8D6"));

        // Houses on both sides, each its colour, with a wooden balcony, shutters and bougainvillea.
        // At the lane's end on the right, the harbour: the sea, the jetty and the ferry from Dakar tied up at it.
        Harbour(c, w * 0.84f, w, hy);
        float[] xs = { 0f, 0.14f, 0.68f };
        for (int i = 0; i < xs.Length; i++)
        {
            float x = w * xs[i], bw = w * 0.16f, top = hy * c.Dice.Range(0.18f, 0.3f);
            var col = p.Accent(i * 2 + 1);
            svg.Rect(x, top, bw + 2f, hy - top + 4f, svg.Vertical((0f, BackdropPalette.Light(col, 0.1f)), (1f, BackdropPalette.Shade(col, 0.88f))));
            svg.Path(new SvgPath().Polygon(x - 20f, top, x + bw * 0.5f, top - 120f, x + bw + 20f, top), Color.Hex("#A8432F"));
            PlaceKit.Window(svg, x + bw * 0.36f, top + 80f, bw * 0.28f, 170f, Color.Hex("#F4EBDD"), Color.Hex("#2E7D5A"), Color.Hex("#3D5566"));
            float by = top + 330f;
            svg.Rect(x - 10f, by, bw + 20f, 22f, p[3]);
            var rail = new SvgPath();
            for (float r = x; r < x + bw; r += 26f) rail.MoveTo(r, by - 80f).LineTo(r, by);
            rail.MoveTo(x - 10f, by - 80f).LineTo(x + bw + 10f, by - 80f);
            svg.Stroke(rail, p[3], 7f);
            c.Surface("balcony" + (i + 1), "sill", by, x + 10f, x + bw - 10f, 0f, 0);
            PlaceKit.Window(svg, x + bw * 0.36f, by + 80f, bw * 0.28f, 190f, Color.Hex("#F4EBDD"), Color.Hex("#2E7D5A"), Color.Hex("#3D5566"));
            Bougainvillea(c, svg, x, by - 130f, bw, 90f, 14, 1f);
        }

        // The House of Slaves: a wide ochre-red façade, the upper floor's windows, the double staircase and the door.
        float hx = w * 0.31f, hw = w * 0.37f, top2 = hy * 0.22f;
        svg.Rect(hx, top2, hw, hy - top2 + 4f, svg.Vertical((0f, BackdropPalette.Light(p[1], 0.12f)), (1f, BackdropPalette.Shade(p[1], 0.85f))));
        svg.Rect(hx - 20f, top2 - 30f, hw + 40f, 34f, BackdropPalette.Light(p[1], 0.35f));
        c.Speckles(hx, top2, hw, hy - top2, 120, 4f, 12f, BackdropPalette.Shade(p[1], 0.8f).WithAlpha(0.35f));
        for (int i = 0; i < 4; i++) PlaceKit.Window(svg, hx + hw * (0.14f + 0.21f * i) - 10f, top2 + 80f, 110f, 170f, Color.Hex("#F4EBDD"), Color.Hex("#2E6B4A"), Color.Hex("#3D4A55"));
        float landY = top2 + 330f, cx = hx + hw * 0.5f;
        // The landing on top of the two curved flights.
        svg.Rect(cx - 300f, landY, 600f, 30f, Color.Hex("#E9D8BE"));
        var rail2 = new SvgPath();
        for (float r = cx - 290f; r < cx + 300f; r += 24f) rail2.MoveTo(r, landY - 60f).LineTo(r, landY);
        rail2.MoveTo(cx - 300f, landY - 60f).LineTo(cx + 300f, landY - 60f);
        svg.Stroke(rail2, Color.Hex("#F4EBDD"), 7f);
        c.Surface("landing", "sill", landY, cx - 280f, cx + 280f, 0f, 0);
        foreach (float side in new[] { -1f, 1f })
        {
            var flight = new SvgPath().MoveTo(cx + side * 300f, landY).QuadTo(cx + side * 560f, landY + 60f, cx + side * 600f, hy)
                .LineTo(cx + side * 470f, hy).QuadTo(cx + side * 440f, landY + 120f, cx + side * 250f, landY + 30f).Close();
            svg.Path(flight, Color.Hex("#EFE2CC"));
            var steps = new SvgPath();
            for (int k = 1; k < 12; k++)
            {
                float t = k / 12f, y = landY + (hy - landY) * t;
                float xo = cx + side * (280f + 300f * MathF.Sqrt(t)), xi = cx + side * (250f + 220f * t);
                steps.MoveTo(xi, y).LineTo(xo, y);
            }
            svg.Stroke(steps, Color.Hex("#B9A888"), 5f);
            var rail = new SvgPath().MoveTo(cx + side * 300f, landY - 60f).QuadTo(cx + side * 580f, landY, cx + side * 620f, hy - 60f);
            svg.Stroke(rail, Color.Hex("#F4EBDD"), 10f);
        }
        // The door of no return, the sea bright through it.
        svg.Path(new SvgPath().Arch(cx - 90f, landY + 90f, 180f, hy - landY - 90f), Color.Hex("#2A1A12"));
        svg.Rect(cx - 50f, landY + 170f, 100f, hy - landY - 200f, svg.Vertical((0f, Color.Hex("#CFEFFA")), (1f, Color.Hex("#2A8FB8"))));
        // The name over the door, under the landing, where the visitors coming up the lane read it.
        PlaceKit.Sign(svg, cx, landY + 42f, 440f, 40f, Color.Hex("#F4EBDD"), Color.Hex("#6B2A1A"), "MAISON DES ESCLAVES");

        // The square: sand and paving stones, a baobab, visitors.
        svg.Rect(0f, hy, w, h - hy, svg.Vertical((0f, BackdropPalette.Shade(p[2], 0.85f)), (1f, p[2])));
        var stones = new SvgPath();
        for (int i = 0; i < 90; i++) stones.Ellipse(c.Dice.Range(0f, w), c.Dice.Range(hy + 20f, h), c.Dice.Range(20f, 50f), c.Dice.Range(8f, 18f));
        svg.Path(stones, BackdropPalette.Shade(p[2], 0.8f).WithAlpha(0.6f));
        float bx = w * 0.97f;
        svg.Path(new SvgPath().Polygon(bx - 110f, hy + 200f, bx + 110f, hy + 200f, bx + 70f, hy - 300f, bx - 70f, hy - 300f), Color.Hex("#8C7A6A"));
        PlaceKit.Foliage(svg, c.Dice, 8, bx, hy - 400f, 300f, -100f, 60f, (100f, 160f), (60f, 100f), Color.Hex("#6E9A4A"));
        for (int i = 0; i < 3; i++) PlaceKit.Figure(svg, w * (0.25f + 0.2f * i), hy + 60f, 200f, p.Accent(i + 3), Color.Hex("#5A3A28"), i == 1);
        c.Surface("square", "ground", h - 60f, w * 0.02f, w * 0.98f, h - hy - 200f, 2);
        c.Surface("doorstep", "ground", hy + 30f, cx - 260f, cx + 260f, 20f, 1);

        // In front: a low wall with a cannon on it on the left, bougainvillea on the right.
        var f = c.Front;
        float wy = h - 150f;
        f.Rect(-10f, wy, w * 0.42f, 170f, Color.Hex("#D9C8A9"));
        f.Rect(-10f, wy - 20f, w * 0.43f, 24f, Color.Hex("#C4B08C"));
        // The wall's stone courses, then weathering that stays on the stones.
        var joints = new SvgPath();
        for (int row = 0; row < 4; row++)
        {
            float jy = wy + 8f + row * 40f;
            joints.MoveTo(-10f, jy).LineTo(w * 0.41f, jy);
            for (float jx = (row % 2) * 60f; jx < w * 0.41f; jx += 120f) joints.MoveTo(jx, jy).LineTo(jx, jy + 40f);
        }
        f.Stroke(joints, Color.Hex("#B39F7B").WithAlpha(0.8f), 4f);
        c.Speckles(0f, wy + 6f, w * 0.41f, 140f, 50, 2f, 6f, Color.Hex("#B39F7B").WithAlpha(0.45f), f);
        // An old cannon on its wooden carriage, the barrel tapering to the muzzle over the wall.
        float cx0 = 240f, cy0 = wy - 70f;
        f.Path(new SvgPath().Polygon(cx0 - 20f, wy - 20f, cx0 + 260f, wy - 20f, cx0 + 220f, cy0 + 10f, cx0 + 20f, cy0 + 20f), Color.Hex("#6B4A2A"));
        var barrel = new SvgPath().MoveTo(cx0, cy0 - 34f).LineTo(cx0 + 520f, cy0 - 70f).LineTo(cx0 + 524f, cy0 - 36f).LineTo(cx0 + 4f, cy0 + 30f).Close();
        f.Path(barrel, f.Vertical((0f, Color.Hex("#5A5A5A")), (0.45f, Color.Hex("#2E2E2E")), (1f, Color.Hex("#1A1A1A"))));
        f.Ellipse(cx0 - 6f, cy0 - 2f, 22f, 36f, Color.Hex("#2A2A2A"));
        f.Stroke(new SvgPath().MoveTo(cx0 + 120f, cy0 - 48f).LineTo(cx0 + 124f, cy0 + 18f).MoveTo(cx0 + 380f, cy0 - 64f).LineTo(cx0 + 384f, cy0 - 24f),
            Color.Hex("#444444"), 12f);
        f.Ellipse(cx0 + 526f, cy0 - 53f, 10f, 18f, Color.Hex("#0E0E0E"));
        f.Ellipse(cx0 + 60f, wy - 20f, 46f, 46f, Color.Hex("#5A3A22"));
        f.Ellipse(cx0 + 60f, wy - 20f, 16f, 16f, Color.Hex("#3A2414"));
        f.Ellipse(cx0 + 200f, wy - 20f, 46f, 46f, Color.Hex("#5A3A22"));
        f.Ellipse(cx0 + 200f, wy - 20f, 16f, 16f, Color.Hex("#3A2414"));
        c.Surface("wall_top", "sill", wy - 20f, w * 0.26f, w * 0.4f, 0f, 3);
        Bougainvillea(c, f, w * 0.82f, h - 320f, w * 0.2f, 320f, 34, 1.4f);
        c.GroundY = hy;
    }

    /// <summary>The sea seen past the last house, from <paramref name="x0"/> to <paramref name="x1"/>: the jetty and the white ferry at it.</summary>
    private static void Harbour(BackdropCanvas c, float x0, float x1, float hy)
    {
        var svg = c.Svg;
        float sea = hy - 190f, width = x1 - x0;
        svg.Rect(x0, sea, width, hy - sea + 4f, svg.Vertical((0f, Color.Hex("#2C8FB8")), (1f, Color.Hex("#6CC3DE"))));
        var glints = new SvgPath();
        for (int i = 0; i < 14; i++) glints.Ellipse(x0 + c.Dice.Range(0f, width), sea + c.Dice.Range(10f, hy - sea - 10f), c.Dice.Range(14f, 30f), 3f);
        svg.Path(glints, Color.White.WithAlpha(0.5f));
        // The ferry: a white hull with a blue band, two decks of windows, a yellow funnel.
        float fx = x0 + 40f, fy = hy - 70f, fl = width - 60f;
        svg.Path(new SvgPath().MoveTo(fx, fy - 70f).LineTo(fx + fl, fy - 70f).LineTo(fx + fl - 40f, fy).LineTo(fx + 30f, fy).Close(), Color.Hex("#F7F7F2"));
        svg.Rect(fx + 20f, fy - 30f, fl - 50f, 16f, Color.Hex("#2F6DB5"));
        svg.Rect(fx + 60f, fy - 140f, fl - 150f, 72f, Color.Hex("#F1F1EA"));
        svg.Rect(fx + 110f, fy - 200f, fl - 260f, 62f, Color.Hex("#ECECE4"));
        var panes = new SvgPath();
        for (float x = fx + 80f; x < fx + fl - 110f; x += 46f) panes.Rect(x, fy - 122f, 28f, 26f);
        for (float x = fx + 130f; x < fx + fl - 170f; x += 46f) panes.Rect(x, fy - 184f, 28f, 24f);
        svg.Path(panes, Color.Hex("#3D5566"));
        svg.Rect(fx + fl * 0.55f, fy - 270f, 44f, 72f, Color.Hex("#F2C230"));
        svg.Rect(fx + fl * 0.55f, fy - 270f, 44f, 14f, Color.Hex("#2A2A2A"));
        svg.Text(fx + fl * 0.5f, fy - 40f, 24f, Color.Hex("#2F6DB5"), "COUMBA CASTEL", bold: true);
        // The jetty's stone edge along the front.
        svg.Rect(x0 - 10f, hy - 24f, width + 20f, 28f, Color.Hex("#CBB892"));
    }

    /// <summary>
    /// Bougainvillea over a band: leafy clumps, then bracts in clusters of three shades of magenta, lit on top, so it
    /// reads as a flowering creeper and not as dots, even zoomed in.
    /// </summary>
    private static void Bougainvillea(BackdropCanvas c, SvgWriter into, float x, float y, float width, float height, int clusters, float scale)
    {
        var leaves = new SvgPath();
        var dark = new SvgPath();
        var mid = new SvgPath();
        var light = new SvgPath();
        for (int i = 0; i < clusters; i++)
        {
            float cx = x + c.Dice.Range(0f, width), cy = y + c.Dice.Range(0f, height), r = c.Dice.Range(16f, 26f) * scale;
            leaves.Ellipse(cx - r * 0.9f, cy + r * 0.6f, r * 0.9f, r * 0.45f).Ellipse(cx + r * 1.0f, cy + r * 0.3f, r * 0.8f, r * 0.4f);
            for (int k = 0; k < 6; k++)
            {
                float a = k * MathF.PI / 3f + c.Dice.Range(-0.3f, 0.3f), d = r * c.Dice.Range(0.3f, 0.9f);
                float bx = cx + MathF.Cos(a) * d, by = cy + MathF.Sin(a) * d * 0.8f, br = r * c.Dice.Range(0.35f, 0.55f);
                (k % 3 == 0 ? dark : k % 3 == 1 ? mid : light).Ellipse(bx, by, br, br * 0.8f);
            }
        }
        into.Path(leaves, Color.Hex("#3F7A3A"));
        into.Path(dark, Color.Hex("#A3195B"));
        into.Path(mid, Color.Hex("#D6337F"));
        into.Path(light, Color.Hex("#F06BA8"));
    }
}
