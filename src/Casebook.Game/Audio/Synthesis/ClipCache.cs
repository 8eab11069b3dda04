using System.Collections.Concurrent;
using Casebook.Engine;

namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// Synthesized clips kept as WAV files in the player's data folder: made once, read back on later starts.
/// Every file carries a stamp of the synthesizer version and the clip name; a stale, truncated or corrupt file is
/// replaced. Files are written under a temporary name and renamed, so an interrupted write never leaves a half file.
/// A read-only cache (the data folder is another copy's, or cannot be written) reads what is there and writes nothing:
/// a missing clip is synthesized when asked for. Safe to use from several threads.
/// </summary>
public sealed class ClipCache
{
    private const int HeadBytes = 256;

    // Clips are a few megabytes; anything past this is not one of ours (it is read cut short and refused as corrupt).
    private const int MaxClipBytes = 256 * 1024 * 1024;
    private static readonly TimeSpan s_staleTempAge = TimeSpan.FromMinutes(10);

    private readonly ConcurrentDictionary<string, object> m_locks = new(StringComparer.Ordinal);
    private readonly bool m_readOnly;
    private int m_cannotWrite;

    public ClipCache(string cacheFolder, bool readOnly = false)
    {
        Folder = Path.GetFullPath(cacheFolder);
        m_readOnly = readOnly;
    }

    /// <summary>Absolute path of the cache folder.</summary>
    public string Folder { get; }

    /// <summary>Where the file of a clip lives; always directly inside <see cref="Folder"/>.</summary>
    public string PathFor(string name) => Path.Combine(Folder, ClipFileName.For(name));

    /// <summary>
    /// The clip called <paramref name="name"/>: read from its file when that is current, otherwise synthesized and
    /// stored. Names the synthesizer does not know get its placeholder and are not stored.
    /// </summary>
    public AudioClip Get(string name)
    {
        if (!SoundCatalog.Contains(name)) return ClipSynthesizer.Synthesize(name);
        lock (m_locks.GetOrAdd(name, _ => new object()))
        {
            string path = PathFor(name);
            if (TryLoad(path, name) is { } cached) return cached;
            var clip = ClipSynthesizer.Synthesize(name);
            Store(path, clip);
            return clip;
        }
    }

    /// <summary>Clips made at once while warming up.</summary>
    public const int WarmUpWorkers = 1;

    /// <summary>
    /// Synthesizes and stores, <see cref="WarmUpWorkers"/> at a time, every named clip whose file is missing or out of
    /// date, so later <see cref="Get"/> calls only read. Reports progress from 0 to 1.
    /// </summary>

    public void WarmUp(IEnumerable<string> names, IProgress<float>? progress = null)
    {
        var wanted = new List<string>();
        foreach (string name in names.Distinct(StringComparer.Ordinal))
        {
            if (SoundCatalog.Contains(name)) wanted.Add(name);
            else Log.Warning($"Audio cache: cannot prepare unknown clip \"{name}\"");
        }
        // Made here, a clip could not be kept: each is synthesized when first asked for instead.
        if (m_readOnly)
        {
            progress?.Report(1f);
            return;
        }
        DeleteStaleTemporaries();
        var missing = wanted.Where(n => !IsCurrent(PathFor(n), n))
            .OrderByDescending(SoundCatalog.IsMusic)
            .ToList();
        int total = Math.Max(1, wanted.Count), done = wanted.Count - missing.Count;
        progress?.Report((float)done / total);
        // One clip at a time: a piece of music holds tens of megabytes of samples while it is made, so more at once
        // would multiply the window's memory on a first run (and take cores from the main thread and the rasterizer).
        var options = new ParallelOptions { MaxDegreeOfParallelism = WarmUpWorkers };
        Parallel.ForEach(Partitioner.Create(missing, EnumerablePartitionerOptions.NoBuffering), options, name =>
        {
            lock (m_locks.GetOrAdd(name, _ => new object()))
            {
                string path = PathFor(name);
                // Reading a file that is there but not current names what is wrong with it before it is replaced.
                // Once the folder has refused a clip, making the others here would only cost time: each is made when asked for.
                if (Volatile.Read(ref m_cannotWrite) == 0 && !IsCurrent(path, name) && TryLoad(path, name) is null)
                    Store(path, ClipSynthesizer.Synthesize(name));
            }
            progress?.Report((float)Interlocked.Increment(ref done) / total);
        });
        if (missing.Count == 0) progress?.Report(1f);
    }

    /// <summary>Stamp a file must carry to count as made by this synthesizer for this clip.</summary>
    internal static ulong StampFor(string name)
    {
        ulong h = StableHash.Mix(StableHash.Of("Casebook synthesized clip"), ClipSynthesizer.Version);
        h = StableHash.Mix(h, ClipSynthesizer.SampleRate);
        return StableHash.Mix(h, StableHash.Of(name));
    }

    private AudioClip? TryLoad(string path, string name)
    {
        byte[] bytes;
        try
        {
            if (SavedFile.Read(path, MaxClipBytes, out _) is not { } read) return null;
            bytes = read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Audio cache: cannot read {path} ({e.Message}); synthesizing \"{name}\" again");
            return null;
        }
        if (!WavCodec.TryRead(bytes, name, out var clip, out ulong stamp, out string error))
        {
            Log.Warning($"Audio cache: {path} is corrupt ({error}); deleting it and synthesizing \"{name}\" again");
            TryDelete(path);
            return null;
        }
        if (stamp != StampFor(name))
        {
            Log.Info($"Audio cache: {path} was made by another synthesizer version; replacing it");
            return null;
        }
        return clip;
    }

    private static bool IsCurrent(string path, string name)
    {
        try
        {
            return SavedFile.Read(path, HeadBytes, out long length) is { } head
                && WavCodec.TryReadStamp(head, length, out ulong stamp) && stamp == StampFor(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void Store(string path, AudioClip clip)
    {
        if (m_readOnly || Volatile.Read(ref m_cannotWrite) != 0) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // A cache is rebuilt when lost: no flush to disk.
            SavedFile.Replace(path, WavCodec.Encode(clip, StampFor(clip.Name)), durable: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that refuses one clip refuses them all: said once, and no more writes are tried this session.
            if (Interlocked.Exchange(ref m_cannotWrite, 1) == 0)
                Log.Warning($"Audio cache: cannot write to {Folder} ({e.Message}); sounds are synthesized when needed and not kept");
        }
    }

    // Left behind by a process killed mid-write; old enough that no live writer owns them.
    private void DeleteStaleTemporaries()
    {
        try
        {
            if (!Directory.Exists(Folder)) return;
            foreach (string temp in Directory.EnumerateFiles(Folder, "*.tmp"))
                if (DateTime.UtcNow - File.GetLastWriteTimeUtc(temp) > s_staleTempAge) TryDelete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Audio cache: cannot tidy {Folder} ({e.Message})");
        }
    }

    private void TryDelete(string path)
    {
        if (m_readOnly) return;
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Audio cache: cannot delete {path} ({e.Message})");
        }
    }
}
