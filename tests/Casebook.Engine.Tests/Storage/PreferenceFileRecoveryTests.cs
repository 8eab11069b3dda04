/*
 * Damages the preference journal and snapshot on disk, then checks which entries survive and what
 * is logged. The store tests write a damaged file, open a PreferenceStore over it, and often
 * reopen it to prove that the first open left clean files behind. The exhaustive tests go below
 * the store, to PreferenceSnapshot and PreferenceJournal, and try single-byte damage at each
 * position. Their limit is one lost entry per damaged byte.
 */
using System.Text;

namespace Casebook.Engine.Tests.Storage;

public sealed class PreferenceFileRecoveryTests : IDisposable
{
    private readonly TempFolder m_folder = new();
    /// <summary>
    /// Shared by the stores a test opens, so a test that wants to judge the second open alone
    /// clears it first.
    /// </summary>
    private readonly LogBook m_log = new() { Echo = null };

    public void Dispose() => m_folder.Dispose();

    private string JournalPath => m_folder.File(PreferenceStore.JournalFileName);
    private string SnapshotPath => m_folder.File(PreferenceStore.SnapshotFileName);

    private const string GoodLines = "{\"set\":\"a\",\"int\":1}\n{\"set\":\"b\",\"string\":\"Thiès\"}\n";

    public static TheoryData<byte[]> TornTails => new()
    {
        Encoding.UTF8.GetBytes("{\"set\":\"c\",\"in"),
        Encoding.UTF8.GetBytes("{\"set\":\"c\",\"int\":12"),
        Encoding.UTF8.GetBytes("{\"set\":\"c\",\"string\":\"x\\u00"),
        Encoding.UTF8.GetBytes("{\"set\":\"Thi").Concat(new byte[] { 0xC3 }).ToArray(),
        Encoding.UTF8.GetBytes("{"),
    };

    [Theory]
    [MemberData(nameof(TornTails))]
    public void TornLastLineIsDroppedQuietly(byte[] tail)
    {
        // Written as bytes because one tail ends in half a character, which a string could not
        // carry.
        File.WriteAllBytes(JournalPath, [.. Encoding.UTF8.GetBytes(GoodLines), .. tail]);
        using (var store = new PreferenceStore(m_folder.Path, m_log))
        {
            Assert.Equal(1, store.GetInt("a"));
            Assert.Equal("Thiès", store.GetString("b"));
            Assert.Equal(2, store.Count);
            // Appending after the torn tail checks that the new line does not run into the
            // leftover; if it did, "d" would be missing on reopening.
            store.SetInt("d", 4);
        }
        Assert.Equal(0, m_log.Count(LogLevel.Warning) + m_log.Count(LogLevel.Error));
        Assert.True(m_log.Contains(JournalPath, LogLevel.Info));

        m_log.Clear();
        using var reopened = new PreferenceStore(m_folder.Path, m_log);
        Assert.Equal(4, reopened.GetInt("d"));
        Assert.Empty(m_log.Snapshot());
    }

    [Fact]
    public void LastLineMissingOnlyItsNewlineIsKept()
    {
        // The closing brace proves the entry complete, so unlike a torn line it is kept and
        // nothing is logged.
        File.WriteAllText(JournalPath, GoodLines + "{\"set\":\"c\",\"int\":3}");
        using var store = new PreferenceStore(m_folder.Path, m_log);
        Assert.Equal(3, store.GetInt("c"));
        Assert.Empty(m_log.Snapshot());
    }

    /// <summary>
    /// The bad line sits between two good ones, so reading must resume after it. In the last case,
    /// obeying deleteAll would remove "a", and obeying the set would add "c"; the checks on "a" and
    /// the count catch both.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("[1,2]")]
    [InlineData("{\"set\":\"c\"}")]
    [InlineData("{\"set\":\"c\",\"int\":1.5}")]
    [InlineData("{\"set\":\"c\",\"float\":\"1.5\"}")]
    [InlineData("{\"set\":\"c\",\"colour\":1}")]
    [InlineData("{\"set\":\"c\",\"int\":1} trailing")]
    [InlineData("{\"delete\":5}")]
    [InlineData("{\"deleteAll\":true,\"set\":\"c\",\"int\":1}")]
    public void CorruptMiddleLineIsSkippedWithAWarningNamingFileAndLine(string bad)
    {
        File.WriteAllText(JournalPath, "{\"set\":\"a\",\"int\":1}\n" + bad + "\n{\"set\":\"b\",\"int\":2}\n");
        using var store = new PreferenceStore(m_folder.Path, m_log);
        Assert.Equal(1, store.GetInt("a"));
        Assert.Equal(2, store.GetInt("b"));
        Assert.Equal(2, store.Count);
        var warning = Assert.Single(m_log.Snapshot(), e => e.Level == LogLevel.Warning);
        Assert.Contains(JournalPath, warning.Message);
        Assert.Contains("line 2", warning.Message);
    }

