namespace Casebook.Engine;

/// <summary>What a draw command paints.</summary>
public enum DrawKind
{
    /// <summary>An interface image with a sprite: a textured quad, possibly filled, rounded or outlined.</summary>
    Quad,

    /// <summary>An interface image without a sprite: a plain or rounded panel, possibly filled and outlined.</summary>
    Rect,

    /// <summary>A text element's glyphs (with its shadow first).</summary>
    Text,

    /// <summary>A world sprite seen through a camera.</summary>
    WorldSprite,
}
