/*
 * Paints a room in layers on one drawing surface, where whatever is drawn later covers what is
 * already there. Paint works out the layout from the canvas size and the horizon height, draws the
 * wall, shelves and floor itself, and hands positions to Window, Door and Rug. Random placement
 * comes from the canvas's dice, drawn in a fixed order: window, board joints, rug. Adding or
 * moving a draw therefore changes the places that follow it. The horizon is finally stored as the
 * ground height.
 */
using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// A room of a family house: a striped wall with a dado rail, a window whose light falls across the floor, curtains,
/// a doorway, wooden shelves, floor boards in perspective, a woven rug, and shade in the corners.
/// Palette: 0 wall, 1 dado, 2 floor, 3 the window's light, 4 wood (shelves, frames, door); 5 on, accents (the curtains,
/// the rug).
/// </summary>
internal static class InteriorBackdrop
{
    public static readonly string[] Defaults = { "#E8D3B0", "#B98B5E", "#B07A48", "#FFF3C4", "#7A4E2A", "#C0392B", "#2E8B57", "#F2B233", "#2F6DB5" };

    /// <summary>
    /// Indices into Defaults, covering its last four colours; keep the two arrays in step when
    /// adding or reordering colours.
    /// </summary>
    public static readonly int[] Accents = { 5, 6, 7, 8 };

    public static void Paint(BackdropCanvas c)
    {
        var p = c.Palette;
        var svg = c.Svg;
        float hy = c.HorizonY, w = c.W, h = c.H;

        // Runs 4 units below the horizon so that no gap opens at the seam; the floor is painted
        // over the excess.
        svg.Rect(0f, 0f, w, hy + 4f, svg.Vertical((0f, BackdropPalette.Shade(p[0], 0.9f)), (1f, BackdropPalette.Light(p[0], 0.1f))));
        var stripes = new SvgPath();
        for (float x = 0f; x < w; x += 120f) stripes.Rect(x, 0f, 50f, hy);
        svg.Path(stripes, BackdropPalette.Shade(p[0], 0.9f).WithAlpha(0.35f));
        float dado = hy - (hy * 0.28f);
        svg.Rect(0f, dado, w, hy - dado, p[1]);
        svg.Rect(0f, dado - 14f, w, 22f, BackdropPalette.Shade(p[1], 0.8f));
        svg.Rect(0f, hy - 30f, w, 34f, BackdropPalette.Shade(p[4], 0.9f));

        // The height follows the horizon but the width is fixed, so a wider canvas leaves more
        // bare wall, not a wider window.
        float winX = w * c.Dice.Range(0.38f, 0.52f), winW = 620f, winY = hy * 0.12f, winH = hy * 0.5f;
        Window(c, winX, winY, winW, winH);
        // Shelves on one side of the window, the door on the other.
        bool shelvesLeft = winX > w * 0.45f;
        // This test and the door's use the same flag, so shelves and door always take opposite
        // sides of the window.
        float shelfX = shelvesLeft ? w * 0.12f : w * 0.66f;
        Door(c, shelvesLeft ? w * 0.8f : w * 0.06f, hy);
        var shelf = new SvgPath();
        var brackets = new SvgPath();
        for (int i = 0; i < 3; i++)
        {
            // With a horizon of 1000 the shelves sit at 220, 390 and 560, above the dado, which
            // starts at 720.
            float y = hy * (0.22f + 0.17f * i);
            shelf.Rect(shelfX, y, 620f, 26f);
            brackets.Polygon(shelfX + 60f, y + 26f, shelfX + 90f, y + 26f, shelfX + 60f, y + 80f)
                .Polygon(shelfX + 530f, y + 26f, shelfX + 560f, y + 26f, shelfX + 560f, y + 80f);
        }
        svg.Path(brackets, BackdropPalette.Shade(p[4], 0.7f));
        svg.Path(shelf, p[4]);
        // Repeats the 0.22 of the first shelf, so the shadow falls under the top one only; change
        // both together.
        svg.Rect(shelfX + 10f, hy * 0.22f + 26f, 600f, 10f, Color.Black.WithAlpha(0.12f));

        // Boards running towards the back wall, their joints converging.
        svg.Rect(0f, hy, w, h - hy, svg.Vertical((0f, BackdropPalette.Shade(p[2], 0.72f)), (1f, BackdropPalette.Light(p[2], 0.08f))));
        var boards = new SvgPath();
        // Equal steps of 170 at the wall widen to 480 at the bottom edge, which makes the lines
        // fan out from the centre.
        for (int i = -10; i <= 10; i++) boards.MoveTo(w * 0.5f + i * 170f, hy).LineTo(w * 0.5f + i * 480f, h);
        for (int i = 1; i < 6; i++)
        {
            // Squaring t crowds the joints towards the wall: the first lies about 3% down the
            // floor, the last about 69%.
            float t = i / 6f, y = hy + (h - hy) * t * t;
            float x = c.Dice.Range(0f, w);
            boards.MoveTo(x, y).LineTo(x + 220f, y);
        }
        svg.Stroke(boards, BackdropPalette.Shade(p[2], 0.55f).WithAlpha(0.7f), 5f);

        // Sunlight from the window on the floor.
        var beam = new SvgPath().Polygon(winX, winY + winH, winX + winW, winY + winH, winX + winW + 520f, h, winX + 140f, h);
        svg.Path(beam, p[3].WithAlpha(0.18f));
        Rug(c, w * c.Dice.Range(0.3f, 0.45f), hy + (h - hy) * 0.4f);
        var corners = svg.Horizontal((0f, Color.Black.WithAlpha(0.28f)), (0.12f, Color.Black.WithAlpha(0f)), (0.88f, Color.Black.WithAlpha(0f)), (1f, Color.Black.WithAlpha(0.28f)));
        svg.Rect(0f, 0f, w, h, corners);
        c.GroundY = hy;
    }

