using System.Collections;
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Autoplay;
using Casebook.Game.Autoplay.MiniGames;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;
using Casebook.Game.MiniGames;
using Casebook.Game.Scenes.MiniGames;

namespace Casebook.Game.Tests.MiniGames;

/// <summary>
/// A headless host on a tile puzzle's stand-alone scene: the answers the board gives, a hint hand on demand, levels
/// made for a test, and a way to let a bot play.
/// </summary>
internal sealed class TileBoardWorld : IDisposable
{
    public TileBoardWorld(string scene, int seed = 1)
    {
        Host = new HeadlessHost(new HostOptions { DataFolder = HeadlessHost.NewTempFolder(), Seed = seed, EchoLevel = null });
        MiniGameScenes.Register(Host.Scenes);
        EventManager.onAnswerGiven += Answers.Add;
        Host.Load(scene, 3);
    }

    public HeadlessHost Host { get; }

    /// <summary>Every answer the board gave, in order.</summary>
    public List<bool> Answers { get; } = new();

    public GameObject? WinPopUp => Host.Scenes.AllObjects().FirstOrDefault(o => o.Name == "WinPopUp");

    public bool WinShown => WinPopUp is { ActiveInHierarchy: true };

    public IEnumerable<string> Errors() => Host.LogLines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message);

    /// <summary>A level of <paramref name="kind"/> over a square picture, with both tile puzzles set to the given counts.</summary>
    public static LevelScrob Level(MiniGameType kind, int columns = 3, int rows = 3, Vector2? pictureSize = null, bool withPicture = true) => new()
    {
        name = "T-Level",
        selectedMiniGame = kind,
        levelClueSprite = withPicture ? Sprite.FromSvg("test-clue", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 300 300'/>", pictureSize ?? new Vector2(300f, 300f)) : null,
        rotatePuzzleGameSettings = new Game.Content.RotatePuzzle { name = "T-Level", m_blocksPerLine = columns, m_blocksPerColumn = rows },
        dragAndDropPuzzleGameSettings = new Game.Content.DragAndDrop { name = "T-Level", m_blocksPerLine = columns, m_blocksPerColumn = rows },
    };

    /// <summary>Starts the board on a level, as the map's launcher does.</summary>
    public void Analyze(LevelScrob level)
    {
        EventManager.Instance!.TriggerOnMiniGameAnalyze(level);
        Host.Step(2);
    }

    /// <summary>The scene's hint hand, the one the stage builds as the map's frame does.</summary>
    public TutoMiniGameManager Hand() => Host.Scenes.FindObjectOfType<TutoMiniGameManager>()!;

    /// <summary>Lets a mini-game bot play, stepping frames until it is done or the cap is reached; returns its moves.</summary>
    public int PlayBot(MiniGameType kind, int seed = 7, int frameCap = 60 * 150)
    {
        var kit = new MiniGameBotKit(Host, new BotHands(Host.Input), new BotEyes(Host), new Random(seed));
        var runner = new GameObject("BotRunner").AddComponent<Runner>();
        Host.Step();
        bool done = false;
        runner.StartCoroutine(Wrap(MiniGameBots.Play(kind, kit), () => done = true));
        Host.RunUntil(() => done, frameCap, "the bot finishes");
        return kit.Moves;
    }

    private static IEnumerator Wrap(IEnumerator play, Action done)
    {
        yield return play;
        done();
    }

    private sealed class Runner : Behaviour
    {
    }

    public void Dispose() => Host.Dispose();
}
