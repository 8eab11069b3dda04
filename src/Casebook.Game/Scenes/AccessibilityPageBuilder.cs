using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes;

/// <summary>
/// Builds the pause panel's accessibility page: a card like the pause card's, with a back button and one row per
/// setting (an icon, a caption, and a switch or the three text sizes).
/// </summary>
public static class AccessibilityPageBuilder
{
    /// <summary>The page's title, also the caption of the pause card's button that opens it.</summary>
    public const string TITLE_KEY = "ACCESSIBILITY";

    private const float RowWidth = 1140f;
    private const float RowHeight = 124f;
    private const float CaptionLeft = -440f;
    private static readonly Vector2 SwitchSize = new(340f, 104f);
    private static readonly Vector2 SizeButton = new(140f, 96f);
    private const float SizeGap = 14f;

    // How much the band, its row height, a switch and a text size button grow per unit of text scale.
    private const float RowWidthGrowth = 520f;
    private const float RowHeightGrowth = 80f;
    private const float SwitchWidthGrowth = 160f;
    private const float SizeButtonGrowth = 120f;

    private static float SizesWidthGrowth => AccessibilitySettings.TextSizes.Length * SizeButtonGrowth;

    private static float SizesWidth => AccessibilitySettings.TextSizes.Length * (SizeButton.X + SizeGap) - SizeGap;

    // The right end of a row's control, a margin inside the band.
    private const float ControlRight = RowWidth * 0.5f - 12f;

