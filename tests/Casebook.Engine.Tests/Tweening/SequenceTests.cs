/*
 * Checks how Tweener.Sequence lays tweens, pauses and callbacks on one timeline and plays them as
 * a unit. Each test builds a sequence or a delayed call under a HeadlessHost, steps time forward
 * and compares values with ones worked out by hand, mostly with linear easing to keep the sums
 * simple. The host runs 60 frames a second, so the logged frame numbers are seconds times 60.
 * Tweens have to be added before they start, and from then on the sequence controls them.
 */
using System.Numerics;

namespace Casebook.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void AppendedMovesChainOnOneValue_JoinRunsAlongside_CallbacksFireOnTime()
    {
        using var host = new HeadlessHost();
        var item = new GameObject("Item").Transform;
        var log = new List<(string What, long Frame)>();
        var seq = Tweener.Sequence()
            .Append(item.DoMoveX(10f, 0.5f).SetEase(Ease.Linear))
            .Join(item.DoScale(2f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add(("half", host.Time.FrameCount)))
            .AppendInterval(0.25f)
            .Append(item.DoMoveX(0f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add(("back", host.Time.FrameCount))))
            .OnComplete(() => log.Add(("done", host.Time.FrameCount)));
        // 0.5 + 0.25 + 0.5: the joined scale shares the first move's time and the callback takes
        // none.
        Assert.Equal(1.25f, seq.Duration);
        // Only the sequence counts as a tween of the host; the ones it holds are not listed beside
        // it.
        Assert.Equal(1, host.Tweens.Count);

        // Halfway through the first 0.5 s, the move from 0 to 10 is at 5 and the scale from 1 to 2
        // is at 1.5.
        host.StepSeconds(0.25f);
        Assert.Equal(5f, item.Position.X, 4);
        Assert.Equal(1.5f, item.LocalScale.X, 4);
        host.StepSeconds(0.5f);      // 0.75 s: in the interval
        Assert.Equal(10f, item.Position.X, 4);
        host.StepSeconds(0.25f);     // 1.0 s: halfway back from where the first move ended
        // The second move must read its start when its turn comes. Had it read 0 while the
        // sequence was being built, it would run from 0 to 0.
        Assert.Equal(5f, item.Position.X, 3);
        host.StepSeconds(0.25f);
        Assert.Equal(0f, item.Position.X, 4);
        // 0.5 s is frame 30 and 1.25 s is frame 75. In that last frame the inner tween completes
        // before the sequence does.
        Assert.Equal(new[] { ("half", 30L), ("back", 75L), ("done", 75L) }, log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void InsertPlacesATweenAtATime_AndOverlapsGoToTheLaterStart()
    {
        using var host = new HeadlessHost();
        var cell = new Cell();
        // Both tweens drive the same cell from 0.5 s to 1 s. The one that starts later wins, so
        // the end is -10 and not the first tween's 10.
        var seq = Tweener.Sequence()
            .Append(cell.To(10f, 1f).SetEase(Ease.Linear))
            .Insert(0.5f, cell.To(-10f, 0.5f).SetEase(Ease.Linear));
        host.StepSeconds(0.75f);
        Assert.Equal(-2.5f, cell.Value, 3);     // from 5 (read at 0.5 s) halfway to -10
        host.StepSeconds(0.25f);
        Assert.Equal(-10f, cell.Value, 4);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void RestartLoopsPutEveryTweenBackAndFireCallbacksEachLoop_YoyoComesBack()
    {
        using var host = new HeadlessHost();
        var cell = new Cell { Value = 1f };
        int calls = 0;
        Tweener.Sequence()
            .Append(cell.To(3f, 0.25f).SetEase(Ease.Linear))
            .Append(cell.To(7f, 0.25f).SetEase(Ease.Linear))
            .InsertCallback(0.1f, () => calls++)
            .SetLoops(3);
        // A loop lasts 0.5 s, so 1.15 s is 0.15 s into the third: 1 + 2 * 0.15 / 0.25 = 2.2. This
        // holds only if the cell went back to 1 at each restart. The callback at 0.1 s has been
        // passed at 0.1, 0.6 and 1.1 s.
        host.StepSeconds(1.15f);   // 0.15 s into the third loop
        Assert.Equal(2.2f, cell.Value, 3);
        Assert.Equal(3, calls);

        var yoyo = new Cell { Value = 1f };
        var back = Tweener.Sequence()
            .Append(yoyo.To(3f, 0.25f).SetEase(Ease.Linear))
            .Append(yoyo.To(7f, 0.25f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        // 0.8 s is 0.3 s into the way back, which mirrors 0.2 s on the way out: 1 + 2 * 0.2 / 0.25
        // = 2.6.
        host.StepSeconds(0.8f);     // on the way back, inside the first tween again
        Assert.Equal(2.6f, yoyo.Value, 3);
        host.StepSeconds(0.2f);
        Assert.Equal(1f, yoyo.Value, 4);
        Assert.False(back.IsActive);
    }

    [Fact]
    public void KillingASequenceStopsWhatItHolds_AndTheyRefuseDirectControl()
    {
        using var host = new HeadlessHost();
        var cell = new Cell();
        var inner = cell.To(1f, 1f);
        var seq = Tweener.Sequence().Append(inner);
        host.Step(3);
        // A tween held by a sequence cannot be paused by itself; the call leaves a warning in the
        // log.
        inner.Pause();
        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("inside a sequence"));
        float at = cell.Value;
        Assert.True(at > 0f);
        seq.Kill();
        host.Step(3);
        // Killing the sequence leaves the value where it was, neither finished nor put back, and
        // ends the inner tween with it.
        Assert.Equal(at, cell.Value);
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void AStartedTweenCannotJoinASequence()
    {
        using var host = new HeadlessHost();
        var cell = new Cell();
        var running = cell.To(1f, 1f);
        // One step is enough to start the tween, after which Append refuses it with a warning and
        // the sequence stays empty.
        host.Step(1);
        var seq = Tweener.Sequence().Append(running);
        Assert.Equal(0, seq.Count);
        Assert.False(running.IsNested);
        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("already started"));
    }

    [Fact]
    public void DelayedCallFiresOnceAfterItsTime()
    {
        using var host = new HeadlessHost();
        var frames = new List<long>();
        Tweener.DelayedCall(0.5f, () => frames.Add(host.Time.FrameCount));
        // Runs well past the 0.5 s, so a call that repeated would add more frames than the single
        // 30.
        host.StepSeconds(2f);
        Assert.Equal(new[] { 30L }, frames);
    }

    [Fact]
    public void ACallbackOnlySequenceCompletesAtItsFirstUpdate()
    {
        using var host = new HeadlessHost();
        int calls = 0;
        // Callbacks take no time, so this sequence has no length and must still run both and end
        // within one step.
        var seq = Tweener.Sequence().AppendCallback(() => calls++).AppendCallback(() => calls++);
        host.Step(1);
        Assert.Equal(2, calls);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void ADestroyedTargetInsideASequenceIsSkippedWhileTheRestPlays()
    {
        using var host = new HeadlessHost();
        var doomed = new GameObject("Doomed").Transform;
        var kept = new GameObject("Kept").Transform;
        bool done = false;
        Tweener.Sequence()
            .Append(doomed.DoMove(new Vector3(5, 0, 0), 0.25f))
            .Join(kept.DoMove(new Vector3(0, 5, 0), 0.25f))
            .OnComplete(() => done = true);
        // Lets both tweens start first, so the target disappears in the middle of its move.
        host.Step(2);
        EngineObject.Destroy(doomed.GameObject);
        // With the two frames before, this is 17 frames against the 15 the sequence needs, so it
        // must finish although one of its targets is gone.
        host.StepSeconds(0.25f);
        Assert.True(done);
        Assert.Equal(new Vector3(0, 5, 0), kept.Position);
    }
}
