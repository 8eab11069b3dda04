namespace Casebook.Engine;

/// <summary>
/// Sound data held in memory: interleaved 32-bit float samples in [-1, 1].
/// Clips are immutable once built, so one clip can feed many sources and the audio backend may read it from its own thread.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> m_samples;

    public AudioClip(string name, float[] samples, int sampleRate, int channels)
        : this(name, sampleRate, channels, new Lazy<float[]>(samples))
    {
    }

    /// <summary>A clip whose samples are made or read on first use (long music is synthesized or loaded only when played).</summary>
    public AudioClip(string name, int sampleRate, int channels, Func<float[]> loadSamples)
        : this(name, sampleRate, channels, new Lazy<float[]>(loadSamples, LazyThreadSafetyMode.ExecutionAndPublication))
    {
    }

    private AudioClip(string name, int sampleRate, int channels, Lazy<float[]> samples)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        m_samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>Interleaved samples (left, right, left, … for stereo). Reading them the first time may load the clip.</summary>
    public float[] Samples => m_samples.Value;

    /// <summary>Whether the samples are in memory already.</summary>
    public bool IsLoaded => m_samples.IsValueCreated;

    /// <summary>Starts loading the samples on a worker thread, so the first play does not wait on the main thread.</summary>
    public void BeginLoad()
    {
        if (m_samples.IsValueCreated) return;
        ThreadPool.UnsafeQueueUserWorkItem(static clip => _ = clip.Samples, this, preferLocal: false);
    }

    /// <summary>The length in seconds when the samples are loaded; false (and 0) while they are not, without waiting.</summary>
    public bool TryGetLength(out float seconds)
    {
        seconds = m_samples.IsValueCreated ? Length : 0f;
        return m_samples.IsValueCreated;
    }

    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Frames per channel.</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public override string ToString() => $"AudioClip({Name})";
}
