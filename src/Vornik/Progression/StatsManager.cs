using Casebook.Engine;

namespace Vornik;

/// <summary>The registry of named statistics that objectives measure.</summary>
public sealed class StatsManager : Singleton<StatsManager>
{
    private readonly Dictionary<string, Stat> m_statsDict = new(StringComparer.Ordinal);

    /// <summary>Registers a statistic; a name already registered keeps its statistic and its type.</summary>
    public void RegisterStat(string statName, StatType statType)
    {
        if (!m_statsDict.ContainsKey(statName)) m_statsDict.Add(statName, new Stat(statName, statType));
    }

    /// <summary>Adds <paramref name="count"/>; false (logged) for an unregistered name.</summary>
    public bool IncrementStat(string statName, int count)
    {
        if (!m_statsDict.TryGetValue(statName, out var stat))
        {
            Log.Error("StatsManager::IncrementStat: stat not found: " + statName);
            return false;
        }
        stat.Increment(count);
        return true;
    }

    /// <summary>Stores <paramref name="value"/>; false (logged) for an unregistered name.</summary>
    public bool SetStat(string statName, int value)
    {
        if (!m_statsDict.TryGetValue(statName, out var stat))
        {
            Log.Error("StatsManager::SetStat: stat not found: " + statName);
            return false;
        }
        stat.Set(value);
        return true;
    }

    /// <summary>The value; 0 (logged) for an unregistered name.</summary>
    public int GetStat(string statName)
    {
        if (m_statsDict.TryGetValue(statName, out var stat)) return stat.Value;
        Log.Error("StatsManager::GetStat: stat not found: " + statName);
        return 0;
    }

    /// <summary>Starts a session: session statistics go back to 0, cumulative ones keep their values.</summary>
    public void SessionStart()
    {
        foreach (var stat in m_statsDict.Values)
            if (stat.Type == StatType.SessionBased) stat.Reset();
    }
}
