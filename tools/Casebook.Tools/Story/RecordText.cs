using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Tools.Story;

/// <summary>
/// Writes imported values into a record's JSON text. Only the named top-level property is replaced; the rest of the
/// file is kept byte for byte, so a record's hand-kept fields survive every import. The written values have one
/// layout: a spoken line or an epilogue page on one line, as the records are kept by hand.
/// </summary>
internal static class RecordText
{
    private static readonly JsonSerializerOptions s_text = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The record text with the value of its top-level <paramref name="property"/> replaced (or added last).</summary>
    public static string Splice(string json, string property, string valueText)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new FormatException("the record is not a JSON object");
        long lastEnd = -1;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            bool match = reader.ValueTextEquals(property);
            reader.Read();
            long start = reader.TokenStartIndex;
            reader.Skip();
            long end = reader.BytesConsumed;
            if (match) return Encoding.UTF8.GetString(bytes, 0, (int)start) + valueText + Encoding.UTF8.GetString(bytes, (int)end, bytes.Length - (int)end);
            lastEnd = end;
        }
        if (lastEnd < 0) return "{\n  " + Str(property) + ": " + valueText + "\n}\n";
        var head = Encoding.UTF8.GetString(bytes, 0, (int)lastEnd);
        return head + ",\n  " + Str(property) + ": " + valueText + Encoding.UTF8.GetString(bytes, (int)lastEnd, bytes.Length - (int)lastEnd);
    }

    /// <summary>A list of sequences as the value of a top-level property.</summary>
    public static string Sequences(IReadOnlyList<SequenceStruct> sequences)
    {
        if (sequences.Count == 0) return "[]";
        var sb = new StringBuilder("[\n");
        for (int i = 0; i < sequences.Count; i++)
        {
            var s = sequences[i];
            sb.Append("    {\n");
            sb.Append("      \"sequenceId\": ").Append(Str(s.sequenceId)).Append(",\n");
            sb.Append("      \"triggerTime\": ").Append(Str(s.triggerTime.ToString())).Append(",\n");
            sb.Append("      \"dialogues\": ").Append(Lines(s.dialogues, "      ")).Append('\n');
            sb.Append(i + 1 < sequences.Count ? "    },\n" : "    }\n");
        }
        return sb.Append("  ]").ToString();
    }

    /// <summary>A list of spoken lines, one per line, indented under a property at <paramref name="indent"/>.</summary>
    public static string Lines(IReadOnlyList<DialogueStruct> lines, string indent = "  ")
    {
        if (lines.Count == 0) return "[]";
        return List(lines.Select(Line).ToList(), indent);
    }

    /// <summary>The epilogue's pages, one per line.</summary>
    public static string Pages(IReadOnlyList<EpilogueStruct> pages)
    {
        if (pages.Count == 0) return "[]";
        return List(pages.Select(Page).ToList(), "  ");
    }

    /// <summary>A localized text as an inline object.</summary>
    public static string Local(LocalStruct text) =>
        "{\"FR\": " + Str(text.FR) + ", \"EN\": " + Str(text.EN) + ", \"WOLOF\": " + Str(text.WOLOF) + "}";

    private static string List(IReadOnlyList<string> items, string indent)
    {
        var sb = new StringBuilder("[\n");
        for (int i = 0; i < items.Count; i++)
            sb.Append(indent).Append("  ").Append(items[i]).Append(i + 1 < items.Count ? ",\n" : "\n");
        return sb.Append(indent).Append(']').ToString();
    }

    private static string Line(DialogueStruct d) =>
        "{\"characterName\": " + Str(d.characterName) + ", \"avatar\": " + Picture(d.avatar) + ", \"position\": " + Str(d.position.ToString())
        + ", \"expression\": " + Str(d.expression) + ", \"localization\": " + Local(d.localization) + "}";

    private static string Page(EpilogueStruct p) =>
        "{\"background\": " + Picture(p.background) + ", \"leftCharacter\": " + Picture(p.leftCharacter) + ", \"rightCharacter\": "
        + Picture(p.rightCharacter) + ", \"sentence\": " + Local(p.sentence) + "}";

    private static string Picture(Sprite? sprite) => sprite?.AssetPath is { } path ? Str(path) : "null";

    private static string Str(string text) => JsonSerializer.Serialize(text, s_text);
}
