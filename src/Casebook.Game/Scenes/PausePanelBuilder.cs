using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Frontend;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes;

/// <summary>
/// Builds the pause panel that levels and the map place on their interface: a pause button (a gear on the map), the
/// panel with its title, the music, effects and vibration toggles with their strike-through bars, the way home in a
/// level or the progress reset on the map, a close button, and the reset confirmation.
/// </summary>
public static class PausePanelBuilder
{
    /// <summary>Builds the panel under <paramref name="parent"/> (an interface element, usually the canvas) and returns its root,
    /// which holds the <see cref="PauseSettingManager"/>. The panel and the confirmation start hidden.</summary>
    public static GameObject Build(Transform parent)
    {
        bool onMap = parent.GameObject.Host.Scenes.ActiveScene.Name == PauseSettingManager.MENU_SCENE;
        var root = GameObject.CreateUI("PauseSettings", parent);
        root.RectTransform!.Stretch();
        var manager = root.AddComponent<PauseSettingManager>();

        var openButton = PanelStyle.RoundIconButton(root.Transform, "PauseButton", PanelStyle.Cream, onMap ? "gear" : "pause-button", 128f, null);
        openButton.RectTransform!.Place(new Vector2(1f, 1f), new Vector2(-96f, -96f), new Vector2(128f, 128f));
        var opener = openButton.GameObject.AddComponent<PanelOpener>();
        openButton.OnClick.AddListener(opener.OpenAndClose);

        var panel = GameObject.CreateUI("PausePanel", root.Transform);
        panel.RectTransform!.Stretch();
        PanelStyle.Veil(panel.Transform, "Veil");
        var card = PanelStyle.Card(panel.Transform, "Card", new Vector2(1040f, 800f));
        card.AddComponent<CanvasGroup>();
        card.AddComponent<PanelPopIn>();
        opener.panel = panel;
        manager.m_pausePanel = panel;

        var title = PanelStyle.Label(card.Transform, "Title", PauseSettingManager.PAUSE_TITLE_KEY, 68f, PanelStyle.Ink, bold: true);
        title.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(760f, 100f));
        manager.m_panelTitle = title;

        var close = PanelStyle.RoundIconButton(card.Transform, "CloseButton", PanelStyle.Accent, "cross-mark", 104f, () =>
        {
            // Through the opener first, so the level hears the pause end; then the clock runs again.
            if (panel.ActiveSelf) opener.OpenAndClose();
            manager.ClosePausePanel();
        });
        close.RectTransform!.Place(new Vector2(1f, 1f), new Vector2(-36f, -36f), new Vector2(104f, 104f));

        (manager.musicButton, manager.musicBar) = Toggle(card.Transform, "Music", "musical-notes", "MUSIC", -320f, manager.OnMusicButtonPressed);
        (manager.sfxButton, manager.sfxBar) = Toggle(card.Transform, "Sfx", "speaker-on", "SOUND EFFECTS", 0f, manager.OnSfxButtonPressed);
        (manager.hapticButton, manager.hapticBar) = Toggle(card.Transform, "Haptic", "mobile-phone", "VIBRATION", 320f, manager.OnHapticButtonPressed);

        var wide = new Vector2(600f, 124f);
        var under = new Vector2(0f, -290f);
        manager.HomeButton = PanelStyle.WideButton(card.Transform, "HomeButton", PanelStyle.Green, "house", "HOME", wide, under, () =>
        {
            manager.ClosePausePanel();
            GameStateManager.Instance!.LoadLevel(PauseSettingManager.MENU_SCENE);
        }).GameObject;
        manager.m_resetButton = PanelStyle.WideButton(card.Transform, "ResetButton", PanelStyle.Accent, "restart", "RESET PROGRESS", wide, under, manager.ShowResetPanel).GameObject;

        manager.m_resetPanel = BuildConfirmation(root.Transform, manager);
        panel.SetActive(false);
        return root;
    }

    /// <summary>A square toggle tile with its icon, its strike-through bar and a caption under it.</summary>
    private static (GameObject Button, GameObject Bar) Toggle(Transform card, string name, string emoji, string captionKey, float x, Action onPress)
    {
        var tile = PanelStyle.Button(card, name + "Button", PanelStyle.Tile, new Vector2(224f, 224f), new Vector2(x, 70f), onPress, 40f);
        PanelStyle.Icon(tile.Transform, "Icon", emoji, new Vector2(144f, 144f));
        var bar = PanelStyle.StrikeBar(tile.Transform, name + "Bar", 270f);
        var caption = PanelStyle.Label(card, name + "Caption", captionKey, 38f, PanelStyle.Ink, localized: true, bold: true);
        caption.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(x, -106f), new Vector2(310f, 70f));
        caption.AutoSize = true;
        caption.MaxFontSize = 38f;
        return (tile.GameObject, bar);
    }

    /// <summary>The "erase everything?" card, hidden until the reset button asks for it.</summary>
    private static GameObject BuildConfirmation(Transform root, PauseSettingManager manager)
    {
        var panel = GameObject.CreateUI("ResetPanel", root);
        panel.RectTransform!.Stretch();
        PanelStyle.Veil(panel.Transform, "Veil");
        var card = PanelStyle.Card(panel.Transform, "Card", new Vector2(1000f, 600f));
        card.AddComponent<CanvasGroup>();
        card.AddComponent<PanelPopIn>();
        PanelStyle.Icon(card.Transform, "Warning", "warning", new Vector2(120f, 120f), new Vector2(0f, 190f));
        var question = PanelStyle.Label(card.Transform, "Question", "RESET CONFIRM", 46f, PanelStyle.Ink, localized: true, bold: true);
        question.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 20f), new Vector2(860f, 200f));
        var size = new Vector2(400f, 124f);
        PanelStyle.WideButton(card.Transform, "YesButton", PanelStyle.Accent, "restart", "YES", size, new Vector2(-230f, -190f), manager.ResetProgress);
        PanelStyle.WideButton(card.Transform, "NoButton", PanelStyle.Green, "cross-mark", "NO", size, new Vector2(230f, -190f), manager.HideResetPanel);
        panel.SetActive(false);
        return panel;
    }
}
