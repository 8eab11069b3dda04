using System.Collections;

namespace Casebook.Game.Autoplay.MiniGames;

/// <summary>Plays the PairGame board on the screen as a player would, until it is won.</summary>
internal static class PairGameBot
{
    public static IEnumerator Play(MiniGameBotKit kit)
    {
        yield break;
    }
}
