using Casebook.Engine;
using Casebook.Game.Autoplay;
using Casebook.Game.Content;
using Casebook.Game.Scenes.Level;
using Casebook.Game.Tests.Scenes.Level;

namespace Casebook.Game.Tests.Autoplay;

/// <summary>The bot plays the shipped levels headless, through input only, and reports each level end.</summary>
public class AutoplayBotTests
{
    private const string Beach = "1-1-Beach";

    // Ten minutes of simulated play per level is far more than a run needs.
    private const int FrameCap = 60 * 600;

    private static (HeadlessHost Host, AutoplayBot Bot) Start(bool timeChallenge, bool tutorialPlayed, bool quitWhenDone = false)
    {
        var host = new HeadlessHost();
        LevelScenes.Register(host.Scenes);
        if (tutorialPlayed) host.Prefs.SetInt("TUTO", 1);
        else BringZoomLessonItemIntoView();
        if (timeChallenge) TimeChallengeFlag.Set();
        host.Load(Beach);
        var bot = AutoplayBot.Attach(host, new GameLaunchOptions { Autoplay = true, TimeChallenge = timeChallenge, Scene = Beach })!;
        bot.QuitWhenDone = quitWhenDone;
        return (host, bot);
    }

    /// <summary>
    /// The zoom lesson zooms the middle of the picture with panning locked, so its item must lie near the middle; the
    /// shipped picture puts it by the lower right edge, where no player (and no bot) can reach it once zoomed.
    /// </summary>
    private static void BringZoomLessonItemIntoView()
    {
        if (!LevelRecords.Current.Database.TryGet<LevelSceneScrob>(Beach, out var picture) || picture.tutorialItems.Count < 3) return;
        var item = picture.items.Find(i => i.name == picture.tutorialItems[2]);
        if (item is not null && (MathF.Abs(item.position.X) > 300f || MathF.Abs(item.position.Y) > 150f))
            item.position = new System.Numerics.Vector2(200f, -100f);
    }

    [Fact]
    public void ALevelThatFailsToLoadEndsTheRunWithAnErrorAndAFailingExitCode()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("9-9-Broken", _ => throw new InvalidDataException("the level record is damaged"));
        host.Load("9-9-Broken");
        var bot = AutoplayBot.Attach(host, new GameLaunchOptions { Autoplay = true, Scene = "9-9-Broken" })!;
        host.RunUntil(() => host.QuitRequested, 60 * 60, "the bot gives up on a level that is not there");
        Assert.Equal(AutoplayBot.FAILED_EXIT_CODE, host.ExitCode);
        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Error && l.Message.Contains("no level to play"));
        Assert.DoesNotContain(host.LogLines, l => l.Level >= LogLevel.Info && l.Message.Contains("   at "));
        Assert.Empty(bot.Reports);
    }

    private static RunReport PlayOne(HeadlessHost host, AutoplayBot bot)
    {
        int before = bot.Reports.Count;
        host.RunUntil(() => bot.Reports.Count > before, FrameCap, "the bot reports the level's end");
        return bot.Reports[^1];
    }

    /// <summary>The bonuses the game kept agree with the bot's own counts of misses and hints.</summary>
    private static void AssertBonusesMatchTaps(RunReport r, ScoreScrob score)
    {
        Assert.Equal(Math.Max(0, score.accuracyBonus - r.Misses * score.accuracyMalus), r.Accuracy);
        Assert.Equal(Math.Max(0, score.hintBonus - r.Hints * score.hintMalus), r.Hint);
        Assert.Equal(r.Finds * score.baseScore, r.Base);
        Assert.True(r.Total >= r.Base + r.Combo + r.Accuracy + r.Hint, $"total {r.Total} below its parts: {r}");
    }

    private static void AssertLogged(HeadlessHost host, RunReport report)
    {
        string line = report.ToString();
        Assert.StartsWith($"autoplay: level={report.Level} mode={(report.TimeChallenge ? "time-challenge" : "normal")} score=", line);
        Assert.Contains(host.LogLines, l => l.Message == line);
    }

    [Fact]
    public void FinishesTheTutorialRun_ThenANormalRun()
    {
        var (host, bot) = Start(timeChallenge: false, tutorialPlayed: false);
        using (host)
        {
            var score = LevelRecords.Current.Score!;

            var tutorial = PlayOne(host, bot);
            Assert.Equal(Beach, tutorial.Level);
            Assert.False(tutorial.TimeChallenge);
            Assert.Equal(score.objectsNumberForStar1, tutorial.Finds);
            Assert.True(tutorial.Hints >= 1, "the tutorial's hint lesson presses the bulb");
            Assert.Equal(0, tutorial.StarsBefore);
            Assert.InRange(tutorial.Seconds, 5, 600);
            AssertBonusesMatchTaps(tutorial, score);
            AssertLogged(host, tutorial);
            Assert.Equal(1, host.Prefs.GetInt("TUTO", 0));

            host.Load(Beach);
            var normal = PlayOne(host, bot);
            Assert.Equal(tutorial.StarsAfter, normal.StarsBefore);
            Assert.True(normal.StarsAfter >= normal.StarsBefore);
            // A run whose draw holds the clue already collected seeks one item fewer.
            Assert.InRange(normal.Finds, score.objectsNumberForStar1 - 1, score.objectsNumberForStar5);
            AssertBonusesMatchTaps(normal, score);
            AssertLogged(host, normal);
        }
    }

    /// <summary>
    /// On every shipped picture the bot wins the level, mistakes some decor by an item for it at least once (the
    /// scenes are dense enough for that), and never taps an item it sought without taking it.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelSceneWorld.ShippedLevels), MemberType = typeof(LevelSceneWorld))]
    public void FinishesEveryShippedLevel_MissingAtLeastOnce_WithEveryTapOnAnItemAFind(string levelId)
    {
        using var world = LevelSceneWorld.Shipped();
        world.SkipStory(levelId).Load(levelId);
        var bot = AutoplayBot.Attach(world.Host, new GameLaunchOptions { Autoplay = true, Scene = levelId })!;
        bot.QuitWhenDone = false;

        var run = PlayOne(world.Host, bot);
        Assert.Equal(levelId, run.Level);
        Assert.True(run.StarsAfter > run.StarsBefore, $"the level is won: {run}");
        Assert.True(run.Misses >= 1, $"no miss: {run}");
        Assert.Equal(0, run.Fumbles);
        AssertBonusesMatchTaps(run, LevelRecords.Current.Score!);
    }

    [Fact]
    public void PlaysAgainstTheClock_UntilTheEndPanel_ThenQuits()
    {
        var (host, bot) = Start(timeChallenge: true, tutorialPlayed: true, quitWhenDone: true);
        using (host)
        {
            var run = PlayOne(host, bot);
            Assert.True(host.QuitRequested, "a command-line run ends with the level");
            Assert.True(run.TimeChallenge);
            Assert.True(run.Finds > 0);
            Assert.InRange(run.StarsAfter, run.StarsBefore, 3);
            Assert.InRange(run.Seconds, 1, LevelRecords.Current.Mode!.timeChallengeDuration + 1);
            AssertLogged(host, run);
        }
    }
}
