/*
 * Steps a HeadlessHost with ReducedMotion on and watches what tweens and animation clips do to
 * their values. The tests create the host first; the tweens and clips made after it are moved on
 * by its steps without being handed to it. A step is a sixtieth of a second, so loops of 30 or 40
 * steps run a little past the length of the tween they watch.
 */
using System.Numerics;

namespace Casebook.Engine.Tests.Tweening;

/// <summary>Under reduced motion tweens and clips keep their timing and callbacks but drop the movement for show.</summary>
public class ReducedMotionTests
{
    [Fact]
    public void APunchHoldsItsRestValueForItsWholeLengthAndStillCompletes()
    {
        using var host = new HeadlessHost { ReducedMotion = true };
        var item = new GameObject("Card").Transform;
        // A rest position other than zero shows that the punch keeps the item's own place rather
        // than resetting it.
        item.LocalPosition = new Vector3(5, 0, 0);
        bool done = false;
        item.DoPunchPosition(new Vector3(14, 0, 0), 0.35f, vibrato: 8).OnComplete(() => done = true);
        // Keeps the largest distance over 30 frames, or 0.5 s, so a shake that returned to rest
        // before the end would still be caught.
        float farthest = 0f;
        for (int i = 0; i < 30; i++)
        {
            host.Step(1);
            farthest = MathF.Max(farthest, MathF.Abs(item.LocalPosition.X - 5f));
        }
        Assert.Equal(0f, farthest);
        Assert.True(done);
    }

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutBack)]
    public void AnOvershootingEaseSettlesWithoutPassingItsEnd(Ease ease)
    {
        using var host = new HeadlessHost { ReducedMotion = true };
        var cell = new Cell();
        cell.To(1f, 0.5f).SetEase(ease);
        // Both start at 0, so low stays 0 only if the value never dips below the start, as
        // InOutBack normally does, and high ends at 1 only if it never passes the end.
        float low = 0f, high = 0f;
        for (int i = 0; i < 40; i++)
        {
            host.Step(1);
            (low, high) = (MathF.Min(low, cell.Value), MathF.Max(high, cell.Value));
        }
        Assert.Equal(0f, low);
        Assert.Equal(1f, high);
        Assert.Equal(1f, cell.Value);
    }

    [Fact]
    public void AnEndlessLoopHoldsItsStartWhileAFiniteLoopStillPlays()
    {
        using var host = new HeadlessHost { ReducedMotion = true };
        var bob = new Cell();
        var fill = new Cell();
        bob.To(1f, 0.3f).SetLoops(-1, LoopType.Yoyo);
        fill.To(1f, 0.3f).SetLoops(2, LoopType.Yoyo);
        // Ten frames are about 0.17 s, inside the first 0.3 s leg, so the finite loop must be on
        // its way up while the endless one (-1) has not moved.
        host.Step(10);
        Assert.Equal(0f, bob.Value);
        Assert.True(fill.Value > 0f);
    }

    [Fact]
    public void AFlourishEndsAtItsFirstUpdate_DelayIncluded_AndPlaysInFullOtherwise()
    {
        using var host = new HeadlessHost { ReducedMotion = true };
        var slide = new Cell();
        var plain = new Cell();
        bool done = false;
        slide.To(10f, 1f).SetDelay(2f).SetFlourish().OnComplete(() => done = true);
        plain.To(10f, 1f);
        host.Step(1);
        // One frame is enough despite the 2 s delay and 1 s length, and the completion callback
        // still runs.
        Assert.Equal(10f, slide.Value);
        Assert.True(done);
        // An unmarked tween in the same host is only partly there after one frame, so the jump
        // depends on SetFlourish.
        Assert.InRange(plain.Value, 0.01f, 9.99f);

        // The setting is changed on a running host; a flourish made after that plays like any
        // other tween.
        host.ReducedMotion = false;
        var full = new Cell();
        full.To(10f, 1f).SetFlourish();
        host.Step(1);
        Assert.InRange(full.Value, 0.01f, 9.99f);
    }

    [Fact]
    public void ALoopingClipHoldsItsFirstPoseAndMovesAgainWhenMotionIsBack()
    {
        using var host = new HeadlessHost { ReducedMotion = true };
        var go = new GameObject("Bulb");
        go.AddComponent<Engine.Animation>().Clip = new AnimationClip("wiggle", WrapMode.Loop)
            .SetCurve(AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 10f));
        // Half a second would put the curve at 5, so 0 shows that the first pose is held.
        host.StepSeconds(0.5f);
        Assert.Equal(0f, go.Transform.LocalPosition.X);
        host.ReducedMotion = false;
        host.StepSeconds(0.5f);
        // Asks only that the clip moves again, not for a particular pose.
        Assert.True(go.Transform.LocalPosition.X > 0f);
    }

    [Fact]
    public void AOneShotClipShowsItsEndPoseAtOnceWhileItsOpacityStillFades()
    {
        using var host = new HeadlessHost { ReducedMotion = true };
        var go = GameObject.CreateUI("PopUp");
        var group = go.AddComponent<CanvasGroup>();
        go.AddComponent<Engine.Animation>().Clip = new AnimationClip("rise", WrapMode.Once)
            .SetCurve(AnimatedProperty.AnchoredPositionY, AnimationCurve.Linear(0f, 0f, 1f, 80f))
            .SetCurve(AnimatedProperty.Opacity, AnimationCurve.Linear(0f, 1f, 1f, 0f));
        // Halfway through the clip the position is already at its last key, 80, while opacity is
        // near 0.5 on its way from 1 to 0. The two curves of one clip are thus treated
        // differently.
        host.StepSeconds(0.5f);
        Assert.Equal(80f, go.RectTransform!.AnchoredPosition.Y);
        Assert.InRange(group.Alpha, 0.3f, 0.7f);
    }
}
