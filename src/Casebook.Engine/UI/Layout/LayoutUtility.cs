namespace Casebook.Engine;

/// <summary>
/// The sizes a layout reads from an element along an axis (0 = x, 1 = y): a set <see cref="LayoutElement"/> value
/// first, else the element's content — its own layout group, its text, or its image's sprite — else nothing.
/// </summary>
public static class LayoutUtility
{
    /// <summary>The size the element cannot shrink below.</summary>
    public static float GetMinSize(RectTransform rect, int axis)
    {
        GetSizes(rect, axis, out float min, out _, out _);
        return min;
    }

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis)
    {
        GetSizes(rect, axis, out _, out float preferred, out _);
        return preferred;
    }

    /// <summary>The element's share of leftover space (0 takes none).</summary>
    public static float GetFlexibleSize(RectTransform rect, int axis)
    {
        GetSizes(rect, axis, out _, out _, out float flexible);
        return flexible;
    }

    /// <summary>All three sizes in one look at the element's components (layout runs this for every child each frame).</summary>
    internal static void GetSizes(RectTransform rect, int axis, out float min, out float preferred, out float flexible)
    {
        LayoutElement? element = null;
        Component? content = null;
        var comps = rect.GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case LayoutElement { IsActiveAndEnabled: true } e:
                    element ??= e;
                    break;
                case LayoutGroup { IsActiveAndEnabled: true }:
                case Text { IsActiveAndEnabled: true }:
                case Image { IsActiveAndEnabled: true, Sprite: not null }:
                    content ??= comps[i];
                    break;
            }
        }
        min = 0f;
        preferred = 0f;
        flexible = 0f;
        switch (content)
        {
            case LayoutGroup group:
                min = group.TotalMin(axis);
                preferred = group.TotalPreferred(axis);
                flexible = group.TotalFlexible(axis);
                break;
            case Text text:
                if (element is null || element.Preferred(axis) < 0f) preferred = PreferredTextSize(text, rect, axis);
                break;
            case Image image:
                preferred = LayoutAxis.Get(image.Sprite!.Size, axis);
                break;
        }
        if (element is not null)
        {
            if (element.Min(axis) >= 0f) min = element.Min(axis);
            if (element.Preferred(axis) >= 0f) preferred = element.Preferred(axis);
            if (element.Flexible(axis) >= 0f) flexible = element.Flexible(axis);
        }
        preferred = MathF.Max(min, preferred);
    }

    /// <summary>Widths unwrapped; heights wrapped at the current width when the text wraps. Margins included.</summary>
    private static float PreferredTextSize(Text text, RectTransform rect, int axis)
    {
        if (axis == 0) return TextLayout.PreferredSize(text, float.PositiveInfinity).X;
        float wrapWidth = text.WordWrap ? rect.Size.X : float.PositiveInfinity;
        return TextLayout.PreferredSize(text, wrapWidth).Y;
    }
}
