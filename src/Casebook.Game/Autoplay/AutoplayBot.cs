using Casebook.Engine;
using Casebook.Game.Level;

namespace Casebook.Game.Autoplay;

/// <summary>
/// A bot that plays hidden-object levels as a player would: it only looks at the screen (where labels, items and
/// buttons are drawn, and the game's state to decide) and acts through the host's mouse, wheel, touch and keys. It
/// plays every level scene that loads, prints one line per level end, and quits the host after a level unless told
/// to stay.
/// </summary>
public sealed class AutoplayBot : Behaviour
{
    private readonly List<RunReport> m_reports = new();
    private Random m_random = null!;
    private LevelRun? m_run;
    private Routine? m_playing;
    private bool m_lookForLevel = true;

    /// <summary>Quit the host once a level has ended (the command line's use); tests keep the host running.</summary>
    public bool QuitWhenDone { get; set; } = true;

    /// <summary>The reports of the levels played so far, in order.</summary>
    public IReadOnlyList<RunReport> Reports => m_reports;

    /// <summary>Puts a bot on the host when the launch asks for autoplay: an object kept across scene loads. Returns the bot, or null.</summary>
    public static AutoplayBot? Attach(GameHost host, GameLaunchOptions launch)
    {
        if (!launch.Autoplay) return null;
        host.MakeCurrent();
        var go = new GameObject("AutoplayBot");
        DontDestroyOnLoad(go);
        host.Log.Write(LogLevel.Info, "autoplay: the bot plays the levels" + (launch.TimeChallenge ? " against the clock." : "."));
        return go.AddComponent<AutoplayBot>();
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
        if (!m_lookForLevel) return;
        m_lookForLevel = false;
        // A level scene has its session; any other scene is left alone.
        if (Host.Scenes.FindObjectOfType<HiddenObjectsManager>() is not { } session || m_run?.Session == session) return;
        m_run = new LevelRun(Host, session, m_random);
        m_playing = StartCoroutine(m_run.Play());
    }

    private void OnSceneLoaded(Scene scene) => m_lookForLevel = true;
}
