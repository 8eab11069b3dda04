using Casebook.Engine;

namespace Vornik;

/// <summary>
/// The registered challenges, taken one at a time in registration order, and achievements, all open at once.
/// </summary>
public sealed class ChallengeManager : Singleton<ChallengeManager>
{
    private readonly List<Challenge> m_challengeList = new();
    private readonly List<Challenge> m_achievementList = new();

    /// <summary>The classic challenges, in registration order.</summary>
    public IReadOnlyList<Challenge> Challenges => m_challengeList;

    /// <summary>The achievements, in registration order.</summary>
    public IReadOnlyList<Challenge> Achievements => m_achievementList;

    /// <summary>Appends a classic challenge; it waits for the ones registered before it.</summary>
    public void RegisterChallenge(Challenge challenge) => m_challengeList.Add(challenge);

    /// <summary>Appends an achievement.</summary>
    public void RegisterAchievement(Challenge achievement) => m_achievementList.Add(achievement);

    /// <summary>The first challenge not complete, in registration order, or null.</summary>
    public Challenge? GetCurrentChallenge()
    {
        foreach (var c in m_challengeList)
            if (!c.IsCompleted()) return c;
        return null;
    }

    /// <summary>Completes the current challenge if its objectives are met and returns it; at most one per call.</summary>
    public Challenge? CheckChallenges()
    {
        var current = GetCurrentChallenge();
        if (current is null || !current.CheckCompleted()) return null;
        Log.Info("Challenge " + current.Name + " JUST completed:" + YesNo(current.IsCompleted()));
        return current;
    }

    /// <summary>The first achievement not complete, or null.</summary>
    public Challenge? GetNextAchievement()
    {
        foreach (var a in m_achievementList)
            if (!a.IsCompleted()) return a;
        return null;
    }

    /// <summary>The last achievement, in registration order, that is complete, or null.</summary>
    public Challenge? GetLatestAchievement()
    {
        for (int i = m_achievementList.Count - 1; i >= 0; i--)
            if (m_achievementList[i].IsCompleted()) return m_achievementList[i];
        return null;
    }

    /// <summary>Completes and returns the first achievement whose objectives are now met; others wait for later calls.</summary>
    public Challenge? CheckAchievements()
    {
        foreach (var a in m_achievementList)
        {
            if (!a.CheckCompleted()) continue;
            Log.Info("Achievement " + a.Name + " completed:" + YesNo(a.IsCompleted()));
            return a;
        }
        return null;
    }

    /// <summary>How many achievements are complete.</summary>
    public int GetAchievementsCompletedCount()
    {
        int n = 0;
        foreach (var a in m_achievementList)
            if (a.IsCompleted()) n++;
        return n;
    }

    private static string YesNo(bool value) => value ? "yes" : "no";
}
