using System.Runtime.CompilerServices;

namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// Soft sustained pad: two slightly detuned voices of a mellow waveform that beat slowly against each other,
/// with a slow swell, a faint breathing tremolo and a long release.
/// </summary>
internal sealed class Pad : IInstrument
{
    private static readonly Wavetable s_tone = new([1, 0.42, 0.2, 0.1, 0.05, 0.025]);
    private const double Release = 1.2;

    // The envelope moves slowly, so it is computed once per block and ramped across it.
    private const int Block = 32;
    private readonly int m_sampleRate;

    public Pad(int sampleRate) => m_sampleRate = sampleRate;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Render(in NoteEvent note, Span<float> dest)
    {
        int sr = m_sampleRate;
        double f = DspMath.MidiToHz(note.Pitch);
        int held = (int)(Math.Max(note.Duration, 0.2) * sr);
        int length = Math.Min(dest.Length, held + (int)(Release * sr));
        int attack = (int)(Math.Min(0.9, note.Duration * 0.4) * sr);
        double releaseBlock = DspMath.DecayFactor(Release, sr / Block);
        uint a = 0, b = Wavetable.PhaseOf(0.37), stepA = Wavetable.Increment(f * 1.0035, sr), stepB = Wavetable.Increment(f * 0.9965, sr);
        uint trem = Wavetable.PhaseOf(note.Pitch % 7 / 7.0), tremStep = Wavetable.Increment(0.23 * Block, sr);
        var tone = s_tone;
        var sine = Wavetable.Sine;
        double level = 0.15 + 0.2 * note.Velocity, release = 1, env = 0;
        for (int start = 0; start < length; start += Block)
        {
            double swell = 1;
            if (start < attack)
            {
                double t = (double)start / attack;
                swell = t * t * (3 - 2 * t);
            }
            if (start >= held) release *= releaseBlock;
            double target = level * swell * release * (0.92 + 0.08 * sine.At(trem));
            trem += tremStep;
            int end = Math.Min(length, start + Block);
            double slope = (target - env) / Block;
            for (int i = start; i < end; i++)
            {
                env += slope;
                dest[i] += (float)(env * (tone.At(a) + tone.At(b)));
                a += stepA;
                b += stepB;
            }
        }
        return length;
    }
}
