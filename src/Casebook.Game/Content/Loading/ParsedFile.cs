namespace Casebook.Game.Content;

/// <summary>
/// The outcome of reading one content file: its record with pending fixups, or the one error that rejected it; a
/// damaged file read as far as it goes has both.
/// </summary>
internal sealed class ParsedFile : IDisposable
{
    private readonly ManualResetEventSlim m_parsed = new();

    public ParsedFile(string path, string fullPath, string name, Type type)
    {
        Path = path;
        FullPath = fullPath;
        Name = name;
        Type = type;
    }

    /// <summary>Resource path, e.g. "content/ChapterScrob/Chapter1.json".</summary>
    public string Path { get; }

    public string FullPath { get; }

    /// <summary>The record's name: the file name without its extension.</summary>
    public string Name { get; }

    public Type Type { get; }

    public ContentRecord? Record { get; set; }

    public string? Error { get; set; }

    public List<string> Warnings { get; set; } = new();

    public List<Fixup> Fixups { get; set; } = new();

    /// <summary>Marks the outcome as complete; called once by the thread that parsed the file.</summary>
    public void MarkParsed() => m_parsed.Set();

    /// <summary>Blocks until the file has been parsed.</summary>
    public void WaitParsed() => m_parsed.Wait();

    public void Dispose() => m_parsed.Dispose();
}
