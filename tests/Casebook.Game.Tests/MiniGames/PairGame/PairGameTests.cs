/*
 * Plays the pair game in its stand-alone scene, on levels built in code by Level and opened
 * through MiniGameWorld. Flip, Mismatch and PlayAllPairs are the moves the tests are made of, and
 * the first open card of a pair is held in the static PendingCard. A match raises a right answer
 * and disables both cards, while a wrong pair locks the whole board through m_canPlay until both
 * have turned back. Waits are taken from the controller's constants, so they follow when those
 * timings change.
 */
using Casebook.Engine;
using Casebook.Game.Settings;
using Casebook.Game.Content;
using Casebook.Game.MiniGames;
using Casebook.Game.Scenes.MiniGames;

namespace Casebook.Game.Tests.MiniGames.PairGame;

public class PairGameTests
{
    /// <summary>
    /// The clue adds one pair to the listed faces: 3 easy faces make 4 pairs, 5 medium make 6 and 7
    /// hard make 8. Only the easy count can be varied, for the tests of a list of the wrong length.
    /// </summary>
    private static LevelScrob Level(DifficultyMode difficulty = DifficultyMode.EASY, int easy = 3, MiniGameType kind = MiniGameType.PairGame) => new()
    {
        name = "9-9-Test",
        levelClueSprite = MiniGameWorld.Picture("clue"),
        selectedMiniGame = kind,
        pairGameSettings = new Casebook.Game.Content.PairGame
        {
            name = "9-9-Test",
            m_difficulty = difficulty,
            m_spritesEasy = MiniGameWorld.Pictures("easy", easy),
            m_spritesMedium = MiniGameWorld.Pictures("medium", 5),
            m_spritesHard = MiniGameWorld.Pictures("hard", 7),
        },
    };

    private static MiniGameWorld Open(LevelScrob level) => new(PairGameBuilder.SceneName, PairGameBuilder.Build, level);

    private static PairGameController Game(MiniGameWorld w) => w.Root.GetComponent<PairGameController>()!;

    private static List<ImagePairToFindV2> Cards(MiniGameWorld w) => Game(w).m_imageToFindList;

    /// <summary>
    /// Waits slightly longer than the turn takes, so the card is fully open before the next move.
    /// </summary>
    private static void Flip(MiniGameWorld w, ImagePairToFindV2 card)
    {
        w.Host.Tap(card.GameObject);
        w.Host.StepSeconds(PairGameController.CARD_TURN_TIME + 0.05f);
    }

    /// <summary>
    /// Only enabled cards are considered, which passes over matched pairs. At least two different
    /// faces must be left, or First throws.
    /// </summary>
    private static (ImagePairToFindV2, ImagePairToFindV2) Mismatch(MiniGameWorld w)
    {
        var cards = Cards(w).Where(c => c.IsEnabled).ToList();
        return (cards[0], cards.First(c => c.FaceName != cards[0].FaceName));
    }

    /// <summary>
    /// Expects no card to be pending, so that the first card of a group opens a try and the last
    /// one closes it.
    /// </summary>
    private static void PlayAllPairs(MiniGameWorld w)
    {
        // ToList fixes the groups before the first flip, since flipping changes which cards are
        // enabled.
        foreach (var pair in Cards(w).Where(c => c.IsEnabled).GroupBy(c => c.FaceName).ToList())
        {
            Flip(w, pair.First());
            Flip(w, pair.Last());
        }
    }

