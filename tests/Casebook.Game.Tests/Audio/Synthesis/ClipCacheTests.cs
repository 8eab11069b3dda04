/*
 * Checks ClipCache, which keeps synthesized clips as WAV files and makes a clip again when its
 * file is missing, damaged or carries another stamp. The test class is created anew for each test,
 * so each has its own folder and its own host, whose log receives the cache's warnings. Tests
 * often plant a file at PathFor(name) and then tell from the samples, the stamp or the write time
 * whether the cache read it or replaced it. The same rules are checked for single gets, for
 * warm-up and for parallel use.
 */
using Casebook.Engine;
using Casebook.Game.Audio.Synthesis;

namespace Casebook.Game.Tests.Audio.Synthesis;

public sealed class ClipCacheTests : IDisposable
{
    private const string Name = "Coin";
    private readonly TempFolder m_folder = new();

    // A host of their own collects the log lines of each test.
    private readonly HeadlessHost m_host = new();

    /// <summary>
    /// The host goes first, so it is closed before the folder is removed.
    /// </summary>
    public void Dispose()
    {
        m_host.Dispose();
        m_folder.Dispose();
    }

    [Fact]
    public void First_get_stores_the_clip_and_a_later_cache_reads_the_file()
    {
        var first = new ClipCache(m_folder.Path).Get(Name);
        string path = new ClipCache(m_folder.Path).PathFor(Name);
        Assert.True(File.Exists(path));
        // No temporary file may remain once a clip is stored.
        Assert.Empty(Directory.GetFiles(m_folder.Path, "*.tmp"));

        // A current file with other content proves the second cache reads instead of synthesizing.
        var marker = new AudioClip(Name, [0.25f, -0.25f, 0.5f], ClipSynthesizer.SampleRate, 1);
        // The stamp has to be the current one, or the cache would replace the marker instead of
        // reading it.
        File.WriteAllBytes(path, WavCodec.Encode(marker, ClipCache.StampFor(Name)));
        var second = new ClipCache(m_folder.Path).Get(Name);

        // These three values survive the two bytes per sample of the file exactly, so they can be
        // compared without a tolerance.
        Assert.Equal(marker.Samples, second.Samples);
        Assert.Equal(Name, second.Name);
        // The first clip is the real sound, with far more samples than the marker's three.
        Assert.True(first.Samples.Length > 1000);
    }

    [Theory]
    [InlineData("garbage", false)]
    [InlineData("truncated", false)]
    [InlineData("garbage", true)]
    [InlineData("truncated", true)]
    public void Corrupt_file_is_logged_with_its_path_and_replaced(string damage, bool byWarmUp)
    {
        var cache = new ClipCache(m_folder.Path);
        string path = cache.PathFor(Name);
        // Synthesis gives the same samples each time, so these bytes are also what the repaired
        // file must contain.
        var good = WavCodec.Encode(ClipSynthesizer.Synthesize(Name), ClipCache.StampFor(Name));
        File.WriteAllBytes(path, damage == "garbage" ? "definitely not audio"u8.ToArray() : good[..(good.Length / 2)]);

        // Warm-up repairs the file and Get then reads it; without warm-up, Get does the repair.
        // Either way the damage is met once, hence the single warning.
        if (byWarmUp) cache.WarmUp([Name]);
        var clip = cache.Get(Name);

        Assert.Single(m_host.Log.Snapshot(), e => e.Level == LogLevel.Warning && e.Message.Contains(path) && e.Message.Contains("corrupt"));
        // The file is the header plus two bytes for each sample.
        Assert.Equal(good.Length, WavCodec.HeaderSize + clip.Samples.Length * 2);
        Assert.Equal(good, File.ReadAllBytes(path));
    }

    [Fact]
    public void File_from_another_synthesizer_version_is_replaced()
    {
        var cache = new ClipCache(m_folder.Path);
        string path = cache.PathFor(Name);
        // The file is well formed, so only its stamp of 1 tells the cache that it is out of date.
        File.WriteAllBytes(path, WavCodec.Encode(new AudioClip(Name, new float[64], ClipSynthesizer.SampleRate, 1), stamp: 1));

        var clip = cache.Get(Name);

        // The planted clip was 64 zeros, so a sample louder than 0.5 must come from a new
        // synthesis.
        Assert.Contains(clip.Samples, x => Math.Abs(x) > 0.5f);
        Assert.True(WavCodec.TryRead(File.ReadAllBytes(path), Name, out _, out ulong stamp, out _));
        Assert.Equal(ClipCache.StampFor(Name), stamp);
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("..\\..\\x")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\Windows\\win.ini")]
    [InlineData("Music/Tembal/Tembal - FLUTE + BALAFON")]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("Éléphant :*?\"<>|")]
    public void File_names_are_plain_and_stay_inside_the_folder(string name)
    {
        var cache = new ClipCache(m_folder.Path);
        string file = ClipFileName.For(name);
        // The pattern leaves no room for separators, colons or dots before the extension, and asks
        // for at least one character, which covers the empty name and "..".
        Assert.Matches("^[A-Za-z0-9_-]+\\.wav$", file);
        Assert.Equal(cache.Folder, Path.GetDirectoryName(cache.PathFor(name)));
    }

