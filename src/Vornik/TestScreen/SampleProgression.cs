using Casebook.Engine;

namespace Vornik;

/// <summary>
/// The sample statistics, challenges and achievements of the test screen, and what happens when a statistic moves:
/// the current challenge and the achievements are checked, and each completion is announced by a toast.
/// </summary>
public static class SampleProgression
{
    /// <summary>Objects found, kept across sessions.</summary>
    public const string ObjectsFound = "objects_found";

    /// <summary>Cases solved in this session.</summary>
    public const string CasesSolved = "cases_solved";

    /// <summary>Registers the samples once per game (the managers outlive the screen).</summary>
    public static void Register()
    {
        var stats = StatsManager.Instance;
        var challenges = ChallengeManager.Instance;
        if (stats is null || challenges is null || challenges.Challenges.Count > 0) return;
        stats.RegisterStat(ObjectsFound, StatType.Cumulative);
        stats.RegisterStat(CasesSolved, StatType.SessionBased);
        challenges.RegisterChallenge(Make("find_five", ChallengeType.Classic, ObjectsFound, 5));
        challenges.RegisterChallenge(Make("solve_two", ChallengeType.Classic, CasesSolved, 2));
        challenges.RegisterAchievement(Make("first_case", ChallengeType.Achievement, CasesSolved, 1));
        challenges.RegisterAchievement(Make("collector", ChallengeType.Achievement, ObjectsFound, 12));
    }

    /// <summary>Adds one to a statistic, then completes and announces what it finished.</summary>
    public static void Bump(string statName)
    {
        var challenges = ChallengeManager.Instance;
        if (challenges is null || StatsManager.Instance?.IncrementStat(statName, 1) != true) return;
        if (challenges.CheckChallenges() is { } done)
        {
            Toast(ToastNotificationType.ChallengeCompleted, "Challenge complete: " + done.Name);
            AnnounceCurrentChallenge();
        }
        while (challenges.CheckAchievements() is { } achievement)
            Toast(ToastNotificationType.ChallengeCompleted, "Achievement unlocked: " + achievement.Name);
    }

    /// <summary>Starts a new session: the session statistics go back to 0.</summary>
    public static void NewSession() => StatsManager.Instance?.SessionStart();

    /// <summary>Toasts the challenge now open, if any.</summary>
    public static void AnnounceCurrentChallenge()
    {
        if (ChallengeManager.Instance?.GetCurrentChallenge() is { } current)
            Toast(ToastNotificationType.ActiveChallenge, "New challenge: " + current.Name);
    }

    public static void Toast(ToastNotificationType type, string text) =>
        ToastNotificationManager.Instance?.AddNotification(new ToastNotification(type, text));

    private static Challenge Make(string name, ChallengeType type, string stat, int target)
    {
        var c = new Challenge(name, type);
        c.AddObjective(new Objective(stat, target));
        return c;
    }
}
