/*
 * Drives the map's debug panel as a player would, with F9 and taps on its buttons, and checks the
 * effect in the preferences, the data folder, the active scene and the widgets. Each test builds a
 * MapWorld through World, sets any preferences or files it needs, and only then opens the map.
 * Several buttons reload the map, which replaces the panel's objects, so the Toggle and Panel
 * helpers search the scene again at each call.
 */
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Frontend;
using Casebook.Game.Progress;
using Casebook.Game.Results;
using Casebook.Game.Scenes.Map;
using Casebook.Game.Tests.Scenes.Map;
using Vornik;
using Xunit;

namespace Casebook.Game.Tests.Frontend;

public sealed class DebugPanelTests
{
    // The shipped map (the debug panel is one of its layers), and a bare stand-in for the library's test screen.
    private static MapWorld World(string lang = "en")
    {
        var world = new MapWorld().SkipIntros();
        world.Host.Prefs.SetString("persistentLang", lang);
        world.Host.Scenes.Register(TestEnergySystemBuilder.SceneName, _ => new GameObject("TestScreenStandIn"));
        return world;
    }

    private static DebugPanelToggle Toggle(MapWorld world) => world.Host.Scenes.FindObjectOfType<DebugPanelToggle>()!;

    private static GameObject Panel(MapWorld world) => Toggle(world).panel!;

    /// <summary>
    /// F9 toggles, so the panel must be hidden when this is called; if it were showing, the key
    /// would close it before the tap. Tests that opened the panel to look at it press F9 again
    /// first. The two steps afterwards let the button's effect, such as a scene load, take place.
    /// </summary>
    private static void TapInPanel(MapWorld world, string button)
    {
        world.Host.TapKey(KeyCode.F9);
        world.Host.Tap(Panel(world).Transform.Find("Card/" + button)!.GameObject);
        world.Host.Step(2);
    }

    [Fact]
    public void F9ShowsThePanelOnTopThenHidesItAndEscapeOrTheCrossCloseIt()
    {
        using var world = World();
        world.Open();
        var panel = Panel(world);
        Assert.False(panel.ActiveSelf);

        world.Host.TapKey(KeyCode.F9);
        Assert.True(panel.ActiveSelf);
        // The last child of a parent is drawn after its siblings, so being last is what puts the
        // panel on top.
        Assert.Same(panel.Transform, panel.Transform.Parent!.GetChild(panel.Transform.Parent.ChildCount - 1));
        world.Host.TapKey(KeyCode.F9);
        Assert.False(panel.ActiveSelf);

        world.Host.TapKey(KeyCode.F9);
        world.Host.TapKey(KeyCode.Escape);
        Assert.False(panel.ActiveSelf);

        world.Host.TapKey(KeyCode.F9);
        world.Host.Step(20);
        world.Host.Tap(panel.Transform.Find("Card/CloseButton")!.GameObject);
        Assert.False(panel.ActiveSelf);
        Assert.Empty(world.Errors());
    }

