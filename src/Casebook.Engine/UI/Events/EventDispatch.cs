namespace Casebook.Engine;

/// <summary>Finds the object that handles a pointer event and calls its handlers, logging any that throw.</summary>
internal static class EventDispatch
{
    /// <summary>The first object from <paramref name="start"/> upwards with an enabled handler of type T.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        if (start is null || start.IsDestroyed) return null;
        for (var t = start.Transform; t is not null; t = t.Parent)
            if (HasHandler<T>(t.GameObject)) return t.GameObject;
        return null;
    }

    public static bool HasHandler<T>(GameObject go) where T : class
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy) return false;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && IsEnabled(comps[i])) return true;
        return false;
    }

    /// <summary>Calls every enabled handler of type T on <paramref name="go"/>; returns whether any was called.</summary>
    public static bool Execute<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call, string what) where T : class
    {
        if (go is null || go.IsDestroyed || !go.ActiveInHierarchy) return false;
        bool any = false;
        var comps = go.Components;
        // Indexed: a handler may add or remove components while we walk.
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not T handler || !IsEnabled(c)) continue;
            any = true;
            data.Reset();
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                go.Host.ReportException((Behaviour)c, what, e);
            }
        }
        return any;
    }

    /// <summary>Delivers to the first handler from <paramref name="start"/> upwards; returns the object that took it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call, string what) where T : class
    {
        var target = FindHandler<T>(start);
        if (target is not null) Execute(target, data, call, what);
        return target;
    }

    /// <summary>Only enabled behaviours take events; a disabled one lets the event pass on upwards.</summary>
    private static bool IsEnabled(Component c) => c is Behaviour { IsActiveAndEnabled: true };
}
