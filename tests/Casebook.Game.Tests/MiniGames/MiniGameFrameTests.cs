/*
 * Walks the frame around a mini-game from a map card to its end: Analyse opens the anticipation
 * screen, Play moves on to the board, and a win, a close or a raised answer follows. The tests
 * then read which screens are active, which music plays, the star balance and what was recorded.
 * Much of this is spread over frames, so the host has to be stepped before the checks.
 * EventManager's events are static and levels are shared objects, so the test that subscribes a
 * spy and lets a level be rewritten puts both back.
 */
using Casebook.Engine;
using Casebook.Game.Settings;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;
using Casebook.Game.MiniGames;
using Xunit;

namespace Casebook.Game.Tests.MiniGames;

public sealed class MiniGameFrameTests
{
    /// <summary>
    /// The first six rows expect the kind's own instruction in the language given. The last two
    /// cast 7, which has no instruction, so the text already in the titles must survive.
    /// </summary>
    [Theory]
    [InlineData(MiniGameType.PairGame, "en", "Match pairs")]
    [InlineData(MiniGameType.PairGame, "fr", "Associe les paires")]
    [InlineData(MiniGameType.DragAndDropPuzzleGame, "fr", "Assemble l’indice")]
    [InlineData(MiniGameType.ObjectStackGame, "en", "Move the objects to find the clue")]
    [InlineData(MiniGameType.RotatePuzzleGame, "fr", "Tape les pièces pour les tourner")]
    [InlineData(MiniGameType.PairGame, "WOLOF", "Boole yu niroo yi")]
    [InlineData((MiniGameType)7, "WOLOF", "authored")]
    [InlineData((MiniGameType)7, "en", "authored")]
    public void BothTitlesReadTheKindsInstructionInItsLanguageAndKeepTheirTextOtherwise(MiniGameType kind, string lang, string expected)
    {
        using var w = new FrameWorld(lang);
        var ui = w.Ui;
        // Both titles start with a marker text, so a title left alone can be told from one that
        // was blanked or replaced.
        ui.m_anticipationTitleTMP!.Value = "authored";
        ui.m_inGameTitleTMP!.Value = "authored";
        // The level carries no game settings, because the frame needs only its kind and star count
        // here. The count 3 must come back as the text "3".
        ui.SetLevelScrob(new LevelScrob { name = "Probe", selectedMiniGame = kind, numberOfStarsToAnalyse = 3 });
        ui.SetupMiniGameUIs();
        Assert.Equal(expected, ui.m_anticipationTitleTMP.Value);
        Assert.Equal(expected, ui.m_inGameTitleTMP.Value);
        Assert.Equal("3", ui.m_anticipationStarToAnalyzeCountTMP!.Value);
        Assert.Equal("20", ui.m_energyTMP!.Value);
        Assert.Equal(20f, ui.m_energySlider!.Value);
    }

    [Fact]
    public void AFirstAnalysisGoesThroughTheBoardAndATapStormWinsSpendsAndRecordsOnce()
    {
        // The final balance is compared with 5 minus the level's own star cost, so for any cost
        // above zero a second spend would show as a lower number.
        using var w = new FrameWorld(balance: 5);
        var level = w.Map.Card(0).m_levelScrob!;
        w.Analyse(0);
        Assert.True(w.Ui.m_anticipationScreen!.ActiveSelf);
        Assert.Same(level.levelClueSprite, w.Ui.m_anticipationClueImage!.Sprite);
        Assert.Same(level.cover, w.Ui.m_anticipationLevelCoverImage!.Sprite);

        // The play button is pressed twenty times, yet Setups must read 1: repeated presses may
        // not set the board up again.
        w.Play(taps: 20);
        var board = w.BoardOf(0);
        Assert.Equal(1, board.Setups);
        Assert.True(w.Ui.m_inGameScreen!.ActiveSelf);
        Assert.False(w.Ui.m_anticipationScreen.ActiveSelf);
        Assert.True(w.Ui.m_isInGame);
        Assert.True(w.Playing(level.levelMusicName));

        // Ten frames with fifty wins in each make 500 calls, which covers repeats inside one frame
        // as well as repeats in later frames. RightAnswers must still end at 1.
        for (int frame = 0; frame < 10; frame++)
        {
            for (int tap = 0; tap < 50; tap++) board.Win();
            w.Host.Step();
        }
        Assert.False(w.Ui.m_isInGame);
        // The extra 0.2 s puts the check just past the delay before the pop-up. Completions is
        // still 0 then, because the win is recorded only once the player moves on from the pop-up.
        w.Host.StepSeconds(MiniGameController.PUZZLE_TRANSITION_DELAY + 0.2f);
        Assert.True(w.Ui.m_winPopUpScreen!.ActiveSelf);
        Assert.Equal(0, w.Completions);
        // The end of the game is reported in three ways per frame, by the button, the frame and
        // the menu, thirty times over, and just one completion may result. The button is tapped
        // only while visible, since it goes away with its pop-up.
        for (int tap = 0; tap < 30; tap++)
        {
            if (w.Continue.ActiveInHierarchy) w.Host.Tap(w.Continue);
            w.Ui.SetMiniGamePlayed();
            w.Menu.SetMiniGamePlayed(null);
            w.Host.Step();
        }
        w.Host.StepSeconds(1f);

        Assert.Equal(1, w.RightAnswers);
        Assert.Equal(1, w.Completions);
        Assert.Equal(5 - level.numberOfStarsToAnalyse, w.Balance);
        Assert.True(w.Analysed(0));
        Assert.False(w.Ui.m_inGameScreen.ActiveSelf);
        Assert.False(board.GameObject.ActiveSelf);
        Assert.False(w.Playing(level.levelMusicName));
        Assert.Empty(w.Errors());
    }

