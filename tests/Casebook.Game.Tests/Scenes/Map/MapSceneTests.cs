/*
 * Opens the chapter map with chosen progress and checks what its cards, panels, arrows and safe
 * area do. Progress is written to the preferences before Open, because the map is built from what
 * is stored then. Tests that tap on the map call SkipIntros first. After a tap they step frames or
 * wait for a condition, and then read the state from the map, its cards or the preferences.
 */
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Map;
using Casebook.Game.Progress;
using Casebook.Game.Scenes.Map;
using Casebook.Game.Story;
using Xunit;

namespace Casebook.Game.Tests.Scenes.Map;

public sealed class MapSceneTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void EachChapterBuildsCleanlyWithItsSixLevelsBound(int chapterIndex)
    {
        using var world = new MapWorld();
        world.Host.Prefs.SetInt(ProgressKeys.PERSISTENT_CHAPTER_INDEX, chapterIndex);
        world.Open();

        Assert.Empty(world.Errors());
        var chapter = world.Map.m_chapterScrobs[chapterIndex];
        Assert.Equal(6, world.Map.m_levels.Length);
        for (int i = 0; i < 6; i++)
        {
            var card = world.Card(i);
            // The card at position i must stand for objective i of the stored chapter, so the
            // order matters as well as the set of levels.
            Assert.Equal(chapter.objectives[i].levelScrob!.GetLevelId(), card.m_levelId);
            Assert.Same(chapter, card.chapter);
        }
        // The way back is hidden on chapter 0 and shown on chapter 1.
        Assert.Equal(chapterIndex != 0, world.Map.m_previousChapterButton!.GameObject.ActiveSelf);
        Assert.Equal(chapter.chapterName.EN, world.Map.m_chapterTitle!.Value);
    }

    [Fact]
    public void AStoredChapterIndexBeyondTheChaptersIsLoggedAndTheMapStillOpens()
    {
        using var world = new MapWorld();
        world.Host.Prefs.SetInt(ProgressKeys.PERSISTENT_CHAPTER_INDEX, 9);
        world.Open();

        // The warning has to name the bad index, so the log tells which stored value was refused;
        // the map must still come up with its six cards.
        Assert.Contains(world.Host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("chapter index 9"));
        Assert.Equal(6, world.Map.m_levels.Length);
        Assert.Equal(MapSceneBuilder.SceneName, world.ActiveScene);
    }

    [Fact]
    public void AFreshChapterHasItsFirstCardPlayableAndTheOthersLocked()
    {
        using var world = new MapWorld().Open();

        var first = world.Card(0);
        Assert.True(first.m_levelButton!.GameObject.ActiveInHierarchy);
        Assert.False(first.m_lockIcon!.ActiveSelf);
        Assert.True(first.clueQuestionMark!.ActiveSelf);
        // Cards 1 to 5 must show the padlock and the blur and hide the play button, so a locked
        // level offers nothing to start it.
        for (int i = 1; i < 6; i++)
        {
            var card = world.Card(i);
            Assert.True(card.m_lockIcon!.ActiveSelf);
            Assert.True(card.m_blurObject!.ActiveSelf);
            Assert.False(card.m_levelButton!.GameObject.ActiveSelf);
        }
        // The test sets no language itself and expects the English name after the prefix.
        Assert.Equal("Go to: " + first.m_levelScrob!.levelName.EN, ObjectivesManager.Instance!.m_objectiveText!.Value);
    }

    [Fact]
    public void TappingAPlayableCardsPlayButtonLoadsItsLevel()
    {
        using var world = new MapWorld().SkipIntros().Open();
        var card = world.Card(0);

        world.Host.Tap(card.m_levelButton!.GameObject);
        // A level's id is also the name of its scene, which is why the two can be compared.
        world.Host.RunUntil(() => world.ActiveScene == card.m_levelId, 60, "the level scene");

        Assert.Equal(card.m_levelId, world.ActiveScene);
    }

    [Fact]
    public void FoundAndAnalysedCluesShowTheirSlotsAndButtons()
    {
        using var world = new MapWorld();
        var chapter = GameContent.Database.Get<LevelsProgressionScrob>("Default")!.m_chapters[0]!;
        string first = chapter.objectives[0].levelScrob!.GetLevelId(), second = chapter.objectives[1].levelScrob!.GetLevelId();
        // Progress keys end in the level's id. The first level is set as found and analysed, the
        // second as unlocked and found but not analysed, so the two cards show neighbouring stages
        // of the same path.
        world.Host.Prefs.SetInt("CLUE_FOUND_" + first, 1);
        world.Host.Prefs.SetInt("CLUE_ANALYZED_" + first, 1);
        world.Host.Prefs.SetInt("LEVEL_UNLOCKED_" + second, 1);
        world.Host.Prefs.SetInt("CLUE_FOUND_" + second, 1);
        world.Open();

        var analysed = world.Card(0);
        Assert.True(analysed.trialTimeModeButton!.ActiveSelf);
        Assert.True(analysed.m_clueButton!.GameObject.ActiveSelf);
        Assert.False(analysed.m_analyzeButton!.GameObject.ActiveSelf);
        var found = world.Card(1);
        Assert.True(found.m_analyzeButton!.GameObject.ActiveSelf);
        Assert.True(found.m_postit!.ActiveSelf);
        Assert.NotNull(found.clueImage!.Sprite);
        // Both indexes count from zero, chapter first: this is the clue of the second card in the
        // first chapter.
        Assert.Same(GameContent.Database.Get<LevelsClue>("Default")!.GetClue(0, 1), found.clueImage.Sprite);
        Assert.Equal(found.StarCost.ToString(), found.m_requireStarNumber!.Value);
        // The time-trial button came with the analysed clue on the first card; finding a clue
        // alone doesn't bring it.
        Assert.False(found.trialTimeModeButton!.ActiveSelf);
    }

    [Fact]
    public void AnAnalysisFliesTheStarsPlaysTheDialogueAndOpensTheNextPadlock()
    {
        using var world = new MapWorld();
        var chapter = GameContent.Database.Get<LevelsProgressionScrob>("Default")!.m_chapters[0]!;
        string first = chapter.objectives[0].levelScrob!.GetLevelId();
        world.Host.Prefs.SetInt("CLUE_FOUND_" + first, 1);
        // Enough to pay for the analysis, and different from the balance expected afterwards.
        world.Host.Prefs.SetInt("TOTAL_STARS", 50);
        world.SkipIntros().Open();
        var card = world.Card(0);
        // With mini games off on this card, the analysis can reach the next card without one being
        // played.
        card.m_gameModeConfig = new GameModeConfig { areMiniGamesEnabled = false };
        var dialogue = ClueFoundMenuDialogue.Instance!;

        world.Host.Tap(card.m_analyzeButton!.GameObject);
        // Skip the clue dialogue whenever it plays, until the next card has opened.
        var next = world.Card(1);
        // The condition also acts: whenever it is evaluated while the dialogue plays, it presses
        // Escape. Without that the run would have to sit through the dialogue within its limit of
        // 2400.
        world.Host.RunUntil(() =>
        {
            if (dialogue.IsPlaying) world.Host.TapKey(KeyCode.Escape);
            return next.m_levelButton!.GameObject.ActiveSelf;
        }, 60 * 40, "the next card to open");

        Assert.True(LevelUnlockedPersistentManager.Instance!.GetLevelUnlocked(next.m_levelId));
        // The price is taken exactly once: a cost of 10 would leave 40.
        Assert.Equal(50 - card.StarCost, world.Host.Prefs.GetInt("TOTAL_STARS"));
        // The animation counter ends at the cost, which shows one flight for each star paid.
        Assert.Equal(card.StarCost, card.starAnimIndex);
        Assert.False(next.m_lockIcon!.ActiveSelf);
        // The stars flew and the padlock's own animation reported its end: nothing fell back to a logged shortcut.
        Assert.Empty(world.Host.LogLines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message));
    }

    [Fact]
    public void AClueFoundInTheLastRunIsAnnouncedThenOfferedForAnalysis()
    {
        using var world = new MapWorld();
        // This key has no level id at its end, unlike the per-level ones: it marks a clue found in
        // the run just finished. With no level named, the test expects the first card's clue.
        world.Host.Prefs.SetInt("CLUE_FOUND", 1);
        world.SkipIntros().Open();
        var map = world.Map;
        var card = world.Card(0);

        Assert.True(map.clueFoundPanel!.ActiveSelf);
        Assert.Same(GameContent.Database.Get<LevelsClue>("Default")!.GetClue(0, 0), map.clueFoundSprite!.Sprite);
        // Takes the first button in the panel's hierarchy, so reordering the panel's buttons would
        // change what is tapped.
        world.Host.Tap(map.clueFoundPanel.GetComponentsInChildren<Button>()[0].GameObject);
        world.Host.Step(2);

        Assert.False(map.clueFoundPanel.ActiveSelf);
        // Closing the announcement must leave the card itself ready to be analysed.
        Assert.True(card.m_analyzeButton!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void AnAnalysisWithoutTheStarsShowsTheNotEnoughStarsPanelAndTheGearOpensTheSettings()
    {
        using var world = new MapWorld();
        var chapter = GameContent.Database.Get<LevelsProgressionScrob>("Default")!.m_chapters[0]!;
        // The clue is found but no stars are stored, so the price can't be met.
        world.Host.Prefs.SetInt("CLUE_FOUND_" + chapter.objectives[0].levelScrob!.GetLevelId(), 1);
        world.SkipIntros().Open();
        var ui = MenuUIManager.Instance!;

        world.Host.Tap(world.Card(0).m_analyzeButton!.GameObject);
        world.Host.Step(2);
        Assert.True(ui.notEnoughStarPanel!.ActiveSelf);
        world.Host.Tap(ui.notEnoughStarPanel.GetComponentsInChildren<Button>()[0].GameObject);
        world.Host.Step(2);
        Assert.False(ui.notEnoughStarPanel.ActiveSelf);
        // A refused analysis must leave the balance at zero and not push it below.
        Assert.Equal(0, world.Host.Prefs.GetInt("TOTAL_STARS"));

        world.Host.Tap("PauseButton");
        world.Host.Step(2);
        Assert.True(ui.settingsPanel!.ActiveSelf);
    }

    /// <summary>The card whose centre is nearest the strip's centre.</summary>
    private static int CardInView(MapWorld world)
    {
        var view = world.Map.scrollRect!.Viewport!;
        // Worked out in world space, because the viewport and the cards have different local
        // coordinates.
        float centre = view.TransformPoint(new System.Numerics.Vector3(view.Rect.Center, 0f)).X;
        // Picks the smallest distance between centres: with cards at 100, 400 and 700 and the view
        // at 420, the distances are 320, 20 and 280, so the answer is 1. On a tie the lower index
        // wins.
        return Enumerable.Range(0, 6).MinBy(i =>
        {
            var card = (RectTransform)world.Map.m_levels[i].Transform;
            return MathF.Abs(card.TransformPoint(new System.Numerics.Vector3(card.Rect.Center, 0f)).X - centre);
        });
    }

    [Fact]
    public void TheStripsArrowsMoveOneCardAtATimeAndDimAtTheEnds()
    {
        using var world = new MapWorld().SkipIntros().Open();
        var next = GameObject.Find("StripNextButton")!.GetComponent<Button>()!;
        var previous = GameObject.Find("StripPreviousButton")!.GetComponent<Button>()!;
        // The map opens at the left end of the strip, where there is nothing to go back to.
        Assert.False(previous.Interactable);
        int first = CardInView(world);

        world.Host.Tap(next.GameObject);
        // The slide takes time, so the position is read only after it has had 0.6 seconds to
        // finish.
        world.Host.StepSeconds(0.6f);
        Assert.Equal(first + 1, CardInView(world));
        Assert.True(previous.Interactable);

        // Eight taps are more than six cards need. The limit ends the loop if the arrow never
        // dims, and the assertion after it then fails.
        for (int i = 0; i < 8 && next.Interactable; i++)
        {
            world.Host.Tap(next.GameObject);
            world.Host.StepSeconds(0.6f);
        }
        Assert.False(next.Interactable);
        // A normalized position of 1 is the right end, compared to two decimals.
        Assert.Equal(1f, world.Map.scrollRect!.NormalizedPosition.X, 2);
        world.Host.Tap(previous.GameObject);
        world.Host.StepSeconds(0.6f);
        Assert.True(next.Interactable);
    }

    [Fact]
    public void CardsFadeAsTheySlideOutAtTheStripsEdgesAndNoneIsCut()
    {
        using var world = new MapWorld().SkipIntros().Open();
        var view = world.Map.scrollRect!.Viewport!;
        // Both ends, plus a point between them where cards are likely to straddle an edge.
        foreach (float at in new[] { 0f, 0.37f, 1f })
        {
            world.Map.scrollRect.NormalizedPosition = new System.Numerics.Vector2(at, 0.5f);
            // The position is set directly, so the fade needs frames to follow it.
            world.Host.Step(2);
            var bounds = view.Rect;
            foreach (var level in world.Map.m_levels)
            {
                var card = (RectTransform)level.Transform;
                // Card edges are brought into the viewport's own space, where they can be compared
                // with its rectangle.
                float left = view.InverseTransformPoint(card.TransformPoint(new System.Numerics.Vector3(card.Rect.XMin, 0f, 0f))).X;
                float right = view.InverseTransformPoint(card.TransformPoint(new System.Numerics.Vector3(card.Rect.XMax, 0f, 0f))).X;
                float alpha = level.GetComponent<CanvasGroup>()!.Alpha;
                // A card crossing an edge must be fully invisible, and one at least FADE_WIDTH
                // inside both edges fully opaque. With bounds of 0 to 1000, a card from -5 to 295
                // needs alpha 0. Cards in between are fading, so their alpha isn't checked.
                if (left < bounds.XMin || right > bounds.XMax) Assert.True(alpha == 0f, $"{level.Name} is cut at {at} but shows ({alpha})");
                else if (left - bounds.XMin >= StripEdgeFade.FADE_WIDTH && bounds.XMax - right >= StripEdgeFade.FADE_WIDTH) Assert.Equal(1f, alpha);
            }
            // At either end of the strip, its end card is whole.
            if (at == 0f) Assert.Equal(1f, world.Map.m_levels[0].GetComponent<CanvasGroup>()!.Alpha);
            // The fade must not dim the end card once the strip has reached its end, or it could
            // never be seen whole.
            if (at == 1f) Assert.Equal(1f, world.Map.m_levels[5].GetComponent<CanvasGroup>()!.Alpha);
        }
    }

    [Fact]
    public void TheMapsControlsStayInsideTheScreensSafeArea()
    {
        using var world = new MapWorld().SkipIntros().Open();
        var safe = GameObject.Find("SafeArea")!;
        Assert.NotNull(safe.GetComponent<Casebook.Game.Frontend.SafeAreaSetter>());
        // Starts at x 120 and is 1680 wide, so its right edge is at 1800, the limit used below.
        world.Host.Screen.SafeArea = new RectF(120f, 0f, 1680f, 1080f);
        world.Host.Step(2);
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        ((RectTransform)GameObject.Find("PauseButton")!.Transform).GetWorldCorners(corners);
        var cam = Camera.Main!;
        // The button's corner is turned into screen pixels, the unit the safe area is given in.
        float right = cam.WorldToScreenPoint(corners[2]).X;
        Assert.True(right <= 1800f + 0.5f, $"the gear reaches {right}, past the safe area's right edge 1800");
        // Being inside the limit could be chance; being a child of the safe area ties the button
        // to it.
        Assert.True(GameObject.Find("PauseButton")!.Transform.IsChildOf(safe.Transform));
    }
}
