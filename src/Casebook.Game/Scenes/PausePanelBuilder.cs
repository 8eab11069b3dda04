using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Core.Language;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Frontend;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes;

/// <summary>
/// Builds the pause panel that levels and the map place on their interface: a pause button (a gear on the map), the
/// panel with its title, the music, effects, vibration (only where the device vibrates) and full-screen toggles with
/// their strike-through bars, the French / English / Wolof choice, the way home in a level or the progress reset on the map,
/// the way to the accessibility page, a close button, and the reset confirmation.
/// </summary>
public static class PausePanelBuilder
{
    /// <summary>The pause (or settings) button in the screen's top right corner.</summary>
    public static readonly Level.HudPlace Button = new(new Vector2(1f, 1f), new Vector2(-96f, -96f), new Vector2(128f, 128f));

    /// <summary>Builds the panel under <paramref name="parent"/> (an interface element, usually the canvas) and returns its root,
    /// which holds the <see cref="PauseSettingManager"/>. The panel and the confirmation start hidden.</summary>
    public static GameObject Build(Transform parent)
    {
        bool onMap = parent.GameObject.Host.Scenes.ActiveScene.Name == PauseSettingManager.MENU_SCENE;
        var root = GameObject.CreateUI("PauseSettings", parent);
        root.RectTransform!.Stretch();
        var manager = root.AddComponent<PauseSettingManager>();

        var openButton = PanelStyle.RoundIconButton(root.Transform, "PauseButton", PanelStyle.Cream, onMap ? "gear" : "pause-button", Button.Size.X, null);
        Button.Apply(openButton.RectTransform!);
        var opener = openButton.GameObject.AddComponent<PanelOpener>();
        openButton.OnClick.AddListener(opener.OpenAndClose);

        var panel = GameObject.CreateUI("PausePanel", root.Transform);
        panel.RectTransform!.Stretch();
        PanelStyle.Veil(panel.Transform, "Veil");
        var card = PanelStyle.PopInCard(panel.Transform, "Card", new Vector2(1240f, 980f));
        // A larger text size widens the card, grows its rows and stacks them down from the title.
        PanelStyle.GrowWithText(card.Transform, 520f, 140f);
        opener.panel = panel;
        manager.m_pausePanel = panel;

        var title = PanelStyle.Label(card.Transform, "Title", PauseSettingManager.PAUSE_TITLE_KEY, 68f, PanelStyle.Ink, bold: true);
        title.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -84f), new Vector2(760f, 100f));
        PanelStyle.GrowWithText(title, 480f, 100f, new Vector2(0f, -42f));
        manager.m_panelTitle = title;

        var close = PanelStyle.RoundIconButton(card.Transform, "CloseButton", PanelStyle.Accent, "cross-mark", 104f, () =>
        {
            // Through the opener first, so the level hears the pause end; then the clock runs again.
            if (panel.ActiveSelf) opener.OpenAndClose();
            manager.ClosePausePanel();
        });
        close.RectTransform!.Place(new Vector2(1f, 1f), new Vector2(-36f, -36f), new Vector2(104f, 104f));

        // The toggles stand in a row that closes up around the vibration toggle where the device cannot vibrate.
        var row = GameObject.CreateUI("Toggles", card.Transform);
        row.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 190f), new Vector2(1160f, ToggleSize.Y));
        PanelStyle.GrowWithText(row.Transform, 540f, ToggleCaptionGrowth, new Vector2(0f, -76f));
        var rowLayout = row.AddComponent<HorizontalLayoutGroup>();
        rowLayout.Spacing = 36f;
        rowLayout.ChildAlignment = TextAlignment.Center;
        rowLayout.ChildControlWidth = false;
        rowLayout.ChildControlHeight = false;
        rowLayout.ChildForceExpandWidth = false;
        rowLayout.ChildForceExpandHeight = false;
        (manager.musicButton, manager.musicBar) = Toggle(row.Transform, "Music", "musical-notes", "MUSIC", manager.OnMusicButtonPressed);
        (manager.sfxButton, manager.sfxBar) = Toggle(row.Transform, "Sfx", "speaker-on", "SOUND EFFECTS", manager.OnSfxButtonPressed);
        (manager.hapticButton, manager.hapticBar) = Toggle(row.Transform, "Haptic", "mobile-phone", "VIBRATION", manager.OnHapticButtonPressed);
        manager.hapticButton.Transform.Parent!.GameObject.AddComponent<HideOnPlatform>().m_withoutHaptics = true;
        (manager.fullScreenButton, manager.fullScreenBar) = Toggle(row.Transform, "FullScreen", "laptop", "FULL SCREEN", manager.OnFullScreenButtonPressed);

        LanguageChoice(card.Transform, new Vector2(0f, -45f));

        var wide = new Vector2(600f, 124f);
        var under = new Vector2(0f, -205f);
        var underMove = new Vector2(0f, -44f);
        var home = PanelStyle.WideButton(card.Transform, "HomeButton", PanelStyle.Green, "house", "HOME", wide, under, () =>
        {
            manager.ClosePausePanel();
            GameStateManager.Instance!.LoadLevel(PauseSettingManager.MENU_SCENE);
        });
        PanelStyle.GrowWideButton(home, 600f, underMove);
        manager.HomeButton = home.GameObject;
        var reset = PanelStyle.WideButton(card.Transform, "ResetButton", PanelStyle.Accent, "restart", "RESET PROGRESS", wide, under, manager.ShowResetPanel);
        PanelStyle.GrowWideButton(reset, 600f, underMove);
        manager.m_resetButton = reset.GameObject;
        var undo = PanelStyle.WideButton(card.Transform, "UndoResetButton", PanelStyle.Green, "restart", "UNDO RESET", new Vector2(820f, wide.Y), under, manager.UndoReset);
        PanelStyle.GrowWideButton(undo, 880f, underMove);
        manager.m_undoResetButton = undo.GameObject;

        var page = AccessibilityPageBuilder.Build(panel, card);
        var access = PanelStyle.WideButton(card.Transform, "AccessibilityButton", PanelStyle.Outline, "glasses", AccessibilityPageBuilder.TITLE_KEY, wide, new Vector2(0f, -360f), page.Open);
        PanelStyle.GrowWideButton(access, 600f, new Vector2(0f, -14f));

        manager.m_resetPanel = BuildConfirmation(root.Transform, manager);
        panel.SetActive(false);
        return root;
    }

    private static readonly Vector2 ToggleSize = new(250f, 290f);

    /// <summary>How much a toggle's caption grows per unit of text scale: room for a second line.</summary>
    private const float ToggleCaptionGrowth = 152f;

    /// <summary>A square toggle tile with its icon, its strike-through bar and a caption under it, together in one column of the row.</summary>
    private static (GameObject Button, GameObject Bar) Toggle(Transform row, string name, string emoji, string captionKey, Action onPress)
    {
        var column = GameObject.CreateUI(name + "Toggle", row);
        column.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, ToggleSize);
        PanelStyle.GrowWithText(column.Transform, 160f, ToggleCaptionGrowth);
        var tile = PanelStyle.Button(column.Transform, name + "Button", PanelStyle.Tile, new Vector2(204f, 204f), Vector2.Zero, onPress, 40f);
        tile.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -102f), new Vector2(204f, 204f));
        PanelStyle.Icon(tile.Transform, "Icon", emoji, new Vector2(132f, 132f));
        var bar = PanelStyle.StrikeBar(tile.Transform, name + "Bar", 246f);
        var caption = PanelStyle.Label(column.Transform, name + "Caption", captionKey, 36f, PanelStyle.Ink, localized: true, bold: true);
        caption.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 32f), new Vector2(ToggleSize.X, 64f));
        caption.AutoSize = true;
        caption.MaxFontSize = 36f;
        // Held to the column's foot as it grows both ways, and reaching a little into the gaps beside the column.
        PanelStyle.GrowWithText(caption, 220f, ToggleCaptionGrowth, new Vector2(0f, ToggleCaptionGrowth * 0.5f));
        return (tile.GameObject, bar);
    }

    /// <summary>The language row: a globe and the three languages by their own names, the one in force marked; a press switches the whole game at once.</summary>
    private static void LanguageChoice(Transform card, Vector2 at)
    {
        var row = GameObject.CreateUI("Languages", card);
        row.RectTransform!.Place(new Vector2(0.5f, 0.5f), at, new Vector2(1160f, 116f));
        PanelStyle.GrowWithText(row.Transform, 400f, 0f, new Vector2(0f, -100f));
        var changer = row.AddComponent<LanguageChanger>();
        changer.languageSelected = Pill("language-selected", "#9ED9A8");
        changer.languageUnselected = Pill("language-unselected", "#FBF4E4");
        var globe = PanelStyle.Icon(row.Transform, "LanguageIcon", "globe", new Vector2(96f, 96f), new Vector2(-500f, 0f));
        PanelStyle.GrowWithText(globe, 0f, 0f, new Vector2(-200f, 0f));
        changer.frenchBtn = LanguageButton(row.Transform, "FrenchButton", "Français", new Vector2(-260f, 0f), () => changer.ChangeLanguage(GameLanguage.FRENCH));
        changer.englishBtn = LanguageButton(row.Transform, "EnglishButton", "English", new Vector2(50f, 0f), () => changer.ChangeLanguage(GameLanguage.ENGLISH));
        changer.wolofBtn = LanguageButton(row.Transform, "WolofButton", "Wolof", new Vector2(360f, 0f), () => changer.ChangeLanguage(GameLanguage.WOLOF));
        // Grown, the pills widen and spread from the globe.
        PanelStyle.GrowWithText(changer.frenchBtn, 140f, 0f, new Vector2(-160f, 0f));
        PanelStyle.GrowWithText(changer.englishBtn, 140f, 0f, new Vector2(-20f, 0f));
        PanelStyle.GrowWithText(changer.wolofBtn, 140f, 0f, new Vector2(120f, 0f));
        changer.frenchBtn.Sprite = changer.languageUnselected;
        changer.englishBtn.Sprite = changer.languageUnselected;
        changer.wolofBtn.Sprite = changer.languageUnselected;
    }

    private static Image LanguageButton(Transform row, string name, string label, Vector2 at, Action onPress)
    {
        var button = PanelStyle.Button(row, name, Color.White, new Vector2(290f, 108f), at, onPress, 0f);
        var image = button.GetComponent<Image>()!;
        image.OutlineWidth = 0f;
        // The language's own name, the same in every language.
        var caption = PanelStyle.Label(button.Transform, "Label", label, 46f, PanelStyle.Ink, bold: true);
        caption.RectTransform!.Stretch();
        return image;
    }

    /// <summary>A rounded pill with the panel's outline, for the language buttons' two states.</summary>
    private static Sprite Pill(string key, string fill) => Sprite.FromSvg(key,
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 290 108\"><rect x=\"3\" y=\"3\" width=\"284\" height=\"102\" rx=\"51\" fill=\"{fill}\" stroke=\"#8A5A2B\" stroke-width=\"5\"/></svg>",
        new Vector2(290f, 108f));

    /// <summary>The "erase everything?" card, hidden until the reset button asks for it.</summary>
    private static GameObject BuildConfirmation(Transform root, PauseSettingManager manager)
    {
        var panel = GameObject.CreateUI("ResetPanel", root);
        panel.RectTransform!.Stretch();
        PanelStyle.Veil(panel.Transform, "Veil");
        var card = PanelStyle.PopInCard(panel.Transform, "Card", new Vector2(1000f, 600f));
        // Grown, the question takes more lines and the card grows round it.
        PanelStyle.GrowWithText(card.Transform, 300f, 360f);
        var warning = PanelStyle.Icon(card.Transform, "Warning", "warning", new Vector2(120f, 120f), new Vector2(0f, 190f));
        PanelStyle.GrowWithText(warning, 0f, 0f, new Vector2(0f, 220f));
        var question = PanelStyle.Label(card.Transform, "Question", "RESET CONFIRM", 46f, PanelStyle.Ink, localized: true, bold: true);
        question.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(860f, 200f));
        PanelStyle.GrowWithText(question, 300f, 260f, new Vector2(0f, 90f));
        var size = new Vector2(440f, 124f);
        var yes = PanelStyle.WideButton(card.Transform, "YesButton", PanelStyle.Accent, "restart", "YES", size, new Vector2(-240f, -190f), manager.ResetProgress);
        PanelStyle.GrowWideButton(yes, 160f, new Vector2(-80f, -184f));
        var no = PanelStyle.WideButton(card.Transform, "NoButton", PanelStyle.Green, "cross-mark", "NO", size, new Vector2(240f, -190f), manager.HideResetPanel);
        PanelStyle.GrowWideButton(no, 160f, new Vector2(80f, -184f));
        panel.SetActive(false);
        return panel;
    }
}
