/*
 * Drives the zoom of a running level with simulated fingers, wheel and taps, and checks the
 * picture's scale, pivot and corners, and what a pause, a tap or the end of the level changes.
 * Every test gets its own rig from StartedLevel, which presses Begin, and disposes it at the end.
 * Pinch leaves the fingers down, and the scroll view stays off until Lift. Expected scales follow
 * from the ratio of finger distances.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Core.Events;
using Casebook.Game.Tests.Level.Hints;

namespace Casebook.Game.Tests.Level.Zoom;

public class ZoomTests
{
    private static readonly Vector2 Centre = new(960, 540);

    private static LevelUiRig StartedLevel(RigOptions? options = null)
    {
        var rig = LevelUiRig.Start(options);
        rig.PressBegin();
        return rig;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.8f)]
    public void APinchStopsAtThreeTimesTheUnzoomedScaleAndBackAtTheUnzoomedScale(float unzoomed)
    {
        // The fingers go from 200 to 1400 apart, a ratio of 7, so only the upper limit can leave
        // the scale at 3 (2.4 when starting from 0.8). The way back asks for a seventh of that,
        // below the unzoomed scale, so the lower limit decides there.
        using var rig = StartedLevel(new RigOptions { PictureScale = unzoomed });
        Vector2 a = Centre - new Vector2(100, 0), b = Centre + new Vector2(100, 0);
        Vector2 wideA = Centre - new Vector2(700, 0), wideB = Centre + new Vector2(700, 0);
        rig.Pinch(a, b, wideA, wideB);
        Assert.Equal(3f * unzoomed, rig.Picture.LocalScale.X, 4);
        Assert.Equal(3f * unzoomed, rig.Picture.LocalScale.Y, 4);
        Assert.False(rig.Scroller.Enabled);
        rig.Lift(wideA, wideB);
        Assert.True(rig.Scroller.Enabled);

        rig.Pinch(wideA, wideB, a, b);
        Assert.Equal(unzoomed, rig.Picture.LocalScale.X, 4);
        rig.Lift(a, b);
    }

    [Fact]
    public void APinchStartMovesOnlyThePivotAndThePictureGrowsAboutThePinchCentre()
    {
        using var rig = StartedLevel();
        Span<Vector3> before = stackalloc Vector3[4];
        Span<Vector3> after = stackalloc Vector3[4];
        rig.Picture.GetWorldCorners(before);
        Vector2 a = new(1150, 700), b = new(1350, 700);

        // Starting and ending on the same points keeps the finger distance at 200, so the scale
        // has no reason to change and any shift of the corners would come from moving the pivot.
        rig.Pinch(a, b, a, b, frames: 1);
        rig.Picture.GetWorldCorners(after);
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(before[i].X, after[i].X, 2);
            Assert.Equal(before[i].Y, after[i].Y, 2);
        }
        Assert.Equal(1250f, rig.Picture.Position.X, 2);
        Assert.Equal(700f, rig.Picture.Position.Y, 2);
        // The pinch centre is 290 right of the picture's centre at 960, so on a width of 2400 the
        // pivot goes from 0.5 to about 0.621.
        Assert.Equal(0.5f + 290f / 2400f, rig.Picture.Pivot.X, 4);

        rig.Pinch(a, b, a - new Vector2(100, 0), b + new Vector2(100, 0));
        Assert.Equal(2f, rig.Picture.LocalScale.X, 3);
        Assert.Equal(1250f, rig.Picture.Position.X, 2);
        Assert.Equal(700f, rig.Picture.Position.Y, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APauseResetsTheZoomOutsideTheTimeChallengeAndStopsTimeTheBulbAndTaps(bool timeChallenge)
    {
        using var rig = StartedLevel(new RigOptions { TimeChallenge = timeChallenge });
        Vector2 a = Centre - new Vector2(100, 0), b = Centre + new Vector2(100, 0);
        rig.Pinch(a, b, a - new Vector2(100, 0), b + new Vector2(100, 0));
        rig.Lift(a - new Vector2(100, 0), b + new Vector2(100, 0));
        // The fingers went from 200 to 400 apart, which doubles the scale; the pause undoes that
        // only in a level without the time challenge.
        float zoomed = timeChallenge ? 2f : 1f;
        var bulb = rig.Bulb.GetComponent<Button>()!;

        EventManager.Instance!.TriggerOnPause();
        Assert.Equal(zoomed, rig.Picture.LocalScale.X, 3);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(rig.Zoom.Enabled);
        Assert.False(bulb.Interactable);
        // Hidden by hand first, so that a ripple seen after the tap could only come from that tap.
        rig.Ripple.SetActive(false);
        rig.Host.Tap(Centre);
        Assert.False(rig.Ripple.ActiveSelf);

        EventManager.Instance!.TriggerOnUnPause();
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(rig.Zoom.Enabled);
        Assert.True(bulb.Interactable);
        rig.Host.Step(10);
        Assert.Equal(zoomed, rig.Picture.LocalScale.X, 3);
    }

    [Fact]
    public void ADialogueAgainstTheClockKeepsTheZoomAndTheEndOfTheLevelDisablesIt()
    {
        using var rig = StartedLevel(new RigOptions { TimeChallenge = true });
        rig.Picture.LocalScale = new Vector3(2f, 2f, 1f);
        rig.Zoom.DisableZoom();
        Assert.Equal(2f, rig.Picture.LocalScale.X);
        // Zoom has to be on again here, or the check after the scene's completion would pass
        // without the event doing anything.
        rig.Zoom.EnableZoom();
        EventManager.Instance!.TriggerSceneCompleted();
        Assert.False(rig.Zoom.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATapOnThePictureShowsTheRippleThereAndAgainstTheClockCostsThePenalty(bool timeChallenge)
    {
        using var rig = StartedLevel(new RigOptions { TimeChallenge = timeChallenge, Penalty = 5 });
        var clock = rig.Clock;
        var tap = new Vector2(900, 500);
        float before = clock.startTime;

        rig.Host.Tap(tap);
        Assert.True(rig.Ripple.ActiveSelf);
        Assert.Equal(tap.X, rig.Ripple.Transform.Position.X, 2);
        Assert.Equal(tap.Y, rig.Ripple.Transform.Position.Y, 2);
        float lost = before - clock.startTime;
        // The clock also runs during the frames the tap takes, so slightly more than the penalty
        // of 5 is lost; without the challenge it stands still and the loss is exactly 0.
        if (timeChallenge) Assert.InRange(lost, 5f, 5.1f);
        else Assert.Equal(0f, lost);
    }

    [Fact]
    public void AWheelNotchAimsTenPercentCloserAndTheScaleMovesPartOfTheWayAboutTheMouse()
    {
        using var rig = StartedLevel();
        var mouse = new Vector2(1200, 600);
        rig.Host.Scroll(mouse, 1f);
        Assert.Equal(1.1f, rig.Zoom._currentZoom, 4);
        // The target jumps to 1.1 at once, but the picture covers only a sixth of the gap in this
        // frame: 1 + 0.1 / 6, about 1.0167.
        Assert.Equal(1f + 0.1f * (10f / 60f), rig.Picture.LocalScale.X, 4);
        Assert.Equal(mouse.X, rig.Picture.Position.X, 1);
        Assert.Equal(mouse.Y, rig.Picture.Position.Y, 1);

        for (int i = 0; i < 40; i++) rig.Host.Scroll(mouse, 1f);
        Assert.Equal(3f, rig.Zoom._currentZoom, 4);
        Assert.InRange(rig.Picture.LocalScale.X, 2.9f, 3f);
    }

    [Fact]
    public void SetPivotKeepsTheRectangleInPlace()
    {
        using var rig = StartedLevel();
        // At a scale other than 1 the shift that makes up for the new pivot must include the
        // scale: 0.4 of 2400 is 960 unscaled, but 1440 at 1.5.
        rig.Picture.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        Span<Vector3> before = stackalloc Vector3[4];
        Span<Vector3> after = stackalloc Vector3[4];
        rig.Picture.GetWorldCorners(before);
        rig.Zoom.SetPivot(rig.Picture, new Vector2(0.1f, 0.9f));
        rig.Picture.GetWorldCorners(after);
        Assert.Equal(new Vector2(0.1f, 0.9f), rig.Picture.Pivot);
        for (int i = 0; i < 4; i++) Assert.Equal(before[i].X, after[i].X, 2);
        for (int i = 0; i < 4; i++) Assert.Equal(before[i].Y, after[i].Y, 2);
    }
}
