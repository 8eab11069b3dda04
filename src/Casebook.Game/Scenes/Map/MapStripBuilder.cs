using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Map;

namespace Casebook.Game.Scenes.Map;

/// <summary>
/// The horizontally scrolling strip of the six level cards: a masked viewport between the chapter arrows and a
/// content row wide enough for the cards, which are placed side by side from its left edge.
/// </summary>
internal static class MapStripBuilder
{
    private const float Gap = 44f;
    private const float Margin = 40f;

    public static GameObject[] Build(MapSceneParts parts, ZoneUnlocker map)
    {
        var strip = GameObject.CreateUI("LevelStrip", parts.Canvas);
        strip.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(1600f, LevelCardBuilder.Size.Y + 40f));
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
        }
        map.scrollRect = scroll;
        map.levelsContainer = content.Transform;
        map.m_levels = cards;
        return cards;
    }
}
