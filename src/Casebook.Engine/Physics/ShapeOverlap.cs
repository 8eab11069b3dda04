using System.Numerics;

namespace Casebook.Engine;

/// <summary>Narrow-phase tests between collider shapes, after a bounds check.</summary>
internal static class ShapeOverlap
{
    public static bool Test(Collider2D a, Collider2D b)
    {
        a.EnsureShape();
        b.EnsureShape();
        if (a.m_empty || b.m_empty || !a.Bounds.Overlaps(b.Bounds)) return false;
        if (a is CircleCollider2D ca)
            return b is CircleCollider2D cb ? ca.OverlapsCircle(cb) : ca.OverlapsPolygon(b.Outline);
        if (b is CircleCollider2D cb2) return cb2.OverlapsPolygon(a.Outline);
        return Geometry2D.PolygonsOverlap(a.Outline, a.m_outlineConvex, b.Outline, b.m_outlineConvex);
    }

    /// <summary>A collider against a convex world polygon (a query box) whose bounds are given.</summary>
    public static bool TestConvex(Collider2D c, ReadOnlySpan<Vector2> poly, RectF polyBounds)
    {
        c.EnsureShape();
        if (c.m_empty || !c.Bounds.Overlaps(polyBounds)) return false;
        if (c is CircleCollider2D circle) return circle.OverlapsPolygon(poly);
        return Geometry2D.PolygonsOverlap(c.Outline, c.m_outlineConvex, poly, true);
    }
}
