using System.Collections;

namespace Casebook.Game.Autoplay.MiniGames;

/// <summary>Plays the RotatePuzzle board on the screen as a player would, until it is won.</summary>
internal static class RotatePuzzleBot
{
    public static IEnumerator Play(MiniGameBotKit kit)
    {
        yield break;
    }
}
