/*
 * Exercises the sliding puzzle: its shuffle, the queue of presses, the win rewards, the stored
 * picture index and the solver behind the bot. Open stores the picture index, loads the scene for
 * one frame and returns the world with its puzzle, while the shuffle is still to be played out.
 * Tests that play wait for IsPlayable, because presses during the shuffle are dropped. Moves then
 * come from taps, from direct calls to PlayerMoveBlockInput or from the bot, and a slide has to be
 * stepped to its end before the next can start.
 */
using Casebook.Engine;
using Casebook.Game.Autoplay.MiniGames;
using Casebook.Game.Content;
using Casebook.Game.MiniGames.SlidingPuzzle;
using Casebook.Game.Scenes.MiniGames;

namespace Casebook.Game.Tests.MiniGames.SlidingPuzzle;

public sealed class SlidingPuzzleTests
{
    // Twenty shuffle moves of 0.1 s, with room to spare.
    private const int ShuffleFrames = 60 * 5;

    private static (PuzzleWorld World, TPPuzzle Puzzle) Open(int seed = 1, int pictureIndex = 0, string scene = SlidingPuzzleBuilder.SceneName)
    {
        var world = new PuzzleWorld(seed);
        // Stored before the scene opens, because the puzzle picks its picture from this value when
        // it starts.
        world.Host.Prefs.SetInt("persistentTPIndex", pictureIndex);
        world.Open(scene, 1);
        return (world, world.Host.Scenes.FindObjectOfType<TPPuzzle>()!);
    }

    /// <summary>
    /// Twenty moves of 0.1 s take 2 s, about 120 frames, against a limit of 300.
    /// </summary>
    private static void WaitForShuffle(PuzzleWorld world, TPPuzzle puzzle) =>
        world.Host.RunUntil(() => puzzle.IsPlayable, ShuffleFrames, "the shuffle");

    private static TPBlock BlockAt(TPPuzzle puzzle, TPCoord cell) => puzzle.m_blocks[cell.X, cell.Y]!;

    private static void Press(PuzzleWorld world, TPBlock block) => world.Host.Tap(block.GameObject);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void TheShuffleNeverStepsBackAndLeavesAMixedBoard(int seed)
    {
        var (world, puzzle) = Open(seed);
        // Open hands the world back inside a tuple, so it needs this extra variable to be disposed
        // of at the end of the test.
        using var _ = world;
        // The array holds nine blocks, including an inactive one that stands for the hole. Its
        // home is column 2 of the bottom row.
        Assert.Equal(8, puzzle.m_blocks.Cast<TPBlock>().Count(b => b.GameObject.ActiveSelf));
        Assert.Equal(new TPCoord(2, 0), puzzle.m_emptyTPBlock!.TargetCoord);
        Assert.False(puzzle.m_emptyTPBlock.GameObject.ActiveSelf);

        var holes = new List<TPCoord> { new(2, 0) };
        // The condition doubles as a recorder: whenever it is checked it adds the hole's cell if
        // that has changed. The list starts with the home cell, so the first move is caught as
        // well.
        world.Host.RunUntil(() =>
        {
            if (puzzle.HoleCell != holes[^1]) holes.Add(puzzle.HoleCell);
            return puzzle.IsPlayable;
        }, ShuffleFrames, "the shuffle");

        Assert.True(holes.Count - 1 >= puzzle.shuffleLength, $"only {holes.Count - 1} moves");
        // Neighbouring entries must be one cell apart, which also shows that the recorder missed
        // no move in between.
        for (int i = 1; i < holes.Count; i++) Assert.Equal(1, (holes[i] - holes[i - 1]).SqrMagnitude);
        // A hole that returned to the cell it held two entries ago would have undone its last
        // move, and the shuffle would be shorter than it looks.
        for (int i = 2; i < holes.Count; i++) Assert.NotEqual(holes[i - 2], holes[i]);
        Assert.False(puzzle.IsCompleted());
        Assert.True(Solvable(puzzle), "the shuffle left a board that cannot be solved");
        Assert.Equal(0, puzzle.PlayerMoves);
    }

