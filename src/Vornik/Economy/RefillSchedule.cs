using Casebook.Engine;

namespace Vornik;

/// <summary>
/// The refill rule shared by energy and lives: when the next unit is due, and the guards that keep a stored due time
/// sane. Both counters log with the same wording, only their prefix differs.
/// </summary>
internal static class RefillSchedule
{
    /// <summary>
    /// Stores the next due time: now plus <paramref name="delaySeconds"/>, less the time already waited past a missed
    /// due time unless the counter is at its maximum (a full counter has nothing to wait for).
    /// </summary>
    public static void ScheduleNext(string prefix, PersistentDateTime dueTime, int delaySeconds, bool atMaximum)
    {
        var now = GameHost.Current.UtcNow;
        var previous = dueTime.Get();
        long overdueTicks = previous < now ? (now - previous).Ticks : 0;
        double overdueSeconds = overdueTicks / (double)TimeSpan.TicksPerSecond;
        Log.Info(prefix + "timeRemainingToRestoreLife : " + delaySeconds.Text()
                 + " timeDeltaPastRestoredLife: " + overdueSeconds.Text());
        long delayTicks = delaySeconds * TimeSpan.TicksPerSecond;
        if (!atMaximum) delayTicks -= overdueTicks;
        var due = now.AddTicks(delayTicks);
        Log.Info(prefix + "Setting next life recovery to : " + PersistentDateTime.ToText(due) + " now is: " + PersistentDateTime.ToText(now));
        dueTime.Set(due);
    }

    /// <summary>
    /// Reads the due time for a refill check. A stored text that cannot be read (logged by the reader) is rewritten as
    /// now, so it is reported once and not on every frame. A due time further ahead than <paramref name="longestDelaySeconds"/>
    /// can only come from a clock set back; it is brought back to now plus that delay, so the refill is delayed by at
    /// most one full wait.
    /// </summary>
    public static DateTime ReadDueTime(string prefix, PersistentDateTime dueTime, DateTime now, int longestDelaySeconds, ref bool textChecked)
    {
        if (!textChecked)
        {
            textChecked = true;
            var prefs = GameHost.Current.Prefs;
            if (prefs.HasKey(dueTime.Key) && !PersistentDateTime.TryParse(prefs.GetString(dueTime.Key), out _))
            {
                var asRead = dueTime.Get();
                dueTime.Set(asRead);
                return asRead;
            }
        }
        var due = dueTime.Get();
        if ((due - now).Ticks > longestDelaySeconds * TimeSpan.TicksPerSecond)
        {
            var capped = now.AddSeconds(longestDelaySeconds);
            Log.Warning(prefix + "next refill stored for " + PersistentDateTime.ToText(due) + " is more than "
                        + longestDelaySeconds.Text() + " s ahead of now (" + PersistentDateTime.ToText(now)
                        + "); the clock was set back. Next refill at " + PersistentDateTime.ToText(capped) + ".");
            dueTime.Set(capped);
            return dueTime.Get();
        }
        return due;
    }

    /// <summary>Reads a stored count; a negative one (a damaged store) is logged and stored back as 0.</summary>
    public static int ReadCount(string prefix, string what, PersistentInt count)
    {
        int value = count.Get();
        if (value >= 0) return value;
        Log.Warning(prefix + "stored " + what + " " + value.Text() + " under key '" + count.Key + "' is negative; reset to 0.");
        count.Set(0);
        return 0;
    }
}
