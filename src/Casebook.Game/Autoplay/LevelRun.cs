using System.Collections;
using Casebook.Engine;
using Casebook.Game.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Autoplay;

/// <summary>
/// One level played from its first frame to its results: taps through the dialogues, presses Begin, plays until
/// nothing is left (or the clock runs out), closes the clue box and the tutorial's panels, watches the results until
/// they stop counting, then reports and presses continue.
/// </summary>
internal sealed class LevelRun
{
    /// <summary>Seconds a results panel must stay still to count as finished.</summary>
    public const float RESULTS_QUIET_SECONDS = 2f;

    /// <summary>Seconds of play after which the bot gives up on a level that never ends.</summary>
    public const float GIVE_UP_SECONDS = 900f;

    /// <summary>Seconds after the end of play within which the results must have shown and settled.</summary>
    public const float RESULTS_GIVE_UP_SECONDS = 120f;

    private readonly GameHost m_host;
    private readonly HiddenObjectsManager m_session;
    private readonly BotHands m_hands;
    private readonly BotEyes m_eyes;
    private readonly Random m_random;

    public LevelRun(GameHost host, HiddenObjectsManager session, Random random)
    {
        m_host = host;
        m_session = session;
        m_random = random;
        m_hands = new BotHands(host.Input);
        m_eyes = new BotEyes(host);
    }

    /// <summary>The run's report once the level has ended, else null.</summary>
    public RunReport? Report { get; private set; }

    /// <summary>After a run against the clock, go home from its end panel (the whole-game tour carries on from the map).</summary>
    public bool LeaveTimedRun { get; init; }

    /// <summary>The level's session this run plays.</summary>
    public HiddenObjectsManager Session => m_session;

    private double Now => m_host.Time.UnscaledTime;

    public IEnumerator Play()
    {
        var view = new LevelView(m_host, m_session);
        var report = new RunReport { Level = view.LevelId, TimeChallenge = view.TimeChallenge, StarsBefore = view.StarsHeld() };
        var hunt = new ItemHunt(m_host, view, m_hands, m_eyes, m_random, report);
        double began = -1, ended = -1, started = Now;
        PanelWatch? results = null;

        while (view.Alive)
        {
            // Every wait below is bounded by this one: a dialogue, panel or item that never goes away ends the run.
            if (!view.PlayEnded && Now - started > GIVE_UP_SECONDS)
            {
                Log.Warning($"autoplay: level {view.LevelId} has not ended after {GIVE_UP_SECONDS:0} s; reporting what was played. Still listed: {hunt.Describe()}.");
                TakeScores(view, report, began < 0 ? 0 : Now - began);
                Finish(view, report);
                yield return Leave(view);
                yield break;
            }
            if (view.DialogueButton is { } next)
            {
                yield return new WaitForSecondsRealtime(Pace(0.25f, 0.6f));
                yield return Press(next.GameObject, KeyCode.Escape);
                continue;
            }
            if (view.TutorialEndButton is { } closeTutorial)
            {
                yield return new WaitForSecondsRealtime(0.8f);
                yield return Press(closeTutorial.GameObject, null);
                continue;
            }
            if (view.ClueBoxButton is { } closeClue)
            {
                yield return new WaitForSecondsRealtime(1.2f);
                yield return Press(closeClue.GameObject, null);
                continue;
            }
            if (!view.PlayEnded && began < 0 && view.BeginButton is { } begin)
            {
                yield return new WaitForSecondsRealtime(0.4f);
                yield return Press(begin.GameObject, null);
                if (!view.Alive || BotEyes.Shows(view.Interface?.BeginPanel)) continue;
                began = Now;
                hunt.Begin();
                continue;
            }
            if (view.PlayEnded)
            {
                if (ended < 0)
                {
                    ended = Now;
                    TakeScores(view, report, began < 0 ? 0 : ended - began);
                }
                var panel = view.TimeChallenge ? view.ClockPanel : view.WinPanelIn ? view.WinPanel!.GameObject : null;
                if (panel is not null)
                {
                    results ??= new PanelWatch(panel, RESULTS_QUIET_SECONDS);
                    if (results.Settled(m_host.Time.UnscaledDeltaTime))
                    {
                        Finish(view, report);
                        if (!view.TimeChallenge && view.Tally?.continueButton is { } forward) yield return Press(forward.GameObject, null);
                        else if (view.TimeChallenge && LeaveTimedRun && panel.Transform.FindDeep("HomeButton") is { } home) yield return Press(home.GameObject, null);
                        yield break;
                    }
                }
                if (Now - ended > RESULTS_GIVE_UP_SECONDS)
                {
                    Log.Warning($"autoplay: the results of level {view.LevelId} have not settled after {RESULTS_GIVE_UP_SECONDS:0} s; reporting them as they are.");
                    Finish(view, report);
                    yield return Leave(view);
                    yield break;
                }
                yield return null;
                continue;
            }
            if (began >= 0) yield return hunt.Think();
            else yield return null;
        }
    }

    /// <summary>Goes home the way a player gives up on a level: the pause button, then the pause panel's home button.</summary>
    private IEnumerator Leave(LevelView view)
    {
        if (GameObject.Find("PauseButton") is { } pause) yield return Press(pause, null);
        yield return new WaitForSecondsRealtime(0.6f);
        if (view.Alive && m_host.Scenes.FindObjectOfType<PauseSettingManager>(includeInactive: true)?.HomeButton is { } home)
            yield return Press(home, null);
    }

    /// <summary>Taps a button where it shows; when it cannot be reached, presses the fallback key, else waits a frame.</summary>
    private IEnumerator Press(GameObject button, KeyCode? fallback)
    {
        if (m_eyes.TapPointOn(button) is { } p) yield return m_hands.Tap(p);
        else if (fallback is { } key) yield return m_hands.Key(key);
        else yield return null;
    }

    private float Pace(float min, float max) => min + (float)m_random.NextDouble() * (max - min);

    private static void TakeScores(LevelView view, RunReport report, double seconds)
    {
        var session = view.Session;
        report.Total = view.RunningScore?.ScoreAmount ?? 0;
        report.Base = session.m_score;
        report.Combo = session.m_comboBonus;
        report.Accuracy = session.m_accuracyBonus;
        report.Hint = session.m_clueScore;
        report.Seconds = seconds;
    }

    private void Finish(LevelView view, RunReport report)
    {
        report.StarsAfter = view.StarsHeld();
        Report = report;
        BotVoice.Say(m_host, report.ToString());
    }
}
