using System.Globalization;
using CsvHelper;
using System.Text;

namespace Casebook.Tools.Story;

/// <summary>
/// A story document kept as CSV files, one per sheet, in one folder: the file name (without ".csv") is the sheet's
/// title. Cells may hold commas, quotes and line breaks inside quotes; files are UTF-8.
/// </summary>
internal sealed class CsvSheetSource : ISheetSource
{
    private readonly string m_folder;
    private readonly Dictionary<string, List<string[]>> m_sheets = new(StringComparer.Ordinal);

    public CsvSheetSource(string folder)
    {
        if (!Directory.Exists(folder)) throw new SheetSourceException($"The story folder '{folder}' does not exist.");
        m_folder = folder;
    }

    public IReadOnlyList<string> GetSheetTitles()
    {
        var titles = Directory.GetFiles(m_folder, "*.csv").Select(p => Path.GetFileNameWithoutExtension(p)).ToList();
        titles.Sort(StringComparer.Ordinal);
        return titles;
    }

    public IReadOnlyList<IReadOnlyList<string>>? GetValues(string sheetNameAndRange)
    {
        var range = SheetRange.Parse(sheetNameAndRange);
        var rows = Sheet(range.Sheet);
        if (rows is null) return null;
        var result = new List<IReadOnlyList<string>>();
        for (int r = range.FirstRow; r <= range.LastRow && r <= rows.Count; r++)
        {
            var row = rows[r - 1];
            var cells = new List<string>();
            for (int c = range.FirstColumn; c <= range.LastColumn && c <= row.Length; c++) cells.Add(row[c - 1]);
            // As the service answers: trailing empty cells are left out, and trailing empty rows too.
            while (cells.Count > 0 && cells[^1].Length == 0) cells.RemoveAt(cells.Count - 1);
            result.Add(cells);
        }
        while (result.Count > 0 && result[^1].Count == 0) result.RemoveAt(result.Count - 1);
        return result.Count == 0 ? null : result;
    }

    private List<string[]>? Sheet(string title)
    {
        if (m_sheets.TryGetValue(title, out var cached)) return cached;
        var path = Path.Combine(m_folder, title + ".csv");
        // A title naming another folder is no sheet of this document.
        if (Path.GetFileName(title) != title || !File.Exists(path)) return null;
        var rows = Read(path);
        m_sheets[title] = rows;
        return rows;
    }

    private static List<string[]> Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
            // The cells must be the authors' letters: a file that is not UTF-8 is refused rather than misread.
            new UTF8Encoding(false, throwOnInvalidBytes: true).GetCharCount(bytes);
        }
        catch (DecoderFallbackException) { throw new SheetSourceException($"{path}: the file is not UTF-8 text."); }
        catch (IOException e) { throw new SheetSourceException($"{path}: cannot be read ({e.Message})."); }
        var options = new CsvReaderOptions
        {
            HasHeader = false,
            Separator = ',',
            // Row numbers must stay the sheet's: an empty line is an empty row.
            SkipEmptyLines = false,
            MalformedData = CsvMalformedDataHandling.Throw,
            TrackLineNumbers = true,
        };
        try
        {
            using var csv = CsvReader.Create(bytes, options);
            var rows = new List<string[]>();
            while (csv.Read())
            {
                var row = new string[csv.FieldCount];
                for (int i = 0; i < row.Length; i++) row[i] = csv.GetString(i);
                rows.Add(row);
            }
            return rows;
        }
        catch (CsvFormatException e)
        {
            throw new SheetSourceException($"{path}: line {e.LineNumber}: the row cannot be read as CSV (a broken quote?).");
        }
    }

}
