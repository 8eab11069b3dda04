using System.Diagnostics;

namespace Casebook.Desktop.Hosting;

/// <summary>
/// Keeps the window from drawing faster than the screen shows. With working vsync the present already waits and the
/// pacer has nothing left to wait; where vsync is missing (a virtual display, a driver that ignores the hint) it
/// sleeps out the rest of each frame's period instead of spinning the CPU and the GL driver's threads.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>The rate used when the monitor reports none.</summary>
    public const int DefaultRate = 60;

    // The OS wakes a sleeper up to about a millisecond late; the last stretch is waited by yielding.
    private static readonly TimeSpan s_sleepSlack = TimeSpan.FromMilliseconds(1.5);

    private readonly Func<long> m_now;
    private readonly Action<TimeSpan> m_sleep;
    private readonly Action m_yield;
    private long m_deadline;

    public FramePacer(int rate, Func<long>? now = null, Action<TimeSpan>? sleep = null, Action? yield = null)
    {
        Period = TimeSpan.FromSeconds(1.0 / (rate > 0 ? rate : DefaultRate));
        m_now = now ?? Stopwatch.GetTimestamp;
        m_sleep = sleep ?? Thread.Sleep;
        m_yield = yield ?? (() => Thread.Yield());
    }

    /// <summary>The time between two shown frames.</summary>
    public TimeSpan Period { get; }

    /// <summary>Waits until the current frame's period is over. A frame that ran late starts the next period from now,
    /// so the pacer never rushes frames to catch up.</summary>
    public void Wait()
    {
        long now = m_now();
        long period = (long)(Period.TotalSeconds * Stopwatch.Frequency);
        if (m_deadline == 0 || now >= m_deadline)
        {
            m_deadline = now + period;
            return;
        }
        var left = TimeSpan.FromSeconds((m_deadline - now) / (double)Stopwatch.Frequency);
        if (left > s_sleepSlack) m_sleep(left - s_sleepSlack);
        while (m_now() < m_deadline) m_yield();
        m_deadline += period;
    }
}
