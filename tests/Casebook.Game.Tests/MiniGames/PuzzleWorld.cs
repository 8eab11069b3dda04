using Casebook.Engine;
using Casebook.Game.Autoplay;
using Casebook.Game.Autoplay.MiniGames;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;
using Casebook.Game.Scenes.MiniGames;

namespace Casebook.Game.Tests.MiniGames;

/// <summary>A headless game on the shipped content with the stand-alone puzzle scenes, counting the hub's win events.</summary>
internal sealed class PuzzleWorld : IDisposable
{
    public PuzzleWorld(int seed = 1, string language = "en")
    {
        Host = new HeadlessHost(new HostOptions { DataFolder = HeadlessHost.NewTempFolder(), Seed = seed, EchoLevel = null });
        Host.Prefs.SetString("persistentLang", language);
        MiniGameScenes.Register(Host.Scenes);
        _ = EventManager.Instance;
        EventManager.onAnswerGiven += right => { if (right) RightAnswers++; };
        EventManager.onGameEnded += stars => GamesEnded.Add(stars);
    }

    public HeadlessHost Host { get; }

    public ContentDatabase Content => GameContent.Database;

    public int RightAnswers { get; private set; }

    public List<int> GamesEnded { get; } = new();

    /// <summary>Opens a puzzle scene and lets its start run.</summary>
    public PuzzleWorld Open(string scene, int frames = 2)
    {
        Host.Load(scene, frames);
        return this;
    }

    /// <summary>A bot's kit over this host's input.</summary>
    public MiniGameBotKit Kit() => new(Host, new BotHands(Host.Input), new BotEyes(Host), new Random(7));

    public IEnumerable<string> Errors() => Host.LogLines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message);

    public IEnumerable<string> Warnings() => Host.LogLines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    public void Dispose() => Host.Dispose();
}
