using Casebook.Engine;

namespace Casebook.Game.Content.Checks;

/// <summary>Whether a sprite's picture file is among the assets, each path looked up once.</summary>
public sealed class ArtLookup
{
    private readonly ResourceStore m_resources;
    private readonly Dictionary<string, bool> m_known = new(StringComparer.Ordinal);

    public ArtLookup(ResourceStore resources) => m_resources = resources;

    /// <summary>True when the sprite names a picture file that exists; false for no sprite or a sprite with no file.</summary>
    public bool Exists(Sprite? sprite)
    {
        if (sprite?.AssetPath is not { } path) return false;
        if (!m_known.TryGetValue(path, out var found)) m_known[path] = found = m_resources.Exists("assets/" + path);
        return found;
    }
}
