using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// A polygon given by its vertices in local space (shifted by <see cref="Collider2D.Offset"/>), convex or not.
/// Points inside follow the even-odd rule, so a self-crossing outline has holes where it overlaps itself.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] m_points = [];
    private bool m_convex;
    private bool m_warnedTooFew;

    /// <summary>The vertices in order (a copy; assign a new array to change the shape). Fewer than 3 points make an empty shape.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])m_points.Clone();
        set
        {
            m_points = value is null ? [] : (Vector2[])value.Clone();
            m_convex = Geometry2D.IsConvex(m_points);
            m_warnedTooFew = false;
            ShapeChanged();
        }
    }

    public int PointCount => m_points.Length;

    /// <summary>True when the outline is convex (overlaps then use the faster separating-axis test).</summary>
    public bool IsConvex => m_convex;

    private protected override RectF BuildWorldShape(in Matrix3x2 world)
    {
        if (m_points.Length < 3)
        {
            if (!m_warnedTooFew)
            {
                m_warnedTooFew = true;
                Log.Warning($"PolygonCollider2D on '{GameHost.PathOf(GameObject)}' has {m_points.Length} points (3 needed); it cannot be hit.");
            }
            PrepareOutline(0);
            m_empty = true;
            var p = Vector2.Transform(Offset, world);
            return new RectF(p.X, p.Y, 0, 0);
        }
        var pts = PrepareOutline(m_points.Length);
        for (int i = 0; i < pts.Length; i++) pts[i] = Vector2.Transform(m_points[i] + Offset, world);
        m_outlineConvex = m_convex;
        m_empty = world.GetDeterminant() == 0f;
        return Geometry2D.BoundsOf(pts);
    }

    private protected override bool ContainsWorldPoint(Vector2 world) => Geometry2D.PointInPolygon(Outline, world);
}
