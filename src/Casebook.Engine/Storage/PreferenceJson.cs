using System.Text.Encodings.Web;
using System.Text.Json;

namespace Casebook.Engine;

/// <summary>
/// JSON conventions shared by the snapshot and the journal. Floats are written in the shortest form
/// that parses back to the same bits (culture-independent); NaN and infinities, which JSON numbers
/// cannot hold, are written as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PreferenceJson
{
    public static readonly JsonWriterOptions LineOptions = new()
    {
        // Keeps French and Wolof text readable in the files; nothing here is ever embedded in HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static readonly JsonWriterOptions SnapshotOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = true,
    };

    public static void WriteFloatValue(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value)) writer.WriteNumberValue(value);
        else writer.WriteStringValue(float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
    }

    public static bool TryReadFloat(ref Utf8JsonReader reader, out float value)
    {
        if (reader.TokenType == JsonTokenType.Number) return reader.TryGetSingle(out value) && float.IsFinite(value);
        value = 0f;
        return reader.TokenType == JsonTokenType.String && TryParseLiteral(reader.GetString(), out value);
    }

    public static bool TryReadFloat(JsonElement element, out float value)
    {
        if (element.ValueKind == JsonValueKind.Number) return element.TryGetSingle(out value) && float.IsFinite(value);
        value = 0f;
        return element.ValueKind == JsonValueKind.String && TryParseLiteral(element.GetString(), out value);
    }

    private static bool TryParseLiteral(string? text, out float value)
    {
        value = text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => 0f,
        };
        return text is "NaN" or "Infinity" or "-Infinity";
    }
}
