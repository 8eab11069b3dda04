/*
 * Reads a vector strictly from an array of two numbers, or leniently from an object, where unknown
 * fields only raise a warning but a non-number coordinate still rejects the value.
 */
using System.Numerics;
using System.Text.Json;

namespace Casebook.Game.Content;

/// <summary>A 2D vector from [x, y] or {"x", "y"} (a missing coordinate is 0).</summary>
internal sealed class Vector2Converter : ValueConverter
{
    /// <summary>
    /// Boxed once and reused for null list elements; unboxing copies the value.
    /// </summary>
    private static readonly object s_zero = Vector2.Zero;

    public override string Expected => "a Vector2 ([x, y] or {x, y})";

    public override object? Read(JsonElement value, BindContext ctx, ValueSlot slot)
    {
        if (value.ValueKind == JsonValueKind.Array)
        {
            if (value.GetArrayLength() != 2) throw Mismatch(value, ctx);
            if (!TryFloat(value[0], out var x) || !TryFloat(value[1], out var y)) throw Mismatch(value, ctx);
            return new Vector2(x, y);
        }
        if (value.ValueKind != JsonValueKind.Object) throw Mismatch(value, ctx);
        var v = Vector2.Zero;
        // Starting from zero, {"y": 2} gives (0, 2), and a repeated axis keeps its last value.
        foreach (var axis in value.EnumerateObject())
        {
            // Pushed before the checks so that a failure or warning is raised with the axis as
            // current field.
            ctx.PushField(axis.Name);
            if (axis.Name is "x" or "y")
            {
                if (!TryFloat(axis.Value, out var f)) throw ctx.Fail($"{Describe(axis.Value)} is not a number");
                if (axis.Name == "x") v.X = f;
                else v.Y = f;
            }
            else ctx.Warn("unknown field, ignored");
            ctx.Pop();
        }
        return v;
    }

    public override object? NullValue() => s_zero;
}
