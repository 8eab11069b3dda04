using System.Diagnostics.CodeAnalysis;

namespace Casebook.Engine;

/// <summary>
/// Plays named clips on its object, one at a time, sampling in the every-frame call on scaled time (or unscaled).
/// <see cref="Play(string)"/> restarts a clip from its first frame; disabling the component pauses it where it is;
/// <see cref="Rewind"/> puts the first frame back. With <see cref="PlayAutomatically"/> the default <see cref="Clip"/>
/// starts on the first frame. A Once clip keeps its last frame when it ends.
/// </summary>
public sealed class Animation : Behaviour
{
    private readonly Dictionary<string, AnimationState> m_states = new(StringComparer.Ordinal);
    private AnimationClip? m_clip;
    private AnimationState? m_current;
    private bool m_playing;

    /// <summary>The default clip (added to the clips when set), played by <see cref="Play()"/> and automatically.</summary>
    public AnimationClip? Clip
    {
        get => m_clip;
        set
        {
            m_clip = value;
            if (value is not null && this[value.Name]?.Clip != value) AddClip(value);
        }
    }

    /// <summary>Whether the default clip starts on the first frame (true unless set).</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Samples on unscaled time, so the clip plays during a pause.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>True while a clip plays (a ClampForever clip holding its last frame counts).</summary>
    public bool IsPlaying => m_playing;

    /// <summary>The clip playing or played last, or null.</summary>
    public AnimationState? CurrentState => m_current;

    /// <summary>Number of clips held.</summary>
    public int ClipCount => m_states.Count;

    /// <summary>The clip held under <paramref name="name"/>, or null.</summary>
    public AnimationState? this[string name] => m_states.GetValueOrDefault(name);

    /// <summary>Raised with the clip's name when a Once or ClampForever clip reaches its end.</summary>
    public event Action<string>? ClipEnded;

    /// <summary>Holds <paramref name="clip"/> under its own name (replacing a clip of that name).</summary>
    public AnimationState AddClip(AnimationClip clip) => AddClip(clip, clip.Name);

    /// <summary>Holds <paramref name="clip"/> under <paramref name="name"/> (replacing a clip of that name).</summary>
    public AnimationState AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentNullException.ThrowIfNull(name);
        if (m_states.TryGetValue(name, out var old) && old == m_current)
        {
            Stop();
            m_current = null;
        }
        var state = new AnimationState(name, clip);
        m_states[name] = state;
        return state;
    }

    /// <summary>Drops a clip (stopping it if it plays).</summary>
    public bool RemoveClip(string name)
    {
        if (!m_states.TryGetValue(name, out var state)) return false;
        if (state == m_current)
        {
            Stop();
            m_current = null;
        }
        return m_states.Remove(name);
    }

    /// <summary>Calls <paramref name="callback"/> each time the named clip ends; false when there is no such clip.</summary>
    public bool OnClipEnd(string name, Action callback)
    {
        if (!TryGetState(name, out var state)) return false;
        state.Ended += callback;
        return true;
    }

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play() => m_clip is not null ? Play(m_clip.Name) : Fail("no default clip to play");

    /// <summary>Plays the named clip from its start, applying its first frame now; false (and a log line) when unknown.</summary>
    public bool Play(string name)
    {
        if (!TryGetState(name, out var state)) return false;
        if (m_current is not null && m_current != state) m_current.Playback.Halt();
        m_current = state;
        state.Playback.Reset(state.Clip);
        m_playing = true;
        state.Clip.Sample(GameObject, 0f);
        return true;
    }

    /// <summary>True while the named clip plays.</summary>
    public bool IsClipPlaying(string name) => m_playing && m_current is not null && m_current.Name == name;

    /// <summary>Stops playing, leaving the object as it is.</summary>
    public void Stop()
    {
        m_current?.Playback.Halt();
        m_playing = false;
    }

    /// <summary>Puts the current clip back to its start and applies its first frame (playing or not, enabled or not).</summary>
    public void Rewind()
    {
        if (m_current is not { } state) return;
        state.Playback.Reset(state.Clip);
        state.Clip.Sample(GameObject, 0f);
    }

    /// <summary>Applies the current clip at its current time.</summary>
    public void Sample() => m_current?.Playback.Sample(GameObject);

    protected override void Start()
    {
        if (PlayAutomatically && m_clip is not null && m_current is null) Play(m_clip.Name);
    }

    protected override void Update()
    {
        if (!m_playing || m_current is not { } state) return;
        float dt = UseUnscaledTime ? Host.Time.UnscaledDeltaTime : Host.Time.DeltaTime;
        if (!state.Playback.Advance(dt * state.Speed, GameObject)) return;
        if (state.Clip.WrapMode != WrapMode.ClampForever) m_playing = false;
        state.RaiseEnded(GameObject);
        if (ClipEnded is { } ended) RaiseClipEnded(ended, state.Name);
    }

    private void RaiseClipEnded(Action<string> ended, string name)
    {
        foreach (var listener in ended.GetInvocationList())
        {
            try
            {
                ((Action<string>)listener)(name);
            }
            catch (Exception e)
            {
                Host.Log.Write(LogLevel.Error, $"ClipEnded listener on '{GameHost.PathOf(GameObject)}' threw {e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}");
            }
        }
    }

    private bool TryGetState(string name, [MaybeNullWhen(false)] out AnimationState state)
    {
        if (m_states.TryGetValue(name ?? string.Empty, out state)) return true;
        return Fail($"no clip named '{name}'");
    }

    private bool Fail(string why)
    {
        Host.Log.Write(LogLevel.Warning, $"Animation on '{GameHost.PathOf(GameObject)}': {why}.");
        return false;
    }
}
