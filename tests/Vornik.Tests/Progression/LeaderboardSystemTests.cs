/*
 * Checks LeaderboardSystem, which draws rival scores around the player's level and keeps them in a
 * text file with one "country,name,score" line per rival. Init must come first: it draws the board
 * from the given countries' name lists and saves it. LoadLeaderboard reads the file back and drops
 * lines it cannot use, and a level-up announced by ProgressionSystem redraws the board. Tests use
 * the shipped name lists or supply their own through WorldWithNames.
 */
using Casebook.Engine;

namespace Vornik.Tests.Progression;

public class LeaderboardSystemTests
{
    private static string BoardFile(TestWorld w) => Path.Combine(w.Host.DataFolder, "current_leaderboard.txt");

    /// <summary>
    /// Puts each list at the resource path where the system looks for that country; with no
    /// arguments no country has names.
    /// </summary>
    private static TestWorld WorldWithNames(params (string Country, string Names)[] lists)
    {
        var files = lists.Select(l => ("content/LeaderboardSystem/name_list_" + l.Country + ".txt", l.Names)).ToArray();
        return TestWorld.WithResources(files);
    }

    [Fact]
    public void Init_DrawsNineRivalsInTheLevelSpan_HighestFirst_AndSavesThem()
    {
        using var w = new TestWorld();
        var board = LeaderboardSystem.Instance!;
        board.Init(LeaderboardSystem.LoadCountryList());

        var entries = board.GetLeaderboard();
        Assert.Equal(9, entries.Count);
        // A new player is at level 1, which spans 0 to 49 XP, and rival scores are drawn from that
        // same span.
        Assert.All(entries, e => Assert.InRange(e.Score, 0, 49));
        Assert.Equal(entries.Select(e => e.Score).OrderByDescending(s => s), entries.Select(e => e.Score));
        Assert.All(entries, e => Assert.Contains(e.Country, new[] { "senegal", "france", "united_kingdom", "united_states" }));
        var expectedFile = string.Concat(entries.Select(e => $"{e.Country},{e.Name},{e.Score}" + Environment.NewLine));
        Assert.Equal(expectedFile, File.ReadAllText(BoardFile(w)));
        Assert.Equal(w.Host.DataFolder + "/current_leaderboard.txt", board.GetLeaderboardFilePath());
    }

    [Fact]
    public void AShippedCountry_HasAtLeastThirtyDistinctNames_ThatTheBoardFileCanKeep()
    {
        using var w = new TestWorld();
        var countries = LeaderboardSystem.LoadCountryList();
        Assert.Contains("senegal", countries);
        foreach (var country in countries)
        {
            var text = w.Host.Resources.LoadTextResource("content/LeaderboardSystem/name_list_" + country);
            Assert.NotNull(text);
            // "\r\n" stands first so that a Windows line end counts as one break and does not
            // leave an empty name between its two characters.
            var names = text!.Split(new[] { "\r\n", "\r", "\n" }, StringSplitOptions.None);
            Assert.True(names.Distinct().Count() >= 30, country);
            // A comma would split the name into extra fields, and the board would lose that line
            // on the next load.
            Assert.All(names, n => Assert.True(n.Trim().Length > 0 && !n.Contains(','), $"{country}: '{n}'"));
        }
    }

    [Fact]
    public void AHugeBoardFileIsReadUpToTheLimitNamedOnceAndCutBackToABoard()
    {
        using var w = new TestWorld();
        var board = LeaderboardSystem.Instance!;
        board.Init(new[] { "senegal" });
        string path = BoardFile(w);
        string line = "senegal,Awa,7" + Environment.NewLine;
        // Repeats the line until the file is about twice MaxBytes long.
        File.WriteAllText(path, string.Concat(Enumerable.Repeat(line, 2 * LeaderboardSystem.MaxBytes / line.Length)));

        // The first load cuts the file back to a board, so the second finds a normal file and the
        // warning appears once.
        board.LoadLeaderboard();
        board.LoadLeaderboard();

        Assert.Equal(LeaderboardSystem.LEADERBOARD_ENTRIES_COUNT, board.GetLeaderboard().Count);
        // The line is plain ASCII, so its length in characters equals its length in bytes.
        Assert.Equal(LeaderboardSystem.LEADERBOARD_ENTRIES_COUNT * line.Length, new FileInfo(path).Length);
        Assert.Single(w.Host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains(path) && l.Message.Contains("far more than a board"));
    }

