using BenchmarkDotNet.Attributes;
using Casebook.Engine;
using Vornik;

namespace Casebook.Bench;

/// <summary>
/// The per-frame refill check of the energy screen when nothing is due: both counters below their maximum, their
/// next units still ahead. The goal is under 0.05 ms per frame, no allocation and no store write.
/// </summary>
[MemoryDiagnoser]
public class RefillBench
{
    private static readonly DateTime s_now = new(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private HeadlessHost m_host = null!;
    private string m_energyDue = "";
    private string m_lifeDue = "";

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost(HeadlessHost.DefaultOptions());
        m_host.MakeProcessDefault();
        m_host.Log.Echo = null;
        m_host.UtcClock = static () => s_now;
        m_host.Prefs.SetInt("energy", 40);
        m_host.Prefs.SetString("nextEnergyRestoreTime", PersistentDateTime.ToText(s_now.AddSeconds(1)));
        m_host.Prefs.SetInt("lives", 1);
        m_host.Prefs.SetString("nextLifeRestoreTime", PersistentDateTime.ToText(s_now.AddSeconds(120)));
        EnergyManager.Instance!.CheckRestoredEnergy();
        LivesManager.Instance!.CheckRestoredLives();
        m_energyDue = m_host.Prefs.GetString("nextEnergyRestoreTime");
        m_lifeDue = m_host.Prefs.GetString("nextLifeRestoreTime");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // A check that wrote would have stored new texts (or moved the counts).
        bool untouched = ReferenceEquals(m_energyDue, m_host.Prefs.GetString("nextEnergyRestoreTime"))
                         && ReferenceEquals(m_lifeDue, m_host.Prefs.GetString("nextLifeRestoreTime"))
                         && m_host.Prefs.GetInt("energy") == 40 && m_host.Prefs.GetInt("lives") == 1;
        Console.WriteLine(untouched ? "// RefillBench: the store was not written." : "// RefillBench: THE STORE WAS WRITTEN.");
        var folder = m_host.DataFolder;
        m_host.Dispose();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Benchmark]
    public bool SettleEnergyAndLives() => EnergyManager.Instance!.CheckRestoredEnergy() & LivesManager.Instance!.CheckRestoredLives();

    [Benchmark]
    public bool SettleEnergy() => EnergyManager.Instance!.CheckRestoredEnergy();
}
