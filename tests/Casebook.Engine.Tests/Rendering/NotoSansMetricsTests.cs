/*
 * Loads the game's Noto Sans files with TrueTypeMetrics and checks advances, vertical metrics and
 * glyph coverage; FontPath finds them by walking up from the test binaries, so the tests must run
 * below a folder that holds assets/fonts.
 */
namespace Casebook.Engine.Tests.Rendering;

/// <summary>Checks the reader on the game's own font; expected advances were read with Skia from the same file.</summary>
public class NotoSansMetricsTests
{
    /// <summary>
    /// Loaded once and shared by the metric tests; if the file is missing, the error arrives
    /// wrapped in a TypeInitializationException.
    /// </summary>
    private static readonly TrueTypeMetrics s_regular = TrueTypeMetrics.Load(FontPath("NotoSans-Regular.ttf"));

    [Theory]
    [InlineData('A', 639)]
    [InlineData(0xE9, 564)]    // é
    [InlineData(' ', 260)]
    [InlineData(0x202F, 166)]  // narrow no-break space of French number grouping
    [InlineData(0x4E00, 434)]  // not in the font: measures like '?'
    [InlineData(0x1F600, 434)]
    public void Advances_match_the_font(int codePoint, int units)
    {
        // At size 18 with 1000 units per em, one font unit is 0.018: 'A' gives 639 × 0.018 =
        // 11.502.
        Assert.Equal(units * 0.018f, s_regular.Advance(codePoint, 18f), 3);
    }

    [Fact]
    public void Vertical_metrics_match_the_font()
    {
        Assert.Equal(1000, s_regular.UnitsPerEm);
        Assert.Equal(1.362f * 24f, s_regular.LineHeight(24f), 3);
        Assert.Equal(1.069f * 24f, s_regular.Ascent(24f), 3);
    }

    [Theory]
    [InlineData("NotoSans-Regular.ttf")]
    [InlineData("NotoSans-Bold.ttf")]
    public void Fonts_carry_every_code_point_the_game_uses(string file)
    {
        var metrics = TrueTypeMetrics.Load(FontPath(file));
        // Formatted as U+ labels so that a failure names the missing code points.
        var missing = FontCharacterSet.CodePoints.Where(cp => !metrics.HasGlyph(cp)).Select(cp => $"U+{cp:X4}");

        Assert.Empty(missing);
    }

    private static string FontPath(string file)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets", "fonts", file);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException($"assets/fonts/{file} not found above {AppContext.BaseDirectory}");
    }
}
