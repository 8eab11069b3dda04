using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// One thing to paint, fully resolved by the engine: what, where on screen, in which colour, cut by which clip.
/// Screen space here is what a window wants: pixels with the origin at the top-left and y pointing down.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>The rectangle in the element's local space (y up); for a picture kept in proportion, the letterboxed part.</summary>
    public RectF Rect;

    /// <summary>Maps local points to screen pixels (top-left origin, y down), row-vector convention.</summary>
    public Matrix3x2 ToScreen;

    /// <summary>Final colour: the element's colour with its alpha multiplied by the canvas groups above it.</summary>
    public Color Color;

    /// <summary>The picture of a quad or world sprite; null for panels and text.</summary>
    public Sprite? Sprite;

    /// <summary>The part of the sprite's texture shown, normalized with the origin at the top-left; a negative
    /// width or height mirrors it (flipped world sprites).</summary>
    public RectF Uv;

    /// <summary>Whether only <see cref="FillAmount"/> of the shape is drawn.</summary>
    public bool Filled;

    public FillMethod FillMethod;

    /// <summary>See <see cref="Engine.FillOrigin"/>.</summary>
    public int FillOrigin;

    public bool FillClockwise;

    /// <summary>Drawn share, strictly between 0 and 1 when <see cref="Filled"/>.</summary>
    public float FillAmount;

    /// <summary>Corner radius in screen pixels, at most half the shorter side on screen.</summary>
    public float CornerRadius;

    /// <summary>Outline width in screen pixels, drawn inside the edge; 0 for none.</summary>
    public float OutlineWidth;

    public Color OutlineColor;

    /// <summary>Whether <see cref="Clip"/> cuts anything (a mask is above the element).</summary>
    public bool Clipped;

    /// <summary>The visible part of the screen for this command, in screen pixels (top-left origin).</summary>
    public RectF Clip;

    /// <summary>The laid-out glyphs of a text command.</summary>
    public TextLayout? Text;

    /// <summary>Shadow colour of a text command (alpha 0: no shadow).</summary>
    public Color ShadowColor;

    /// <summary>Shadow displacement in screen pixels.</summary>
    public Vector2 ShadowOffset;

    /// <summary>The component that asked for the command (for debugging and tests).</summary>
    public Component? Source;
}
