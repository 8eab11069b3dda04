using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// A scroll view: the content rectangle (a child of the viewport) pans under a drag, keeps gliding after release
/// (inertia), is held within the viewport by a spring or a hard stop, and moves with the mouse wheel. Bounds use the
/// content's scaled rectangle, so a zoomed picture pans over its zoomed extent. The viewport needs a raycast-target
/// graphic to catch drags on its empty parts. Runs on unscaled time.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectF m_viewBounds;
    private RectF m_contentBounds;
    private RectF m_prevViewBounds;
    private RectF m_prevContentBounds;
    private Vector2 m_prevPosition;
    private bool m_hasPrev;
    private Vector2 m_pointerStart;
    private Vector2 m_contentStart;
    private bool m_dragging;

    /// <summary>The moving rectangle; a child of <see cref="Viewport"/>.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; null uses this object's own rectangle.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>The content pans sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>The content pans up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>What happens at the content's edges.</summary>
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the spring takes to pull elastic content back inside.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Content keeps moving after a release, slowing down.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 50f;

    /// <summary>Content speed in units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Called with <see cref="NormalizedPosition"/> whenever the content or its bounds moved.</summary>
    public ActionEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>A pointer is dragging the content.</summary>
    public bool IsDragging => m_dragging;

    /// <summary>Horizontal and vertical positions; see <see cref="HorizontalNormalizedPosition"/>.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <summary>0 shows the content's left edge, 1 its right edge, when the content is wider than the viewport.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 shows the content's bottom edge, 1 its top edge, when the content is taller than the viewport.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    private RectTransform ViewRect => Viewport ?? RectTransform!;

    /// <summary>Stops gliding and springing at once.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData data)
    {
        // A touch on gliding content catches it.
        if (data.Button == 0) Velocity = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (data.Button != 0 || Content is null) return;
        UpdateBounds();
        m_pointerStart = RectTransformUtility.ScreenToLocal(ViewRect, data.Position);
        m_contentStart = Content.AnchoredPosition;
        m_dragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!m_dragging || data.Button != 0 || Content is null) return;
        var cursor = RectTransformUtility.ScreenToLocal(ViewRect, data.Position);
        UpdateBounds();
        var position = m_contentStart + (cursor - m_pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, m_viewBounds.Width);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, m_viewBounds.Height);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (data.Button == 0) m_dragging = false;
    }

    /// <summary>The wheel moves a vertical view up and down (a horizontal-only view sideways) and stops at the edges.</summary>
    public void OnScroll(PointerEventData data)
    {
        if (Content is null) return;
        UpdateBounds();
        var delta = new Vector2(data.ScrollDelta.X, -data.ScrollDelta.Y);
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0f;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0f;
        }
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType != ScrollMovementType.Unrestricted) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    protected override void OnDisable()
    {
        m_dragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (Content is null) return;
        UpdateBounds();
        float dt = Host.Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (dt > 0f && !m_dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            var velocity = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float v = LayoutAxis.Get(velocity, axis);
                float p = LayoutAxis.Get(position, axis);
                float off = LayoutAxis.Get(offset, axis);
                if (MovementType == ScrollMovementType.Elastic && off != 0f)
                {
                    float edge = p + off;
                    p = Mathf.SmoothDamp(p, edge, ref v, Elasticity, dt);
                    // The spring's tail is far below a pixel: land on the edge instead of creeping.
                    if (MathF.Abs(edge - p) < 0.01f)
                    {
                        p = edge;
                        v = 0f;
                    }
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
                velocity = LayoutAxis.With(velocity, axis, v);
                position = LayoutAxis.With(position, axis, p);
            }
            if (MovementType == ScrollMovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
            Velocity = new Vector2(Horizontal ? velocity.X : 0f, Vertical ? velocity.Y : 0f);
            SetContentPosition(position);
        }
        if (dt > 0f && m_dragging && Inertia)
        {
            var dragVelocity = (Content.AnchoredPosition - m_prevPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, dragVelocity, MathF.Min(1f, dt * 10f));
        }
        bool moved = m_viewBounds != m_prevViewBounds || m_contentBounds != m_prevContentBounds || Content.AnchoredPosition != m_prevPosition;
        bool report = moved && m_hasPrev;
        m_prevViewBounds = m_viewBounds;
        m_prevContentBounds = m_contentBounds;
        m_prevPosition = Content.AnchoredPosition;
        m_hasPrev = true;
        if (report) OnValueChanged.Invoke(NormalizedPosition);
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        float content = LayoutAxis.Get(m_contentBounds.Size, axis), view = LayoutAxis.Get(m_viewBounds.Size, axis);
        float contentMin = LayoutAxis.Get(m_contentBounds.Min, axis), viewMin = LayoutAxis.Get(m_viewBounds.Min, axis);
        if (content <= view) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / (content - view);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content is null) return;
        UpdateBounds();
        float hidden = LayoutAxis.Get(m_contentBounds.Size, axis) - LayoutAxis.Get(m_viewBounds.Size, axis);
        float wantedMin = LayoutAxis.Get(m_viewBounds.Min, axis) - value * hidden;
        var position = Content.AnchoredPosition;
        float current = LayoutAxis.Get(position, axis);
        float target = current + wantedMin - LayoutAxis.Get(m_contentBounds.Min, axis);
        if (MathF.Abs(current - target) <= 0.01f) return;
        Content.AnchoredPosition = LayoutAxis.With(position, axis, target);
        Velocity = LayoutAxis.With(Velocity, axis, 0f);
        UpdateBounds();
    }

    private void SetContentPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        Content.AnchoredPosition = position;
        UpdateBounds();
    }

    /// <summary>The viewport's rectangle and the content's box, both in viewport space. Content smaller than the
    /// viewport counts as viewport-sized around its pivot, so it rests where its pivot puts it.</summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        m_viewBounds = view.Rect;
        if (Content is null)
        {
            m_contentBounds = default;
            return;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        var toView = view.WorldToLocalMatrix;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (int i = 0; i < 4; i++)
        {
            var p = Vector2.Transform(new Vector2(corners[i].X, corners[i].Y), toView);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var size = max - min;
        var centre = (min + max) * 0.5f;
        var excess = m_viewBounds.Size - size;
        var pivot = Content.Pivot;
        if (excess.X > 0f)
        {
            centre.X -= excess.X * (pivot.X - 0.5f);
            size.X = m_viewBounds.Width;
        }
        if (excess.Y > 0f)
        {
            centre.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = m_viewBounds.Height;
        }
        m_contentBounds = new RectF(centre.X - size.X * 0.5f, centre.Y - size.Y * 0.5f, size.X, size.Y);
    }

    /// <summary>How far content moved by <paramref name="delta"/> must shift back to stay inside the viewport.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovementType.Unrestricted) return offset;
        var min = m_contentBounds.Min + delta;
        var max = m_contentBounds.Max + delta;
        if (Horizontal) offset.X = EdgeOffset(m_viewBounds.XMin - min.X, m_viewBounds.XMax - max.X);
        if (Vertical) offset.Y = EdgeOffset(m_viewBounds.YMin - min.Y, m_viewBounds.YMax - max.Y);
        return offset;
    }

    private static float EdgeOffset(float minOffset, float maxOffset) =>
        minOffset < -0.001f ? minOffset : maxOffset > 0.001f ? maxOffset : 0f;

    /// <summary>Resistance of content pulled past an edge: it follows less and less, never more than a viewport.</summary>
    private static float RubberDelta(float overStretch, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);
}
