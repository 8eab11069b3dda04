using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Casebook.Desktop.Art;
using Casebook.Desktop.Rendering;
using Casebook.Engine;
using Casebook.Game;
using Casebook.Game.Content;
using Casebook.Game.MiniGames;
using Casebook.Game.Progress;
using Casebook.Game.Scenes.Map;
using Perfolizer.Mathematics.OutlierDetection;

namespace Casebook.Bench;

/// <summary>
/// The clue-analysis mini-games on the chapter map, one level of each kind.
/// <see cref="OpenMiniGame"/>: from the anticipation screen's play control to the board built, its art ready and one
/// frame drawn and presented at 1280×720 under Xvfb, the art cached (the board opened once before). Goal: under 150 ms.
/// <see cref="DragFrame"/>: one frame of a finger dragged across the board (a piece carried, a decoy flicked): input,
/// engine frame, draw and present. Goal: p95 under 16.7 ms.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(MapScrollBench.Percentile95))]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 5, iterationCount: 30)]
[InvocationCount(1)]
[Outliers(OutlierMode.DontRemove)]
public class MiniGameBench
{
    private static readonly TimeSpan ArtTimeout = TimeSpan.FromSeconds(60);

    private WindowedGame m_game = null!;
    private TextureStore m_textures = null!;
    private SceneRenderer m_renderer = null!;
    private LevelScrob m_level = null!;
    private int m_frame;

    [Params(MiniGameType.DragAndDropPuzzleGame, MiniGameType.ObjectStackGame, MiniGameType.PairGame, MiniGameType.RotatePuzzleGame)]
    public MiniGameType Kind { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        m_game = new WindowedGame(nameof(MiniGameBench), MapSceneBuilder.SceneName);
        var host = m_game.Host;
        foreach (var chapter in GameContent.Database.All<ChapterScrob>()) host.Prefs.SetInt(ProgressKeys.ChapterIntroKey(chapter), 1);
        m_level = MiniGameBoards.LevelOf(Kind);
        host.LoadScene(MapSceneBuilder.SceneName);
        m_textures = m_game.NewTextures(host.DataFolder);
        m_renderer = m_game.NewRenderer(m_textures);
        for (int i = 0; i < 90; i++) Frame();
        // The board opened once: its art is rasterized and cached, as after a first analysis.
        Open();
        CloseBoard();
        Console.WriteLine($"// MiniGameBench: {Kind} on {m_level.name}.");
    }

    /// <summary>Presses play on the anticipation screen and draws the opened board once its art is in.</summary>
    [Benchmark]
    public void OpenMiniGame() => Open();

    [IterationCleanup(Target = nameof(OpenMiniGame))]
    public void CloseBoard()
    {
        MiniGameUIManager.Instance!.HideAllPanel();
        MiniGameUIManager.Instance.HideAllMiniGames();
        Frame();
    }

    [IterationSetup(Target = nameof(DragFrame))]
    public void BoardOpen()
    {
        if (MiniGameUIManager.Instance is { m_isInGame: true }) return;
        Open();
        var input = m_game.Host.Input;
        input.FeedMousePosition(new Vector2(WindowedGame.Width * 0.3f, WindowedGame.Height * 0.55f));
        input.FeedMouseButton(0, true);
        Frame();
    }

    /// <summary>The finger moves one step across the board; one engine frame; the board drawn and presented.</summary>
    [Benchmark]
    public void DragFrame()
    {
        m_frame++;
        float t = (m_frame % 120) / 120f;
        float x = WindowedGame.Width * (0.3f + 0.4f * MathF.Abs(2f * t - 1f));
        m_game.Host.Input.FeedMousePosition(new Vector2(x, WindowedGame.Height * (0.5f + 0.1f * MathF.Sin(t * MathF.Tau))));
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_renderer.Dispose();
        m_textures.Dispose();
        m_game.Dispose();
    }

    private void Open()
    {
        var screens = MiniGameUIManager.Instance!;
        screens.SetLevelScrob(m_level);
        screens.SetupMiniGameUIs();
        screens.ShowAnticipationScreen();
        screens.StartMiniGame();
        m_game.Host.Step(1f / 60f);
        m_game.DrawFrame(m_renderer);
        if (!m_textures.WaitUntilReady(ArtTimeout))
            throw new TimeoutException($"The art of the {Kind} board was not ready within {ArtTimeout.TotalSeconds} s.");
        m_game.DrawFrame(m_renderer);
    }

    private void Frame()
    {
        m_game.Host.Step(1f / 60f);
        m_game.DrawFrame(m_renderer);
    }
}

/// <summary>
/// A still board of each kind, engine frames only (no drawing): nothing moves, so a frame must allocate nothing.
/// Goal: 0 B allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class StillBoardBench
{
    private HeadlessHost m_host = null!;

    [Params(MiniGameType.DragAndDropPuzzleGame, MiniGameType.ObjectStackGame, MiniGameType.PairGame, MiniGameType.RotatePuzzleGame)]
    public MiniGameType Kind { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost(HeadlessHost.DefaultOptions(inMemoryPreferences: true));
        m_host.Prefs.SetString("persistentLang", "en");
        foreach (var chapter in GameContent.Database.All<ChapterScrob>()) m_host.Prefs.SetInt(ProgressKeys.ChapterIntroKey(chapter), 1);
        CasebookGame.Install(m_host, new GameLaunchOptions { Scene = MapSceneBuilder.SceneName });
        m_host.Step(120);
        var screens = MiniGameUIManager.Instance!;
        screens.SetLevelScrob(MiniGameBoards.LevelOf(Kind));
        screens.SetupMiniGameUIs();
        screens.ShowAnticipationScreen();
        screens.StartMiniGame();
        // Past the boards' opening animations, and short of any idle hint.
        m_host.Step(60);
    }

    [Benchmark]
    public void StillBoardFrame() => m_host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();
}

internal static class MiniGameBoards
{
    /// <summary>The first level of the shipped content whose mini-game is of the kind.</summary>
    public static LevelScrob LevelOf(MiniGameType kind) =>
        GameContent.Database.All<LevelScrob>().FirstOrDefault(l => l.selectedMiniGame == kind)
        ?? throw new InvalidOperationException($"No level of the content plays {kind}.");
}
