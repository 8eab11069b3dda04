using System.Collections.Concurrent;
using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// The sprites of a host's asset files, loaded once by path. A missing or unreadable file yields a sprite that the
/// desktop draws as a visible placeholder, and one log line naming the path. Safe to call from loader threads.
/// </summary>
public sealed class SpriteLibrary
{
    // The natural size sits in the root element, near the start of the file: no need to read the whole drawing.
    private const int HeadBytes = 4096;

    private readonly ConcurrentDictionary<string, Sprite> m_byPath = new(StringComparer.Ordinal);

    /// <summary>The current host's library.</summary>
    public static SpriteLibrary Current => GameHost.Current.GetState<SpriteLibrary>();

    /// <summary>The sprite of an SVG under the assets folder, e.g. "art/emoji/crab.svg".</summary>
    public static Sprite Load(string assetPath) => Current.Get(assetPath, GameHost.Current.Resources);

    public Sprite Get(string assetPath, ResourceStore resources)
    {
        assetPath = assetPath.Replace('\\', '/');
        if (m_byPath.TryGetValue(assetPath, out var s)) return s;
        return m_byPath.GetOrAdd(assetPath, Create(assetPath, resources));
    }

    private static Sprite Create(string assetPath, ResourceStore resources)
    {
        var head = ReadHead(resources, "assets/" + assetPath);
        Vector2 size;
        if (head is null)
        {
            Log.Once(LogLevel.Warning, "sprite-missing:" + assetPath, $"Missing art 'assets/{assetPath}': a placeholder is shown.");
            size = new Vector2(64, 64);
        }
        else
        {
            // A root element beyond the head (a long comment first): read the whole file once.
            var read = SvgSize.Read(head) ?? (head.Length >= HeadBytes - 4 ? SvgSize.Read(resources.ReadText("assets/" + assetPath) ?? "") : null);
            if (read is null)
                Log.Once(LogLevel.Warning, "sprite-size:" + assetPath, $"Art 'assets/{assetPath}' has no readable size; assuming 64×64.");
            size = read ?? new Vector2(64, 64);
        }
        return Sprite.FromAsset(assetPath, size);
    }

    private static string? ReadHead(ResourceStore resources, string relative)
    {
        var full = resources.FullPath(relative);
        if (full is null || !File.Exists(full)) return null;
        try
        {
            using var stream = File.OpenRead(full);
            var buffer = new byte[HeadBytes];
            int n = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
            return System.Text.Encoding.UTF8.GetString(buffer, 0, n);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read art '{full}': {e.Message}");
            return null;
        }
    }
}
