/*
 * Drives the Animator state machine through one padlock-like graph: a looping Idle, a Shake that
 * returns to Idle, and Open and Closed states reached by triggers and a switch. MakePadlock builds
 * that graph afresh for each test, under a new HeadlessHost. Tests call Play, SetTrigger or
 * SetBool, then step the host, because triggers and switches take effect on a step and not inside
 * the call that sets them.
 */
namespace Casebook.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The curve spans the same length that is passed to the clip, so state duration and animated
    /// range stay in step.
    /// </summary>
    private static AnimationClip Clip(string name, float length = 0.5f, WrapMode wrap = WrapMode.Once) =>
        new AnimationClip(name, wrap, length).SetCurve(AnimatedProperty.LocalScale, AnimationCurve.Linear(0f, 1f, length, 2f));

    /// <summary>
    /// Idle is added first and so is the state the animator starts in. Tap has two transitions on
    /// purpose: one without fromState, which applies from any state, and one from Closed only.
    /// Unlock works only from Shake. Changing these lengths or links changes the frame counts and
    /// outcomes expected below.
    /// </summary>
    private static Animator MakePadlock()
    {
        var animator = new GameObject("Padlock").AddComponent<Animator>();
        animator.AddState("Idle", Clip("idle", 1f, WrapMode.Loop))
            .AddState("Shake", Clip("shake", 0.25f), next: "Idle")
            .AddState("Open", Clip("open"))
            .AddState("Closed", Clip("closed"))
            .AddTrigger("Tap", "Shake")
            .AddTrigger("Tap", "Open", fromState: "Closed")
            .AddTrigger("Unlock", "Open", fromState: "Shake")
            .AddSwitch("Locked", whenTrue: "Closed", whenFalse: "Idle");
        return animator;
    }

    [Fact]
    public void StartsInTheDefaultState_TriggersMoveAndAreConsumed()
    {
        using var host = new HeadlessHost();
        var animator = MakePadlock();
        host.Step(1);
        Assert.True(animator.IsInState("Idle"));

        animator.SetTrigger("Tap");
        Assert.True(animator.IsTriggerSet("Tap"));
        host.Step(1);
        Assert.Equal("Shake", animator.CurrentState);
        Assert.False(animator.IsTriggerSet("Tap"));
        // Shake lasts 15 frames, so after these five it is still running and has not yet gone back
        // to Idle.
        host.Step(5);
        Assert.Equal("Shake", animator.CurrentState);
    }

    [Fact]
    public void ATransitionFromTheCurrentStateWinsOverAnAnyStateOne()
    {
        using var host = new HeadlessHost();
        var animator = MakePadlock();
        // Tap could lead to Shake or to Open from here. The specific transition wins although the
        // any-state one was added earlier, so order of adding does not decide.
        animator.Play("Closed");
        animator.SetTrigger("Tap");
        host.Step(1);
        Assert.Equal("Open", animator.CurrentState);
    }

    [Fact]
    public void ATriggerWithNoTransitionFromHereStaysSetUntilUsedOrReset()
    {
        using var host = new HeadlessHost();
        var animator = MakePadlock();
        host.Step(1);
        animator.SetTrigger("Unlock");
        host.Step(3);
        Assert.Equal("Idle", animator.CurrentState);
        Assert.True(animator.IsTriggerSet("Unlock"));

        // The trigger left over from Idle is used on the next step, with no second SetTrigger
        // call.
        animator.Play("Shake");
        host.Step(1);
        Assert.Equal("Open", animator.CurrentState);

        animator.Play("Shake");
        animator.SetTrigger("Unlock");
        animator.ResetTrigger("Unlock");
        host.Step(1);
        Assert.Equal("Shake", animator.CurrentState);
    }

    [Fact]
    public void SwitchesMoveOnAChangeOfValueOnly()
    {
        using var host = new HeadlessHost();
        var animator = MakePadlock();
        host.Step(1);
        animator.SetBool("Locked", true);
        host.Step(1);
        Assert.Equal("Closed", animator.CurrentState);
        Assert.True(animator.GetBool("Locked"));

        // Play moves the state without touching the bool, so Locked is still true while the
        // animator is in Open.
        animator.Play("Open");
        animator.SetBool("Locked", true);      // no change: stays open
        host.Step(1);
        Assert.Equal("Open", animator.CurrentState);
        animator.SetBool("Locked", false);
        host.Step(1);
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void AStateEndsOnTime_RaisesItsEnd_AndGoesOnToItsNextState()
    {
        using var host = new HeadlessHost();
        var animator = MakePadlock();
        var ends = new List<(string State, long Frame)>();
        int shakeEnds = 0;
        animator.StateEnded += s => ends.Add((s, host.Time.FrameCount));
        animator.OnStateEnd("Shake", () => shakeEnds++);
        host.Step(1);
        animator.Play("Shake");
        // Shake starts after frame 1 and takes 0.25 s, or 15 frames, so it ends on frame 16.
        host.Step(15);
        Assert.Equal(new[] { ("Shake", 16L) }, ends);
        Assert.Equal(1, shakeEnds);
        Assert.Equal("Idle", animator.CurrentState);
        host.Step(120);
        Assert.Single(ends);   // looping states never end
    }

    [Fact]
    public void SpeedScalesStateTime_AndUnknownNamesAreReported()
    {
        using var host = new HeadlessHost();
        var animator = MakePadlock();
        animator.Speed = 2f;
        // 15 frames are 0.25 s, doubled to 0.5 s of state time, which is still inside Idle's
        // one-second loop.
        host.Step(15);
        Assert.Equal(0.5f, animator.StateTime, 3);
        Assert.False(animator.Play("Nowhere"));
        animator.SetTrigger("Nothing");
        // One warning comes from the unknown state and one from the unknown trigger, each naming
        // the object.
        Assert.Equal(2, host.LogLines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("Padlock")));
    }
}
