using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Progress;

/// <summary>
/// Marks what an achievement toast must never cover while the player can reach it: a label row, an instruction, a
/// dialogue line, a board with its pieces. An element of the interface is measured by its rectangle, a board drawn in
/// the world by its sprite.
/// </summary>
public sealed class ToastKeepClear : Behaviour
{
    /// <summary>The screen rectangle kept clear, or null when it cannot be measured.</summary>
    public RectF? ScreenRect()
    {
        if (RectTransform is { } rt) return rt.ScreenRect();
        if (GetComponent<SpriteRenderer>() is not { } sprite || Camera.Main is not { } camera) return null;
        var local = sprite.LocalRect;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in new[] { new Vector2(local.X, local.Y), new Vector2(local.XMax, local.YMax), new Vector2(local.X, local.YMax), new Vector2(local.XMax, local.Y) })
        {
            var screen = camera.WorldToScreenPoint(Transform.TransformPoint(new Vector3(corner, 0f)));
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }
        return RectF.FromMinMax(min, max);
    }
}
