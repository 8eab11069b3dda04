namespace Vornik;

/// <summary>A goal of a challenge: one statistic reaching a target.</summary>
public sealed class Objective
{
    private readonly string m_statName;
    private readonly int m_target;

    /// <summary>Asks that statistic <paramref name="statName"/> reach <paramref name="target"/>.</summary>
    public Objective(string statName, int target)
    {
        m_statName = statName;
        m_target = target;
    }

    /// <summary>The statistic measured.</summary>
    public string StatName => m_statName;

    /// <summary>The value to reach.</summary>
    public int Target => m_target;

    /// <summary>Whether the statistic has reached the target.</summary>
    public bool IsReached => StatsManager.Instance?.GetStat(m_statName) >= m_target;

    /// <summary>Progress as "value / target label", the value never shown above the target.</summary>
    public override string ToString()
    {
        int value = StatsManager.Instance?.GetStat(m_statName) ?? 0;
        return Math.Min(value, m_target).Text() + " / " + m_target.Text() + " " + LocalizationManager.GetLocalizedValue("OBJ_" + m_statName);
    }
}