    /// <summary>
    /// Four columns hold 8, 12 and 16 cards in 2, 3 and 4 rows.
    /// </summary>
    [Theory]
    [InlineData(DifficultyMode.EASY, 8, 2)]
    [InlineData(DifficultyMode.MEDIUM, 12, 3)]
    [InlineData(DifficultyMode.HARD, 16, 4)]
    public void EachDifficultyFillsFourColumnsWithSquareCardsAndTheCluePair(DifficultyMode difficulty, int cards, int rows)
    {
        using var w = Open(Level(difficulty));
        // Lets the layout place the cards before their positions are read.
        w.Host.Step(2);
        var all = Cards(w);
        Assert.Equal(cards, all.Count);
        Assert.All(all.GroupBy(c => c.FaceName), g => Assert.Equal(2, g.Count()));
        Assert.Equal(2, all.Count(c => c.FaceName == "gen:clue"));
        // Positions are rounded to whole units, so tiny float differences do not count as extra
        // rows or columns.
        Assert.Equal(rows, all.Select(c => MathF.Round(c.Transform.Position.Y)).Distinct().Count());
        Assert.Equal(4, all.Select(c => MathF.Round(c.Transform.Position.X)).Distinct().Count());
        var cell = Game(w).m_imagesContainer!.CellSize;
        Assert.Equal(cell.X, cell.Y);
        Assert.All(all, c => Assert.False(c.m_frontImage!.GameObject.ActiveSelf));
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void TheLastPairCheersOnceAndThePopUpFollowsOneAndAHalfSecondsLater()
    {
        using var w = Open(Level());
        PlayAllPairs(w);
        Assert.True(Game(w).m_isWon);
        Assert.Equal(4, Game(w).m_pairFound);
        // Four pairs give four right answers; the win itself must not add a fifth.
        Assert.Equal(new[] { true, true, true, true }, w.Answers);
        Assert.All(Cards(w), c => Assert.False(c.IsEnabled));
        Assert.All(Cards(w), c => Assert.True(c.m_isCardFacedUp));
        Assert.False(w.PopUp.ActiveSelf);
        // The last Flip has already waited a little past the card's turn, so these two waits fall
        // on either side of the moment the pop-up appears.
        w.Host.StepSeconds(MiniGameController.PUZZLE_TRANSITION_DELAY - 0.2f);
        Assert.False(w.PopUp.ActiveSelf);
        w.Host.StepSeconds(0.2f);
        Assert.True(w.PopUp.ActiveSelf);
        Assert.False(MiniGameUIManager.IsInGameNow);
    }

    [Fact]
    public void AWrongPairLocksEveryCardForSevenTenthsOfASecondThenOnlyUnmatchedCardsOpen()
    {
        using var w = Open(Level());
        // One pair is matched first, so the end of the test can tell cards that stay disabled from
        // cards that were only locked.
        var pair = Cards(w).GroupBy(c => c.FaceName).First().ToList();
        Flip(w, pair[0]);
        Flip(w, pair[1]);
        var (a, b) = Mismatch(w);
        Flip(w, a);
        // A plain tap is used because Flip would run on into the lock; RunUntil stops as soon as
        // the wrong answer is raised.
        w.Host.Tap(b.GameObject);
        w.Host.RunUntil(() => w.Wrongs == 1, 60, "wrong answer");
        // The matched pair and the wrong pair make two tries.
        Assert.Equal(2, Game(w).m_numberTries);
        var other = Cards(w).First(c => c != a && c != b && !pair.Contains(c));
        // Goes through the lock in steps of 0.05 s and stops just short of its end. SelectImage is
        // called directly, so the lock must hold even for a choice that does not come through a
        // tap.
        for (float t = 0f; t < PairGameController.BAD_MATCH_TIME + PairGameController.CARD_TURN_TIME - 0.05f; t += 0.05f)
        {
            Assert.All(Cards(w), c => Assert.False(c.IsEnabled));
            other.SelectImage();
            w.Host.StepSeconds(0.05f);
        }
        Assert.Null(PairGameController.PendingCard);
        w.Host.StepSeconds(0.1f);
        Assert.True(Game(w).m_canPlay);
        Assert.False(a.m_isCardFacedUp);
        Assert.False(b.m_isCardFacedUp);
        Assert.All(pair, c => Assert.False(c.IsEnabled));
        Assert.All(Cards(w).Except(pair), c => Assert.True(c.IsEnabled));
        Flip(w, other);
        Assert.Same(other, PairGameController.PendingCard);
    }

    [Fact]
    public void TappingThePendingCardAgainDoesNothing()
    {
        using var w = Open(Level());
        var card = Cards(w)[0];
        Flip(w, card);
        Flip(w, card);
        Assert.Same(card, PairGameController.PendingCard);
        // A try is counted when a second card closes it, so tapping the open card again leaves the
        // count at 0.
        Assert.Equal(0, Game(w).m_numberTries);
        Assert.True(card.m_isCardFacedUp);
    }

    [Fact]
    public void TheIdleHandPointsAtThePendingCardsPartnerAndHidesAtTheNextTap()
    {
        using var w = Open(Level());
        var card = Cards(w)[0];
        Flip(w, card);
        w.Host.StepSeconds(new GameModeConfig().pairGameShowIndicationThreshold + 0.1f);
        var hand = w.Hand.m_indicator!;
        Assert.True(hand.ActiveSelf);
        // Single relies on a face being on exactly two cards, which leaves one partner.
        var partner = Cards(w).Single(c => c != card && c.FaceName == card.FaceName);
        Assert.Equal(partner.Transform.Position.X, hand.Transform.Position.X, 1);
        Flip(w, partner);
        Assert.False(hand.ActiveSelf);
    }

    [Fact]
    public void ATapStormOverFlipsTurnBacksAndTheWinNeverLocksTheBoardNorWinsTwice()
    {
        using var w = Open(Level(DifficultyMode.MEDIUM));
        // Frames of 1/600 s let taps land in the middle of turns and turn-backs, and the fixed
        // seed repeats the same run of cards.
        w.Host.FrameSeconds = 1f / 600f;
        var random = new Random(7);
        for (int i = 0; i < 600; i++)
        {
            var cards = Cards(w);
            w.Host.Tap(cards[random.Next(cards.Count)].GameObject);
            cards[random.Next(cards.Count)].SelectImage();
        }
        w.Host.FrameSeconds = 1f / 60f;
        w.Host.StepSeconds(1f);
        Assert.True(Game(w).m_canPlay);
        // The storm may end with one card open. Its partner is flipped first, because PlayAllPairs
        // needs to start with none pending.
        if (PairGameController.PendingCard is { } pending)
            Flip(w, Cards(w).First(c => c.IsEnabled && c.FaceName == pending.FaceName));
        PlayAllPairs(w);
        Assert.True(Game(w).m_isWon);
        // Taken after the win, so that any right answer raised by the second storm shows as a
        // difference.
        int rightsAtWin = w.Rights;
        w.Host.FrameSeconds = 1f / 600f;
        for (int i = 0; i < 900; i++)
        {
            // The remainder by 12 goes round all twelve cards of the medium board.
            w.Host.Tap(Cards(w)[i % 12].GameObject);
            Game(w).OnGameWon();
        }
        Assert.Equal(6, Game(w).m_pairFound);
        Assert.Equal(rightsAtWin, w.Rights);
        Assert.True(w.PopUp.ActiveSelf);
    }

    [Fact]
    public void OpeningTheBoardAgainMidTurnBackGivesAFreshPlayableBoard()
    {
        using var w = Open(Level());
        var (a, b) = Mismatch(w);
        Flip(w, a);
        Flip(w, b);
        Assert.False(Game(w).m_canPlay);
        // The same level is opened again while the lock from the wrong pair is still on, so
        // nothing of that turn-back may reach the new board.
        Game(w).InitMiniGame(Game(w).m_levelScrob!);
        w.Host.Step(2);
        Assert.True(Game(w).m_canPlay);
        Assert.Null(PairGameController.PendingCard);
        Assert.Empty(Game(w).m_liste);
        // Eight children, and not sixteen, show that the old cards were removed before the new
        // ones were counted.
        Assert.Equal(8, Game(w).m_imagesContainer!.Transform.ChildCount);
        PlayAllPairs(w);
        Assert.True(Game(w).m_isWon);
    }

    [Fact]
    public void LeavingTheStandAloneBoardMidGameEndsThePlay()
    {
        using var w = Open(Level());
        Assert.True(MiniGameUIManager.IsInGameNow);
        // An empty scene is enough, since loading it takes the board away. IsInGameNow is static
        // and would otherwise stay true after its board is gone.
        w.Host.Scenes.Register("Elsewhere", _ => { });
        w.Host.Load("Elsewhere");
        Assert.False(MiniGameUIManager.IsInGameNow);
    }

    [Fact]
    public void ALevelOfAnotherKindWritesTheTypeLineAndLaysNoCards()
    {
        using var w = Open(Level(kind: MiniGameType.ObjectStackGame));
        Assert.Empty(Cards(w));
        Assert.Single(w.Errors, l => l.Message == "LevelScrob, named 9-9-Test, is not set to MiniGameType.PairGame");
    }

    [Fact]
    public void AFaceListOfTheWrongLengthIsNamedOnceAndTheBoardStaysWinnableOnlyByPlay()
    {
        // Two faces and the clue make three pairs, so six cards are laid. The short list is
        // reported once, but the board can still be played to a win.
        using var w = Open(Level(easy: 2));
        var error = Assert.Single(w.Errors);
        Assert.Contains("content/PairGame/9-9-Test.json", error.Message);
        Assert.Contains("m_spritesEasy", error.Message);
        Assert.Contains("9-9-Test", error.Message);
        Assert.Equal(6, Cards(w).Count);
        w.Host.StepSeconds(5f);
        Assert.False(Game(w).m_isWon);
        PlayAllPairs(w);
        Assert.True(Game(w).m_isWon);
    }

    [Fact]
    public void ALevelWithoutPairSettingsPlaysTheCluePairAlone_SoItsAnalysisCanStillBeWon()
    {
        var level = Level();
        // Without settings only the clue pair is left, so a single match wins and exactly one
        // right answer is raised.
        level.pairGameSettings = null;
        using var w = Open(level);
        w.Host.Step(2);
        Assert.Equal(2, Cards(w).Count);
        Assert.Single(w.Errors, l => l.Message.Contains("9-9-Test") && l.Message.Contains("pairGameSettings"));
        PlayAllPairs(w);
        w.Host.StepSeconds(3f);
        Assert.True(Game(w).m_isWon);
        Assert.Equal([true], w.Answers);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMatchedPairWearsATickWhileShapeFeedbackIsOn(bool shapes)
    {
        using var w = Open(Level());
        // Set once the board is already open, so the tick has to follow the setting as it stands
        // when the pair is matched.
        AccessibilitySettings.SetShapeFeedbackOn(shapes);
        var pair = Cards(w).GroupBy(c => c.FaceName).First().ToList();
        Flip(w, pair[0]);
        Flip(w, pair[1]);
        Assert.All(pair, c => Assert.Equal(shapes, c.m_matchedShape!.ActiveInHierarchy));
        // Unmatched cards are checked on their own flag, so a tick switched on but hidden by an
        // inactive parent would still fail.
        Assert.All(Cards(w).Except(pair), c => Assert.False(c.m_matchedShape!.ActiveSelf));
    }
}
