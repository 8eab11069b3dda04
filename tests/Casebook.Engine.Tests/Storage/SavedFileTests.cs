/*
 * Checks on a real disk that saved files and preferences outlive planted links, pipes and folders,
 * interrupted saves and damaged bytes. A test sets up the state with plain File calls, runs
 * SavedFile or a PreferenceStore over it, then looks at contents, returned values and the log.
 * Stores that save are disposed before the next one opens on the same folder, so the next one sees
 * what a finished run leaves behind. xUnit makes a new instance for each case, so both folders and
 * the log start empty.
 */
using System.Text;

namespace Casebook.Engine.Tests.Storage;

public sealed class SavedFileTests : IDisposable
{
    private readonly TempFolder m_folder = new();
    /// <summary>
    /// Holds the link targets apart from the folder under test, so a write through a link shows up
    /// as a changed file here.
    /// </summary>
    private readonly TempFolder m_outside = new();
    /// <summary>
    /// Shared by the stores a test opens with it, so a count at the end covers their whole run, not
    /// only the last open.
    /// </summary>
    private readonly LogBook m_log = new() { Echo = null };

    public void Dispose()
    {
        m_folder.Dispose();
        m_outside.Dispose();
    }

    [Fact]
    public void LinksPlantedUnderTheSavedOrTemporaryNamesAreReplacedNeverWrittenThrough()
    {
        string victim = m_outside.File("victim.txt");
        File.WriteAllText(victim, "precious");
        string saved = m_folder.File("board.txt");
        // Both names a save could write to point at the same victim, so going through either one
        // would turn "precious" into "new".
        File.CreateSymbolicLink(saved + ".tmp", victim);
        File.CreateSymbolicLink(saved, victim);

        SavedFile.Replace(saved, "new"u8.ToArray());

        Assert.Equal("precious", File.ReadAllText(victim));
        // ReadAllText follows links, so the text alone could not tell a replaced entry from one
        // written through; a null LinkTarget can.
        Assert.Null(new FileInfo(saved).LinkTarget);
        Assert.Equal("new", File.ReadAllText(saved));
    }

    [Theory]
    [InlineData("link to an endless device")]
    [InlineData("pipe")]
    [InlineData("folder")]
    public async Task APlantedEntryUnderAStoredNameIsNeverReadThrough_AndTheBackupStillGivesTheValues(string kind)
    {
        // Elsewhere the case returns at once and counts as passed, because it relies on mkfifo and
        // /dev/zero.
        if (!OperatingSystem.IsLinux()) return;
        using (var store = new PreferenceStore(m_folder.Path, m_log)) store.SetInt("TOTAL_STARS", 7);
        string snapshot = m_folder.File(PreferenceStore.SnapshotFileName);
        // Frees the snapshot name for the planted entry and leaves the saved values under the
        // newest backup name.
        File.Move(snapshot, SavedFile.BackupPath(snapshot, 1), overwrite: true);
        string board = m_folder.File("leaderboard_1-1-Beach.txt");
        // Only the folder case also plants over the journal, so there the 7 can come from the
        // backup alone.
        string[] names = kind == "folder"
            ? [snapshot, board, m_folder.File(PreferenceStore.JournalFileName)]
            : [snapshot, board];
        foreach (string planted in names)
        {
            // Does nothing when the name is free, but an existing journal has to go before a
            // folder can take its name.
            File.Delete(planted);
            if (kind == "pipe") System.Diagnostics.Process.Start("mkfifo", planted).WaitForExit();
            else if (kind == "folder") Directory.CreateDirectory(planted);
            else File.CreateSymbolicLink(planted, "/dev/zero");
        }

        // Read through, the device would fill the memory and the pipe would wait for a writer for ever.
        var open = Task.Run(() =>
        {
            using var store = new PreferenceStore(m_folder.Path, m_log);
            Assert.False(store.IsReadOnly);
            int stars = store.GetInt("TOTAL_STARS");
            // A changed value makes this store save over the planted names, which the reopened
            // store below then checks.
            store.SetInt("TOTAL_STARS", 8);
            return (stars, SavedFile.Read(board, 1024, out _));
        });
        // The work runs on its own task, so a read that blocks ends in a TimeoutException after 30
        // seconds instead of hanging the run.
        var (stars, boardBytes) = await open.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(7, stars);
        // A pipe reads as an empty array, while a link to a device and a folder give null.
        Assert.Equal(kind == "pipe" ? [] : null, boardBytes);
        // What was planted is out of the way: the values came from the backup and the next save is a plain file.
        using var reopened = new PreferenceStore(m_folder.Path, m_log);
        Assert.Equal(8, reopened.GetInt("TOTAL_STARS"));
        // File.Exists is false for a folder and LinkTarget is set for a link, so the two checks
        // together rule out both.
        Assert.True(File.Exists(snapshot) && new FileInfo(snapshot).LinkTarget is null);
        Assert.Equal(0, m_log.Count(LogLevel.Error));
    }