    /// <summary>
    /// The second argument lists the surviving entries as key=value pairs, empty when nothing is
    /// legible. A value of the wrong type is dropped, as "b" is, a repeated key keeps its first
    /// value, and entries under a damaged section name can still survive.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("[1,2,3]", "")]
    [InlineData("{\"version\":\"1\"}", "")]
    [InlineData("{\"version\":1,\"int\":[1]}", "")]
    [InlineData("{\"version\":1,\"string\":{\"a\":\"\\uD800\"}}", "")]
    [InlineData("{\n  \"version\": 1,\n  \"int\": {\n    \"a\": 1,\n    \"b\": \"two\",\n    \"c\": 3\n  }\n}", "a=1 c=3")]
    [InlineData("{\n  \"version\": 1,\n  \"int\": {\n    \"a\": 1,\n    \"a\": 2,\n    \"c\": 3\n  }\n}", "a=1 c=3")]
    [InlineData("{\n  \"version\": 1,\n  \"int\": {\n    \"a\": 1,\n    \"c\": 3", "a=1 c=3")]
    [InlineData("{\n  \"version\": 1,\n  \"int\": {\n    \"a\": 1,\n    \"c\": 3\n  },\n  \"string\": {\n    \"s\": \"Thi", "a=1 c=3")]
    [InlineData("{\n  \"vers\u0001on\": 1,\n  \"iXt\": {\n    \"a\": 1\n  },\n  \"float\": {},\n  \"string\": {\n    \"s\": \"ok\"\n  }\n}", "a=1 s=ok")]
    public void DamagedSnapshotKeepsEveryEntryStillLegible_IsMovedAside_AndTheJournalStillReplays(string content, string kept)
    {
        File.WriteAllText(SnapshotPath, content);
        File.WriteAllText(JournalPath, "{\"set\":\"recent\",\"int\":7}\n");
        var expected = kept.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(e => e.Split('=')).ToList();
        using (var store = new PreferenceStore(m_folder.Path, m_log))
        {
            Assert.Equal(7, store.GetInt("recent"));
            // GetInt gives -1 for an entry held as a string, which sends the check on to
            // GetString. This relies on the kept integers not being negative.
            foreach (var pair in expected)
                Assert.Equal(pair[1], store.GetInt(pair[0], -1) is var i && i >= 0 ? i.ToString() : store.GetString(pair[0]));
            // The extra one is "recent", which comes from the journal.
            Assert.Equal(1 + expected.Count, store.Count);
            store.SetString("after", "ok");
        }

        // The damaged file must be kept unchanged under a time-stamped name, so its content stays
        // available after the store writes a new snapshot.
        string aside = Assert.Single(Directory.GetFiles(m_folder.Path, PreferenceStore.SnapshotFileName + ".corrupt-*"));
        Assert.Matches(@"\.corrupt-\d{8}-\d{6}$", aside);
        Assert.Equal(content, File.ReadAllText(aside));
        var warning = Assert.Single(m_log.Snapshot(), e => e.Level == LogLevel.Warning);
        Assert.Contains(SnapshotPath, warning.Message);
        Assert.Equal(0, m_log.Count(LogLevel.Error));

        m_log.Clear();
        using var reopened = new PreferenceStore(m_folder.Path, m_log);
        Assert.Equal(7, reopened.GetInt("recent"));
        Assert.Equal("ok", reopened.GetString("after"));
        // Two more than the snapshot entries: "recent" and "after". The empty log shows that the
        // repair is not repeated.
        Assert.Equal(2 + expected.Count, reopened.Count);
        Assert.Empty(m_log.Snapshot());
    }

