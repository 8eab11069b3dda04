using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// Places the active children of its rectangle (those without <see cref="LayoutElement.IgnoreLayout"/>), and reports
/// the sizes its content needs so a parent group or a <see cref="ContentSizeFitter"/> can size it. Children are
/// anchored at the group's top-left corner; positions run left to right and top to bottom.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutController
{
    private Vector2 m_totalMin, m_totalPreferred, m_totalFlexible;

    /// <summary>The children laid out this frame, in sibling order (filled by the width pass).</summary>
    private protected readonly List<RectTransform> m_children = new(8);

    /// <summary>Margins between the group's edges and its children.</summary>
    public Padding Padding { get; set; }

    /// <summary>Where children sit when they do not fill the group.</summary>
    public TextAlignment ChildAlignment { get; set; } = TextAlignment.TopLeft;

    bool ILayoutController.IsSelfController => false;

    protected override void OnEnable() => Host.Canvases.AddLayoutController(this);

    protected override void OnDisable() => Host.Canvases.RemoveLayoutController(this);

    void ILayoutController.CalculateLayoutInput(int axis)
    {
        if (RectTransform is null) return;
        if (axis == 0) CollectChildren();
        Calculate(axis);
    }

    void ILayoutController.SetLayout(int axis)
    {
        if (RectTransform is null) return;
        SetChildren(axis);
    }

    private protected abstract void Calculate(int axis);

    private protected abstract void SetChildren(int axis);

    internal float TotalMin(int axis) => LayoutAxis.Get(m_totalMin, axis);
    internal float TotalPreferred(int axis) => LayoutAxis.Get(m_totalPreferred, axis);
    internal float TotalFlexible(int axis) => LayoutAxis.Get(m_totalFlexible, axis);

    private protected void SetTotals(int axis, float min, float preferred, float flexible)
    {
        m_totalMin = LayoutAxis.With(m_totalMin, axis, min);
        m_totalPreferred = LayoutAxis.With(m_totalPreferred, axis, preferred);
        m_totalFlexible = LayoutAxis.With(m_totalFlexible, axis, flexible);
    }

    /// <summary>The group's own size along an axis.</summary>
    private protected float SizeAlong(int axis) => LayoutAxis.Get(RectTransform!.Size, axis);

    /// <summary>0 for left/top, 0.5 for centre, 1 for right/bottom.</summary>
    private protected float AlignmentOnAxis(int axis) =>
        axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Offset from the group's left/top edge of content needing <paramref name="required"/> (padding excluded).</summary>
    private protected float StartOffset(int axis, float required)
    {
        float surplus = SizeAlong(axis) - required - Padding.Along(axis);
        return Padding.Start(axis) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>Places a child <paramref name="pos"/> from the group's left (x) or top (y) edge, optionally sizing it.</summary>
    private protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float? size = null)
    {
        float anchor = axis == 0 ? 0f : 1f;
        LayoutAxis.SetAnchorMin(child, axis, anchor);
        LayoutAxis.SetAnchorMax(child, axis, anchor);
        if (size is { } s) LayoutAxis.SetSizeDelta(child, axis, s);
        float extent = LayoutAxis.Get(child.SizeDelta, axis);
        float pivot = LayoutAxis.Get(child.Pivot, axis);
        LayoutAxis.SetAnchoredPosition(child, axis, axis == 0 ? pos + extent * pivot : -pos - extent * (1f - pivot));
    }

    private void CollectChildren()
    {
        m_children.Clear();
        var list = Transform.ChildList;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is RectTransform rt && rt.GameObject.ActiveInHierarchy && !IsIgnored(rt)) m_children.Add(rt);
    }

    private static bool IsIgnored(RectTransform rt)
    {
        var comps = rt.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutElement { IsActiveAndEnabled: true, IgnoreLayout: true }) return true;
        return false;
    }
}
