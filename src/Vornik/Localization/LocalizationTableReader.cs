using System.Text.Json;
using Casebook.Engine;

namespace Vornik;

/// <summary>
/// Reads an interface text file into a table: one JSON object whose "items" array holds <see cref="LocalizationItem"/>s
/// (other members are ignored). Used by both text-table holders. A file that is not valid JSON or lacks "items" is
/// logged with its path and yields an empty table; of two equal keys the first is kept and the repeat logged.
/// </summary>
public static class LocalizationTableReader
{
    public static Dictionary<string, string> Read(string path, string text)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        LocalizationData? data;
        try
        {
            data = JsonSerializer.Deserialize(text, LocalizationJsonContext.Default.LocalizationData);
        }
        catch (JsonException e)
        {
            Log.Error($"Text table '{path}' is not valid JSON ({e.Message}); no texts loaded from it.");
            return table;
        }
        if (data?.items is null)
        {
            Log.Error($"Text table '{path}' has no \"items\" array; no texts loaded from it.");
            return table;
        }
        for (int i = 0; i < data.items.Length; i++)
        {
            var item = data.items[i];
            if (item?.key is null || item.value is null)
            {
                Log.Warning($"Text table '{path}': item {i} lacks a string \"key\" or \"value\"; skipped.");
                continue;
            }
            if (!table.TryAdd(item.key, item.value))
                Log.Warning($"Text table '{path}': key '{item.key}' repeated at item {i}; the first is kept.");
        }
        return table;
    }
}
