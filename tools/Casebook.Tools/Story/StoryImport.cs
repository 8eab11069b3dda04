/*
 * Works out a story import in memory: Run reads the sheets through a SheetReader, lets a
 * StoryConversion turn their rows into dialogue records, and returns the edited JSON texts by
 * path. Chapters go first so that their sequence ids are claimed before the level sequences choose
 * theirs; levels, intro and epilogue follow. Edit gathers the changes in one dictionary, so
 * several properties of a record end up in the same text. WithContent loads the content database
 * under a temporary host, and Time runs the whole chain for measurement.
 */
using System.Diagnostics;
using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Tools.Story;

/// <summary>
/// One run of the story import: reads every sheet, converts it, and works out the new text of each record it feeds.
/// Nothing is written here; <see cref="RecordFiles"/> writes the changes once every sheet has been read.
/// </summary>
internal sealed class StoryImport
{
    private readonly string m_root;
    private readonly StorySettings m_settings;
    private readonly ContentDatabase m_content;

    public StoryImport(string root, StorySettings settings, ContentDatabase content)
    {
        m_root = root;
        m_settings = settings;
        m_content = content;
    }

    /// <summary>
    /// Handed to the SheetReader, through which StoryConversion reports too, so the messages of all
    /// three collect here.
    /// </summary>
    public ImportReport Report { get; } = new();

    /// <summary>The new text of every record the sheets feed, by path under the root (unchanged ones included).</summary>
    public Dictionary<string, string> Run(Func<ISheetSource> connect)
    {
        // A chapter record that cannot be found throws here, before the sheet names are requested;
        // the intro, cast and epilogue records may be null and are tested later.
        var reader = new SheetReader(connect, Report)
        {
            SheetBeginningCase = m_settings.SheetBeginningCase,
            chapterSheetNames = m_settings.chapterSheetNames,
            ChapterScrobs = m_settings.ChapterScrobs.Select(Record<ChapterScrob>).ToArray(),
            introScrob = m_content.Get<IntroScrob>(m_settings.introScrob),
            avatarContainer = m_content.Get<AvatarContainer>(m_settings.avatarContainer),
            epilogueScrob = m_content.Get<EpilogueScrob>(m_settings.epilogueScrob),
            epilogueImages = m_content.Get<EpilogueImage>(m_settings.epilogueImages),
            spreetSheetID = m_settings.spreetSheetID,
        };
        if (reader.avatarContainer is null) Report.Note($"The cast '{m_settings.avatarContainer}' is not among the records: no line gets a portrait.");
        if (reader.chapterSheetNames.Length != reader.ChapterScrobs.Length)
            Report.Note($"{StorySettings.FileName}: {reader.chapterSheetNames.Length} chapter sheets for {reader.ChapterScrobs.Length} chapter records; the extra ones are left out.");

        var titles = reader.getSheetNames();
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var conversion = new StoryConversion(reader);

        // Sheets and records are paired by index, so only the shorter length is usable: 3 sheets
        // and 2 records give 2 chapters.
        int chapters = Math.Min(reader.chapterSheetNames.Length, reader.ChapterScrobs.Length);
        reader.chapterSheetNames = reader.chapterSheetNames.Take(chapters).Where(s => Present(titles, s)).ToArray();
        // Starts again from the settings' names because the reader's list has just been filtered
        // and its indexes have shifted. With sheets A, B, C and B absent, the names become A, C
        // and the records at 0 and 2 are kept, so both arrays still match by index.
        reader.ChapterScrobs = m_settings.chapterSheetNames.Take(chapters).Select((s, i) => (s, i)).Where(p => Present(titles, p.s))
            .Select(p => reader.ChapterScrobs[p.i]).ToArray();
        // Must come after the filtering, when both arrays match, and before the loop below reads
        // each chapter's name and sequences.
        reader.SetChapterRecap();
        foreach (var chapter in reader.ChapterScrobs)
        {
            // The result is ignored, so a chapter keeps its id; a level sequence that wants the
            // same one later gets a suffix such as "_2".
            foreach (var s in chapter.sequence) conversion.ClaimId(s.sequenceId);
            Edit(texts, "ChapterScrob", chapter.name, "chapterName", RecordText.Local(chapter.chapterName));
            Edit(texts, "ChapterScrob", chapter.name, "sequence", RecordText.Sequences(chapter.sequence));
        }

        foreach (var sheet in reader.chapterSheetNames)
        {
            var values = reader.GetValuesBySheetNameAndRange(reader.RangeOf(sheet));
            // Without values the sheet is passed over, and its levels get no entry in the result.
            if (values is null) continue;
            Report.Tally(sheet).Rows = values.Count;
            foreach (var (level, sequences) in conversion.Levels(sheet, values))
            {
                // Levels has already converted the whole sheet by now, so an unknown level's ids
                // stay claimed and its row warnings stay in the report even though its lines are
                // dropped.
                if (!m_content.TryGet<LevelScrob>(level, out _))
                {
                    Report.Warn(sheet, $"level '{level}' is not among the level records; its lines are left out.");
                    continue;
                }
                Edit(texts, "LevelScrob", level, "sequence", RecordText.Sequences(sequences));
                Report.Tally(sheet).Sequences += sequences.Count;
            }
        }

        // The conditions run left to right: without an intro record no sheet is looked up, and an
        // absent sheet is noted but not read.
        if (reader.introScrob is not null && Present(titles, m_settings.introSheetName)
            && reader.GetValuesBySheetNameAndRange(reader.RangeOf(m_settings.introSheetName)) is { } intro)
        {
            Report.Tally(m_settings.introSheetName).Rows = intro.Count;
            var lines = conversion.Intro(m_settings.introSheetName, intro);
            Edit(texts, "IntroScrob", reader.introScrob.name, "dialogues", RecordText.Lines(lines));
            Report.Tally(m_settings.introSheetName).Sequences = 1;
        }

        if (reader.epilogueScrob is not null && Present(titles, m_settings.epilogueSheetName)
            && reader.GetValuesBySheetNameAndRange(reader.RangeOf(m_settings.epilogueSheetName)) is { } epilogue)
        {
            Report.Tally(m_settings.epilogueSheetName).Rows = epilogue.Count;
            var pages = conversion.Epilogue(m_settings.epilogueSheetName, epilogue);
            Edit(texts, "EpilogueScrob", reader.epilogueScrob.name, "sequences", RecordText.Pages(pages));
            Report.Tally(m_settings.epilogueSheetName).Sequences = pages.Count;
        }
        return texts;
    }

