using System.Diagnostics;
using Casebook.Engine;
using Raylib_cs;

namespace Casebook.Desktop.Audio;

/// <summary>
/// Plays the engine's sounds on the default device through raylib. Short effects are converted once to a 16-bit sound
/// per clip and played through aliases (several copies may overlap); clips that loop or last longer than
/// <see cref="StreamAboveSeconds"/> are streamed from their samples. Without a device (headless machines, CI) it logs
/// one line and goes on silently, still ending clips after their length so the game runs the same.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    /// <summary>Clips longer than this, and every looping clip, are streamed rather than held as one sound.</summary>
    public const float StreamAboveSeconds = 10f;

    private readonly RecordingAudioBackend? m_silent;
    private readonly Dictionary<AudioClip, Sound> m_sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<long, RaylibVoice> m_voices = new();
    private readonly List<long> m_finished = new();
    private readonly HashSet<AudioClip> m_unplayable = new(ReferenceEqualityComparer.Instance);
    private long m_nextId;
    private bool m_reportPending;
    private bool m_disposed;

    /// <summary>Opens the audio device, or falls back to silence when there is none.</summary>
    public RaylibAudioBackend()
    {
        if (TryOpenDevice(out var reason))
        {
            IsAvailable = true;
            return;
        }
        var clock = Stopwatch.StartNew();
        m_silent = new RecordingAudioBackend(() => clock.Elapsed.TotalSeconds) { IsAvailable = false, HistoryCapacity = 256 };
        SilenceReason = reason;
        m_reportPending = true;
    }

    public bool IsAvailable { get; }

    /// <summary>Why the device did not open; null when it did.</summary>
    public string? SilenceReason { get; }

    private static bool TryOpenDevice(out string? reason)
    {
        reason = null;
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                reason = "the audio device did not open";
                return false;
            }
            if (PlaysInRealTime()) return true;
            // A null output (a virtual machine's default) never waits for the samples it takes, so the device's
            // thread would keep a core busy mixing for nothing.
            Raylib.CloseAudioDevice();
            reason = "the default device takes samples far faster than it could play them: a null output";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            reason = "the raylib library could not be loaded (" + e.Message + ")";
        }
        return false;
    }

    /// <summary>Feeds a short stream of silence for a moment: a real device takes it at about its sample rate.</summary>
    private static bool PlaysInRealTime()
    {
        const int Rate = 44100, Frames = 1024;
        var probe = TimeSpan.FromMilliseconds(150);
        Raylib.SetAudioStreamBufferSizeDefault(Frames);
        var stream = Raylib.LoadAudioStream(Rate, 16, 1);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        if (!Raylib.IsAudioStreamValid(stream)) return true;
        try
        {
            var silence = new short[Frames];
            long taken = 0;
            var clock = Stopwatch.StartNew();
            Raylib.PlayAudioStream(stream);
            fixed (short* data = silence)
            {
                while (clock.Elapsed < probe)
                {
                    if (!Raylib.IsAudioStreamProcessed(stream))
                    {
                        Thread.Sleep(1);
                        continue;
                    }
                    Raylib.UpdateAudioStream(stream, data, Frames);
                    taken += Frames;
                }
            }
            // Two buffers are taken at once when playing starts; a device four times faster than real time is no device.
            return taken - 2 * Frames < 4 * Rate * clock.Elapsed.TotalSeconds;
        }
        finally
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
        }
    }

    public AudioVoiceId Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (m_disposed) return AudioVoiceId.None;
        if (m_silent is not null) return m_silent.Play(clip, volume, pitch, loop);
        if (m_unplayable.Contains(clip)) return AudioVoiceId.None;
        // A clip not in memory yet (music made on first use) streams: the stream plays silence until it has loaded.
        bool loaded = clip.IsLoaded;
        if (!loaded) clip.BeginLoad();
        else if (clip.FrameCount == 0) return AudioVoiceId.None;
        RaylibVoice voice;
        if (loop || !loaded || clip.Length > StreamAboveSeconds)
        {
            voice = new StreamVoice(clip, volume, pitch, loop);
        }
        else
        {
            if (!TryGetSound(clip, out var sound)) return AudioVoiceId.None;
            voice = new SoundVoice(sound, volume, pitch);
        }
        var id = new AudioVoiceId(++m_nextId);
        m_voices[id.Value] = voice;
        return id;
    }

    /// <summary>The clip's device sound, converted on first use and kept until the backend is disposed.</summary>
    private bool TryGetSound(AudioClip clip, out Sound sound)
    {
        if (m_sounds.TryGetValue(clip, out sound)) return true;
        var pcm = new short[clip.FrameCount * clip.Channels];
        PcmConverter.Convert(clip.Samples, 0, pcm);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,   // raylib counts frames here
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave);  // copies the samples into the device's format
        }
        if (!Raylib.IsSoundValid(sound))
        {
            m_unplayable.Add(clip);
            Log.Warning($"Sound '{clip.Name}' could not be loaded on the audio device; it will not play.");
            return false;
        }
        m_sounds[clip] = sound;
        return true;
    }

    public void SetVolume(AudioVoiceId voice, float volume)
    {
        if (m_silent is not null) m_silent.SetVolume(voice, volume);
        else if (m_voices.TryGetValue(voice.Value, out var v)) v.SetVolume(volume);
    }

    public void Pause(AudioVoiceId voice)
    {
        if (m_silent is not null) m_silent.Pause(voice);
        else if (m_voices.TryGetValue(voice.Value, out var v)) v.Pause();
    }

    public void Resume(AudioVoiceId voice)
    {
        if (m_silent is not null) m_silent.Resume(voice);
        else if (m_voices.TryGetValue(voice.Value, out var v)) v.Resume();
    }

    public void Stop(AudioVoiceId voice)
    {
        if (m_silent is not null)
        {
            m_silent.Stop(voice);
            return;
        }
        if (!m_voices.Remove(voice.Value, out var v)) return;
        v.Release();
    }

    public bool IsPlaying(AudioVoiceId voice)
    {
        if (m_silent is not null) return m_silent.IsPlaying(voice);
        return m_voices.TryGetValue(voice.Value, out var v) && v.IsPlaying;
    }

    public double Position(AudioVoiceId voice) => m_silent?.Position(voice) ?? -1;

    /// <summary>Refills the streams and frees the voices that reached their end.</summary>
    public void Update()
    {
        if (m_silent is not null)
        {
            if (m_reportPending)
            {
                m_reportPending = false;
                Log.Info($"No sound device; playing silently ({SilenceReason}).");
            }
            m_silent.Update();
            return;
        }
        foreach (var (id, v) in m_voices)
        {
            v.Update();
            if (v.IsFinished) m_finished.Add(id);
        }
        for (int i = 0; i < m_finished.Count; i++)
            if (m_voices.Remove(m_finished[i], out var v)) v.Release();
        m_finished.Clear();
    }

    public void Dispose()
    {
        if (m_disposed) return;
        m_disposed = true;
        if (m_silent is not null)
        {
            m_silent.Dispose();
            return;
        }
        foreach (var v in m_voices.Values) v.Release();
        m_voices.Clear();
        foreach (var s in m_sounds.Values) Raylib.UnloadSound(s);
        m_sounds.Clear();
        Raylib.CloseAudioDevice();
    }
}
