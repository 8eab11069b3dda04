using Vornik;

namespace Casebook.Game.Level;

/// <summary>The best number of time-challenge stars per level.</summary>
public sealed class TimeChallengePersistentManager : Singleton<TimeChallengePersistentManager>
{
    /// <summary>Prefix of the per-level key; the level id follows.</summary>
    public const string TIME_CHALLENGE_PREFIX = "TIME_CHALLENGE_";

    /// <summary>The stored stars of the level, 0 when absent.</summary>
    public int GetTimeChallengeStarNumber(string levelId)
    {
        return 0;
    }

    /// <summary>Stores <paramref name="n"/> stars for the level.</summary>
    public void SetTimeChallengeStarNumber(string levelId, int n) { }

    /// <summary>Adds <paramref name="n"/> to the level's stored stars.</summary>
    public void AddTimeChallengeStarNumber(string levelId, int n) { }
}
