using System.Numerics;

namespace Casebook.Engine;

/// <summary>Tweens of a transform's position, rotation and scale; each has the transform as its target.</summary>
public static class TransformTweens
{
    /// <summary>Moves the world position to <paramref name="end"/>.</summary>
    public static ValueTween<Vector3> DoMove(this Transform transform, Vector3 end, float duration) =>
        Tweener.To(() => transform.Position, v => transform.Position = v, end, duration).SetTarget(transform);

    /// <summary>Moves only the world x.</summary>
    public static ValueTween<float> DoMoveX(this Transform transform, float end, float duration) =>
        Tweener.To(() => transform.Position.X, x => transform.Position = transform.Position with { X = x }, end, duration).SetTarget(transform);

    /// <summary>Moves only the world y.</summary>
    public static ValueTween<float> DoMoveY(this Transform transform, float end, float duration) =>
        Tweener.To(() => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, end, duration).SetTarget(transform);

    /// <summary>Moves the position relative to the parent to <paramref name="end"/>.</summary>
    public static ValueTween<Vector3> DoLocalMove(this Transform transform, Vector3 end, float duration) =>
        Tweener.To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration).SetTarget(transform);

    /// <summary>Moves only the local x.</summary>
    public static ValueTween<float> DoLocalMoveX(this Transform transform, float end, float duration) =>
        Tweener.To(() => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, end, duration).SetTarget(transform);

    /// <summary>Moves only the local y.</summary>
    public static ValueTween<float> DoLocalMoveY(this Transform transform, float end, float duration) =>
        Tweener.To(() => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, end, duration).SetTarget(transform);

    /// <summary>Turns the world Euler angles (degrees) to <paramref name="end"/>.</summary>
    public static ValueTween<Vector3> DoRotate(this Transform transform, Vector3 end, float duration, RotateMode mode = RotateMode.Fast) =>
        Tweener.ToAngles(() => transform.EulerAngles, v => transform.EulerAngles = v, end, duration, mode).SetTarget(transform);

    /// <summary>Turns the Euler angles relative to the parent (degrees) to <paramref name="end"/>.</summary>
    public static ValueTween<Vector3> DoLocalRotate(this Transform transform, Vector3 end, float duration, RotateMode mode = RotateMode.Fast) =>
        Tweener.ToAngles(() => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, end, duration, mode).SetTarget(transform);

    /// <summary>Scales the local scale to <paramref name="end"/> (overshooting eases are not clamped).</summary>
    public static ValueTween<Vector3> DoScale(this Transform transform, Vector3 end, float duration) =>
        Tweener.To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration).SetTarget(transform);

    /// <summary>Scales the local scale to <paramref name="end"/> on every axis.</summary>
    public static ValueTween<Vector3> DoScale(this Transform transform, float end, float duration) =>
        transform.DoScale(new Vector3(end, end, end), duration);

    /// <summary>Punches the local scale by <paramref name="punch"/> and settles back (feedback on a tap).</summary>
    public static PunchTween DoPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweener.Punch(() => transform.LocalScale, v => transform.LocalScale = v, punch, duration, vibrato, elasticity).SetTarget(transform);

    /// <summary>Punches the local position by <paramref name="punch"/> and settles back.</summary>
    public static PunchTween DoPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweener.Punch(() => transform.LocalPosition, v => transform.LocalPosition = v, punch, duration, vibrato, elasticity).SetTarget(transform);
}
