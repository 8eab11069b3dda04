using Casebook.Game.Scenes.Level;

namespace Casebook.Game.Content.Checks;

/// <summary>
/// Each level's picture as the composer sets it, measured at normal zoom: an item the interface hides on some screen
/// or hidden past what a tap needs breaks the hunt (an error); a level outside the density goals is worth a look (a
/// warning). A clutter copy of a sought item's own picture reads as that item, so the player taps it and is charged a
/// miss (an error): look-alikes are similar things, not the same picture.
/// </summary>
public static class SceneChecks
{
    private const string CHECK = "scene";

    /// <summary>Checks every level picture and keeps its row of the scene table in the report, in the order of the levels' names.</summary>
    public static void Run(ContentDatabase db, CheckReport report)
    {
        foreach (var scene in db.All<LevelSceneScrob>().OrderBy(s => s.name, StringComparer.Ordinal))
        {
            var file = CheckReport.FileOf(scene);
            var row = SceneCheck.Check(scene, file);
            report.Scenes.Add(row);
            report.Expect(row.UnderBars.Count == 0, CHECK, file, "items", "under the interface at normal zoom: " + string.Join(", ", row.UnderBars));
            report.Expect(row.OverCovered.Count == 0, CHECK, file, "items",
                $"more than {SceneCheck.MostCovered:P0} of the tappable part covered: " + string.Join(", ", row.OverCovered));
            var missed = row.GoalsMissed();
            report.Expect(missed.Count == 0, CHECK, file, "clutter", string.Join("; ", missed), CheckResult.Warning);
            CopiesOfItems(scene, file, report);
        }
    }

    /// <summary>Reports each clutter entry that shows a sought item's own picture, naming the entry and the item.</summary>
    private static void CopiesOfItems(LevelSceneScrob scene, string file, CheckReport report)
    {
        var clutter = scene.clutter ?? new List<ClutterStruct>();
        var items = scene.items ?? new List<HiddenItemStruct>();
        for (int i = 0; i < clutter.Count; i++)
        {
            if (clutter[i]?.sprite is not { } sprite) continue;
            var item = items.Find(it => it?.sprite is not null && it.sprite.Key == sprite.Key);
            if (item is null) continue;
            report.Fail(CHECK, file, $"clutter[{i}]",
                $"{sprite.Name} is the picture of the sought item {item.name}: a copy reads as the item; use a similar thing");
        }
    }
}
