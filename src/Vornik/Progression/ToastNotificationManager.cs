using Casebook.Engine;

namespace Vornik;

/// <summary>
/// Where any code hands a toast: it passes it on to every toast display listening at that moment. A toast sent while
/// no display listens is lost.
/// </summary>
public sealed class ToastNotificationManager : Singleton<ToastNotificationManager>
{
    private sealed class Listeners
    {
        public Action<ToastNotification>? onToastNotification;
    }

    private static Listeners L => GameHost.Current.GetState<Listeners>();

#pragma warning disable IDE1006 // event name follows the library's design
    /// <summary>Raised for every toast handed in.</summary>
    public static event Action<ToastNotification> onToastNotification
    {
        add => L.onToastNotification += value;
        remove => L.onToastNotification -= value;
    }
#pragma warning restore IDE1006

    /// <summary>Hands a toast to every display listening now.</summary>
    public void AddNotification(ToastNotification notification) => RaiseOnToastNotification(notification);

    /// <summary>Calls the toast listeners, in registration order.</summary>
    public void RaiseOnToastNotification(ToastNotification notification)
    {
        var list = L.onToastNotification;
        if (list is null) return;
        foreach (var d in list.GetInvocationList())
        {
            try { ((Action<ToastNotification>)d)(notification); }
            catch (Exception e) { Log.Error($"ToastNotificationManager: a toast handler ({d.Method.DeclaringType?.Name}.{d.Method.Name}) threw {e.GetType().Name}: {e.Message}"); }
        }
    }
}
