/*
 * Builds the whole card once, with empty texts, and hands its rows to the `NameBubble` component
 * through `m_lines`, so that languages and names can be filled in later without creating objects.
 * The card and the pills ignore raycasts, and the card is returned inactive, so whoever shows it
 * must activate it.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.Level;

/// <summary>The cream card of an item's names: a line per language, its tag in a small dark pill and the name beside it.</summary>
internal static class NameBubbleBuilder
{
    /// <summary>
    /// Sets both the pill's width and where the name starts, so changing it moves the two together.
    /// </summary>
    private const float TagWidth = 76f;

    /// <summary>A hidden bubble of up to <paramref name="lines"/> lines, <paramref name="width"/> wide, centred in <paramref name="parent"/>.</summary>
    public static NameBubble Build(Transform parent, string name, int lines, float width)
    {
        var go = GameObject.CreateUI(name, parent);
        var card = go.AddComponent<Image>();
        card.Color = PanelStyle.Cream;
        card.CornerRadius = 26f;
        card.OutlineWidth = 4f;
        card.OutlineColor = PanelStyle.Outline;
        card.RaycastTarget = false;
        go.RectTransform!.Place(LevelStyle.Centre, Vector2.Zero, new Vector2(width, NameBubble.HeightFor(lines)));
        var bubble = go.AddComponent<NameBubble>();
        for (int i = 0; i < lines; i++)
        {
            var line = GameObject.CreateUI("Line" + i, go.Transform);
            // Each line gets the same place at the card's top edge; nothing here spaces them by
            // `i`.
            line.RectTransform!.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(width - 28f, NameBubble.LINE_HEIGHT));
            var pill = GameObject.CreateUI("TagPill", line.Transform);
            var pillImage = pill.AddComponent<Image>();
            pillImage.Color = PanelStyle.Ink;
            pillImage.CornerRadius = 20f;
            pillImage.RaycastTarget = false;
            pill.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(TagWidth * 0.5f, 0f), new Vector2(TagWidth, 44f));
            var tag = PanelStyle.Label(pill.Transform, "Tag", string.Empty, 36f, PanelStyle.Cream, bold: true);
            tag.WordWrap = false;
            tag.RectTransform!.Stretch();
            var label = PanelStyle.Label(line.Transform, "Name", string.Empty, 40f, PanelStyle.Ink, bold: true);
            label.Alignment = TextAlignment.Left;
            label.WordWrap = false;
            label.AutoSize = true;
            label.MaxFontSize = 40f;
            // The name starts 16 units past the pill, 92 from the line's left edge: a 400-wide
            // bubble has 372-wide lines and leaves 280 for the name.
            label.RectTransform!.Stretch(TagWidth + 16f, 0f, 0f, 0f);
            // Added in creation order, so index `i` in `m_lines` is the object "Line" + `i`.
            bubble.m_lines.Add((line, tag, label));
        }
        go.SetActive(false);
        return bubble;
    }
}
