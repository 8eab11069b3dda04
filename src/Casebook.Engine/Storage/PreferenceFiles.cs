namespace Casebook.Engine;

/// <summary>
/// The store's files in its folder: the <c>prefs.json</c> snapshot, the <c>prefs.journal</c> of changes since,
/// and while a background rewrite runs, <c>prefs.journal.old</c> with the changes that rewrite is folding in.
/// Opening takes the folder's <see cref="StoreLock"/>, reads all three in that order and folds them into a fresh
/// snapshot. Not thread-safe: the store locks.
/// </summary>
/// <remarks>
/// Every snapshot holds the values at some point of the change sequence, and replaying changes a snapshot
/// already holds lands on the same values, so a kill between any two steps below loses nothing.
/// I/O failures throw; the store turns them into its memory-only mode.
/// </remarks>
internal sealed class PreferenceFiles : IDisposable
{
    private const string RotatedJournalFileName = PreferenceStore.JournalFileName + ".old";

    private readonly string m_snapshotPath;
    private readonly string m_journalPath;
    private readonly string m_rotatedPath;
    private readonly StoreLock m_lock;
    private PreferenceJournal m_journal;
    private Task<Exception?>? m_rewrite;

    private PreferenceFiles(string folder, StoreLock folderLock, PreferenceJournal journal)
    {
        m_lock = folderLock;
        m_snapshotPath = Path.Combine(folder, PreferenceStore.SnapshotFileName);
        m_journalPath = journal.FilePath;
        m_rotatedPath = Path.Combine(folder, RotatedJournalFileName);
        m_journal = journal;
    }

    /// <summary>Journal size past which the next change starts a background snapshot rewrite.</summary>
    public long CompactionThresholdBytes { get; set; } = PreferenceStore.DefaultCompactionThresholdBytes;

    /// <summary>Reads everything on disk into <paramref name="values"/> and compacts it into a new snapshot.</summary>
    public static PreferenceFiles Open(string folder, Dictionary<string, PreferenceValue> values, LogBook log)
    {
        Directory.CreateDirectory(folder);
        foreach (string name in new[] { StoreLock.FileName, PreferenceStore.JournalFileName, RotatedJournalFileName, PreferenceStore.SnapshotFileName })
        {
            string path = Path.Combine(folder, name);
            RemoveLink(path, log);
            // A folder under a journal's or the snapshot's name would turn saving off in every run (or fail every
            // save): it is set aside like a damaged snapshot. One under the lock's name is left alone: the store then
            // reads without saving, with its warning at each start, as it does in a folder that cannot be written.
            if (name != StoreLock.FileName && Directory.Exists(path))
                log.Write(LogLevel.Warning, $"Preferences: {path} is a folder, not a file of the game; moved it to {PreferenceSnapshot.MoveAside(path)}.");
        }
        var folderLock = StoreLock.Acquire(folder);
        PreferenceJournal? journal = null;
        try
        {
            journal = PreferenceJournal.Open(Path.Combine(folder, PreferenceStore.JournalFileName));
            var files = new PreferenceFiles(folder, folderLock, journal);
            PreferenceSnapshot.RemoveLeftovers(files.m_snapshotPath);
            bool rewrite = PreferenceSnapshot.Load(files.m_snapshotPath, values, log);
            if (File.Exists(files.m_rotatedPath))
            {
                using var rotated = PreferenceJournal.OpenForReading(files.m_rotatedPath);
                rotated.Replay(values, log);
            }
            journal.Replay(values, log);
            files.Compact(values, rewrite);
            return files;
        }
        catch
        {
            journal?.Dispose();
            folderLock.Dispose();
            throw;
        }
    }

    // The files opened in place (the lock, the journals) would be opened through a link planted under their name, and
    // the journal appended to its target; the snapshot is never read through one. A link there is never the game's,
    // so it goes.
    private static void RemoveLink(string path, LogBook log)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is null) return;
        log.Write(LogLevel.Warning, $"Preferences: {path} is a link to {info.LinkTarget}, not a file of the game; removed it.");
        File.Delete(path);
    }

    /// <summary>
    /// Reads everything on disk into <paramref name="values"/> without writing or locking anything: for a folder
    /// that cannot be written, or one another copy of the game holds. False when there is no such folder.
    /// </summary>
    public static bool ReadWithoutWriting(string folder, Dictionary<string, PreferenceValue> values, LogBook log)
    {
        if (!Directory.Exists(folder)) return false;
        PreferenceSnapshot.Load(Path.Combine(folder, PreferenceStore.SnapshotFileName), values, log, readOnly: true);
        foreach (string name in new[] { RotatedJournalFileName, PreferenceStore.JournalFileName })
        {
            string path = Path.Combine(folder, name);
            if (!File.Exists(path)) continue;
            using var journal = PreferenceJournal.OpenForReading(path);
            journal.Replay(values, log);
        }
        return true;
    }

    public void AppendSet(string key, PreferenceValue value, Dictionary<string, PreferenceValue> values)
    {
        m_journal.AppendSet(key, value);
        RotateIfLarge(values);
    }

    public void AppendDelete(string key, Dictionary<string, PreferenceValue> values)
    {
        m_journal.AppendDelete(key);
        RotateIfLarge(values);
    }

    public void AppendDeleteAll(Dictionary<string, PreferenceValue> values)
    {
        m_journal.AppendDeleteAll();
        RotateIfLarge(values);
    }

    /// <summary>Makes the snapshot hold <paramref name="values"/> and empties both journals.</summary>
    /// <param name="force">Rewrite the snapshot even when the journals are empty (it was read from a damaged or missing file).</param>
    public void Compact(Dictionary<string, PreferenceValue> values, bool force = false)
    {
        // A failed background rewrite needs no report here: this one supersedes it.
        m_rewrite?.Wait();
        m_rewrite = null;
        // Empty journals mean the snapshot already holds everything (a clean close, or a store
        // that was only read): skip the two fsyncs.
        if (!force && m_journal.Length == 0 && !File.Exists(m_rotatedPath)) return;
        PreferenceSnapshot.Save(m_snapshotPath, values);
        File.Delete(m_rotatedPath);
        m_journal.Truncate();
    }

    public void Dispose()
    {
        m_journal.Dispose();
        m_lock.Dispose();
    }

    // The snapshot rewrite (two fsyncs) would cost a frame several milliseconds, so it runs on the
    // thread pool from a copy while new changes go to a fresh journal.
    private void RotateIfLarge(Dictionary<string, PreferenceValue> values)
    {
        if (m_journal.Length < CompactionThresholdBytes) return;
        if (m_rewrite is { } previous)
        {
            m_rewrite = null;
            if (previous.Result is { } failure)
                throw new IOException($"could not rewrite {m_snapshotPath}: {failure.Message}", failure);
        }
        m_journal.Dispose();
        File.Move(m_journalPath, m_rotatedPath);
        m_journal = PreferenceJournal.Open(m_journalPath);
        StartRewrite(new Dictionary<string, PreferenceValue>(values, StringComparer.Ordinal));
    }

    // Its own method so the lambda's closure is not allocated on every append.
    private void StartRewrite(Dictionary<string, PreferenceValue> copy) => m_rewrite = Task.Run(() => Rewrite(copy));

    private Exception? Rewrite(Dictionary<string, PreferenceValue> copy)
    {
        try
        {
            PreferenceSnapshot.Save(m_snapshotPath, copy);
            File.Delete(m_rotatedPath);
            return null;
        }
        catch (Exception ex)
        {
            // Handed to the next rotation, which drops the store to memory; the journals still hold everything.
            return ex;
        }
    }
}