    [Fact]
    public void PreferenceSaveGoesAroundAPlantedLinkOrFolderAndKeepsTheLastThreeSnapshots()
    {
        string victim = m_outside.File("victim.txt");
        File.WriteAllText(victim, "precious");
        string snapshot = m_folder.File(PreferenceStore.SnapshotFileName);
        File.CreateSymbolicLink(snapshot + ".tmp", victim);
        Directory.CreateDirectory(m_folder.File("prefs.json.tmp.d"));

        // Each run opens, changes and disposes a store, which moves the older snapshots one backup
        // further down.
        for (int run = 1; run <= 5; run++)
        {
            using var store = new PreferenceStore(m_folder.Path, m_log);
            Assert.False(store.IsReadOnly);
            store.SetInt("run", run);
        }

        Assert.Equal("precious", File.ReadAllText(victim));
        // A link under the temporary name passes without a warning, unlike one under the journal
        // or lock name, which the next test expects to be reported.
        Assert.DoesNotContain(m_log.Snapshot(), e => e.Level >= LogLevel.Warning);
        // After run 5 the snapshot holds 5 and backups 1, 2 and 3 hold 4, 3 and 2. Run 1 would be
        // in a fourth backup, which must not exist.
        for (int n = 1; n <= 3; n++)
            Assert.Contains($"\"run\": {5 - n}", File.ReadAllText(SavedFile.BackupPath(snapshot, n)));
        Assert.False(File.Exists(SavedFile.BackupPath(snapshot, 4)));
    }

    [Theory]
    [InlineData(PreferenceStore.JournalFileName)]
    [InlineData(StoreLock.FileName)]
    public void AStoreNeverWritesThroughALinkPlantedUnderAFileItOpensInPlace(string name)
    {
        string victim = m_outside.File("victim.txt");
        File.WriteAllText(victim, "precious");
        File.CreateSymbolicLink(m_folder.File(name), victim);
        using (var store = new PreferenceStore(m_folder.Path, m_log)) store.SetInt("stars", 3);
        Assert.Equal("precious", File.ReadAllText(victim));
        // Exactly one warning must name the planted path. This is checked before the store is
        // opened again, so the second open cannot add to the count.
        Assert.Single(m_log.Snapshot(), e => e.Level == LogLevel.Warning && e.Message.Contains(m_folder.File(name)));
        using var reopened = new PreferenceStore(m_folder.Path, m_log);
        Assert.Equal(3, reopened.GetInt("stars"));
    }

    [Fact]
    public void LeftoversOfDeadWritersAreRemoved_ThoseOfLiveOnesKept()
    {
        string saved = m_folder.File("board.txt");
        // The number after the saved name is the writer's process id. This one is far too large
        // for a running process, while the one below is the test's own and so surely alive.
        string dead = saved + ".999999999-abc.tmp";
        string live = $"{saved}.{Environment.ProcessId}-abc.tmp";
        File.WriteAllText(dead, "x");
        File.WriteAllText(live, "x");
        SavedFile.RemoveLeftovers(saved);
        Assert.False(File.Exists(dead));
        Assert.True(File.Exists(live));
    }

