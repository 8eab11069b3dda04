using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The reading room of the university library under its green lamps: tall shelves of books to the ceiling on both
/// sides, arched windows with the afternoon behind them, a notice board, the sign "SALLE DE LECTURE · SILENCE",
/// long reading tables with lamps, stacked books and chairs, book trolleys, and in front the edge of a table with a pile of books.
/// Palette: 0 wall, 1 the shelves' wood, 2 floor, 3 lamp light, 4 the lamps' green; 5 on, accents (book spines).
/// </summary>
internal static class LibraryBackdrop
{
    public static readonly string[] Defaults = { "#EFE3C8", "#5A3A22", "#8A5A3C", "#FFE7A8", "#2F6B4A", "#B23A48", "#2F6DB5", "#E0A100", "#3C8D5A", "#6B4A8A", "#C9B79A" };

    public static readonly int[] Accents = { 5, 6, 7, 8, 9, 10 };

    public static void Paint(BackdropCanvas c)
    {
        var p = c.Palette;
        var svg = c.Svg;
        float hy = c.HorizonY, w = c.W, h = c.H;

        svg.Rect(0f, 0f, w, hy + 4f, svg.Vertical((0f, BackdropPalette.Shade(p[0], 0.8f)), (1f, p[0])));
        // Arched windows in the middle of the wall.
        for (int i = 0; i < 3; i++)
        {
            float x = w * (0.36f + 0.11f * i);
            svg.Path(new SvgPath().Arch(x - 14f, hy * 0.1f - 14f, 248f, hy * 0.62f + 14f), BackdropPalette.Shade(p[1], 1.3f));
            svg.Path(new SvgPath().Arch(x, hy * 0.1f, 220f, hy * 0.62f), svg.Vertical((0f, Color.Hex("#BFE3F5")), (1f, Color.Hex("#FFF0C8"))));
            var bars = new SvgPath().MoveTo(x + 110f, hy * 0.1f).LineTo(x + 110f, hy * 0.72f);
            for (float y = hy * 0.25f; y < hy * 0.72f; y += 90f) bars.MoveTo(x, y).LineTo(x + 220f, y);
            svg.Stroke(bars, BackdropPalette.Shade(p[1], 1.2f), 8f);
            svg.Rect(x - 20f, hy * 0.72f, 260f, 22f, BackdropPalette.Light(p[1], 0.3f));
        }
        // The clock's nail between the windows and the shelves, the notice board on the other side.
        svg.Ellipse(w * 0.675f, hy * 0.3f, 8f, 8f, Color.Hex("#4A3222"));
        c.Surface("clock_hook", "wall", hy * 0.3f + 175f, w * 0.653f, w * 0.697f, 0f, 0);
        float nb = w * 0.305f;
        svg.Rect(nb - 8f, hy * 0.3f - 8f, 176f, 366f, p[1], 6f);
        svg.Rect(nb, hy * 0.3f, 160f, 350f, Color.Hex("#C8955A"));
        var notes = new SvgPath();
        for (int k = 0; k < 5; k++) notes.Rect(nb + 12f + (k % 2) * 70f, hy * 0.3f + 14f + k * 62f, 62f, 76f);
        svg.Path(notes, Color.Hex("#F6F1E4"));
        c.Surface("notice_board", "board", hy * 0.3f + 340f, nb + 10f, nb + 150f, 0f, 0);
        PlaceKit.Sign(svg, w * 0.5f, hy * 0.8f, 820f, 54f, Color.Hex("#2F4A3A"), Color.Hex("#F4EBDD"), "SALLE DE LECTURE · SILENCE");
        // Shelves of books to the ceiling on both sides.
        foreach (float x0 in new[] { 0f, w * 0.7f })
        {
            float sw = w * 0.3f;
            svg.Rect(x0, 0f, sw, hy + 4f, p[1]);
            for (int r = 0; r < 6; r++)
            {
                float y = hy * (0.14f + 0.155f * r), bx = x0 + 30f;
                var spines = new List<SvgPath>();
                for (int k = 0; k < p.AccentCount; k++) spines.Add(new SvgPath());
                int idx = 0;
                while (bx < x0 + sw - 50f)
                {
                    float bw = c.Dice.Range(22f, 44f), bh = hy * 0.12f * c.Dice.Range(0.75f, 1f);
                    if (c.Dice.Chance(0.06f)) { bx += 60f; continue; }
                    spines[idx++ % spines.Count].Rect(bx, y - bh, bw, bh);
                    bx += bw + 3f;
                }
                for (int k = 0; k < spines.Count; k++) svg.Path(spines[k], p.Accent(k));
                svg.Rect(x0 + 10f, y, sw - 20f, 20f, BackdropPalette.Light(p[1], 0.2f));
                if (r >= 2) c.Surface("shelf_" + (x0 == 0f ? "left" : "right") + (r - 1), "shelf", y, x0 + 40f, x0 + sw - 40f, 0f, 0);
            }
            var bands = new SvgPath();
            for (int r = 0; r < 6; r++) bands.Rect(x0 + 30f, hy * (0.14f + 0.155f * r) - hy * 0.07f, sw - 80f, 5f);
            svg.Path(bands, Color.Hex("#E2B84B").WithAlpha(0.4f));
        }

        // The floor, parquet in perspective.
        svg.Rect(0f, hy, w, h - hy, svg.Vertical((0f, BackdropPalette.Shade(p[2], 0.7f)), (1f, p[2])));
        var boards = new SvgPath();
        for (int i = -14; i <= 14; i++) boards.MoveTo(w * 0.5f + i * 120f, hy).LineTo(w * 0.5f + i * 360f, h);
        svg.Stroke(boards, BackdropPalette.Shade(p[2], 0.6f).WithAlpha(0.6f), 4f);
        // Two long tables seen from the front, chairs pulled up behind them, their green lamps lit over stacked books.
        for (int i = 0; i < 2; i++)
        {
            float ty = hy + 130f + i * 250f, tx = w * (0.12f - 0.06f * i), tw = w * (0.76f + 0.12f * i), top = 70f;
            // The backs of the chairs on the far side: two posts, a curved top rail and three slats each.
            var chairs = new SvgPath();
            var rails = new SvgPath();
            for (float cx = tx + 120f; cx < tx + tw - 120f; cx += 300f)
            {
                float cy = ty - top - 120f;
                chairs.Rect(cx, cy, 14f, 130f).Rect(cx + 106f, cy, 14f, 130f);
                for (int k = 1; k <= 3; k++) chairs.Rect(cx + k * 30f - 4f, cy + 26f, 8f, 100f);
                rails.MoveTo(cx - 6f, cy + 4f).QuadTo(cx + 60f, cy - 14f, cx + 126f, cy + 4f).LineTo(cx + 126f, cy + 28f).QuadTo(cx + 60f, cy + 12f, cx - 6f, cy + 28f).Close();
            }
            svg.Path(chairs, BackdropPalette.Shade(p[1], 0.8f));
            svg.Path(rails, BackdropPalette.Light(p[1], 0.1f));
            svg.Path(new SvgPath().Rect(tx + 30f, ty + 36f, 26f, 170f).Rect(tx + tw - 56f, ty + 36f, 26f, 170f), BackdropPalette.Shade(p[1], 0.8f));
            svg.Path(new SvgPath().Polygon(tx + 30f, ty - top, tx + tw - 30f, ty - top, tx + tw, ty, tx, ty), BackdropPalette.Light(p[1], 0.28f));
            svg.Rect(tx, ty, tw, 36f, BackdropPalette.Light(p[1], 0.12f));
            svg.Rect(tx, ty + 30f, tw, 10f, BackdropPalette.Shade(p[1], 0.7f));
            for (int k = 0; k < 4; k++)
            {
                float lx = tx + tw * (0.14f + 0.24f * k), ly = ty - top * 0.5f;
                svg.Ellipse(lx, ly, 170f, 34f, p[3].WithAlpha(0.4f));
                // A stack of closed books beside each lamp.
                for (int b = 0; b < 3; b++) svg.Rect(lx + 70f + b * 4f, ly - 26f * (b + 1), 120f - b * 10f, 24f, p.Accent(k + b + i), 4f);
                svg.Path(new SvgPath().Rect(lx - 6f, ly - 90f, 12f, 90f).Rect(lx - 40f, ly - 10f, 80f, 10f), Color.Hex("#C9A04A"));
                svg.Path(new SvgPath().MoveTo(lx - 80f, ly - 90f).QuadTo(lx, ly - 150f, lx + 80f, ly - 90f).Close(), p[4]);
            }
            c.Surface("reading_table" + (i + 1), "counter", ty - 6f, tx + 60f, tx + tw - 60f, top - 20f, 1);
        }
        // A book trolley at each end of the room, its lower shelf full.
        for (int i = 0; i < 2; i++)
        {
            float kx = w * (i == 0 ? 0.015f : 0.44f);
            float ky = h - 330f, kw = 380f;
            svg.Path(new SvgPath().Rect(kx, ky, 16f, 230f).Rect(kx + kw - 16f, ky, 16f, 230f).Rect(kx, ky, kw, 18f).Rect(kx, ky + 150f, kw, 18f), Color.Hex("#6A6A6A"));
            var spines = new SvgPath();
            for (float bx = kx + 20f; bx < kx + kw - 40f; bx += 34f) spines.Rect(bx, ky + 70f + (bx * 7f % 20f), 28f, 80f - (bx * 7f % 20f));
            svg.Path(spines, p.Accent((int)kx));
            svg.Path(new SvgPath().Circle(kx + 30f, ky + 250f, 20f).Circle(kx + kw - 30f, ky + 250f, 20f), Color.Hex("#2A2A2A"));
            c.Surface(i == 0 ? "book_cart_left" : "book_cart_right", "counter", ky, kx + 20f, kx + kw - 20f, 0f, 1);
        }
        svg.Path(new SvgPath().Polygon(w * 0.3f, 0f, w * 0.7f, 0f, w, h, 0f, h), p[3].WithAlpha(0.08f));
        c.Surface("floor", "ground", h - 50f, w * 0.02f, w * 0.98f, h - hy - 560f, 2);

        // In front: the corner of a table with a pile of books and a lamp on the right.
        var f = c.Front;
        float ey = h - 180f;
        f.Rect(w * 0.62f, ey, w * 0.4f, 40f, BackdropPalette.Light(p[1], 0.15f));
        f.Rect(w * 0.62f, ey + 40f, w * 0.4f, 200f, BackdropPalette.Shade(p[1], 0.8f));
        for (int k = 0; k < 5; k++) f.Rect(w * 0.88f - k * 6f, ey - 44f - k * 44f, 300f + k * 10f, 40f, p.Accent(k), 4f);
        c.Surface("front_table", "counter", ey, w * 0.63f, w * 0.86f, 0f, 3);
        c.GroundY = hy;
    }
}
