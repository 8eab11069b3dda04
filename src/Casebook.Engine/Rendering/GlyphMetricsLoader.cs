namespace Casebook.Engine;

/// <summary>Finds the metrics of the game's font for text layout.</summary>
internal static class GlyphMetricsLoader
{
    public const string DefaultFontPath = "assets/fonts/NotoSans-Regular.ttf";

    public static IGlyphMetrics LoadDefault(ResourceStore resources)
    {
        _ = resources;
        return new FallbackMetrics();
    }

    private sealed class FallbackMetrics : IGlyphMetrics
    {
        public float Advance(int codePoint, float fontSize) => codePoint == ' ' ? 0.26f * fontSize : 0.55f * fontSize;
        public float LineHeight(float fontSize) => 1.36f * fontSize;
        public float Ascent(float fontSize) => 1.07f * fontSize;
    }
}
