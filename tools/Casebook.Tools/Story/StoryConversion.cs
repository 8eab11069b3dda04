using System.Text.RegularExpressions;
using Casebook.Game.Content;

namespace Casebook.Tools.Story;

/// <summary>
/// Turns the rows of the story sheets into dialogue records: a chapter sheet's rows into each level's sequences, the
/// intro sheet into the intro's lines, the epilogue sheet into its pages. Every doubtful cell is kept with a sane
/// value and a warning naming the sheet and the row.
/// </summary>
internal sealed partial class StoryConversion
{
    private readonly SheetReader m_reader;
    private readonly HashSet<string> m_ids = new(StringComparer.Ordinal);

    public StoryConversion(SheetReader reader) => m_reader = reader;

    private ImportReport Report => m_reader.Report;

    /// <summary>Column A of a level's first row may name its sequence; otherwise the id is made from the level and the trigger.</summary>
    public const int IDCOLUMN = 1;

    /// <summary>Claims a sequence id; false when another sequence of the import already holds it.</summary>
    public bool ClaimId(string id) => m_ids.Add(id);

    /// <summary>
    /// The sequences of every level of a chapter sheet, by level name, in order of first appearance. A level's rows of
    /// one trigger make one sequence, taken in sheet order even when other rows come between them.
    /// </summary>
    public Dictionary<string, List<SequenceStruct>> Levels(string sheet, IReadOnlyList<IReadOnlyList<string>> values)
    {
        var levels = new Dictionary<string, List<SequenceStruct>>(StringComparer.Ordinal);
        foreach (var level in LevelNames(values))
        {
            var sequences = new List<SequenceStruct>();
            foreach (var trigger in TriggersOf(values, level))
            {
                var rows = SheetReader.RowsOf(values, level, trigger).ToList();
                if (!Enum.TryParse<SequenceStruct.TriggerTime>(trigger, ignoreCase: false, out var time) || !Enum.IsDefined(time) || int.TryParse(trigger, out _))
                {
                    Report.Warn(sheet, $"row {rows[0] + 1}: trigger '{trigger}' of {level} is not one of {string.Join(", ", Enum.GetNames<SequenceStruct.TriggerTime>())}; its {rows.Count} rows are skipped.");
                    continue;
                }
                var lines = m_reader.GetDialoguesByLevelAndTriggerTime(values, level, trigger);
                var sequence = new SequenceStruct { sequenceId = SequenceId(sheet, values, rows[0], level, trigger), triggerTime = time };
                for (int i = 0; i < lines.Count; i++) sequence.dialogues.Add(Line(sheet, rows[i] + 1, lines[i]));
                sequences.Add(sequence);
            }
            levels[level] = sequences;
        }
        return levels;
    }

    /// <summary>The intro's lines: every row from row 3 on that holds a speaker or a text.</summary>
    public List<DialogueStruct> Intro(string sheet, IReadOnlyList<IReadOnlyList<string>> values)
    {
        var lines = new List<DialogueStruct>();
        for (int r = SheetReader.FIRST_LINE_ROW - 1; r < values.Count; r++)
        {
            var row = values[r];
            var cells = row.Skip(SheetReader.CHARACTERCOLUMN - 1).Take(SheetReader.WOLOFCOLUMN - SheetReader.CHARACTERCOLUMN + 1).ToList();
            if (cells.All(c => c.Length == 0)) continue;
            lines.Add(Line(sheet, r + 1, cells));
        }
        return lines;
    }

    /// <summary>The epilogue's pages: every row from row 2 on that holds a sentence or a picture.</summary>
    public List<EpilogueStruct> Epilogue(string sheet, IReadOnlyList<IReadOnlyList<string>> values)
    {
        var pages = new List<EpilogueStruct>();
        for (int r = 1; r < values.Count; r++)
        {
            var row = values[r];
            if (row.Skip(SheetReader.BACKGROUNDIMAGE - 1).All(c => c.Length == 0)) continue;
            int number = r + 1;
            var page = new EpilogueStruct
            {
                background = Background(sheet, number, SheetReader.Cell(row, SheetReader.BACKGROUNDIMAGE)),
                leftCharacter = Character(sheet, number, SheetReader.Cell(row, SheetReader.LEFTCHARACTER), SheetReader.Cell(row, SheetReader.LEFTCHARACTERHUMOR)),
                rightCharacter = Character(sheet, number, SheetReader.Cell(row, SheetReader.RIGHTCHARACTER), SheetReader.Cell(row, SheetReader.RIGHTCHARACTERHUMOR)),
                sentence = new LocalStruct
                {
                    EN = SheetReader.Cell(row, SheetReader.ENGLISHSENTENCECOLUMN),
                    FR = SheetReader.Cell(row, SheetReader.FRENCHSENTENCECOLUMN),
                    WOLOF = SheetReader.Cell(row, SheetReader.WOLOFSENTENCECOLUMN),
                },
            };
            WarnMissingTexts(sheet, number, page.sentence);
            pages.Add(page);
        }
        return pages;
    }

