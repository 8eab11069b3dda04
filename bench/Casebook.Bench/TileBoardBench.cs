using System.Numerics;
using BenchmarkDotNet.Attributes;
using Casebook.Engine;
using Casebook.Game;
using Casebook.Game.MiniGames;

namespace Casebook.Bench;

/// <summary>
/// The rotate puzzle and the drag-and-drop puzzle in their own scenes: opening the board (scene built, picture cut,
/// one frame), one engine frame of a still board, and one frame of a piece dragged across the slots. Targets: opening
/// well under 150 ms, a frame under 0.3 ms, and nothing allocated by a still board.
/// </summary>
[MemoryDiagnoser]
public class TileBoardBench
{
    private HeadlessHost m_host = null!;
    private Vector2 m_from;
    private Vector2 m_to;
    private int m_frame;

    [Params("RPGame", "DragDropPuzzleGame")]
    public string Scene { get; set; } = "RPGame";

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
    public void PickUpAPiece()
    {
        m_host.LoadScene(Scene);
        m_host.Step(5);
        var board = m_host.Scenes.FindObjectOfType<DragAndDropController>();
        if (board is null) return;
        m_from = m_host.ScreenPointOf(board.m_dragImages[0]);
        m_to = m_host.ScreenPointOf(board.m_imageSlots[^1]);
        m_host.Input.FeedMousePosition(m_from);
        m_host.Input.FeedMouseButton(0, true);
        m_host.Step(1f / 60f);
    }

    /// <summary>A held piece swept back and forth between its cell and the far slot, one position per frame.</summary>
    [Benchmark]
    public void DragFrame()
    {
        float t = (m_frame++ % 60) / 59f;
        m_host.Input.FeedMousePosition(Vector2.Lerp(m_from, m_to, t < 0.5f ? t * 2f : 2f - t * 2f));
        m_host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();
}
