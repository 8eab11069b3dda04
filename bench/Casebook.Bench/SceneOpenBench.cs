using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Casebook.Desktop.Art;
using Casebook.Desktop.Rendering;
using Casebook.Engine;
using Casebook.Game.Scenes.Map;
using Casebook.Game.Scenes.MiniGames;

namespace Casebook.Bench;

/// <summary>
/// Opening a scene in the desktop window as the player sees it: the scene loaded and stepped one frame, a first draw
/// that asks for its art, the wait until that art is rasterized (or read from the disk cache) and uploaded, then one
/// whole frame drawn and presented at 1280×720 under Xvfb. Every invocation gets a new sprite texture store and
/// renderer, so no sprite texture is in memory, as in a new run of the game; the window, the fonts and the installed
/// game are kept, as the desktop window keeps them between scenes.
/// Goals: <see cref="OpenLevelCold"/> (an empty data folder every time, so every picture is rasterized) under 1.5 s;
/// <see cref="OpenLevelCached"/> (the raster cache on disk filled by an earlier open) under 400 ms;
/// <see cref="OpenMapCached"/> (the chapter map, cached) under 300 ms; <see cref="OpenPuzzleCached"/> (a stand-alone
/// puzzle, cached) under 150 ms.
/// At the end each case prints the mean time of its four steps and its first measured open (for the cold levels, the
/// process's first open, with the code not yet compiled).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 10)]
[InvocationCount(1)]
public class SceneOpenBench
{
    private const string Market = "1-2-Market";
    private const string Beach = "1-1-Beach";
    private static readonly TimeSpan ArtTimeout = TimeSpan.FromSeconds(60);

    private WindowedGame m_game = null!;
    private TextureStore? m_textures;
    private SceneRenderer? m_renderer;
    private string m_cachedFolder = "";
    private string? m_coldFolder;

    private int m_opens;
    private long m_buildTicks, m_firstDrawTicks, m_artTicks, m_frameTicks;
    private double m_firstOpenMs = -1;

    [GlobalSetup(Target = nameof(OpenLevelCold))]
    public void SetupCold() => m_game = new WindowedGame(nameof(SceneOpenBench), MapSceneBuilder.SceneName);

    [GlobalSetup(Targets = new[] { nameof(OpenLevelCached), nameof(OpenMapCached), nameof(OpenPuzzleCached) })]
    public void SetupCached()
    {
        m_game = new WindowedGame(nameof(SceneOpenBench), MapSceneBuilder.SceneName);
        m_cachedFolder = HeadlessHost.NewTempFolder();
        // An earlier run: every scene measured here opened once, leaving its art in the disk cache.
        using var textures = m_game.NewTextures(m_cachedFolder);
        using var renderer = m_game.NewRenderer(textures);
        foreach (var scene in new[] { Market, Beach, MapSceneBuilder.SceneName, SwapPuzzleBuilder.SceneName, SlidingPuzzleBuilder.SceneName }) Open(scene, textures, renderer, record: false);
    }

    [IterationSetup(Target = nameof(OpenLevelCold))]
    public void NewEmptyDataFolder()
    {
        m_coldFolder = HeadlessHost.NewTempFolder();
        NewRenderer(m_coldFolder);
    }

    [IterationSetup(Targets = new[] { nameof(OpenLevelCached), nameof(OpenMapCached), nameof(OpenPuzzleCached) })]
    public void NewRendererOverCache() => NewRenderer(m_cachedFolder);

    /// <summary>Opens a level with nothing cached.</summary>
    [Benchmark]
    [Arguments(Market)]
    [Arguments(Beach)]
    public void OpenLevelCold(string level) => Open(level, m_textures!, m_renderer!, record: true);

    /// <summary>Opens a level whose art is in the disk cache.</summary>
    [Benchmark]
    [Arguments(Market)]
    [Arguments(Beach)]
    public void OpenLevelCached(string level) => Open(level, m_textures!, m_renderer!, record: true);

    /// <summary>Opens the chapter map with its art in the disk cache.</summary>
    [Benchmark]
    public void OpenMapCached() => Open(MapSceneBuilder.SceneName, m_textures!, m_renderer!, record: true);

    /// <summary>Opens a stand-alone puzzle whose art is in the disk cache.</summary>
    [Benchmark]
    [Arguments(SwapPuzzleBuilder.SceneName)]
    [Arguments(SlidingPuzzleBuilder.SceneName)]
    public void OpenPuzzleCached(string scene) => Open(scene, m_textures!, m_renderer!, record: true);

    [IterationCleanup]
    public void DropRenderer()
    {
        m_renderer?.Dispose();
        m_textures?.Dispose();
        m_renderer = null;
        m_textures = null;
        if (m_coldFolder is not null) HeadlessHost.TryDeleteFolder(m_coldFolder, recursive: true);
        m_coldFolder = null;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (m_opens > 0)
        {
            static string Ms(long ticks, int count) => (ticks * 1000.0 / Stopwatch.Frequency / count).ToString("0.0");
            Console.WriteLine($"// SceneOpenBench steps over {m_opens} opens (mean ms): scene load + step {Ms(m_buildTicks, m_opens)}, " +
                $"first draw {Ms(m_firstDrawTicks, m_opens)}, art wait {Ms(m_artTicks, m_opens)}, drawn frame {Ms(m_frameTicks, m_opens)}; " +
                $"first measured open {m_firstOpenMs:0} ms.");
        }
        m_game.Dispose();
        if (m_cachedFolder.Length > 0) HeadlessHost.TryDeleteFolder(m_cachedFolder, recursive: true);
    }

    private void NewRenderer(string dataFolder)
    {
        m_textures = m_game.NewTextures(dataFolder);
        m_renderer = m_game.NewRenderer(m_textures);
    }

    // The desktop window's order for a new scene: step, draw (which queues the art), wait for the art, draw again.
    private void Open(string scene, TextureStore textures, SceneRenderer renderer, bool record)
    {
        long start = Stopwatch.GetTimestamp();
        m_game.Host.LoadScene(scene);
        m_game.Host.Step(1f / 60f);
        long built = Stopwatch.GetTimestamp();
        m_game.DrawFrame(renderer);
        long asked = Stopwatch.GetTimestamp();
        if (!textures.WaitUntilReady(ArtTimeout))
            throw new TimeoutException($"The art of '{scene}' was not ready within {ArtTimeout.TotalSeconds} s ({textures.Pending} pictures left).");
        long ready = Stopwatch.GetTimestamp();
        m_game.DrawFrame(renderer);
        long end = Stopwatch.GetTimestamp();
        if (!record) return;
        if (m_firstOpenMs < 0) m_firstOpenMs = Stopwatch.GetElapsedTime(start, end).TotalMilliseconds;
        m_opens++;
        m_buildTicks += built - start;
        m_firstDrawTicks += asked - built;
        m_artTicks += ready - asked;
        m_frameTicks += end - ready;
    }
}
