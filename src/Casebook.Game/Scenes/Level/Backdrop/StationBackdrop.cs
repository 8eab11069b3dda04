using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The old Dakar-Niger railway station at noon: its long pink-ochre colonial façade under a tiled roof, arched bays
/// trimmed in cream with green frames along the wings, the taller central pavilion with its pediment, its clock and
/// the name "GARE DE DAKAR" over the great arched doorway; in front the forecourt and platform with a bench, the
/// newspaper kiosk, crates of luggage, the departures board, the yellow edge and the rails, and nearest a luggage
/// trolley and a lamp post. The façade stands in the middle band of the picture so that the opening view shows the
/// clock and the name whole under the top bar.
/// Palette: 0 sky, 1 the façade, 2 its trim, 3 the roof tiles, 4 the platform; 5 on, accents.
/// </summary>
internal static class StationBackdrop
{
    public static readonly string[] Defaults = { "#8FCBEA", "#E4A07E", "#F4EAD6", "#B5543A", "#C9BFA8", "#E8553B", "#F2C230", "#2F6DB5", "#8E44AD" };

    public static readonly int[] Accents = { 5, 6, 7, 8 };

    /// <summary>The pediment's top, the wings' roofline and the foot of the façade, from the top of the picture.</summary>
    private const float PedimentTop = 670f, Roofline = 830f, Foot = 1160f;

