using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The pieces the places of Dakar share, drawn on either of a canvas's documents: painted pirogues, passers-by,
/// shuttered windows, shop signs, palms, foliage, striped awnings, crates and baskets. Coordinates are SVG units, y down.
/// </summary>
internal static class PlaceKit
{
    /// <summary>
    /// A Senegalese pirogue seen from the side, its keel at <paramref name="y"/>: a long hull rising to a pointed prow,
    /// painted in bands with a zigzag frieze and a flag at the bow. <paramref name="flip"/> points the prow left.
    /// Its <paramref name="name"/>, when given, is painted along the hull (the owner's saint, a blessing, the home port).
    /// </summary>
    public static void Pirogue(SvgWriter s, float x, float y, float len, Color a, Color b, bool flip, ArtDice dice, string? name = null)
    {
        float d = flip ? -1f : 1f, hh = len * 0.16f;
        float X(float t) => x + d * (t - 0.5f) * len;
        var hull = new SvgPath().MoveTo(X(0f), y - hh * 1.35f).QuadTo(X(0.12f), y, X(0.3f), y).LineTo(X(0.78f), y)
            .QuadTo(X(0.95f), y - hh * 0.2f, X(1.04f), y - hh * 1.9f).LineTo(X(0.96f), y - hh * 1.2f).LineTo(X(0.04f), y - hh * 1.05f).Close();
        s.Path(hull, a);
        var band = new SvgPath().MoveTo(X(0.03f), y - hh * 1.0f).LineTo(X(0.96f), y - hh * 1.15f).LineTo(X(0.93f), y - hh * 0.72f)
            .LineTo(X(0.07f), y - hh * 0.62f).Close();
        s.Path(band, b);
        var zig = new SvgPath();
        int n = 14;
        for (int i = 0; i < n; i++)
        {
            float t0 = 0.1f + 0.8f * i / n, t1 = 0.1f + 0.8f * (i + 0.5f) / n, t2 = 0.1f + 0.8f * (i + 1f) / n;
            zig.Polygon(X(t0), y - hh * 0.66f, X(t1), y - hh * 0.98f, X(t2), y - hh * 0.66f);
        }
        s.Path(zig, Color.White.WithAlpha(0.85f));
        s.Path(new SvgPath().MoveTo(X(0.12f), y - hh * 0.1f).LineTo(X(0.8f), y - hh * 0.1f).LineTo(X(0.78f), y - hh * 0.32f).LineTo(X(0.16f), y - hh * 0.3f).Close(),
            BackdropPalette.Shade(a, 0.6f));
        if (name is not null && len >= 400f) s.Text(X(0.46f), y - hh * 0.13f, hh * 0.2f, Color.White.WithAlpha(0.9f), name, bold: true);
        // The gunwale's dark line, then a pole with a pennant at the prow.
        s.Stroke(new SvgPath().MoveTo(X(0.02f), y - hh * 1.08f).LineTo(X(0.97f), y - hh * 1.22f), BackdropPalette.Shade(b, 0.5f), len * 0.012f);
        float px = X(0.97f), py = y - hh * 1.5f;
        s.Stroke(new SvgPath().MoveTo(px, py).LineTo(px, py - hh * 1.6f), Color.Hex("#4A3222"), len * 0.01f);
        s.Path(new SvgPath().Polygon(px, py - hh * 1.6f, px + d * hh * 0.9f, py - hh * 1.4f, px, py - hh * 1.15f), dice.Chance(0.5f) ? Color.Hex("#2E8B57") : Color.Hex("#F2C230"));
    }

    /// <summary>Names painted on pirogues along the coast.</summary>
    public static readonly string[] BoatNames = { "SERIGNE TOUBA", "MAME DIARRA", "YOFF", "BAYE LAYE", "DIEUREDIEUF", "NDEYE FATOU", "SOPE NABI" };

    /// <summary>A passer-by in a boubou, feet at <paramref name="footY"/>: a head, a flared robe and a headscarf or cap.</summary>
    public static void Figure(SvgWriter s, float x, float footY, float height, Color robe, Color skin, bool scarf)
    {
        float head = height * 0.13f;
        var body = new SvgPath().MoveTo(x - height * 0.09f, footY - height * 0.78f).QuadTo(x, footY - height * 0.86f, x + height * 0.09f, footY - height * 0.78f)
            .LineTo(x + height * 0.19f, footY - height * 0.04f).LineTo(x - height * 0.19f, footY - height * 0.04f).Close();
        s.Path(body, robe);
        s.Path(new SvgPath().Rect(x - height * 0.1f, footY - height * 0.06f, height * 0.07f, height * 0.06f).Rect(x + height * 0.03f, footY - height * 0.06f, height * 0.07f, height * 0.06f),
            BackdropPalette.Shade(skin, 0.8f));
        s.Ellipse(x, footY - height * 0.86f, head * 0.8f, head, skin);
        if (scarf) s.Path(new SvgPath().Ellipse(x, footY - height * 0.95f, head * 1.05f, head * 0.55f), BackdropPalette.Light(robe, 0.25f));
        else s.Path(new SvgPath().Ellipse(x, footY - height * 0.96f, head * 0.7f, head * 0.35f), Color.Hex("#F4EBDD"));
        s.Stroke(new SvgPath().MoveTo(x - height * 0.05f, footY - height * 0.5f).LineTo(x + height * 0.05f, footY - height * 0.5f), BackdropPalette.Shade(robe, 0.7f), height * 0.02f);
    }

