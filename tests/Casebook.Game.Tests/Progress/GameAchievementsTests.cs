/*
 * Exercises the path from game events to statistics, from statistics to completed achievements,
 * and from those to toasts and the trophy panel. Some tests call the achievement functions
 * directly under a bare headless host and read the statistics manager back; others open the map or
 * a level and inspect the laid-out interface. The managers are reached through static instances,
 * so each test creates its own host or world first. Layout checks share one helper that reduces a
 * rectangle to its lowest and highest corners.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Progress;
using Casebook.Game.Tests.Scenes.Level;
using Vornik;

namespace Casebook.Game.Tests.Progress;

public class GameAchievementsTests
{
    /// <summary>Whether the achievement of that name is complete; the managers keep the registration order.</summary>
    private static bool Done(string name)
    {
        // The lookup goes by position because the built achievements carry translated names, such
        // as "Sharp eye", while the definitions carry fixed ones, such as "SHARP_EYE". An unknown
        // name gives index -1, so the indexer throws instead of reporting "not done".
        int index = GameAchievements.All.ToList().FindIndex(a => a.Name == name);
        return GameAchievements.Ensure()!.Achievements[index].IsCompleted();
    }

    [Fact]
    public void PlayFeedsTheStatistics_AndEachAchievementMetIsToastedOnce()
    {
        using var host = new HeadlessHost();
        var display = new GameObject("Toasts").AddComponent<ToastNotificationController>();

        // Stopping at 49 tests the threshold from below: the achievement must still be open here
        // and complete on the 50th find.
        for (int i = 0; i < 49; i++) GameAchievements.ObjectFound();
        Assert.False(Done("SHARP_EYE"));
        GameAchievements.ObjectFound();
        Assert.True(Done("SHARP_EYE"));
        // No frame is stepped in this test, so toasts pile up in the queue and its count equals
        // the number of achievements announced so far.
        Assert.Equal(1, display.QueuedCount);
        GameAchievements.ObjectFound();
        Assert.Equal(1, display.QueuedCount);

        GameAchievements.LevelEnded(hintUsed: true);
        Assert.False(Done("NO_HINT"));
        GameAchievements.LevelEnded(hintUsed: false);
        Assert.True(Done("NO_HINT"));

        for (int i = 0; i < 3; i++) GameAchievements.TimeChallengeStarGained();
        Assert.True(Done("AGAINST_THE_CLOCK"));
        // One toast each for SHARP_EYE, NO_HINT and AGAINST_THE_CLOCK makes three; the 51st find
        // and the level ended with a hint added none.
        Assert.Equal(3, display.QueuedCount);
        Assert.Equal(51, StatsManager.Instance!.GetStat(GameAchievements.OBJECTS_FOUND));

        // A scene that makes its statistics manager afresh keeps counting from the stored values.
        EngineObject.DestroyImmediate(StatsManager.Instance!.GameObject);
        GameAchievements.ObjectFound();
        Assert.Equal(52, StatsManager.Instance!.GetStat(GameAchievements.OBJECTS_FOUND));
        Assert.DoesNotContain(host.LogLines, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void StarsRecountFiveStarLevels_AndAnalysesRecountCluesAndFinishedChapters()
    {
        using var host = new HeadlessHost();
        var levels = Enumerable.Range(1, 6).Select(i => new LevelScrob { name = "1-" + i, maxStars = 5, requiredStars = 12 }).ToList();
        // A chapter whose last card is empty: its last level is the fifth.
        var chapter = new ChapterScrob { objectives = levels.Take(5).Select(l => new ObjectiveStruct { levelScrob = l }).Append(new ObjectiveStruct()).ToList() };
        // Every level starts at two stars, below its maximum of five, so raising one level to five
        // gives a count of exactly one. The null beside the chapter checks that an empty slot in
        // the list is tolerated.
        var stars = levels.ToDictionary(l => l, _ => 2);

        stars[levels[0]] = 5;
        GameAchievements.StarsChanged([chapter, null], l => stars[l]);
        Assert.Equal(1, StatsManager.Instance!.GetStat(GameAchievements.FIVE_STAR_LEVELS));
        Assert.True(Done("FIVE_STARS"));
        // Recounted, not added: the same stars again change nothing.
        GameAchievements.StarsChanged([chapter], l => stars[l]);
        Assert.Equal(1, StatsManager.Instance!.GetStat(GameAchievements.FIVE_STAR_LEVELS));
        // The chapter's levels now hold 5 + 4 × 2 = 13 stars in total, which still leaves this
        // achievement open.
        Assert.False(Done("STAR_DETECTIVE"));

        var analysed = new HashSet<LevelScrob> { levels[0], levels[1] };
        GameAchievements.CluesAnalysedChanged([chapter], analysed.Contains);
        Assert.Equal(2, StatsManager.Instance!.GetStat(GameAchievements.CLUES_ANALYSED));
        Assert.True(Done("FIRST_ANALYSIS"));
        Assert.False(Done("CHAPTER_CLOSED"));

        // The chapter is finished with the clue of its last level, whatever came before.
        analysed = [levels[4]];
        // The method group has to be passed again after the reassignment, since a delegate made
        // from the old set would keep reading that set. Only the fifth level is in the new one, so
        // completion cannot come from the earlier clues.
        GameAchievements.CluesAnalysedChanged([chapter, null], analysed.Contains);
        Assert.Equal(1, StatsManager.Instance!.GetStat(GameAchievements.CHAPTERS_FINISHED));
        Assert.True(Done("CHAPTER_CLOSED"));
    }

    [Fact]
    public void NamesAndProgressReadInTheGamesLanguage_NotTheDevices()
    {
        using var host = new HeadlessHost();
        Casebook.Game.Core.Navigation.GameStateManager.Instance!.m_persistentLang.Set("fr");
        var sharpEye = GameAchievements.Ensure()!.Achievements[0];
        Assert.Equal("Œil vif", sharpEye.Name);
        Assert.Equal("0 / 50 objets trouvés", sharpEye.Objectives[0].ToString());

        Casebook.Game.Core.Navigation.GameStateManager.Instance!.m_persistentLang.Set("WOLOF");
        Assert.Equal("Bët bu ñaw", GameAchievements.Ensure()!.Achievements[0].Name);
        // The objective comes from the achievement fetched while the language was French, yet it
        // reads in Wolof: its text is put together when asked for, not when the achievement was
        // built.
        Assert.Equal("0 / 50 lëf yu ñu fekk", sharpEye.Objectives[0].ToString());

        Casebook.Game.Core.Navigation.GameStateManager.Instance!.m_persistentLang.Set("en");
        Assert.Equal("Sharp eye", GameAchievements.Ensure()!.Achievements[0].Name);
    }

    [Fact]
    public void TheMapsTrophyButtonOpensEveryAchievementWithItsProgress()
    {
        using var world = new Casebook.Game.Tests.Scenes.Map.MapWorld().SkipIntros().Open();
        // Fifty finds complete the first achievement before the panel is opened, so one row must
        // show its tick and the next must not.
        for (int i = 0; i < 50; i++) GameAchievements.ObjectFound();

        world.Host.Tap("AchievementsButton");
        world.Host.Step(2);

        var panel = world.Host.Scenes.FindObjectOfType<AchievementsPanel>()!;
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.Equal(GameAchievements.All.Count, panel.rows.Count);
        Assert.Equal("Sharp eye", panel.rows[0].Name.Value);
        Assert.Equal("50 / 50 objects found", panel.rows[0].Progress.Value);
        Assert.True(panel.rows[0].Tick.GameObject.ActiveSelf);
        Assert.False(panel.rows[1].Tick.GameObject.ActiveSelf);
    }

    /// <summary>Each row's name and progress keep to their own columns, whole, in every language.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("WOLOF")]
    public void EveryRowOfThePanelFitsItsColumns(string lang)
    {
        using var world = new Casebook.Game.Tests.Scenes.Map.MapWorld().SkipIntros();
        // The language is stored before the map opens, so the scene and its panel are built with
        // it already in place.
        world.Host.Prefs.SetString("persistentLang", lang);
        world.Open();
        world.Host.Tap("AchievementsButton");
        world.Host.Step(30);
        var faults = new List<string>();
        foreach (var (name, progress, _) in world.Host.Scenes.FindObjectOfType<AchievementsPanel>()!.rows)
        {
            // A text fails if its layout was cut short or is wider than its own rectangle by more
            // than half a unit, a margin that absorbs rounding. Faults are gathered instead of
            // asserted one by one, so a single run lists every row that does not fit.
            foreach (var text in new[] { name, progress })
                if (TextLayout.For(text) is { } layout && (layout.Truncated || layout.Bounds.Width > text.RectTransform!.Rect.Width + 0.5f))
                    faults.Add($"'{text.Value}' needs {layout.Bounds.Width:0} of {text.RectTransform!.Rect.Width:0}");
            var (n, p) = (Bounds(name.RectTransform!), Bounds(progress.RectTransform!));
            // Fitting its own rectangle is not enough, as two rectangles could themselves overlap;
            // the name's right edge must not pass the progress text's left edge.
            if (n.High.X > p.Low.X) faults.Add($"'{name.Value}' runs into '{progress.Value}'");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    public static TheoryData<int, int> Screens => new() { { 1024, 768 }, { 1280, 720 }, { 2560, 1080 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void ALevelsToastRestsClearOfTheLabelRow(int width, int height)
    {
        using var world = LevelSceneWorld.Shipped();
        world.Host.Screen.SetSize(width, height);
        world.SkipStory("1-2-Market").Load("1-2-Market", frames: 5);
        world.Host.Tap("BeginButton");
        world.Host.Step(5);

        ToastNotificationManager.Instance!.AddNotification(new ToastNotification(ToastNotificationType.ChallengeCompleted, "Achievement unlocked: Sharp eye"));
        // Forty frames give the toast time to reach its resting place before it is measured.
        world.Host.Step(40);

        var toast = world.Named("Toast")!;
        Assert.True(toast.ActiveInHierarchy);
        var (toastLow, toastHigh) = Bounds(toast.RectTransform!);
        var (rowLow, rowHigh) = Bounds(world.Named("LabelRow")!.RectTransform!);
        // Two rectangles overlap only when their ranges cross on both axes. The comparisons are
        // strict, so touching edges pass: x ranges 0..100 and 100..200 fail 100 < 100 and do not
        // count as an overlap.
        bool overlap = toastLow.X < rowHigh.X && rowLow.X < toastHigh.X && toastLow.Y < rowHigh.Y && rowLow.Y < toastHigh.Y;
        Assert.False(overlap, $"toast {toastLow}..{toastHigh} covers the label row {rowLow}..{rowHigh}");
    }

    private static (Vector2 Low, Vector2 High) Bounds(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Starting from the opposite extremes lets the first corner replace both values. Taking
        // the minimum and maximum over all four corners makes the result independent of their
        // order; depth is dropped.
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            low = Vector2.Min(low, new Vector2(c.X, c.Y));
            high = Vector2.Max(high, new Vector2(c.X, c.Y));
        }
        return (low, high);
    }
}
