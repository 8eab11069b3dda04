using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Results;

/// <summary>
/// The five star segments of a scoring record: star k (1 to 5) covers the points from S(k-1) up to S(k), where
/// S(0) = 0 and S(k) is the sum of the first k star widths <c>pointsToFillStar1</c>..<c>pointsToFillStar5</c>.
/// </summary>
internal sealed class StarSegments
{
    /// <summary>Number of stars in a row.</summary>
    public const int COUNT = 5;

    private readonly int[] m_widths = new int[COUNT + 1];
    private readonly int[] m_ends = new int[COUNT + 1];

    private StarSegments(ScoreScrob record)
    {
        m_widths[1] = record.pointsToFillStar1;
        m_widths[2] = record.pointsToFillStar2;
        m_widths[3] = record.pointsToFillStar3;
        m_widths[4] = record.pointsToFillStar4;
        m_widths[5] = record.pointsToFillStar5;
        for (int k = 1; k <= COUNT; k++) m_ends[k] = m_ends[k - 1] + m_widths[k];
    }

    /// <summary>
    /// The segments of <paramref name="record"/>, or null (logged, naming <paramref name="user"/>) when there is no
    /// record or a star width is not positive: such a row cannot be drawn and no star can be earned on it.
    /// </summary>
    public static StarSegments? Of(ScoreScrob? record, string user)
    {
        if (record is null)
        {
            Log.Once(LogLevel.Warning, "stars-no-record:" + user, user + ": no scoring record; the star row is left as it is.");
            return null;
        }
        var segments = new StarSegments(record);
        for (int k = 1; k <= COUNT; k++)
        {
            if (segments.m_widths[k] > 0) continue;
            Log.Once(LogLevel.Warning, "stars-bad-width:" + record.name,
                $"{user}: {record} gives star {k} a width of {segments.m_widths[k]} points; its star row is left as it is.");
            return null;
        }
        return segments;
    }

    /// <summary>P(k), the points that fill star k alone (k = 1 to 5).</summary>
    public int Width(int k) => m_widths[k];

    /// <summary>S(k), the points at which star k is full (S(0) = 0).</summary>
    public int End(int k) => m_ends[k];

    /// <summary>The segment k with S(k-1) ≤ <paramref name="points"/> &lt; S(k), or 0 when the points are below 0 or at least S(5).</summary>
    public int SegmentOf(int points)
    {
        for (int k = 1; k <= COUNT; k++)
            if (m_ends[k - 1] <= points && points < m_ends[k]) return k;
        return 0;
    }
}
