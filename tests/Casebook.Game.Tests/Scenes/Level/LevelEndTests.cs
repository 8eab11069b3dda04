/*
 * Plays a shipped level almost to its end with taps, then makes two ending events overlap and
 * checks that the level ends once. Both tests skip the story, press Begin and clear the list one
 * find at a time, waiting for the found object to be destroyed before tapping the next. What
 * follows differs: the first test sends the clue and the last item flying together, the second
 * lets the clock run out under a flying find.
 */
using Casebook.Engine;
using Casebook.Game.Core.Events;
using Casebook.Game.Level;
using Casebook.Game.Results;
using PersistentBool = Vornik.PersistentBool;
using Timer = Casebook.Game.Level.Timer;

namespace Casebook.Game.Tests.Scenes.Level;

/// <summary>The end of a shipped level: reached once, whatever way the last finds come.</summary>
public class LevelEndTests
{
    [Fact]
    public void TheClueAndTheLastItemFoundTogetherEndTheLevelOnce_WithTheBonusesAddedOnce()
    {
        const string level = "1-2-Market";
        using var world = LevelSceneWorld.Shipped();
        world.SkipStory(level).Load(level, frames: 5);
        world.Host.Tap("BeginButton");
        world.Host.Step(5);
        var session = world.Session;
        int completions = 0;
        EventManager.onSceneCompleted += () => completions++;

        static bool IsClue(GameObject go) => go.GetComponent<EvidenceItemCtrlr>()!.is_key;
        // Two seekable objects are the last two only when unShowed is down to zero as well, hence
        // both conditions. The clue is passed over on each round so that it is still there for the
        // overlap.
        while (session.unShowed > 0 || session.SeekableGameObjects.Count > 2)
        {
            var next = session.SeekableGameObjects.First(go => !IsClue(go));
            world.Show(next);
            world.Host.Tap(next);
            world.Host.RunUntil(() => next.IsDestroyed, 120, "a find reaches its label");
        }
        // A copy, because the session's own list shrinks as finds are made and both objects are
        // still needed afterwards.
        var last = session.SeekableGameObjects.ToList();
        Assert.Contains(last, IsClue);

        // The clue and the last item tapped a few frames apart: both fly at once. A find setting off takes the taps
        // over it, so the second tap waits until the first has left the spot where the view shows the second.
        GameObject? flying = null;
        var under = new List<GameObject>();
        // False sorts before true, so the ordinary item is tapped first and the clue second.
        foreach (var go in last.OrderBy(IsClue))
        {
            world.Show(go);
            var point = world.Host.ScreenPointOf(go);
            if (flying is { } first)
                world.Host.RunUntil(() =>
                {
                    under.Clear();
                    world.Host.Pointer.RaycastAll(point, under);
                    return !under.Contains(first);
                }, 30, "the first find leaves the second's spot");
            world.Host.Tap(point);
            flying = go;
        }
        // Proves the overlap: had the first find landed before the second tap, the two would have
        // ended one after the other and the test would show nothing.
        Assert.DoesNotContain(last, go => go.IsDestroyed);
        world.Host.RunUntil(() => last.All(go => go.IsDestroyed), 120, "both finds reach their labels");
        var clueBox = world.Interface.m_clueBox!;
        Assert.True(clueBox.ActiveSelf);
        // Both finds have landed, yet the level is not complete while the clue box is open;
        // closing it below is what lets the ending run.
        Assert.Equal(0, completions);

        world.Host.Tap(clueBox.Transform.FindDeep("CloseButton")!.GameObject);
        world.Host.Step(10);
        int total = Score.Instance!.ScoreAmount;

        Assert.Equal(1, completions);
        // The total must be the exact sum of the four parts, so a bonus added a second time breaks
        // the equality even if the completion event fired once.
        Assert.Equal(session.m_score + session.m_comboBonus + session.m_accuracyBonus + session.m_clueScore, total);
        Assert.Contains(LeaderboardSystem.Instance!.GetLeaderboard(), e => e.Name == LeaderboardSystem.PLAYER_NAME && e.Score == total);
        Assert.False(world.Interface.m_topUICanvas!.ActiveSelf);
        Assert.False(world.Interface.m_bottomUICanvas!.ActiveSelf);
    }

    [Fact]
    public void TheClockRunningOutWhileTheLastItemFliesEndsTheTimedRunOnce()
    {
        const string level = "1-2-Market";
        using var world = LevelSceneWorld.Shipped();
        world.SkipStory(level);
        // Stored before Load, so that the level already starts as a timed run.
        new PersistentBool("CONTRE_MONTRE", false).Set(true);
        world.Load(level, frames: 5);
        world.Host.Tap("BeginButton");
        world.Host.Step(5);
        var session = world.Session;
        while (session.SeekableGameObjects.Count > 1)
        {
            var next = session.SeekableGameObjects[0];
            world.Show(next);
            world.Host.Tap(next);
            world.Host.RunUntil(() => next.IsDestroyed, 120, "a find reaches its label");
        }

        var last = session.SeekableGameObjects[0];
        world.Show(last);
        world.Host.Tap(last);
        // With 0.01 left on the clock a single step stops the timer, while the last find is still
        // on its way to its label.
        Timer.Instance!.startTime = 0.01f;
        world.Host.Step();
        Assert.True(Timer.Instance.stopped);
        // Taken after the timer has stopped but before the find lands, so the comparison below
        // catches any points added by the late landing.
        int total = Score.Instance!.ScoreAmount;
        world.Host.RunUntil(() => last.IsDestroyed, 120, "the last find reaches its label");
        world.Host.Step(5);

        Assert.Equal(total, Score.Instance!.ScoreAmount);
        Assert.Equal(0, world.Host.ExceptionCount);
    }
}
