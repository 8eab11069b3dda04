using Casebook.Engine;
using Casebook.Game.Autoplay;

namespace Casebook.Game.Tests.Faults;

/// <summary>The shipped game with one level's record file gone or damaged, as a broken install would leave it.</summary>
public class MissingLevelRecordTests
{
    private const string Missing = "1-5-Home";
    private const string MissingFile = "content/LevelScrob/" + Missing + ".json";

    /// <summary>
    /// A gap early in the chapter changes which levels the bot has played when it reaches the next chapter, and so how
    /// it meets their pictures; a gap just before the chapter's last level is the other end.
    /// </summary>
    [Theory]
    [InlineData("1-3-Port")]
    [InlineData("1-5-Home")]
    public void TheWholeGameIsPlayedAroundALevelWhoseRecordFileIsGone_WithOneWarningNamingTheFile(string missing)
    {
        string missingFile = "content/LevelScrob/" + missing + ".json";
        var (said, analysed, played) = PlayTheWholeGame(root => File.Delete(Path.Combine(root, missingFile)));

        // The one line is a warning that names the missing file; the map and the flow say nothing more about it.
        var line = Assert.Single(said);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(missingFile, line.Message);
        // The chapter goes on past the gap: the level after it is played and analysed, and the next chapter too.
        Assert.DoesNotContain(analysed, m => m.Contains(missing));
        Assert.Contains(analysed, m => m.Contains("level=1-6-Island "));
        Assert.Contains(analysed, m => m.Contains("level=2-6-Monument "));
        Assert.DoesNotContain(missing, played);
    }

    [Fact]
    public void ALevelWhoseRecordIsIllegibleIsPlayedWithDefaults_AndItsEmptyBoardDoesNotShutTheChapter()
    {
        var (said, analysed, played) = PlayTheWholeGame(root => File.WriteAllText(Path.Combine(root, MissingFile), "garbage"));

        // Every line names the damaged file; the level is played, and its analysis (a board with no picture) passes.
        Assert.NotEmpty(said);
        Assert.All(said, l => Assert.Contains(MissingFile, l.Message));
        Assert.Contains(Missing, played);
        Assert.Contains(analysed, m => m.Contains("level=" + Missing + " "));
        Assert.Contains(analysed, m => m.Contains("level=2-6-Monument "));
    }

    /// <summary>
    /// The bot plays a copy of the shipped game, damaged by <paramref name="damage"/>, to the credits: the warning and
    /// error lines, the analyses and the levels played.
    /// </summary>
    private static (List<LogEntry> Said, List<string> Analysed, List<string> Played) PlayTheWholeGame(Action<string> damage)
    {
        string root = HeadlessHost.NewTempFolder();
        string data = HeadlessHost.NewTempFolder();
        try
        {
            string shipped = ResourceStore.FindDefaultRoot();
            CopyFolder(Path.Combine(shipped, "content"), Path.Combine(root, "content"));
            Directory.CreateSymbolicLink(Path.Combine(root, "assets"), Path.Combine(shipped, "assets"));
            damage(root);

            using var host = new HeadlessHost(new HostOptions
            {
                DataFolder = data, ResourceRoot = root, Seed = 1, EchoLevel = null, SoundCacheFolder = HeadlessHost.SharedSoundCacheFolder,
            });
            host.MakeCurrent();
            var launch = new GameLaunchOptions { Autoplay = true };
            CasebookGame.Install(host, launch);
            var bot = AutoplayBot.Attach(host, launch)!;
            bot.QuitWhenDone = false;
            host.RunUntil(() => bot.CreditsReached || bot.GaveUp is not null, 60 * 60 * 240, "the bot reaches the credits");
            Assert.True(bot.GaveUp is null, bot.GaveUp);
            return (host.LogLines.Where(l => l.Level >= LogLevel.Warning).ToList(),
                host.LogLines.Select(l => l.Message).Where(m => m.StartsWith("autoplay: analysis level=", StringComparison.Ordinal)).ToList(),
                bot.Reports.Select(r => r.Level).ToList());
        }
        finally
        {
            HeadlessHost.TryDeleteFolder(root, recursive: true);
            HeadlessHost.TryDeleteFolder(data, recursive: true);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (string dir in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