    /// <summary>One spoken line from cells D to I (numbered from 0 here), as far as the row reaches.</summary>
    private DialogueStruct Line(string sheet, int row, IReadOnlyList<string> cells)
    {
        string At(int i) => i < cells.Count ? cells[i] : string.Empty;
        string speaker = At(0).Trim();
        var line = new DialogueStruct
        {
            characterName = speaker,
            localization = new LocalStruct { EN = At(3), FR = At(4), WOLOF = At(5) },
        };
        if (speaker.Length == 0) Report.Warn(sheet, $"row {row}: the line has no speaker; it is shown without name or portrait.");
        else if (m_reader.Member(speaker) is null) Report.Warn(sheet, $"row {row}: '{speaker}' is not in the cast; the line has no portrait.");
        else line.avatar = m_reader.Portrait(speaker);

        if (At(1).Trim().Length == 0) line.position = PortraitPosition.Left;
        else if (StorySpellings.Side(At(1)) is { } side) line.position = side;
        else Report.Warn(sheet, $"row {row}: side '{At(1)}' is not one of the accepted spellings; Left is used.");

        if (At(2).Trim().Length == 0) line.expression = "NEUTRAL";
        else if (StorySpellings.Expression(At(2)) is { } expression) line.expression = expression;
        else
        {
            line.expression = "NEUTRAL";
            Report.Warn(sheet, $"row {row}: expression '{At(2)}' is not one of the accepted spellings; NEUTRAL is used.");
        }
        WarnMissingTexts(sheet, row, line.localization);
        return line;
    }

    private void WarnMissingTexts(string sheet, int row, LocalStruct text)
    {
        var missing = new List<string>();
        if (text.EN.Length == 0) missing.Add("English");
        if (text.FR.Length == 0) missing.Add("French");
        if (text.WOLOF.Length == 0) missing.Add("Wolof");
        if (missing.Count > 0) Report.Warn(sheet, $"row {row}: no {string.Join(", ", missing)} text; the game shows it as missing.");
    }

    private Casebook.Engine.Sprite? Background(string sheet, int row, string id)
    {
        if (id.Length == 0) return null;
        var found = m_reader.epilogueImages?.epiloguesImages.FirstOrDefault(e => e.id == id);
        if (found?.image is null) Report.Warn(sheet, $"row {row}: background '{id}' is not among the epilogue pictures; the page has none.");
        return found?.image;
    }

    private Casebook.Engine.Sprite? Character(string sheet, int row, string name, string humour)
    {
        if (name.Length == 0) return null;
        if (humour.Length > 0 && StorySpellings.Expression(humour) is null)
            Report.Warn(sheet, $"row {row}: expression '{humour}' of {name} is not one of the accepted spellings.");
        if (m_reader.Member(name) is null)
        {
            Report.Warn(sheet, $"row {row}: '{name}' is not in the cast; the page shows no one there.");
            return null;
        }
        return m_reader.Portrait(name);
    }

    private static IEnumerable<string> LevelNames(IReadOnlyList<IReadOnlyList<string>> values)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int r = SheetReader.FIRST_LINE_ROW - 1; r < values.Count; r++)
        {
            var name = SheetReader.Cell(values[r], SheetReader.LEVELNAMECOLUMN);
            if (name.Length > 0 && seen.Add(name)) yield return name;
        }
    }

    private static IEnumerable<string> TriggersOf(IReadOnlyList<IReadOnlyList<string>> values, string level)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int r = SheetReader.FIRST_LINE_ROW - 1; r < values.Count; r++)
        {
            var row = values[r];
            if (row.Count > 2 && row[SheetReader.LEVELNAMECOLUMN - 1] == level && seen.Add(row[SheetReader.TRIGGERCOLUMN - 1]))
                yield return row[SheetReader.TRIGGERCOLUMN - 1];
        }
    }

    /// <summary>The id written in column A of the sequence's first row, or "N-M_trigger" for a level named "N-M-Place".</summary>
    private string SequenceId(string sheet, IReadOnlyList<IReadOnlyList<string>> values, int firstRow, string level, string trigger)
    {
        var written = SheetReader.Cell(values[firstRow], IDCOLUMN).Trim();
        var m = LevelCode().Match(level);
        var id = written.Length > 0 ? written : (m.Success ? m.Value : level) + "_" + trigger.ToLowerInvariant();
        if (ClaimId(id)) return id;
        int n = 2;
        while (!ClaimId(id + "_" + n)) n++;
        Report.Warn(sheet, $"row {firstRow + 1}: sequence id '{id}' is already used; this sequence is written as '{id}_{n}'.");
        return id + "_" + n;
    }

    [GeneratedRegex(@"^\d+-\d+")]
    private static partial Regex LevelCode();
}
