using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Level;
using Casebook.Game.Scenes.Level;
using Vornik;

namespace Casebook.Game.Tests.Scenes.Level;

/// <summary>
/// A headless game with every level of a content folder in its scene list: the shipped content by default, or a
/// throw-away folder holding the shipped tuning records plus level files written by the test (the art is the
/// shipped art).
/// </summary>
internal sealed class LevelSceneWorld : IDisposable
{
    private readonly string? m_root;

    private LevelSceneWorld(string? root)
    {
        m_root = root;
        Host = new HeadlessHost(new HostOptions { DataFolder = HeadlessHost.NewTempFolder(), ResourceRoot = root, Seed = 1, EchoLevel = null });
        Ids = LevelScenes.Register(Host.Scenes);
    }

    public HeadlessHost Host { get; }

    public IReadOnlyList<string> Ids { get; }

    /// <summary>The ids of the shipped levels, for theories.</summary>
    public static IEnumerable<object[]> ShippedLevels()
    {
        var folder = Path.Combine(ResourceStore.FindDefaultRoot(), "content", nameof(LevelScrob));
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
            yield return new object[] { Path.GetFileNameWithoutExtension(file) };
    }

    public static LevelSceneWorld Shipped() => new(null);

    /// <summary>A folder with the shipped tuning, sounds, texts and rival names, the shipped art, and the given level files (relative path → text).</summary>
    public static LevelSceneWorld WithFiles(params (string Path, string Text)[] files)
    {
        var shipped = ResourceStore.FindDefaultRoot();
        var root = HeadlessHost.NewTempFolder();
        foreach (var keep in new[] { "ScoreScrob", "GameModeConfig", "TimeChallengeScrob", "SoundScrob", "Localization", "LeaderboardSystem" })
            foreach (var file in Directory.GetFiles(Path.Combine(shipped, "content", keep)))
                Copy(file, Path.Combine(root, "content", keep, Path.GetFileName(file)));
        Directory.CreateSymbolicLink(Path.Combine(root, "assets"), Path.Combine(shipped, "assets"));
        foreach (var (path, text) in files)
        {
            var full = Path.Combine(root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
        return new LevelSceneWorld(root);
    }

    /// <summary>Skips the level's dialogues and the tutorial, so the Begin panel shows at once.</summary>
    public LevelSceneWorld SkipStory(string levelId)
    {
        new PersistentBool(HiddenObjectsManager.TUTO_PLAYED, false).Set(true);
        return SkipDialogues(levelId);
    }

    /// <summary>Skips the level's dialogues only: the first level still runs its tutorial.</summary>
    public LevelSceneWorld SkipDialogues(string levelId)
    {
        if (LevelRecords.Current.Database.TryGet<LevelScrob>(levelId, out var level))
            foreach (var seq in level.sequence)
                if (seq is not null) new PersistentBool(seq.sequenceId, false).Set(true);
        return this;
    }

    public void Load(string levelId, int frames = 3) => Host.Load(levelId, frames);

    public HiddenObjectsManager Session => Host.Scenes.FindObjectOfType<HiddenObjectsManager>()!;

    public Ho_UIManager Interface => Host.Scenes.FindObjectOfType<Ho_UIManager>()!;

    /// <summary>An object anywhere in the scene, active or not.</summary>
    public GameObject? Named(string name)
    {
        foreach (var go in Host.Scenes.AllObjects())
            if (go.Name == name) return go;
        return null;
    }

    public IEnumerable<LogEntry> Lines(LogLevel level) => Host.LogLines.Where(l => l.Level == level);

    /// <summary>Pans the picture (through its scroll view) so that <paramref name="item"/> is as near the middle of the play area as the picture allows.</summary>
    public void Show(GameObject item)
    {
        var background = Named("Background")!.RectTransform!;
        var scroller = background.Transform.Parent!.GameObject.GetComponent<ScrollRect>()!;
        var picture = background.Size;
        var view = scroller.Viewport!.Size;
        var spot = item.RectTransform!.AnchoredPosition + picture * 0.5f;
        scroller.NormalizedPosition = new Vector2(
            Math.Clamp((spot.X - view.X * 0.5f) / (picture.X - view.X), 0f, 1f),
            Math.Clamp((spot.Y - view.Y * 0.5f) / (picture.Y - view.Y), 0f, 1f));
        Host.Step();
    }

    /// <summary>A screen point over the picture that no item and no part of the interface covers.</summary>
    public Vector2 BarePicturePoint()
    {
        var items = Session.itemsContainer!.Transform;
        var picture = Named("PictureCanvas")!.GetComponent<Canvas>()!;
        for (float y = 420f; y <= 780f; y += 40f)
            for (float x = 500f; x <= 1400f; x += 40f)
            {
                var world = picture.ScreenToWorld(new Vector2(x, y));
                bool covered = false;
                for (int i = 0; i < items.ChildCount && !covered; i++)
                    covered = ((RectTransform)items.GetChild(i)).ContainsWorldPoint(world);
                if (!covered) return new Vector2(x, y);
            }
        throw new InvalidOperationException("No bare point on the picture.");
    }

    public void Dispose()
    {
        Host.Dispose();
        HeadlessHost.TryDeleteFolder(Host.DataFolder, recursive: true);
        if (m_root is null) return;
        // The art is a link to the shipped art: remove the link alone, then the folder.
        HeadlessHost.TryDeleteFolder(Path.Combine(m_root, "assets"), recursive: false);
        HeadlessHost.TryDeleteFolder(m_root, recursive: true);
    }


    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        File.Copy(from, to);
    }
}
