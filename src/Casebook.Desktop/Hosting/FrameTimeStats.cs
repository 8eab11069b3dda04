using System.Globalization;

namespace Casebook.Desktop.Hosting;

/// <summary>The cost of the last few thousand drawn frames (collecting, drawing and presenting), summarised in the log at exit.</summary>
internal sealed class FrameTimeStats
{
    private readonly float[] m_samples = new float[4096];
    private int m_count;
    private long m_total;

    public void Add(double milliseconds)
    {
        m_samples[m_total % m_samples.Length] = (float)milliseconds;
        m_total++;
        m_count = (int)Math.Min(m_total, m_samples.Length);
    }

    /// <summary>"N frames, median X ms, 95th percentile Y ms", or null when nothing was drawn.</summary>
    public string? Summary()
    {
        if (m_count == 0) return null;
        var sorted = m_samples[..m_count];
        Array.Sort(sorted);
        float median = sorted[m_count / 2];
        float p95 = sorted[Math.Min(m_count - 1, (int)(m_count * 0.95))];
        // Log lines read the same whatever the game's language has set the number culture to.
        return string.Create(CultureInfo.InvariantCulture, $"{m_total} frames drawn; of the last {m_count}: median {median:0.00} ms, 95th percentile {p95:0.00} ms per drawn frame.");
    }
}
