/*
 * Builds small scenes on a headless host, runs a frame and checks the draw list that
 * RenderCollector fills: order, culling, opacity, clipping and screen mapping. Each test creates
 * its host first, then builds objects with Canvas, Panel and MainCamera, and passes the host to
 * Collect. Expected positions are worked out by hand in top-left screen pixels, while element
 * positions are given with y pointing up. Names reduces a list to the names of its source objects,
 * so order and omission are checked in one comparison.
 */
using System.Numerics;
using Casebook.Engine;

namespace Casebook.Engine.Tests.Rendering;

public class CollectorTests
{
    // The headless screen is 1920×1080, so an overlay canvas is one pixel per unit with its origin at the centre.

    private static GameObject Canvas(string name, int sortingOrder = 0, CanvasRenderMode mode = CanvasRenderMode.ScreenSpaceOverlay)
    {
        var go = GameObject.CreateUI(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = mode;
        canvas.SortingOrder = sortingOrder;
        return go;
    }

    /// <summary>
    /// Anchored at the parent's centre, so pos is the offset from that centre with y up: (200, 100)
    /// under a parent centred on screen lands at pixel (1160, 440). Without a colour the panel is
    /// opaque white, which keeps it visible to the collector.
    /// </summary>
    private static Image Panel(string name, Transform parent, Vector2 pos, Vector2 size, Color? color = null)
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform!.Place(new Vector2(0.5f, 0.5f), pos, size);
        var img = go.AddComponent<Image>();
        img.Color = color ?? Color.White;
        return img;
    }

    /// <summary>Runs a frame (canvases are fitted and ordered as it begins), then collects.</summary>
    private static DrawList Collect(HeadlessHost host)
    {
        // Every call advances the host by one more frame and fills a fresh list, so a test may
        // change the scene and collect again.
        host.Step();
        var list = new DrawList();
        RenderCollector.Collect(host, list);
        return list;
    }

    private static string[] Names(DrawList list)
    {
        var names = new string[list.Count];
        // Relies on each command having a source; one without would throw here instead of showing
        // up as a wrong name.
        for (int i = 0; i < list.Count; i++) names[i] = list[i].Source!.Name;
        return names;
    }

