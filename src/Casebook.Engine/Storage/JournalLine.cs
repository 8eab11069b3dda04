/*
 * Writes preference changes as journal entries and replays them onto a dictionary. Each writer
 * emits one object; TryApply reads such an object back and sets, removes or clears accordingly, so
 * lines must be replayed in the order they were written. The writers neither flush nor end the
 * line, which is left to the caller, and an entry stays on one line only if the given writer does
 * not indent.
 */
using System.Text.Json;

namespace Casebook.Engine;

/// <summary>
/// One journal line is one JSON object, so any key or value (quotes, newlines, any script) stays on one line:
/// <c>{"set":"key","int":5}</c>, <c>{"set":"key","float":0.5}</c>, <c>{"set":"key","string":"text"}</c>,
/// <c>{"delete":"key"}</c> or <c>{"deleteAll":true}</c>.
/// </summary>
internal static class JournalLine
{
    /// <summary>
    /// The property name records the value's kind, so an int 5 comes back as an int and not as a
    /// float.
    /// </summary>
    public static void WriteSet(Utf8JsonWriter writer, string key, PreferenceValue value)
    {
        writer.WriteStartObject();
        writer.WriteString("set"u8, key);
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                writer.WriteNumber("int"u8, value.Int);
                break;
            case PreferenceKind.Float:
                writer.WritePropertyName("float"u8);
                // Must stay readable by PreferenceJson.TryReadFloat, which parses this value on
                // replay.
                PreferenceJson.WriteFloatValue(writer, value.Float);
                break;
            default:
                writer.WriteString("string"u8, value.String);
                break;
        }
        writer.WriteEndObject();
    }

    public static void WriteDelete(Utf8JsonWriter writer, string key)
    {
        writer.WriteStartObject();
        writer.WriteString("delete"u8, key);
        writer.WriteEndObject();
    }

    /// <summary>
    /// The value must be true: on replay, false does not count as a request to clear.
    /// </summary>
    public static void WriteDeleteAll(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteBoolean("deleteAll"u8, true);
        writer.WriteEndObject();
    }

    /// <summary>Applies one line to <paramref name="values"/>; false (and no change) when the line is not a whole, known entry.</summary>
    public static bool TryApply(ReadOnlySpan<byte> line, Dictionary<string, PreferenceValue> values)
    {
        try
        {
            return TryApplyCore(line, values);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            // Torn UTF-8, a half-written surrogate escape or a token of the wrong type.
            return false;
        }
    }

    /// <summary>
    /// Gathers the whole object into locals before touching the dictionary, so a line that fails
    /// midway changes nothing.
    /// </summary>
    private static bool TryApplyCore(ReadOnlySpan<byte> line, Dictionary<string, PreferenceValue> values)
    {
        var reader = new Utf8JsonReader(line);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return false;

        string? setKey = null, deleteKey = null;
        PreferenceValue? value = null;
        bool deleteAll = false;
        // Properties may come in any order, and a repeated one overwrites the earlier. A value
        // that does not parse leaves null: {"set":"a","int":5.5} ends with no value and is
        // rejected below. An unknown name rejects the line at once.
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals("set"u8)) setKey = ReadString(ref reader);
            else if (reader.ValueTextEquals("delete"u8)) deleteKey = ReadString(ref reader);
            else if (reader.ValueTextEquals("deleteAll"u8)) deleteAll = reader.Read() && reader.TokenType == JsonTokenType.True;
            else if (reader.ValueTextEquals("int"u8)) value = reader.Read() && reader.TryGetInt32(out int i) ? PreferenceValue.FromInt(i) : null;
            else if (reader.ValueTextEquals("float"u8)) value = reader.Read() && PreferenceJson.TryReadFloat(ref reader, out float f) ? PreferenceValue.FromFloat(f) : null;
            else if (reader.ValueTextEquals("string"u8)) value = ReadString(ref reader) is { } s ? PreferenceValue.FromString(s) : null;
            else return false;
        }
        // The object must close and nothing may follow it. A line cut off before its brace makes
        // Read throw, which TryApply turns into false.
        if (reader.TokenType != JsonTokenType.EndObject || reader.Read()) return false;

        // Exactly one of the three shapes must fit; a key without a value, or a set mixed with a
        // delete key, is refused. Deleting an absent key still counts as applied.
        if (setKey is not null && value is { } v && deleteKey is null && !deleteAll)
            values[setKey] = v;
        else if (deleteKey is not null && setKey is null && value is null && !deleteAll)
            values.Remove(deleteKey);
        else if (deleteAll && setKey is null && deleteKey is null && value is null)
            values.Clear();
        else
            return false;
        return true;
    }

    /// <summary>
    /// Moves the reader from the property name to its value; anything but a string, JSON null
    /// included, gives null.
    /// </summary>
    private static string? ReadString(ref Utf8JsonReader reader) =>
        reader.Read() && reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
}
