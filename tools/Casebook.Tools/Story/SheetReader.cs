using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Tools.Story;

/// <summary>
/// Reads the story spreadsheet into the dialogue records: each chapter sheet's name and recap, its levels' lines, and
/// the intro and epilogue sheets. Rows and columns are numbered from 1 as in the spreadsheet; cells are addressed by
/// those numbers minus one, and every cell access is guarded by the row's length.
/// </summary>
internal sealed class SheetReader
{
    public const int CHAPTER_NAME_LINE = 2;
    public const int RECAPLINE = 3;
    public const int LEVELNAMECOLUMN = 2;
    public const int TRIGGERCOLUMN = 3;
    public const int CHARACTERCOLUMN = 4;
    public const int POSITIONCOLUMN = 5;
    public const int HUMORCOLUMN = 6;
    public const int ENGLISHCOLUMN = 7;
    public const int FRENCHCOLUMN = 8;
    public const int WOLOFCOLUMN = 9;

    public const int BACKGROUNDIMAGE = 5;
    public const int LEFTCHARACTER = 6;
    public const int LEFTCHARACTERHUMOR = 7;
    public const int RIGHTCHARACTER = 8;
    public const int RIGHTCHARACTERHUMOR = 9;
    public const int ENGLISHSENTENCECOLUMN = 10;
    public const int FRENCHSENTENCECOLUMN = 11;
    public const int WOLOFSENTENCECOLUMN = 12;

    /// <summary>The first row of dialogue lines (row 1 is a header, row 2 the chapter name).</summary>
    public const int FIRST_LINE_ROW = 3;

    private const string RANGE_END = ":Z1000";

    private readonly Func<ISheetSource> m_connect;
    private ISheetSource? m_source;

    public SheetReader(Func<ISheetSource> connect, ImportReport report)
    {
        m_connect = connect;
        Report = report;
    }

    public string SheetBeginningCase = "A1";
    public string[] chapterSheetNames = [];
    public ChapterScrob[] ChapterScrobs = [];
    public IntroScrob? introScrob;
    public AvatarContainer? avatarContainer;
    public EpilogueScrob? epilogueScrob;
    public EpilogueImage? epilogueImages;
    public string spreetSheetID = string.Empty;

    public ImportReport Report { get; }

    /// <summary>Creates and keeps the sheet source.</summary>
    public void SetAPI() => m_source = m_connect();

    /// <summary>The titles of every sheet, in document order.</summary>
    public List<string> getSheetNames()
    {
        SetAPI();
        return m_source!.GetSheetTitles().ToList();
    }

    /// <summary>The rows of a range; "No data found." and null when it holds none.</summary>
    public IReadOnlyList<IReadOnlyList<string>>? GetValuesBySheetNameAndRange(string sheetNameAndRange)
    {
        if (m_source is null) SetAPI();
        var values = m_source!.GetValues(sheetNameAndRange);
        if (values is null || values.Count == 0)
        {
            Report.Note("No data found.");
            return null;
        }
        return values;
    }

    /// <summary>The range read from a sheet: from the first cell to Z1000.</summary>
    public string RangeOf(string sheet) => sheet + "!" + SheetBeginningCase + RANGE_END;

    /// <summary>The distinct level names of a chapter sheet, in order of first appearance.</summary>
    public List<string> GetLevelNameByChapter(string sheetNameAndRange)
    {
        var names = new List<string>();
        var values = GetValuesBySheetNameAndRange(sheetNameAndRange);
        if (values is null) return names;
        for (int r = FIRST_LINE_ROW - 1; r < values.Count; r++)
        {
            var row = values[r];
            if (row.Count >= LEVELNAMECOLUMN && row[LEVELNAMECOLUMN - 1].Length > 0 && !names.Contains(row[LEVELNAMECOLUMN - 1]))
                names.Add(row[LEVELNAMECOLUMN - 1]);
        }
        return names;
    }

