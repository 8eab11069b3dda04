/*
 * Checks when tweens read their start value, wait, loop and finish. Each test makes its own
 * HeadlessHost, creates tweens through a Cell or a transform, then advances the host by whole
 * frames or by seconds and compares the value with one worked out by hand. Nothing moves between
 * steps, so assertions placed before the first step show what creation alone does, and those after
 * it show what the updates do. The frame counts matter: one frame more or less crosses the
 * boundary being tested.
 */
using System.Numerics;

namespace Casebook.Engine.Tests.Tweening;

public class TweenTimingTests
{
    /// <summary>
    /// Expected values assume that one host step lasts 1/60 s, so 0.25 s is 15 steps and 0.5 s is
    /// 30.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Fact]
    public void NewTweensEaseOutQuadAndMoveByTheFirstFrame_CompletingOnTheFrameTheirDurationIsReached()
    {
        using var host = new HeadlessHost();
        var cell = new Cell();
        int completeFrame = -1, completions = 0;
        var tween = cell.To(10f, 0.5f).OnComplete(() => { completions++; completeFrame = (int)host.Time.FrameCount; });
        Assert.Equal(Ease.OutQuad, tween.Ease);

        // The first step already counts as elapsed time: progress is (1/60) / 0.5 = 1/30 before
        // the ease is applied.
        host.Step(1);
        Assert.Equal(10f * Easing.Evaluate(Ease.OutQuad, Frame / 0.5f), cell.Value, 3);
        // Now at frame 29, or 0.483 s, just short of the duration; the single step that follows
        // reaches 0.5 s on frame 30.
        host.Step(28);
        Assert.False(tween.IsComplete);
        host.Step(1);
        Assert.Equal(10f, cell.Value);
        Assert.Equal((1, 30), (completions, completeFrame));
        Assert.False(tween.IsActive);
        Assert.Equal(0, host.Tweens.Count);
        // Steps taken after the end show that the callback is not repeated once the tween has left
        // the host.
        host.Step(5);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void TheStartValueIsReadAtTheFirstUpdate_SoAChainedTweenStartsWhereTheLastEnded()
    {
        using var host = new HeadlessHost();
        var cell = new Cell();
        var first = cell.To(10f, 0.25f).SetEase(Ease.Linear);
        cell.Value = 5f;    // changed after creation, before the first update
        ValueTween<float>? second = null;
        first.OnComplete(() => second = cell.To(0f, 0.25f).SetEase(Ease.Linear));

        host.Step(1);
        Assert.Equal(5f, first.StartValue);
        // With the first step this makes 15 frames, or 0.25 s, so the first tween completes here
        // and its callback creates the second within the same update.
        host.Step(14);
        Assert.NotNull(second);
        Assert.False(second.IsStarted);   // made inside a callback: moves from the next frame
        host.Step(1);
        Assert.Equal(10f, second.StartValue);
        // One frame is 1/15 of 0.25 s, so the value has dropped from 10 to about 9.333.
        Assert.Equal(10f - 10f * Frame / 0.25f, cell.Value, 3);
    }

    [Fact]
    public void ZeroDurationJumpsToTheEndAtTheFirstUpdate()
    {
        using var host = new HeadlessHost();
        var cell = new Cell { Value = 1f };
        bool done = false;
        cell.To(4f, 0f).OnComplete(() => done = true);
        // Even with no duration, creating the tween leaves the value alone; the jump belongs to
        // the first update.
        Assert.Equal(1f, cell.Value);
        host.Step(1);
        Assert.Equal(4f, cell.Value);
        Assert.True(done);
    }

    [Fact]
    public void DelayHoldsTheStartAndTheFrameLeftOverCounts()
    {
        using var host = new HeadlessHost();
        var cell = new Cell { Value = 2f };
        bool started = false;
        var tween = cell.To(12f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started = true);
        // 29 frames are 0.483 s, still inside the 0.5 s delay.
        host.Step(29);
        Assert.False(started);
        Assert.Equal(0, cell.Sets);
        cell.Value = 0f;     // read when the delay is over
        // 60 frames in all make 1 s: 0.5 s of delay, then half of the 1 s tween. From the new
        // start of 0 that gives 6; the old start of 2 would have given 7.
        host.Step(31);
        Assert.True(started);
        Assert.Equal(0f, tween.StartValue);
        Assert.Equal(12f * 0.5f, cell.Value, 2);
    }

    [Fact]
    public void ScaledTweensStopAtTimeScaleZero_UnscaledOnesRunOn()
    {
        using var host = new HeadlessHost();
        var scaled = new Cell();
        var unscaled = new Cell();
        scaled.To(1f, 1f);
        var u = unscaled.To(1f, 1f).SetUpdate(true);
        Assert.Equal(TweenUpdateType.Unscaled, u.UpdateType);
        host.Time.TimeScale = 0f;
        host.Step(30);
        Assert.Equal(0f, scaled.Value);
        // After 0.5 s of real steps the default OutQuad ease is at 0.75, well past the limit.
        Assert.True(unscaled.Value > 0.5f);
        host.Time.TimeScale = 1f;
        host.Step(1);
        Assert.True(scaled.Value > 0f);
    }

    /// <summary>
    /// For a tween from 0 to 10, Restart ends each loop at 10, Yoyo ends at 0 after an even count
    /// and at 10 after an odd one, and Incremental adds 10 a loop, so three loops give 30.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    [InlineData(LoopType.Incremental, 3, 30f)]
    public void LoopsEndWhereTheirTypeSays_AndReportEachLoop(LoopType type, int loops, float end)
    {
        using var host = new HeadlessHost();
        var cell = new Cell();
        int steps = 0;
        var tween = cell.To(10f, 0.25f).SetLoops(loops, type).OnStepComplete(() => steps++);
        // Stops 0.1 s before the end, inside the last loop: three loops of 0.25 s are at 0.65 s,
        // with two reported.
        host.StepSeconds(0.25f * loops - 0.1f);
        Assert.Equal(loops - 1, steps);
        Assert.True(tween.IsPlaying);
        host.StepSeconds(0.1f);
        Assert.Equal(end, cell.Value, 4);
        Assert.Equal(loops, steps);
        Assert.Equal(loops, tween.CompletedLoops);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void EndlessYoyoNeverCompletes_AndMirrorsTheWayThere()
    {
        using var host = new HeadlessHost();
        var scale = new GameObject("Bulb").Transform;
        var tween = scale.DoScale(2f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // Halfway through a linear 0.5 s leg from scale 1 to 2, hence the 1.5 checked below.
        host.StepSeconds(0.25f);
        float there = scale.LocalScale.X;
        host.StepSeconds(0.5f);     // at 0.75 s: halfway back, where it was halfway there
        Assert.Equal(there, scale.LocalScale.X, 3);
        host.StepSeconds(60f);
        Assert.True(tween.IsPlaying);
        Assert.Equal(1.5f, there, 3);
        // The single float drives all three axes alike.
        Assert.Equal(Vector3.One * scale.LocalScale.X, scale.LocalScale);
    }
}
