/*
 * Checks tweens on particular kinds of value: positions, colours, alphas, angles, scales, integers
 * and strings. Each test builds its objects under a fresh HeadlessHost, starts tweens through the
 * Do extensions or Tweener.To, steps the host and reads the component back. Most use a linear ease
 * so that the value at a given time can be worked out by hand. Where a value may leave its range
 * on the way, the test samples it on each frame, because the end value alone would hide that.
 */
using System.Numerics;

namespace Casebook.Engine.Tests.Tweening;

public class TypedTweenTests
{
    [Fact]
    public void OvershootingEasesGoPastPositionsButColoursAndAlphasStayInRange()
    {
        using var host = new HeadlessHost();
        var go = GameObject.CreateUI("Badge");
        var image = go.AddComponent<Image>();
        image.Color = Color.Black.WithAlpha(0f);
        var text = GameObject.CreateUI("Label").AddComponent<Text>();
        text.Color = Color.White.WithAlpha(0.5f);
        var world = new GameObject("Item").Transform;

        world.DoMove(new Vector3(10, 0, 0), 0.5f).SetEase(Ease.OutBack);
        image.DoColor(Color.White, 0.5f).SetEase(Ease.OutElastic);
        text.DoFade(1f, 0.5f).SetEase(Ease.OutBack);
        // Peaks are gathered frame by frame, since an overshoot occurs on the way and is gone by
        // the end.
        float maxX = 0f, maxChannel = 0f, maxAlpha = 0f;
        for (int i = 0; i < 30; i++)
        {
            host.Step(1);
            maxX = MathF.Max(maxX, world.Position.X);
            maxChannel = MathF.Max(maxChannel, MathF.Max(image.Color.R, image.Color.A));
            maxAlpha = MathF.Max(maxAlpha, text.Color.A);
        }
        // A position may pass its end: the peak must be at least 5% beyond 10.
        Assert.True(maxX > 10.5f, $"position overshoot {maxX}");
        // OutElastic rises above its end value, so a peak of exactly 1 shows that channels are
        // held in range. The alpha under OutBack is checked the same way.
        Assert.Equal(1f, maxChannel);
        Assert.Equal(1f, maxAlpha);
        Assert.Equal(10f, world.Position.X, 4);
        Assert.Equal(Color.White, image.Color);
    }

    [Fact]
    public void UiExtensionsDriveTheirComponentsAndTargetThem()
    {
        using var host = new HeadlessHost();
        var go = GameObject.CreateUI("Gauge");
        var image = go.AddComponent<Image>();
        image.FillAmount = 0f;
        var group = go.AddComponent<CanvasGroup>();
        var sprite = new GameObject("Star").AddComponent<SpriteRenderer>();

        var fill = image.DoFillAmount(0.75f, 0.2f);
        var fade = group.DoFade(0f, 0.2f);
        var tint = sprite.DoColor(Color.Red, 0.2f);
        // The delay lets the colour tween finish first. Both write the same Color, so running
        // together they would compete for its alpha; in sequence the fade keeps the red and brings
        // only the alpha to 0.5.
        var spriteFade = sprite.DoFade(0.5f, 0.2f).SetDelay(0.2f);
        var slide = go.RectTransform!.DoAnchorPos(new Vector2(40, -20), 0.2f);
        Assert.Same(image, fill.Target);
        Assert.Same(go.RectTransform, slide.Target);
        // Covers the longest chain: 0.2 s of delay and 0.2 s of fading.
        host.StepSeconds(0.4f);

        Assert.Equal(0.75f, image.FillAmount);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(Color.Red.WithAlpha(0.5f), sprite.Color);
        Assert.Equal(new Vector2(40, -20), go.RectTransform!.AnchoredPosition);
        // The tweens have different value types, so the array is declared with their common base,
        // Tween.
        Assert.All(new Tween[] { fill, fade, tint, spriteFade, slide }, t => Assert.False(t.IsActive));
    }

