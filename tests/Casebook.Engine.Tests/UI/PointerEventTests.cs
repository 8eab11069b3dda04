/*
 * Drives pointer input through a headless host and checks which interface elements hear presses,
 * releases, clicks, hovers, drags and wheel turns. Each test builds a small canvas with the Ui
 * helpers, steps the host once before any input, then feeds mouse or touch input that takes effect
 * as the host steps. Results are read from Button listeners or from PointerLog and DragLog
 * components; where several logs share one list, that list also fixes the order of events across
 * elements.
 */
using System.Numerics;
using Casebook.Engine;

namespace Casebook.Engine.Tests.UI;

public class PointerEventTests
{
    private static readonly Vector2 Big = new(400, 400);

    /// <summary>
    /// A click is lost only when the move passes a limit and a drag handler takes it: 30 pixels
    /// still clicks when nothing handles drags. The rows place the limit between 5 and 30 pixels at
    /// height 1080, and between 15 and 25 at height 2160.
    /// </summary>
    [Theory]
    [InlineData(5f, true, 1080, true)]
    [InlineData(30f, true, 1080, false)]
    [InlineData(30f, false, 1080, true)]
    [InlineData(15f, true, 2160, true)]
    [InlineData(25f, true, 2160, false)]
    public void AClickSurvivesSmallMovesButNotADragSomeoneTook(float distance, bool dragHandler, int screenHeight, bool clicks)
    {
        using var host = new HeadlessHost();
        host.Screen.SetSize(screenHeight * 16 / 9, screenHeight);
        var canvas = Ui.Canvas();
        var list = Ui.Box("List", canvas.Transform, Vector2.Zero, Big);
        var drag = dragHandler ? list.GameObject.AddComponent<DragLog>() : null;
        var button = Ui.Box("Play", list.Transform, Vector2.Zero, new Vector2(200, 200)).GameObject.AddComponent<Button>();
        int clicked = 0;
        button.OnClick.AddListener(() => clicked++);
        host.Step();
        // Worked out from the screen in use, because Ui.Centre holds only for 1920×1080. A height
        // of 2160 gives a 3840×2160 screen with its centre at (1920, 1080).
        var centre = new Vector2(host.Screen.Width / 2f, host.Screen.Height / 2f);

        host.Drag(centre, centre + new Vector2(distance, 0), frames: 5);

        Assert.Equal(clicks ? 1 : 0, clicked);
        // With a drag handler present the gesture is either a click or a drag, never both: one
        // begin is expected exactly when the click is lost.
        if (drag is not null) Assert.Equal(clicks ? 0 : 1, drag.Begins);
        if (drag is { Begins: 1 })
        {
            // A drag that began must end once, and the last position it reports is the release
            // point, not the point where the limit was passed.
            Assert.Equal(1, drag.Ends);
            Assert.Equal(centre.X + distance, drag.LastPosition.X, 3);
        }
    }

    [Fact]
    public void AClickNeedsThePressAndReleaseOnTheSameHandler()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var events = new List<string>();
        var a = Ui.Box("A", canvas.Transform, new Vector2(-200, 0), new Vector2(100, 100)).GameObject.AddComponent<PointerLog>();
        var b = Ui.Box("B", canvas.Transform, new Vector2(200, 0), new Vector2(100, 100)).GameObject.AddComponent<PointerLog>();
        a.Events = b.Events = events;
        host.Step();

        // Goes down on A, jumps to B in a single frame and is released there. The up still goes to
        // A, which took the press, and no click follows because the release is over another
        // handler.
        Ui.Press(host, Ui.Centre + new Vector2(-200, 0), Ui.Centre + new Vector2(200, 0));
        Ui.Release(host);

