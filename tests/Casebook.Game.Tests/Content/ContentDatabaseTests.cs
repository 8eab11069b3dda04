/*
 * Writes small JSON trees into a temporary ContentFolder, loads them with ContentDatabase.Load,
 * and compares the records and diagnostics that come out. The folder under content/ picks a
 * record's type and the file name gives its name. The cases fix how damage is graded: a bad field
 * or an unresolved name is a warning and the record stays, while a file that isn't one whole JSON
 * object is an error. Each test builds and disposes its own folder and host, so files and log
 * lines don't leak between tests.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Tests.Content;

/// <summary>
/// Several tests compare whole diagnostic lines, order included, so rewording a loader message or
/// changing the order in which files are reported breaks them.
/// </summary>
public class ContentDatabaseTests
{
    [Fact]
    public void MissingMembersKeepTheFieldDefaults()
    {
        // The level supplies an empty levelName and sequence because leaving either out is itself
        // a warning, and this test ends by expecting none.
        using var folder = new ContentFolder()
            .Write("content/LevelScrob/1-1-Beach.json", """{ "maxStars": 4, "levelName": {}, "sequence": [] }""")
            .Write("content/SoundScrob/Beach.json", """{ "sounds": [ { "clipName": "Wave" } ] }""")
            .Write("content/RotatePuzzle/Beach.json", "{}");
        var db = folder.Load();

        var level = db.Get<LevelScrob>("1-1-Beach")!;
        Assert.Equal("1-1-Beach", level.GetLevelId());
        // Proves the file was read, since the default is 2 stars; the music name on the next line
        // is absent from the JSON and comes from the field's default.
        Assert.Equal(4, level.maxStars);
        Assert.Equal("Musique 01", level.levelMusicName);
        Assert.Equal("", level.levelName.EN);
        Assert.Empty(level.sequence);
        Assert.Equal(MiniGameType.DragAndDropPuzzleGame, level.selectedMiniGame);
        Assert.Null(level.pairGameSettings);
        var sound = Assert.Single(db.Get<SoundScrob>("Beach")!.sounds);
        // Only the clip name is authored. Volume 1 and no looping are defaults, so defaults also
        // apply inside list entries, not just to the top-level record.
        Assert.Equal(("Wave", 1f, false), (sound.clipName, sound.volume, sound.isLoop));
        Assert.Equal((3, 3), (db.Get<RotatePuzzle>("Beach")!.m_blocksPerLine, db.Get<RotatePuzzle>("Beach")!.m_blocksPerColumn));
        Assert.Empty(db.Errors);
        Assert.Empty(db.Warnings);
    }

    [Fact]
    public void ReferencesResolveToTheSharedRecords_AndAMissingOneIsAWarningThatKeepsTheRecord()
    {
        // The three objectives cover a name that resolves, a name with no file, and an empty name.
        // The level leaves out levelName and sequence, which adds warnings of its own, so the test
        // reads MissingRecords below rather than the full Warnings list.
        using var folder = new ContentFolder()
            .Write("content/LevelScrob/1-1-Beach.json", """{ "selectedMiniGame": "PairGame", "pairGameSettings": "Beach" }""")
            .Write("content/PairGame/Beach.json", """{ "m_difficulty": "HARD" }""")
            .Write("content/ChapterScrob/Chapter1.json", """{ "objectives": [ { "levelScrob": "1-1-Beach" }, { "objectiveId": "b", "levelScrob": "1-9-Nowhere" }, { "levelScrob": "" } ] }""")
            .Write("content/LevelsProgressionScrob/Game.json", """{ "m_chapters": [ "Chapter1", "Chapter9" ] }""");
        var db = folder.Load();

        var level = db.Get<LevelScrob>("1-1-Beach")!;
        var chapter = db.Get<ChapterScrob>("Chapter1")!;
        // References are the very instances the database holds, not copies, so a change made
        // through the chapter is seen by whoever fetches the level by name.
        Assert.Same(level, chapter.objectives[0].levelScrob);
        Assert.Same(db.Get<PairGame>("Beach"), level.pairGameSettings);
        Assert.Equal(DifficultyMode.HARD, level.pairGameSettings!.m_difficulty);
        Assert.Null(chapter.objectives[1].levelScrob);
        Assert.Equal("b", chapter.objectives[1].objectiveId);
        // Null as for the unresolved name above, but an empty name means "no reference" and isn't
        // reported, as the NamesMissingRecord check below confirms.
        Assert.Null(chapter.objectives[2].levelScrob);
        var progression = db.Get<LevelsProgressionScrob>("Game")!;
        // An unresolved chapter stays in the list as null, so later chapters keep their index;
        // code walking m_chapters has to expect null entries.
        Assert.Equal([chapter, null], progression.m_chapters);
        Assert.Equal(0, progression.GetChapterOfLevel("1-1-Beach"));
        // A warning in the game, which plays around the hole, naming the file that is missing.
        Assert.Empty(db.Errors);
        Assert.Equal(
        [
            "content/ChapterScrob/Chapter1.json: field 'objectives[1].levelScrob': no LevelScrob named '1-9-Nowhere' (there is no content/LevelScrob/1-9-Nowhere.json)",
            "content/LevelsProgressionScrob/Game.json: field 'm_chapters[1]': no ChapterScrob named 'Chapter9' (there is no content/ChapterScrob/Chapter9.json)",
        ], db.MissingRecords.Select(m => m.Line));
        // The lookup takes the content-relative file path and the field path with its list index,
        // in the same spelling the warning line uses.
        Assert.True(db.NamesMissingRecord("content/ChapterScrob/Chapter1.json", "objectives[1].levelScrob"));
        Assert.False(db.NamesMissingRecord("content/ChapterScrob/Chapter1.json", "objectives[2].levelScrob"));
        Assert.True(folder.Host.Log.Contains("no LevelScrob named '1-9-Nowhere'", LogLevel.Warning));
    }

    [Fact]
    public void AWrongTypedMemberCostsOnlyThatFieldWithOneLineNamingFileAndField()
    {
        // Each bad value sits beside good ones: 'Middle' is in the second sequence after a valid
        // 'Right', and the quoted "1000" comes before a valid accuracyBonus. A reader that gave up
        // at the first bad value would lose the neighbours.
        using var folder = new ContentFolder()
            .Write("content/LevelScrob/1-2-Market.json", """
                { "maxStars": 3, "sequence": [
                    { "sequenceId": "a", "dialogues": [ { "position": "Right" } ] },
                    { "sequenceId": "b", "dialogues": [ { "position": "Middle", "avatar": "art/emoji/crab.svg" } ] } ] }
                """)
            .Write("content/ChapterScrob/Chapter1.json", """{ "objectives": [ { "levelScrob": "1-2-Market" } ] }""")
            .Write("content/ScoreScrob/Default.json", """{ "baseScore": "1000", "accuracyBonus": 7 }""");
        var db = folder.Load();

        var level = db.Get<LevelScrob>("1-2-Market")!;
        Assert.Equal(3, level.maxStars);
        Assert.Equal(["a", "b"], level.sequence.Select(q => q.sequenceId));
        // The expected baseScore is taken from a new ScoreScrob, so tuning that default doesn't
        // break the test; the 7 shows that reading went on after the bad member.
        Assert.Equal((new ScoreScrob().baseScore, 7), (db.Get<ScoreScrob>("Default")!.baseScore, db.Get<ScoreScrob>("Default")!.accuracyBonus));
        Assert.Same(level, db.Get<ChapterScrob>("Chapter1")!.objectives[0].levelScrob);
        Assert.Empty(db.Errors);
        // The filter is needed because the level has no levelName, which adds an "is missing"
        // warning that isn't under test here.
        Assert.Equal(
        [
            "content/LevelScrob/1-2-Market.json: field 'sequence[1].dialogues[0].position': 'Middle' is not a PortraitPosition; the field keeps its default",
            "content/ScoreScrob/Default.json: field 'baseScore': '1000' is not an integer; the field keeps its default",
        ], db.Warnings.Where(w => w.Contains("keeps its default")));
    }

    /// <summary>
    /// A null expectation means the value is refused. Names are case-sensitive, so "pairgame"
    /// fails, 7 is not a declared member, and 1.5 is not a whole number.
    /// </summary>
    [Theory]
    [InlineData("\"PairGame\"", MiniGameType.PairGame)]
    [InlineData("3", MiniGameType.RotatePuzzleGame)]
    [InlineData("0", MiniGameType.DragAndDropPuzzleGame)]
    [InlineData("\"pairgame\"", null)]
    [InlineData("7", null)]
    [InlineData("1.5", null)]
    public void EnumsReadByExactNameOrByDeclaredNumber(string json, MiniGameType? expected)
    {
        // With the doubled dollar sign, single braces are literal JSON and only the doubled ones
        // insert the value, which arrives with its own quotes when it is a string.
        using var folder = new ContentFolder().Write("content/LevelScrob/L.json", $$"""{ "selectedMiniGame": {{json}} }""");
        var db = folder.Load();
        Assert.Equal(expected ?? new LevelScrob().selectedMiniGame, db.Get<LevelScrob>("L")!.selectedMiniGame);
        // The message shows JSON strings in single quotes and numbers bare, so "pairgame" is
        // reported as 'pairgame' but 7 as 7.
        if (expected is null)
            Assert.Contains($"content/LevelScrob/L.json: field 'selectedMiniGame': {json.Replace('"', '\'')} is not a MiniGameType; the field keeps its default", db.Warnings);
    }

    /// <summary>
    /// Each row holds exactly one fault in an otherwise complete record. The maxStars rows, for
    /// instance, still give levelName and sequence, because a second warning would fail the
    /// Assert.Single below.
    /// </summary>
    [Theory]
    [InlineData("LevelScrob", """{ "sequence": [] }""", "levelName", "is missing")]
    [InlineData("LevelScrob", """{ "levelName": { "EN": "Beach" } }""", "sequence", "is missing")]
    [InlineData("LevelScrob", """{ "levelName": {}, "sequence": [], "maxStars": 2, "maxStars": 3 }""", "maxStars", "appears twice")]
    [InlineData("LevelScrob", """{ "levelName": {}, "sequence": [], "numberOfStarsToAnalyse": -4 }""", "numberOfStarsToAnalyse", "-4 is negative; 0 is used")]
    [InlineData("ChapterScrob", """{ "objectives": [] }""", "objectives", "is empty")]
    [InlineData("TimeChallengeScrob", """{ "numberToFillFirstStar": 0, "numberToFillSecondStar": 5, "numberToFillThirdStar": 9 }""", "numberToFillFirstStar", "0 must be at least 1; 1 is used")]
    [InlineData("TimeChallengeScrob", """{ "numberToFillFirstStar": 4, "numberToFillSecondStar": 4, "numberToFillThirdStar": 9 }""", "numberToFillSecondStar", "4 must be above the first star's; 5 is used")]
    [InlineData("LevelSceneScrob", """{ "items": [ { "name": "lamp" } ], "tutorialItems": [ "lamp", "kite" ] }""", "tutorialItems[1]", "'kite' is not an item")]
    public void ContentTheGameCannotUseIsOneWarningNamingFileAndField(string type, string json, string field, string problem)
    {
        using var folder = new ContentFolder().Write($"content/{type}/R.json", json);
        var db = folder.Load();

        var warning = Assert.Single(db.Warnings);
        Assert.StartsWith($"content/{type}/R.json: field '{field}': ", warning);
        Assert.Contains(problem, warning);
        Assert.Empty(db.Errors);
        // Corrected thresholds must give usable shares. For 4, 4, 9 the second becomes 5, so the
        // shares are 1/4, 1/(5-4) = 1 and 1/(9-5) = 1/4; uncorrected, the second would divide by
        // zero.
        if (db.TryGet<TimeChallengeScrob>("R", out var t))
        {
            Assert.InRange(t.QuantityToFillEachObject(0), 0f, 1f);
            Assert.InRange(t.QuantityToFillEachObject(1), 0f, 1f);
            Assert.InRange(t.QuantityToFillEachObject(2), 0f, 1f);
        }
    }

    [Fact]
    public void UnknownMembersAreWarningsNamingFileAndField_AndTheRecordLoads()
    {
        // Three kinds of ignored member: a misspelt one at the top, an unknown one nested in
        // levelName, and "name", which is refused because the file name decides it.
        using var folder = new ContentFolder()
            .Write("content/LevelScrob/1-1-Beach.json", """{ "levleName": { "EN": "Beach" }, "levelName": { "EN": "Beach", "DE": "Strand" }, "name": "Other", "sequence": [] }""");
        var db = folder.Load();

        var level = db.Get<LevelScrob>("1-1-Beach")!;
        Assert.Equal("Beach", level.levelName.EN);
        Assert.Equal("1-1-Beach", level.name);
        Assert.Empty(db.Errors);
        Assert.Equal(
        [
            "content/LevelScrob/1-1-Beach.json: field 'levleName': unknown field, ignored",
            "content/LevelScrob/1-1-Beach.json: field 'levelName.DE': unknown field, ignored",
            "content/LevelScrob/1-1-Beach.json: field 'name': ignored: a record is named by its file",
        ], db.Warnings);
        Assert.True(folder.Host.Log.Contains("field 'levleName'", LogLevel.Warning));
    }

    /// <summary>
    /// The last column tells how far reading got: 2 is the default, when nothing was legible, while
    /// 3, 4 and 5 are values that stood before the damage. The cuts fall before the closing brace,
    /// inside a string value, and inside a member name.
    /// </summary>
    [Theory]
    [InlineData("", "not valid JSON", 2)]
    [InlineData("[ { \"maxStars\": 3 } ]", "the file holds a list, not an object", 2)]
    [InlineData("{ \"maxStars\": 3 ", "not valid JSON", 3)]
    [InlineData("{ \"maxStars\": 4, \"levelMusicName\": \"Musi", "not valid JSON", 4)]
    [InlineData("{ \"maxStars\": 5, \"sequence\": [ { \"sequenceId\": \"a\" }, { \"seq", "not valid JSON", 5)]
    public void AFileThatIsNotWholeJsonIsOneError_AndKeepsTheFieldsBeforeTheDamage(string text, string problem, int maxStars)
    {
        // With nothing legible the record is still there, with its defaults (2 stars), so a chapter can still name it.
        using var folder = new ContentFolder()
            .Write("content/LevelScrob/Broken.json", text)
            .Write("content/LevelScrob/Good.json", "{}");
        var db = folder.Load();

        Assert.StartsWith("content/LevelScrob/Broken.json: " + problem, Assert.Single(db.Errors));
        Assert.True(db.TryGet<LevelScrob>("Broken", out var level));
        Assert.Equal(maxStars, level.maxStars);
        // The second entry had been opened when the text broke off, so it stays in the list with
        // an empty sequenceId instead of being dropped.
        if (text.Contains("sequenceId")) Assert.Equal(["a", ""], level!.sequence.Select(q => q.sequenceId));
        Assert.Contains("Good", db.All<LevelScrob>().Select(l => l.name));
    }

    /// <summary>
    /// The rows are an empty file, valid JSON that is a string instead of an object, and control
    /// characters that aren't JSON.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\"1-1-Beach\"")]
    [InlineData("\u0000\u0001")]
    public void AChapterKeepsItsLevelWhoseFileHoldsNothingLegible_SoTheMapStillHasItsCard(string text)
    {
        using var folder = new ContentFolder()
            .Write("content/LevelScrob/1-1-Beach.json", text)
            .Write("content/ChapterScrob/Chapter1.json", """{ "objectives": [ { "levelScrob": "1-1-Beach" } ] }""");
        var db = folder.Load();

        Assert.Same(db.Get<LevelScrob>("1-1-Beach"), db.Get<ChapterScrob>("Chapter1")!.objectives[0]!.levelScrob);
        Assert.EndsWith("the record keeps its defaults", Assert.Single(db.Errors));
        // The level has no levelName or sequence either, yet no "is missing" warnings follow: the
        // single error stands for the whole file.
        Assert.Empty(db.Warnings);
    }

    [Fact]
    public void ValuesReadFromTheirAuthoredForms()
    {
        // The score file also shows that // comments and trailing commas are accepted. The
        // localization file and the nameless .json are there to prove that they produce no record.
        using var folder = new ContentFolder()
            .Write("assets/art/crab.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 36 24"/>""")
            .Write("content/ScoreScrob/Default.json", """
                // designers may leave notes
                { "comboBonus": [ { "Color": "#FF000080", "comboDuration": 1 }, { "Color": { "g": 0.5 } }, ], "comboDuration": 6 }
                """)
            .Write("content/LevelSceneScrob/1-1-Beach.json", """
                { "items": [ { "name": "crab", "sprite": "art/crab.svg", "position": [ -120.5, 40 ] }, { "position": { "y": 7 }, "sprite": "" } ],
                  "props": [ null ], "tutorialItems": [ "crab", null ] }
                """)
            .Write("content/SoundScrob/Beach.json", """{ "sounds": [ { "audioClip": "Wave" }, { "audioClip": "Gull" } ] }""")
            .Write("content/Localization/en.json", """{ "items": [] }""")
            .Write("content/LevelScrob/.json", "{}");
        var wave = new AudioClip("Wave", new float[8], 8000, 1);
        // Clips come from the lookup passed to Load. It returns null for "Gull", which leaves that
        // audioClip null and adds a warning.
        var db = folder.Load(name => name == "Wave" ? wave : null);

        var combos = db.Get<ScoreScrob>("Default")!.comboBonus;
        // Hex colours may carry alpha as a fourth pair: 80 is 128, hence 128 / 255. In the object
        // form below, absent r and b read as 0 and absent alpha as 1.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), combos[0].Color);
        Assert.Equal(new Color(0, 0.5f, 0, 1), combos[1].Color);
        var scene = db.Get<LevelSceneScrob>("1-1-Beach")!;
        Assert.Equal(new Vector2(-120.5f, 40), scene.items[0].position);
        Assert.Equal("art/crab.svg", scene.items[0].sprite!.AssetPath);
        // The size comes from the last two numbers of the SVG's viewBox, 36 and 24.
        Assert.Equal(new Vector2(36, 24), scene.items[0].sprite!.Size);
        Assert.Same(SpriteLibrary.Load("art/crab.svg"), scene.items[0].sprite);
        // A position may be a list or an object, where a missing x is 0. An empty sprite path
        // means no sprite and gives no warning.
        Assert.Equal((new Vector2(0, 7), (Sprite?)null), (scene.items[1].position, scene.items[1].sprite));
        // A null list entry becomes a default object here, and an empty string in tutorialItems
        // below, so lists keep their length and hold no nulls.
        Assert.NotNull(Assert.Single(scene.props));
        Assert.Equal(["crab", ""], scene.tutorialItems);
        Assert.Equal(3200f, scene.backdrop.width);
        var sounds = db.Get<SoundScrob>("Beach")!.sounds;
        Assert.Same(wave, sounds[0].audioClip);
        Assert.Null(sounds[1].audioClip);
        // The score, scene and sound records. The localization file isn't counted and isn't warned
        // about either.
        Assert.Equal(3, db.Count);
        Assert.Equal(
        [
            "content/LevelScrob/.json: skipped: the file name gives the record no name",
            "content/ScoreScrob/Default.json: field 'comboBonus[0].comboDuration': unknown field, ignored",
            "content/SoundScrob/Beach.json: field 'sounds[1].audioClip': no audio clip named 'Gull'",
        ], db.Warnings);
    }

    [Fact]
    public void AllIsSortedByNameAndLookupsAreByTypeAndExactName_WithManyFilesParsedAtOnce()
    {
        using var folder = new ContentFolder();
        foreach (var name in new[] { "b", "a-b", "a", "B", "c1", "c2", "c3", "c4", "c5", "c6" })
            folder.Write($"content/ChapterScrob/{name}.json", $$"""{ "objectives": [ { "levelScrob": "{{name}}" } ] }""");
        // Overwrites the valid c3 written by the loop, putting one damaged file among the good
        // ones.
        folder.Write("content/ChapterScrob/c3.json", "{ oops }");
        folder.Write("content/LevelScrob/a.json", "{}").Write("content/LevelScrob/c1.json", "{}");
        var db = folder.Load();

        // Ordinal order: capital B sorts before the lower-case names, and "a" before the longer
        // "a-b".
        Assert.Equal(["B", "a", "a-b", "b", "c1", "c2", "c3", "c4", "c5", "c6"], db.All<ChapterScrob>().Select(c => c.GetChapterId()));
        Assert.Empty(db.Get<ChapterScrob>("c3")!.objectives);
        // Ten chapters, the damaged c3 included, plus two levels.
        Assert.Equal(12, db.Count);
        Assert.Same(db.Get<LevelScrob>("c1"), db.Get<ChapterScrob>("c1")!.objectives[0].levelScrob);
        Assert.NotSame(db.Get<ChapterScrob>("a"), db.Get<LevelScrob>("a"));
        Assert.Empty(db.All<IntroScrob>());
        Assert.Null(db.Get<ChapterScrob>("A"));
        // A failed Get logs an error but adds nothing to db.Errors, which still holds only the c3
        // line below.
        Assert.True(folder.Host.Log.Contains("no ChapterScrob named 'A'", LogLevel.Error));
        Assert.StartsWith("content/ChapterScrob/c3.json: not valid JSON", Assert.Single(db.Errors));
        // Splitting a line at its quotes gives the field path at index 1 and the missing name at
        // index 3. Of the ten chapters, a and c1 find their level and c3 lost its objectives,
        // leaving seven.
        Assert.Equal(["B", "a-b", "b", "c2", "c4", "c5", "c6"], db.MissingRecords.Select(m => m.Line.Split('\'')[3]));
    }
}
