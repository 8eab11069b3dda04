namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// The math the synthesizer needs, built from IEEE add, multiply, divide and rounding only.
/// Math.Sin and Math.Exp may differ in the last bit between platforms; these do not, so clips are bit-identical everywhere.
/// </summary>
internal static class DspMath
{
    public const double TwoPi = 2 * Math.PI;

    /// <summary>ln(0.001): the exponent that brings a level down by 60 dB.</summary>
    public const double Ln60dB = -6.907755278982137;

    private const double HalfPi = Math.PI / 2;
    private const double InvTwoPi = 1 / TwoPi;
    private const double Ln2 = 0.6931471805599453;
    private const double InvLn2 = 1 / Ln2;

    public static double Sin(double x)
    {
        x -= Math.Round(x * InvTwoPi) * TwoPi;
        if (x > HalfPi) x = Math.PI - x;
        else if (x < -HalfPi) x = -Math.PI - x;
        double x2 = x * x;
        // Taylor series to x^15: below 1e-10 error over [-pi/2, pi/2].
        return x * (1 + x2 * (-1.0 / 6 + x2 * (1.0 / 120 + x2 * (-1.0 / 5040 + x2 * (1.0 / 362880
            + x2 * (-1.0 / 39916800 + x2 * (1.0 / 6227020800 - x2 / 1307674368000.0)))))));
    }

    public static double Cos(double x) => Sin(x + HalfPi);

    public static double Tan(double x) => Sin(x) / Cos(x);

    public static double Exp(double x)
    {
        if (x < -700) return 0;
        if (x > 700) return double.MaxValue;
        double k = Math.Round(x * InvLn2);
        double r = x - k * Ln2;
        double sum = 1, term = 1;
        for (int i = 1; i <= 13; i++)
        {
            term *= r / i;
            sum += term;
        }
        return Math.ScaleB(sum, (int)k);
    }

    public static double Pow2(double x) => Exp(x * Ln2);

    public static double MidiToHz(double midi) => 440.0 * Pow2((midi - 69) / 12);

    /// <summary>Per-sample multiplier that fades a level by 60 dB over <paramref name="seconds"/>.</summary>
    public static double DecayFactor(double seconds, int sampleRate) => Exp(Ln60dB / (seconds * sampleRate));

    /// <summary>Per-sample multiplier of an exponential with time constant <paramref name="seconds"/>.</summary>
    public static double TimeConstantFactor(double seconds, int sampleRate) => Exp(-1.0 / (seconds * sampleRate));

    /// <summary>Smooth saturation close to tanh, exact ±1 past ±3.</summary>
    public static float SoftClip(float x)
    {
        if (x >= 3f) return 1f;
        if (x <= -3f) return -1f;
        float x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }

    /// <summary>Equal-power gains for a pan position in [-1 (left), 1 (right)].</summary>
    public static (float Left, float Right) PanGains(float pan)
    {
        double angle = (Math.Clamp(pan, -1f, 1f) + 1) * (Math.PI / 4);
        return ((float)Cos(angle), (float)Sin(angle));
    }
}
