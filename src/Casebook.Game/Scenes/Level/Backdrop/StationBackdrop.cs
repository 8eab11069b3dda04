using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The old Dakar-Niger railway station at noon: its pale ochre façade with the central pavilion and its clock under a
/// tiled roof, tall arched windows trimmed in green, the name "GARE DE DAKAR", the platform with rails, a bench, a
/// timetable and luggage, and in front a luggage trolley and the platform's edge.
/// Palette: 0 sky, 1 the façade, 2 its trim, 3 the roof tiles, 4 the platform; 5 on, accents.
/// </summary>
internal static class StationBackdrop
{
    public static readonly string[] Defaults = { "#8FCBEA", "#F0D9A8", "#3E7D5A", "#B5543A", "#C9BFA8", "#E8553B", "#F2C230", "#2F6DB5", "#8E44AD" };

    public static readonly int[] Accents = { 5, 6, 7, 8 };

    public static void Paint(BackdropCanvas c)
    {
        var p = c.Palette;
        var svg = c.Svg;
        float hy = c.HorizonY, w = c.W, h = c.H;
        float top = hy * 0.32f, cx = w * 0.5f;

        c.Sky(hy, p[0], BackdropPalette.Light(p[0], 0.55f));
        for (int i = 0; i < 3; i++) c.Cloud(c.Dice.Range(0.05f, 0.95f) * w, c.Dice.Range(0.06f, 0.2f) * hy, c.Dice.Range(80f, 130f), Color.White.WithAlpha(0.9f));
        // The wings and their roofs.
        svg.Rect(w * 0.04f, top, w * 0.92f, hy - top + 4f, svg.Vertical((0f, BackdropPalette.Light(p[1], 0.12f)), (1f, BackdropPalette.Shade(p[1], 0.88f))));
        svg.Path(new SvgPath().Polygon(w * 0.02f, top, w * 0.98f, top, w * 0.95f, top - 80f, w * 0.05f, top - 80f), p[3]);
        var tiles = new SvgPath();
        for (float x = w * 0.05f; x < w * 0.95f; x += 40f) tiles.MoveTo(x, top - 78f).LineTo(x - 6f, top);
        svg.Stroke(tiles, BackdropPalette.Shade(p[3], 0.7f), 4f);
        for (int i = 0; i < 8; i++)
        {
            float x = w * (0.08f + 0.105f * i) + (i >= 4 ? w * 0.07f : 0f);
            if (MathF.Abs(x - cx) < w * 0.14f) continue;
            svg.Path(new SvgPath().Arch(x - 10f, top + 90f, 190f, hy - top - 150f), p[2]);
            svg.Path(new SvgPath().Arch(x, top + 100f, 170f, hy - top - 170f), svg.Vertical((0f, Color.Hex("#5D7C8A")), (1f, Color.Hex("#2C3E48"))));
            var panes = new SvgPath().MoveTo(x + 85f, top + 100f).LineTo(x + 85f, hy - 70f);
            for (float y = top + 200f; y < hy - 70f; y += 80f) panes.MoveTo(x, y).LineTo(x + 170f, y);
            svg.Stroke(panes, p[2], 6f);
            svg.Rect(x - 14f, hy - 74f, 198f, 18f, BackdropPalette.Light(p[1], 0.3f));
            c.Surface("window_sill" + (i + 1), "sill", hy - 74f, x, x + 170f, 0f, 0);
        }
        // The central pavilion with its pediment and clock.
        float pw = w * 0.26f, ptop = hy * 0.08f;
        svg.Rect(cx - pw * 0.5f, ptop + 120f, pw, hy - ptop - 116f, svg.Vertical((0f, BackdropPalette.Light(p[1], 0.2f)), (1f, BackdropPalette.Shade(p[1], 0.9f))));
        svg.Path(new SvgPath().Polygon(cx - pw * 0.56f, ptop + 130f, cx, ptop - 40f, cx + pw * 0.56f, ptop + 130f), p[3]);
        svg.Path(new SvgPath().Polygon(cx - pw * 0.46f, ptop + 120f, cx, ptop + 10f, cx + pw * 0.46f, ptop + 120f), BackdropPalette.Light(p[1], 0.25f));
        float clockY = ptop + 240f;
        svg.Ellipse(cx, clockY, 120f, 120f, p[2]);
        svg.Ellipse(cx, clockY, 100f, 100f, Color.Hex("#FBF6EA"));
        var ticks = new SvgPath();
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            ticks.MoveTo(cx + MathF.Cos(a) * 80f, clockY + MathF.Sin(a) * 80f).LineTo(cx + MathF.Cos(a) * 94f, clockY + MathF.Sin(a) * 94f);
        }
        svg.Stroke(ticks, Color.Hex("#2A2A2A"), 6f);
        svg.Stroke(new SvgPath().MoveTo(cx, clockY).LineTo(cx + 40f, clockY - 40f).MoveTo(cx, clockY).LineTo(cx, clockY - 78f), Color.Hex("#1A1A1A"), 9f);
        svg.Text(cx, ptop + 420f, 64f, p[2], "GARE DE DAKAR", bold: true);
        svg.Path(new SvgPath().Arch(cx - 170f, ptop + 470f, 340f, hy - ptop - 470f), p[2]);
        svg.Path(new SvgPath().Arch(cx - 150f, ptop + 490f, 300f, hy - ptop - 490f), Color.Hex("#2E2A26"));
        svg.Rect(cx - pw * 0.5f - 20f, ptop + 440f, pw + 40f, 20f, BackdropPalette.Shade(p[1], 0.8f));
        c.Speckles(w * 0.04f, top, w * 0.92f, hy - top, 160, 3f, 10f, BackdropPalette.Shade(p[1], 0.8f).WithAlpha(0.3f));