    [Fact]
    public void AReplayRaisesRetryAndItsWinSpendsAndRecordsNothing()
    {
        using var w = new FrameWorld(balance: 4);
        // Written before Analyse, so the level already counts as analysed when the board opens.
        // That turns the launch into a retry, and the win must leave the balance at 4.
        w.Host.Prefs.SetInt("CLUE_ANALYZED_" + w.LevelId(0), 1);
        w.Analyse(0);
        w.Play();
        var board = w.BoardOf(0);
        Assert.Equal((1, 1), (w.Retries, board.Setups));
        board.Win();
        w.Host.StepSeconds(2f);
        w.Host.Tap(w.Continue);
        w.Host.StepSeconds(1f);
        Assert.Equal(0, w.Completions);
        Assert.Equal(4, w.Balance);
    }

    [Fact]
    public void RandomModeWritesTheDrawnKindIntoTheLevelBeforeTheEventSoTheShownBoardAcceptsIt()
    {
        using var w = new FrameWorld(random: true);
        var seen = new HashSet<MiniGameType>();
        // Holds the kind the level had at the moment the event fired. If the draw were written
        // after the event, this would be the kind from the launch before and would not match the
        // shown board.
        MiniGameType? atEvent = null;
        Action<LevelScrob> spy = l => atEvent = l.selectedMiniGame;
        EventManager.onMiniGameAnalyze += spy;
        var level = w.Map.Card(0).m_levelScrob!;
        // The draws overwrite this field on the level itself, so the authored kind is kept and put
        // back in the finally block, where the spy is also removed from the static event.
        var authored = level.selectedMiniGame;
        try
        {
            // Twelve launches give the draw room to vary; a draw stuck on one kind would leave a
            // single entry in the set and fail the count check below.
            for (int launch = 0; launch < 12; launch++)
            {
                w.Analyse(0);
                w.Play();
                // Single throws unless exactly one board is active, so this also proves that the
                // board of the launch before was hidden.
                var shown = w.Boards.Single(b => b.GameObject.ActiveSelf);
                Assert.Equal(shown.kind, atEvent);
                seen.Add(shown.kind);
                w.Host.Tap(w.Close);
                w.Host.Step();
            }
        }
        finally
        {
            EventManager.onMiniGameAnalyze -= spy;
            level.selectedMiniGame = authored;
        }
        Assert.True(seen.Count > 1);
        Assert.DoesNotContain(w.Errors(), e => e.Contains("is not set to MiniGameType"));
    }

    [Fact]
    public void ClosingMidwayRestoresTheChapterMusicResetsTheHandAndTheReopenedBoardCanStillBeWon()
    {
        using var w = new FrameWorld(balance: 5);
        var level = w.Map.Card(0).m_levelScrob!;
        w.Analyse(0);
        w.Play();
        var hand = w.Hand;
        // The hand is put into a half-shown state by hand: visible, at double size, set up and
        // barred from showing. These values are the opposite of what is expected after closing, so
        // each check proves a real reset.
        hand.m_indicator!.SetActive(true);
        hand.m_indicator.Transform.LocalScale = new System.Numerics.Vector3(2f, 2f, 1f);
        hand.m_hasBeenSetup = true;
        hand.m_canShowIndication = false;

        w.Host.Tap(w.Close);
        w.Host.Step();
        Assert.False(w.Ui.m_inGameScreen!.ActiveSelf);
        Assert.False(w.BoardOf(0).GameObject.ActiveSelf);
        Assert.False(hand.m_indicator.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.One, hand.m_indicator.Transform.LocalScale);
        Assert.True(hand.m_canShowIndication);
        Assert.False(hand.m_hasBeenSetup);
        Assert.False(w.Playing(level.levelMusicName));
        Assert.True(w.Playing(w.Map.Map.m_chapterScrobs[0].musicName));
        // A further second passes so that a completion arriving late, after the close, would be
        // caught too.
        w.Host.StepSeconds(1f);
        Assert.Equal((0, false, 5), (w.Completions, w.Analysed(0), w.Balance));

        w.Analyse(0);
        w.Play();
        var board = w.BoardOf(0);
        // The count of 2 shows that reopening sets the same board up afresh instead of resuming
        // it.
        Assert.Equal(2, board.Setups);
        board.Win();
        w.Host.StepSeconds(2f);
        w.Host.Tap(w.Continue);
        w.Host.StepSeconds(1f);
        Assert.Equal((1, true), (w.Completions, w.Analysed(0)));
    }

