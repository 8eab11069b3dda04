using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Progress;
using Casebook.Game.Settings;

namespace Casebook.Game.Story;

/// <summary>
/// The pieces every dialogue layer is drawn with (the level's, the map's and the game intro's): a shaded layer that
/// fades, portrait cards that rise into place, cream boxes with a name plate and the typed line, and the full-screen tap.
/// </summary>
internal static class DialogueLayerKit
{
    public static readonly Vector2 PortraitSize = new(340f, 420f);
    public const float BoxWidth = 1160f;
    public const float BoxHeight = 290f;

    /// <summary>A full-screen layer with a fade group and a shade, hidden and transparent until a dialogue shows it.</summary>
    public static GameObject Layer(Transform canvas, string name)
    {
        var layer = GameObject.CreateUI(name, canvas);
        layer.RectTransform!.Stretch();
        layer.AddComponent<CanvasGroup>().Alpha = 0f;
        var shade = GameObject.CreateUI("Shade", layer.Transform);
        shade.RectTransform!.Stretch();
        shade.AddComponent<Image>().Color = PanelStyle.Dim.WithAlpha(0.42f);
        return layer;
    }

    /// <summary>A speaker's place at a bottom corner: the holder (with the drop-in motion) and the portrait card's art.</summary>
    public static (GameObject Holder, Image Avatar) Speaker(Transform layer, string name, bool left) =>
        Speaker(layer, name, new Vector2(left ? 0f : 1f, 0f), new Vector2(left ? 205f : -205f, 36f), PortraitSize,
            left ? PanelStyle.Green : PanelStyle.Accent, badgeOnLeft: left);

    /// <summary>A speaker's place anywhere: the holder (with the drop-in motion) and the portrait card's art.</summary>
    public static (GameObject Holder, Image Avatar) Speaker(Transform layer, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Color cardColor, bool badgeOnLeft)
    {
        var holder = GameObject.CreateUI(name, layer);
        holder.RectTransform!.Place(anchor, position, size, new Vector2(0.5f, 0f));
        var card = PortraitCard.Create(holder.Transform, "Portrait", size, cardColor, badgeOnLeft);
        var rect = card.RectTransform!;
        rect.Stretch();
        // Placed below its rest position, so it rises into place when its speaker talks.
        rect.AnchoredPosition = new Vector2(0f, -size.Y * 0.7f);
        holder.AddComponent<CharacterDrop>().character = rect;
        return (holder, card.person!);
    }

    /// <summary>Room kept between a corner portrait's inner edge and the box.</summary>
    private const float PortraitGap = 14f;

    /// <summary>Narrowest a box gets on a narrow screen before it would rather meet a portrait.</summary>
    private const float MinBoxWidth = 600f;

    /// <summary>A cream box between the corner portraits with a pulsing next sign; its line text fills it.</summary>
    public static (GameObject Box, Text Line) Box(Transform layer, string name)
    {
        // The portraits stand 205 from the corners; the box keeps clear of both.
        float inset = 205f + PortraitSize.X * 0.5f + PortraitGap;
        var box = FittedCard(layer, name, new Vector2(BoxWidth, BoxHeight), inset, inset, 36f);
        return (box, LineAndSign(box.Transform, 42f));
    }

    /// <summary>
    /// A cream card standing on a lane <paramref name="bottom"/> above the bottom edge between the given side insets:
    /// <paramref name="size"/> wide where the lane has room, narrower on a narrow screen (4:3) so it never runs under
    /// what stands beside the lane.
    /// </summary>
    public static GameObject FittedCard(Transform layer, string name, Vector2 size, float leftInset, float rightInset, float bottom)
    {
        var lane = GameObject.CreateUI(name + "Lane", layer);
        lane.RectTransform!.Stretch(leftInset, bottom, rightInset, 0f);
        var row = lane.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAlignment.Bottom;
        row.ChildControlWidth = true;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        var box = PanelStyle.Card(lane.Transform, name, size);
        box.AddComponent<ToastKeepClear>();
        box.AddComponent<TextScaleGrowth>();
        var element = box.AddComponent<LayoutElement>();
        element.MinWidth = MathF.Min(MinBoxWidth, size.X);
        element.PreferredWidth = size.X;
        return box;
    }

