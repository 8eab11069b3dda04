namespace Casebook.Engine;

/// <summary>
/// The sound of a host: the backend, the default mixer (groups Master, Music and SFX, with
/// <see cref="AudioMixer.MusicVolumeParameter"/> and <see cref="AudioMixer.SfxVolumeParameter"/> exposed), and the
/// sources that have voices. Once per frame it lets the backend refill, retires finished voices and sends the volumes
/// that changed (source volume × group chain × <see cref="MasterVolume"/>).
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private readonly GameHost m_host;
    private readonly List<AudioSource> m_sounding = new(16);
    private float m_masterVolume = 1f;
    private bool m_disposed;

    internal AudioSystem(GameHost host, IAudioBackend backend)
    {
        m_host = host;
        Backend = backend;
        Mixer = AudioMixer.CreateDefault();
        if (backend is RecordingAudioBackend recorder)
        {
            recorder.Clock ??= () => host.Time.UnscaledTime;
            recorder.FrameSource ??= () => host.Time.FrameCount;
        }
    }

    public IAudioBackend Backend { get; }

    /// <summary>The host's mixer; sources without a group play through its master group.</summary>
    public AudioMixer Mixer { get; }

    /// <summary>Linear volume over everything, 0..1 (the listener's level).</summary>
    public float MasterVolume
    {
        get => m_masterVolume;
        set { if (!float.IsNaN(value)) m_masterVolume = Math.Clamp(value, 0f, 1f); }
    }

    /// <summary>Sources that hold at least one voice (playing or paused), as of the last frame.</summary>
    public int SoundingSourceCount => m_sounding.Count;

    internal void Track(AudioSource source)
    {
        if (source.m_tracked) return;
        source.m_tracked = true;
        m_sounding.Add(source);
    }

    internal void Update()
    {
        if (m_disposed) return;
        Backend.Update();
        float dt = m_host.Time.UnscaledDeltaTime;
        for (int i = m_sounding.Count - 1; i >= 0; i--)
        {
            var s = m_sounding[i];
            if (s.RefreshVoices(this, dt)) continue;
            s.m_tracked = false;
            int last = m_sounding.Count - 1;
            m_sounding[i] = m_sounding[last];
            m_sounding.RemoveAt(last);
        }
    }

    public void Dispose()
    {
        if (m_disposed) return;
        m_disposed = true;
        for (int i = 0; i < m_sounding.Count; i++) m_sounding[i].m_tracked = false;
        m_sounding.Clear();
        Backend.Dispose();
    }
}
