/*
 * Checks the disk cache of rasterized sprites through real files: pixels come back only for an
 * equal key, damaged files count as misses, and awkward sprite keys still yield usable file names.
 * xUnit builds a new instance for each test case, so host and cache objects are not shared. Tests
 * vary one aspect of the common key at a time, which pins a miss on that aspect.
 */
using Casebook.Desktop.Art;
using Casebook.Engine;

namespace Casebook.Desktop.Tests.Art;

public class RasterCacheTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly RasterCache m_cache;
    private readonly RasterKey m_key = new("art/emoji/crab.svg", RectF.Unit, 4, 2, new string('a', 40));

    public RasterCacheTests() => m_cache = new RasterCache(m_host.DataFolder);

    public void Dispose() => m_host.Dispose();

    private static RasterImage Sample(int width = 4, int height = 2)
    {
        var pixels = new byte[width * height * 4];
        // Gives the 32 default bytes the distinct values 3, 10, 17 up to 220, so a lost, shifted
        // or swapped byte breaks the comparison.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 7 + 3);
        return new RasterImage(width, height, pixels);
    }

    [Fact]
    public void Stored_pixels_come_back_for_the_same_key_only()
    {
        m_cache.Store(m_key, Sample());

        Assert.Equal(Sample().Pixels, m_cache.TryLoad(m_key)?.Pixels);
        Assert.Equal(Path.Combine(m_host.DataFolder, "cache", "raster"), m_cache.Folder);
        Assert.Empty(Directory.GetFiles(m_cache.Folder, "*.tmp"));
        Assert.Null(m_cache.TryLoad(m_key with { ContentHash = new string('b', 40) })); // edited asset
        // Same asset and size but only the left half, so the UV rectangle has to be part of the
        // key.
        Assert.Null(m_cache.TryLoad(m_key with { Uv = new RectF(0, 0, 0.5f, 1) }));
        Assert.Null(m_cache.TryLoad(m_key with { Width = 8, Height = 4 }));
    }

    [Fact]
    public void A_read_only_cache_reads_what_is_there_and_writes_or_deletes_nothing()
    {
        m_cache.Store(m_key, Sample());
        var readOnly = new RasterCache(m_host.DataFolder, readOnly: true);
        var other = m_key with { ContentHash = new string('b', 40) };

        Assert.NotNull(readOnly.TryLoad(m_key));
        readOnly.Store(other, Sample());
        Assert.False(File.Exists(readOnly.PathFor(other)));
        // Spoils the stored entry; a writable cache would delete it, as the damage test shows,
        // while this one must only miss.
        File.WriteAllBytes(readOnly.PathFor(m_key), [1, 2, 3]);
        Assert.Null(readOnly.TryLoad(m_key));
        Assert.True(File.Exists(readOnly.PathFor(m_key)));
    }

    /// <summary>
    /// Each entry spoils the bytes of a valid file. The flipped pixel keeps the length intact, and
    /// the other size turns 4×2 into 2×4, still eight pixels, so neither can be caught by counting
    /// bytes.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "empty", _ => Array.Empty<byte>() },
        { "truncated", b => b[..^1] },
        { "header only", b => b[..20] },
        { "pixel flipped", b => { b[^3] ^= 0x10; return b; } },
        { "wrong magic", b => { b[0] = (byte)'X'; return b; } },
        { "other size", b => { b[8] = 2; b[12] = 4; return b; } },
        { "extra bytes", b => [.. b, 0] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damaged_file_is_logged_deleted_and_missed(string damage, Func<byte[], byte[]> spoil)
    {
        m_cache.Store(m_key, Sample());
        string path = m_cache.PathFor(m_key);
        File.WriteAllBytes(path, spoil(File.ReadAllBytes(path)));

        Assert.Null(m_cache.TryLoad(m_key));
        Assert.False(File.Exists(path), damage);
        Assert.True(m_host.Log.Contains(path, LogLevel.Warning), damage);

        m_cache.Store(m_key, Sample());
        Assert.NotNull(m_cache.TryLoad(m_key));
    }

    [Theory]
    [InlineData("../../../etc/passwd")]
    [InlineData("gen:..\\..\\windows\\system32")]
    [InlineData("/absolute/path.svg")]
    [InlineData("C:\\art\\crab.svg")]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("con")]
    [InlineData("gen:\0nul\nline*?<>|\"")]
    [InlineData("gen:émoji-ŋ-漢字")]
    public void File_names_stay_inside_the_cache_folder(string spriteKey)
    {
        var key = m_key with { SpriteKey = spriteKey };
        string path = m_cache.PathFor(key);
        string name = Path.GetFileName(path);

        Assert.Equal(m_cache.Folder, Path.GetDirectoryName(path));
        // The pattern also rejects backslashes, which GetDirectoryName does not treat as
        // separators outside Windows, and its first + demands a name even for an empty sprite key.
        Assert.Matches("^[A-Za-z0-9_]+-4x2-[0-9a-f]{40}\\.px$", name);
        m_cache.Store(key, Sample());
        Assert.NotNull(m_cache.TryLoad(key));
    }

    [Fact]
    public void Long_and_similar_keys_get_short_distinct_names()
    {
        // Size, UV and content hash are the same for all five, so the sprite key alone must tell
        // the names apart, even where two long keys differ only in length.
        var names = new[] { new string('x', 5000), new string('x', 5001), "gen:a/b", "gen:a\\b", "gen:ab" }
            .Select(k => (m_key with { SpriteKey = k }).FileName())
            .ToList();

        Assert.All(names, n => Assert.True(n.Length < 100, n));
        Assert.Equal(names.Count, names.Distinct().Count());
    }
}
