namespace Casebook.Engine;

/// <summary>Conversions between mixer decibels and linear volume: 0 dB is full level, −80 dB and below is silence.</summary>
public static class Decibels
{
    public const float Silence = -80f;

    /// <summary>10^(dB/20); exactly 0 at or below <see cref="Silence"/>.</summary>
    public static float ToLinear(float dB) => dB <= Silence || float.IsNaN(dB) ? 0f : MathF.Pow(10f, dB / 20f);

    /// <summary>20·log10(v), never below <see cref="Silence"/> (so a slider at 0 maps to silence).</summary>
    public static float FromLinear(float linear) => linear <= 0f || float.IsNaN(linear) ? Silence : MathF.Max(Silence, 20f * MathF.Log10(linear));
}
