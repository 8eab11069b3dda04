using System.Numerics;
using Casebook.Engine;

namespace Casebook.Engine.Tests.UI;

/// <summary>The keyboard pointer: Tab walks what a tap would reach, Space and Enter press, the arrows move and drag.</summary>
public class KeyboardPointerTests
{
    /// <summary>Two rows of buttons (B and A on top, C below) and D hidden under a panel that covers it.</summary>
    private static List<string> Screen(HeadlessHost host)
    {
        var clicks = new List<string>();
        var canvas = Ui.Canvas();
        void Add(string name, Vector2 pos)
        {
            var button = Ui.Box(name, canvas.Transform, pos, new Vector2(120, 60)).GameObject.AddComponent<Button>();
            button.OnClick.AddListener(() => clicks.Add(name));
        }
        Add("B", new Vector2(-300, 200));
        Add("A", new Vector2(300, 210));
        Add("C", new Vector2(0, -100));
        // A control that is a keyboard target as well is still one stop.
        GameObject.Find("C")!.AddComponent<Piece>();
        Add("D", new Vector2(0, -300));
        Ui.Box("Panel", canvas.Transform, new Vector2(0, -300), new Vector2(400, 150));
        host.Step();
        return clicks;
    }

    [Fact]
    public void TabWalksReachableButtonsInReadingOrderAndEnterOrSpaceClicks()
    {
        using var host = new HeadlessHost();
        var clicks = Screen(host);
        var pointer = host.Pointer.Keyboard;

        // The first key only shows the pointer, on the first button: nothing unseen is pressed.
        host.TapKey(KeyCode.Return);
        Assert.True(pointer.Visible);
        Assert.Empty(clicks);
        Assert.Equal("B", pointer.Target?.Name);

        host.TapKey(KeyCode.Tab);
        Assert.Equal("A", pointer.Target?.Name);
        host.TapKey(KeyCode.Tab);
        Assert.Equal("C", pointer.Target?.Name);
        host.TapKey(KeyCode.Tab);
        Assert.Equal("B", pointer.Target?.Name);
        host.PressKey(KeyCode.LeftShift);
        host.TapKey(KeyCode.Tab);
        host.ReleaseKey(KeyCode.LeftShift);
        Assert.Equal("C", pointer.Target?.Name);

        host.TapKey(KeyCode.Return);
        host.TapKey(KeyCode.Space);
        Assert.Equal(["C", "C"], clicks);

        // Moving the mouse hides the pointer; its presses stop.
        Ui.MoveMouse(host, new Vector2(10, 10));
        Assert.False(pointer.Visible);
    }

    [Fact]
    public void ArrowsMoveThePointerAndDragWhileSpaceIsHeld()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var drags = Ui.Box("Piece", canvas.Transform, Vector2.Zero, new Vector2(300, 300)).GameObject.AddComponent<DragLog>();
        host.Step();
        var pointer = host.Pointer.Keyboard;

        host.TapKey(KeyCode.RightArrow);
        Assert.Equal(Ui.Centre + new Vector2(KeyboardPointer.STEP, 0), pointer.Position);
        host.PressKey(KeyCode.Space);
        host.PressKey(KeyCode.UpArrow);
        host.StepSeconds(KeyboardPointer.REPEAT_DELAY + 0.2f);
        host.ReleaseKey(KeyCode.UpArrow);
        host.ReleaseKey(KeyCode.Space);
        Assert.True(pointer.Position.Y > Ui.Centre.Y + KeyboardPointer.STEP * 2);
        Assert.Equal(1, drags.Begins);
        Assert.Equal(1, drags.Ends);
        Assert.False(pointer.IsPressed);
    }

    [Fact]
    public void AClaimedPointerLeavesTheKeysAloneAndTapsWhereItIsTold()
    {
        using var host = new HeadlessHost();
        var clicks = Screen(host);
        var pointer = host.Pointer.Keyboard;
        pointer.Claimed = true;

        host.TapKey(KeyCode.Tab);
        host.TapKey(KeyCode.Return);
        Assert.False(pointer.Visible);
        pointer.MoveTo(Ui.Centre + new Vector2(0, -100));
        pointer.Tap();
        host.Step();
        Assert.Equal(["C"], clicks);
    }

    private sealed class Piece : Behaviour, IKeyboardTarget
    {
    }
}
