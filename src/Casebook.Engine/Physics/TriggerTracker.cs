using System.Runtime.InteropServices;

namespace Casebook.Engine;

/// <summary>
/// The overlapping trigger pairs of a world and the delivery of their enter, stay and exit calls. Calls are queued and
/// delivered after the pair list is up to date, so a handler that disables a collider only appends more calls.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly GameHost m_host;
    private readonly List<TriggerPair> m_pairs = new(64);
    private readonly Dictionary<long, int> m_index = new(64);
    private readonly List<TriggerEvent> m_events = new(64);
    private readonly List<Behaviour> m_handlers = new(8);
    private int m_stamp;
    private bool m_dispatching;

    public TriggerTracker(GameHost host) => m_host = host;

    public int PairCount => m_pairs.Count;

    public void BeginStep() => m_stamp++;

    /// <summary>Records that the two colliders overlap in the current step.</summary>
    public void Touch(Collider2D a, Collider2D b)
    {
        if (a.m_id > b.m_id) (a, b) = (b, a);
        long key = TriggerPair.KeyOf(a, b);
        if (m_index.TryGetValue(key, out int i))
        {
            CollectionsMarshal.AsSpan(m_pairs)[i].Stamp = m_stamp;
            m_events.Add(new TriggerEvent(TriggerPhase.Stay, a, b));
            return;
        }
        m_index[key] = m_pairs.Count;
        m_pairs.Add(new TriggerPair { A = a, B = b, Key = key, Stamp = m_stamp });
        m_events.Add(new TriggerEvent(TriggerPhase.Enter, a, b));
    }

    /// <summary>Ends the pairs not touched in this step, then delivers the step's calls.</summary>
    public void EndStep()
    {
        for (int i = m_pairs.Count - 1; i >= 0; i--)
        {
            var p = m_pairs[i];
            if (p.Stamp == m_stamp) continue;
            m_events.Add(new TriggerEvent(TriggerPhase.Exit, p.A, p.B));
            RemoveAt(i);
        }
        Dispatch();
    }

    /// <summary>Ends every pair of a collider that is leaving the world, delivering the exits now.</summary>
    public void Remove(Collider2D c)
    {
        for (int i = m_pairs.Count - 1; i >= 0; i--)
        {
            var p = m_pairs[i];
            if (p.A != c && p.B != c) continue;
            m_events.Add(new TriggerEvent(TriggerPhase.Exit, p.A, p.B));
            RemoveAt(i);
        }
        Dispatch();
    }

    private void RemoveAt(int i)
    {
        int last = m_pairs.Count - 1;
        m_index.Remove(m_pairs[i].Key);
        if (i != last)
        {
            var moved = m_pairs[last];
            m_pairs[i] = moved;
            m_index[moved.Key] = i;
        }
        m_pairs.RemoveAt(last);
    }

    private void Dispatch()
    {
        if (m_dispatching) return;
        m_dispatching = true;
        try
        {
            // Handlers may queue more calls (by disabling colliders); they are delivered in this same pass.
            for (int i = 0; i < m_events.Count; i++)
            {
                var e = m_events[i];
                Deliver(e.Phase, e.A, e.B);
                Deliver(e.Phase, e.B, e.A);
            }
        }
        finally
        {
            m_events.Clear();
            m_dispatching = false;
        }
    }

    private void Deliver(TriggerPhase phase, Collider2D self, Collider2D other)
    {
        // An object being switched off or destroyed hears nothing more, whatever the order of its components.
        var go = self.GameObject;
        if (self.IsDestroyed || !go.ActiveInHierarchy || go.IsDestroyRequested) return;
        m_handlers.Clear();
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Behaviour { IsActiveAndEnabled: true } b and ITriggerHandler2D) m_handlers.Add(b);
        for (int i = 0; i < m_handlers.Count; i++)
        {
            var b = m_handlers[i];
            if (!b.IsActiveAndEnabled) continue;
            var h = (ITriggerHandler2D)b;
            try
            {
                switch (phase)
                {
                    case TriggerPhase.Enter: h.OnTriggerEnter2D(other); break;
                    case TriggerPhase.Stay: h.OnTriggerStay2D(other); break;
                    default: h.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception ex)
            {
                m_host.ReportException(b, "OnTrigger" + phase + "2D", ex);
            }
        }
        m_handlers.Clear();
    }
}
