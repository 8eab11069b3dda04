using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Casebook.Tools.Validate;

namespace Casebook.Bench;

/// <summary>
/// The content validator over the whole shipped content: every record loaded (a headless host resolving sprites)
/// and every check run. The goal is under 300 ms. "FirstRun" runs in a fresh process, as the CI step does.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1, id: "FirstRun")]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 3, iterationCount: 20, id: "Steady")]
public class ContentValidateBench
{
    private string m_root = "";

    [GlobalSetup]
    public void Setup() => m_root = Casebook.Engine.ResourceStore.FindDefaultRoot();

    [Benchmark]
    public int ValidateWholeContent() => ValidateCommand.Check(m_root).Findings.Count;
}
