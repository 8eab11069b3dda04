using BenchmarkDotNet.Attributes;
using Casebook.Desktop.Art;
using Casebook.Desktop.Rendering;
using Casebook.Engine;
using Casebook.Game.Level;

namespace Casebook.Bench;

/// <summary>
/// The drawn frame of a hidden-object level in play, in the desktop window at 1280×720 under Xvfb: the level opened,
/// its story skipped and Begin pressed, its art ready, then one frame collected, drawn and presented per call. The
/// goal is a median under 8 ms; <see cref="ClearOnly"/> measures the floor of a bare clear and present. At the end
/// it prints the frame's draw count and overdraw (screen area the draws cover, in screens). Needs a display.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class LevelDrawnFrameBench
{
    private WindowedGame m_game = null!;
    private TextureStore m_textures = null!;
    private SceneRenderer m_renderer = null!;
    private string m_dataFolder = "";

    [Params("1-2-Market", "2-3-Library")]
    public string Level { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        m_game = new WindowedGame(nameof(LevelDrawnFrameBench), Level);
        m_game.Host.Prefs.SetInt("TUTO", 1);
        m_dataFolder = HeadlessHost.NewTempFolder();
        m_textures = m_game.NewTextures(m_dataFolder);
        m_renderer = m_game.NewRenderer(m_textures);
        m_game.Host.LoadScene(Level);
        m_game.Host.Step(5);
        m_game.Host.TapKey(KeyCode.Escape);
        m_game.Host.Step(60);
        m_game.Host.Scenes.FindObjectOfType<BeginButtonManager>(includeInactive: true)?.BeginLevel();
        m_game.Host.Step(120);
        m_game.DrawFrame(m_renderer);
        m_textures.WaitUntilReady(TimeSpan.FromSeconds(60));
        for (int i = 0; i < 10; i++) m_game.DrawFrame(m_renderer);
    }

    [Benchmark]
    public void DrawnFrame() => m_game.DrawFrame(m_renderer);

    [Benchmark(Baseline = true)]
    public void ClearOnly()
    {
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib_cs.Raylib.EndDrawing();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var list = m_renderer.LastFrame;
        double covered = 0;
        var screen = new RectF(0f, 0f, list.ScreenWidth, list.ScreenHeight);
        foreach (ref readonly var cmd in list.Commands)
        {
            var bounds = ScreenSpace.Intersect(ScreenSpace.Bounds(cmd.Rect, cmd.ToScreen), cmd.Clipped ? ScreenSpace.Intersect(cmd.Clip, screen) : screen);
            if (bounds.Width > 0f && bounds.Height > 0f) covered += bounds.Width * bounds.Height;
        }
        Console.WriteLine($"// {Level}: {list.Count} draws, overdraw {covered / (screen.Width * screen.Height):0.00} screens.");
        m_renderer.Dispose();
        m_textures.Dispose();
        m_game.Dispose();
        HeadlessHost.TryDeleteFolder(m_dataFolder, recursive: true);
    }
}
