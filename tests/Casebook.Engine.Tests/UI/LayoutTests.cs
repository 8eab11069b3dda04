/*
 * Checks the layout groups and the fitters that size or place rectangles. Each test builds nodes
 * with sizes that differ from the expected ones, sets up a group or fitter, and steps the host so
 * that the layout runs. Placement then turns each child's local coordinates into left, top, width
 * and height from the parent's top-left corner, and AssertPlacements compares these with a flat
 * array of expected numbers. The safe area test reads world corners instead, since its result is
 * defined by the screen.
 */
using System.Numerics;
using Casebook.Engine;

namespace Casebook.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>A child's rectangle as (left, top, width, height) measured from its parent's top-left corner.</summary>
    private static Vector4 Placement(RectTransform child)
    {
        // The child must have a RectTransform as its parent; with any other parent the cast
        // throws.
        var parent = (RectTransform)child.Parent!;
        var pr = parent.Rect;
        var r = child.Rect;
        var p = child.LocalPosition;
        // LocalPosition is the child's pivot in the parent's space, and Rect lies around that
        // pivot, so their sum gives the edges. Local y points up, so the top distance is the
        // parent's top minus the child's. In a centred 500×100 parent, a 100×40 child at (-190,
        // 25) gives left -190 - 50 + 250 = 10 and top 50 - (25 + 20) = 5. Rotation and scale are
        // not taken into account.
        return new Vector4(p.X + r.XMin - pr.XMin, pr.YMax - (p.Y + r.YMax), r.Width, r.Height);
    }

    /// <summary>
    /// The array holds four numbers per child, in the order of the list, and must be long enough
    /// for all of them. The tolerance applies to the four differences together, which absorbs the
    /// rounded thirds in the test data.
    /// </summary>
    private static void AssertPlacements(IReadOnlyList<RectTransform> children, float[] expected)
    {
        for (int i = 0; i < children.Count; i++)
        {
            var actual = Placement(children[i]);
            var want = new Vector4(expected[i * 4], expected[i * 4 + 1], expected[i * 4 + 2], expected[i * 4 + 3]);
            Assert.True(Vector4.Distance(want, actual) < 0.01f, $"{children[i].Name}: expected {want}, got {actual}");
        }
    }

    /// <summary>Three laid-out children of preferred sizes 100, 50 and 80 along the axis (40 across), then an
    /// inactive child and one that ignores layout, which must not count.</summary>
    private static List<RectTransform> Children(Transform group, bool vertical)
    {
        var list = new List<RectTransform>();
        foreach (var (name, size) in new[] { ("one", 100f), ("two", 50f), ("three", 80f) })
        {
            // The starting size of 30×30 matches no preferred size, so a child that the group left
            // alone would fail the comparison.
            var rt = Ui.Node(name, group, Vector2.Zero, new Vector2(30, 30));
            var element = rt.GameObject.AddComponent<LayoutElement>();
            element.PreferredWidth = vertical ? 40f : size;
            element.PreferredHeight = vertical ? size : 40f;
            list.Add(rt);
        }
        // This node and the next are much larger than the others, so counting either would visibly
        // shift the row or column. Neither is returned, as no placement is expected for them.
        Ui.Node("hidden", group, Vector2.Zero, new Vector2(500, 500)).GameObject.SetActive(false);
        Ui.Node("free", group, Vector2.Zero, new Vector2(500, 500)).GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        return list;
    }

    /// <summary>
    /// The children need 230 plus two gaps, 250 of the inner 480. Expanding shares the spare 230,
    /// so each gains 76.667. Centred, the row starts at 10 + 230 / 2 = 125, and the top is 5 + (90
    /// - 40) / 2 = 30. At the bottom right it starts at 490 - 250 = 240; reversed, the third child
    /// takes that place and the first ends up at 390.
    /// </summary>
    [Theory]
    // x, y, width, height of each child, from the top-left; padding 10 left/right, 5 top/bottom, spacing 10, 500×100.
    [InlineData(false, TextAlignment.TopLeft, false, new[] { 10f, 5, 100, 40, 120, 5, 50, 40, 180, 5, 80, 40 })]
    [InlineData(true, TextAlignment.TopLeft, false, new[] { 10f, 5, 176.667f, 40, 196.667f, 5, 126.667f, 40, 333.333f, 5, 156.667f, 40 })]
    [InlineData(false, TextAlignment.Center, false, new[] { 125f, 30, 100, 40, 235, 30, 50, 40, 295, 30, 80, 40 })]
    [InlineData(false, TextAlignment.BottomRight, true, new[] { 390f, 55, 100, 40, 330, 55, 50, 40, 240, 55, 80, 40 })]
    public void HorizontalGroupPlacesChildrenInARow(bool expand, TextAlignment alignment, bool reverse, float[] expected)
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var row = Ui.Node("Row", canvas.Transform, Vector2.Zero, new Vector2(500, 100));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new Padding(10, 10, 5, 5);
        group.Spacing = 10;
        group.ChildForceExpandWidth = expand;
        // Expansion across the row is off, so the children keep their preferred height of 40 and
        // the vertical part of the alignment can be seen.
        group.ChildForceExpandHeight = false;
        group.ChildAlignment = alignment;
        group.ReverseArrangement = reverse;
        var children = Children(row, vertical: false);
        host.Step();
        AssertPlacements(children, expected);
    }

    /// <summary>
    /// The children need 230 plus two gaps of 20, 270 of the inner 490. Aligned to the bottom, the
    /// stack starts at 495 - 270 = 225, and each child is centred across at 5 + (90 - 40) / 2 = 30.
    /// Expanding shares the spare 220, so each gains 73.333 and the second starts at 5 + 173.333 +
    /// 20 = 198.333.
    /// </summary>
    [Theory]
    // 100×500, padding 5 all round, spacing 20; across, children fill the inner width when forced to expand.
    [InlineData(false, true, TextAlignment.TopLeft, new[] { 5f, 5, 90, 100, 5, 125, 90, 50, 5, 195, 90, 80 })]
    [InlineData(false, false, TextAlignment.Bottom, new[] { 30f, 225, 40, 100, 30, 345, 40, 50, 30, 415, 40, 80 })]
    [InlineData(true, false, TextAlignment.TopLeft, new[] { 5f, 5, 40, 173.333f, 5, 198.333f, 40, 123.333f, 5, 341.667f, 40, 153.333f })]
    public void VerticalGroupStacksChildren(bool expandHeight, bool expandWidth, TextAlignment alignment, float[] expected)
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var column = Ui.Node("Column", canvas.Transform, Vector2.Zero, new Vector2(100, 500));
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = Padding.All(5);
        group.Spacing = 20;
        group.ChildForceExpandHeight = expandHeight;
        group.ChildForceExpandWidth = expandWidth;
        group.ChildAlignment = alignment;
        var children = Children(column, vertical: true);
        host.Step();
        AssertPlacements(children, expected);
    }

    /// <summary>
    /// Columns are 110 apart and rows 60. From the lower right corner the cells fill leftwards,
    /// then upwards, so the last two are in the top row. With a vertical axis and two rows, they
    /// fill each column before the next. In the flexible grid three columns fit, as 3 × 100 + 20 =
    /// 320 while a fourth would need 430; the 320×110 block is then centred at left 40 and top 145.
    /// </summary>
    [Theory]
    // Five 100×50 cells with spacing 10 in a 400×400 grid; left and top of each.
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 3, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, TextAlignment.TopLeft,
        new[] { 0f, 0, 110, 0, 220, 0, 0, 60, 110, 60 })]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 3, GridLayoutGroup.Corner.LowerRight, GridLayoutGroup.Axis.Horizontal, TextAlignment.TopLeft,
        new[] { 220f, 60, 110, 60, 0, 60, 220, 0, 110, 0 })]
    [InlineData(GridLayoutGroup.Constraint.FixedRowCount, 2, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, TextAlignment.TopLeft,
        new[] { 0f, 0, 0, 60, 110, 0, 110, 60, 220, 0 })]
    [InlineData(GridLayoutGroup.Constraint.Flexible, 1, GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, TextAlignment.Center,
        new[] { 40f, 145, 150, 145, 260, 145, 40, 205, 150, 205 })]
    public void GridPlacesCellsFromItsStartCorner(GridLayoutGroup.Constraint constraint, int count, GridLayoutGroup.Corner corner,
        GridLayoutGroup.Axis axis, TextAlignment alignment, float[] expected)
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var gridRect = Ui.Node("Grid", canvas.Transform, Vector2.Zero, new Vector2(400, 400));
        var grid = gridRect.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 10);
        grid.CellConstraint = constraint;
        grid.ConstraintCount = count;
        grid.StartCorner = corner;
        grid.StartAxis = axis;
        grid.ChildAlignment = alignment;
        var cells = new List<RectTransform>();
        // The 7×7 starting size shows that the grid imposes its own cell size.
        for (int i = 0; i < 5; i++) cells.Add(Ui.Node($"cell{i}", gridRect, Vector2.Zero, new Vector2(7, 7)));
        host.Step();

        for (int i = 0; i < cells.Count; i++)
        {
            var p = Placement(cells[i]);
            // The expected arrays hold only left and top; the size is the same 100×50 for each
            // cell.
            Assert.True(Vector4.Distance(new Vector4(expected[i * 2], expected[i * 2 + 1], 100, 50), p) < 0.01f, $"cell{i} at {p}");
        }
    }

    [Fact]
    public void ContentSizeFitterSizesNestedGroupsToTheirContent()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        // Starts at 10×10, too small for its content, so the final size must come from the fitter.
        var list = Ui.Node("List", canvas.Transform, Vector2.Zero, new Vector2(10, 10));
        var column = list.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = Padding.All(5);
        column.Spacing = 10;
        column.ChildForceExpandHeight = false;
        var fitter = list.GameObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // The rows need 100 + 4 + 60 = 164 and 3 × 30 + 2 × 4 = 98. The wider one sets the width
        // of the list, so sizes have to be known for the inner groups before the outer one is
        // fitted.
        foreach (var widths in new[] { new[] { 100f, 60f }, new[] { 30f, 30f, 30f } })
        {
            var row = Ui.Node("Row", list, Vector2.Zero, new Vector2(10, 10));
            var h = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            h.Spacing = 4;
            foreach (var w in widths)
            {
                var e = Ui.Node("Item", row, Vector2.Zero, Vector2.One).GameObject.AddComponent<LayoutElement>();
                e.PreferredWidth = w;
                e.PreferredHeight = 40;
            }
        }
        var label = Ui.Node("Label", canvas.Transform, Vector2.Zero, new Vector2(10, 10)).GameObject.AddComponent<Text>();
        label.Value = "A longer caption";
        label.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        host.Step();

        // Widest row 100 + 4 + 60 plus padding; two 40-tall rows, spacing and padding.
        Assert.Equal(new Vector2(174, 100), list.Size);
        // The second row starts at 5 + 40 + 10 = 55. It needs only 98 but is 164 wide, because the
        // column stretches its children across.
        Assert.Equal(new Vector4(5, 55, 164, 40), Placement((RectTransform)list.GetChild(1)));
        // Measured with no width limit, the caption stays on one line, and the fitter must arrive
        // at that same width.
        Assert.Equal(TextLayout.PreferredSize(label, float.PositiveInfinity).X, label.RectTransform!.Size.X, 3);
        // Makes sure the label really grew from its starting width of 10.
        Assert.True(label.RectTransform.Size.X > 100);
    }

    [Fact]
    public void SafeAreaFitterFollowsTheScreen()
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var safe = Ui.Node("Safe", canvas.Transform, Vector2.Zero, new Vector2(10, 10));
        safe.GameObject.AddComponent<SafeAreaFitter>();
        // Of the four corners, index 0 is the bottom left and index 2 the top right, which
        // together are enough to fix the rectangle.
        Span<Vector3> corners = stackalloc Vector3[4];

        // The rectangle is given as x, y, width and height, so its top right corner is at 100 +
        // 1720 = 1820 and 1030.
        host.Screen.SafeArea = new RectF(100, 0, 1720, 1030);
        host.Step();
        safe.GetWorldCorners(corners);
        Assert.True(Vector3.Distance(new Vector3(100, 0, 0), corners[0]) < 0.01f, $"{corners[0]}");
        Assert.True(Vector3.Distance(new Vector3(1820, 1030, 0), corners[2]) < 0.01f, $"{corners[2]}");

        // Changes the screen after the first layout, to show that the fitter follows later changes
        // too. The new top edge is 80 + 2240 = 2320.
        host.Screen.SetSize(1080, 2400);
        host.Screen.SafeArea = new RectF(0, 80, 1080, 2240);
        host.Step();
        safe.GetWorldCorners(corners);
        Assert.True(Vector3.Distance(new Vector3(0, 80, 0), corners[0]) < 0.01f, $"{corners[0]}");
        Assert.True(Vector3.Distance(new Vector3(1080, 2320, 0), corners[2]) < 0.01f, $"{corners[2]}");
    }

    [Theory]
    // A 2:1 picture in a 400×400 parent: fitted inside it is 400×200, covering it 800×400; both centred.
    [InlineData(AspectRatioFitter.AspectMode.FitInParent, 400f, 200f)]
    [InlineData(AspectRatioFitter.AspectMode.EnvelopeParent, 800f, 400f)]
    public void AspectRatioFitterFitsOrCoversItsParentKeepingTheRatio(AspectRatioFitter.AspectMode mode, float width, float height)
    {
        using var host = new HeadlessHost();
        var canvas = Ui.Canvas();
        var frame = Ui.Node("Frame", canvas.Transform, Vector2.Zero, new Vector2(400, 400));
        // Starts off centre and at the wrong size and ratio, so the fitter has to correct both
        // position and size.
        var picture = Ui.Node("Picture", frame, new Vector2(30, 30), new Vector2(10, 10));
        var fitter = picture.GameObject.AddComponent<AspectRatioFitter>();
        fitter.AspectRatio = 2f;
        fitter.Mode = mode;
        host.Step();
        // Centring is expected as half the difference on each axis. The fitted picture has left 0
        // and top 100; the covering one has left (400 - 800) / 2 = -200 and top 0, so it sticks
        // out equally on both sides.
        AssertPlacements(new[] { picture }, new[] { (400f - width) / 2f, (400f - height) / 2f, width, height });
    }
}
