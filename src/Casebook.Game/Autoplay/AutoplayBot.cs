using System.Collections;
using Casebook.Engine;
using Casebook.Game.Level;
using Casebook.Game.Scenes;
using Casebook.Game.Scenes.Map;

namespace Casebook.Game.Autoplay;

/// <summary>
/// A bot that plays as a player would: it only looks at the screen (where labels, items and buttons are drawn, and
/// the game's state to decide) and acts through the host's mouse, wheel, touch and keys. Launched on a level it plays
/// every level scene that loads and quits after a level (a stand-alone puzzle's scene likewise, through its bot);
/// launched on the title screen it plays the whole game, from the splash to the credits. It prints one line per level end, and quits the host when done unless told to stay.
/// </summary>
public sealed class AutoplayBot : Behaviour
{
    private readonly List<RunReport> m_reports = new();
    private Random m_random = null!;
    private LevelRun? m_run;
    private Routine? m_playing;
    private bool m_lookForLevel = true;
    private double m_sceneLoadedAt;
    private GameTour? m_tour;

    /// <summary>Seconds a scene may show without a level to play before a level run gives up (the level did not load).</summary>
    public const float NO_LEVEL_SECONDS = 30f;

    /// <summary>The exit code of a run that stopped short: no level to play, or a whole game that did not reach the credits.</summary>
    public const int FAILED_EXIT_CODE = 1;

    /// <summary>Quit the host once a level has ended (the command line's use); tests keep the host running.</summary>
    public bool QuitWhenDone { get; set; } = true;

    /// <summary>Play the whole game from the title screen to the credits, not only the level that is loaded.</summary>
    public bool WholeGame { get; set; }

    /// <summary>The whole game has been played to its credits.</summary>
    public bool CreditsReached => m_tour?.CreditsReached ?? false;

    /// <summary>Why the whole-game run stopped short of the credits, or null.</summary>
    public string? GaveUp => m_tour?.GaveUp;

    /// <summary>The reports of the levels played so far, in order.</summary>
    public IReadOnlyList<RunReport> Reports => m_reports;

    /// <summary>Puts a bot on the host when the launch asks for autoplay: an object kept across scene loads. Returns the bot, or null.</summary>
    public static AutoplayBot? Attach(GameHost host, GameLaunchOptions launch)
    {
        if (!launch.Autoplay) return null;
        host.MakeCurrent();
        var go = new GameObject("AutoplayBot");
        DontDestroyOnLoad(go);
        // Opened on the title screen, the intro or the map, the bot carries on from there to the credits.
        bool wholeGame = launch.Scene is null or SplashSceneBuilder.SceneName or IntroSceneBuilder.SceneName or MapSceneBuilder.SceneName;
        host.Log.Write(LogLevel.Info, wholeGame ? "autoplay: the bot plays the whole game."
            : "autoplay: the bot plays the levels" + (launch.TimeChallenge ? " against the clock." : "."));
        var bot = go.AddComponent<AutoplayBot>();
        bot.WholeGame = wholeGame;
        return bot;
    }

    protected override void Awake()
    {
        // Seeded from the game's own random, so a run with a given seed plays the same taps.
        m_random = new Random(GameRandom.Range(0, int.MaxValue));
        Host.Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => Host.Scenes.SceneLoaded -= OnSceneLoaded;

    protected override void Update()
    {
        if (WholeGame)
        {
            TourOn();
            return;
        }
        if (m_run is not null && m_playing is { IsDone: true })
        {
            // A run whose scene was left before its end has nothing to report.
            if (m_run.Report is { } report)
            {
                m_reports.Add(report);
                if (QuitWhenDone) Host.RequestQuit();
            }
            m_run = null;
            m_playing = null;
        }
        if (m_playing is null && m_reports.Count == 0 && Host.Time.UnscaledTime - m_sceneLoadedAt > NO_LEVEL_SECONDS)
        {
            Log.Error($"autoplay: scene '{Host.Scenes.ActiveScene.Name}' has no level to play after {NO_LEVEL_SECONDS:0} s (did it fail to load?); stopping.");
            m_sceneLoadedAt = double.PositiveInfinity;
            if (QuitWhenDone) Host.RequestQuit(FAILED_EXIT_CODE);
        }
        if (!m_lookForLevel) return;
        m_lookForLevel = false;
        if (m_run is null && MiniGames.PuzzleBots.KindOf(Host.Scenes.ActiveScene.Name) is not null)
        {
            m_playing = StartCoroutine(PlayPuzzle());
            return;
        }
        // A level scene has its session; any other scene is left alone.
        if (Host.Scenes.FindObjectOfType<HiddenObjectsManager>() is not { } session || m_run?.Session == session) return;
        m_run = new LevelRun(Host, session, m_random);
        m_playing = StartCoroutine(m_run.Play());
    }

    private void TourOn()
    {
        if (m_tour is null)
        {
            m_tour = new GameTour(Host, m_random, m_reports.Add);
            m_playing = StartCoroutine(m_tour.Play());
            return;
        }
        if (m_playing is { IsDone: true } && QuitWhenDone)
        {
            m_playing = null;
            Host.RequestQuit(CreditsReached ? 0 : FAILED_EXIT_CODE);
        }
    }

    private void OnSceneLoaded(Scene scene)
    {
        m_lookForLevel = true;
        m_sceneLoadedAt = Host.Time.UnscaledTime;
    }

    // A stand-alone puzzle opened with the autoplay: its bot plays it, then the host quits like after a level.
    private IEnumerator PlayPuzzle()
    {
        yield return MiniGames.PuzzleRun.Play(new MiniGames.MiniGameBotKit(Host, new BotHands(Host.Input), new BotEyes(Host), m_random));
        if (QuitWhenDone) Host.RequestQuit();
    }
}
