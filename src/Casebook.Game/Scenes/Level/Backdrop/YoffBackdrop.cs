using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// Yoff beach at noon: the white mausoleum with its green domes on the point, the Atlantic rolling in white lines of
/// surf, a pirogue riding the waves, painted pirogues drawn up on the sand in a row, fish crates, heaps of net,
/// paddles and an outboard motor on the sand, and in front the bow of a beached pirogue and a heap of net.
/// Palette: 0 sky, 1 haze, 2 sea, 3 sand, 4 the sand's shade; 5 on, accents (the pirogues' paint).
/// </summary>
internal static class YoffBackdrop
{
    public static readonly string[] Defaults = { "#5BB4E5", "#E6F4F8", "#1F86AE", "#F1D39C", "#D2A862", "#E8553B", "#F2C230", "#2E8B57", "#2F6DB5", "#FFFFFF" };

    public static readonly int[] Accents = { 5, 6, 7, 8, 9 };

    public static void Paint(BackdropCanvas c)
    {
        var p = c.Palette;
        var svg = c.Svg;
        float hy = c.HorizonY, w = c.W, h = c.H;
        float shore = hy + (h - hy) * 0.3f;

        c.Sky(hy, p[0], p[1]);
        svg.Ellipse(w * 0.78f, hy * 0.16f, 260f, 260f, svg.Radial((0f, Color.Hex("#FFFBE0").WithAlpha(0.7f)), (1f, Color.Hex("#FFFBE0").WithAlpha(0f))));
        svg.Ellipse(w * 0.78f, hy * 0.16f, 90f, 90f, Color.Hex("#FFF8D6"));
        for (int i = 0; i < 4; i++) c.Cloud(c.Dice.Range(0.05f, 0.6f) * w, c.Dice.Range(0.2f, 0.6f) * hy, c.Dice.Range(80f, 150f), Color.White.WithAlpha(0.85f));

        // The point of Yoff with the mausoleum: a white drum, green domes, a minaret.
        var point = new SvgPath().MoveTo(-10f, hy + 6f).LineTo(-10f, hy - 70f).QuadTo(w * 0.18f, hy - 90f, w * 0.34f, hy + 6f).Close();
        svg.Path(point, BackdropPalette.Mix(p[3], p[1], 0.35f));
        float mx = w * 0.12f, my = hy - 70f;
        svg.Rect(mx - 150f, my - 120f, 300f, 125f, Color.Hex("#F7F5EE"));
        svg.Path(new SvgPath().Arch(mx - 110f, my - 90f, 50f, 80f).Arch(mx - 25f, my - 90f, 50f, 80f).Arch(mx + 60f, my - 90f, 50f, 80f), Color.Hex("#3F7F5F"));
        svg.Ellipse(mx, my - 120f, 95f, 85f, Color.Hex("#2E8B57"));
        svg.Ellipse(mx - 150f, my - 110f, 40f, 36f, Color.Hex("#2E8B57"));
        svg.Ellipse(mx + 150f, my - 110f, 40f, 36f, Color.Hex("#2E8B57"));
        svg.Rect(mx + 170f, my - 330f, 46f, 330f, Color.Hex("#F7F5EE"));
        svg.Ellipse(mx + 193f, my - 335f, 30f, 26f, Color.Hex("#2E8B57"));
        svg.Rect(mx - 4f, my - 240f, 8f, 40f, Color.Hex("#E2B84B"));
        var town = new SvgPath();
        for (int i = 0; i < 14; i++) town.Rect(w * 0.2f + i * 40f + c.Dice.Range(-8f, 8f), hy - 30f - c.Dice.Range(0f, 30f), c.Dice.Range(26f, 40f), 40f);
        svg.Path(town, Color.Hex("#EDE3D0"));

        // The sea: rolling lines of surf that grow as they come in.
        svg.Rect(0f, hy, w, shore - hy + 4f, svg.Vertical((0f, BackdropPalette.Shade(p[2], 0.75f)), (1f, BackdropPalette.Light(p[2], 0.3f))));
        for (int i = 0; i < 6; i++)
        {
            float t = (i + 1) / 7f, y = hy + (shore - hy) * t;
            var crest = new SvgPath().MoveTo(0f, y).WaveTo(0f, w, y, 4f + 8f * t, 200f + 300f * t, i).LineTo(w, y + 6f + 16f * t).WaveTo(w, 0f, y + 6f + 16f * t, -3f, -260f, i).Close();
            svg.Path(crest, Color.White.WithAlpha(0.35f + 0.4f * t));
        }
        c.Speckles(0f, hy + 10f, w, shore - hy - 20f, 120, 4f, 12f, Color.White.WithAlpha(0.4f));
        // Pirogues coming in from the fishing grounds, small out at sea, and gulls following them: with dice of their
        // own, so the boats on the sand and the surfaces keep their places.
        var sea = new ArtDice("yoff-sea");
        PlaceKit.Pirogue(svg, w * 0.36f, hy + 30f, 200f, p.Accent(0), p.Accent(2), true, sea);
        PlaceKit.Pirogue(svg, w * 0.86f, hy + 50f, 240f, p.Accent(2), p.Accent(4), false, sea);
        var gulls = new SvgPath();
        for (int i = 0; i < 9; i++)
        {
            float gx = w * sea.Range(0.3f, 0.95f), gy = hy * sea.Range(0.35f, 0.85f), span = sea.Range(18f, 34f);
            gulls.MoveTo(gx - span, gy - span * 0.3f).QuadTo(gx - span * 0.5f, gy - span * 0.6f, gx, gy).QuadTo(gx + span * 0.5f, gy - span * 0.6f, gx + span, gy - span * 0.3f);
        }
        svg.Stroke(gulls, Color.Hex("#F7F7F2"), 5f);
        PlaceKit.Pirogue(svg, w * 0.58f, hy + (shore - hy) * 0.45f, 420f, p.Accent(3), p.Accent(1), false, c.Dice);
        PlaceKit.Figure(svg, w * 0.58f, hy + (shore - hy) * 0.45f - 60f, 80f, Color.Hex("#C0392B"), Color.Hex("#5A3A28"), false);

        // The beach: foam, wet sand, then dry sand with ripples and footprints.
        svg.Rect(0f, shore, w, h - shore, svg.Vertical((0f, BackdropPalette.Shade(p[3], 0.8f)), (0.15f, p[3]), (1f, BackdropPalette.Shade(p[3], 0.92f))));
        svg.Path(new SvgPath().MoveTo(0f, shore - 12f).WaveTo(0f, w, shore - 4f, 10f, 230f).LineTo(w, shore + 24f).WaveTo(w, 0f, shore + 28f, -8f, -170f).Close(), Color.White.WithAlpha(0.85f));
        var ripples = new SvgPath();
        for (int i = 0; i < 40; i++)
        {
            float y = c.Dice.Range(shore + 80f, h), x = c.Dice.Range(0f, w), len = c.Dice.Range(100f, 280f);
            ripples.MoveTo(x, y).QuadTo(x + len * 0.5f, y - c.Dice.Range(6f, 14f), x + len, y);
        }
        svg.Stroke(ripples, p[4].WithAlpha(0.5f), 4f);
        var steps = new SvgPath();
        for (int i = 0; i < 18; i++) steps.Ellipse(w * 0.3f + i * 70f, shore + 120f + i * 18f + (i % 2) * 22f, 10f, 16f);
        svg.Path(steps, p[4].WithAlpha(0.6f));
        c.Speckles(0f, shore + 40f, w, h - shore, 300, 2f, 5f, p[4].WithAlpha(0.5f));

        // At the water's edge, fishermen haul a seine net in on its long rope.
        float edge = shore + 70f;
        var haul = new SvgPath().MoveTo(w * 0.04f, edge - 60f).QuadTo(w * 0.2f, edge - 40f, w * 0.42f, shore - 40f);
        svg.Stroke(haul, Color.Hex("#C9A15C"), 6f);
        var floats = new SvgPath();
        for (int i = 0; i < 9; i++) floats.Ellipse(w * (0.3f + 0.03f * i), shore - 30f - i * 4f, 10f, 7f);
        svg.Path(floats, Color.Hex("#F2A33A"));
        for (int i = 0; i < 6; i++)
            PlaceKit.Figure(svg, w * (0.05f + 0.045f * i), edge + c.Dice.Range(-6f, 6f), c.Dice.Range(170f, 200f), p.Accent(i), Color.Hex("#4E3224"), false);

        // The row of pirogues drawn up on the sand, each on its log rollers.
        float rowY = shore + (h - shore) * 0.34f;
        float[] xs = { 0.12f, 0.36f, 0.62f, 0.88f };
        for (int i = 0; i < xs.Length; i++)
        {
            float x = w * xs[i] + c.Dice.Range(-30f, 30f), len = c.Dice.Range(700f, 820f);
            svg.Ellipse(x, rowY + 10f, len * 0.45f, 26f, Color.Black.WithAlpha(0.18f));
            PlaceKit.Pirogue(svg, x, rowY, len, p.Accent(i), p.Accent(i + 2), i % 2 == 1, c.Dice, PlaceKit.BoatNames[i]);
            c.Surface("pirogue" + (i + 1), "boat", rowY - len * 0.16f * 1.08f, x - len * 0.36f, x + len * 0.36f, 0f, 1);
        }
        PlaceKit.Crate(svg, w * 0.48f, rowY + 150f, 180f, 120f, Color.Hex("#A9794A"));
        PlaceKit.Crate(svg, w * 0.74f, rowY + 140f, 160f, 110f, Color.Hex("#8F6A45"));
        // Women waiting for the catch with their basins, and stacked fish crates by the boats.
        for (int i = 0; i < 3; i++)
        {
            float x = w * (0.27f + 0.22f * i) + c.Dice.Range(-30f, 30f), fh = c.Dice.Range(200f, 230f);
            PlaceKit.Figure(svg, x, rowY + 90f, fh, p.Accent(i + 3), Color.Hex("#4E3224"), true);
            svg.Ellipse(x, rowY + 90f - fh * 1.02f, fh * 0.22f, fh * 0.05f, Color.Hex("#D9DDE0"));
        }
        foreach (float cx in new[] { w * 0.05f, w * 0.93f })
        {
            PlaceKit.Crate(svg, cx, rowY + 120f, 150f, 90f, Color.Hex("#A9794A"));
            PlaceKit.Crate(svg, cx + 16f, rowY + 30f, 130f, 80f, Color.Hex("#8F6A45"));
            var catchOf = new SvgPath();
            for (int k = 0; k < 5; k++) catchOf.Ellipse(cx + 36f + k * 20f, rowY - 54f, 24f, 8f);
            svg.Path(catchOf, Color.Hex("#9FB4C0"));
        }
        Gear(svg, w, rowY, h);
        c.Surface("crate_left", "counter", rowY + 30f, w * 0.48f, w * 0.48f + 180f, 0f, 1);
        c.Surface("crate_right", "counter", rowY + 30f, w * 0.74f, w * 0.74f + 160f, 0f, 1);
        c.Surface("wet_sand", "ground", shore + 60f, w * 0.02f, w * 0.98f, 30f, 0);
        c.Surface("dry_sand", "ground", h - 60f, w * 0.02f, w * 0.98f, h - rowY - 120f, 2);

        // In front: the bow of a beached pirogue on the left, a heap of green net on the right.
        var f = c.Front;
        PlaceKit.Pirogue(f, w * 0.02f, h + 30f, 1100f, p.Accent(2), p.Accent(0), false, c.Dice);
        var heap = new SvgPath().MoveTo(w * 0.78f, h + 10f).QuadTo(w * 0.83f, h - 190f, w * 0.9f, h - 170f).QuadTo(w * 0.97f, h - 200f, w * 1.01f, h + 10f).Close();
        f.Path(heap, Color.Hex("#2F7D5A"));
        PlaceKit.Net(f, w * 0.79f, h - 190f, w * 0.22f, 200f, Color.Hex("#9ED9B5").WithAlpha(0.7f));
        f.Ellipse(w * 0.86f, h - 120f, 26f, 20f, Color.Hex("#F2A33A"));
        f.Ellipse(w * 0.93f, h - 140f, 24f, 18f, Color.Hex("#F2A33A"));
        c.GroundY = shore + 40f;
    }

