/*
 * Turns a JSON true or false into a boxed bool; any other kind, the text "true" or the number 1
 * included, is a mismatch.
 */
using System.Text.Json;

namespace Casebook.Game.Content;

/// <summary>A flag from JSON true or false.</summary>
internal sealed class BoolConverter : ValueConverter
{
    /// <summary>
    /// Boxed once and shared, so reading a flag allocates nothing.
    /// </summary>
    private static readonly object s_true = true;
    private static readonly object s_false = false;

    public override string Expected => "true or false";

    public override object? Read(JsonElement value, BindContext ctx, ValueSlot slot) => value.ValueKind switch
    {
        JsonValueKind.True => s_true,
        JsonValueKind.False => s_false,
        _ => throw Mismatch(value, ctx),
    };

    public override object? NullValue() => s_false;
}
