using System.Collections;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;

namespace Casebook.Game.MiniGames;

/// <summary>
/// What every clue-analysis mini-game controller does the same way: it listens to the analyse and retry events while
/// it is active, refuses a level record of another kind with one error line, raises the analyse event itself when it
/// runs in its own stand-alone scene, and ends a won board with the common win sequence.
/// </summary>
public abstract class MiniGameController : Behaviour
{
    /// <summary>Seconds between the win and the win pop-up.</summary>
    public const float PUZZLE_TRANSITION_DELAY = 1.5f;

    /// <summary>The level record being played.</summary>
    public LevelScrob? m_levelScrob;

    /// <summary>The level record the stand-alone scene plays (authored); unused on the map.</summary>
    public LevelScrob? m_standAloneLevel;

    /// <summary>Mode switches and hint thresholds; when not set, the content's first <see cref="GameModeConfig"/>, else the
    /// record's defaults.</summary>
    public GameModeConfig? m_gameModeConfig;

    /// <summary>The kind this controller plays.</summary>
    public abstract MiniGameType Kind { get; }

    /// <summary>The name of this mini-game's stand-alone scene.</summary>
    public abstract string StandAloneSceneName { get; }

    /// <summary>The win pop-up of the stand-alone scene.</summary>
    protected abstract GameObject? StandAloneWinPopUp { get; }

    /// <summary>The stand-alone board is won and its pop-up shows.</summary>
    internal bool IsStandAloneWinShown => m_hasWon && IsStandAlone && StandAloneWinPopUp is { ActiveSelf: true };

    /// <summary>Whether the controller runs in its own stand-alone scene rather than on the map.</summary>
    public bool IsStandAlone => Scenes.MiniGames.MiniGameScenes.StandAloneName(Host.Scenes.ActiveScene.Name) == StandAloneSceneName;

    protected override void OnEnable()
    {
        EventManager.onMiniGameAnalyze += InitMiniGame;
        EventManager.onMiniGameRetry += InitMiniGame;
    }

    protected override void OnDisable()
    {
        EventManager.onMiniGameAnalyze -= InitMiniGame;
        EventManager.onMiniGameRetry -= InitMiniGame;
        // Leaving the stand-alone scene mid-game must not leave the next scene believing a board is in play.
        if (m_standAloneLevel is not null) MiniGameUIManager.SetInGame(false);
    }

    /// <summary>In the stand-alone scene the controller starts its own board with its authored level.</summary>
    protected void RaiseStandAloneAnalyze()
    {
        if (!IsStandAlone) return;
        m_standAloneLevel ??= FirstLevelOfKind();
        if (m_standAloneLevel is null)
        {
            Log.Error($"{GetType().Name} in scene '{StandAloneSceneName}' has no level record to play; the board stays empty.");
            return;
        }
        // No screens here to start the play: the board is in play from the start.
        MiniGameUIManager.SetInGame(true);
        EventManager.Instance!.TriggerOnMiniGameAnalyze(m_standAloneLevel);
    }

    // Without an authored record the scene plays the first level (in name order) whose clue this kind analyses.
    private LevelScrob? FirstLevelOfKind()
    {
        LevelScrob? first = null;
        foreach (var level in GameContent.Database.All<LevelScrob>())
            if (level.selectedMiniGame == Kind && (first is null || string.CompareOrdinal(level.name, first.name) < 0)) first = level;
        return first;
    }

    /// <summary>Handler of the analyse and retry events: stores the level, checks its kind, then builds the board.</summary>
    public void InitMiniGame(LevelScrob level)
    {
        m_levelScrob = level;
        m_hasWon = false;
        if (level.selectedMiniGame != Kind)
        {
            Log.Error("LevelScrob, named " + level.name + ", is not set to MiniGameType." + Kind);
            return;
        }
        m_handLooked = false;
        SetupBoard(level);
    }

    /// <summary>Builds the board for a level of this controller's kind.</summary>
    protected abstract void SetupBoard(LevelScrob level);

    /// <summary>The tuning this board reads its hint thresholds from.</summary>
    protected GameModeConfig Mode
    {
        get
        {
            if (m_gameModeConfig is not null) return m_gameModeConfig;
            var all = GameContent.Database.All<GameModeConfig>();
            return m_gameModeConfig = all.Count > 0 ? all[0] : new GameModeConfig();
        }
    }

    /// <summary>The scene's hint hand, or null where the scene has none (never created on demand: a hand made that way
    /// would have nothing to show and outlive the scene).</summary>
    protected static TutoMiniGameManager? Hand => TutoMiniGameManager.HasInstance ? TutoMiniGameManager.Instance : null;

    private TutoMiniGameManager? m_hand;
    private bool m_handLooked;

    /// <summary>The hint hand, looked up once per board: a scene search is too dear for every idle frame.</summary>
    protected TutoMiniGameManager? HintHand()
    {
        if (m_hand.Exists()) return m_hand;
        if (m_handLooked) return null;
        m_handLooked = true;
        return m_hand = Hand;
    }

    /// <summary>Lets the next hint come: the player did something that counts as progress.</summary>
    protected static void AllowNextHint()
    {
        if (Hand is { } hand) hand.m_canShowIndication = true;
    }

    /// <summary>Points the hand at a target and bobs it there until the player acts; false when no hint may show now.</summary>
    protected bool TryBobHandOn(GameObject target, float ratio)
    {
        if (HintHand() is not { m_canShowIndication: true } hand) return false;
        hand.m_canShowIndication = false;
        hand.Point(target, ratio);
        StartCoroutine(hand.UpAndDownObjectMovement());
        return true;
    }

    /// <summary>Whether the frame around the mini-game is in play (idle time counts only then).</summary>
    protected static bool IsInGame => MiniGameUIManager.IsInGameNow;

    // Set by the first win of a board, so a storm of taps on its last move never wins it twice.
    private bool m_hasWon;

    /// <summary>The common end of a won board: right-answer feedback, play over, a pause, then the win pop-up. Runs
    /// once per board; a later call ends at once.</summary>
    protected IEnumerator WinSequence()
    {
        if (m_hasWon) yield break;
        m_hasWon = true;
        EventManager.Instance!.TriggerOnAnswerGiven(true);
        MiniGameUIManager.SetInGame(false);
        Progress.GameAchievements.PuzzleSolved();
        yield return new WaitForSeconds(PUZZLE_TRANSITION_DELAY);
        ShowWinPopUp();
    }

    /// <summary>
    /// Ends a board its record gives nothing to play (no picture to cut, no tiles) as won: a damaged record must not keep
    /// its chapter shut for good. The line that says why is the caller's.
    /// </summary>
    protected void PassOverEmptyBoard() => StartCoroutine(WinSequence());

    /// <summary>The win pop-up: the map's screens, or the stand-alone scene's own.</summary>
    protected void ShowWinPopUp()
    {
        if (IsStandAlone)
        {
            if (StandAloneWinPopUp is { } popUp && popUp.Exists())
            {
                popUp.GetComponent<StandAloneWinCard>()?.ShowClue(m_standAloneLevel?.levelClueSprite);
                popUp.SetActive(true);
            }
            else Log.Warning($"{GetType().Name} in scene '{StandAloneSceneName}' has no win pop-up to show.");
            return;
        }
        MiniGameUIManager.Instance?.ShowPopUpScreen();
    }
}
