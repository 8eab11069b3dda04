/*
 * Reads a JSON number into a boxed float through the inherited TryFloat, whose refusal becomes a
 * mismatch, and offers 0 as the null value.
 */
using System.Text.Json;

namespace Casebook.Game.Content;

/// <summary>A float from any JSON number.</summary>
internal sealed class FloatConverter : ValueConverter
{
    private static readonly object s_zero = 0f;

    public override string Expected => "a number";

    public override object? Read(JsonElement value, BindContext ctx, ValueSlot slot) =>
        TryFloat(value, out var f) ? f : throw Mismatch(value, ctx);

    public override object? NullValue() => s_zero;
}
