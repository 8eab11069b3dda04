/*
 * Renders one flute note at a time by adding a wavetable tone and band-passed noise into the
 * caller's span. The noise generator runs on from note to note, so a note's breath depends on the
 * notes rendered before it, and identical output needs the same order.
 */
using System.Runtime.CompilerServices;

namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// Breathy wooden flute (the Fula flute of the Sahel): an almost pure tone that scoops up into pitch, a chiff of
/// air at the onset, breath noise around the tone and a vibrato that sets in on held notes.
/// </summary>
internal sealed class Flute : IInstrument
{
    private static readonly Wavetable s_tone = new([1, 0.22, 0.08, 0.03]);
    private const double Attack = 0.07;
    private const double Release = 0.16;

    private readonly int m_sampleRate;
    private readonly Prng m_noise;

    public Flute(int sampleRate, ulong seed)
    {
        m_sampleRate = sampleRate;
        m_noise = new Prng(seed);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Render(in NoteEvent note, Span<float> dest)
    {
        int sr = m_sampleRate;
        double f = DspMath.MidiToHz(note.Pitch);
        // The 0.08 s minimum outlasts the 0.07 s attack, so the release begins after full level is
        // reached.
        int held = (int)(Math.Max(note.Duration, 0.08) * sr);
        // Release is a 60 dB time, so twice that ends the tail about 120 dB down, without an
        // audible cut.
        int length = Math.Min(dest.Length, held + (int)(Release * 2 * sr));
        int attack = (int)(Attack * sr);
        var breath = new StateVariableFilter(Math.Clamp(f * 2, 900, 6000), 1.4, sr);

        uint phase = 0, vibPhase = 0, vibStep = Wavetable.Increment(5.1, sr);
        // Phase is a 32-bit fraction of a cycle: 440 Hz at 32000 Hz advances it by about 59
        // million per sample, and overflow simply starts the next cycle.
        double vibDepth = 0, vibRise = 0.006 / (0.4 * sr), cycle = f / sr * 4294967296.0;
        var tone = s_tone;
        var sine = Wavetable.Sine;
        int vibStart = (int)(0.28 * sr);
        double scoop = 0.018, scoopFall = DspMath.TimeConstantFactor(0.04, sr);
        double chiff = 0.55, chiffFall = DspMath.TimeConstantFactor(0.03, sr);
        double release = 1, releaseFall = DspMath.DecayFactor(Release, sr);
        // Velocity 0 still sounds, at 0.32; velocity 1 gives 0.8.
        double level = 0.32 + 0.48 * note.Velocity;
        for (int i = 0; i < length; i++)
        {
            double env;
            if (i < attack)
            {
                double a = (double)i / attack;
                env = a * a * (3 - 2 * a);
            }
            else env = 1;
            // env is set afresh for each sample, so the running decay has to live in release.
            if (i >= held) env *= release *= releaseFall;
            if (i >= vibStart && vibDepth < 0.006) vibDepth += vibRise;
            double vib = vibDepth * sine.At(vibPhase);
            vibPhase += vibStep;
            phase += (uint)(long)(cycle * (1 + vib) * (1 - scoop));
            scoop *= scoopFall;
            double air = breath.Band(m_noise.NextSigned()) * (0.22 + chiff);
            chiff *= chiffFall;
            dest[i] += (float)(env * level * (0.8 * tone.At(phase) + air));
        }
        return length;
    }
}
