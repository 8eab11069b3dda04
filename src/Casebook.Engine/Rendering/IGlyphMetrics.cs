namespace Casebook.Engine;

/// <summary>
/// Horizontal metrics of the game's font, used to lay out text the same way headless and on screen.
/// Sizes are in the units of the text element (font size = em height).
/// </summary>
public interface IGlyphMetrics
{
    /// <summary>Advance width of one code point at the given font size.</summary>
    float Advance(int codePoint, float fontSize);

    /// <summary>Distance between two baselines at the given font size.</summary>
    float LineHeight(float fontSize);

    /// <summary>Height of the ascender above the baseline at the given font size.</summary>
    float Ascent(float fontSize);
}
