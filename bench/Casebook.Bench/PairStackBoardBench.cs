using System.Numerics;
using BenchmarkDotNet.Attributes;
using Casebook.Game.MiniGames;

namespace Casebook.Bench;

/// <summary>The pair game and the object stack in their own scenes; the drag holds a heap object and moves it about.</summary>
public class PairStackBoardBench : StandaloneBoardBench
{
    private Vector2 m_from;
    private int m_frame;

    [Params("PairGame", "ObjectStackGame")]
    public string Scene { get; set; } = "PairGame";

    protected override string SceneName => Scene;

    [IterationSetup(Target = nameof(DragFrame))]
    public void HoldTheTopObject() => OpenAndPress(() =>
    {
        var heap = Host.Scenes.FindObjectOfType<ObjectStackController>();
        m_from = heap is { m_AllImagesList.Count: > 0 } ? Host.ScreenPointOf(heap.m_AllImagesList[0].GameObject) : new Vector2(640f, 360f);
        return m_from;
    });

    /// <summary>The held object's aim swept around a circle beside the heap, one position per frame.</summary>
    [Benchmark]
    public void DragFrame()
    {
        float a = (m_frame++ % 60) / 60f * MathF.Tau;
        Host.Input.FeedMousePosition(m_from + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 250f);
        Host.Step(1f / 60f);
    }
}
