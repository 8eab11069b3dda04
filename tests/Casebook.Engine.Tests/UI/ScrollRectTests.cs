/*
 * Checks how a ScrollRect moves its content by dragging, inertia, spring-back, the wheel and its
 * normalized position. Each test takes a vertical view from ScrollView, steps the host once, then
 * drives input or sets a position and reads the content's anchored y. Path supplies the per-frame
 * points that Ui.Press follows, so the length of a step sets the drag speed and with it the glide
 * after release.
 */
using System.Numerics;
using Casebook.Engine;

namespace Casebook.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 400×400 vertical view at the screen centre; its content hangs from the view's top edge, so the
    /// content's y position runs from 0 (top shown) to height × scale − 400 (bottom shown).</summary>
    private static (ScrollRect Scroll, RectTransform Content) ScrollView(float contentHeight = 1200f, float scale = 1f)
    {
        var canvas = Ui.Canvas();
        var view = Ui.Box("View", canvas.Transform, Vector2.Zero, new Vector2(400, 400));
        view.GameObject.AddComponent<RectMask2D>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = Ui.Node("Content", view.Transform, Vector2.Zero, Vector2.Zero);
        // Anchor and pivot both sit at the top centre, so y is 0 with the top shown and grows as
        // the content moves up. The default height of 1200 leaves 1200 - 400 = 800 units of
        // travel.
        content.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(400, contentHeight), new Vector2(0.5f, 1f));
        content.LocalScale = new Vector3(scale, scale, 1);
        scroll.Content = content;
        return (scroll, content);
    }

    /// <summary>
    /// Leaves out the starting point, which Ui.Press feeds itself: a step of 30 over 10 frames
    /// gives offsets 30, 60 and so on up to 300.
    /// </summary>
    private static Vector2[] Path(Vector2 from, Vector2 step, int frames)
    {
        var path = new Vector2[frames];
        for (int i = 0; i < frames; i++) path[i] = from + step * (i + 1);
        return path;
    }

    [Fact]
    public void DraggingPansTheContentAndItComesToRestInside()
    {
        using var host = new HeadlessHost();
        var (scroll, content) = ScrollView();
        host.Step();

        Ui.Press(host, Ui.Centre, Path(Ui.Centre, new Vector2(0, 30), 10));
        Assert.True(scroll.IsDragging);
        // The pointer moves up 300 units in all; the range lets the content lag behind by at most
        // 50.
        Assert.InRange(content.AnchoredPosition.Y, 250f, 300f);
        Ui.Release(host);

        host.RunUntil(() => scroll.Velocity == Vector2.Zero, 600);
        host.Step(60);
        // The glide carries on in the direction of the drag, so the content rests no lower than
        // 300 and no further than the bottom edge at 800, with a little room for rounding.
        Assert.InRange(content.AnchoredPosition.Y, 300f, 800.001f);
        Assert.Equal(0f, content.AnchoredPosition.X);
    }

    [Fact]
    public void ContentPulledPastAnEdgeResistsAndSpringsBack()
    {
        using var host = new HeadlessHost();
        var (scroll, content) = ScrollView();
        host.Step();

        // Pulls down 400 units from the top edge, where no travel is left. The content may follow
        // by only 50 to 200 of them, which shows the resistance.
        Ui.Press(host, Ui.Centre, Path(Ui.Centre, new Vector2(0, -40), 10));
        float pulled = content.AnchoredPosition.Y;
        Assert.InRange(pulled, -200f, -50f);
        Ui.Release(host);

        host.RunUntil(() => scroll.Velocity == Vector2.Zero && MathF.Abs(content.AnchoredPosition.Y) < 0.01f, 120);
        host.Step(30);
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void InertiaDecaysByTheDecelerationRateAndStops()
    {
        using var host = new HeadlessHost();
        // Leaves 19600 units of travel, so the glide does not meet an edge that would change its
        // speed.
        var (scroll, content) = ScrollView(contentHeight: 20000f);
        host.Step();

        Ui.Press(host, Ui.Centre, Path(Ui.Centre, new Vector2(0, 50), 4));
        Ui.Release(host);
        float start = content.AnchoredPosition.Y;
        float v0 = scroll.Velocity.Y;
        Assert.True(v0 > 100f, $"release speed {v0}");

        host.StepSeconds(1f);
        // The rate is the share of speed left after one second: velocity falls as v0 × rate^t, so
        // at t = 1 the ratio is the rate itself.
        Assert.Equal(scroll.DecelerationRate, scroll.Velocity.Y / v0, 2);
        Assert.True(content.AnchoredPosition.Y > start);

        host.RunUntil(() => scroll.Velocity == Vector2.Zero, 1200);
        float rest = content.AnchoredPosition.Y;
        host.Step(10);
        Assert.Equal(rest, content.AnchoredPosition.Y);
    }

    [Fact]
    public void DisablingTheViewStopsItsGlideAtOnce()
    {
        using var host = new HeadlessHost();
        var (scroll, content) = ScrollView(contentHeight: 20000f);
        host.Step();

        Ui.Press(host, Ui.Centre, Path(Ui.Centre, new Vector2(0, 50), 4));
        Ui.Release(host);
        // Disabled straight after the release, while the content still has speed; the position
        // read next must then hold for ten frames.
        scroll.Enabled = false;
        float y = content.AnchoredPosition.Y;
        host.Step(10);

        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.Equal(y, content.AnchoredPosition.Y);
    }

    /// <summary>
    /// Normalized 1 is the top and 0 the bottom, so y = (1 - normalized) × (1200 × scale - 400). At
    /// scale 2 and 0.25 that is 0.75 × 2000 = 1500; at scale 0.5 and 0.5 it is 0.5 × 200 = 100.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.25f, 600f)]
    [InlineData(1f, 1f, 0f)]
    [InlineData(1f, 0f, 800f)]
    [InlineData(2f, 0.25f, 1500f)]
    [InlineData(0.5f, 0.5f, 100f)]
    public void NormalizedPositionMapsBothWays(float scale, float normalized, float y)
    {
        using var host = new HeadlessHost();
        var (scroll, content) = ScrollView(scale: scale);
        host.Step();

        scroll.VerticalNormalizedPosition = normalized;
        Assert.Equal(y, content.AnchoredPosition.Y, 2);

        // Moves away first, so the value read back must come from the content's present position
        // and not from the one set above.
        content.AnchoredPosition = new Vector2(0, 333f);
        content.AnchoredPosition = new Vector2(0, y);
        Assert.Equal(normalized, scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(normalized, scroll.NormalizedPosition.Y, 4);
    }

    [Fact]
    public void TheWheelScrollsAndStopsAtTheEdges()
    {
        using var host = new HeadlessHost();
        var (scroll, content) = ScrollView();
        host.Step();

        host.Scroll(Ui.Centre, -1f);
        Assert.Equal(scroll.ScrollSensitivity, content.AnchoredPosition.Y, 3);
        // Three notches back after one forward would overshoot the top. The wheel stops dead at 0,
        // and at 800 below, without the pull past the edge that a drag allows.
        host.Scroll(Ui.Centre, 3f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
        host.Scroll(Ui.Centre, -100f);
        Assert.Equal(800f, content.AnchoredPosition.Y, 3);
    }
}
