/*
 * Synthesizes one shaker stroke per Render call by adding filtered noise to dest and returning the
 * number of samples covered. Louder notes also ring longer. The noise generator lives on between
 * notes, so strokes differ and the result depends on the order of calls.
 */
using System.Runtime.CompilerServices;

namespace Casebook.Game.Audio.Synthesis;

/// <summary>Gourd shaker: high, grainy noise with a short swell and a quick fall.</summary>
internal sealed class Shaker : IInstrument
{
    private readonly int m_sampleRate;
    private readonly Prng m_noise;

    public Shaker(int sampleRate, ulong seed)
    {
        m_sampleRate = sampleRate;
        m_noise = new Prng(seed);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Render(in NoteEvent note, Span<float> dest)
    {
        int sr = m_sampleRate;
        float v = note.Velocity;
        double t60 = 0.05 + 0.06 * v;
        int attack = sr / 250;
        int length = Math.Min(dest.Length, attack + (int)(t60 * sr));
        var high = new StateVariableFilter(5200, 0.8, sr);
        var body = new StateVariableFilter(8500, 1.2, sr);
        double fall = DspMath.DecayFactor(t60, sr), env = 1;
        for (int i = 0; i < length; i++)
        {
            // env stays at 1 through the rise, since it is multiplied only once i reaches attack,
            // so the fall starts from the peak.
            double shape = i < attack ? (double)i / attack : env *= fall;
            // Seeds rattle unevenly: thin the noise at random.
            double grain = m_noise.NextSigned() * (m_noise.Next(4) == 0 ? 0.4 : 1.0);
            double x = high.High(grain) + 0.5 * body.Band(grain);
            dest[i] += (float)(x * shape * (0.4 + 0.9 * v));
        }
        return length;
    }
}