    /// <summary>
    /// Slides keep the parity of the blocks' order plus the hole's distance from home, so a board can be solved
    /// exactly when that sum is even, as it is for the solved board.
    /// </summary>
    private static bool Solvable(TPPuzzle puzzle)
    {
        int columns = puzzle.blocksPerLineX, rows = puzzle.blocksPerLineY;
        var order = new int[columns * rows];
        // Numbers the cells row by row from the bottom left and stores, for each cell, the home
        // number of the block standing there. The hole's block is included.
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < columns; x++)
                order[y * columns + x] = puzzle.m_blocks[x, y]!.TargetCoord.Y * columns + puzzle.m_blocks[x, y]!.TargetCoord.X;
        int swaps = 0;
        // Swaps each block into its home and counts the swaps, whose parity is that of the order.
        // For 0 1 5 3 2 4 6 7 8, cell 2 needs two swaps; the hole, at home in cell 2 and now in
        // cell 4, is two steps away, and 2 + 2 is even, so the board can be solved.
        for (int i = 0; i < order.Length; i++)
            while (order[i] != i)
            {
                (order[i], order[order[i]]) = (order[order[i]], order[i]);
                swaps++;
            }
        var hole = puzzle.HoleCell - puzzle.m_emptyTPBlock!.TargetCoord;
        return (swaps + Math.Abs(hole.X) + Math.Abs(hole.Y)) % 2 == 0;
    }

    [Fact]
    public void APressAwayFromTheHoleIsUsedUpAndTheNextQueuedPressPlays()
    {
        var (world, puzzle) = Open(2);
        using var _ = world;
        WaitForShuffle(world, puzzle);
        var hole = puzzle.HoleCell;
        // Wherever the hole is on a 3 by 3 board, at least one diagonal cell lies inside it, so
        // First finds one. A block there touches the hole only at a corner and cannot slide.
        var diagonal = new[] { new TPCoord(1, 1), new(1, -1), new(-1, 1), new(-1, -1) }.Select(d => hole + d)
            .First(c => c.X >= 0 && c.X < 3 && c.Y >= 0 && c.Y < 3);
        var neighbour = TPCoord.Steps.Select(d => hole + d).First(c => c.X >= 0 && c.X < 3 && c.Y >= 0 && c.Y < 3);
        var far = BlockAt(puzzle, diagonal);
        var near = BlockAt(puzzle, neighbour);

        puzzle.PlayerMoveBlockInput(far);
        Assert.False(puzzle.blockIsMoving);
        Assert.Equal(diagonal, far.coord);

        // Pretends that a slide is running, so both presses are queued. Clearing the flag and
        // calling MakeNextPlayerMove then plays the queue without waiting for a real slide.
        puzzle.blockIsMoving = true;
        puzzle.PlayerMoveBlockInput(far);
        puzzle.PlayerMoveBlockInput(near);
        puzzle.blockIsMoving = false;
        puzzle.MakeNextPlayerMove();

        Assert.True(puzzle.blockIsMoving);
        // One call got past the useless press and played the next one; the useless press is not
        // counted as a move.
        Assert.Equal(hole, near.coord);
        Assert.Equal(1, puzzle.PlayerMoves);
    }

    [Fact]
    public void PressesDuringASlideArePlayedInOrderAfterIt()
    {
        var (world, puzzle) = Open(3);
        using var _ = world;
        WaitForShuffle(world, puzzle);
        var first = BlockAt(puzzle, TPCoord.Steps.Select(d => puzzle.HoleCell + d).First(c => c.X is >= 0 and < 3 && c.Y is >= 0 and < 3));
        // Despite its name this is the hole's cell, where the first slide takes the block, and not
        // the block's place in the solved picture.
        var firstHome = puzzle.HoleCell;
        var firstFrom = first.coord;

        Press(world, first);
        Assert.True(puzzle.blockIsMoving);
        // The same block again: once the first slide ends it slides back where it came from.
        Press(world, first);
        // The block's coord is already the new cell while it travels. That it has not gone back
        // shows the second press is waiting.
        Assert.Equal(firstHome, first.coord);
        world.Host.RunUntil(() => first.coord == firstFrom, 60, "the queued slide");
        world.Host.RunUntil(() => !puzzle.blockIsMoving, 60, "the end of the slides");

        Assert.Equal(2, puzzle.PlayerMoves);
        Assert.Empty(puzzle.inputs);
    }

    [Fact]
    public void PressesDuringTheShuffleAreIgnored()
    {
        var (world, puzzle) = Open(4);
        using var _ = world;
        Assert.False(puzzle.IsPlayable);

        // Presses all visible blocks. At least two of them border the hole, so a press that was
        // kept for later would show up as a player move after the shuffle.
        foreach (var block in puzzle.m_blocks.Cast<TPBlock>().Where(b => b.GameObject.ActiveSelf).ToList()) puzzle.PlayerMoveBlockInput(block);
        WaitForShuffle(world, puzzle);

        Assert.Equal(0, puzzle.PlayerMoves);
        Assert.Empty(puzzle.inputs);
    }

    /// <summary>
    /// The three pictures pay 5, 10 and 15 energy. The stored index goes up by one after a win but
    /// stays at 2 on the last picture.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 1)]
    [InlineData(1, 10, 2)]
    [InlineData(2, 15, 2)]
    public void ACompletedPicturePaysOnceAndMovesOnToTheNext(int index, int energy, int nextIndex)
    {
        var (world, puzzle) = Open(5, index);
        using var _ = world;
        var kit = world.Kit();
        var bot = world.Host.Routines.Run(SlidingPuzzleBot.Play(kit));
        world.Host.RunUntil(() => bot.IsDone, 60 * 120, "the bot's game");
        world.Host.StepSeconds(1f);

        Assert.True(puzzle.IsSolved);
        Assert.True(puzzle.IsCompleted());
        Assert.True(puzzle.m_WinPop_up!.ActiveSelf);
        Assert.Equal(new[] { TPPuzzle.NUMBER_STARS_PER_GAME }, world.GamesEnded);
        Assert.Equal(TPPuzzle.COINS_BASIC_BONUS, world.Host.Prefs.GetInt("coins", 0));
        Assert.Equal(energy, world.Host.Prefs.GetInt("energy", 0));
        Assert.Equal(nextIndex, world.Host.Prefs.GetInt("persistentTPIndex", 0));
        // The bot's own count must agree with the puzzle's, so none of its presses was dropped or
        // played twice.
        Assert.Equal(kit.Moves, puzzle.PlayerMoves);
        Assert.InRange(kit.Moves, 1, 80);
        // The ninth block, hidden during play, comes back to complete the picture.
        Assert.True(puzzle.m_emptyTPBlock!.GameObject.ActiveSelf);
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void ATapStormDuringSlidesLeavesTheBoardPlayableAndWinsOnce()
    {
        var (world, puzzle) = Open(6);
        using var _ = world;
        WaitForShuffle(world, puzzle);
        var blocks = puzzle.m_blocks.Cast<TPBlock>().Where(b => b != puzzle.m_emptyTPBlock).ToList();
        var random = new Random(3);
        for (int i = 0; i < 400; i++)
        {
            puzzle.PlayerMoveBlockInput(blocks[random.Next(blocks.Count)]);
            // Stepping once per four presses makes them arrive faster than slides can play, which
            // is what pushes the queue towards its limit.
            if (i % 4 == 0) world.Host.Step(1);
            Assert.InRange(puzzle.inputs.Count, 0, TPPuzzle.MAX_QUEUED_PRESSES);
        }
        // Both conditions matter: the queue can be empty while its last block still travels, and
        // presses can be left between two slides.
        world.Host.RunUntil(() => !puzzle.blockIsMoving && puzzle.inputs.Count == 0, 600, "the queued slides");

        var kit = world.Kit();
        var bot = world.Host.Routines.Run(SlidingPuzzleBot.Play(kit));
        world.Host.RunUntil(() => bot.IsDone, 60 * 180, "the bot's game");
        // Presses on the finished board must neither disturb the picture nor pay again, as the
        // checks below confirm.
        for (int i = 0; i < 50; i++) puzzle.PlayerMoveBlockInput(blocks[random.Next(blocks.Count)]);
        world.Host.StepSeconds(1f);

        Assert.True(puzzle.IsSolved);
        Assert.True(puzzle.IsCompleted());
        Assert.Single(world.GamesEnded);
        Assert.Equal(1, world.Host.Prefs.GetInt("persistentTPIndex", 0));
    }

    [Fact]
    public void TheTestMenuNameOpensTheSamePuzzleAndABadStoredIndexIsKeptInRange()
    {
        var (world, puzzle) = Open(7, pictureIndex: 9, scene: SlidingPuzzleBuilder.TaquinSceneName);
        using var _ = world;

        // The stored 9 is past the last picture, so index 2 is used and a warning is logged, not
        // an error. That picture has four columns.
        Assert.Equal(2, puzzle.PictureIndex);
        Assert.Equal(4, puzzle.blocksPerLineX);
        Assert.Contains(world.Warnings(), w => w.Contains("persistentTPIndex"));
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void TheSolverFindsTheShortestAnswerOnASmallBoard()
    {
        // Each cell's block's home (cells count from the bottom left); the hole belongs in cell 2 and has gone up, then left.
        int[] cells = [0, 1, 5, 3, 2, 4, 6, 7, 8];
        // The hole's block, 2, stands in cell 4. Moving the hole to cell 5 sends block 4 home, and
        // moving it on to cell 2 sends block 5 home. The path lists the cells the hole enters.
        var path = SlidingPuzzleSolver.Solve(3, 3, cells, 2);
        Assert.Equal(new[] { 5, 2 }, path);
    }
}
