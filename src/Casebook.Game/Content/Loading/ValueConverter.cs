using System.Collections.Concurrent;
using System.Numerics;
using System.Text.Json;
using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>
/// Reads one JSON value into a field type. One converter is made per type and cached for the whole process, so
/// loading pays for reflection once.
/// </summary>
internal abstract class ValueConverter
{
    private static readonly ConcurrentDictionary<Type, ValueConverter> s_byType = new();

    /// <summary>What a value of this type looks like, for messages: "an integer", "a PortraitPosition".</summary>
    public abstract string Expected { get; }

    /// <summary>Reads <paramref name="value"/> (never JSON null). Deferred kinds register a fixup on <paramref name="slot"/> and return null.</summary>
    public abstract object? Read(JsonElement value, BindContext ctx, ValueSlot slot);

    /// <summary>The value of a JSON null inside a list.</summary>
    public virtual object? NullValue() => null;

    /// <summary>The rejection of a value that does not fit this type.</summary>
    protected ContentBindException Mismatch(JsonElement value, BindContext ctx) => ctx.Fail($"{Describe(value)} is not {Expected}");

    /// <summary>A JSON number that fits a float.</summary>
    protected static bool TryFloat(JsonElement value, out float f)
    {
        f = 0;
        return value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out f);
    }

    public static ValueConverter For(Type type) => s_byType.GetOrAdd(type, Create);

    private static ValueConverter Create(Type t)
    {
        if (t == typeof(int)) return new IntConverter();
        if (t == typeof(float)) return new FloatConverter();
        if (t == typeof(bool)) return new BoolConverter();
        if (t == typeof(string)) return new StringConverter();
        if (t.IsEnum) return new EnumConverter(t);
        if (t == typeof(Color)) return new ColorConverter();
        if (t == typeof(Vector2)) return new Vector2Converter();
        if (t == typeof(Sprite)) return new SpriteConverter();
        if (t == typeof(AudioClip)) return new AudioClipConverter();
        if (typeof(ContentRecord).IsAssignableFrom(t)) return new RecordReferenceConverter(t);
        if (t.IsArray && t.GetArrayRank() == 1) return new ListConverter(t, t.GetElementType()!);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return new ListConverter(t, t.GetGenericArguments()[0]);
        if (t.IsClass && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null) return new ObjectConverter(t);
        return new UnsupportedConverter(t);
    }

    /// <summary>A short picture of a JSON value for messages: 'text', 12, true, a list, an object.</summary>
    public static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => "'" + Shorten(value.GetString() ?? "") + "'",
        JsonValueKind.Number => Shorten(value.GetRawText()),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => "null",
    };

    private static string Shorten(string text) => text.Length <= 48 ? text : text[..45] + "...";
}
