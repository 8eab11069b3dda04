using System.Diagnostics;

namespace Casebook.Engine;

/// <summary>
/// A sound output whose device opens late: a start opens it once its first frame is out, because the device's
/// thread takes processor time the start needs. Until then the game plays silently on a recording backend; the
/// first <see cref="Update"/> after the device is ready moves every voice still playing or paused onto it (from
/// the clip's start: it is a fraction of a second in) and sends every call there from then on. Main thread, but
/// for the opening itself, which runs on a worker.
/// </summary>
public sealed class DeferredAudioBackend : IAudioBackend
{
    private readonly Func<IAudioBackend> m_open;
    private readonly RecordingAudioBackend m_silent;
    // The game's voice ids stay the same when their voices move: each maps to the id of the backend playing it now.
    private readonly Dictionary<long, AudioVoiceId> m_voices = new();
    private readonly HashSet<long> m_paused = new();
    private readonly List<long> m_ended = new();
    private Task<IAudioBackend>? m_opening;
    private IAudioBackend? m_device;
    private long m_nextId;
    private bool m_disposed;

    /// <param name="open">Opens the device (it may block a while); called once, on a worker, by <see cref="Open"/>.</param>
    public DeferredAudioBackend(Func<IAudioBackend> open)
    {
        m_open = open;
        var clock = Stopwatch.StartNew();
        m_silent = new RecordingAudioBackend(() => clock.Elapsed.TotalSeconds) { HistoryCapacity = 256 };
    }

    /// <summary>The device has opened and plays the voices.</summary>
    public bool IsOpen => m_device is not null;

    public bool IsAvailable => m_device?.IsAvailable ?? true;

    /// <summary>Starts opening the device on a worker; the voices move to it at the first update after it is ready.</summary>
    public void Open()
    {
        if (!m_disposed) m_opening ??= Task.Run(m_open);
    }

    /// <summary>The device being opened, once <see cref="Open"/> was called (tests wait on it).</summary>
    internal Task<IAudioBackend>? Opening => m_opening;

    private IAudioBackend Playing => m_device ?? m_silent;

    public AudioVoiceId Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (m_disposed) return AudioVoiceId.None;
        var inner = Playing.Play(clip, volume, pitch, loop);
        if (inner == AudioVoiceId.None) return inner;
        long id = ++m_nextId;
        m_voices[id] = inner;
        return new AudioVoiceId(id);
    }

    public void SetVolume(AudioVoiceId voice, float volume)
    {
        if (m_voices.TryGetValue(voice.Value, out var inner)) Playing.SetVolume(inner, volume);
    }

    public void Pause(AudioVoiceId voice)
    {
        if (!m_voices.TryGetValue(voice.Value, out var inner)) return;
        Playing.Pause(inner);
        m_paused.Add(voice.Value);
    }

    public void Resume(AudioVoiceId voice)
    {
        if (!m_voices.TryGetValue(voice.Value, out var inner)) return;
        Playing.Resume(inner);
        m_paused.Remove(voice.Value);
    }

    public void Stop(AudioVoiceId voice)
    {
        if (!m_voices.Remove(voice.Value, out var inner)) return;
        m_paused.Remove(voice.Value);
        Playing.Stop(inner);
    }

    public bool IsPlaying(AudioVoiceId voice) => m_voices.TryGetValue(voice.Value, out var inner) && Playing.IsPlaying(inner);

    public double Position(AudioVoiceId voice) => m_voices.TryGetValue(voice.Value, out var inner) ? Playing.Position(inner) : -1;

    public void Update()
    {
        if (m_disposed) return;
        if (m_device is null && m_opening is { IsCompleted: true } opening) MoveTo(opening.GetAwaiter().GetResult());
        Playing.Update();
        // Voices that ended on their own are forgotten, so the table holds only the voices that still sound.
        foreach (var (id, inner) in m_voices)
            if (!m_paused.Contains(id) && !Playing.IsPlaying(inner)) m_ended.Add(id);
        foreach (var id in m_ended) m_voices.Remove(id);
        m_ended.Clear();
    }

    public void Dispose()
    {
        if (m_disposed) return;
        m_disposed = true;
        m_voices.Clear();
        m_silent.Dispose();
        if (m_device is not null) m_device.Dispose();
        else m_opening?.GetAwaiter().GetResult().Dispose();
    }

    private void MoveTo(IAudioBackend device)
    {
        foreach (var id in m_voices.Keys.ToArray())
        {
            if (m_silent.Voice(m_voices[id]) is not { State: AudioVoiceState.Playing or AudioVoiceState.Paused } voice)
            {
                m_voices.Remove(id);
                m_paused.Remove(id);
                continue;
            }
            var moved = device.Play(voice.Clip, voice.Volume, voice.Pitch, voice.Loop);
            if (voice.State == AudioVoiceState.Paused) device.Pause(moved);
            m_voices[id] = moved;
        }
        m_silent.Dispose();
        m_device = device;
    }
}
