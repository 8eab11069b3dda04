/*
 * Tests the settings panel in a small scene of its own. Panel registers that scene and the two the
 * controller can move to, loads it and hands back the host with the controller. The tests then tap
 * buttons or call the controller, and read the outcome from the chapters, the preferences, the
 * canvas group or the active scene.
 */
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Scenes;
using Casebook.Game.Settings;

namespace Casebook.Game.Tests.Settings;

public class SettingsPanelTests
{
    /// <summary>
    /// Makes one level per flag, in order: Chapter("Ch2", false, true) gives a locked Ch2-0 and an
    /// unlocked Ch2-1.
    /// </summary>
    private static ChapterScrob Chapter(string name, params bool[] unlocked)
    {
        var chapter = new ChapterScrob { name = name };
        for (int i = 0; i < unlocked.Length; i++)
            chapter.objectives.Add(new ObjectiveStruct { levelScrob = new LevelScrob { name = $"{name}-{i}", isUnlocked = unlocked[i] } });
        return chapter;
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. With no chapters given the panel is
    /// still built, which is enough for the language and close buttons.
    /// </summary>
    private static (HeadlessHost Host, SettingsCtrlr Ctrlr) Panel(params ChapterScrob[] chapters)
    {
        var host = new HeadlessHost();
        host.Scenes.Register("Settings", _ =>
        {
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            SettingsPanelBuilder.Build(canvas.Transform, chapters, startOpen: true);
        });
        // Empty scenes stand under the names the controller loads, so a test can tell from the
        // active scene where it went.
        host.Scenes.Register(PauseSettingManager.SPLASH_SCENE, _ => { });
        host.Scenes.Register(SettingsCtrlr.LEVELS_MENU_SCENE, _ => { });
        host.Load("Settings");
        return (host, host.Scenes.FindObjectOfType<SettingsCtrlr>()!);
    }

    /// <summary>
    /// Evaluated only when enumerated, so it reads the flags as they are at the assertion.
    /// </summary>
    private static IEnumerable<bool> Unlocked(ChapterScrob c) => c.objectives.Select(o => o.levelScrob!.isUnlocked);

    [Fact]
    public void TheResetKeepsTheFirstLevelOfEachChapterAsAuthoredAndLocksTheOthers()
    {
        // The first levels start out different, one unlocked and one locked, to show that the
        // reset leaves them alone rather than unlocking them.
        var first = Chapter("Ch1", true, true, true);
        var second = Chapter("Ch2", false, true);
        var (host, ctrlr) = Panel(first, second);
        using var _ = host;
        host.Prefs.SetInt("TOTAL_STARS", 4);

        ctrlr.Reset();
        host.Step();
        Assert.Equal(new[] { true, false, false }, Unlocked(first));
        Assert.Equal(new[] { false, false }, Unlocked(second));
        Assert.Equal(0, host.Prefs.Count);
        Assert.Equal(PauseSettingManager.SPLASH_SCENE, host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void UnlockAllUnlocksEveryLevelAndOpensTheLevelMenu()
    {
        var chapter = Chapter("Ch1", true, false, false);
        var (host, _) = Panel(chapter);
        using var __ = host;
        host.Tap("UnlockAllButton");
        Assert.Equal(new[] { true, true, true }, Unlocked(chapter));
        Assert.Equal(SettingsCtrlr.LEVELS_MENU_SCENE, host.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// The labels go round as Fr, Wo, En and back to Fr, and "Wolof" is treated like "Wo". The
    /// stored code is not the label: "Wo" is stored as "WOLOF", in capitals, while the other two
    /// are in small letters.
    /// </summary>
    [Theory]
    [InlineData("Fr", "Wo", "WOLOF")]
    [InlineData("En", "Fr", "fr")]
    [InlineData("Wo", "En", "en")]
    [InlineData("Wolof", "En", "en")]
    public void TheLanguageToggleMovesToTheNextLabelAndStoresItsCode(string shown, string next, string stored)
    {
        var (host, ctrlr) = Panel();
        using var _ = host;
        var label = GameObject.Find("LanguageButton")!.GetComponentInChildren<Text>()!;
        // The label is set by hand because the toggle takes its next step from the text shown.
        label.Value = shown;
        host.Tap("LanguageButton");
        Assert.Equal(next, label.Value);
        Assert.Equal(stored, host.Prefs.GetString("persistentLang"));
        Assert.Equal(stored, GameStateManager.CurrentLanguage);
    }

    [Fact]
    public void TheCloseButtonHidesThePanelAndLetsTapsThrough()
    {
        var (host, ctrlr) = Panel();
        using var _ = host;
        var group = ctrlr.GetComponent<CanvasGroup>()!;
        host.Tap("CloseButton");
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.BlocksRaycasts);
        // A tap that still reached the toggle would write persistentLang, so the missing key
        // proves the closed panel takes no taps. Zero alpha alone would only hide it.
        host.Tap("LanguageButton");
        Assert.False(host.Prefs.HasKey("persistentLang"));
        ctrlr.GetComponent<OpenCloseSetting>()!.OpenClosePanel();
        Assert.Equal(1f, group.Alpha);
        Assert.True(group.BlocksRaycasts);
    }
}
