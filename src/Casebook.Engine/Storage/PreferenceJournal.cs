using System.Buffers;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;

namespace Casebook.Engine;

/// <summary>
/// The append-only change log beside the snapshot. Every entry goes to the OS in a single write call,
/// so once an append returns the entry survives the process being killed; a kill mid-write leaves at
/// most one torn last line, which replay drops.
/// </summary>
internal sealed class PreferenceJournal : IDisposable
{
    private const int ReadChunk = 64 * 1024;

    private readonly SafeFileHandle m_handle;
    private readonly ArrayBufferWriter<byte> m_line = new(256);
    private readonly Utf8JsonWriter m_writer;

    private PreferenceJournal(string path, SafeFileHandle handle)
    {
        FilePath = path;
        m_handle = handle;
        Length = RandomAccess.GetLength(handle);
        m_writer = new Utf8JsonWriter(m_line, PreferenceJson.LineOptions);
    }

    public string FilePath { get; }

    /// <summary>Bytes in the file; appends go at this offset.</summary>
    public long Length { get; private set; }

    /// <summary>Opens or creates the journal for appending; the folder's <see cref="StoreLock"/> keeps other writers out.</summary>
    public static PreferenceJournal Open(string path) =>
        new(path, File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read));

    /// <summary>Opens an existing journal only to replay it, beside a writer that may still be appending to it.</summary>
    public static PreferenceJournal OpenForReading(string path) =>
        new(path, File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));

    /// <summary>Applies every entry in file order. Unreadable lines are skipped and logged with their line number.</summary>
    public void Replay(Dictionary<string, PreferenceValue> values, LogBook log)
    {
        var pending = new ArrayBufferWriter<byte>(ReadChunk);
        var chunk = new byte[ReadChunk];
        long offset = 0;
        int lineNumber = 0;
        while (offset < Length)
        {
            int read = RandomAccess.Read(m_handle, chunk, offset);
            if (read == 0) break;
            offset += read;
            var span = chunk.AsSpan(0, read);
            int newline;
            while ((newline = span.IndexOf((byte)'\n')) >= 0)
            {
                lineNumber++;
                if (pending.WrittenCount == 0)
                {
                    ApplyLine(span[..newline], lineNumber, values, log);
                }
                else
                {
                    pending.Write(span[..newline]);
                    ApplyLine(pending.WrittenSpan, lineNumber, values, log);
                    pending.ResetWrittenCount();
                }
                span = span[(newline + 1)..];
            }
            pending.Write(span);
        }

        if (pending.WrittenCount == 0) return;
        // No newline after it: the process died mid-write. A line that still parses was written whole.
        lineNumber++;
        if (!JournalLine.TryApply(pending.WrittenSpan, values))
            log.Write(LogLevel.Info, $"Preferences journal {FilePath}: ignored the unfinished last line {lineNumber} (the game was stopped while saving).");
    }

    public void AppendSet(string key, PreferenceValue value)
    {
        Begin();
        JournalLine.WriteSet(m_writer, key, value);
        Commit();
    }

    public void AppendDelete(string key)
    {
        Begin();
        JournalLine.WriteDelete(m_writer, key);
        Commit();
    }

    public void AppendDeleteAll()
    {
        Begin();
        JournalLine.WriteDeleteAll(m_writer);
        Commit();
    }

    /// <summary>Empties the journal once a snapshot holds everything it said.</summary>
    public void Truncate()
    {
        RandomAccess.SetLength(m_handle, 0);
        Length = 0;
    }

    public void Dispose()
    {
        m_writer.Dispose();
        m_handle.Dispose();
    }

    private void Begin()
    {
        m_line.ResetWrittenCount();
        m_writer.Reset();
    }

    private void Commit()
    {
        m_writer.Flush();
        m_line.Write("\n"u8);
        RandomAccess.Write(m_handle, m_line.WrittenSpan, Length);
        Length += m_line.WrittenCount;
    }

    private void ApplyLine(ReadOnlySpan<byte> line, int lineNumber, Dictionary<string, PreferenceValue> values, LogBook log)
    {
        if (line.IsEmpty || JournalLine.TryApply(line, values) || TryApplyJoined(line, values)) return;
        log.Write(LogLevel.Warning, $"Preferences journal {FilePath} line {lineNumber}: unreadable entry skipped.");
    }

    // A damaged line break joins two entries ("}" and "{" with at most the damaged byte between): both still count.
    private static bool TryApplyJoined(ReadOnlySpan<byte> line, Dictionary<string, PreferenceValue> values)
    {
        for (int end = 0; end < line.Length - 1; end++)
        {
            if (line[end] != (byte)'}') continue;
            for (int start = end + 1; start <= end + 2 && start < line.Length; start++)
            {
                if (line[start] != (byte)'{' || !JournalLine.TryApply(line[..(end + 1)], values)) continue;
                return JournalLine.TryApply(line[start..], values);
            }
        }
        return false;
    }
}
