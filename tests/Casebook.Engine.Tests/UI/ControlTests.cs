/*
 * Checks a slider and a toggle through simulated pointer input. Each test builds the control on a
 * canvas, adds a listener that collects the reported values, steps one frame, then taps or drags
 * at positions given relative to the screen centre. It compares the control's state, the visuals
 * it drives and the collected values.
 */
using System.Numerics;
using Casebook.Engine;

namespace Casebook.Engine.Tests.UI;

public class ControlTests
{
    /// <summary>A 400-wide slider at the screen centre with a fill and a 30-wide handle, each in a stretched area.</summary>
    private static Slider VolumeSlider()
    {
        var canvas = Ui.Canvas();
        var slider = Ui.Box("Volume", canvas.Transform, Vector2.Zero, new Vector2(400, 40)).GameObject.AddComponent<Slider>();
        var fillArea = Ui.Node("Fill Area", slider.Transform, Vector2.Zero, Vector2.Zero);
        fillArea.Stretch();
        var fill = Ui.Box("Fill", fillArea, Vector2.Zero, Vector2.Zero).RectTransform!;
        fill.Stretch();
        var slideArea = Ui.Node("Handle Slide Area", slider.Transform, Vector2.Zero, Vector2.Zero);
        slideArea.Stretch();
        var handle = Ui.Box("Handle", slideArea, Vector2.Zero, new Vector2(30, 40)).RectTransform!;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }

    [Fact]
    public void SliderJumpsToAPressOnTheTrackAndFollowsADraggedHandleWhereItWasGrabbed()
    {
        using var host = new HeadlessHost();
        var slider = VolumeSlider();
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        host.Step();

        // The track runs from -200 to 200 around the centre, so a press at +100 is (100 + 200) /
        // 400 = 0.75. The slider shows this by moving the anchors of its fill and handle.
        host.Tap(Ui.Centre + new Vector2(100, 0));
        Assert.Equal(0.75f, slider.Value, 4);
        Assert.Equal(0.75f, slider.FillRect!.AnchorMax.X, 4);
        Assert.Equal(0.75f, slider.HandleRect!.AnchorMin.X, 4);

        // Grabbed 10 to the right of its centre, the handle does not jump, then keeps that offset under the pointer.
        Ui.Press(host, Ui.Centre + new Vector2(110, 0));
        Assert.Equal(0.75f, slider.Value, 4);
        Ui.MoveMouse(host, Ui.Centre + new Vector2(105, 0));
        // The handle was grabbed 10 right of its centre, so a pointer at -90 puts that centre at
        // -100, which is 0.25.
        Ui.MoveMouse(host, Ui.Centre + new Vector2(-90, 0));
        Ui.Release(host);
        Assert.Equal(0.25f, slider.Value, 3);
        Assert.Equal(0.75f, values[0], 4);
        Assert.Equal(0.25f, values[^1], 3);

        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        // At -66 the track fraction is 134 / 400 = 0.335, or 3.35 on a scale of 0 to 10. Whole
        // numbers round it to 3, and the normalized value follows the rounded one: 0.3, not 0.335.
        host.Tap(Ui.Centre + new Vector2(-66, 0));
        Assert.Equal(3f, slider.Value);
        Assert.Equal(0.3f, slider.NormalizedValue, 4);
    }

    [Fact]
    public void ToggleFlipsOnClickAndShowsItsCheckmarkWhileOn()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var toggle = Ui.Box("Hints", canvas.Transform, Vector2.Zero, new Vector2(60, 60)).GameObject.AddComponent<Toggle>();
        var check = Ui.Box("Check", toggle.Transform, Vector2.Zero, new Vector2(40, 40));
        // The checkmark lies over the middle of the toggle, where the taps land; this keeps it out
        // of the hit test.
        check.RaycastTarget = false;
        toggle.Checkmark = check;
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        host.Step();
        Assert.False(check.Enabled);

        host.Tap(Ui.Centre);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        host.Tap(Ui.Centre);
        // Changes the state and the checkmark but not the list, which still holds only the two
        // taps.
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal([true, false], seen);
        Assert.True(check.Enabled);
    }
}