    /// <summary>A window with its frame, a sky seen through four panes, light glare and two curtains.</summary>
    private static void Window(BackdropCanvas c, float x, float y, float w, float h)
    {
        var p = c.Palette;
        c.Svg.Rect(x - 30f, y - 30f, w + 60f, h + 60f, p[4]);
        c.Svg.Rect(x, y, w, h, c.Svg.Vertical((0f, Color.Hex("#8ECFF0")), (1f, p[3])));
        c.Cloud(x + w * 0.35f, y + h * 0.3f, 60f, Color.White.WithAlpha(0.85f));
        var bars = new SvgPath().Rect(x + w * 0.5f - 10f, y, 20f, h).Rect(x, y + h * 0.5f - 10f, w, 20f);
        c.Svg.Path(bars, BackdropPalette.Shade(p[4], 0.85f));
        c.Svg.Path(new SvgPath().Polygon(x + 40f, y + h - 20f, x + 140f, y + 20f, x + 190f, y + 20f, x + 90f, y + h - 20f), Color.White.WithAlpha(0.25f));
        c.Svg.Rect(x - 60f, y + h + 20f, w + 120f, 26f, BackdropPalette.Light(p[4], 0.2f));
        var curtain = p.Accent(0);
        var left = new SvgPath().MoveTo(x - 90f, y - 50f).LineTo(x + 80f, y - 50f).QuadTo(x + 30f, y + h * 0.5f, x + 70f, y + h + 40f).LineTo(x - 90f, y + h + 40f).Close();
        var right = new SvgPath().MoveTo(x + w + 90f, y - 50f).LineTo(x + w - 80f, y - 50f).QuadTo(x + w - 30f, y + h * 0.5f, x + w - 70f, y + h + 40f).LineTo(x + w + 90f, y + h + 40f).Close();
        c.Svg.Path(left, c.Svg.Horizontal((0f, BackdropPalette.Shade(curtain, 0.7f)), (1f, curtain)));
        c.Svg.Path(right, c.Svg.Horizontal((0f, curtain), (1f, BackdropPalette.Shade(curtain, 0.7f))));
        // Drawn last because the rod spans y - 64 to y - 46 and hides the curtains' top edges at y
        // - 50.
        c.Svg.Rect(x - 110f, y - 64f, w + 220f, 18f, BackdropPalette.Shade(p[4], 0.7f), 9f);
    }

    /// <summary>
    /// Here x is the left edge of the opening and hy its bottom; the frame adds 24 at the sides and
    /// top, none at the floor.
    /// </summary>
    private static void Door(BackdropCanvas c, float x, float hy)
    {
        var p = c.Palette;
        float dw = 380f, dh = hy * 0.78f;
        c.Svg.Rect(x - 24f, hy - dh - 24f, dw + 48f, dh + 24f, p[4]);
        c.Svg.Rect(x, hy - dh, dw, dh, c.Svg.Vertical((0f, BackdropPalette.Shade(p[4], 0.55f)), (1f, BackdropPalette.Shade(p[4], 0.4f))));
        // The gap between the panels is a tenth of the door's height less 40, so they would
        // overlap on a door under 400 high.
        var panels = new SvgPath().Rect(x + 40f, hy - dh + 40f, dw - 80f, dh * 0.4f).Rect(x + 40f, hy - dh * 0.5f, dw - 80f, dh * 0.4f);
        c.Svg.Path(panels, BackdropPalette.Shade(p[4], 0.68f));
        c.Svg.Ellipse(x + dw - 50f, hy - dh * 0.5f, 14f, 14f, Color.Hex("#E2B84B"));
    }

    /// <summary>A woven rug: a border, bands of the accents and a fringe.</summary>
    private static void Rug(BackdropCanvas c, float x, float y)
    {
        var p = c.Palette;
        float w = 1300f, h = 330f;
        c.Svg.Rect(x, y, w, h, p.Accent(1), 14f);
        for (int i = 0; i < 5; i++) c.Svg.Rect(x + 40f, y + 30f + i * 56f, w - 80f, 26f, p.Accent(2 + i).WithAlpha(0.85f));
        var diamonds = new SvgPath();
        for (int i = 0; i < 9; i++)
        {
            // Centres run from 110 to 1190 across the 1300 width, leaving equal margins; changing
            // the count or step breaks that symmetry.
            float cx = x + 110f + i * 135f, cy = y + h * 0.5f;
            diamonds.Polygon(cx, cy - 46f, cx + 34f, cy, cx, cy + 46f, cx - 34f, cy);
        }
        c.Svg.Path(diamonds, BackdropPalette.Light(p.Accent(0), 0.4f));
        var fringe = new SvgPath();
        // The threads hang 34 below the rug, so it takes up 364 in height, not 330.
        for (float fx = x + 10f; fx < x + w; fx += 26f) fringe.MoveTo(fx, y + h).LineTo(fx - 4f, y + h + 34f);
        c.Svg.Stroke(fringe, Color.Hex("#F4EBDD"), 6f);
    }
}
