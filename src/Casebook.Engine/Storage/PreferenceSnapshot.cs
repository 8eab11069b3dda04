using System.Globalization;
using System.Text.Json;

namespace Casebook.Engine;

/// <summary>
/// The compacted store on disk: <c>{"version":1,"int":{…},"float":{…},"string":{…}}</c>, keys sorted.
/// Replaced atomically (temp file, fsync, rename, directory fsync) so a kill leaves the old or the new file, never half of one.
/// </summary>
internal static class PreferenceSnapshot
{
    private const int Version = 1;
    private static readonly PreferenceKind[] s_kinds = [PreferenceKind.Int, PreferenceKind.Float, PreferenceKind.String];

    /// <summary>
    /// Adds the snapshot's values to <paramref name="values"/>. A missing file adds nothing; a corrupt one is
    /// logged, moved aside as <c>&lt;name&gt;.corrupt-&lt;UTC time&gt;</c> and adds nothing. I/O failures throw.
    /// </summary>
    public static void Load(string path, Dictionary<string, PreferenceValue> values, LogBook log)
    {
        if (!File.Exists(path)) return;
        byte[] bytes = File.ReadAllBytes(path);
        var loaded = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        string? problem = Parse(bytes, loaded);
        if (problem is null)
        {
            foreach (var (key, value) in loaded) values[key] = value;
            return;
        }
        string aside = MoveAside(path);
        log.Write(LogLevel.Warning, $"Preferences file {path} is corrupt ({problem}); moved it to {aside}; only the changes in the journal are kept.");
    }

    /// <summary>Writes <paramref name="values"/> as the new snapshot, durably, replacing the old one in one step.</summary>
    public static void Save(string path, IReadOnlyDictionary<string, PreferenceValue> values)
    {
        string temp = path + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var writer = new Utf8JsonWriter(stream, PreferenceJson.SnapshotOptions))
                Write(writer, values);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
        DirectorySync.Flush(Path.GetDirectoryName(path)!);
    }

    private static void Write(Utf8JsonWriter writer, IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var keys = values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        writer.WriteStartObject();
        writer.WriteNumber("version", Version);
        foreach (var kind in s_kinds)
        {
            writer.WriteStartObject(SectionName(kind));
            foreach (var key in keys)
            {
                var value = values[key];
                if (value.Kind != kind) continue;
                writer.WritePropertyName(key);
                switch (kind)
                {
                    case PreferenceKind.Int: writer.WriteNumberValue(value.Int); break;
                    case PreferenceKind.Float: PreferenceJson.WriteFloatValue(writer, value.Float); break;
                    default: writer.WriteStringValue(value.String); break;
                }
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    }

    /// <summary>Fills <paramref name="values"/> from the file; returns what is wrong with it, or null when it is sound.</summary>
    private static string? Parse(byte[] bytes, Dictionary<string, PreferenceValue> values)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            return ParseRoot(document.RootElement, values);
        }
        catch (JsonException ex)
        {
            return $"not valid JSON: {ex.Message}";
        }
        catch (InvalidOperationException ex)
        {
            // Text that is valid JSON but not valid UTF-16 once unescaped (a lone surrogate escape).
            return ex.Message;
        }
    }

    private static string? ParseRoot(JsonElement root, Dictionary<string, PreferenceValue> values)
    {
        if (root.ValueKind != JsonValueKind.Object) return "the top level is not an object";
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out int v) || v != Version)
            return $"\"version\" is not {Version}";
        foreach (var kind in s_kinds)
        {
            if (!root.TryGetProperty(SectionName(kind), out var section)) continue;
            if (section.ValueKind != JsonValueKind.Object) return $"\"{SectionName(kind)}\" is not an object";
            foreach (var entry in section.EnumerateObject())
            {
                if (!TryRead(kind, entry.Value, out var value)) return $"\"{entry.Name}\" is not a valid {SectionName(kind)}";
                if (!values.TryAdd(entry.Name, value)) return $"\"{entry.Name}\" appears twice";
            }
        }
        return null;
    }

    private static bool TryRead(PreferenceKind kind, JsonElement element, out PreferenceValue value)
    {
        value = default;
        switch (kind)
        {
            case PreferenceKind.Int when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int i):
                value = PreferenceValue.FromInt(i);
                return true;
            case PreferenceKind.Float when PreferenceJson.TryReadFloat(element, out float f):
                value = PreferenceValue.FromFloat(f);
                return true;
            case PreferenceKind.String when element.ValueKind == JsonValueKind.String:
                value = PreferenceValue.FromString(element.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private static string MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        File.Move(path, aside);
        return aside;
    }

    private static string SectionName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "int",
        PreferenceKind.Float => "float",
        _ => "string",
    };
}
