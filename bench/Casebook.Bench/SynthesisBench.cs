using System.Collections.Concurrent;
using BenchmarkDotNet.Attributes;
using Casebook.Game.Audio.Synthesis;

namespace Casebook.Bench;

/// <summary>
/// The game's sounds on first start (every catalogue clip synthesized in parallel and written to the cache, as the
/// warm-up does) and on later starts (every clip read back from the cache). The goal for the first is under 2 s on
/// an 8-core machine.
/// </summary>
[MemoryDiagnoser]
public class SynthesisBench
{
    private string m_warmFolder = "";
    private string m_coldFolder = "";

    [GlobalSetup]
    public void Setup()
    {
        m_warmFolder = NewFolder();
        new ClipCache(m_warmFolder).WarmUp(SoundCatalog.All);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Delete(m_warmFolder);
        Delete(m_coldFolder);
    }

    [IterationSetup(Target = nameof(WarmUpEmptyCache))]
    public void EmptyCache()
    {
        Delete(m_coldFolder);
        m_coldFolder = NewFolder();
    }

    /// <summary>Synthesis only: the whole catalogue in parallel, nothing written.</summary>
    [Benchmark]
    public int SynthesizeCatalogue()
    {
        int frames = 0;
        // One clip per worker at a time, long music first, as the warm-up schedules them.
        Parallel.ForEach(Partitioner.Create(SoundCatalog.All, EnumerablePartitionerOptions.NoBuffering),
            name => Interlocked.Add(ref frames, ClipSynthesizer.Synthesize(name).FrameCount));
        return frames;
    }

    /// <summary>First start: synthesize everything and store it.</summary>
    [Benchmark]
    public void WarmUpEmptyCache() => new ClipCache(m_coldFolder).WarmUp(SoundCatalog.All);

    /// <summary>Later starts: read every clip back.</summary>
    [Benchmark]
    public int LoadCatalogueFromCache()
    {
        var cache = new ClipCache(m_warmFolder);
        int frames = 0;
        foreach (string name in SoundCatalog.All) frames += cache.Get(name).FrameCount;
        return frames;
    }

    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "casebook-synth-bench-" + Guid.NewGuid().ToString("N"));

    private static void Delete(string folder)
    {
        if (folder.Length > 0 && Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
