/*
 * Exercises the smaller map components, several of them in a bare HeadlessHost whose scene holds
 * just the objects they need, and the debug panel in a full MapWorld. A registered builder runs on
 * each load, so a variable assigned inside it refers to the objects of the latest load, while
 * preferences and level data created outside it carry over. Where a component reacts during the
 * frame update, the test steps the host once before it looks.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Frontend;
using Casebook.Game.Map;
using Casebook.Game.Progress;

namespace Casebook.Game.Tests.Map;

public class MapPiecesTests
{
    [Fact]
    public void ObjectivesAreStoredAsTextsWithOneClearedFlagPerText()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("Map", _ =>
        {
            var placement = GameObject.CreateUI("Placement");
            placement.AddComponent<Text>();
            new GameObject("Current").AddComponent<CurrentObjectiveCtrlr>().currentObjectivePlacement = placement;
        });
        host.Load("Map");
        var objectives = ObjectivesManager.Instance!;
        Assert.Equal("...", GameObject.Find("Placement")!.GetComponent<Text>()!.Value);

        // An empty text is a stored objective and not the same as none: "..." is shown only while
        // the key is missing, so after the reload the label must be empty.
        objectives.setCurrentObjective(string.Empty);
        Assert.Equal(string.Empty, objectives.getCurrentObjective());
        Assert.True(host.Prefs.HasKey(ProgressKeys.CURRENT_OBJECTIVE));
        host.Load("Map");
        Assert.Equal(string.Empty, GameObject.Find("Placement")!.GetComponent<Text>()!.Value);

        objectives.clearObjective("Find the boat");
        Assert.True(objectives.isObjectiveCleared("Find the boat"));
        // The flag's key is the text itself plus "_cleared", so the same objective in another
        // language has a flag of its own. Only the value 1 counts as cleared, which the stored 2
        // below checks.
        Assert.False(objectives.isObjectiveCleared("Trouver le bateau"));
        host.Prefs.SetInt("Trouver le bateau_cleared", 2);
        Assert.False(objectives.isObjectiveCleared("Trouver le bateau"));
    }

    [Fact]
    public void TheTeaserButtonAppearsTheFrameAfterItsDialogueHasPlayed()
    {
        using var host = new HeadlessHost();
        GameObject button = null!;
        host.Scenes.Register("Map", _ =>
        {
            button = GameObject.CreateUI("Teaser");
            new GameObject("TeaserCtrlr").AddComponent<TeaserCtrlr>().teaseButton = button;
        });
        host.Load("Map");
        Assert.False(button.ActiveSelf);
        // The dialogue is marked as played after the scene has started, so the button can appear
        // only if the controller keeps checking while it runs.
        DialoguePersistenceManager.Instance!.SetDialoguePlayed(TeaserCtrlr.TEASER_SEQUENCE);
        host.Step();
        Assert.True(button.ActiveSelf);
    }

    [Fact]
    public void TheOlderCountersAndZoneButtonFollowTheirRules()
    {
        using var host = new HeadlessHost();
        host.Prefs.SetString("persistentLang", "fr");
        // The level is created outside the builder, so the isUnlocked set later survives the
        // second load, which rebuilds the button around the same level.
        var level = new LevelScrob { name = "Zone", maxStars = 5, requiredStars = 4, levelName = new LocalStruct { FR = "Marché", EN = "Market" } };
        ZoneButton zone = null!;
        host.Scenes.Register("Map", _ =>
        {
            new GameObject("Counter").AddComponent<AccumulatedStars>().m_StarsText = GameObject.CreateUI("Count").AddComponent<Text>();
            var go = GameObject.CreateUI("Zone");
            go.AddComponent<Button>();
            zone = go.AddComponent<ZoneButton>();
            zone.m_levelScrob = level;
            zone.m_areaImage = GameObject.CreateUI("Area").AddComponent<Image>();
            zone.m_starCountText = GameObject.CreateUI("Stars").AddComponent<Text>();
            zone.m_lockIcon = GameObject.CreateUI("Lock");
            zone.m_zoneTitle = GameObject.CreateUI("Title");
            zone.m_zoneTitle.AddComponent<Text>();
            zone.m_prerequisite = GameObject.CreateUI("Need");
            zone.m_prerequisite.AddComponent<Text>();
            // Three stars are one short of the four required, so the zone starts locked. The
            // second load sets 3 again and still expects it open, so isUnlocked is enough without
            // the stars.
            zone.m_globalStars = 3;
        });
        host.Load("Map");
        Assert.Equal("0/15", GameObject.Find("Count")!.GetComponent<Text>()!.Value);
        Assert.Equal("0/5", zone.m_starCountText!.Value);
        Assert.True(zone.m_lockIcon!.ActiveSelf);
        Assert.False(zone.m_zoneTitle!.ActiveSelf);
        Assert.Equal("4", zone.m_prerequisite!.GetComponent<Text>()!.Value);
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), zone.m_areaImage!.Color);

        level.isUnlocked = true;
        host.Load("Map");
        Assert.False(zone.m_lockIcon!.ActiveSelf);
        Assert.Equal("Marché", zone.m_zoneTitle!.GetComponent<Text>()!.Value);
        Assert.Equal(1f, zone.m_areaImage!.Color.A);
    }

    /// <summary>
    /// Anchors are the safe area's edges divided by the 1920 x 1080 screen: 96 / 1920 = 0.05 on the
    /// left, (96 + 1728) / 1920 = 0.95 on the right and 1040 / 1080 at the top.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1920f, 1080f, 0f, 0f, 1f, 1f)]
    [InlineData(96f, 0f, 1728f, 1040f, 0.05f, 0f, 0.95f, 1040f / 1080f)]
    public void TheSafeAreaBecomesTheAnchors(float x, float y, float w, float h, float minX, float minY, float maxX, float maxY)
    {
        using var host = new HeadlessHost();
        host.Screen.SafeArea = new RectF(x, y, w, h);
        SafeAreaSetter setter = null!;
        host.Scenes.Register("Map", _ =>
        {
            var canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
            var panel = GameObject.CreateUI("Safe", canvas.Transform);
            setter = panel.AddComponent<SafeAreaSetter>();
            setter.canvas = canvas;
        });
        host.Load("Map");
        var rect = setter.panelSafeArea!;
        Assert.Equal(minX, rect.AnchorMin.X, 4);
        Assert.Equal(minY, rect.AnchorMin.Y, 4);
        Assert.Equal(maxX, rect.AnchorMax.X, 4);
        Assert.Equal(maxY, rect.AnchorMax.Y, 4);

        // The area changes after the load, and one step must be enough for the anchors to follow:
        // 960 / 1920 = 0.5 across, 1080 / 1080 = 1 up.
        host.Screen.SafeArea = new RectF(0f, 0f, 960f, 1080f);
        host.Step();
        Assert.Equal(new Vector2(0.5f, 1f), rect.AnchorMax);
    }

    /// <summary>
    /// The next language is chosen from the label on the button, not from the stored preference,
    /// which is not set here. A label outside the cycle, such as "Deutsch", leads to English.
    /// </summary>
    [Theory]
    [InlineData("English", "Français", "fr")]
    [InlineData("Français", "Wolof", "WOLOF")]
    [InlineData("Wolof", "English", "en")]
    [InlineData("Deutsch", "English", "en")]
    public void TheSafeAreaLanguageToggleMovesToTheNextLabel(string shown, string next, string stored)
    {
        using var host = new HeadlessHost();
        var button = GameObject.CreateUI("Lang").AddComponent<Button>();
        var label = GameObject.CreateUI("Label", button.Transform).AddComponent<Text>();
        label.Value = shown;
        var setter = GameObject.CreateUI("Safe").AddComponent<SafeAreaSetter>();
        setter.m_langBtn = button;
        setter.SwitchLanguage();
        Assert.Equal(next, label.Value);
        Assert.Equal(stored, host.Prefs.GetString("persistentLang"));
    }

    [Fact]
    public void TheDebugPanelUnlocksEverythingAndAddsStars()
    {
        using var w = new MapWorld();
        // The handler adds a new panel on each load, and the test looks the panel up again before
        // the reset instead of keeping the first one, which a reload would have destroyed.
        w.Host.Scenes.SceneLoaded += _ => new GameObject("Cheat").AddComponent<Cheat>().ChapterScrobs = w.Chapters.ToArray();
        w.Open();
        var cheat = w.Host.Scenes.FindObjectOfType<Cheat>()!;
        cheat.FindClueForCurrentLevel();
        Assert.True(w.IsSet("CLUE_FOUND_" + w.Level(0, 0).name));
        cheat.AddStars();
        Assert.Equal(3, w.Balance);
        cheat.UnlockAllLevel();
        w.Host.Step();
        Assert.True(w.IsSet(ProgressKeys.GAME_FINISHED));
        // Level(1, 5) is the last level of the last chapter, so its flags show that the unlocking
        // ran through to the end. The 5 below is the zero-based index of the sixth card.
        Assert.True(w.IsSet("CLUE_ANALYZED_" + w.Level(1, 5).name));
        Assert.True(w.IsSet("LEVEL_UNLOCKED_" + w.Level(1, 5).name));
        Assert.Equal(5, w.Map.GetLastUnlockedLevel());

        // Progress also lives outside the preferences: a leaderboard file named after the first
        // level is placed in the data folder to check that the reset deletes it as well.
        File.WriteAllText(Path.Combine(w.Host.DataFolder, "leaderboard_1-1-Level.txt"), "x");
        w.Host.Scenes.FindObjectOfType<Cheat>()!.ResetProgression();
        w.Host.Step();
        Assert.False(File.Exists(Path.Combine(w.Host.DataFolder, "leaderboard_1-1-Level.txt")));
        Assert.False(w.IsSet(ProgressKeys.GAME_FINISHED));
    }
}
