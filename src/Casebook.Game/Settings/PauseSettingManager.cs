using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Core.Events;
using Casebook.Game.Core.Localization;

namespace Casebook.Game.Settings;

/// <summary>
/// The pause panel of the levels and the map: three sound toggles with their strike-through bars, a way home in a
/// level or a full progress reset on the map, and a title that follows the language ("PAUSE" in a level,
/// "SETTINGS" on the map).
/// </summary>
public sealed class PauseSettingManager : Behaviour
{
    public const string SPLASH_SCENE = "SplashScreen";
    public const string MENU_SCENE = "MenuLevel_v2";
    public const string PAUSE_TITLE_KEY = "PAUSE";
    public const string SETTINGS_TITLE_KEY = "SETTINGS";

    public GameObject? m_pausePanel;
    public Text? m_panelTitle;
    public GameObject? m_resetPanel;
    public GameObject? m_resetButton;

    /// <summary>Stands where the reset button is while the last reset can still be taken back.</summary>
    public GameObject? m_undoResetButton;
    public GameObject? HomeButton;
    public GameObject? hapticButton;
    public GameObject? hapticBar;
    public GameObject? musicButton;
    public GameObject? musicBar;
    public GameObject? sfxButton;
    public GameObject? sfxBar;
    public GameObject? fullScreenButton;

    /// <summary>Shown over the full-screen button while the game plays in a window.</summary>
    public GameObject? fullScreenBar;

    private bool OnMap => Host.Scenes.ActiveScene.Name == MENU_SCENE;

    private static SettingPersistentManager Settings => SettingPersistentManager.Instance!;

    protected override void Awake()
    {
        EventManager.onLanguageChange += SetPanelTitle;
        SetPanelTitle();
        SetSettingBar();
        bool onMap = OnMap;
        // A second reset would only empty what is already empty; until the next level end the place offers the undo.
        bool canUndo = onMap && ResetUndo.CanUndo(Host);
        m_resetButton?.SetActive(onMap && !canUndo);
        m_undoResetButton?.SetActive(canUndo);
        HomeButton?.SetActive(!onMap);
    }

    protected override void OnDestroy() => EventManager.onLanguageChange -= SetPanelTitle;

    /// <summary>Titles the panel "SETTINGS" on the map and "PAUSE" elsewhere, in the player's language.</summary>
    public void SetPanelTitle()
    {
        if (m_panelTitle is not null)
            m_panelTitle.Value = LocalizationManager.GetLocalizedValue(OnMap ? SETTINGS_TITLE_KEY : PAUSE_TITLE_KEY);
    }

    /// <summary>Shows each bar while its setting is off.</summary>
    public void SetSettingBar()
    {
        var settings = Settings;
        hapticBar?.SetActive(!settings.IsVibrationOn());
        musicBar?.SetActive(!settings.IsMusicOn());
        sfxBar?.SetActive(!settings.IsSFXOn());
        fullScreenBar?.SetActive(!Host.Screen.FullScreen);
    }

    /// <summary>Turns the music off (muted, bar shown) or back on.</summary>
    public void OnMusicButtonPressed()
    {
        var settings = Settings;
        bool turnOff = settings.IsMusicOn();
        settings.SetMusicOn(!turnOff);
        if (AudioManager.Instance is { } audio)
        {
            if (turnOff) audio.MuteMusic();
            else audio.UnmuteMusic();
        }
        musicBar?.SetActive(turnOff);
    }

    /// <summary>Turns the sound effects off (muted, bar shown) or back on.</summary>
    public void OnSfxButtonPressed()
    {
        var settings = Settings;
        bool turnOff = settings.IsSFXOn();
        settings.SetSFXOn(!turnOff);
        if (AudioManager.Instance is { } audio)
        {
            if (turnOff) audio.MuteSfx();
            else audio.UnmuteSfx();
        }
        sfxBar?.SetActive(turnOff);
    }

    /// <summary>Turns the vibration off (bar shown) or back on.</summary>
    public void OnHapticButtonPressed()
    {
        var settings = Settings;
        bool turnOff = settings.IsVibrationOn();
        settings.SetVibrationOn(!turnOff);
        if (EffectsController.Instance is { } effects)
        {
            if (turnOff) effects.DisableHaptic();
            else effects.EnableHaptic();
        }
        hapticBar?.SetActive(turnOff);
    }

    /// <summary>Fills the screen or goes back to a window (bar shown), and remembers the choice for the next start.</summary>
    public void OnFullScreenButtonPressed()
    {
        bool full = !Host.Screen.FullScreen;
        Host.Screen.FullScreen = full;
        Settings.SetFullScreen(full);
        fullScreenBar?.SetActive(!full);
    }

    /// <summary>Swaps the panel for the reset confirmation.</summary>
    public void ShowResetPanel()
    {
        m_pausePanel?.SetActive(false);
        m_resetPanel?.SetActive(true);
    }

    /// <summary>Back from the confirmation to the panel.</summary>
    public void HideResetPanel()
    {
        m_pausePanel?.SetActive(true);
        m_resetPanel?.SetActive(false);
    }

    /// <summary>Restarts the game clock and hides the panel.</summary>
    public void ClosePausePanel()
    {
        Time.TimeScale = 1f;
        m_pausePanel?.SetActive(false);
    }

    /// <summary>
    /// The confirmation's yes: empties the store and the text files the game wrote in the data folder (kept aside so
    /// the reset can be taken back until the next level end), then starts over from the splash screen so that
    /// everything is rebuilt from the first-start state.
    /// </summary>
    public void ResetProgress()
    {
        ResetUndo.Reset(Host);
        ClosePausePanel();
        Host.Scenes.LoadScene(SPLASH_SCENE);
    }

    /// <summary>Brings back what the last reset erased, then starts over from the splash screen with it.</summary>
    public void UndoReset()
    {
        ResetUndo.Undo(Host);
        ClosePausePanel();
        Host.Scenes.LoadScene(SPLASH_SCENE);
    }
}
