using System.Runtime.CompilerServices;

namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// Goblet or stick drum (djembe, sabar). Bass: the deep open stroke in the drum's centre. Tone: the round stroke at the
/// rim. Slap: the sharp, noisy stroke (for the sabar, the stick). Heads drop in pitch just after the hit;
/// a sabar drops more, which gives its talking quality.
/// </summary>
internal sealed class HandDrum : IInstrument
{
    // Struck skins sit louder in the mix than the tuned voices at the same velocity.
    private const float Loudness = 1.5f;

    private readonly int m_sampleRate;
    private readonly Prng m_noise;
    private readonly double m_tune;
    private readonly double m_bend;

    /// <param name="tuneHz">Pitch of the bass stroke.</param>
    /// <param name="bend">How far above its pitch a tone starts (1.1 = 10 %).</param>
    public HandDrum(int sampleRate, ulong seed, double tuneHz, double bend)
    {
        m_sampleRate = sampleRate;
        m_noise = new Prng(seed);
        m_tune = tuneHz;
        m_bend = bend;
    }

    public int Render(in NoteEvent note, Span<float> dest)
    {
        double tune = m_tune * DspMath.Pow2(note.Pitch / 12.0);
        float v = note.Velocity * Loudness;
        return note.Voice switch
        {
            Voice.DjembeBass => Bass(dest, tune, v),
            Voice.DjembeSlap or Voice.SabarSlap => Slap(dest, tune, v),
            _ => Tone(dest, tune, v),
        };
    }

    private int Bass(Span<float> dest, double tune, float v)
    {
        int length = Math.Min(dest.Length, (int)(0.42 * m_sampleRate));
        var d = dest[..length];
        AddDroppingSine(d, tune, 1.9, 0.016, 0.38, 1.0 * v);
        AddNoise(d, 380, 0.7, 0.02, 0.35 * v);
        return length;
    }

    private int Tone(Span<float> dest, double tune, float v)
    {
        int length = Math.Min(dest.Length, (int)(0.3 * m_sampleRate));
        var d = dest[..length];
        double f = tune * 3.1;
        AddDroppingSine(d, f, m_bend, m_bend > 1.2 ? 0.05 : 0.012, 0.22, 0.8 * v);
        DampedSine.Add(d, f * 1.59, 0.13, 0.3 * v, m_sampleRate);
        DampedSine.Add(d, f * 2.14, 0.08, 0.18 * v, m_sampleRate);
        AddNoise(d, 1100, 1.2, 0.025, 0.3 * v);
        return length;
    }

    private int Slap(Span<float> dest, double tune, float v)
    {
        int length = Math.Min(dest.Length, (int)(0.16 * m_sampleRate));
        var d = dest[..length];
        bool stick = m_bend > 1.2;
        AddNoise(d, stick ? 4200 : 3000, 0.9, stick ? 0.045 : 0.07, 0.9 * v);
        DampedSine.Add(d, tune * 5.3, 0.06, 0.35 * v, m_sampleRate);
        DampedSine.Add(d, tune * 7.9, 0.04, 0.2 * v, m_sampleRate);
        return length;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddDroppingSine(Span<float> d, double f, double startRatio, double dropSeconds, double t60, double amp)
    {
        int sr = m_sampleRate;
        double bend = startRatio - 1, bendFall = DspMath.TimeConstantFactor(dropSeconds, sr), cycle = f / sr * 4294967296.0;
        uint phase = 0;
        var sine = Wavetable.Sine;
        double env = amp, fall = DspMath.DecayFactor(t60, sr);
        for (int i = 0; i < d.Length; i++)
        {
            d[i] += (float)(env * sine.At(phase));
            phase += (uint)(long)(cycle * (1 + bend));
            bend *= bendFall;
            env *= fall;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddNoise(Span<float> d, double centre, double q, double t60, double amp)
    {
        var filter = new StateVariableFilter(centre, q, m_sampleRate);
        int n = Math.Min(d.Length, (int)(t60 * m_sampleRate));
        double env = amp, fall = DspMath.DecayFactor(t60, m_sampleRate);
        for (int i = 0; i < n; i++)
        {
            d[i] += (float)(env * filter.Band(m_noise.NextSigned()));
            env *= fall;
        }
    }
}
