using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>
/// Reads content/&lt;TypeName&gt;/&lt;name&gt;.json into records. Worker threads parse and bind the files, each on
/// its own, taking them in order; the calling thread meanwhile takes each parsed file in turn, files its record and
/// loads its sprites and clips, then links the records once all are in. Tables, links and messages are therefore built
/// in file order on one thread, and the result never depends on thread timing.
/// </summary>
internal static class ContentLoader
{
    private const string ContentFolder = "content";

    // Below this many files the thread hand-off costs more than it saves.
    private const int ParallelThreshold = 8;

    private static readonly JsonDocumentOptions s_json = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static ContentDatabase Load(ResourceStore resources, Func<string, AudioClip?>? audioClips)
    {
        var clock = Stopwatch.StartNew();
        var errors = new List<string>();
        var warnings = new List<string>();
        var missing = new List<MissingRecord>();
        var tables = new Dictionary<Type, Dictionary<string, ContentRecord>>();
        var link = new LinkContext(tables, audioClips, errors, warnings, missing);
        var files = ListFiles(resources, warnings);
        var parsing = StartParsing(files);

        foreach (var f in files)
        {
            f.WaitParsed();
            if (f.Error is not null) errors.Add(f.Error);
            if (f.Record is null) continue;
            warnings.AddRange(f.Warnings);
            if (!tables.TryGetValue(f.Type, out var byName)) tables[f.Type] = byName = new Dictionary<string, ContentRecord>(StringComparer.Ordinal);
            byName.Add(f.Name, f.Record);
            link.Apply(f.Path, f.Fixups, records: false);
        }
        Task.WaitAll(parsing);
        foreach (var f in files)
        {
            if (f.Record is not null) link.Apply(f.Path, f.Fixups, records: true);
            f.Dispose();
        }

        var database = new ContentDatabase(tables, errors, warnings, missing);
        foreach (var e in errors) Log.Error(e);
        foreach (var w in warnings) Log.Warning(w);
        // The game plays around a hole in its records (a map card passed over, a default board), so a warning here;
        // the content validator still fails the content on it.
        foreach (var m in missing) Log.Warning(m.Line);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Content: {database.Count} records from {files.Count} files in {clock.Elapsed.TotalMilliseconds:0.0} ms ({errors.Count} errors, {warnings.Count + missing.Count} warnings)."));
        return database;
    }

    /// <summary>The JSON files of the folders named after record types, folders and files in ordinal order.</summary>
    private static List<ParsedFile> ListFiles(ResourceStore resources, List<string> warnings)
    {
        var files = new List<ParsedFile>();
        var root = resources.FullPath(ContentFolder);
        if (root is null || !Directory.Exists(root))
        {
            warnings.Add($"No '{ContentFolder}' folder under '{resources.Root}': no records are loaded.");
            return files;
        }
        var folders = Directory.GetDirectories(root);
        Array.Sort(folders, StringComparer.Ordinal);
        foreach (var folderPath in folders)
        {
            var folder = Path.GetFileName(folderPath);
            if (RecordTypes.ForFolder(folder) is not { } type) continue;
            var paths = Directory.GetFiles(folderPath, "*.json");
            Array.Sort(paths, StringComparer.Ordinal);
            foreach (var full in paths)
            {
                var path = ContentFolder + "/" + folder + "/" + Path.GetFileName(full);
                var name = Path.GetFileNameWithoutExtension(full);
                if (string.IsNullOrWhiteSpace(name)) warnings.Add($"{path}: skipped: the file name gives the record no name");
                else files.Add(new ParsedFile(path, full, name, type));
            }
        }
        return files;
    }

    /// <summary>Parses the files on worker threads that take them in list order; a short list is parsed here and now.</summary>
    private static Task[] StartParsing(List<ParsedFile> files)
    {
        if (files.Count < ParallelThreshold)
        {
            foreach (var f in files) Parse(f);
            return [];
        }
        int next = -1;
        var workers = new Task[Math.Clamp(Environment.ProcessorCount - 1, 1, files.Count)];
        for (int w = 0; w < workers.Length; w++)
        {
            workers[w] = Task.Run(() =>
            {
                int i;
                while ((i = Interlocked.Increment(ref next)) < files.Count) Parse(files[i]);
            });
        }
        return workers;
    }

    /// <summary>
    /// The file's JSON; for a damaged file, what it holds before the damage, with one line saying so (and null, with the
    /// file's error set, when nothing is legible).
    /// </summary>
    private static JsonDocument? ParseOrSalvage(ReadOnlyMemory<byte> bytes, ParsedFile file)
    {
        try
        {
            return JsonDocument.Parse(bytes, s_json);
        }
        catch (JsonException e)
        {
            var options = new JsonReaderOptions { CommentHandling = s_json.CommentHandling, AllowTrailingCommas = s_json.AllowTrailingCommas };
            var legible = JsonSalvage.Prefix(bytes.Span, options);
            var doc = legible is null ? null : JsonDocument.Parse(legible);
            if (doc?.RootElement.ValueKind != JsonValueKind.Object)
            {
                doc?.Dispose();
                file.Error = $"{file.Path}: not valid JSON: {e.Message}";
                return null;
            }
            // An error with a record: the file is damaged, and still counts for what it holds.
            file.Error = $"{file.Path}: not valid JSON ({e.Message}); the fields before the damage are kept";
            return doc;
        }
    }

    /// <summary>
    /// Reads and binds one file; a file with nothing legible gets a record of defaults and one error line, and only a
    /// file that cannot be read at all is left without a record.
    /// </summary>
    private static void Parse(ParsedFile file)
    {
        try
        {
            ReadOnlyMemory<byte> bytes = File.ReadAllBytes(file.FullPath);
            if (bytes.Span.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
            using var doc = ParseOrSalvage(bytes, file);
            var plan = BindingPlan.For(file.Type);
            var record = (ContentRecord)plan.Create();
            record.name = file.Name;
            if (doc?.RootElement is not { ValueKind: JsonValueKind.Object } root)
            {
                // Nothing legible is still a record the chapters and the map can name: it keeps every default.
                if (doc is not null) file.Error = $"{file.Path}: the file holds {ValueConverter.Describe(doc.RootElement)}, not an object";
                file.Error += "; the record keeps its defaults";
                file.Record = record;
                return;
            }
            var ctx = new BindContext(file.Path);
            plan.Populate(root, record, ctx);
            record.name = file.Name;
            ContentChecks.Check(root, record, ctx);
            file.Warnings.AddRange(ctx.Warnings);
            file.Fixups = ctx.Fixups;
            file.Record = record;
        }
        catch (JsonException e)
        {
            file.Error = $"{file.Path}: not valid JSON: {e.Message}";
        }
        catch (ContentBindException e)
        {
            file.Error = e.Message;
        }
        catch (Exception e)
        {
            // Whatever else a malformed file provokes (an unreadable file, a value the JSON reader refuses) rejects that file alone.
            file.Error = $"{file.Path}: cannot be loaded: {e.Message}";
        }
        finally
        {
            file.MarkParsed();
        }
    }
}
