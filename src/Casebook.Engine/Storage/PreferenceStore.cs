namespace Casebook.Engine;

/// <summary>
/// The player's durable key-value preferences: 32-bit ints, 32-bit floats and strings.
/// Every change is written through to disk before the setter returns, so killing the game at any instant
/// keeps every value whose <c>Set…</c> call had returned. On disk the store is a <c>prefs.json</c> snapshot plus
/// a <c>prefs.journal</c> of changes since, folded into a new snapshot at open and at <see cref="Dispose"/>,
/// and in the background whenever the journal passes <see cref="CompactionThresholdBytes"/>.
/// </summary>
/// <remarks>
/// Keys are case-sensitive and kept exactly as given. A key holds one type at a time: setting a value of another
/// type replaces it, and a get of a type the key does not hold returns the default, as if the key were absent.
/// Keys and strings are stored as UTF-8, so an unpaired surrogate (which is not text) comes back as U+FFFD.
/// If the folder cannot be written (read-only, or another copy of the game holds it), what it holds is still read
/// and one Warning says nothing will be saved (<see cref="IsReadOnly"/>). If it cannot be read or a write fails,
/// one Error line is logged and the store goes on in memory only.
/// All members are safe to call from any thread.
/// </remarks>
public sealed class PreferenceStore : IDisposable
{
    /// <summary>The snapshot's file name inside the folder.</summary>
    public const string SnapshotFileName = "prefs.json";

    /// <summary>The journal's file name inside the folder.</summary>
    public const string JournalFileName = "prefs.journal";

    /// <summary>Default for <see cref="CompactionThresholdBytes"/>: 4 MB.</summary>
    public const long DefaultCompactionThresholdBytes = 4 * 1024 * 1024;

    private readonly object m_gate = new();
    private readonly Dictionary<string, PreferenceValue> m_values = new(StringComparer.Ordinal);
    private readonly LogBook m_log;
    private PreferenceFiles? m_files;
    private long m_compactionThreshold = DefaultCompactionThresholdBytes;
    private bool m_disposed;

