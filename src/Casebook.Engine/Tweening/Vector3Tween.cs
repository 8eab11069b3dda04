/*
 * Gives ValueTween its Vector3 arithmetic and, for angles, moves the end value once at capture, so
 * that plain linear interpolation then turns the short way.
 */
using System.Numerics;

namespace Casebook.Engine;

/// <summary>Tweens a three-dimensional vector (positions, scales, Euler angles).</summary>
internal sealed class Vector3Tween : ValueTween<Vector3>
{
    public Vector3Tween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) : base(getter, setter, end, duration) { }

    /// <summary>Set for Euler angles that should take the shortest way round.</summary>
    public bool ShortestAngles { get; init; }

    private protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    private protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    private protected override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;
    private protected override Vector3 Times(Vector3 a, float k) => a * k;

    /// <summary>
    /// Runs after any relative offset is added, so a relative turn is shortened too. From 350 to
    /// 10, the difference -340 wraps to 20 and the end becomes 370.
    /// </summary>
    private protected override Vector3 AdjustEnd(Vector3 from, Vector3 to) => !ShortestAngles ? to : new Vector3(
        from.X + Mathf.WrapAngle(to.X - from.X),
        from.Y + Mathf.WrapAngle(to.Y - from.Y),
        from.Z + Mathf.WrapAngle(to.Z - from.Z));
}
