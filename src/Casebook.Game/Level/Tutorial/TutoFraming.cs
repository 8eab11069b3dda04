using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>
/// Keeps the item a lesson points at in the open: the picture is moved, as little as it takes, so the item's box and
/// the room its arrow needs above it lie on the screen, between the label tray and the lesson's words. The zoom lesson holds the picture
/// still (no pan, no zoom), so without this a zoom made far from the small item, or a narrower window, would leave
/// the item and its arrow off the screen.
/// </summary>
internal static class TutoFraming
{
    /// <summary>Share of the screen's height kept free around the item.</summary>
    private const float MarginShare = 0.02f;

    /// <param name="picture">The zoomable picture, moved on its own canvas.</param>
    /// <param name="target">The item in the picture.</param>
    /// <param name="roomAbove">Screen pixels the arrow takes above the item.</param>
    /// <param name="floor">Screen y under which the interface (the label tray) hides the picture.</param>
    /// <param name="ceiling">Screen y over which the interface (the lesson's words) hides it.</param>
    /// <param name="screen">The screen's size in pixels.</param>
    public static void KeepInView(Transform picture, GameObject target, float roomAbove, float floor, float ceiling, Vector2 screen)
    {
        if (target.RectTransform is not { } aim) return;
        var box = WorldPoints.BoxOnScreen(aim);
        float margin = screen.Y * MarginShare;
        float dx = Shift(box.X, box.XMax, margin, screen.X - margin);
        float dy = Shift(box.Y, box.YMax + roomAbove, floor + margin, MathF.Min(ceiling, screen.Y) - margin);
        if (dx == 0f && dy == 0f) return;
        var from = new Vector2(box.X, box.Y);
        var delta = ScenePoint.FromScreen(from + new Vector2(dx, dy), picture) - ScenePoint.FromScreen(from, picture);
        picture.Position += new Vector3(delta, 0f);
    }

    /// <summary>How far a span must move to lie within [lo, hi]; one too long for it is centred.</summary>
    private static float Shift(float min, float max, float lo, float hi)
    {
        if (max - min > hi - lo) return (lo + hi - min - max) * 0.5f;
        if (min < lo) return lo - min;
        return max > hi ? hi - max : 0f;
    }
}
