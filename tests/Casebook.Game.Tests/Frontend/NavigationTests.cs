/*
 * Checks the parts that move the player between screens: panels, level views, home and replay, the
 * main menu, the chapter name and platform hiding. Tests that need a scene register a small
 * builder under its name and then load it, so the components are created as part of that load.
 * Singletons such as BackgroundCtrl.Instance and UICtrlr.Instance are therefore read after the
 * load, and UICtrlr.Instance again after a reload. Results are read from object activity,
 * GameStateManager, the stored preferences and the log.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Frontend;

namespace Casebook.Game.Tests.Frontend;

public class NavigationTests
{
    /// <summary>
    /// Plays the level session for UICtrlr, which gets its level record and the begin panel through
    /// these two interfaces. No real level has to be built.
    /// </summary>
    private sealed class FakeSession : Behaviour, ILevelRecordSource, IBeginPanelOwner
    {
        public LevelScrob? CurrentLevel { get; set; }
        public GameObject? BeginPanel { get; set; }
    }

    [Fact]
    public void PanelOpenerOpensThenClosesAndRaisesPauseThenUnpause()
    {
        using var host = new HeadlessHost();
        var heard = new List<string>();
        // Both handlers write to one list, so the final comparison checks the order and the number
        // of events as well as their names.
        EventManager.onPause += () => heard.Add("pause");
        EventManager.onUnPause += () => heard.Add("unpause");
        var panel = new GameObject("Panel");
        // The opener toggles by the panel's state, so the panel has to start hidden for the first
        // call to count as opening.
        panel.SetActive(false);
        var opener = new GameObject("Opener").AddComponent<PanelOpener>();
        opener.panel = panel;

        opener.OpenAndClose();
        Assert.True(panel.ActiveSelf);
        opener.OpenAndClose();
        Assert.False(panel.ActiveSelf);
        Assert.Equal(new[] { "pause", "unpause" }, heard);
    }

    [Fact]
    public void ActivatingAViewShowsOnlyThatViewAndRecordsItInTheGameState()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("Market", _ =>
        {
            var ctrl = new GameObject("Background").AddComponent<BackgroundCtrl>();
            for (int i = 0; i < 3; i++) ctrl.locationViews.Add(new GameObject("View" + i, ctrl.Transform));
        });
        host.Load("Market");
        var background = BackgroundCtrl.Instance!;

        // View ids count from zero: with three views, 2 is the last one, and the other two must be
        // inactive.
        background.ActivateViewId(2);
        Assert.Equal(new[] { false, false, true }, background.locationViews.Select(v => v.ActiveSelf));
        Assert.Equal(2, background.m_activeView);
        Assert.Equal(2, GameStateManager.Instance!.ViewId);
        Assert.Equal("Market", GameStateManager.Instance.LevelName);

        // Id 3 is one past the end of three views. The call must leave view 2 shown and recorded,
        // and log a warning instead of throwing.
        background.ActivateViewId(3);
        Assert.True(background.locationViews[2].ActiveSelf);
        Assert.Equal(2, background.m_activeView);
        Assert.True(host.Log.Contains("view 3 does not exist", LogLevel.Warning));
    }

    [Fact]
    public void TheLevelControlsFindTheSessionHideTheBeginPanelAndLeadHomeOrReplay()
    {
        using var host = new HeadlessHost();
        var level = new LevelScrob { name = "1-1-Beach" };
        // The builder assigns these while the scene loads, and assigns them again when Replay
        // builds the scene anew. After that they no longer refer to the first run's objects.
        GameObject? begin = null, viewButtons = null;
        host.Scenes.Register("1-1-Beach", _ =>
        {
            begin = new GameObject("BeginPanel");
            new GameObject("Session").AddComponent(new FakeSession { CurrentLevel = level, BeginPanel = begin });
            viewButtons = new GameObject("ViewButtons");
            viewButtons.AddComponent<ViewButtonsCtrlr>();
            new GameObject("UI").AddComponent<UICtrlr>();
            new GameObject("EndPanel").AddComponent<ContinueButton>();
        });
        // GotoHome loads this scene by name, so an empty one has to be registered under it.
        host.Scenes.Register(UICtrlr.MENU_SCENE, _ => { });
        host.Load("1-1-Beach");
        var ui = UICtrlr.Instance!;
        Assert.Same(level, ui.m_LevelScrob);

        ui.DeactivateUI();
        Assert.False(begin!.ActiveSelf);
        Assert.False(viewButtons!.ActiveSelf);
        ui.ActivateUI();
        Assert.True(viewButtons.ActiveSelf);

        // Moves off view 0 so that the ViewId of 0 checked at the end proves a reset and not an
        // untouched default.
        GameStateManager.Instance!.ChangeView(1);
        GameObject.Find("EndPanel")!.GetComponent<ContinueButton>()!.Replay();
        Assert.Equal("1-1-Beach", host.Scenes.ActiveScene.Name);
        // A different instance shows that Replay rebuilt the scene under the same name. The old ui
        // belongs to the scene that was left, so the next call fetches the instance again.
        Assert.NotSame(ui, UICtrlr.Instance);

        UICtrlr.Instance!.GotoHome();
        Assert.Equal(UICtrlr.MENU_SCENE, host.Scenes.ActiveScene.Name);
        Assert.Equal(UICtrlr.MENU_SCENE, GameStateManager.Instance.LevelName);
        Assert.Equal(0, GameStateManager.Instance.ViewId);
    }

    [Fact]
    public void TheMainMenuSeedsAnEmptyStoreAndShowsWhatIsStored()
    {
        using var host = new HeadlessHost();
        // Coins are stored and energy is not, so one load shows both cases: the missing value is
        // seeded and the existing one is kept.
        host.Prefs.SetInt(MainMenu.COINS_KEY, 1234);
        Text? energy = null, coins = null;
        GameObject? eco = null;
        host.Scenes.Register("Menu", _ =>
        {
            var menu = new GameObject("Menu").AddComponent<MainMenu>();
            menu.m_energyText = energy = GameObject.CreateUI("Energy").AddComponent<Text>();
            menu.m_coinsText = coins = GameObject.CreateUI("Coins").AddComponent<Text>();
            menu.m_designEcoItems.Add(eco = new GameObject("Shop"));
        });
        host.Load("Menu");
        Assert.Equal(MainMenu.INITIAL_ENERGY, host.Prefs.GetInt(MainMenu.ENERGY_KEY));
        Assert.Equal("100", energy!.Value);
        Assert.Equal(1234, host.Prefs.GetInt(MainMenu.COINS_KEY));
        Assert.Equal("1234", coins!.Value);
        Assert.False(eco!.ActiveSelf);

        host.Prefs.DeleteAll();
        host.Load("Menu");
        // The default of -1 tells a stored 0 from a missing key. With a default of 0 this would
        // pass even if the menu had seeded nothing.
        Assert.Equal(0, host.Prefs.GetInt(MainMenu.COINS_KEY, -1));
        Assert.Equal("0", coins!.Value);
    }

    /// <summary>
    /// German is the case without a chapter name of its own: the text written in the scene must
    /// then stay as it is.
    /// </summary>
    [Theory]
    [InlineData("fr", "Chapitre 1")]
    [InlineData("en", "Chapter 1")]
    [InlineData("WOLOF", "Saar 1")]
    [InlineData("de", "authored")]
    public void TheChapterNameFollowsTheLanguage(string lang, string expected)
    {
        using var host = new HeadlessHost();
        host.Prefs.SetString("persistentLang", lang);
        var go = GameObject.CreateUI("ChapterName");
        go.AddComponent<Text>().Value = "authored";
        go.AddComponent<ChapterName>();
        host.Step();
        Assert.Equal(expected, go.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void PlatformHidingKeepsObjectsOnTheDesktop()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register("Shop", _ =>
        {
            var game = new GameObject("Game").AddComponent<HideOnPlatform>();
            // Even with its three flags set the object must survive the load, since a headless
            // desktop run counts as none of these platforms, the editor included.
            game.m_android = game.m_iOS = game.m_editor = true;
            var library = new GameObject("Library").AddComponent<Vornik.HideOnPlatform>();
            library.m_android = library.m_iOS = true;
        });
        host.Load("Shop");
        Assert.NotNull(GameObject.Find("Game"));
        Assert.NotNull(GameObject.Find("Library"));
    }
}
