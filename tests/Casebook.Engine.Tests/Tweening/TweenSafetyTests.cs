/*
 * Checks that one failing or vanishing tween does not disturb the rest, and that updates stay free
 * of allocations. The tests destroy targets, throw from callbacks and setters, change the set of
 * tweens during an update or shut the host down, then look at the values, the tween count and the
 * log. A throwing callback is logged and its tween goes on, while a throwing setter ends its
 * tween.
 */
using System.Numerics;

namespace Casebook.Engine.Tests.Tweening;

public class TweenSafetyTests
{
    [Fact]
    public void ATweenOfADestroyedObjectIsKilledSilentlyBeforeItsSetterRuns()
    {
        using var host = new HeadlessHost();
        var go = GameObject.CreateUI("Toast");
        var image = go.AddComponent<Image>();
        int sets = 0;
        bool anyCallback = false;
        // This tween names the Image as its target and the one below belongs to the RectTransform.
        // Destroying the object they share has to end both.
        Tweener.To(() => image.Color.A, a => { sets++; image.Color = image.Color.WithAlpha(a); }, 0f, 1f)
            .SetTarget(image)
            .OnComplete(() => anyCallback = true)
            .OnKill(() => anyCallback = true);
        go.RectTransform!.DoAnchorPos(new Vector2(0, 300), 1f);
        host.Step(2);
        int setsBefore = sets;

        EngineObject.Destroy(go);
        host.Step(2);
        // The setter touches the image, so the check for a destroyed target must come before the
        // call and not after it.
        Assert.Equal(setsBefore, sets);
        Assert.False(anyCallback);
        Assert.Equal(0, host.Tweens.Count);
        // An object destroyed in mid-tween is normal, so no log line may mention a tween.
        Assert.DoesNotContain(host.LogLines, l => l.Message.Contains("Tween"));
    }

    [Fact]
    public void AThrowingCallbackIsLoggedWithItsTarget_AndNeitherItsTweenNorOthersStop()
    {
        using var host = new HeadlessHost();
        var bulb = new GameObject("Bulb").Transform;
        var other = new Cell();
        bool completed = false;
        // Throws at each update of its 0.2 s, about 12 frames, and the tween must still reach 2
        // and complete.
        bulb.DoScale(2f, 0.2f).OnUpdate(() => throw new InvalidOperationException("boom")).OnComplete(() => completed = true);
        other.To(1f, 0.2f);
        host.StepSeconds(0.2f);

        Assert.True(completed);
        Assert.Equal(2f, bulb.LocalScale.X);
        Assert.Equal(1f, other.Value);
        // The message carries the name of the target, which tells whose callback failed.
        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Error && l.Message.Contains("'Bulb'") && l.Message.Contains("boom"));
    }

    [Fact]
    public void AThrowingSetterKillsOnlyItsTween()
    {
        using var host = new HeadlessHost();
        var other = new Cell();
        var bad = Tweener.To(() => 0f, _ => throw new InvalidOperationException("setter"), 1f, 1f);
        other.To(1f, 0.5f);
        host.Step(2);
        Assert.False(bad.IsActive);
        host.StepSeconds(0.5f);
        Assert.Equal(1f, other.Value);
        // Two steps have run, so a tween that lived on after the first throw would have logged a
        // second error.
        Assert.Single(host.LogLines, l => l.Level == LogLevel.Error && l.Message.Contains("setter"));
    }

    [Fact]
    public void TweensMadeOrKilledInsideCallbacksWaitForTheEndOfTheUpdate()
    {
        using var host = new HeadlessHost();
        var victim = new Cell();
        var spawned = new Cell();
        var victimTween = victim.To(1f, 1f);
        ValueTween<float>? child = null;
        // Runs in the middle of the host's update, while its tweens are being gone through, so a
        // kill or a new tween here must not upset that pass.
        var killer = new Cell().To(1f, 1f).OnUpdate(() =>
        {
            victimTween.Kill();
            // Assigned only once, though this callback runs in each step; otherwise the final
            // count would grow.
            child ??= spawned.To(1f, 1f);
        });
        host.Step(1);
        Assert.False(victimTween.IsActive);
        Assert.NotNull(child);
        // The new tween does not move in the update that made it; its first movement comes with
        // the next step.
        Assert.Equal(0f, spawned.Value);
        host.Step(1);
        Assert.True(spawned.Value > 0f);
        Assert.True(killer.IsPlaying);
        // The killer and its child remain, and the victim is gone.
        Assert.Equal(2, host.Tweens.Count);
    }

    [Fact]
    public void HostShutdownKillsEverythingWithoutCallbacks()
    {
        // Not in a using, because Dispose is the act being tested and the checks come after it.
        var host = new HeadlessHost();
        bool called = false;
        var tween = new Cell().To(1f, 1f).OnKill(() => called = true).OnComplete(() => called = true);
        host.Step(1);
        host.Dispose();
        Assert.False(tween.IsActive);
        Assert.False(called);
    }

    [Fact]
    public void AHundredRunningTweensAllocateNothingPerFrame()
    {
        using var host = new HeadlessHost();
        var canvas = GameObject.CreateUI("Canvas");
        // 25 objects with four tweens each make 100. They loop without end, so none finishes while
        // being measured, and they cover the three loop types and several value types.
        for (int i = 0; i < 25; i++)
        {
            var go = GameObject.CreateUI("E" + i, canvas.Transform);
            var image = go.AddComponent<Image>();
            go.Transform.DoMove(new Vector3(i, 10, 0), 1f).SetLoops(-1, LoopType.Yoyo);
            go.Transform.DoScale(1.2f, 0.7f).SetLoops(-1, LoopType.Restart).SetEase(Ease.OutBack);
            image.DoFade(0.2f, 0.9f).SetLoops(-1, LoopType.Yoyo);
            image.DoColor(Color.Red, 0.3f).SetLoops(-1, LoopType.Incremental).SetUpdate(true);
        }
        // Lets the tweens start first, so what they allocate once at the beginning is not counted.
        host.Step(5);
        Assert.Equal(100, host.Tweens.Count);

        // The counter covers only this thread, so tests running beside this one do not add to it.
        // The loop below calls Tweens.Update directly, which keeps the rest of the host's frame
        // out of the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) host.Tweens.Update();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
