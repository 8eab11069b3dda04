/*
 * Checks the level curve, the awarding of XP with its two static events, and the bar that shows
 * progress within a level. ProgressionSystem derives the level from the XP stored under "xp", so
 * tests set that key before they first use Instance. AddXP raises onLevelUp for each level gained
 * and then onXPWon; its flag controls the level-up announcement. The bar tests build a small scene
 * and read the slider and texts.
 */
using System.Numerics;
using Casebook.Engine;

namespace Vornik.Tests.Progression;

public class ProgressionSystemTests
{
    /// <summary>
    /// The total for a level is the sum of the spans below it, so it is the XP at which the next
    /// level begins: total(4) = 210 starts level 5, and adding span(4) = 80 gives total(5) = 290.
    /// Past level 30 the span is int.MaxValue, and the total stops at that value and does not
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData(-3, 50, 0)]
    [InlineData(0, 50, 0)]
    [InlineData(1, 50, 50)]
    [InlineData(2, 50, 100)]
    [InlineData(3, 60, 150)]
    [InlineData(4, 80, 210)]
    [InlineData(5, 110, 290)]
    [InlineData(10, 410, 1340)]
    [InlineData(29, 3830, 34210)]
    [InlineData(30, 4110, 38040)]
    [InlineData(31, int.MaxValue, 42150)]
    [InlineData(40, int.MaxValue, int.MaxValue)]
    public void Curve_GivesTheSpanAndTotalOfEachLevel(int level, int span, int total)
    {
        Assert.Equal(span, ProgressionSystem.XPRequiredForLevel(level));
        Assert.Equal(total, ProgressionSystem.TotalXPRequiredForLevel(level));
    }

    /// <summary>
    /// Thresholds are inclusive: 49 is still level 1 and 50 is level 2. XP beyond 34210 does not
    /// lift the level above 30.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(125, 3)]
    [InlineData(200, 4)]
    [InlineData(34209, 29)]
    [InlineData(34210, 30)]
    [InlineData(1_000_000, 30)]
    public void Creation_RaisesTheLevelToWhatTheStoredXpGives_WithoutLevelUpEvents(int xp, int level)
    {
        using var w = new TestWorld();
        w.Prefs.SetInt("xp", xp);
        int levelUps = 0;
        // Subscribed before Instance is first used, so that an event raised during creation would
        // be counted.
        ProgressionSystem.onLevelUp += _ => levelUps++;
        var progression = ProgressionSystem.Instance!;
        Assert.Equal(level, progression.GetCurrentLevel());
        Assert.Equal(xp, progression.GetXP());
        Assert.Equal(0, levelUps);
    }

    /// <summary>
    /// 200 XP passes the thresholds 50, 100 and 150 in one award, so levels 2, 3 and 4 are each
    /// announced. An award that gains no level still raises the XP event.
    /// </summary>
    [Theory]
    [InlineData(50, new[] { 2 })]
    [InlineData(200, new[] { 2, 3, 4 })]
    [InlineData(49, new int[0])]
    public void AddXp_AnnouncesEachLevelGainedInOrder_ThenTheAward(int xp, int[] levels)
    {
        using var w = new TestWorld();
        var progression = ProgressionSystem.Instance!;
        var events = new List<string>();
        ProgressionSystem.onLevelUp += l => events.Add("level " + l);
        ProgressionSystem.onXPWon += x => events.Add("xp " + x);

        progression.AddXP(xp, true);

        var expected = levels.Select(l => "level " + l).Append("xp " + xp);
        Assert.Equal(expected, events);
        Assert.Equal(levels.Length == 0 ? 1 : levels[^1], progression.GetCurrentLevel());
    }

    [Fact]
    public void AddXp_WithoutNotification_RaisesNoLevelUp_AndLeavesTheBoardAlone()
    {
        using var w = new TestWorld();
        var progression = ProgressionSystem.Instance!;
        int levelUps = 0;
        ProgressionSystem.onLevelUp += _ => levelUps++;
        progression.AddXP(300, false);
        // 300 is past total(5) = 290, so the level rises to 6 even though nothing announces it.
        Assert.Equal(6, progression.GetCurrentLevel());
        Assert.Equal(0, levelUps);
        Assert.False(File.Exists(Path.Combine(w.Host.DataFolder, "current_leaderboard.txt")));
    }

    /// <summary>
    /// 34210 is where level 30 begins. From there an award is dropped whole: no XP is added and
    /// neither event is raised.
    /// </summary>
    [Fact]
    public void AtTheTopLevel_AddXpChangesAndRaisesNothing()
    {
        using var w = new TestWorld();
        w.Prefs.SetInt("xp", 34210);
        var progression = ProgressionSystem.Instance!;
        int raised = 0;
        ProgressionSystem.onLevelUp += _ => raised++;
        ProgressionSystem.onXPWon += _ => raised++;
        progression.AddXP(100, true);
        Assert.Equal(34210, progression.GetXP());
        Assert.Equal(0, raised);
    }

    /// <summary>
    /// The first raise calls the handler twice and the second, after one removal, once: 2 + 1 = 3.
    /// </summary>
    [Fact]
    public void RemovingAListener_TakesAwayItsLastRegistrationOnly()
    {
        using var w = new TestWorld();
        var progression = ProgressionSystem.Instance!;
        int calls = 0;
        Action<int> handler = _ => calls++;
        ProgressionSystem.onXPWon += handler;
        ProgressionSystem.onXPWon += handler;
        progression.RaiseOnXpWon(1);
        ProgressionSystem.onXPWon -= handler;
        progression.RaiseOnXpWon(1);
        Assert.Equal(3, calls);
    }

    /// <summary>
    /// Builds the scene in a callback that runs on Load, wires the controller's public fields by
    /// hand, and returns the parts for the assertions. Any XP a test needs must be stored before
    /// this call.
    /// </summary>
    private static (LevelUpBarController Bar, Slider Slider, Text Current, Text Next) BuildBar(TestWorld w)
    {
        w.Host.Scenes.Register("Bar", _ =>
        {
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            var bar = GameObject.CreateUI("XPBar", canvas.Transform);
            var controller = bar.AddComponent<LevelUpBarController>();
            var slider = bar.AddComponent<Slider>();
            slider.Interactable = false;
            var fill = GameObject.CreateUI("Fill", bar.Transform);
            fill.AddComponent<Image>();
            slider.FillRect = fill.RectTransform;
            controller.m_levelUpSlider = slider;
            controller.m_currentLevelText = GameObject.CreateUI("Current", bar.Transform).AddComponent<Text>();
            controller.m_nextLevelText = GameObject.CreateUI("Next", bar.Transform).AddComponent<Text>();
            bar.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 60));
        });
        w.Host.Load("Bar");
        var c = LevelUpBarController.Instance!;
        return (c, c.m_levelUpSlider!, c.m_currentLevelText!, c.m_nextLevelText!);
    }

    /// <summary>
    /// The share is the XP since the level began divided by its span: at 270 XP, level 5, (270 -
    /// 210) / 80 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, "1", "2")]
    [InlineData(125, 0.5f, "3", "4")]
    [InlineData(270, 0.75f, "5", "6")]
    public void Bar_ShowsTheShareOfTheCurrentLevelEarned(int xp, float share, string current, string next)
    {
        using var w = new TestWorld();
        w.Prefs.SetInt("xp", xp);
        var (_, slider, cur, nxt) = BuildBar(w);
        Assert.Equal(share, slider.Value, 4);
        // The fill is drawn by moving its right anchor, which must match the slider value.
        Assert.Equal(share, slider.FillRect!.AnchorMax.X, 4);
        Assert.Equal(current, cur.Value);
        Assert.Equal(next, nxt.Value);
    }

    [Fact]
    public void Bar_FollowsAwards_AndHidesItselfAtTheTopLevel()
    {
        using var w = new TestWorld();
        var (bar, slider, cur, nxt) = BuildBar(w);

        // 50 XP is exactly the start of level 2, so the bar is empty again.
        ProgressionSystem.Instance!.AddXP(50, true);
        Assert.Equal(0f, slider.Value);
        Assert.Equal("2", cur.Value);
        Assert.Equal("3", nxt.Value);

        // Passing false suppresses the level-up announcement, yet the bar must still follow the
        // award. At level 30 there is no next level to name, so that text is empty, the bar is
        // full and its object is switched off.
        ProgressionSystem.Instance!.AddXP(40_000, false);
        Assert.Equal(1f, slider.Value);
        Assert.Equal("30", cur.Value);
        Assert.Equal("", nxt.Value);
        Assert.False(bar.GameObject.ActiveSelf);
    }
}
