using Casebook.Tools.Story;

namespace Casebook.Tools.Tests.Story;

/// <summary>A document held in memory, answering as the service does (short rows kept short).</summary>
internal sealed class FakeSheets : ISheetSource
{
    private readonly Dictionary<string, List<string[]>> m_sheets = new();

    public FakeSheets Sheet(string title, params string[][] rows)
    {
        m_sheets[title] = rows.ToList();
        return this;
    }

    public IReadOnlyList<string> GetSheetTitles() => m_sheets.Keys.ToList();

    public IReadOnlyList<IReadOnlyList<string>>? GetValues(string sheetNameAndRange)
    {
        var range = SheetRange.Parse(sheetNameAndRange);
        if (!m_sheets.TryGetValue(range.Sheet, out var rows) || rows.Count == 0) return null;
        return rows.Select(r => (IReadOnlyList<string>)r.ToList()).ToList();
    }
}
