namespace Casebook.Engine;

/// <summary>Fixed-width stand-in metrics (0.55 em per character, 1.2 em lines, 0.95 em ascent) for when no font file can be read.</summary>
public sealed class ApproximateGlyphMetrics : IGlyphMetrics
{
    public float Advance(int codePoint, float fontSize) => 0.55f * fontSize;

    public float LineHeight(float fontSize) => 1.2f * fontSize;

    public float Ascent(float fontSize) => 0.95f * fontSize;
}
