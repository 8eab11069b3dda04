using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Tests.Level.Zoom;

/// <summary>A label whose item the zoomed view hides carries the struck-out eye as well as its grey, live with the view and the setting.</summary>
public class OutOfViewMarkTests
{
    [Fact]
    public void TheMarkFollowsTheZoomAndTheSetting()
    {
        using var level = new ZoomedLevel();
        var manager = HiddenObjectsManager.Instance!;
        var slot = manager.wordSlots.First(s => s.Name == level.Item.GetComponent<EvidenceItemCtrlr>()!.name);
        var mark = slot.Transform.Parent!.GetComponent<OutOfViewMark>()!;
        var zoom = level.Host.Scenes.FindObjectOfType<UIZoomImage>()!;
        level.Host.Step();
        Assert.True(mark.IsShown);

        zoom.ZoomTo(zoom._minZoom);
        level.Host.StepSeconds(1f);
        // A picture wider than the screen shows part of itself even zoomed out: the view turns to the item.
        foreach (var corner in new[] { Vector2.One, new Vector2(0f, 1f), new Vector2(1f, 0f), new Vector2(0.5f) })
        {
            if (level.InView()) break;
            level.Scroller.NormalizedPosition = corner;
            level.Host.Step();
        }
        level.Host.Step();
        Assert.True(level.InView());
        Assert.False(mark.IsShown);
        // Every mark stands exactly where the label is greyed.
        Assert.All(manager.wordSlots, s =>
            Assert.Equal(LabelSlots.TextOf(s)!.Color != Color.White, s.Transform.Parent!.GetComponent<OutOfViewMark>()!.IsShown));

        zoom.Transform.LocalScale = new Vector3(zoom._maxZoom);
        level.Scroller.NormalizedPosition = Vector2.Zero;
        level.Host.Step();
        if (level.InView()) level.Scroller.NormalizedPosition = Vector2.One;
        level.Host.Step(2);
        Assert.True(mark.IsShown);

        AccessibilitySettings.SetOutOfViewMarkOn(false);
        level.Host.Step();
        Assert.False(mark.IsShown);
        Assert.NotEqual(Color.White, LabelSlots.TextOf(slot)!.Color);
    }
}
