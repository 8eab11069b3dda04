using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// The transform of an interface element: a rectangle placed in its parent's rectangle by anchors (normalized points
/// of the parent), a pivot (normalized point of its own rectangle) and an anchored position (pivot relative to the
/// anchor reference point). Its size is the anchors' span of the parent plus <see cref="SizeDelta"/>.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 m_anchorMin = new(0.5f, 0.5f);
    private Vector2 m_anchorMax = new(0.5f, 0.5f);
    private Vector2 m_pivot = new(0.5f, 0.5f);
    private Vector2 m_anchoredPosition;
    private Vector2 m_sizeDelta = new(100, 100);
    private Vector2 m_rootSize;
    private bool m_hasRootSize;
    private Vector2 m_cachedSize;
    private bool m_sizeDirty = true;

    public Vector2 AnchorMin { get => m_anchorMin; set { m_anchorMin = value; SizeChanged(); } }
    public Vector2 AnchorMax { get => m_anchorMax; set { m_anchorMax = value; SizeChanged(); } }
    public Vector2 Pivot { get => m_pivot; set { m_pivot = value; SizeChanged(); } }

    public Vector2 AnchoredPosition
    {
        get => m_anchoredPosition;
        set { m_anchoredPosition = value; MarkDirty(); }
    }

    public Vector2 SizeDelta { get => m_sizeDelta; set { m_sizeDelta = value; SizeChanged(); } }

    /// <summary>The rectangle's size in its own units.</summary>
    public Vector2 Size
    {
        get
        {
            if (m_sizeDirty)
            {
                // A canvas root is exactly the screen in canvas units.
                m_cachedSize = Parent is null && m_hasRootSize
                    ? m_rootSize
                    : m_sizeDelta + ParentSize * (m_anchorMax - m_anchorMin);
                m_sizeDirty = false;
            }
            return m_cachedSize;
        }
    }

    /// <summary>The rectangle in local coordinates (origin at the pivot).</summary>
    public RectF Rect
    {
        get
        {
            var s = Size;
            return new RectF(-m_pivot.X * s.X, -m_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var a = AnchorReference;
            return new Vector3(a.X + m_anchoredPosition.X, a.Y + m_anchoredPosition.Y, m_localPosition.Z);
        }
        set
        {
            var a = AnchorReference;
            m_anchoredPosition = new Vector2(value.X - a.X, value.Y - a.Y);
            m_localPosition.Z = value.Z;
            MarkDirty();
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => m_anchoredPosition - m_sizeDelta * m_pivot;
        set
        {
            var delta = value - OffsetMin;
            m_sizeDelta -= delta;
            m_anchoredPosition += delta * (Vector2.One - m_pivot);
            SizeChanged();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => m_anchoredPosition + m_sizeDelta * (Vector2.One - m_pivot);
        set
        {
            var delta = value - OffsetMax;
            m_sizeDelta += delta;
            m_anchoredPosition += delta * m_pivot;
            SizeChanged();
        }
    }

    /// <summary>Sets the size along one axis (0 = x, 1 = y) keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentSize;
        if (axis == 0) m_sizeDelta.X = size - parent.X * (m_anchorMax.X - m_anchorMin.X);
        else m_sizeDelta.Y = size - parent.Y * (m_anchorMax.Y - m_anchorMin.Y);
        SizeChanged();
    }

    /// <summary>Sets a fixed size with both anchors at one point of the parent.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null)
    {
        m_anchorMin = anchor;
        m_anchorMax = anchor;
        m_pivot = pivot ?? m_pivot;
        m_anchoredPosition = anchoredPosition;
        m_sizeDelta = size;
        SizeChanged();
    }

    /// <summary>Fills the parent's rectangle, inset by the given margins (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        m_anchorMin = Vector2.Zero;
        m_anchorMax = Vector2.One;
        m_pivot = new Vector2(0.5f, 0.5f);
        m_sizeDelta = new Vector2(-(left + right), -(bottom + top));
        m_anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        SizeChanged();
    }

    /// <summary>Corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = TransformPoint(new Vector3(r.XMin, r.YMin, 0));
        corners[1] = TransformPoint(new Vector3(r.XMin, r.YMax, 0));
        corners[2] = TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        corners[3] = TransformPoint(new Vector3(r.XMax, r.YMin, 0));
    }

    /// <summary>The screen rectangle the element covers: its corners through its root canvas (world units without one).</summary>
    public RectF ScreenRect()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        GetWorldCorners(corners);
        var canvas = Root.GameObject.GetComponent<Canvas>();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var world = new Vector2(corner.X, corner.Y);
            var screen = canvas?.WorldToScreen(world) ?? world;
            min = Vector2.Min(min, screen);
            max = Vector2.Max(max, screen);
        }
        return RectF.FromMinMax(min, max);
    }

    /// <summary>Whether a world point lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var local = Vector2.Transform(world, WorldToLocalMatrix);
        return Rect.Contains(local);
    }

    /// <summary>Size used by a parentless rectangle (a canvas root): set by its canvas.</summary>
    internal void SetRootSize(Vector2 size)
    {
        if (m_hasRootSize && m_rootSize == size) return;
        m_rootSize = size;
        m_hasRootSize = true;
        SizeChanged();
    }

    private Vector2 ParentSize => Parent is RectTransform p ? p.Size : m_rootSize;

    private Vector2 AnchorReference
    {
        get
        {
            if (Parent is not RectTransform p) return Vector2.Zero;
            var pr = p.Rect;
            var norm = m_anchorMin + (m_anchorMax - m_anchorMin) * m_pivot;
            return new Vector2(pr.X + pr.Width * norm.X, pr.Y + pr.Height * norm.Y);
        }
    }

    private protected override Vector2 LocalTranslation
    {
        get
        {
            var a = AnchorReference;
            return new Vector2(a.X + m_anchoredPosition.X, a.Y + m_anchoredPosition.Y);
        }
    }

    private void SizeChanged()
    {
        m_sizeDirty = true;
        MarkSubtreeDirty();
    }

    private protected override void OnMarkedDirty() => m_sizeDirty = true;

    private protected override void OnParentChanged() => SizeChanged();
}
