/*
 * Checks how the clip player turns frame steps into poses, clip events and end notices. Each test
 * creates its HeadlessHost first, then the objects, then steps the host and reads the transform,
 * colour or recorded calls. The host advances 60 frames a second, so expected frame numbers follow
 * from clip times: 0.5 s is frame 30. Slide supplies a clip whose position is ten times its time,
 * which lets a test read clip time straight off the object.
 */
using System.Numerics;

namespace Casebook.Engine.Tests.Animation;

public class AnimationTests
{
    /// <summary>
    /// X runs linearly from 0 to 10 over one second, so X divided by 10 is the clip time that was
    /// sampled.
    /// </summary>
    private static AnimationClip Slide(string name, WrapMode wrap) =>
        new AnimationClip(name, wrap).SetCurve(AnimatedProperty.LocalPositionX, AnimationCurve.Linear(0f, 0f, 1f, 10f));

    /// <summary>
    /// Engine.Animation needs its qualifier because plain Animation would bind to the enclosing
    /// test namespace. The clip is assigned after the component is added and no Play call follows;
    /// playback starts by itself on stepping unless PlayAutomatically is turned off first.
    /// </summary>
    private static (GameObject Go, Engine.Animation Anim) Make(AnimationClip clip, string name = "Picture")
    {
        var go = new GameObject(name);
        var anim = go.AddComponent<Engine.Animation>();
        anim.Clip = clip;
        return (go, anim);
    }

