/*
 * Runs the autoplay bot on stand-alone puzzle scenes and waits up to 9000 frames (60 * 150) for
 * the log line that reports its win. The bot is told not to quit when done, so the host can still
 * be inspected afterwards. The awaited prefix stops at "moves=", which leaves the move count open.
 */
using Casebook.Game.Autoplay;
using Casebook.Game.Scenes.MiniGames;

namespace Casebook.Game.Tests.MiniGames;

public sealed class PuzzleAutoplayTests
{
    [Theory]
    [InlineData(SwapPuzzleBuilder.SceneName, "SwapPuzzle")]
    [InlineData(SlidingPuzzleBuilder.SceneName, "SlidingPuzzle")]
    [InlineData(SlidingPuzzleBuilder.TaquinSceneName, "SlidingPuzzle")]
    [InlineData(PairGameBuilder.SceneName, "PairGame")]
    [InlineData(MiniGameScenes.RotatePuzzleAlias, "RotatePuzzleGame")]
    [InlineData(DragAndDropBuilder.SceneName, "DragAndDropPuzzleGame")]
    [InlineData(ObjectStackBuilder.SceneName, "ObjectStackGame")]
    public void TheAutoplayOnAPuzzleSceneWinsItAndSaysSoInOneLine(string scene, string kind)
    {
        using var world = new PuzzleWorld();
        world.Open(scene, 1);
        var bot = AutoplayBot.Attach(world.Host, new GameLaunchOptions { Autoplay = true, Scene = scene })!;
        bot.QuitWhenDone = false;

        string prefix = $"autoplay: minigame kind={kind} level={scene} moves=";
        world.Host.RunUntil(() => world.Host.LogLines.Any(l => l.Message.StartsWith(prefix, StringComparison.Ordinal)), 60 * 150, "the puzzle's line");

        // Matches a shorter prefix than the wait did, so a second report naming another kind or
        // level fails too.
        Assert.Single(world.Host.LogLines, l => l.Message.StartsWith("autoplay: minigame", StringComparison.Ordinal));
        Assert.Empty(world.Errors());
    }
}
