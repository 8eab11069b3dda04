using System.Diagnostics;
using Casebook.Engine;
using Raylib_cs;

namespace Casebook.Desktop.Art;

/// <summary>
/// The renderer's source of sprite textures. <see cref="Get"/> answers at once with the best texture loaded now and
/// queues rasterization of the size actually needed on background workers; <see cref="Pump"/> uploads finished
/// pictures each frame. Textures not drawn lately are unloaded when over the memory budget.
/// Textures hold straight alpha, so they draw with Raylib's default alpha blending and a plain tint.
/// All members are for the main (GL) thread only.
/// </summary>
public sealed class TextureStore : IDisposable
{
    // A size not asked for in this many frames is dropped from the queue unrun (zooming past it).
    private const long StaleFrames = 3;

    private readonly Dictionary<(string Key, RectF Uv), TextureSlot> m_slots = new();
    private readonly ITextureDevice m_device;
    private readonly RasterWorkers m_workers;
    private readonly SvgRasterizer? m_rasterizer;
    private readonly long m_budgetBytes;
    private Texture2D m_placeholder;
    private long m_frame = 1;
    private bool m_overBudgetCheck;
    private bool m_disposed;
    private readonly RasterCache? m_cache;

    /// <summary>The data folder is another copy's or cannot be written: the raster cache is only read.</summary>
    public bool CacheReadOnly
    {
        set { if (m_cache is not null) m_cache.ReadOnly = value; }
    }

    /// <param name="assetsFolder">Root that sprite asset paths are relative to.</param>
    /// <param name="dataFolder">The game's data folder; bitmaps are cached under its cache/raster/.</param>
    /// <param name="workerCount">Rasterizing threads; 0 picks 2–4 from the processor count.</param>
    /// <param name="memoryBudgetBytes">Texture memory kept before textures not drawn lately are unloaded.</param>
    public TextureStore(string assetsFolder, string dataFolder, int workerCount = 0, long memoryBudgetBytes = 512L << 20)
    {
        var fontsFolder = Path.Combine(assetsFolder, "fonts");
        var fonts = new SvgFonts(fontsFolder);
        if (!fonts.HasFaces) Log.Warning($"No Noto Sans faces in '{fontsFolder}'; text in SVG art is drawn with the system's fonts.");
        m_rasterizer = new SvgRasterizer(fonts: fonts);
        m_cache = new RasterCache(dataFolder);
        var pipeline = new RasterPipeline(assetsFolder, m_cache, m_rasterizer);
        m_device = new RaylibTextureDevice();
        m_budgetBytes = memoryBudgetBytes;
        m_workers = new RasterWorkers(WorkerCount(workerCount), IsWanted, job => pipeline.Produce(job.Sprite, job.Width, job.Height));
    }

    internal TextureStore(ITextureDevice device, Func<Sprite, int, int, RasterImage?> produce, int workerCount, long memoryBudgetBytes)
    {
        m_device = device;
        m_budgetBytes = memoryBudgetBytes;
        m_workers = new RasterWorkers(workerCount, IsWanted, job => produce(job.Sprite, job.Width, job.Height));
    }

    /// <summary>Time <see cref="Pump"/> may spend uploading; at least one finished picture is uploaded per call.</summary>
    public TimeSpan PumpBudget { get; set; } = TimeSpan.FromMilliseconds(4);

    /// <summary>GPU memory held by sprite textures, in bytes.</summary>
    public long TextureBytes { get; private set; }

    /// <summary>Rasterizations queued, running or waiting for upload.</summary>
    public int Pending => m_workers.Outstanding;

