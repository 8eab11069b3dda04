using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes;

/// <summary>
/// Builds the simple settings panel (<see cref="SettingsCtrlr"/>): the language toggle "En"/"Fr"/"Wo", unlocking every
/// level, and the progress reset. It is shown and hidden by the <see cref="OpenCloseSetting"/> on its root.
/// </summary>
public static class SettingsPanelBuilder
{
    /// <summary>
    /// Builds the panel under <paramref name="parent"/> for the given chapters and returns its root; the panel starts
    /// hidden unless <paramref name="startOpen"/>. Call <c>OpenClosePanel()</c> of the root's <see cref="OpenCloseSetting"/> to show it.
    /// </summary>
    public static GameObject Build(Transform parent, IEnumerable<ChapterScrob> chapters, bool startOpen = false)
    {
        var root = GameObject.CreateUI("SettingsPanel", parent);
        root.RectTransform!.Stretch();
        var group = root.AddComponent<CanvasGroup>();
        var toggle = root.AddComponent<OpenCloseSetting>();
        toggle.Setting = group;
        var ctrlr = root.AddComponent<SettingsCtrlr>();
        ctrlr.m_chapters = new List<ChapterScrob>(chapters);

        PanelStyle.Veil(root.Transform, "Veil");
        var card = PanelStyle.Card(root.Transform, "Card", new Vector2(920f, 760f));
        // A larger text size widens the card and grows its rows where they stand.
        PanelStyle.GrowWithText(card.Transform, 700f, 100f);

        var title = PanelStyle.Label(card.Transform, "Title", PauseSettingManager.SETTINGS_TITLE_KEY, 68f, PanelStyle.Ink, localized: true, bold: true);
        title.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(700f, 100f));
        PanelStyle.GrowWithText(title, 400f, 100f, new Vector2(0f, -50f));
        var close = PanelStyle.RoundIconButton(card.Transform, "CloseButton", PanelStyle.Accent, "cross-mark", 104f, toggle.OpenClosePanel);
        close.RectTransform!.Place(new Vector2(1f, 1f), new Vector2(-36f, -36f), new Vector2(104f, 104f));

        var globe = PanelStyle.Icon(card.Transform, "LanguageIcon", "globe", new Vector2(96f, 96f), new Vector2(-330f, 130f));
        PanelStyle.GrowWithText(globe, 0f, 0f, new Vector2(-240f, 10f));
        var language = PanelStyle.Label(card.Transform, "LanguageCaption", "LANGUAGE", 44f, PanelStyle.Ink, localized: true, bold: true);
        language.Alignment = TextAlignment.Left;
        language.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(-90f, 130f), new Vector2(380f, 90f));
        PanelStyle.GrowWithText(language, 240f, 60f, new Vector2(-60f, 10f));
        var langButton = PanelStyle.Button(card.Transform, "LanguageButton", PanelStyle.Tile, new Vector2(220f, 110f), new Vector2(270f, 130f), ctrlr.SwitchLanguage, 55f);
        PanelStyle.GrowWithText(langButton, 80f, 20f, new Vector2(260f, 10f));
        var langLabel = PanelStyle.Label(langButton.Transform, "Label", GameStateManager.CurrentLanguage switch { "fr" => "Fr", "WOLOF" => "Wo", _ => "En" }, 52f, PanelStyle.Ink, bold: true);
        langLabel.RectTransform!.Stretch();
        ctrlr.m_langBtn = langButton;

        var wide = new Vector2(820f, 124f);
        var unlock = PanelStyle.WideButton(card.Transform, "UnlockAllButton", PanelStyle.Green, "unlocked", "UNLOCK ALL", wide, new Vector2(0f, -60f), ctrlr.UnlockAll);
        PanelStyle.GrowWideButton(unlock, 700f, new Vector2(0f, 106f));
        var reset = PanelStyle.WideButton(card.Transform, "ResetButton", PanelStyle.Accent, "restart", "RESET PROGRESS", wide, new Vector2(0f, -230f), ctrlr.Reset);
        PanelStyle.GrowWideButton(reset, 700f, new Vector2(0f, 118f));

        if (!startOpen)
        {
            group.Alpha = 0f;
            group.BlocksRaycasts = false;
        }
        return root;
    }
}
