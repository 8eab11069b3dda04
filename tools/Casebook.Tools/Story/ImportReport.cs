namespace Casebook.Tools.Story;

/// <summary>What an import run says: its warnings (each naming sheet and row), its notes, and one tally per sheet.</summary>
internal sealed class ImportReport
{
    private readonly List<string> m_warnings = new();
    private readonly List<string> m_notes = new();
    private readonly Dictionary<string, SheetTally> m_sheets = new(StringComparer.Ordinal);

    public IReadOnlyList<string> Warnings => m_warnings;
    public IReadOnlyList<string> Notes => m_notes;

    public void Warn(string sheet, string message)
    {
        m_warnings.Add(sheet + ": " + message);
        Tally(sheet).Warnings++;
    }

    public void Note(string message) => m_notes.Add(message);

    public SheetTally Tally(string sheet)
    {
        if (!m_sheets.TryGetValue(sheet, out var t)) m_sheets[sheet] = t = new SheetTally(sheet);
        return t;
    }

    public IEnumerable<SheetTally> Sheets => m_sheets.Values;
}

/// <summary>Rows read, sequences written and warnings of one sheet.</summary>
internal sealed class SheetTally
{
    public SheetTally(string sheet) => Sheet = sheet;

    public string Sheet { get; }
    public int Rows { get; set; }
    public int Sequences { get; set; }
    public int Warnings { get; set; }

    public override string ToString() => $"{Sheet}: {Rows} rows read, {Sequences} sequences written, {Warnings} warnings";
}
