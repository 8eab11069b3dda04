using Casebook.Engine;

namespace Vornik;

/// <summary>
/// Values that hold for one run of the game only, such as a language asked for on the command line. An override
/// shadows its preference key for every persisted value bound to it, without touching the store; the first time the
/// game itself writes that key (the player makes a choice of their own), the override is dropped and the stored
/// value is in force again. Overrides belong to the running game and end with it.
/// </summary>
public static class RunOverrides
{
    private sealed class State
    {
        public readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    }

    private static State S => GameHost.Current.GetState<State>();

    /// <summary>Makes every persisted value of <paramref name="key"/> read <paramref name="value"/> for the rest of the run.</summary>
    public static void Set<T>(string key, T value) where T : notnull => S.values[key] = value;

    /// <summary>The run's value of <paramref name="key"/>, when it has one of type <typeparamref name="T"/>.</summary>
    public static bool TryGet<T>(string key, out T value)
    {
        var values = S.values;
        if (values.Count > 0 && values.TryGetValue(key, out var raw) && raw is T typed)
        {
            value = typed;
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>Drops the override of <paramref name="key"/>: the stored value is read again.</summary>
    public static void Release(string key) => S.values.Remove(key);
}
