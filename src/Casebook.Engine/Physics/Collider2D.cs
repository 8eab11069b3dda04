using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// Base of the 2D colliders: a shape placed by the object's transform (rotation and scale included) that point
/// queries can hit and that raises overlap events with triggers. Only enabled colliders on active objects take part:
/// a disabled collider is never hit and ends its overlaps at once (see <see cref="ITriggerHandler2D"/>).
/// </summary>
public abstract class Collider2D : Behaviour
{
    private Vector2 m_offset;
    private Matrix3x2 m_builtMatrix;
    private int m_shapeVersion = 1;
    private int m_builtVersion;
    private RectF m_bounds;

    /// <summary>World outline (for a circle, a fine polygon used only against other circles under uneven scale).</summary>
    internal Vector2[] m_outline = [];
    internal int m_outlineCount;
    internal bool m_outlineConvex;

    /// <summary>Zero-area or invalid shape: nothing can hit it.</summary>
    internal bool m_empty;

    /// <summary>Unique among the live colliders of a world; reassigned on each enable.</summary>
    internal int m_id;
    internal bool m_registered;

    /// <summary>Shift of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => m_offset;
        set
        {
            if (m_offset == value) return;
            m_offset = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger raises overlap events with every collider it touches; two plain colliders raise none.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>World-space axis-aligned bounds of the shape.</summary>
    public RectF Bounds
    {
        get
        {
            EnsureShape();
            return m_bounds;
        }
    }

    /// <summary>True when the world point lies inside the shape. Always false for a disabled collider.</summary>
    public bool OverlapPoint(Vector2 world)
    {
        if (!IsActiveAndEnabled) return false;
        EnsureShape();
        return !m_empty && m_bounds.Contains(world) && ContainsWorldPoint(world);
    }

    /// <summary>True when the two shapes touch. Always false when either collider is disabled.</summary>
    public bool Overlaps(Collider2D other)
    {
        if (other == this || !IsActiveAndEnabled || !other.IsActiveAndEnabled) return false;
        return ShapeOverlap.Test(this, other);
    }

    /// <summary>The bounds as of the last <see cref="EnsureShape"/>, for loops that refreshed every shape first.</summary>
    internal RectF BuiltBounds => m_bounds;

    internal ReadOnlySpan<Vector2> Outline => m_outline.AsSpan(0, m_outlineCount);

    /// <summary>Marks the local shape as changed so the world shape is rebuilt on next use.</summary>
    private protected void ShapeChanged() => m_shapeVersion++;

    /// <summary>Rebuilds the world shape when the transform or the local shape changed since the last build.</summary>
    internal void EnsureShape()
    {
        var m = Transform.LocalToWorldMatrix;
        if (m_builtVersion == m_shapeVersion && m == m_builtMatrix && !LocalShapeMoved()) return;
        m_builtMatrix = m;
        m_builtVersion = m_shapeVersion;
        m_bounds = BuildWorldShape(m);
    }

    /// <summary>For shapes that follow something outside the collider (an interface rectangle): true when it moved.</summary>
    private protected virtual bool LocalShapeMoved() => false;

    /// <summary>Computes the world shape from the world matrix and returns its bounds; sets the outline fields.</summary>
    private protected abstract RectF BuildWorldShape(in Matrix3x2 world);

    /// <summary>Exact point test against the built world shape (bounds already checked).</summary>
    private protected abstract bool ContainsWorldPoint(Vector2 world);

    /// <summary>Sizes the outline buffer for <paramref name="count"/> points.</summary>
    private protected Span<Vector2> PrepareOutline(int count)
    {
        if (m_outline.Length < count) m_outline = new Vector2[count];
        m_outlineCount = count;
        return m_outline.AsSpan(0, count);
    }

    protected sealed override void OnEnable() => Host.Physics.Register(this);

    protected sealed override void OnDisable() => Host.Physics.Unregister(this);
}
