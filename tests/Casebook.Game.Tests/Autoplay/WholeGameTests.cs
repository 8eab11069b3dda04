using Casebook.Engine;
using Casebook.Game.Autoplay;
using Casebook.Game.Content;
using Casebook.Game.Scenes.Map;

namespace Casebook.Game.Tests.Autoplay;

/// <summary>The bot plays the shipped game headless from the title screen to the credits, and a second start resumes.</summary>
public class WholeGameTests
{
    // Far more simulated time than the whole game takes.
    private const int FrameCap = 60 * 60 * 240;

    private static HeadlessHost StartGame(string dataFolder, out AutoplayBot bot)
    {
        var host = new HeadlessHost(new HostOptions { DataFolder = dataFolder, Seed = 1, EchoLevel = LogLevel.Error });
        host.MakeCurrent();
        var launch = new GameLaunchOptions { Autoplay = true };
        CasebookGame.Install(host, launch);
        bot = AutoplayBot.Attach(host, launch)!;
        bot.QuitWhenDone = false;
        return host;
    }

    private static void PlayToTheEnd(HeadlessHost host, AutoplayBot bot)
    {
        host.RunUntil(() => bot.CreditsReached || bot.GaveUp is not null, FrameCap, "the bot reaches the credits");
        Assert.True(bot.GaveUp is null, bot.GaveUp + "\n" + string.Join("\n", host.LogLines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message).TakeLast(8)));
        Assert.True(bot.CreditsReached);
        Assert.Contains(host.LogLines, l => l.Message.StartsWith("autoplay: credits", StringComparison.Ordinal));
    }

    private static List<string> Analyses(HeadlessHost host) =>
        host.LogLines.Select(l => l.Message).Where(m => m.StartsWith("autoplay: analysis level=", StringComparison.Ordinal)).ToList();

    [Fact]
    public void PlaysFromTheSplashToTheCredits_ThenASecondStartResumesAtTheEnd()
    {
        string folder = HeadlessHost.NewTempFolder();
        try
        {
            List<string> levels;
            using (var host = StartGame(folder, out var bot))
            {
                PlayToTheEnd(host, bot);
                levels = MapContent.Current.Chapters.SelectMany(c => c.objectives).Select(o => o.levelScrob!.GetLevelId()).ToList();

                // Every level is analysed once, in chapter order, and never for more stars than were held.
                var analyses = Analyses(host);
                Assert.Equal(levels.Select(id => $"analysis level={id} "), analyses.Select(a => a[10..(a.IndexOf(" cost=", StringComparison.Ordinal) + 1)]));
                Assert.All(analyses, a => Assert.DoesNotContain("stars-left=-", a));
                Assert.All(levels, id => Assert.Contains(bot.Reports, r => r.Level == id));
                // Short of stars, the bot also tries levels against the clock, each once.
                var timed = bot.Reports.Where(r => r.TimeChallenge).Select(r => r.Level).ToList();
                Assert.NotEmpty(timed);
                Assert.Equal(timed.Distinct().Count(), timed.Count);
                // Once, it taps an analysis it cannot pay for: the panel says so, the balance is untouched, and play goes on.
                Assert.Single(host.LogLines, l => l.Message.StartsWith("autoplay: short analysis", StringComparison.Ordinal));
                Assert.False(host.Scenes.FindObjectOfType<Casebook.Game.Map.MenuUIManager>(includeInactive: true)?.notEnoughStarPanel?.ActiveInHierarchy ?? false);
                Assert.InRange(bot.Reports.Count, levels.Count, GameTour.MAX_LEVEL_RUNS);
            }

            // The game is finished: a second start goes straight back to the last clue's epilogue and the credits.
            using (var host = StartGame(folder, out var bot))
            {
                PlayToTheEnd(host, bot);
                Assert.Empty(bot.Reports);
                Assert.Empty(Analyses(host));
            }
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
