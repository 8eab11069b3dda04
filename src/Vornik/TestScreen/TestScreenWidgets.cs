/*
 * Creates the screen's widgets in code: each helper makes a UI object under the given parent, adds
 * and styles its component, places it, and returns what the caller needs to wire up. Positions are
 * given from the parent's top-left corner with y growing downwards; PlaceTopLeft negates y for the
 * engine, so (24, 92) becomes (24, -92). Header and Button are composed from the smaller helpers.
 * Panel, icon and bar images are set to ignore taps, while a button's image is left able to
 * receive them.
 */
using System.Numerics;
using Casebook.Engine;

namespace Vornik;

/// <summary>The few building blocks of the library's test screen: rounded panels, labels, icons and buttons.</summary>
internal static class TestScreenWidgets
{
    /// <summary>
    /// Label falls back to this colour when the caller passes none.
    /// </summary>
    public static readonly Color Ink = Color.Hex("#F4EBDD");
    public static readonly Color MutedInk = Color.Hex("#B9C4CF");
    public static readonly Color PanelColor = Color.Hex("#24384C");
    public static readonly Color PanelEdge = Color.Hex("#3C5873");
    public static readonly Color ButtonColor = Color.Hex("#E8913B");
    public static readonly Color ButtonInk = Color.Hex("#2A1606");
    /// <summary>
    /// Shared by Bar and by the track that the level panel builds for its slider, so both kinds of
    /// bar look alike.
    /// </summary>
    public static readonly Color TrackColor = Color.Hex("#152433");

    /// <summary>A rounded panel placed by its top-left corner in its parent (y grows downwards from the top).</summary>
    public static GameObject Panel(Transform parent, string name, float left, float top, float width, float height)
    {
        var go = GameObject.CreateUI(name, parent);
        var img = go.AddComponent<Image>();
        img.Color = PanelColor;
        img.CornerRadius = 28f;
        img.OutlineWidth = 3f;
        img.OutlineColor = PanelEdge;
        img.RaycastTarget = false;
        PlaceTopLeft(go, left, top, width, height);
        return go;
    }

    /// <summary>Places an element by its top-left corner, measured from its parent's top-left corner.</summary>
    public static void PlaceTopLeft(GameObject go, float left, float top, float width, float height) =>
        go.RectTransform!.Place(new Vector2(0f, 1f), new Vector2(left, -top), new Vector2(width, height), new Vector2(0f, 1f));

    /// <summary>
    /// The colour is nullable because a static readonly field cannot be a default parameter value;
    /// null is turned into Ink inside. Text stays on one line and is cut with an ellipsis when too
    /// long; a caller that needs several lines turns WordWrap on afterwards, as the toast builder
    /// does.
    /// </summary>
    public static Text Label(Transform parent, string name, string value, float size, float left, float top, float width, float height,
        TextAlignment alignment = TextAlignment.Left, bool bold = false, Color? color = null)
    {
        var go = GameObject.CreateUI(name, parent);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Bold = bold;
        text.Alignment = alignment;
        text.Color = color ?? Ink;
        text.WordWrap = false;
        text.Overflow = TextOverflow.Ellipsis;
        PlaceTopLeft(go, left, top, width, height);
        return text;
    }

    /// <summary>
    /// The box is square and the sprite keeps its proportions inside it. The sprite may be null for
    /// an icon whose picture is set later, such as a leaderboard flag.
    /// </summary>
    public static Image Icon(Transform parent, string name, Sprite? sprite, float left, float top, float size)
    {
        var go = GameObject.CreateUI(name, parent);
        var img = go.AddComponent<Image>();
        img.Sprite = sprite;
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        PlaceTopLeft(go, left, top, size, size);
        return img;
    }

    /// <summary>A panel title: an emoji and bold text across the panel.</summary>
    public static void Header(Transform panel, string emoji, string title)
    {
        Icon(panel, "HeaderIcon", SpriteLibrary.Load("art/emoji/" + emoji + ".svg"), 24, 20, 52);
        // The title starts at 92 and keeps a right margin of 24, together 116: on a panel 580 wide
        // it gets 464 and ends at 556. The panel must already have its size, which Panel sets
        // before returning.
        float width = ((RectTransform)panel).Size.X - 116;
        Label(panel, "HeaderTitle", title, 38, 92, 16, width, 60, bold: true);
    }

    public static Button Button(Transform parent, string name, string caption, float left, float top, float width, float height, Action onClick)
    {
        var go = GameObject.CreateUI(name, parent);
        var img = go.AddComponent<Image>();
        img.Color = ButtonColor;
        // Half the height rounds the ends into semicircles, for example a radius of 32 on a button
        // 64 high.
        img.CornerRadius = height * 0.5f;
        PlaceTopLeft(go, left, top, width, height);
        var button = go.AddComponent<Button>();
        button.PressedScale = 0.95f;
        button.OnClick.AddListener(onClick);
        var label = Label(go.Transform, "Caption", caption, 28, 0, 0, width, height, TextAlignment.Center, bold: true, color: ButtonInk);
        // Ties the caption to the button's rectangle, so the centred text follows if the button is
        // resized later.
        label.RectTransform!.Stretch();
        return button;
    }

    /// <summary>A horizontal bar: a dark track and a filled image drawn over it.</summary>
    public static Image Bar(Transform parent, string name, float left, float top, float width, float height, Color fill)
    {
        // The named object is the track, but the returned image is its child, the fill, whose
        // FillAmount the caller sets: 0.5 shows half the bar.
        var track = GameObject.CreateUI(name, parent);
        var trackImg = track.AddComponent<Image>();
        trackImg.Color = TrackColor;
        trackImg.CornerRadius = height * 0.5f;
        trackImg.RaycastTarget = false;
        PlaceTopLeft(track, left, top, width, height);
        var fillGo = GameObject.CreateUI("Fill", track.Transform);
        var img = fillGo.AddComponent<Image>();
        img.Color = fill;
        img.CornerRadius = height * 0.5f;
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Horizontal;
        img.RaycastTarget = false;
        // The inset of 4 on each side leaves the track visible as a rim: a bar of 532 by 36 has a
        // fill of 524 by 28.
        fillGo.RectTransform!.Stretch(4, 4, 4, 4);
        return img;
    }

    /// <summary>Minutes and seconds, rounded up, e.g. "4:59".</summary>
    public static string Clock(int seconds) => (seconds / 60).Text() + ":" + (seconds % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
}
