using System.Runtime.CompilerServices;

namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// A decaying sinusoid from a two-pole recurrence: the partial of a struck bar, bell or drum head
/// for one multiply-add pair per sample and no trigonometry in the loop.
/// </summary>
internal struct DampedSine
{
    private double m_y1;
    private double m_y2;
    private readonly double m_c1;
    private readonly double m_c2;

    /// <param name="t60">Seconds until the partial has faded by 60 dB.</param>
    public DampedSine(double frequency, double t60, double amplitude, int sampleRate)
    {
        double w = DspMath.TwoPi * frequency / sampleRate;
        double r = DspMath.DecayFactor(t60, sampleRate);
        m_c1 = 2 * r * DspMath.Cos(w);
        m_c2 = -r * r;
        m_y1 = 0;
        m_y2 = -amplitude * DspMath.Sin(w) / r;
    }

    /// <summary>True when the partial can be represented at this sample rate (below 0.45 of it).</summary>
    public static bool Fits(double frequency, int sampleRate) => frequency < 0.45 * sampleRate;

    /// <summary>Adds a partial from the start of <paramref name="dest"/>, if it fits below the sample rate's limit.</summary>
    public static void Add(Span<float> dest, double frequency, double t60, double amplitude, int sampleRate)
    {
        if (!Fits(frequency, sampleRate) || amplitude == 0) return;
        int length = Math.Min(dest.Length, (int)(t60 * sampleRate) + 1);
        var s = new DampedSine(frequency, t60, amplitude, sampleRate);
        Run(dest[..length], ref s);
    }

    /// <summary>
    /// Adds two partials in one pass. Their recurrences are independent, so the processor overlaps them:
    /// nearly twice as fast as two passes. Each runs for its own length.
    /// </summary>
    public static void AddPair(Span<float> dest, int sampleRate,
        (double Frequency, double T60, double Amplitude) a, (double Frequency, double T60, double Amplitude) b)
    {
        if (!Fits(a.Frequency, sampleRate) || !Fits(b.Frequency, sampleRate))
        {
            Add(dest, a.Frequency, a.T60, a.Amplitude, sampleRate);
            Add(dest, b.Frequency, b.T60, b.Amplitude, sampleRate);
            return;
        }
        var sa = new DampedSine(a.Frequency, a.T60, a.Amplitude, sampleRate);
        var sb = new DampedSine(b.Frequency, b.T60, b.Amplitude, sampleRate);
        int la = Math.Min(dest.Length, (int)(a.T60 * sampleRate) + 1);
        int lb = Math.Min(dest.Length, (int)(b.T60 * sampleRate) + 1);
        int both = Math.Min(la, lb);
        RunPair(dest[..both], ref sa, ref sb);
        if (la > both) Run(dest[both..la], ref sa);
        else if (lb > both) Run(dest[both..lb], ref sb);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Run(Span<float> dest, ref DampedSine s)
    {
        double y1 = s.m_y1, y2 = s.m_y2, c1 = s.m_c1, c2 = s.m_c2;
        for (int i = 0; i < dest.Length; i++)
        {
            dest[i] += (float)y1;
            double next = c1 * y1 + c2 * y2;
            y2 = y1;
            y1 = next;
        }
        s.m_y1 = y1;
        s.m_y2 = y2;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RunPair(Span<float> dest, ref DampedSine a, ref DampedSine b)
    {
        double a1 = a.m_y1, a2 = a.m_y2, ac1 = a.m_c1, ac2 = a.m_c2;
        double b1 = b.m_y1, b2 = b.m_y2, bc1 = b.m_c1, bc2 = b.m_c2;
        for (int i = 0; i < dest.Length; i++)
        {
            dest[i] += (float)(a1 + b1);
            double na = ac1 * a1 + ac2 * a2;
            double nb = bc1 * b1 + bc2 * b2;
            a2 = a1;
            a1 = na;
            b2 = b1;
            b1 = nb;
        }
        a.m_y1 = a1;
        a.m_y2 = a2;
        b.m_y1 = b1;
        b.m_y2 = b2;
    }
}
