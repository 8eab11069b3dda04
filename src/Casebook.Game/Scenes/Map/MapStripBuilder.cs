using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Frontend;
using Casebook.Game.Map;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.Map;

/// <summary>
/// The horizontally scrolling strip of the six level cards: a masked viewport and a content row wide enough for the
/// cards, which are placed side by side from its left edge and fade as they slide out at the edges; an arrow at each
/// end moves the strip by one card.
/// </summary>
internal static class MapStripBuilder
{
    private const float Gap = 44f;
    // The arrows' size and their centres' distance from the strip's ends.
    private const float ArrowSize = 112f, ArrowInset = 64f;

    // Room before the first card and after the last: scrolled to an end, its card stands clear of the fade and of the
    // arrow there.
    private const float Margin = ArrowInset + ArrowSize * 0.5f + 14f;

    // Room between the strip and the screen's sides.
    private const float Side = 40f;

    public static GameObject[] Build(MapSceneParts parts, ZoneUnlocker map)
    {
        var strip = GameObject.CreateUI("LevelStrip", parts.Canvas);
        // As wide as the screen allows, so a wide screen shows more cards.
        var rect = strip.RectTransform!;
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(-2f * Side, LevelCardBuilder.Size.Y + 40f));
        rect.AnchorMin = new Vector2(0f, 0.5f);
        rect.AnchorMax = new Vector2(1f, 0.5f);
        var scroll = strip.AddComponent<ScrollRect>();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.MovementType = ScrollMovementType.Elastic;

        var viewport = GameObject.CreateUI("Viewport", strip.Transform);
        viewport.RectTransform!.Stretch();
        // A clear image makes the whole strip draggable, between the cards too.
        viewport.AddComponent<Image>().Color = Color.Clear;
        viewport.AddComponent<RectMask2D>();

        int count = ZoneUnlocker.LEVELS_PER_CHAPTER;
        float width = Margin * 2f + count * LevelCardBuilder.Size.X + (count - 1) * Gap;
        var content = GameObject.CreateUI("LevelsContainer", viewport.Transform);
        content.RectTransform!.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(width, LevelCardBuilder.Size.Y + 40f), new Vector2(0f, 0.5f));
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content.RectTransform;
        parts.Content = content.Transform;

        var cards = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            float x = Margin + LevelCardBuilder.Size.X * 0.5f + i * (LevelCardBuilder.Size.X + Gap);
            cards[i] = LevelCardBuilder.Build(parts, i, new Vector2(x, 0f)).GameObject;
            cards[i].AddComponent<CanvasGroup>();
        }
        strip.AddComponent<StripEdgeFade>().strip = scroll;
        var stepper = strip.AddComponent<StripStepper>();
        stepper.strip = scroll;
        stepper.previous = Arrow(strip.Transform, "StripPreviousButton", "left-arrow", left: true);
        stepper.next = Arrow(strip.Transform, "StripNextButton", "right-arrow", left: false);
        map.scrollRect = scroll;
        map.levelsContainer = content.Transform;
        map.m_levels = cards;
        return cards;
    }

    /// <summary>A round arrow on the strip's end, over the fading card there; dimmed while no card is left on its side.</summary>
    private static Button Arrow(Transform strip, string name, string emoji, bool left)
    {
        var button = PanelStyle.RoundIconButton(strip, name, PanelStyle.Cream, emoji, ArrowSize, null);
        button.RectTransform!.Place(new Vector2(left ? 0f : 1f, 0.5f), new Vector2(left ? ArrowInset : -ArrowInset, 0f), new Vector2(ArrowSize, ArrowSize));
        var dim = button.GameObject.AddComponent<DimWhenDisabled>();
        dim.button = button;
        dim.group = button.GameObject.AddComponent<CanvasGroup>();
        return button;
    }
}
