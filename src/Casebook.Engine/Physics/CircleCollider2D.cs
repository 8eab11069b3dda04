using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// A circle of <see cref="Radius"/> around <see cref="Collider2D.Offset"/> in local space. Under uneven scale it becomes
/// an ellipse in the world, and point and polygon tests treat it exactly as such.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    private const int OutlineSegments = 32;

    private float m_radius = 0.5f;
    private Matrix3x2 m_worldToLocal;
    private Vector2 m_worldCenter;
    private float m_worldRadius;
    private bool m_isRound;

    /// <summary>Radius in local units (negative counts as its size).</summary>
    public float Radius
    {
        get => m_radius;
        set
        {
            if (m_radius == value) return;
            m_radius = value;
            ShapeChanged();
        }
    }

    private protected override RectF BuildWorldShape(in Matrix3x2 world)
    {
        float r = MathF.Abs(m_radius);
        m_worldCenter = Vector2.Transform(Offset, world);
        m_empty = r == 0f || !Matrix3x2.Invert(world, out m_worldToLocal);
        // A matrix whose rows are perpendicular and equally long maps circles to circles.
        float lx = MathF.Sqrt(world.M11 * world.M11 + world.M12 * world.M12);
        float ly = MathF.Sqrt(world.M21 * world.M21 + world.M22 * world.M22);
        float dot = world.M11 * world.M21 + world.M12 * world.M22;
        m_isRound = MathF.Abs(lx - ly) <= 1e-5f * MathF.Max(lx, ly) && MathF.Abs(dot) <= 1e-5f * lx * ly;
        m_worldRadius = r * lx;

        var pts = PrepareOutline(OutlineSegments);
        for (int i = 0; i < OutlineSegments; i++)
        {
            float a = MathF.Tau * i / OutlineSegments;
            pts[i] = Vector2.Transform(Offset + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, world);
        }
        m_outlineConvex = true;
        float hx = r * MathF.Sqrt(world.M11 * world.M11 + world.M21 * world.M21);
        float hy = r * MathF.Sqrt(world.M12 * world.M12 + world.M22 * world.M22);
        return new RectF(m_worldCenter.X - hx, m_worldCenter.Y - hy, 2 * hx, 2 * hy);
    }

    private protected override bool ContainsWorldPoint(Vector2 world) =>
        Vector2.DistanceSquared(ToCircleSpace(world), Vector2.Zero) <= m_radius * m_radius;

    /// <summary>The point relative to the centre, in local units (where the shape is a true circle).</summary>
    private Vector2 ToCircleSpace(Vector2 world) => Vector2.Transform(world, m_worldToLocal) - Offset;

    /// <summary>Exact test against a world polygon: the centre inside it, or an edge within the radius.</summary>
    internal bool OverlapsPolygon(ReadOnlySpan<Vector2> poly)
    {
        if (m_empty || poly.Length < 3) return false;
        if (Geometry2D.PointInPolygon(poly, m_worldCenter)) return true;
        float r2 = m_radius * m_radius;
        var prev = ToCircleSpace(poly[^1]);
        for (int i = 0; i < poly.Length; i++)
        {
            var cur = ToCircleSpace(poly[i]);
            if (Geometry2D.SegmentDistanceSquared(Vector2.Zero, prev, cur) <= r2) return true;
            prev = cur;
        }
        return false;
    }

    /// <summary>Round circles compare centre distances; ellipses test one exactly against the other's fine outline.</summary>
    internal bool OverlapsCircle(CircleCollider2D other)
    {
        if (m_empty || other.m_empty) return false;
        if (m_isRound && other.m_isRound)
        {
            float d = m_worldRadius + other.m_worldRadius;
            return Vector2.DistanceSquared(m_worldCenter, other.m_worldCenter) <= d * d;
        }
        return m_isRound ? other.OverlapsPolygon(Outline) : OverlapsPolygon(other.Outline);
    }
}