    /// <summary>
    /// The best texture for <paramref name="sprite"/> shown at <paramref name="shownPixelWidth"/> ×
    /// <paramref name="shownPixelHeight"/> screen pixels: the right size if loaded, else the nearest size loaded,
    /// else an invalid reference (nothing yet). The right size is queued when missing.
    /// </summary>
    public TextureRef Get(Sprite sprite, int shownPixelWidth, int shownPixelHeight)
    {
        if (m_disposed) return default;
        int bucket = SizeBuckets.For(sprite.Size, shownPixelWidth, shownPixelHeight);
        if (bucket < 0) return default;
        var slot = SlotFor(sprite.Key, sprite.UvRect);
        if (slot.Failed) return Placeholder();

        slot.LastWantedFrame[bucket] = m_frame;
        ref var entry = ref slot.Entries[bucket];
        if (entry.Ready) return Use(ref entry);
        if (!entry.Queued) Queue(sprite, slot, bucket, shownPixelWidth, shownPixelHeight);

        if (Nearest(slot, bucket) is { } nearest) return nearest;
        return FromWholeSource(sprite, shownPixelWidth, shownPixelHeight);
    }

    /// <summary>Queues <paramref name="sprite"/> at the size it will be shown, so <see cref="WaitUntilReady"/> can wait for it.</summary>
    public void Prefetch(Sprite sprite, int shownPixelWidth, int shownPixelHeight)
    {
        if (m_disposed) return;
        int bucket = SizeBuckets.For(sprite.Size, shownPixelWidth, shownPixelHeight);
        if (bucket < 0) return;
        var slot = SlotFor(sprite.Key, sprite.UvRect);
        ref var entry = ref slot.Entries[bucket];
        if (slot.Failed || entry.Ready) return;
        if (!entry.Queued) Queue(sprite, slot, bucket, shownPixelWidth, shownPixelHeight);
        slot.LastWantedFrame[bucket] = TextureSlot.Pinned;
    }

    /// <summary>
    /// Waits until everything queued is rasterized and uploaded (a scene's first frame waits once for its art).
    /// Returns false when <paramref name="timeout"/> passed first.
    /// </summary>
    public bool WaitUntilReady(TimeSpan timeout)
    {
        if (m_disposed) return true;
        var clock = Stopwatch.StartNew();
        while (true)
        {
            while (m_workers.TryTakeFinished(out var job)) Finish(job);
            if (m_workers.Outstanding == 0) break;
            var left = timeout - clock.Elapsed;
            if (left <= TimeSpan.Zero) return false;
            m_workers.WaitForFinished(left);
        }
        TrimToBudget();
        return true;
    }

    /// <summary>Once per frame: uploads finished pictures within <see cref="PumpBudget"/> and unloads over budget.</summary>
    public void Pump()
    {
        if (m_disposed) return;
        Volatile.Write(ref m_frame, m_frame + 1);
        long start = Stopwatch.GetTimestamp();
        while (m_workers.TryTakeFinished(out var job))
        {
            Finish(job);
            if (Stopwatch.GetElapsedTime(start) >= PumpBudget) break;
        }
        TrimToBudget();
    }

    /// <summary>Stops the workers and unloads every texture.</summary>
    public void Dispose()
    {
        if (m_disposed) return;
        m_disposed = true;
        m_workers.Dispose();
        foreach (var slot in m_slots.Values)
        {
            for (int i = 0; i < slot.Entries.Length; i++)
                if (slot.Entries[i].Ready) m_device.Unload(slot.Entries[i].Texture);
        }
        m_slots.Clear();
        TextureBytes = 0;
        if (m_placeholder.Id != 0) m_device.Unload(m_placeholder);
        m_placeholder = default;
        m_rasterizer?.Dispose();
    }

    private static int WorkerCount(int requested) =>
        requested > 0 ? requested : Math.Clamp(Environment.ProcessorCount / 2, 2, 4);

    private TextureSlot SlotFor(string key, RectF uv)
    {
        if (!m_slots.TryGetValue((key, uv), out var slot))
        {
            slot = new TextureSlot();
            m_slots.Add((key, uv), slot);
        }
        return slot;
    }

    private void Queue(Sprite sprite, TextureSlot slot, int bucket, int shownWidth, int shownHeight)
    {
        var (width, height) = SizeBuckets.Pixels(bucket, sprite.Size, shownWidth, shownHeight);
        slot.Entries[bucket].Queued = true;
        slot.LastWantedFrame[bucket] = m_frame;
        m_workers.Enqueue(new RasterJob(sprite, slot, bucket, width, height));
    }

