namespace Casebook.Game.Content;

/// <summary>
/// A surface of a level's backdrop that things can stand on: a stretch of sand, a stall's counter, a shelf, a window
/// sill. Authored with the backdrop it belongs to, in picture units with the origin at the picture's centre (as item
/// positions are), so that the scene composer can set objects on it.
/// </summary>
public sealed class SurfaceStruct
{
    /// <summary>Name the level's clutter and items refer to.</summary>
    public string name = string.Empty;

    /// <summary>
    /// What it is: "ground", "counter", "shelf", "sill", "boat", ... (how objects sit on it). Things on a "rail" hang
    /// from it, on a "wall" or a "board" they are hung or pinned: those cast no contact shadow.
    /// </summary>
    public string kind = string.Empty;

    /// <summary>Height of the surface line where objects rest their base.</summary>
    public float y;

    /// <summary>Left and right ends of the usable stretch.</summary>
    public float x0;
    public float x1;

    /// <summary>Depth for a surface that recedes (ground, sand): objects may rest anywhere from y down to y - depth.</summary>
    public float depth;

    /// <summary>Drawing order of the decor this surface belongs to; objects on it draw just above it.</summary>
    public int layer;
}
