using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using Casebook.Desktop.Art;
using Casebook.Desktop.Rendering;
using Casebook.Engine;
using Casebook.Game.Map;
using Casebook.Game.Scenes.Map;
using Casebook.Game.Story;
using Perfolizer.Mathematics.OutlierDetection;

namespace Casebook.Bench;

/// <summary>
/// One frame of the chapter map while its strip of level cards scrolls: the strip moved one step (its normalized
/// position sweeps end to end in a second, turning back at each end), one engine frame, and the scene drawn and
/// presented at 1280×720 under Xvfb. Goal: 60 drawn frames per second, each frame well under 16.7 ms, also at the
/// 95th percentile. Each iteration is a single frame, so the P95 column is the 95th percentile of frames; slow
/// frames are kept, not dropped as outliers.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Percentile95))]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 30, iterationCount: 600)]
[InvocationCount(1)]
[Outliers(OutlierMode.DontRemove)]
public class MapScrollBench
{
    private const float StepPerFrame = 1f / 60f;

    private WindowedGame m_game = null!;
    private TextureStore m_textures = null!;
    private SceneRenderer m_renderer = null!;
    private ScrollRect m_strip = null!;
    private float m_position;
    private float m_direction = 1f;

    /// <summary>Adds the 95th percentile to the summary table.</summary>
    public sealed class Percentile95 : ManualConfig
    {
        public Percentile95() => AddColumn(StatisticColumn.P95);
    }

    [GlobalSetup]
    public void Setup()
    {
        m_game = new WindowedGame(nameof(MapScrollBench), MapSceneBuilder.SceneName);
        m_textures = m_game.NewTextures(m_game.Host.DataFolder);
        m_renderer = m_game.NewRenderer(m_textures);
        // The map settles (its opening tweens and the strip's focus on the current card) before the player scrolls.
        for (int i = 0; i < 120; i++)
        {
            m_game.Host.Step(1f / 60f);
            m_game.DrawFrame(m_renderer);
        }
        // A first visit opens on the chapter intro; the player reads it through, then browses the cards.
        var intro = m_game.Host.Scenes.FindObjectOfType<IntroDialogueManager>();
        for (int i = 0; i < 600 && intro is { IsPlaying: true }; i++)
        {
            intro.NextSentence();
            m_game.Host.Step(1f / 60f);
        }
        for (int i = 0; i < 60; i++) m_game.Host.Step(1f / 60f);
        m_strip = m_game.Host.Scenes.FindObjectOfType<ZoneUnlocker>()?.scrollRect
            ?? throw new InvalidOperationException("The map has no level strip to scroll.");
        m_position = m_strip.HorizontalNormalizedPosition;
        // One sweep there and back, so every card's art is rasterized at its shown size before measuring.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < 130; i++) ScrollFrame();
            m_textures.WaitUntilReady(TimeSpan.FromSeconds(60));
        }
        Console.WriteLine($"// MapScrollBench: {m_renderer.LastFrame.Count} commands per frame, {m_textures.TextureBytes >> 20} MiB of textures.");
    }

    /// <summary>Moves the strip one step, runs one engine frame, draws and presents it.</summary>
    [Benchmark]
    public void ScrollFrame()
    {
        float next = m_position + m_direction * StepPerFrame;
        if (next >= 1f || next <= 0f)
        {
            next = Math.Clamp(next, 0f, 1f);
            m_direction = -m_direction;
        }
        m_position = next;
        m_strip.HorizontalNormalizedPosition = next;
        m_game.Host.Step(1f / 60f);
        m_game.DrawFrame(m_renderer);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_renderer.Dispose();
        m_textures.Dispose();
        m_game.Dispose();
    }
}
