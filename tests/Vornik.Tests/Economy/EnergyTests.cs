/*
 * Pins down how EnergyManager spends energy and refills it by one unit a second up to 100. Its
 * state lies in two preferences, "energy" and "nextEnergyRestoreTime", which some tests seed
 * before taking the instance. TestWorld supplies the preferences, the log and a clock that moves
 * only when a test sets it, so due times can be compared exactly. A refill happens only inside
 * CheckRestoredEnergy, which catches up on the time passed since the last call.
 */
using Casebook.Engine;

namespace Vornik.Tests.Economy;

public class EnergyTests
{
    [Fact]
    public void FreshStore_HasFullEnergy_AndACheckWritesNothing()
    {
        using var w = new TestWorld();
        var energy = EnergyManager.Instance!;
        w.At(60);
        Assert.True(energy.CheckRestoredEnergy());
        Assert.Equal(100, energy.GetRemainingEnergy());
        // The 100 is the default for a missing key: reading and checking must not store it.
        Assert.Equal(0, w.Prefs.Count);
    }

    [Fact]
    public void Consume_SpendsAndSchedules_AndRefusesToGoBelowZero()
    {
        using var w = new TestWorld();
        var energy = EnergyManager.Instance!;
        Assert.True(energy.ConsumeEnergy(30));
        Assert.Equal(70, energy.GetRemainingEnergy());
        Assert.Equal(TestWorld.Start.AddSeconds(1), energy.GetNextEnergyRestoreTime());
        // The first message gives the energy held before the spending, 100, not the 30 asked for.
        Assert.Equal(new[]
        {
            "EnergyManager: Consuming energy 100",
            "EnergyManager: timeRemainingToRestoreLife : 1 timeDeltaPastRestoredLife: 0",
            $"EnergyManager: Setting next life recovery to : {PersistentDateTime.ToText(TestWorld.Start.AddSeconds(1))} now is: {PersistentDateTime.ToText(TestWorld.Start)}",
        }, w.MessagesStartingWith("EnergyManager"));

        w.ClearLog();
        // 71 is one more than the 70 left: the call is refused whole, with nothing spent and
        // nothing logged.
        Assert.False(energy.ConsumeEnergy(71));
        Assert.Equal(70, energy.GetRemainingEnergy());
        Assert.Empty(w.MessagesStartingWith("EnergyManager"));
    }

    [Fact]
    public void ConsumeZeroAtZero_SucceedsAndSchedulesARefill()
    {
        using var w = new TestWorld();
        w.Prefs.SetInt("energy", 0);
        var energy = EnergyManager.Instance!;
        // Asking for 0 with 0 left is not a shortage, so it succeeds, and like other spending it
        // sets a due time.
        Assert.True(energy.ConsumeEnergy(0));
        Assert.Equal(0, energy.GetRemainingEnergy());
        Assert.True(w.Prefs.HasKey("nextEnergyRestoreTime"));
        Assert.False(energy.CheckRestoredEnergy());
    }

    [Fact]
    public void AtNinetyEight_TenSecondsOverdue_OneCheckRefillsTwoUnits()
    {
        using var w = new TestWorld();
        w.Prefs.SetInt("energy", 98);
        w.Prefs.SetString("nextEnergyRestoreTime", PersistentDateTime.ToText(TestWorld.Start.AddSeconds(-10)));
        var energy = EnergyManager.Instance!;
        Assert.True(energy.CheckRestoredEnergy());
        Assert.Equal(100, energy.GetRemainingEnergy());
        Assert.Equal(new[] { "EnergyManager: Energy 99 restored!", "EnergyManager: Energy 100 restored!" },
            w.Messages().FindAll(m => m.EndsWith("restored!")));
        // Ten seconds would pay for more than two units, but the refill stops at 100 and the
        // surplus is dropped: the next time is one second from now.
        Assert.Equal(TestWorld.Start.AddSeconds(1), energy.GetNextEnergyRestoreTime());
    }

