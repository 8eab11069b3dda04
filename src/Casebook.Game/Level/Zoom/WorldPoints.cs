using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>
/// World points of one object carried to the screen or into another object's world (the picture sits on a camera
/// canvas, the tutorial's pointers on an overlay): the counterpart of <see cref="ScenePoint"/> for any point.
/// </summary>
internal static class WorldPoints
{
    /// <summary>The screen point of <paramref name="world"/>, a point in the world of <paramref name="space"/>.</summary>
    public static Vector2 ToScreen(Transform space, Vector3 world)
    {
        if (space.Root.GameObject.GetComponent<Canvas>() is { } canvas) return canvas.WorldToScreen(new Vector2(world.X, world.Y));
        if (Camera.Main is not { } cam) return new Vector2(world.X, world.Y);
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The screen box of an element's rectangle (the box of its turned corners), y up.</summary>
    public static RectF BoxOnScreen(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var s = ToScreen(rect, corners[i]);
            min = Vector2.Min(min, s);
            max = Vector2.Max(max, s);
        }
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