    /// <summary>Opens (or creates) the store in <paramref name="folder"/>, creating the folder if needed.</summary>
    public PreferenceStore(string folder, LogBook log)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        m_log = log;
        Folder = folder;
        try
        {
            m_files = PreferenceFiles.Open(folder, m_values, log);
        }
        catch (Exception ex) when (IsDiskFault(ex))
        {
            OpenReadOnly(ex);
        }
    }

    private PreferenceStore(LogBook log)
    {
        m_log = log;
    }

    /// <summary>A store that never touches the disk, for tests and tools.</summary>
    public static PreferenceStore InMemory(LogBook log) => new(log);

    /// <summary>The folder holding the files; null for an in-memory store.</summary>
    public string? Folder { get; }

    /// <summary>The folder's values were read but cannot be written (a read-only folder, or another copy of the game holds it).</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>Journal size in bytes past which a change also starts rewriting the snapshot (in the background) and a fresh journal.</summary>
    public long CompactionThresholdBytes
    {
        get { lock (m_gate) return m_compactionThreshold; }
        set
        {
            lock (m_gate)
            {
                m_compactionThreshold = value;
                if (m_files is not null) m_files.CompactionThresholdBytes = value;
            }
        }
    }

    /// <summary>A copy of the current keys.</summary>
    public IReadOnlyCollection<string> Keys
    {
        get { lock (m_gate) return m_values.Keys.ToArray(); }
    }

    /// <summary>How many keys the store holds.</summary>
    public int Count
    {
        get { lock (m_gate) return m_values.Count; }
    }

    /// <summary>True when the key holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (m_gate) return m_values.ContainsKey(key);
    }

    /// <summary>The key's int, or <paramref name="defaultValue"/> when it is absent or holds another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.Int : defaultValue;

    /// <summary>The key's float, or <paramref name="defaultValue"/> when it is absent or holds another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.Float : defaultValue;

    /// <summary>The key's string, or <paramref name="defaultValue"/> when it is absent or holds another type.</summary>
    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var value) ? value.String : defaultValue;

    /// <summary>Stores an int under the key, replacing whatever it held; durable once this returns.</summary>
    public void SetInt(string key, int value) => Set(key, PreferenceValue.FromInt(value));

    /// <summary>Stores a float under the key (bit-exact), replacing whatever it held; durable once this returns.</summary>
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.FromFloat(value));

    /// <summary>Stores a string under the key, replacing whatever it held; durable once this returns.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.FromString(value));
    }

    /// <summary>Removes the key; durable once this returns. Absent keys are ignored.</summary>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (m_gate)
        {
            if (!m_values.Remove(key) || WritableFiles() is not { } files) return;
            try
            {
                files.AppendDelete(key, m_values);
            }
            catch (Exception ex) when (IsDiskFault(ex))
            {
                DropToMemory(ex);
            }
        }
    }

    /// <summary>Removes every key; durable once this returns (a kill right after cannot bring old keys back).</summary>
    public void DeleteAll()
    {
        lock (m_gate)
        {
            m_values.Clear();
            if (WritableFiles() is not { } files) return;
            try
            {
                files.AppendDeleteAll(m_values);
            }
            catch (Exception ex) when (IsDiskFault(ex))
            {
                DropToMemory(ex);
            }
        }
    }

    /// <summary>Writes every value, durably, to a file of the snapshot's form (a copy the player can go back to).</summary>
    public void SaveCopy(string path)
    {
        lock (m_gate) PreferenceSnapshot.Save(path, m_values, backups: 0);
    }

    /// <summary>
    /// Replaces every value with those of a copy written by <see cref="SaveCopy"/>; durable once this returns. False
    /// (nothing changed) when there is no such file; a damaged copy gives what it still holds (logged). I/O failures throw.
    /// </summary>
    public bool RestoreCopy(string path)
    {
        if (!File.Exists(path)) return false;
        var copy = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        PreferenceSnapshot.Load(path, copy, m_log, readOnly: true);
        DeleteAll();
        foreach (var (key, value) in copy) Set(key, value);
        return true;
    }

    /// <summary>Folds the journal into the snapshot and closes the files. Later changes stay in memory only.</summary>
    public void Dispose()
    {
        lock (m_gate)
        {
            if (m_disposed) return;
            m_disposed = true;
            if (m_files is not { } files) return;
            try
            {
                files.Compact(m_values);
            }
            catch (Exception ex) when (IsDiskFault(ex))
            {
                m_log.Write(LogLevel.Error, $"Preferences in {Folder}: could not write the final snapshot: {ex.Message}. The journal still holds the changes.");
            }
            files.Dispose();
            m_files = null;
        }
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (m_gate)
            return m_values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (m_gate)
        {
            // Resets and refills rewrite many unchanged values; those need no journal line.
            if (m_values.TryGetValue(key, out var old) && old.SameAs(value)) return;
            m_values[key] = value;
            if (WritableFiles() is not { } files) return;
            try
            {
                files.AppendSet(key, value, m_values);
            }
            catch (Exception ex) when (IsDiskFault(ex))
            {
                DropToMemory(ex);
            }
        }
    }

    private PreferenceFiles? WritableFiles()
    {
        if (m_disposed && Folder is not null)
            m_log.WriteOnce(LogLevel.Warning, $"prefs-closed:{Folder}", $"A preference changed after the store in {Folder} was closed; the change is kept in memory only.");
        return m_files;
    }

    // A folder that cannot be written still holds the player's progress: show it, save nothing, say so once.
    private void OpenReadOnly(Exception openFailure)
    {
        m_values.Clear();
        try
        {
            if (PreferenceFiles.ReadWithoutWriting(Folder!, m_values, m_log))
            {
                IsReadOnly = true;
                m_log.Write(LogLevel.Warning, $"Preferences in {Folder} cannot be written ({openFailure.Message}): the saved progress is loaded, but nothing is saved this time.");
                return;
            }
        }
        catch (Exception ex) when (IsDiskFault(ex))
        {
            m_values.Clear();
        }
        DropToMemory(openFailure);
    }

    private void DropToMemory(Exception ex)
    {
        m_files?.Dispose();
        m_files = null;
        m_log.Write(LogLevel.Error, $"Preferences in {Folder}: {ex.Message}. Going on without saving; changes from now on are lost when the game closes.");
    }

    private static bool IsDiskFault(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
