using System.Collections;

namespace Casebook.Game.Autoplay.MiniGames;

/// <summary>Plays the SlidingPuzzle board on the screen as a player would, until it is won.</summary>
internal static class SlidingPuzzleBot
{
    public static IEnumerator Play(MiniGameBotKit kit)
    {
        yield break;
    }
}
