/*
 * Binds one float preference to the store's float calls, leaving caching, the default and run
 * overrides to the base class.
 */
namespace Vornik;

/// <summary>A 32-bit float stored as a float.</summary>
public class PersistentFloat : PersistentMember<float>
{
    public PersistentFloat(string _key, float _defaultValue) : base(_key, _defaultValue)
    {
    }

    protected override float GetInternal() => Store.GetFloat(m_key);

    protected override void SetInternal(float _value) => Store.SetFloat(m_key, _value);
}