    [Fact]
    public void FastRotationTakesTheShortWayRound_Beyond360SpinsTheWholeWay()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        a.LocalRotation = 350f;
        b.LocalRotation = 350f;
        // From 350 to 10 the short way is +20 degrees, so halfway is 360. FastBeyond360 takes the
        // numbers as given, a change of -340, so halfway is 350 - 170 = 180.
        a.DoLocalRotate(new Vector3(0, 0, 10), 1f).SetEase(Ease.Linear);
        b.DoLocalRotate(new Vector3(0, 0, 10), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);
        host.StepSeconds(0.5f);
        Assert.Equal(360f, a.LocalRotation, 3);
        Assert.Equal(180f, b.LocalRotation, 3);
        host.StepSeconds(0.5f);
        // Going the short way finishes a full turn above 10, so the angle is wrapped before it is
        // compared.
        Assert.Equal(10f, Mathf.WrapAngle(a.LocalRotation), 3);
    }

    [Fact]
    public void FromSetsTheStartAtOnce_RelativeAddsTheEndToTheStart()
    {
        using var host = new HeadlessHost();
        var image = GameObject.CreateUI("Hint").AddComponent<Image>();
        // From writes the start value during the call; the next assertion reads it before any
        // step.
        image.DoFade(1f, 0.5f).From(0f);
        Assert.Equal(0f, image.Color.A);
        var t = new GameObject("Card").Transform;
        t.LocalPosition = new Vector3(5, 5, 0);
        // The given end is an offset here: (5, 5, 0) + (0, 10, 0) = (5, 15, 0). After the run
        // EndValue holds that sum, not the offset.
        var move = t.DoLocalMove(new Vector3(0, 10, 0), 0.5f).SetRelative();
        host.StepSeconds(0.5f);
        Assert.Equal(1f, image.Color.A);
        Assert.Equal(new Vector3(5, 15, 0), t.LocalPosition);
        Assert.Equal(new Vector3(5, 15, 0), move.EndValue);
    }

    [Fact]
    public void PunchSwingsAndSettlesExactlyOnTheRestValue()
    {
        using var host = new HeadlessHost();
        var button = GameObject.CreateUI("Play").Transform;
        button.LocalScale = new Vector3(2, 2, 1);
        var punch = button.DoPunchScale(new Vector3(0.3f, 0.3f, 0), 0.5f, vibrato: 6);
        // The minimum starts above any scale expected here, so the first frame replaces it.
        float max = 0f, min = 10f;
        for (int i = 0; i < 30; i++)
        {
            host.Step(1);
            max = MathF.Max(max, button.LocalScale.X);
            min = MathF.Min(min, button.LocalScale.X);
        }
        // The scale must swing both ways: up by over half of the 0.3 punch, and below the rest
        // value of 2 as well.
        Assert.True(max > 2.15f && min < 1.95f, $"{min}..{max}");
        // Compared without tolerance, as any remainder would build up over repeated punches.
        Assert.Equal(new Vector3(2, 2, 1), button.LocalScale);
        Assert.False(punch.IsActive);
    }

    [Fact]
    public void IntTweensRound()
    {
        using var host = new HeadlessHost();
        int score = 0;
        var seen = new HashSet<int>();
        // The setter records each value written, so the set shows which integers were displayed on
        // the way.
        Tweener.To(() => score, v => { score = v; seen.Add(v); }, 5, 0.5f).SetEase(Ease.Linear);
        host.StepSeconds(0.5f);
        Assert.Equal(5, score);
        // 30 linear frames from 0 to 5 move 1/6 a frame, so rounding cannot skip an integer.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, seen.Order());
    }

    /// <summary>
    /// Typed characters replace the start text from the left. For "Dakar" 0.4 of 5 is 2 characters.
    /// When the end begins with the start text, only the addition is typed: half of the 8 new
    /// characters gives " San". Over a longer start the pace follows the longer string: half of 8
    /// is 4, so "abcd" is complete while four old characters remain, and these are gone at the end.
    /// </summary>
    [Theory]
    [InlineData("", "Dakar", 0.4f, "Da")]
    [InlineData("Le marché", "Le marché Sandaga", 0.5f, "Le marché San")]
    [InlineData("xxxxxxxx", "abcd", 0.5f, "abcdxxxx")]
    [InlineData("xxxxxxxx", "abcd", 1f, "abcd")]
    public void TextTypesOverTheStartString(string start, string end, float at, string expected)
    {
        using var host = new HeadlessHost();
        var text = GameObject.CreateUI("Line").AddComponent<Text>();
        text.Value = start;
        text.DoText(end, 1f).SetEase(Ease.Linear);
        host.StepSeconds(at);
        Assert.Equal(expected, text.Value);
    }

    [Fact]
    public void ScrambledTextKeepsItsLengthAndTypedPart_AndEndsOnTheText()
    {
        using var host = new HeadlessHost();
        var text = GameObject.CreateUI("Line").AddComponent<Text>();
        const string end = "Cherchez la clé";
        var typing = text.DoText(end, 1f, scramble: true).SetEase(Ease.Linear);
        Assert.True(typing.Scramble);
        // The text has 15 characters, so 0.4 s of 1 s has typed 6 of them.
        host.StepSeconds(0.4f);
        Assert.Equal(end.Length, text.Value.Length);
        Assert.StartsWith(end[..6], text.Value);
        // Index 8 is the space after the first word. It is not typed yet, but scrambling leaves
        // spaces in place, so the word shapes are kept.
        Assert.Equal(' ', text.Value[8]);
        host.StepSeconds(0.6f);
        Assert.Equal(end, text.Value);
    }
}
