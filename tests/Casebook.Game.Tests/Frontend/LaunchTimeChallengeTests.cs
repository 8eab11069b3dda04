using Casebook.Engine;
using Casebook.Game.Level;

namespace Casebook.Game.Tests.Frontend;

/// <summary>The command line's --time-challenge times the level it opens, and leaves nothing behind for the next run.</summary>
public class LaunchTimeChallengeTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCommandLinesClockTimesThisRunsLevelWithoutStoringTheMode(bool storedBefore)
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        if (storedBefore) host.Prefs.SetInt("CONTRE_MONTRE", 0);
        CasebookGame.Install(host, new GameLaunchOptions { Scene = "1-1-Beach", TimeChallenge = true });
        host.Step(10);
        Assert.True(HiddenObjectsManager.Instance!.m_isModeContreMontre);
        Assert.Equal(storedBefore, host.Prefs.HasKey("CONTRE_MONTRE"));
        Assert.Equal(0, host.Prefs.GetInt("CONTRE_MONTRE", 0));
    }
}
