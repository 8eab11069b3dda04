/*
 * Checks how positions and sizes pass down the object tree, for plain transforms, interface
 * rectangles and the canvas that scales them to the screen. Expected values are worked out by hand
 * from the parent's position, rotation, scale or size. Transform values are read straight after
 * they are set, with no frame between, whereas the canvas tests step the host once before they
 * read the fitted size.
 */
using System.Numerics;
using Casebook.Engine;

namespace Casebook.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, since rotation through sine and cosine leaves small rounding errors
    /// that an exact comparison would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-3f)
    {
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void WorldPositionComposesParentTranslationRotationAndScale()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalRotation = 90f;
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // Scale comes first, then rotation, then translation: (1, 0) doubles to (2, 0), turns to
        // (0, 2) and moves to (10, 2).
        Near(new Vector3(10, 2, 0), child.Transform.Position);
        // Setting the world position runs the same steps backwards: (10, 4) less the parent's (10,
        // 0) is (0, 4), which turns back to (4, 0) and halves to (2, 0).
        child.Transform.Position = new Vector3(10, 4, 0);
        Near(new Vector3(2, 0, 0), child.Transform.LocalPosition);
        // The child now sits at (10, 4) with its axes turned a quarter and doubled: (10, 2) lies one unit behind it.
        Near(new Vector3(-1, 0, 0), child.Transform.InverseTransformPoint(new Vector3(10, 2, 0)));
    }

    [Fact]
    public void MovingAParentMovesItsDescendants()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a");
        var b = new GameObject("b", a.Transform);
        var c = new GameObject("c", b.Transform);
        c.Transform.LocalPosition = new Vector3(1, 1, 0);
        // Reading the position before the move makes the engine work it out once. A result kept
        // from this read and not renewed when the grandparent moves would show up below as (1, 1).
        _ = c.Transform.Position;
        a.Transform.LocalPosition = new Vector3(5, 5, 0);
        Near(new Vector3(6, 6, 0), c.Transform.Position);
    }

    [Fact]
    public void RectTransformPlacesItsPivotRelativeToTheAnchors()
    {
        using var host = new HeadlessHost();
        var root = GameObject.CreateUI("root");
        root.RectTransform!.SizeDelta = new Vector2(1000, 500);
        var child = GameObject.CreateUI("child", root.Transform);
        var rt = child.RectTransform!;
        // The anchor is the root's upper-right corner and the pivot is the child's own. The local
        // position is therefore (500 - 50, 250 - 20), and the rectangle, measured from the pivot,
        // lies wholly to its lower left.
        rt.Place(new Vector2(1, 1), new Vector2(-50, -20), new Vector2(100, 40), pivot: new Vector2(1, 1));
        // Root pivot is its centre: its upper-right corner is at (500, 250).
        Near(new Vector3(450, 230, 0), rt.LocalPosition);
        Assert.Equal(new RectF(-100, -40, 100, 40), rt.Rect);

        // The insets are left, bottom, right and top. The width is 1000 - 10 - 30 = 960 and the
        // height 500 - 20 - 40 = 440. Across, the child runs from -490 to 470, with its centre at
        // -10; the position below is that centre, so the upper-right pivot set by Place no longer
        // applies.
        rt.Stretch(10, 20, 30, 40);
        Assert.Equal(new Vector2(960, 440), rt.Size);
        Near(new Vector3(-10, -10, 0), rt.LocalPosition);

        // A stretched child keeps its insets, not its size, so it grows with the root: 2000 - 40
        // by 1000 - 60.
        root.RectTransform.SizeDelta = new Vector2(2000, 1000);
        Assert.Equal(new Vector2(1960, 940), rt.Size);
    }

    [Fact]
    public void SettingLocalPositionOfARectTransformUpdatesItsAnchoredPosition()
    {
        using var host = new HeadlessHost();
        var root = GameObject.CreateUI("root");
        root.RectTransform!.SizeDelta = new Vector2(200, 200);
        var child = GameObject.CreateUI("child", root.Transform);
        child.RectTransform!.AnchorMin = child.RectTransform.AnchorMax = Vector2.Zero;
        // The anchors sit at the root's lower-left corner, (-100, -100) from its central pivot.
        // Local position zero is thus (100, 100) away from them, and that offset is what the
        // anchored position must become.
        child.Transform.LocalPosition = new Vector3(0, 0, 0);
        Assert.Equal(new Vector2(100, 100), child.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void SiblingOrderAndFindByPath()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var a = new GameObject("a", root.Transform);
        var b = new GameObject("b", root.Transform);
        new GameObject("leaf", b.Transform);
        a.Transform.SetAsLastSibling();
        Assert.Same(b.Transform, root.Transform.GetChild(0));
        Assert.Equal(1, a.Transform.GetSiblingIndex());
        Assert.NotNull(root.Transform.Find("b/leaf"));
        Assert.NotNull(GameObject.Find("root/b/leaf"));
        b.SetActive(false);
        // The global search passes over objects that are inactive through a parent, while the
        // search from a transform below still finds them.
        Assert.Null(GameObject.Find("leaf"));
        Assert.NotNull(root.Transform.Find("b/leaf"));
    }

    [Fact]
    public void ACanvasFitsTheScreenFromTheReferenceResolution()
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = HeadlessHost.NewTempFolder(), Seed = 1, ScreenWidth = 1280, ScreenHeight = 720 });
        var go = GameObject.CreateUI("Canvas");
        var canvas = go.AddComponent<Canvas>();
        // The canvas is fitted to the screen by the time one frame has run, so the step must come
        // before the size is read.
        host.Step();
        Assert.Equal(1280f / 1920f, canvas.ScaleFactor, 3);
        Assert.Equal(1920f, go.RectTransform!.Size.X, 1);
        Assert.Equal(1080f, go.RectTransform.Size.Y, 1);
        var corner = GameObject.CreateUI("corner", go.Transform).RectTransform!;
        // With a zero offset the pivot lies exactly on the upper-right anchor, whatever the pivot
        // is. Its world position shows that world units under the canvas are screen pixels,
        // counted from the lower left.
        corner.Place(Vector2.One, Vector2.Zero, new Vector2(10, 10));
        Near(new Vector3(1280, 720, 0), corner.Position, 0.01f);
    }

    /// <summary>
    /// The root size is the screen size divided by the scale. Matching height at 1920 × 800 gives
    /// 800 / 1080 = 0.741 and a width of 2592. The blend is the geometric mean of both ratios: at
    /// 1024 × 768, the root of 0.533 × 0.711 is 0.616, giving 1662.8 × 1247.1.
    /// </summary>
    [Theory]
    // Wider than the reference: the full reference height, more width.
    [InlineData(1920, 800, true, 2592f, 1080f)]
    [InlineData(2560, 1080, true, 2560f, 1080f)]
    // Taller than the reference, or the option off: the usual blend of width and height.
    [InlineData(1024, 768, true, 1662.8f, 1247.1f)]
    [InlineData(1920, 800, false, 2230.8f, 929.5f)]
    public void AWideScreenKeepsTheReferenceHeightUnlessToldOtherwise(int width, int height, bool matchHeightWhenWider, float rootW, float rootH)
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = HeadlessHost.NewTempFolder(), Seed = 1, ScreenWidth = width, ScreenHeight = height });
        var go = GameObject.CreateUI("Canvas");
        var canvas = go.AddComponent<Canvas>();
        // The option has to be set before the step that fits the canvas.
        canvas.MatchHeightWhenWider = matchHeightWhenWider;
        host.Step();
        Assert.Equal(rootW, go.RectTransform!.Size.X, 0);
        Assert.Equal(rootH, go.RectTransform.Size.Y, 0);
    }
}
