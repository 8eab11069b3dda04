using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Scenes;

namespace Casebook.Game.Tests.Frontend;

/// <summary>
/// A headless game with the scenes the front end moves between: the real splash screen, an empty "Intro" after it,
/// and a map and a level that each carry the pause panel on a canvas, a sound manager and the vibration controller.
/// </summary>
public sealed class FrontWorld : IDisposable
{
    public const string Map = "MenuLevel_v2";
    public const string Level = "1-1-Beach";

    public FrontWorld(string systemLanguage = "en")
    {
        Host = new HeadlessHost();
        Host.SystemLanguage = systemLanguage;
        Host.Scenes.Register(SplashSceneBuilder.SceneName, SplashSceneBuilder.Build);
        Host.Scenes.Register(IntroSceneBuilder.SceneName, _ => { });
        Host.Scenes.Register(Map, WithPausePanel);
        Host.Scenes.Register(Level, WithPausePanel);
    }

    public HeadlessHost Host { get; }

    public string ActiveScene => Host.Scenes.ActiveScene.Name;

    /// <summary>Loads the splash screen and waits for the scene after it, so the text tables are loaded as in a real start.</summary>
    public void StartGame()
    {
        Host.Load(SplashSceneBuilder.SceneName);
        Host.RunUntil(() => ActiveScene == IntroSceneBuilder.SceneName, 400, "splash done");
    }

    private static void WithPausePanel(Scene scene)
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        PausePanelBuilder.Build(canvas.Transform);
        AudioManager.Place(null, null, null);
        new GameObject("Effects").AddComponent<EffectsController>();
    }

    public void Dispose() => Host.Dispose();
}
