using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Core.Localization;

namespace Casebook.Game.Settings;

/// <summary>
/// The warm look shared by the settings, pause and title screens: cream cards with a brown outline, dark text,
/// red and green buttons with emoji icons, all sized for the 1920×1080 reference.
/// </summary>
public static class PanelStyle
{
    public static readonly Color Cream = Color.Hex("#F3E6C8");
    public static readonly Color Outline = Color.Hex("#8A5A2B");
    public static readonly Color Ink = Color.Hex("#3A2414");
    public static readonly Color Accent = Color.Hex("#E8553B");
    public static readonly Color Green = Color.Hex("#2E8B57");
    public static readonly Color Tile = Color.Hex("#FBF4E4");
    public static readonly Color Dim = new(0.1f, 0.06f, 0.03f, 0.6f);

    /// <summary>Smallest text size used, readable at the reference resolution.</summary>
    public const float BodySize = 36f;

    /// <summary>Loads an emoji picture by its file name.</summary>
    public static Sprite Emoji(string name) => SpriteLibrary.Load("art/emoji/" + name + ".svg");

    /// <summary>A full-screen veil that darkens the scene and catches taps behind a panel.</summary>
    public static GameObject Veil(Transform parent, string name)
    {
        var go = GameObject.CreateUI(name, parent);
        go.AddComponent<Image>().Color = Dim;
        go.RectTransform!.Stretch();
        return go;
    }

    /// <summary>A cream card with a brown outline, centred at <paramref name="offset"/> from its parent's centre.</summary>
    public static GameObject Card(Transform parent, string name, Vector2 size, Vector2 offset = default)
    {
        var go = GameObject.CreateUI(name, parent);
        var img = go.AddComponent<Image>();
        img.Color = Cream;
        img.CornerRadius = 48f;
        img.OutlineWidth = 6f;
        img.OutlineColor = Outline;
        go.RectTransform!.Place(new Vector2(0.5f, 0.5f), offset, size);
        return go;
    }

    /// <summary>A <see cref="Card"/> that pops in when its panel shows (it fades through its own canvas group).</summary>
    public static GameObject PopInCard(Transform parent, string name, Vector2 size, Vector2 offset = default)
    {
        var card = Card(parent, name, size, offset);
        card.AddComponent<CanvasGroup>();
        card.AddComponent<PanelPopIn>();
        return card;
    }

    /// <summary>
    /// Makes a box grow with the text size: by <paramref name="width"/> and <paramref name="height"/> of its designed
    /// size, moving by <paramref name="move"/>, each per unit of text scale above 1 (so half of each at 150 %).
    /// </summary>
    public static TextScaleGrowth GrowWithText(Component box, float width, float height, Vector2 move = default)
    {
        var growth = box.GameObject.GetOrAddComponent<TextScaleGrowth>();
        growth.TextWidth = width;
        growth.TextHeight = height;
        growth.Move = move;
        return growth;
    }

    /// <summary>
    /// Makes a <see cref="WideButton"/> grow with the text size by <paramref name="width"/> of its width per unit of
    /// text scale, moving by <paramref name="move"/>; its icon keeps to the grown left end, clear of the caption.
    /// </summary>
    public static void GrowWideButton(Button button, float width, Vector2 move = default)
    {
        GrowWithText(button, width, 0f, move);
        if (button.Transform.Find("Icon") is { } icon) GrowWithText(icon, 0f, 0f, new Vector2(-width * 0.5f, 0f));
    }

    /// <summary>A text element. A localized one carries its key and shows the key's text in the player's language.</summary>
    public static Text Label(Transform parent, string name, string value, float size, Color color, bool localized = false, bool bold = false)
    {
        var go = GameObject.CreateUI(name, parent);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = MathF.Max(size, BodySize);
        text.MinFontSize = BodySize;
        text.Color = color;
        text.Bold = bold;
        text.WordWrap = true;
        if (localized) go.AddComponent<LocalizedText>();
        return text;
    }

    /// <summary>An emoji picture that lets taps through to what lies under it.</summary>
    public static Image Icon(Transform parent, string name, string emoji, Vector2 size, Vector2 offset = default)
    {
        var go = GameObject.CreateUI(name, parent);
        var img = go.AddComponent<Image>();
        img.Sprite = Emoji(emoji);
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        go.RectTransform!.Place(new Vector2(0.5f, 0.5f), offset, size);
        return img;
    }

    /// <summary>A rounded, pressable button of one colour; give it an icon or a caption afterwards.</summary>
    public static Button Button(Transform parent, string name, Color color, Vector2 size, Vector2 offset, Action? onClick, float radius = 32f)
    {
        var go = GameObject.CreateUI(name, parent);
        var img = go.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        img.OutlineWidth = 4f;
        img.OutlineColor = Outline;
        go.RectTransform!.Place(new Vector2(0.5f, 0.5f), offset, size);
        var button = go.AddComponent<Button>();
        button.PressedScale = 0.94f;
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A wide button: an emoji on the left and a localized caption.</summary>
    public static Button WideButton(Transform parent, string name, Color color, string emoji, string captionKey, Vector2 size, Vector2 offset, Action onClick)
    {
        var button = Button(parent, name, color, size, offset, onClick, size.Y * 0.5f);
        float iconSize = size.Y * 0.62f;
        Icon(button.Transform, "Icon", emoji, new Vector2(iconSize, iconSize), new Vector2(-size.X * 0.5f + size.Y * 0.62f, 0));
        var caption = Label(button.Transform, "Caption", captionKey, 40f, Color.White, localized: true, bold: true);
        // Clear of the icon on the left and of the rounded end on the right, so a long caption never runs into the curve.
        caption.RectTransform!.Stretch(size.Y * 1.1f, 0, size.Y * 0.5f, 0);
        caption.WordWrap = false;
        caption.AutoSize = true;
        caption.MaxFontSize = 44f;
        return button;
    }

    /// <summary>A round button with only an emoji, such as the close cross.</summary>
    public static Button RoundIconButton(Transform parent, string name, Color color, string emoji, float diameter, Action? onClick)
    {
        var button = Button(parent, name, color, new Vector2(diameter, diameter), Vector2.Zero, onClick, diameter * 0.5f);
        Icon(button.Transform, "Icon", emoji, new Vector2(diameter * 0.6f, diameter * 0.6f));
        return button;
    }

    /// <summary>A red strike-through bar across a button, shown while its setting is off.</summary>
    public static GameObject StrikeBar(Transform button, string name, float length)
    {
        var go = GameObject.CreateUI(name, button);
        var img = go.AddComponent<Image>();
        img.Color = Accent;
        img.CornerRadius = 11f;
        img.OutlineWidth = 4f;
        img.OutlineColor = Cream;
        img.RaycastTarget = false;
        go.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(length, 22f));
        go.Transform.LocalRotation = 45f;
        return go;
    }
}
