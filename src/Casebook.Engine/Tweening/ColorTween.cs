/*
 * Gives the base tween its colour arithmetic, alpha included; only Clean limits the range, so
 * intermediate results may leave 0..1.
 */
namespace Casebook.Engine;

/// <summary>Tweens a colour channel by channel; overshooting eases are clamped to 0..1 before the colour is set.</summary>
internal sealed class ColorTween : ValueTween<Color>
{
    public ColorTween(Func<Color> getter, Action<Color> setter, Color end, float duration) : base(getter, setter, end, duration) { }

    private protected override Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);
    private protected override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    /// <summary>
    /// Channels may go negative (0.2 - 0.7 = -0.5); clamping here would lose the direction of a
    /// change.
    /// </summary>
    private protected override Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    private protected override Color Times(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    /// <summary>
    /// Each channel is cut on its own, so (1.2, 0.5, -0.1, 1) becomes (1, 0.5, 0, 1).
    /// </summary>
    private protected override Color Clean(Color c) =>
        new(Mathf.Clamp01(c.R), Mathf.Clamp01(c.G), Mathf.Clamp01(c.B), Mathf.Clamp01(c.A));
}