    /// <summary>The typed line filling <paramref name="box"/>, and the pulsing next sign at its lower right.</summary>
    public static Text LineAndSign(Transform box, float fontSize)
    {
        var line = PanelStyle.Label(box, "Line", string.Empty, fontSize, PanelStyle.Ink);
        line.RectTransform!.Stretch(60f, 36f, 120f, 56f);
        line.Alignment = TextAlignment.TopLeft;
        line.LineSpacing = 1.1f;
        // A long line in a box narrowed for a 4:3 screen (Wolof runs longest) shrinks a little rather than run
        // over the box's bottom edge.
        line.AutoSize = true;
        line.MinFontSize = fontSize * 0.75f;
        line.MaxFontSize = fontSize;
        var sign = PanelStyle.Icon(box, "NextSign", "play-button", new Vector2(70f, 70f));
        sign.RectTransform!.Place(new Vector2(1f, 0f), new Vector2(-70f, 60f), new Vector2(70f, 70f));
        // The sign waits on screen for as long as the player reads: 20 poses a second keep its pulse smooth (under a
        // pixel a step) and the still dialogue cheap to show.
        var pulse = AnimationClip.Pulse("NextPulse", 1.15f, 1f);
        pulse.SampleRate = 20f;
        sign.GameObject.AddComponent<Animation>().Clip = pulse;
        return line;
    }

    /// <summary>A name plate on the top edge of <paramref name="box"/>, at the speaker's end whatever the box's width.</summary>
    public static (GameObject Plate, Text Name) Plate(Transform box, bool left, string? objectName = null) =>
        NamePlate(box, objectName ?? (left ? "NamePlateLeft" : "NamePlateRight"), new Vector2(left ? 0f : 1f, 1f), new Vector2(left ? 250f : -250f, 0f));

    /// <summary>A name plate on the top edge of <paramref name="box"/>, placed from <paramref name="anchor"/>; its name shrinks to fit.</summary>
    public static (GameObject Plate, Text Name) NamePlate(Transform box, string objectName, Vector2 anchor, Vector2 position)
    {
        var plate = GameObject.CreateUI(objectName, box);
        var img = plate.AddComponent<Image>();
        img.Color = PanelStyle.Accent;
        img.CornerRadius = 34f;
        img.OutlineWidth = 5f;
        img.OutlineColor = PanelStyle.Cream;
        img.RaycastTarget = false;
        plate.RectTransform!.Place(anchor, position, new Vector2(420f, 76f));
        plate.AddComponent<TextScaleGrowth>().GrowWidth = true;
        var name = PanelStyle.Label(plate.Transform, "Name", string.Empty, 42f, Color.White, bold: true);
        name.RectTransform!.Stretch(16f, 0f, 16f, 0f);
        name.WordWrap = false;
        name.AutoSize = true;
        name.MaxFontSize = 42f;
        var layout = plate.AddComponent<DialogueNameUICtrlr>();
        layout.m_dialogNameText = name;
        layout.m_canvas = box.GetComponentInParent<Canvas>();
        return (plate, name);
    }

    /// <summary>The whole layer as the next-sentence control; added last so it takes every tap on the layer.</summary>
    public static void Tap(Transform layer)
    {
        var tap = GameObject.CreateUI(nameof(NextSentenceButton), layer);
        tap.RectTransform!.Stretch();
        tap.AddComponent<Image>().Color = Color.Clear;
        var next = tap.AddComponent<NextSentenceButton>();
        tap.AddComponent<Button>().OnClick.AddListener(next.NextSentence);
    }
}
