using System.Runtime.CompilerServices;

namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// Plucked kora string by Karplus–Strong: a noise burst circulates in a delay line one period long, losing treble on
/// each pass. An all-pass stage supplies the fractional part of the period so high strings stay in tune.
/// </summary>
internal sealed class Kora : IInstrument
{
    private readonly int m_sampleRate;
    private readonly Prng m_noise;
    private readonly double[] m_line;

    public Kora(int sampleRate, ulong seed)
    {
        m_sampleRate = sampleRate;
        m_noise = new Prng(seed);
        m_line = new double[sampleRate / 30 + 2];
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Render(in NoteEvent note, Span<float> dest)
    {
        double f = Math.Max(35, DspMath.MidiToHz(note.Pitch));
        double period = m_sampleRate / f;
        int n = (int)(period - 0.6);
        double frac = period - 0.5 - n;
        double c = (1 - frac) / (1 + frac);
        double t60 = Math.Clamp(1.0 + 380 / f, 0.9, 3.2);
        double loopGain = DspMath.Exp(DspMath.Ln60dB * period / (t60 * m_sampleRate));
        int length = Math.Min(dest.Length, (int)(t60 * m_sampleRate));

        Excite(n, note.Velocity);
        double prev = 0, apIn = 0, apOut = 0;
        int idx = 0;
        var line = m_line;
        for (int i = 0; i < length; i++)
        {
            double s = line[idx];
            double avg = 0.5 * (s + prev);
            prev = s;
            double ap = c * avg + apIn - c * apOut;
            apIn = avg;
            apOut = ap;
            line[idx] = ap * loopGain;
            if (++idx == n) idx = 0;
            dest[i] += (float)s;
        }
        return length;
    }

    // A harder pluck is brighter: less smoothing of the noise burst. Fingers, not a plectrum: never raw white noise.
    private void Excite(int n, float velocity)
    {
        for (int i = 0; i < n; i++) m_line[i] = m_noise.NextSigned();
        // The burst is smoothed around the ring twice, so it also joins smoothly where the line wraps.
        double smooth = 0.1 + 0.3 * velocity, y = 0, z = 0, sum = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < n; i++)
            {
                y += smooth * (m_line[i] - y);
                z += smooth * (y - z);
                if (pass == 1)
                {
                    m_line[i] = z;
                    sum += z;
                }
            }
        }
        double mean = sum / n, peak = 1e-9;
        for (int i = 0; i < n; i++)
        {
            m_line[i] -= mean;
            peak = Math.Max(peak, Math.Abs(m_line[i]));
        }
        double scale = (0.6 + 1.1 * velocity) / peak;
        for (int i = 0; i < n; i++) m_line[i] *= scale;
    }
}
