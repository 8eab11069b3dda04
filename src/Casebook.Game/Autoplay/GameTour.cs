using System.Collections;
using System.Globalization;
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Frontend;
using Casebook.Game.Level;
using Casebook.Game.Map;
using Casebook.Game.Story;

namespace Casebook.Game.Autoplay;

/// <summary>
/// The whole game played from the title screen to the credits: taps past the splash and through the game intro,
/// plays the map (<see cref="MapRun"/>) and every level it opens (<see cref="LevelRun"/>), and stops at the credits,
/// after too many level runs, or when one screen has held the bot for too long.
/// </summary>
internal sealed class GameTour
{
    /// <summary>Level runs after which the bot gives up on reaching the credits.</summary>
    public const int MAX_LEVEL_RUNS = 200;

    /// <summary>Seconds one scene may hold the bot without a level being played before it gives up.</summary>
    public const float STUCK_SECONDS = 300f;

    /// <summary>Seconds the bot watches the credits roll.</summary>
    public const float CREDITS_WATCH_SECONDS = 5f;

    private readonly GameHost m_host;
    private readonly BotHands m_hands;
    private readonly BotEyes m_eyes;
    private readonly Random m_random;
    private readonly Action<RunReport> m_onLevelEnd;
    private Scene? m_scene;
    private double m_sceneSince;
    private MapRun? m_map;
    private HiddenObjectsManager? m_lastSession;
    private readonly TourMemory m_memory = new();

    public GameTour(GameHost host, Random random, Action<RunReport> onLevelEnd)
    {
        m_host = host;
        m_random = random;
        m_onLevelEnd = onLevelEnd;
        m_hands = new BotHands(host.Input);
        m_eyes = new BotEyes(host);
    }

    /// <summary>Level runs played so far.</summary>
    public int LevelRuns { get; private set; }

    /// <summary>The credits have started to roll.</summary>
    public bool CreditsReached { get; private set; }

    /// <summary>Why the tour stopped short of the credits, or null.</summary>
    public string? GaveUp { get; private set; }

    private double Now => m_host.Time.UnscaledTime;

    public IEnumerator Play()
    {
        while (true)
        {
            var scene = m_host.Scenes.ActiveScene;
            if (scene != m_scene)
            {
                m_scene = scene;
                m_sceneSince = Now;
                m_map = null;
            }
            if (LevelRuns >= MAX_LEVEL_RUNS)
            {
                GiveUp($"{LevelRuns} level runs played without reaching the credits");
                yield break;
            }
            if (Now - m_sceneSince > STUCK_SECONDS)
            {
                GiveUp($"scene '{scene.Name}' has held the bot for {STUCK_SECONDS:0} s" + (m_map?.Stuck is { } why ? $" ({why})" : string.Empty));
                yield break;
            }
            var scenes = m_host.Scenes;
            if (scenes.FindObjectOfType<HiddenObjectsManager>() is { } session)
            {
                if (session == m_lastSession)
                {
                    // The level outlived its run (it never ended); the stuck watch takes over.
                    yield return null;
                    continue;
                }
                m_lastSession = session;
                LevelRuns++;
                var run = new LevelRun(m_host, session, m_random) { LeaveTimedRun = true };
                yield return run.Play();
                if (run.Report is { } report) m_onLevelEnd(report);
                m_sceneSince = Now;
                continue;
            }
            if (scenes.FindObjectOfType<Splashscreen>() is not null)
            {
                yield return TapAt(m_eyes.Screen.Center, 0.6f);
                continue;
            }
            if (scenes.FindObjectOfType<IntroSentencesManager>() is not null)
            {
                yield return IntroStep();
                continue;
            }
            if (scenes.FindObjectOfType<ZoneUnlocker>() is { } map)
            {
                if (m_map is null || !m_map.View.Alive) m_map = new MapRun(m_host, new MapView(m_host, map), m_hands, m_eyes, m_random, m_memory);
                if (m_map.CreditsReached)
                {
                    BotVoice.Say(m_host, string.Create(CultureInfo.InvariantCulture, $"autoplay: credits level-runs={LevelRuns}"));
                    // The credits are watched for a moment before the bot calls the game done.
                    yield return new WaitForSecondsRealtime(CREDITS_WATCH_SECONDS);
                    CreditsReached = true;
                    yield break;
                }
                yield return m_map.Think();
                continue;
            }
            yield return null;
        }
    }

    /// <summary>The game intro: the title veil first, then one tap per line (the first writes it out, the next moves on).</summary>
    private IEnumerator IntroStep()
    {
        var veil = m_host.Scenes.FindObjectOfType<IntroButtonScript>();
        if (veil is not null && BotEyes.Shows(veil.GameObject))
        {
            if (m_eyes.TapPointOn(veil.GameObject) is { } v) yield return TapAt(v, 0.8f);
            // The veil fades before the lines take taps.
            yield return new WaitForSecondsRealtime(0.7f);
            yield break;
        }
        var next = m_host.Scenes.FindObjectOfType<NextSentenceButton>();
        if (next is not null && m_eyes.TapPointOn(next.GameObject) is { } p) yield return TapAt(p, 0.4f);
        else yield return null;
    }

    private IEnumerator TapAt(Vector2 point, float pauseBefore)
    {
        yield return new WaitForSecondsRealtime(pauseBefore * (0.8f + 0.4f * (float)m_random.NextDouble()));
        yield return m_hands.Tap(point);
    }

    private void GiveUp(string why)
    {
        GaveUp = why;
        BotVoice.Say(m_host, $"autoplay: giving up: {why}.");
    }
}
