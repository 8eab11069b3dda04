using System.Text.Json;

namespace Casebook.Engine;

/// <summary>
/// Reads a damaged snapshot entry by entry. The snapshot is written one entry a line inside one section a kind, so
/// a damaged byte, a torn end or a duplicated key costs the lines it touches and nothing else.
/// </summary>
internal static class PreferenceSnapshotSalvage
{
    // "string", the longest section name, in its quotes.
    private const int MaxHeaderNameBytes = 8;

    /// <summary>Adds every entry still legible to <paramref name="values"/>; returns how many entry lines were not.</summary>
    public static int Read(ReadOnlySpan<byte> bytes, Dictionary<string, PreferenceValue> values)
    {
        var kinds = PreferenceSnapshot.Kinds;
        PreferenceKind? section = null;
        int nextSection = 0;
        int lost = 0;
        bool seenRoot = false;
        while (!bytes.IsEmpty)
        {
            int newline = bytes.IndexOf((byte)'\n');
            var line = (newline < 0 ? bytes : bytes[..newline]).Trim(" \t\r"u8);
            bytes = newline < 0 ? default : bytes[(newline + 1)..];
            if (line.IsEmpty) continue;

            // An empty section whose line break is damaged is joined to the next section's header: it closes, and
            // the rest (past the damaged byte) is read as that header.
            int empty = line.IndexOf(": {},"u8);
            if (empty >= 0 && empty <= MaxHeaderNameBytes && empty + 5 < line.Length)
            {
                int index = IndexOfSection(line);
                nextSection = (index < 0 ? nextSection : index) + 1;
                section = null;
                line = line[(empty + 6)..].Trim(" \t\r"u8);
                if (line.IsEmpty) continue;
            }

            if (line.EndsWith("{},"u8) || line.EndsWith("{}"u8))
            {
                int index = IndexOfSection(line);
                nextSection = (index < 0 ? nextSection : index) + 1;
                section = null;
                continue;
            }
            if (OpensSection(line, section, ref seenRoot, out int named, out var joined))
            {
                // Sections come in a fixed order, so one whose name is damaged is still known.
                int index = named < 0 ? nextSection : named;
                section = index < kinds.Count ? kinds[index] : null;
                nextSection = index + 1;
                if (!joined.IsEmpty && section is { } opened) lost += ReadEntries(joined, opened, values);
                continue;
            }
            // Only a whole closing line closes: an entry line whose first byte is damaged into a brace is one entry.
            if (line.SequenceEqual("}"u8) || line.SequenceEqual("},"u8))
            {
                section = null;
                continue;
            }
            if (section is not { } kind) continue;
            lost += ReadEntries(line, kind, values);
        }
        return lost;
    }

    // A section's opening line is "name": { and one damaged byte leaves either its name or the rest: the brace, the
    // colon (or a line break in its place, which leaves the brace alone on the next line), or the line break after
    // it, which joins the section's first entry to it (returned in joined). Inside a section, a line that reads as an
    // entry is one, even under a section's name.
    private static bool OpensSection(ReadOnlySpan<byte> line, PreferenceKind? section, ref bool seenRoot, out int named, out ReadOnlySpan<byte> joined)
    {
        joined = default;
        named = IndexOfSection(line);
        if (line.SequenceEqual("{"u8))
        {
            bool root = !seenRoot;
            seenRoot = true;
            return !root;
        }
        seenRoot = true;
        if (line.EndsWith(": {"u8) || (line[0] == (byte)'"' && line.EndsWith(" {"u8))) return true;
        if (named < 0 || (section is { } kind && TryReadEntry(line, kind, out _, out _))) return false;
        int header = PreferenceSnapshot.SectionName(PreferenceSnapshot.Kinds[named]).Length + 5;
        if (line.Length <= header) return true;
        if (!line[..header].EndsWith(": {"u8)) return false;
        joined = line[(header + 1)..].Trim(" \t"u8);
        return true;
    }

    // One entry, or two when a damaged line break joined them; returns how many could not be read.
    private static int ReadEntries(ReadOnlySpan<byte> line, PreferenceKind kind, Dictionary<string, PreferenceValue> values)
    {
        if (TryReadEntry(line, kind, out string key, out var value)) return values.TryAdd(key, value) ? 0 : 1;
        for (int comma = 0; comma < line.Length; comma++)
        {
            if (line[comma] != (byte)',' || !TryReadEntry(line[..comma], kind, out string first, out var firstValue)) continue;
            // The byte that took the line break's place sits somewhere in the indent before the next entry's quote.
            var rest = line[(comma + 1)..];
            for (int quote = 0, junk = 0; quote < rest.Length && junk <= 1; quote++)
            {
                if (rest[quote] == (byte)'"' && TryReadEntry(rest[quote..], kind, out string second, out var secondValue))
                    return (values.TryAdd(first, firstValue) ? 0 : 1) + (values.TryAdd(second, secondValue) ? 0 : 1);
                if (rest[quote] is not ((byte)' ' or (byte)'\t')) junk++;
            }
        }
        return 1;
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
