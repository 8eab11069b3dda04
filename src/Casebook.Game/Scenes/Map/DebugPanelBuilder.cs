using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Frontend;
using Casebook.Game.Scenes.Level;
using Casebook.Game.Settings;
using Vornik;

namespace Casebook.Game.Scenes.Map;

/// <summary>
/// The developer's panel on the map, opened with F9: reset the progress, unlock every level, find the frontier
/// level's clue, add stars, open the library's test screen or the mini-game test menu, and the simple settings panel
/// (the story language, Wolof included, and its two progress shortcuts). It asks no confirmation: it is a tool, not a menu.
/// </summary>
internal static class DebugPanelBuilder
{
    /// <summary>The panel's object name on the map canvas.</summary>
    public const string PanelName = "DebugPanel";

    private static readonly Vector2 s_buttonSize = new(800f, 100f);

    /// <summary>
    /// Builds the hidden panel as the canvas's top layer, and the object that holds its <see cref="Cheat"/> and its
    /// <see cref="DebugPanelToggle"/> (kept active so the key works while the panel is hidden).
    /// </summary>
    public static DebugPanelToggle Build(MapSceneParts parts)
    {
        var canvas = parts.Canvas;
        var tools = new GameObject("DebugTools");
        var toggle = tools.AddComponent<DebugPanelToggle>();
        var cheat = tools.AddComponent<Cheat>();
        cheat.ChapterScrobs = parts.Records.Chapters.ToArray();

        var panel = LevelStyle.Layer(canvas, PanelName);
        LevelStyle.Veil(panel.Transform, 0.7f);
        var card = PanelStyle.PopInCard(panel.Transform, "Card", new Vector2(980f, 1000f));
        var c = card.Transform;
        LevelStyle.Icon(c, "Icon", "toolbox", 84f, new Vector2(-200f, 410f));
        LevelStyle.Caption(c, "Title", "DEBUG", "DEBUG", "DEBUG", 64f, PanelStyle.Ink, new Vector2(40f, 410f), new Vector2(360f, 90f));

        cheat.btnReset = Row(c, "ResetButton", PanelStyle.Accent, "restart", "DEBUG RESET", "Reset progress", "Réinitialiser la progression", 300f, null);
        cheat.btnUndoReset = Row(c, "UndoResetButton", PanelStyle.Green, "restart", "DEBUG UNDO RESET", "Undo reset", "Annuler la réinitialisation", 300f, null);
        var host = canvas.GameObject.Host;
        cheat.btnUnlockAllLevel = Row(c, "UnlockAllButton", PanelStyle.Green, "unlocked", "DEBUG UNLOCK ALL", "Unlock all levels", "Débloquer tous les niveaux", 190f, null);
        cheat.findLevelClue = Row(c, "FindClueButton", PanelStyle.Green, "magnifying-glass", "DEBUG FIND CLUE", "Find this level's clue", "Trouver l'indice du niveau", 80f, null);
        cheat.addStar = Row(c, "AddStarsButton", PanelStyle.Green, "star", "DEBUG ADD STARS", "+3 stars", "+3 étoiles", -30f, null);
        Row(c, "TestScreenButton", PanelStyle.Ink, "toolbox", "DEBUG TEST SCREEN", "Library test screen", "Test de la bibliothèque", -140f,
            () => host.Scenes.LoadScene(TestEnergySystemBuilder.SceneName));
        Row(c, "MiniGameTestButton", PanelStyle.Ink, "play-button", "DEBUG MINI GAMES", "Mini-game test menu", "Menu de test des mini-jeux", -250f,
            () => host.Scenes.LoadScene(FlowScenes.MiniGames));
        // Drawn over the card, and hidden with it.
        var settings = SettingsPanelBuilder.Build(panel.Transform, parts.Records.Chapters).GetComponent<OpenCloseSetting>()!;
        Row(c, "SettingsPanelButton", PanelStyle.Ink, "globe", "DEBUG SETTINGS PANEL", "Language and shortcuts", "Langue et raccourcis", -360f,
            settings.OpenClosePanel);
        LevelStyle.Caption(c, "Hint", "DEBUG HINT", "F9 or Esc to close", "F9 ou Échap pour fermer", 36f, PanelStyle.Outline,
            new Vector2(0f, -445f), new Vector2(760f, 50f)).RaycastTarget = false;

        var close = PanelStyle.RoundIconButton(c, "CloseButton", PanelStyle.Accent, "cross-mark", 104f, toggle.Hide);
        close.RectTransform!.Place(new Vector2(1f, 1f), new Vector2(-36f, -36f), new Vector2(104f, 104f));

        panel.SetActive(false);
        toggle.panel = panel;
        return toggle;
    }

    private static Button Row(Transform card, string name, Color color, string emoji, string key, string english, string french, float y, Action? onClick) =>
        LevelStyle.WideButton(card, name, color, emoji, key, english, french, s_buttonSize, new Vector2(0f, y), onClick ?? NoAction);

    // The cheat wires its buttons itself when it starts.
    private static void NoAction() { }
}
