using System.Numerics;
using BenchmarkDotNet.Attributes;
using Casebook.Engine;
using Casebook.Game;
using Casebook.Game.MiniGames;

namespace Casebook.Bench;

/// <summary>
/// The pair game and the object stack in their own scenes: opening the board (scene built, board laid out, one frame),
/// one engine frame of a still board, and one frame of a heap object held and dragged about. Targets: opening well
/// under 150 ms, a frame well under 16.7 ms, and nothing allocated by a still board.
/// </summary>
[MemoryDiagnoser]
public class PairStackBoardBench
{
    private HeadlessHost m_host = null!;
    private Vector2 m_from;
    private int m_frame;

    [Params("PairGame", "ObjectStackGame")]
    public string Scene { get; set; } = "PairGame";

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost(HeadlessHost.DefaultOptions(inMemoryPreferences: true));
        m_host.Prefs.SetString("persistentLang", "en");
        CasebookGame.Install(m_host, new GameLaunchOptions { Scene = Scene });
        m_host.Step(30);
    }

    [Benchmark]
    public void OpenBoard()
    {
        m_host.LoadScene(Scene);
        m_host.Step(1f / 60f);
    }

    [Benchmark]
    public void StillFrame() => m_host.Step(1f / 60f);

    [IterationSetup(Target = nameof(DragFrame))]
    public void HoldTheTopObject()
    {
        m_host.LoadScene(Scene);
        m_host.Step(5);
        var heap = m_host.Scenes.FindObjectOfType<ObjectStackController>();
        m_from = heap is { m_AllImagesList.Count: > 0 } ? m_host.ScreenPointOf(heap.m_AllImagesList[0].GameObject) : new Vector2(640f, 360f);
        m_host.Input.FeedMousePosition(m_from);
        m_host.Input.FeedMouseButton(0, true);
        m_host.Step(1f / 60f);
    }

    /// <summary>The held object's aim swept around a circle beside the heap, one position per frame.</summary>
    [Benchmark]
    public void DragFrame()
    {
        float a = (m_frame++ % 60) / 60f * MathF.Tau;
        m_host.Input.FeedMousePosition(m_from + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 250f);
        m_host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();
}
