using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// The sprites of a host's asset files, loaded once by path. A missing or unreadable file yields a sprite that the
/// desktop draws as a visible placeholder, and one log line naming the path.
/// </summary>
public sealed class SpriteLibrary
{
    private readonly Dictionary<string, Sprite> m_byPath = new(StringComparer.Ordinal);

    /// <summary>The current host's library.</summary>
    public static SpriteLibrary Current => GameHost.Current.GetState<SpriteLibrary>();

    /// <summary>The sprite of an SVG under the assets folder, e.g. "art/emoji/crab.svg".</summary>
    public static Sprite Load(string assetPath) => Current.Get(assetPath);

    public Sprite Get(string assetPath)
    {
        assetPath = assetPath.Replace('\\', '/');
        if (m_byPath.TryGetValue(assetPath, out var s)) return s;
        var resources = GameHost.Current.Resources;
        var text = resources.ReadText("assets/" + assetPath);
        Vector2 size;
        if (text is null)
        {
            Log.Once(LogLevel.Warning, "sprite-missing:" + assetPath, $"Missing art 'assets/{assetPath}': a placeholder is shown.");
            size = new Vector2(64, 64);
        }
        else
        {
            var read = SvgSize.Read(text);
            if (read is null)
                Log.Once(LogLevel.Warning, "sprite-size:" + assetPath, $"Art 'assets/{assetPath}' has no readable size; assuming 64×64.");
            size = read ?? new Vector2(64, 64);
        }
        s = Sprite.FromAsset(assetPath, size);
        m_byPath[assetPath] = s;
        return s;
    }
}
