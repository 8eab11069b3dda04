using System.Buffers;
using System.Text.Json;

namespace Casebook.Game.Content;

/// <summary>
/// What a damaged JSON file still says: its text up to the first fault, every object and list left open closed, a
/// member cut before its value dropped. A record bound from it keeps every field written before the damage.
/// </summary>
internal static class JsonSalvage
{
    /// <summary>The legible start of <paramref name="bytes"/> as whole JSON, or null when not even the first object opened.</summary>
    public static byte[]? Prefix(ReadOnlySpan<byte> bytes, JsonReaderOptions options)
    {
        var buffer = new ArrayBufferWriter<byte>(bytes.Length + 16);
        var open = new Stack<bool>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            var reader = new Utf8JsonReader(bytes, isFinalBlock: true, new JsonReaderState(options));
            string? name = null;
            try
            {
                while (reader.Read())
                {
                    if (reader.TokenType == JsonTokenType.PropertyName)
                    {
                        name = reader.GetString();
                        continue;
                    }
                    if (reader.TokenType is JsonTokenType.EndObject or JsonTokenType.EndArray)
                    {
                        Close(writer, open);
                        if (open.Count == 0) break;
                        continue;
                    }
                    // The member's name is written with its value, so a name cut from its value is never left dangling.
                    if (name is not null) writer.WritePropertyName(name);
                    name = null;
                    Copy(ref reader, writer, open);
                }
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException)
            {
                // The fault: what was read before it is kept.
            }
            if (buffer.WrittenCount == 0 && open.Count == 0) return null;
            while (open.Count > 0) Close(writer, open);
        }
        return buffer.WrittenSpan.ToArray();
    }

    private static void Copy(ref Utf8JsonReader reader, Utf8JsonWriter writer, Stack<bool> open)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                writer.WriteStartObject();
                open.Push(true);
                break;
            case JsonTokenType.StartArray:
                writer.WriteStartArray();
                open.Push(false);
                break;
            case JsonTokenType.String: writer.WriteStringValue(reader.GetString()); break;
            case JsonTokenType.Number: writer.WriteRawValue(reader.ValueSpan, skipInputValidation: true); break;
            case JsonTokenType.True: writer.WriteBooleanValue(true); break;
            case JsonTokenType.False: writer.WriteBooleanValue(false); break;
            default: writer.WriteNullValue(); break;
        }
    }

    private static void Close(Utf8JsonWriter writer, Stack<bool> open)
    {
        if (open.Pop()) writer.WriteEndObject();
        else writer.WriteEndArray();
    }
}
