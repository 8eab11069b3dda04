/*
 * Puts the mini-game frame of the shipped map under test without real puzzles: FakeBoard is a
 * controller that wins on request or after a set time, and FrameWorld swaps four of them into the
 * menu. The constructor writes the saved state first, opens the map, switches mini-games on and
 * then subscribes counters to the static events. A test usually goes from Analyse to Play to the
 * board's Win, then reads the counters, the balance or the stored flags. Dispose must run, because
 * it takes the counters off those shared events.
 */
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;
using Casebook.Game.Map;
using Casebook.Game.MiniGames;
using Casebook.Game.Progress;
using Casebook.Game.Results;
using Casebook.Game.Tests.Scenes.Map;

namespace Casebook.Game.Tests.MiniGames;

/// <summary>A board that is won when the test says so: the simplest controller of a kind.</summary>
public sealed class FakeBoard : MiniGameController
{
    /// <summary>
    /// Set by FrameWorld after the component is added, while its object is still inactive.
    /// </summary>
    public MiniGameType kind;

    /// <summary>Boards set up, and whether each came from a retry.</summary>
    public int Setups;

    public override MiniGameType Kind => kind;
    public override string StandAloneSceneName => "FakeBoard";
    protected override GameObject? StandAloneWinPopUp => null;

    /// <summary>Seconds of play after which the board wins by itself; negative for never.</summary>
    public float winAfter = -1f;

    private float m_played;

    /// <summary>
    /// Restarting the clock here gives each set-up, a retry included, its full time before the
    /// board wins by itself.
    /// </summary>
    protected override void SetupBoard(LevelScrob level)
    {
        Setups++;
        m_played = 0f;
    }

    protected override void Update()
    {
        // Time only counts while the game is in play, so a wait on the anticipation screen does
        // not bring the win nearer. A winAfter of 0 wins on the first update in play.
        if (winAfter < 0f || !IsInGame) return;
        m_played += Time.DeltaTime;
        if (m_played >= winAfter) Win();
    }

    /// <summary>
    /// Runs the base controller's own win sequence, so what follows a win is the real flow and not
    /// a copy of it.
    /// </summary>
    public void Win() => StartCoroutine(WinSequence());
}

/// <summary>
/// The shipped chapter map with mini-games switched on for this test only, a fake board in place of each of the four
/// games, the first chapter's intro seen, and counters on the mini-game events.
/// </summary>
internal sealed class FrameWorld : IDisposable
{
    private readonly Action m_completed;
    private readonly Action<LevelScrob> m_retried;
    private readonly Action<bool> m_answered;

    public FrameWorld(string lang = "en", int balance = 5, bool random = false, params int[] cluesFound)
    {
        Map = new MapWorld().SkipIntros();
        Host.Prefs.SetString("persistentLang", lang);
        Host.Prefs.SetInt(TotalStarPersistentManager.TOTAL_STARS, balance);
        // With no positions given, clue 0 counts as found. These flags are written before the map
        // opens, so the cards come up with them already in place.
        foreach (var position in cluesFound.Length == 0 ? [0] : cluesFound)
        {
            Host.Prefs.SetInt("LEVEL_UNLOCKED_" + LevelId(position), 1);
            Host.Prefs.SetInt("CLUE_FOUND_" + LevelId(position), 1);
        }
        Map.Open();
        Mode = new GameModeConfig { name = "Test", areMiniGamesEnabled = true, areMiniGamesSetRandomly = random };
        // The cards and the mini-game UI each hold their own reference to the config, so all of
        // them must get this one.
        for (int i = 0; i < 6; i++) Map.Card(i).m_gameModeConfig = Mode;
        Ui.m_gameModeConfig = Mode;
        var menu = Menu;
        // Read before the menu's fields are replaced below; afterwards m_pairMiniGame would
        // already be a fake.
        var parent = menu.m_pairMiniGame!.Transform.Parent!;
        Boards = new FakeBoard[4];
        for (int k = 0; k < 4; k++)
        {
            var go = GameObject.CreateUI("Fake" + (MiniGameType)k, parent);
            // Switched off before the component is added, so the board has its kind by the time
            // the menu first activates it.
            go.SetActive(false);
            Boards[k] = go.AddComponent<FakeBoard>();
            Boards[k].kind = (MiniGameType)k;
        }
        // The index of a board is the numeric value of its MiniGameType, and BoardOf relies on
        // that, so these four lines must keep the order of the enum.
        menu.m_dragAndDropPuzzleMiniGame = Boards[0].GameObject;
        menu.m_objectStackMiniGame = Boards[1].GameObject;
        menu.m_pairMiniGame = Boards[2].GameObject;
        menu.m_rotatePuzzleMiniGame = Boards[3].GameObject;
        menu.m_miniGames = Boards.Select(b => b.GameObject).ToList();
        // The handlers are kept in fields because removing one later needs the same delegate; a
        // lambda written again in Dispose would not match.
        m_completed = () => Completions++;
        m_retried = _ => Retries++;
        // Wrong answers raise the event too, but are not counted.
        m_answered = right => { if (right) RightAnswers++; };
        EventManager.onMiniCompleted += m_completed;
        EventManager.onMiniGameRetry += m_retried;
        EventManager.onAnswerGiven += m_answered;
    }

