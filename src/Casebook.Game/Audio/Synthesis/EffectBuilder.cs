namespace Casebook.Game.Audio.Synthesis;

/// <summary>A mono canvas with the orchestra at hand, on which one sound effect is laid out in time.</summary>
internal sealed class EffectBuilder
{
    private readonly Orchestra m_orchestra;
    private readonly Bell m_softBell;

    public EffectBuilder(int sampleRate, double seconds, ulong seed)
    {
        SampleRate = sampleRate;
        Canvas = new SoundCanvas((int)Math.Round(seconds * sampleRate), sampleRate, stereo: false, loop: false);
        Noise = new Prng(seed);
        m_orchestra = new Orchestra(sampleRate, seed);
        m_softBell = Bell.Soft(sampleRate);
    }

    public int SampleRate { get; }
    public SoundCanvas Canvas { get; }

    /// <summary>Noise source for textures.</summary>
    public Prng Noise { get; }

    public void Play(Voice voice, double time, float pitch, float velocity = 0.8f, float duration = 0.2f, float gain = 1f) =>
        Canvas.Play(m_orchestra.For(voice), new NoteEvent(voice, time, pitch, velocity, duration, gain));

    public void SoftBell(double time, float pitch, float velocity = 0.6f, float gain = 1f) =>
        Canvas.Play(m_softBell, new NoteEvent(Voice.Bell, time, pitch, velocity, 0.5f, gain));

    /// <summary>The canvas from <paramref name="time"/> to its end, for textures drawn straight into it.</summary>
    public Span<float> From(double time) => Canvas.Left.AsSpan(Math.Min(Canvas.Frames, (int)Math.Round(time * SampleRate)));

    /// <summary>
    /// Cleans up and normalizes the effect: silence after the sound has died away is cut, and short fades keep both
    /// edges free of clicks.
    /// </summary>
    public float[] Finish(double fadeIn = 0.002, double fadeOut = 0.02)
    {
        var samples = TrimSilence(Canvas.Left, (int)(fadeOut * SampleRate));
        Mastering.FadeAndCentre(samples, (int)(fadeIn * SampleRate), (int)(fadeOut * SampleRate));
        Mastering.NormalizePeak(samples);
        return samples;
    }

    // Keeps everything down to 60 dB below the peak, plus the fade-out.
    private static float[] TrimSilence(float[] samples, int fadeOut)
    {
        float peak = 0;
        foreach (float x in samples) peak = Math.Max(peak, Math.Abs(x));
        int last = samples.Length - 1;
        while (last > 0 && Math.Abs(samples[last]) < peak * 0.001f) last--;
        int length = Math.Min(samples.Length, last + 1 + fadeOut);
        return length == samples.Length ? samples : samples[..length];
    }
}
