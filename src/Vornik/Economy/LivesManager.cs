using Casebook.Engine;

namespace Vornik;

/// <summary>
/// Lives that a game spends and that refill up to <see cref="MAX_LIVES"/> over wall-clock time, also while the game
/// is closed, after a delay that depends on how many lives are left. The count and the next due time live in the
/// preference store; refills owed are settled only when <see cref="CheckRestoredLives"/> is called.
/// </summary>
public sealed class LivesManager : Singleton<LivesManager>
{
    /// <summary>Lives at which refilling stops.</summary>
    public const int MAX_LIVES = 3;

    private const string Prefix = "LivesManager: ";

    /// <summary>The longest refill delay of the table: no legitimate due time lies further ahead.</summary>
    private const int LongestDelay = 10800;

    private readonly PersistentInt m_lives = new("lives", MAX_LIVES);
    private readonly PersistentDateTime m_nextLifeRestore = new("nextLifeRestoreTime");
    private bool m_dueTextChecked;

    /// <summary>The stored lives.</summary>
    public int GetRemainingLives() => RefillSchedule.ReadCount(Prefix, "lives", m_lives);

    /// <summary>Spends one life; does nothing when none is left.</summary>
    public void ConsumeLife()
    {
        int lives = GetRemainingLives();
        if (lives <= 0) return;
        Log.Info(Prefix + "Consuming life " + lives.Text());
        SetNextLifeRestorationTime(lives);
        m_lives.Set(lives - 1);
    }

    /// <summary>Settles the refills owed since the due time, then tells whether any life is left.</summary>
    public bool CheckRestoredLives()
    {
        int lives = GetRemainingLives();
        if (lives < MAX_LIVES)
        {
            var now = GetCurrentTime();
            var due = RefillSchedule.ReadDueTime(Prefix, m_nextLifeRestore, now, LongestDelay, ref m_dueTextChecked);
            while (lives < MAX_LIVES && now > due)
            {
                lives++;
                m_lives.Set(lives);
                SetNextLifeRestorationTime(lives);
                Log.Info(Prefix + "Live " + lives.Text() + " restored!");
                due = m_nextLifeRestore.Get();
            }
        }
        return lives > 0;
    }

    /// <summary>Refill delay in seconds when <paramref name="lifeId"/> lives are left: 120, 300, 3600, else 10800.</summary>
    public int GetTimeRemainingToRestoreLife(int lifeId) => lifeId switch
    {
        1 => 120,
        2 => 300,
        3 => 3600,
        _ => LongestDelay,
    };

    /// <summary>With no life left, the time until the next one; otherwise zero.</summary>
    public TimeSpan GetTimeRemainingToRestoreFirstLife()
    {
        if (GetRemainingLives() > 0) return TimeSpan.Zero;
        var now = GetCurrentTime();
        var due = m_nextLifeRestore.Get();
        return due > now ? due - now : TimeSpan.Zero;
    }

    /// <summary>The stored UTC time at which the next life is due.</summary>
    public DateTime GetNextLifeRestoreTime() => m_nextLifeRestore.Get();

    /// <summary>Makes the next life due now, so the next check refills at once.</summary>
    public void CancelRestorationDelay() => m_nextLifeRestore.Set(GetCurrentTime());

    /// <summary>The current UTC time.</summary>
    public DateTime GetCurrentTime() => GameHost.Current.UtcNow;

    /// <summary>Schedules the next life after a change, with <paramref name="lives"/> the count at that moment.</summary>
    private void SetNextLifeRestorationTime(int lives) =>
        RefillSchedule.ScheduleNext(Prefix, m_nextLifeRestore, GetTimeRemainingToRestoreLife(lives), lives == MAX_LIVES);
}
