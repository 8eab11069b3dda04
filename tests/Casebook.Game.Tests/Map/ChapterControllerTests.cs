/*
 * Checks what the map's chapter controller makes of saved progress and chapter content when the
 * map opens: the chapter shown, the scroll position, the frontier level, a newly found clue, the
 * objectives and the chapter buttons. Most tests write flags into a MapWorld, call Open, and read
 * the controller and its cards; some then step time for delayed changes or open the map again. The
 * frontier, the last unlocked level, ties much of this together, since a found clue is credited to
 * it. Chapters, levels and cards are indexed from 0, and the default world has two chapters of six
 * levels.
 */
using Casebook.Engine;
using Casebook.Game.Map;
using Casebook.Game.Progress;

namespace Casebook.Game.Tests.Map;

public class ChapterControllerTests
{
    [Fact]
    public void FirstLaunchShowsChapterOneAtItsFirstCard()
    {
        using var w = new MapWorld();
        w.Open();
        Assert.Equal(0, w.Map.m_chapterIndex);
        Assert.False(w.Map.m_previousChapterButton!.GameObject.ActiveSelf);
        Assert.Equal(0, w.Map.GetLastUnlockedLevel());
        Assert.Equal(0f, w.Map.scrollRect!.HorizontalNormalizedPosition);
        Assert.Equal("Beach", w.Map.m_chapterTitle!.Value);
        Assert.Equal("Chapter 1", w.Map.m_chapterIndexText!.Value);
        Assert.Same(w.Chapters[0], w.Story.IntroChapter);
        Assert.Same(w.Chapters[0], w.Story.DialogueChapter);
    }

    /// <summary>
    /// The language code is matched with its case: "WOLOF" gives the Wolof number with the French
    /// title, while "wolof" and an empty code fall back to English.
    /// </summary>
    [Theory]
    [InlineData("fr", "Plage", "Chapitre 1")]
    [InlineData("en", "Beach", "Chapter 1")]
    [InlineData("WOLOF", "Plage", "Saar 1")]
    [InlineData("wolof", "Beach", "Chapter 1")]
    [InlineData("", "Beach", "Chapter 1")]
    public void ChapterTitleFollowsTheLanguage(string lang, string title, string number)
    {
        using var w = new MapWorld(lang);
        w.Open();
        Assert.Equal(title, w.Map.m_chapterTitle!.Value);
        Assert.Equal(number, w.Map.m_chapterIndexText!.Value);
    }

    [Fact]
    public void ReturningFromAnEarlierChapterOpensItScrolledToThatLevel()
    {
        using var w = new MapWorld();
        // Both values are needed: the index picks the chapter, and the level's name picks the card
        // to scroll to.
        w.Host.Prefs.SetInt(ProgressKeys.PERSISTENT_CHAPTER_INDEX, 1);
        w.Host.Prefs.SetString(LastLevelPlayedPersistentManager.LEVEL_PLAYED, w.Level(1, 3).name);
        w.Open();
        Assert.Equal(1, w.Map.m_chapterIndex);
        Assert.True(w.Map.m_previousChapterButton!.GameObject.ActiveSelf);
        Assert.Equal(3, w.Map.GetLastLevelPlayed());
        // Card 3's centre (1400) centred in a 1000 view over 2400 of content.
        Assert.Equal(900f / 1400f, w.Map.scrollRect!.HorizontalNormalizedPosition, 3);
        // The same six cards serve whichever chapter is open, so the first and the last are
        // checked to be bound to chapter 2's content.
        Assert.Same(w.Level(1, 0), w.Card(0).m_levelScrob);
        Assert.Same(w.Chapters[1], w.Card(5).chapter);
    }

