namespace Casebook.Engine;

/// <summary>
/// Plays clips through a mixer group: one main clip (<see cref="Play"/>, <see cref="Pause"/>, <see cref="Stop"/>) and
/// any number of overlapping one-shots. The heard volume is <see cref="Volume"/> × the group chain × the host's master
/// volume, updated every frame. Disabling the component or its object, or destroying it, stops every sound; enabling
/// it again plays only with <see cref="PlayOnAwake"/>. <see cref="Pitch"/> and <see cref="Loop"/> apply at the next Play.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float m_volume = 1f;
    private float m_pitch = 1f;
    private SourceVoice m_main;
    private List<SourceVoice>? m_oneShots;
    private double m_time;
    private bool m_warnedNoClip;
    private bool m_warnedInactive;
    internal bool m_tracked;

    public AudioClip? Clip { get; set; }

    /// <summary>Linear volume, 0..1.</summary>
    public float Volume
    {
        get => m_volume;
        set { if (!float.IsNaN(value)) m_volume = Math.Clamp(value, 0f, 1f); }
    }

    /// <summary>Playback speed, 0.1..3 (1 is normal); applies at the next Play.</summary>
    public float Pitch
    {
        get => m_pitch;
        set { if (!float.IsNaN(value)) m_pitch = Math.Clamp(value, 0.1f, 3f); }
    }

    /// <summary>Repeat the main clip without end; applies at the next Play.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute { get; set; }

    /// <summary>Play the clip each time the source is enabled. Off by default.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The mixer group to play through; null uses the host mixer's master group.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>True while the main clip or a one-shot sounds (paused sounds do not count).</summary>
    public bool IsPlaying
    {
        get
        {
            if (m_main.Id.IsValid && !m_main.Paused) return true;
            if (m_oneShots is null) return false;
            for (int i = 0; i < m_oneShots.Count; i++)
                if (!m_oneShots[i].Paused) return true;
            return false;
        }
    }

    /// <summary>True after <see cref="Pause"/> until <see cref="UnPause"/>, Play or Stop.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the main clip (approximate; 0 when stopped).</summary>
    public float Time => (float)m_time;

    /// <summary>Starts the clip from its beginning, replacing the main clip if it was playing; one-shots go on.</summary>
    public void Play()
    {
        if (!CanPlay(Clip, nameof(Play))) return;
        var system = Host.Audio;
        StopVoice(system.Backend, ref m_main);
        if (IsPaused) UnPause();
        float volume = HeardVolume(system, 1f);
        var id = system.Backend.Play(Clip!, volume, m_pitch, Loop);
        m_time = 0;
        if (!id.IsValid) return;
        m_main = new SourceVoice(id, Clip!, 1f, volume, Loop);
        system.Track(this);
    }

    /// <summary>Plays a clip once over whatever is playing, at <see cref="Volume"/> × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip, nameof(PlayOneShot))) return;
        var system = Host.Audio;
        float scale = float.IsNaN(volumeScale) ? 1f : Math.Max(0f, volumeScale);
        float volume = HeardVolume(system, scale);
        var id = system.Backend.Play(clip!, volume, m_pitch, loop: false);
        if (!id.IsValid) return;
        (m_oneShots ??= new List<SourceVoice>(2)).Add(new SourceVoice(id, clip!, scale, volume, loop: false));
        system.Track(this);
    }

    /// <summary>Holds every sound where it is; they stay paused across frames until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (!IsPlaying) return;
        var backend = Host.Audio.Backend;
        PauseVoice(backend, ref m_main);
        for (int i = 0; m_oneShots is not null && i < m_oneShots.Count; i++)
        {
            var v = m_oneShots[i];
            PauseVoice(backend, ref v);
            m_oneShots[i] = v;
        }
        IsPaused = true;
    }

    /// <summary>Resumes what <see cref="Pause"/> held.</summary>
    public void UnPause()
    {
        if (!IsPaused) return;
        IsPaused = false;
        var backend = Host.Audio.Backend;
        ResumeVoice(backend, ref m_main);
        for (int i = 0; m_oneShots is not null && i < m_oneShots.Count; i++)
        {
            var v = m_oneShots[i];
            ResumeVoice(backend, ref v);
            m_oneShots[i] = v;
        }
    }

    /// <summary>Stops the main clip and every one-shot. Does nothing when nothing plays.</summary>
    public void Stop()
    {
        IsPaused = false;
        m_time = 0;
        if (!m_main.Id.IsValid && (m_oneShots is null || m_oneShots.Count == 0)) return;
        var backend = Host.Audio.Backend;
        StopVoice(backend, ref m_main);
        if (m_oneShots is null) return;
        for (int i = 0; i < m_oneShots.Count; i++)
        {
            var v = m_oneShots[i];
            StopVoice(backend, ref v);
        }
        m_oneShots.Clear();
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>Once per frame from the audio system: ends finished voices, advances the time, pushes changed volumes.
    /// Returns false once the source has no voice left.</summary>
    internal bool RefreshVoices(AudioSystem system, float unscaledDelta)
    {
        var backend = system.Backend;
        if (m_main.Id.IsValid)
        {
            if (!m_main.Paused && !backend.IsPlaying(m_main.Id))
            {
                m_main = default;
                m_time = 0;
            }
            else
            {
                if (!m_main.Paused) AdvanceTime(backend, unscaledDelta);
                PushVolume(system, ref m_main);
            }
        }
        if (m_oneShots is not null)
        {
            for (int i = m_oneShots.Count - 1; i >= 0; i--)
            {
                var v = m_oneShots[i];
                if (!v.Paused && !backend.IsPlaying(v.Id))
                {
                    m_oneShots.RemoveAt(i);
                    continue;
                }
                PushVolume(system, ref v);
                m_oneShots[i] = v;
            }
        }
        bool any = m_main.Id.IsValid || (m_oneShots is not null && m_oneShots.Count > 0);
        if (!any) IsPaused = false;
        return any;
    }

    private void AdvanceTime(IAudioBackend backend, float unscaledDelta)
    {
        double position = backend.Position(m_main.Id);
        if (position >= 0)
        {
            m_time = position;
            return;
        }
        m_time += unscaledDelta * m_pitch;
        if (!m_main.Clip.TryGetLength(out var len)) return;
        double length = len;
        if (length > 0 && m_time >= length) m_time = m_main.Loop ? m_time % length : length;
    }

    private void PushVolume(AudioSystem system, ref SourceVoice v)
    {
        float volume = HeardVolume(system, v.VolumeScale);
        if (volume == v.SentVolume) return;
        v.SentVolume = volume;
        system.Backend.SetVolume(v.Id, volume);
    }

    private float HeardVolume(AudioSystem system, float scale)
    {
        if (Mute) return 0f;
        var group = OutputGroup ?? system.Mixer.Master;
        return Math.Clamp(m_volume * scale * group.EffectiveVolume * system.MasterVolume, 0f, 1f);
    }

    private bool CanPlay(AudioClip? clip, string call)
    {
        if (clip is null)
        {
            if (!m_warnedNoClip)
            {
                m_warnedNoClip = true;
                Log.Warning($"AudioSource on '{GameHost.PathOf(GameObject)}': {call} without a clip; nothing plays.");
            }
            return false;
        }
        if (!IsActiveAndEnabled)
        {
            if (!m_warnedInactive)
            {
                m_warnedInactive = true;
                Log.Warning($"AudioSource on '{GameHost.PathOf(GameObject)}': {call} while disabled; nothing plays.");
            }
            return false;
        }
        return true;
    }

    private static void StopVoice(IAudioBackend backend, ref SourceVoice v)
    {
        if (!v.Id.IsValid) return;
        backend.Stop(v.Id);
        v = default;
    }

    private static void PauseVoice(IAudioBackend backend, ref SourceVoice v)
    {
        if (!v.Id.IsValid || v.Paused) return;
        backend.Pause(v.Id);
        v.Paused = true;
    }

    private static void ResumeVoice(IAudioBackend backend, ref SourceVoice v)
    {
        if (!v.Id.IsValid || !v.Paused) return;
        backend.Resume(v.Id);
        v.Paused = false;
    }
}
