/*
 * Installs the game while its content load is still a running task, once without a scene and once
 * with a named one, and checks that the start waits for the records and then runs without errors.
 */
using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Tests.Content;

public class RecordsAtStartTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("1-2-Market")]
    public void RecordsStillLoadingWhenTheGameInstalls_AreWaitedForAndUsed(string? scene)
    {
        // The desktop start reads the records on another thread while it installs the game and opens the window.
        using var host = new HeadlessHost(new HostOptions { DataFolder = HeadlessHost.NewTempFolder(), Seed = 1 });
        host.MakeCurrent();
        var loading = GameContent.BeginLoad(host);
        // Nothing here awaits the task, so Install itself must not return before the load is done.
        Assert.True(CasebookGame.Install(host, new GameLaunchOptions { Scene = scene }));
        Assert.True(loading.IsCompleted);
        host.Step(10);

        Assert.Equal(scene ?? "SplashScreen", host.Scenes.ActiveScene!.Name);
        Assert.True(host.Scenes.Contains("2-3-Library"));
        Assert.NotEmpty(GameContent.Database.All<LevelScrob>());
        Assert.Equal(0, host.Log.Count(LogLevel.Error));
        Assert.Equal(0, host.ExceptionCount);
    }
}
