using Vornik;

namespace Casebook.Game.Level;

/// <summary>The best number of time-challenge stars per level. Every call reads the store afresh.</summary>
public sealed class TimeChallengePersistentManager : Singleton<TimeChallengePersistentManager>
{
    /// <summary>Prefix of the per-level key; the level id follows.</summary>
    public const string TIME_CHALLENGE_PREFIX = "TIME_CHALLENGE_";

    /// <summary>The stored stars of the level, 0 when absent.</summary>
    public int GetTimeChallengeStarNumber(string levelId) => Stars(levelId).Get();

    /// <summary>Stores <paramref name="n"/> stars for the level.</summary>
    public void SetTimeChallengeStarNumber(string levelId, int n) => Stars(levelId).Set(n);

    /// <summary>Adds <paramref name="n"/> to the level's stored stars.</summary>
    public void AddTimeChallengeStarNumber(string levelId, int n)
    {
        var stars = Stars(levelId);
        stars.Set(stars.Get() + n);
    }

    private static PersistentInt Stars(string levelId) => new(TIME_CHALLENGE_PREFIX + levelId, 0);
}
