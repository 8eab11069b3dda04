using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// A family courtyard in Grand Yoff in the warm afternoon: the rooms' doors with their curtains around a sandy yard,
/// a mango tree throwing its shade over a bench, laundry on a line, a tap over a basin and a stack of basins, a bench
/// and a mat for the meal and the tea, the brazier for the attaya, and in front a low wall with a water jar.
/// Palette: 0 sky, 1 the walls, 2 their lower band, 3 sand, 4 wood; 5 on, accents (curtains, laundry, mat).
/// </summary>
internal static class CourtyardBackdrop
{
    public static readonly string[] Defaults = { "#9ED2EE", "#F1E3C6", "#C98B5A", "#E2C89A", "#7B4B2A", "#2F9C95", "#E8553B", "#F2C230", "#8E44AD", "#2F6DB5" };

    public static readonly int[] Accents = { 5, 6, 7, 8, 9 };

    public static void Paint(BackdropCanvas c)
    {
        var p = c.Palette;
        var svg = c.Svg;
        float hy = c.HorizonY, w = c.W, h = c.H;
        float wallTop = hy * 0.28f;

        c.Sky(wallTop + 40f, p[0], BackdropPalette.Light(p[0], 0.5f));
        // Neighbours' roofs and a water tower beyond the wall.
        var roofs = new SvgPath();
        for (int i = 0; i < 10; i++) roofs.Rect(i * w / 10f, wallTop - c.Dice.Range(30f, 110f), w / 10f - 20f, 120f);
        svg.Path(roofs, Color.Hex("#D9CBB0"));
        svg.Rect(w * 0.83f, wallTop - 260f, 20f, 200f, Color.Hex("#8A8A8A"));
        svg.Ellipse(w * 0.83f + 10f, wallTop - 270f, 90f, 50f, Color.Hex("#BFC6C9"));

        // The rooms around the yard: a wall with doors, each with its curtain, and a painted lower band.
        svg.Rect(0f, wallTop, w, hy - wallTop + 4f, svg.Vertical((0f, BackdropPalette.Light(p[1], 0.1f)), (1f, BackdropPalette.Shade(p[1], 0.9f))));
        svg.Rect(0f, wallTop - 10f, w, 30f, BackdropPalette.Shade(p[1], 0.85f));
        svg.Rect(0f, hy - 180f, w, 180f, p[2]);
        c.Speckles(0f, wallTop, w, hy - wallTop, 180, 4f, 12f, BackdropPalette.Shade(p[1], 0.8f).WithAlpha(0.35f));
        float[] doors = { 0.03f, 0.18f, 0.56f, 0.9f };
        for (int i = 0; i < doors.Length; i++)
        {
            float x = w * doors[i], dw = 260f, dh = hy - wallTop - 120f;
            svg.Rect(x - 16f, hy - dh - 16f, dw + 32f, dh + 16f, p[4]);
            svg.Rect(x, hy - dh, dw, dh, Color.Hex("#2E2018"));
            var curtain = new SvgPath().MoveTo(x, hy - dh).LineTo(x + dw, hy - dh).LineTo(x + dw, hy - 40f).WaveTo(x + dw, x, hy - 30f, 10f, 60f).Close();
            svg.Path(curtain, p.Accent(i));
            var folds = new SvgPath();
            for (float fx = x + 30f; fx < x + dw; fx += 46f) folds.MoveTo(fx, hy - dh + 10f).LineTo(fx + 6f, hy - 40f);
            svg.Stroke(folds, BackdropPalette.Shade(p.Accent(i), 0.7f), 6f);
        }
        // A window with a sill between the doors.
        PlaceKit.Window(svg, w * 0.44f, wallTop + 100f, 120f, 180f, p[4], p.Accent(1), Color.Hex("#3D5566"));
        c.Surface("window_sill", "sill", wallTop + 100f + 180f + 7f, w * 0.44f - 10f, w * 0.44f + 130f, 0f, 0);
        // A shelf on the wall with pots.
        float shelfY = wallTop + 200f;
        float shelfX = w * 0.3f;
        svg.Rect(shelfX, shelfY, 300f, 20f, p[4]);
        svg.Path(new SvgPath().Polygon(shelfX + 30f, shelfY + 20f, shelfX + 60f, shelfY + 20f, shelfX + 30f, shelfY + 70f).Polygon(shelfX + 240f, shelfY + 20f, shelfX + 270f, shelfY + 20f, shelfX + 270f, shelfY + 70f), BackdropPalette.Shade(p[4], 0.8f));
        c.Surface("wall_shelf", "shelf", shelfY, shelfX + 10f, shelfX + 290f, 0f, 0);
        // Potted plants along the foot of the wall, a bicycle leaning on it.
        for (int i = 0; i < 5; i++)
        {
            float px = w * (0.27f + 0.045f * i), py = hy - 10f;
            svg.Path(new SvgPath().Polygon(px - 40f, py - 70f, px + 40f, py - 70f, px + 30f, py, px - 30f, py), Color.Hex("#B5542E"));
            svg.Ellipse(px, py - 110f, 60f, 50f, i % 2 == 0 ? Color.Hex("#4E8F3A") : Color.Hex("#6AA84F"));
        }
        var bike = new SvgPath().Circle(w * 0.5f - 110f, hy - 70f, 70f).Circle(w * 0.5f + 110f, hy - 70f, 70f)
            .MoveTo(w * 0.5f - 110f, hy - 70f).LineTo(w * 0.5f - 20f, hy - 170f).LineTo(w * 0.5f + 80f, hy - 170f).LineTo(w * 0.5f + 110f, hy - 70f)
            .MoveTo(w * 0.5f - 20f, hy - 170f).LineTo(w * 0.5f, hy - 70f).LineTo(w * 0.5f + 80f, hy - 170f).MoveTo(w * 0.5f + 80f, hy - 170f).LineTo(w * 0.5f + 70f, hy - 210f);
        svg.Stroke(bike, Color.Hex("#2F4A6A"), 8f);

        // The yard: sand with shade under the tree.
        svg.Rect(0f, hy, w, h - hy, svg.Vertical((0f, BackdropPalette.Shade(p[3], 0.88f)), (1f, p[3])));
        c.Speckles(0f, hy, w, h - hy, 320, 2f, 6f, BackdropPalette.Shade(p[3], 0.72f).WithAlpha(0.5f));
        float treeX = w * 0.8f;
        svg.Ellipse(treeX + 80f, hy + 260f, 700f, 150f, Color.Hex("#3A2A10").WithAlpha(0.22f));
        // The laundry line across the yard.
        var line = new SvgPath().MoveTo(0f, wallTop + 60f).QuadTo(w * 0.14f, wallTop + 140f, w * 0.28f, wallTop + 70f);
        svg.Stroke(line, Color.Hex("#4A4A4A"), 4f);
        for (int i = 0; i < 4; i++)
        {
            float x = 60f + i * 200f, y = wallTop + 70f + MathF.Sin((i + 0.5f) / 4f * MathF.PI) * 60f;
            var colour = p.Accent(i + 2);
            if (i % 2 == 0)
            {
                // A shirt pegged by its shoulders: body, sleeves and a darker collar.
                svg.Path(new SvgPath().Polygon(x + 20f, y, x + 110f, y, x + 150f, y + 40f, x + 120f, y + 60f, x + 110f, y + 170f, x + 20f, y + 170f, x + 10f, y + 60f, x - 20f, y + 40f), colour);
                svg.Path(new SvgPath().Polygon(x + 45f, y, x + 85f, y, x + 65f, y + 24f), BackdropPalette.Shade(colour, 0.7f));
            }
            else
            {
                // A wax-print pagne hung to dry, its hem in a band of pattern.
                float len = c.Dice.Range(150f, 210f);
                svg.Rect(x, y, 130f, len, colour, 4f);
                var print = new SvgPath();
                for (float py = y + 20f; py < y + len - 10f; py += 40f) print.Circle(x + 35f, py, 10f).Circle(x + 95f, py + 20f, 10f);
                svg.Path(print, BackdropPalette.Light(colour, 0.45f));
            }
            svg.Path(new SvgPath().Rect(x + 12f, y - 10f, 10f, 22f).Rect(x + 108f, y - 10f, 10f, 22f), Color.Hex("#D9B25A"));
        }
        // The mango tree: trunk, crown of leaves in clusters, mangoes.
        svg.Path(new SvgPath().Polygon(treeX - 40f, hy + 220f, treeX + 40f, hy + 220f, treeX + 30f, hy - 320f, treeX - 30f, hy - 320f), Color.Hex("#6B4A2A"));
        PlaceKit.Foliage(svg, c.Dice, 14, treeX, hy - 420f, 420f, -200f, 140f, (130f, 220f), (90f, 150f), Color.Hex("#3E7D3A"));
        PlaceKit.Foliage(svg, c.Dice, 10, treeX, hy - 500f, 380f, -120f, 80f, (60f, 120f), (40f, 80f), Color.Hex("#5FA04A"));
        var mangoes = new SvgPath();
        for (int i = 0; i < 12; i++) mangoes.Ellipse(treeX + c.Dice.Range(-360f, 360f), hy - 380f + c.Dice.Range(-120f, 120f), 16f, 22f);
        svg.Path(mangoes, Color.Hex("#E9A23B"));
        // The tap and its basin, the bench, the tea mat, the kitchen corner.
        float tapX = w * 0.68f;
        svg.Rect(tapX, hy - 240f, 14f, 240f, Color.Hex("#8A8A8A"));
        svg.Ellipse(tapX + 7f, hy + 40f, 140f, 40f, Color.Hex("#3C7FB1"));
        svg.Ellipse(tapX + 7f, hy + 30f, 110f, 22f, Color.Hex("#9FD0E8"));
        // Plastic kettles for the ablutions and a stack of basins beside the tap.
        for (int i = 0; i < 3; i++)
        {
            float kx = tapX + 170f + i * 90f, ky = hy + 60f;
            svg.Path(new SvgPath().MoveTo(kx - 30f, ky).LineTo(kx - 24f, ky - 70f).LineTo(kx + 24f, ky - 70f).LineTo(kx + 30f, ky).Close(), p.Accent(i + 1));
            svg.Stroke(new SvgPath().MoveTo(kx + 24f, ky - 50f).LineTo(kx + 60f, ky - 80f), p.Accent(i + 1), 10f);
        }
        // Plastic basins stacked one in another, each showing its rim and a band of its side.
        for (int i = 0; i < 4; i++)
        {
            float by = hy + 80f - i * 26f, bx = tapX - 200f, r = 110f - i * 3f;
            svg.Path(new SvgPath().Polygon(bx - r, by - 30f, bx + r, by - 30f, bx + r * 0.8f, by + 10f, bx - r * 0.8f, by + 10f), BackdropPalette.Shade(p.Accent(i + 3), 0.8f));
            svg.Ellipse(bx, by - 30f, r, 22f, p.Accent(i + 3));
        }
        svg.Ellipse(tapX - 200f, hy + 80f - 3 * 26f - 30f, 86f, 14f, BackdropPalette.Shade(p.Accent(6), 0.55f));
        float benchY = hy + 120f;
        svg.Rect(w * 0.05f, benchY, 620f, 34f, BackdropPalette.Light(p[4], 0.15f));
        svg.Path(new SvgPath().Rect(w * 0.05f + 30f, benchY + 34f, 28f, 110f).Rect(w * 0.05f + 560f, benchY + 34f, 28f, 110f), p[4]);
        c.Surface("bench", "counter", benchY, w * 0.05f + 20f, w * 0.05f + 600f, 0f, 1);
        // A second bench in the mango tree's shade, where the elders sit.
        float shadeY = hy + 200f, shadeX = w * 0.845f;
        svg.Rect(shadeX, shadeY, 440f, 30f, BackdropPalette.Light(p[4], 0.1f));
        svg.Path(new SvgPath().Rect(shadeX + 24f, shadeY + 30f, 24f, 100f).Rect(shadeX + 392f, shadeY + 30f, 24f, 100f), BackdropPalette.Shade(p[4], 0.9f));
        c.Surface("shade_bench", "counter", shadeY, shadeX + 20f, shadeX + 420f, 0f, 1);
        float matY = hy + (h - hy) * 0.55f;
        svg.Path(new SvgPath().Polygon(w * 0.5f, matY, w * 0.78f, matY, w * 0.82f, matY + 220f, w * 0.46f, matY + 220f), p.Accent(2));
        var weave = new SvgPath();
        for (int i = 1; i < 8; i++) weave.MoveTo(w * 0.5f - i * 0.5f, matY + i * 27f).LineTo(w * 0.78f + i * 5f, matY + i * 27f);
        svg.Stroke(weave, p.Accent(0), 8f);
        c.Surface("tea_mat", "ground", matY + 200f, w * 0.48f, w * 0.8f, 180f, 1);
        // The brazier with the teapot's coals, and a stack of basins.
        float brX = w * 0.42f, brY = hy + 260f;
        svg.Path(new SvgPath().Polygon(brX - 70f, brY, brX + 70f, brY, brX + 40f, brY + 80f, brX - 40f, brY + 80f), Color.Hex("#3A3A3A"));
        svg.Ellipse(brX, brY, 70f, 16f, Color.Hex("#E8553B"));
        c.Surface("brazier", "counter", brY - 4f, brX - 80f, brX + 80f, 0f, 1);
        // Low stools around the brazier for the tea.
        foreach (float sx in new[] { brX - 260f, brX + 200f })
        {
            svg.Rect(sx, brY + 20f, 120f, 22f, BackdropPalette.Light(p[4], 0.2f));
            svg.Path(new SvgPath().Rect(sx + 10f, brY + 42f, 16f, 60f).Rect(sx + 94f, brY + 42f, 16f, 60f), p[4]);
        }
        c.Surface("yard", "ground", h - 50f, w * 0.08f, w * 0.92f, h - hy - 220f, 2);

        // In front: a low wall across the left with a clay water jar, and a plastic chair on the right.
        var f = c.Front;
        float wy = h - 140f;
        f.Rect(-10f, wy, w * 0.36f, 160f, BackdropPalette.Shade(p[1], 0.95f));
        f.Rect(-10f, wy - 18f, w * 0.37f, 22f, BackdropPalette.Shade(p[1], 0.8f));
        c.Speckles(0f, wy, w * 0.35f, 140f, 40, 3f, 9f, BackdropPalette.Shade(p[1], 0.75f).WithAlpha(0.6f), f);
        f.Ellipse(w * 0.3f, wy - 90f, 90f, 100f, Color.Hex("#A8553A"));
        f.Ellipse(w * 0.3f, wy - 180f, 40f, 14f, Color.Hex("#7A3A22"));
        c.Surface("low_wall", "sill", wy - 18f, 20f, w * 0.26f, 0f, 3);
        // A white plastic chair: its curved back with a slot, the seat, four splayed legs.
        float chX = w * 0.89f, seat = h - 190f;
        var chair = new SvgPath().MoveTo(chX + 20f, seat).LineTo(chX + 10f, seat - 170f).QuadTo(chX + 115f, seat - 215f, chX + 220f, seat - 170f).LineTo(chX + 210f, seat).Close()
            .Polygon(chX - 10f, seat, chX + 240f, seat, chX + 250f, seat + 34f, chX - 20f, seat + 34f)
            .Polygon(chX - 10f, seat + 30f, chX + 14f, seat + 30f, chX - 20f, h + 10f, chX - 46f, h + 10f)
            .Polygon(chX + 216f, seat + 30f, chX + 240f, seat + 30f, chX + 276f, h + 10f, chX + 250f, h + 10f);
        f.Path(chair, Color.Hex("#F4F1EA"));
        f.Path(new SvgPath().Rect(chX + 60f, seat - 135f, 110f, 24f), Color.Hex("#CFCAC0"));
        f.Path(new SvgPath().Polygon(chX - 20f, seat + 28f, chX + 250f, seat + 28f, chX + 250f, seat + 34f, chX - 20f, seat + 34f), Color.Hex("#C9C3B8"));
        c.GroundY = hy;
    }
}
