using Casebook.Tools.Story;

namespace Casebook.Tools.Tests.Story;

public class ImportStoryTests
{
    private const string Chapter1 = "content/story/casebook-story/Chapter 1.csv";

    private static (int Code, string Output) Import(string root, params string[] args)
    {
        var output = new StringWriter();
        int code = ImportStoryCommand.Run([.. args, "--root", root], output);
        return (code, output.ToString());
    }

    [Fact]
    public void TheCommittedRecordsAreWhatTheCommittedSheetsImportTo()
    {
        using var copy = Repository.CopyContent();
        var (code, output) = Import(copy.Path);

        Assert.Equal(0, code);
        Assert.Contains("Every record is up to date.", output);
        Assert.DoesNotContain("warning:", output);
        Assert.Contains("Chapter 1: ", output);
        Assert.Contains("Epilogue: 7 rows read, 6 sequences written, 0 warnings", output);
        // Byte for byte: importing rewrote nothing.
        foreach (var path in new[] { "content/LevelScrob/1-6-Island.json", "content/ChapterScrob/Chapter2.json", "content/IntroScrob/Default.json", "content/EpilogueScrob/Default.json" })
            Assert.Equal(File.ReadAllBytes(Path.Combine(Repository.Root, path)), File.ReadAllBytes(Path.Combine(copy.Path, path)));
        Assert.Contains("\"sequenceId\": \"meeting_dad\"", copy.Read("content/LevelScrob/1-6-Island.json"));
    }

    [Fact]
    public void AnEditedSheetChangesOnlyItsRecord_AndADryRunWritesNothing()
    {
        using var copy = Repository.CopyContent();
        copy.Write(Chapter1, copy.Read(Chapter1).Replace("Don't worry, Papa.", "Don't you worry, Papa."));
        var before = copy.Snapshot();

        var (dryCode, dry) = Import(copy.Path, "--dry-run");
        Assert.Equal(0, dryCode);
        Assert.Contains("would change content/LevelScrob/1-1-Beach.json", dry);
        Assert.Contains("Dry run: 1 records would change; nothing was written.", dry);
        Assert.Equal(before, copy.Snapshot());

        var (code, _) = Import(copy.Path);
        Assert.Equal(0, code);
        var changed = copy.Snapshot().Where(p => before[p.Key] != p.Value).Select(p => p.Key.Replace('\\', '/')).ToList();
        Assert.Equal(["content/LevelScrob/1-1-Beach.json"], changed);
        var level = copy.Read("content/LevelScrob/1-1-Beach.json");
        Assert.Contains("Don't you worry, Papa.", level);
        // The hand-kept fields of the record are left as they were.
        Assert.Contains("\"selectedMiniGame\"", level);
        Assert.DoesNotContain(Directory.GetFiles(Path.Combine(copy.Path, "content", "LevelScrob")), f => f.EndsWith(".tmp"));
    }

    [Fact]
    public void DoubtfulRowsAreWrittenWithSaneValuesAndOneWarningEach()
    {
        using var copy = Repository.CopyContent();
        copy.Write(Chapter1, string.Join('\n',
            "id,level,trigger,speaker,side,expression,english,french,wolof",
            ",,,,,,The Necklace,Le collier,Caaka bi",
            ",,,Awa Diop,,,Recap,Résumé,Recap",
            ",1-1-Beach,Beginning,Nobody,Left,HAPPY,a,b,c",
            ",1-1-Beach,Beginning,Awa Diop,Sideways,grumpy,a,b,c",
            ",1-1-Beach,Bedtime,Awa Diop,Left,,a,b,c",
            ",9-9-Nowhere,Beginning,Awa Diop,Left,,a,b,c",
            "1-2_beginning,1-1-Beach,ClueFound,Awa Diop,Left,,a,,c",
            ",1-2-Market,Beginning,Awa Diop,gauche,Surprise,a,b,c") + "\n");

        var (code, output) = Import(copy.Path);
        Assert.Equal(0, code);
        string[] expected =
        [
            "Chapter 1: row 4: 'Nobody' is not in the cast",
            "Chapter 1: row 5: side 'Sideways'",
            "Chapter 1: row 5: expression 'grumpy'",
            "Chapter 1: row 6: trigger 'Bedtime' of 1-1-Beach",
            "Chapter 1: level '9-9-Nowhere' is not among the level records",
            "Chapter 1: row 8: no French text",
            "Chapter 1: row 9: sequence id '1-2_beginning' is already used",
        ];
        foreach (var line in expected) Assert.Contains("warning: " + line, output);
        Assert.Contains("Chapter 1: 9 rows read, 4 sequences written, 7 warnings", output);

        var beach = copy.Read("content/LevelScrob/1-1-Beach.json");
        Assert.Contains("{\"characterName\": \"Nobody\", \"avatar\": null, \"position\": \"Left\", \"expression\": \"HAPPY\"", beach);
        Assert.Contains("\"position\": \"Left\", \"expression\": \"NEUTRAL\"", beach);
        var market = copy.Read("content/LevelScrob/1-2-Market.json");
        Assert.Contains("\"sequenceId\": \"1-2_beginning_2\"", market);
        Assert.Contains("\"position\": \"Left\", \"expression\": \"SHOCKED\"", market);
    }

    [Theory]
    [InlineData("Chapter 1.csv", ",1-1-Beach,Beginning,\"Awa Diop,Left\n", "Chapter 1.csv")]
    [InlineData("Intro.csv", "a,\"b\"c\n", "Intro.csv")]
    public void ABrokenSheetWritesNothingAndSaysWhy(string file, string text, string named)
    {
        using var copy = Repository.CopyContent();
        copy.Write("content/story/casebook-story/" + file, text);
        copy.Write(Chapter1.Replace("Chapter 1", "Chapter 2"), copy.Read(Chapter1.Replace("Chapter 1", "Chapter 2")).Replace("Hello", "Good day"));
        var before = copy.Snapshot();

        var (code, output) = Import(copy.Path);
        Assert.Equal(1, code);
        Assert.Contains(named, output);
        Assert.Contains("Nothing was written.", output);
        Assert.Equal(before, copy.Snapshot());
    }

    [Fact]
    public void UnknownOptionsAreRefused()
    {
        var (code, output) = Import(Repository.Root, "--onlin", "x");
        Assert.Equal(2, code);
        Assert.Contains("Usage: import-story", output);
    }
}
