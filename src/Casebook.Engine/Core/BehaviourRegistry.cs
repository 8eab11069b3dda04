/*
 * Files each behaviour that goes live into the update, fixed and late lists its type overrides, so
 * a frame call visits only types that implement it. Behaviour.RefreshLiveState calls Add before
 * OnEnable, then QueueStart; RunStarts drains that queue, and the list walks skip a behaviour
 * until CallStart has marked it started. The m_live set decides membership for the three lists.
 */
namespace Casebook.Engine;

/// <summary>The live behaviours of a host, split by the frame calls they override, and the queue of first-frame calls.</summary>
internal sealed class BehaviourRegistry
{
    private static readonly Action<Behaviour> s_update = static b => b.CallUpdate();
    private static readonly Action<Behaviour> s_fixedUpdate = static b => b.CallFixedUpdate();
    private static readonly Action<Behaviour> s_lateUpdate = static b => b.CallLateUpdate();
    private static readonly Func<Behaviour, int> s_order = static b => b.Traits.Order;

    private readonly BehaviourList m_update = new();
    private readonly BehaviourList m_fixed = new();
    private readonly BehaviourList m_late = new();
    private readonly List<Behaviour> m_startQueue = new(64);
    private readonly List<Behaviour> m_startBatch = new(64);
    private readonly HashSet<Behaviour> m_live = new(ReferenceEqualityComparer.Instance);
    private int m_enableSerial;

    public int LiveCount => m_live.Count;

    public IEnumerable<Behaviour> Live => m_live;

    public void Add(Behaviour b)
    {
        // A repeated Add must stop here, or the behaviour would sit twice in a list and get two
        // calls per frame.
        if (!m_live.Add(b)) return;
        b.m_enableSerial = ++m_enableSerial;
        var t = b.Traits;
        if (t.HasUpdate) m_update.Add(b);
        if (t.HasFixedUpdate) m_fixed.Add(b);
        if (t.HasLateUpdate) m_late.Add(b);
    }

    public void Remove(Behaviour b)
    {
        if (!m_live.Remove(b)) return;
        var t = b.Traits;
        if (t.HasUpdate) m_update.Remove(b);
        if (t.HasFixedUpdate) m_fixed.Remove(b);
        if (t.HasLateUpdate) m_late.Remove(b);
    }

    public void QueueStart(Behaviour b)
    {
        // CallStart clears this flag, so a behaviour disabled and enabled again before its first
        // frame keeps a single entry.
        if (b.m_startQueued) return;
        b.m_startQueued = true;
        m_startQueue.Add(b);
    }

    public bool HasPendingStarts => m_startQueue.Count > 0;

    /// <summary>Runs every queued first-frame call, by run order then enabling order; calls queued meanwhile run too.</summary>
    public void RunStarts()
    {
        while (m_startQueue.Count > 0)
        {
            // Start can enable further behaviours, so the queue is emptied into a batch first;
            // newcomers wait for the next pass, even with a lower order than the rest of this
            // batch.
            m_startBatch.Clear();
            m_startBatch.AddRange(m_startQueue);
            m_startQueue.Clear();
            if (m_startBatch.Count > 1) StableSort.InsertionSort(m_startBatch, s_order);
            // Remove leaves the start queue alone; CallStart drops entries that are no longer
            // live.
            for (int i = 0; i < m_startBatch.Count; i++) m_startBatch[i].CallStart();
        }
        m_startBatch.Clear();
    }

    public void RunFixedUpdate() => m_fixed.ForEachStarted(s_fixedUpdate);
    public void RunUpdate() => m_update.ForEachStarted(s_update);
    public void RunLateUpdate() => m_late.ForEachStarted(s_lateUpdate);
}
