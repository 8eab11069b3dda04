namespace Casebook.Tools.Story;

/// <summary>
/// Writes the import's records all or nothing: every changed record goes to a new temporary file beside it (created
/// new, never through a planted link), and only when all are written are they moved into place.
/// </summary>
internal static class RecordFiles
{
    /// <summary>The paths whose new text differs from the file on disk, in path order.</summary>
    public static List<string> Changed(string root, IReadOnlyDictionary<string, string> texts) =>
        texts.Where(p => !File.Exists(Path.Combine(root, p.Key)) || File.ReadAllText(Path.Combine(root, p.Key)) != p.Value)
            .Select(p => p.Key).OrderBy(p => p, StringComparer.Ordinal).ToList();

    public static void Write(string root, IReadOnlyDictionary<string, string> texts, IEnumerable<string> paths)
    {
        var staged = new List<(string Temp, string Target)>();
        try
        {
            foreach (var path in paths)
            {
                var target = Path.Combine(root, path);
                var temp = target + ".import-" + Environment.ProcessId + ".tmp";
                using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                using (var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false)))
                    writer.Write(texts[path]);
                staged.Add((temp, target));
            }
            foreach (var (temp, target) in staged) File.Move(temp, target, overwrite: true);
            staged.Clear();
        }
        finally
        {
            foreach (var (temp, _) in staged) File.Delete(temp);
        }
    }
}
