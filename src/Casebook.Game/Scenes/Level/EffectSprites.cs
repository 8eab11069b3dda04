using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The small pictures of the level's feedback, painted as SVG: a ring (the miss ripple and the hint ring), a glowing
/// halo (the hint box and the clue box), a soft burst (a find), an empty star and a pointing arrow (the tutorial). White art is
/// tinted by its image colour.
/// </summary>
public static class EffectSprites
{
    private const string RingSvg =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 200 200\" width=\"200\" height=\"200\">" +
        "<circle cx=\"100\" cy=\"100\" r=\"86\" fill=\"none\" stroke=\"#ffffff\" stroke-width=\"18\"/></svg>";

    private const string HaloSvg =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 200 200\" width=\"200\" height=\"200\"><defs>" +
        "<radialGradient id=\"h\" cx=\"0.5\" cy=\"0.5\" r=\"0.5\">" +
        "<stop offset=\"0.55\" stop-color=\"#ffffff\" stop-opacity=\"0\"/><stop offset=\"0.74\" stop-color=\"#ffffff\" stop-opacity=\"0.95\"/>" +
        "<stop offset=\"0.82\" stop-color=\"#ffffff\" stop-opacity=\"0.55\"/><stop offset=\"1\" stop-color=\"#ffffff\" stop-opacity=\"0\"/>" +
        "</radialGradient></defs><circle cx=\"100\" cy=\"100\" r=\"100\" fill=\"url(#h)\"/></svg>";

    private const string GlowSvg =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 200 200\" width=\"200\" height=\"200\"><defs>" +
        "<radialGradient id=\"g\" cx=\"0.5\" cy=\"0.5\" r=\"0.5\">" +
        "<stop offset=\"0\" stop-color=\"#ffffff\" stop-opacity=\"0.95\"/><stop offset=\"0.4\" stop-color=\"#ffffff\" stop-opacity=\"0.5\"/>" +
        "<stop offset=\"1\" stop-color=\"#ffffff\" stop-opacity=\"0\"/></radialGradient></defs>" +
        "<circle cx=\"100\" cy=\"100\" r=\"100\" fill=\"url(#g)\"/></svg>";

    private const string StarSvg =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 200 200\" width=\"200\" height=\"200\">" +
        "<path d=\"M100.0 8.0 L124.7 70.0 L191.3 74.3 L139.9 117.0 L156.4 181.7 L100.0 146.0 L43.6 181.7 L60.1 117.0 L8.7 74.3 L75.3 70.0 Z\" fill=\"#ffffff\" stroke=\"#ffffff\" stroke-width=\"14\" stroke-linejoin=\"round\"/></svg>";

    private const string ArrowSvg =
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 120 160\" width=\"120\" height=\"160\">" +
        "<path d=\"M34 6 H86 V84 H114 L60 154 L6 84 H34 Z\" fill=\"#FFC93C\" stroke=\"#3A2414\" stroke-width=\"8\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M46 18 H58 V92 H46 Z\" fill=\"#FFF1B8\" fill-opacity=\"0.8\"/></svg>";

    /// <summary>
    /// A label slot's frame at its exact size (a stretched picture would bend its corners): dark brown with a thin gold
    /// edge, drawn as a picture so that a white tint shows it as it is.
    /// </summary>
    public static Sprite SlotFrame(Vector2 size)
    {
        string w = SvgWriter.N(size.X), h = SvgWriter.N(size.Y);
        string svg = $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {w} {h}\" width=\"{w}\" height=\"{h}\">" +
                     $"<rect x=\"2\" y=\"2\" width=\"{SvgWriter.N(size.X - 4f)}\" height=\"{SvgWriter.N(size.Y - 4f)}\" rx=\"28\" " +
                     "fill=\"#4A2E1A\" stroke=\"#FFC93C\" stroke-opacity=\"0.55\" stroke-width=\"3\"/></svg>";
        return Sprite.FromSvg($"fx-slot-{w}x{h}", svg, size);
    }

    /// <summary>A plain white five-pointed star: the empty place of a star not yet earned, tinted by its image.</summary>
    public static Sprite StarShape() => Sprite.FromSvg("fx-star", StarSvg, new Vector2(200f, 200f));

    /// <summary>A thin white ring.</summary>
    public static Sprite Ring() => Sprite.FromSvg("fx-ring", RingSvg, new Vector2(200f, 200f));

    /// <summary>A soft white halo, brightest in a band near its edge.</summary>
    public static Sprite Halo() => Sprite.FromSvg("fx-halo", HaloSvg, new Vector2(200f, 200f));

    /// <summary>A white glow fading from its centre.</summary>
    public static Sprite Glow() => Sprite.FromSvg("fx-glow", GlowSvg, new Vector2(200f, 200f));

    /// <summary>A fat yellow arrow pointing down.</summary>
    public static Sprite Arrow() => Sprite.FromSvg("fx-arrow", ArrowSvg, new Vector2(120f, 160f));

    /// <summary>
    /// A computer mouse seen from above with its wheel lit and a gold arrow: above it for turning the wheel forward
    /// (zoom in), below it for turning it back (zoom out).
    /// </summary>
    public static Sprite MouseWheel(bool forward)
    {
        string arrow = forward
            ? "<path d=\"M100 6 L146 56 H118 V70 H82 V56 H54 Z\" fill=\"#FFC93C\" stroke=\"#3A2414\" stroke-width=\"7\" stroke-linejoin=\"round\"/>"
            : "<path d=\"M100 294 L146 244 H118 V230 H82 V244 H54 Z\" fill=\"#FFC93C\" stroke=\"#3A2414\" stroke-width=\"7\" stroke-linejoin=\"round\"/>";
        string svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 200 300\" width=\"200\" height=\"300\">" +
            "<rect x=\"48\" y=\"78\" width=\"104\" height=\"146\" rx=\"52\" fill=\"#F3E6C8\" stroke=\"#3A2414\" stroke-width=\"8\"/>" +
            "<path d=\"M100 78 V142 M52 142 H148\" stroke=\"#3A2414\" stroke-width=\"6\" fill=\"none\"/>" +
            "<rect x=\"89\" y=\"96\" width=\"22\" height=\"38\" rx=\"11\" fill=\"#E8553B\" stroke=\"#3A2414\" stroke-width=\"5\"/>" +
            arrow + "</svg>";
        return Sprite.FromSvg(forward ? "fx-mouse-wheel-forward" : "fx-mouse-wheel-back", svg, new Vector2(200f, 300f));
    }
}
