using System.Runtime.CompilerServices;

namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// Round plucked bass in the manner of the bolon (a West-African bass harp): quick attack, a fall to a soft
/// sustain, a short release, a little warmth from gentle saturation.
/// </summary>
internal sealed class Bass : IInstrument
{
    private static readonly Wavetable s_tone = new([1, 0.32, 0.12, 0.05]);
    private const double Release = 0.12;
    private readonly int m_sampleRate;

    public Bass(int sampleRate) => m_sampleRate = sampleRate;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Render(in NoteEvent note, Span<float> dest)
    {
        int sr = m_sampleRate;
        double f = DspMath.MidiToHz(note.Pitch);
        int held = (int)(Math.Max(note.Duration, 0.05) * sr);
        int length = Math.Min(dest.Length, held + (int)(Release * sr));
        int attack = sr / 160;
        double body = 1, bodyFall = DspMath.TimeConstantFactor(0.28, sr);
        double release = 1, releaseFall = DspMath.DecayFactor(Release, sr);
        uint phase = 0, step = Wavetable.Increment(f, sr);
        var tone = s_tone;
        float level = 0.3f + 0.3f * note.Velocity;
        for (int i = 0; i < length; i++)
        {
            double env = 0.42 + 0.58 * body;
            body *= bodyFall;
            if (i < attack) env *= (double)i / attack;
            if (i >= held) env *= release *= releaseFall;
            float x = (float)(env * tone.At(phase));
            phase += step;
            dest[i] += DspMath.SoftClip(1.5f * x) * 0.75f * level;
        }
        return length;
    }
}
