using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// A car rapide on the move, seen from the side: the blue and yellow minibus with its short rounded bonnet, a row of
/// windows with passengers, painted zigzags and a motto, the roof rack loaded with bundles, and the apprentice
/// hanging from the open back door.
/// </summary>
internal static class CarRapideSide
{
    /// <summary>The minibus with its wheels on <paramref name="baseY"/>, <paramref name="length"/> long, its bonnet to the left.</summary>
    public static void Paint(SvgWriter s, float x, float baseY, float length, Color blue, Color yellow, Color trim, string motto)
    {
        float u = length / 100f, h = 40f * u, top = baseY - h - 4f * u;
        s.Ellipse(x + 50f * u, baseY + 1f * u, 54f * u, 3.2f * u, Color.Black.WithAlpha(0.28f));

        // The body: a box with a rounded roof, the short bonnet in front, yellow above the waist, blue below.
        var body = new SvgPath().MoveTo(x + 100f * u, baseY - 4f * u).LineTo(x + 100f * u, top + 3f * u).QuadTo(x + 100f * u, top, x + 96f * u, top)
            .LineTo(x + 18f * u, top).QuadTo(x + 12f * u, top, x + 11f * u, top + 6f * u).LineTo(x + 9f * u, top + 16f * u)
            .QuadTo(x + 1f * u, top + 18f * u, x, top + 26f * u).LineTo(x, baseY - 4f * u).Close();
        s.Path(body, yellow);
        s.Path(new SvgPath().Rect(x, top + 25f * u, 100f * u, baseY - 4f * u - (top + 25f * u)), blue);
        s.Rect(x, top + 24f * u, 100f * u, 1.6f * u, trim);
        // The windows, a passenger's head in most of them, and the glass catching the sky.
        var panes = new SvgPath();
        var heads = new SvgPath();
        for (int i = 0; i < 7; i++)
        {
            float wx = x + 20f * u + i * 10.5f * u;
            panes.Rect(wx, top + 4f * u, 8.5f * u, 11f * u);
            if (i % 3 != 2) heads.Ellipse(wx + 4.2f * u, top + 10.5f * u, 2.4f * u, 3f * u);
        }
        panes.Polygon(x + 12.5f * u, top + 5f * u, x + 18f * u, top + 4f * u, x + 18f * u, top + 15f * u, x + 10.5f * u, top + 15f * u);
        s.Path(panes, Color.Hex("#2C3A4C"));
        s.Path(heads, Color.Hex("#1E1410"));
        var glints = new SvgPath();
        for (int i = 0; i < 7; i++) glints.Polygon(x + 21f * u + i * 10.5f * u, top + 14f * u, x + 25f * u + i * 10.5f * u, top + 4f * u, x + 26.5f * u + i * 10.5f * u, top + 4f * u, x + 22.5f * u + i * 10.5f * u, top + 14f * u);
        s.Path(glints, Color.White.WithAlpha(0.22f));

        // The painted side: a zigzag band, a motto under the windows, the headlamp and the bumper.
        var zig = new SvgPath();
        for (int i = 0; i < 16; i++)
        {
            float zx = x + 4f * u + i * 6f * u;
            zig.Polygon(zx, top + 30f * u, zx + 3f * u, top + 27f * u, zx + 6f * u, top + 30f * u);
        }
        s.Path(zig, trim);
        s.Text(x + 58f * u, top + 21.5f * u, 4.6f * u, blue, motto, bold: true);
        s.Ellipse(x + 2f * u, top + 27f * u, 1.8f * u, 2.2f * u, Color.Hex("#FFF3C4"));
        s.Rect(x - 1.5f * u, baseY - 8f * u, 8f * u, 3f * u, Color.Hex("#C9C9C9"));

        // The open back door, the apprentice hanging from it, and the ladder up to the rack.
        s.Rect(x + 92f * u, top + 4f * u, 8f * u, 30f * u, Color.Hex("#1F2A38"));
        var boy = new SvgPath().Ellipse(x + 100.5f * u, top + 8f * u, 2.4f * u, 2.8f * u)
            .Polygon(x + 98.5f * u, top + 11f * u, x + 103f * u, top + 11f * u, x + 104f * u, top + 26f * u, x + 99f * u, top + 26f * u);
        s.Path(boy, Color.Hex("#3B2418"));
        s.Stroke(new SvgPath().MoveTo(x + 100f * u, top + 26f * u).LineTo(x + 102f * u, top + 35f * u).MoveTo(x + 102.5f * u, top + 26f * u).LineTo(x + 106f * u, top + 33f * u)
            .MoveTo(x + 99f * u, top + 13f * u).LineTo(x + 96f * u, top + 4f * u), Color.Hex("#3B2418"), 1.4f * u);
        s.Path(new SvgPath().Rect(x + 98f * u, top + 12f * u, 6f * u, 8f * u), Color.Hex("#D7263D"));
        var ladder = new SvgPath().MoveTo(x + 104f * u, top - 5f * u).LineTo(x + 104f * u, top + 18f * u);
        for (float y = top - 3f * u; y < top + 18f * u; y += 4f * u) ladder.MoveTo(x + 100f * u, y).LineTo(x + 104f * u, y);
        s.Stroke(ladder, Color.Hex("#B8B8B8"), 0.9f * u);

        // The roof rack with its load of bundles, a basket and a sack.
        var rack = new SvgPath().MoveTo(x + 16f * u, top - 4f * u).LineTo(x + 98f * u, top - 4f * u);
        for (float t = 18f; t < 98f; t += 8f) rack.MoveTo(x + t * u, top - 4f * u).LineTo(x + t * u, top);
        s.Stroke(rack, Color.Hex("#D6D6D6"), 1.4f * u);
        s.Path(new SvgPath().Rect(x + 22f * u, top - 13f * u, 20f * u, 9f * u).Rect(x + 60f * u, top - 11f * u, 14f * u, 7f * u), Color.Hex("#8E5B3A"));
        s.Ellipse(x + 52f * u, top - 8.5f * u, 8f * u, 5f * u, Color.Hex("#D9B36A"));
        s.Path(new SvgPath().Ellipse(x + 84f * u, top - 8f * u, 9f * u, 4.5f * u), Color.Hex("#3E8E6A"));

        // The wheels and their arches.
        foreach (float wx in new[] { x + 18f * u, x + 80f * u })
        {
            s.Ellipse(wx, baseY - 6.5f * u, 8.5f * u, 8.5f * u, BackdropPalette.Shade(blue, 0.45f));
            s.Ellipse(wx, baseY - 6.5f * u, 6.5f * u, 6.5f * u, Color.Hex("#1A1A1A"));
            s.Ellipse(wx, baseY - 6.5f * u, 3f * u, 3f * u, Color.Hex("#BDBDBD"));
        }
    }
}
