/*
 * Follows the analysis of a found clue on the map, from the star cost to the dialogue, the next
 * card's padlock and the end of a chapter or of the game. FoundAt writes the saved progress, the
 * test opens the map and calls AnalyzeClue on a card, then steps the host's time to see each stage
 * arrive. The analysis is committed about half a second after a successful mini-game, which counts
 * as won at once when mini-games are off. Progress and configuration are set before Open, so the
 * map starts from them.
 */
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;
using Casebook.Game.Map;
using Casebook.Game.Progress;

namespace Casebook.Game.Tests.Map;

public class AnalysisTests
{
    /// <summary>
    /// Prepares a map whose frontier is the given level: every level up to and including it is
    /// unlocked, but only its own clue is found. Positions count from 0, so 5 is a chapter's sixth
    /// level. The map is not opened yet, which leaves the caller room to change content or
    /// settings; the caller disposes the result.
    /// </summary>
    private static MapWorld FoundAt(int chapter, int position, int balance, string lang = "en")
    {
        var w = new MapWorld(lang);
        w.Host.Prefs.SetInt(ProgressKeys.PERSISTENT_CHAPTER_INDEX, chapter);
        for (int i = 0; i <= position; i++) w.Flag("LEVEL_UNLOCKED_" + w.Level(chapter, i).name);
        w.Flag("CLUE_FOUND_" + w.Level(chapter, position).name);
        w.Balance = balance;
        return w;
    }

    [Fact]
    public void TooFewStarsShowTheNotEnoughStarsPanelAndSpendNothing()
    {
        using var w = FoundAt(0, 0, balance: 1);
        w.Open();
        w.Card(0).AnalyzeClue();
        // A full second is well past the half second a paid analysis takes, so stars spent late
        // would show up too.
        w.Host.StepSeconds(1f);
        Assert.True(w.Panels.notEnoughStarPanel!.ActiveSelf);
        Assert.Equal(1, w.Balance);
        Assert.False(w.IsSet("CLUE_ANALYZED_" + w.Level(0, 0).name));
        // The objective names the shortfall: the analysis costs 2 and the balance is 1.
        Assert.Equal("Get 1 star", w.Objectives.getCurrentObjective());
    }

    [Fact]
    public void WithMiniGamesOffAnAnalysisRunsItsWholeSequence()
    {
        using var w = FoundAt(0, 0, balance: 3);
        // Subscribed before Open so that the handler runs when the scene loads. The animator
        // starts disabled, which makes its enabling further down a visible sign that the padlock
        // has begun to open.
        w.Host.Scenes.SceneLoaded += _ =>
        {
            var padlock = w.Card(1).m_lockIcon!;
            padlock.AddComponent<Animator>().Enabled = false;
        };
        w.Open();
        var card = w.Card(0);
        Assert.Equal("Analyze the clue", w.Objectives.getCurrentObjective());
        card.AnalyzeClue();
        Assert.True(w.IsSet(ProgressKeys.IS_MINI_GAME_SUCCEED));
        // The two waits of 0.45 s and 0.1 s bracket the half second: nothing is saved before it,
        // and just after it the success flag is consumed, 2 of the 3 stars are gone and the next
        // level is unlocked.
        w.Host.StepSeconds(0.45f);
        Assert.False(w.IsSet("CLUE_ANALYZED_" + w.Level(0, 0).name));

        w.Host.StepSeconds(0.1f);
        Assert.False(w.IsSet(ProgressKeys.IS_MINI_GAME_SUCCEED));
        Assert.Equal(1, w.Balance);
        Assert.Equal("1", w.Map.m_totalStarsText!.Value);
        Assert.True(w.IsSet("CLUE_ANALYZED_" + w.Level(0, 0).name));
        Assert.True(w.IsSet("LEVEL_UNLOCKED_" + w.Level(0, 1).name));
        Assert.True(card.m_clueButton!.GameObject.ActiveSelf);

        w.Host.RunUntil(() => w.Story.Dialogues.Count == 1, 120, "clue dialogue");
        Assert.Equal((w.Level(0, 0).name, DIALOGUE_TYPE.ClueDialogue), (w.Story.Dialogues[0].Level, w.Story.Dialogues[0].Type));
        Assert.False(card.m_analyzeButton!.GameObject.ActiveSelf);
        Assert.True(card.trialTimeModeButton!.ActiveSelf);

        // The strip eases to card 1 in one second, then its padlock plays until the animation reports its end.
        var padlockAnimator = w.Card(1).m_lockIcon!.GetComponent<Animator>()!;
        w.Host.RunUntil(() => padlockAnimator.Enabled, 90, "padlock opening");
        // Card 1's centre is at 600, so a view 1000 wide starts at 100, out of the 1400 that 2400
        // of content leaves to scroll.
        Assert.Equal(100f / 1400f, w.Map.scrollRect!.HorizontalNormalizedPosition, 3);
        Assert.True(w.Card(1).m_lockIcon!.ActiveSelf);
        // The test reports the end of the animation itself; until this call the padlock stays on
        // the card.
        w.Card(1).m_lockIcon!.GetComponent<PadlockEvent>()!.SetUnlocked();
        w.Host.Step(2);
        Assert.False(w.Card(1).m_lockIcon!.ActiveSelf);
        Assert.True(w.Card(1).m_levelButton!.GameObject.ActiveSelf);
        Assert.True(w.Panels.m_vfxEnd!.ActiveSelf);
        Assert.Equal("Go to: Place 1.2", w.Objectives.getCurrentObjective());
    }

