/*
 * Drives the accessibility page through taps and the Escape key, and reads the result from the
 * visible objects, the stored preferences and the time scale. Most tests open the pause panel, go
 * on to the page and then check which card is up. The last one opens the page directly and
 * measures its texts against their boxes in three languages.
 */
using Casebook.Engine;
using Casebook.Game.Level;
using Casebook.Game.Settings;
using Casebook.Game.Tests.Frontend;
using Casebook.Game.Tests.Level;

namespace Casebook.Game.Tests.Settings;

/// <summary>The pause panel's accessibility page: reached from the pause card, its controls write the store, and Escape steps back.</summary>
public class AccessibilityPageTests
{
    /// <summary>
    /// A lookup by name passes over inactive objects, so null stands for hidden as well as absent;
    /// a mistyped name would satisfy an Assert.False.
    /// </summary>
    private static bool Shown(string name) => GameObject.Find(name) is not null;

    private static OnOffSwitch Switch(string name) => GameObject.Find(name)!.GetComponent<OnOffSwitch>()!;

    /// <summary>
    /// The tick exists on each size button whether chosen or not, so its own active flag is what
    /// tells.
    /// </summary>
    private static bool Ticked(string button) => GameObject.Find(button)!.Transform.Find(TextSizeChoice.TICK)!.GameObject.ActiveSelf;

    [Fact]
    public void EachControlWritesItsSetting_AndTheChoicesSurviveANewScene()
    {
        using var world = new FrontWorld();
        world.StartGame();
        world.Host.Load(FrontWorld.Level);
        world.Host.Tap("PauseButton");
        world.Host.Tap("AccessibilityButton");
        Assert.True(Shown("AccessibilityCard"));
        Assert.False(Shown("Toggles"));
        // As a first start has them: peek and reduced motion off, the marks on, text at its designed size.
        Assert.Equal([false, false, true, true], Switches().Select(s => s.IsOn));
        Assert.True(Ticked("TextSize100Button"));

        // Each tap flips a switch, so the start state off, off, on, on becomes on, on, off, off,
        // stored as 1, 1, 0, 0.
        foreach (var s in Switches()) world.Host.Tap(s.Name);
        world.Host.Tap("TextSize150Button");
        var prefs = world.Host.Prefs;
        // The default of -1 tells a key that was not written from one stored as 0.
        Assert.Equal(
            [1, 1, 0, 0, 150],
            new[] { AccessibilitySettings.LABEL_PEEK, AccessibilitySettings.REDUCED_MOTION, AccessibilitySettings.OUT_OF_VIEW_MARK, AccessibilitySettings.SHAPE_FEEDBACK, AccessibilitySettings.TEXT_SIZE }
                .Select(key => prefs.GetInt(key, -1)));
        Assert.Equal([true, true, false, false], Switches().Select(s => s.IsOn));
        Assert.Equal("On", Switch("LabelPeekSwitch").m_caption!.Value);
        Assert.False(Ticked("TextSize100Button"));
        Assert.True(Ticked("TextSize150Button"));

        // The new scene builds its own panel, so the switches and the tick seen there can only
        // have come from the store.
        world.Host.Load(FrontWorld.Map);
        world.Host.Tap("PauseButton");
        Assert.False(Shown("AccessibilityCard"));
        world.Host.Tap("AccessibilityButton");
        Assert.Equal([true, true, false, false], Switches().Select(s => s.IsOn));
        Assert.True(Ticked("TextSize150Button"));
    }

    /// <summary>
    /// The order matters: the expected arrays are compared by position, and the list of stored keys
    /// above follows the same sequence.
    /// </summary>
    private static OnOffSwitch[] Switches() =>
        new[] { "LabelPeekSwitch", "ReducedMotionSwitch", "OutOfViewMarkSwitch", "ShapeFeedbackSwitch" }.Select(Switch).ToArray();

