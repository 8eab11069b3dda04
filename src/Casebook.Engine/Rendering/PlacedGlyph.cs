using System.Numerics;

namespace Casebook.Engine;

/// <summary>One visible glyph of a text layout: its code point, its pen position (left edge on the baseline) in the
/// element's local space (y up), and its em size in the same units.</summary>
public readonly record struct PlacedGlyph(int CodePoint, Vector2 Pen, float Size);
