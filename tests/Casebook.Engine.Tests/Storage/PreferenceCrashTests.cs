namespace Casebook.Engine.Tests.Storage;

/// <summary>Kills a real child process mid-write and checks that everything it confirmed is on disk.</summary>
public sealed class PreferenceCrashTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public async Task KilledWriterNeverLosesAConfirmedValue()
    {
        var random = new Random();
        for (int round = 0; round < 15; round++)
        {
            // Each round writes its own values over the same folder, so stale survivors cannot pass for
            // fresh ones; odd rounds compact every 16 KB so kills also land inside snapshot rewrites.
            int baseValue = round * 1_000_000;
            var args = new List<string> { "count", m_folder.Path, baseValue.ToString() };
            if (round % 2 == 1) args.Add("16384");
            int delay = random.Next(10, 151);

            string output;
            using (var probe = new KillProbe([.. args]))
            {
                probe.WaitFor("ready");
                var rest = probe.ReadRest();
                await Task.Delay(delay);
                probe.Kill();
                output = await rest;
            }

            // Only whole lines were confirmed; a kill can cut the last one short.
            var lines = output.Split('\n');
            var confirmed = lines[..^1].Select(int.Parse).ToArray();
            var log = new LogBook { Echo = null };
            using var store = new PreferenceStore(m_folder.Path, log);
            Assert.True(log.Count(LogLevel.Warning) + log.Count(LogLevel.Error) == 0,
                $"round {round}: " + string.Join(" | ", log.Snapshot()));
            foreach (int i in confirmed)
                Assert.True(store.GetInt($"k{i}", -1) == baseValue + i, $"round {round} (killed after {delay} ms, {confirmed.Length} confirmed): k{i} = {store.GetInt($"k{i}", -1)}");
        }
    }

    [Fact]
    public void DeleteAllSurvivesAKillRightAfterItReturns()
    {
        using (var store = new PreferenceStore(m_folder.Path, new LogBook { Echo = null }))
            for (int i = 0; i < 20; i++) store.SetInt($"stars{i}", 3);

        using (var probe = new KillProbe("clear", m_folder.Path))
        {
            probe.WaitFor("cleared");
            probe.Kill();
        }

        using var reopened = new PreferenceStore(m_folder.Path, new LogBook { Echo = null });
        Assert.Equal(0, reopened.Count);
    }
}
