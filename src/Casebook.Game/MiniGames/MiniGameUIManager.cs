using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Map;
using Casebook.Game.Progress;
using Vornik;

namespace Casebook.Game.MiniGames;

/// <summary>
/// The screens around a clue-analysis mini-game on the map: the anticipation screen, the in-game frame and the win
/// pop-up; which mini-game a level gets; the music switch while one is played.
/// </summary>
public sealed partial class MiniGameUIManager : Singleton<MiniGameUIManager>, IMiniGameLauncher
{
    /// <summary>The level record being analysed.</summary>
    public LevelScrob? m_levelScrob;

    /// <summary>A mini-game is being played; the controllers count idle time only while it is true.</summary>
    public bool m_isInGame;

    public Text? m_anticipationTitleTMP;
    public Text? m_inGameTitleTMP;
    public Text? m_anticipationStarToAnalyzeCountTMP;
    public Image? m_anticipationLevelCoverImage;
    public Image? m_levelCoverImage;
    public Image? m_anticipationClueImage;
    public Image? m_popUpClueImage;

    /// <summary>The energy gauge of the in-game frame; display only.</summary>
    public Slider? m_energySlider;
    public Text? m_energyTMP;
    public Text? m_popUpEnergyTMP;

    /// <summary>The energy gauge's range.</summary>
    public int m_isInGameSliderMaxValue = 20;
    public int m_isInGameSliderMinValue;

    /// <summary>The mode switches (random mini-games); the map's record.</summary>
    public GameModeConfig? m_gameModeConfig;

    public PersistentBool isMiniGameSucceed = ProgressKeys.Flag(ProgressKeys.IS_MINI_GAME_SUCCEED);

    /// <summary>Whether the screens of the running game are in play; false where no screens exist (a stand-alone scene
    /// counts idle time through its own flag).</summary>
    internal static bool IsInGameNow => State.StandAloneInGame || (Existing() is { } ui && ui.m_isInGame);

    /// <summary>Sets the in-game flag of the screens, or of the stand-alone scene when there are no screens.</summary>
    internal static void SetInGame(bool value)
    {
        if (Existing() is { } ui) ui.m_isInGame = value;
        State.StandAloneInGame = value && Existing() is null;
    }

    private sealed class Shared
    {
        public bool StandAloneInGame;

        // The controllers ask every frame: the screens found, or the scene known to have none, spare a scene search.
        public MiniGameUIManager? Screens;
        public Scene? SceneWithoutScreens;
    }

    private static Shared State => GameHost.Current.GetState<Shared>();

    /// <summary>The map's screens, without making any where the scene has none.</summary>
    internal static MiniGameUIManager? Existing()
    {
        var state = State;
        if (state.Screens is { IsDestroyed: false } screens) return screens;
        var scenes = GameHost.Current.Scenes;
        if (state.SceneWithoutScreens == scenes.ActiveScene) return null;
        state.Screens = scenes.FindObjectOfType<MiniGameUIManager>(includeInactive: true);
        state.SceneWithoutScreens = state.Screens is null && !scenes.IsBuilding ? scenes.ActiveScene : null;
        return state.Screens;
    }

    // Screens made after a search found none in this scene still answer.
    protected override void Awake()
    {
        base.Awake();
        State.Screens = this;
        State.SceneWithoutScreens = null;
    }
}
