namespace Vornik;

/// <summary>A flag stored as the integer 1 (true) or 0 (false); any other stored integer reads as false.</summary>
public class PersistentBool : PersistentMember<bool>
{
    public PersistentBool(string _key, bool _defaultValue) : base(_key, _defaultValue)
    {
    }

    protected override bool GetInternal() => Store.GetInt(m_key) == 1;

    protected override void SetInternal(bool _value) => Store.SetInt(m_key, _value ? 1 : 0);
}
