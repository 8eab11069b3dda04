namespace Casebook.Engine;

/// <summary>
/// The behaviours that receive one kind of frame call, sorted by run order then by enabling order.
/// Adding and removing while the list is being walked is buffered: removals blank their slot, additions wait in a
/// side list and are merged when the walk ends, so no list changes under an iteration and nothing allocates per frame.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> m_items = new(64);
    private readonly List<Behaviour> m_pending = new(16);
    private int m_walkDepth;
    private bool m_hasHoles;

    public int Count => m_items.Count - (m_hasHoles ? CountHoles() : 0) + m_pending.Count;

    public void Add(Behaviour b)
    {
        if (m_walkDepth > 0) m_pending.Add(b);
        else Insert(b);
    }

    public void Remove(Behaviour b)
    {
        int pendingIndex = m_pending.IndexOf(b);
        if (pendingIndex >= 0) { m_pending.RemoveAt(pendingIndex); return; }
        int i = m_items.IndexOf(b);
        if (i < 0) return;
        if (m_walkDepth > 0) { m_items[i] = null; m_hasHoles = true; }
        else m_items.RemoveAt(i);
    }

    /// <summary>Calls <paramref name="call"/> for every started behaviour in order.</summary>
    public void ForEachStarted(Action<Behaviour> call)
    {
        m_walkDepth++;
        try
        {
            var items = m_items;
            for (int i = 0; i < items.Count; i++)
            {
                var b = items[i];
                if (b is null || !b.m_started || !b.m_live) continue;
                call(b);
            }
        }
        finally
        {
            m_walkDepth--;
            if (m_walkDepth == 0) Settle();
        }
    }

    private void Settle()
    {
        if (m_hasHoles)
        {
            m_items.RemoveAll(static x => x is null);
            m_hasHoles = false;
        }
        if (m_pending.Count > 0)
        {
            for (int i = 0; i < m_pending.Count; i++) Insert(m_pending[i]);
            m_pending.Clear();
        }
    }

    private void Insert(Behaviour b)
    {
        int order = b.Traits.Order;
        int i = m_items.Count;
        while (i > 0 && m_items[i - 1] is { } prev && prev.Traits.Order > order) i--;
        m_items.Insert(i, b);
    }

    private int CountHoles()
    {
        int n = 0;
        foreach (var x in m_items) if (x is null) n++;
        return n;
    }
}
