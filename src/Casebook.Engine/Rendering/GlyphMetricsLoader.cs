namespace Casebook.Engine;

/// <summary>Finds the metrics of the game's fonts for text layout.</summary>
public static class GlyphMetricsLoader
{
    public const string DefaultFontPath = "assets/fonts/NotoSans-Regular.ttf";
    public const string BoldFontPath = "assets/fonts/NotoSans-Bold.ttf";

    /// <summary>The regular font's metrics, or an approximation (logged) when the file cannot be read.</summary>
    public static IGlyphMetrics LoadDefault(ResourceStore resources) => Load(resources, DefaultFontPath);

    public static IGlyphMetrics LoadBold(ResourceStore resources) => Load(resources, BoldFontPath);

    /// <summary>Reads both fonts' metrics on two threads, so a host made afterwards finds them ready.</summary>
    public static Task Preload(ResourceStore resources) =>
        Task.WhenAll(Task.Run(() => LoadDefault(resources)), Task.Run(() => LoadBold(resources)));

    // Metrics are immutable and thread-safe, so every host of the process shares one reading of each font file.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, IGlyphMetrics> s_byPath = new();

    private static IGlyphMetrics Load(ResourceStore resources, string path)
    {
        var full = resources.FullPath(path);
        if (full is null) return new ApproximateGlyphMetrics();
        if (!File.Exists(full)) return TrueTypeMetrics.LoadOrApproximate(full);
        return s_byPath.GetOrAdd(full, static f => TrueTypeMetrics.LoadOrApproximate(f));
    }
}
