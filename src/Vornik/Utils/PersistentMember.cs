using Casebook.Engine;

namespace Vornik;

/// <summary>
/// A durable value bound to one preference key. It reads the store lazily on its first <see cref="Get"/>, serves its
/// cache from then on, and writes through on every <see cref="Set"/>. The default is never written by itself: a key
/// comes into being only through <see cref="Set"/>. Members are never shared; each holder keeps its own cache. A value
/// the run overrides (<see cref="RunOverrides"/>) is read before the store and the cache, until a member writes its key.
/// </summary>
public abstract class PersistentMember<T>
{
    protected T m_defaultValue;
    protected T m_value = default!;
    protected string m_key;
    protected bool loadedOnce;

    protected PersistentMember(string _key, T _defaultValue)
    {
        m_key = _key;
        m_defaultValue = _defaultValue;
    }

    /// <summary>The preference key, used unchanged.</summary>
    public string Key => m_key;

    /// <summary>The store of the current game.</summary>
    protected static PreferenceStore Store => GameHost.Current.Prefs;

    /// <summary>Reads the key; called only when the store has it.</summary>
    protected abstract T GetInternal();

    /// <summary>Writes the key.</summary>
    protected abstract void SetInternal(T _value);

    public T Get()
    {
        if (RunOverrides.TryGet(m_key, out T forced)) return forced;
        if (loadedOnce) return m_value;
        m_value = Store.HasKey(m_key) ? GetInternal() : m_defaultValue;
        loadedOnce = true;
        return m_value;
    }

    /// <summary>Caches and writes at once, ending any override of the key for this run. It does not mark the member as read: a member never read reads the store on its first Get.</summary>
    public void Set(T _value)
    {
        RunOverrides.Release(m_key);
        m_value = _value;
        SetInternal(_value);
    }
}
