using Casebook.Engine;
using Casebook.Game;
using Casebook.Game.Level;

namespace Casebook.Bench;

/// <summary>The game as the headless benches start it: preferences in memory, a language, the first scene built.</summary>
internal static class BenchGame
{
    /// <summary>A host with the game installed on <paramref name="scene"/> and <paramref name="frames"/> frames run.</summary>
    public static HeadlessHost Open(string scene, string language = "en", bool tutorialDone = false, int frames = 5)
    {
        var host = new HeadlessHost(HeadlessHost.DefaultOptions(inMemoryPreferences: true));
        host.Prefs.SetString("persistentLang", language);
        if (tutorialDone) host.Prefs.SetInt("TUTO", 1);
        CasebookGame.Install(host, new GameLaunchOptions { Scene = scene });
        host.Step(frames);
        return host;
    }

    /// <summary>Skips a level's opening dialogue and presses Begin, as a player would have done.</summary>
    public static void PlayPastBegin(HeadlessHost host)
    {
        host.TapKey(KeyCode.Escape);
        host.Step(60);
        host.Scenes.FindObjectOfType<BeginButtonManager>(includeInactive: true)?.BeginLevel();
    }
}
