/*
 * Picks the coroutine that plays an analysis board by its kind, for both the map's runs and the
 * stand-alone scenes.
 */
using System.Collections;
using Casebook.Game.Content;

namespace Casebook.Game.Autoplay.MiniGames;

/// <summary>The bot for each analysis kind.</summary>
internal static class MiniGameBots
{
    public static IEnumerator Play(MiniGameType kind, MiniGameBotKit kit) => kind switch
    {
        MiniGameType.PairGame => PairGameBot.Play(kit),
        MiniGameType.RotatePuzzleGame => RotatePuzzleBot.Play(kit),
        MiniGameType.DragAndDropPuzzleGame => DragAndDropBot.Play(kit),
        MiniGameType.ObjectStackGame => ObjectStackBot.Play(kit),
        _ => Nothing(),
    };

    /// <summary>
    /// An unlisted kind gets a sequence that ends at once, not null, so callers can run it like any
    /// bot.
    /// </summary>
    private static IEnumerator Nothing()
    {
        yield break;
    }
}
