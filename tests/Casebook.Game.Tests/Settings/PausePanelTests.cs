/*
 * Exercises the pause panel on the map and in a level: its title, its way out, its toggles, its
 * languages and its hold on the clock. The tests put preferences or device abilities in place
 * before the scene loads, then tap buttons by name and look at the stored values, the visible
 * objects and what the settings drive. Shown answers whether an object is visible, and Output what
 * a toggle really does to sound or vibration.
 */
using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;
using Casebook.Game.Core.Language;
using Casebook.Game.Scenes;
using Casebook.Game.Settings;
using Casebook.Game.Tests.Frontend;

namespace Casebook.Game.Tests.Settings;

public class PausePanelTests
{
    private static Text Title(FrontWorld world) => world.Host.Scenes.FindObjectOfType<PauseSettingManager>()!.m_panelTitle!;

    /// <summary>
    /// An inactive object is not found by name, so false covers both a hidden and a missing one.
    /// </summary>
    private static bool Shown(string name) => GameObject.Find(name) is not null;

    /// <summary>
    /// On the map the panel is titled as settings and offers the reset; in a level it is titled as
    /// a pause and offers the way home. Exactly one of the two buttons is visible in each case.
    /// </summary>
    [Theory]
    [InlineData(FrontWorld.Map, "en", "SETTINGS", true)]
    [InlineData(FrontWorld.Level, "en", "PAUSE", false)]
    [InlineData(FrontWorld.Map, "fr", "PARAMÈTRES", true)]
    public void TheTitleAndTheWayOutDependOnTheScene(string scene, string device, string title, bool onMap)
    {
        using var world = new FrontWorld(device);
        world.StartGame();
        world.Host.Load(scene);
        world.Host.Tap("PauseButton");
        Assert.Equal(title, Title(world).Value);
        Assert.Equal(onMap, Shown("ResetButton"));
        Assert.Equal(!onMap, Shown("HomeButton"));
    }

    /// <summary>
    /// The panel is not opened here: its title is read through the manager, which shows that the
    /// text follows the language even while the panel is closed.
    /// </summary>
    [Fact]
    public void TheTitleFollowsALanguageChange()
    {
        using var world = new FrontWorld("en");
        world.StartGame();
        world.Host.Load(FrontWorld.Map);
        Assert.Equal("SETTINGS", Title(world).Value);
        new GameObject("Languages").AddComponent<LanguageChanger>().ChangeLanguage("fr");
        Assert.Equal("PARAMÈTRES", Title(world).Value);
    }

    /// <summary>
    /// The bar marks a setting that is off, so it is hidden at first, appears with the stored 0 and
    /// goes again with the stored 1. Two taps bring each setting back to where it began.
    /// </summary>
    [Theory]
    [InlineData("MusicButton", "MusicBar", SettingPersistentManager.MUSIC_ON)]
    [InlineData("SfxButton", "SfxBar", SettingPersistentManager.SFX_ON)]
    [InlineData("HapticButton", "HapticBar", SettingPersistentManager.VIBRATION_ON)]
    public void EachToggleFlipsItsStoredSettingItsBarAndWhatItControls(string button, string bar, string key)
    {
        using var world = new FrontWorld();
        // Has to come before the load, because the vibration button shows only on a device with a
        // motor and could not be tapped otherwise.
        world.Host.Haptics.HasMotor = true;
        world.Host.Load(FrontWorld.Level);
        world.Host.Tap("PauseButton");
        Assert.False(Shown(bar));

        world.Host.Tap(button);
        Assert.Equal(0, world.Host.Prefs.GetInt(key, -1));
        Assert.True(Shown(bar));
        // -80 dB is the muted level and 0 dB the full one; Output uses the same two numbers for
        // vibration, so one check serves the three settings.
        Assert.Equal(-80f, Output(world, key));

        world.Host.Tap(button);
        Assert.Equal(1, world.Host.Prefs.GetInt(key, -1));
        Assert.False(Shown(bar));
        Assert.Equal(0f, Output(world, key));
    }