        // The platform, its edge, and the rails below.
        float edge = hy + (h - hy) * 0.55f;
        svg.Rect(0f, hy, w, edge - hy, svg.Vertical((0f, BackdropPalette.Shade(p[4], 0.85f)), (1f, p[4])));
        var slabs = new SvgPath();
        for (float x = -200f; x < w + 200f; x += 160f) slabs.MoveTo(cx + (x - cx) * 0.7f, hy).LineTo(x, edge);
        for (float y = hy + 60f; y < edge; y += 70f) slabs.MoveTo(0f, y).LineTo(w, y);
        svg.Stroke(slabs, BackdropPalette.Shade(p[4], 0.7f).WithAlpha(0.6f), 3f);
        svg.Rect(0f, edge, w, 28f, Color.Hex("#F2D24A"));
        svg.Rect(0f, edge + 28f, w, h - edge, Color.Hex("#6E6256"));
        var rails = new SvgPath();
        for (float x = 0f; x < w; x += 90f) rails.Rect(x, edge + 110f, 50f, 170f);
        svg.Path(rails, Color.Hex("#5A4030"));
        svg.Path(new SvgPath().Rect(0f, edge + 140f, w, 18f).Rect(0f, edge + 240f, w, 18f), Color.Hex("#B8B8B8"));
        c.Speckles(0f, edge + 30f, w, h - edge, 260, 3f, 8f, Color.Hex("#8A7E70"));
        // The bench, the timetable, a pile of luggage.
        float benchY = hy + 150f;
        svg.Rect(w * 0.1f, benchY, 520f, 30f, Color.Hex("#7A5230"));
        svg.Rect(w * 0.1f, benchY - 120f, 520f, 24f, Color.Hex("#7A5230"));
        svg.Path(new SvgPath().Rect(w * 0.1f + 20f, benchY - 120f, 20f, 260f).Rect(w * 0.1f + 480f, benchY - 120f, 20f, 260f), Color.Hex("#2A2A2A"));
        c.Surface("bench", "counter", benchY, w * 0.1f + 20f, w * 0.1f + 500f, 0f, 1);
        PlaceKit.Sign(svg, w * 0.78f, hy - 330f, 360f, 46f, Color.Hex("#1F3A5A"), Color.White, "DÉPARTS");
        svg.Rect(w * 0.78f - 180f, hy - 280f, 360f, 160f, Color.Hex("#10202E"));
        for (int i = 0; i < 4; i++) svg.Text(w * 0.78f, hy - 240f + i * 36f, 26f, Color.Hex("#F2D24A"), (new[] { "THIÈS  08:15", "BAMAKO  09:40", "RUFISQUE  11:05", "ST-LOUIS  14:30" })[i]);
        PlaceKit.Crate(svg, w * 0.62f, hy + 220f, 220f, 140f, Color.Hex("#8F6A45"));
        c.Surface("luggage", "counter", hy + 80f, w * 0.62f, w * 0.62f + 220f, 0f, 1);
        c.Surface("platform", "ground", edge - 20f, w * 0.02f, w * 0.98f, edge - hy - 260f, 2);

        // In front: a luggage trolley on the left; a lamp post on the right.
        var f = c.Front;
        float ty = h - 190f;
        f.Rect(40f, ty, 760f, 34f, Color.Hex("#4A4A4A"));
        f.Ellipse(140f, ty + 110f, 70f, 70f, Color.Hex("#2A2A2A"));
        f.Ellipse(700f, ty + 110f, 70f, 70f, Color.Hex("#2A2A2A"));
        f.Stroke(new SvgPath().MoveTo(800f, ty).LineTo(900f, ty - 300f), Color.Hex("#4A4A4A"), 18f);
        PlaceKit.Crate(f, 90f, ty, 300f, 180f, Color.Hex("#A9794A"));
        f.Rect(420f, ty - 150f, 300f, 150f, Color.Hex("#7A3A2A"), 20f);
        c.Surface("trolley", "counter", ty - 180f, 100f, 380f, 0f, 3);
        f.Rect(w * 0.93f, h - 900f, 36f, 900f, Color.Hex("#2F4A3A"));
        f.Ellipse(w * 0.93f + 18f, h - 930f, 70f, 50f, Color.Hex("#F8E9B0"));
        c.GroundY = hy;
    }
}
