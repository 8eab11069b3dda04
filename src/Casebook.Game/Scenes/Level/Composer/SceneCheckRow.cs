using System.Globalization;

namespace Casebook.Game.Scenes.Level;

/// <summary>What <see cref="SceneCheck"/> found in one level's composed picture.</summary>
public sealed class SceneCheckRow
{
    public string Level { get; init; } = string.Empty;
    public int Props { get; init; }
    public int Items { get; init; }

    /// <summary>Share of the items partly covered by decor in front of them (goal 30–60 %).</summary>
    public float PartlyCovered { get; init; }

    /// <summary>Median share of the play area an item takes at normal zoom on a 16:9 screen (goal 1–3 %).</summary>
    public float MedianSize { get; init; }

    /// <summary>Items small enough to want a zoom (goal at least three).</summary>
    public int WantZoom { get; init; }

    /// <summary>Items with nothing within 1.5 item-widths (goal none).</summary>
    public List<string> Lonely { get; init; } = new();

    /// <summary>
    /// Items the interface hides at normal zoom wherever the picture is panned, on one of the checked screens at
    /// least, each named with those screens (must be none).
    /// </summary>
    public List<string> UnderBars { get; init; } = new();

    /// <summary>Items whose tappable part is more than 70 % covered (must be none).</summary>
    public List<string> OverCovered { get; init; } = new();

    /// <summary>Whether a rule that must hold is broken.</summary>
    public bool Fails => UnderBars.Count > 0 || OverCovered.Count > 0;

    /// <summary>The density goals the level misses, each said in a few words (none when it meets them all).</summary>
    public List<string> GoalsMissed()
    {
        var missed = new List<string>();
        var c = CultureInfo.InvariantCulture;
        if (PartlyCovered < SceneCheck.LeastPartly || PartlyCovered > SceneCheck.MostPartly)
            missed.Add(string.Format(c, "{0:P0} of the items partly covered, not {1:P0}–{2:P0}", PartlyCovered, SceneCheck.LeastPartly, SceneCheck.MostPartly));
        if (MedianSize < SceneCheck.LeastMedian || MedianSize > SceneCheck.MostMedian)
            missed.Add(string.Format(c, "median item {0:P2} of the play area, not {1:P0}–{2:P0}", MedianSize, SceneCheck.LeastMedian, SceneCheck.MostMedian));
        if (WantZoom < SceneCheck.LeastWantZoom) missed.Add($"{WantZoom} items want a zoom, fewer than {SceneCheck.LeastWantZoom}");
        if (Lonely.Count > 0) missed.Add($"alone in the open: {string.Join(", ", Lonely)}");
        return missed;
    }

    /// <summary>What the table's columns are measured on, printed under it.</summary>
    public static string Legend =>
        "under-bars: hidden by the interface wherever the picture is panned, on any of " + string.Join(", ", SceneScreen.Checked) +
        "; the other columns at 16:9 and normal zoom.";

    public const string Header = "level            props items covered median-size want-zoom lonely under-bars over-covered";

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Level,-16} {Props,5} {Items,5} {PartlyCovered,7:P0} {MedianSize,11:P2} {WantZoom,9} {Lonely.Count,6} {Names(UnderBars),10} {Names(OverCovered),12}");

    private static string Names(List<string> names) => names.Count == 0 ? "0" : names.Count + " (" + string.Join(", ", names) + ")";
}
