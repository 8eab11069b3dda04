/*
 * Builds the map's pop-up panels and its sparkle burst, and hands each to the controller that owns
 * it. The clue panel goes to the ZoneUnlocker, the others and the burst to the MenuUIManager, so
 * both components must exist before these methods run. The three panels start from the same
 * private helper, which returns a root to toggle and a card to fill. All of them are left
 * inactive, and nothing here shows them. The panels' buttons are bound directly to methods of the
 * owning controller.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Map;
using Casebook.Game.Scenes.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.Map;

/// <summary>
/// The map's pop-up panels, each a veil with a cream card that pops in: the new clue found in the level just played,
/// not enough stars for an analysis, a new chapter unlocked; and the sparkle burst shown when a padlock has opened.
/// </summary>
internal static class MapPanelsBuilder
{
    /// <summary>
    /// Besides the panel root, the controller receives the clue image inside it, so both references
    /// have to be set here. The slot around the image carries the pulse, and the icon moves with it
    /// as its child.
    /// </summary>
    public static void ClueFound(Transform canvas, ZoneUnlocker map)
    {
        var (panel, card) = Panel(canvas, "ClueFoundPanel", new Vector2(900f, 700f));
        LevelStyle.Caption(card, "Title", "NEW CLUE", "NEW CLUE FOUND!", "NOUVEL INDICE TROUVÉ !", 64f, PanelStyle.Ink, new Vector2(0f, 250f), new Vector2(780f, 90f));
        var slot = GameObject.CreateUI("ClueSlot", card);
        var slotImg = slot.AddComponent<Image>();
        slotImg.Color = PanelStyle.Tile;
        slotImg.CornerRadius = 40f;
        slotImg.OutlineWidth = 6f;
        slotImg.OutlineColor = PanelStyle.Outline;
        slotImg.RaycastTarget = false;
        slot.RectTransform!.Place(LevelStyle.Centre, new Vector2(0f, 30f), new Vector2(280f, 280f));
        slot.AddComponent<Animation>().Clip = AnimationClip.Pulse("CluePulse", 1.05f, 1.4f);
        var clue = LevelStyle.Icon(slot.Transform, "Clue", "magnifying-glass", 220f);
        // The magnifying glass is only the picture this image starts with; the field holds the
        // image component itself.
        map.clueFoundSprite = clue;
        var caption = LevelStyle.Caption(card, "Hint", "CLUE FOUND HINT", "Analyze it on its level card.", "Analyse-le sur sa carte de niveau.", 36f, PanelStyle.Ink,
            new Vector2(0f, -170f), new Vector2(780f, 60f));
        caption.RaycastTarget = false;
        LevelStyle.WideButton(card, "CloseButton", PanelStyle.Green, "check-mark", "OK", "OK", "OK", new Vector2(360f, 110f), new Vector2(0f, -270f), map.CloseClueFoundPanel);
        map.clueFoundPanel = panel;
    }

    public static void NotEnoughStars(Transform canvas, MenuUIManager ui)
    {
        var (panel, card) = Panel(canvas, "NotEnoughStarPanel", new Vector2(860f, 560f));
        LevelStyle.Icon(card, "Star", "star", 170f, new Vector2(0f, 150f));
        LevelStyle.Caption(card, "Title", "NOT ENOUGH STARS", "NOT ENOUGH STARS", "PAS ASSEZ D'ÉTOILES", 58f, PanelStyle.Ink, new Vector2(0f, 10f), new Vector2(760f, 80f));
        LevelStyle.Caption(card, "Hint", "NOT ENOUGH STARS HINT", "Replay levels to earn more stars.", "Rejoue des niveaux pour gagner des étoiles.", 36f,
            PanelStyle.Ink, new Vector2(0f, -80f), new Vector2(760f, 60f));
        LevelStyle.WideButton(card, "CloseButton", PanelStyle.Green, "check-mark", "OK", "OK", "OK", new Vector2(360f, 110f), new Vector2(0f, -190f), ui.HideNotEnoughStarPanel);
        ui.notEnoughStarPanel = panel;
    }

    public static void ChapterUnlock(Transform canvas, MenuUIManager ui)
    {
        var (panel, card) = Panel(canvas, "ChapterUnlockPanel", new Vector2(860f, 560f));
        LevelStyle.Icon(card, "Unlocked", "unlocked", 170f, new Vector2(0f, 150f));
        LevelStyle.Caption(card, "Title", "NEW CHAPTER", "NEW CHAPTER UNLOCKED!", "NOUVEAU CHAPITRE DÉBLOQUÉ !", 58f, PanelStyle.Ink, new Vector2(0f, 10f), new Vector2(760f, 80f));
        LevelStyle.WideButton(card, "CloseButton", PanelStyle.Green, "right-arrow", "CONTINUE", "CONTINUE", "CONTINUER", new Vector2(420f, 110f), new Vector2(0f, -170f),
            ui.CloseChapterUnlockPanel);
        ui.m_chapterUnlockPanel = panel;
    }

    /// <summary>The burst of sparkles over the strip's centre; it replays each time it is shown and hides itself.</summary>
    public static void EndEffect(Transform canvas, MenuUIManager ui)
    {
        // Parented straight to the canvas rather than to a panel, so the burst has no veil or
        // card.
        var burst = LevelStyle.Icon(canvas, "EndVfx", "sparkles", 420f, new Vector2(0f, 60f));
        var go = burst.GameObject;
        // Scale grows from 0.4 to 1.5 over the whole 0.9 s, while opacity holds at 1 until 0.5 s
        // and then falls to 0. The event at 0.9 s switches the object off just as it becomes
        // invisible, so the clip length, the last keys and the event time must change together.
        var clip = new AnimationClip("Burst", WrapMode.Once, 0.9f)
            .SetCurve(AnimatedProperty.LocalScale, AnimationCurve.EaseInOut(0f, 0.4f, 0.9f, 1.5f))
            .SetCurve(AnimatedProperty.Opacity, new Keyframe(0f, 1f), new Keyframe(0.5f, 1f), new Keyframe(0.9f, 0f))
            .AddEvent(0.9f, () => go.SetActive(false));
        var animation = go.AddComponent<Animation>();
        animation.Clip = clip;
        // Starting the clip is left to EffectReplay, added below, instead of the animation's own
        // automatic play.
        animation.PlayAutomatically = false;
        go.AddComponent<EffectReplay>();
        go.SetActive(false);
        ui.m_vfxEnd = go;
    }

    /// <summary>
    /// Callers add their content to the card but store the root, because toggling the root takes
    /// the veil and the card together.
    /// </summary>
    private static (GameObject Panel, Transform Card) Panel(Transform canvas, string name, Vector2 size)
    {
        var panel = LevelStyle.Layer(canvas, name);
        // Created before the card so that the card is the later sibling and draws over the veil.
        LevelStyle.Veil(panel.Transform);
        var card = PanelStyle.PopInCard(panel.Transform, "Card", size);
        panel.SetActive(false);
        return (panel, card.Transform);
    }
}
