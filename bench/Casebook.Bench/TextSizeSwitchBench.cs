using BenchmarkDotNet.Attributes;
using Casebook.Engine;
using Casebook.Game;
using Casebook.Game.Level;
using Casebook.Game.Scenes.Map;
using Casebook.Game.Settings;

namespace Casebook.Bench;

/// <summary>
/// Changing the text size live from the settings (100 % and 150 % in turn), then the frame that follows, laid out and
/// collected for drawing, so every text in view is fitted again; measured on the map and in a level in play, against
/// the same frame with no change (<see cref="FrameOnTheMap"/>, <see cref="FrameInALevel"/>). Target under 5 ms.
/// </summary>
[MemoryDiagnoser]
public class TextSizeSwitchBench
{
    private readonly DrawList m_list = new();
    private HeadlessHost m_host = null!;
    private bool m_large;

    [GlobalSetup(Targets = new[] { nameof(SwitchOnTheMap), nameof(FrameOnTheMap) })]
    public void OnTheMap() => Open(MapSceneBuilder.SceneName, inPlay: false);

    [GlobalSetup(Targets = new[] { nameof(SwitchInALevel), nameof(FrameInALevel) })]
    public void InALevel() => Open("1-2-Market", inPlay: true);

    [Benchmark]
    public void SwitchOnTheMap() => Switch();

    [Benchmark(Baseline = true)]
    public void FrameOnTheMap() => Frame();

    [Benchmark]
    public void SwitchInALevel() => Switch();

    [Benchmark]
    public void FrameInALevel() => Frame();

    private void Switch()
    {
        m_large = !m_large;
        AccessibilitySettings.SetTextSizePercent(m_large ? 150 : 100);
        Frame();
    }

    private void Frame()
    {
        m_host.Step(1f / 60f);
        RenderCollector.Collect(m_host, m_list);
    }

    private void Open(string scene, bool inPlay)
    {
        m_host = BenchGame.Open(scene, "fr", tutorialDone: true);
        if (inPlay) BenchGame.PlayPastBegin(m_host);
        m_host.Step(120);
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();
}
