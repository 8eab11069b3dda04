/*
 * Gives ValueTween the componentwise Vector2 arithmetic it calls when it captures the end value
 * and renders each step.
 */
using System.Numerics;

namespace Casebook.Engine;

/// <summary>Tweens a two-dimensional vector (anchored positions, sizes).</summary>
internal sealed class Vector2Tween : ValueTween<Vector2>
{
    public Vector2Tween(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) : base(getter, setter, end, duration) { }

    /// <summary>
    /// Leaves t unclamped so eases can overshoot: from 0 to 10, t = 1.1 gives 11.
    /// </summary>
    private protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    private protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;
    private protected override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;
    private protected override Vector2 Times(Vector2 a, float k) => a * k;
}
