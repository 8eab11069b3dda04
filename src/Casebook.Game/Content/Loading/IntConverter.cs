/*
 * Reads a JSON number into a boxed int, without rounding or clamping.
 */
using System.Text.Json;

namespace Casebook.Game.Content;

/// <summary>A 32-bit integer from a JSON whole number.</summary>
internal sealed class IntConverter : ValueConverter
{
    private static readonly object s_zero = 0;

    public override string Expected => "an integer";

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on a non-number; 2.5 and 3000000000 make
    /// it return false.
    /// </summary>
    public override object? Read(JsonElement value, BindContext ctx, ValueSlot slot) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) ? i : throw Mismatch(value, ctx);

    public override object? NullValue() => s_zero;
}
