using Vornik;

namespace Casebook.Game.Results;

/// <summary>The stars the player holds on the chapter map: earned on the win screen and in the time challenge, spent on clue analysis.</summary>
public sealed class TotalStarPersistentManager : Singleton<TotalStarPersistentManager>
{
    /// <summary>Preference key of the count; absent reads as 0.</summary>
    public const string TOTAL_STARS = "TOTAL_STARS";

    // Bound afresh at every call, so a count changed elsewhere (the time challenge, the map) is never served stale.
    private static PersistentInt Count() => new(TOTAL_STARS, 0);

    /// <summary>The stored count, 0 when absent.</summary>
    public int GetTotalStars() => Count().Get();

    /// <summary>Stores <paramref name="n"/>.</summary>
    public void SetTotalStars(int n) => Count().Set(n);

    /// <summary>Stores the count plus <paramref name="n"/>.</summary>
    public void AddTotalStars(int n)
    {
        var count = Count();
        count.Set(count.Get() + n);
    }

    /// <summary>Stores the count minus <paramref name="n"/>, unbounded; callers check the balance first.</summary>
    public void ReduceTotalStars(int n)
    {
        var count = Count();
        count.Set(count.Get() - n);
    }
}
