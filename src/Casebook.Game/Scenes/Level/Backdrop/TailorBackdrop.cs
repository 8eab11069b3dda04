using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// A tailor's workshop in Colobane under its lamps: shelves stacked with bolts of wax cloth, boubous on hangers, a
/// window on the street with the sign "COUTURE", two black sewing machines on their tables, a cutting table, a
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
            int n = 9;
            for (int k = 0; k < n; k++)
            {
                float bx = sx + 10f + k * (sw - 20f) / n, bh = hy * 0.15f + c.Dice.Range(-20f, 0f);
                var col = p.Accent(r * 3 + k);
                svg.Rect(bx, y - bh, (sw - 20f) / n - 6f, bh, col, 4f);
                svg.Path(new SvgPath().Rect(bx + 6f, y - bh + 16f, (sw - 20f) / n - 18f, 10f).Rect(bx + 6f, y - bh * 0.5f, (sw - 20f) / n - 18f, 10f), BackdropPalette.Light(col, 0.5f));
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
        c.Surface("window_sill", "sill", wy + 520f, wx - 40f, wx + 740f, 0f, 0);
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
        // Two sewing tables with their black machines, and the dummy.
        for (int i = 0; i < 2; i++)
        {
            float tx = w * (0.38f + 0.28f * i), ty = hy + 100f + i * 40f, tw = 560f;
            svg.Rect(tx, ty, tw, 34f, BackdropPalette.Light(p[2], 0.15f));
            svg.Path(new SvgPath().Rect(tx + 20f, ty + 34f, 24f, 260f).Rect(tx + tw - 44f, ty + 34f, 24f, 260f).Rect(tx + 20f, ty + 240f, tw - 40f, 14f), Color.Hex("#2A2A2A"));
            svg.Ellipse(tx + tw * 0.5f, ty + 270f, 70f, 40f, Color.Hex("#2A2A2A"));
            float mx = tx + 60f;
            var machine = new SvgPath().MoveTo(mx, ty).LineTo(mx, ty - 60f).LineTo(mx + 40f, ty - 60f).LineTo(mx + 40f, ty - 170f).QuadTo(mx + 40f, ty - 200f, mx + 80f, ty - 200f)
                .LineTo(mx + 250f, ty - 200f).QuadTo(mx + 290f, ty - 200f, mx + 290f, ty - 160f).LineTo(mx + 290f, ty - 90f).LineTo(mx + 250f, ty - 90f).LineTo(mx + 250f, ty - 40f).LineTo(mx + 300f, ty - 40f).LineTo(mx + 300f, ty).Close();
            svg.Path(machine, Color.Hex("#1E1E1E"));
            svg.Text(mx + 170f, ty - 150f, 28f, Color.Hex("#E2B84B"), "SINGER", bold: true);
            svg.Ellipse(mx + 20f, ty - 130f, 30f, 30f, Color.Hex("#6A6A6A"));
            c.Surface("sewing_table" + (i + 1), "counter", ty, tx + 330f, tx + tw - 20f, 0f, 1);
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
}
