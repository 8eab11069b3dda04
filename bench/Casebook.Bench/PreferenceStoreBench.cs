using BenchmarkDotNet.Attributes;
using Casebook.Engine;

namespace Casebook.Bench;

/// <summary>
/// A burst of 1,000 preference writes on a disk store, as a progress reset or refill does in one frame.
/// The goal is under 20 ms per burst, journal writes and the occasional background compaction included.
/// </summary>
[MemoryDiagnoser]
public class PreferenceStoreBench
{
    private const int Burst = 1000;

    private string m_folder = "";
    private PreferenceStore m_store = null!;
    private string[] m_keys = [];
    private string[][] m_texts = [];
    private int m_round;

    [GlobalSetup]
    public void Setup()
    {
        m_folder = Path.Combine(Path.GetTempPath(), "casebook-bench-prefs-" + Guid.NewGuid().ToString("N"));
        m_store = new PreferenceStore(m_folder, new LogBook { Echo = null });
        m_keys = Enumerable.Range(0, Burst).Select(i => $"level{i}.stars").ToArray();
        // Two sets of texts used in turn, so no write is skipped as unchanged.
        m_texts = [.. Enumerable.Range(0, 2).Select(set => Enumerable.Range(0, Burst).Select(i => $"clue {i} found in Médina ({set})").ToArray())];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_store.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }

    [Benchmark]
    public void SetInt1000()
    {
        int round = ++m_round * Burst;
        for (int i = 0; i < Burst; i++) m_store.SetInt(m_keys[i], round + i);
    }

    [Benchmark]
    public void SetString1000()
    {
        var texts = m_texts[++m_round & 1];
        for (int i = 0; i < Burst; i++) m_store.SetString(m_keys[i], texts[i]);
    }
}
