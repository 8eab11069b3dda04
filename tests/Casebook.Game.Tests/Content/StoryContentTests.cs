/*
 * Checks the shipped story records against the rules the game's story has to keep: complete
 * translations, existing art, fair item hunts, ordered chapters and payable clue costs. Each test
 * builds its own Shipped, which loads the content database through a headless host and disposes of
 * that host at the end. The table of level ids drives the tests: it feeds the chapter 2 theory and
 * gives the expected order for chapters and clues. Shared assertions cover translations and
 * dialogues, and most rules about single records are read straight from the database.
 */
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Content.Checks;
using Casebook.Game.Scenes.Level;

namespace Casebook.Game.Tests.Content;

/// <summary>The shipped story around chapter 1: chapter 2's levels, both chapters, the map's clue pictures, the game intro and the epilogue.</summary>
public class StoryContentTests
{
    /// <summary>
    /// The row is the zero-based chapter and the column the zero-based level within it. The same
    /// indexes are passed to GetClue and compared with GetChapterOfLevel, so the order here must be
    /// the order on the map.
    /// </summary>
    private static readonly string[][] s_chapters =
    [
        ["1-1-Beach", "1-2-Market", "1-3-Port", "1-4-Street", "1-5-Home", "1-6-Island"],
        ["2-1-Station", "2-2-Tailor", "2-3-Library", "2-4-Lighthouse", "2-5-Taxi", "2-6-Monument"],
    ];

    /// <summary>
    /// Gives the theory one case per level id, so a failure names the level it belongs to.
    /// </summary>
    public static TheoryData<string> ChapterTwoLevels => new(s_chapters[1]);

    /// <summary>The repository's content, loaded the way the game loads it.</summary>
    private sealed class Shipped : IDisposable
    {
        public Shipped()
        {
            // Property initialisers run before the constructor body, so Host already exists when
            // its resources are read here.
            Db = ContentDatabase.Load(Host.Resources);
        }

        public HeadlessHost Host { get; } = new();

        public ContentDatabase Db { get; }

        /// <summary>
        /// Asset paths are relative to the assets folder. A null sprite, or one without a path,
        /// counts as missing art and gives false rather than an exception.
        /// </summary>
        public bool ArtExists(Sprite? sprite) => sprite?.AssetPath is { } path && Host.Resources.Exists("assets/" + path);

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Passes only when MissingLanguages yields nothing; the second argument merely tells the
    /// reader of a failure which text was at fault.
    /// </summary>
    private static void AssertThreeLanguages(LocalStruct text, string what) =>
        Assert.True(!RecordWalkChecks.MissingLanguages(text).Any(), $"{what}: a language is missing");

    /// <summary>
    /// Holds for full conversations of four to eight lines. The chapter recaps have a single line
    /// and are therefore checked separately, not through this method.
    /// </summary>
    private static void AssertSpoken(Shipped shipped, SequenceStruct sequence)
    {
        Assert.InRange(sequence.dialogues.Count, 4, 8);
        foreach (var line in sequence.dialogues)
        {
            AssertThreeLanguages(line.localization, sequence.sequenceId);
            // The limit applies to each translation on its own, so a line of 120 characters in
            // English still fails if its French text has 141.
            Assert.All(new[] { line.localization.FR, line.localization.EN, line.localization.WOLOF },
                t => Assert.True(t.Length <= 140, $"{sequence.sequenceId}: too long for the box: {t}"));
            Assert.True(shipped.ArtExists(line.avatar), $"{sequence.sequenceId}: portrait of {line.characterName}");
        }
    }

    [Fact]
    public void TheContentLoadsWithoutAnErrorLine_AndNothingIsSaidAboutTheStoryFiles()
    {
        using var shipped = new Shipped();

        Assert.Empty(shipped.Db.Errors);
        // Fragments of the paths that belong to the story. "/2-" matches a file such as
        // content/LevelSceneScrob/2-1-Station.json in whichever folder it lies. Warnings about
        // other content are tolerated here, whereas an error about any file fails the test.
        string[] mine = ["/2-", "ChapterScrob/", "LevelsProgressionScrob/", "IntroScrob/", "EpilogueScrob/", "LevelsClue/"];
        Assert.DoesNotContain(shipped.Db.Warnings, w => mine.Any(m => w.Contains(m, StringComparison.Ordinal)));
    }

