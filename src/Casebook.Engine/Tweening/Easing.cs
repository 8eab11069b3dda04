namespace Casebook.Engine;

/// <summary>The ease curves: progress in 0..1 to eased progress (which Back and Elastic take past 0..1).</summary>
public static class Easing
{
    /// <summary>Default overshoot of the Back eases.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Default number of legs of <see cref="Ease.Flash"/>.</summary>
    public const int DefaultFlashLegs = 2;

    /// <summary>The same movement without going past its ends: Back, Bounce and Elastic become the matching quadratic ease.</summary>
    public static Ease WithoutOvershoot(Ease ease) => ease switch
    {
        Ease.InBack or Ease.InBounce or Ease.InElastic => Ease.InQuad,
        Ease.OutBack or Ease.OutBounce or Ease.OutElastic => Ease.OutQuad,
        Ease.InOutBack or Ease.InOutBounce => Ease.InOutQuad,
        _ => ease,
    };

    /// <summary>Eases <paramref name="t"/> (clamped to 0..1) with the default parameter.</summary>
    public static float Evaluate(Ease ease, float t) => Evaluate(ease, t, 0f);

    /// <summary>
    /// Eases <paramref name="t"/> (clamped to 0..1). <paramref name="parameter"/> is the overshoot of the Back eases and the
    /// number of legs of Flash; 0 or less uses the default; other eases ignore it.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float parameter)
    {
        t = float.IsNaN(t) ? 0f : Mathf.Clamp01(t);
        float s = parameter > 0f ? parameter : DefaultOvershoot;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Sq(-2f * t + 2f) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Cube(1f - t);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InBack: return (s + 1f) * t * t * t - s * t * t;
            case Ease.OutBack: return 1f + (s + 1f) * Cube(t - 1f) + s * Sq(t - 1f);
            case Ease.InOutBack:
            {
                float s2 = s * 1.525f;
                return t < 0.5f
                    ? Sq(2f * t) * ((s2 + 1f) * 2f * t - s2) / 2f
                    : (Sq(2f * t - 2f) * ((s2 + 1f) * (2f * t - 2f) + s2) + 2f) / 2f;
            }
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            case Ease.InElastic:
                return t is 0f or 1f ? t : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticFrequency);
            case Ease.OutElastic:
                return t is 0f or 1f ? t : MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticFrequency) + 1f;
            case Ease.Flash: return Flash(t, parameter >= 1f ? (int)parameter : DefaultFlashLegs);
            default: return t;
        }
    }

    private const float ElasticFrequency = 2f * MathF.PI / 3f;

    private static float Sq(float x) => x * x;
    private static float Cube(float x) => x * x * x;

    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    private static float Flash(float t, int legs)
    {
        float x = t * legs;
        int leg = Math.Min((int)x, legs - 1);
        float f = x - leg;
        return (leg & 1) == 0 ? f : 1f - f;
    }
}
