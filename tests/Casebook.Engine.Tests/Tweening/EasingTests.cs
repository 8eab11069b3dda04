/*
 * Pins the numbers Easing.Evaluate gives for a time from 0 to 1, to four decimals where exact
 * values are known. End points are checked for the eases that finish at 1, overshoot by sampling
 * the curve, and Flash on its own because its end depends on the number of legs.
 */
namespace Casebook.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Built from the enum, so a new ease is tested without a change here. Flash is left out
    /// because its default two legs finish at 0, not 1.
    /// </summary>
    public static TheoryData<Ease> EndPointEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>())
            if (e != Ease.Flash) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(EndPointEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne_AndClampsTimeOutsideTheRange(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        Assert.Equal(0f, Easing.Evaluate(ease, -3f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 7f), 4);
        // NaN slips through ordinary range comparisons, so it needs its own check; it counts as
        // the start.
        Assert.Equal(0f, Easing.Evaluate(ease, float.NaN), 4);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void KnownValues(Ease ease, float t, float expected) => Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void BackAndElasticOvershoot_WhileQuadAndCubicStayInside()
    {
        // Samples 0.00 to 1.00 in steps of a hundredth, both ends included, so a peak is found
        // only as closely as that.
        float MaxOf(Ease e) => Enumerable.Range(0, 101).Max(i => Easing.Evaluate(e, i / 100f));
        float MinOf(Ease e) => Enumerable.Range(0, 101).Min(i => Easing.Evaluate(e, i / 100f));
        Assert.True(MaxOf(Ease.OutBack) > 1.05f);
        Assert.True(MaxOf(Ease.OutElastic) > 1.05f);
        Assert.True(MinOf(Ease.InBack) < -0.05f);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.5f, 4f) > Easing.Evaluate(Ease.OutBack, 0.5f), "a larger overshoot goes further");
        Assert.True(MaxOf(Ease.OutQuad) <= 1f && MinOf(Ease.InOutCubic) >= 0f);
    }

    /// <summary>
    /// Time multiplied by legs tells the position: odd legs rise and even legs fall. Three legs at
    /// 2/3 have finished two, so the value is back at 0; an odd count ends at 1. Passing 0 legs
    /// selects the default of two.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.25f, 0.5f)]   // default two legs: halfway up at a quarter
    [InlineData(0f, 0.5f, 1f)]      // at the end value halfway
    [InlineData(0f, 1f, 0f)]        // and back at the start at the end
    [InlineData(3f, 1f / 3f, 1f)]   // three legs: end, start, end
    [InlineData(3f, 2f / 3f, 0f)]
    [InlineData(3f, 1f, 1f)]
    [InlineData(4f, 1f, 0f)]
    public void FlashGoesBackAndForthPerLeg(float legs, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(Ease.Flash, t, legs), 4);
}
