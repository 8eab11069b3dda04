/*
 * Builds a colour either from a hex text or channel by channel from an object. Read picks the form
 * by the JSON kind, and Channel reads each number. Any other kind is a mismatch.
 */
using System.Text.Json;
using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>A colour from "#RRGGBB[AA]" or from {"r", "g", "b", "a"} channels in 0..1 (alpha 1 when absent).</summary>
internal sealed class ColorConverter : ValueConverter
{
    private static readonly object s_white = Color.White;

    public override string Expected => "a colour (\"#RRGGBB[AA]\" or {r, g, b, a})";

    public override object? Read(JsonElement value, BindContext ctx, ValueSlot slot)
    {
        if (value.ValueKind == JsonValueKind.String)
            return Color.TryParseHex(value.GetString(), out var hex) ? hex : throw Mismatch(value, ctx);
        if (value.ValueKind != JsonValueKind.Object) throw Mismatch(value, ctx);
        // Absent channels keep these values: {"r": 1} gives opaque red (1, 0, 0, 1) and {} opaque
        // black.
        float r = 0, g = 0, b = 0, a = 1;
        foreach (var channel in value.EnumerateObject())
        {
            // Pushed so that a warning or error names the channel, as in "tint.r", and not just
            // the colour field.
            ctx.PushField(channel.Name);
            switch (channel.Name)
            {
                case "r": r = Channel(channel.Value, ctx); break;
                case "g": g = Channel(channel.Value, ctx); break;
                case "b": b = Channel(channel.Value, ctx); break;
                case "a": a = Channel(channel.Value, ctx); break;
                // An unknown channel only warns, while a known one that is not a number rejects
                // the colour.
                default: ctx.Warn("unknown field, ignored"); break;
            }
            ctx.Pop();
        }
        return new Color(r, g, b, a);
    }

    public override object? NullValue() => s_white;

    private static float Channel(JsonElement v, BindContext ctx) =>
        TryFloat(v, out var f) ? f : throw ctx.Fail($"{Describe(v)} is not a number");
}
