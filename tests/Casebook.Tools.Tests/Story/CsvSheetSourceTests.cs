using Casebook.Tools.Story;

namespace Casebook.Tools.Tests.Story;

public class CsvSheetSourceTests : IDisposable
{
    private readonly string m_folder = Path.Combine(Path.GetTempPath(), "casebook-csv-" + Guid.NewGuid().ToString("N")[..12]);

    public CsvSheetSourceTests() => Directory.CreateDirectory(m_folder);

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    private CsvSheetSource Sheet(string title, string text)
    {
        File.WriteAllText(Path.Combine(m_folder, title + ".csv"), text);
        return new CsvSheetSource(m_folder);
    }

    [Fact]
    public void CellsKeepTheirCommasQuotesLineBreaksAndLetters_AndShortRowsStayShort()
    {
        var source = Sheet("Chapter 1",
            "id,level,trigger\n" +
            "\n" +
            ",1-1,Beginning,Awa,Left,,\"Yes, \"\"Sandaga\"\"\nat noon\",Dëkk bi ñëw na — à l'aube,\n" +
            ",,,,,,,,\n");
        var rows = source.GetValues("Chapter 1!A1:Z1000")!;

        Assert.Equal(3, rows.Count); // the blank line stays row 2; trailing empty rows are left out
        Assert.Empty(rows[1]);
        Assert.Equal(8, rows[2].Count); // the empty last cell is left out, as the service does
        Assert.Equal("Yes, \"Sandaga\"\nat noon", rows[2][6]);
        Assert.Equal("Dëkk bi ñëw na — à l'aube", rows[2][7]);
        Assert.Equal(["level", "trigger"], source.GetValues("Chapter 1!B1:C2")![0]);
        Assert.Equal(["Chapter 1"], source.GetSheetTitles());
    }

    [Fact]
    public void UnknownSheetsAndTitlesLeavingTheFolderHoldNothing()
    {
        var source = Sheet("Intro", "a,b\n");
        Assert.Null(source.GetValues("Missing!A1:Z1000"));
        Assert.Null(source.GetValues("../Intro!A1:Z1000"));
        Assert.Throws<FormatException>(() => source.GetValues("Intro"));
    }

    [Theory]
    [InlineData("a,\"broken\" cell,b\n", "line 1")]
    [InlineData("a,b\nc,\"never closed\n", "line 2")]
    public void ABrokenQuoteNamesTheFileAndTheLine(string text, string where)
    {
        var e = Assert.Throws<SheetSourceException>(() => Sheet("Bad", text).GetValues("Bad!A1:Z1000"));
        Assert.Contains("Bad.csv", e.Message);
        Assert.Contains(where, e.Message);
    }

    [Fact]
    public void AFileThatIsNotUtf8IsRefused()
    {
        File.WriteAllBytes(Path.Combine(m_folder, "Latin.csv"), [0x61, 0x2C, 0xE9, 0x0A]);
        var e = Assert.Throws<SheetSourceException>(() => new CsvSheetSource(m_folder).GetValues("Latin!A1:Z1000"));
        Assert.Contains("not UTF-8", e.Message);
    }
}
