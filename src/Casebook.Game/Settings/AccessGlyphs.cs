using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Settings;

/// <summary>
/// The glyphs that carry a meaning by their shape as well as their colour: a tick on a green disc for right, a cross
/// on a red disc for wrong, and a struck-out eye for an item out of view. Drawn in code, so they stay sharp at any size.
/// </summary>
public static class AccessGlyphs
{
    private const string Open = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\">";

    /// <summary>A white tick on a green disc.</summary>
    public static Sprite Tick() => Sprite.FromSvg("glyph-tick", Open
        + Disc("#2E8B57")
        + "<path d=\"M27 52 L44 68 L74 34\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"12\" stroke-linecap=\"round\" stroke-linejoin=\"round\"/></svg>",
        new Vector2(100f, 100f));

    /// <summary>A white cross on a red disc.</summary>
    public static Sprite Cross() => Sprite.FromSvg("glyph-cross", Open
        + Disc("#E8553B")
        + "<path d=\"M33 33 L67 67 M67 33 L33 67\" fill=\"none\" stroke=\"#FFFFFF\" stroke-width=\"12\" stroke-linecap=\"round\"/></svg>",
        new Vector2(100f, 100f));

    /// <summary>A cream eye struck through, on a dark disc: the item of this label is outside the view.</summary>
    public static Sprite EyeOff() => Sprite.FromSvg("glyph-eye-off", Open
        + Disc("#3A2414")
        + "<path d=\"M18 50 Q50 22 82 50 Q50 78 18 50 Z\" fill=\"none\" stroke=\"#F3E6C8\" stroke-width=\"7\" stroke-linejoin=\"round\"/>"
        + "<circle cx=\"50\" cy=\"50\" r=\"10\" fill=\"#F3E6C8\"/>"
        + "<path d=\"M24 76 L76 24\" stroke=\"#3A2414\" stroke-width=\"16\" stroke-linecap=\"round\"/>"
        + "<path d=\"M24 76 L76 24\" stroke=\"#F3E6C8\" stroke-width=\"7\" stroke-linecap=\"round\"/></svg>",
        new Vector2(100f, 100f));

    /// <summary>The right or the wrong glyph.</summary>
    public static Sprite For(bool right) => right ? Tick() : Cross();

    /// <summary>A glyph picture that lets taps through, centred in its parent.</summary>
    public static Image Place(Transform parent, string name, Sprite glyph, float size, Vector2 offset = default)
    {
        var go = GameObject.CreateUI(name, parent);
        var img = go.AddComponent<Image>();
        img.Sprite = glyph;
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        go.RectTransform!.Place(new Vector2(0.5f, 0.5f), offset, new Vector2(size, size));
        return img;
    }

    private static string Disc(string fill) =>
        $"<circle cx=\"50\" cy=\"50\" r=\"46\" fill=\"{fill}\" stroke=\"#F3E6C8\" stroke-width=\"5\"/>";
}
