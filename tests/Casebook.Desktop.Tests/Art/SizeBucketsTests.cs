using System.Numerics;
using Casebook.Desktop.Art;

namespace Casebook.Desktop.Tests.Art;

public class SizeBucketsTests
{
    [Theory]
    [InlineData(32, 32, 32, 32, 32, 32)]
    [InlineData(32, 32, 40, 40, 32, 32)]     // 1.25× stretch still uses the 32 px bitmap
    [InlineData(32, 32, 41, 41, 45, 45)]     // past 1.25× the next bucket up
    [InlineData(32, 32, 3, 3, 16, 16)]       // smallest bucket
    [InlineData(32, 32, 9000, 9000, 2048, 2048)]
    [InlineData(200, 100, 100, 50, 91, 46)]  // the longer side picks the bucket, the natural aspect the other side
    [InlineData(100, 200, 50, 100, 46, 91)]
    [InlineData(100, 100, 100, 10, 91, 91)]  // shown squashed: sharp along the longer shown side
    [InlineData(0, 0, 60, 30, 64, 32)]       // no natural size: the shown shape
    public void Bucket_and_pixels(float naturalW, float naturalH, int shownW, int shownH, int expectedW, int expectedH)
    {
        var natural = new Vector2(naturalW, naturalH);
        int bucket = SizeBuckets.For(natural, shownW, shownH);

        Assert.Equal((expectedW, expectedH), SizeBuckets.Pixels(bucket, natural, shownW, shownH));
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, -3)]
    [InlineData(float.NaN, 10)]
    [InlineData(float.PositiveInfinity, 10)]
    public void Nothing_visible_has_no_bucket(float shownW, float shownH)
    {
        Assert.Equal(-1, SizeBuckets.For(new Vector2(32, 32), shownW, shownH));
    }

    [Fact]
    public void Chosen_bucket_is_the_smallest_shown_at_most_one_and_a_quarter_times()
    {
        for (int shown = 1; shown <= 2560; shown++)
        {
            int bucket = SizeBuckets.For(new Vector2(64, 64), shown, shown);
            int side = SizeBuckets.Side(bucket);
            Assert.True(side * SizeBuckets.MaxMagnification >= shown || bucket == SizeBuckets.Count - 1, $"{shown} px from {side} px");
            Assert.True(bucket == 0 || SizeBuckets.Side(bucket - 1) * SizeBuckets.MaxMagnification < shown, $"{shown} px could use a smaller bucket than {side}");
        }
    }
}
