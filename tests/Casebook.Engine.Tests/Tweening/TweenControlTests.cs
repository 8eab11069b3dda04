/*
 * Checks the controls on a running tween: pause, jump, rewind, restart, complete and kill, on one
 * tween or on all those of a target. A HeadlessHost moves time on at 60 frames a second, and the
 * controls are called between its steps. Several of them have to change the value or run callbacks
 * at once, so those tests check the result before stepping again.
 */
namespace Casebook.Engine.Tests.Tweening;

public class TweenControlTests
{
    [Fact]
    public void PauseHoldsAndPlayResumes()
    {
        using var host = new HeadlessHost();
        var cell = new Cell();
        var tween = cell.To(1f, 1f).SetEase(Ease.Linear);
        host.Step(15);
        tween.Pause();
        float held = cell.Value;
        host.Step(30);
        Assert.Equal(held, cell.Value);
        Assert.False(tween.IsPlaying);
        tween.Play();
        host.Step(15);
        // 15 frames before the pause and 15 after make 30 of 60, so the value is 0.5; the 30
        // paused frames do not count.
        Assert.Equal(0.5f, cell.Value, 3);
    }

    [Fact]
    public void GotoJumpsAcrossLoopsAndPauses_RewindPutsTheStartBack_RestartPlaysAgain()
    {
        using var host = new HeadlessHost();
        var cell = new Cell { Value = 2f };
        var tween = cell.To(4f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).SetDelay(5f);

        // The first loop takes 1 s from 2 to 4, and 0.25 s of the way back gives 4 - 0.25 * 2 =
        // 3.5.
        tween.Goto(1.25f);     // skips the delay; a quarter of the way back
        Assert.Equal(3.5f, cell.Value, 4);
        Assert.False(tween.IsPlaying);
        host.Step(10);
        Assert.Equal(3.5f, cell.Value, 4);

        tween.Rewind();
        // The start value 2 is written back without a step, and the elapsed time goes to 0.
        Assert.Equal(2f, cell.Value);
        Assert.Equal(0f, tween.Elapsed);

        tween.Restart();
        // 5 s of delay and then half of the first loop: 2 + 0.5 * 2 = 3.
        host.StepSeconds(5.5f);    // the delay is waited again
        Assert.Equal(3f, cell.Value, 2);
    }

    [Fact]
    public void CompleteJumpsToTheEndAndFiresCallbacksInOrder_KillFiresOnlyKill()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        var cell = new Cell();
        var tween = cell.To(10f, 1f)
            .OnUpdate(() => order.Add("update"))
            .OnStepComplete(() => order.Add("step"))
            .OnComplete(() => order.Add("complete"))
            .OnKill(() => order.Add("kill"));
        // No step has run yet, so Complete itself has to set the end value and run the callbacks.
        // Kill comes last because a finished tween is removed unless SetAutoKill(false) was
        // called.
        tween.Complete();
        Assert.Equal(10f, cell.Value);
        Assert.Equal(new[] { "update", "step", "complete", "kill" }, order);

        order.Clear();
        var other = new Cell();
        var killed = other.To(10f, 1f).OnComplete(() => order.Add("complete")).OnKill(() => order.Add("kill"));
        host.Step(3);
        float at = other.Value;
        // Leaves the value where it stopped and skips OnComplete, so code that must run either way
        // belongs in OnKill.
        killed.Kill();
        host.Step(3);
        Assert.Equal(at, other.Value);
        Assert.Equal(new[] { "kill" }, order);
    }

    [Fact]
    public void AutoKillOffKeepsAFinishedTweenForRestart()
    {
        using var host = new HeadlessHost();
        var cell = new Cell();
        var tween = cell.To(1f, 0.1f).SetAutoKill(false);
        // 0.1 s is 6 frames, so after 10 the tween is complete, yet still active and ready to be
        // restarted.
        host.Step(10);
        Assert.True(tween.IsComplete && tween.IsActive);
        tween.Restart();
        // Restart puts the start value back at once, before the next step.
        Assert.Equal(0f, cell.Value);
        host.Step(10);
        Assert.Equal(1f, cell.Value);
    }

    [Fact]
    public void KillByTargetKillsOnlyThatTargetsTweens_CompletingThemWhenAsked()
    {
        using var host = new HeadlessHost();
        var item = new GameObject("Item").Transform;
        var label = new GameObject("Label").Transform;
        bool landed = false;
        item.DoMove(new System.Numerics.Vector3(100, 50, 0), 0.5f).OnComplete(() => landed = true);
        item.DoScale(2f, 0.5f);
        label.DoScale(3f, 0.5f);
        host.Step(2);
        Assert.True(Tweener.IsTweening(item));

        // Returns how many tweens it ended, here the move and the scale. With complete set they
        // jump to their end values and run OnComplete; the label's tween is untouched.
        Assert.Equal(2, Tweener.Kill(item, complete: true));
        Assert.True(landed);
        Assert.Equal(new System.Numerics.Vector3(100, 50, 0), item.Position);
        Assert.Equal(2f, item.LocalScale.X);
        Assert.False(Tweener.IsTweening(item));
        Assert.True(Tweener.IsTweening(label));
        // The first call left nothing for this target, so a second one finds 0.
        Assert.Equal(0, Tweener.Kill(item));
    }

    [Fact]
    public void AStringTargetWorksAsAnId()
    {
        using var host = new HeadlessHost();
        var cell = new Cell();
        cell.To(1f, 1f).SetTarget("toast");
        Assert.True(Tweener.IsTweening("toast"));
        // Built from characters, this string is a different object with the same text, so targets
        // must be matched by equality and not by reference.
        Assert.Equal(1, Tweener.Kill(new string("toast".ToCharArray())));
    }
}
