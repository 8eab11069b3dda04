/*
 * Gives the caching base class its string read and write.
 */
namespace Vornik;

/// <summary>A string stored as a string.</summary>
public class PersistentString : PersistentMember<string>
{
    public PersistentString(string _key, string _defaultValue) : base(_key, _defaultValue)
    {
    }

    protected override string GetInternal() => Store.GetString(m_key);

    /// <summary>
    /// A null goes to the store as empty text.
    /// </summary>
    protected override void SetInternal(string _value) => Store.SetString(m_key, _value ?? string.Empty);
}
