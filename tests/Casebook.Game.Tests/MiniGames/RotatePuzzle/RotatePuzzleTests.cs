/*
 * Plays the rotate puzzle on its stand-alone board and checks the cut, the start turns, the win,
 * the idle hand and the bot. A test builds a TileBoardWorld, may swap in a level with Analyze,
 * then taps tiles and steps the host so that turns and transitions can run. The outcome is read
 * from the tiles, from the controller's static s_hasWon and s_time, and from the world's Answers
 * and WinShown. Tile lists are snapshots, so they have to be taken again after Analyze builds
 * another board.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.MiniGames;
using Casebook.Game.Scenes.MiniGames;

namespace Casebook.Game.Tests.MiniGames.RotatePuzzle;

/// <summary>The rotate puzzle, played through taps on its stand-alone scene.</summary>
public class RotatePuzzleTests
{
    private static RPGameController Board(TileBoardWorld world) => world.Host.Scenes.FindObjectOfType<RPGameController>()!;

    /// <summary>
    /// Copies the board's current tiles in board order. A list taken before Analyze does not follow
    /// the board to the next level.
    /// </summary>
    private static List<RPTile> Tiles(TileBoardWorld world) => Board(world).m_puzzleTiles.Select(t => t.GetComponent<RPTile>()!).ToList();

    /// <summary>Taps a tile with the mouse, then lets its turn land.</summary>
    private static void Tap(TileBoardWorld world, RPTile tile, int times = 1)
    {
        // The taps follow one another without waiting for a turn to end, so several taps rely on
        // the tile counting those that arrive mid-turn. The single wait below covers the last turn
        // plus 0.05 s; with times 0 the method just waits.
        for (int i = 0; i < times; i++) world.Host.Tap(tile.GameObject);
        world.Host.StepSeconds(RPTile.TURN_SECONDS + 0.05f);
    }

    /// <summary>
    /// Taps advance a tile one quarter at a time, so one at 1 needs 3 taps and one at 3 needs 1.
    /// The outer remainder turns the 4 of an upright tile into 0.
    /// </summary>
    private static int TapsToUpright(RPTile tile) => (4 - tile.QuarterTurns) % 4;

    [Fact]
    public void TheShippedBoardIsCutWithoutComplaint()
    {
        using var world = new TileBoardWorld(RotatePuzzleBuilder.SceneName);
        var settings = Board(world).m_levelScrob!.rotatePuzzleGameSettings!;
        // The expected count comes from the level's own settings, so the test holds for whatever
        // board size the content gives.
        Assert.Equal(settings.m_blocksPerLine * settings.m_blocksPerColumn, Tiles(world).Count);
        Assert.Empty(world.Errors());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ANineTileBoardStartsWithEachTileAQuarterOrAHalfTurnAway(int seed)
    {
        using var world = new TileBoardWorld(RotatePuzzleBuilder.SceneName, seed);
        world.Analyze(TileBoardWorld.Level(MiniGameType.RotatePuzzleGame));
        var tiles = Tiles(world);
        Assert.Equal(9, tiles.Count);
        // A start turn of 0 would hand the player a solved tile, and 3 is not dealt either; the
        // next test counts how often 1 and 2 occur.
        Assert.All(tiles, t => Assert.Contains(t.QuarterTurns, new[] { 1, 2 }));
        Assert.All(tiles, t => Assert.NotEqual(0f, t.Transform.LocalRotation));
        Assert.All(tiles, t => Assert.False(t.IsUpright));
        // Column index, "_", row index, row 0 first.
        Assert.Equal(["0_0", "1_0", "2_0", "0_1", "1_1", "2_1", "0_2", "1_2", "2_2"], tiles.Select(t => t.GameObject.Name));
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void StartTurnsAreQuartersAndHalvesAlike()
    {
        using var world = new TileBoardWorld(RotatePuzzleBuilder.SceneName);
        var counts = new int[4];
        // Twenty boards of nine tiles give 180 start turns. An even split puts 90 on each of the
        // two values, and the range 50 to 130 leaves wide room for chance.
        for (int i = 0; i < 20; i++)
        {
            world.Analyze(TileBoardWorld.Level(MiniGameType.RotatePuzzleGame));
            foreach (var t in Tiles(world)) counts[t.QuarterTurns]++;
        }
        Assert.Equal(0, counts[0] + counts[3]);
        Assert.InRange(counts[1], 50, 130);
        Assert.InRange(counts[2], 50, 130);
    }

    [Fact]
    public void TheBoardIsWonOnceWhenEveryTileIsUprightAtTheSameMoment()
    {
        using var world = new TileBoardWorld(RotatePuzzleBuilder.SceneName);
        var tiles = Tiles(world);
        var grid = Board(world).m_containImages!;
        // Remembered now because the win closes the spacing to zero; the end of the test compares
        // the next board with it.
        var gaps = grid.Spacing;
        // An upright tile turned once more stands crooked again.
        Tap(world, tiles[0], TapsToUpright(tiles[0]));
        Assert.True(tiles[0].IsUpright);
        Tap(world, tiles[0]);
        Assert.False(tiles[0].IsUpright);
        // Tile 0 stands one quarter off while the other eight are brought upright, so the board
        // must not count as won yet, even though tile 0 was upright earlier.
        foreach (var tile in tiles.Skip(1)) Tap(world, tile, TapsToUpright(tile));
        Assert.False(RPGameController.s_hasWon);
        Assert.Empty(world.Answers);

        // Tile 0 is at 1, so three more taps make 4 quarters, a full turn. It is the last crooked
        // tile, and its landing wins the board.
        Tap(world, tiles[0], 3);
        Assert.True(RPGameController.s_hasWon);
        Assert.Equal([true], world.Answers);
        // The remainder accepts a rotation that has added up to a full 360 degrees as well as one
        // of 0.
        Assert.All(tiles, t => Assert.Equal(0f, t.Transform.LocalRotation % 360f, 3));
        // The answer is given at the win itself, but the pop-up comes only after the transition
        // delay, so the two are checked on either side of that wait.
        Assert.False(world.WinShown);
        world.Host.StepSeconds(MiniGameController.PUZZLE_TRANSITION_DELAY + 0.1f);
        Assert.True(world.WinShown);
        // The win card shows the clue the board revealed.
        var clue = world.WinPopUp!.GetComponent<StandAloneWinCard>()!.m_clueImage!;
        Assert.True(clue.GameObject.ActiveInHierarchy);
        Assert.NotNull(clue.Sprite);
        // The seams have closed on the whole picture.
        Assert.Equal(Vector2.Zero, grid.Spacing);

        // Solved: taps turn nothing and win nothing more.
        Tap(world, tiles[4], 5);
        // Five taps would leave a live tile one quarter off (5 % 4 = 1), so an upright tile shows
        // that the solved board took none of them.
        Assert.True(tiles[4].IsUpright);
        world.Host.StepSeconds(2f);
        Assert.Equal([true], world.Answers);

        // The next board opens its seams again.
        world.Analyze(TileBoardWorld.Level(MiniGameType.RotatePuzzleGame));
        Assert.Equal(gaps, grid.Spacing);
        Assert.False(world.WinShown);
    }

    [Fact]
    public void ATapStormNeverLosesATurnNorWinsTwice()
    {
        using var world = new TileBoardWorld(RotatePuzzleBuilder.SceneName);
        var host = world.Host;
        var tiles = Tiles(world);
        // Start turns and tap counts are kept per tile, so that the final position of each can be
        // worked out without trusting the animation.
        var starts = tiles.Select(t => t.QuarterTurns).ToArray();
        var taps = new int[tiles.Count];
        var random = new Random(3);
        // A press one frame, the release the next, on tile after tile mid-turn: hundreds of taps in a few seconds.
        for (int i = 0; i < 300; i++)
        {
            int k = random.Next(tiles.Count);
            var p = host.ScreenPointOf(tiles[k].GameObject);
            host.Input.FeedMousePosition(p);
            // Press and release are fed in separate frames, with a step after each, so that the
            // host sees both edges of the click.
            host.Input.FeedMouseButton(0, true);
            host.Step();
            host.Input.FeedMouseButton(0, false);
            host.Step();
            // The tap that wins the board is not counted, which does no harm: the comparison below
            // is skipped once the board is won.
            if (!RPGameController.s_hasWon) taps[k]++;
        }
        host.StepSeconds(0.5f);
        // Random taps may happen to solve the board. If they did not, the turns are checked and
        // the board is finished by hand, so both paths reach the win below.
        if (!RPGameController.s_hasWon)
        {
            // A tile that started at 2 and took 7 taps must stand at (2 + 7) % 4 = 1. A tap lost
            // during a turn would break this equality.
            for (int k = 0; k < tiles.Count; k++) Assert.Equal((starts[k] + taps[k]) % 4, tiles[k].QuarterTurns);
            foreach (var tile in tiles) Tap(world, tile, TapsToUpright(tile));
        }
        Assert.True(RPGameController.s_hasWon);
        // More storm through the win sequence, until the pop-up covers the board.
        for (int i = 0; i < 120 && !world.WinShown; i++) host.Tap(tiles[i % tiles.Count].GameObject);
        host.StepSeconds(2f);
        // One entry means one win: neither the storm before it nor the taps during the win
        // sequence gave a second answer.
        Assert.Equal([true], world.Answers);
        Assert.True(world.WinShown);
        Assert.All(tiles, t => Assert.True(t.IsUpright));
    }

    [Fact]
    public void AFourByTwoBoardCutsTheLowerHalfInQuartersOnSquareCells()
    {
        using var world = new TileBoardWorld(RotatePuzzleBuilder.SceneName);
        world.Analyze(TileBoardWorld.Level(MiniGameType.RotatePuzzleGame, columns: 4, rows: 2));
        var tiles = Tiles(world);
        Assert.Equal(8, tiles.Count);
        // 300 px / 4 = 75 px tiles, row 0 at the bottom: uv rows (top-left origin) 0.75 and 0.5.
        var uv = tiles.Select(t => t.m_picture!.Sprite!.UvRect).ToList();
        Assert.All(uv, r => Assert.Equal(0.25f, r.Width, 4));
        Assert.All(uv, r => Assert.Equal(0.25f, r.Height, 4));
        // Tiles run along a row first. Index 2 is column 2 of row 0, so x = 2 * 0.25 = 0.5; index
        // 5 is 1 * 4 + 1, column 1 of row 1, so x = 0.25 and y is one tile higher at 0.5.
        Assert.Equal(new Vector2(0.5f, 0.75f), new Vector2(uv[2].X, uv[2].Y));
        Assert.Equal(new Vector2(0.25f, 0.5f), new Vector2(uv[5].X, uv[5].Y));
        var grid = Board(world).m_containImages!;
        Assert.Equal(4, grid.ConstraintCount);
        Assert.Equal(grid.CellSize.X, grid.CellSize.Y);
        var size = tiles[0].RectTransform!.Size;
        Assert.Equal(size.X, size.Y);
    }

    [Fact]
    public void ALevelOfAnotherKindIsRefusedWithItsLineAndTheBoardStays()
    {
        using var world = new TileBoardWorld(RotatePuzzleBuilder.SceneName);
        // A copy is needed here: if the board emptied or refilled its own list, comparing that
        // list with itself would still pass.
        var before = Board(world).m_puzzleTiles.ToList();
        world.Analyze(TileBoardWorld.Level(MiniGameType.PairGame));
        Assert.Contains("LevelScrob, named T-Level, is not set to MiniGameType.RotatePuzzleGame", world.Errors());
        Assert.Equal(before, Board(world).m_puzzleTiles);
    }

    /// <summary>
    /// Pairs a level that cannot be cut with a fragment of the error it must log. In the last row a
    /// picture 4 px wide is split into 5 columns, which leaves 0.8 px for a tile.
    /// </summary>
    public static TheoryData<LevelScrob, string> BadBoards => new()
    {
        { TileBoardWorld.Level(MiniGameType.RotatePuzzleGame, withPicture: false), "has no levelClueSprite" },
        { TileBoardWorld.Level(MiniGameType.RotatePuzzleGame, columns: 0), "rotatePuzzleGameSettings" },
        { TileBoardWorld.Level(MiniGameType.RotatePuzzleGame, rows: -2), "rotatePuzzleGameSettings" },
        { TileBoardWorld.Level(MiniGameType.RotatePuzzleGame, columns: 5, pictureSize: new Vector2(4f, 4f)), "too small to cut" },
    };

    [Theory]
    [MemberData(nameof(BadBoards))]
    public void ABoardThatCannotBeCutSaysWhyInOneLineAndCountsAsWon(LevelScrob level, string why)
    {
        using var world = new TileBoardWorld(RotatePuzzleBuilder.SceneName);
        // Counts the errors already logged, so that the single line expected below is one that
        // came after Analyze.
        int before = world.Errors().Count();
        world.Analyze(level);
        world.Host.StepSeconds(3f);
        var lines = world.Errors().Skip(before).ToList();
        Assert.Single(lines);
        Assert.Contains("T-Level", lines[0]);
        Assert.Contains(why, lines[0]);
        Assert.Empty(Board(world).m_puzzleTiles);
        // Nothing to play must not shut the chapter for good.
        Assert.Equal([true], world.Answers);
        Assert.True(world.WinShown);
    }

    [Fact]
    public void ALevelWithoutSettingsPlaysTheDefaultBoardAndSaysSo()
    {
        using var world = new TileBoardWorld(RotatePuzzleBuilder.SceneName);
        var level = TileBoardWorld.Level(MiniGameType.RotatePuzzleGame);
        // Missing settings are treated differently from bad ones: the board falls back to nine
        // tiles with a warning, whereas zero or negative counts log an error and leave no tiles.
        level.rotatePuzzleGameSettings = null;
        world.Analyze(level);
        Assert.Contains(world.Host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("T-Level") && l.Message.Contains("rotatePuzzleGameSettings"));
        Assert.Equal(9, Tiles(world).Count);
    }

    [Theory]
    [InlineData(RotatePuzzleBuilder.SceneName)]
    [InlineData(DragAndDropBuilder.SceneName)]
    public void LeavingTheStandAloneBoardMidGameEndsThePlay(string scene)
    {
        using var world = new TileBoardWorld(scene);
        Assert.True(MiniGameUIManager.IsInGameNow);
        // An empty scene is enough, since the test is about what leaving the puzzle does.
        // IsInGameNow is static, so it would stay true after the scene is gone if nothing cleared
        // it.
        world.Host.Scenes.Register("Elsewhere", _ => { });
        world.Host.Load("Elsewhere");
        Assert.False(MiniGameUIManager.IsInGameNow);
    }

    [Fact]
    public void TheIdleHandPointsAtTheFirstCrookedTileAndTheNextTapHidesIt()
    {
        using var world = new TileBoardWorld(RotatePuzzleBuilder.SceneName);
        var hand = world.Hand();
        var tiles = Tiles(world);
        // With tile 0 upright, the first crooked tile is tiles[1], so a hand that simply pointed
        // at the first tile would be caught.
        Tap(world, tiles[0], TapsToUpright(tiles[0]));
        world.Host.StepSeconds(2.5f);
        // The hand is still hidden after 2.5 s and visible after 3.5 s, both counted from the end
        // of the tap's own wait.
        Assert.False(hand.m_indicator!.ActiveSelf);
        world.Host.StepSeconds(1f);
        Assert.True(hand.m_indicator.ActiveSelf);
        // The flag is down while the hand shows and up again once a tap has hidden it, which lets
        // the hand come back after another idle spell.
        Assert.False(hand.m_canShowIndication);
        var at = hand.m_indicator.Transform.Position;
        Assert.Equal(tiles[1].Transform.Position.X, at.X, 1);

        Tap(world, tiles[1]);
        Assert.False(hand.m_indicator.ActiveSelf);
        Assert.True(hand.m_canShowIndication);
    }

    [Fact]
    public void ATileTurnedByAPressRatherThanAButtonLeavesTheIdleTimeAlone()
    {
        using var world = new TileBoardWorld(RotatePuzzleBuilder.SceneName);
        var board = Board(world);
        // Replaces the tile before Analyze builds the board. This one carries RPRotateImage and no
        // button component, so the tap below reaches the tile as a plain press.
        board.m_tileTemplate = parent =>
        {
            var go = GameObject.CreateUI("Tile", parent);
            go.AddComponent<Image>();
            var picture = GameObject.CreateUI("Picture", go.Transform).AddComponent<Image>();
            go.AddComponent<RPTile>().m_picture = picture;
            go.AddComponent<RPRotateImage>();
            return go;
        };
        world.Analyze(TileBoardWorld.Level(MiniGameType.RotatePuzzleGame));
        var tile = Tiles(world)[4];
        int before = tile.QuarterTurns;
        world.Host.StepSeconds(1f);
        float idle = RPGameController.s_time;
        Tap(world, tile);
        Assert.Equal((before + 1) % 4, tile.QuarterTurns);
        // The tile has turned, yet the idle clock has gone on past its earlier reading instead of
        // starting again.
        Assert.True(RPGameController.s_time > idle);
    }

    [Fact]
    public void TheBotTapsEachTileUprightAndWins()
    {
        using var world = new TileBoardWorld(RotatePuzzleBuilder.SceneName, seed: 5);
        // Summed before the bot plays, because its taps change the turns. Equality with its move
        // count shows that it wastes no tap.
        int needed = Tiles(world).Sum(TapsToUpright);
        int moves = world.PlayBot(MiniGameType.RotatePuzzleGame);
        Assert.True(RPGameController.s_hasWon);
        Assert.Equal(needed, moves);
        world.Host.StepSeconds(2f);
        Assert.Equal([true], world.Answers);
        Assert.True(world.WinShown);
    }
}
