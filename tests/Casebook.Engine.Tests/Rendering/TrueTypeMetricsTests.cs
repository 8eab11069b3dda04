/*
 * Checks glyph advances, line metrics and failure handling of TrueTypeMetrics against small fonts
 * that TinyFont builds in memory, with switches for the format 12 table, the question mark glyph
 * and the collection wrapper. Expected values are design units multiplied by the font size and
 * divided by TinyFont.UnitsPerEm, compared to four decimals. The file loading test works in a
 * temporary directory and removes it in a finally block.
 */
namespace Casebook.Engine.Tests.Rendering;

public class TrueTypeMetricsTests
{
    [Theory]
    [InlineData(true, 'A', 600)]
    [InlineData(true, 'B', 610)]
    [InlineData(true, 0xE9, 620)]     // through the format 4 glyph id array / format 12 group
    [InlineData(true, '?', 550)]
    [InlineData(true, 'Z', 550)]      // missing: measures like '?'
    [InlineData(true, 0x1F600, 620)]  // astral plane via format 12; glyph past the long metrics shares the last advance
    [InlineData(true, 0x10FFFF, 550)]
    [InlineData(true, -5, 550)]
    [InlineData(false, 'A', 600)]
    [InlineData(false, 0xE9, 620)]
    [InlineData(false, 0x1F600, 550)] // format 4 cannot reach past the BMP
    [InlineData(false, 0x3400, 550)]  // above the flat cache range, missing
    public void Advance_scales_design_units_by_font_size(bool withFormat12, int codePoint, int units)
    {
        var metrics = TrueTypeMetrics.FromBytes(TinyFont.Build(withFormat12));

        Assert.Equal(units * 32f / TinyFont.UnitsPerEm, metrics.Advance(codePoint, 32f), 4);
        Assert.Equal(units * 32f / TinyFont.UnitsPerEm, metrics.Advance(codePoint, 32f), 4); // cached answer agrees
    }

    [Fact]
    public void Missing_code_point_falls_back_to_glyph_zero_without_a_question_mark()
    {
        // With neither 'Z' nor '?' in the font, both measure as glyph zero, 500 units wide,
        // instead of the 550 of the question mark.
        var metrics = TrueTypeMetrics.FromBytes(TinyFont.Build(withQuestionMark: false));

        Assert.Equal(500f / TinyFont.UnitsPerEm * 10f, metrics.Advance('?', 10f), 4);
        Assert.Equal(500f / TinyFont.UnitsPerEm * 10f, metrics.Advance('Z', 10f), 4);
        Assert.False(metrics.HasGlyph('Z'));
        Assert.True(metrics.HasGlyph('A'));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Vertical_metrics_come_from_hhea(bool asCollection)
    {
        var metrics = TrueTypeMetrics.FromBytes(TinyFont.Build(asCollection: asCollection));

        // Pixels per design unit at size 20. The descender is subtracted below because hhea stores
        // it as a signed value, negative under the baseline, so the subtraction adds its depth.
        float em = 20f / TinyFont.UnitsPerEm;
        Assert.Equal((TinyFont.Ascender - TinyFont.Descender + TinyFont.LineGap) * em, metrics.LineHeight(20f), 4);
        Assert.Equal(TinyFont.Ascender * em, metrics.Ascent(20f), 4);
        Assert.Equal(600 * em, metrics.Advance('A', 20f), 4);
    }

    [Fact]
    public void Any_truncation_is_reported_as_invalid_data()
    {
        byte[] full = TinyFont.Build();
        // Tries each prefix from empty to one byte short. A cut font may still load, but any
        // exception other than InvalidDataException, such as an index out of range, escapes the
        // catch and fails the test. The lookup is included so that damage noticed after parsing
        // counts too.
        for (int length = 0; length < full.Length; length++)
        {
            byte[] cut = full[..length];
            try
            {
                TrueTypeMetrics.FromBytes(cut).Advance(0x1F600, 12f);
            }
            catch (InvalidDataException)
            {
            }
        }
    }

    [Fact]
    public void Unreadable_font_file_gives_approximate_metrics()
    {
        string dir = Directory.CreateTempSubdirectory("casebook-font").FullName;
        try
        {
            string garbage = Path.Combine(dir, "garbage.ttf");
            File.WriteAllText(garbage, "not a font at all");

            Assert.IsType<ApproximateGlyphMetrics>(TrueTypeMetrics.LoadOrApproximate(garbage));
            Assert.IsType<ApproximateGlyphMetrics>(TrueTypeMetrics.LoadOrApproximate(Path.Combine(dir, "absent.ttf")));
            // Load throws on the same file for which LoadOrApproximate falls back, and its message
            // has to name the file.
            var error = Assert.Throws<InvalidDataException>(() => TrueTypeMetrics.Load(garbage));
            Assert.Contains("garbage.ttf", error.Message);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Lookups_allocate_nothing()
    {
        var metrics = TrueTypeMetrics.FromBytes(TinyFont.Build());
        int[] codePoints = { 'A', 0xE9, 0x2026, 0x1F600, 0x4E00 };
        // This warm-up pass keeps first-call costs, such as filling a cache, out of the measured
        // loop.
        foreach (int cp in codePoints) metrics.Advance(cp, 16f);

        // The counter covers the current thread, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        float sum = 0;
        for (int i = 0; i < 1000; i++)
            foreach (int cp in codePoints) sum += metrics.Advance(cp, 16f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(sum > 0);
        Assert.Equal(0, allocated);
    }
}
