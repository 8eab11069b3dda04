/*
 * Checks the exact shapes of box, circle and polygon colliders, against single points and against
 * each other. Many of the cases lie inside a shape's bounds but outside the shape, so a test of
 * bounds alone would give the wrong answer. Colliders are queried right after their transforms or
 * sizes change, mostly without a physics step, so the answers must follow the current state. The
 * small factory methods at the end build the shapes for the pair test.
 */
using System.Numerics;
using Casebook.Engine;

namespace Casebook.Engine.Tests.Physics;

public class ColliderShapeTests
{
    // A "U" opening upwards: 0..3 wide, 0..3 tall, with the notch x 1..2, y 1..3 cut out.
    private static readonly Vector2[] s_cup =
    [
        new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3),
    ];

    // Parent stretches x by 2; the child box (2 × 0.5) turns 45° inside that space, so it is a slanted parallelogram.
    [Theory]
    [InlineData(1.27f, 0.63f, true)]    // near the far end of the long axis
    [InlineData(-0.28f, 0.14f, true)]   // across the short axis, inside
    [InlineData(-0.42f, 0.21f, false)]  // across the short axis, just outside
    [InlineData(1.56f, 0.78f, false)]   // past the end
    [InlineData(1.27f, -0.64f, false)]  // inside the bounds, outside the shape
    public void RotatedBoxUnderScaledParentHitsOnlyItsShape(float x, float y, bool hit)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        parent.Transform.LocalScale = new Vector3(2, 1, 1);
        var go = new GameObject("box", parent.Transform);
        // The turn is applied before the parent's stretch, so the end of the long axis goes from
        // (0.707, 0.707) to (1.414, 0.707). To check a case, halve x and measure along the two
        // diagonals: (-0.42, 0.21) becomes (-0.21, 0.21), 0.297 from the centre line, beyond the
        // half thickness of 0.25.
        go.Transform.LocalRotation = 45;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2, 0.5f);

        Assert.Equal(hit, box.OverlapPoint(new Vector2(x, y)));
        // The query over the whole world must agree with the collider's own answer and name this
        // very collider.
        Assert.Equal(hit ? box : null, host.Physics.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void BoundsFollowRotationScaleAndOffset()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("box");
        var box = go.AddComponent<BoxCollider2D>();
        go.Transform.LocalPosition = new Vector3(10, 5, 0);
        go.Transform.LocalRotation = 45;
        var b = box.Bounds;
        // The size has not been set, and the default is a unit box, whose diagonal of √2 becomes
        // the width at 45°.
        Assert.Equal(MathF.Sqrt(2), b.Width, 4);
        Assert.Equal(new Vector2(10, 5), b.Center);

        go.Transform.LocalRotation = 0;
        go.Transform.LocalScale = new Vector3(4, 2, 1);
        box.Offset = new Vector2(1, 0);
        // The offset is scaled with the object: 1 × 4 moves the centre from x 10 to 14. A 4 × 2
        // box around (14, 5) has its lower-left corner at (12, 4).
        Assert.Equal(new RectF(12, 4, 4, 2), box.Bounds);
    }

    /// <summary>
    /// A point is inside when a ray from it crosses the outline an odd number of times. Going right
    /// from (0.5, 2.5) it meets x = 1, 2 and 3, so it is a hit; from (1.5, 2) it meets only x = 2
    /// and 3, so it is a miss.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2.5f, true)]   // left arm
    [InlineData(2.5f, 2.5f, true)]   // right arm
    [InlineData(1.5f, 0.5f, true)]   // bottom
    [InlineData(1.5f, 2.0f, false)]  // the notch, inside the bounds
    [InlineData(3.5f, 1.0f, false)]
    public void ConcavePolygonUsesEvenOddRule(float x, float y, bool hit)
    {
        using var host = new HeadlessHost();
        var poly = new GameObject("cup").AddComponent<PolygonCollider2D>();
        poly.Points = s_cup;
        Assert.False(poly.IsConvex);
        Assert.Equal(hit, poly.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void CircleUnderUnevenScaleIsAnEllipse()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("ball");
        go.Transform.LocalScale = new Vector3(4, 1, 1);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = 1;
        Assert.True(circle.OverlapPoint(new Vector2(3.9f, 0)));
        Assert.False(circle.OverlapPoint(new Vector2(0, 1.1f)));
        // This point is within the bounds but outside the ellipse with half axes 4 and 1: 9/16 +
        // 0.64 = 1.2, which is more than 1.
        Assert.False(circle.OverlapPoint(new Vector2(3, 0.8f)));
        Assert.Equal(new RectF(-4, -1, 8, 2), circle.Bounds);
    }

    [Fact]
    public void FitToRectFollowsTheInterfaceRectangle()
    {
        using var host = new HeadlessHost();
        var go = GameObject.CreateUI("button");
        var rt = go.RectTransform!;
        rt.SizeDelta = new Vector2(200, 100);
        rt.LocalPosition = new Vector3(500, 500, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.FitToRect = true;
        // The box takes its shape from the rectangle and no Size is set. A width of 200 around x =
        // 500 covers 400 to 600, so 590 is in and 610 is out.
        Assert.True(box.OverlapPoint(new Vector2(590, 540)));
        Assert.False(box.OverlapPoint(new Vector2(610, 500)));

        // The collider must follow a later resize too: 300 wide reaches from 350 to 650, which now
        // takes in 640.
        rt.SizeDelta = new Vector2(300, 100);
        Assert.True(box.OverlapPoint(new Vector2(640, 500)));
    }

    [Fact]
    public void PolygonWithTooFewPointsWarnsOnceAndIsNeverHit()
    {
        using var host = new HeadlessHost();
        var poly = new GameObject("sliver").AddComponent<PolygonCollider2D>();
        poly.Points = [new(0, 0), new(1, 1)];
        Assert.False(poly.OverlapPoint(new Vector2(0.5f, 0.5f)));
        // The query above and this step both meet the bad polygon, yet the log must hold a single
        // warning with its name and point count.
        host.Physics.Step();
        Assert.Equal(1, host.LogLines.Count(l => l.Message.Contains("'sliver'") && l.Message.Contains("2 points")));
    }

    // Every case has overlapping bounds, so the answer comes from the exact shape test.
    public static TheoryData<string, bool> PairCases => new()
    {
        { "box in the notch of the cup", false },
        { "box across the cup's arm", true },
        { "turned boxes edge to edge, apart", false },
        { "turned boxes edge to edge, touching", true },
        { "circle near the box corner, apart", false },
        { "circle over the box edge", true },
        { "cup inside a large box", true },
    };

    /// <summary>
    /// Each layout name selects a case in the switch, and a name without its own case gets the last
    /// layout, the large box around the cup. A new entry in PairCases therefore needs a case here
    /// as well.
    /// </summary>
    [Theory]
    [MemberData(nameof(PairCases))]
    public void ShapesOverlapOnlyWhereTheyReallyTouch(string layout, bool expected)
    {
        using var host = new HeadlessHost();
        Collider2D a, b;
        switch (layout)
        {
            case "box in the notch of the cup":
                // The box spans x 1.1 to 1.9 and y 1.25 to 2.75, which fits in the notch without
                // touching the cup.
                a = Cup(); b = Box(new Vector2(1.5f, 2), new Vector2(0.8f, 1.5f), 0); break;
            case "box across the cup's arm":
                a = Cup(); b = Box(new Vector2(2, 2), new Vector2(0.8f, 0.5f), 0); break;
            case "turned boxes edge to edge, apart":
                // The centres are 1.41 apart along the direction in which each box reaches 0.5, so
                // a gap remains. At (0.6, 0.6) in the next case the distance is 0.85, less than 1,
                // and they overlap.
                a = Box(Vector2.Zero, Vector2.One, 45); b = Box(new Vector2(1, 1), Vector2.One, 45); break;
            case "turned boxes edge to edge, touching":
                a = Box(Vector2.Zero, Vector2.One, 45); b = Box(new Vector2(0.6f, 0.6f), Vector2.One, 45); break;
            case "circle near the box corner, apart":
                // The nearest corner, (1, 1), is 0.99 from the circle's centre, just beyond the
                // radius of 0.9.
                a = Box(Vector2.Zero, new Vector2(2, 2), 0); b = Circle(new Vector2(1.7f, 1.7f), 0.9f); break;
            case "circle over the box edge":
                a = Box(Vector2.Zero, new Vector2(2, 2), 0); b = Circle(new Vector2(1.5f, 0), 0.6f); break;
            default:
                // No outlines cross here, so the overlap is found only if containment counts as
                // well.
                a = Cup(); b = Box(new Vector2(1.5f, 1.5f), new Vector2(10, 10), 0); break;
        }
        // Guards the premise of the cases: if the bounds were apart, a false result would say
        // nothing about the exact test.
        Assert.True(a.Bounds.Overlaps(b.Bounds));
        Assert.Equal(expected, a.Overlaps(b));
        // The answer must not depend on which shape is asked, although the two may be of different
        // kinds.
        Assert.Equal(expected, b.Overlaps(a));
    }

    private static PolygonCollider2D Cup()
    {
        var p = new GameObject("cup").AddComponent<PolygonCollider2D>();
        p.Points = s_cup;
        return p;
    }

    private static BoxCollider2D Box(Vector2 at, Vector2 size, float angle)
    {
        var go = new GameObject("box");
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.Transform.LocalRotation = angle;
        var b = go.AddComponent<BoxCollider2D>();
        b.Size = size;
        return b;
    }

    private static CircleCollider2D Circle(Vector2 at, float radius)
    {
        var go = new GameObject("circle");
        go.Transform.LocalPosition = new Vector3(at, 0);
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        return c;
    }
}