    public MapWorld Map { get; }
    public HeadlessHost Host => Map.Host;
    public GameModeConfig Mode { get; }
    public FakeBoard[] Boards { get; }
    public int Completions { get; private set; }
    public int Retries { get; private set; }
    public int RightAnswers { get; private set; }

    /// <summary>
    /// Looked up on each use and among inactive objects as well, since a manager may sit on a
    /// screen that is switched off.
    /// </summary>
    public MiniGameUIManager Ui => Host.Scenes.FindObjectOfType<MiniGameUIManager>(includeInactive: true)!;
    public MenuUIManager Menu => Host.Scenes.FindObjectOfType<MenuUIManager>(includeInactive: true)!;
    public TutoMiniGameManager Hand => Host.Scenes.FindObjectOfType<TutoMiniGameManager>(includeInactive: true)!;

    public int Balance => Host.Prefs.GetInt(TotalStarPersistentManager.TOTAL_STARS);

    /// <summary>
    /// Takes a position in the first chapter's objectives and gives the level's name, which is the
    /// suffix of the Prefs keys. It reads the content database only, so it works before the map is
    /// open.
    /// </summary>
    public string LevelId(int position) => GameContent.Database.All<ChapterScrob>().First(c => c.name == "Chapter1").objectives[position].levelScrob!.name;

    public bool Analysed(int position) => Host.Prefs.GetInt("CLUE_ANALYZED_" + LevelId(position)) == 1;

    public FakeBoard BoardOf(int position) => Boards[(int)Map.Card(position).m_levelScrob!.selectedMiniGame];

    /// <summary>The level card's analyse request, then a moment for the anticipation screen.</summary>
    public void Analyse(int position)
    {
        Map.Card(position).AnalyzeClue();
        Host.Step(2);
    }

    /// <summary>Taps the anticipation screen's play control.</summary>
    public void Play(int taps = 1)
    {
        var play = Ui.m_anticipationScreen!.Transform.Find("Card/PlayButton")!.GameObject;
        // With several taps, a button that has gone inactive is skipped but the frame still
        // passes; this lets a test tap repeatedly without failing once the screen has closed.
        for (int i = 0; i < taps; i++)
        {
            if (play.ActiveInHierarchy) Host.Tap(play);
            Host.Step();
        }
    }

    public GameObject Continue => Ui.m_winPopUpScreen!.Transform.Find("Card/ContinueButton")!.GameObject;
    public GameObject Close => Ui.m_inGameScreen!.Transform.Find("TopBar/CloseButton")!.GameObject;

    /// <summary>Whether a source of the scene plays the named sound.</summary>
    public bool Playing(string clip) =>
        Host.Scenes.FindObjectsOfType<AudioSource>().Any(s => s.Clip?.Name == clip && s.IsPlaying);

    public IEnumerable<string> Errors() => Map.Errors();

    public void Dispose()
    {
        // The events are static and outlive this world, so a handler left behind would keep it
        // alive and go on counting in later tests.
        EventManager.onMiniCompleted -= m_completed;
        EventManager.onMiniGameRetry -= m_retried;
        EventManager.onAnswerGiven -= m_answered;
        Map.Dispose();
    }
}