    [Theory]
    [MemberData(nameof(ChapterTwoLevels))]
    public void EachChapterTwoLevelHoldsAFairHuntAndItsDialogues(string id)
    {
        using var shipped = new Shipped();
        var level = shipped.Db.Get<LevelScrob>(id)!;
        var scene = shipped.Db.Get<LevelSceneScrob>(id)!;

        AssertThreeLanguages(level.levelName, id);
        Assert.Equal(5, level.maxStars);
        Assert.True(shipped.ArtExists(level.cover));
        Assert.True(level.CheckIfPairGameDifficultyCorrespondToSpriteLength());
        Assert.True(level.objectStackGameSettings!.m_sprites.Count >= 6);
        Assert.All(level.pairGameSettings!.m_spritesHard.Concat(level.objectStackGameSettings.m_sprites), s => Assert.True(shipped.ArtExists(s)));

        Assert.True(scene.items.Count >= 25, $"{id} has {scene.items.Count} items");
        // Equal counts before and after Distinct mean that no two items of the scene share a name.
        Assert.Equal(scene.items.Count, scene.items.Select(i => i.name).Distinct().Count());
        Assert.Single(scene.items, i => i.is_key);
        // The items are taken from the composed scene, not from the authored list, so art, texts
        // and position are checked on what SceneComposer returns.
        foreach (var item in SceneComposer.Compose(scene, $"content/LevelSceneScrob/{id}.json").Items)
        {
            AssertThreeLanguages(item.localization, $"{id}: {item.name}");
            Assert.True(shipped.ArtExists(item.sprite), $"{id}: {item.name} art");
            Assert.False(HuntChecks.LeavesPicture(scene, item), $"{id}: {item.name} leaves the picture");
        }
        // A prop counts once and a clutter entry as often as its count says: 10 props with two
        // entries of 15 make 40, inside the range.
        Assert.InRange(scene.props.Count + scene.clutter.Sum(c => c.count), 30, 300);
        Assert.All(scene.props.Select(p => p.sprite).Concat(scene.clutter.Select(c => c.sprite)), s => Assert.True(shipped.ArtExists(s), $"{id}: decor art {s}"));

        // Sorting makes the order in the record irrelevant, but the comparison still demands
        // exactly one sequence for each of the three trigger times. The expected list has to
        // follow the order of the enum's values.
        Assert.Equal([SequenceStruct.TriggerTime.Beginning, SequenceStruct.TriggerTime.ClueDialogue, SequenceStruct.TriggerTime.ClueFound],
            level.sequence.Select(s => s.triggerTime).OrderBy(t => t));
        foreach (var sequence in level.sequence)
        {
            // Exactly two different names must speak, so a monologue fails as much as a third
            // voice.
            Assert.Equal(2, sequence.dialogues.Select(d => d.characterName).Distinct().Count());
            AssertSpoken(shipped, sequence);
        }
    }

