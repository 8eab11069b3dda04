using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Frontend;
using Casebook.Game.Map;
using Casebook.Game.Progress;
using Casebook.Game.Scenes.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.Map;

/// <summary>
/// The map's fixed interface around the strip: the title card (chapter number over the chapter title, the chapter's
/// emblem beside it), the star balance at the top right, the teaser button at the top left, the previous and next
/// chapter arrows in the bottom corners and the current-objective bar at the bottom between them.
/// </summary>
internal static class MapHudBuilder
{
    public static void Build(MapSceneParts parts, ZoneUnlocker map, Image? emblem)
    {
        var canvas = parts.Canvas;
        var titleCard = GameObject.CreateUI("TitleCard", canvas);
        var cardImg = titleCard.AddComponent<Image>();
        cardImg.Color = PanelStyle.Cream.WithAlpha(0.95f);
        cardImg.CornerRadius = 40f;
        cardImg.OutlineWidth = 6f;
        cardImg.OutlineColor = PanelStyle.Outline;
        cardImg.RaycastTarget = false;
        titleCard.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(-40f, -24f), new Vector2(840f, 168f), new Vector2(0.5f, 1f));
        var number = LevelStyle.Label(titleCard.Transform, "ChapterIndex", "Chapter 1", 38f, PanelStyle.Accent, new Vector2(50f, 42f), new Vector2(640f, 56f));
        number.WordWrap = false;
        var title = LevelStyle.Label(titleCard.Transform, "ChapterTitle", string.Empty, 60f, PanelStyle.Ink, new Vector2(50f, -22f), new Vector2(660f, 80f));
        title.WordWrap = false;
        title.AutoSize = true;
        title.MaxFontSize = 60f;
        map.m_chapterIndexText = number;
        map.m_chapterTitle = title;
        if (emblem is not null)
        {
            emblem.Transform.SetParent(titleCard.Transform);
            emblem.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(92f, 0f), new Vector2(120f, 120f));
        }

        var balance = LevelStyle.PillBox(canvas, "StarBalance", new Vector2(1f, 1f), new Vector2(-370f, -96f), new Vector2(280f, 110f));
        LevelStyle.Icon(balance.Transform, "StarIcon", "star", 86f, new Vector2(-90f, 0f));
        var stars = LevelStyle.Label(balance.Transform, "TotalStars", "0", 56f, LevelStyle.Gold, new Vector2(40f, 0f), new Vector2(180f, 90f));
        stars.WordWrap = false;
        map.m_totalStarsText = stars;
        parts.TotalStars = stars;

        // The chapter arrows sit in the bottom corners, beside the objective bar: the strip's ends carry its own arrows.
        var previous = Arrow(canvas, "PreviousChapterButton", "left-arrow", new Vector2(0f, 0f), new Vector2(90f, 70f));
        var next = Arrow(canvas, "NextChapterButton", "right-arrow", new Vector2(1f, 0f), new Vector2(-90f, 70f));
        map.m_previousChapterButton = previous;
        map.m_nextChapterButton = next;

        var bar = LevelStyle.PillBox(canvas, "ObjectiveBar", new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(1240f, 100f));
        bar.GetComponent<Image>()!.RaycastTarget = false;
        LevelStyle.Icon(bar.Transform, "Pin", "pushpin", 64f, new Vector2(-560f, 0f));
        var line = LevelStyle.Label(bar.Transform, "Objective", "...", 42f, PanelStyle.Cream, new Vector2(40f, 0f), new Vector2(1100f, 84f));
        line.WordWrap = false;
        line.AutoSize = true;
        line.MaxFontSize = 42f;
        parts.Objective = line;
        parts.ObjectiveBar = bar;
        bar.AddComponent<ToastKeepClear>();
        var visibility = bar.AddComponent<ObjectiveBarVisibility>();
        visibility.line = line;
        visibility.group = bar.GetComponent<CanvasGroup>() ?? bar.AddComponent<CanvasGroup>();
    }

    /// <summary>The teaser button at the top left, hidden until its dialogue has played.</summary>
    public static GameObject TeaserButton(Transform canvas, TeaserCtrlr teaser)
    {
        var button = PanelStyle.RoundIconButton(canvas, "TeaserButton", PanelStyle.Accent, "film", 128f, teaser.ToTeaseScreen);
        button.RectTransform!.Place(new Vector2(0f, 1f), new Vector2(96f, -96f), new Vector2(128f, 128f));
        button.GameObject.AddComponent<Animation>().Clip = AnimationClip.Pulse("TeaserPulse", 1.08f, 1.2f);
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    private static Button Arrow(Transform canvas, string name, string emoji, Vector2 anchor, Vector2 position)
    {
        var button = PanelStyle.RoundIconButton(canvas, name, PanelStyle.Cream, emoji, 124f, null);
        button.RectTransform!.Place(anchor, position, new Vector2(124f, 124f));
        var dim = button.GameObject.AddComponent<DimWhenDisabled>();
        dim.button = button;
        dim.group = button.GetComponent<CanvasGroup>() ?? button.GameObject.AddComponent<CanvasGroup>();
        return button;
    }
}
