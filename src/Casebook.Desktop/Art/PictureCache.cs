using SkiaSharp;
using Svg.Skia;

namespace Casebook.Desktop.Art;

/// <summary>
/// Parsed SVG pictures by content hash, least recently used dropped first once over a count or byte budget.
/// Parsing a large emoji costs tens of milliseconds, so every size and sub-rectangle of a source shares one parse.
/// Safe for concurrent use; a picture being drawn is released only after its drawing ends.
/// </summary>
internal sealed class PictureCache : IDisposable
{
    private sealed class Entry(SvgSource source, SvgFonts? fonts)
    {
        public readonly Lazy<SKPicture> Picture = new(() => Parse(source, fonts), LazyThreadSafetyMode.ExecutionAndPublication);
        public readonly LinkedListNode<string> Node = new(source.ContentHash);
        public int Leases;
        public long Bytes;
        public bool Evicted;
    }

    private readonly Dictionary<string, Entry> m_entries = new(StringComparer.Ordinal);
    private readonly LinkedList<string> m_recency = new();
    private readonly object m_gate = new();
    private readonly int m_capacity;
    private readonly long m_budgetBytes;
    private readonly SvgFonts? m_fonts;
    private long m_totalBytes;

    /// <param name="fonts">Faces for text in the pictures, tried before the system's; null for the system's alone.</param>
    public PictureCache(int capacity, long budgetBytes, SvgFonts? fonts = null)
    {
        m_fonts = fonts;
        m_capacity = Math.Max(1, capacity);
        m_budgetBytes = budgetBytes;
    }

    /// <summary>Number of pictures held.</summary>
    public int Count
    {
        get { lock (m_gate) return m_entries.Count; }
    }

    /// <summary>Runs <paramref name="draw"/> with the parsed picture of <paramref name="source"/>; throws <see cref="InvalidDataException"/> when it does not parse.</summary>
    public T Use<T>(SvgSource source, Func<SKPicture, T> draw)
    {
        Entry entry;
        lock (m_gate)
        {
            if (m_entries.TryGetValue(source.ContentHash, out var found))
            {
                entry = found;
                m_recency.Remove(entry.Node);
            }
            else
            {
                entry = new Entry(source, m_fonts);
                m_entries.Add(source.ContentHash, entry);
            }
            m_recency.AddFirst(entry.Node);
            entry.Leases++;
        }

        try
        {
            SKPicture picture;
            try
            {
                picture = entry.Picture.Value;
            }
            catch (InvalidDataException)
            {
                lock (m_gate) Drop(entry);
                throw;
            }
            Account(entry, picture);
            return draw(picture);
        }
        finally
        {
            Release(entry);
        }
    }

    public void Dispose()
    {
        lock (m_gate)
        {
            foreach (var entry in m_entries.Values.ToArray()) Drop(entry);
        }
    }

    private void Account(Entry entry, SKPicture picture)
    {
        lock (m_gate)
        {
            if (entry.Bytes != 0 || entry.Evicted) return;
            entry.Bytes = Math.Max(1, picture.ApproximateBytesUsed);
            m_totalBytes += entry.Bytes;
            while ((m_entries.Count > m_capacity || m_totalBytes > m_budgetBytes) && m_recency.Last is { } oldest && oldest != entry.Node)
                Drop(m_entries[oldest.Value]);
        }
    }

    private void Release(Entry entry)
    {
        lock (m_gate)
        {
            entry.Leases--;
            if (entry.Evicted && entry.Leases == 0) DisposePicture(entry);
        }
    }

    // Caller holds the gate.
    private void Drop(Entry entry)
    {
        if (entry.Evicted) return;
        entry.Evicted = true;
        m_entries.Remove(entry.Node.Value);
        m_recency.Remove(entry.Node);
        m_totalBytes -= entry.Bytes;
        if (entry.Leases == 0) DisposePicture(entry);
    }

    private static void DisposePicture(Entry entry)
    {
        if (entry.Picture.IsValueCreated) entry.Picture.Value.Dispose();
    }

    private static SKPicture Parse(SvgSource source, SvgFonts? fonts)
    {
        using var svg = new SKSvg();
        if (fonts is not null) svg.Settings.TypefaceProviders?.Insert(0, fonts);
        SKPicture? parsed;
        try
        {
            using var stream = new MemoryStream(source.Bytes, writable: false);
            parsed = svg.Load(stream);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"SVG '{source.Name}' does not parse: {e.Message}", e);
        }
        if (parsed is null) throw new InvalidDataException($"SVG '{source.Name}' does not parse");
        var bounds = parsed.CullRect;
        if (!(bounds.Width > 0 && bounds.Height > 0))
            throw new InvalidDataException($"SVG '{source.Name}' has no size (view box {bounds.Width}x{bounds.Height})");

        // Re-record so the picture outlives the parser and its document tree, which hold far more memory.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(bounds).DrawPicture(parsed);
        return recorder.EndRecording();
    }
}
