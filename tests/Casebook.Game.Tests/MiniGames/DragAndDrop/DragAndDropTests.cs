/*
 * Plays the drag-and-drop board through simulated mouse, keyboard and bot input on a headless
 * host, then checks transforms, colours, counters and recorded answers. Most tests call Open,
 * which loads the scene and swaps in a 3 × 3 test level, then find a piece and a slot by name; a
 * piece belongs on the slot that bears its own name. Input only takes effect as the host is
 * stepped, so each check depends on how much time has run since the last event. The piece counters
 * on Drag and the dragged piece on DragAndDropController are static, so they describe the board
 * set up last rather than one instance.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Settings;
using Casebook.Game.Content;
using Casebook.Game.MiniGames;
using Casebook.Game.Scenes.MiniGames;

namespace Casebook.Game.Tests.MiniGames.DragAndDrop;

/// <summary>The drag-and-drop puzzle, played with mouse drags on its stand-alone scene.</summary>
public class DragAndDropTests
{
    /// <summary>The stand-alone scene on a 3 × 3 board of a test level.</summary>
    private static TileBoardWorld Open(int seed = 1)
    {
        // The scene comes up with a level of its own; the Analyze call that follows replaces it
        // with the test level, whose default size gives nine pieces.
        var world = new TileBoardWorld(DragAndDropBuilder.SceneName, seed);
        world.Analyze(TileBoardWorld.Level(MiniGameType.DragAndDropPuzzleGame));
        return world;
    }

    private static DragAndDropController Board(TileBoardWorld world) => world.Host.Scenes.FindObjectOfType<DragAndDropController>()!;

    /// <summary>
    /// Single makes a missing or doubled piece name fail here, at the lookup, instead of letting a
    /// test carry on with the wrong piece.
    /// </summary>
    private static Drag Piece(TileBoardWorld world, string name) => Board(world).m_dragImages.Single(p => p.Name == name).GetComponent<Drag>()!;

    private static DragDropSlot Slot(TileBoardWorld world, string name) => Board(world).m_imageSlots.Single(s => s.Name == name).GetComponent<DragDropSlot>()!;

    /// <summary>Drags a piece by its centre onto a slot's centre and lets it land.</summary>
    private static void DragOnto(TileBoardWorld world, Drag piece, DragDropSlot slot, float settle = 0.4f)
    {
        // Both screen points are worked out before the button goes down, and the settle time lets
        // the snap or the flight back end. A test that must see the moment of the drop calls the
        // host's Drag itself, because 0.4 seconds would step past it.
        var host = world.Host;
        host.Drag(host.ScreenPointOf(piece.GameObject), host.ScreenPointOf(slot.GameObject), 12);
        host.StepSeconds(settle);
    }

    /// <summary>
    /// Compares channel by channel within 0.02, since a fade sampled on a frame rarely lands
    /// exactly on its end colour. Alpha is not compared.
    /// </summary>
    private static void AssertNear(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 0.02f);
        Assert.Equal(expected.G, actual.G, 0.02f);
        Assert.Equal(expected.B, actual.B, 0.02f);
    }

    [Fact]
    public void TheShippedBoardIsCutWithoutComplaint()
    {
        // No Analyze here, so the board under test is the one the scene builds from the level it
        // ships with.
        using var world = new TileBoardWorld(DragAndDropBuilder.SceneName);
        var board = Board(world);
        var settings = board.m_levelScrob!.dragAndDropPuzzleGameSettings!;
        int count = settings.m_blocksPerLine * settings.m_blocksPerColumn;
        Assert.Equal(count, board.m_dragImages.Count);
        Assert.Equal(count, board.m_imageSlots.Count);
        Assert.Equal(count, Drag.s_totalPieceCount);
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void ANineSlotBoardIsACheckerboardInThePicturesLayout()
    {
        using var world = Open();
        var board = Board(world);
        Assert.Equal(9, board.m_dragImages.Count);
        Assert.Equal(9, Drag.s_totalPieceCount);
        var b = board.m_tileColorB;
        var a = board.m_tileColorA;
        // The colour alternates along the slot list: even indexes take B, odd ones A. With three
        // columns the second row starts at index 3, an odd one, so each row starts on the other
        // colour and a checkerboard appears.
        Assert.Equal([b, a, b, a, b, a, b, a, b], board.m_imageSlots.Select(s => s.GetComponent<Image>()!.Color));
        // The slots keep the picture's layout, top strip first.
        Assert.Equal(["0_2", "1_2", "2_2", "0_1", "1_1", "2_1", "0_0", "1_0", "2_0"], board.m_imageSlots.Select(s => s.Name));
    }

    [Fact]
    public void AnEvenColumnCountGivesVerticalStripes()
    {
        using var world = Open();
        // A second Analyze on the same world replaces the nine slots with eight. With four columns
        // the second row starts at index 4, which is even like index 0, so both rows read B A B A
        // and the columns become stripes.
        world.Analyze(TileBoardWorld.Level(MiniGameType.DragAndDropPuzzleGame, columns: 4, rows: 2));
        var board = Board(world);
        var b = board.m_tileColorB;
        var a = board.m_tileColorA;
        Assert.Equal([b, a, b, a, b, a, b, a], board.m_imageSlots.Select(s => s.GetComponent<Image>()!.Color));
        // Cells keep the picture's proportions: 75 × 150 pixel pieces are twice as tall as wide.
        Assert.Equal(board.m_cellSize.X * 2f, board.m_cellSize.Y, 0);
    }

    [Fact]
    public void AWrongDropFlashesThatSlotAndTheDroppedPieceFliesBackToItsOwnCell()
    {
        using var world = Open();
        var board = Board(world);
        var piece = Piece(world, "1_1");
        var grid = board.m_imagesContainer!.Transform;
        // A piece's cell is its sibling index under the images container, so coming home means
        // having both the same parent and the same index again.
        int cell = piece.Transform.GetSiblingIndex();
        var wrong = Slot(world, "2_1");
        // Dragged without DragOnto's settle time, so that the next check still falls inside the
        // flash.
        world.Host.Drag(world.Host.ScreenPointOf(piece.GameObject), world.Host.ScreenPointOf(wrong.GameObject), 12);
        // One frame into its fade, the slot shows the wrong colour.
        AssertNear(wrong.m_wrongAnswerColor, wrong.m_image!.Color);
        // The extra 0.05 seconds carries the clock just past the end of the fade, when the slot
        // must be back to its own tile colour.
        world.Host.StepSeconds(DragAndDropController.PUZZLE_WRONG_ANSWER_FEEBACK_TIME + 0.05f);
        AssertNear(wrong.m_tileColor, wrong.m_image.Color);
        Assert.Same(grid, piece.Transform.Parent);
        Assert.Equal(cell, piece.Transform.GetSiblingIndex());
        Assert.False(piece.IsPlaced);
        Assert.False(piece.m_placeHolder!.ActiveSelf);
        Assert.Equal(0, Drag.s_placedPuzzlePiecesCount);
        // A wrong drop gives no answer at all, not a false one.
        Assert.Empty(world.Answers);
        // Dropped on nothing, it comes back without any flash.
        world.Host.Drag(world.Host.ScreenPointOf(piece.GameObject), new Vector2(960f, 1060f), 12);
        world.Host.StepSeconds(0.5f);
        Assert.Equal(cell, piece.Transform.GetSiblingIndex());
        Assert.All(board.m_imageSlots, s => AssertNear(s.GetComponent<DragDropSlot>()!.m_tileColor, s.GetComponent<Image>()!.Color));
    }

    [Fact]
    public void ALiftedPieceRidesAboveTheSlotsWithOnePlaceholderHoldingItsCellEveryTime()
    {
        using var world = Open();
        var host = world.Host;
        var board = Board(world);
        var piece = Piece(world, "0_0");
        var slot = Slot(world, "2_2");
        // Three rounds, because a placeholder created anew on each lift would only show as a
        // second entry in the list from the second round on.
        for (int round = 0; round < 3; round++)
        {
            int cell = piece.Transform.GetSiblingIndex();
            var from = host.ScreenPointOf(piece.GameObject);
            var over = host.ScreenPointOf(slot.GameObject);
            host.Input.FeedMousePosition(from);
            host.Input.FeedMouseButton(0, true);
            host.Step();
            // One frame for each tenth of the way; at i = 10 the factor is 1, so the pointer ends
            // exactly on the slot's centre.
            for (int i = 1; i <= 10; i++)
            {
                host.Input.FeedMousePosition(Vector2.Lerp(from, over, i / 10f));
                host.Step();
            }
            Assert.Same(board.m_dragLayer, piece.Transform.Parent);
            // The drag layer must be a later sibling than the board's container, which is what
            // puts the lifted piece on top of the slots.
            Assert.True(piece.Transform.Parent!.GetSiblingIndex() > board.m_container!.Transform.GetSiblingIndex());
            Assert.Equal(slot.m_indicationColor, slot.m_image!.Color);
            // The placeholder takes over the sibling index the piece had before the lift, so the
            // other pieces keep their cells while it is away.
            Assert.Equal(cell, piece.m_placeHolder!.Transform.GetSiblingIndex());
            Assert.True(piece.m_placeHolder.ActiveSelf);
            Assert.Single(board.m_placeHolders);
            // Piece 0_0 is let go over slot 2_2, a wrong one, so it flies back. The wait must
            // outlast that flight, or the next round would read its cell too early.
            host.Input.FeedMouseButton(0, false);
            host.StepSeconds(0.8f);
        }
        Assert.Equal("PlaceHolder(Clone)_0_0", board.m_placeHolders[0].Name);
    }

    [Fact]
    public void EachPieceSnapsOntoItsOwnSlotForGoodAndTheNinthWinsOnce()
    {
        using var world = Open();
        var board = Board(world);
        // Copied to a list up front, so the order of play stays fixed while the board changes.
        var names = board.m_imageSlots.Select(s => s.Name).ToList();
        foreach (var name in names)
        {
            // Checked before each drop, the ninth included, so eight placed pieces are shown to
            // give no answer yet.
            Assert.Empty(world.Answers);
            var piece = Piece(world, name);
            var slot = Slot(world, name);
            DragOnto(world, piece, slot);
            Assert.True(piece.IsPlaced);
            // With its hit area closed to raycasts the pointer no longer finds the piece, which is
            // why the second drag below cannot lift it.
            Assert.False(piece.m_hitArea!.RaycastTarget);
            Assert.False(piece.m_outline!.ActiveSelf);
            Assert.Equal(slot.Transform.Position.X, piece.Transform.Position.X, 1);
            Assert.Equal(slot.Transform.Position.Y, piece.Transform.Position.Y, 1);
            // A placed piece cannot be taken again.
            DragOnto(world, piece, Slot(world, names.First(n => n != name)));
            Assert.True(piece.IsPlaced);
        }
        Assert.Equal(9, Drag.s_placedPuzzlePiecesCount);
        Assert.Equal([true], world.Answers);
        // Each piece was lifted once, and each lift of a new piece adds one placeholder, so the
        // two counts end up equal.
        Assert.Equal(board.m_dragImages.Count, board.m_placeHolders.Count);
        // The answer is recorded at the last drop, but the win screen only follows after the
        // transition delay.
        world.Host.StepSeconds(MiniGameController.PUZZLE_TRANSITION_DELAY);
        Assert.True(world.WinShown);
        // Two more seconds leave room for a repeated win to show up as a second answer.
        world.Host.StepSeconds(2f);
        Assert.Equal([true], world.Answers);
    }

    [Fact]
    public void ATapStormOverThePiecesLeavesEveryPieceInItsCellWithOnePlaceholderEach()
    {
        using var world = Open();
        var host = world.Host;
        var board = Board(world);
        // A fixed seed replays the same storm on each run, so a failure can be reproduced.
        var random = new Random(11);
        var pieces = board.m_dragImages.Select(p => p.GetComponent<Drag>()!).ToList();
        for (int i = 0; i < 300; i++)
        {
            var piece = pieces[random.Next(pieces.Count)];
            // Next leaves out its upper bound, so each offset runs from -30 to 29 around the
            // piece's centre.
            var at = host.ScreenPointOf(piece.GameObject) + new Vector2(random.Next(-30, 30), random.Next(-30, 30));
            host.Input.FeedMousePosition(at);
            // Even steps press and odd steps release, one frame apart. The pointer has jumped to
            // another random spot before each release, so many of these taps are really very short
            // drags that interrupt pieces still in flight.
            host.Input.FeedMouseButton(0, i % 2 == 0);
            host.Step();
        }
        host.Input.FeedMouseButton(0, false);
        // Flights begun by the last releases need this second to finish before parents and states
        // are read.
        host.StepSeconds(1f);
        Assert.Null(DragAndDropController.s_dragged);
        Assert.All(pieces, p => Assert.Same(board.m_imagesContainer!.Transform, p.Transform.Parent));
        Assert.All(pieces, p => Assert.False(p.IsReturning));
        // A placeholder's name ends in its piece's name, so a repeated name would mean two
        // placeholders for one piece.
        Assert.Equal(board.m_placeHolders.Count, board.m_placeHolders.Select(h => h.Name).Distinct().Count());
        Assert.All(board.m_placeHolders, h => Assert.False(h.ActiveSelf));
        Assert.Empty(world.Answers);
        // The board still plays to its single win.
        world.PlayBot(MiniGameType.DragAndDropPuzzleGame);
        Assert.Equal([true], world.Answers);
    }

    [Fact]
    public void TheHandPointsAtAPieceWhenIdleAndAtTheDraggedPiecesSlotWhenHeldTooLong()
    {
        using var world = Open();
        var host = world.Host;
        var hand = world.Hand();
        var board = Board(world);
        // Long enough without input for the idle hint to come up; it must point at the first cell
        // of the container.
        host.StepSeconds(4.2f);
        Assert.True(hand.m_indicator!.ActiveSelf);
        var first = board.m_imagesContainer!.Transform.GetChild(0).GameObject;
        Assert.Equal(first.Transform.Position.X, hand.m_indicator.Transform.Position.X, 1);

        var piece = first.GetComponent<Drag>()!;
        var from = host.ScreenPointOf(first);
        host.Input.FeedMousePosition(from);
        host.Input.FeedMouseButton(0, true);
        host.Step();
        // The pull of 60 down turns the press into a drag, and the hand has to vanish as soon as
        // the player acts.
        host.Input.FeedMousePosition(from + new Vector2(0f, -60f));
        host.Step(3);
        Assert.False(hand.m_indicator.ActiveSelf);
        // The button stays down and the pointer still, so this time the hint comes from holding
        // too long and points at the slot instead of a piece.
        host.StepSeconds(8.2f);
        Assert.True(hand.m_indicator.ActiveSelf);
        var own = Slot(world, piece.Name);
        Assert.Equal(own.Transform.Position.X, hand.m_indicator.Transform.Position.X, 1);
        host.Input.FeedMouseButton(0, false);
        host.Step(2);
        Assert.False(hand.m_indicator.ActiveSelf);
    }

    [Fact]
    public void ClosingTheBoardMidDragPutsThePieceBack()
    {
        using var world = Open();
        var host = world.Host;
        var board = Board(world);
        var piece = Piece(world, "1_2");
        var from = host.ScreenPointOf(piece.GameObject);
        host.Input.FeedMousePosition(from);
        host.Input.FeedMouseButton(0, true);
        host.Step();
        host.Input.FeedMousePosition(from + new Vector2(200f, 0f));
        host.Step(3);
        // The board is switched off while the button is still down, so it has to give the piece
        // back by itself; the release below reaches a board that is no longer active.
        board.GameObject.SetActive(false);
        host.Input.FeedMouseButton(0, false);
        host.Step();
        Assert.Null(DragAndDropController.s_dragged);
        Assert.Same(board.m_imagesContainer!.Transform, piece.Transform.Parent);
        board.GameObject.SetActive(true);
        world.Analyze(TileBoardWorld.Level(MiniGameType.DragAndDropPuzzleGame));
        // Exists filters out destroyed objects, so nine here means nine living pieces, with none
        // lost when the level was set up again.
        Assert.Equal(9, board.m_dragImages.Count(p => p.Exists()));
        Assert.Empty(board.m_placeHolders);
    }

    [Fact]
    public void ALevelOfAnotherKindIsRefusedWithItsLine()
    {
        using var world = Open();
        // ToList takes a copy; comparing the live list with itself would pass even if the refused
        // level had emptied it.
        var before = Board(world).m_dragImages.ToList();
        world.Analyze(TileBoardWorld.Level(MiniGameType.ObjectStackGame));
        Assert.Contains("LevelScrob, named T-Level, is not set to MiniGameType.DragAndDropPuzzleGame", world.Errors());
        Assert.Equal(before, Board(world).m_dragImages);
    }

    /// <summary>
    /// Three ways in which a level cannot be cut, each with the words its error must contain: no
    /// picture, zero columns, and so many rows that a strip becomes too thin.
    /// </summary>
    public static TheoryData<LevelScrob, string> BadBoards => new()
    {
        { TileBoardWorld.Level(MiniGameType.DragAndDropPuzzleGame, withPicture: false), "has no levelClueSprite" },
        { TileBoardWorld.Level(MiniGameType.DragAndDropPuzzleGame, columns: 0), "dragAndDropPuzzleGameSettings" },
        { TileBoardWorld.Level(MiniGameType.DragAndDropPuzzleGame, rows: 400), "too small to cut" },
    };

    [Theory]
    [MemberData(nameof(BadBoards))]
    public void ABoardThatCannotBeCutSaysWhyInOneLineAndCountsAsWon(LevelScrob level, string why)
    {
        using var world = Open();
        // Errors are counted first, so only the lines added by the bad level are judged.
        int before = world.Errors().Count();
        world.Analyze(level);
        world.Host.StepSeconds(3f);
        var lines = world.Errors().Skip(before).ToList();
        Assert.Single(lines);
        Assert.Contains("T-Level", lines[0]);
        Assert.Contains(why, lines[0]);
        Assert.Empty(Board(world).m_dragImages);
        // Open had set this to nine, so zero proves that the failed cut also cleared the static
        // total.
        Assert.Equal(0, Drag.s_totalPieceCount);
        // Nothing to play must not shut the chapter for good.
        Assert.Equal([true], world.Answers);
        Assert.True(world.WinShown);
    }

    [Fact]
    public void TheBotDragsEveryPieceHomeTryingAWrongSlotNowAndThen()
    {
        using var world = Open(seed: 4);
        int moves = world.PlayBot(MiniGameType.DragAndDropPuzzleGame, seed: 2);
        Assert.Equal(9, Drag.s_placedPuzzlePiecesCount);
        // Nine pieces need at least nine drags, so the lower bound of 10 demands at least one
        // wrong try, while 20 keeps the bot from wandering.
        Assert.InRange(moves, 10, 20);
        world.Host.StepSeconds(2f);
        Assert.Equal([true], world.Answers);
        Assert.True(world.WinShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWrongDropShowsACrossOnTheSlotWhileShapeFeedbackIsOn(bool shapes)
    {
        using var world = Open();
        AccessibilitySettings.SetShapeFeedbackOn(shapes);
        var wrong = Slot(world, "2_1");
        world.Host.Drag(world.Host.ScreenPointOf(Piece(world, "1_1").GameObject), world.Host.ScreenPointOf(wrong.GameObject), 12);
        // Read straight after the drop, while the flash is running. With the setting off, the
        // cross must stay hidden even now.
        Assert.Equal(shapes, wrong.m_wrongShape!.GameObject.ActiveSelf);
        world.Host.StepSeconds(DragAndDropController.PUZZLE_WRONG_ANSWER_FEEBACK_TIME + 0.05f);
        Assert.False(wrong.m_wrongShape.GameObject.ActiveSelf);
    }

    [Fact]
    public void APieceIsCarriedToItsSlotByKeysAlone()
    {
        using var world = Open();
        var host = world.Host;
        var pointer = host.Pointer.Keyboard;
        // Tab reaches the pieces, which are no buttons.
        Drag? piece = null;
        // Stops at the first target that has a Drag on itself or on a parent. Thirty presses bound
        // the search, so an unreachable piece fails the null check below rather than looping for
        // ever.
        for (int i = 0; i < 30 && piece is null; i++)
        {
            host.TapKey(KeyCode.Tab);
            piece = pointer.Target?.GetComponentInParent<Drag>();
        }
        Assert.NotNull(piece);
        var slot = Slot(world, piece.Name);

        // Space held carries it; each arrow press moves it a step, until the pointer is over its slot.
        host.PressKey(KeyCode.Space);
        var goal = host.ScreenPointOf(slot.GameObject);
        // Each press moves the pointer by a fixed step, so it may never hit the centre exactly;
        // being within one step is close enough to drop. The cap of 200 ends the loop if the
        // pointer gets stuck.
        for (int i = 0; i < 200 && Vector2.Distance(pointer.Position, goal) > KeyboardPointer.STEP; i++)
        {
            var d = goal - pointer.Position;
            // Moves along the axis with more distance left, and vertically on a tie. With d =
            // (120, -50) it presses Right; once d is (40, -50) it presses Down.
            var key = MathF.Abs(d.X) > MathF.Abs(d.Y) ? (d.X > 0 ? KeyCode.RightArrow : KeyCode.LeftArrow) : (d.Y > 0 ? KeyCode.UpArrow : KeyCode.DownArrow);
            host.TapKey(key);
        }
        host.ReleaseKey(KeyCode.Space);
        host.StepSeconds(0.4f);
        Assert.True(piece.IsPlaced);
    }
}
