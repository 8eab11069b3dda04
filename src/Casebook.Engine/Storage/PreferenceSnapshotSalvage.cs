using System.Text.Json;

namespace Casebook.Engine;

/// <summary>
/// Reads a damaged snapshot entry by entry. The snapshot is written one entry a line inside one section a kind, so
/// a damaged byte, a torn end or a duplicated key costs the lines it touches and nothing else.
/// </summary>
internal static class PreferenceSnapshotSalvage
{
    /// <summary>Adds every entry still legible to <paramref name="values"/>; returns how many entry lines were not.</summary>
    public static int Read(ReadOnlySpan<byte> bytes, Dictionary<string, PreferenceValue> values)
    {
        var kinds = PreferenceSnapshot.Kinds;
        PreferenceKind? section = null;
        int nextSection = 0;
        int lost = 0;
        while (!bytes.IsEmpty)
        {
            int newline = bytes.IndexOf((byte)'\n');
            var line = (newline < 0 ? bytes : bytes[..newline]).Trim(" \t\r"u8);
            bytes = newline < 0 ? default : bytes[(newline + 1)..];
            if (line.IsEmpty) continue;

            if (line.EndsWith("{"u8) && line[0] == (byte)'"')
            {
                // A section opens. Sections come in a fixed order, so one whose name is damaged is still known.
                int index = IndexOfSection(line);
                if (index < 0) index = nextSection;
                section = index < kinds.Count ? kinds[index] : null;
                nextSection = index + 1;
                continue;
            }
            if (line.EndsWith("{},"u8) || line.EndsWith("{}"u8))
            {
                int index = IndexOfSection(line);
                nextSection = (index < 0 ? nextSection : index) + 1;
                section = null;
                continue;
            }
            if (line[0] == (byte)'}')
            {
                section = null;
                continue;
            }
            if (section is not { } kind) continue;
            if (!TryReadEntry(line, kind, out string key, out var value) || !values.TryAdd(key, value)) lost++;
        }
        return lost;
    }

    private static int IndexOfSection(ReadOnlySpan<byte> line)
    {
        var kinds = PreferenceSnapshot.Kinds;
        for (int i = 0; i < kinds.Count; i++)
        {
            string name = PreferenceSnapshot.SectionName(kinds[i]);
            if (line.StartsWith(System.Text.Encoding.ASCII.GetBytes($"\"{name}\":"))) return i;
        }
        return -1;
    }

    private static bool TryReadEntry(ReadOnlySpan<byte> line, PreferenceKind kind, out string key, out PreferenceValue value)
    {
        key = "";
        value = default;
        if (line.EndsWith(","u8)) line = line[..^1];
        var wrapped = new byte[line.Length + 2];
        wrapped[0] = (byte)'{';
        line.CopyTo(wrapped.AsSpan(1));
        wrapped[^1] = (byte)'}';
        try
        {
            using var document = JsonDocument.Parse(wrapped);
            using var properties = document.RootElement.EnumerateObject();
            if (!properties.MoveNext()) return false;
            var entry = properties.Current;
            if (properties.MoveNext()) return false;
            key = entry.Name;
            return PreferenceSnapshot.TryRead(kind, entry.Value, out value);
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            return false;
        }
    }
}
