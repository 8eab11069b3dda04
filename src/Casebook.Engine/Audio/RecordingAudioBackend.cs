namespace Casebook.Engine;

/// <summary>
/// Plays nothing but records every call, for headless runs and tests: the history of calls with frame and time stamps,
/// the clips played, and the live voices with their state and volume. Non-looping clips end after their length (over
/// the pitch) on the backend's clock; a host sets that clock to its unscaled time unless one was given.
/// The history keeps the last <see cref="HistoryCapacity"/> calls, so a long silent session stays small.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioEvent> m_events = new();
    private readonly List<string> m_played = new();
    private readonly List<RecordedVoice> m_voices = new();
    private long m_nextId;

    /// <summary>Creates a backend on a clock in seconds; null lets the host supply its unscaled time.</summary>
    public RecordingAudioBackend(Func<double>? clock = null) => Clock = clock;

    /// <summary>Seconds used to end clips and stamp calls; while null, time stands still at 0.</summary>
    public Func<double>? Clock { get; set; }

    /// <summary>Frame number used to stamp calls; null stamps 0.</summary>
    public Func<long>? FrameSource { get; set; }

    /// <summary>Reported as is; tests set it false to exercise a game without sound.</summary>
    public bool IsAvailable { get; set; } = true;

    /// <summary>Most calls and played names kept (the oldest half is dropped when exceeded).</summary>
    public int HistoryCapacity { get; set; } = 10_000;

    public IReadOnlyList<AudioEvent> Events => m_events;

    /// <summary>Names of the clips started, in order.</summary>
    public IReadOnlyList<string> Played => m_played;

    /// <summary>Voices started and not yet stopped or ended, oldest first.</summary>
    public IReadOnlyList<RecordedVoice> Voices
    {
        get
        {
            RefreshEnds();
            return m_voices;
        }
    }

    private double Now => Clock?.Invoke() ?? 0;

    /// <summary>A live voice by id, or null once stopped or ended.</summary>
    public RecordedVoice? Voice(AudioVoiceId id)
    {
        RefreshEnds();
        return Find(id);
    }

    /// <summary>True when a voice of the clip is playing (not paused).</summary>
    public bool IsPlayingClip(string clipName)
    {
        RefreshEnds();
        for (int i = 0; i < m_voices.Count; i++)
            if (m_voices[i].Clip.Name == clipName && m_voices[i].State == AudioVoiceState.Playing) return true;
        return false;
    }

    /// <summary>The volume last set on the newest live voice of the clip; null when none is live.</summary>
    public float? VolumeOf(string clipName)
    {
        RefreshEnds();
        for (int i = m_voices.Count - 1; i >= 0; i--)
            if (m_voices[i].Clip.Name == clipName) return m_voices[i].Volume;
        return null;
    }

    /// <summary>Forgets the history (live voices stay).</summary>
    public void ClearHistory()
    {
        m_events.Clear();
        m_played.Clear();
    }

    public AudioVoiceId Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        // A clip made on first use learns its length once loaded; until then the voice counts as playing.
        if (!loop) clip.BeginLoad();
        var id = new AudioVoiceId(++m_nextId);
        var v = new RecordedVoice(id, clip, volume, pitch, loop, FrameSource?.Invoke() ?? 0, Now);
        m_voices.Add(v);
        m_played.Add(clip.Name);
        Record(AudioEventKind.Play, v);
        return id;
    }

    public void SetVolume(AudioVoiceId voice, float volume)
    {
        if (Find(voice) is not { } v) return;
        v.Volume = volume;
        Record(AudioEventKind.Volume, v);
    }

    public void Pause(AudioVoiceId voice)
    {
        if (Find(voice) is not { State: AudioVoiceState.Playing } v || End(v)) return;
        v.Pause(Now);
        Record(AudioEventKind.Pause, v);
    }

    public void Resume(AudioVoiceId voice)
    {
        if (Find(voice) is not { State: AudioVoiceState.Paused } v) return;
        v.Resume(Now);
        Record(AudioEventKind.Resume, v);
    }

    public void Stop(AudioVoiceId voice)
    {
        if (Find(voice) is not { } v || End(v)) return;
        v.State = AudioVoiceState.Stopped;
        m_voices.Remove(v);
        Record(AudioEventKind.Stop, v);
    }

    public bool IsPlaying(AudioVoiceId voice) => Find(voice) is { } v && !End(v) && v.State == AudioVoiceState.Playing;

    public double Position(AudioVoiceId voice) => Find(voice)?.Position(Now) ?? -1;

    public void Update() => RefreshEnds();

    public void Dispose() => m_voices.Clear();

    private RecordedVoice? Find(AudioVoiceId id)
    {
        for (int i = 0; i < m_voices.Count; i++)
            if (m_voices[i].Id == id) return m_voices[i];
        return null;
    }

    private void RefreshEnds()
    {
        for (int i = m_voices.Count - 1; i >= 0; i--) End(m_voices[i]);
    }

    /// <summary>Retires the voice if its clip has run out; true when it did.</summary>
    private bool End(RecordedVoice v)
    {
        if (!v.HasEnded(Now)) return false;
        v.State = AudioVoiceState.Ended;
        m_voices.Remove(v);
        Record(AudioEventKind.Ended, v);
        return true;
    }

    private void Record(AudioEventKind kind, RecordedVoice v)
    {
        m_events.Add(new AudioEvent(FrameSource?.Invoke() ?? 0, Now, kind, v.Clip.Name, v.Id, v.Volume));
        if (m_events.Count > HistoryCapacity) m_events.RemoveRange(0, m_events.Count - HistoryCapacity / 2);
        if (m_played.Count > HistoryCapacity) m_played.RemoveRange(0, m_played.Count - HistoryCapacity / 2);
    }
}
