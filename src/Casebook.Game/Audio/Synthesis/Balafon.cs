using System.Runtime.CompilerServices;

namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// Struck rosewood bar over a calabash: a fundamental with the bar's inharmonic overtones (makers tune the first near
/// two octaves up), a slightly detuned, longer-ringing gourd resonance, the buzz of the membrane over the gourd hole
/// and the knock of the mallet.
/// </summary>
internal sealed class Balafon : IInstrument
{
    private readonly int m_sampleRate;
    private readonly Prng m_noise;
    private readonly float m_buzz;

    /// <param name="buzz">Level of the membrane buzz relative to the fundamental (0 for a clean bar).</param>
    public Balafon(int sampleRate, ulong seed, float buzz = 0.07f)
    {
        m_sampleRate = sampleRate;
        m_noise = new Prng(seed);
        m_buzz = buzz;
    }

    public int Render(in NoteEvent note, Span<float> dest)
    {
        double f = DspMath.MidiToHz(note.Pitch);
        double v = note.Velocity;
        // Low bars ring longer; high ones are short and dry.
        double t60 = Math.Clamp(0.8 * Math.Sqrt(262 / f), 0.16, 1.2);
        int length = Math.Min(dest.Length, (int)(t60 * 1.4 * m_sampleRate));
        var d = dest[..length];

        DampedSine.AddPair(d, m_sampleRate, (f, t60, 0.8), (f * 1.0035, t60 * 1.4, 0.22));
        AddBuzz(d, t60);
        DampedSine.AddPair(d, m_sampleRate, (f * 3.93, t60 * 0.22, 0.32 * v), (f * 6.1, t60 * 0.1, 0.06 * v));
        DampedSine.Add(d, f * 9.35, t60 * 0.07, 0.1 * v * v, m_sampleRate);
        AddMallet(d, v);

        float level = (float)(0.45 + 0.55 * v);
        for (int i = 0; i < d.Length; i++) d[i] *= level;
        return length;
    }

    // Runs while only the fundamental and its gourd are in the buffer: the buzz is a saturated copy of them that dies faster.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddBuzz(Span<float> d, double t60)
    {
        if (m_buzz <= 0) return;
        int n = Math.Min(d.Length, (int)(t60 * 0.5 * m_sampleRate));
        double env = m_buzz, fall = DspMath.DecayFactor(t60 * 0.5, m_sampleRate);
        for (int i = 0; i < n; i++)
        {
            float x = d[i];
            d[i] = x + (float)env * (DspMath.SoftClip(x * 8f) - x);
            env *= fall;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddMallet(Span<float> d, double v)
    {
        int n = Math.Min(d.Length, m_sampleRate / 250);
        double y = 0, amp = 0.25 * v, fall = DspMath.DecayFactor(0.004, m_sampleRate);
        for (int i = 0; i < n; i++)
        {
            y += 0.35 * (m_noise.NextSigned() - y);
            d[i] += (float)(y * amp);
            amp *= fall;
        }
    }
}