    /// <summary>
    /// Level 5 starts at 210 XP and is 80 wide, hence 210 to 289. Level 30, the top, has no span of
    /// its own to fill and uses that of level 29, 30650 to 34209.
    /// </summary>
    [Theory]
    [InlineData(210, 5, 210, 289)]
    [InlineData(30650, 29, 30650, 34209)]
    [InlineData(34210, 30, 30650, 34209)]
    public void LevelUpWithNotification_RewritesTheBoardInTheNewLevelsSpan(int levelStartXp, int level, int min, int max)
    {
        using var w = new TestWorld();
        // One point short of the level, so that the single XP added below causes the level-up.
        w.Prefs.SetInt("xp", levelStartXp - 1);
        var board = LeaderboardSystem.Instance!;
        board.Init(new[] { "senegal" });
        var before = File.ReadAllText(BoardFile(w));

        ProgressionSystem.Instance!.AddXP(1, true);

        Assert.Equal(level, ProgressionSystem.Instance!.GetCurrentLevel());
        var lines = File.ReadAllLines(BoardFile(w));
        Assert.Equal(9, lines.Length);
        Assert.All(lines, l => Assert.InRange(int.Parse(l.Split(',')[2]), min, max));
        // In the last row the old and new spans are the same, so the difference can only come from
        // a fresh draw.
        Assert.NotEqual(before, File.ReadAllText(BoardFile(w)));
    }

    /// <summary>
    /// Seven lines go in and two stay. Four are counted as malformed: five fields, a score that is
    /// no number, one too large for an int, and only two fields. The blank line is skipped without
    /// being counted, and a negative score is accepted.
    /// </summary>
    [Fact]
    public void Load_KeepsOnlyLinesOfThreeFieldsEndingInAnInteger()
    {
        using var w = new TestWorld();
        var board = LeaderboardSystem.Instance!;
        board.Init(new[] { "senegal" });
        File.WriteAllLines(BoardFile(w), new[]
        {
            "senegal,Awa Diop,120",
            "france,Léa,Robert,Paris,77",
            "gabon,Éric,many",
            "",
            "united_states,Ava Miller,-3",
            "ivory_coast,Koffi,99999999999",
            "guinea,Fanta",
        });

        board.LoadLeaderboard();

        var entries = board.GetLeaderboard();
        Assert.Equal(new[] { ("senegal", "Awa Diop", 120), ("united_states", "Ava Miller", -3) },
            entries.Select(e => (e.Country, e.Name, e.Score)));
        Assert.Contains(w.Messages(LogLevel.Warning), m => m.Contains("4 malformed line(s)") && m.Contains("current_leaderboard.txt"));
    }

    [Fact]
    public void MissingNameLists_AreLoggedAndNeverDrawn_AndWithNoneTheBoardIsEmpty()
    {
        // The mixed line ends must all separate names, giving four.
        using var w = WorldWithNames(("senegal", "Awa Diop\r\nMoussa Ndiaye\rFatou Sow\nOusmane Fall"));
        var board = LeaderboardSystem.Instance!;
        board.Init(new[] { "atlantis", "senegal", "atlantis" });
        Assert.Contains("Name list not found for country: atlantis", w.Messages(LogLevel.Error));
        Assert.All(board.GetLeaderboard(), e => Assert.Equal("senegal", e.Country));
        // A union that stays at 4 shows that no drawn name lies outside the list. Nine rivals from
        // four names also means that names may repeat.
        Assert.Equal(4, board.GetLeaderboard().Select(e => e.Name).Union(new[] { "Awa Diop", "Moussa Ndiaye", "Fatou Sow", "Ousmane Fall" }).Count());

        // Creating a second world gives a new LeaderboardSystem.Instance. Otherwise the Init below
        // would be ignored as a second one.
        using var none = WorldWithNames();
        var empty = LeaderboardSystem.Instance!;
        empty.Init(new[] { "atlantis" });
        Assert.Empty(empty.GetLeaderboard());
        // The file is written even for an empty board.
        Assert.Equal("", File.ReadAllText(BoardFile(none)));
        Assert.Contains(none.Messages(LogLevel.Warning), m => m.Contains("no country has a name list"));
    }

    /// <summary>
    /// Two usable names remain, the empty one and "Sow", and the nine places are filled from them.
    /// </summary>
    [Fact]
    public void ANameWithACommaIsLeftOut_AndAnEmptyLineCountsAsAName()
    {
        using var w = WorldWithNames(("senegal", "Diop, Awa\n\nSow"));
        var board = LeaderboardSystem.Instance!;
        board.Init(new[] { "senegal" });
        Assert.All(board.GetLeaderboard(), e => Assert.Contains(e.Name, new[] { "", "Sow" }));
        Assert.Equal(9, board.GetLeaderboard().Count);
        Assert.Contains(w.Messages(LogLevel.Warning), m => m.Contains("'Diop, Awa'"));
    }

    [Fact]
    public void BeforeInit_OperationsReportIt_AndASecondInitDoesNothing()
    {
        using var w = new TestWorld();
        var board = LeaderboardSystem.Instance!;
        Assert.Empty(board.GetLeaderboard());
        Assert.Contains("LeaderboardSystem has not been initialized", w.Messages(LogLevel.Error));

        board.Init(new[] { "france" });
        var first = File.ReadAllText(BoardFile(w));
        // Ignored, although it names another country: neither the file nor the loaded board
        // changes.
        board.Init(new[] { "senegal" });
        Assert.Equal(first, File.ReadAllText(BoardFile(w)));
        Assert.All(board.GetLeaderboard(), e => Assert.Equal("france", e.Country));
    }
}
