namespace Vornik;

/// <summary>A named, persisted counter. Its name is also its preference key, unchanged and without prefix.</summary>
public sealed class Stat
{
    private readonly string m_name;
    private readonly PersistentInt m_value;
    private readonly StatType m_type;

    /// <summary>A statistic stored under <paramref name="name"/>, 0 until first set.</summary>
    public Stat(string name, StatType type)
    {
        m_name = name;
        m_type = type;
        m_value = new PersistentInt(name, 0);
    }

    /// <summary>The statistic's name, also its preference key.</summary>
    public string Name => m_name;

    /// <summary>Whether a new session resets it.</summary>
    public StatType Type => m_type;

    /// <summary>The stored value.</summary>
    public int Value => m_value.Get();

    /// <summary>Stores 0.</summary>
    public void Reset() => m_value.Set(0);

    /// <summary>Stores <paramref name="value"/>.</summary>
    public void Set(int value) => m_value.Set(value);

    /// <summary>Stores the value plus <paramref name="count"/>.</summary>
    public void Increment(int count) => m_value.Set(Value + count);
}
