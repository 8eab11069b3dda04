/*
 * Runs a level with the bot while ScreenMoments queues picture requests, then checks the queued
 * names, their order and the moment they are made. Names are built from language, level and state,
 * as in "en-1-2-Market-play", which is why the tests set the language preference. Captures must be
 * enabled before ScreenMoments is attached, because attaching to a host that keeps no pictures
 * returns null.
 */
using Casebook.Engine;
using Casebook.Game.Autoplay;
using Casebook.Game.Scenes.Level;

namespace Casebook.Game.Tests.Autoplay;

/// <summary>The pictures asked for while the bot plays a level: each state once, in the order a player meets them.</summary>
public class ScreenMomentsTests
{
    private static List<string> PlayAndCollect(bool timeChallenge)
    {
        using var host = new HeadlessHost();
        LevelScenes.Register(host.Scenes);
        host.Prefs.SetInt("TUTO", 1);
        host.Prefs.SetString("persistentLang", "en");
        if (timeChallenge) TimeChallengeFlag.Set();
        host.Captures.Enabled = true;
        Assert.NotNull(ScreenMoments.Attach(host));
        host.Load("1-2-Market");
        var bot = AutoplayBot.Attach(host, new GameLaunchOptions { Autoplay = true, TimeChallenge = timeChallenge, Scene = "1-2-Market" })!;
        bot.QuitWhenDone = false;
        host.RunUntil(() => bot.Reports.Count > 0, 60 * 600, "the bot reports the level's end");
        // The bot's report can come before the last screens have been shown, so 180 more frames
        // let their pictures be requested too.
        host.Step(60 * 3);
        var names = new List<string>();
        while (host.Captures.TryTake(out var name)) names.Add(name);
        return names;
    }

    [Fact]
    public void ANormalRunAsksForEachStateOnceInPlayOrder()
    {
        var names = PlayAndCollect(timeChallenge: false);
        Assert.Equal(names.Distinct().Count(), names.Count);
        string[] order = { "dialogue", "begin-panel", "play", "results-counting", "results" };
        // A missing state gives -1, which could still pass the order check when it comes first, so
        // presence is asserted before order. Other states may lie between these: positions 0, 1,
        // 3, 5, 6 pass.
        var at = order.Select(state => names.IndexOf("en-1-2-Market-" + state)).ToArray();
        Assert.All(at, i => Assert.True(i >= 0, string.Join(", ", names)));
        Assert.Equal(at.Order(), at);
        // Only its presence is checked, as its place in the run is not pinned down.
        Assert.Contains("en-1-2-Market-clue-box", names);
    }

    [Fact]
    public void ATimedRunNamesItsStatesApartAndEndsOnTheClockPanel()
    {
        var names = PlayAndCollect(timeChallenge: true);
        Assert.Contains("en-1-2-Market-clock-begin-panel", names);
        Assert.Equal("en-1-2-Market-clock-panel", names[^1]);
        Assert.DoesNotContain(names, n => n.EndsWith("-results", StringComparison.Ordinal));
    }

    [Fact]
    public void ADialoguesPictureShowsItsLineWrittenOutNotTyping()
    {
        using var host = new HeadlessHost();
        LevelScenes.Register(host.Scenes);
        host.Prefs.SetInt("TUTO", 1);
        host.Prefs.SetString("persistentLang", "en");
        host.Captures.Enabled = true;
        ScreenMoments.Attach(host);
        host.Load("1-2-Market");
        AutoplayBot.Attach(host, new GameLaunchOptions { Autoplay = true, Scene = "1-2-Market" })!.QuitWhenDone = false;
        var dialogue = host.Scenes.FindObjectOfType<Casebook.Game.Story.DialogueManager>()!;
        // Stops on the frame where the first request appears, so the sentence flag read below
        // belongs to that moment and not to a later one.
        host.RunUntil(() => host.Captures.HasPending, 60 * 60, "the dialogue's picture");
        Assert.True(host.Captures.TryTake(out var name));
        Assert.Equal("en-1-2-Market-dialogue", name);
        Assert.True(dialogue.isSentenceDisplayed);
    }

    [Fact]
    public void NothingIsQueuedWhileTheHostKeepsNoPictures()
    {
        using var host = new HeadlessHost();
        Assert.Null(ScreenMoments.Attach(host));
        host.Captures.Request("anything");
        Assert.False(host.Captures.TryTake(out _));
    }

    /// <summary>
    /// The examples fix the rule: the index is padded to three digits, letters become lower case,
    /// runs of dots and slashes become one dash, and none is left at the ends. A name with nothing
    /// usable left becomes "screen".
    /// </summary>
    [Theory]
    [InlineData(1, "en-1-2-Market-begin-panel", "001-en-1-2-market-begin-panel.png")]
    [InlineData(12, "../../etc/passwd", "012-etc-passwd.png")]
    [InlineData(3, "///", "003-screen.png")]
    public void AStateNameBecomesAFileNameThatStaysInItsFolder(int index, string name, string file) =>
        Assert.Equal(file, ScreenCaptures.FileNameOf(index, name));
}