    [Fact]
    public void TheBackButtonAndEscapeReturnToThePauseCard_AndAClosedPanelReopensOnIt()
    {
        using var world = new FrontWorld();
        world.StartGame();
        world.Host.Load(FrontWorld.Map);
        world.Host.Tap("PauseButton");
        world.Host.Tap("AccessibilityButton");
        world.Host.Tap("BackButton");
        Assert.True(Shown("Toggles"));
        Assert.False(Shown("AccessibilityCard"));

        world.Host.Tap("AccessibilityButton");
        world.Host.TapKey(KeyCode.Escape);
        Assert.True(Shown("Toggles"));

        // Closed with the page up (here by the pause button's opener), the panel opens again on its first card.
        world.Host.Tap("AccessibilityButton");
        // OpenAndClose toggles the panel. It is open at this point, so the call closes it, and the
        // tap that follows opens it afresh.
        world.Host.Scenes.FindObjectOfType<Casebook.Game.Frontend.PanelOpener>()!.OpenAndClose();
        world.Host.Tap("PauseButton");
        Assert.True(Shown("Toggles"));
        Assert.False(Shown("AccessibilityCard"));
    }

    /// <summary>
    /// Escape has three meanings in turn: it opens the pause, then leaves the page for the pause
    /// card with the clock still at 0, and at last closes the panel and sets the clock back to 1.
    /// </summary>
    [Fact]
    public void InALevelOneEscapeLeavesThePage_TheNextClosesThePause()
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        host.Prefs.SetString("persistentLang", "en");
        host.Prefs.SetInt("TUTO", 1);
        CasebookGame.Install(host, new GameLaunchOptions { Scene = "1-2-Market" });
        host.Step(5);
        LevelOpening.Pass(host);

        host.TapKey(KeyCode.Escape);
        host.Tap("AccessibilityButton");
        host.TapKey(KeyCode.Escape);
        Assert.True(GameObject.Find("PausePanel")!.ActiveSelf);
        Assert.True(Shown("Toggles"));
        Assert.Equal(0f, Time.TimeScale);
        host.TapKey(KeyCode.Escape);
        // A closed panel may be missed by the lookup or found inactive; both count as closed.
        Assert.False(GameObject.Find("PausePanel")?.ActiveSelf ?? false);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>The page's captions are longer than the pause card's: each one, on a button or not, stays whole in its box in every language.</summary>
    [Theory]
    [InlineData("fr")]
    [InlineData("en")]
    [InlineData("WOLOF")]
    public void EveryTextOfThePageFitsItsBox(string lang)
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        CasebookGame.Install(host, new GameLaunchOptions { Scene = "MenuLevel_v2", Language = lang });
        host.Step(30);
        // Opened by hand: the chapter's opening dialogue would take the taps.
        host.Scenes.FindObjectOfType<Casebook.Game.Frontend.PanelOpener>()!.OpenAndClose();
        var page = host.Scenes.FindObjectOfType<AccessibilityPage>()!;
        page.Open();
        host.Step(2);
        // Faults are collected and reported together, so one run lists each text that does not fit
        // in this language.
        var faults = new List<string>();
        foreach (var text in page.m_pageCard!.GetComponentsInChildren<Text>(includeInactive: true))
        {
            var layout = TextLayout.For(text);
            var box = text.RectTransform!.Rect;
            // Text on a button must leave half its font size free in width: at size 40 a box 200
            // wide takes at most 180. Other text may fill the whole width, and height has half a
            // unit of slack.
            float margin = text.GetComponentInParent<Button>() is null ? 0f : layout.FontSize * 0.5f;
            if (layout.Truncated || layout.Bounds.Width > box.Width - margin || layout.Bounds.Height > box.Height + 0.5f)
                faults.Add($"{text.Name}: '{text.Value}' needs {layout.Bounds.Width:0}×{layout.Bounds.Height:0} and {margin:0} of margin in {box.Width:0}×{box.Height:0}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
