using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Content.Checks;
using Casebook.Game.Scenes.Level;

namespace Casebook.Game.Tests.Content;

/// <summary>The shipped chapter-1 content: six levels with their pictures, dialogues and mini-games, the cast and the rival names.</summary>
public class Chapter1ContentTests
{
    private static readonly string[] s_levelIds = ["1-1-Beach", "1-2-Market", "1-3-Port", "1-4-Street", "1-5-Home", "1-6-Island"];

    public static TheoryData<string> Levels => new(s_levelIds);

    /// <summary>The repository's content, loaded the way the game loads it.</summary>
    private sealed class Shipped : IDisposable
    {
        public Shipped()
        {
            Db = ContentDatabase.Load(Host.Resources);
        }

        public HeadlessHost Host { get; } = new();

        public ContentDatabase Db { get; }

        public bool ArtExists(Sprite? sprite) => sprite?.AssetPath is { } path && Host.Resources.Exists("assets/" + path);

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EachLevelLoadsCleanly_AndItsPictureHoldsAFairHunt(string id)
    {
        using var shipped = new Shipped();
        var db = shipped.Db;
        var file = "/" + id + ".json";
        Assert.DoesNotContain(db.Errors, e => e.Contains(file, StringComparison.Ordinal));
        Assert.DoesNotContain(db.Warnings, w => w.Contains(file, StringComparison.Ordinal));

        var level = db.Get<LevelScrob>(id)!;
        Assert.Empty(RecordWalkChecks.MissingLanguages(level.levelName));
        Assert.Equal(5, level.maxStars);
        Assert.Matches("^Musique 0[1-8]$", level.levelMusicName);
        Assert.InRange(level.numberOfStarsToAnalyse, 1, 3);
        Assert.True(shipped.ArtExists(level.cover));
        Assert.True(shipped.ArtExists(level.levelClueSprite));
        Assert.True(level.CheckIfPairGameDifficultyCorrespondToSpriteLength());
        Assert.True(level.objectStackGameSettings!.m_sprites.Count >= 6);
        Assert.All(level.pairGameSettings!.m_spritesHard.Concat(level.objectStackGameSettings.m_sprites), s => Assert.True(shipped.ArtExists(s)));
        // Chapter 1 cuts its clues in three rows; only its last drag-and-drop puzzle widens to four columns.
        Assert.Equal((3, 3), (level.rotatePuzzleGameSettings!.m_blocksPerLine, level.rotatePuzzleGameSettings.m_blocksPerColumn));
        Assert.Equal(3, level.dragAndDropPuzzleGameSettings!.m_blocksPerColumn);

        var scene = db.Get<LevelSceneScrob>(id)!;
        var items = scene.items;
        Assert.True(items.Count >= 25, $"{id} has {items.Count} items");
        Assert.Equal(items.Count, items.Select(i => i.name).Distinct().Count());
        // The hidden clue is an object among the props; its analysis shows the clue's own drawn picture.
        Assert.Single(items, i => i.is_key);
        Assert.InRange(scene.props.Count + scene.clutter.Sum(c => c.count), 30, 300);
        Assert.All(scene.props.Select(p => p.sprite).Concat(scene.clutter.Select(c => c.sprite)), s => Assert.True(shipped.ArtExists(s), $"{id}: decor art {s}"));
        // Items stand where the scene composer sets them on the backdrop's surfaces.
        items = SceneComposer.Compose(scene, $"content/LevelSceneScrob/{id}.json").Items;
        foreach (var item in items)
        {
            Assert.True(!RecordWalkChecks.MissingLanguages(item.localization).Any(), $"{id}: {item.name} lacks a label");
            Assert.True(shipped.ArtExists(item.sprite), $"{id}: {item.name} art");
            Assert.InRange(item.size, 80, 220);
            Assert.False(HuntChecks.LeavesPicture(scene, item), $"{id}: {item.name} leaves the picture");
            foreach (var other in items)
            {
                if (other == item) continue;
                var d = Vector2.Abs(item.position - other.position);
                Assert.False(d.X < other.size / 2 && d.Y < other.size / 2, $"{id}: {item.name} sits on {other.name}'s centre");
            }
        }

        // The first items of a run are drawn among those whose star window holds the player's stars; a run that draws
        // a collected clue seeks one item fewer, so leave room for three such draws.
        var score = db.Get<ScoreScrob>("Default")!;
        for (int stars = 0; stars <= HuntChecks.MAX_STARS; stars++)
            Assert.True(HuntChecks.StarWindowSlack(scene, score, stars) >= 3, $"{id}: too few items to show first at {stars} stars");
        Assert.Contains(items, i => i.minStars > 0);
        Assert.Contains(items, i => i.maxStars is > 0 and < 5);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EachLevelTellsItsPartOfTheStoryInThreeLanguages(string id)
    {
        using var shipped = new Shipped();
        var level = shipped.Db.Get<LevelScrob>(id)!;
        var cast = shipped.Db.Get<AvatarContainer>("Cast")!;

        var triggers = level.sequence.Select(s => s.triggerTime).OrderBy(t => t);
        Assert.Equal([SequenceStruct.TriggerTime.Beginning, SequenceStruct.TriggerTime.ClueDialogue, SequenceStruct.TriggerTime.ClueFound], triggers);
        foreach (var sequence in level.sequence)
        {
            // The clue dialogue of Gorée keeps the id the teaser button waits for.
            if (sequence.sequenceId != "meeting_dad") Assert.StartsWith(id[..3] + "_", sequence.sequenceId);
            Assert.InRange(sequence.dialogues.Count, 4, 8);
            Assert.Equal(2, sequence.dialogues.Select(d => d.characterName).Distinct().Count());
            foreach (var line in sequence.dialogues)
            {
                foreach (var text in new[] { line.localization.FR, line.localization.EN, line.localization.WOLOF })
                {
                    Assert.False(string.IsNullOrWhiteSpace(text), $"{sequence.sequenceId}: a line of {line.characterName} is empty");
                    Assert.True(text.Length <= 140, $"{sequence.sequenceId}: too long for the box: {text}");
                }
                // Every speaker is in the cast, whose expressions give the portrait's face badge.
                var actor = Assert.Single(cast.avatar, a => a.name == line.characterName);
                Assert.True(shipped.ArtExists(actor.sprites.NEUTRAL));
                Assert.True(shipped.ArtExists(line.avatar));
            }
        }
    }

    [Fact]
    public void TheBeachLevelTeachesWithThreeOfItsOwnItems()
    {
        using var shipped = new Shipped();
        var scene = shipped.Db.Get<LevelSceneScrob>("1-1-Beach")!;

        Assert.Equal(3, scene.maxObjectsToShow);
        Assert.Equal(3, scene.tutorialItems.Count);
        var lessons = scene.tutorialItems.Select(n => Assert.Single(scene.items, i => i.name == n)).ToList();
        Assert.DoesNotContain(lessons, i => i.is_key);
        // A plain item to tap, one to find with the hint, then a small one that needs the zoom.
        Assert.True(lessons[0].size > lessons[1].size && lessons[1].size > lessons[2].size);
        Assert.True(lessons[2].size <= 100);
    }

    [Fact]
    public void RivalsScoreInAtLeastFourDifferentTensOfThousands_NoneBelowTheFirstStar()
    {
        using var shipped = new Shipped();
        var score = shipped.Db.Get<ScoreScrob>("Default")!;
        // Rivals score whole tens of thousands in [min, max): the board needs a few of them to look like a real one.
        var drawable = Enumerable.Range(score.minLeaderboardScore, score.maxLeaderboardScore - score.minLeaderboardScore).Where(s => s % 10_000 == 0).ToList();
        Assert.True(drawable.Count >= 4, $"rivals can only score {string.Join(", ", drawable)}");
        Assert.True(drawable.Min() >= score.pointsToFillStar1, "a rival scores less than the first star");
    }

    [Fact]
    public void TheChapterRaisesItsCosts_AndIdsAreUniqueAcrossTheGame()
    {
        using var shipped = new Shipped();
        var levels = s_levelIds.Select(id => shipped.Db.Get<LevelScrob>(id)!).ToList();

        for (int i = 1; i < levels.Count; i++)
        {
            Assert.True(levels[i].numberOfStarsToAnalyse >= levels[i - 1].numberOfStarsToAnalyse);
            Assert.True(levels[i].requiredStars > levels[i - 1].requiredStars);
        }
        var report = new CheckReport();
        SequenceChecks.Run(shipped.Db, report);
        Assert.DoesNotContain(report.Problems, f => f.Result == CheckResult.Error);
        // The inventory knows a collected clue by its item name only.
        var clues = s_levelIds.Select(id => shipped.Db.Get<LevelSceneScrob>(id)!.items.Single(i => i.is_key).name).ToList();
        Assert.Equal(clues.Count, clues.Distinct().Count());
    }

    [Theory]
    [InlineData("senegal")]
    [InlineData("guinea")]
    [InlineData("gabon")]
    [InlineData("ivory_coast")]
    public void EachRivalCountryHasThirtyDistinctFullNames(string country)
    {
        using var host = new HeadlessHost();
        var text = host.Resources.LoadTextResource("content/LeaderboardSystem/name_list_" + country);

        Assert.NotNull(text);
        // The leaderboard splits at every line break and keeps empty pieces as names.
        var names = text.Split(["\r\n", "\r", "\n"], StringSplitOptions.None);
        Assert.True(names.Length >= 30);
        Assert.Equal(names.Length, names.Distinct().Count());
        Assert.All(names, n => Assert.Matches(@"^\S+( \S+)+$", n));
        Assert.All(names, n => Assert.DoesNotContain(",", n));
    }
}
