using System.Collections;

namespace Casebook.Engine;

/// <summary>
/// A component that can be enabled and receives the engine's life calls.
/// <para>
/// Life calls, per component:
/// <list type="bullet">
/// <item><c>Awake</c> (creation): once, when the component first sits on an object that is active in the hierarchy, even if the
/// component itself is disabled. During a scene build creation calls are held back until the builder has finished, so a builder can
/// set fields first; every creation call of a scene then runs before any first-frame call.</item>
/// <item><c>OnEnable</c>: each time the component becomes enabled on an active object (right after <c>Awake</c> the first time).</item>
/// <item><c>Start</c> (first frame): once, before the component's first fixed or every-frame call, in <see cref="RunOrderAttribute"/> order.</item>
/// <item><c>FixedUpdate</c>, <c>Update</c>, <c>LateUpdate</c>: while enabled on an active object, in the frame loop's order (see <see cref="GameHost.Step"/>).</item>
/// <item><c>OnDisable</c>: when it stops being enabled and active; routines stop when the object is deactivated or destroyed.</item>
/// <item><c>OnDestroy</c>: when the component or its object is destroyed (at the end of the frame), if <c>Awake</c> ran.</item>
/// <item><c>OnApplicationQuit</c>: when the host shuts down, before the destruction of what remains.</item>
/// </list>
/// An exception thrown by a life call is logged with the object's name; the frame goes on.
/// </para>
/// </summary>
public abstract class Behaviour : Component
{
    private bool m_enabled = true;
    internal bool m_awoken;
    internal bool m_started;
    internal bool m_live;
    internal bool m_startQueued;
    internal bool m_creationQueued;
    internal int m_enableSerial;
    internal bool m_wakeImmediately;
    private List<Routine>? m_routines;

    public bool Enabled
    {
        get => m_enabled;
        set
        {
            if (m_enabled == value) return;
            m_enabled = value;
            RefreshLiveState();
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => m_live && !IsDestroyed;

    internal BehaviourTraits Traits => BehaviourTraits.Of(GetType());

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationQuit() { }

    internal void RefreshLiveState()
    {
        if (IsDestroyed) return;
        var go = GameObject;
        bool goActive = go.ActiveInHierarchy;
        if (goActive && !m_awoken)
        {
            var host = Host;
            if (host.IsCreationDeferred && !m_wakeImmediately)
            {
                if (!m_creationQueued)
                {
                    m_creationQueued = true;
                    host.QueueCreation(this);
                }
                return;
            }
            m_awoken = true;
            Invoke(this, static b => b.Awake(), nameof(Awake));
            if (IsDestroyed) return;
            goActive = go.ActiveInHierarchy;
        }
        bool shouldLive = goActive && m_enabled && m_awoken && !IsDestroyed;
        if (!goActive) StopAllCoroutines();
        if (shouldLive == m_live) return;
        var registry = Host.Behaviours;
        if (shouldLive)
        {
            m_live = true;
            registry.Add(this);
            Invoke(this, static b => b.OnEnable(), nameof(OnEnable));
            if (!m_started && m_live) registry.QueueStart(this);
        }
        else
        {
            m_live = false;
            registry.Remove(this);
            Invoke(this, static b => b.OnDisable(), nameof(OnDisable));
        }
    }

    /// <summary>Runs a held-back creation call once the scene build has finished.</summary>
    internal void FlushDeferredCreation()
    {
        m_creationQueued = false;
        RefreshLiveState();
    }

    internal void CallStart()
    {
        m_startQueued = false;
        if (m_started || !m_live || IsDestroyed) return;
        m_started = true;
        Invoke(this, static b => b.Start(), nameof(Start));
    }

    internal void CallUpdate() => Invoke(this, static b => b.Update(), nameof(Update));
    internal void CallFixedUpdate() => Invoke(this, static b => b.FixedUpdate(), nameof(FixedUpdate));
    internal void CallLateUpdate() => Invoke(this, static b => b.LateUpdate(), nameof(LateUpdate));
    internal void CallApplicationQuit() => Invoke(this, static b => b.OnApplicationQuit(), nameof(OnApplicationQuit));

    internal void ShutDownForDestroy()
    {
        if (m_live)
        {
            m_live = false;
            Host.Behaviours.Remove(this);
            Invoke(this, static b => b.OnDisable(), nameof(OnDisable));
        }
        StopAllCoroutines();
    }

    internal void CallOnDestroy()
    {
        if (!m_awoken) return;
        m_awoken = false;
        Invoke(this, static b => b.OnDestroy(), nameof(OnDestroy));
    }

    private static void Invoke(Behaviour b, Action<Behaviour> call, string what)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            b.Host.ReportException(b, what, e);
        }
    }

    /// <summary>Starts a routine owned by this component. Its first step runs now, inside this call.</summary>
    public Routine StartCoroutine(IEnumerator steps)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{Name}' is inactive or destroyed ({GetType().Name}).");
            return Routine.Finished;
        }
        var routine = Host.Routines.Start(this, steps);
        if (!routine.IsDone)
        {
            m_routines ??= new List<Routine>(2);
            m_routines.Add(routine);
        }
        return routine;
    }

    public void StopCoroutine(Routine? routine)
    {
        if (routine is null || routine.IsDone) return;
        routine.Stop();
    }

    public void StopAllCoroutines()
    {
        if (m_routines is not { Count: > 0 } routines) return;
        // Each stop forgets its routine from this list, so walk a copy taken before the first one.
        var stopping = routines.ToArray();
        routines.Clear();
        foreach (var routine in stopping) routine.Stop();
    }

    internal void ForgetRoutine(Routine routine) => m_routines?.Remove(routine);
}
