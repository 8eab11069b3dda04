using Casebook.Game.Core.Lifetime;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Settings;

namespace Casebook.Game.Audio;

/// <summary>
/// Vibrates the device when the player finds objects quickly: one pulse per find while a combo runs, and one per find
/// against the clock, stronger as more stars are earned. Each pulse has the length and amplitude of the first table
/// row for its intensity step. The first controller of a run survives scene loads; later ones remove themselves.
/// </summary>
public sealed class EffectsController : Behaviour
{
    /// <summary>Rows for finds during a combo.</summary>
    public List<EffectIntensity> m_effectIntensities = Table((0.04f, 0.35f), (0.07f, 0.6f), (0.12f, 0.9f));

    /// <summary>Rows for finds against the clock: a little longer, so the rising star count is felt.</summary>
    public List<EffectIntensity> m_timeChallengeEffectIntensities = Table((0.05f, 0.35f), (0.09f, 0.6f), (0.15f, 0.9f));

    // The vibration's own switch, set by the pause panel next to the stored setting.
    private bool m_hapticActive = true;

    /// <summary>The one live controller, or null before the first is created.</summary>
    public static EffectsController? Instance
    {
        get => SoleSurvivor<EffectsController>.Current;
    }

    protected override void Awake() => SoleSurvivor<EffectsController>.Claim(this);

    /// <summary>The stored vibration setting ("VIBRATION_ON").</summary>
    public bool IsHapticEnabled() => SettingPersistentManager.Instance?.IsVibrationOn() ?? false;

    /// <summary>One pulse for a find during a combo; nothing when vibration is off or the step has no row.</summary>
    public void PlayHapticEffect(EFFECT_INTENSITY intensity) => Play(m_effectIntensities, intensity);

    /// <summary>One pulse for a find against the clock; nothing when vibration is off or the step has no row.</summary>
    public void PlayTimeChallengeHapticEffect(EFFECT_INTENSITY intensity) => Play(m_timeChallengeEffectIntensities, intensity);

    /// <summary>Switches the vibration itself back on.</summary>
    public void EnableHaptic() => m_hapticActive = true;

    /// <summary>Switches the vibration itself off; pulses asked for are dropped until <see cref="EnableHaptic"/>.</summary>
    public void DisableHaptic() => m_hapticActive = false;

    private void Play(List<EffectIntensity>? table, EFFECT_INTENSITY intensity)
    {
        if (!IsHapticEnabled() || !m_hapticActive || table is null) return;
        for (int i = 0; i < table.Count; i++)
        {
            if (table[i] is not { } row || row.m_effectIntensity != intensity) continue;
            Host.Haptics.Play(row.m_duration, row.m_intensity);
            return;
        }
    }

    private static List<EffectIntensity> Table((float Duration, float Amplitude) soft, (float Duration, float Amplitude) hard,
        (float Duration, float Amplitude) veryHard) =>
    [
        new() { m_effectIntensity = EFFECT_INTENSITY.SOFT, m_duration = soft.Duration, m_intensity = soft.Amplitude },
        new() { m_effectIntensity = EFFECT_INTENSITY.HARD, m_duration = hard.Duration, m_intensity = hard.Amplitude },
        new() { m_effectIntensity = EFFECT_INTENSITY.VERY_HARD, m_duration = veryHard.Duration, m_intensity = veryHard.Amplitude },
    ];
}
