/*
 * Runs sprites through the whole pipeline, from SVG file or generated text to pixels, with a real
 * rasterizer and disk cache. The constructor writes the assets into the host's data folder before
 * building the pipeline. The tests then edit files or plant cache entries to see which path a
 * request took.
 */
using System.Numerics;
using Casebook.Desktop.Art;
using Casebook.Engine;

namespace Casebook.Desktop.Tests.Art;

public class RasterPipelineTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly string m_assets;
    private readonly RasterCache m_cache;
    private readonly SvgRasterizer m_rasterizer = new();
    private readonly RasterPipeline m_pipeline;

    public RasterPipelineTests()
    {
        m_assets = Path.Combine(m_host.DataFolder, "assets");
        Directory.CreateDirectory(Path.Combine(m_assets, "art"));
        File.WriteAllText(Path.Combine(m_assets, "art", "halves.svg"), SvgFixtures.Halves);
        // Valid SVG placed beside the assets folder, so the null for ../secret.svg must come from
        // the path check rather than from a missing or unreadable file.
        File.WriteAllText(Path.Combine(m_host.DataFolder, "secret.svg"), SvgFixtures.Halves);
        File.WriteAllText(Path.Combine(m_assets, "art", "broken.svg"), SvgFixtures.Broken);
        m_cache = new RasterCache(m_host.DataFolder);
        m_pipeline = new RasterPipeline(m_assets, m_cache, m_rasterizer);
    }

    public void Dispose()
    {
        m_rasterizer.Dispose();
        m_host.Dispose();
    }

    private static Sprite Asset(string path) => Sprite.FromAsset(path, new Vector2(100, 50));

    [Fact]
    public void Second_request_reads_the_disk_cache_until_the_asset_changes()
    {
        var sprite = Asset("art/halves.svg");
        var first = m_pipeline.Produce(sprite, 20, 10);
        Assert.Equal(255, first!.At(2, 2).R);
        var cacheFile = Assert.Single(Directory.GetFiles(m_cache.Folder));

        // Replace the cached pixels with a marker: reading it back proves the second request never rasterized.
        var marker = new RasterImage(20, 10, Enumerable.Repeat((byte)7, 20 * 10 * 4).ToArray());
        // The key has to equal the one the pipeline builds, down to the hash of the SVG text;
        // otherwise the marker would land in another file and never be read.
        m_cache.Store(new RasterKey(sprite.Key, sprite.UvRect, 20, 10, SvgSource.FromText("", SvgFixtures.Halves).ContentHash), marker);
        Assert.Equal(marker.Pixels, m_pipeline.Produce(sprite, 20, 10)?.Pixels);

        File.WriteAllText(Path.Combine(m_assets, "art", "halves.svg"), SvgFixtures.Halves.Replace("#ff0000", "#00ff00"));
        var edited = m_pipeline.Produce(sprite, 20, 10)!;
        Assert.Equal((0, 255), (edited.At(2, 2).R, edited.At(2, 2).G));
        // The edit changes the content hash, so the new pixels get a second file and the old one
        // stays.
        Assert.Equal(2, Directory.GetFiles(m_cache.Folder).Length);
        Assert.Contains(cacheFile, Directory.GetFiles(m_cache.Folder));
    }

    [Fact]
    public void Sub_sprite_and_generated_art_are_rasterized()
    {
        var right = Sprite.Sub(Asset("art/halves.svg"), new RectF(0.5f, 0, 0.5f, 1));
        // The sub-sprite starts at x = 50 of 100, so even its first pixel is blue.
        Assert.Equal(255, m_pipeline.Produce(right, 8, 8)!.At(0, 0).B);

        var generated = Sprite.FromSvg("gradient", SvgFixtures.Gradient, new Vector2(64, 16));
        Assert.Equal(255, m_pipeline.Produce(generated, 32, 8)!.At(1, 4).A);
    }

    [Theory]
    [InlineData("art/absent.svg", "absent.svg")]
    [InlineData("../secret.svg", "outside the assets folder")]
    [InlineData("art/broken.svg", "broken.svg")]
    public void Unusable_art_gives_null_and_one_log_line(string path, string logged)
    {
        var sprite = Asset(path);

        Assert.Null(m_pipeline.Produce(sprite, 16, 8));
        // Another size makes this a separate request, yet the failure may be logged only once.
        Assert.Null(m_pipeline.Produce(sprite, 32, 16));
        var lines = m_host.Log.Snapshot().Where(l => l.Message.Contains(logged)).ToList();
        Assert.Single(lines);
        Assert.Equal(LogLevel.Warning, lines[0].Level);
    }
}