    /// <summary>A window with a frame, dark panes with a glint, louvred shutters open to the sides and a sill.</summary>
    public static void Window(SvgWriter s, float x, float y, float w, float h, Color frame, Color shutter, Color pane)
    {
        s.Rect(x - w * 0.06f, y - w * 0.06f, w * 1.12f, h + w * 0.12f, frame);
        s.Rect(x, y, w, h, s.Vertical((0f, pane), (1f, BackdropPalette.Shade(pane, 0.6f))));
        s.Path(new SvgPath().Rect(x + w * 0.47f, y, w * 0.06f, h).Rect(x, y + h * 0.48f, w, h * 0.05f), frame);
        s.Path(new SvgPath().Polygon(x + w * 0.1f, y + h * 0.9f, x + w * 0.3f, y + h * 0.1f, x + w * 0.4f, y + h * 0.1f, x + w * 0.2f, y + h * 0.9f), Color.White.WithAlpha(0.18f));
        var slats = new SvgPath();
        s.Path(new SvgPath().Rect(x - w * 0.5f, y, w * 0.44f, h).Rect(x + w * 1.06f, y, w * 0.44f, h), shutter);
        for (float t = y + h * 0.08f; t < y + h; t += h * 0.09f) slats.MoveTo(x - w * 0.47f, t).LineTo(x - w * 0.09f, t).MoveTo(x + w * 1.09f, t).LineTo(x + w * 1.47f, t);
        s.Stroke(slats, BackdropPalette.Shade(shutter, 0.7f), MathF.Max(2f, h * 0.012f));
        s.Rect(x - w * 0.14f, y + h + w * 0.04f, w * 1.28f, w * 0.08f, BackdropPalette.Light(frame, 0.3f));
    }

    /// <summary>A painted sign board with a line of French lettering.</summary>
    public static void Sign(SvgWriter s, float cx, float y, float w, float h, Color board, Color ink, string text)
    {
        s.Rect(cx - w * 0.5f - 6f, y - 6f, w + 12f, h + 12f, BackdropPalette.Shade(board, 0.55f), 8f);
        s.Rect(cx - w * 0.5f, y, w, h, board, 6f);
        s.Text(cx, y + h * 0.72f, h * 0.58f, ink, text, bold: true);
    }

    /// <summary>A palm tree, its foot at <paramref name="footY"/>: a leaning ringed trunk and drooping fronds.</summary>
    public static void Palm(SvgWriter s, float x, float footY, float height, float lean, Color frond)
    {
        float topX = x + lean * height, topY = footY - height;
        s.Stroke(new SvgPath().MoveTo(x, footY).QuadTo(x + lean * height * 0.2f, footY - height * 0.6f, topX, topY), Color.Hex("#7A5A3A"), height * 0.05f);
        var rings = new SvgPath();
        for (int i = 1; i < 10; i++)
        {
            float t = i / 10f, rx = x + (topX - x) * t * t, ry = footY - height * t;
            rings.MoveTo(rx - height * 0.025f, ry).LineTo(rx + height * 0.025f, ry + height * 0.01f);
        }
        s.Stroke(rings, Color.Hex("#5A3F28"), height * 0.008f);
        var fronds = new SvgPath();
        for (int i = 0; i < 8; i++)
        {
            float a = -MathF.PI * (0.05f + 0.9f * i / 7f), r = height * 0.42f;
            float ex = topX + MathF.Cos(a) * r, ey = topY - MathF.Sin(a) * r * 0.5f + r * 0.45f;
            float mx = topX + MathF.Cos(a) * r * 0.5f, my = topY - MathF.Sin(a) * r * 0.55f - r * 0.05f;
            fronds.MoveTo(topX, topY).QuadTo(mx, my - r * 0.12f, ex, ey).QuadTo(mx, my + r * 0.05f, topX, topY + r * 0.02f).Close();
        }
        s.Path(fronds, frond);
        s.Ellipse(topX, topY + height * 0.02f, height * 0.04f, height * 0.03f, Color.Hex("#6B4A26"));
    }

    /// <summary>
    /// A clump of foliage in one colour: <paramref name="count"/> leaf ellipses strewn about (x, y), within
    /// ±<paramref name="spreadX"/> across and from <paramref name="rise"/> to <paramref name="drop"/> down, their radii drawn
    /// from <paramref name="rx"/> and <paramref name="ry"/>.
    /// </summary>
    public static void Foliage(SvgWriter s, ArtDice dice, int count, float x, float y, float spreadX, float rise, float drop,
        (float Min, float Max) rx, (float Min, float Max) ry, Color colour)
    {
        var leaves = new SvgPath();
        for (int i = 0; i < count; i++)
            leaves.Ellipse(x + dice.Range(-spreadX, spreadX), y + dice.Range(rise, drop), dice.Range(rx.Min, rx.Max), dice.Range(ry.Min, ry.Max));
        s.Path(leaves, colour);
    }