    [Fact]
    public void BothChaptersListTheirSixLevelsInMapOrder_WithUniqueObjectivesAndSequenceIds()
    {
        using var shipped = new Shipped();
        var progression = shipped.Db.Get<LevelsProgressionScrob>("Default")!;

        Assert.Equal(2, progression.m_chapters.Count);
        for (int c = 0; c < 2; c++)
        {
            var chapter = progression.m_chapters[c]!;
            // The null-conditional turns an objective without a level into a null id, which shows
            // up as a mismatch in the list instead of an exception.
            Assert.Equal(s_chapters[c], chapter.objectives.Select(o => o.levelScrob?.GetLevelId()));
            AssertThreeLanguages(chapter.chapterName, chapter.name);
            Assert.Equal(c == 0 ? "Map 01" : "Map 02", chapter.musicName);
            Assert.True(shipped.ArtExists(chapter.blueprint));
            // The chapter opens on the map with its one-line recap, written by the story import.
            var recap = Assert.Single(chapter.sequence);
            // The index starts at zero and the ids at one, so c = 0 expects Chapter_1_recap.
            Assert.Equal($"Chapter_{c + 1}_recap", recap.sequenceId);
            var line = Assert.Single(recap.dialogues);
            AssertThreeLanguages(line.localization, recap.sequenceId);
            Assert.True(shipped.ArtExists(line.avatar), $"{recap.sequenceId}: portrait of {line.characterName}");
            // Looks up the last level of the row, so the answer must be the chapter's index in the
            // progression, not its one-based number.
            Assert.Equal(c, progression.GetChapterOfLevel(s_chapters[c][5]));
        }
        // The chapter intro's played flag is keyed by the English title; the objectives' flags by their texts.
        var chapters = progression.m_chapters.Select(ch => ch!).ToList();
        Assert.NotEqual(chapters[0].chapterName.EN, chapters[1].chapterName.EN);
        var objectives = chapters.SelectMany(ch => ch.objectives).ToList();
        // Each selector is compared only with itself: an English text may equal a French one, but
        // two of the twelve objectives may not share a text within one language, nor an id.
        foreach (var text in new Func<ObjectiveStruct, string>[] { o => o.description.en, o => o.description.fr, o => o.description.wolof, o => o.objectiveId })
        {
            var texts = objectives.Select(text).ToList();
            Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t)));
            Assert.Equal(texts.Count, texts.Distinct().Count());
        }

        var report = new CheckReport();
        SequenceChecks.Run(shipped.Db, report);
        Assert.Empty(report.Problems);
    }

    [Fact]
    public void TheMapShowsEachLevelsOwnClue_AndTheCostsStayWithinASteadyPlayersStars()
    {
        using var shipped = new Shipped();
        var clues = shipped.Db.Get<LevelsClue>("Default")!;

        Assert.Equal(2, clues.chapterClues.Count);
        var levels = new List<LevelScrob>();
        for (int c = 0; c < 2; c++)
        {
            Assert.Equal(6, clues.chapterClues[c].levelClues.Count);
            for (int l = 0; l < 6; l++)
            {
                var scene = shipped.Db.Get<LevelSceneScrob>(s_chapters[c][l])!;
                var level = shipped.Db.Get<LevelScrob>(s_chapters[c][l])!;
                // The card shows the picture the analysis cuts, not the small object hidden in the scene.
                Assert.Same(level.levelClueSprite, clues.GetClue(c, l));
                Assert.NotSame(scene.items.Single(i => i.is_key).sprite, clues.GetClue(c, l));
                // Levels are collected in play order across both chapters, which the running total
                // of costs below depends on.
                levels.Add(level);
            }
        }
        // The inventory knows a collected clue by its item name only.
        var clueNames = levels.Select(l => shipped.Db.Get<LevelSceneScrob>(l.name)!.items.Single(i => i.is_key).name).ToList();
        Assert.Equal(clueNames.Count, clueNames.Distinct().Count());

        // A steady player holds two stars on each level reached and one against-the-clock star on each level analysed:
        // 3k − 1 stars when analysing the k-th clue of the game, of which every earlier analysis has spent its cost.
        int spent = 0;
        // The allowance runs 2, 5, 8 for the first three clues. Costs of 2, 3 and 3 add up to
        // exactly that and pass, while 2 followed by 4 gives 6 against 5 and fails. Stars left
        // over in chapter 1 carry on into chapter 2.
        for (int k = 1; k <= levels.Count; k++)
        {
            var cost = levels[k - 1].numberOfStarsToAnalyse;
            Assert.True(cost >= 1, $"{levels[k - 1].name} costs nothing");
            spent += cost;
            Assert.True(spent <= 3 * k - 1, $"{levels[k - 1].name}: {spent} stars spent by then, more than a steady player earns");
        }
    }

    [Fact]
    public void TheGameIntroAndTheEpilogueAreToldInThreeLanguages()
    {
        using var shipped = new Shipped();
        var intro = shipped.Db.Get<IntroScrob>("Default")!;
        var epilogue = shipped.Db.Get<EpilogueScrob>("Default")!;

        Assert.Equal("IntroGame", intro.musicName);
        Assert.InRange(intro.dialogues.Count, 8, 12);
        Assert.All(intro.dialogues, d =>
        {
            AssertThreeLanguages(d.localization, "intro");
            Assert.True(shipped.ArtExists(d.avatar));
        });

        Assert.Equal("Epilogue", epilogue.musicName);
        Assert.InRange(epilogue.sequences.Count, 5, 8);
        // Each epilogue page needs a background and a character on both sides; a page with one
        // side left empty fails, because ArtExists is false for null.
        Assert.All(epilogue.sequences, page =>
        {
            AssertThreeLanguages(page.sentence, "epilogue");
            Assert.True(shipped.ArtExists(page.background) && shipped.ArtExists(page.leftCharacter) && shipped.ArtExists(page.rightCharacter));
        });
    }
}
