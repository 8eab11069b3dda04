using System.Numerics;
using Casebook.Engine;

namespace Casebook.Engine.Tests.UI;

public class TextScaleGrowthTests
{
    /// <summary>
    /// A box that grows by part of its width and all of its height and moves with the scale follows a change at the
    /// next frame, goes back to its designed place at 100 %, and takes a size or place its owner sets as the new design.
    /// </summary>
    [Fact]
    public void ABoxGrowsAndMovesByItsPartsOfTheScaleAndTakesItsOwnersNewPlaceAsDesigned()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var box = Ui.Node("Box", canvas.Transform, new Vector2(0f, 100f), new Vector2(400f, 60f));
        var start = box.AnchoredPosition;
        var growth = box.GameObject.AddComponent<TextScaleGrowth>();
        growth.TextWidth = 200f;
        growth.Move = new Vector2(0f, -80f);

        host.Canvases.TextScale = 1.5f;
        host.Step();
        Assert.Equal(new Vector2(500f, 90f), box.SizeDelta);
        Assert.Equal(start + new Vector2(0f, -40f), box.AnchoredPosition);

        // Stepping again grows from the design, not from the grown box.
        host.Step();
        Assert.Equal(new Vector2(500f, 90f), box.SizeDelta);

        // The owner places the box anew (a layout group, a builder's second pass): that is the design from now on.
        box.AnchoredPosition = new Vector2(30f, 0f);
        box.SizeDelta = new Vector2(100f, 20f);
        host.Step();
        Assert.Equal(new Vector2(200f, 30f), box.SizeDelta);
        Assert.Equal(new Vector2(30f, -40f), box.AnchoredPosition);

        host.Canvases.TextScale = 1f;
        host.Step();
        Assert.Equal(new Vector2(100f, 20f), box.SizeDelta);
        Assert.Equal(new Vector2(30f, 0f), box.AnchoredPosition);
    }
}
