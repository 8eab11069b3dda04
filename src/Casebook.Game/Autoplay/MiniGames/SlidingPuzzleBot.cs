using System.Collections;
using Casebook.Engine;
using Casebook.Game.MiniGames.SlidingPuzzle;

namespace Casebook.Game.Autoplay.MiniGames;

/// <summary>
/// Plays the sliding-tile puzzle on the screen as a player would: once the shuffle is over it works out the slides
/// that restore the picture, then taps each block beside the gap in turn and waits for it to land, until the picture
/// is whole.
/// </summary>
internal static class SlidingPuzzleBot
{
    /// <summary>Seconds of play after which the bot gives up on a board.</summary>
    public const float GIVE_UP_SECONDS = 120f;

    public static IEnumerator Play(MiniGameBotKit kit)
    {
        var timeLeft = kit.Patience(GIVE_UP_SECONDS);
        TPPuzzle? puzzle = null;
        while (timeLeft() && (puzzle = kit.Host.Scenes.FindObjectOfType<TPPuzzle>()) is not { IsPlayable: true }) yield return null;
        if (puzzle is null) yield break;
        while (timeLeft() && !puzzle.IsSolved)
        {
            var plan = Plan(puzzle);
            if (plan is null)
            {
                kit.Host.Log.Write(LogLevel.Warning, "autoplay: the sliding puzzle bot found no way to solve the board; it gives up.");
                yield break;
            }
            // A first look at the board, then the slides one after the other.
            yield return kit.Pause(0.4f, 0.8f);
            foreach (int cell in plan)
            {
                if (!timeLeft() || puzzle.IsSolved) yield break;
                var block = puzzle.m_blocks[cell % puzzle.blocksPerLineX, cell / puzzle.blocksPerLineX];
                if (block is null || (block.coord - puzzle.HoleCell).SqrMagnitude != 1) break;
                yield return kit.Hands.Tap(kit.Eyes.ScreenPoint(block.GameObject));
                kit.Moves++;
                while (timeLeft() && puzzle.blockIsMoving) yield return null;
                yield return kit.Pause(0.03f, 0.12f);
            }
        }
    }

    /// <summary>The cells to press, in order, read from the board as it stands.</summary>
    private static List<int>? Plan(TPPuzzle puzzle)
    {
        int columns = puzzle.blocksPerLineX, rows = puzzle.blocksPerLineY;
        var cells = new int[columns * rows];
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < columns; x++)
                cells[y * columns + x] = puzzle.m_blocks[x, y] is { } b ? b.TargetCoord.Y * columns + b.TargetCoord.X : 0;
        var hole = puzzle.m_emptyTPBlock?.TargetCoord ?? new TPCoord(columns - 1, 0);
        return SlidingPuzzleSolver.Solve(columns, rows, cells, hole.Y * columns + hole.X);
    }
}