    [Fact]
    public void SnapshotMissingBesideItsBackupIsReadFromTheNewest()
    {
        string snapshot = m_folder.File(PreferenceStore.SnapshotFileName);
        using (var store = new PreferenceStore(m_folder.Path, m_log)) store.SetInt("stars", 2);
        using (var store = new PreferenceStore(m_folder.Path, m_log)) store.SetInt("stars", 3);
        // A kill between moving the snapshot to its backup and the new one into place.
        File.Move(snapshot, SavedFile.BackupPath(snapshot, 1), overwrite: true);

        using var reopened = new PreferenceStore(m_folder.Path, m_log);
        Assert.Equal(3, reopened.GetInt("stars"));
        // The snapshot is back although nothing was set in this store, so recovering also restores
        // the file.
        Assert.True(File.Exists(snapshot));
        // An interrupted save is an expected state, so recovery from it must not even warn.
        Assert.Equal(0, m_log.Count(LogLevel.Warning));
    }

    [Fact]
    public void AnySingleDamagedByteCostsAtMostOneEntry()
    {
        string snapshot = m_folder.File(PreferenceStore.SnapshotFileName);
        using (var store = new PreferenceStore(m_folder.Path, m_log))
        {
            for (int i = 0; i < 12; i++) store.SetInt($"level{i}.stars", i % 4);
            store.SetFloat("volume", 0.75f);
            store.SetString("inventory", "lamp;key;Thiès map");
        }
        // Two saves, so the newest backup holds the same entries as the snapshot.
        using (var store = new PreferenceStore(m_folder.Path, m_log)) store.SetInt("runs", 1);
        // The two files now differ only in "runs", 2 against 1, so falling back to the backup as a
        // whole costs just that one entry.
        using (var store = new PreferenceStore(m_folder.Path, m_log)) store.SetInt("runs", 2);
        byte[] good = File.ReadAllBytes(snapshot);
        byte[] backup = File.ReadAllBytes(SavedFile.BackupPath(snapshot, 1));
        // Read after both files were copied to memory, because opening a store may write to the
        // folder.
        Dictionary<string, string> expected = Read(m_log);

        // The fixed seed repeats the same bit flips, so a failure can be run again.
        var random = new Random(12);
        for (int position = 0; position < good.Length; position++)
        {
            // 0xFF is not valid anywhere in UTF-8, a raw line break is not allowed inside a JSON
            // string, a quote can end one early, and the last flips a single random bit.
            foreach (byte replacement in new byte[] { 0xFF, (byte)'\n', (byte)'"', (byte)(good[position] ^ (1 << random.Next(8))) })
            {
                // Writing the same byte would be no damage. The bit flip differs from the original
                // in any case.
                if (replacement == good[position]) continue;
                byte[] damaged = (byte[])good.Clone();
                damaged[position] = replacement;
                // Clears the journal and older backups too, so values can come only from the
                // damaged snapshot and the first backup.
                foreach (string f in Directory.GetFiles(m_folder.Path)) File.Delete(f);
                File.WriteAllBytes(snapshot, damaged);
                File.WriteAllBytes(SavedFile.BackupPath(snapshot, 1), backup);
                var log = new LogBook { Echo = null };
                var got = Read(log);
                // An entry counts as lost when its key is gone or one of its three readings
                // changed. Extra keys are not counted.
                int lost = expected.Count(e => !got.TryGetValue(e.Key, out var v) || v != e.Value);
                Assert.True(lost <= 1, $"byte {position} set to 0x{replacement:X2} lost {lost} entries: {Encoding.UTF8.GetString(damaged)}");
                Assert.Equal(0, log.Count(LogLevel.Error));
            }
        }
    }

    /// <summary>
    /// Reads each key as int, float and string, since the key does not tell its type. A value that
    /// came back as another type then shows up as a difference.
    /// </summary>
    private Dictionary<string, string> Read(LogBook log)
    {
        using var store = new PreferenceStore(m_folder.Path, log);
        return store.Keys.ToDictionary(k => k, k => $"{store.GetInt(k, -1)}/{store.GetFloat(k, -1)}/{store.GetString(k, "-")}");
    }
}
