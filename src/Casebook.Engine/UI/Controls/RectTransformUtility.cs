using System.Numerics;

namespace Casebook.Engine;

/// <summary>Conversions between screen points and interface rectangles, through the element's canvas.</summary>
public static class RectTransformUtility
{
    /// <summary>A screen point in the world of the element's canvas (screen pixels for an overlay canvas).</summary>
    public static Vector2 ScreenToCanvasWorld(Transform element, Vector2 screen) =>
        element.Root.GameObject.GetComponent<Canvas>() is { } canvas ? canvas.ScreenToWorld(screen) : screen;

    /// <summary>A screen point in the rectangle's local space (origin at its pivot).</summary>
    public static Vector2 ScreenToLocal(RectTransform rect, Vector2 screen) =>
        Vector2.Transform(ScreenToCanvasWorld(rect, screen), rect.WorldToLocalMatrix);

    /// <summary>Whether a screen point falls inside the rectangle.</summary>
    public static bool ContainsScreenPoint(RectTransform rect, Vector2 screen) => rect.Rect.Contains(ScreenToLocal(rect, screen));
}
