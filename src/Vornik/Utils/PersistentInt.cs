namespace Vornik;

/// <summary>A 32-bit integer stored as an integer.</summary>
public class PersistentInt : PersistentMember<int>
{
    public PersistentInt(string _key, int _defaultValue) : base(_key, _defaultValue)
    {
    }

    protected override int GetInternal() => Store.GetInt(m_key);

    protected override void SetInternal(int _value) => Store.SetInt(m_key, _value);
}