    private static Camera MainCamera()
    {
        var go = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// Creation order and SortingOrder both disagree with the expected list on purpose. Late is
    /// created first but has the highest overlay order, so it ends last. CameraCanvas has order 99
    /// yet precedes the overlays, because camera-space canvases come before them. Early and Tie
    /// share order 1 and keep their creation order.
    /// </summary>
    [Fact]
    public void WorldSpritesComeFirstThenCanvasesInDrawingOrderEachDepthFirst()
    {
        using var host = new HeadlessHost();
        MainCamera();
        var late = Canvas("Late", sortingOrder: 2);
        Panel("late", late.Transform, Vector2.Zero, new Vector2(50, 50));
        var early = Canvas("Early", sortingOrder: 1);
        var parent = Panel("parent", early.Transform, Vector2.Zero, new Vector2(200, 200));
        var child = Panel("child", parent.Transform, Vector2.Zero, new Vector2(50, 50));
        // Nested two levels below "parent" and created before "second", so a breadth-first walk
        // would put "second" ahead of it and fail.
        Panel("grandchild", child.Transform, Vector2.Zero, new Vector2(20, 20));
        Panel("second", parent.Transform, Vector2.Zero, new Vector2(50, 50));
        var tie = Canvas("Tie", sortingOrder: 1);
        Panel("tie", tie.Transform, Vector2.Zero, new Vector2(50, 50));
        var cameraCanvas = Canvas("CameraCanvas", sortingOrder: 99, CanvasRenderMode.ScreenSpaceCamera);
        Panel("oncamera", cameraCanvas.Transform, Vector2.Zero, new Vector2(50, 50));
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.FromSvg("dot", "<svg/>", new Vector2(10, 10));

        Assert.Equal(new[] { "sprite", "oncamera", "parent", "child", "grandchild", "second", "tie", "late" }, Names(Collect(host)));
        // Child 1 is "second". Moving it to the front must also keep "grandchild" directly behind
        // "child". The slice 2..6 skips "sprite" and "oncamera" and stops before "tie".
        parent.Transform.GetChild(1).SetAsFirstSibling();
        Assert.Equal(new[] { "parent", "second", "child", "grandchild" }, Names(Collect(host))[2..6]);
    }

    /// <summary>
    /// Each object is left out for a different reason, and the two survivors mark the limits of the
    /// rules. Deactivating an object hides its whole subtree, while disabling a graphic hides that
    /// graphic alone, so "underDisabled" is still drawn.
    /// </summary>
    [Fact]
    public void InactiveObjectsDisabledGraphicsAndInvisibleOnesAreSkipped()
    {
        using var host = new HeadlessHost();
        var root = Canvas("Canvas");
        var hidden = Panel("hidden", root.Transform, Vector2.Zero, new Vector2(100, 100));
        Panel("underHidden", hidden.Transform, Vector2.Zero, new Vector2(10, 10));
        hidden.GameObject.SetActive(false);
        var disabled = Panel("disabled", root.Transform, Vector2.Zero, new Vector2(100, 100));
        disabled.Enabled = false;
        Panel("underDisabled", disabled.Transform, Vector2.Zero, new Vector2(10, 10));
        Panel("clear", root.Transform, Vector2.Zero, new Vector2(100, 100), Color.Clear);
        var frame = Panel("frame", root.Transform, Vector2.Zero, new Vector2(100, 100), Color.Clear);
        // The fill is fully transparent, but the outline still paints, so this panel must stay in
        // the list, unlike "clear".
        frame.OutlineWidth = 4f;
        var empty = Panel("emptyFill", root.Transform, Vector2.Zero, new Vector2(100, 100));
        empty.Type = ImageType.Filled;
        empty.FillAmount = 0f;
        // Its centre is at x = 960 + 2000 = 2960, so its left edge at 2910 is well past the
        // screen's right edge at 1920.
        Panel("offscreen", root.Transform, new Vector2(2000, 0), new Vector2(100, 100));
        var sleeper = new GameObject("sleeping").AddComponent<SpriteRenderer>();
        sleeper.Sprite = Sprite.FromSvg("dot", "<svg/>", new Vector2(10, 10));
        sleeper.Enabled = false;

        Assert.Equal(new[] { "underDisabled", "frame" }, Names(Collect(host)));
    }

    /// <summary>
    /// A graphic's alpha is its own colour's alpha times that of each group from its object
    /// upwards. For "inner" that is 0.8 × 0.5 × 0.5 = 0.2, and its opaque outline gets 0.5 × 0.5 =
    /// 0.25. "leaf" has no group and inherits the same 0.25.
    /// </summary>
    [Fact]
    public void CanvasGroupAlphasMultiplyUnlessAGroupIgnoresItsParents()
    {
        using var host = new HeadlessHost();
        var root = Canvas("Canvas");
        var outer = Panel("outer", root.Transform, Vector2.Zero, new Vector2(100, 100));
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = Panel("inner", outer.Transform, Vector2.Zero, new Vector2(50, 50), new Color(1, 0, 0, 0.8f));
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        inner.OutlineWidth = 2f;
        inner.OutlineColor = Color.Black;
        var leaf = Panel("leaf", inner.Transform, Vector2.Zero, new Vector2(10, 10));
        var own = Panel("own", outer.Transform, Vector2.Zero, new Vector2(50, 50));
        var ownGroup = own.GameObject.AddComponent<CanvasGroup>();
        ownGroup.Alpha = 0.9f;
        // Cuts the chain above this group: the result is 0.9, not 0.9 × 0.5 = 0.45.
        ownGroup.IgnoreParentGroups = true;
        var off = Panel("offGroup", outer.Transform, Vector2.Zero, new Vector2(50, 50));
        // A disabled group adds nothing of its own and does not break the chain, so "offGroup"
        // keeps the 0.5 from "outer".
        off.GameObject.AddComponent<CanvasGroup>().Enabled = false;

        var list = Collect(host);
        Assert.Equal(new[] { "outer", "inner", "leaf", "own", "offGroup" }, Names(list));
        Assert.Equal(0.5f, list[0].Color.A, 4);
        Assert.Equal(new Color(1, 0, 0, 0.2f), list[1].Color);
        Assert.Equal(0.25f, list[1].OutlineColor.A, 4);
        Assert.Equal(0.25f, list[2].Color.A, 4);
        Assert.Equal(0.9f, list[3].Color.A, 4);
        Assert.Equal(0.5f, list[4].Color.A, 4);
    }

    /// <summary>
    /// A mask clips the descendants of its object, not the graphic on the object itself: "outer" is
    /// unclipped, and "inner" is clipped by the outer mask only. "inside" gets the intersection of
    /// both.
    /// </summary>
    [Fact]
    public void MasksIntersectTheirScreenRectanglesAndCullWhatFallsOutside()
    {
        using var host = new HeadlessHost();
        var root = Canvas("Canvas");
        // Screen (top-left origin): the outer mask covers x 760..1160, y 440..640.
        var outer = Panel("outer", root.Transform, new Vector2(0, 0), new Vector2(400, 200));
        outer.GameObject.AddComponent<RectMask2D>();
        // The inner mask covers x 1060..1260, y 340..540: the overlap is x 1060..1160, y 440..540.
        var inner = Panel("inner", outer.Transform, new Vector2(200, 100), new Vector2(200, 200));
        inner.GameObject.AddComponent<RectMask2D>();
        Panel("inside", inner.Transform, Vector2.Zero, new Vector2(50, 50));
        // Centred at x = 1160 - 150 = 1010, it covers 985..1035. That is within the outer mask but
        // left of the overlap's edge at 1060, so only the inner mask can cull it.
        Panel("culled", inner.Transform, new Vector2(-150, 0), new Vector2(50, 50));
        Panel("sibling", root.Transform, Vector2.Zero, new Vector2(50, 50));

        var list = Collect(host);
        Assert.Equal(new[] { "outer", "inner", "inside", "sibling" }, Names(list));
        Assert.False(list[0].Clipped);
        Assert.True(list[1].Clipped);
        Assert.Equal(new RectF(760, 440, 400, 200), list[1].Clip);
        Assert.Equal(new RectF(1060, 440, 100, 100), list[2].Clip);
        Assert.False(list[3].Clipped);
        // An unclipped command still carries a usable rectangle, the full screen.
        Assert.Equal(new RectF(0, 0, 1920, 1080), list[3].Clip);
    }

    [Fact]
    public void MatrixMapsARotatedScaledElementToTopLeftScreenPixels()
    {
        using var host = new HeadlessHost();
        var root = Canvas("Canvas");
        var img = Panel("turned", root.Transform, new Vector2(300, 200), new Vector2(100, 50));
        // Scale applies before rotation. The corner (-50, -25) becomes (-100, -25) when scaled and
        // (25, -100) when turned by 90 degrees; with y flipped for the screen it lands at (1260 +
        // 25, 340 + 100) = (1285, 440).
        img.Transform.LocalRotation = 90f;
        img.Transform.LocalScale = new Vector3(2, 1, 1);
        img.CornerRadius = 10f;
        img.OutlineWidth = 100f;

        var cmd = Collect(host)[0];
        // The rectangle stays in the element's own unscaled units; scale, rotation and position
        // are carried by ToScreen alone.
        Assert.Equal(new RectF(-50, -25, 100, 50), cmd.Rect);
        // Centre (960 + 300, 540 + 200) up; x axis (doubled) turned to point up, y axis to point left.
        Near(new Vector2(1260, 340), Vector2.Transform(Vector2.Zero, cmd.ToScreen));
        Near(new Vector2(1285, 440), Vector2.Transform(new Vector2(-50, -25), cmd.ToScreen));
        Near(new Vector2(1235, 240), Vector2.Transform(new Vector2(50, 25), cmd.ToScreen));
        // Sizes on screen: radius scaled by √2, outline held to half the shorter side (50 px).
        Assert.Equal(10f * MathF.Sqrt(2f), cmd.CornerRadius, 3);
        Assert.Equal(25f, cmd.OutlineWidth, 3);
    }

    /// <summary>
    /// An orthographic size of 5 shows 10 units over 1080 pixels, which gives 108 pixels per unit.
    /// Sprites are added out of order so that SortingOrder has to decide the sequence.
    /// </summary>
    [Fact]
    public void CameraSpacesMapThroughTheCameraAndWorldSpritesSortAndCull()
    {
        using var host = new HeadlessHost();
        var cam = MainCamera();
        cam.OrthographicSize = 5f;
        cam.BackgroundColor = Color.Blue;
        cam.Transform.LocalPosition = new Vector3(1, 0, -10);
        var art = Sprite.FromSvg("dot", "<svg/>", new Vector2(100, 100));
        // Places a sprite at a world position; the objects have no parent, so the local position
        // is the world position.
        SpriteRenderer Add(string name, Vector2 pos, int order)
        {
            var r = new GameObject(name).AddComponent<SpriteRenderer>();
            r.Transform.LocalPosition = new Vector3(pos, 0);
            r.Sprite = art;
            r.SortingOrder = order;
            return r;
        }
        Add("front", new Vector2(2, 1), 5).FlipX = true;
        Add("back", new Vector2(0, 0), -1);
        Add("middle", new Vector2(1, 0), 0);
        // Half the visible width is 5 × 1920 / 1080, about 8.9 units, so around the camera's x of
        // 1 the view ends near 9.9 and x = 50 is far outside.
        Add("gone", new Vector2(50, 0), 0);

        var list = Collect(host);
        Assert.Equal(Color.Blue, list.Background);
        Assert.Equal(new[] { "back", "middle", "front" }, Names(list));
        // 108 pixels per unit; the camera looks at (1, 0).
        var front = list[2];
        Near(new Vector2(960 + 108, 540 - 108), Vector2.Transform(Vector2.Zero, front.ToScreen));
        // Half a unit is 54 pixels: from the sprite's centre at (1068, 432) the point lies 54 to
        // the left and 54 up, at (1014, 378).
        Near(new Vector2(960 + 54, 540 - 162), Vector2.Transform(new Vector2(-0.5f, 0.5f), front.ToScreen));
        // FlipX shows in the texture coordinates only: they start at the right edge and run back
        // by a width of -1. The matrix is not mirrored, as the point above confirms.
        Assert.Equal(new RectF(1, 0, -1, 1), front.Uv);
        Assert.Equal(DrawKind.WorldSprite, front.Kind);
    }

    /// <summary>
    /// "blank" holds nothing but spaces, so it yields no command.
    /// </summary>
    [Fact]
    public void TextCommandsCarryTheirLayoutAndAScreenShadow()
    {
        using var host = new HeadlessHost();
        var root = Canvas("Canvas");
        var go = GameObject.CreateUI("label", root.Transform);
        go.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 100));
        var text = go.AddComponent<Text>();
        text.Value = "Énigme à Dakar";
        text.Color = new Color(1, 1, 1, 0.5f);
        text.ShadowColor = new Color(0, 0, 0, 0.8f);
        text.ShadowOffset = new Vector2(3, -2);
        var blank = GameObject.CreateUI("blank", root.Transform).AddComponent<Text>();
        blank.Value = "   ";

