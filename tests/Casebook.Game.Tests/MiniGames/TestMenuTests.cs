/*
 * Checks, through a headless map host, that tapping either of two buttons in the mini-games menu
 * makes the matching puzzle scene active within the 30-frame cap, and that this scene maps to the
 * expected stand-alone name with no errors logged.
 */
using Casebook.Engine;
using Casebook.Game.Scenes.Map;
using Casebook.Game.Scenes.MiniGames;
using Casebook.Game.Tests.Scenes.Map;
using Xunit;

namespace Casebook.Game.Tests.MiniGames;

public sealed class TestMenuTests
{
    [Theory]
    [InlineData("PlayGameButton", "RPGameplay", "RPGame")]
    [InlineData("PlayDrapButton", "Drag_Drop", "DragDropPuzzleGame")]
    public void TheTestMenuOpensEachGamesSceneUnderItsOwnName(string button, string scene, string standAlone)
    {
        using var world = new MapWorld();
        MiniGameScenes.Register(world.Host.Scenes);
        world.Host.Load(FlowScenes.MiniGames, 2);

        world.Host.Tap(button);
        world.Host.RunUntil(() => world.ActiveScene == scene, 30, scene);

        Assert.Equal(standAlone, MiniGameScenes.StandAloneName(world.ActiveScene));
        Assert.Empty(world.Errors());
    }
}
