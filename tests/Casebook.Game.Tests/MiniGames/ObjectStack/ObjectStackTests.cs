/*
 * Plays the object stack game in its stand-alone scene, on levels built in code by Level and
 * opened through MiniGameWorld. The tests find the heap in m_AllImagesList, act on it by pointer,
 * by keyboard or by calling the clue's own check, and read the outcome from Answers, m_isWon and
 * the pop-up. A win unfolds in order, first the sweep, then the right answer, then the pop-up, so
 * the checks wait by the controller's constants. The object being held is kept in the static
 * TouchedObject, which must be null again after a flick.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.MiniGames;
using Casebook.Game.Scenes.MiniGames;

namespace Casebook.Game.Tests.MiniGames.ObjectStack;

public class ObjectStackTests
{
    private static LevelScrob Level(DifficultyMode difficulty = DifficultyMode.EASY, int decoys = 3, MiniGameType kind = MiniGameType.ObjectStackGame) => new()
    {
        name = "9-9-Test",
        levelClueSprite = MiniGameWorld.Picture("clue"),
        selectedMiniGame = kind,
        objectStackGameSettings = new Casebook.Game.Content.ObjectStack
        {
            name = "9-9-Test",
            m_difficulty = difficulty,
            m_sprites = MiniGameWorld.Pictures("decoy", decoys),
        },
    };

    private static MiniGameWorld Open(LevelScrob level) => new(ObjectStackBuilder.SceneName, ObjectStackBuilder.Build, level);

    private static ObjectStackController Game(MiniGameWorld w) => w.Root.GetComponent<ObjectStackController>()!;

    /// <summary>
    /// Single throws when there is no clue or more than one, so each use also checks that the heap
    /// holds exactly one.
    /// </summary>
    private static SwipeObject Clue(MiniGameWorld w) => Game(w).m_AllImagesList.Single(o => o.m_isClue);

    /// <summary>
    /// The totals are one clue plus three decoys times their copies: 1 + 3 × 2 = 7, 1 + 3 × 4 = 13
    /// and 1 + 3 × 6 = 19.
    /// </summary>
    [Theory]
    [InlineData(DifficultyMode.EASY, 7)]
    [InlineData(DifficultyMode.MEDIUM, 13)]
    [InlineData(DifficultyMode.HARD, 19)]
    public void EachDifficultyHeapsItsCopiesWithTheClueFirstAndUnderEverything(DifficultyMode difficulty, int objects)
    {
        using var w = Open(Level(difficulty));
        var heap = Game(w).m_AllImagesList;
        Assert.Equal(objects, heap.Count);
        Assert.True(heap[0].m_isClue);
        Assert.Equal("clue", heap[0].GameObject.Name);
        // The lowest sibling index is drawn first, which puts the clue beneath the decoys.
        Assert.Equal(0, heap[0].Transform.GetSiblingIndex());
        Assert.Equal(objects, Game(w).m_imageContainer!.Transform.ChildCount);
        Assert.All(heap.Skip(1).GroupBy(o => o.GameObject.Name), g => Assert.Equal(ObjectStackController.CopiesPerDecoy(difficulty), g.Count()));
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void TouchingTheClueSweepsTheHeapThenCheersThenShowsThePopUp()
    {
        using var w = Open(Level());
        var clue = Clue(w);
        // The check is called directly because decoys cover the clue, so a tap at its centre would
        // land on one of them.
        clue.CheckIfObjectIsClue();
        Assert.False(MiniGameUIManager.IsInGameNow);
        Assert.Empty(w.Answers);
        w.Host.StepSeconds(ObjectStackController.CLEAN_MAP_ON_GAME_WON + 0.05f);
        Assert.Equal(new[] { true }, w.Answers);
        // The cosine is 1 at 0 degrees and at any full turn, so the clue may spin during the sweep
        // as long as it ends upright.
        Assert.Equal(1f, MathF.Cos(clue.Transform.LocalRotation * MathF.PI / 180f), 4);
        Assert.Equal(Game(w).m_imageContainer!.Position.X, clue.Transform.Position.X, 1);
        // Decoys may already be destroyed by now, so only those that still exist are checked for
        // having shrunk to nothing.
        Assert.All(Game(w).m_AllImagesList.Where(o => !o.m_isClue && o.Exists()), o => Assert.Equal(0f, o.Transform.LocalScale.X, 3));
        Assert.False(w.PopUp.ActiveSelf);
        w.Host.StepSeconds(MiniGameController.PUZZLE_TRANSITION_DELAY);
        Assert.True(w.PopUp.ActiveSelf);
    }

    [Fact]
    public void AFlickSendsTheTopObjectToWhereTheFingerLiftsAndDoesNotWin()
    {
        using var w = Open(Level());
        var centre = w.Host.ScreenPointOf(Clue(w).GameObject);
        var top = w.Host.Pointer.TopmostAt(centre)!.GetComponent<SwipeObject>()!;
        Assert.False(top.m_isClue);
        var lift = centre + new Vector2(420f, -150f);
        // A first drag moves the object off the centre, and the second picks it up again at its
        // new place. The object must end where the second drag lifts, not at an offset left over
        // from the first.
        w.Host.Drag(centre, centre + new Vector2(100f, 200f), 5);
        w.Host.Drag(w.Host.ScreenPointOf(top.GameObject), lift, 8);
        w.Host.RunUntil(() => !top.m_moveObject, 600, "flick");
        Assert.Equal(lift.X, w.Host.ScreenPointOf(top.GameObject).X, 0);
        Assert.Equal(lift.Y, w.Host.ScreenPointOf(top.GameObject).Y, 0);
        Assert.False(Game(w).m_isWon);
        Assert.Null(ObjectStackController.TouchedObject);
    }

    [Fact]
    public void TabReachesTheHeapsTopObjectAndSpaceWithTheArrowsFlicksItAway()
    {
        using var w = Open(Level());
        var pointer = w.Host.Pointer.Keyboard;
        SwipeObject? top = null;
        // Other controls may take the focus first, so Tab is pressed until the target belongs to a
        // heap object. The limit of 40 turns a missing stop into a failure instead of an endless
        // loop.
        for (int i = 0; i < 40 && top is null; i++)
        {
            w.Host.TapKey(KeyCode.Tab);
            top = pointer.Target?.GetComponentInParent<SwipeObject>();
        }
        Assert.NotNull(top);
        var start = w.Host.ScreenPointOf(top.GameObject);
        // Space held down plays the part of the finger, the arrows move it, and releasing Space is
        // the lift.
        w.Host.PressKey(KeyCode.Space);
        for (int i = 0; i < 8; i++) w.Host.TapKey(KeyCode.RightArrow);
        w.Host.ReleaseKey(KeyCode.Space);
        w.Host.RunUntil(() => !top.m_moveObject, 600, "flick");
        // Eight arrow presses must carry the object more than four steps, so the check does not
        // depend on the exact distance.
        Assert.True(w.Host.ScreenPointOf(top.GameObject).X > start.X + 4 * KeyboardPointer.STEP);
    }

    [Fact]
    public void ATapStormOnTheClueAndDragsDuringTheSweepWinOnce()
    {
        using var w = Open(Level(DifficultyMode.HARD));
        // Very short frames place many of the inputs inside the sweep instead of after it.
        w.Host.FrameSeconds = 1f / 600f;
        var clue = Clue(w);
        var point = w.Host.ScreenPointOf(clue.GameObject);
        for (int i = 0; i < 900; i++)
        {
            // Every third round drags and the others tap, while the clue check and OnGameWon are
            // also called directly. All of these paths together may raise one right answer.
            if (i % 3 == 0) w.Host.Drag(point, point + new Vector2(300f, 0f), 2);
            else w.Host.Tap(point);
            clue.CheckIfObjectIsClue();
            Game(w).OnGameWon();
        }
        Assert.Equal(new[] { true }, w.Answers);
        Assert.True(w.PopUp.ActiveSelf);
    }

    [Fact]
    public void TheIdleHandPointsAtWhatCoversTheClue()
    {
        using var w = Open(Level());
        w.Host.StepSeconds(new GameModeConfig().objectStackShowIndicationThreshold + 0.1f);
        var hand = w.Hand.m_indicator!;
        Assert.True(hand.ActiveSelf);
        var cover = Game(w).HintTarget()!;
        Assert.Equal(cover.Transform.Position.X, hand.Transform.Position.X, 1);
        Assert.NotNull(cover.GetComponent<SwipeObject>());
    }

    [Fact]
    public void HoldingADecoySlidesTheHandOutwardFromItUntilTheFingerLifts()
    {
        using var w = Open(Level());
        var centre = w.Host.ScreenPointOf(Clue(w).GameObject);
        var held = w.Host.Pointer.TopmostAt(centre)!.GetComponent<SwipeObject>()!;
        // The press is fed as raw input because the finger has to stay down; it is lifted only
        // near the end of the test.
        w.Host.Input.FeedMousePosition(centre);
        w.Host.Input.FeedMouseButton(0, true);
        w.Host.StepSeconds(new GameModeConfig().objectStackShowDragIndicationThreshold + 0.2f);
        Assert.Same(held, ObjectStackController.TouchedObject);
        var hand = w.Hand.m_indicator!;
        Assert.False(hand.ActiveSelf);
        w.Host.StepSeconds(0.5f);
        Assert.True(hand.ActiveSelf);
        // A positive dot product means the hand moved away from the container's centre. With
        // outward (10, 0) and slid (5, 3) it is 50; a slide back to the centre would make it
        // negative.
        var outward = held.Transform.Position - Game(w).m_imageContainer!.Position;
        var slid = hand.Transform.Position - held.Transform.Position;
        Assert.True(Vector3.Dot(outward, slid) > 0f);
        w.Host.Input.FeedMousePosition(centre + new Vector2(0f, 30f));
        w.Host.Step(3);
        w.Host.Input.FeedMouseButton(0, false);
        w.Host.Step(2);
        Assert.False(hand.ActiveSelf);
        Assert.False(Game(w).m_isWon);
    }

    [Fact]
    public void ALevelOfAnotherKindWritesTheTypeLineAndHeapsNothing()
    {
        // The object stack settings are still filled in, so the level is refused for its kind
        // alone.
        using var w = Open(Level(kind: MiniGameType.PairGame));
        Assert.Empty(Game(w).m_AllImagesList);
        Assert.Single(w.Errors, l => l.Message == "LevelScrob, named 9-9-Test, is not set to MiniGameType.ObjectStackGame");
    }

    [Fact]
    public void AnEmptyDecoyListIsNamedOnceAndTheClueLiesAloneUntilTouched()
    {
        using var w = Open(Level(decoys: 0));
        var error = Assert.Single(w.Errors);
        Assert.Contains("9-9-Test", error.Message);
        Assert.Contains("content/ObjectStack/9-9-Test.json, field m_sprites", error.Message);
        Assert.Single(Game(w).m_AllImagesList);
        // Five seconds without a touch show that a heap with no decoys does not count as won by
        // itself.
        w.Host.StepSeconds(5f);
        Assert.False(Game(w).m_isWon);
        Assert.Empty(w.Answers);
    }
}