        var list = Collect(host);
        Assert.Equal(new[] { "label" }, Names(list));
        var cmd = list[0];
        Assert.Equal(DrawKind.Text, cmd.Kind);
        // The command must refer to the very layout that TextLayout.For returns, not to an equal
        // copy.
        Assert.Same(TextLayout.For(text), cmd.Text);
        // The shadow fades with the text: 0.8 × 0.5 = 0.4.
        Assert.Equal(0.4f, cmd.ShadowColor.A, 4);
        // The y offset changes sign because the text's offset points up and the screen's y axis
        // points down.
        Assert.Equal(new Vector2(3, 2), cmd.ShadowOffset);
    }

    /// <summary>
    /// The 50×100 art already fills the height of the 200×100 box, so it keeps its size and leaves
    /// 150 units of width free. The rectangle is measured from the pivot; with the pivot on the
    /// left edge the art starts at x = 0 and all the free width falls on the right.
    /// </summary>
    [Fact]
    public void PreserveAspectLetterboxesByThePivot()
    {
        using var host = new HeadlessHost();
        var root = Canvas("Canvas");
        var img = Panel("pic", root.Transform, Vector2.Zero, new Vector2(200, 100));
        img.Sprite = Sprite.FromSvg("tall", "<svg/>", new Vector2(50, 100));
        img.PreserveAspect = true;
        img.RectTransform!.Pivot = new Vector2(0f, 0.5f);

        var cmd = Collect(host)[0];
        Assert.Equal(DrawKind.Quad, cmd.Kind);
        Assert.Equal(new RectF(0, -50, 50, 100), cmd.Rect);
    }

    /// <summary>
    /// Allows a hundredth of a pixel for rounding in the matrix products. A NaN coordinate makes
    /// the comparison false, so it fails too.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Only a page that paints every screen pixel opaquely may drop what came before it, and only
    /// within its own canvas. "translucent" lets the map show through, "rounded" leaves the corners
    /// open, and "smaller" leaves a strip of 10 pixels on either side. "other canvas" therefore
    /// stays in all four cases.
    /// </summary>
    [Theory]
    [InlineData("opaque", true)]
    [InlineData("translucent", false)]
    [InlineData("rounded", false)]
    [InlineData("smaller", false)]
    public void AnOpaqueFullScreenPageDropsWhatItsCanvasPaintedBeforeIt(string page, bool hides)
    {
        using var host = new HeadlessHost();
        MainCamera();
        var below = Canvas("Below", sortingOrder: 0);
        Panel("other canvas", below.Transform, Vector2.Zero, new Vector2(50, 50));
        var ui = Canvas("Ui", sortingOrder: 1);
        Panel("map", ui.Transform, Vector2.Zero, new Vector2(400, 400));
        var cover = Panel("page", ui.Transform, Vector2.Zero, new Vector2(page == "smaller" ? 1900 : 1920, 1080),
            page == "translucent" ? new Color(0f, 0f, 0f, 0.9f) : Color.Black);
        if (page == "rounded") cover.CornerRadius = 20f;
        // Painted after the page, so it must survive even when the page hides the map.
        Panel("on page", cover.Transform, Vector2.Zero, new Vector2(100, 100));

        string[] expected = hides ? ["other canvas", "page", "on page"] : ["other canvas", "map", "page", "on page"];
        Assert.Equal(expected, Names(Collect(host)));
    }
}
