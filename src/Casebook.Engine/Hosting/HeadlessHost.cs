using System.Collections.Concurrent;
using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// A host without a window for tests and scripted runs: a fresh data folder (deleted on dispose unless kept), a fixed
/// frame length, and steps that act as a player would — tap, drag and scroll at a screen point or on a named object,
/// press keys — plus waits with a frame cap that fail loudly when reached.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    // Every folder NewTempFolder made, removed when the process ends: tests that hand a host their own folder (to
    // start a second host on it) would otherwise leave it, sound cache and all, a hundred megabytes a time.
    private static readonly ConcurrentDictionary<string, bool> s_tempFolders = new(StringComparer.Ordinal);

    private readonly bool m_ownsFolder;

    static HeadlessHost()
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            foreach (string folder in s_tempFolders.Keys) TryDeleteFolder(folder, recursive: true);
        };
        SweepStaleFolders();
    }

    // A test process that is killed (or whose runner ends it before the exit handlers finish) leaves its folders
    // behind; the next process removes those untouched for an hour, which no test still running can own.
    private static void SweepStaleFolders()
    {
        var cutoff = DateTime.UtcNow - TimeSpan.FromHours(1);
        try
        {
            foreach (string folder in Directory.EnumerateDirectories(Path.GetTempPath(), "casebook-test-*"))
            {
                if (folder == SharedSoundCacheFolder) continue;
                if (Directory.GetLastWriteTimeUtc(folder) < cutoff) TryDeleteFolder(folder, recursive: true);
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    // Folders whose test checks the sound cache in the data folder itself.
    private static readonly ConcurrentDictionary<string, bool> s_ownSoundCache = new(StringComparer.Ordinal);

    public HeadlessHost(HostOptions? options = null, float frameSeconds = 1f / 60f)
        : base(WithSharedSounds(options ?? DefaultOptions()))
    {
        FrameSeconds = frameSeconds;
        m_ownsFolder = options is null;
    }

    /// <summary>
    /// One sound cache for every test host, in every test process and run: the sounds are synthesized once (a hundred
    /// megabytes) instead of in each test's data folder. Each file is stamped with the synthesizer's version and
    /// written in one step, so hosts that share it read only whole, current clips.
    /// </summary>
    public static string SharedSoundCacheFolder { get; } = Path.Combine(Path.GetTempPath(), "casebook-test-sounds");

    /// <summary>
    /// Options for a test: a new temp data folder, seed 1, in-memory preferences off (the real store), echo errors, and
    /// the <see cref="SharedSoundCacheFolder"/> unless <paramref name="sharedSoundCache"/> is false (a test of the cache
    /// in the data folder).
    /// </summary>
    public static HostOptions DefaultOptions(int seed = 1, bool inMemoryPreferences = false, bool sharedSoundCache = true)
    {
        string folder = NewTempFolder();
        if (!sharedSoundCache) s_ownSoundCache[folder] = true;
        return new()
        {
            DataFolder = folder,
            Seed = seed,
            InMemoryPreferences = inMemoryPreferences,
            EchoLevel = LogLevel.Error,
            SoundCacheFolder = sharedSoundCache ? SharedSoundCacheFolder : null,
        };
    }

    // A test that builds its own options over a NewTempFolder folder shares the sound cache too: otherwise each such
    // host synthesizes the game's music again into its folder, and a killed test process leaves it there.
    private static HostOptions WithSharedSounds(HostOptions options) =>
        options.SoundCacheFolder is null && s_tempFolders.ContainsKey(options.DataFolder) && !s_ownSoundCache.ContainsKey(options.DataFolder)
            ? options with { SoundCacheFolder = SharedSoundCacheFolder }
            : options;

    public static string NewTempFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "casebook-test-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(dir);
        s_tempFolders[dir] = true;
        return dir;
    }

    /// <summary>Length of each stepped frame, in seconds.</summary>
    public float FrameSeconds { get; set; }

    /// <summary>Keep the data folder after dispose (to look at it).</summary>
    public bool KeepDataFolder { get; set; }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Step(FrameSeconds);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f);
        Step(Math.Max(0, frames));
    }

    /// <summary>Steps until the condition holds; throws after <paramref name="maxFrames"/> frames.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 3600, string? what = null)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Step(FrameSeconds);
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"Condition {(what is null ? "" : "'" + what + "' ")}not met within {maxFrames} frames.");
    }

    /// <summary>Loads a scene and runs one frame, so first-frame calls have run.</summary>
    public void Load(string sceneName, int frames = 1)
    {
        LoadScene(sceneName);
        Step(frames);
    }

    /// <summary>Presses and releases the left button at a screen point (two frames).</summary>
    public void Tap(Vector2 screen)
    {
        Input.FeedMousePosition(screen);
        Input.FeedMouseButton(0, true);
        Step(FrameSeconds);
        Input.FeedMouseButton(0, false);
        Step(FrameSeconds);
    }

    /// <summary>Taps the centre of the first active object with this name (interface element or collider).</summary>
    public void Tap(string objectName)
    {
        var go = GameObject.Find(objectName) ?? throw new InvalidOperationException($"No active object named '{objectName}'.");
        Tap(ScreenPointOf(go));
    }

    public void Tap(GameObject go) => Tap(ScreenPointOf(go));

    /// <summary>Drags from one screen point to another over <paramref name="frames"/> frames, then releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        frames = Math.Max(1, frames);
        Input.FeedMousePosition(from);
        Input.FeedMouseButton(0, true);
        Step(FrameSeconds);
        for (int i = 1; i <= frames; i++)
        {
            Input.FeedMousePosition(Vector2.Lerp(from, to, (float)i / frames));
            Step(FrameSeconds);
        }
        Input.FeedMouseButton(0, false);
        Step(FrameSeconds);
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> with the pointer at a screen point (one frame).</summary>
    public void Scroll(Vector2 screen, float notches)
    {
        Input.FeedMousePosition(screen);
        Input.FeedScroll(new Vector2(0, notches));
        Step(FrameSeconds);
    }

    public void PressKey(KeyCode key)
    {
        Input.FeedKey(key, true);
        Step(FrameSeconds);
    }

    public void ReleaseKey(KeyCode key)
    {
        Input.FeedKey(key, false);
        Step(FrameSeconds);
    }

    /// <summary>Presses and releases a key (two frames).</summary>
    public void TapKey(KeyCode key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    /// <summary>The screen point at the centre of an interface element's rectangle, or of a world object (collider bounds or origin).</summary>
    public Vector2 ScreenPointOf(GameObject go)
    {
        if (go.RectTransform is { } rt)
        {
            var r = rt.Rect;
            var world = rt.TransformPoint(new Vector3(r.Center, 0));
            var canvas = rt.Root.GameObject.GetComponent<Canvas>();
            return canvas?.WorldToScreen(new Vector2(world.X, world.Y)) ?? new Vector2(world.X, world.Y);
        }
        var cam = Camera.Main ?? throw new InvalidOperationException("No camera to locate a world object.");
        var center = go.GetComponent<Collider2D>() is { } col ? col.Bounds.Center : new Vector2(go.Transform.Position.X, go.Transform.Position.Y);
        var s = cam.WorldToScreenPoint(new Vector3(center, 0));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Log lines written so far.</summary>
    public IReadOnlyList<LogEntry> LogLines => Log.Snapshot();

    public override void Dispose()
    {
        base.Dispose();
        if (KeepDataFolder) s_tempFolders.TryRemove(DataFolder, out _);
        else if (m_ownsFolder) TryDeleteFolder(DataFolder, recursive: true);
    }

    /// <summary>Removes a test folder, tolerating a file a worker thread is still writing there (a sound being cached).</summary>
    public static void TryDeleteFolder(string folder, bool recursive)
    {
        try { Directory.Delete(folder, recursive); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
