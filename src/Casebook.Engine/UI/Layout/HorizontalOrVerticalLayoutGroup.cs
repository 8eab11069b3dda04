namespace Casebook.Engine;

/// <summary>
/// Lines children up along one axis with spacing between them. Along that axis each child gets its minimum size,
/// grows towards its preferred size as room allows, then shares what is left by flexible size; across it, each child
/// takes the group's inner size (up to its preferred size unless flexible).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>Space between neighbouring children, in canvas units.</summary>
    public float Spacing { get; set; }

    /// <summary>The group sets children's widths (else it only places them).</summary>
    public bool ChildControlWidth { get; set; } = true;

    public bool ChildControlHeight { get; set; } = true;

    /// <summary>Children share leftover width even when none asks for it.</summary>
    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>Lays children out last sibling first.</summary>
    public bool ReverseArrangement { get; set; }

    /// <summary>Each child's sizes along the axis being laid out, measured once for both passes of that axis.</summary>
    private readonly List<(float Min, float Preferred, float Flexible)> m_sizes = new(8);

    private protected abstract bool IsVertical { get; }

    private bool IsAcross(int axis) => IsVertical ^ (axis == 1);

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private RectTransform ChildAt(int i) => m_children[ReverseArrangement ? m_children.Count - 1 - i : i];

    private protected override void Calculate(int axis)
    {
        float padding = Padding.Along(axis);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0f;
        bool across = IsAcross(axis);
        m_sizes.Clear();
        for (int i = 0; i < m_children.Count; i++)
        {
            ChildSizes(ChildAt(i), axis, out float min, out float preferred, out float flexible);
            m_sizes.Add((min, preferred, flexible));
            if (across)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }
        if (!across && m_children.Count > 0)
        {
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        SetTotals(axis, totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible);
    }

    private protected override void SetChildren(int axis)
    {
        float size = SizeAlong(axis);
        bool control = Controls(axis);
        float alignment = AlignmentOnAxis(axis);
        if (IsAcross(axis))
        {
            float inner = size - Padding.Along(axis);
            for (int i = 0; i < m_children.Count; i++)
            {
                var child = ChildAt(i);
                var (min, preferred, flexible) = m_sizes[i];
                float required = Mathf.Clamp(inner, min, flexible > 0f ? size : preferred);
                float start = StartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - LayoutAxis.Get(child.Size, axis)) * alignment);
            }
            return;
        }

        float pos = Padding.Start(axis);
        float totalMin = TotalMin(axis), totalPreferred = TotalPreferred(axis), totalFlexible = TotalFlexible(axis);
        float perFlexible = 0f;
        float surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            if (totalFlexible == 0f) pos = StartOffset(axis, totalPreferred - Padding.Along(axis));
            else perFlexible = surplus / totalFlexible;
        }
        float minToPreferred = totalMin != totalPreferred ? Mathf.Clamp01((size - totalMin) / (totalPreferred - totalMin)) : 0f;
        for (int i = 0; i < m_children.Count; i++)
        {
            var child = ChildAt(i);
            var (min, preferred, flexible) = m_sizes[i];
            float childSize = Mathf.LerpUnclamped(min, preferred, minToPreferred) + flexible * perFlexible;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + (childSize - LayoutAxis.Get(child.Size, axis)) * alignment);
            pos += childSize + Spacing;
        }
    }

    private void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        if (Controls(axis))
        {
            LayoutUtility.GetSizes(child, axis, out min, out preferred, out flexible);
        }
        else
        {
            min = LayoutAxis.Get(child.Size, axis);
            preferred = min;
            flexible = 0f;
        }
        if (Expands(axis)) flexible = MathF.Max(flexible, 1f);
    }
}
