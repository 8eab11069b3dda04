using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The Mosque of the Divinity on the shore of Ouakam: a white prayer hall with an arcade of pointed arches and a green
/// band, a tall portal, a dome on its drum, and the two slender minarets with their balconies that the city knows it
/// by. Lit from the left by a low sun: the faces turned away take <paramref name="shadow"/>; the crescents are cut
/// out of <paramref name="sky"/>, the colour behind them.
/// </summary>
internal static class DivinityMosque
{
    private static readonly Color Green = Color.Hex("#2F7D5B");
    private static readonly Color Lamp = Color.Hex("#FFD98A");

    /// <summary>The mosque standing on <paramref name="baseY"/>, centred on <paramref name="cx"/>, <paramref name="size"/> units to the minarets' tips.</summary>
    public static void Paint(SvgWriter s, float cx, float baseY, float size, Color white, Color shadow, Color light, Color sky)
    {
        float u = size / 1000f;
        float hallW = 620f * u, hallH = 280f * u, portalW = 240f * u, portalH = 400f * u;
        float hallTop = baseY - hallH, portalTop = baseY - portalH;

        // The dome on its drum, behind the portal.
        float drumW = 260f * u, drumTop = portalTop - 70f * u;
        s.Rect(cx - drumW * 0.5f, drumTop, drumW, 80f * u, s.Horizontal((0f, light), (0.55f, white), (1f, shadow)));
        var dome = new SvgPath().MoveTo(cx - drumW * 0.52f, drumTop + 2f).CubicTo(cx - drumW * 0.55f, drumTop - 150f * u, cx - 40f * u, drumTop - 190f * u, cx, drumTop - 230f * u)
            .CubicTo(cx + 40f * u, drumTop - 190f * u, cx + drumW * 0.55f, drumTop - 150f * u, cx + drumW * 0.52f, drumTop + 2f).Close();
        s.Path(dome, s.Horizontal((0f, light), (0.45f, white), (1f, shadow)));
        Finial(s, cx, drumTop - 230f * u, u, sky);

        // The hall: its wall, the green band under the parapet's merlons, and the arcade.
        s.Rect(cx - hallW * 0.5f, hallTop, hallW, hallH, s.Horizontal((0f, light), (0.5f, white), (1f, shadow)));
        s.Rect(cx - hallW * 0.5f, hallTop + 26f * u, hallW, 16f * u, Green);
        var merlons = new SvgPath();
        for (float x = cx - hallW * 0.5f; x < cx + hallW * 0.5f - 10f * u; x += 34f * u) merlons.Rect(x, hallTop - 22f * u, 20f * u, 24f * u);
        s.Path(merlons, white);
        var arches = new SvgPath();
        var lit = new SvgPath();
        for (int i = 0; i < 8; i++)
        {
            if (i is 3 or 4) continue;
            float ax = cx - hallW * 0.5f + 24f * u + i * 74f * u;
            PointedArch(arches, ax, hallTop + 80f * u, 48f * u, hallH - 110f * u);
            if (i is 1 or 6) PointedArch(lit, ax + 8f * u, hallTop + 110f * u, 32f * u, 70f * u);
        }
        s.Path(arches, BackdropPalette.Mix(shadow, Color.Hex("#3A4470"), 0.55f));
        s.Path(lit, Lamp.WithAlpha(0.85f));

        // The portal, taller than the hall, its great arched door and the lamp inside.
        s.Rect(cx - portalW * 0.5f, portalTop, portalW, portalH, s.Horizontal((0f, light), (0.5f, white), (1f, shadow)));
        s.Rect(cx - portalW * 0.5f, portalTop + 22f * u, portalW, 14f * u, Green);
        var door = new SvgPath();
        PointedArch(door, cx - 70f * u, portalTop + 90f * u, 140f * u, portalH - 90f * u);
        s.Path(door, BackdropPalette.Mix(shadow, Color.Hex("#2A3158"), 0.6f));
        var inner = new SvgPath();
        PointedArch(inner, cx - 38f * u, portalTop + 170f * u, 76f * u, portalH - 170f * u);
        s.Path(inner, Lamp.WithAlpha(0.7f));

        // The two minarets at the hall's front corners.
        foreach (float mx in new[] { cx - hallW * 0.5f - 10f * u, cx + hallW * 0.5f + 10f * u })
            Minaret(s, mx, baseY, u, white, shadow, light, sky);

        // The steps and the forecourt's edge.
        s.Rect(cx - portalW * 0.7f, baseY - 14f * u, portalW * 1.4f, 16f * u, BackdropPalette.Shade(white, 0.9f));
    }