    [Fact]
    public void AWaitLeftByAnAnalysisClosedOnOneCardDoesNotTakeAnotherCardsWin()
    {
        using var w = new FrameWorld(balance: 10, cluesFound: [0, 1]);
        w.Analyse(0);
        // Card 0 is closed on the anticipation screen, before its board starts, so its analysis is
        // begun but never played. The win on card 1 must then be credited to card 1 alone.
        w.Host.Tap(w.Ui.m_anticipationScreen!.Transform.Find("Card/CloseButton")!.GameObject);
        w.Host.Step();
        w.Analyse(1);
        w.Play();
        w.BoardOf(1).Win();
        w.Host.StepSeconds(2f);
        w.Host.Tap(w.Continue);
        w.Host.StepSeconds(1f);
        Assert.True(w.Analysed(1));
        Assert.False(w.Analysed(0));
    }

    // Missing settings of a real kind are the board's to name (its own tests); the frame names a kind no board answers, once.
    [Fact]
    public void AKindOutsideTheFourWritesOneLineNamingLevelAndFieldAndTheScreenClosesWithNothingRecorded()
    {
        const MiniGameType kind = (MiniGameType)7;
        using var w = new FrameWorld(balance: 5);
        var card = w.Map.Card(0);
        var real = card.m_levelScrob!;
        card.m_levelScrob = new LevelScrob { name = real.name, selectedMiniGame = kind, numberOfStarsToAnalyse = 1, levelMusicName = real.levelMusicName };
        w.Analyse(0);
        w.Play();
        // The predicate lets unrelated errors pass, but exactly one line may name both the level
        // and the field.
        Assert.Single(w.Errors(), e => e.Contains("Level " + real.name) && e.Contains("selectedMiniGame 7 is not a mini-game kind"));
        w.Host.Tap(w.Close);
        w.Host.StepSeconds(1f);
        Assert.False(w.Ui.m_inGameScreen!.ActiveSelf);
        Assert.Equal((0, false, 5), (w.Completions, w.Analysed(0), w.Balance));
    }

    [Fact]
    public void AWrongAnswerFadesItsPictureFromItsOwnOpacityOverASecondThenHidesIt()
    {
        using var w = new FrameWorld();
        w.Analyse(0);
        w.Play();
        var feedback = w.Ui.m_inGameScreen!.GetComponent<AnswerFeedbackPanelManager>()!;
        var image = feedback.m_invalidImage!;
        // The picture's opacity is read before the answer because the fade starts from it and not
        // from 1. With an opacity of 0.8, for example, half a second later it must lie between
        // 0.36 and 0.44.
        float authored = image.Color.A;
        EventManager.Instance!.TriggerOnAnswerGiven(false);
        Assert.True(image.GameObject.ActiveSelf);
        w.Host.StepSeconds(0.5f);
        Assert.InRange(image.Color.A, authored * 0.45f, authored * 0.55f);
        // 0.5 s and 0.6 s add up to 1.1 s, just past the one-second fade, when the picture must be
        // hidden.
        w.Host.StepSeconds(0.6f);
        Assert.False(image.GameObject.ActiveSelf);
        Assert.False(feedback.m_validImage!.GameObject.ActiveSelf);
    }

    /// <summary>Right and wrong answers carry a tick or a cross over their tint while shape feedback is on, and only the tint when it is off.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAnswersShapeShowsWithItsTintWhileShapeFeedbackIsOn(bool shapes)
    {
        using var w = new FrameWorld();
        AccessibilitySettings.SetShapeFeedbackOn(shapes);
        w.Analyse(0);
        w.Play();
        var feedback = w.Ui.m_inGameScreen!.GetComponent<AnswerFeedbackPanelManager>()!;
        // Both answers are raised with no step between them, so the two pictures are up together
        // and one answer may not hide the other's.
        EventManager.Instance!.TriggerOnAnswerGiven(false);
        EventManager.Instance.TriggerOnAnswerGiven(true);
        Assert.True(feedback.m_invalidImage!.GameObject.ActiveSelf && feedback.m_validImage!.GameObject.ActiveSelf);
        Assert.Equal(shapes, feedback.m_invalidShape!.GameObject.ActiveInHierarchy);
        Assert.Equal(shapes, feedback.m_validShape!.GameObject.ActiveInHierarchy);
        // The tick and the cross must be different pictures, or the shapes would add nothing to
        // the tint.
        Assert.NotSame(feedback.m_validShape.Sprite, feedback.m_invalidShape.Sprite);
        w.Host.StepSeconds(AnswerFeedbackPanelManager.FADEOUT_DELAY + 0.1f);
        Assert.False(feedback.m_invalidShape.GameObject.ActiveInHierarchy);
    }
}
