namespace Casebook.Engine;

/// <summary>One laid-out line: its glyphs in <see cref="TextLayout.Glyphs"/>, where it starts, how wide it is and its
/// baseline, all in the element's local space (y up).</summary>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float X, float Width, float Baseline);
