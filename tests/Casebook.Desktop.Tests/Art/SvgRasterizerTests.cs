/*
 * Draws small SVG fixtures through SvgRasterizer and reads single pixels back to check size,
 * cropping, alpha, gradients and blur. The later tests turn to the rasterizer's own state: it
 * keeps parsed pictures in a cache of limited capacity, refuses bad input, and may be called from
 * several threads at once. Rasterize takes a source, a part of the picture as fractions from 0 to
 * 1, and the output size in pixels.
 */
using Casebook.Desktop.Art;
using Casebook.Engine;

namespace Casebook.Desktop.Tests.Art;

public class SvgRasterizerTests
{
    /// <summary>
    /// A new rasterizer for each call keeps a picture cached by one draw from affecting the next.
    /// Without a uv the whole picture is drawn.
    /// </summary>
    private static RasterImage Draw(string svg, int width, int height, RectF? uv = null)
    {
        using var rasterizer = new SvgRasterizer();
        return rasterizer.Rasterize(SvgSource.FromText("test", svg), uv ?? RectF.Unit, width, height);
    }

    [Fact]
    public void Whole_picture_fills_the_exact_pixel_size()
    {
        var image = Draw(SvgFixtures.Halves, 40, 20);

        Assert.Equal((40, 20), (image.Width, image.Height));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), image.At(5, 10));
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), image.At(35, 10));
    }

    [Fact]
    public void Sub_rectangle_is_drawn_at_full_resolution()
    {
        // The crop begins exactly at the seam between the two colours, so pure blue at (0, 0)
        // shows that no red leaks in from the left half.
        var right = Draw(SvgFixtures.Halves, 30, 30, new RectF(0.5f, 0, 0.5f, 1));
        Assert.All(new[] { right.At(0, 0), right.At(15, 15), right.At(29, 29) }, p => Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), p));

        // The stripe is 1% of the picture: a crop of a small bitmap would be a faint smear, a true raster is solid.
        var stripe = Draw(SvgFixtures.ThinStripe, 10, 10, new RectF(0.5f, 0.2f, 0.01f, 0.01f));
        // A hundredth of the picture's width is spread over 10 pixels, as if the whole were drawn
        // 1000 pixels wide, and each of the 100 pixels must be fully opaque.
        for (int y = 0; y < 10; y++)
            for (int x = 0; x < 10; x++)
                Assert.Equal(255, stripe.At(x, y).A);
    }

    [Fact]
    public void Pixels_have_straight_alpha_and_edges_carry_their_colour()
    {
        var image = Draw(SvgFixtures.HalfTransparent, 32, 32);

        var inside = image.At(16, 16);
        Assert.InRange(inside.A, 126, 129);
        Assert.InRange(inside.G, 253, 255); // premultiplied would be about 128
        var outside = image.At(7, 16);
        Assert.Equal(0, outside.A);
        Assert.InRange(outside.G, 253, 255); // bled from the neighbour so filtering does not darken the edge
        // Colour bleeds only near an edge: the far corner stays zero in all four channels.
        Assert.Equal((0, 0, 0, 0), ((int)image.At(0, 0).R, (int)image.At(0, 0).G, (int)image.At(0, 0).B, (int)image.At(0, 0).A));
    }

    [Fact]
    public void Linear_gradient_runs_from_red_to_blue()
    {
        var image = Draw(SvgFixtures.Gradient, 64, 16);

        // The outer samples sit just inside the borders. If the gradient spans the full width, the
        // centre of pixel 1 is at 1.5/64, about 2%, which gives a red near 249 and explains the
        // limit of 240 instead of 255.
        var left = image.At(1, 8);
        var middle = image.At(32, 8);
        var right = image.At(62, 8);
        Assert.True(left.R > 240 && left.B < 15, $"left {left}");
        Assert.True(right.B > 240 && right.R < 15, $"right {right}");
        Assert.InRange(middle.R, 100, 155);
        Assert.InRange(middle.B, 100, 155);
    }

    [Fact]
    public void Gaussian_blur_softens_the_edge()
    {
        var image = Draw(SvgFixtures.Blurred, 64, 64);

        // The centre may lose some opacity to the blur, hence 200 as the lower bound, while the
        // corner must stay wholly clear.
        Assert.InRange(image.At(32, 32).A, 200, 255);
        Assert.InRange(image.At(32 + 13, 32).A, 5, 200); // beyond the circle's radius, inside the blur
        Assert.Equal(0, image.At(1, 1).A);
    }

    [Theory]
    [InlineData(SvgFixtures.Broken)]
    [InlineData("")]
    [InlineData("not markup")]
    public void Unusable_svg_is_reported_with_its_name(string svg)
    {
        using var rasterizer = new SvgRasterizer();
        var error = Assert.Throws<InvalidDataException>(() => rasterizer.Rasterize(SvgSource.FromText("gen:broken-art", svg), RectF.Unit, 16, 16));

        Assert.Contains("gen:broken-art", error.Message);
        // A source that fails to parse must not take a place in the cache.
        Assert.Equal(0, rasterizer.CachedPictureCount);
    }

    /// <summary>
    /// The cases are zero, a negative side, and one pixel more than the largest side allowed.
    /// ThrowsAny also accepts types derived from ArgumentException, such as
    /// ArgumentOutOfRangeException.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    [InlineData(SvgRasterizer.MaxSide + 1, 10)]
    public void Bad_pixel_size_is_refused(int width, int height)
    {
        using var rasterizer = new SvgRasterizer();
        Assert.ThrowsAny<ArgumentException>(() => rasterizer.Rasterize(SvgSource.FromText("t", SvgFixtures.Halves), RectF.Unit, width, height));
    }

    [Fact]
    public void Each_source_is_parsed_once_and_the_cache_stays_bounded()
    {
        using var rasterizer = new SvgRasterizer(pictureCapacity: 2);
        var halves = SvgSource.FromText("a", SvgFixtures.Halves);
        rasterizer.Rasterize(halves, RectF.Unit, 16, 8);
        rasterizer.Rasterize(halves, new RectF(0, 0, 0.5f, 1), 64, 64);
        // The same markup under another name still leaves one cached picture, so sources are
        // matched by their text and not by their name. Crop and output size play no part either.
        rasterizer.Rasterize(SvgSource.FromText("a again", SvgFixtures.Halves), RectF.Unit, 32, 16);
        Assert.Equal(1, rasterizer.CachedPictureCount);

        // The second distinct source fills the capacity of 2 and the third forces one out, so the
        // count stays at 2.
        rasterizer.Rasterize(SvgSource.FromText("b", SvgFixtures.Gradient), RectF.Unit, 8, 8);
        rasterizer.Rasterize(SvgSource.FromText("c", SvgFixtures.Blurred), RectF.Unit, 8, 8);
        Assert.Equal(2, rasterizer.CachedPictureCount);
        Assert.Equal(255, rasterizer.Rasterize(halves, RectF.Unit, 16, 8).At(2, 2).A); // evicted source parses again
    }

    [Fact]
    public void Concurrent_rasterizations_agree()
    {
        using var rasterizer = new SvgRasterizer(pictureCapacity: 1);
        string[] svgs = { SvgFixtures.Blurred, SvgFixtures.Gradient };
        // The reference pixels are made one after the other, before any parallel work, so they
        // cannot be affected by a race.
        var expected = svgs.Select(s => rasterizer.Rasterize(SvgSource.FromText("x", s), RectF.Unit, 48, 48).Pixels).ToArray();

        // Capacity 1 makes the two sources evict each other while the other is being drawn.
        Parallel.For(0, 64, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            var image = rasterizer.Rasterize(SvgSource.FromText("x", svgs[i % 2]), RectF.Unit, 48, 48);
            // Byte-for-byte equality would catch a picture that was released or swapped while
            // another thread was still drawing it.
            Assert.Equal(expected[i % 2], image.Pixels);
        });
    }
}
