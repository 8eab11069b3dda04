using System.Text.Json;

namespace Casebook.Game.Content;

/// <summary>A text from a JSON string; numbers are not turned into text.</summary>
internal sealed class StringConverter : ValueConverter
{
    public override string Expected => "a text";

    public override object? Read(JsonElement value, BindContext ctx, ValueSlot slot) =>
        value.ValueKind == JsonValueKind.String ? value.GetString() : throw Mismatch(value, ctx);

    public override object? NullValue() => string.Empty;
}
