/*
 * Supplies the float arithmetic that the ValueTween base class leaves abstract.
 */
namespace Casebook.Engine;

/// <summary>Tweens a float.</summary>
internal sealed class FloatTween : ValueTween<float>
{
    public FloatTween(Func<float> getter, Action<float> setter, float end, float duration) : base(getter, setter, end, duration) { }

    /// <summary>
    /// Leaves t unclamped, so an overshooting ease passes the end: 0 to 10 at 1.1 gives 11.
    /// </summary>
    private protected override float Lerp(float a, float b, float t) => a + (b - a) * t;
    private protected override float Add(float a, float b) => a + b;
    private protected override float Subtract(float a, float b) => a - b;
    private protected override float Times(float a, float k) => a * k;
}
