/*
 * Checks the pulsing scale frame by frame, with frame times chosen so that each expected scale is
 * an exact number. Pulse builds a one-object scene going from scale 1 to 2, and the tests step the
 * host and read the X scale.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Frontend;

namespace Casebook.Game.Tests.Frontend;

public class ScaleLerpingTests
{
    /// <summary>
    /// The fields are set inside the scene builder, so they are in place before the first frame.
    /// The returned component exists only once LoadScene has run the builder.
    /// </summary>
    private static ScaleLerping Pulse(HeadlessHost host, float duration, float speed)
    {
        ScaleLerping? pulse = null;
        host.Scenes.Register("Pulse", _ =>
        {
            pulse = new GameObject("Prompt").AddComponent<ScaleLerping>();
            pulse.minScale = Vector3.One;
            pulse.maxScale = new Vector3(2f, 2f, 1f);
            pulse.scalingDuration = duration;
            pulse.scalingSpeed = speed;
        });
        host.LoadScene("Pulse");
        return pulse!;
    }

    [Fact]
    public void EachLegAdvancesByFrameTimeTimesSpeedOverDurationAndEndsExactlyOnItsScale()
    {
        // Quarter-second frames: a one-second leg at speed 2 lasts two frames.
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var pulse = Pulse(host, duration: 1f, speed: 2f);
        var scales = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            host.Step();
            scales.Add(pulse.Transform.LocalScale.X);
        }
        // The first step runs in the first frame: 1.5, then 2 (end of the way up), 1.5, 1 (back), 1.5 again.
        Assert.Equal(new[] { 1.5f, 2f, 1.5f, 1f, 1.5f }, scales);
    }

    [Fact]
    public void ClearingTheFlagStopsAfterTheCurrentCycle()
    {
        using var host = new HeadlessHost(frameSeconds: 0.25f);
        var pulse = Pulse(host, duration: 1f, speed: 2f);
        host.Step(2);
        // Two frames have brought the scale to 2. The way back still runs, reaching 1 after two
        // more frames, and no new cycle follows.
        pulse.repeatFlag = false;
        host.Step(2);
        Assert.Equal(1f, pulse.Transform.LocalScale.X);
        host.Step(4);
        Assert.Equal(1f, pulse.Transform.LocalScale.X);
    }

    [Fact]
    public void AZeroDurationJumpsBetweenTheEndsWithoutNaN()
    {
        using var host = new HeadlessHost();
        var pulse = Pulse(host, duration: 0f, speed: 1f);
        // A stopped clock makes the frame time 0, so progress computed as 0 × 1 / 0 would be NaN.
        // Each leg must instead end on its scale within one frame.
        Time.TimeScale = 0f;
        host.Step();
        Assert.Equal(2f, pulse.Transform.LocalScale.X);
        host.Step();
        Assert.Equal(1f, pulse.Transform.LocalScale.X);
    }
}
