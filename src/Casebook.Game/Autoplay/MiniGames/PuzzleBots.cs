using System.Collections;
using Casebook.Game.Scenes.MiniGames;

namespace Casebook.Game.Autoplay.MiniGames;

/// <summary>The bots of the stand-alone puzzles, which are not analysis kinds, found by the scene they play.</summary>
internal static class PuzzleBots
{
    /// <summary>The kind name a puzzle's run reports, or null for a scene that is not a stand-alone puzzle.</summary>
    public static string? KindOf(string sceneName) => sceneName switch
    {
        SwapPuzzleBuilder.SceneName => "SwapPuzzle",
        SlidingPuzzleBuilder.SceneName or SlidingPuzzleBuilder.TaquinSceneName => "SlidingPuzzle",
        _ => null,
    };

    /// <summary>The bot that plays the puzzle of <paramref name="sceneName"/>, or null for any other scene.</summary>
    public static IEnumerator? ForScene(string sceneName, MiniGameBotKit kit) => KindOf(sceneName) switch
    {
        "SwapPuzzle" => SwapPuzzleBot.Play(kit),
        "SlidingPuzzle" => SlidingPuzzleBot.Play(kit),
        _ => null,
    };
}
