using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// A horizontal value control, left (minimum) to right (maximum). Pressing the track jumps to that point; pressing
/// the handle grabs it where it was touched; dragging follows the pointer at once, without a drag threshold.
/// The fill rectangle's right anchor and the handle's anchors follow the value.
/// </summary>
public sealed class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    private float m_min;
    private float m_max = 1f;
    private float m_value;
    private bool m_wholeNumbers;
    private RectTransform? m_fillRect;
    private RectTransform? m_handleRect;
    private float m_grabOffset;

    /// <summary>Called with the new value whenever it changes.</summary>
    public ActionEvent<float> OnValueChanged { get; } = new();

    /// <summary>The value at the left end.</summary>
    public float MinValue
    {
        get => m_min;
        set { m_min = value; Set(m_value, notify: true); }
    }

    /// <summary>The value at the right end.</summary>
    public float MaxValue
    {
        get => m_max;
        set { m_max = value; Set(m_value, notify: true); }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => m_wholeNumbers;
        set { m_wholeNumbers = value; Set(m_value, notify: true); }
    }

    /// <summary>The value, kept within the range (and whole when asked).</summary>
    public float Value
    {
        get => m_value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => m_max == m_min ? 0f : Mathf.InverseLerp(m_min, m_max, m_value);
        set => Value = Mathf.Lerp(m_min, m_max, value);
    }

    /// <summary>Stretched from the track's left edge to the value.</summary>
    public RectTransform? FillRect
    {
        get => m_fillRect;
        set { m_fillRect = value; ShowValue(); }
    }

    /// <summary>Anchored at the value along the track.</summary>
    public RectTransform? HandleRect
    {
        get => m_handleRect;
        set { m_handleRect = value; ShowValue(); }
    }

    /// <summary>Sets the value without calling the listeners (to mirror a setting loaded from elsewhere).</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (!MayDrag(data)) return;
        m_grabOffset = 0f;
        if (m_handleRect.Exists() && RectTransformUtility.ContainsScreenPoint(m_handleRect!, data.Position))
        {
            var track = Track;
            var handleCentre = m_handleRect!.TransformPoint(new Vector3(m_handleRect.Rect.Center, 0));
            var centreOnTrack = Vector2.Transform(new Vector2(handleCentre.X, handleCentre.Y), track.WorldToLocalMatrix);
            m_grabOffset = RectTransformUtility.ScreenToLocal(track, data.Position).X - centreOnTrack.X;
            return;
        }
        FollowPointer(data);
    }

    public void OnInitializePotentialDrag(PointerEventData data) => data.UseDragThreshold = false;

    public void OnDrag(PointerEventData data)
    {
        if (MayDrag(data)) FollowPointer(data);
    }

    protected override void OnEnable() => ShowValue();

    private bool MayDrag(PointerEventData data) => data.Button == 0 && IsActiveAndEnabled && IsInteractable();

    /// <summary>The rectangle the handle (else the fill) moves in.</summary>
    private RectTransform Track =>
        m_handleRect?.Parent as RectTransform ?? m_fillRect?.Parent as RectTransform ?? RectTransform!;

    private void FollowPointer(PointerEventData data)
    {
        var track = Track;
        var r = track.Rect;
        if (r.Width <= 0f) return;
        float x = RectTransformUtility.ScreenToLocal(track, data.Position).X - m_grabOffset;
        NormalizedValue = Mathf.Clamp01((x - r.XMin) / r.Width);
    }

    private void Set(float value, bool notify)
    {
        if (float.IsNaN(value)) value = m_min;
        value = Mathf.Clamp(value, m_min, m_max);
        if (m_wholeNumbers) value = MathF.Round(value);
        bool changed = value != m_value;
        m_value = value;
        ShowValue();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private void ShowValue()
    {
        float n = NormalizedValue;
        if (m_fillRect.Exists())
        {
            LayoutAxis.SetAnchorMin(m_fillRect!, 0, 0f);
            LayoutAxis.SetAnchorMax(m_fillRect!, 0, n);
        }
        if (m_handleRect.Exists())
        {
            LayoutAxis.SetAnchorMin(m_handleRect!, 0, n);
            LayoutAxis.SetAnchorMax(m_handleRect!, 0, n);
        }
    }
}
