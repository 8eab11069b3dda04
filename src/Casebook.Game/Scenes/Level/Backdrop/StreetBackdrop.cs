/*
 * Paints the street from back to front: sky and clouds, a row of houses, then pavement, kerb, road
 * and sand, and last records the horizon as the ground line. The writer only appends, so each
 * later shape covers what it overlaps, and the call order is the depth order. Paint and House draw
 * from the same dice in sequence, so adding, dropping or moving one draw changes every random
 * choice after it.
 */
using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// A street of the Médina: a row of colourful flat-roofed houses (windows with shutters, doors, balconies, signs,
/// water tanks), their shade on the pavement, a kerb, and a sandy road with worn markings.
/// Palette: 0 sky, 1 to 3 façades, 4 road, 5 pavement, 6 to 8 more façades; the façade colours are the accents.
/// </summary>
internal static class StreetBackdrop
{
    public static readonly string[] Defaults = { "#8FD0F0", "#E9B44C", "#D96C4F", "#4BA3A0", "#8C8378", "#D8C3A0", "#C85C8E", "#7FB069", "#F2D7A6" };

    public static readonly int[] Accents = { 1, 2, 3, 6, 7, 8 };

    /// <summary>Parapets, kerbs and door frames: whitewash.</summary>
    private static readonly Color Trim = Color.Hex("#F4EBDD");

    public static void Paint(BackdropCanvas c)
    {
        var p = c.Palette;
        var svg = c.Svg;
        float hy = c.HorizonY, w = c.W, h = c.H;
        float kerbY = hy + (h - hy) * 0.3f;

        c.Sky(hy, p[0], BackdropPalette.Light(p[0], 0.55f));
        for (int i = 0; i < 3; i++)
            c.Cloud(c.Dice.Range(0.1f, 0.9f) * w, c.Dice.Range(0.08f, 0.2f) * hy, c.Dice.Range(80f, 130f), Color.White.WithAlpha(0.8f));

        // The row starts up to 120 left of the picture so the first house is cut by the edge; at
        // 380 or more wide, it still reaches into view. The last one may overrun the right edge.
        float x = -c.Dice.Range(0f, 120f);
        int k = 0;
        while (x < w)
        {
            float bw = c.Dice.Range(380f, 620f);
            float top = c.Dice.Range(0.18f, 0.42f) * hy;
            House(c, x, top, bw, hy - top, p.Accent(k++));
            x += bw;
        }

        // Pavement in the houses' shade, then the kerb and the road.
        svg.Rect(0f, hy, w, kerbY - hy, svg.Vertical((0f, BackdropPalette.Shade(p[5], 0.72f)), (1f, p[5])));
        var slabs = new SvgPath();
        for (float sx = 0f; sx < w; sx += 160f) slabs.MoveTo(sx, hy).LineTo(sx - 40f, kerbY);
        slabs.MoveTo(0f, (hy + kerbY) * 0.5f).LineTo(w, (hy + kerbY) * 0.5f);
        svg.Stroke(slabs, BackdropPalette.Shade(p[5], 0.6f).WithAlpha(0.5f), 4f);
        svg.Rect(0f, kerbY, w, 34f, Trim);
        svg.Rect(0f, kerbY + 34f, w, 14f, BackdropPalette.Shade(Trim, 0.6f));

        // 48 is the kerb's 34 plus its shaded face of 14; change them together or a gap or overlap
        // appears.
        float roadTop = kerbY + 48f;
        svg.Rect(0f, roadTop, w, h - roadTop, svg.Vertical((0f, BackdropPalette.Shade(p[4], 0.85f)), (1f, BackdropPalette.Light(p[4], 0.1f))));
        var dashes = new SvgPath();
        float mid = roadTop + (h - roadTop) * 0.5f;
        // Each 200 dash is followed by a gap of 160.
        for (float dx = c.Dice.Range(0f, 200f); dx < w; dx += 360f) dashes.Rect(dx, mid - 10f, 200f, 20f);
        svg.Path(dashes, Color.Hex("#F4EBDD").WithAlpha(0.55f));
        // Sand blown over the road's edges, potholes and oil stains.
        var sand = new SvgPath().MoveTo(0f, roadTop).WaveTo(0f, w, roadTop + 40f, 14f, 420f).LineTo(w, roadTop).Close();
        svg.Path(sand, Color.Hex("#D9BF8C").WithAlpha(0.65f));
        c.Speckles(0f, roadTop, w, h - roadTop, 220, 3f, 8f, BackdropPalette.Light(p[4], 0.3f).WithAlpha(0.4f));
        c.GroundY = hy;
    }

