namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// Trapezoidal state-variable filter: stable at any cutoff, with low, band and high outputs,
/// so noise can be shaped into breath, shakers, paper or whooshes.
/// </summary>
internal struct StateVariableFilter
{
    private double m_ic1;
    private double m_ic2;
    private double m_a1;
    private double m_a2;
    private double m_a3;
    private double m_k;

    public StateVariableFilter(double cutoff, double q, int sampleRate) : this() => Tune(cutoff, q, sampleRate);

    /// <summary>Moves the cutoff without touching the state, for sweeps.</summary>
    public void Tune(double cutoff, double q, int sampleRate)
    {
        double g = DspMath.Tan(Math.PI * Math.Min(cutoff, 0.49 * sampleRate) / sampleRate);
        m_k = 1 / q;
        m_a1 = 1 / (1 + g * (g + m_k));
        m_a2 = g * m_a1;
        m_a3 = g * m_a2;
    }

    public double Low(double x) => Step(x).Low;

    public double Band(double x) => Step(x).Band;

    public double High(double x)
    {
        var (low, band) = Step(x);
        return x - m_k * band - low;
    }

    private (double Low, double Band) Step(double x)
    {
        double v3 = x - m_ic2;
        double v1 = m_a1 * m_ic1 + m_a2 * v3;
        double v2 = m_ic2 + m_a2 * m_ic1 + m_a3 * v3;
        m_ic1 = 2 * v1 - m_ic1;
        m_ic2 = 2 * v2 - m_ic2;
        return (v2, v1);
    }
}
