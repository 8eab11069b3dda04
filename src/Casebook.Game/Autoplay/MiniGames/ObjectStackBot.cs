using System.Collections;

namespace Casebook.Game.Autoplay.MiniGames;

/// <summary>Plays the ObjectStack board on the screen as a player would, until it is won.</summary>
internal static class ObjectStackBot
{
    public static IEnumerator Play(MiniGameBotKit kit)
    {
        yield break;
    }
}
