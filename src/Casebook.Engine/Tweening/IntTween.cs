/*
 * Supplies the integer arithmetic for ValueTween, rounding back to int wherever a float factor
 * enters.
 */
namespace Casebook.Engine;

/// <summary>Tweens an integer (counters, scores), rounding to the nearest value.</summary>
internal sealed class IntTween : ValueTween<int>
{
    public IntTween(Func<int> getter, Action<int> setter, int end, float duration) : base(getter, setter, end, duration) { }

    /// <summary>
    /// Halves round to the even neighbour: 0 to 5 at t 0.5 is 2.5, giving 2.
    /// </summary>
    private protected override int Lerp(int a, int b, float t) => (int)MathF.Round(a + (b - a) * t);
    private protected override int Add(int a, int b) => a + b;
    private protected override int Subtract(int a, int b) => a - b;
    private protected override int Times(int a, float k) => (int)MathF.Round(a * k);
}
