using Casebook.Desktop.Art;
using Casebook.Desktop.Rendering;
using Casebook.Engine;

namespace Casebook.Desktop.Tests.Rendering;

public class TrimmedPaintTests
{
    /// <summary>A 10×10 picture, clear but for the pixels given.</summary>
    private static RasterImage Picture(params (int X, int Y)[] coloured)
    {
        var pixels = new byte[10 * 10 * 4];
        foreach (var (x, y) in coloured) pixels[(y * 10 + x) * 4 + 3] = 1;
        return new RasterImage(10, 10, pixels);
    }

    [Fact]
    public void APictureKnowsThePartHoldingColourWithATexelOfMarginForFiltering()
    {
        Assert.Equal(new RectF(0.2f, 0.1f, 0.5f, 0.8f), Picture((3, 2), (5, 7)).Content);
        // The margin stops at the picture's edges.
        Assert.Equal(RectF.Unit, Picture((0, 0), (9, 9)).Content);
        Assert.Equal(default, Picture().Content);
    }

    public static TheoryData<string, RectF, RectF> Shown => new()
    {
        // Rect 100×50 at (0, 0), local y up: the picture's top row is at y = 50.
        { "whole picture", RectF.Unit, new RectF(20f, 10f, 50f, 30f) },
        { "mirrored", new RectF(1f, 0f, -1f, 1f), new RectF(30f, 10f, 50f, 30f) },
        // The right half of the picture stretched over the rect: only its coloured columns 0.5–0.7 are painted.
        { "right half", new RectF(0.5f, 0f, 0.5f, 1f), new RectF(0f, 10f, 40f, 30f) },
    };

    [Theory]
    [MemberData(nameof(Shown))]
    public void OnlyTheColouredPartOfTheRectangleIsPainted(string shown, RectF uv, RectF painted)
    {
        // Colour in columns 0.2–0.7 and rows 0.2–0.8 from the top.
        var content = new RectF(0.2f, 0.2f, 0.5f, 0.6f);
        var got = ShapePainter.Trimmed(new RectF(0f, 0f, 100f, 50f), uv, content);
        Assert.True(Near(got, painted), $"{shown}: {got}");
    }

    [Fact]
    public void AClearPictureIsNotPaintedAndAnUnknownOneWhole()
    {
        var rect = new RectF(0f, 0f, 100f, 50f);
        Assert.Equal(default, ShapePainter.Trimmed(rect, RectF.Unit, default));
        Assert.Equal(rect, ShapePainter.Trimmed(rect, RectF.Unit, RectF.Unit));
    }

    private static bool Near(RectF a, RectF b) =>
        MathF.Abs(a.X - b.X) < 0.01f && MathF.Abs(a.Y - b.Y) < 0.01f && MathF.Abs(a.Width - b.Width) < 0.01f && MathF.Abs(a.Height - b.Height) < 0.01f;
}