    [Fact]
    public void Distinct_names_get_distinct_files()
    {
        // Replacing awkward characters with one substitute would turn the first three names into
        // the same file, and "A/B" differs from "a/b" only in case. The comparison ignores case
        // because some file systems do.
        string[] names = ["a/b", "a_b", "a b", "A/B", .. SoundCatalog.All];
        Assert.Equal(names.Length, names.Select(ClipFileName.For).Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }

    [Fact]
    public void Unknown_names_get_the_placeholder_and_store_nothing()
    {
        var clip = new ClipCache(m_folder.Path).Get("../outside");
        Assert.True(m_host.Log.Contains("unknown clip ../outside", LogLevel.Warning));
        Assert.True(clip.Samples.Length > 0);
        Assert.Empty(Directory.GetFileSystemEntries(m_folder.Path));
        // This is where the file would land if the name were joined to the folder as it stands.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(m_folder.Path)!, "outside.wav")));
    }

    [Fact]
    public void Warm_up_stores_missing_clips_in_parallel_and_skips_current_ones()
    {
        string[] names = ["Musique 02", "WinGame", "Typing", "Toast"];
        // The folder does not exist yet, so warm-up has to create it.
        var cache = new ClipCache(Path.Combine(m_folder.Path, "not yet created"));
        var reports = new List<float>();
        cache.WarmUp(names, new SyncProgress(reports.Add));

        Assert.Equal(1f, reports[^1]);
        Assert.All(names, n => Assert.True(File.Exists(cache.PathFor(n)), n));
        Assert.Empty(Directory.GetFiles(cache.Folder, "*.tmp"));

        // Taken after the first run, so an unchanged time later proves that a current file was not
        // rewritten.
        var written = names.ToDictionary(n => n, n => File.GetLastWriteTimeUtc(cache.PathFor(n)));
        File.Delete(cache.PathFor("Typing"));
        reports.Clear();
        cache.WarmUp(names, new SyncProgress(reports.Add));

        Assert.True(File.Exists(cache.PathFor("Typing")));
        Assert.Equal(written["Musique 02"], File.GetLastWriteTimeUtc(cache.PathFor("Musique 02")));
        // Three of the four files are current and are reported together as 3 / 4 = 0.75; making
        // "Typing" again brings it to 4 / 4 = 1.
        Assert.Equal([0.75f, 1f], reports);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_named_in_one_warning_and_every_clip_still_plays()
    {
        // Under a file, the folder can never be made (permissions would not stop a test run as root).
        string blocker = Path.Combine(m_folder.Path, "a file");
        File.WriteAllText(blocker, "");
        var cache = new ClipCache(Path.Combine(blocker, "cache"));
        string[] names = ["WinGame", "Typing", "Toast"];

        cache.WarmUp(names);
        // ToList runs the gets now; left lazy, they would not have happened when the log is read
        // below.
        var clips = names.Append(Name).Select(cache.Get).ToList();

        // Three clips in warm-up and four gets all meet the same unusable folder, yet it is
        // reported once.
        var warning = Assert.Single(m_host.Log.Snapshot(), e => e.Level >= LogLevel.Warning);
        Assert.Contains(cache.Folder, warning.Message);
        Assert.All(clips, c => Assert.True(c.Samples.Length > 0, c.Name));
    }

    [Fact]
    public void Concurrent_gets_of_one_clip_agree_and_leave_one_file()
    {
        var cache = new ClipCache(m_folder.Path);
        var clips = new AudioClip[8];
        Parallel.For(0, clips.Length, i => clips[i] = cache.Get("Whoosh"));

        Assert.All(clips, c => Assert.Equal(clips[0].Samples.Length, c.Samples.Length));
        // Counts every file in the folder, so a leftover temporary would fail here as well as a
        // second copy.
        Assert.Single(Directory.GetFiles(m_folder.Path));
    }

    // Progress<T> posts to the thread pool; tests need the reports in order, at once.
    private sealed class SyncProgress(Action<float> report) : IProgress<float>
    {
        private readonly object m_gate = new();

        public void Report(float value)
        {
            // Warm-up works in parallel, so reports may come from several threads, and the list
            // they are added to is not made for that.
            lock (m_gate) report(value);
        }
    }
}