    [Fact]
    public void AFoundClueIsCreditedToTheFrontierAndTheFlagClearedAfterATenthOfASecond()
    {
        using var w = new MapWorld();
        // Three unlocked levels put the frontier at position 2. The general CLUE_FOUND flag names
        // no level, so the controller has to credit the clue to that frontier.
        for (int i = 0; i < 3; i++) w.Flag("LEVEL_UNLOCKED_" + w.Level(0, i).name);
        w.Flag(ProgressKeys.CLUE_FOUND);
        var sprite = Sprite.FromSvg("clue", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"4\"/>", new System.Numerics.Vector2(4f, 4f));
        // Clues are looked up by chapter and level position, so two empty entries come first to
        // put the sprite at position 2.
        w.Clues.chapterClues.Add(new() { levelClues = { new(), new(), new() { clue = sprite } } });
        w.Open();
        Assert.Equal(2, w.Map.GetLastUnlockedLevel());
        Assert.True(w.IsSet("CLUE_FOUND_" + w.Level(0, 2).name));
        Assert.True(w.Map.clueFoundPanel!.ActiveSelf);
        Assert.Same(sprite, w.Map.clueFoundSprite!.Sprite);
        // Still set right after opening and gone 0.12 s later, just over the tenth of a second;
        // code that reads the flag while the map opens can therefore still see it.
        Assert.True(w.IsSet(ProgressKeys.CLUE_FOUND));
        w.Host.StepSeconds(0.12f);
        Assert.False(w.IsSet(ProgressKeys.CLUE_FOUND));
        Assert.True(w.Card(2).unlockNextLevel);

        w.Map.CloseClueFoundPanel();
        Assert.False(w.Map.clueFoundPanel.ActiveSelf);
        Assert.True(w.Card(2).m_analyzeButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AClueOfALevelWhoseFrontierClueIsAlreadyFoundShowsNoPanel()
    {
        using var w = new MapWorld();
        w.Flag(ProgressKeys.CLUE_FOUND);
        // No other level is unlocked, so the frontier is level 0, whose clue is already credited.
        // There is nothing to show, yet the flag must still be cleared or it would be met again on
        // the next visit.
        w.Flag("CLUE_FOUND_" + w.Level(0, 0).name);
        w.Open();
        Assert.False(w.Map.clueFoundPanel!.ActiveSelf);
        w.Host.StepSeconds(0.12f);
        Assert.False(w.IsSet(ProgressKeys.CLUE_FOUND));
    }

    [Fact]
    public void OpeningTheMapEndsTheAgainstTheClockMode()
    {
        using var w = new MapWorld();
        w.Flag(ProgressKeys.CONTRE_MONTRE);
        w.Open();
        Assert.False(w.IsSet(ProgressKeys.CONTRE_MONTRE));
    }

    /// <summary>
    /// Chapter 1 shows the button but keeps it disabled until its sixth clue is analysed; chapter 2
    /// is the last, so the button is hidden even with that clue analysed.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, false)]
    [InlineData(0, true, true, true)]
    [InlineData(1, true, false, false)]
    public void NextChapterButtonFollowsTheLastClueAndTheLastChapter(int chapter, bool lastAnalysed, bool shown, bool interactable)
    {
        using var w = new MapWorld();
        w.Host.Prefs.SetInt(ProgressKeys.PERSISTENT_CHAPTER_INDEX, chapter);
        if (lastAnalysed) w.Flag("CLUE_ANALYZED_" + w.Level(chapter, 5).name);
        w.Open();
        var next = w.Map.m_nextChapterButton!;
        Assert.Equal(shown, next.GameObject.ActiveSelf);
        // Interactable is left unchecked for a hidden button, as it has no effect there.
        if (shown) Assert.Equal(interactable, next.Interactable);
    }

    [Fact]
    public void ChapterButtonsSwitchChapterOnItsFirstLevel()
    {
        using var w = new MapWorld();
        w.Flag("CLUE_ANALYZED_" + w.Level(0, 5).name);
        w.Open();
        w.Map.m_nextChapterButton!.OnClick.Invoke();
        // One frame lets the switch take effect before the results are read.
        w.Host.Step();
        Assert.Equal(1, w.Host.Prefs.GetInt(ProgressKeys.PERSISTENT_CHAPTER_INDEX));
        // The switch saves the new chapter's first level as the last one played, so the map
        // scrolls to its start. It also unlocks that level, which analysing the previous chapter's
        // last clue does not do.
        Assert.Equal(w.Level(1, 0).name, w.Host.Prefs.GetString(LastLevelPlayedPersistentManager.LEVEL_PLAYED));
        Assert.Equal(1, w.Map.m_chapterIndex);
        Assert.Equal("Town", w.Map.m_chapterTitle!.Value);
        Assert.True(w.IsSet("LEVEL_UNLOCKED_" + w.Level(1, 0).name));

        w.Map.m_previousChapterButton!.OnClick.Invoke();
        w.Host.Step();
        Assert.Equal(0, w.Map.m_chapterIndex);
        // Going back lands on chapter 1's first level too, not on its sixth, whose clue was
        // analysed.
        Assert.Equal(w.Level(0, 0).name, w.Host.Prefs.GetString(LastLevelPlayedPersistentManager.LEVEL_PLAYED));
    }

    [Fact]
    public void MetObjectivesAreClearedAndTheFirstOpenOneIsCurrent()
    {
        using var w = new MapWorld();
        // requiredStars is 1 for every level: a level with stars meets its objective.
        w.GiveStars(w.Level(0, 0), 2);
        w.Flag("LEVEL_UNLOCKED_" + w.Level(0, 1).name);
        w.Open();
        Assert.Equal(2, w.Map.m_globalStars);
        Assert.True(w.Objectives.isObjectiveCleared("Objective " + w.Level(0, 0).name));
        Assert.False(w.Objectives.isObjectiveCleared("Objective " + w.Level(0, 1).name));
        w.Map.SetupLevels();
        // Level 0's objective is met by its 2 stars, so the first one still open belongs to level
        // 1, which is unlocked but has no stars.
        Assert.Equal("Objective " + w.Level(0, 1).name, w.Objectives.getCurrentObjective());
    }

    [Fact]
    public void GameLastLevelIsTheLastChaptersSixthLevel()
    {
        using var w = new MapWorld();
        w.Open();
        // Being sixth is not enough: position 5 of the first chapter is refused, because the level
        // must also be in the last chapter.
        Assert.True(w.Map.IsGameLastLevel(w.Level(1, 5).name));
        Assert.False(w.Map.IsGameLastLevel(w.Level(0, 5).name));
        Assert.True(w.Map.IsLastChapter("Chapter2"));
        Assert.False(w.Map.IsLastChapter("Chapter1"));
    }

    [Fact]
    public void TheControllerRunsItsFirstFrameBeforeCardsCreatedAheadOfIt()
    {
        // The cards are created before the controller, so running in creation order would start
        // them without a level. The id and the padlocks below are right only if the controller
        // goes first.
        using var w = new MapWorld(cardsFirst: true);
        w.Open();
        Assert.Equal(w.Level(0, 0).name, w.Card(0).m_levelId);
        Assert.True(w.Card(0).GameObject.ActiveSelf);
        Assert.False(w.Card(0).m_lockIcon!.ActiveSelf);
        Assert.True(w.Card(1).m_lockIcon!.ActiveSelf);
    }

    [Fact]
    public void ContentBreakingTheSixLevelRuleIsReportedAndShownAsFarAsItGoes()
    {
        // A single chapter that breaks two rules at once, five levels and no sequences; each must
        // be reported with the path of the content file.
        var chapters = new List<Casebook.Game.Content.ChapterScrob> { MapWorld.Chapter("Short", "Court", "Short", 1, levels: 5, withSequence: false) };
        using var w = new MapWorld(chapters: chapters);
        w.Open();
        var lines = w.Host.LogLines.Select(l => l.Message).ToList();
        Assert.Contains(lines, l => l.Contains("content/ChapterScrob/Short.json") && l.Contains("has 5 levels"));
        Assert.Contains(lines, l => l.Contains("content/ChapterScrob/Short.json") && l.Contains("no sequences"));
        // The sixth card has no level to show and is hidden, while the others go on working.
        Assert.False(w.Map.m_levels[5].ActiveSelf);
        Assert.True(w.Card(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void TheChapterGoesOnAroundALevelWhoseRecordIsMissing_AndItsCardComesBackWithTheRecord()
    {
        using var w = new MapWorld();
        var missing = w.Chapters[0].objectives[1].levelScrob!;
        // Only the level record is removed; the objective keeps its place, so later levels keep
        // their positions and their cards.
        w.Chapters[0].objectives[1].levelScrob = null;
        var first = w.Level(0, 0);
        w.Flag("LEVEL_UNLOCKED_" + first.name);
        w.Flag("CLUE_FOUND_" + first.name);
        w.Flag("CLUE_ANALYZED_" + first.name);
        // Three visits, so that the single log line expected below proves the gap is reported once
        // and not at every opening.
        for (int visit = 0; visit < 3; visit++) w.Open();

        // The level after the missing one is open, and is the frontier.
        Assert.False(w.Map.m_levels[1].ActiveSelf);
        Assert.True(w.Card(2).m_levelButton!.GameObject.ActiveSelf);
        Assert.Equal(2, w.Map.GetLastUnlockedLevel());
        Assert.Single(w.Host.LogLines, l => l.Message.Contains("no level at position 1"));

        // With the record back, its card is open again (its previous level is analysed).
        w.Chapters[0].objectives[1].levelScrob = missing;
        w.Open();
        Assert.True(w.Card(1).GameObject.ActiveSelf);
        Assert.True(w.Card(1).m_levelButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void UnexpectedProgressValuesNeverBreakTheMap()
    {
        using var w = new MapWorld();
        // Index 9 is past the two chapters and is brought down to the last one, with a log line
        // giving the odd value. The two flags hold 2 instead of 1 and count as not set: no clue
        // panel appears and card 1 stays locked.
        w.Host.Prefs.SetInt(ProgressKeys.PERSISTENT_CHAPTER_INDEX, 9);
        w.Host.Prefs.SetInt(ProgressKeys.CLUE_FOUND, 2);
        w.Host.Prefs.SetInt("LEVEL_UNLOCKED_" + w.Level(1, 1).name, 2);
        w.Open();
        Assert.Equal(1, w.Map.m_chapterIndex);
        Assert.Equal("Chapter 2", w.Map.m_chapterIndexText!.Value);
        Assert.False(w.Map.clueFoundPanel!.ActiveSelf);
        Assert.True(w.Card(1).m_lockIcon!.ActiveSelf);
        Assert.Contains(w.Host.LogLines, l => l.Message.Contains("\"persistentChapterIndex\" 9"));
    }
}