    /// <summary>A slender minaret, its foot at <paramref name="baseY"/>: a shaft in three stages, two balconies, a lantern and a crescent.</summary>
    private static void Minaret(SvgWriter s, float x, float baseY, float u, Color white, Color shadow, Color light, Color sky)
    {
        float top = baseY - 1000f * u;
        (float From, float To, float Half)[] stages = { (baseY, baseY - 560f * u, 34f * u), (baseY - 560f * u, baseY - 760f * u, 27f * u), (baseY - 760f * u, baseY - 880f * u, 21f * u) };
        foreach (var (from, to, half) in stages)
            s.Rect(x - half, to, half * 2f, from - to + 1f, s.Horizontal((0f, light), (0.45f, white), (0.62f, shadow), (1f, BackdropPalette.Shade(shadow, 0.9f))));
        var slits = new SvgPath();
        for (float y = baseY - 120f * u; y > baseY - 520f * u; y -= 110f * u) PointedArch(slits, x - 8f * u, y - 60f * u, 16f * u, 60f * u);
        s.Path(slits, BackdropPalette.Mix(shadow, Color.Hex("#3A4470"), 0.55f));
        // The balconies: a ledge, a green railing band and the ledge's shadow under it.
        foreach (var (y, half) in new[] { (baseY - 560f * u, 52f * u), (baseY - 760f * u, 42f * u) })
        {
            s.Rect(x - half, y - 40f * u, half * 2f, 40f * u, white);
            s.Rect(x - half, y - 30f * u, half * 2f, 12f * u, Green);
            s.Path(new SvgPath().Polygon(x - half, y, x + half, y, x + half * 0.6f, y + 24f * u, x - half * 0.6f, y + 24f * u), BackdropPalette.Shade(shadow, 0.85f));
        }
        // The lantern with its pointed cap.
        s.Rect(x - 17f * u, baseY - 940f * u, 34f * u, 60f * u, white);
        s.Rect(x - 8f * u, baseY - 930f * u, 16f * u, 36f * u, Lamp);
        s.Path(new SvgPath().MoveTo(x - 24f * u, baseY - 938f * u).QuadTo(x - 20f * u, top + 20f * u, x, top).QuadTo(x + 20f * u, top + 20f * u, x + 24f * u, baseY - 938f * u).Close(),
            s.Horizontal((0f, light), (0.5f, white), (1f, shadow)));
        Finial(s, x, top, u, sky);
    }

    /// <summary>The golden rod and crescent on a dome or a minaret's tip.</summary>
    private static void Finial(SvgWriter s, float x, float y, float u, Color sky)
    {
        var gold = Color.Hex("#E3B04B");
        s.Stroke(new SvgPath().MoveTo(x, y + 4f * u).LineTo(x, y - 50f * u), gold, 5f * u);
        s.Path(new SvgPath().Circle(x, y - 64f * u, 16f * u), gold);
        s.Path(new SvgPath().Circle(x + 7f * u, y - 68f * u, 13f * u), sky);
    }

    /// <summary>A pointed arch of width <paramref name="w"/> whose springing is at <paramref name="y"/> + w/2, standing on y + h.</summary>
    private static void PointedArch(SvgPath path, float x, float y, float w, float h)
    {
        float spring = y + w * 0.5f;
        path.MoveTo(x, y + h).LineTo(x, spring).QuadTo(x, y, x + w * 0.5f, y - w * 0.25f).QuadTo(x + w, y, x + w, spring).LineTo(x + w, y + h).Close();
    }
}
