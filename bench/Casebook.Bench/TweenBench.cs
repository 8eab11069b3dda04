using System.Numerics;
using BenchmarkDotNet.Attributes;
using Casebook.Engine;

namespace Casebook.Bench;

/// <summary>
/// One tween update with a hundred tweens running (moves, scales, fades, colours, endless loops), as in a busy screen.
/// The frame budget wants this well under 0.1 ms and without allocation.
/// </summary>
[MemoryDiagnoser]
public class TweenBench
{
    private HeadlessHost m_host = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        var canvas = GameObject.CreateUI("Canvas");
        for (int i = 0; i < 25; i++)
        {
            var go = GameObject.CreateUI("Element" + i, canvas.Transform);
            var image = go.AddComponent<Image>();
            go.Transform.DoMove(new Vector3(i * 10, 200, 0), 1.3f).SetLoops(-1, LoopType.Yoyo);
            go.Transform.DoScale(1.2f, 0.7f).SetEase(Ease.OutBack).SetLoops(-1, LoopType.Restart);
            image.DoFade(0.2f, 0.9f).SetLoops(-1, LoopType.Yoyo);
            image.DoColor(Color.Red, 0.5f).SetUpdate(true).SetLoops(-1, LoopType.Yoyo);
        }
        m_host.Step(2);
    }

    [Benchmark]
    public void UpdateHundredTweens() => m_host.Tweens.Update();

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();
}
