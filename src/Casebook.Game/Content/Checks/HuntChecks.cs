using Casebook.Game.Scenes.Level;

namespace Casebook.Game.Content.Checks;

/// <summary>
/// Each level picture's hunt: every item named once and inside the picture, the label row able to show what is asked,
/// and at every star count enough items in their star window for the run to list its first labels.
/// </summary>
public static class HuntChecks
{
    /// <summary>Star counts a level can be played at (0 to the five of a full level).</summary>
    public const int MAX_STARS = 5;

    private const string CHECK = "hunt";

    public static void Run(ContentDatabase db, CheckReport report)
    {
        db.TryGet<ScoreScrob>("Default", out var score);
        report.Expect(score is not null, "scoring", "content/ScoreScrob/Default.json", "*", "missing: no run knows how many items to seek");
        foreach (var scene in db.All<LevelSceneScrob>())
        {
            report.Expect(db.TryGet<LevelScrob>(scene.name, out _), CHECK, CheckReport.FileOf(scene), "name", "no level record of this name", CheckResult.Warning);
            Check(scene, score, report);
        }
    }

    /// <summary>The checks of one picture; the star-window ones need the scoring record.</summary>
    public static void Check(LevelSceneScrob scene, ScoreScrob? score, CheckReport report)
    {
        var file = CheckReport.FileOf(scene);
        var items = scene.items;
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var field = $"items[{item.name}]";
            report.Expect(!string.IsNullOrWhiteSpace(item.name) && names.Add(item.name), CHECK, file, $"items[{i}].name",
                $"'{item.name}' is empty or used twice; labels and the inventory know an item by its name");
            report.Expect(!LeavesPicture(scene, item), CHECK, file, field + ".position", $"at {item.position} size {item.size} it leaves the picture, out of reach");
            report.Expect(item.size > 0, CHECK, file, field + ".size", $"size {item.size}: nothing to tap");
            bool window = item.maxStars == 0 || (item.minStars <= item.maxStars && item.minStars >= 0 && item.maxStars <= MAX_STARS);
            report.Expect(window, CHECK, file, field + ".minStars", $"star window {item.minStars}..{item.maxStars} holds no star count of 0..{MAX_STARS}");
        }
        int keys = items.Count(i => i.is_key);
        report.Expect(keys == 1, CHECK, file, "items.is_key", $"{keys} clues; a level hides one", CheckResult.Warning);

        int show = scene.maxObjectsToShow;
        report.Expect(show >= 1 && show <= LevelStyle.MaxSlots, CHECK, file, "maxObjectsToShow", $"{show}: the label row holds 1 to {LevelStyle.MaxSlots} labels");
        foreach (var tutorial in scene.tutorialItems)
            report.Expect(names.Contains(tutorial), CHECK, file, "tutorialItems", $"'{tutorial}' is not an item of the picture");
        if (scene.tutorialItems.Count > 0)
            report.Expect(scene.tutorialItems.Count == show, CHECK, file, "maxObjectsToShow", $"{show} shown but {scene.tutorialItems.Count} tutorial items; the tutorial shows exactly its items");

        if (score is null) return;
        int most = score.MostObjectsToSeek;
        report.Expect(most <= items.Count, CHECK, file, "items", $"{items.Count} items but a run may seek {most} ({CheckReport.FileOf(score)})");
        report.Expect(most <= items.Count - keys, CHECK, file, "items", $"{items.Count - keys} ordinary items: a replay after the clue seeks up to {most} and shows fewer", CheckResult.Warning);
        for (int stars = 0; stars <= MAX_STARS; stars++)
        {
            int slack = StarWindowSlack(scene, score, stars);
            report.Expect(slack >= 0, CHECK, file, $"items.minStars/maxStars@{stars}",
                $"at {stars} stars a run seeks {score.ObjectsToSeek(stars)} and may draw {OutsideWindow(scene, stars)} items outside their star window, leaving fewer than {show} to list first");
        }
    }

    /// <summary>
    /// How many items beyond <c>maxObjectsToShow</c> a run at <paramref name="stars"/> stars is sure to have inside their
    /// star window, when every item outside it is drawn first; below 0 the first label row may come out short.
    /// </summary>
    public static int StarWindowSlack(LevelSceneScrob scene, ScoreScrob score, int stars) =>
        score.ObjectsToSeek(stars) - OutsideWindow(scene, stars) - scene.maxObjectsToShow;

    private static int OutsideWindow(LevelSceneScrob scene, int stars) => scene.items.Count(i => !StarWindow.Holds(i.minStars, i.maxStars, stars));

    /// <summary>Whether the item's square, turned by its rotation, reaches past the picture's edge.</summary>
    public static bool LeavesPicture(LevelSceneScrob scene, HiddenItemStruct item)
    {
        var turn = MathF.PI / 180 * item.rotation;
        var reach = item.size / 2 * (MathF.Abs(MathF.Cos(turn)) + MathF.Abs(MathF.Sin(turn)));
        return MathF.Abs(item.position.X) + reach > scene.backdrop.width / 2 || MathF.Abs(item.position.Y) + reach > scene.backdrop.height / 2;
    }
}