    public static void Paint(BackdropCanvas c)
    {
        var p = c.Palette;
        var svg = c.Svg;
        float w = c.W, h = c.H, cx = w * 0.5f, hy = Foot;
        var frame = Color.Hex("#3E7D5A");

        c.Sky(hy, p[0], BackdropPalette.Light(p[0], 0.55f));
        for (int i = 0; i < 4; i++) c.Cloud(c.Dice.Range(0.05f, 0.95f) * w, c.Dice.Range(0.15f, 0.45f) * hy, c.Dice.Range(80f, 130f), Color.White.WithAlpha(0.9f));
        // Gulls over the roofs, on dice of their own so the rest of the picture keeps its places.
        PlaceKit.Gulls(svg, w * 0.06f, w * 0.94f, 380f, PedimentTop - 30f, 10, cx, 330f, Color.Hex("#3A4A5A").WithAlpha(0.6f), new ArtDice("station:gulls"));
        PlaceKit.Palm(svg, w * 0.02f, hy, 620f, 0.12f, Color.Hex("#3F7A3A"));
        PlaceKit.Palm(svg, w * 0.985f, hy, 580f, -0.15f, Color.Hex("#3F7A3A"));
        // The wings and their tiled roof.
        float left = w * 0.04f, right = w * 0.96f;
        svg.Rect(left, Roofline, right - left, hy - Roofline + 4f, svg.Vertical((0f, BackdropPalette.Light(p[1], 0.1f)), (1f, BackdropPalette.Shade(p[1], 0.86f))));
        svg.Path(new SvgPath().Polygon(left - 30f, Roofline, right + 30f, Roofline, right - 20f, Roofline - 70f, left + 20f, Roofline - 70f), p[3]);
        var tiles = new SvgPath();
        for (float x = left + 20f; x < right - 20f; x += 36f) tiles.MoveTo(x, Roofline - 68f).LineTo(x - 6f, Roofline);
        svg.Stroke(tiles, BackdropPalette.Shade(p[3], 0.7f), 4f);
        svg.Rect(left, Roofline, right - left, 22f, p[2]);
        svg.Rect(left, hy - 40f, right - left, 40f, BackdropPalette.Shade(p[1], 0.75f));
        // The arched bays: cream surrounds, green frames, dark glass with glazing bars, a sill each.
        // The newspaper kiosk stands in front of the right wing: the bays behind it get no sill.
        float kx = w * 0.68f, ky = 1290f;
        int bay = 0;
        for (float x = left + 60f; x + 170f < right; x += 230f)
        {
            if (x + 170f > cx - 400f && x < cx + 400f) continue;
            svg.Path(new SvgPath().Arch(x - 16f, Roofline + 60f, 202f, hy - Roofline - 110f), p[2]);
            svg.Path(new SvgPath().Arch(x, Roofline + 76f, 170f, hy - Roofline - 130f), frame);
            svg.Path(new SvgPath().Arch(x + 10f, Roofline + 86f, 150f, hy - Roofline - 150f), svg.Vertical((0f, Color.Hex("#5D7C8A")), (1f, Color.Hex("#2C3E48"))));
            var bars = new SvgPath().MoveTo(x + 85f, Roofline + 90f).LineTo(x + 85f, hy - 64f);
            for (float y = Roofline + 170f; y < hy - 64f; y += 60f) bars.MoveTo(x + 10f, y).LineTo(x + 160f, y);
            svg.Stroke(bars, frame, 5f);
            svg.Rect(x - 14f, hy - 66f, 198f, 16f, BackdropPalette.Light(p[2], 0.3f));
            if (x + 184f > kx && x - 14f < kx + 520f) continue;
            bay++;
            c.Surface("window_sill" + bay, "sill", hy - 66f, x, x + 170f, 0f, 0);
        }
        // The central pavilion: taller, its pediment with the clock, the name, the great arched doorway.
        float pw = 800f, ptop = PedimentTop + 120f;
        svg.Rect(cx - pw * 0.5f, ptop, pw, hy - ptop + 4f, svg.Vertical((0f, BackdropPalette.Light(p[1], 0.16f)), (1f, BackdropPalette.Shade(p[1], 0.88f))));
        svg.Path(new SvgPath().Rect(cx - pw * 0.5f, ptop, 40f, hy - ptop).Rect(cx + pw * 0.5f - 40f, ptop, 40f, hy - ptop), p[2]);
        svg.Path(new SvgPath().Polygon(cx - pw * 0.55f, ptop + 10f, cx, PedimentTop - 20f, cx + pw * 0.55f, ptop + 10f), p[3]);
        svg.Path(new SvgPath().Polygon(cx - pw * 0.46f, ptop, cx, PedimentTop + 10f, cx + pw * 0.46f, ptop), p[2]);
        svg.Rect(cx - pw * 0.5f - 20f, ptop - 4f, pw + 40f, 22f, p[2]);
        float clockY = ptop + 70f;
        svg.Ellipse(cx, clockY, 76f, 76f, frame);
        svg.Ellipse(cx, clockY, 62f, 62f, Color.Hex("#FBF6EA"));
        var ticks = new SvgPath();
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6f;
            ticks.MoveTo(cx + MathF.Cos(a) * 48f, clockY + MathF.Sin(a) * 48f).LineTo(cx + MathF.Cos(a) * 58f, clockY + MathF.Sin(a) * 58f);
        }
        svg.Stroke(ticks, Color.Hex("#2A2A2A"), 5f);
        svg.Stroke(new SvgPath().MoveTo(cx, clockY).LineTo(cx + 26f, clockY - 24f).MoveTo(cx, clockY).LineTo(cx, clockY - 48f), Color.Hex("#1A1A1A"), 7f);
        svg.Text(cx, ptop + 200f, 62f, frame, "GARE DE DAKAR", bold: true);
        svg.Path(new SvgPath().Arch(cx - 170f, ptop + 230f, 340f, hy - ptop - 230f), p[2]);
        svg.Path(new SvgPath().Arch(cx - 148f, ptop + 252f, 296f, hy - ptop - 252f), Color.Hex("#2E2A26"));
        svg.Path(new SvgPath().Arch(cx - 330f, ptop + 290f, 120f, hy - ptop - 330f).Arch(cx + 210f, ptop + 290f, 120f, hy - ptop - 330f), frame);
        c.Speckles(left, Roofline, right - left, hy - Roofline, 200, 3f, 10f, BackdropPalette.Shade(p[1], 0.8f).WithAlpha(0.3f));