    /// <summary>What a setting drives: its mixer level in dB, or for vibration −80 when a pulse asked for is dropped, 0 when it plays.</summary>
    private static float Output(FrontWorld world, string key)
    {
        var mixer = world.Host.Audio.Mixer;
        switch (key)
        {
            case SettingPersistentManager.MUSIC_ON:
                mixer.GetFloat(AudioManager.MUSIC_MIXER_VOLUME, out var music);
                return music;
            case SettingPersistentManager.SFX_ON:
                mixer.GetFloat(AudioManager.SFX_MIXER_VOLUME, out var sfx);
                return sfx;
            default:
                // Vibration has no level to read, so a pulse is requested and the list of played
                // ones compared before and after: it grows by one if the setting lets the pulse
                // through.
                int before = world.Host.Haptics.Played.Count;
                EffectsController.Instance!.PlayHapticEffect(EFFECT_INTENSITY.SOFT);
                return world.Host.Haptics.Played.Count > before ? 0f : -80f;
        }
    }

    [Fact]
    public void ASettingStoredOffShowsItsBarWhenThePanelIsBuilt()
    {
        using var world = new FrontWorld();
        // Stored before the scene loads, so the bar has to come from the saved value and not from
        // a tap.
        world.Host.Prefs.SetInt(SettingPersistentManager.SFX_ON, 0);
        world.Host.Load(FrontWorld.Level);
        world.Host.Tap("PauseButton");
        Assert.True(Shown("SfxBar"));
        Assert.False(Shown("MusicBar"));
        Assert.False(Shown("HapticBar"));
    }

