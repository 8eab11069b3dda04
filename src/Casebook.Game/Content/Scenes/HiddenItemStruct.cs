using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>One seekable item of a level picture.</summary>
public sealed class HiddenItemStruct
{
    public string name = string.Empty;
    public Sprite? sprite;

    /// <summary>Centre in picture units, origin at the picture's centre.</summary>
    public Vector2 position;

    /// <summary>Longer side in picture units.</summary>
    public float size;

    /// <summary>Rotation in degrees.</summary>
    public float rotation;

    public bool flipX;

    /// <summary>Optional hex tint ("#RRGGBB[AA]"); empty draws the art as it is.</summary>
    public string tint = string.Empty;

    /// <summary>The item's label in each language.</summary>
    public LocalStruct localization = new();

    /// <summary>Whether this item is the level's clue.</summary>
    public bool is_key;

    /// <summary>Window of the player's stars on the level within which the item may be among the first shown.</summary>
    public int minStars;
    public int maxStars = 5;

    /// <summary>Inventory properties of the item.</summary>
    public int level;
    public int power = 1;

    /// <summary>Drawing order among the picture's props and items.</summary>
    public int layer;

    /// <summary>
    /// Optional name of a backdrop surface: the scene composer then sets the item on it (its position and layer follow
    /// from the surface) instead of at <see cref="position"/>.
    /// </summary>
    public string surface = string.Empty;

    /// <summary>A copy to place in a composed scene, leaving the content record as authored.</summary>
    public HiddenItemStruct Copy() => (HiddenItemStruct)MemberwiseClone();
}