    [Fact]
    public void ChecksBeforeTheDueTime_ChangeAndLogNothing()
    {
        using var w = new TestWorld();
        var energy = EnergyManager.Instance!;
        energy.ConsumeEnergy(5);
        var due = w.Prefs.GetString("nextEnergyRestoreTime");
        w.ClearLog();
        // The last step, 1000 ms, is exactly the due time and still refills nothing: the clock has
        // to pass it.
        for (int ms = 0; ms <= 1000; ms += 50)
        {
            w.Now = TestWorld.Start.AddMilliseconds(ms);
            energy.CheckRestoredEnergy();
        }
        Assert.Equal(95, energy.GetRemainingEnergy());
        // Same compares references, so even rewriting the preference with an equal text would
        // fail.
        Assert.Same(due, w.Prefs.GetString("nextEnergyRestoreTime"));
        Assert.Empty(w.Messages());
    }

    [Fact]
    public void ThirtyDaysAway_RefillsAHundredUnitsInOneCall()
    {
        using var w = new TestWorld();
        var energy = EnergyManager.Instance!;
        energy.ConsumeEnergy(100);
        w.ClearLog();
        w.At(30 * 86400);

        Assert.True(energy.CheckRestoredEnergy());

        Assert.Equal(100, energy.GetRemainingEnergy());
        var restored = w.Messages().FindAll(m => m.EndsWith("restored!"));
        Assert.Equal(100, restored.Count);
        Assert.Equal("EnergyManager: Energy 1 restored!", restored[0]);
        Assert.Equal("EnergyManager: Energy 100 restored!", restored[^1]);
        var scheduled = w.MessagesStartingWith("EnergyManager: Setting");
        // Catching up moves the due time on from the previous one, not from now: the first was due
        // at second 1, so unit 1 schedules second 2 and unit 99 schedules second 100.
        Assert.StartsWith($"EnergyManager: Setting next life recovery to : {PersistentDateTime.ToText(TestWorld.Start.AddSeconds(2))} now", scheduled[0]);
        Assert.StartsWith($"EnergyManager: Setting next life recovery to : {PersistentDateTime.ToText(TestWorld.Start.AddSeconds(100))} now", scheduled[98]);
        // Once full, the next time is counted from now, so the rest of the thirty days is not
        // carried over.
        Assert.Equal(w.Now.AddSeconds(1), energy.GetNextEnergyRestoreTime());
    }

    [Fact]
    public void CancelRestorationDelay_LetsTheNextCheckOneSecondLaterRefill()
    {
        using var w = new TestWorld();
        w.Prefs.SetInt("energy", 50);
        w.Prefs.SetString("nextEnergyRestoreTime", PersistentDateTime.ToText(TestWorld.Start.AddSeconds(1)));
        var energy = EnergyManager.Instance!;
        energy.CancelRestorationDelay();
        // Second 1 is the old due time itself, when a check would still refill nothing, so the 51
        // below shows that the cancel moved it earlier.
        w.At(1);
        energy.CheckRestoredEnergy();
        Assert.Equal(51, energy.GetRemainingEnergy());
    }

    [Fact]
    public void ClockSetBack_OrNegativeEnergy_AreRepairedWithAWarning()
    {
        using var w = new TestWorld();
        w.Prefs.SetInt("energy", -3);
        // A due time two days ahead is what a clock set back leaves behind; kept as it is, it
        // would block refills for two days.
        w.Prefs.SetString("nextEnergyRestoreTime", PersistentDateTime.ToText(TestWorld.Start.AddDays(2)));
        var energy = EnergyManager.Instance!;

        // This check only repairs: -3 becomes 0 and the due time comes back to one second from
        // now, with two warnings in all. The first unit arrives with the check at 1.5 seconds.
        Assert.False(energy.CheckRestoredEnergy());
        Assert.Equal(0, w.Prefs.GetInt("energy"));
        Assert.Equal(TestWorld.Start.AddSeconds(1), energy.GetNextEnergyRestoreTime());
        Assert.Equal(2, w.Messages(LogLevel.Warning).Count);

        w.At(1.5);
        Assert.True(energy.CheckRestoredEnergy());
        Assert.Equal(1, energy.GetRemainingEnergy());
    }
}
