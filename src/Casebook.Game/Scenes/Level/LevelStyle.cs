using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The look of the level interface, on top of the shared panel style: dark pills with cream outlines over the picture,
/// gold for hints and stars, captions that read from the text tables with the interface's own wording as a default.
/// </summary>
internal static class LevelStyle
{
    public static readonly Color Gold = Color.Hex("#FFC93C");
    public static readonly Color Pill = PanelStyle.Ink.WithAlpha(0.86f);
    public static readonly Color StarOff = Color.Hex("#C9BBA6");

    /// <summary>Label slots the row holds at most.</summary>
    public const int MaxSlots = 6;

    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A dark rounded pill with a cream outline, for the HUD's score, clock and stars.</summary>
    public static GameObject PillBox(Transform parent, string name, HudPlace place) =>
        PillBox(parent, name, place.Anchor, place.Position, place.Size, place.Pivot);

    /// <summary>A dark rounded pill with a cream outline, for the HUD's score, clock and stars.</summary>
    public static GameObject PillBox(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = GameObject.CreateUI(name, parent);
        var img = go.AddComponent<Image>();
        img.Color = Pill;
        img.CornerRadius = size.Y * 0.5f;
        img.OutlineWidth = 4f;
        img.OutlineColor = PanelStyle.Cream;
        go.RectTransform!.Place(anchor, position, size, pivot ?? Centre);
        return go;
    }

    /// <summary>A plain text at a place in its parent.</summary>
    public static Text Label(Transform parent, string name, string value, float size, Color color, Vector2 position, Vector2 box, bool bold = true)
    {
        var text = PanelStyle.Label(parent, name, value, size, color, bold: bold);
        text.RectTransform!.Place(Centre, position, box);
        return text;
    }

    /// <summary>
    /// A caption from the text tables (key <paramref name="key"/>) that falls back to the given wording while the
    /// tables lack the key.
    /// </summary>
    public static Text Caption(Transform parent, string name, string key, string english, string french, float size, Color color,
        Vector2 position, Vector2 box)
    {
        var text = PanelStyle.Label(parent, name, key, size, color, localized: true, bold: true);
        text.RectTransform!.Place(Centre, position, box);
        text.WordWrap = false;
        text.AutoSize = true;
        text.MaxFontSize = size;
        var fallback = text.GameObject.AddComponent<CaptionDefault>();
        fallback.english = english;
        fallback.french = french;
        return text;
    }

    /// <summary>A wide button with an emoji and a caption from the text tables, with the given wording as its default.</summary>
    public static Button WideButton(Transform parent, string name, Color color, string emoji, string key, string english, string french,
        Vector2 size, Vector2 position, Action onClick)
    {
        var button = PanelStyle.WideButton(parent, name, color, emoji, key, size, position, onClick);
        if (button.Transform.Find("Caption")?.GameObject is { } caption)
        {
            var fallback = caption.AddComponent<CaptionDefault>();
            fallback.english = english;
            fallback.french = french;
        }
        return button;
    }

    /// <summary>An emoji picture placed at <paramref name="position"/> of its parent's centre.</summary>
    public static Image Icon(Transform parent, string name, string emoji, float size, Vector2 position = default) =>
        PanelStyle.Icon(parent, name, emoji, new Vector2(size, size), position);

    /// <summary>A picture that fills from 0 along <paramref name="method"/>; starts empty unless <paramref name="fill"/> is given.</summary>
    public static Image Fill(Transform parent, string name, Sprite? sprite, Color color, FillMethod method, float fill = 0f)
    {
        var go = GameObject.CreateUI(name, parent);
        var img = go.AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = color;
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = method == FillMethod.Radial360 ? FillOrigin.RadialTop : FillOrigin.Left;
        img.FillAmount = fill;
        img.PreserveAspect = sprite is not null;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>An empty star's place with a radially filling gold star over it; returns the holder and the fill.</summary>
    public static (GameObject Holder, Image Fill) FillStar(Transform parent, string name, float size, Vector2 position)
    {
        var holder = GameObject.CreateUI(name, parent);
        var back = holder.AddComponent<Image>();
        back.Sprite = EffectSprites.StarShape();
        back.Color = StarOff;
        back.PreserveAspect = true;
        back.RaycastTarget = false;
        holder.RectTransform!.Place(Centre, position, new Vector2(size, size));
        var fill = Fill(holder.Transform, "Fill", PanelStyle.Emoji("star"), Color.White, FillMethod.Radial360);
        fill.RectTransform!.Stretch();
        return (holder, fill);
    }

    /// <summary>An invisible full-screen veil that darkens what lies behind a panel and catches its taps.</summary>
    public static GameObject Veil(Transform parent, float alpha = 0.6f)
    {
        var veil = PanelStyle.Veil(parent, "Veil");
        veil.GetComponent<Image>()!.Color = PanelStyle.Dim.WithAlpha(alpha);
        return veil;
    }

    /// <summary>An interface object covering its whole parent.</summary>
    public static GameObject Layer(Transform parent, string name)
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform!.Stretch();
        return go;
    }
}
