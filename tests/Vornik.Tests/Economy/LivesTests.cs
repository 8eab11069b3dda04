/*
 * Checks how LivesManager spends and refills lives, in a TestWorld whose clock is moved by hand
 * with At, in seconds from TestWorld.Start. The state lives in the preference keys "lives" and
 * "nextLifeRestoreTime", which several tests write before they ask for the manager. Moving the
 * clock changes no count by itself: CheckRestoredLives does the refilling and returns whether a
 * life is left. Due times in the assertions follow from the delay table in
 * RefillDelay_FollowsTheTable.
 */
using Casebook.Engine;

namespace Vornik.Tests.Economy;

public class LivesTests
{
    /// <summary>
    /// Goes through the same PersistentDateTime.ToText that writes the stored due times, so the
    /// expected log lines do not hard-code a date format.
    /// </summary>
    private static string Text(TestWorld w, double seconds) => PersistentDateTime.ToText(TestWorld.Start.AddSeconds(seconds));

    [Fact]
    public void WorkedTimeline_SpendsTwoLivesAndRefillsThemOneAtATime()
    {
        using var w = new TestWorld();
        var lives = LivesManager.Instance!;

        // The delay is looked up by the number of the life being spent: life 3 gives 3600 seconds.
        lives.ConsumeLife();
        Assert.Equal(2, lives.GetRemainingLives());
        Assert.Equal(TestWorld.Start.AddSeconds(3600), lives.GetNextLifeRestoreTime());

        // Spending life 2 replaces the pending due time and does not add to it: 100 + 300 = 400,
        // earlier than the 3600 set before.
        w.At(100);
        lives.ConsumeLife();
        Assert.Equal(1, lives.GetRemainingLives());
        Assert.Equal(TestWorld.Start.AddSeconds(400), lives.GetNextLifeRestoreTime());

        // A life comes back only when the clock is past the due time, so at exactly 400 the count
        // stays 1. The result is still true, because it tells whether a life is left and not
        // whether one was restored.
        w.At(400);
        Assert.True(lives.CheckRestoredLives());
        Assert.Equal(1, lives.GetRemainingLives());

        // The check is one second late, yet the next delay runs from the old due time: 400 + 300 =
        // 700, not 701.
        w.At(401);
        Assert.True(lives.CheckRestoredLives());
        Assert.Equal(2, lives.GetRemainingLives());
        Assert.Equal(TestWorld.Start.AddSeconds(700), lives.GetNextLifeRestoreTime());

        // Reaching the maximum is the exception: the due time becomes now plus the full delay, 701
        // + 3600 = 4301, with the late second not taken off.
        w.At(701);
        lives.CheckRestoredLives();
        Assert.Equal(3, lives.GetRemainingLives());
        Assert.Equal(TestWorld.Start.AddSeconds(4301), lives.GetNextLifeRestoreTime());

        // The comparison is exact and ordered: a refill logs its new due time before the restored
        // life, and the check at 400 logs nothing.
        Assert.Equal(new[]
        {
            "LivesManager: Consuming life 3",
            "LivesManager: timeRemainingToRestoreLife : 3600 timeDeltaPastRestoredLife: 0",
            $"LivesManager: Setting next life recovery to : {Text(w, 3600)} now is: {Text(w, 0)}",
            "LivesManager: Consuming life 2",
            "LivesManager: timeRemainingToRestoreLife : 300 timeDeltaPastRestoredLife: 0",
            $"LivesManager: Setting next life recovery to : {Text(w, 400)} now is: {Text(w, 100)}",
            "LivesManager: timeRemainingToRestoreLife : 300 timeDeltaPastRestoredLife: 1",
            $"LivesManager: Setting next life recovery to : {Text(w, 700)} now is: {Text(w, 401)}",
            "LivesManager: Live 2 restored!",
            "LivesManager: timeRemainingToRestoreLife : 3600 timeDeltaPastRestoredLife: 1",
            $"LivesManager: Setting next life recovery to : {Text(w, 4301)} now is: {Text(w, 701)}",
            "LivesManager: Live 3 restored!",
        }, w.MessagesStartingWith("LivesManager"));
    }