    /// <summary>The lines of one level and trigger time: cells D to I of each taken row, numbered from 0.</summary>
    public Dictionary<int, List<string>> GetDialoguesByLevelAndTriggerTime(IReadOnlyList<IReadOnlyList<string>> values, string levelName, string triggerTime)
    {
        var lines = new Dictionary<int, List<string>>();
        foreach (int r in RowsOf(values, levelName, triggerTime))
        {
            var row = values[r];
            var cells = new List<string>();
            for (int c = CHARACTERCOLUMN; c <= WOLOFCOLUMN && c <= row.Count; c++) cells.Add(row[c - 1]);
            lines[lines.Count] = cells;
        }
        return lines;
    }

    /// <summary>Indexes (from 0) of the rows that belong to one level and trigger time, in sheet order.</summary>
    public static IEnumerable<int> RowsOf(IReadOnlyList<IReadOnlyList<string>> values, string levelName, string triggerTime)
    {
        for (int r = FIRST_LINE_ROW - 1; r < values.Count; r++)
        {
            var row = values[r];
            if (row.Count > 2 && row[LEVELNAMECOLUMN - 1] == levelName && row[TRIGGERCOLUMN - 1] == triggerTime) yield return r;
        }
    }

    /// <summary>Writes every chapter's name (row 2) and its recap sequence (row 3).</summary>
    public void SetChapterRecap()
    {
        for (int i = 0; i < chapterSheetNames.Length && i < ChapterScrobs.Length; i++)
        {
            string sheet = chapterSheetNames[i];
            var values = GetValuesBySheetNameAndRange(RangeOf(sheet));
            if (values is null) continue;
            var chapter = ChapterScrobs[i];
            if (values.Count < CHAPTER_NAME_LINE) Report.Warn(sheet, $"row {CHAPTER_NAME_LINE} is missing: the chapter name is kept.");
            else
            {
                var name = values[CHAPTER_NAME_LINE - 1];
                if (name.Count > ENGLISHCOLUMN - 1) chapter.chapterName.EN = name[ENGLISHCOLUMN - 1];
                if (name.Count > FRENCHCOLUMN - 1) chapter.chapterName.FR = name[FRENCHCOLUMN - 1];
                if (name.Count > WOLOFCOLUMN - 1) chapter.chapterName.WOLOF = name[WOLOFCOLUMN - 1];
            }
            var recap = values.Count >= RECAPLINE ? values[RECAPLINE - 1] : [];
            if (values.Count < RECAPLINE) Report.Warn(sheet, $"row {RECAPLINE} is missing: the chapter keeps its sequences.");
            string speaker = Cell(recap, CHARACTERCOLUMN);
            var line = new DialogueStruct
            {
                characterName = speaker,
                position = PortraitPosition.Left,
                avatar = Portrait(speaker),
                expression = "NEUTRAL",
                localization = new LocalStruct
                {
                    EN = Cell(recap, ENGLISHCOLUMN), FR = Cell(recap, FRENCHCOLUMN), WOLOF = Cell(recap, WOLOFCOLUMN),
                },
            };
            if (line.localization.EN.Length == 0 && line.localization.FR.Length == 0 && line.localization.WOLOF.Length == 0)
            {
                if (values.Count >= RECAPLINE) Report.Warn(sheet, $"row {RECAPLINE} has no recap text: the chapter keeps its sequences.");
                continue;
            }
            if (speaker.Length > 0 && line.avatar is null) Report.Warn(sheet, $"row {RECAPLINE}: '{speaker}' is not in the cast; the recap has no portrait.");
            var sequence = new SequenceStruct { sequenceId = sheet.Replace(" ", "_") + "_recap", triggerTime = SequenceStruct.TriggerTime.Beginning };
            sequence.dialogues.Add(line);
            chapter.sequence = [sequence];
            Report.Tally(sheet).Sequences++;
        }
    }

    /// <summary>The cell of a 1-based column, or "" where the row is shorter.</summary>
    public static string Cell(IReadOnlyList<string> row, int column) => row.Count >= column ? row[column - 1] : string.Empty;

    /// <summary>The portrait of a cast member (the picture shown on the dialogue card), or null when none matches.</summary>
    public Sprite? Portrait(string speaker) => Member(speaker) is { } a ? a.portrait ?? a.sprites.NEUTRAL : null;

    /// <summary>The first cast member of that name, or null.</summary>
    public Avatar? Member(string speaker) => avatarContainer?.avatar.FirstOrDefault(a => a.name == speaker);
}