    /// <summary>
    /// The fishermen's gear left on the dry sand between the boats and the front: heaps of net with their floats,
    /// paddles against the hulls and crossed on the sand, an outboard motor off its boat with its fuel cans, and
    /// basins of fish set down by the sellers. Painted behind every object, so it fills the sand and hides nothing.
    /// </summary>
    private static void Gear(SvgWriter svg, float w, float rowY, float h)
    {
        var dice = new ArtDice("yoff-gear");
        foreach (var (x, baseY, width) in new[] { (w * 0.26f, h - 270f, 420f), (w * 0.6f, h - 110f, 380f), (w * 0.41f, rowY + 200f, 260f) })
        {
            float high = width * 0.36f;
            var mound = new SvgPath().MoveTo(x - width * 0.5f, baseY).QuadTo(x - width * 0.3f, baseY - high * 1.1f, x, baseY - high)
                .QuadTo(x + width * 0.35f, baseY - high * 0.9f, x + width * 0.5f, baseY).Close();
            svg.Ellipse(x, baseY + 4f, width * 0.55f, 14f, Color.Black.WithAlpha(0.15f));
            svg.Path(mound, Color.Hex("#2F7D5A"));
            PlaceKit.Net(svg, x - width * 0.45f, baseY - high * 0.95f, width * 0.9f, high * 0.9f, Color.Hex("#9ED9B5").WithAlpha(0.7f));
            for (int k = 0; k < 4; k++)
                svg.Ellipse(x + dice.Range(-0.4f, 0.4f) * width, baseY - dice.Range(0.1f, 0.6f) * high, 16f, 12f, Color.Hex(k % 2 == 0 ? "#F2A33A" : "#F7F5EE"));
        }

        // Paddles: a pair against the first boat, another pair crossed on the sand.
        var shafts = new SvgPath().MoveTo(w * 0.2f, rowY + 100f).LineTo(w * 0.185f, rowY - 170f).MoveTo(w * 0.212f, rowY + 104f).LineTo(w * 0.2f, rowY - 160f)
            .MoveTo(w * 0.36f, h - 330f).LineTo(w * 0.47f, h - 390f).MoveTo(w * 0.37f, h - 400f).LineTo(w * 0.46f, h - 320f);
        svg.Stroke(shafts, Color.Hex("#8A5A32"), 10f);
        var blades = new SvgPath().Ellipse(w * 0.2f, rowY + 60f, 13f, 56f).Ellipse(w * 0.212f, rowY + 64f, 13f, 56f)
            .Ellipse(w * 0.455f, h - 382f, 56f, 13f).Ellipse(w * 0.448f, h - 328f, 56f, 13f);
        svg.Path(blades, Color.Hex("#A86E3C"));

        // An outboard motor set down by the crates, its fuel cans beside it.
        float mx = w * 0.555f, mBase = rowY + 190f;
        svg.BeginGroup(mx * -0.4f, mBase * -0.4f, 1.4f);
        svg.Ellipse(mx + 40f, mBase + 4f, 110f, 12f, Color.Black.WithAlpha(0.15f));
        svg.Rect(mx - 8f, mBase - 90f, 18f, 86f, Color.Hex("#4A4F55"));
        svg.Path(new SvgPath().Ellipse(mx - 14f, mBase - 14f, 14f, 6f).Ellipse(mx + 16f, mBase - 14f, 14f, 6f), Color.Hex("#8C949C"));
        svg.Ellipse(mx + 1f, mBase - 14f, 8f, 8f, Color.Hex("#2C3035"));
        svg.Stroke(new SvgPath().MoveTo(mx - 46f, mBase - 120f).LineTo(mx - 110f, mBase - 104f), Color.Hex("#2C3035"), 9f);
        svg.Rect(mx - 50f, mBase - 170f, 100f, 84f, Color.Hex("#3A3F45"), 26f);
        svg.Rect(mx - 50f, mBase - 140f, 100f, 12f, Color.Hex("#F7F5EE"));
        for (int k = 0; k < 2; k++)
        {
            float jx = mx + 60f + k * 74f;
            svg.Rect(jx, mBase - 92f, 62f, 92f, Color.Hex(k == 0 ? "#C0392B" : "#E8C13A"), 8f);
            var press = new SvgPath().MoveTo(jx + 10f, mBase - 74f).LineTo(jx + 52f, mBase - 12f).MoveTo(jx + 52f, mBase - 74f).LineTo(jx + 10f, mBase - 12f);
            svg.Stroke(press, Color.Black.WithAlpha(0.2f), 5f);
            svg.Rect(jx + 36f, mBase - 108f, 16f, 20f, Color.Hex("#2A2A2A"), 4f);
        }
        svg.EndGroup();

        // Sellers' basins of fish, set down on the sand.
        foreach (var (bx, by) in new[] { (w * 0.8f, rowY + 230f), (w * 0.12f, h - 180f) })
        {
            svg.Ellipse(bx, by, 110f, 30f, Color.Hex("#AEB6BC"));
            var fish = new SvgPath();
            for (int k = 0; k < 6; k++) fish.Ellipse(bx - 75f + k * 30f, by - 12f - dice.Range(0f, 14f), 30f, 11f);
            svg.Path(fish, Color.Hex("#9FB4C0"));
            svg.Ellipse(bx, by - 2f, 110f, 14f, Color.Hex("#D9DDE0").WithAlpha(0.5f));
        }
    }
}
