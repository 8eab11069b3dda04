using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>
/// A tutorial arrow that stays over what it points at: every frame its tip is put <see cref="gap"/> plus
/// <see cref="lift"/> canvas units above the middle of its target's top edge, as the target is seen on the screen.
/// So it keeps pointing while the picture pans or zooms and when the window changes size, whichever canvas the
/// target lies on.
/// </summary>
public sealed class TutoArrow : Behaviour
{
    /// <summary>What the arrow points at; the arrow stays where it is while there is none.</summary>
    public GameObject? target;

    /// <summary>Canvas units between the target's top edge and the arrow's tip at rest.</summary>
    public float gap;

    /// <summary>Canvas units the arrow's bob lifts it by, on top of <see cref="gap"/>.</summary>
    public float lift;

    /// <summary>Points the arrow at <paramref name="what"/>, <paramref name="restGap"/> units above it, and places it at once.</summary>
    public void PointAt(GameObject what, float restGap)
    {
        target = what;
        gap = restGap;
        lift = 0f;
        Place();
    }

    /// <summary>After the frame's moves (pan, zoom, bob), so the arrow is drawn where its target is.</summary>
    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (!target.Exists() || target.RectTransform is not { } aim || RectTransform is not { } self) return;
        var box = WorldPoints.BoxOnScreen(aim);
        var top = new Vector2(box.X + box.Width * 0.5f, box.YMax);
        var tip = ScenePoint.FromScreen(top, Transform);
        float unit = Transform.Parent?.LossyScale.Y ?? 1f;
        // From the tip (the bottom edge of the arrow's rectangle) up to the arrow's pivot.
        float pivotAboveTip = -self.Rect.YMin * Transform.LossyScale.Y;
        Transform.Position = new Vector3(tip.X, tip.Y + (gap + lift) * unit + pivotAboveTip, Transform.Position.Z);
    }
}