    /// <summary>Builds the page (hidden) in <paramref name="panel"/> next to its <paramref name="mainCard"/> and returns the page's controller.</summary>
    public static AccessibilityPage Build(GameObject panel, GameObject mainCard)
    {
        var card = PanelStyle.PopInCard(panel.Transform, "AccessibilityCard", new Vector2(1240f, 980f));
        // A larger text size widens the card and its rows, and a row's caption takes two lines where it needs them.
        PanelStyle.GrowWithText(card.Transform, RowWidthGrowth, 160f);
        card.SetActive(false);

        var page = panel.AddComponent<AccessibilityPage>();
        page.m_mainCard = mainCard;
        page.m_pageCard = card;

        var title = PanelStyle.Label(card.Transform, "Title", TITLE_KEY, 68f, PanelStyle.Ink, localized: true, bold: true);
        title.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -84f), new Vector2(860f, 100f));
        title.WordWrap = false;
        title.AutoSize = true;
        title.MaxFontSize = 68f;
        PanelStyle.GrowWithText(title, 480f, 100f, new Vector2(0f, -30f));
        var back = PanelStyle.RoundIconButton(card.Transform, "BackButton", PanelStyle.Green, "left-arrow", 104f, page.Back);
        back.RectTransform!.Place(new Vector2(0f, 1f), new Vector2(36f, -36f), new Vector2(104f, 104f), new Vector2(0f, 1f));

        var c = card.Transform;
        page.m_labelPeekSwitch = Switch(Row(c, "LabelPeek", 265f, 6f, "LABEL PEEK", r => Emoji(r, "label"), false), "LabelPeek", page.ToggleLabelPeek);
        TextSizes(Row(c, "TextSize", 115f, -34f, "TEXT SIZE", SizeIcon, true), page);
        page.m_reducedMotionSwitch = Switch(Row(c, "ReducedMotion", -35f, -74f, "REDUCED MOTION", r => Emoji(r, "snail"), false), "ReducedMotion", page.ToggleReducedMotion);
        page.m_outOfViewMarkSwitch = Switch(Row(c, "OutOfViewMark", -185f, -114f, "OUT OF VIEW MARK",
            r => AccessGlyphs.Place(r, "Icon", AccessGlyphs.EyeOff(), 84f, new Vector2(-500f, 0f)), false), "OutOfViewMark", page.ToggleOutOfViewMark);
        page.m_shapeFeedbackSwitch = Switch(Row(c, "ShapeFeedback", -335f, -154f, "SHAPE FEEDBACK",
            r => AccessGlyphs.Place(r, "Icon", AccessGlyphs.Tick(), 84f, new Vector2(-500f, 0f)), false), "ShapeFeedback", page.ToggleShapeFeedback);
        page.Refresh();
        return page;
    }

    /// <summary>A light band holding a setting's icon and its caption; the control goes on its right, and the caption
    /// reaches to it (the switch, or the three text sizes, which leave less room).</summary>
    private static Transform Row(Transform card, string name, float y, float move, string captionKey, Action<Transform> icon, bool sizes)
    {
        float controlWidth = sizes ? SizesWidth : SwitchSize.X;
        float captionWidth = ControlRight - controlWidth - 20f - CaptionLeft;
        var row = GameObject.CreateUI(name + "Row", card);
        var band = row.AddComponent<Image>();
        band.Color = PanelStyle.Tile;
        band.CornerRadius = 30f;
        band.RaycastTarget = false;
        row.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, y), new Vector2(RowWidth, RowHeight));
        PanelStyle.GrowWithText(row.Transform, RowWidthGrowth, RowHeightGrowth, new Vector2(0f, move));
        icon(row.Transform);
        // The icon keeps to the band's grown left end.
        if (row.Transform.Find("Icon") is { } placed)
        {
            // A picture keeps its size; the letters of the text size grow like any text.
            var grown = placed.GameObject.GetComponent<Text>() is null ? Vector2.Zero : placed.GameObject.RectTransform!.SizeDelta;
            PanelStyle.GrowWithText(placed, grown.X, grown.Y, new Vector2(-RowWidthGrowth * 0.5f, 0f));
        }
        var caption = PanelStyle.Label(row.Transform, name + "Caption", captionKey, 42f, PanelStyle.Ink, localized: true, bold: true);
        caption.Alignment = TextAlignment.Left;
        caption.AutoSize = true;
        caption.MaxFontSize = 42f;
        caption.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(CaptionLeft + captionWidth * 0.5f, 0f), new Vector2(captionWidth, RowHeight - 8f));
        // Grown, the caption starts where the icon leaves off and reaches to the grown control.
        float controlGrowth = sizes ? SizesWidthGrowth : SwitchWidthGrowth;
        // It starts a little further right, clear of the grown letters of the text size.
        const float iconRoom = 40f;
        float captionGrowth = RowWidthGrowth - controlGrowth - iconRoom;
        PanelStyle.GrowWithText(caption, captionGrowth, RowHeightGrowth, new Vector2(-RowWidthGrowth * 0.5f + iconRoom + captionGrowth * 0.5f, 0f));
        return row.Transform;
    }

    private static void Emoji(Transform row, string name) => PanelStyle.Icon(row, "Icon", name, new Vector2(84f, 84f), new Vector2(-500f, 0f));

    // Two letters, small and large, for the text size: no picture says it better.
    private static void SizeIcon(Transform row)
    {
        var icon = PanelStyle.Label(row, "Icon", "Aa", 56f, PanelStyle.Ink, bold: true);
        icon.WordWrap = false;
        icon.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(-500f, 0f), new Vector2(100f, 84f));
    }

    private static OnOffSwitch Switch(Transform row, string name, Action onPress)
    {
        var button = PanelStyle.Button(row, name + "Switch", PanelStyle.Green, SwitchSize, new Vector2(ControlRight - SwitchSize.X * 0.5f, 0f), onPress, SwitchSize.Y * 0.5f);
        PanelStyle.GrowWithText(button, SwitchWidthGrowth, 0f, new Vector2((RowWidthGrowth - SwitchWidthGrowth) * 0.5f, 0f));
        var toggle = button.GameObject.AddComponent<OnOffSwitch>();
        toggle.m_track = button.GetComponent<Image>();
        toggle.m_knob = AccessGlyphs.Place(button.Transform, "Knob", AccessGlyphs.Tick(), 88f);
        var caption = PanelStyle.Label(button.Transform, "Caption", string.Empty, 40f, Color.White, bold: true);
        caption.WordWrap = false;
        caption.AutoSize = true;
        caption.MaxFontSize = 40f;
        caption.ShadowColor = Color.Black.WithAlpha(0.35f);
        toggle.m_caption = caption;
        return toggle;
    }

    /// <summary>The three text sizes side by side at the row's right end, the one in force ticked.</summary>
    private static void TextSizes(Transform row, AccessibilityPage page)
    {
        var sizes = AccessibilitySettings.TextSizes;
        for (int i = 0; i < sizes.Length; i++)
        {
            int percent = sizes[i];
            float x = ControlRight - SizeButton.X * 0.5f - (sizes.Length - 1 - i) * (SizeButton.X + SizeGap);
            var button = PanelStyle.Button(row, "TextSize" + percent + "Button", PanelStyle.Tile, SizeButton, new Vector2(x, 0f), () => page.ChooseTextSize(percent), SizeButton.Y * 0.5f);
            // Grown, the buttons widen and keep to the band's grown right end.
            int fromRight = sizes.Length - 1 - i;
            PanelStyle.GrowWithText(button, SizeButtonGrowth, 0f, new Vector2(RowWidthGrowth * 0.5f - SizeButtonGrowth * (0.5f + fromRight), 0f));
            var tick = AccessGlyphs.Place(button.Transform, TextSizeChoice.TICK, AccessGlyphs.Tick(), 44f);
            tick.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0f, 6f), new Vector2(44f, 44f));
            var label = PanelStyle.Label(button.Transform, TextSizeChoice.LABEL, TextSizeChoice.Caption(percent), 36f, PanelStyle.Ink, bold: true);
            label.WordWrap = false;
            label.RectTransform!.Stretch(8f, 0f, 8f, 0f);
            page.m_textSizeButtons.Add(button);
        }
    }
}