    /// <summary>
    /// Two worlds share one data folder to stand for closing and reopening the game. Both lives are
    /// spent at 0, which leaves a due time of 300. At 700 a single check restores life 2, moves the
    /// due time to 600, finds that past too and restores life 3.
    /// </summary>
    [Fact]
    public void LivesRefill_WhileTheGameIsClosed()
    {
        var folder = HeadlessHost.NewTempFolder();
        try
        {
            using (var first = new TestWorld(dataFolder: folder))
            {
                LivesManager.Instance!.ConsumeLife();
                LivesManager.Instance!.ConsumeLife();
            }
            using var second = new TestWorld(dataFolder: folder);
            second.At(700);
            var lives = LivesManager.Instance!;
            // Reading the count does not refill it; only the check below does.
            Assert.Equal(1, lives.GetRemainingLives());
            lives.CheckRestoredLives();
            Assert.Equal(3, lives.GetRemainingLives());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Three lives are the default for a missing key, and neither the reads nor the check may store
    /// that default.
    /// </summary>
    [Fact]
    public void FreshStore_HasThreeLives_AndACheckChangesAndWritesNothing()
    {
        using var w = new TestWorld();
        var lives = LivesManager.Instance!;
        w.At(5000);
        Assert.True(lives.CheckRestoredLives());
        Assert.Equal(3, lives.GetRemainingLives());
        Assert.Equal(0, w.Prefs.Count);
    }

    /// <summary>
    /// Ids outside 1 to 3 fall back to 10800 seconds, the longest wait in the table.
    /// </summary>
    [Theory]
    [InlineData(-1, 10800)]
    [InlineData(0, 10800)]
    [InlineData(1, 120)]
    [InlineData(2, 300)]
    [InlineData(3, 3600)]
    [InlineData(4, 10800)]
    public void RefillDelay_FollowsTheTable(int lifeId, int seconds)
    {
        using var w = new TestWorld();
        Assert.Equal(seconds, LivesManager.Instance!.GetTimeRemainingToRestoreLife(lifeId));
    }

    [Fact]
    public void TimeToFirstLife_IsZeroWhileALifeIsLeft_AndTheWaitWhenNone()
    {
        using var w = new TestWorld();
        w.Prefs.SetInt("lives", 1);
        var lives = LivesManager.Instance!;
        // Spending life 1 sets the due time to 120, which gives the 20 seconds left at 100 below.
        lives.ConsumeLife();
        Assert.Equal(0, lives.GetRemainingLives());
        Assert.Equal(TimeSpan.FromSeconds(120), lives.GetTimeRemainingToRestoreFirstLife());

        w.At(100);
        Assert.Equal(TimeSpan.FromSeconds(20), lives.GetTimeRemainingToRestoreFirstLife());
        Assert.False(lives.CheckRestoredLives());

        // Ten seconds overdue with no life yet, the wait is held at zero and does not turn
        // negative. After the check it is zero for another reason: a life is now held.
        w.At(130);
        Assert.Equal(TimeSpan.Zero, lives.GetTimeRemainingToRestoreFirstLife());
        Assert.True(lives.CheckRestoredLives());
        Assert.Equal(TimeSpan.Zero, lives.GetTimeRemainingToRestoreFirstLife());
    }

    [Fact]
    public void ConsumeAtZero_DoesNothing()
    {
        using var w = new TestWorld();
        w.Prefs.SetInt("lives", 0);
        LivesManager.Instance!.ConsumeLife();
        Assert.Equal(0, w.Prefs.GetInt("lives"));
        Assert.False(w.Prefs.HasKey("nextLifeRestoreTime"));
        Assert.Empty(w.MessagesStartingWith("LivesManager"));
    }

    /// <summary>
    /// Without the cancel the life would be due at 3600. The clock must still move by a second,
    /// since a life is restored only when its due time is past.
    /// </summary>
    [Fact]
    public void CancelRestorationDelay_LetsTheNextCheckOneSecondLaterRefill()
    {
        using var w = new TestWorld();
        var lives = LivesManager.Instance!;
        lives.ConsumeLife();
        lives.CancelRestorationDelay();
        w.At(1);
        lives.CheckRestoredLives();
        Assert.Equal(3, lives.GetRemainingLives());
    }

    /// <summary>
    /// Life 1 is due at 120. One call then chains the delays from due time to due time, 120 + 120 =
    /// 240 and 240 + 300 = 540, and only the last, at the maximum, counts from now.
    /// </summary>
    [Fact]
    public void ThirtyDaysAway_RefillsToTheMaximumInOneCall_EachLifeMeasuredFromThePreviousDueTime()
    {
        using var w = new TestWorld();
        w.Prefs.SetInt("lives", 1);
        var lives = LivesManager.Instance!;
        lives.ConsumeLife();
        // Drops the lines logged by ConsumeLife, so that only those of the check are compared.
        w.ClearLog();
        w.At(30 * 86400);

        Assert.True(lives.CheckRestoredLives());

        Assert.Equal(3, lives.GetRemainingLives());
        Assert.Equal(w.Now.AddSeconds(3600), lives.GetNextLifeRestoreTime());
        Assert.Equal(new[]
        {
            $"LivesManager: Setting next life recovery to : {Text(w, 240)} now is: {Text(w, 30 * 86400)}",
            $"LivesManager: Setting next life recovery to : {Text(w, 540)} now is: {Text(w, 30 * 86400)}",
            $"LivesManager: Setting next life recovery to : {Text(w, 30 * 86400 + 3600)} now is: {Text(w, 30 * 86400)}",
        }, w.MessagesStartingWith("LivesManager: Setting"));
        Assert.Equal(new[] { "LivesManager: Live 1 restored!", "LivesManager: Live 2 restored!", "LivesManager: Live 3 restored!" },
            w.Messages().FindAll(m => m.EndsWith("restored!")));
    }

    /// <summary>
    /// A due time 365 days ahead is further off than any delay in the table, so the check cuts it
    /// to now + 10800 and warns. The true result comes from the one life still held.
    /// </summary>
    [Fact]
    public void ClockSetBack_DelaysTheRefillByAtMostTheLongestWait()
    {
        using var w = new TestWorld();
        w.Prefs.SetInt("lives", 1);
        w.Prefs.SetString("nextLifeRestoreTime", PersistentDateTime.ToText(TestWorld.Start.AddDays(365)));
        var lives = LivesManager.Instance!;

        Assert.True(lives.CheckRestoredLives());
        Assert.Equal(TestWorld.Start.AddSeconds(10800), lives.GetNextLifeRestoreTime());
        Assert.Contains(w.Messages(LogLevel.Warning), m => m.StartsWith("LivesManager: next refill stored for") && m.Contains("clock was set back"));

        w.At(10801);
        lives.CheckRestoredLives();
        Assert.Equal(2, lives.GetRemainingLives());
    }

    /// <summary>
    /// The count is taken as 0 and not raised from -5, so one refill gives 1 and overwrites the
    /// stored value. The next due time is then 0 + 120, which is why the check at 1 restores only
    /// one life.
    /// </summary>
    [Fact]
    public void NegativeStoredLives_ReadAsZero_WithAWarning_ThenRefillNormally()
    {
        using var w = new TestWorld();
        w.Prefs.SetInt("lives", -5);
        w.Prefs.SetString("nextLifeRestoreTime", PersistentDateTime.ToText(TestWorld.Start));
        var lives = LivesManager.Instance!;
        w.At(1);

        Assert.True(lives.CheckRestoredLives());
        Assert.Equal(1, lives.GetRemainingLives());
        Assert.Equal(1, w.Prefs.GetInt("lives"));
        Assert.Single(w.Messages(LogLevel.Warning), m => m.Contains("stored lives -5 under key 'lives' is negative"));
    }

    [Fact]
    public void UnreadableDueTime_IsReportedOnce_AndCountsAsDueWhenReadFirst()
    {
        using var w = new TestWorld();
        w.Prefs.SetInt("lives", 2);
        w.Prefs.SetString("nextLifeRestoreTime", "31/02/2024 25:61");
        var lives = LivesManager.Instance!;
        // The clock stands still here, so the ten checks must neither refill a life nor repeat the
        // warning.
        for (int i = 0; i < 10; i++) lives.CheckRestoredLives();
        Assert.Equal(2, lives.GetRemainingLives());

        // The moment of the first read serves as the due time and is kept. Were it taken afresh at
        // each check, it would never be past and the life would never return.
        w.At(1);
        lives.CheckRestoredLives();
        Assert.Equal(3, lives.GetRemainingLives());
        Assert.Single(w.Messages(LogLevel.Warning), m => m.Contains("unreadable time"));
    }
}
