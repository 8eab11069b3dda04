/*
 * Tests how a level's leaderboard is generated, saved, read back and shown in the win screen. A
 * typical test prepares the data folder or the name lists, reports a score for a level, then
 * checks the entries in memory against the file's lines and the logged warnings. Many start from a
 * damaged file, since the rule running through them is that the player's best score may rise but
 * never fall. Files must be put in place before the update, which is when they are read.
 */
using System.Globalization;
using System.Text;
using Casebook.Engine;
using Casebook.Game.Results;

namespace Casebook.Game.Tests.Results;

public class LeaderboardTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void AFirstCompletionMakesNineDistinctRivalsInWholeTensOfThousandsAndThePlayer(int seed)
    {
        using var w = new BoardWorld(seed: seed);
        w.Board.UpdateLeaderboard(BoardWorld.LevelId, 123456);

        var board = w.Board.GetLeaderboard();
        Assert.Equal(10, board.Count);
        var rivals = w.Rivals.ToList();
        Assert.Equal(9, rivals.Count);
        Assert.Equal(9, rivals.Select(r => r.Name).Distinct().Count());
        var known = w.Board.m_nameList.Values.SelectMany(n => n).ToHashSet();
        Assert.All(rivals, r =>
        {
            Assert.Contains(r.Name, known);
            // The upper end of the configured range is excluded, so with 100,000 to 500,000 the
            // highest multiple of 10,000 is 490,000.
            Assert.InRange(r.Score, 100000, 490000);
            Assert.Equal(0, r.Score % 10000);
        });
        Assert.Equal(123456, w.Player.Score);
        Assert.Equal(board.Select(e => e.Score).OrderByDescending(s => s), board.Select(e => e.Score));
        Assert.Equal(board.Select(e => e.Name + "," + e.Score.ToString(CultureInfo.InvariantCulture)), w.FileLines);
    }

    [Fact]
    public void TheFileIsUtf8LinesOfNameCommaScoreEndedByThePlatformLineBreak()
    {
        using var w = new BoardWorld();
        // Exactly nine names for nine rivals means all of them are used, so the accented name is
        // certain to reach the file whatever the seed.
        w.Board.m_nameList = new() { ["senegal"] = ["Ndèye Sèye", "Awa", "Binta", "Cheikh", "Dior", "El Hadji", "Fama", "Gora", "Habib"] };
        w.Board.UpdateLeaderboard(BoardWorld.LevelId, 5000);

        var bytes = File.ReadAllBytes(w.FilePath);
        Assert.False(bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF, "no byte-order mark");
        var expected = string.Concat(w.Board.GetLeaderboard().Select(e => $"{e.Name},{e.Score}{Environment.NewLine}"));
        Assert.Equal(expected, new UTF8Encoding(false).GetString(bytes));
        Assert.Contains("Ndèye Sèye", w.Rivals.Select(r => r.Name));
    }

    [Fact]
    public void ALaterCompletionOnlyEverRaisesThePlayersBestAndKeepsTheRivals()
    {
        using var w = new BoardWorld();
        w.Board.UpdateLeaderboard(BoardWorld.LevelId, 250000);
        var rivals = w.Rivals.Select(r => (r.Name, r.Score)).OrderBy(r => r.Name).ToList();

        // A new level scene reads the board back from its file.
        w.Host.Load(BoardWorld.LevelId);
        var board = LeaderboardSystem.Instance!;
        board.UpdateLeaderboard(BoardWorld.LevelId, 120000);
        Assert.Contains("You,250000", File.ReadAllLines(w.FilePath));

        board.UpdateLeaderboard(BoardWorld.LevelId, 495000);
        var lines = File.ReadAllLines(w.FilePath);
        // A score of 495,000 beats any rival, as those stop at 490,000, so the player's line must
        // come first.
        Assert.Equal("You,495000", lines[0]);
        Assert.Equal(rivals, board.GetLeaderboard().Where(e => e.Name != "You").Select(r => (r.Name, r.Score)).OrderBy(r => r.Name));
    }

    [Fact]
    public void MalformedLinesAreSkippedWithOneWarningNamingTheFile()
    {
        using var w = new BoardWorld();
        // Four lines are malformed: one has two commas, one has none, one has a score that is not
        // a number, and the last is blank. The player's own line is intact, so the board stays at
        // two rows instead of being generated afresh, and 100,000 does not replace 150,000.
        File.WriteAllText(w.FilePath, "Awa Diop,300000\nYou,150000\nMoussa,1,2\nno comma here\nFatou,12a\n\n");

        w.Board.UpdateLeaderboard(BoardWorld.LevelId, 100000);

        Assert.Equal(new[] { "Awa Diop,300000", "You,150000" }, w.FileLines);
        Assert.Single(w.Host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains(w.FilePath) && l.Message.Contains("4 malformed"));
    }

    /// <summary>
    /// Here no line is a valid entry for "You", so nine new rivals are made. In the first case the
    /// score is still recovered from the line with an extra field: the larger of 90,000 and 250,000
    /// is kept. In the last there is nothing to recover and the score just played stands.
    /// </summary>
    [Theory]
    [InlineData("Awa,300000\nYou,250000,oops\n", 90000, 250000)]
    [InlineData("Awa,300000\n You ,260000\n", 300000, 300000)]
    [InlineData("\u0000\u0001garbage", 90000, 90000)]
    public void ABoardThatLostThePlayersLineIsGeneratedAfreshWithoutLoweringTheBest(string content, int played, int best)
    {
        using var w = new BoardWorld();
        File.WriteAllText(w.FilePath, content);

        w.Board.UpdateLeaderboard(BoardWorld.LevelId, played);

        Assert.Equal(9, w.Rivals.Count());
        Assert.Equal(best, w.Player.Score);
        Assert.Contains($"You,{best}", w.FileLines);
        Assert.Equal(10, w.FileLines.Length);
        Assert.True(w.Warned("no player entry"));
    }

    [Fact]
    public void ABoardCutInsideThePlayersLineNeverLowersTheBest()
    {
        using var w = new BoardWorld();
        w.Board.UpdateLeaderboard(BoardWorld.LevelId, 452000);
        w.Board.UpdateLeaderboard(BoardWorld.LevelId, 100000);
        string text = File.ReadAllText(w.FilePath);
        // The cut leaves "You,45" at the end, which is still a well-formed line but with a score
        // of 45. Trusting it would let the new 120,000 pass for a record, so the true best of
        // 452,000 has to survive by other means.
        File.WriteAllText(w.FilePath, text[..(text.IndexOf("You,452000", StringComparison.Ordinal) + "You,45".Length)]);

        w.Board.UpdateLeaderboard(BoardWorld.LevelId, 120000);

        Assert.Equal(452000, w.Player.Score);
        Assert.Contains("You,452000", w.FileLines);
        Assert.True(w.Warned(w.FilePath));
    }

    [Theory]
    [InlineData(new byte[0], "is empty")]
    [InlineData(new byte[] { 0x41, 0x2C, 0x31, 0xFF, 0x0A }, "is not UTF-8")]
    [InlineData(null, "is a folder")]
    public void AnEmptyOrUndecodableBoardIsNamedOnceAndSetAside(byte[]? content, string problem)
    {
        using var w = new BoardWorld();
        // A null content stands for a folder occupying the board's path, which cannot be read as a
        // file at all.
        if (content is null) Directory.CreateDirectory(w.FilePath);
        else File.WriteAllBytes(w.FilePath, content);

        w.Board.UpdateLeaderboard(BoardWorld.LevelId, 90000);

        Assert.Single(w.Host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains(w.FilePath) && l.Message.Contains(problem));
        Assert.DoesNotContain(w.Host.LogLines, l => l.Level >= LogLevel.Error);
        // What was found is moved aside unchanged under ".corrupt", so nothing is lost, and the
        // freed path takes a normal ten-line board.
        if (content is null) Assert.True(Directory.Exists(w.FilePath + ".corrupt"));
        else Assert.Equal(content, File.ReadAllBytes(w.FilePath + ".corrupt"));
        Assert.Equal(10, w.FileLines.Length);
    }

    [Fact]
    public void AHugeBoardIsReadOnlyUpToABoundAndSavedBackAsABoard()
    {
        using var w = new BoardWorld();
        // The inner block closes the writer, and so flushes it, before the board reads the file.
        // The player's line is written first so that it falls within the part that is read; the
        // 400,000 rivals after it only supply bulk.
        using (var writer = new StreamWriter(w.FilePath))
        {
            writer.WriteLine("You,250000");
            for (int i = 0; i < 400_000; i++) writer.WriteLine("Rival" + i + ",100000");
        }

        w.Board.UpdateLeaderboard(BoardWorld.LevelId, 90000);

        Assert.Equal(250000, w.Player.Score);
        Assert.Equal(10, w.FileLines.Length);
        Assert.True(w.Warned(w.FilePath));
    }

    [Fact]
    public void ALeftoverTemporaryFolderOrLinkDoesNotStopSavingNorRedirectIt()
    {
        using var w = new BoardWorld();
        Directory.CreateDirectory(w.FilePath + ".tmp");
        string outside = Path.Combine(Path.GetTempPath(), "casebook-victim-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(outside, "precious");
        try
        {
            // The link occupies a temporary name beside the board and points to a file elsewhere.
            // Writing through it would overwrite "precious", so the later check of that text shows
            // the save did not follow the link.
            File.CreateSymbolicLink(w.FilePath + ".tmp2", outside);
            w.Board.UpdateLeaderboard(BoardWorld.LevelId, 90000);
            Assert.Contains("You,90000", w.FileLines);
            Assert.Equal("precious", File.ReadAllText(outside));
            Assert.False(w.Warned("cannot write"));
        }
        finally
        {
            // The file lies outside the host's data folder, so the test removes it itself, even
            // when an assertion fails.
            File.Delete(outside);
        }
    }

    /// <summary>
    /// A null score means only the name is checked for that language. German, which has no name of
    /// its own here, falls back to "You".
    /// </summary>
    [Theory]
    [InlineData("en", "You", "123,456")]
    [InlineData("fr", "Toi", "123\u202F456")]
    [InlineData("WOLOF", "Yaw", null)]
    [InlineData("de", "You", null)]
    public void ThePlayersRowIsNamedInTheLanguageAndHighlighted(string lang, string shown, string? score)
    {
        using var w = new BoardWorld(lang);
        w.Board.m_nameList = new() { ["senegal"] = ["A", "B", "C", "D", "E", "F", "G", "H", "I"] };
        w.Board.UpdateLeaderboard(BoardWorld.LevelId, 123456);

        w.Table.SetLeaderboard();

        int row = w.Board.GetLeaderboard().FindIndex(e => e.Name == "You");
        Assert.Equal(shown, w.NameShown(row));
        // The narrow no-break space is swapped for whatever group separator the runtime's French
        // culture data uses, as that differs between systems.
        if (score is not null)
            Assert.Equal(score.Replace("\u202F", CultureInfo.GetCultureInfo("fr-FR").NumberFormat.NumberGroupSeparator), w.ScoreShown(row));
        Assert.True(w.Highlight.ActiveSelf);
        Assert.Equal(w.Rows[row].Position, w.Highlight.Transform.Position);
        // Translation affects only the table; the file keeps "You" in every language, so a board
        // saved in one can be read in another.
        Assert.Contains("You,123456", w.FileLines);
    }

    /// <summary>
    /// An escaped character becomes "%" and four hexadecimal digits, so "/" turns into "%002F".
    /// Dots are escaped when they stand together, as in "..", but the single one in "Chapter
    /// 2.Level" stays. The percent sign is escaped too.
    /// </summary>
    [Theory]
    [InlineData("1-1-Beach", "leaderboard_1-1-Beach.txt")]
    [InlineData("Chapter 2.Level", "leaderboard_Chapter 2.Level.txt")]
    [InlineData("../../escape", "leaderboard_%002E%002E%002F%002E%002E%002Fescape.txt")]
    [InlineData("a/b\\c", "leaderboard_a%002Fb%005Cc.txt")]
    [InlineData("C:x?", "leaderboard_C%003Ax%003F.txt")]
    [InlineData("50%", "leaderboard_50%0025.txt")]
    public void ALevelIdBecomesAFileNameInsideTheDataFolder(string id, string file)
    {
        using var w = new BoardWorld();
        w.Board.UpdateLeaderboard(id, 1000);

        var files = Directory.GetFiles(w.Host.DataFolder, "leaderboard_*.txt");
        Assert.Equal(new[] { Path.Combine(w.Host.DataFolder, file) }, files);
        // Cutting the prefix and extension off the file name leaves the id as saved; a warning is
        // expected exactly when that differs from the id given.
        Assert.Equal(id != file["leaderboard_".Length..^".txt".Length], w.Warned("'" + id + "'"));
    }

    [Fact]
    public void EscapedIdsNeverMeet()
    {
        // The pairs are chosen to collide if "%" were left alone: "a/b" becomes "a%002Fb", while
        // the literal id "a%002Fb" becomes "a%0025002Fb".
        var ids = new[] { "a/b", "a%002Fb", "a%b", "a%0025b", "..", "%002E.", ".", "a.b", "a..b" };
        Assert.Equal(ids.Length, ids.Select(LeaderboardFile.SafeId).Distinct().Count());
    }

    [Fact]
    public void TooFewNamesOrARangeWithoutAWholeTenThousandGiveAShortBoardAndAClearLogNotAHang()
    {
        // No multiple of 10,000 lies between 105,000 and 109,999, so rivals take the minimum
        // score. The three names hold only two distinct ones, so the board stops at two rivals.
        using var w = new BoardWorld(minScore: 105000, maxScore: 109999);
        w.Board.m_nameList = new() { ["gabon"] = ["Ella", "Ella", "Jean"] };

        w.Board.UpdateLeaderboard(BoardWorld.LevelId, 42);

        Assert.Equal(new[] { "Ella", "Jean" }, w.Rivals.Select(r => r.Name).OrderBy(n => n));
        Assert.All(w.Rivals, r => Assert.Equal(105000, r.Score));
        Assert.True(w.Warned("hold only 2 distinct names"));
        Assert.True(w.Warned("holds no multiple of 10000"));
    }

    [Fact]
    public void AMissingNameListIsReportedByCountry()
    {
        using var w = new BoardWorld();
        foreach (var country in w.Board.m_countryList)
            Assert.Equal(!w.Board.m_nameList.ContainsKey(country), w.Host.LogLines.Any(l => l.Level == LogLevel.Error && l.Message == "Name list not found for country: " + country));
        Assert.True(w.Board.m_nameList.ContainsKey("senegal"));
    }
}
