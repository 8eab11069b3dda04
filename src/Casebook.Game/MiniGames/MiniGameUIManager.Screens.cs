using System.Globalization;
using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Content;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Map;
using Casebook.Game.Progress;

namespace Casebook.Game.MiniGames;

public sealed partial class MiniGameUIManager
{
    public GameObject? m_anticipationScreen;
    public GameObject? m_inGameScreen;
    public GameObject? m_winPopUpScreen;

    // The level music playing in place of the chapter's, or empty.
    private string m_levelMusic = string.Empty;

    // The win pop-up of the running launch has shown and its win has not been reported yet: the only state in which
    // a completion may be reported, so a tap storm or a close control never records an analysis without a win.
    private bool m_winToReport;

    public void SetLevelScrob(LevelScrob level) => m_levelScrob = level;

    /// <summary>Fills the screens for <see cref="m_levelScrob"/>.</summary>
    public void SetupMiniGameUIs()
    {
        if (m_levelScrob is not { } level) return;
        SetSprite(m_anticipationClueImage, level.levelClueSprite);
        SetSprite(m_popUpClueImage, level.levelClueSprite);
        SetSprite(m_anticipationLevelCoverImage, level.cover);
        SetSprite(m_levelCoverImage, level.cover);
        if (m_anticipationStarToAnalyzeCountTMP is { } cost)
            cost.Value = level.numberOfStarsToAnalyse.ToString(CultureInfo.InvariantCulture);
        if (m_energySlider is { } gauge)
        {
            gauge.MinValue = m_isInGameSliderMinValue;
            gauge.MaxValue = m_isInGameSliderMaxValue;
            gauge.SetValueWithoutNotify(20f);
        }
        if (m_energyTMP is { } energy) energy.Value = "20";
        if (m_popUpEnergyTMP is { } popUpEnergy) popUpEnergy.Value = "20";
        if (TitleFor(level.selectedMiniGame, GameStateManager.CurrentLanguage) is not { } title) return;
        if (m_anticipationTitleTMP is { } a) a.Value = title;
        if (m_inGameTitleTMP is { } b) b.Value = title;
    }

    /// <summary>Anticipation screen shown; in-game screen and win pop-up hidden.</summary>
    public void ShowAnticipationScreen()
    {
        SetShown(m_anticipationScreen, true);
        SetShown(m_inGameScreen, false);
        SetShown(m_winPopUpScreen, false);
    }

    /// <summary>The anticipation screen's play control: the frame, then the level's mini-game (or a random one).</summary>
    public void StartMiniGame()
    {
        // A second tap on the play control while the board opens starts nothing more.
        if (m_levelScrob is not { } level || m_isInGame) return;
        m_winToReport = false;
        ShowInGameScreen();
        bool isRetrying = IsAnalysed(level);
        var menu = MenuUIManager.Instance!;
        if (m_gameModeConfig?.areMiniGamesSetRandomly == true) menu.PlayRandomMiniGame(level, isRetrying);
        else menu.PlaySelectedMiniGame(level, isRetrying);
    }

    /// <summary>The level's music in place of the chapter's; only the in-game screen shown; play on.</summary>
    public void ShowInGameScreen()
    {
        var audio = SceneAudio();
        string levelMusic = m_levelScrob?.levelMusicName ?? string.Empty;
        if (audio is not null && levelMusic.Length > 0)
        {
            if (ChapterMusic() is { Length: > 0 } chapterMusic) audio.Stop(chapterMusic);
            audio.Play(levelMusic);
            m_levelMusic = levelMusic;
        }
        SetShown(m_anticipationScreen, false);
        SetShown(m_inGameScreen, true);
        SetShown(m_winPopUpScreen, false);
        m_isInGame = true;
    }

    /// <summary>Play over: anticipation screen hidden, in-game screen and win pop-up shown.</summary>
    public void ShowPopUpScreen()
    {
        m_isInGame = false;
        m_winToReport = m_levelScrob is not null;
        SetShown(m_anticipationScreen, false);
        SetShown(m_inGameScreen, true);
        SetShown(m_winPopUpScreen, true);
        MiniGameSounds.Play(MiniGameSounds.BOARD_WON);
    }

    /// <summary>Hides the three screens.</summary>
    public void HideAllPanel()
    {
        SetShown(m_anticipationScreen, false);
        SetShown(m_inGameScreen, false);
        SetShown(m_winPopUpScreen, false);
    }

    /// <summary>Closes the mini-games: each open board hidden, the chapter's music back, the hint hand reset.</summary>
    public void HideAllMiniGames()
    {
        m_isInGame = false;
        m_winToReport = false;
        if (MenuUIManager.Existing() is { } menu)
            foreach (var game in menu.MiniGameObjects())
                if (game.Exists() && game.ActiveSelf) game.SetActive(false);
        if (m_levelMusic.Length > 0 && SceneAudio() is { } audio)
        {
            audio.Stop(m_levelMusic);
            if (ChapterMusic() is { Length: > 0 } chapterMusic) audio.Play(chapterMusic);
        }
        m_levelMusic = string.Empty;
        if (Scenes.FindObjectOfType<TutoMiniGameManager>(includeInactive: true) is { } hand) hand.ResetValues();
    }

    /// <summary>The win pop-up's control: a first analysis reports its completion; then the level is forgotten.</summary>
    public void SetMiniGamePlayed()
    {
        if (m_levelScrob is { } level && TakeWin() && !IsAnalysed(level)) Core.Events.EventManager.Instance!.TriggerOnMiniCompleted();
        m_levelScrob = null;
    }

    /// <summary>True once per won launch, for the one control that reports it.</summary>
    internal bool TakeWin()
    {
        bool won = m_winToReport;
        m_winToReport = false;
        return won;
    }

    internal static bool IsAnalysed(LevelScrob level) =>
        ClueAnalyzedPersistentManager.Instance?.HasClueAnalyzed(level.GetLevelId()) == true;

    // The chapter's music, as the chapter intro player holds the chapter; the scene's own music otherwise.
    private static string ChapterMusic()
    {
        var host = GameHost.Current;
        if (host.Scenes.FindObjectOfType<IChapterIntroPlayer>(includeInactive: true)?.ShownChapter is { } chapter && chapter.musicName.Length > 0)
            return chapter.musicName;
        return SceneAudio()?.MusicName ?? string.Empty;
    }

    // The scene's sound registry, without making one where the scene has none.
    private static AudioManager? SceneAudio() => AudioManager.HasInstance ? AudioManager.Instance : null;

    private SceneManager Scenes => Host.Scenes;

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image is not null) image.Sprite = sprite;
    }

    private static void SetShown(GameObject? screen, bool shown)
    {
        if (screen.Exists()) screen!.SetActive(shown);
    }
}