    /// <summary>A striped awning with a scalloped edge, its top at <paramref name="y"/>.</summary>
    public static void Awning(SvgWriter s, float x, float y, float w, float h, Color a, Color b)
    {
        s.Path(new SvgPath().Polygon(x + w * 0.04f, y, x + w * 0.96f, y, x + w, y + h, x, y + h), a);
        var stripes = new SvgPath();
        int n = 8;
        for (int i = 0; i < n; i += 2)
        {
            float t0 = i / (float)n, t1 = (i + 1) / (float)n;
            stripes.Polygon(x + w * (0.04f + 0.92f * t0), y, x + w * (0.04f + 0.92f * t1), y, x + w * t1, y + h, x + w * t0, y + h);
        }
        s.Path(stripes, b);
        var scallops = new SvgPath();
        for (int i = 0; i < n; i++) scallops.Ellipse(x + w * (i + 0.5f) / n, y + h, w / n * 0.5f, h * 0.16f);
        s.Path(scallops, a);
        s.Rect(x, y + h - 4f, w, 8f, BackdropPalette.Shade(a, 0.7f).WithAlpha(0.6f));
    }

    /// <summary>A wooden crate standing on <paramref name="baseY"/>, its planks and a diagonal brace.</summary>
    public static void Crate(SvgWriter s, float x, float baseY, float w, float h, Color wood)
    {
        s.Rect(x, baseY - h, w, h, wood);
        var lines = new SvgPath().MoveTo(x, baseY - h * 0.5f).LineTo(x + w, baseY - h * 0.5f).MoveTo(x + w * 0.08f, baseY - h * 0.08f).LineTo(x + w * 0.92f, baseY - h * 0.92f);
        s.Stroke(lines, BackdropPalette.Shade(wood, 0.65f), MathF.Max(3f, w * 0.03f));
        s.Path(new SvgPath().Rect(x, baseY - h, w, h * 0.06f).Rect(x, baseY - h * 0.06f, w, h * 0.06f), BackdropPalette.Shade(wood, 0.75f));
    }

    /// <summary>A woven basket standing on <paramref name="baseY"/>: a bowl with weave bands and a rim.</summary>
    public static void Basket(SvgWriter s, float cx, float baseY, float r, Color straw)
    {
        var bowl = new SvgPath().MoveTo(cx - r, baseY - r * 0.9f).QuadTo(cx - r * 0.95f, baseY, cx, baseY).QuadTo(cx + r * 0.95f, baseY, cx + r, baseY - r * 0.9f).Close();
        s.Path(bowl, straw);
        var weave = new SvgPath();
        for (int i = 1; i < 4; i++)
        {
            float yy = baseY - r * 0.9f + r * 0.22f * i, k = 1f - 0.1f * i * i / 3f;
            weave.MoveTo(cx - r * k, yy).QuadTo(cx, yy + r * 0.1f, cx + r * k, yy);
        }
        s.Stroke(weave, BackdropPalette.Shade(straw, 0.65f), MathF.Max(2f, r * 0.06f));
        s.Ellipse(cx, baseY - r * 0.9f, r, r * 0.16f, BackdropPalette.Shade(straw, 0.8f));
    }

    /// <summary>A fishing net hung or heaped: a mesh of crossing sagging lines over a shape.</summary>
    public static void Net(SvgWriter s, float x, float y, float w, float h, Color twine)
    {
        var mesh = new SvgPath();
        for (float t = 0f; t <= w; t += 28f) mesh.MoveTo(x + t, y).QuadTo(x + t + 18f, y + h * 0.5f, x + t - 10f, y + h);
        for (float t = 12f; t < h; t += 24f) mesh.MoveTo(x, y + t).QuadTo(x + w * 0.5f, y + t + 14f, x + w, y + t);
        s.Stroke(mesh, twine, 2.5f);
    }

    /// <summary>
    /// Far gulls gliding in a band of sky: each a pair of bent wings, the nearer ones (lower) a little larger, none
    /// within <paramref name="clearHalf"/> of <paramref name="clearX"/> so the landmark there keeps a clean outline.
    /// </summary>
    public static void Gulls(SvgWriter s, float x0, float x1, float y0, float y1, int count, float clearX, float clearHalf, Color ink, ArtDice dice)
    {
        var wings = new SvgPath();
        for (int i = 0; i < count; i++)
        {
            float x = dice.Range(x0, x1), y = dice.Range(y0, y1), span = 14f + 16f * (y - y0) / MathF.Max(1f, y1 - y0) + dice.Range(0f, 6f);
            if (MathF.Abs(x - clearX) < clearHalf + span) continue;
            float lift = span * dice.Range(0.3f, 0.6f);
            wings.MoveTo(x - span, y - lift * 0.4f).QuadTo(x - span * 0.45f, y - lift, x, y).QuadTo(x + span * 0.45f, y - lift, x + span, y - lift * 0.4f);
        }
        s.Stroke(wings, ink, 4f);
    }
}
