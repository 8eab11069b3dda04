using System.Diagnostics;

namespace Casebook.Desktop.Hosting;

/// <summary>
/// Decides whether a frame is presented. A frame that changes nothing on screen is not: the window goes on showing
/// the last one, and a still scene costs neither a copy to the window nor a swap. Now and then a still frame is
/// presented anyway, so a window uncovered or redrawn by its system shows the scene again soon.
/// </summary>
internal sealed class StillFrames
{
    /// <summary>Longest time between two presented frames of a still scene.</summary>
    public static readonly TimeSpan RefreshPeriod = TimeSpan.FromMilliseconds(250);

    private readonly Func<long> m_now;
    private long m_lastPresent;
    private bool m_presented;

    public StillFrames(Func<long>? now = null) => m_now = now ?? Stopwatch.GetTimestamp;

    /// <summary>Whether to present this frame; <paramref name="changed"/> says whether it differs from the one shown.</summary>
    public bool ShouldPresent(bool changed)
    {
        long now = m_now();
        if (changed || !m_presented || now - m_lastPresent >= RefreshPeriod.TotalSeconds * Stopwatch.Frequency)
        {
            m_lastPresent = now;
            m_presented = true;
            return true;
        }
        return false;
    }
}