    [Theory]
    [InlineData("en", "DEBUG", "Reset progress", "Library test screen")]
    [InlineData("fr", "DEBUG", "Réinitialiser la progression", "Test de la bibliothèque")]
    public void TheCaptionsReadInThePlayersLanguage(string lang, string title, string reset, string testScreen)
    {
        using var world = World(lang);
        world.Open();
        world.Host.TapKey(KeyCode.F9);
        var card = Panel(world).Transform.Find("Card")!;

        Assert.Equal(title, card.Find("Title")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal(reset, card.Find("ResetButton/Caption")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal(testScreen, card.Find("TestScreenButton/Caption")!.GameObject.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void TheSimpleSettingsPanelOpensOverTheCardAndSwitchesTheStoryLanguageWolofIncluded()
    {
        using var world = World("fr");
        world.Open();
        TapInPanel(world, "SettingsPanelButton");
        var settings = Panel(world).Transform.Find("SettingsPanel")!;
        var group = settings.GameObject.GetComponent<CanvasGroup>()!;
        // This panel is opened and closed through its CanvasGroup, not by activating its object,
        // so alpha and raycast blocking are compared as a pair: (1, true) is open, (0, false) is
        // closed.
        Assert.Equal((1f, true), (group.Alpha, group.BlocksRaycasts));
        // A later sibling is drawn over an earlier one, so the settings cover the card.
        Assert.True(settings.GetSiblingIndex() > Panel(world).Transform.Find("Card")!.GetSiblingIndex());

        var language = settings.FindDeep("LanguageButton")!.GameObject;
        var stored = new List<string>();
        // Each tap stores the next language of a ring of three. Starting from fr the taps give
        // WOLOF, en and fr, so the third shows that the ring closes.
        for (int i = 0; i < 3; i++)
        {
            world.Host.Tap(language);
            world.Host.Step();
            stored.Add(world.Host.Prefs.GetString("persistentLang"));
        }
        Assert.Equal(["WOLOF", "en", "fr"], stored);

        world.Host.Tap(settings.FindDeep("CloseButton")!.GameObject);
        world.Host.Step();
        Assert.Equal((0f, false), (group.Alpha, group.BlocksRaycasts));
        // Closing the settings goes back one layer only; the debug panel under them stays open.
        Assert.True(Panel(world).ActiveSelf);
        Assert.Empty(world.Errors());
    }

    [Fact]
    public void AddStarsAddsThreeToTheBalanceAndReloadsTheMap()
    {
        using var world = World();
        world.Host.Prefs.SetInt(TotalStarPersistentManager.TOTAL_STARS, 5);
        world.Open();
        var before = world.Map;

        TapInPanel(world, "AddStarsButton");

        Assert.Equal(5 + Cheat.ADDED_STARS, world.Host.Prefs.GetInt(TotalStarPersistentManager.TOTAL_STARS));
        // A different map object under the same scene name shows that the scene was loaded again,
        // not just its counter refreshed.
        Assert.NotSame(before, world.Map);
        Assert.Equal(MapSceneBuilder.SceneName, world.ActiveScene);
        // 5 stars at the start plus the 3 added, read from the label of the reloaded map.
        Assert.Equal("8", world.Map.m_totalStarsText!.Value);
        // Panel finds the new scene's panel here, which starts hidden like the first.
        Assert.False(Panel(world).ActiveSelf);
    }

    [Fact]
    public void UnlockAllLevelsLeavesEveryCardPlayableAndTheGameFinished()
    {
        using var world = World();
        world.Open();

        TapInPanel(world, "UnlockAllButton");
        world.Host.Step(10);

        Assert.True(world.Host.Prefs.GetInt(ProgressKeys.GAME_FINISHED) == 1);
        // Checks the stored unlock of each objective in each chapter of the progression, while the
        // loop below checks what the first six cards show.
        foreach (var chapter in GameContent.Database.Get<LevelsProgressionScrob>("Default")!.m_chapters)
            foreach (var objective in chapter!.objectives)
                Assert.True(LevelUnlockedPersistentManager.Instance!.GetLevelUnlocked(objective.levelScrob!.GetLevelId()));
        for (int i = 0; i < 6; i++)
        {
            var card = world.Card(i);
            Assert.False(card.m_lockIcon!.ActiveSelf);
            Assert.True(card.m_levelButton!.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void ResetErasesTheProgressWithoutAskingSaysWhatItDeletedAndCanBeUndone()
    {
        using var world = World();
        world.Host.Prefs.SetInt(TotalStarPersistentManager.TOTAL_STARS, 12);
        // The content is arbitrary text; it only has to be recognisable when the undo brings the
        // file back.
        File.WriteAllText(Path.Combine(world.Host.DataFolder, "leaderboard.txt"), "rows");
        world.Open();

        TapInPanel(world, "ResetButton");

        Assert.Equal(0, world.Host.Prefs.GetInt(TotalStarPersistentManager.TOTAL_STARS));
        Assert.False(File.Exists(Path.Combine(world.Host.DataFolder, "leaderboard.txt")));
        Assert.Contains(world.Host.LogLines, l => l.Message.StartsWith("Debug panel: progress reset", StringComparison.Ordinal));
        Assert.Equal(MapSceneBuilder.SceneName, world.ActiveScene);

        // Until the next level end the reset's place offers its undo.
        world.Host.TapKey(KeyCode.F9);
        var card = Panel(world).Transform.Find("Card")!;
        Assert.False(card.Find("ResetButton")!.GameObject.ActiveSelf);
        Assert.Equal("Undo reset", card.Find("UndoResetButton/Caption")!.GameObject.GetComponent<Text>()!.Value);
        // Hides the panel again, because TapInPanel opens it with its own F9.
        world.Host.TapKey(KeyCode.F9);
        TapInPanel(world, "UndoResetButton");

        Assert.Equal(12, world.Host.Prefs.GetInt(TotalStarPersistentManager.TOTAL_STARS));
        Assert.Equal("rows", File.ReadAllText(Path.Combine(world.Host.DataFolder, "leaderboard.txt")));
        world.Host.TapKey(KeyCode.F9);
        // The card is looked up anew, since the earlier reference could belong to a map that has
        // been replaced.
        card = Panel(world).Transform.Find("Card")!;
        Assert.True(card.Find("ResetButton")!.GameObject.ActiveSelf);
        Assert.False(card.Find("UndoResetButton")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheTestScreenButtonOpensTheLibrarysTestScreen()
    {
        using var world = World();
        world.Open();

        TapInPanel(world, "TestScreenButton");

        Assert.Equal(TestEnergySystemBuilder.SceneName, world.ActiveScene);
    }
}
