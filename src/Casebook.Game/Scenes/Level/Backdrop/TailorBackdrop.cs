using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// A tailor's workshop in Colobane under its lamps: shelves stacked with bolts of wax cloth, boubous on hangers and a
/// rack of garments to alter, a window on the street with the sign "COUTURE", three black sewing machines sewing on
/// their tables, baskets of rolled lengths, offcuts on the floor, a pattern and a tape measure on the wall, a
/// dressmaker's dummy, and in front the edge of the cutting table with a length of cloth falling from it.
/// Palette: 0 wall, 1 floor, 2 wood, 3 the lamps' light; 4 on, accents (the cloth).
/// </summary>
internal static class TailorBackdrop
{
    public static readonly string[] Defaults = { "#E9C88F", "#A0673A", "#6B3F22", "#FFD98A", "#D7263D", "#1B998B", "#F46036", "#8E44AD", "#2E86AB", "#F2C230" };

    public static readonly int[] Accents = { 4, 5, 6, 7, 8, 9 };

    public static void Paint(BackdropCanvas c)
    {
        var p = c.Palette;
        var svg = c.Svg;
        float hy = c.HorizonY, w = c.W, h = c.H;

        svg.Rect(0f, 0f, w, hy + 4f, svg.Vertical((0f, BackdropPalette.Shade(p[0], 0.75f)), (1f, p[0])));
        c.Speckles(0f, 0f, w, hy, 160, 4f, 12f, BackdropPalette.Shade(p[0], 0.8f).WithAlpha(0.3f));
        // Shelves of cloth on the left: four boards, each stacked with bolts.
        float sx = w * 0.03f, sw = w * 0.3f;
        svg.Rect(sx - 20f, hy * 0.08f, sw + 40f, hy * 0.92f, BackdropPalette.Shade(p[2], 0.8f));
        for (int r = 0; r < 4; r++)
        {
            float y = hy * (0.3f + 0.2f * r);
            svg.Rect(sx, y, sw, 22f, p[2]);
            // Lengths of wax print folded in stacks, each fold showing its rounded edge and its print.
            int n = 5;
            float stackW = (sw - 20f) / n - 14f;
            for (int k = 0; k < n; k++)
            {
                float bx = sx + 14f + k * (sw - 20f) / n;
                int folds = c.Dice.Int(3, 6);
                for (int fold = 0; fold < folds; fold++)
                {
                    var col = p.Accent(r * 2 + k + fold * 3);
                    float fy = y - 30f * (fold + 1), inset = c.Dice.Range(0f, 8f);
                    svg.Rect(bx + inset, fy, stackW - inset, 28f, col, 12f);
                    var print = new SvgPath();
                    for (float px = bx + inset + 16f; px < bx + stackW - 10f; px += 26f) print.Circle(px, fy + 14f, 5f);
                    svg.Path(print, BackdropPalette.Light(col, 0.55f));
                    svg.Rect(bx + inset, fy + 22f, stackW - inset, 6f, BackdropPalette.Shade(col, 0.7f), 3f);
                }
            }
            c.Surface("cloth_shelf" + (r + 1), "shelf", y, sx + 20f, sx + sw - 20f, 0f, 0);
        }
        // The window on the street with its sign, a boubou rail under it.
        float wx = w * 0.42f, wy = hy * 0.12f;
        svg.Rect(wx - 30f, wy - 30f, 760f, 560f, p[2]);
        svg.Rect(wx, wy, 700f, 500f, svg.Vertical((0f, Color.Hex("#9FD8F2")), (1f, Color.Hex("#F4E2B8"))));
        var street = new SvgPath();
        for (int i = 0; i < 5; i++) street.Rect(wx + i * 140f + 10f, wy + 200f + c.Dice.Range(0f, 60f), 120f, 300f);
        svg.Path(street, Color.Hex("#D9B98C"));
        svg.Path(new SvgPath().Rect(wx + 340f, wy, 20f, 500f).Rect(wx, wy + 240f, 700f, 20f), p[2]);
        svg.Rect(wx - 50f, wy + 520f, 800f, 28f, BackdropPalette.Light(p[2], 0.2f));
        // Folded lengths waiting for their customers, stacked on the sill's ends.
        foreach (float fx in new[] { wx - 30f, wx + 600f })
            for (int k = 0; k < 4; k++) svg.Rect(fx + k * 4f, wy + 520f - 34f * (k + 1), 150f - k * 8f, 32f, p.Accent(k + (fx > wx ? 3 : 0)), 8f);
        c.Surface("window_sill", "sill", wy + 520f, wx + 140f, wx + 590f, 0f, 0);
        PlaceKit.Sign(svg, wx + 350f, wy - 120f, 520f, 70f, Color.Hex("#F6F1E4"), Color.Hex("#8E1F2E"), "COUTURE · COLOBANE");
        svg.Stroke(new SvgPath().MoveTo(w * 0.72f, hy * 0.2f).LineTo(w * 0.98f, hy * 0.2f), Color.Hex("#8A8A8A"), 10f);
        for (int i = 0; i < 5; i++)
        {
            float x = w * 0.74f + i * 160f;
            var robe = new SvgPath().MoveTo(x, hy * 0.2f + 40f).LineTo(x - 70f, hy * 0.2f + 70f).LineTo(x - 80f, hy * 0.72f).LineTo(x + 80f, hy * 0.72f).LineTo(x + 70f, hy * 0.2f + 70f).Close();
            svg.Path(robe, p.Accent(i + 2));
            svg.Stroke(new SvgPath().MoveTo(x, hy * 0.2f).LineTo(x, hy * 0.2f + 40f).MoveTo(x - 60f, hy * 0.2f + 60f).LineTo(x + 60f, hy * 0.2f + 60f), Color.Hex("#5A5A5A"), 6f);
            svg.Path(new SvgPath().Rect(x - 50f, hy * 0.4f, 100f, 12f).Rect(x - 10f, hy * 0.25f, 20f, hy * 0.3f), BackdropPalette.Light(p.Accent(i + 2), 0.5f));
        }
        // A rack on wheels below them for the garments waiting to be altered, hung along its bar.
        float rackY = hy * 0.76f, rx0 = w * 0.72f, rx1 = w * 0.9f;
        var rack = new SvgPath().MoveTo(rx0, hy + 50f).LineTo(rx0, rackY).LineTo(rx1, rackY).LineTo(rx1, hy + 50f)
            .MoveTo(rx0 - 50f, hy + 50f).LineTo(rx0 + 50f, hy + 50f).MoveTo(rx1 - 50f, hy + 50f).LineTo(rx1 + 50f, hy + 50f);
        svg.Stroke(rack, Color.Hex("#9A9A9A"), 12f);
        svg.Path(new SvgPath().Circle(rx0 - 40f, hy + 62f, 12f).Circle(rx0 + 40f, hy + 62f, 12f).Circle(rx1 - 40f, hy + 62f, 12f).Circle(rx1 + 40f, hy + 62f, 12f), Color.Hex("#2A2A2A"));
        c.Surface("garment_rack", "rail", rackY + 190f, rx0 + 30f, rx1 - 30f, 0f, 0);
        // The lamps' pools of light.
        foreach (float lx in new[] { w * 0.36f, w * 0.66f })
        {
            svg.Stroke(new SvgPath().MoveTo(lx, 0f).LineTo(lx, hy * 0.1f), Color.Hex("#2A2A2A"), 6f);
            svg.Path(new SvgPath().Polygon(lx - 60f, hy * 0.1f + 60f, lx + 60f, hy * 0.1f + 60f, lx + 30f, hy * 0.1f, lx - 30f, hy * 0.1f), Color.Hex("#2F5A4A"));
            svg.Ellipse(lx, hy * 0.1f + 64f, 40f, 14f, Color.Hex("#FFF2C0"));
            svg.Path(new SvgPath().Polygon(lx - 60f, hy * 0.1f + 64f, lx + 60f, hy * 0.1f + 64f, lx + 600f, h, lx - 600f, h), p[3].WithAlpha(0.14f));
        }

        // The floor: worn tiles.
        svg.Rect(0f, hy, w, h - hy, svg.Vertical((0f, BackdropPalette.Shade(p[1], 0.7f)), (1f, p[1])));
        var tiles = new SvgPath();
        for (int i = -12; i <= 12; i++) tiles.MoveTo(w * 0.5f + i * 150f, hy).LineTo(w * 0.5f + i * 420f, h);
        for (int i = 1; i < 6; i++) { float t = i / 6f, y = hy + (h - hy) * t * t; tiles.MoveTo(0f, y).LineTo(w, y); }
        svg.Stroke(tiles, BackdropPalette.Shade(p[1], 0.55f).WithAlpha(0.6f), 4f);
        // Offcuts of wax print dropped round the tables, then baskets of rolled lengths under the shelves.
        var scraps = new List<SvgPath>();
        for (int k = 0; k < p.AccentCount; k++) scraps.Add(new SvgPath());
        for (int i = 0; i < 70; i++)
        {
            float x = c.Dice.Range(0.05f, 0.95f) * w, y = hy + 60f + (h - hy - 120f) * c.Dice.Next(), r = c.Dice.Range(14f, 34f);
            scraps[i % scraps.Count].Polygon(x - r, y, x + r * 0.2f, y - r * 0.5f, x + r, y + r * 0.1f, x + r * 0.1f, y + r * 0.45f);
        }
        for (int k = 0; k < scraps.Count; k++) svg.Path(scraps[k], p.Accent(k).WithAlpha(0.85f));
        for (int i = 0; i < 3; i++)
        {
            float bx = w * (0.06f + 0.1f * i), by = hy + 150f + (i % 2) * 40f;
            for (int k = 0; k < 4; k++)
                svg.Rect(bx - 70f + k * 38f, by - 200f - (k % 2) * 30f, 34f, 160f, p.Accent(i + k), 14f);
            PlaceKit.Basket(svg, bx, by, 100f, Color.Hex("#C9A15E"));
        }
        // A paper pattern and a tape measure pinned on the wall by the window.
        svg.Path(new SvgPath().Polygon(w * 0.36f, hy * 0.3f, w * 0.405f, hy * 0.28f, w * 0.41f, hy * 0.62f, w * 0.37f, hy * 0.66f), Color.Hex("#F4E8C8"));
        svg.Stroke(new SvgPath().MoveTo(w * 0.375f, hy * 0.35f).QuadTo(w * 0.4f, hy * 0.45f, w * 0.38f, hy * 0.6f), Color.Hex("#8E1F2E").WithAlpha(0.7f), 5f);
        svg.Stroke(new SvgPath().MoveTo(w * 0.345f, hy * 0.26f).QuadTo(w * 0.35f, hy * 0.6f, w * 0.335f, hy * 0.85f), Color.Hex("#F2C230"), 14f);
        // Three sewing tables with their black machines at work on a length of cloth, a stool at each.
        for (int i = 0; i < 3; i++)
        {
            float tw = 620f, tx = w * (0.3f + 0.2f * i), ty = hy + 90f + i * 30f;
            float legs = 250f;
            svg.Path(new SvgPath().Rect(tx + 20f, ty + 34f, 24f, legs).Rect(tx + tw - 44f, ty + 34f, 24f, legs).Rect(tx + 20f, ty + legs - 20f, tw - 40f, 14f), Color.Hex("#2A2A2A"));
            svg.Ellipse(tx + tw * 0.3f, ty + legs, 60f, 30f, Color.Hex("#2A2A2A"));
            svg.Rect(tx, ty, tw, 34f, BackdropPalette.Light(p[2], 0.15f));
            svg.Rect(tx, ty + 28f, tw, 8f, BackdropPalette.Shade(p[2], 0.7f));
            // The cloth under the needle, falling over the table's front.
            var length = p.Accent(i * 2 + 1);
            var fall = new SvgPath().MoveTo(tx + 30f, ty - 4f).LineTo(tx + 300f, ty - 4f).LineTo(tx + 310f, ty + 150f).WaveTo(tx + 310f, tx + 20f, ty + 160f, 10f, 70f).Close();
            svg.Path(fall, length);
            var dots = new SvgPath();
            for (int k = 0; k < 14; k++) dots.Circle(tx + 40f + (k * 53f) % 260f, ty + 10f + (k * 37f) % 140f, 12f);
            svg.Path(dots, BackdropPalette.Light(p.Accent(i * 2 + 4), 0.2f));
            SewingMachine(svg, tx + 60f, ty - 4f, p.Accent(i + 2));
            float stoolX = tx + 120f, sy = ty + 200f;
            svg.Rect(stoolX, sy, 130f, 24f, BackdropPalette.Light(p[2], 0.25f), 6f);
            svg.Path(new SvgPath().Rect(stoolX + 10f, sy + 24f, 16f, 90f).Rect(stoolX + 104f, sy + 24f, 16f, 90f), p[2]);
            c.Surface("sewing_table" + (i + 1), "counter", ty, tx + 370f, tx + tw - 20f, 0f, 1);
        }
        float dx = w * 0.93f;
        svg.Path(new SvgPath().MoveTo(dx - 90f, hy - 300f).QuadTo(dx, hy - 360f, dx + 90f, hy - 300f).LineTo(dx + 70f, hy - 60f).LineTo(dx - 70f, hy - 60f).Close(), Color.Hex("#E8DCC6"));
        svg.Rect(dx - 8f, hy - 60f, 16f, 200f, Color.Hex("#5A4030"));
        svg.Stroke(new SvgPath().MoveTo(dx - 80f, hy - 280f).QuadTo(dx, hy - 120f, dx + 60f, hy - 290f), Color.Hex("#F2C230"), 8f);
        c.Surface("floor", "ground", h - 60f, w * 0.02f, w * 0.98f, h - hy - 380f, 2);

        // In front: the cutting table's edge across the bottom, a length of cloth hanging from it, scissors' shadow.
        var f = c.Front;
        float ey = h - 200f;
        f.Rect(w * 0.08f, ey, w * 0.6f, 40f, BackdropPalette.Light(p[2], 0.25f));
        f.Rect(w * 0.08f, ey + 40f, w * 0.6f, 200f, BackdropPalette.Shade(p[2], 0.75f));
        var cloth = new SvgPath().MoveTo(w * 0.3f, ey - 6f).LineTo(w * 0.55f, ey - 6f).LineTo(w * 0.56f, h + 10f).WaveTo(w * 0.56f, w * 0.29f, h, 14f, 90f).Close();
        f.Path(cloth, p.Accent(0));
        var wax = new SvgPath();
        for (int i = 0; i < 18; i++) wax.Circle(w * 0.3f + c.Dice.Range(20f, w * 0.24f), ey + c.Dice.Range(10f, 190f), c.Dice.Range(14f, 26f));
        f.Path(wax, p.Accent(5));
        c.Surface("cutting_table", "counter", ey, w * 0.09f, w * 0.29f, 0f, 3);
        c.GroundY = hy;
    }

