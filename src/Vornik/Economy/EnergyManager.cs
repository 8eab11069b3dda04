using Casebook.Engine;

namespace Vornik;

/// <summary>
/// Energy that a game spends and that refills by one unit a second up to <see cref="MAX_ENERGY"/>, also while the
/// game is closed. The count and the time of the next unit live in the preference store; refills owed are settled
/// only when <see cref="CheckRestoredEnergy"/> is called.
/// </summary>
public sealed class EnergyManager : Singleton<EnergyManager>
{
    /// <summary>Energy at which refilling stops.</summary>
    public const int MAX_ENERGY = 100;

    /// <summary>Seconds between two refilled units.</summary>
    public const int MAX_ENERGY_RESTORATION_DELAY = 1;

    private const string Prefix = "EnergyManager: ";

    private readonly PersistentInt m_energy = new("energy", MAX_ENERGY);
    private readonly PersistentDateTime m_nextEnergyRestoreTime = new("nextEnergyRestoreTime");
    private bool m_dueTextChecked;

    /// <summary>The stored energy.</summary>
    public int GetRemainingEnergy() => RefillSchedule.ReadCount(Prefix, "energy", m_energy);

    /// <summary>Spends <paramref name="amount"/>; refused (false, nothing changed) when it would go below 0.</summary>
    public bool ConsumeEnergy(int amount)
    {
        int energy = GetRemainingEnergy();
        if (energy - amount < 0) return false;
        Log.Info(Prefix + "Consuming energy " + energy.Text());
        SetNextLifeRestorationTime(energy);
        m_energy.Set(energy - amount);
        return true;
    }

    /// <summary>Settles the refills owed since the due time, then tells whether any energy is left.</summary>
    public bool CheckRestoredEnergy()
    {
        int energy = GetRemainingEnergy();
        if (energy < MAX_ENERGY)
        {
            var now = GetCurrentTime();
            var due = RefillSchedule.ReadDueTime(Prefix, m_nextEnergyRestoreTime, now, MAX_ENERGY_RESTORATION_DELAY, ref m_dueTextChecked);
            while (energy < MAX_ENERGY && now > due)
            {
                energy++;
                m_energy.Set(energy);
                SetNextLifeRestorationTime(energy);
                Log.Info(Prefix + "Energy " + energy.Text() + " restored!");
                due = m_nextEnergyRestoreTime.Get();
            }
        }
        return energy > 0;
    }

    /// <summary>Seconds to refill one unit: always <see cref="MAX_ENERGY_RESTORATION_DELAY"/>.</summary>
    public int GetTimeRemainingToRestoreEnergy(int energyBlockId) => MAX_ENERGY_RESTORATION_DELAY;

    /// <summary>The stored UTC time at which the next unit is due.</summary>
    public DateTime GetNextEnergyRestoreTime() => m_nextEnergyRestoreTime.Get();

    /// <summary>Makes the next unit due now, so the next check refills at once.</summary>
    public void CancelRestorationDelay() => m_nextEnergyRestoreTime.Set(GetCurrentTime());

    /// <summary>The current UTC time.</summary>
    public DateTime GetCurrentTime() => GameHost.Current.UtcNow;

    /// <summary>Schedules the next unit after a change, with the energy <paramref name="energy"/> at that moment.</summary>
    private void SetNextLifeRestorationTime(int energy) =>
        RefillSchedule.ScheduleNext(Prefix, m_nextEnergyRestoreTime, MAX_ENERGY_RESTORATION_DELAY, energy == MAX_ENERGY);
}
