namespace Casebook.Game.Content;

/// <summary>One row of a vibration table: the length and amplitude used for one intensity step.</summary>
public sealed class EffectIntensity
{
    public EFFECT_INTENSITY m_effectIntensity;

    /// <summary>Vibration length in seconds.</summary>
    public float m_duration;

    /// <summary>Vibration amplitude.</summary>
    public float m_intensity;
}
