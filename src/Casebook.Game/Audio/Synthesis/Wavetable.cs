using System.Runtime.CompilerServices;

namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// One cycle of a band-limited waveform built from harmonic amplitudes, read with linear interpolation.
/// Phases are 32-bit fixed point (a full cycle is 2^32), so they wrap for free and stay exact.
/// </summary>
internal sealed class Wavetable
{
    private const int Bits = 11;
    private const int Size = 1 << Bits;
    private const int FracBits = 32 - Bits;
    private const float FracScale = 1f / (1 << FracBits);
    private readonly float[] m_table = new float[Size + 1];

    public static readonly Wavetable Sine = new([1.0]);

    /// <param name="harmonics">Amplitude of the fundamental, the 2nd harmonic, and so on.</param>
    public Wavetable(double[] harmonics)
    {
        double peak = 0;
        var raw = new double[Size];
        for (int i = 0; i < Size; i++)
        {
            double sum = 0;
            for (int h = 0; h < harmonics.Length; h++)
                sum += harmonics[h] * DspMath.Sin(DspMath.TwoPi * (h + 1) * i / Size);
            raw[i] = sum;
            peak = Math.Max(peak, Math.Abs(sum));
        }
        for (int i = 0; i < Size; i++) m_table[i] = (float)(raw[i] / peak);
        m_table[Size] = m_table[0];
    }

    /// <summary>Phase step per sample for a frequency.</summary>
    public static uint Increment(double frequency, int sampleRate) =>
        (uint)(long)(frequency / sampleRate * 4294967296.0);

    /// <summary>Phase for a fraction of a cycle in [0, 1).</summary>
    public static uint PhaseOf(double cycles) => (uint)(long)(cycles * 4294967296.0);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float At(uint phase)
    {
        var table = m_table;
        int i = (int)(phase >> FracBits);
        float f = (phase & ((1u << FracBits) - 1)) * FracScale;
        float a = table[i];
        return a + (table[i + 1] - a) * f;
    }
}