    /// <summary>
    /// Loop keeps the remainder: 1.25 s becomes 0.25, giving 2.5. PingPong runs backwards in the
    /// second pass, so 1.25 s becomes 0.75, giving 7.5, and 2.25 s is a quarter into the third
    /// pass, forwards again. Once and ClampForever both stay at the end value, 10.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 1.25f, 2.5f)]
    [InlineData(WrapMode.Loop, 2.5f, 5f)]
    [InlineData(WrapMode.PingPong, 1.25f, 7.5f)]
    [InlineData(WrapMode.PingPong, 2.25f, 2.5f)]
    [InlineData(WrapMode.Once, 1.5f, 10f)]
    [InlineData(WrapMode.ClampForever, 3f, 10f)]
    public void WrapModesMapTimeOntoTheClip(WrapMode wrap, float seconds, float expectedX)
    {
        using var host = new HeadlessHost();
        var (go, _) = Make(Slide("slide", wrap));
        host.StepSeconds(seconds);
        Assert.Equal(expectedX, go.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void ALoopWithASampleRateHoldsEachPoseForItsStep_ItsEventsStillOnTime()
    {
        using var host = new HeadlessHost();
        var clip = Slide("slide", WrapMode.Loop);
        // Clip time is rounded down to steps of 0.25 s for the pose only; event times are not
        // rounded.
        clip.SampleRate = 4f;
        int ends = 0;
        clip.AddEvent(1f, () => ends++);
        var (go, _) = Make(clip);
        var poses = new HashSet<float>();
        // A second at 60 frames: four poses, each a quarter of the slide, not sixty.
        for (int i = 0; i < 59; i++)
        {
            host.Step(1);
            poses.Add(go.Transform.LocalPosition.X);
        }
        Assert.Equal(new HashSet<float> { 0f, 2.5f, 5f, 7.5f }, poses);
        // Frame 59 is still short of one second, so these two frames carry the clip past its loop
        // point, and the event at its very end must have fired once.
        host.Step(2);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void AOnceClipEndsOnceOnTheFrameItsLengthIsReached_KeepingItsLastFrame()
    {
        using var host = new HeadlessHost();
        var clip = AnimationClip.Zoom("zoomInAnimation", 1f, 2f, 0.5f);
        var (go, anim) = Make(clip);
        var ended = new List<(string Name, long Frame)>();
        int stateEnds = 0;
        // The frame number is stored with the name so that an end raised a frame early or late
        // fails the test, not just a missing one.
        anim.ClipEnded += n => ended.Add((n, host.Time.FrameCount));
        Assert.True(anim.OnClipEnd("zoomInAnimation", () => stateEnds++));

        host.Step(29);
        Assert.True(anim.IsPlaying);
        Assert.Empty(ended);
        host.Step(1);
        Assert.Equal(new[] { ("zoomInAnimation", 30L) }, ended);
        Assert.False(anim.IsPlaying);
        // Half a second more shows that neither the general event nor the per-clip callback
        // repeats, and that the final scale is kept after playing stops.
        host.Step(30);
        Assert.Single(ended);
        Assert.Equal(1, stateEnds);
        Assert.Equal(new Vector3(2f, 2f, 1f), go.Transform.LocalScale);
    }

    [Fact]
    public void EventsFireOncePerPass_EachLoopAndEachWayOfAPingPong()
    {
        using var host = new HeadlessHost();
        var loopHits = new List<string>();
        var loop = Slide("loop", WrapMode.Loop).AddEvent(0f, () => loopHits.Add("start")).AddEvent(0.5f, () => loopHits.Add("mid"));
        Make(loop, "Looper");
        var pongHits = new List<long>();
        // The event at 0.25 s records its frame as a negative number, which tells it apart from
        // the turn event in one ordered list.
        var pong = Slide("pong", WrapMode.PingPong).AddEvent(1f, () => pongHits.Add(host.Time.FrameCount)).AddEvent(0.25f, () => pongHits.Add(-host.Time.FrameCount));
        Make(pong, "Ponger");

        // Loop passes begin at 0, 1 and 2 s, and the third is cut off before its middle event at
        // 2.5 s, hence five hits.
        host.StepSeconds(2.1f);
        Assert.Equal(new[] { "start", "mid", "start", "mid", "start" }, loopHits);
        // 0.25 on the way there, 1 at the turn, 0.25 on the way back (at 1.75 s), and not the turn point again.
        Assert.Equal(new[] { -15L, 60L, -105L }, pongHits);
    }

    [Fact]
    public void AnEndEventCanPlayTheNextClip()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Picture");
        var anim = go.AddComponent<Engine.Animation>();
        // The callback starts another clip while the player is still handling the first one's last
        // frame. The new clip must survive that: the end of zoomIn may not stop zoomOut.
        anim.AddClip(AnimationClip.Zoom("zoomInAnimation", 1f, 2f, 0.5f).AddEvent(0.5f, () => anim.Play("zoomOutAnimation")));
        anim.AddClip(AnimationClip.Zoom("zoomOutAnimation", 2f, 1f, 0.5f));
        anim.Play("zoomInAnimation");
        host.StepSeconds(0.5f);
        Assert.True(anim.IsClipPlaying("zoomOutAnimation"));
        // Both clips have scale 2 at the handover, so the switch shows no jump.
        Assert.Equal(2f, go.Transform.LocalScale.X, 4);
        host.StepSeconds(0.5f);
        Assert.Equal(1f, go.Transform.LocalScale.X, 4);
        Assert.False(anim.IsPlaying);
    }

    [Fact]
    public void ADisabledAnimationHolds_RewindPutsTheFirstFrameBack()
    {
        using var host = new HeadlessHost();
        // The swing is 15 degrees about a rest angle of 5 with a period of one second, so its peak
        // at a quarter period is 5 + 15 = 20.
        var (go, anim) = Make(AnimationClip.Wiggle("wiggle", 15f, 1f, restAngle: 5f), "Bulb");
        host.StepSeconds(0.25f);
        Assert.Equal(20f, go.Transform.LocalRotation, 3);

        anim.Enabled = false;
        host.StepSeconds(0.5f);
        Assert.Equal(20f, go.Transform.LocalRotation, 3);
        // No step follows before the checks, so Rewind has to write the first pose at once, even
        // while the component is disabled.
        anim.Rewind();
        Assert.Equal(5f, go.Transform.LocalRotation, 3);
        Assert.Equal(0f, anim.CurrentState!.Time);

        anim.Enabled = true;
        host.StepSeconds(0.25f);
        Assert.Equal(20f, go.Transform.LocalRotation, 3);
    }

    [Fact]
    public void OpacityFadesACanvasGroupFirst_ElseTheGraphic()
    {
        using var host = new HeadlessHost();
        var panel = GameObject.CreateUI("Panel");
        var panelImage = panel.AddComponent<Image>();
        var group = panel.AddComponent<CanvasGroup>();
        var panelAnim = panel.AddComponent<Engine.Animation>();
        // The panel has both a CanvasGroup and an Image. Only the group may fade; fading both
        // would apply the opacity twice on screen.
        panelAnim.Clip = AnimationClip.Fade("fade", 1f, 0.25f, 0.5f);
        var label = GameObject.CreateUI("Label").AddComponent<Text>();
        var labelAnim = label.GameObject.AddComponent<Engine.Animation>();
        labelAnim.Clip = AnimationClip.Fade("fade", 0f, 1.5f, 0.5f);
        host.StepSeconds(0.5f);
        Assert.Equal(0.25f, group.Alpha, 4);
        Assert.Equal(1f, panelImage.Color.A);
        Assert.Equal(1f, label.Color.A);     // clamped
    }

    [Fact]
    public void UnknownClipsAreReportedNotThrown_AndPlayAutomaticallyCanBeOff()
    {
        using var host = new HeadlessHost();
        var (go, anim) = Make(Slide("slide", WrapMode.Once));
        // Must be set before the first step, which would otherwise start the clip.
        anim.PlayAutomatically = false;
        host.Step(10);
        Assert.False(anim.IsPlaying);
        Assert.Equal(0f, go.Transform.LocalPosition.X);
        Assert.False(anim.Play("missing"));
        Assert.Null(anim["missing"]);
        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("'missing'") && l.Message.Contains("Picture"));
    }

    [Fact]
    public void SlideInMovesAnInterfaceElementsAnchoredPosition()
    {
        using var host = new HeadlessHost();
        var toast = GameObject.CreateUI("Toast");
        var anim = toast.AddComponent<Engine.Animation>();
        anim.Clip = AnimationClip.SlideIn("in", new Vector2(0, -200), new Vector2(0, 40), 0.4f);
        host.StepSeconds(0.2f);
        // Halfway through, the position is -200 + 0.5 * 240 = -80.
        Assert.Equal(-80f, toast.RectTransform!.AnchoredPosition.Y, 2);
        host.StepSeconds(0.2f);
        Assert.Equal(new Vector2(0, 40), toast.RectTransform.AnchoredPosition);
    }
}
