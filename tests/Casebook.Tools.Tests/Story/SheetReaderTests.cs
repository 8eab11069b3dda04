/*
 * Checks how SheetReader turns the rows of a story sheet into a chapter's names and recap, and
 * into the dialogue lines of a level. Each test fills a FakeSheets in memory, hands it to Reader,
 * then looks at the ChapterScrob that SetChapterRecap changed or at what the query methods return.
 * Cells are found by position: the first row is the header, the second holds the chapter's names
 * in G to I, and later rows hold a speaker in D and text from G on.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Tools.Story;

namespace Casebook.Tools.Tests.Story;

public class SheetReaderTests
{
    private static readonly string[] Header = ["id", "level", "trigger", "speaker", "side", "expression", "english", "french", "wolof"];

    /// <summary>
    /// The sheet titles are copied into an array here, so a sheet has to be added to the fake
    /// before this call.
    /// </summary>
    private static SheetReader Reader(FakeSheets sheets, params ChapterScrob[] chapters)
    {
        var cast = new AvatarContainer();
        // The only member of the cast: a speaker with another name finds no portrait.
        cast.avatar.Add(new Avatar { name = "Awa Diop", portrait = Sprite.FromAsset("art/emoji/woman-detective-dark.svg", new Vector2(32)) });
        return new SheetReader(() => sheets, new ImportReport())
        {
            chapterSheetNames = sheets.GetSheetTitles().ToArray(),
            ChapterScrobs = chapters,
            avatarContainer = cast,
        };
    }

    /// <summary>
    /// Starts with names and one sequence already set, so a test can tell what an import replaced
    /// from what it left alone.
    /// </summary>
    private static ChapterScrob Chapter()
    {
        var chapter = new ChapterScrob { chapterName = new LocalStruct { EN = "Old", FR = "Ancien", WOLOF = "Mag" } };
        chapter.sequence.Add(new SequenceStruct { sequenceId = "kept" });
        return chapter;
    }

    [Fact]
    public void TheRecapIsNamedAfterTheSheetAndReplacesTheChaptersSequences()
    {
        // The recap row leaves the side empty, which comes out as Left below.
        var sheets = new FakeSheets().Sheet("Chapter 1", Header,
            ["", "", "", "", "", "", "The Necklace", "Le collier", "Caaka bi"],
            ["", "", "", "Awa Diop", "", "", "A thief came.", "Un voleur est venu.", "Sàcc ñëw na."]);
        var chapter = Chapter();
        Reader(sheets, chapter).SetChapterRecap();

        var recap = Assert.Single(chapter.sequence);
        Assert.Equal("Chapter_1_recap", recap.sequenceId);
        Assert.Equal(("The Necklace", "Le collier", "Caaka bi"), (chapter.chapterName.EN, chapter.chapterName.FR, chapter.chapterName.WOLOF));
        var line = Assert.Single(recap.dialogues);
        Assert.Equal(("Awa Diop", PortraitPosition.Left, "art/emoji/woman-detective-dark.svg"), (line.characterName, line.position, line.avatar?.AssetPath));
        Assert.Equal("Sàcc ñëw na.", line.localization.WOLOF);
    }

    [Theory]
    // A cell the row does not reach is never read: eight cells (A to H) name the chapter in English and French only.
    [InlineData(8, "New", "Nouveau", "Mag")]
    [InlineData(7, "New", "Ancien", "Mag")]
    [InlineData(6, "Old", "Ancien", "Mag")]
    public void AShortNameRowChangesOnlyTheNamesItHolds(int cells, string en, string fr, string wolof)
    {
        // Take cuts the row from the right: 8 cells end at the French name in H, 7 at the English
        // one in G, and 6 stop before the names.
        var row2 = new[] { "", "", "", "", "", "", "New", "Nouveau", "Bees" }.Take(cells).ToArray();
        var sheets = new FakeSheets().Sheet("Chapter 1", Header, row2, ["", "", "", "Awa Diop", "", "", "Text"]);
        var chapter = Chapter();
        Reader(sheets, chapter).SetChapterRecap();
        Assert.Equal((en, fr, wolof), (chapter.chapterName.EN, chapter.chapterName.FR, chapter.chapterName.WOLOF));
    }

    [Fact]
    public void ASpeakerWithoutTextKeepsTheChapter_AndAStrangerSpeaksWithoutPortrait()
    {
        var silent = Chapter();
        // Four cells end at the speaker, so there is no line to build a recap from and the old
        // sequence stays.
        Reader(new FakeSheets().Sheet("Chapter 1", Header, ["", "", "", "", "", "", "N", "N", "N"], ["", "", "", "Awa Diop"]), silent).SetChapterRecap();
        Assert.Equal("kept", Assert.Single(silent.sequence).sequenceId);

        var stranger = Chapter();
        Reader(new FakeSheets().Sheet("Chapter 1", Header, ["", "", "", "", "", "", "N", "N", "N"], ["", "", "", "Nobody", "", "", "Hello"]), stranger).SetChapterRecap();
        var line = Assert.Single(Assert.Single(stranger.sequence).dialogues);
        Assert.Null(line.avatar);
        Assert.Equal("Hello", line.localization.EN);
        // The row ends at G, so the missing French cell becomes an empty text, not null.
        Assert.Equal("", line.localization.FR);
    }

    [Fact]
    public void AnEmptySheetSaysNoDataFound_AndHasNoLevels()
    {
        // A sheet without even a header row gives an empty list and a note in the report, not an
        // exception.
        var reader = Reader(new FakeSheets().Sheet("Empty"));
        Assert.Empty(reader.GetLevelNameByChapter("Empty!A1:Z1000"));
        Assert.Contains("No data found.", reader.Report.Notes);
    }

    [Fact]
    public void ALevelsLinesSplitByOtherRowsKeepTheirOrderNumberedWithoutGaps()
    {
        var sheets = new FakeSheets().Sheet("Chapter 1", Header, ["", "", "", "", "", "", "N"],
            ["", "", "", "Awa Diop", "", "", "recap"],
            ["", "1-1-Beach", "Beginning", "Awa Diop", "Left", "", "one"],
            ["", "1-2-Market", "Beginning", "Awa Diop", "Left", "", "other"],
            ["", "1-1-Beach", "ClueFound", "Awa Diop"],
            ["", "1-1-Beach", "Beginning", "Awa Diop", "Right", "HAPPY", "two", "deux"],
            ["", "1-1-Beach"]);
        var reader = Reader(sheets);
        Assert.Equal(["1-1-Beach", "1-2-Market"], reader.GetLevelNameByChapter("Chapter 1!A1:Z1000"));

        var values = reader.GetValuesBySheetNameAndRange("Chapter 1!A1:Z1000")!;
        var lines = reader.GetDialoguesByLevelAndTriggerTime(values, "1-1-Beach", "Beginning");
        // Keys count the matching lines from 0, not the sheet's rows: "one" and "two" lie three
        // rows apart and still get 0 and 1.
        Assert.Equal([0, 1], lines.Keys.Order());
        // A line holds the cells from D to the end of its row, so its length varies: four here,
        // five with the French text, one for a bare speaker.
        Assert.Equal(["Awa Diop", "Left", "", "one"], lines[0]);
        Assert.Equal(["Awa Diop", "Right", "HAPPY", "two", "deux"], lines[1]);
        Assert.Equal(["Awa Diop"], reader.GetDialoguesByLevelAndTriggerTime(values, "1-1-Beach", "ClueFound")[0]);
    }
}
