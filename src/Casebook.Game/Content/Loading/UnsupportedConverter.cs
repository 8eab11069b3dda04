using System.Text.Json;

namespace Casebook.Game.Content;

/// <summary>Stands for a field type the loader cannot fill; a file that sets such a field is rejected.</summary>
internal sealed class UnsupportedConverter : ValueConverter
{
    private readonly Type m_type;

    public UnsupportedConverter(Type type)
    {
        m_type = type;
    }

    public override string Expected => "a value of a readable type";

    public override object? Read(JsonElement value, BindContext ctx, ValueSlot slot) =>
        throw ctx.Fail($"a {m_type.Name} cannot be read from a content file");

    public override object? NullValue() => null;
}