    [Fact]
    public void ACostOfThreeSpawnsThreeStarsApartAndTheDialogueWaitsForTheLast()
    {
        using var w = FoundAt(0, 0, balance: 3);
        // The cost is raised before the map opens, and it equals the balance, so the analysis ends
        // at exactly 0 stars.
        w.Level(0, 0).numberOfStarsToAnalyse = 3;
        w.Open();
        var card = w.Card(0);
        card.AnalyzeClue();
        var arrivals = new List<float>();
        int seen = 0;
        float? dialogueAt = null;
        // Stepping one frame at a time gives each arrival its own timestamp. Two stars landing in
        // the same frame would be recorded once, so the count of 3 also shows that they land
        // apart.
        for (int frame = 0; frame < 180; frame++)
        {
            w.Host.Step();
            if (card.starAnimIndex != seen)
            {
                seen = card.starAnimIndex;
                arrivals.Add(Time.TimeSinceStart);
            }
            if (dialogueAt is null && w.Story.Dialogues.Count > 0) dialogueAt = w.Story.Dialogues[0].At;
        }
        Assert.Equal(3, arrivals.Count);
        Assert.InRange(arrivals[1] - arrivals[0], 0.33f, 0.39f);
        Assert.InRange(arrivals[2] - arrivals[1], 0.33f, 0.39f);
        Assert.NotNull(dialogueAt);
        Assert.True(dialogueAt >= arrivals[2]);
        Assert.Equal(0, w.Balance);
        Assert.DoesNotContain(w.Host.Scenes.FindObjectsOfType<StarAnim>(), s => s.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheSixthLevelEnablesTheNextChapterWithoutScrollingOrUnlocking()
    {
        using var w = FoundAt(0, 5, balance: 2);
        w.Open();
        Assert.False(w.Map.m_nextChapterButton!.Interactable);
        // Taken before the analysis, because this card has no following card to scroll to and the
        // strip must end exactly where it began.
        float scrolled = w.Map.scrollRect!.HorizontalNormalizedPosition;
        w.Card(5).AnalyzeClue();
        w.Host.StepSeconds(0.6f);
        Assert.True(w.Map.m_nextChapterButton.Interactable);
        Assert.Equal("Go to chapter 2", w.Objectives.getCurrentObjective());
        // Analysing the sixth clue only enables the button; the next chapter's first level is not
        // unlocked by it.
        Assert.False(w.IsSet("LEVEL_UNLOCKED_" + w.Level(1, 0).name));
        w.Host.StepSeconds(2f);
        Assert.Single(w.Story.Dialogues);
        Assert.Equal(scrolled, w.Map.scrollRect.HorizontalNormalizedPosition);
        Assert.False(w.IsSet(ProgressKeys.GAME_FINISHED));
    }

    [Fact]
    public void TheGamesLastClueFinishesTheGameAndItsClueButtonOpensTheEpilogue()
    {
        using var w = FoundAt(1, 5, balance: 2);
        w.Open();
        var card = w.Card(5);
        card.AnalyzeClue();
        w.Host.StepSeconds(0.6f);
        Assert.True(w.IsSet(ProgressKeys.GAME_FINISHED));
        Assert.Equal(string.Empty, w.Objectives.getCurrentObjective());

        card.OnClueButtonPressed();
        Assert.True(w.Panels.epiloguePanel!.ActiveSelf);
        Assert.Equal(1, w.Story.Epilogues);
    }

    [Fact]
    public void TheClueButtonOfAnOrdinaryLevelReplaysItsDialogue()
    {
        using var w = FoundAt(0, 1, balance: 0);
        w.Flag("CLUE_ANALYZED_" + w.Level(0, 1).name);
        w.Open();
        // Pressed twice to show that the replay is not used up; with a balance of 0 it also costs
        // no stars.
        w.Card(1).OnClueButtonPressed();
        w.Card(1).OnClueButtonPressed();
        Assert.Equal(2, w.Story.Dialogues.Count);
        Assert.Equal(0, w.Story.Epilogues);
    }

    [Fact]
    public void WithMiniGamesOnTheCompletionEventFinishesTheWaitingCard()
    {
        using var w = FoundAt(0, 0, balance: 2);
        w.Config.areMiniGamesEnabled = true;
        w.Open();
        w.Card(0).AnalyzeClue();
        // Twice the usual half second passes without an analysis, so the card really is waiting
        // for the event and not merely late.
        w.Host.StepSeconds(1f);
        Assert.False(w.IsSet("CLUE_ANALYZED_" + w.Level(0, 0).name));
        Assert.Contains(w.Host.LogLines, l => l.Message.Contains("no mini-game screens"));

        EventManager.Instance!.TriggerOnMiniCompleted();
        // Read through card 3 although card 0 is waiting: the success flag is shared between the
        // cards, not kept by the one that asked for it.
        Assert.True(w.Card(3).isMiniGameSucceed.Get());
        w.Host.StepSeconds(0.6f);
        Assert.True(w.IsSet("CLUE_ANALYZED_" + w.Level(0, 0).name));
        Assert.Equal(0, w.Balance);
    }
}
