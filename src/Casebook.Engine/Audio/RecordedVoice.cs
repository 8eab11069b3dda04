namespace Casebook.Engine;

/// <summary>A voice of the recording backend. Time runs on the backend's clock, scaled by the pitch, and stops while paused.</summary>
public sealed class RecordedVoice
{
    private double m_startTime;
    private double m_pausedAt;

    internal RecordedVoice(AudioVoiceId id, AudioClip clip, float volume, float pitch, bool loop, long frame, double now)
    {
        Id = id;
        Clip = clip;
        Volume = volume;
        Pitch = pitch;
        Loop = loop;
        StartFrame = frame;
        m_startTime = now;
    }

    public AudioVoiceId Id { get; }
    public AudioClip Clip { get; }
    public float Volume { get; internal set; }
    public float Pitch { get; }
    public bool Loop { get; }
    public long StartFrame { get; }
    public AudioVoiceState State { get; internal set; } = AudioVoiceState.Playing;

    /// <summary>Seconds of the clip played at <paramref name="now"/> (not wrapped for a looping clip).</summary>
    internal double Elapsed(double now) => ((State == AudioVoiceState.Paused ? m_pausedAt : now) - m_startTime) * Pitch;

    /// <summary>Seconds into the clip at <paramref name="now"/>, wrapped for a looping clip.</summary>
    internal double Position(double now)
    {
        double e = Elapsed(now);
        if (!Clip.TryGetLength(out var length)) return e;
        double len = length;
        if (len <= 0) return 0;
        return Loop ? e % len : Math.Min(e, len);
    }

    // A clip still loading has not ended: its length is not known yet.
    internal bool HasEnded(double now) =>
        !Loop && State == AudioVoiceState.Playing && Clip.TryGetLength(out var length) && Elapsed(now) >= length;

    internal void Pause(double now)
    {
        m_pausedAt = now;
        State = AudioVoiceState.Paused;
    }

    internal void Resume(double now)
    {
        m_startTime += now - m_pausedAt;
        State = AudioVoiceState.Playing;
    }

    public override string ToString() => $"{Clip.Name} {State} ({Id}, volume {Volume:0.###})";
}
