/*
 * Checks challenges, achievements, their objectives and the statistics they measure. StatsManager
 * holds the registered numbers, an Objective compares one of them with a target, and a Challenge
 * completes when its objectives are met. ChallengeManager decides which challenge a check looks at
 * and completes at most one per call. Completion is stored in the preferences under the
 * challenge's name, so two challenges with the same name share it.
 */
using Casebook.Engine;

namespace Vornik.Tests.Progression;

public class ChallengeTests
{
    /// <summary>
    /// The table is loaded because challenge titles and objective texts are looked up in it. The
    /// caller owns the returned world and must dispose of it.
    /// </summary>
    private static TestWorld WorldWithTable()
    {
        var w = new TestWorld(TestWorld.FixtureRoot);
        w.Host.SystemLanguage = "en";
        LocalizationManager.Init();
        return w;
    }

    /// <summary>
    /// Builds the challenge without registering it, so a test can use it alone or hand it to the
    /// manager.
    /// </summary>
    private static Challenge Make(string name, ChallengeType type, params (string Stat, int Target)[] objectives)
    {
        var c = new Challenge(name, type);
        foreach (var (stat, target) in objectives) c.AddObjective(new Objective(stat, target));
        return c;
    }

    [Fact]
    public void AChallengeWithoutObjectives_CompletesAtItsFirstCheck_Once()
    {
        using var w = WorldWithTable();
        var c = Make("empty", ChallengeType.Classic);
        // With no objectives nothing stands in the way of completion. CheckCompleted is true only
        // for the call that completes the challenge; IsCompleted stays true afterwards.
        Assert.True(c.CheckCompleted());
        Assert.False(c.CheckCompleted());
        Assert.True(c.IsCompleted());
        Assert.Equal(1, w.Prefs.GetInt("empty"));
    }

    [Fact]
    public void Challenges_CompleteOneAtATime_InRegistrationOrder()
    {
        using var w = WorldWithTable();
        var stats = StatsManager.Instance!;
        stats.RegisterStat("objects_found", StatType.Cumulative);
        // 9 meets both targets, 5 and 8, so only the one-at-a-time rule keeps the second challenge
        // open after the first check.
        stats.SetStat("objects_found", 9);
        var manager = ChallengeManager.Instance!;
        var first = Make("find_five", ChallengeType.Classic, ("objects_found", 5));
        var second = Make("find_eight", ChallengeType.Classic, ("objects_found", 8));
        manager.RegisterChallenge(first);
        manager.RegisterChallenge(second);

        Assert.Same(first, manager.GetCurrentChallenge());
        Assert.Same(first, manager.CheckChallenges());
        Assert.False(second.IsCompleted());
        Assert.Same(second, manager.CheckChallenges());
        Assert.Null(manager.CheckChallenges());
        Assert.Null(manager.GetCurrentChallenge());
        // The title key is "CHALLENGE_" plus the name in upper case. "find_eight" has no entry in
        // the table, so its key is logged as the title.
        Assert.Equal(new[] { "Challenge Sharp eyes JUST completed:yes", "Challenge CHALLENGE_FIND_EIGHT JUST completed:yes" },
            w.MessagesStartingWith("Challenge "));
    }

