using System.Text.RegularExpressions;

namespace Casebook.Tools.Story;

/// <summary>A range of cells written as the spreadsheet writes it: "Sheet name!A1:Z1000" (columns and rows from 1).</summary>
internal readonly partial record struct SheetRange(string Sheet, int FirstColumn, int FirstRow, int LastColumn, int LastRow)
{
    /// <summary>Reads "Sheet!A1:Z1000"; a sheet name may hold spaces and "!" (the last "!" separates the cells).</summary>
    public static SheetRange Parse(string text)
    {
        int bang = text.LastIndexOf('!');
        if (bang <= 0) throw new FormatException($"'{text}' is not a range of the form Sheet!A1:Z1000");
        var m = CellsPattern().Match(text[(bang + 1)..]);
        if (!m.Success) throw new FormatException($"'{text}' is not a range of the form Sheet!A1:Z1000");
        return new SheetRange(text[..bang], Column(m.Groups[1].Value), int.Parse(m.Groups[2].Value),
            Column(m.Groups[3].Value), int.Parse(m.Groups[4].Value));
    }

    private static int Column(string letters)
    {
        int n = 0;
        foreach (char c in letters.ToUpperInvariant()) n = n * 26 + (c - 'A' + 1);
        return n;
    }

    [GeneratedRegex(@"^([A-Za-z]+)([1-9][0-9]*):([A-Za-z]+)([1-9][0-9]*)$")]
    private static partial Regex CellsPattern();
}
