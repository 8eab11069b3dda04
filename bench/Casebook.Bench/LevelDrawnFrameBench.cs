using BenchmarkDotNet.Attributes;
using Casebook.Desktop.Art;
using Casebook.Desktop.Rendering;
using Casebook.Engine;
using Casebook.Game.Level;

namespace Casebook.Bench;

/// <summary>
/// The drawn frame of a hidden-object level in play, in the desktop window at 1280×720 under Xvfb: the level opened,
/// its story skipped and Begin pressed, its art ready, then one frame collected, drawn and presented per call. The
/// goal is a median under 8 ms. <see cref="DrawnFrame"/> draws the same state again (the picture kept from the frame
/// before); <see cref="PlayedFrame"/> steps the game a sixtieth of a second first, as the window does, so whatever
/// moves is painted again; <see cref="PannedFrame"/> moves the whole picture every frame; <see cref="StepOnly"/> is that step alone, and <see cref="ClearOnly"/> the floor of a bare
/// clear and present. At the end it prints the frame's draw count, its overdraw (screen area the draws cover, in
/// screens) and the mean share of the screen the played frames painted again. Needs a display.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 10)]
public class LevelDrawnFrameBench
{
    private WindowedGame m_game = null!;
    private TextureStore m_textures = null!;
    private SceneRenderer m_renderer = null!;
    private string m_dataFolder = "";
    private RectTransform m_picture = null!;
    private double m_paintedShare;
    private long m_steppedFrames, m_pannedFrames;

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
        BenchGame.PlayPastBegin(m_game.Host);
        m_game.Host.Step(120);
        m_picture = m_game.Host.Scenes.FindObjectOfType<UIScroll>()!.GameObject.RectTransform!;
        m_game.DrawFrame(m_renderer);
        m_textures.WaitUntilReady(TimeSpan.FromSeconds(60));
        for (int i = 0; i < 10; i++) m_game.DrawFrame(m_renderer);
    }

    [Benchmark]
    public void DrawnFrame() => m_game.DrawFrame(m_renderer);

    [Benchmark]
    public void PlayedFrame()
    {
        m_game.Host.Step(1f / 60f);
        m_game.DrawFrame(m_renderer);
        m_paintedShare += m_renderer.LastPaintedShare;
        m_steppedFrames++;
    }

    /// <summary>The picture dragged a pixel to and fro: every frame the whole picture moves.</summary>
    [Benchmark]
    public void PannedFrame()
    {
        m_picture.AnchoredPosition += new System.Numerics.Vector2((m_pannedFrames++ & 1) == 0 ? 1f : -1f, 0f);
        m_game.DrawFrame(m_renderer);
    }

    [Benchmark]
    public void StepOnly() => m_game.Host.Step(1f / 60f);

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
        string painted = m_steppedFrames > 0 ? $", played frames painted {m_paintedShare / m_steppedFrames:0.00} screens again" : "";
        Console.WriteLine($"// {Level}: {list.Count} draws, overdraw {covered / (screen.Width * screen.Height):0.00} screens{painted}.");
        m_renderer.Dispose();
        m_textures.Dispose();
        m_game.Dispose();
        HeadlessHost.TryDeleteFolder(m_dataFolder, recursive: true);
    }
}
