using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Casebook.Engine;

/// <summary>
/// The compacted store on disk: <c>{"version":1,"int":{…},"float":{…},"string":{…}}</c>, keys sorted, one entry a line.
/// Replaced in one step through <see cref="SavedFile"/>, which keeps the last <see cref="Backups"/> snapshots beside it
/// as <c>prefs.json.1</c> (the newest) to <c>prefs.json.3</c>.
/// </summary>
internal static class PreferenceSnapshot
{
    /// <summary>How many previous snapshots are kept beside the current one.</summary>
    public const int Backups = 3;

    // Far above any store the game writes; a bigger file is read up to here and salvaged like a cut one.
    private const int MaxBytes = 64 * 1024 * 1024;

    private const int Version = 1;
    private static readonly PreferenceKind[] s_kinds = [PreferenceKind.Int, PreferenceKind.Float, PreferenceKind.String];

    /// <summary>
    /// Adds the snapshot's values to <paramref name="values"/>; true when the file on disk needs rewriting. A damaged
    /// snapshot costs only its damaged entries: the others are read line by line, the missing ones are taken from the
    /// newest backup that has them, one warning names the file, and (unless <paramref name="readOnly"/>) the damaged
    /// file is moved aside as <c>&lt;name&gt;.corrupt-&lt;UTC time&gt;</c>. A snapshot missing beside its backups (a
    /// kill between the two renames of a save) is read from the newest backup. I/O failures throw.
    /// </summary>
    public static bool Load(string path, Dictionary<string, PreferenceValue> values, LogBook log, bool readOnly = false)
    {
        var loaded = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        if (ReadFile(path) is not { } bytes)
        {
            if (FirstBackup(path, out byte[] copy) is not { } backup) return false;
            Read(copy, loaded);
            log.Write(LogLevel.Info, $"Preferences file {path} is missing; read the last saved copy {backup}.");
            Merge(loaded, values);
            return true;
        }

        string? problem = Read(bytes, loaded);
        if (problem is null)
        {
            Merge(loaded, values);
            return false;
        }
        int kept = loaded.Count;
        string recovered = FillFromBackups(path, loaded);
        string aside = readOnly ? "left it in place (the folder is read-only)" : "moved it to " + MoveAside(path);
        log.Write(LogLevel.Warning, $"Preferences file {path} is damaged ({problem}); kept {kept} entries{recovered}; {aside}.");
        Merge(loaded, values);
        return true;
    }

    /// <summary>Writes <paramref name="values"/> as the new snapshot, durably, replacing the old one in one step.</summary>
    public static void Save(string path, IReadOnlyDictionary<string, PreferenceValue> values, int backups = Backups)
    {
        var buffer = new ArrayBufferWriter<byte>(4096);
        using (var writer = new Utf8JsonWriter(buffer, PreferenceJson.SnapshotOptions))
            Write(writer, values);
        SavedFile.Replace(path, buffer.WrittenMemory, backups);
    }

    /// <summary>Deletes temporary files of saves cut short by a kill.</summary>
    public static void RemoveLeftovers(string path) => SavedFile.RemoveLeftovers(path);

    private static void Merge(Dictionary<string, PreferenceValue> loaded, Dictionary<string, PreferenceValue> values)
    {
        foreach (var (key, value) in loaded) values[key] = value;
    }

    private static byte[]? ReadFile(string path) => SavedFile.Read(path, MaxBytes, out _);

    private static string? FirstBackup(string path, out byte[] bytes)
    {
        for (int n = 1; n <= Backups; n++)
            if (ReadFile(SavedFile.BackupPath(path, n)) is { } copy)
            {
                bytes = copy;
                return SavedFile.BackupPath(path, n);
            }
        bytes = [];
        return null;
    }

    // Keys the damaged file lost come back with the value the newest readable backup holds for them.
    private static string FillFromBackups(string path, Dictionary<string, PreferenceValue> loaded)
    {
        int recovered = 0;
        var used = new List<string>();
        for (int n = 1; n <= Backups; n++)
        {
            string backup = SavedFile.BackupPath(path, n);
            var older = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            try
            {
                if (ReadFile(backup) is not { } copy) continue;
                Read(copy, older);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                continue;
            }
            int before = recovered;
            foreach (var (key, value) in older)
                if (loaded.TryAdd(key, value)) recovered++;
            if (recovered > before) used.Add(backup);
        }
        return recovered == 0 ? "" : $", took {recovered} more from {string.Join(", ", used)}";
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

    /// <summary>Fills <paramref name="values"/> with what the file holds; returns what is wrong with it, or null when it is sound.</summary>
    private static string? Read(byte[] bytes, Dictionary<string, PreferenceValue> values)
    {
        string? problem = ParseWhole(bytes, values);
        if (problem is null) return null;
        values.Clear();
        int lost = PreferenceSnapshotSalvage.Read(bytes, values);
        return lost == 0 ? problem : $"{problem}; {lost} entries unreadable";
    }

    private static string? ParseWhole(byte[] bytes, Dictionary<string, PreferenceValue> values)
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
            // Text that is valid JSON but not valid UTF-8 or UTF-16 once unescaped (a lone surrogate escape).
            return ex.Message;
        }
    }

    private static string? ParseRoot(JsonElement root, Dictionary<string, PreferenceValue> values)
    {
        if (root.ValueKind != JsonValueKind.Object) return "the top level is not an object";
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out int v) || v != Version)
            return $"\"version\" is not {Version}";
        // The writer writes every section, so a missing one (or a stray name, which may be a damaged one) is damage.
        int properties = 0;
        foreach (var _ in root.EnumerateObject()) properties++;
        if (properties != 1 + s_kinds.Length) return "its sections are not \"int\", \"float\" and \"string\"";
        foreach (var kind in s_kinds)
        {
            if (!root.TryGetProperty(SectionName(kind), out var section)) return $"\"{SectionName(kind)}\" is missing";
            if (section.ValueKind != JsonValueKind.Object) return $"\"{SectionName(kind)}\" is not an object";
            foreach (var entry in section.EnumerateObject())
            {
                if (!TryRead(kind, entry.Value, out var value)) return $"\"{entry.Name}\" is not a valid {SectionName(kind)}";
                if (!values.TryAdd(entry.Name, value)) return $"\"{entry.Name}\" appears twice";
            }
        }
        return null;
    }

    public static bool TryRead(PreferenceKind kind, JsonElement element, out PreferenceValue value)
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

    /// <summary>Moves a damaged snapshot (or a folder in the place of one of the store's files) to a free <c>&lt;name&gt;.corrupt-&lt;UTC time&gt;</c>; returns that name.</summary>
    public static string MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        for (int n = 2; Path.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        if (Directory.Exists(path)) Directory.Move(path, aside);
        else File.Move(path, aside);
        return aside;
    }

    public static string SectionName(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "int",
        PreferenceKind.Float => "float",
        _ => "string",
    };

    public static IReadOnlyList<PreferenceKind> Kinds => s_kinds;
}
