using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Casebook.Tools.Story;

namespace Casebook.Bench;

/// <summary>
/// Importing the whole story from the committed sheets (two chapters, the intro and the epilogue): records loaded,
/// every sheet read and converted, every record's new text made. Nothing is written. The goal is under 1 s.
/// "FirstImport" runs in a fresh process, as an author's command does.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1, id: "FirstImport")]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 3, iterationCount: 20, id: "Steady")]
public class StoryImportBench
{
    private string m_root = "";

    [GlobalSetup]
    public void Setup() => m_root = Casebook.Engine.ResourceStore.FindDefaultRoot();

    [Benchmark]
    public TimeSpan ImportWholeStory() => StoryImport.Time(m_root);
}
