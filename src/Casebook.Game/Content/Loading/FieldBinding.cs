using System.Reflection;

namespace Casebook.Game.Content;

/// <summary>One public field of a bound type and the converter of its type.</summary>
internal sealed class FieldBinding
{
    public FieldBinding(FieldInfo field, ValueConverter converter)
    {
        Field = field;
        Converter = converter;
    }

    public FieldInfo Field { get; }

    public ValueConverter Converter { get; }
}