    /// <summary>A black treadle sewing machine, its bed on <paramref name="baseY"/>: head, arm, hand wheel, a spool on its pin.</summary>
    private static void SewingMachine(SvgWriter s, float x, float baseY, Color spool)
    {
        var black = Color.Hex("#1E1E1E");
        s.Rect(x - 20f, baseY - 26f, 330f, 26f, Color.Hex("#2C2C2C"), 8f);
        var body = new SvgPath().MoveTo(x + 20f, baseY - 60f).LineTo(x + 20f, baseY - 170f).QuadTo(x + 20f, baseY - 200f, x + 60f, baseY - 200f)
            .LineTo(x + 250f, baseY - 200f).QuadTo(x + 290f, baseY - 200f, x + 290f, baseY - 160f).LineTo(x + 290f, baseY - 26f).LineTo(x + 230f, baseY - 26f)
            .LineTo(x + 230f, baseY - 140f).LineTo(x + 80f, baseY - 140f).LineTo(x + 80f, baseY - 60f).Close();
        s.Path(body, black);
        s.Path(new SvgPath().MoveTo(x + 60f, baseY - 196f).LineTo(x + 250f, baseY - 196f).LineTo(x + 250f, baseY - 186f).LineTo(x + 60f, baseY - 186f).Close(), Color.White.WithAlpha(0.18f));
        s.Text(x + 160f, baseY - 152f, 26f, Color.Hex("#E2B84B"), "SINGER", bold: true);
        s.Stroke(new SvgPath().MoveTo(x + 45f, baseY - 60f).LineTo(x + 45f, baseY - 28f), Color.Hex("#B8B8B8"), 5f);
        s.Ellipse(x + 305f, baseY - 130f, 22f, 52f, Color.Hex("#3A3A3A"));
        s.Ellipse(x + 305f, baseY - 130f, 10f, 24f, Color.Hex("#8A8A8A"));
        s.Rect(x + 150f, baseY - 240f, 30f, 42f, spool, 6f);
        s.Rect(x + 146f, baseY - 244f, 38f, 8f, Color.Hex("#C9A04A"));
    }
}