    [Fact]
    public void OpeningPausesAndClosingResumesTheLevelAndItsClock()
    {
        using var world = new FrontWorld();
        world.Host.Load(FrontWorld.Level);
        var heard = new List<string>();
        // The pause handler stops the clock itself, while the unpause handler only records; the
        // return to 1 after closing therefore has to come from the game.
        EventManager.onPause += () => { heard.Add("pause"); Time.TimeScale = 0f; };
        EventManager.onUnPause += () => heard.Add("unpause");
        world.Host.Tap("PauseButton");
        Assert.True(Shown("PausePanel"));
        Assert.Equal(0f, Time.TimeScale);

        world.Host.Tap("CloseButton");
        Assert.False(Shown("PausePanel"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(new[] { "pause", "unpause" }, heard);
    }

    [Fact]
    public void HomeLeadsBackToTheMapWithTheClockRunning()
    {
        using var world = new FrontWorld();
        world.Host.Load(FrontWorld.Level);
        world.Host.Tap("PauseButton");
        // Stopped by hand, so that the 1 at the end shows the clock was started again and not
        // merely left running.
        Time.TimeScale = 0f;
        world.Host.Tap("HomeButton");
        Assert.Equal(FrontWorld.Map, world.ActiveScene);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Only the refusal is played: the confirmation hides the panel while it is up, and "No" swaps
    /// the two back.
    /// </summary>
    [Fact]
    public void TheConfirmationReplacesThePanelAndNoBringsItBack()
    {
        using var world = new FrontWorld();
        world.Host.Load(FrontWorld.Map);
        world.Host.Tap("PauseButton");
        world.Host.Tap("ResetButton");
        Assert.False(Shown("PausePanel"));
        Assert.True(Shown("ResetPanel"));
        world.Host.Tap("NoButton");
        Assert.True(Shown("PausePanel"));
        Assert.False(Shown("ResetPanel"));
    }

    /// <summary>
    /// The caption must go together with its button, and the other toggles stay whatever the device
    /// can do.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheVibrationToggleShowsOnlyWhereTheDeviceCanVibrate(bool motor)
    {
        using var world = new FrontWorld();
        world.Host.Haptics.HasMotor = motor;
        world.Host.Load(FrontWorld.Level);
        world.Host.Tap("PauseButton");
        Assert.Equal(motor, Shown("HapticButton"));
        Assert.Equal(motor, Shown("HapticCaption"));
        Assert.True(Shown("MusicButton") && Shown("SfxButton") && Shown("FullScreenButton"));
    }

    [Fact]
    public void TheFullScreenToggleFillsTheScreenAndIsRememberedForTheNextStart()
    {
        using var world = new FrontWorld();
        world.Host.Load(FrontWorld.Map);
        world.Host.Tap("PauseButton");
        Assert.True(Shown("FullScreenBar"));
        world.Host.Tap("FullScreenButton");
        Assert.True(world.Host.Screen.FullScreen);
        Assert.False(Shown("FullScreenBar"));
        Assert.Equal(1, world.Host.Prefs.GetInt(SettingPersistentManager.FULL_SCREEN, -1));

        // The next start is played by a second host with the setting stored as 1 by hand; it must
        // be there before the game is installed, and the screen is full without any tap.
        using var next = new HeadlessHost();
        next.Prefs.SetInt(SettingPersistentManager.FULL_SCREEN, 1);
        next.MakeCurrent();
        CasebookGame.Install(next, new GameLaunchOptions { Scene = FrontWorld.Map });
        Assert.True(next.Screen.FullScreen);
    }

    /// <summary>
    /// Goes from English to French to Wolof and back, with the panel open and no scene loaded in
    /// between, so each text has to change in place.
    /// </summary>
    [Fact]
    public void TheLanguageButtonsSwitchTheWholeMapLiveAndMarkTheChoice()
    {
        using var host = new HeadlessHost();
        host.SystemLanguage = "en";
        host.MakeCurrent();
        CasebookGame.Install(host, new GameLaunchOptions { Scene = FrontWorld.Map });
        // The first load serves only to reach the chapter whose intro key is needed; the map is
        // then loaded again, now with that intro marked as played.
        host.Step();
        // The chapter's recap has played: the map takes the taps.
        var chapter = host.Scenes.FindObjectOfType<Casebook.Game.Map.ZoneUnlocker>()!.m_chapterScrobs[0];
        host.Prefs.SetInt(Casebook.Game.Progress.ProgressKeys.ChapterIntroKey(chapter), 1);
        host.Load(FrontWorld.Map);
        host.StepSeconds(1);
        // Looked up again because the load has replaced the scene. From here on the same object is
        // read after each switch, which is what shows that the map changes live.
        var map = host.Scenes.FindObjectOfType<Casebook.Game.Map.ZoneUnlocker>()!;
        Assert.Equal("Chapter 1", map.m_chapterIndexText!.Value);
        host.Tap("PauseButton");
        var changer = host.Scenes.FindObjectOfType<LanguageChanger>()!;
        // The choice is marked by the button's sprite, compared as the same object: one button
        // carries the selected sprite, and the one just left goes back to the unselected one.
        Assert.Same(changer.languageSelected, changer.englishBtn!.Sprite);

        host.Tap("FrenchButton");
        Assert.Equal("fr", host.Prefs.GetString("persistentLang"));
        Assert.Same(changer.languageSelected, changer.frenchBtn!.Sprite);
        Assert.Same(changer.languageUnselected, changer.englishBtn.Sprite);
        Assert.Equal("PARAMÈTRES", host.Scenes.FindObjectOfType<PauseSettingManager>()!.m_panelTitle!.Value);
        Assert.Equal("Musique", GameObject.Find("MusicCaption")!.GetComponent<Text>()!.Value);
        Assert.Equal("Chapitre 1", map.m_chapterIndexText.Value);
        Assert.True(Shown("PausePanel"));

        host.Tap("WolofButton");
        Assert.Equal("WOLOF", host.Prefs.GetString("persistentLang"));
        Assert.Same(changer.languageSelected, changer.wolofBtn!.Sprite);
        Assert.Same(changer.languageUnselected, changer.frenchBtn.Sprite);
        Assert.Equal("PARAMEETAR YI", host.Scenes.FindObjectOfType<PauseSettingManager>()!.m_panelTitle!.Value);
        Assert.Equal("Woy", GameObject.Find("MusicCaption")!.GetComponent<Text>()!.Value);
        Assert.Equal("Saar 1", map.m_chapterIndexText.Value);
        Assert.Equal(chapter.chapterName.WOLOF, map.m_chapterTitle!.Value);
        // Makes the title check above count: were the French and Wolof names equal, a title left
        // in French would pass it.
        Assert.NotEqual(chapter.chapterName.FR, chapter.chapterName.WOLOF);

        host.Tap("EnglishButton");
        Assert.Equal("Chapter 1", map.m_chapterIndexText.Value);
        Assert.Same(changer.languageUnselected, changer.wolofBtn.Sprite);
    }
}
