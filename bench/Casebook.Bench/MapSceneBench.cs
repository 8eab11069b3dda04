using BenchmarkDotNet.Attributes;
using Casebook.Engine;
using Casebook.Game;
using Casebook.Game.Scenes.Map;

namespace Casebook.Bench;

/// <summary>The chapter map: building its scene with its six cards, and one engine frame of it.</summary>
[MemoryDiagnoser]
public class MapSceneBench
{
    private HeadlessHost m_host = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_host = BenchGame.Open(MapSceneBuilder.SceneName, frames: 120);
    }

    [Benchmark]
    public void FrameOnTheMap() => m_host.Step(1f / 60f);

    [Benchmark]
    public void BuildMapScene()
    {
        m_host.LoadScene(MapSceneBuilder.SceneName);
        m_host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();
}
