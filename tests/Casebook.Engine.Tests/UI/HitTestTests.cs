/*
 * Checks which object lies under a screen point. Each test builds canvases, boxes or colliders,
 * steps the host once, then asks the host's pointer for the topmost object, or for all objects
 * from front to back. Points are offsets from the screen centre, chosen to fall just inside or
 * outside a rectangle. Interface elements come before colliders, and among elements the canvas
 * order decides first, then the drawing order within the canvas.
 */
using System.Numerics;
using Casebook.Engine;

namespace Casebook.Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// Large enough to cover the screen centre even when moved 100 to the side, as box b is: it
    /// spans -50 to 250.
    /// </summary>
    private static readonly Vector2 Big = new(300, 300);

    [Fact]
    public void TopmostFollowsCanvasOrderThenReverseDrawingOrder()
    {
        using var host = new HeadlessHost();
        var high = Ui.Canvas("High", sortingOrder: 5);
        var low = Ui.Canvas("Low", sortingOrder: 0);
        Ui.Box("lowBox", low.Transform, Vector2.Zero, Big);
        var a = Ui.Box("a", high.Transform, Vector2.Zero, Big);
        Ui.Box("aChild", a.Transform, Vector2.Zero, new Vector2(50, 50));
        var b = Ui.Box("b", high.Transform, new Vector2(100, 0), Big);
        host.Step();

        Assert.Equal("b", host.Pointer.TopmostAt(Ui.Centre)?.Name);
        var all = new List<GameObject>();
        host.Pointer.RaycastAll(Ui.Centre, all);
        // The higher canvas comes first. Within it the later sibling b lies over a, and a child
        // lies over its own parent, so aChild precedes a.
        Assert.Equal(["b", "aChild", "a", "lowBox"], all.Select(g => g.Name));

        // There is no step before the next query: deactivating an object takes it out of the hit
        // test at once.
        b.GameObject.SetActive(false);
        Assert.Equal("aChild", host.Pointer.TopmostAt(Ui.Centre)?.Name);

        // Raising Low to 10 puts it above High at 5, so its only box now wins.
        low.SortingOrder = 10;
        host.Step();
        Assert.Equal("lowBox", host.Pointer.TopmostAt(Ui.Centre)?.Name);
    }

    [Fact]
    public void CanvasesAreOrderedCameraCanvasesByDepthThenOverlaysBySortingOrder()
    {
        using var host = new HeadlessHost();
        var near = Ui.MainCamera();
        var far = new GameObject("Far").AddComponent<Camera>();
        // The greater depth places this camera's canvas after those of the main camera, although
        // its sorting order of -5 is the lowest of all.
        far.Depth = 1;
        Ui.Canvas("OverlayLate", sortingOrder: 0);
        Ui.Canvas("OverlayEarly", sortingOrder: -1);
        var onFar = Ui.Canvas("OnFar", sortingOrder: -5);
        onFar.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        onFar.WorldCamera = far;
        // No WorldCamera is set on this canvas, yet it is ordered with those of the main camera.
        var first = Ui.Canvas("OnNearFirst", sortingOrder: 3);
        first.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        // Same camera and same sorting order as the canvas before it, so the order of creation
        // decides.
        var second = Ui.Canvas("OnNearSecond", sortingOrder: 3);
        second.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        second.WorldCamera = near;
        Ui.Canvas("Off").Enabled = false;
        host.Step();

        // The list runs from back to front, the reverse of the hit order; the disabled canvas is
        // not in it.
        Assert.Equal(["OnNearFirst", "OnNearSecond", "OnFar", "OverlayEarly", "OverlayLate"], host.Canvases.Canvases.Select(c => c.Name));
    }

    /// <summary>
    /// The first argument selects a change in the switch below. "nothing changed" matches no case
    /// and serves as the control: it shows that the top box is hit when left alone.
    /// </summary>
    [Theory]
    [InlineData("raycast target off", "under")]
    [InlineData("group lets raycasts through", "under")]
    [InlineData("child group ignores the group above", "top")]
    [InlineData("graphic disabled", "under")]
    [InlineData("scaled to nothing", "under")]
    [InlineData("nothing changed", "top")]
    public void ElementsCanLetThePointerThrough(string how, string expected)
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        Ui.Box("under", canvas.Transform, Vector2.Zero, Big);
        var group = Ui.Node("Group", canvas.Transform, Vector2.Zero, Big);
        // A node between group and box gives the case with two CanvasGroups a place for the second
        // one.
        var inner = Ui.Node("Inner", group, Vector2.Zero, Big);
        var top = Ui.Box("top", inner, Vector2.Zero, new Vector2(100, 100));
        switch (how)
        {
            case "raycast target off":
                top.RaycastTarget = false;
                break;
            case "group lets raycasts through":
                group.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case "child group ignores the group above":
                group.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                // The outer group still lets raycasts through, but the inner one stops that
                // setting from reaching the box.
                inner.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
                break;
            case "graphic disabled":
                top.Enabled = false;
                break;
            case "scaled to nothing":
                top.Transform.LocalScale = Vector3.Zero;
                break;
        }
        host.Step();
        Assert.Equal(expected, host.Pointer.TopmostAt(Ui.Centre)?.Name);
    }

    /// <summary>
    /// The bar reaches 100 along and 20 across from its centre. Turned by 90 degrees it misses (80,
    /// 0) and is hit at (0, 80), and a turned parent has the same effect. At half scale it reaches
    /// only 50, so 80 misses; at double scale it reaches 200, so 180 hits. At 45 degrees the point
    /// (60, 60) lies about 85 along the bar, still within 100.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 80f, 0f, true)]
    [InlineData(90f, 1f, 0f, 80f, 0f, false)]
    [InlineData(90f, 1f, 0f, 0f, 80f, true)]
    [InlineData(0f, 0.5f, 0f, 80f, 0f, false)]
    [InlineData(0f, 2f, 0f, 180f, 0f, true)]
    [InlineData(0f, 1f, 90f, 0f, 80f, true)]
    [InlineData(0f, 1f, 90f, 80f, 0f, false)]
    [InlineData(45f, 1f, 0f, 60f, 60f, true)]
    public void RotatedAndScaledElementsAreHitInTheirOwnRectangle(float rotation, float scale, float parentRotation, float dx, float dy, bool hit)
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var parent = Ui.Node("Parent", canvas.Transform, Vector2.Zero, Big);
        parent.LocalRotation = parentRotation;
        var bar = Ui.Box("bar", parent, Vector2.Zero, new Vector2(200, 40));
        bar.Transform.LocalRotation = rotation;
        bar.Transform.LocalScale = new Vector3(scale, scale, 1);
        host.Step();
        // A miss must give null: the parent node also covers these points, but a plain node is not
        // a hit target.
        Assert.Equal(hit ? "bar" : null, host.Pointer.TopmostAt(Ui.Centre + new Vector2(dx, dy))?.Name);
    }

    [Fact]
    public void MasksClipHitsToTheirRectangle()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var viewport = Ui.Node("Viewport", canvas.Transform, Vector2.Zero, new Vector2(200, 200));
        var mask = viewport.GameObject.AddComponent<RectMask2D>();
        // The picture sits one level further down, so the mask has to reach descendants and not
        // just direct children.
        var inner = Ui.Node("Inner", viewport, Vector2.Zero, new Vector2(600, 600));
        Ui.Box("picture", inner, Vector2.Zero, new Vector2(600, 600));
        host.Step();

        Assert.Equal("picture", host.Pointer.TopmostAt(Ui.Centre + new Vector2(50, 0))?.Name);
        // 250 is inside the picture, which reaches 300, but outside the mask, which reaches 100.
        Assert.Null(host.Pointer.TopmostAt(Ui.Centre + new Vector2(250, 0)));
        // With the mask disabled the same point hits straight away, without a step.
        mask.Enabled = false;
        Assert.Equal("picture", host.Pointer.TopmostAt(Ui.Centre + new Vector2(250, 0))?.Name);
    }

    [Fact]
    public void CollidersAreHitWhereNoInterfaceElementCoversThem()
    {
        using var host = new HeadlessHost();
        Ui.MainCamera(orthographicSize: 5f); // 108 pixels per world unit
        var clue = new GameObject("Clue");
        clue.Transform.Position = new Vector3(2, 0, 0);
        clue.AddComponent<BoxCollider2D>().Size = Vector2.One;
        var log = clue.AddComponent<PointerLog>();
        var hud = Ui.Canvas("Hud");
        var panel = Ui.Box("panel", hud.Transform, new Vector2(216, 0), new Vector2(100, 100));
        host.Step();
        // World x = 2 at 108 pixels a unit is 216 pixels, the same place as the panel's centre.
        var onClue = Ui.Centre + new Vector2(216, 0);

        Assert.Equal("panel", host.Pointer.TopmostAt(onClue)?.Name);
        Assert.True(host.Pointer.IsPointerOverInterface(onClue));
        // The panel takes this tap, so the collider behind it must not log a click.
        host.Tap(onClue);
        Assert.Equal(0, log.Count("click"));

        panel.GameObject.SetActive(false);
        Assert.Equal("Clue", host.Pointer.TopmostAt(onClue)?.Name);
        host.Tap(onClue);
        Assert.Equal(1, log.Count("click"));
        Assert.False(host.Pointer.IsPointerOverInterface());
        // The collider is one unit wide and reaches 54 pixels from its centre, so 100 to the side
        // is empty.
        Assert.Null(host.Pointer.TopmostAt(onClue + new Vector2(100, 0)));
    }

    [Fact]
    public void CameraCanvasElementsAreHitThroughTheirCamera()
    {
        using var host = new HeadlessHost();
        var cam = Ui.MainCamera();
        // Moving the camera off the origin shows that the canvas goes with it: the badge is still
        // found at its offset from the screen centre.
        cam.Transform.Position = new Vector3(10, 0, -10);
        var canvas = Ui.Canvas("World Hud");
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        Ui.Box("badge", canvas.Transform, new Vector2(300, -200), new Vector2(100, 100));
        host.Step();
        Assert.Equal("badge", host.Pointer.TopmostAt(Ui.Centre + new Vector2(300, -200))?.Name);
        // The badge reaches only 50 from its own centre, so nothing covers the middle of the
        // screen.
        Assert.Null(host.Pointer.TopmostAt(Ui.Centre));
    }
}
