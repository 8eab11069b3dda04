/*
 * Exercises PreferenceStore as its callers see it: typed reads and writes, deletion, compaction,
 * concurrent writers, locking between two stores and folders that cannot be used. Most tests write
 * through one store, dispose it and open another on the same temporary folder, so the final checks
 * read what reached the disk rather than what was in memory. The disposal has to come first,
 * because a second store opened while the first is alive is read-only.
 */
namespace Casebook.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder m_folder = new();
    private readonly LogBook m_log = new() { Echo = null };

    public void Dispose() => m_folder.Dispose();

    /// <summary>
    /// Used both as keys and as values. They include line breaks, a NUL, text shaped like a journal
    /// line, a character outside the BMP, and "K" beside "k", which must stay two keys.
    /// </summary>
    public static readonly string[] OddTexts =
    [
        "", " ", "two words", "quote\"d", "new\nline", "cr\r\nlf", "tab\t", @"back\slash", "Thiès", "Saint-Louis — Ndar",
        "😀", "\u2028", "\0nul", "{\"set\":\"x\",\"int\":1}", "K", "k",
    ];

    /// <summary>
    /// Values that a careless text format would alter: signed zeros, the smallest and largest
    /// magnitudes, infinities and NaN. 16777217 does not fit the 24-bit precision of a float and is
    /// already 16777216 here.
    /// </summary>
    public static readonly float[] Floats =
    [
        0f, -0f, 0.1f, 1f / 3f, -2.5e-7f, float.Epsilon, -float.Epsilon, float.MaxValue, float.MinValue,
        float.PositiveInfinity, float.NegativeInfinity, float.NaN, 16777217f, 1.17549435e-38f,
    ];

    /// <summary>
    /// Reopens the same folder with the same log, so the log counts cover the earlier stores of a
    /// test too.
    /// </summary>
    private PreferenceStore Open() => new(m_folder.Path, m_log);

    private static List<(string Key, PreferenceValue Value)> OddTable()
    {
        var table = new List<(string, PreferenceValue)>
        {
            ("int.min", PreferenceValue.FromInt(int.MinValue)),
            ("int.max", PreferenceValue.FromInt(int.MaxValue)),
        };
        for (int i = 0; i < Floats.Length; i++) table.Add(($"float{i}", PreferenceValue.FromFloat(Floats[i])));
        for (int i = 0; i < OddTexts.Length; i++)
        {
            // Pairs each text with the next one as its value; the last key, "k", wraps round to
            // the empty string. With the prefixed int keys, the table holds 2 + 14 + 32 = 48
            // entries.
            table.Add((OddTexts[i], PreferenceValue.FromString(OddTexts[(i + 1) % OddTexts.Length])));
            table.Add(("int:" + OddTexts[i], PreferenceValue.FromInt(i)));
        }
        return table;
    }

    private static void AssertHolds(PreferenceStore store, List<(string Key, PreferenceValue Value)> table)
    {
        // The count catches surplus keys, which the loop would not see. The defaults below do not
        // occur in the table, so a missing key cannot pass as a match.
        Assert.Equal(table.Count, store.Count);
        foreach (var (key, value) in table)
        {
            switch (value.Kind)
            {
                case PreferenceKind.Int: Assert.Equal(value.Int, store.GetInt(key, -1)); break;
                case PreferenceKind.Float:
                    // Compared as bits, because 0 and -0 are equal as floats though their bits
                    // differ.
                    Assert.Equal(BitConverter.SingleToInt32Bits(value.Float), BitConverter.SingleToInt32Bits(store.GetFloat(key, 42f)));
                    break;
                default: Assert.Equal(value.String, store.GetString(key, "missing")); break;
            }
        }
    }

    [Fact]
    public void EveryTypeAndOddKeyRoundTripsThroughJournalAndSnapshot()
    {
        var table = OddTable();
        using (var store = Open())
            foreach (var (key, value) in table)
            {
                if (value.Kind == PreferenceKind.Int) store.SetInt(key, value.Int);
                else if (value.Kind == PreferenceKind.Float) store.SetFloat(key, value.Float);
                else store.SetString(key, value.String);
            }
        using (var fromSnapshot = Open()) AssertHolds(fromSnapshot, table);

        // As a killed game leaves it: everything in the journal, nothing compacted.
        File.Delete(m_folder.File(PreferenceStore.SnapshotFileName));
        using (var journal = PreferenceJournal.Open(m_folder.File(PreferenceStore.JournalFileName)))
            foreach (var (key, value) in table) journal.AppendSet(key, value);
        using (var fromJournal = Open()) AssertHolds(fromJournal, table);

        Assert.Equal(0, m_log.Count(LogLevel.Warning) + m_log.Count(LogLevel.Error));
    }

    [Fact]
    public void UnpairedSurrogatesComeBackAsReplacementCharacters()
    {
        using (var store = Open())
        {
            // UTF-8 cannot represent half a surrogate pair, so after reopening, both the key and
            // the value hold U+FFFD in its place.
            store.SetString("broken\uD800", "value\uDC00");
            store.SetInt("also\uDBFF", 1);
        }
        using var reopened = Open();
        Assert.Equal("value\uFFFD", reopened.GetString("broken\uFFFD"));
        Assert.Equal(1, reopened.GetInt("also\uFFFD"));
        Assert.Equal(0, m_log.Count(LogLevel.Warning) + m_log.Count(LogLevel.Error));
    }

    [Fact]
    public void GetOfAnotherTypeReturnsTheDefaultAndSetReplacesTheType()
    {
        using (var store = Open())
        {
            store.SetInt("level", 3);
            Assert.True(store.HasKey("level"));
            // An int is not converted to a float: the caller's default comes back.
            Assert.Equal(7.5f, store.GetFloat("level", 7.5f));
            Assert.Equal("none", store.GetString("level", "none"));
            Assert.False(store.HasKey("Level"));

            store.SetFloat("volume", 0.25f);
            // The key now holds a string alone; the earlier float must not be readable before or
            // after reopening.
            store.SetString("volume", "loud");
            Assert.Equal(-1f, store.GetFloat("volume", -1f));
        }
        using (var reopened = Open())
        {
            Assert.Equal(3, reopened.GetInt("level"));
            Assert.Equal(0f, reopened.GetFloat("level"));
            Assert.Equal("loud", reopened.GetString("volume"));
            Assert.Equal(0, reopened.GetInt("volume"));
        }
    }

    [Fact]
    public void DeletesLastAcrossReopen()
    {
        using (var store = Open())
        {
            for (int i = 0; i < 10; i++) store.SetInt($"star{i}", i);
        }
        using (var store = Open())
        {
            store.DeleteKey("star3");
            store.DeleteAll();
            // These writes follow DeleteAll, so replay must respect order: "language" survives the
            // clear, while "star9" is set again and then deleted, and its old value must not
            // return.
            store.SetString("language", "wo");
            store.SetInt("star9", 1);
            store.DeleteKey("star9");
            Assert.Equal(["language"], store.Keys);
        }
        using (var reopened = Open())
        {
            Assert.Equal(["language"], reopened.Keys);
            Assert.Equal("wo", reopened.GetString("language"));
        }
    }

    [Fact]
    public void JournalStaysBoundedAndKeepsTheLatestValues()
    {
        const int threshold = 4096;
        using (var store = Open())
        {
            store.CompactionThresholdBytes = threshold;
            for (int i = 0; i < 5000; i++)
            {
                store.SetInt($"clue{i % 40}", i);
                // Checked after each write, since a check at the end would miss the journal
                // growing past the threshold in between.
                Assert.True(new FileInfo(m_folder.File(PreferenceStore.JournalFileName)).Length < threshold);
            }
        }
        using var reopened = Open();
        // The 5000 writes go round the 40 keys 125 times, and the last round starts at 4960, so
        // "clue7" ends as 4967.
        for (int k = 0; k < 40; k++) Assert.Equal(4960 + k, reopened.GetInt($"clue{k}"));
    }

    [Fact]
    public void ConcurrentWritersLoseNothing()
    {
        using (var store = Open())
        {
            Parallel.For(0, 8, t =>
            {
                // Writers use separate keys, so 8 × 500 = 4000 entries must remain whatever the
                // interleaving.
                for (int i = 0; i < 500; i++) store.SetString($"t{t}.{i}", $"{t}/{i}");
            });
        }
        using var reopened = Open();
        Assert.Equal(4000, reopened.Count);
        Assert.Equal("5/321", reopened.GetString("t5.321"));
        Assert.Equal(0, m_log.Count(LogLevel.Warning));
    }

    [Fact]
    public void UnusableFolderLogsOneErrorAndWorksInMemory()
    {
        // A plain file in place of the folder means nothing can be stored beneath it.
        string notAFolder = m_folder.File("plain-file");
        File.WriteAllText(notAFolder, "x");
        using (var store = new PreferenceStore(notAFolder, m_log))
        {
            store.SetInt("a", 1);
            store.SetString("b", "two");
            store.DeleteKey("a");
            Assert.Equal("two", store.GetString("b"));
            Assert.Equal(1, store.Count);
        }
        // Three changes were made, yet one error is logged: the failure is reported once, not per
        // write.
        Assert.Equal(1, m_log.Count(LogLevel.Error));
        Assert.True(m_log.Contains(notAFolder, LogLevel.Error));
    }

    [Fact]
    public void SecondStoreOnTheSameFolderReadsItButWritesNothing_AndTheLockDiesWithItsHolder()
    {
        using var first = Open();
        first.SetInt("kept", 1);
        var otherLog = new LogBook { Echo = null };
        using (var second = new PreferenceStore(m_folder.Path, otherLog))
        {
            Assert.True(second.IsReadOnly);
            Assert.Equal(1, second.GetInt("kept"));
            // The read-only store accepts the change in memory, and the check of "kept" after
            // reopening shows that it did not reach the disk.
            second.SetInt("kept", 2);
            Assert.Equal(2, second.GetInt("kept"));
        }
        var warning = Assert.Single(otherLog.Snapshot());
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("another copy of the game", warning.Message);
        first.SetInt("after", 3);
        // Frees the lock so that the next store can write. The using declaration disposes it again
        // at the end of the test, so a second Dispose must be harmless.
        first.Dispose();

        using var reopened = Open();
        Assert.False(reopened.IsReadOnly);
        Assert.Equal(1, reopened.GetInt("kept"));
        Assert.Equal(3, reopened.GetInt("after"));
    }

    [Fact]
    public void FolderThatCannotBeWrittenIsStillRead()
    {
        using (var store = Open()) store.SetInt("stars", 3);
        // The lock file cannot be opened for writing, as in a read-only folder (root ignores file modes).
        File.Delete(m_folder.File(StoreLock.FileName));
        // A directory with the lock file's name makes opening it fail even for root.
        Directory.CreateDirectory(m_folder.File(StoreLock.FileName));
        using (var store = Open())
        {
            Assert.True(store.IsReadOnly);
            Assert.Equal(3, store.GetInt("stars"));
            store.SetInt("stars", 0);
        }
        Assert.Single(m_log.Snapshot(), e => e.Level == LogLevel.Warning && e.Message.Contains(m_folder.Path));
        Assert.Equal(0, m_log.Count(LogLevel.Error));
        // With the obstacle gone the store opens normally, and the value is still 3, not the 0 set
        // while read-only.
        Directory.Delete(m_folder.File(StoreLock.FileName));
        using var reopened = Open();
        Assert.Equal(3, reopened.GetInt("stars"));
    }

    [Fact]
    public void InMemoryStoreWritesNothing()
    {
        using var store = PreferenceStore.InMemory(m_log);
        store.SetFloat("speed", 1.5f);
        Assert.Equal(1.5f, store.GetFloat("speed"));
        Assert.Null(store.Folder);
        Assert.Empty(Directory.GetFileSystemEntries(m_folder.Path));
    }
}