    // Worker thread: skip sizes the renderer stopped asking for while the job waited.
    private bool IsWanted(RasterJob job) =>
        Volatile.Read(ref m_frame) - Volatile.Read(ref job.Slot.LastWantedFrame[job.Bucket]) <= StaleFrames;

    private void Finish(RasterJob job)
    {
        if (m_disposed) return;
        ref var entry = ref job.Slot.Entries[job.Bucket];
        entry.Queued = false;
        if (job.Skipped) return;

        var texture = job.Image is null ? default : m_device.Upload(job.Image);
        if (texture.Id == 0)
        {
            if (job.Image is not null) Log.Once(LogLevel.Warning, "texture:" + job.Sprite.Key, $"Texture upload of {job.Sprite} at {job.Width}x{job.Height} failed; showing a placeholder.");
            job.Slot.Failed = true;
            return;
        }
        entry.Texture = texture;
        entry.Content = job.Image!.Content;
        entry.Bytes = job.Image.ByteSize;
        entry.LastUsedFrame = m_frame;
        TextureBytes += entry.Bytes;
        m_overBudgetCheck = true;
    }

    private TextureRef? Nearest(TextureSlot slot, int bucket)
    {
        for (int d = 1; d < SizeBuckets.Count; d++)
        {
            // Larger first: a softer-than-wanted picture beats a blurry one.
            int up = bucket + d, down = bucket - d;
            if (up < SizeBuckets.Count && slot.Entries[up].Ready) return Use(ref slot.Entries[up]);
            if (down >= 0 && slot.Entries[down].Ready) return Use(ref slot.Entries[down]);
        }
        return null;
    }

    // A sub-sprite not rasterized yet can show its part of the whole picture when that is loaded.
    private TextureRef FromWholeSource(Sprite sprite, int shownWidth, int shownHeight)
    {
        var uv = sprite.UvRect;
        if (sprite.Source is not { } whole || uv == RectF.Unit) return default;
        if (!m_slots.TryGetValue((whole.Key, RectF.Unit), out var slot) || slot.Failed) return default;
        int bucket = SizeBuckets.For(whole.Size, shownWidth / uv.Width, shownHeight / uv.Height);
        if (bucket < 0) return default;
        var found = slot.Entries[bucket].Ready ? Use(ref slot.Entries[bucket]) : Nearest(slot, bucket);
        if (found is not { } wholeTexture) return default;
        var t = wholeTexture.Texture;
        return new TextureRef(t, new Rectangle(uv.X * t.Width, uv.Y * t.Height, uv.Width * t.Width, uv.Height * t.Height), false);
    }

    private TextureRef Use(ref TextureSlot.Entry entry)
    {
        entry.LastUsedFrame = m_frame;
        var t = entry.Texture;
        return new TextureRef(t, new Rectangle(0, 0, t.Width, t.Height), false, entry.Content);
    }

    private TextureRef Placeholder()
    {
        if (m_placeholder.Id == 0) m_placeholder = m_device.Upload(PlaceholderArt.Create());
        return new TextureRef(m_placeholder, new Rectangle(0, 0, m_placeholder.Width, m_placeholder.Height), true);
    }

    // Unloads least recently drawn textures until under budget; what this or the last frame drew stays.
    private void TrimToBudget()
    {
        if (!m_overBudgetCheck) return;
        m_overBudgetCheck = false;
        if (TextureBytes <= m_budgetBytes) return;

        var candidates = new List<(long Frame, TextureSlot Slot, int Bucket)>();
        foreach (var slot in m_slots.Values)
        {
            for (int i = 0; i < slot.Entries.Length; i++)
                if (slot.Entries[i].Ready && slot.Entries[i].LastUsedFrame < m_frame - 1)
                    candidates.Add((slot.Entries[i].LastUsedFrame, slot, i));
        }
        candidates.Sort((a, b) => a.Frame.CompareTo(b.Frame));
        foreach (var (_, slot, bucket) in candidates)
        {
            if (TextureBytes <= m_budgetBytes) break;
            ref var entry = ref slot.Entries[bucket];
            m_device.Unload(entry.Texture);
            TextureBytes -= entry.Bytes;
            entry = default;
        }
    }
}
