namespace Casebook.Engine.Tests.Animation;

public class AnimationCurveTests
{
    private static readonly AnimationCurve s_curve = new(
        new Keyframe(1f, 10f, KeyInterpolation.Smooth),    // given out of order on purpose
        new Keyframe(0f, 0f),
        new Keyframe(2f, 20f, KeyInterpolation.Constant),
        new Keyframe(3f, 30f));

    [Theory]
    [InlineData(-1f, 0f)]      // before the first key: the first value
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]  // linear
    [InlineData(1f, 10f)]
    [InlineData(1.25f, 11.5625f)] // smooth: 10 + 10 * smoothstep(0.25)
    [InlineData(1.5f, 15f)]
    [InlineData(2f, 20f)]
    [InlineData(2.9f, 20f)]    // constant holds until the next key
    [InlineData(3f, 30f)]
    [InlineData(9f, 30f)]      // after the last key: the last value
    public void EvaluatesAtKeysAndBetween(float time, float expected) => Assert.Equal(expected, s_curve.Evaluate(time), 4);

    [Fact]
    public void EmptyAndSingleKeyCurvesAreFlat()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
        Assert.Equal(4f, new AnimationCurve(new Keyframe(2f, 4f)).Evaluate(0f));
        Assert.Equal(3f, s_curve.Duration);
    }
}
