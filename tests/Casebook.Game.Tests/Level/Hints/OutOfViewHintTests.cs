/*
 * Checks what a hint does when zooming has pushed its item out of view. ZoomedLevel supplies the
 * scene and asks for the hint, and OutOfViewHint, found on the UI manager's object, responds over
 * the following frames. With scrolling free the picture pans to the item; with both axes locked it
 * stays put and an arrow appears instead.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Level;
using Casebook.Game.Tests.Level.Zoom;

namespace Casebook.Game.Tests.Level.Hints;

/// <summary>A hint for an item the zoomed picture hides brings it into view, or points to it while panning is locked.</summary>
public class OutOfViewHintTests
{
    [Fact]
    public void TheZoomedPicturePansToTheHintedItem()
    {
        using var level = new ZoomedLevel();
        level.AskHint();
        Assert.True(Ho_UIManager.Instance!.HintBox!.ActiveSelf);
        // The margin of 0.2 s lets the pan finish before the view is checked.
        level.Host.StepSeconds(OutOfViewHint.PAN_SECONDS + 0.2f);
        Assert.True(level.InView());
        // The arrow may not have been created at all, and a null one counts as hidden.
        Assert.False(Ho_UIManager.Instance.GetComponent<OutOfViewHint>()!.Arrow?.GameObject.ActiveSelf ?? false);
    }

    [Fact]
    public void WhilePanningIsLockedAnArrowAtTheEdgePointsToTheItemUntilTheHintEnds()
    {
        using var level = new ZoomedLevel();
        level.Scroller.Horizontal = false;
        level.Scroller.Vertical = false;
        var before = level.Scroller.NormalizedPosition;
        level.AskHint();
        level.Host.StepSeconds(1f);
        Assert.Equal(before, level.Scroller.NormalizedPosition);

        var arrow = Ho_UIManager.Instance!.GetComponent<OutOfViewHint>()!.Arrow!;
        Assert.True(arrow.GameObject.ActiveInHierarchy);
        // Without a separate viewport the scroller's own rectangle is the visible area.
        var view = (level.Scroller.Viewport ?? level.Scroller.RectTransform)!;
        var at = new Vector2(arrow.Transform.Position.X, arrow.Transform.Position.Y);
        Assert.True(view.ContainsWorldPoint(at));
        // The arrow points from the view's centre towards the item.
        Span<Vector3> corners = stackalloc Vector3[4];
        view.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite, so their midpoint is the centre.
        var centre = new Vector2(corners[0].X + corners[2].X, corners[0].Y + corners[2].Y) * 0.5f;
        var toItem = Vector2.Normalize(new Vector2(level.Item.Transform.Position.X, level.Item.Transform.Position.Y) - centre);
        float angle = arrow.Transform.LocalRotation * MathF.PI / 180f;
        // For unit vectors a dot product above 0.99 allows about 8 degrees of error.
        Assert.True(Vector2.Dot(toItem, new Vector2(MathF.Cos(angle), MathF.Sin(angle))) > 0.99f);

        Ho_UIManager.Instance.ToggleHintBox(false);
        level.Host.Step();
        Assert.False(arrow.GameObject.ActiveSelf);
    }
}