    private static Dictionary<string, PreferenceValue> SomeProgress(bool withFloats = true)
    {
        var good = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        for (int i = 0; i < 4; i++) good[$"1-{i}_cluefound"] = PreferenceValue.FromInt(i);
        good["int"] = PreferenceValue.FromInt(5);
        if (withFloats)
        {
            good["volume"] = PreferenceValue.FromFloat(0.5f);
            good["pitch"] = PreferenceValue.FromFloat(-1.25f);
        }
        // Quotes, braces, a comma and a newline inside a value look like file structure, so a
        // recovery that searches for those characters can be misled here.
        good["inventory"] = PreferenceValue.FromString("{\"items\": [\"lamp\"]},\n");
        good["persistentLang"] = PreferenceValue.FromString("fr");
        return good;
    }

    /// <summary>Every copy of <paramref name="bytes"/> with one byte deleted or replaced by one that breaks structure.</summary>
    private static IEnumerable<(int At, byte[] Copy)> SingleByteDamages(byte[] bytes)
    {
        // Gives one deletion and up to seven replacements per position. A replacement equal to the
        // present byte is skipped, as it would damage nothing.
        for (int at = 0; at < bytes.Length; at++)
        {
            yield return (at, [.. bytes[..at], .. bytes[(at + 1)..]]);
            foreach (byte b in new byte[] { 0, 0xFF, (byte)'"', (byte)'}', (byte)'{', (byte)',', (byte)'\n' })
                if (b != bytes[at]) yield return (at, [.. bytes[..at], b, .. bytes[(at + 1)..]]);
        }
    }

    /// <summary>
    /// Keys that are absent or hold a different value. Extra keys in the result are not counted, so
    /// an entry whose key was altered counts as one loss, not two.
    /// </summary>
    private static List<string> Lost(Dictionary<string, PreferenceValue> good, Dictionary<string, PreferenceValue> read) =>
        good.Where(e => !read.TryGetValue(e.Key, out var v) || !v.SameAs(e.Value)).Select(e => e.Key).ToList();

    // With no backup to fall back on (the first snapshot ever, or every copy damaged), the snapshot alone; a store
    // without floats writes that section empty, on one line.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnySingleDamagedByteOfASnapshotCostsAtMostTheEntryItFallsIn(bool withFloats)
    {
        var good = SomeProgress(withFloats);
        // Without backups, what Load returns has to come from the damaged snapshot itself.
        PreferenceSnapshot.Save(SnapshotPath, good, backups: 0);
        byte[] bytes = File.ReadAllBytes(SnapshotPath);
        var worst = new List<string>();
        foreach (var (at, copy) in SingleByteDamages(bytes))
        {
            File.WriteAllBytes(SnapshotPath, copy);
            var read = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            PreferenceSnapshot.Load(SnapshotPath, read, m_log, readOnly: true);
            // One lost entry is allowed; two or more are collected with the byte position, so a
            // failure shows up to ten cases at once.
            if (Lost(good, read) is { Count: > 1 } lost) worst.Add($"byte {at}: lost {string.Join(", ", lost)} in {Encoding.UTF8.GetString(copy)}");
        }
        Assert.True(worst.Count == 0, string.Join("\n", worst.Take(10)));
    }

    [Fact]
    public void AnySingleDamagedByteOfTheJournalCostsAtMostTheEntryItFallsIn()
    {
        var good = SomeProgress();
        // Writing through the journal directly leaves the entries as lines there, with no store to
        // compact them into a snapshot.
        using (var journal = PreferenceJournal.Open(JournalPath))
            foreach (var (key, value) in good) journal.AppendSet(key, value);
        byte[] bytes = File.ReadAllBytes(JournalPath);
        var worst = new List<string>();
        // The damage includes the newlines themselves: losing one joins two entries on a line, and
        // even then just one may be lost.
        foreach (var (at, copy) in SingleByteDamages(bytes))
        {
            File.WriteAllBytes(JournalPath, copy);
            var read = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            using (var journal = PreferenceJournal.OpenForReading(JournalPath)) journal.Replay(read, m_log);
            if (Lost(good, read) is { Count: > 1 } lost) worst.Add($"byte {at}: lost {string.Join(", ", lost)} in {Encoding.UTF8.GetString(copy)}");
        }
        Assert.True(worst.Count == 0, string.Join("\n", worst.Take(10)));
    }
}
