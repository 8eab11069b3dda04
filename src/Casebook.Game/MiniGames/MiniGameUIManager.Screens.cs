using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.MiniGames;

public sealed partial class MiniGameUIManager
{
    public GameObject? m_anticipationScreen;
    public GameObject? m_inGameScreen;
    public GameObject? m_winPopUpScreen;

    public void SetLevelScrob(LevelScrob level) => m_levelScrob = level;

    /// <summary>Fills the screens for <see cref="m_levelScrob"/>.</summary>
    public void SetupMiniGameUIs()
    {
    }

    /// <summary>Anticipation screen shown; in-game screen and win pop-up hidden.</summary>
    public void ShowAnticipationScreen()
    {
        SetShown(m_anticipationScreen, true);
        SetShown(m_inGameScreen, false);
        SetShown(m_winPopUpScreen, false);
    }

    /// <summary>Play over: anticipation screen hidden, in-game screen and win pop-up shown.</summary>
    public void ShowPopUpScreen()
    {
        m_isInGame = false;
        SetShown(m_anticipationScreen, false);
        SetShown(m_inGameScreen, true);
        SetShown(m_winPopUpScreen, true);
    }

    private static void SetShown(GameObject? screen, bool shown)
    {
        if (screen.Exists()) screen!.SetActive(shown);
    }
}
