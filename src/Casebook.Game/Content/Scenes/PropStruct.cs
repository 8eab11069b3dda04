using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>One piece of decor of a level picture; it cannot be found.</summary>
public sealed class PropStruct
{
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

    /// <summary>Drawing order among the picture's props and items.</summary>
    public int layer;

    /// <summary>A copy to place in a composed scene, leaving the content record as authored.</summary>
    public PropStruct Copy() => (PropStruct)MemberwiseClone();
}
