using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// Punches a vector (a scale or a position): it swings out by the punch, back past its rest value by the punch times
/// the elasticity, and so on <see cref="Vibrato"/> half-swings with a linearly dying amplitude, ending exactly where it started.
/// Under reduced motion it holds the rest value for its duration: no shake, same timing.
/// </summary>
public sealed class PunchTween : Tween
{
    private readonly Func<Vector3> m_getter;
    private readonly Action<Vector3> m_setter;
    private Vector3 m_rest;

    internal PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        m_getter = getter;
        m_setter = setter;
        Punch = punch;
        Vibrato = Math.Max(1, vibrato);
        Elasticity = float.IsNaN(elasticity) ? 1f : Mathf.Clamp01(elasticity);
    }

    /// <summary>The largest offset from the rest value.</summary>
    public Vector3 Punch { get; }

    /// <summary>Number of half-swings.</summary>
    public int Vibrato { get; }

    /// <summary>How far the swings back go past the rest value, 0..1 of the punch.</summary>
    public float Elasticity { get; }

    /// <summary>The value the punch swings around and returns to.</summary>
    public Vector3 RestValue => m_rest;

    private protected override void Capture() => m_rest = m_getter();

    private protected override void Render(float eased, int loop)
    {
        if (IsMotionReduced)
        {
            m_setter(m_rest);
            return;
        }
        float t = Mathf.Clamp01(eased);
        float wave = MathF.Sin(MathF.PI * Vibrato * t);
        if (wave < 0f) wave *= Elasticity;
        m_setter(m_rest + Punch * (wave * (1f - t)));
    }
}
