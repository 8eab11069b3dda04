/*
 * Switches the map's panels and the unlock effect on or off through one shared helper, Show, which
 * each public method calls with a panel, that field's name and the wanted state. Panels are
 * independent here: opening one does not close another, unlike the mini-game boards in the other
 * part of this class. A panel absent from the scene leads to a logged warning rather than an
 * exception.
 */
using Casebook.Engine;
using Casebook.Game.Progress;
using Vornik;

namespace Casebook.Game.Map;

/// <summary>The map's panels: not enough stars, settings, chapter unlock, epilogue, and the end effect of an unlock.</summary>
public sealed partial class MenuUIManager : Singleton<MenuUIManager>
{
    public GameObject? notEnoughStarPanel;
    public GameObject? settingsPanel;
    public GameObject? m_chapterUnlockPanel;
    public GameObject? epiloguePanel;

    /// <summary>The effect shown when a card's padlock has opened.</summary>
    public GameObject? m_vfxEnd;

    public PersistentBool isMiniGameSucceed = ProgressKeys.Flag(ProgressKeys.IS_MINI_GAME_SUCCEED);

    public void ShowNotEnoughStarPanel() => Show(notEnoughStarPanel, nameof(notEnoughStarPanel), true);

    public void HideNotEnoughStarPanel() => Show(notEnoughStarPanel, nameof(notEnoughStarPanel), false);

    public void ShowSettingsPanel() => Show(settingsPanel, nameof(settingsPanel), true);

    public void ShowChapterUnlockPanel() => Show(m_chapterUnlockPanel, nameof(m_chapterUnlockPanel), true);

    public void CloseChapterUnlockPanel() => Show(m_chapterUnlockPanel, nameof(m_chapterUnlockPanel), false);

    public void ShowEpiloguePanel() => Show(epiloguePanel, nameof(epiloguePanel), true);

    public void CloseEpiloguePanel() => Show(epiloguePanel, nameof(epiloguePanel), false);

    public void ShowEndVfx() => Show(m_vfxEnd, nameof(m_vfxEnd), true);

    /// <summary>
    /// The field name becomes part of the Log.Once key, so two missing panels are reported
    /// separately while repeated calls for the same one do not flood the log.
    /// </summary>
    private void Show(GameObject? panel, string field, bool active)
    {
        if (panel.Exists()) panel!.SetActive(active);
        else Log.Once(LogLevel.Warning, "MenuUIManager.missing:" + field,
            "MenuUIManager on '" + GameHost.PathOf(GameObject) + "' has no " + field + "; nothing is shown.");
    }
}
