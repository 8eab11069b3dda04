/*
 * Loads the smaller scenes around the map directly and checks where a tap leads from each: the
 * teaser goes on to the city map, and the back buttons return to the chapter map.
 */
using Casebook.Engine;
using Casebook.Game.Scenes.Map;
using Xunit;

namespace Casebook.Game.Tests.Scenes.Map;

public sealed class FlowScenesTests
{
    [Fact]
    public void TheTeaserLeadsToTheCityMapOnAnyTap()
    {
        using var world = new MapWorld();
        world.Host.Load(FlowScenes.TeaserScreen, 2);

        // Aims at a bare point instead of a named button, because a tap anywhere has to work.
        world.Host.Tap(new System.Numerics.Vector2(300f, 300f));
        world.Host.RunUntil(() => world.ActiveScene == FlowScenes.DakarMap, 30, "the city map");

        Assert.Equal(FlowScenes.DakarMap, world.ActiveScene);
    }

    [Theory]
    [InlineData(FlowScenes.DakarMap)]
    [InlineData(FlowScenes.LevelsMenu)]
    [InlineData(FlowScenes.MiniGames)]
    public void TheBackButtonReturnsToTheChapterMap(string scene)
    {
        using var world = new MapWorld();
        world.Host.Load(scene, 2);

        world.Host.Tap("BackButton");
        world.Host.RunUntil(() => world.ActiveScene == MapSceneBuilder.SceneName, 30, "the chapter map");

        Assert.Equal(MapSceneBuilder.SceneName, world.ActiveScene);
        // Reaching the right scene isn't enough; the trip must also leave no errors.
        Assert.Empty(world.Errors());
    }
}
