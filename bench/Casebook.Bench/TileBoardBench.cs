using System.Numerics;
using BenchmarkDotNet.Attributes;
using Casebook.Game.MiniGames;

namespace Casebook.Bench;

/// <summary>
/// The rotate puzzle and the drag-and-drop puzzle in their own scenes (the picture cut on opening); the drag carries a
/// piece across the slots. A frame's target here is under 0.3 ms.
/// </summary>
public class TileBoardBench : StandaloneBoardBench
{
    private Vector2 m_from;
    private Vector2 m_to;
    private int m_frame;

    [Params("RPGame", "DragDropPuzzleGame")]
    public string Scene { get; set; } = "RPGame";

    protected override string SceneName => Scene;

    [IterationSetup(Target = nameof(DragFrame))]
    public void PickUpAPiece() => OpenAndPress(() =>
    {
        var board = Host.Scenes.FindObjectOfType<DragAndDropController>();
        if (board is null) return null;
        m_from = Host.ScreenPointOf(board.m_dragImages[0]);
        m_to = Host.ScreenPointOf(board.m_imageSlots[^1]);
        return m_from;
    });

    /// <summary>A held piece swept back and forth between its cell and the far slot, one position per frame.</summary>
    [Benchmark]
    public void DragFrame()
    {
        float t = (m_frame++ % 60) / 59f;
        Host.Input.FeedMousePosition(Vector2.Lerp(m_from, m_to, t < 0.5f ? t * 2f : 2f - t * 2f));
        Host.Step(1f / 60f);
    }
}
