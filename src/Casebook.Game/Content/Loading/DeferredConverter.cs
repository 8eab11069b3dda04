using System.Text.Json;

namespace Casebook.Game.Content;

/// <summary>
/// A value named by a text that is turned into an object only after every file is parsed: the text is kept as a
/// <see cref="Fixup"/> and resolved by <see cref="Resolve"/> on the loading thread. An empty text means none.
/// </summary>
internal abstract class DeferredConverter : ValueConverter
{
    public override object? Read(JsonElement value, BindContext ctx, ValueSlot slot)
    {
        if (value.ValueKind != JsonValueKind.String) throw Mismatch(value, ctx);
        var text = value.GetString()!;
        if (text.Length > 0) ctx.Fixups.Add(new Fixup(this, text, ctx.Path, slot));
        return null;
    }

    /// <summary>Whether the value names another record, so it can only be resolved once every file is parsed.</summary>
    public virtual bool NamesARecord => false;

    /// <summary>The object named by <paramref name="text"/>, or null after reporting why through <paramref name="link"/>.</summary>
    public abstract object? Resolve(string text, LinkContext link);
}
