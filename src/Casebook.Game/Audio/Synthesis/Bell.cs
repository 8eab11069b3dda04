namespace Casebook.Game.Audio.Synthesis;

/// <summary>Struck metal: a set of inharmonic partials, upper ones dying first, with a one-millisecond soft onset.</summary>
internal sealed class Bell : IInstrument
{
    private readonly int m_sampleRate;
    private readonly double[] m_ratios;
    private readonly double[] m_gains;
    private readonly double[] m_decays;
    private readonly double m_t60;

    private Bell(int sampleRate, double t60, double[] ratios, double[] gains, double[] decays)
    {
        m_sampleRate = sampleRate;
        m_t60 = t60;
        m_ratios = ratios;
        m_gains = gains;
        m_decays = decays;
    }

    /// <summary>Small round bell: chimes and notifications.</summary>
    public static Bell Soft(int sampleRate) => new(sampleRate, 1.6,
        [1, 2.0, 2.76, 4.07, 5.4], [1, 0.3, 0.4, 0.15, 0.1], [1, 0.7, 0.5, 0.3, 0.2]);

    /// <summary>Thin bright metal: coins, and the iron bell that keeps the time line in the music.</summary>
    public static Bell Metal(int sampleRate) => new(sampleRate, 0.6,
        [1, 1.51, 2.41, 3.39, 4.62], [1, 0.55, 0.4, 0.25, 0.12], [1, 0.8, 0.55, 0.4, 0.3]);

    public int Render(in NoteEvent note, Span<float> dest)
    {
        double f = DspMath.MidiToHz(note.Pitch);
        double t60 = m_t60 * Math.Clamp(Math.Sqrt(660 / f), 0.5, 1.6);
        int length = Math.Min(dest.Length, (int)(t60 * m_sampleRate));
        var d = dest[..length];
        double v = note.Velocity;
        for (int p = 0; p < m_ratios.Length; p++)
            DampedSine.Add(d, f * m_ratios[p], t60 * m_decays[p], m_gains[p] * (p == 0 ? 1 : v), m_sampleRate);
        int onset = Math.Min(length, m_sampleRate / 1000);
        for (int i = 0; i < onset; i++) d[i] *= (float)i / onset;
        float level = (float)(0.4 + 0.6 * v);
        for (int i = 0; i < length; i++) d[i] *= level;
        return length;
    }
}
