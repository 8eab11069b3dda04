using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// Makes tweens on the current host: over any getter and setter, sequences, delayed calls; and kills them by target.
/// The extension methods (<see cref="TransformTweens"/>, <see cref="RectTransformTweens"/>, <see cref="InterfaceTweens"/>,
/// <see cref="SpriteRendererTweens"/>) build on these and set the target to the component they are called on.
/// </summary>
public static class Tweener
{
    private static TweenManager Manager => GameHost.Current.Tweens;

    /// <summary>Tweens a float from its current value to <paramref name="end"/> in <paramref name="duration"/> seconds.</summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Manager.Add(new FloatTween(getter, setter, end, duration));

    /// <summary>Tweens an integer, rounded to the nearest value.</summary>
    public static ValueTween<int> To(Func<int> getter, Action<int> setter, int end, float duration) =>
        Manager.Add(new IntTween(getter, setter, end, duration));

    /// <summary>Tweens a two-dimensional vector.</summary>
    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Manager.Add(new Vector2Tween(getter, setter, end, duration));

    /// <summary>Tweens a three-dimensional vector.</summary>
    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Manager.Add(new Vector3Tween(getter, setter, end, duration));

    /// <summary>Tweens a colour; each channel is kept in 0..1 even when the ease overshoots.</summary>
    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Manager.Add(new ColorTween(getter, setter, end, duration));

    /// <summary>Types <paramref name="end"/> over the current string (see <see cref="TextTween"/>).</summary>
    public static TextTween To(Func<string> getter, Action<string> setter, string end, float duration) =>
        Manager.Add(new TextTween(getter, setter, end, duration));

    /// <summary>Tweens Euler angles; <see cref="RotateMode.Fast"/> takes each angle the shortest way round.</summary>
    public static ValueTween<Vector3> ToAngles(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, RotateMode mode = RotateMode.Fast) =>
        Manager.Add(new Vector3Tween(getter, setter, end, duration) { ShortestAngles = mode == RotateMode.Fast });

    /// <summary>Punches a vector around its current value (see <see cref="PunchTween"/>).</summary>
    public static PunchTween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Manager.Add(new PunchTween(getter, setter, punch, duration, vibrato, elasticity));

    /// <summary>A new, empty sequence.</summary>
    public static Sequence Sequence() => Manager.Add(new Sequence());

    /// <summary>Calls <paramref name="callback"/> after <paramref name="seconds"/> (its completion callback).</summary>
    public static Tween DelayedCall(float seconds, Action callback, bool ignoreTimeScale = false) =>
        Sequence().AppendInterval(seconds).SetUpdate(ignoreTimeScale).OnComplete(callback);

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object? target, bool complete = false) => Manager.Kill(target, complete);

    /// <summary>True when a tween of <paramref name="target"/> is alive and not complete.</summary>
    public static bool IsTweening(object? target) => Manager.IsTweening(target);
}
