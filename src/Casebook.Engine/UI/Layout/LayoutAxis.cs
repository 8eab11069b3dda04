using System.Numerics;

namespace Casebook.Engine;

/// <summary>Per-axis access to vectors and rectangles (0 = x, 1 = y), and writes that skip unchanged values so
/// a steady layout leaves transforms clean.</summary>
internal static class LayoutAxis
{
    public static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);

    /// <summary>Sets a rectangle's size along an axis keeping its anchors, unless it is already that size.</summary>
    public static void SetSize(RectTransform rt, int axis, float size)
    {
        float current = Get(rt.Size, axis);
        // The size is derived from the anchors and the delta, so allow for rounding when comparing.
        if (MathF.Abs(current - size) <= 1e-4f * MathF.Max(1f, MathF.Abs(size))) return;
        rt.SetSizeWithCurrentAnchors(axis, size);
    }

    public static void SetAnchorMin(RectTransform rt, int axis, float value)
    {
        var v = rt.AnchorMin;
        if (Get(v, axis) != value) rt.AnchorMin = With(v, axis, value);
    }

    public static void SetAnchorMax(RectTransform rt, int axis, float value)
    {
        var v = rt.AnchorMax;
        if (Get(v, axis) != value) rt.AnchorMax = With(v, axis, value);
    }

    public static void SetSizeDelta(RectTransform rt, int axis, float value)
    {
        var v = rt.SizeDelta;
        if (Get(v, axis) != value) rt.SizeDelta = With(v, axis, value);
    }

    public static void SetAnchoredPosition(RectTransform rt, int axis, float value)
    {
        var v = rt.AnchoredPosition;
        if (Get(v, axis) != value) rt.AnchoredPosition = With(v, axis, value);
    }
}
