using Casebook.Engine;

namespace Vornik;

/// <summary>
/// Lists the registered challenges and achievements with their objective progress; a row is ticked once complete.
/// The current challenge is marked, the ones after it wait their turn.
/// </summary>
public sealed class ChallengeListView : Behaviour
{
    /// <summary>One row per challenge, then one per achievement, in registration order.</summary>
    public List<(Text Title, Text Progress, Image Tick)> Rows { get; } = new();

    protected override void Start() => Refresh();

    /// <summary>Redraws every row from the stored statistics and completions.</summary>
    public void Refresh()
    {
        var manager = ChallengeManager.Instance;
        if (manager is null) return;
        var current = manager.GetCurrentChallenge();
        int row = 0;
        foreach (var c in manager.Challenges)
            Show(row++, c, c.IsCompleted() ? "done" : c == current ? "now" : "next");
        foreach (var a in manager.Achievements)
            Show(row++, a, a.IsCompleted() ? "done" : "open");
    }

    private void Show(int row, Challenge challenge, string state)
    {
        if (row >= Rows.Count) return;
        var (title, progress, tick) = Rows[row];
        title.Value = challenge.Name;
        var parts = new List<string>();
        foreach (var o in challenge.Objectives) parts.Add(o.ToString());
        progress.Value = string.Join(" · ", parts) + state switch
        {
            "now" => "  (current)",
            "next" => "  (next)",
            _ => "",
        };
        tick.GameObject.SetActive(state == "done");
        title.Color = state == "done" ? TestScreenWidgets.MutedInk : TestScreenWidgets.Ink;
    }
}
