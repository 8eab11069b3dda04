/*
 * Fuzzes one of the two preference files while the other stays intact. A store is filled and
 * closed once, its files are kept in memory, and each run restores them, writes the damaged bytes
 * and opens the store twice. The first open may warn but not log an error; the second must return
 * the same values and log nothing.
 */
using Casebook.Tests.Shared;

namespace Casebook.Engine.Tests.Storage;

/// <summary>Random damage to the snapshot and the journal: the store always opens, never with an error, and mends it in one open.</summary>
public sealed class PreferenceFuzzTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [Theory]
    [InlineData(PreferenceStore.SnapshotFileName)]
    [InlineData(PreferenceStore.JournalFileName)]
    public void ADamagedFileNeverStopsTheStoreAndIsMendedByTheFirstOpen(string damagedFile)
    {
        using (var store = new PreferenceStore(m_folder.Path, new LogBook { Echo = null }))
        {
            for (int i = 0; i < 10; i++) store.SetInt($"level{i}.stars", i % 4);
            store.SetFloat("volume", 0.5f);
            store.SetString("inventory", "{\"items\":[\"lamp\",\"Thiès\"]}");
        }
        var saved = Directory.GetFiles(m_folder.Path).ToDictionary(f => f, File.ReadAllBytes);
        // The journal of a store killed before it closed.
        string journal = m_folder.File(PreferenceStore.JournalFileName);
        // The delete refers to a key in the saved snapshot, so replaying the journal changes
        // snapshot data as well as adding to it.
        byte[] journalLines = "{\"set\":\"a\",\"int\":1}\n{\"set\":\"b\",\"string\":\"Ndar\"}\n{\"delete\":\"level3.stars\"}\n"u8.ToArray();
        string target = m_folder.File(damagedFile);
        byte[] good = damagedFile == PreferenceStore.JournalFileName ? journalLines : saved[target];

        Fuzz.Run("prefs-" + damagedFile, good, damaged =>
        {
            // Clearing the folder removes what the previous run left, such as files moved aside.
            // The damaged file is written last, so it also wins when the target is the journal.
            foreach (string f in Directory.GetFiles(m_folder.Path)) File.Delete(f);
            foreach (var (f, bytes) in saved) File.WriteAllBytes(f, bytes);
            File.WriteAllBytes(journal, journalLines);
            File.WriteAllBytes(target, damaged);

            var first = new LogBook { Echo = null };
            Dictionary<string, string> values;
            using (var store = new PreferenceStore(m_folder.Path, first))
            {
                Assert.False(store.IsReadOnly);
                values = Values(store);
            }
            Assert.Equal(0, first.Count(LogLevel.Error));
            var second = new LogBook { Echo = null };
            using (var store = new PreferenceStore(m_folder.Path, second))
                Assert.Equal(values, Values(store));
            Assert.Empty(second.Snapshot());
        });
    }

    /// <summary>
    /// Reads each key as all three types, so a changed type shows as well as a changed value: an
    /// int 3 becomes "3/-1082130432/-", the middle being the bits of the default -1. Comparing bits
    /// tells 0 from -0.
    /// </summary>
    private static Dictionary<string, string> Values(PreferenceStore store) =>
        store.Keys.ToDictionary(k => k, k => $"{store.GetInt(k, -1)}/{BitConverter.SingleToInt32Bits(store.GetFloat(k, -1))}/{store.GetString(k, "-")}");
}
