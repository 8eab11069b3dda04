using Casebook.Engine;

namespace Vornik;

/// <summary>
/// Turns the persisted experience total into a player level from 1 to <see cref="MaxLevel"/> along a fixed quadratic
/// curve, and tells listeners when experience is won and when a level is gained. The level is not stored: it is
/// recomputed from the experience when the system is created.
/// </summary>
public sealed class ProgressionSystem : Singleton<ProgressionSystem>
{
    /// <summary>The top level.</summary>
    public const int MaxLevel = 30;

    /// <summary>The experience span of levels 0 and 1.</summary>
    public const int StartingXP = 50;

    /// <summary>Growth of the span from one level to the next, times the level's rank past level 2.</summary>
    public const int XPIncreasePerLevel = 10;

    /// <summary>Rivals on the country leaderboard.</summary>
    public const int NumLeaderboardEntries = 9;

    private sealed class Listeners
    {
        public Action<int>? onLevelUp;
        public Action<int>? onXPWon;
    }

    private static Listeners L => GameHost.Current.GetState<Listeners>();

    private int currentLevel = 1;
    private readonly PersistentInt currentXP = new("xp", 0);

#pragma warning disable IDE1006 // event names follow the library's design
    /// <summary>Raised for each level gained (when asked), with the new level.</summary>
    public static event Action<int> onLevelUp { add => L.onLevelUp += value; remove => L.onLevelUp -= value; }

    /// <summary>Raised after each award, with the experience just won.</summary>
    public static event Action<int> onXPWon { add => L.onXPWon += value; remove => L.onXPWon -= value; }
#pragma warning restore IDE1006

    protected override void Awake()
    {
        currentLevel = 1;
        AddXP(0, false);
    }

    /// <summary>
    /// Adds experience and raises the level as far as the new total allows. With <paramref name="notifLevelUp"/>, each
    /// level gained is announced and regenerates the country leaderboard. At the top level nothing happens at all.
    /// </summary>
    public void AddXP(int xp, bool notifLevelUp)
    {
        if (currentLevel >= MaxLevel) return;
        currentXP.Set(currentXP.Get() + xp);
        while (currentLevel < MaxLevel && currentXP.Get() >= TotalXPRequiredForLevel(currentLevel))
        {
            currentLevel++;
            if (notifLevelUp)
            {
                RaiseOnLevelUp(currentLevel);
                LeaderboardSystem.Instance?.GenerateLeaderboard();
            }
        }
        RaiseOnXpWon(xp);
    }

    /// <summary>The stored experience total.</summary>
    public int GetXP() => currentXP.Get();

    /// <summary>The level the experience gives, 1 to 30.</summary>
    public int GetCurrentLevel() => currentLevel;

    /// <summary>The experience span of a level: 50 below level 2, the largest integer above the top level.</summary>
    public static int XPRequiredForLevel(int level)
    {
        if (level < 2) return StartingXP;
        if (level > MaxLevel) return int.MaxValue;
        return StartingXP + XPIncreasePerLevel * (level - 1) * (level - 2) / 2;
    }

    /// <summary>The sum of the spans of levels 0 to <paramref name="level"/> − 1 (0 for level 0 or less), at most the largest integer.</summary>
    public static int TotalXPRequiredForLevel(int level)
    {
        long total = 0;
        for (int k = 0; k < level && total < int.MaxValue; k++) total += XPRequiredForLevel(k);
        return (int)Math.Min(total, int.MaxValue);
    }

    /// <summary>Calls the level-up listeners, in registration order.</summary>
    public void RaiseOnLevelUp(int newLevel) => Raise(L.onLevelUp, newLevel, nameof(onLevelUp));

    /// <summary>Calls the award listeners, in registration order.</summary>
    public void RaiseOnXpWon(int xpAmount) => Raise(L.onXPWon, xpAmount, nameof(onXPWon));

    private static void Raise(Action<int>? list, int value, string name)
    {
        if (list is null) return;
        foreach (var d in list.GetInvocationList())
        {
            try { ((Action<int>)d)(value); }
            catch (Exception e) { Log.Error($"ProgressionSystem: a {name} handler ({d.Method.DeclaringType?.Name}.{d.Method.Name}) threw {e.GetType().Name}: {e.Message}"); }
        }
    }
}
