using Casebook.Engine;

namespace Casebook.Desktop.Art;

/// <summary>
/// Produces a sprite's pixels at a given size: from the disk cache when it holds this version of the art,
/// else by rasterizing the SVG and storing the result. Runs on worker threads.
/// </summary>
public sealed class RasterPipeline
{
    private readonly string m_assetsFolder;
    private readonly RasterCache m_cache;
    private readonly SvgRasterizer m_rasterizer;

    /// <param name="assetsFolder">Root that sprite asset paths are relative to.</param>
    public RasterPipeline(string assetsFolder, RasterCache cache, SvgRasterizer rasterizer)
    {
        m_assetsFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(assetsFolder));
        m_cache = cache;
        m_rasterizer = rasterizer;
    }

    /// <summary>
    /// The pixels of <paramref name="sprite"/>'s sub-rectangle at <paramref name="width"/> × <paramref name="height"/>,
    /// or null when its art is missing or unreadable (logged once per sprite key, naming the file).
    /// </summary>
    public RasterImage? Produce(Sprite sprite, int width, int height)
    {
        var source = LoadSource(sprite);
        if (source is null) return null;

        var key = new RasterKey(sprite.Key, sprite.UvRect, width, height, source.ContentHash);
        if (m_cache.TryLoad(key) is { } cached) return cached;

        RasterImage image;
        try
        {
            image = m_rasterizer.Rasterize(source, sprite.UvRect, width, height);
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException)
        {
            Log.Once(LogLevel.Warning, "art:" + sprite.Key, $"Art '{source.Name}' cannot be drawn ({e.Message}); showing a placeholder.");
            return null;
        }
        m_cache.Store(key, image);
        return image;
    }

    private SvgSource? LoadSource(Sprite sprite)
    {
        if (sprite.SvgText is { } text) return SvgSource.FromText(sprite.Key, text);

        string relative = sprite.AssetPath ?? sprite.Key;
        string path = Path.GetFullPath(Path.Combine(m_assetsFolder, relative));
        if (!path.StartsWith(m_assetsFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Once(LogLevel.Warning, "art:" + sprite.Key, $"Art path '{relative}' leads outside the assets folder '{m_assetsFolder}'; showing a placeholder.");
            return null;
        }
        try
        {
            return SvgSource.FromFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Same once-key as the engine's sprite library, so a missing file is reported once in all.
            Log.Once(LogLevel.Warning, "sprite-missing:" + relative, $"Art '{path}' cannot be read ({e.Message}); showing a placeholder.");
            return null;
        }
    }
}
