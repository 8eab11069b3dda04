using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The Begin panel shown before play: the level's name, what to do, the "Time challenge" note of a run against the
/// clock, and a big Begin button. Hidden until the dialogue player shows it; it fades in when first shown.
/// </summary>
internal static class BeginPanelBuilder
{
    public static void Build(LevelSceneParts parts, Transform canvas)
    {
        var panel = LevelStyle.Layer(canvas, "BeginPanel");
        var group = panel.AddComponent<CanvasGroup>();
        LevelStyle.Veil(panel.Transform, 0.45f);
        var card = PanelStyle.Card(panel.Transform, "Card", new Vector2(1040f, 580f));
        // A larger text size widens the card and stacks its rows, each grown, from its top; the card rises a little
        // more than the grown label tray, to keep a gap above it.
        PanelStyle.GrowWithText(card.Transform, 800f, 320f, new Vector2(0f, BottomLayerBuilder.SlotHeight * 1.5f));
        // The magnifier sits on the card's corner like a sticker, clear of the level's name however long.
        var magnifier = LevelStyle.Icon(card.Transform, "Magnifier", "magnifying-glass", 170f, new Vector2(-470f, 240f));
        magnifier.Transform.LocalRotation = 14f;
        PanelStyle.GrowWithText(magnifier, 0f, 0f, new Vector2(-400f, 160f));

        var name = LevelStyle.Label(card.Transform, "LevelName", parts.Record.levelName?.EN ?? string.Empty, 76f, PanelStyle.Ink, new Vector2(0f, 175f), new Vector2(860f, 120f));
        name.AutoSize = true;
        name.MaxFontSize = 76f;
        name.WordWrap = false;
        PanelStyle.GrowWithText(name, 800f, 120f, new Vector2(0f, 150f));
        var goal = LevelStyle.Caption(card.Transform, "Goal", "BEGIN GOAL", "Find the objects of the list in the picture", "Retrouve dans l'image les objets de la liste",
            40f, PanelStyle.Outline, new Vector2(0f, 70f), new Vector2(940f, 70f));
        // Grown, the goal takes two lines rather than shrink back to one.
        goal.WordWrap = true;
        PanelStyle.GrowWithText(goal, 800f, 160f, new Vector2(0f, -130f));
        var challenge = LevelStyle.Label(card.Transform, "TimeChallenge", string.Empty, 50f, PanelStyle.Accent, new Vector2(0f, -28f), new Vector2(800f, 80f));
        PanelStyle.GrowWithText(challenge, 800f, 80f, new Vector2(0f, -224f));
        challenge.GameObject.SetActive(false);

        var manager = panel.AddComponent<BeginButtonManager>();
        manager.uiGroup = group;
        manager.m_bottomCanvas = parts.Bottom;
        manager.levelName = name;
        manager.timeChallengeText = challenge;
        var begin = LevelStyle.WideButton(card.Transform, "BeginButton", PanelStyle.Green, "play-button", "BEGIN", "Begin", "Commencer",
            new Vector2(560f, 140f), new Vector2(0f, -165f), manager.BeginLevel);
        PanelStyle.GrowWideButton(begin, 240f, new Vector2(0f, -240f));
        panel.SetActive(false);
        parts.BeginPanel = panel;
    }
}
