/*
 * Drives the energy test screen as a player would, tapping buttons by object name and comparing
 * the texts on it. Open registers the scene, loads it and steps one frame, after which the
 * counters, the board and the first toast are ready to read. Refills follow the world's wall
 * clock, which a test moves through Now, while toasts follow stepped frames, so the two kinds of
 * waiting are written differently.
 */
using Casebook.Engine;

namespace Vornik.Tests.TestScreen;

public class TestEnergySystemScreenTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it. The scene has to be registered
    /// before it is loaded, and the step gives it a first frame, in which the opening toast
    /// appears.
    /// </summary>
    private static TestWorld Open()
    {
        var w = new TestWorld();
        w.Host.Scenes.Register(TestEnergySystemBuilder.SceneName, TestEnergySystemBuilder.Build);
        w.Host.Load(TestEnergySystemBuilder.SceneName);
        w.Host.Step();
        return w;
    }

    /// <summary>
    /// Finds the object by name in the running game. A missing object or Text component fails the
    /// test with a null reference, not with an empty string.
    /// </summary>
    private static string TextOf(string name) => GameObject.Find(name)!.GetComponent<Text>()!.Value;

    private static string ToastText() => GameObject.Find("Toasts")!.GetComponent<ToastNotificationController>()!.m_notificationText!.Value;

    [Fact]
    public void Opening_ShowsFullCounters_TheBoard_AndTheFirstChallengeToast()
    {
        using var w = Open();
        Assert.Equal(0, w.Host.ExceptionCount);
        Assert.Equal("100 / 100", TextOf("EnergyCount"));
        Assert.Equal("Full", TextOf("EnergyTimer"));
        Assert.Equal("3 / 3", TextOf("LivesCount"));
        Assert.Equal("0", TextOf("CoinBalance"));
        Assert.Equal("1", TextOf("CurrentLevel"));
        Assert.Equal("You: level 1, 0 XP", TextOf("PlayerLine"));
        Assert.Equal("1", TextOf("Rank0"));
        Assert.NotEqual("", TextOf("Name8"));
        Assert.NotNull(GameObject.Find("Flag0")!.GetComponent<Image>()!.Sprite);
        Assert.StartsWith("New challenge: ", ToastText());
        Assert.True(GameObject.Find("Toast")!.ActiveSelf);
        // Merely opening the screen must not store full energy or lives, nor a restore time. The
        // key is passed as the message so that a failure names it.
        Assert.All(new[] { "energy", "lives", "nextEnergyRestoreTime", "nextLifeRestoreTime" }, k => Assert.False(w.Prefs.HasKey(k), k));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WithAWayBack_TheBackButtonOrEscapeLoadsTheGamesScene(bool button)
    {
        using var w = new TestWorld();
        // The second argument names the scene to go back to; without it the builder makes no back
        // button, as the next test checks.
        w.Host.Scenes.Register(TestEnergySystemBuilder.SceneName, s => TestEnergySystemBuilder.Build(s, "Home"));
        w.Host.Scenes.Register("Home", _ => new GameObject("HomeMarker"));
        w.Host.Load(TestEnergySystemBuilder.SceneName);
        w.Host.Step();
        if (button) w.Host.Tap("BackButton");
        else w.Host.TapKey(KeyCode.Escape);
        w.Host.Step(2);
        Assert.Equal("Home", w.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void WithoutAWayBack_TheScreenHasNoBackButtonAndEscapeStays()
    {
        using var w = Open();
        Assert.Null(GameObject.Find("BackButton"));
        w.Host.TapKey(KeyCode.Escape);
        w.Host.Step(2);
        Assert.Equal(TestEnergySystemBuilder.SceneName, w.Host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void SpentEnergyAndLives_RefillOnTheWallClock_WhileTheScreenRuns()
    {
        using var w = Open();
        w.Host.Tap("SpendEnergy35");
        w.Host.Tap("LoseLife");
        Assert.Equal("65 / 100", TextOf("EnergyCount"));
        Assert.Equal("2 / 3", TextOf("LivesCount"));
        // The clock has not moved since the tap, so the whole hour is still left.
        Assert.Equal("Next life in 60:00", TextOf("LivesTimer"));

        // One unit returns each second, so 10.5 s brings 65 to 75. The half second left until the
        // next unit is shown rounded up, as 0:01.
        w.Now = w.Now.AddSeconds(10.5);
        w.Host.Step();
        Assert.Equal("75 / 100", TextOf("EnergyCount"));
        Assert.Equal("Next unit in 0:01", TextOf("EnergyTimer"));

        // The button brings the next life close enough for one second of clock time to deliver it,
        // instead of the full hour.
        w.Host.Tap("LifeNow");
        w.Now = w.Now.AddSeconds(1);
        w.Host.Step();
        Assert.Equal("3 / 3", TextOf("LivesCount"));
        Assert.Equal("Full", TextOf("LivesTimer"));
    }

    [Fact]
    public void CoinButtons_AddSpendAndReset()
    {
        using var w = Open();
        // With a balance of 0 the purchase of 40 is refused. Two additions of 25 then make 50, and
        // the same purchase leaves 10.
        w.Host.Tap("SpendCoins");
        Assert.Equal("Not enough coins for 40", TextOf("CoinResult"));
        w.Host.Tap("AddCoins");
        w.Host.Tap("AddCoins");
        w.Host.Tap("SpendCoins");
        Assert.Equal("10", TextOf("CoinBalance"));
        w.Host.Tap("ResetCoins");
        Assert.Equal("0", TextOf("CoinBalance"));
    }

    [Fact]
    public void AwardingXp_LevelsUp_RedrawsTheBoardInTheNewSpan_AndToastsTheLevel()
    {
        using var w = Open();
        // Four seconds outlast the opening challenge toast, so it no longer holds the display when
        // the level-up toast is sent.
        w.Host.StepSeconds(4f);
        w.Host.Tap("AwardXP");
        // One award is 40 XP and level 1 spans 50, so the slider stands at 40 / 50 = 0.8. The
        // second award makes 80 XP, which is past 50 and so level 2.
        Assert.Equal("0.8", GameObject.Find("XPSlider")!.GetComponent<Slider>()!.Value.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
        w.Host.Tap("AwardXP");

        Assert.Equal("2", TextOf("CurrentLevel"));
        Assert.Equal("You: level 2, 80 XP", TextOf("PlayerLine"));
        // The nine rivals must be redrawn inside level 2's span, 50 to 99. Thousands separators
        // are removed before parsing.
        for (int i = 0; i < 9; i++) Assert.InRange(int.Parse(TextOf("Score" + i).Replace(",", "")), 50, 99);
        w.Host.RunUntil(() => ToastText().StartsWith("Level 2 reached!"), 4 * 60, "level-up toast");
    }

    [Fact]
    public void BumpingStatistics_CompletesTheChallengesInTurn_AndTheAchievements()
    {
        using var w = Open();
        w.Host.Tap("SolvedCase");
        // One solved case completes the achievement in row 2, while the challenge in row 1 stays
        // open.
        Assert.True(GameObject.Find("ChallengeTick2") is not null, "first achievement ticked");
        Assert.Null(GameObject.Find("ChallengeTick1"));
        for (int i = 0; i < 5; i++) w.Host.Tap("FoundObject");
        Assert.NotNull(GameObject.Find("ChallengeTick0"));
        Assert.EndsWith("(current)", TextOf("ChallengeProgress1"));

        // The tick comes after two solved cases in all, matching the 2 in this row's "0 / 2", so
        // the case solved before the row became current counts too.
        w.Host.Tap("SolvedCase");
        Assert.NotNull(GameObject.Find("ChallengeTick1"));
        // A new session sets row 1's progress back to 0, while row 3 keeps the five objects found
        // earlier.
        w.Host.Tap("NewSession");
        Assert.StartsWith("0 / 2", TextOf("ChallengeProgress1"));
        Assert.StartsWith("5 / 12", TextOf("ChallengeProgress3"));
    }
}
