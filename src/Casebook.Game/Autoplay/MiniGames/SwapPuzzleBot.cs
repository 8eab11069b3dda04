using System.Collections;
using Casebook.Game.MiniGames.SwapPuzzle;

namespace Casebook.Game.Autoplay.MiniGames;

/// <summary>
/// Plays the swap puzzle on the screen as a player would: once the start moves are over it looks along the grid for
/// the first cell whose tile is out of place, taps that tile and then the tile that belongs there, and waits for the
/// exchange to land, until the picture is whole.
/// </summary>
internal static class SwapPuzzleBot
{
    /// <summary>Seconds of play after which the bot gives up on a board.</summary>
    public const float GIVE_UP_SECONDS = 120f;

    public static IEnumerator Play(MiniGameBotKit kit)
    {
        var timeLeft = kit.Patience(GIVE_UP_SECONDS);
        SwapPuzzleSingleton? puzzle = null;
        while (timeLeft() && (puzzle = kit.Host.Scenes.FindObjectOfType<SwapPuzzleSingleton>()) is not { IsShuffled: true }) yield return null;
        if (puzzle is null) yield break;
        while (timeLeft() && !puzzle.IsWon)
        {
            if (NextExchange(puzzle) is not var (wrong, wanted))
            {
                yield return null;
                continue;
            }
            // A first look at the board before each exchange, as a player takes.
            yield return kit.Pause(0.25f, 0.6f);
            if (kit.Eyes.TapPointOn(wrong.GameObject) is not { } first) continue;
            yield return kit.Hands.Tap(first);
            yield return kit.Pause(0.1f, 0.3f);
            if (kit.Eyes.TapPointOn(wanted.GameObject) is not { } second) continue;
            yield return kit.Hands.Tap(second);
            kit.Moves++;
            while (timeLeft() && (wrong.IsMoving || wanted.IsMoving)) yield return null;
        }
    }

    /// <summary>The first misplaced tile in grid order and the tile that belongs in its cell, both ready to tap.</summary>
    private static (SwapPuzzleButton Wrong, SwapPuzzleButton Wanted)? NextExchange(SwapPuzzleSingleton puzzle)
    {
        for (int i = 0; i < puzzle.m_puzzleTiles.Count; i++)
        {
            if (puzzle.TileAt(i) is not { } here || puzzle.IsHome(here)) continue;
            var wanted = puzzle.m_puzzleTiles[i];
            if (!here.IsEnabled || !wanted.IsEnabled || here.IsMoving || wanted.IsMoving) continue;
            return (here, wanted);
        }
        return null;
    }
}
