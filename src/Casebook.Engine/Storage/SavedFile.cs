using System.Globalization;

namespace Casebook.Engine;

/// <summary>
/// Replaces a saved file in one step. The new content goes to a temporary file that is always created new (a file
/// or link planted under that name is never opened, so a save cannot write through a link), is flushed, and is then
/// moved over the old file; a kill at any point leaves the old file or the new one, never half of one.
/// </summary>
/// <remarks>
/// Temporary names carry the writing process's id (<c>name.PID-RANDOM.tmp</c>), so two writers never share one and a
/// leftover of any kind (even a folder) under an old name cannot stop a save. I/O failures throw.
/// </remarks>
public static class SavedFile
{
    private const string TemporarySuffix = ".tmp";

    /// <summary>Writes <paramref name="content"/> as the new <paramref name="path"/>.</summary>
    /// <param name="backups">How many previous copies to keep, as <c>path.1</c> (the newest) to <c>path.N</c>.</param>
    /// <param name="durable">Flush the data and the folder entry to disk (for the player's progress, not for caches).</param>
    public static void Replace(string path, ReadOnlyMemory<byte> content, int backups = 0, bool durable = true) =>
        Replace(path, stream => stream.Write(content.Span), backups, durable);

    /// <summary>Writes what <paramref name="write"/> puts in the stream as the new <paramref name="path"/>.</summary>
    /// <inheritdoc cref="Replace(string, ReadOnlyMemory{byte}, int, bool)"/>
    public static void Replace(string path, Action<Stream> write, int backups = 0, bool durable = true)
    {
        string temporary = TemporaryPathFor(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.None))
            {
                write(stream);
                if (durable) stream.Flush(flushToDisk: true);
            }
            if (backups > 0) Rotate(path, backups);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        if (durable) DirectorySync.Flush(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>
    /// Up to <paramref name="maxBytes"/> of a saved file from its start, and its whole <paramref name="length"/>; null
    /// when there is no file of the game's there: missing, a folder, or a link (never read through: a link planted under
    /// the name could lead to a device that never ends, or to someone else's file). Nothing is opened for an empty entry,
    /// so a pipe planted there cannot block the read for ever. I/O failures throw.
    /// </summary>
    public static byte[]? Read(string path, int maxBytes, out long length)
    {
        length = 0;
        var info = new FileInfo(path);
        if (!info.Exists || info.LinkTarget is not null) return null;
        length = info.Length;
        if (length == 0) return [];
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var bytes = new byte[Math.Min(length, maxBytes)];
        int read = 0;
        while (read < bytes.Length)
        {
            int n = RandomAccess.Read(handle, bytes.AsSpan(read), read);
            if (n == 0) break;
            read += n;
        }
        // A file cut while it was read yields what it still held.
        return read == bytes.Length ? bytes : bytes[..read];
    }

    /// <summary>The name of the <paramref name="n"/>-th previous copy (1 is the newest).</summary>
    public static string BackupPath(string path, int n) => path + "." + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Deletes the temporary files of <paramref name="path"/> left by processes that are gone (killed mid-save).</summary>
    public static void RemoveLeftovers(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is null || !Directory.Exists(folder)) return;
        string prefix = Path.GetFileName(path) + ".";
        foreach (string entry in Directory.EnumerateFiles(folder, prefix + "*" + TemporarySuffix))
        {
            string middle = Path.GetFileName(entry)[prefix.Length..^TemporarySuffix.Length];
            int dash = middle.IndexOf('-');
            if (dash > 0 && int.TryParse(middle[..dash], NumberStyles.None, CultureInfo.InvariantCulture, out int pid) && !IsRunning(pid))
                TryDelete(entry);
        }
    }

    private static string TemporaryPathFor(string path) =>
        $"{path}.{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}-{Guid.NewGuid():N}{TemporarySuffix}";

    // path.N-1 → path.N … path → path.1. A kill in between leaves path missing and path.1 whole, which a reader
    // that falls back on path.1 reads as the same values.
    private static void Rotate(string path, int backups)
    {
        for (int n = backups; n > 1; n--)
        {
            string older = BackupPath(path, n - 1);
            if (File.Exists(older)) File.Move(older, BackupPath(path, n), overwrite: true);
        }
        if (File.Exists(path)) File.Move(path, BackupPath(path, 1), overwrite: true);
    }

    private static bool IsRunning(int pid)
    {
        if (pid == Environment.ProcessId) return true;
        if (OperatingSystem.IsLinux()) return Directory.Exists("/proc/" + pid.ToString(CultureInfo.InvariantCulture));
        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover that cannot be removed only takes a little room; the next save uses another name.
        }
    }
}
