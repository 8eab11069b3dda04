/*
 * Runs the validate command in process, on the checkout's own content, which has to pass, and on
 * copies with one thing broken, which have to fail. Each row of Breakages names a check, a file
 * and a field and gives a regex edit; the theory applies it to a fresh copy and looks for an error
 * row naming all three. The patterns follow the authored text closely, spacing included, so
 * reformatting or rebalancing a content file can mean changing its row here.
 */
using System.Text.RegularExpressions;
using Casebook.Game.Scenes.Level;
using Casebook.Tools.Tests.Story;
using Casebook.Tools.Validate;

namespace Casebook.Tools.Tests.Validate;

public class ValidateTests
{
    private static (int Code, string Output) Validate(string root)
    {
        var output = new StringWriter();
        int code = ValidateCommand.Run(["--root", root], output);
        return (code, output.ToString());
    }

    [Fact]
    public void TheShippedContentPasses()
    {
        var (code, output) = Validate(Repository.Root);

        // The report is the failure message, so a failed run shows the rows that caused it.
        Assert.True(code == 0, output);
        // The leading space matters: "10 errors" contains "0 errors" but not " 0 errors".
        Assert.Contains(" 0 errors", output);
        Assert.Contains("| content/LevelSceneScrob/1-1-Beach.json", output);
        // Each level's picture measured, one line a level.
        Assert.Contains(SceneCheckRow.Header, output);
        // With (?m) the ^ matches at the start of any line, so this finds the level's own row with
        // its first two number columns.
        Assert.Matches(@"(?m)^2-6-Monument +\d+ +\d+ ", output);
    }

    /// <summary>A breakage made in a copy of the content: the file, a pattern in it and its replacement.</summary>
    public static TheoryData<string, string, string, string, string> Breakages => new()
    {
        // check, file, field named in the row, pattern, replacement
        { "scoring", "content/ScoreScrob/Default.json", "pointsToFillStar3", "\"pointsToFillStar3\": 20000", "\"pointsToFillStar3\": 0" },
        { "scoring", "content/ScoreScrob/Default.json", "comboBonus", "\"startLimit\": 2, \"endLimit\": 4", "\"startLimit\": 3, \"endLimit\": 4" },
        { "hunt", "content/LevelSceneScrob/1-3-Port.json", "maxObjectsToShow", "\"maxObjectsToShow\": 3", "\"maxObjectsToShow\": 9" },
        { "hunt", "content/LevelSceneScrob/1-3-Port.json", "items[clue_bus_ticket].position", "\"position\": \\[600, -540\\]", "\"position\": [1590, -540]" },
        { "texts", "content/LevelScrob/1-2-Market.json", "levelName", "\"WOLOF\": \"Marse Sandaga\"", "\"WOLOF\": \"\"" },
        { "pictures", "content/LevelScrob/1-3-Port.json", "cover", "\"cover\": \"[^\"]+\"", "\"cover\": \"art/no-such-cover.svg\"" },
        { "sequences", "content/LevelScrob/1-4-Street.json", "sequence[0].sequenceId", "\"sequenceId\": \"1-4_beginning\"", "\"sequenceId\": \"1-3_beginning\"" },
        { "chapters", "content/ChapterScrob/Chapter1.json", "objectives", "(\\s*\\{\"objectiveId\": \"1-1-Beach_objective\"[^\\n]*\\n)", "$1$1" },
        // The lighthouse's foot raised to the picture's top edge: its items stand under the top bar.
        { "scene", "content/LevelSceneScrob/2-4-Lighthouse.json", "items", "\"name\": \"lighthouse_foot\", \"kind\": \"ground\", \"y\": -240", "\"name\": \"lighthouse_foot\", \"kind\": \"ground\", \"y\": 880" },
        // The market's first clutter (handbags) showing the sought headscarf's own picture.
        { "scene", "content/LevelSceneScrob/1-2-Market.json", "clutter[0]", "\"sprite\": \"art/emoji/handbag.svg\", \"surface\": \"shelf1\"", "\"sprite\": \"art/objects/headscarf.svg\", \"surface\": \"shelf1\"" },
        { "names", "content/LeaderboardSystem/name_list_gabon.txt", "*", "(?s)^((?:[^\\n]*\\n){4}).*$", "$1" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void ABrokenCopyFails_NamingTheFileAndField(string check, string file, string field, string pattern, string replacement)
    {
        // A copy for each case keeps one breakage from reaching the next or the checkout; it is
        // deleted when the test ends, passed or failed.
        using var copy = Repository.CopyContent();
        var text = copy.Read(file);
        var broken = Regex.Replace(text, pattern, replacement);
        // A pattern that no longer matches leaves the text as it was; stopping here shows that the
        // edit is stale, not that the validator missed something.
        Assert.NotEqual(text, broken);
        copy.Write(file, broken);

        var (code, output) = Validate(copy.Path);

        Assert.Equal(1, code);
        var rows = output.Split('\n').Where(l => l.Contains("| ERROR:", StringComparison.Ordinal)).ToList();
        // One row has to satisfy all three parts. The space after the check and the file makes
        // those names match to their end, while the field is only a prefix: "items" also accepts
        // "items[0]".
        Assert.Contains(rows, r => r.StartsWith(check + " ", StringComparison.Ordinal) && r.Contains("| " + file + " ", StringComparison.Ordinal)
            && r.Contains("| " + field, StringComparison.Ordinal));
    }
}
