/*
 * Maps JSON names and numbers to the boxed values of one enum type, through two tables filled in
 * the constructor and only read afterwards.
 */
using System.Text.Json;

namespace Casebook.Game.Content;

/// <summary>An enumeration value from its exact name or from the number of a declared value.</summary>
internal sealed class EnumConverter : ValueConverter
{
    private readonly Dictionary<string, object> m_byName = new(StringComparer.Ordinal);
    private readonly Dictionary<long, object> m_byNumber = new();
    private readonly object m_default;

    public EnumConverter(Type enumType)
    {
        Expected = "a " + enumType.Name;
        foreach (var v in Enum.GetValues(enumType))
        {
            m_byName[Enum.GetName(enumType, v)!] = v;
            // TryAdd keeps the first entry when two names share a number, where Add would throw.
            m_byNumber.TryAdd(Convert.ToInt64(v), v);
        }
        // The zero value, whether or not the enum declares a name for it.
        m_default = Activator.CreateInstance(enumType)!;
    }

    public override string Expected { get; }

    public override object? Read(JsonElement value, BindContext ctx, ValueSlot slot)
    {
        if (value.ValueKind == JsonValueKind.String && m_byName.TryGetValue(value.GetString()!, out var named)) return named;
        // With MiniGameType, 2 gives PairGame; 7, 1.5 and the text "2" fall through to the
        // mismatch.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var n) && m_byNumber.TryGetValue(n, out var numbered)) return numbered;
        throw Mismatch(value, ctx);
    }

    public override object? NullValue() => m_default;
}
