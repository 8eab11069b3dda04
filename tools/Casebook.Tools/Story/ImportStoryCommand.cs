namespace Casebook.Tools.Story;

/// <summary>
/// import-story [--online DOCUMENT_ID --key FILE] [--dry-run] [--root DIR]: reads the story sheets (the committed CSV
/// files, or the online document) and writes the chapter names and recaps, the levels' sequences, the intro and the
/// epilogue into their records.
/// </summary>
internal static class ImportStoryCommand
{
    public const string Usage = "import-story [--online DOCUMENT_ID --key FILE] [--dry-run] [--root DIR]";

    /// <summary>The nearest folder from the working one up that holds the game's content: the records are edited
    /// where they are kept, never in a copy beside the binaries.</summary>
    internal static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "content")) && Directory.Exists(Path.Combine(dir.FullName, "assets")))
                return dir.FullName;
        return null;
    }

    public static int Run(string[] args, TextWriter output, Func<string, string, string, ISheetSource>? online = null)
    {
        string? documentId = null, key = null, root = null;
        bool dryRun = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--online" when i + 1 < args.Length: documentId = args[++i]; break;
                case "--key" when i + 1 < args.Length: key = args[++i]; break;
                case "--root" when i + 1 < args.Length: root = args[++i]; break;
                case "--dry-run": dryRun = true; break;
                default:
                    output.WriteLine($"import-story: unknown or incomplete option '{args[i]}'. Usage: {Usage}");
                    return 2;
            }
        }
        root ??= RepositoryRoot();
        if (root is null)
        {
            output.WriteLine("import-story: run it inside the game's folder (one holding content/ and assets/), or give --root DIR.");
            return 2;
        }
        var settings = StorySettings.Load(root, output);
        if (key is not null && documentId is null) documentId = settings.spreetSheetID;
        Func<ISheetSource> connect;
        if (documentId is not null)
        {
            if (documentId.Length == 0)
            {
                output.WriteLine("import-story: no document id: give --online DOCUMENT_ID or set spreetSheetID.");
                return 2;
            }
            var keyPath = key ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "casebook", settings.keyFile);
            var url = settings.serviceUrl;
            connect = () => online is null ? new SheetsServiceSource(url, documentId, keyPath) : online(url, documentId, keyPath);
        }
        else
        {
            var folder = Path.Combine(root, "content", "story", settings.document);
            connect = () => new CsvSheetSource(folder);
        }

        var import = new StoryImport(root, settings, StoryImport.LoadContent(root));
        var opened = new List<ISheetSource>();
        Dictionary<string, string> texts;
        try
        {
            texts = import.Run(() =>
            {
                var source = connect();
                opened.Add(source);
                return source;
            });
        }
        catch (SheetSourceException e)
        {
            output.WriteLine("import-story: " + e.Message + " Nothing was written.");
            return 1;
        }
        finally
        {
            foreach (var source in opened) (source as IDisposable)?.Dispose();
        }

        foreach (var note in import.Report.Notes.Distinct()) output.WriteLine(note);
        foreach (var warning in import.Report.Warnings) output.WriteLine("warning: " + warning);
        foreach (var tally in import.Report.Sheets) output.WriteLine(tally.ToString());
        var changed = RecordFiles.Changed(root, texts);
        if (dryRun)
        {
            foreach (var path in changed) output.WriteLine("would change " + path);
            output.WriteLine(changed.Count == 0 ? "Dry run: every record is up to date." : $"Dry run: {changed.Count} records would change; nothing was written.");
            return 0;
        }
        RecordFiles.Write(root, texts, changed);
        foreach (var path in changed) output.WriteLine("wrote " + path);
        output.WriteLine(changed.Count == 0 ? "Every record is up to date." : $"{changed.Count} records written.");
        return 0;
    }
}