        // The forecourt and platform, its yellow edge, and the rails below.
        float edge = 1590f;
        svg.Rect(0f, hy, w, edge - hy, svg.Vertical((0f, BackdropPalette.Shade(p[4], 0.85f)), (1f, p[4])));
        var slabs = new SvgPath();
        for (float x = -300f; x < w + 300f; x += 160f) slabs.MoveTo(cx + (x - cx) * 0.7f, hy).LineTo(x, edge);
        for (float y = hy + 60f; y < edge; y += 70f) slabs.MoveTo(0f, y).LineTo(w, y);
        svg.Stroke(slabs, BackdropPalette.Shade(p[4], 0.7f).WithAlpha(0.6f), 3f);
        svg.Rect(0f, edge, w, 26f, Color.Hex("#F2D24A"));
        svg.Rect(0f, edge + 26f, w, h - edge, Color.Hex("#6E6256"));
        var sleepers = new SvgPath();
        for (float x = 0f; x < w; x += 90f) sleepers.Rect(x, edge + 70f, 50f, 130f);
        svg.Path(sleepers, Color.Hex("#5A4030"));
        svg.Path(new SvgPath().Rect(0f, edge + 90f, w, 16f).Rect(0f, edge + 170f, w, 16f), Color.Hex("#B8B8B8"));
        c.Speckles(0f, edge + 30f, w, h - edge, 200, 3f, 8f, Color.Hex("#8A7E70"));
        // The bench, the newspaper kiosk, crates of luggage, the departures board.
        float benchY = 1300f, bx = w * 0.14f;
        svg.Rect(bx, benchY, 520f, 28f, Color.Hex("#7A5230"));
        svg.Rect(bx, benchY - 110f, 520f, 22f, Color.Hex("#7A5230"));
        svg.Path(new SvgPath().Rect(bx + 20f, benchY - 110f, 20f, 230f).Rect(bx + 480f, benchY - 110f, 20f, 230f), Color.Hex("#2A2A2A"));
        c.Surface("bench", "counter", benchY, bx + 20f, bx + 500f, 0f, 1);
        svg.Rect(kx, ky - 380f, 520f, 60f, p.Accent(2));
        svg.Text(kx + 260f, ky - 335f, 40f, Color.White, "JOURNAUX · TABAC", bold: true);
        svg.Rect(kx + 20f, ky - 320f, 480f, 320f, Color.Hex("#2C3E48"));
        var papers = new SvgPath();
        for (int i = 0; i < 6; i++) papers.Rect(kx + 40f + i * 76f, ky - 290f, 60f, 90f);
        svg.Path(papers, Color.Hex("#F4EFE4"));
        svg.Rect(kx, ky, 520f, 24f, Color.Hex("#8F6A45"));
        svg.Rect(kx + 10f, ky + 24f, 500f, 120f, p.Accent(2));
        c.Surface("kiosk", "counter", ky, kx + 20f, kx + 500f, 0f, 1);
        PlaceKit.Crate(svg, w * 0.45f, 1450f, 240f, 130f, Color.Hex("#8F6A45"));
        PlaceKit.Crate(svg, w * 0.45f + 250f, 1450f, 200f, 110f, Color.Hex("#A9794A"));
        c.Surface("luggage", "counter", 1320f, w * 0.45f, w * 0.45f + 230f, 0f, 1);
        // The departures board on its post, low enough to leave the bays behind it clear.
        svg.Stroke(new SvgPath().MoveTo(w * 0.9f, 1420f).LineTo(w * 0.9f, 1150f), Color.Hex("#2A2A2A"), 14f);
        PlaceKit.Sign(svg, w * 0.9f, 1130f, 300f, 40f, Color.Hex("#1F3A5A"), Color.White, "DÉPARTS");
        svg.Rect(w * 0.9f - 150f, 1176f, 300f, 130f, Color.Hex("#10202E"));
        for (int i = 0; i < 3; i++) svg.Text(w * 0.9f, 1216f + i * 36f, 26f, Color.Hex("#F2D24A"), (new[] { "THIÈS  08:15", "BAMAKO  09:40", "ST-LOUIS  14:30" })[i]);
        for (int i = 0; i < 3; i++) PlaceKit.Figure(svg, w * (0.28f + 0.28f * i), hy + 60f, 250f, p.Accent(i + 1), Color.Hex("#4E3224"), i % 2 == 0);
        c.Surface("platform", "ground", edge - 20f, w * 0.02f, w * 0.98f, 360f, 2);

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