    /// <summary>One house: its painted front with a lit and a shaded side, a parapet, windows, a door and a few details.</summary>
    private static void House(BackdropCanvas c, float x, float top, float bw, float bh, Color colour)
    {
        var svg = c.Svg;
        var trim = Trim;
        // The extra 4 runs below the horizon, where the pavement painted later hides it, so no
        // seam shows at the foot.
        svg.Rect(x, top, bw, bh + 4f, svg.Horizontal((0f, BackdropPalette.Light(colour, 0.12f)), (0.8f, colour), (1f, BackdropPalette.Shade(colour, 0.72f))));
        svg.Rect(x - 6f, top - 26f, bw + 12f, 30f, trim);
        if (c.Dice.Chance(0.5f))
        {
            svg.Rect(x + bw * 0.62f, top - 96f, 110f, 70f, Color.Hex("#E8E4DA"));
            svg.Rect(x + bw * 0.62f, top - 96f, 110f, 12f, Color.Hex("#B9B3A6"));
        }

        int cols = Math.Max(2, (int)(bw / 170f));
        // The 260 kept free at the bottom holds the door. A front 1000 high gives (1000 - 260) /
        // 230, so 3 rows, the last ending 660 below the top, above the lintel at 738. Below 490
        // the minimum of one row can run into the door.
        int rows = Math.Max(1, (int)((bh - 260f) / 230f));
        var panes = new SvgPath();
        var shutters = new SvgPath();
        float cellW = bw / cols;
        for (int r = 0; r < rows; r++)
            for (int q = 0; q < cols; q++)
            {
                float wx = x + q * cellW + cellW * 0.28f, wy = top + 70f + r * 230f, ww = cellW * 0.44f, wh = 130f;
                panes.Rect(wx, wy, ww, wh);
                // With both shutters a window spans about 0.12 to 0.88 of its cell, so neighbours
                // never touch.
                if (c.Dice.Chance(0.6f)) shutters.Rect(wx - ww * 0.36f, wy, ww * 0.32f, wh).Rect(wx + ww * 1.04f, wy, ww * 0.32f, wh);
            }
        svg.Path(panes, Color.Hex("#2D3B45"));
        // The colour is drawn from the dice even if no window got shutters and the empty path is
        // skipped.
        svg.Path(shutters, BackdropPalette.Shade(c.Palette.Accent(c.Dice.Int(0, c.Palette.AccentCount)), 0.75f));

        // The door starts at 0.55 of the width at most and takes up to 0.3, so it stays within the
        // front.
        float dw = Math.Min(150f, bw * 0.3f), dx = x + c.Dice.Range(0.15f, 0.55f) * bw;
        svg.Path(new SvgPath().Arch(dx, top + bh - 250f, dw, 250f), BackdropPalette.Shade(colour, 0.45f));
        svg.Rect(dx - 12f, top + bh - 262f, dw + 24f, 14f, trim);
        if (c.Dice.Chance(0.45f))
        {
            var sign = c.Palette.Accent(c.Dice.Int(0, c.Palette.AccentCount));
            svg.Rect(x + bw * 0.1f, top + bh - 330f, bw * 0.8f, 56f, sign, 8f);
            svg.Rect(x + bw * 0.15f, top + bh - 312f, bw * 0.7f, 18f, BackdropPalette.Light(sign, 0.7f), 6f);
        }
        if (c.Dice.Chance(0.5f) && rows > 0)
        {
            // The balcony floor lies 6 below the first row of windows, which end 200 under the
            // top. It reaches 1.5 cells across, which fits because there are at least two columns.
            float by = top + 70f + 130f + 6f;
            svg.Rect(x + cellW * 0.1f, by, cellW * 1.4f, 16f, BackdropPalette.Shade(trim, 0.7f));
            var rails = new SvgPath();
            for (float rx = x + cellW * 0.12f; rx < x + cellW * 1.5f; rx += 22f) rails.Rect(rx, by - 56f, 6f, 56f);
            svg.Path(rails, BackdropPalette.Shade(trim, 0.55f));
        }
        svg.Rect(x + bw - 16f, top, 16f, bh, Color.Black.WithAlpha(0.12f));
    }
}
