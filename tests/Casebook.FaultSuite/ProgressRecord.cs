using System.Globalization;
using Casebook.Engine;

namespace Casebook.FaultSuite;

/// <summary>
/// The highest value each progress key has shown: what the player earned (a level's best points, an unlocked
/// level, a found or analysed clue, a met objective, a seen dialogue, the finished game) only ever grows.
/// </summary>
internal sealed class ProgressRecord
{
    private static readonly string[] s_prefixes = ["LEVEL_UNLOCKED_", "CLUE_FOUND_", "CLUE_ANALYZED_"];
    private static readonly string[] s_suffixes = ["points", "_cleared", "_cluefound", "_cluedialogue", "_beginning"];

    private readonly Dictionary<string, int> m_best = new(StringComparer.Ordinal);

    public int Keys => m_best.Count;

    /// <summary>Takes the store's progress values in; the first key found lower than before, or null.</summary>
    public string? Update(PreferenceStore store)
    {
        foreach (var (key, best) in m_best)
        {
            int now = store.GetInt(key, int.MinValue);
            if (now < best) return string.Create(CultureInfo.InvariantCulture, $"progress key '{key}' went back from {best} to {(now == int.MinValue ? "nothing" : now)}");
        }
        foreach (string key in store.Keys)
        {
            if (!IsProgress(key)) continue;
            int value = store.GetInt(key, int.MinValue);
            if (value != int.MinValue) m_best[key] = Math.Max(value, m_best.GetValueOrDefault(key, int.MinValue));
        }
        return null;
    }

    private static bool IsProgress(string key) =>
        key == "gameFinished" || s_prefixes.Any(p => key.StartsWith(p, StringComparison.Ordinal)) || s_suffixes.Any(s => key.EndsWith(s, StringComparison.Ordinal));
}