        Assert.Contains("down A", events);
        Assert.Contains("up A", events);
        Assert.DoesNotContain(events, e => e.StartsWith("click"));
        Assert.DoesNotContain("down B", events);
    }

    /// <summary>
    /// A button that is not interactable, by itself or through a group above it, still takes the
    /// click, so the panel hears nothing. With its component disabled it no longer counts as a
    /// handler, and the click passes up to the panel's log.
    /// </summary>
    [Theory]
    [InlineData("interactable off", false)]
    [InlineData("group not interactable", false)]
    [InlineData("component disabled", true)]
    [InlineData("nothing changed", false)]
    public void DisabledButtonsDoNotClick(string how, bool parentGetsClick)
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var panel = Ui.Box("Panel", canvas.Transform, Vector2.Zero, Big);
        var parentLog = panel.GameObject.AddComponent<PointerLog>();
        var button = Ui.Box("Play", panel.Transform, Vector2.Zero, new Vector2(200, 200)).GameObject.AddComponent<Button>();
        int clicked = 0;
        button.OnClick.AddListener(() => clicked++);
        switch (how)
        {
            case "interactable off": button.Interactable = false; break;
            case "group not interactable": panel.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case "component disabled": button.Enabled = false; break;
        }
        host.Step();

        host.Tap(Ui.Centre);

        Assert.Equal(how == "nothing changed" ? 1 : 0, clicked);
        Assert.Equal(parentGetsClick ? 1 : 0, parentLog.Count("click"));
    }

    [Fact]
    public void EventsGoToTheFirstEnabledHandlerUpwards()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var events = new List<string>();
        var outer = Ui.Node("Outer", canvas.Transform, Vector2.Zero, Big);
        var middle = Ui.Node("Middle", outer, Vector2.Zero, Big);
        // Only Icon has a graphic, so it is what the pointer hits. It has no handler, which sends
        // the events up through Middle to Outer.
        Ui.Box("Icon", middle, Vector2.Zero, new Vector2(100, 100));
        var outerLog = outer.GameObject.AddComponent<PointerLog>();
        var middleLog = middle.GameObject.AddComponent<PointerLog>();
        outerLog.Events = middleLog.Events = events;
        // With Middle's log off, the first tap must skip it and reach Outer; once it is on again,
        // Middle is nearer to Icon and takes the events instead.
        middleLog.Enabled = false;
        host.Step();

        host.Tap(Ui.Centre);
        Assert.Equal(["enter Outer", "down Outer", "up Outer", "click Outer"], events);

        events.Clear();
        middleLog.Enabled = true;
        host.Tap(Ui.Centre);
        // Middle was hovered all along (its handler off), so it hears no new enter.
        Assert.Equal(["down Middle", "up Middle", "click Middle"], events);
    }

    [Fact]
    public void HoverEntersAndExitsOnlyWhatItReallyLeaves()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var events = new List<string>();
        // Measured from the centre, A covers x from -300 to -100, AChild from -175 to -125 inside
        // it, and B from 100 to 300.
        var a = Ui.Box("A", canvas.Transform, new Vector2(-200, 0), new Vector2(200, 200));
        var aChild = Ui.Box("AChild", a.Transform, new Vector2(50, 0), new Vector2(50, 50));
        var b = Ui.Box("B", canvas.Transform, new Vector2(200, 0), new Vector2(200, 200));
        foreach (var g in new Graphic[] { a, aChild, b }) g.GameObject.AddComponent<PointerLog>().Events = events;
        host.Step();

        // Visits A alone, AChild, A alone again, B, then empty space. Moving onto a child does not
        // leave its parent, so A gets one enter and one exit for the first three stops, and its
        // exit comes before B's enter.
        Ui.MoveMouse(host, Ui.Centre + new Vector2(-250, 0));
        Ui.MoveMouse(host, Ui.Centre + new Vector2(-150, 0));
        Ui.MoveMouse(host, Ui.Centre + new Vector2(-250, 0));
        Ui.MoveMouse(host, Ui.Centre + new Vector2(200, 0));
        Ui.MoveMouse(host, Ui.Centre + new Vector2(0, 400));

        Assert.Equal(["enter A", "enter AChild", "exit AChild", "exit A", "enter B", "exit B"], events);
    }

    [Fact]
    public void ASecondFingerCancelsTheFirstFingersClickAndNeverClicks()
    {
        using var host = new HeadlessHost();
        // Takes the mouse away, so the exact event lists below come from the fingers alone.
        host.Input.MousePresent = false;
        var canvas = Ui.Canvas();
        var events = new List<string>();
        var a = Ui.Box("A", canvas.Transform, new Vector2(-200, 0), new Vector2(200, 200)).GameObject.AddComponent<PointerLog>();
        var b = Ui.Box("B", canvas.Transform, new Vector2(200, 0), new Vector2(200, 200)).GameObject.AddComponent<PointerLog>();
        a.Events = b.Events = events;
        host.Step();
        var onA = Ui.Centre + new Vector2(-200, 0);
        var onB = Ui.Centre + new Vector2(200, 0);

        // Finger 1 goes down while finger 0 is still held. Both get their up and exit, but neither
        // gets a click, although each is released where it was pressed.
        Ui.Touch(host, 0, onA, TouchPhase.Began);
        Ui.Touch(host, 1, onB, TouchPhase.Began);
        Ui.Touch(host, 1, onB, TouchPhase.Ended);
        Ui.Touch(host, 0, onA, TouchPhase.Ended);
        Assert.Equal(["enter A", "down A", "enter B", "down B", "up B", "exit B", "up A", "exit A"], events);

        events.Clear();
        // The cancellation lasts only for that gesture: a single finger afterwards clicks as
        // usual.
        Ui.Touch(host, 0, onA, TouchPhase.Began);
        Ui.Touch(host, 0, onA, TouchPhase.Ended);
        Assert.Contains("click A", events);

        // A tap shorter than a frame still clicks.
        events.Clear();
        // Both phases are fed before one step, so press and release fall in the same frame;
        // Ui.Touch would step between them.
        host.Input.FeedTouch(0, onB, TouchPhase.Began);
        host.Input.FeedTouch(0, onB, TouchPhase.Ended);
        host.Step();
        Assert.Equal(["enter B", "down B", "up B", "click B", "exit B"], events);
    }

    [Fact]
    public void ClicksInQuickSuccessionCountUp()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var log = Ui.Box("Photo", canvas.Transform, Vector2.Zero, Big).GameObject.AddComponent<PointerLog>();
        host.Step();

        // The second tap follows at once at the same point, so it counts as click 2. After half a
        // second without input the count starts again at 1.
        host.Tap(Ui.Centre);
        host.Tap(Ui.Centre);
        Assert.Equal(2, log.LastClickCount);
        host.StepSeconds(0.5f);
        host.Tap(Ui.Centre);
        Assert.Equal(1, log.LastClickCount);
    }

    [Fact]
    public void TheWheelGoesToTheFirstScrollHandlerUnderTheMouse()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var list = Ui.Node("List", canvas.Transform, Vector2.Zero, Big);
        var log = list.GameObject.AddComponent<PointerLog>();
        // Row catches the pointer but has no scroll handler, so the wheel event goes up to List,
        // which has the handler but no graphic of its own.
        Ui.Box("Row", list, Vector2.Zero, new Vector2(100, 100));
        host.Step();

        host.Scroll(Ui.Centre, -2f);

        Assert.Equal(1, log.Count("scroll"));
        Assert.Equal(new Vector2(0, -2), log.LastScroll);
    }

    [Fact]
    public void AThrowingHandlerIsLoggedWithItsPathAndTheFrameGoesOn()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas("Hud");
        var panel = Ui.Box("Panel", canvas.Transform, Vector2.Zero, Big);
        var button = Ui.Box("Broken", panel.Transform, Vector2.Zero, new Vector2(100, 100)).GameObject.AddComponent<Button>();
        bool secondRan = false;
        // The throwing listener is added first, so the second one runs only if the exception is
        // caught for each listener and not around the whole click.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => secondRan = true);
        host.Step();

        host.Tap(Ui.Centre);
        host.Step();

        Assert.True(secondRan);
        Assert.Equal(1, host.ExceptionCount);
        // The path runs from the canvas down to the button, which is why the canvas is named here:
        // it tells a maintainer which element failed.
        Assert.Contains(host.LogLines, l => l.Message.Contains("Hud/Panel/Broken") && l.Message.Contains("boom"));
    }

    [Fact]
    public void ButtonsTintTheirGraphicAndShrinkWhilePressed()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var image = Ui.Box("Play", canvas.Transform, Vector2.Zero, new Vector2(200, 200));
        image.Color = new Color(1f, 0.5f, 0f);
        var button = image.GameObject.AddComponent<Button>();
        button.PressedScale = 0.9f;
        host.Step();
        // The colour set before the button was added is the base that tints multiply. At rest the
        // tint must leave it unchanged.
        Assert.Equal(new Color(1f, 0.5f, 0f), image.Color);

        Ui.Press(host, Ui.Centre);
        // Gives the tint and the shrink time to finish, since the checks compare end values and
        // not a colour or scale on the way there.
        host.StepSeconds(0.2f);
        Assert.Equal(new Color(1f, 0.5f, 0f) * button.Colors.Pressed, image.Color);
        Assert.Equal(0.9f, image.Transform.LocalScale.X, 4);

        Ui.Release(host);
        // The release alone leaves the pointer over the button. 400 pixels off the centre is
        // outside its 100-pixel half height, so the button is neither pressed nor hovered when its
        // colour is checked.
        Ui.MoveMouse(host, Ui.Centre + new Vector2(0, 400));
        host.StepSeconds(0.2f);
        Assert.Equal(new Color(1f, 0.5f, 0f), image.Color);
        Assert.Equal(1f, image.Transform.LocalScale.X, 4);

        button.Interactable = false;
        host.StepSeconds(0.2f);
        Assert.Equal(new Color(1f, 0.5f, 0f) * button.Colors.Disabled, image.Color);
        // No step follows, so disabling the component must give the graphic its own colour back at
        // once, even from the disabled tint.
        button.Enabled = false;
        Assert.Equal(new Color(1f, 0.5f, 0f), image.Color);
    }
}