    [Fact]
    public void Achievements_AreAllOpen_ButCompleteOnePerCheck()
    {
        using var w = WorldWithTable();
        var stats = StatsManager.Instance!;
        stats.RegisterStat("levels_done", StatType.Cumulative);
        var manager = ChallengeManager.Instance!;
        var firstLevel = Make("first_level", ChallengeType.Achievement, ("levels_done", 1));
        var threeLevels = Make("three_levels", ChallengeType.Achievement, ("levels_done", 3));
        var tenLevels = Make("ten_levels", ChallengeType.Achievement, ("levels_done", 10));
        manager.RegisterAchievement(firstLevel);
        manager.RegisterAchievement(threeLevels);
        manager.RegisterAchievement(tenLevels);
        Assert.True(firstLevel.IsAchievement);

        Assert.Null(manager.CheckAchievements());
        // One jump to 3 meets the targets 1 and 3 together, yet each check reports a single
        // achievement, in registration order. The third check returns null because 10 is not
        // reached.
        stats.IncrementStat("levels_done", 3);
        Assert.Same(firstLevel, manager.CheckAchievements());
        Assert.Same(threeLevels, manager.CheckAchievements());
        Assert.Null(manager.CheckAchievements());

        Assert.Equal(2, manager.GetAchievementsCompletedCount());
        Assert.Same(tenLevels, manager.GetNextAchievement());
        Assert.Same(threeLevels, manager.GetLatestAchievement());
        Assert.Equal("Achievement First case closed completed:yes", w.MessagesStartingWith("Achievement ")[0]);
    }

    /// <summary>
    /// An objective on an unregistered statistic is not met, so only ForceComplete can finish this
    /// one. The new object with the same name, and no objectives checked, reads as completed from
    /// the stored value.
    /// </summary>
    [Fact]
    public void Completion_IsStoredUnderTheName_AndForceCompleteSkipsTheObjectives()
    {
        using var w = WorldWithTable();
        var c = Make("impossible", ChallengeType.Classic, ("never_registered", 1));
        Assert.False(c.CheckCompleted());
        c.ForceComplete();
        Assert.True(Make("impossible", ChallengeType.Classic).IsCompleted());
    }

    /// <summary>
    /// Only the displayed number is capped: a value of 7 shows as 5 of 5. The words come from the
    /// table entry "OBJ_objects_found".
    /// </summary>
    [Theory]
    [InlineData(3, "3 / 5 objects found")]
    [InlineData(7, "5 / 5 objects found")]
    public void ObjectiveText_ShowsProgressCappedAtTheTarget(int value, string text)
    {
        using var w = WorldWithTable();
        StatsManager.Instance!.RegisterStat("objects_found", StatType.Cumulative);
        StatsManager.Instance!.SetStat("objects_found", value);
        Assert.Equal(text, new Objective("objects_found", 5).ToString());
    }

    [Fact]
    public void SessionStart_ResetsSessionStatistics_AndKeepsCumulativeOnes()
    {
        using var w = new TestWorld();
        var stats = StatsManager.Instance!;
        stats.RegisterStat("taps_this_session", StatType.SessionBased);
        stats.RegisterStat("taps_ever", StatType.Cumulative);
        stats.IncrementStat("taps_this_session", 4);
        stats.IncrementStat("taps_ever", 4);
        // Registering a known statistic again keeps its first type. Had it become session-based,
        // the 4 would be reset below.
        stats.RegisterStat("taps_ever", StatType.SessionBased);

        stats.SessionStart();

        Assert.Equal(0, stats.GetStat("taps_this_session"));
        Assert.Equal(4, stats.GetStat("taps_ever"));
        Assert.Equal(4, w.Prefs.GetInt("taps_ever"));
    }

    /// <summary>
    /// A read gives 0 and writes give false; each logs one error, and no preference key is created
    /// by the refused writes.
    /// </summary>
    [Fact]
    public void UnregisteredStatistics_AreRefusedWithAnError()
    {
        using var w = new TestWorld();
        var stats = StatsManager.Instance!;
        Assert.Equal(0, stats.GetStat("ghost"));
        Assert.False(stats.IncrementStat("ghost", 1));
        Assert.False(stats.SetStat("ghost", 1));
        Assert.Equal(new[]
        {
            "StatsManager::GetStat: stat not found: ghost",
            "StatsManager::IncrementStat: stat not found: ghost",
            "StatsManager::SetStat: stat not found: ghost",
        }, w.Messages(LogLevel.Error));
        Assert.False(w.Prefs.HasKey("ghost"));
    }
}
