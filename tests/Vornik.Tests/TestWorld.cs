using Casebook.Engine;

namespace Vornik.Tests;

/// <summary>
/// A headless game with a UTC clock the test moves by hand, starting at a fixed whole second, and optionally its
/// own resource root (fixture tables or files written by the test) or a data folder shared with a later run.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public static readonly DateTime Start = new(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly string? m_ownedDataFolder;
    private string? m_ownedResourceRoot;

    /// <param name="resourceRoot">Folder holding content/; null uses the copy beside the tests.</param>
    /// <param name="frameSeconds">Length of a stepped frame.</param>
    /// <param name="dataFolder">The player's data folder, kept after the run; null uses a fresh one, deleted after it.</param>
    public TestWorld(string? resourceRoot = null, float frameSeconds = 1f / 60f, string? dataFolder = null)
    {
        if (resourceRoot is null && dataFolder is null)
        {
            Host = new HeadlessHost(frameSeconds: frameSeconds);
        }
        else
        {
            if (dataFolder is null) m_ownedDataFolder = dataFolder = HeadlessHost.NewTempFolder();
            Host = new HeadlessHost(new HostOptions
            {
                DataFolder = dataFolder,
                Seed = 1,
                ResourceRoot = resourceRoot,
                EchoLevel = null,
            }, frameSeconds);
        }
        Host.SystemLanguage = "en";
        Now = Start;
        Host.UtcClock = () => Now;
    }

    public HeadlessHost Host { get; }

    /// <summary>The wall clock the game sees.</summary>
    public DateTime Now { get; set; }

    /// <summary>The clock at <paramref name="seconds"/> after <see cref="Start"/>.</summary>
    public void At(double seconds) => Now = Start.AddSeconds(seconds);

    public PreferenceStore Prefs => Host.Prefs;

    /// <summary>Messages logged so far, in order.</summary>
    public List<string> Messages(LogLevel? level = null)
    {
        var list = new List<string>();
        foreach (var e in Host.LogLines)
            if (level is null || e.Level == level) list.Add(e.Message);
        return list;
    }

    /// <summary>Messages starting with <paramref name="prefix"/>, in order.</summary>
    public List<string> MessagesStartingWith(string prefix) => Messages().FindAll(m => m.StartsWith(prefix, StringComparison.Ordinal));

    public void ClearLog() => Host.Log.Clear();

    /// <summary>The folder of the small text tables used by the localization tests.</summary>
    public static string FixtureRoot => Path.Combine(AppContext.BaseDirectory, "Fixtures");

    /// <summary>A game whose resource root is a new folder holding only the given files (relative path → text); the folder goes with the game.</summary>
    public static TestWorld WithResources(params (string Path, string Text)[] files)
    {
        var root = HeadlessHost.NewTempFolder();
        foreach (var (path, text) in files) WriteResource(root, path, text);
        return new TestWorld(root) { m_ownedResourceRoot = root };
    }

    /// <summary>Writes (or replaces) a file under this game's resource root.</summary>
    public void WriteResource(string path, string text) => WriteResource(Host.Resources.Root, path, text);

    private static void WriteResource(string root, string path, string text)
    {
        var full = System.IO.Path.Combine(root, path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public void Dispose()
    {
        Host.Dispose();
        foreach (var folder in new[] { m_ownedDataFolder, m_ownedResourceRoot })
        {
            if (folder is null) continue;
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }
}
