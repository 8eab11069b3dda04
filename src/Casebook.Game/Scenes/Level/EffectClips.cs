using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The short animations of the level's feedback, replayed each time their effect is shown: the ripple of a miss,
/// the glow and sparkles of a find, and the bonus pop-up that jumps in, rises and fades.
/// </summary>
internal static class EffectClips
{
    /// <summary>A ring that grows from small to wide while it fades out.</summary>
    public static AnimationClip Ripple() =>
        new AnimationClip("Ripple", WrapMode.Once, 0.5f)
            .SetCurve(AnimatedProperty.LocalScale, new Keyframe(0f, 0.25f, KeyInterpolation.Smooth), new Keyframe(0.5f, 1.3f))
            .SetCurve(AnimatedProperty.Opacity, new Keyframe(0f, 1f), new Keyframe(0.15f, 0.95f), new Keyframe(0.5f, 0f));

    /// <summary>A right/wrong shape that pops up small, holds a moment and fades.</summary>
    public static AnimationClip Mark() =>
        new AnimationClip("Mark", WrapMode.Once, 0.6f)
            .SetCurve(AnimatedProperty.LocalScale, new Keyframe(0f, 0.3f, KeyInterpolation.Smooth), new Keyframe(0.15f, 0.45f))
            .SetCurve(AnimatedProperty.Opacity, new Keyframe(0f, 1f), new Keyframe(0.35f, 1f), new Keyframe(0.6f, 0f));

    /// <summary>A soft flash that swells and dies away.</summary>
    public static AnimationClip Burst() =>
        new AnimationClip("Burst", WrapMode.Once, 0.55f)
            .SetCurve(AnimatedProperty.LocalScale, new Keyframe(0f, 0.4f, KeyInterpolation.Smooth), new Keyframe(0.55f, 1.7f))
            .SetCurve(AnimatedProperty.Opacity, new Keyframe(0f, 0.95f), new Keyframe(0.55f, 0f));

    /// <summary>Sparkles that pop out, turn a little and fade.</summary>
    public static AnimationClip Sparkle() =>
        new AnimationClip("Sparkle", WrapMode.Once, 0.7f)
            .SetCurve(AnimatedProperty.LocalScale, new Keyframe(0f, 0.4f, KeyInterpolation.Smooth), new Keyframe(0.2f, 1.2f, KeyInterpolation.Smooth), new Keyframe(0.7f, 1f))
            .SetCurve(AnimatedProperty.LocalRotation, new Keyframe(0f, -12f, KeyInterpolation.Smooth), new Keyframe(0.7f, 18f))
            .SetCurve(AnimatedProperty.Opacity, new Keyframe(0f, 1f), new Keyframe(0.4f, 1f), new Keyframe(0.7f, 0f));

    /// <summary>The bonus pop-up: overshoots in, floats up <paramref name="rise"/> units, then fades.</summary>
    public static AnimationClip PopUp(float rise) =>
        new AnimationClip("PopUp", WrapMode.Once, 1.2f)
            .SetCurve(AnimatedProperty.LocalScale, new Keyframe(0f, 0.5f, KeyInterpolation.Smooth), new Keyframe(0.16f, 1.18f, KeyInterpolation.Smooth), new Keyframe(0.3f, 1f))
            .SetCurve(AnimatedProperty.AnchoredPositionY, new Keyframe(0f, 0f, KeyInterpolation.Smooth), new Keyframe(1.2f, rise))
            .SetCurve(AnimatedProperty.Opacity, new Keyframe(0f, 1f), new Keyframe(0.8f, 1f), new Keyframe(1.2f, 0f));
}
