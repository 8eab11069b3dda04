using System.Diagnostics.CodeAnalysis;

namespace Casebook.Engine;

/// <summary>
/// A small state machine of clips on its object. Each state plays one clip; when a Once or ClampForever clip ends,
/// <see cref="StateEnded"/> is raised and the state's next state (if given) starts.
/// Triggers (<see cref="SetTrigger"/>) move to the state mapped for them, from any state or from a given one; a trigger
/// stays set until a transition uses it or <see cref="ResetTrigger"/>. Switches (<see cref="SetBool"/>) move to the
/// state mapped for their new value when the value changes. Both are applied in the animator's every-frame call,
/// before the clip advances; <see cref="Play"/> changes state at once. The default state starts on the first frame.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, AnimatorState> m_states = new(StringComparer.Ordinal);
    private readonly List<(string Trigger, string To, string? From)> m_transitions = new();
    private readonly Dictionary<string, (string? WhenTrue, string? WhenFalse)> m_switches = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> m_bools = new(StringComparer.Ordinal);
    private readonly List<string> m_armed = new();
    private readonly List<string> m_changed = new();
    private ClipPlayback? m_playback;
    private AnimatorState? m_current;
    private float m_speed = 1f;

    /// <summary>The state entered on the first frame when none was played before.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Play rate of every state: 1 is normal, 0 holds (negative counts as 0).</summary>
    public float Speed
    {
        get => m_speed;
        set => m_speed = float.IsNaN(value) || value < 0f ? 0f : value;
    }

    /// <summary>Advances on unscaled time, so states play during a pause.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Name of the current state, or null before any.</summary>
    public string? CurrentState => m_current?.Name;

    /// <summary>Seconds into the current state's clip.</summary>
    public float StateTime => m_playback?.ClipTime ?? 0f;

    /// <summary>True once the current state's Once or ClampForever clip has reached its end.</summary>
    public bool IsStateEnded => m_playback?.Ended ?? false;

    /// <summary>Raised with the state's name when its clip reaches its end.</summary>
    public event Action<string>? StateEnded;

    /// <summary>Adds a state playing <paramref name="clip"/>; <paramref name="next"/> is entered when the clip ends.</summary>
    public Animator AddState(string name, AnimationClip clip, string? next = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(clip);
        m_states[name] = new AnimatorState(name, clip, next);
        DefaultState ??= name;
        return this;
    }

    /// <summary>Maps a trigger to a state, from any state or only from <paramref name="fromState"/> (which wins over any).</summary>
    public Animator AddTrigger(string trigger, string toState, string? fromState = null)
    {
        ArgumentNullException.ThrowIfNull(trigger);
        ArgumentNullException.ThrowIfNull(toState);
        m_transitions.Add((trigger, toState, fromState));
        return this;
    }

    /// <summary>Maps a switch's values to states (null: that value moves nowhere).</summary>
    public Animator AddSwitch(string name, string? whenTrue, string? whenFalse)
    {
        ArgumentNullException.ThrowIfNull(name);
        m_switches[name] = (whenTrue, whenFalse);
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> each time the named state's clip ends.</summary>
    public Animator OnStateEnd(string state, Action callback)
    {
        if (TryGetState(state, out var s)) s.Ended += callback;
        return this;
    }

    /// <summary>Sets a trigger; the next every-frame call takes the transition it maps to.</summary>
    public void SetTrigger(string name)
    {
        if (!HasTrigger(name))
        {
            Warn($"no trigger named '{name}'");
            return;
        }
        if (!m_armed.Contains(name)) m_armed.Add(name);
    }

    /// <summary>Clears a set trigger that no transition has used.</summary>
    public void ResetTrigger(string name) => m_armed.Remove(name);

    /// <summary>True while the trigger is set and unused.</summary>
    public bool IsTriggerSet(string name) => m_armed.Contains(name);

    /// <summary>Sets a switch; a change moves to the state mapped for the new value at the next every-frame call.</summary>
    public void SetBool(string name, bool value)
    {
        if (!m_switches.ContainsKey(name)) Warn($"switch '{name}' maps to no state");
        if (GetBool(name) == value) return;
        m_bools[name] = value;
        if (!m_changed.Contains(name)) m_changed.Add(name);
    }

    /// <summary>The value of a switch (false until set).</summary>
    public bool GetBool(string name) => m_bools.GetValueOrDefault(name);

    /// <summary>Enters the named state now, its clip from the start (first frame applied at once).</summary>
    public bool Play(string state)
    {
        if (!TryGetState(state, out var s)) return false;
        m_current = s;
        if (m_playback is null) m_playback = new ClipPlayback(s.Clip);
        m_playback.Reset(s.Clip);
        s.Clip.Sample(GameObject, 0f);
        return true;
    }

    /// <summary>True when the current state is <paramref name="state"/>.</summary>
    public bool IsInState(string state) => m_current is not null && m_current.Name == state;

    protected override void Start()
    {
        if (m_current is null && DefaultState is { } d) Play(d);
    }

    protected override void Update()
    {
        ApplySwitches();
        ApplyTriggers();
        if (m_current is not { } state || m_playback is not { } playback) return;
        float dt = (UseUnscaledTime ? Host.Time.UnscaledDeltaTime : Host.Time.DeltaTime) * m_speed;
        if (!playback.Advance(dt, GameObject)) return;
        Raise(state.Ended, state.Name);
        Raise(StateEnded, state.Name);
        if (m_current == state && state.Next is { } next) Play(next);
    }

    private void ApplySwitches()
    {
        for (int i = 0; i < m_changed.Count; i++)
        {
            var name = m_changed[i];
            if (!m_switches.TryGetValue(name, out var map)) continue;
            var target = GetBool(name) ? map.WhenTrue : map.WhenFalse;
            if (target is not null && !IsInState(target)) Play(target);
        }
        m_changed.Clear();
    }

    private void ApplyTriggers()
    {
        for (int i = 0; i < m_armed.Count; i++)
        {
            var to = FindTransition(m_armed[i]);
            if (to is null) continue;
            m_armed.RemoveAt(i--);
            Play(to);
        }
    }

    private string? FindTransition(string trigger)
    {
        string? any = null;
        foreach (var (t, to, from) in m_transitions)
        {
            if (t != trigger) continue;
            if (from is null) any ??= to;
            else if (IsInState(from)) return to;
        }
        return any;
    }

    private bool HasTrigger(string trigger)
    {
        foreach (var (t, _, _) in m_transitions)
            if (t == trigger) return true;
        return false;
    }

    // One failing listener must not keep the others from hearing the end.
    private void Raise(Delegate? callbacks, string state)
    {
        if (callbacks is null) return;
        foreach (var listener in callbacks.GetInvocationList())
        {
            try
            {
                if (listener is Action<string> named) named(state);
                else ((Action)listener)();
            }
            catch (Exception e)
            {
                Host.Log.Write(LogLevel.Error, $"End callback of state '{state}' on '{GameHost.PathOf(GameObject)}' threw {e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}");
            }
        }
    }

    private bool TryGetState(string name, [MaybeNullWhen(false)] out AnimatorState state)
    {
        if (m_states.TryGetValue(name ?? string.Empty, out state)) return true;
        Warn($"no state named '{name}'");
        return false;
    }

    private void Warn(string why) =>
        Host.Log.WriteOnce(LogLevel.Warning, $"animator:{GameHost.PathOf(GameObject)}:{why}", $"Animator on '{GameHost.PathOf(GameObject)}': {why}.");
}
