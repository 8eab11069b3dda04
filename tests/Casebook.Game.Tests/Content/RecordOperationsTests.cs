/*
 * Exercises the lookup and check methods on content records built directly in memory, with no
 * files, host or database involved. The helpers Level, Chapter and Art make the smallest records
 * the methods need, and each test then calls one operation at its limits: the first match, a
 * shared boundary, an index out of range, or absent settings.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Tests.Content;

public class RecordOperationsTests
{
    private static LevelScrob Level(string id) => new() { name = id };

    private static ChapterScrob Chapter(params LevelScrob[] levels) =>
        new() { objectives = levels.Select(l => new ObjectiveStruct { levelScrob = l }).ToList() };

    private static Sprite Art(int i) => Sprite.FromSvg("card" + i, "<svg/>", new Vector2(10, 10));

    [Fact]
    public void ChapterOfLevelIsTheFirstChapterListingIt_OrTheChapterCountWhenNoneDoes()
    {
        var beach = Level("1-1-Beach");
        var market = Level("1-2-Market");
        var port = Level("2-1-Port");
        // The middle chapter's objective has no level, so the search has to step over a null
        // levelScrob to reach port at index 2. Market is listed in chapters 0 and 2, and the first
        // wins.
        var progression = new LevelsProgressionScrob
        {
            m_chapters = { Chapter(beach, market), new ChapterScrob { objectives = { new ObjectiveStruct() } }, Chapter(port, market) },
        };

        Assert.Equal(0, progression.GetChapterOfLevel("1-2-Market"));
        Assert.Equal(2, progression.GetChapterOfLevel("2-1-Port"));
        // "Not found" is the chapter count, one past the last index, not -1. With no chapters that
        // is 0, so callers must compare the result with the count before indexing.
        Assert.Equal(3, progression.GetChapterOfLevel("9-9-Nowhere"));
        Assert.Equal(0, new LevelsProgressionScrob().GetChapterOfLevel("1-1-Beach"));
    }

    /// <summary>
    /// Both limits are inclusive: 2 ends Part1 and starts Part2, and the earlier entry wins.
    /// Durations below the first tier or above the last give null.
    /// </summary>
    [Theory]
    [InlineData(0f, ComboPart.Part1)]
    [InlineData(2f, ComboPart.Part1)] // a shared end limit goes to the earlier tier in list order
    [InlineData(4f, ComboPart.Part2)]
    [InlineData(6f, ComboPart.Part3)]
    [InlineData(-0.01f, null)]
    [InlineData(6.5f, null)]
    public void ComboTierIsTheFirstWhoseInclusiveRangeHoldsTheDuration(float duration, ComboPart? expected)
    {
        var score = new ScoreScrob
        {
            comboBonus =
            {
                new ComboStruct { part = ComboPart.Part1, startLimit = 0, endLimit = 2 },
                new ComboStruct { part = ComboPart.Part2, startLimit = 2, endLimit = 4 },
                new ComboStruct { part = ComboPart.Part3, startLimit = 4.5f, endLimit = 6 },
            },
        };
        Assert.Equal(expected, score.GetComboStruct(duration)?.part);
    }

    [Fact]
    public void TimeChallengeFillsEachStarByOneOverItsOwnShareOfFinds()
    {
        // The thresholds are running totals, so each star's share is the step from the one before:
        // 4, 10 - 4 = 6 and 20 - 10 = 10 finds, giving 1/4, 1/6 and 1/10. Any other star index
        // gives 0.
        var challenge = new TimeChallengeScrob { numberToFillFirstStar = 4, numberToFillSecondStar = 10, numberToFillThirdStar = 20 };
        Assert.Equal(0.25f, challenge.QuantityToFillEachObject(0));
        Assert.Equal(1f / 6f, challenge.QuantityToFillEachObject(1));
        Assert.Equal(0.1f, challenge.QuantityToFillEachObject(2));
        Assert.Equal(0f, challenge.QuantityToFillEachObject(3));
        Assert.Equal(0f, challenge.QuantityToFillEachObject(-1));
    }

    [Theory]
    [InlineData(3, 5, 7, true)]
    [InlineData(3, 5, 6, false)]
    [InlineData(7, 5, 3, false)]
    public void PairGameCheckWantsThreeFiveAndSevenFaces(int easy, int medium, int hard, bool passes)
    {
        var level = Level("x");
        level.pairGameSettings = new PairGame
        {
            m_spritesEasy = Enumerable.Range(0, easy).Select(Art).ToList<Sprite?>(),
            m_spritesMedium = Enumerable.Range(0, medium).Select(Art).ToList<Sprite?>(),
            m_spritesHard = Enumerable.Range(0, hard).Select(Art).ToList<Sprite?>(),
        };
        Assert.Equal(passes, level.CheckIfPairGameDifficultyCorrespondToSpriteLength());
        // Without pair settings the check answers false instead of throwing.
        Assert.False(Level("no settings").CheckIfPairGameDifficultyCorrespondToSpriteLength());
    }

    [Fact]
    public void StackCheckFailsOnAnEmptyOrAbsentSpriteList()
    {
        var level = Level("x");
        // Despite the method's name, true means the stack is usable: settings are present and hold
        // at least one sprite.
        Assert.False(level.CheckIfStackNull());
        level.objectStackGameSettings = new ObjectStack();
        Assert.False(level.CheckIfStackNull());
        level.objectStackGameSettings.m_sprites.Add(Art(0));
        Assert.True(level.CheckIfStackNull());
        Assert.Equal(["EASY -> 3 different sprites ", " MEDIUM -> 5 different sprites ", " HARD -> 7 different sprites"],
            LevelScrob.PAIR_GAME_SPRITES_MESSAGE.Split('\n'));
    }

    [Fact]
    public void ClueLookupIsPositionalAndEmptyOutOfRange()
    {
        // The stored indices 7, 9 and 3 are deliberately unlike the list positions, so GetClue(0,
        // 1) finds the clue only if it goes by position. GetClue(0, 0) is null because that entry
        // has no clue.
        var clue = Art(1);
        var clues = new LevelsClue
        {
            chapterClues = { new ChapterClues { chapterIndex = 7, levelClues = { new LevelClue { levelIndex = 9 }, new LevelClue { levelIndex = 3, clue = clue } } } },
        };
        Assert.Same(clue, clues.GetClue(0, 1));
        Assert.Null(clues.GetClue(0, 0));
        Assert.Null(clues.GetClue(0, 2));
        Assert.Null(clues.GetClue(1, 0));
        Assert.Null(clues.GetClue(-1, 0));
    }

    [Fact]
    public void OlderStagePresetsFollowTheDifficultyIndex()
    {
        var page = new PageSCROB();
        Assert.True(page.GetMode().isUnlocked);
        // Unlocking also selects: the index moves to 2 and GetMode then returns the HARD preset
        // itself.
        page.UnlockDifficulty(2);
        Assert.Equal(2, page.currentDifficultyIndex);
        Assert.True(page.GetMode().isUnlocked);
        Assert.Same(page.MODES.HARD, page.GetMode());
        // For an index of 5, GetMode still returns a preset, a locked one with default numbers.
        page.UnlockDifficulty(5);
        var fresh = page.GetMode();
        Assert.Equal((4, 10, 360, false), (fresh.objectsToShow, fresh.objectsToFind, fresh.duration, fresh.isUnlocked));
    }
}