    private bool Present(IReadOnlyList<string> titles, string sheet)
    {
        if (titles.Contains(sheet)) return true;
        Report.Note($"The document has no sheet '{sheet}'; its records are left as they are.");
        return false;
    }

    private T Record<T>(string name) where T : ContentRecord, new() =>
        m_content.Get<T>(name) ?? throw new SheetSourceException($"There is no record content/{typeof(T).Name}/{name}.json to import into.");

    private void Edit(Dictionary<string, string> texts, string type, string name, string property, string value)
    {
        // The first edit of a record reads its file; later ones continue from the text in the
        // dictionary. That is how a chapter keeps its new chapterName when its sequence is spliced
        // in next.
        var path = "content/" + type + "/" + name + ".json";
        if (!texts.TryGetValue(path, out var text)) text = File.ReadAllText(Path.Combine(m_root, path));
        texts[path] = RecordText.Splice(text, property, value);
    }

    /// <summary>Loads the records the import needs from the game's content under <paramref name="root"/>.</summary>
    public static ContentDatabase LoadContent(string root) => WithContent(root, db => db);

    /// <summary>
    /// Loads the game's content under <paramref name="root"/> and hands it to <paramref name="use"/> while the host that
    /// resolved its sprites is still running (composing a level's picture looks its art up through it).
    /// </summary>
    public static T WithContent<T>(string root, Func<ContentDatabase, T> use)
    {
        // Sprites are resolved through a host; a windowless one with a throw-away folder is enough.
        var folder = HeadlessHost.NewTempFolder();
        // The host is disposed on leaving the try block, before the finally deletes the folder it
        // was given. The folder also goes when loading or the callback throws.
        try
        {
            using var host = new HeadlessHost(new HostOptions { DataFolder = folder, ResourceRoot = root, InMemoryPreferences = true, EchoLevel = LogLevel.Warning });
            host.MakeCurrent();
            // The callback finishes before the host is disposed, so work that needs the host
            // belongs inside it; a lazy result would be evaluated too late.
            return use(ContentDatabase.Load(host.Resources));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Measures a whole import from the local sheets, for the bench.</summary>
    public static TimeSpan Time(string root)
    {
        // Started before the settings and content are loaded, so both count towards the time; the
        // resulting texts are discarded.
        var clock = Stopwatch.StartNew();
        var settings = StorySettings.Load(root, TextWriter.Null);
        var import = new StoryImport(root, settings, LoadContent(root));
        import.Run(() => new CsvSheetSource(Path.Combine(root, "content", "story", settings.document)));
        return clock.Elapsed;
    }
}
