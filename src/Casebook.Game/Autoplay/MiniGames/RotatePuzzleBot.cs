using System.Collections;
using Casebook.Engine;
using Casebook.Game.MiniGames;

namespace Casebook.Game.Autoplay.MiniGames;

/// <summary>
/// Plays the rotate puzzle on the screen as a player would: looks at each tile once it has stopped turning and taps
/// it until it stands upright, tile after tile, until the board is solved or the time is up.
/// </summary>
internal static class RotatePuzzleBot
{
    /// <summary>Seconds of play after which the bot gives up on a board.</summary>
    public const float GIVE_UP_SECONDS = 90f;

    public static IEnumerator Play(MiniGameBotKit kit)
    {
        var timeLeft = kit.Patience(GIVE_UP_SECONDS);
        RPGameController? board = null;
        while (timeLeft() && (board = Board(kit.Host)) is null) yield return null;
        if (board is null) yield break;
        yield return new WaitForSecondsRealtime(Pace(kit, 0.5f, 1.0f));
        while (timeLeft() && !RPGameController.s_hasWon && board.Exists() && board.IsActiveAndEnabled)
        {
            var tile = NextTurnedTile(board);
            if (tile is null)
            {
                yield return null;
                continue;
            }
            if (kit.Eyes.TapPointOn(tile.GameObject) is not { } point)
            {
                yield return null;
                continue;
            }
            yield return kit.Hands.Tap(point);
            kit.Moves++;
            // Another look once the turn has landed.
            while (timeLeft() && tile.Exists() && tile.IsTurning) yield return null;
            yield return new WaitForSecondsRealtime(Pace(kit, 0.08f, 0.25f));
        }
    }

    private static RPGameController? Board(GameHost host)
    {
        var board = host.Scenes.FindObjectOfType<RPGameController>();
        return board is { IsActiveAndEnabled: true, m_puzzleTiles.Count: > 0 } ? board : null;
    }

    /// <summary>The first tile, in reading order, that the eye sees standing crooked.</summary>
    private static RPTile? NextTurnedTile(RPGameController board)
    {
        var tiles = board.m_puzzleTiles;
        int columns = Math.Max(1, board.blocksPerLineX);
        // The list runs from the bottom row up; the eye reads from the top row down.
        for (int row = (tiles.Count - 1) / columns; row >= 0; row--)
        {
            for (int i = row * columns; i < Math.Min(tiles.Count, (row + 1) * columns); i++)
            {
                if (!tiles[i].Exists() || tiles[i].GetComponent<RPTile>() is not { IsTurning: false } tile) continue;
                if (ShownQuarterTurns(tile) != 0) return tile;
            }
        }
        return null;
    }

    /// <summary>Quarter turns away from upright as drawn.</summary>
    private static int ShownQuarterTurns(RPTile tile)
    {
        int quarters = (int)MathF.Round(tile.Transform.LocalRotation / RPTile.QUARTER_TURN);
        return ((quarters % 4) + 4) % 4;
    }

    private static float Pace(MiniGameBotKit kit, float min, float max) => min + (float)kit.Random.NextDouble() * (max - min);
}
