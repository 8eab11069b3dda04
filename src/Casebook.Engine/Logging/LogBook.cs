namespace Casebook.Engine;

/// <summary>
/// The log of one running game. Keeps the recent lines in memory so tests and tools can read them,
/// and echoes lines at or above <see cref="EchoLevel"/> to a text writer (stderr by default).
/// </summary>
public sealed class LogBook
{
    private readonly List<LogEntry> m_entries = new();
    private readonly object m_gate = new();
    private readonly HashSet<string> m_onceKeys = new(StringComparer.Ordinal);

    /// <summary>Most lines kept in memory; older lines are dropped first.</summary>
    public int Capacity { get; set; } = 20_000;

    /// <summary>Lowest level echoed to <see cref="Echo"/>.</summary>
    public LogLevel EchoLevel { get; set; } = LogLevel.Info;

    /// <summary>Where echoed lines go; null keeps the log silent.</summary>
    public TextWriter? Echo { get; set; } = Console.Error;

    /// <summary>Frame number stamped on new lines.</summary>
    public Func<long>? FrameSource { get; set; }

    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public event Action<LogEntry>? Written;

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, FrameSource?.Invoke() ?? 0);
        lock (m_gate)
        {
            if (m_entries.Count >= Capacity)
                m_entries.RemoveRange(0, Math.Max(1, Capacity / 10));
            m_entries.Add(entry);
        }
        if (level >= EchoLevel && Echo is { } echo)
        {
            lock (echo) echo.WriteLine(entry.ToString());
        }
        Written?.Invoke(entry);
    }

    /// <summary>Writes the line only the first time <paramref name="onceKey"/> is seen (missing assets, absent devices).</summary>
    public void WriteOnce(LogLevel level, string onceKey, string message)
    {
        lock (m_gate)
        {
            if (!m_onceKeys.Add(onceKey)) return;
        }
        Write(level, message);
    }

    public IReadOnlyList<LogEntry> Snapshot()
    {
        lock (m_gate) return m_entries.ToArray();
    }

    public bool Contains(string fragment, LogLevel? level = null)
    {
        lock (m_gate)
        {
            foreach (var e in m_entries)
                if ((level is null || e.Level == level) && e.Message.Contains(fragment, StringComparison.Ordinal))
                    return true;
        }
        return false;
    }

    public int Count(LogLevel level)
    {
        lock (m_gate)
        {
            int n = 0;
            foreach (var e in m_entries) if (e.Level == level) n++;
            return n;
        }
    }

    public void Clear()
    {
        lock (m_gate) m_entries.Clear();
    }
}
