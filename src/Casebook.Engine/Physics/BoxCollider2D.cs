using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// A rectangle of <see cref="Size"/> centred on <see cref="Collider2D.Offset"/> in local space. On an interface object,
/// <see cref="FitToRect"/> makes it follow the object's rectangle instead (shifted by the offset).
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 m_size = Vector2.One;
    private bool m_fitToRect;
    private RectF m_fittedRect;
    private bool m_warnedNoRect;

    /// <summary>Width and height in local units (negative values count as their size).</summary>
    public Vector2 Size
    {
        get => m_size;
        set
        {
            if (m_size == value) return;
            m_size = value;
            ShapeChanged();
        }
    }

    /// <summary>Follow the RectTransform's rectangle; ignored (with a warning) on a world object.</summary>
    public bool FitToRect
    {
        get => m_fitToRect;
        set
        {
            if (m_fitToRect == value) return;
            m_fitToRect = value;
            ShapeChanged();
        }
    }

    /// <summary>The rectangle in local space that the box covers.</summary>
    public RectF LocalRect
    {
        get
        {
            if (m_fitToRect && RectTransform is { } rt)
            {
                var r = rt.Rect;
                return new RectF(r.X + Offset.X, r.Y + Offset.Y, r.Width, r.Height);
            }
            var s = Vector2.Abs(m_size);
            return new RectF(Offset.X - s.X * 0.5f, Offset.Y - s.Y * 0.5f, s.X, s.Y);
        }
    }

    private protected override bool LocalShapeMoved() => m_fitToRect && RectTransform is { } rt && rt.Rect != m_fittedRect;

    private protected override RectF BuildWorldShape(in Matrix3x2 world)
    {
        if (m_fitToRect && RectTransform is null && !m_warnedNoRect)
        {
            m_warnedNoRect = true;
            Log.Warning($"BoxCollider2D on '{GameHost.PathOf(GameObject)}' fits a rectangle but the object has none; using Size.");
        }
        if (m_fitToRect && RectTransform is { } rt) m_fittedRect = rt.Rect;
        var r = LocalRect;
        var pts = PrepareOutline(4);
        pts[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), world);
        pts[1] = Vector2.Transform(new Vector2(r.XMax, r.YMin), world);
        pts[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), world);
        pts[3] = Vector2.Transform(new Vector2(r.XMin, r.YMax), world);
        m_outlineConvex = true;
        m_empty = MathF.Abs(Geometry2D.Cross(pts[1] - pts[0], pts[3] - pts[0])) < 1e-12f;
        return Geometry2D.BoundsOf(pts);
    }

    private protected override bool ContainsWorldPoint(Vector2 world) => Geometry2D.PointInPolygon(Outline, world);
}
