using BenchmarkDotNet.Attributes;
using Casebook.Engine;
using Casebook.Game;
using Casebook.Game.Level;

namespace Casebook.Bench;

/// <summary>
/// A hidden-object level in play: building its scene from the content files, and one engine frame once play has
/// begun (labels recoloured, combo bar draining, clock running). Targets: a frame under 0.3 ms, nothing allocated.
/// </summary>
[MemoryDiagnoser]
public class LevelFrameBench
{
    private const string Level = "1-2-Market";
    private HeadlessHost m_host = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = BenchGame.Open(Level, tutorialDone: true);
        BenchGame.PlayPastBegin(m_host);
        m_host.Step(120);
    }

    [Benchmark]
    public void FrameInPlay() => m_host.Step(1f / 60f);

    [Benchmark]
    public void BuildLevelScene()
    {
        m_host.LoadScene(Level);
        m_host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();
}
