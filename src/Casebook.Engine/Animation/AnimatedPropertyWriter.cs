/*
 * Takes each value that AnimationClip.Sample evaluates from a curve and stores it as an absolute
 * value on the target's transform or, for opacity, on the first fadeable component found.
 */
namespace Casebook.Engine;

/// <summary>Writes a sampled curve value to the property of an object.</summary>
internal static class AnimatedPropertyWriter
{
    public static void Write(GameObject go, AnimatedProperty property, float value)
    {
        var t = go.Transform;
        switch (property)
        {
            // Only the named component is replaced, so separate X and Y curves combine; a value of
            // 5 turns (2, 3) into (5, 3).
            case AnimatedProperty.LocalPositionX: t.LocalPosition = t.LocalPosition with { X = value }; break;
            case AnimatedProperty.LocalPositionY: t.LocalPosition = t.LocalPosition with { Y = value }; break;
            case AnimatedProperty.AnchoredPositionX:
                if (t is RectTransform rx) rx.AnchoredPosition = rx.AnchoredPosition with { X = value };
                else t.LocalPosition = t.LocalPosition with { X = value };
                break;
            case AnimatedProperty.AnchoredPositionY:
                if (t is RectTransform ry) ry.AnchoredPosition = ry.AnchoredPosition with { Y = value };
                else t.LocalPosition = t.LocalPosition with { Y = value };
                break;
            case AnimatedProperty.LocalScaleX: t.LocalScale = t.LocalScale with { X = value }; break;
            case AnimatedProperty.LocalScaleY: t.LocalScale = t.LocalScale with { Y = value }; break;
            // Overwrites both axes, so in a clip that also drives LocalScaleX the curve sampled
            // later decides x.
            case AnimatedProperty.LocalScale: t.LocalScale = t.LocalScale with { X = value, Y = value }; break;
            case AnimatedProperty.LocalRotation: t.LocalRotation = value; break;
            case AnimatedProperty.Opacity: WriteOpacity(go, value); break;
        }
    }

    private static void WriteOpacity(GameObject go, float value)
    {
        // NaN becomes 0, fully transparent, and an overshooting curve value such as 1.2 becomes 1.
        value = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
        // Only the first match is written: with a canvas group present, the graphic's own colour
        // alpha stays as it was. The warning's key holds the object's path, because sampling can
        // repeat every frame.
        if (go.GetComponent<CanvasGroup>() is { } group) group.Alpha = value;
        else if (go.GetComponent<Graphic>() is { } graphic) graphic.Color = graphic.Color.WithAlpha(value);
        else if (go.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = sprite.Color.WithAlpha(value);
        else go.Host.Log.WriteOnce(LogLevel.Warning, "anim-opacity:" + GameHost.PathOf(go),
            $"Animation opacity on '{GameHost.PathOf(go)}' has nothing to fade (no canvas group, graphic or sprite renderer).");
    }
}
