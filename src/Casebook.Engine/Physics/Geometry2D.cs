using System.Numerics;

namespace Casebook.Engine;

/// <summary>Point, segment and polygon tests used by the colliders. Polygons are spans of vertices in order, closed implicitly.</summary>
internal static class Geometry2D
{
    /// <summary>Even-odd rule: a point is inside when a ray from it crosses the outline an odd number of times.</summary>
    public static bool PointInPolygon(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>True when the outline turns the same way at every vertex and winds once (no star shapes).</summary>
    public static bool IsConvex(ReadOnlySpan<Vector2> pts)
    {
        int n = pts.Length;
        if (n < 3) return false;
        int sign = 0;
        float turning = 0f;
        for (int i = 0; i < n; i++)
        {
            var e1 = pts[(i + 1) % n] - pts[i];
            var e2 = pts[(i + 2) % n] - pts[(i + 1) % n];
            float cross = Cross(e1, e2);
            if (MathF.Abs(cross) > 1e-9f)
            {
                int s = cross > 0 ? 1 : -1;
                if (sign != 0 && s != sign) return false;
                sign = s;
            }
            turning += MathF.Atan2(cross, Vector2.Dot(e1, e2));
        }
        return sign != 0 && MathF.Abs(MathF.Abs(turning) - MathF.Tau) < 0.01f;
    }

    public static RectF BoundsOf(ReadOnlySpan<Vector2> pts)
    {
        if (pts.Length == 0) return default;
        var min = pts[0];
        var max = pts[0];
        for (int i = 1; i < pts.Length; i++)
        {
            min = Vector2.Min(min, pts[i]);
            max = Vector2.Max(max, pts[i]);
        }
        return RectF.FromMinMax(min, max);
    }

    /// <summary>Overlap of two polygons; touching counts. Convex pairs use separating axes, others edge crossings and containment.</summary>
    public static bool PolygonsOverlap(ReadOnlySpan<Vector2> a, bool aConvex, ReadOnlySpan<Vector2> b, bool bConvex)
    {
        if (a.Length < 3 || b.Length < 3) return false;
        if (aConvex && bConvex) return !HasSeparatingAxis(a, b) && !HasSeparatingAxis(b, a);
        for (int i = 0, pi = a.Length - 1; i < a.Length; pi = i++)
            for (int j = 0, pj = b.Length - 1; j < b.Length; pj = j++)
                if (SegmentsIntersect(a[pi], a[i], b[pj], b[j])) return true;
        // No crossing edges: either one outline lies inside the other or they are apart.
        return PointInPolygon(b, a[0]) || PointInPolygon(a, b[0]);
    }

    private static bool HasSeparatingAxis(ReadOnlySpan<Vector2> edges, ReadOnlySpan<Vector2> other)
    {
        for (int i = 0, j = edges.Length - 1; i < edges.Length; j = i++)
        {
            var d = edges[i] - edges[j];
            var axis = new Vector2(-d.Y, d.X);
            if (axis == Vector2.Zero) continue;
            Project(edges, axis, out float minA, out float maxA);
            Project(other, axis, out float minB, out float maxB);
            if (maxA < minB || maxB < minA) return true;
        }
        return false;
    }

    private static void Project(ReadOnlySpan<Vector2> pts, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(pts[0], axis);
        for (int i = 1; i < pts.Length; i++)
        {
            float d = Vector2.Dot(pts[i], axis);
            if (d < min) min = d;
            else if (d > max) max = d;
        }
    }

    /// <summary>Segments p1-p2 and q1-q2 share at least one point (collinear overlaps included).</summary>
    public static bool SegmentsIntersect(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        float d1 = Cross(q2 - q1, p1 - q1);
        float d2 = Cross(q2 - q1, p2 - q1);
        float d3 = Cross(p2 - p1, q1 - p1);
        float d4 = Cross(p2 - p1, q2 - p1);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        return (d1 == 0 && OnSegment(q1, q2, p1)) || (d2 == 0 && OnSegment(q1, q2, p2))
            || (d3 == 0 && OnSegment(p1, p2, q1)) || (d4 == 0 && OnSegment(p1, p2, q2));
    }

    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        p.X >= MathF.Min(a.X, b.X) && p.X <= MathF.Max(a.X, b.X) && p.Y >= MathF.Min(a.Y, b.Y) && p.Y <= MathF.Max(a.Y, b.Y);

    /// <summary>Squared distance from <paramref name="p"/> to the segment a-b.</summary>
    public static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
