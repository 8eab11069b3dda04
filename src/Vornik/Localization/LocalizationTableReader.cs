using System.Text.Json;
using Casebook.Engine;

namespace Vornik;

/// <summary>
/// Reads an interface text file: one JSON object whose "items" array holds objects with string members "key" and
/// "value" (other members are ignored). Used by both text-table holders. A file that is not valid JSON or lacks
/// "items" is logged with its path and yields an empty table; of two equal keys the first is kept and the repeat logged.
/// </summary>
public static class LocalizationTableReader
{
    public static Dictionary<string, string> Read(string path, string text)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            Log.Error($"Text table '{path}' is not valid JSON ({e.Message}); no texts loaded from it.");
            return table;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("items", out var items) || items.ValueKind != JsonValueKind.Array)
            {
                Log.Error($"Text table '{path}' has no \"items\" array; no texts loaded from it.");
                return table;
            }
            int index = 0;
            foreach (var item in items.EnumerateArray())
            {
                if (item.ValueKind == JsonValueKind.Object
                    && item.TryGetProperty("key", out var k) && k.ValueKind == JsonValueKind.String
                    && item.TryGetProperty("value", out var v) && v.ValueKind == JsonValueKind.String)
                {
                    var key = k.GetString()!;
                    if (!table.TryAdd(key, v.GetString()!))
                        Log.Warning($"Text table '{path}': key '{key}' repeated at item {index}; the first is kept.");
                }
                else
                {
                    Log.Warning($"Text table '{path}': item {index} lacks a string \"key\" or \"value\"; skipped.");
                }
                index++;
            }
        }
        return table;
    }
}
