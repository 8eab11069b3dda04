/*
 * Checks which typeface SvgFonts picks for a font-family list and a weight, using the real files
 * in the assets folder, and then that SvgRasterizer draws text with those faces. A null from
 * FromFamilyName means that no shipped face matched, which leaves the choice to the system's
 * fonts.
 */
using Casebook.Desktop.Art;
using Casebook.Engine;
using SkiaSharp;

namespace Casebook.Desktop.Tests.Art;

public class SvgFontsTests
{
    private static string FontsFolder => Path.Combine(ResourceStore.FindDefaultRoot(), "assets", "fonts");

    /// <summary>
    /// The cases cover a bare name, a quoted name with a fallback after it, and a lower-case name
    /// in second place behind a family that is not shipped.
    /// </summary>
    [Theory]
    [InlineData("Noto Sans", SKFontStyleWeight.Normal, false)]
    [InlineData("'Noto Sans', sans-serif", SKFontStyleWeight.Bold, true)]
    [InlineData("serif, \"noto sans\"", SKFontStyleWeight.SemiBold, true)]
    public void TheShippedFamilyGetsTheShippedFaceOfItsWeight(string family, SKFontStyleWeight weight, bool bold)
    {
        using var fonts = new SvgFonts(FontsFolder);
        var face = fonts.FromFamilyName(family, weight, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        Assert.NotNull(face);
        Assert.Equal("Noto Sans", face.FamilyName);
        // Only the side of the SemiBold threshold (600) is compared, so a request for 600 may be
        // answered by a heavier face, such as one of 700.
        Assert.Equal(bold, face.FontWeight >= (int)SKFontStyleWeight.SemiBold);
    }

    [Fact]
    public void OtherFamiliesAndAMissingFolderFallThroughToTheSystem()
    {
        using var fonts = new SvgFonts(FontsFolder);
        Assert.Null(fonts.FromFamilyName("DejaVu Serif", SKFontStyleWeight.Normal, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright));
        using var none = new SvgFonts(Path.Combine(Path.GetTempPath(), "no-fonts-here-" + Guid.NewGuid()));
        Assert.False(none.HasFaces);
        Assert.Null(none.FromFamilyName("Noto Sans", SKFontStyleWeight.Normal, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright));
    }

    [Fact]
    public void TextInAPictureIsDrawnWithTheShippedFaces()
    {
        const string svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"200\" height=\"60\" viewBox=\"0 0 200 60\">" +
                           "<text x=\"10\" y=\"44\" font-family=\"Noto Sans\" font-weight=\"bold\" font-size=\"40\" fill=\"#000\">Yoff</text></svg>";
        using var rasterizer = new SvgRasterizer(fonts: new SvgFonts(FontsFolder));
        var image = rasterizer.Rasterize(SvgSource.FromText("label", svg), RectF.Unit, 200, 60);
        int ink = 0;
        for (int y = 0; y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
                if (image.At(x, y).A > 128) ink++;
        // The canvas has 12000 pixels. Fewer than 300 opaque ones would mean that hardly any text
        // was drawn, more than 6000 that something other than letters filled it.
        Assert.InRange(ink, 300, 200 * 60 / 2);
    }
}
