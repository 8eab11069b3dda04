using System.Collections;
using Casebook.Game.Content;
using Casebook.Game.Scenes.MiniGames;

namespace Casebook.Game.Autoplay.MiniGames;

/// <summary>The bots of the stand-alone scenes, found by the scene they play: the swap and sliding puzzles, and the
/// four analysis kinds' own scenes (under the test menu's names too).</summary>
internal static class PuzzleBots
{
    /// <summary>The kind name a puzzle's run reports, or null for a scene that is not a stand-alone puzzle.</summary>
    public static string? KindOf(string sceneName) => MiniGameScenes.StandAloneName(sceneName) switch
    {
        SwapPuzzleBuilder.SceneName => "SwapPuzzle",
        SlidingPuzzleBuilder.SceneName or SlidingPuzzleBuilder.TaquinSceneName => "SlidingPuzzle",
        var name => AnalysisKindOf(name)?.ToString(),
    };

    /// <summary>The bot that plays the puzzle of <paramref name="sceneName"/>, or null for any other scene.</summary>
    public static IEnumerator? ForScene(string sceneName, MiniGameBotKit kit) => KindOf(sceneName) switch
    {
        "SwapPuzzle" => SwapPuzzleBot.Play(kit),
        "SlidingPuzzle" => SlidingPuzzleBot.Play(kit),
        _ when AnalysisKindOf(MiniGameScenes.StandAloneName(sceneName)) is { } kind => MiniGameBots.Play(kind, kit),
        _ => null,
    };

    private static MiniGameType? AnalysisKindOf(string standAloneName) => standAloneName switch
    {
        PairGameBuilder.SceneName => MiniGameType.PairGame,
        RotatePuzzleBuilder.SceneName => MiniGameType.RotatePuzzleGame,
        DragAndDropBuilder.SceneName => MiniGameType.DragAndDropPuzzleGame,
        ObjectStackBuilder.SceneName => MiniGameType.ObjectStackGame,
        _ => null,
    };
}
