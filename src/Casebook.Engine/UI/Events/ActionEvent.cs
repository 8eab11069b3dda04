using System.Runtime.ExceptionServices;

namespace Casebook.Engine;

/// <summary>
/// A list of listeners called together (a button's click). Listeners may add or remove listeners while being called:
/// the change applies from the next call. A failing listener does not keep the others from running; the first
/// failure is rethrown once all have run, so the caller can log it with its object.
/// </summary>
public sealed class ActionEvent
{
    private Action[] m_listeners = Array.Empty<Action>();

    public int ListenerCount => m_listeners.Length;

    /// <summary>Adds a listener; the same listener added twice is called twice.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var next = new Action[m_listeners.Length + 1];
        m_listeners.CopyTo(next, 0);
        next[^1] = listener;
        m_listeners = next;
    }

    /// <summary>Removes the last registration of this listener, if any.</summary>
    public void RemoveListener(Action listener)
    {
        int i = Array.LastIndexOf(m_listeners, listener);
        if (i < 0) return;
        var next = new Action[m_listeners.Length - 1];
        Array.Copy(m_listeners, 0, next, 0, i);
        Array.Copy(m_listeners, i + 1, next, i, next.Length - i);
        m_listeners = next;
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => m_listeners = Array.Empty<Action>();

    /// <summary>Calls every listener in the order they were added.</summary>
    public void Invoke()
    {
        var listeners = m_listeners;
        ExceptionDispatchInfo? failure = null;
        for (int i = 0; i < listeners.Length; i++)
        {
            try
            {
                listeners[i]();
            }
            catch (Exception e)
            {
                failure ??= ExceptionDispatchInfo.Capture(e);
            }
        }
        failure?.Throw();
    }
}
