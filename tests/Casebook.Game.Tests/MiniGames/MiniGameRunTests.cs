/*
 * Runs autoplay's MiniGameRun as a coroutine against fake boards and checks both ways it can end:
 * the board is won, or it is given up and closed. Start wires the run to bot hands and eyes and
 * starts it on a Runner object. The tests step the host until the routine is done, and only then
 * read Stuck and what was recorded.
 */
using System.Collections;
using Casebook.Engine;
using Casebook.Game.Autoplay;
using Casebook.Game.Autoplay.MiniGames;
using Xunit;

namespace Casebook.Game.Tests.MiniGames;

public sealed class MiniGameRunTests
{
    private sealed class Runner : Behaviour
    {
    }

    private static IEnumerator NoMove()
    {
        yield break;
    }

    private static (MiniGameRun Run, Routine Routine) Start(FrameWorld w)
    {
        var hands = new BotHands(w.Host.Input);
        var eyes = new BotEyes(w.Host);
        // Waits in real time and then looks for a point on the target; if the eyes find none,
        // nothing is tapped and the run carries on.
        IEnumerator Tap(GameObject target, float pause)
        {
            yield return new WaitForSecondsRealtime(pause);
            if (eyes.TapPointOn(target) is { } p) yield return hands.Tap(p);
        }
        // The fake boards win by themselves: a bot that makes no move stands in for the kind's own.
        var run = new MiniGameRun(new MiniGameBotKit(w.Host, hands, eyes, new Random(1)), Tap, (_, _) => NoMove());
        var runner = new GameObject("Runner").AddComponent<Runner>();
        return (run, runner.StartCoroutine(run.Play(w.Ui)));
    }

    [Fact]
    public void AWonBoardIsReportedAndItsPopUpPressedSoTheAnalysisCompletes()
    {
        using var w = new FrameWorld(balance: 5);
        // The board wins by itself after half a second, which is why the log line expects moves=0.
        w.BoardOf(0).winAfter = 0.5f;
        w.Analyse(0);
        var (run, routine) = Start(w);
        w.Host.RunUntil(() => routine.IsDone, 1200, "mini-game run");
        w.Host.StepSeconds(1f);
        Assert.Null(run.Stuck);
        var level = w.Map.Card(0).m_levelScrob!;
        Assert.Contains(w.Host.LogLines, l => l.Message.StartsWith("autoplay: minigame kind=" + level.selectedMiniGame + " level=" + level.name + " moves=0 seconds=", StringComparison.Ordinal));
        Assert.True(w.Analysed(0));
    }

    [Fact]
    public void ABoardTheBotCannotWinIsClosedAndNamedWithNothingRecorded()
    {
        using var w = new FrameWorld(balance: 5);
        // With winAfter left alone and a bot that makes no move, the board stays unwon.
        w.Analyse(0);
        var (run, routine) = Start(w);
        w.Host.RunUntil(() => routine.IsDone, 1200, "mini-game run");
        Assert.Contains("was not won", run.Stuck);
        Assert.False(w.Ui.m_inGameScreen!.ActiveSelf);
        Assert.False(w.Analysed(0));
    }
}
