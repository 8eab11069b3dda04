using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>
/// Decor the scene composer spreads on a surface of the level's backdrop: <see cref="count"/> copies of one picture,
/// each at a size drawn from <see cref="sizeMin"/>..<see cref="sizeMax"/>, set with their base on the surface.
/// </summary>
public sealed class ClutterStruct
{
    public Sprite? sprite;

    /// <summary>Name of the backdrop surface the copies stand on.</summary>
    public string surface = string.Empty;

    public int count = 1;

    /// <summary>Range of the copies' longer side, in picture units.</summary>
    public float sizeMin = 120f;
    public float sizeMax = 160f;

    /// <summary>
    /// Optional name of a sought item this clutter looks like (another basket among the baskets): the copies are set
    /// next to that item, at about its size.
    /// </summary>
    public string lookAlikeOf = string.Empty;

    /// <summary>
    /// Whether the copies stay behind every item they overlap, for thick clutter that would otherwise bury the items
    /// (by default some copies stand in front of them).
    /// </summary>
    public bool behind;

    /// <summary>Optional hex tint ("#RRGGBB[AA]"), applied before the scene's light.</summary>
    public string tint = string.Empty;
}
