using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Content;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Scenes;
using Casebook.Game.Scenes.Level;
using Casebook.Game.Scenes.Map;

namespace Casebook.Game;

/// <summary>Installs the game on a host: the scene list, then the first scene.</summary>
public static class CasebookGame
{
    /// <summary>Scene names in list order; the first is where the game opens.</summary>
    public static IReadOnlyList<string> SceneList => s_scenes.Select(s => s.Name).ToArray();

    private static readonly (string Name, Action<Scene> Build)[] s_scenes =
    {
        (SplashSceneBuilder.SceneName, SplashSceneBuilder.Build),
        // The intro moves on to the scene after it in this list: the map.
        (IntroSceneBuilder.SceneName, IntroSceneBuilder.Build),
        (MapSceneBuilder.SceneName, MapSceneBuilder.Build),
        (DemoSceneBuilder.SceneName, DemoSceneBuilder.Build),
        (Vornik.TestEnergySystemBuilder.SceneName, s => Vornik.TestEnergySystemBuilder.Build(s, MapSceneBuilder.SceneName)),
    };

    private static System.Collections.IEnumerator WarmUpSoundsAfterFirstFrame(GameHost host)
    {
        yield return null;
        yield return null;
        _ = ClipProvider.For(host).StartWarmUp();
    }

    /// <summary>Registers the scenes and opens the launch's scene; false (logged, nothing opened) when there is no such scene.</summary>
    public static bool Install(GameHost host, GameLaunchOptions launch)
    {
        // Sounds are synthesized once and cached; prepare them in the background once the first frame is out.
        host.Routines.Run(WarmUpSoundsAfterFirstFrame(host));
        // The command line's language and clock hold for this run; the player's stored choices are left as they are.
        if (launch.Language is { } lang) Vornik.RunOverrides.Set(GameStateManager.Instance!.m_persistentLang.Key, lang);
        if (launch.TimeChallenge) Autoplay.TimeChallengeFlag.Set();
        if (launch.TextSizePercent is { } percent) Vornik.RunOverrides.Set(Settings.AccessibilitySettings.TEXT_SIZE, percent);
        if (launch.ReducedMotion) Vornik.RunOverrides.Set(Settings.AccessibilitySettings.REDUCED_MOTION, true);
        Scenes.Level.PictureOverview.Asked = launch.Overview;
        Settings.HostAccessibility.Follow(host);
        host.Screen.FullScreen = Settings.SettingPersistentManager.Instance!.IsFullScreen();
        foreach (var (name, build) in s_scenes) host.Scenes.Register(name, build);
        var levels = LevelScenes.Register(host.Scenes);
        FlowScenes.Register(host.Scenes);
        Scenes.MiniGames.MiniGameScenes.Register(host.Scenes);
        var first = launch.Scene ?? s_scenes[0].Name;
        if (!host.Scenes.Contains(first))
        {
            Log.Error($"Unknown scene '{first}'. Known scenes: {string.Join(", ", SceneList)}, or a level id ({string.Join(", ", levels)}).");
            return false;
        }
        // The splash chooses the language at the very first start; a game opened on a later scene chooses it here.
        if (first != s_scenes[0].Name) LocalizationManager.Init();
        host.LoadScene(first);
        return true;
    }
}
