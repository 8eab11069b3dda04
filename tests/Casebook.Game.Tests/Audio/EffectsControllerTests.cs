/*
 * Checks when EffectsController sends a pulse to the host's haptics and with which duration and
 * amplitude. A call passes the on/off state first, then looks up its step in one of two tables,
 * one for normal pulses and one for the time challenge. The tests create the host before the
 * controller and read the pulses back from host.Haptics.Played in the order they were sent.
 */
using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Content;
using Casebook.Game.Settings;

namespace Casebook.Game.Tests.Audio;

public class EffectsControllerTests
{
    private static EffectsController NewController() => new GameObject("Effects").AddComponent<EffectsController>();

    private static EffectIntensity Row(EFFECT_INTENSITY step, float duration, float amplitude) =>
        new() { m_effectIntensity = step, m_duration = duration, m_intensity = amplitude };

    [Fact]
    public void WithVibrationStoredOff_NoCallPlaysAnything()
    {
        using var host = AudioTestKit.NewHost();
        // Stored before the controller exists, so it meets the setting as a returning player's
        // would.
        host.Prefs.SetInt(SettingPersistentManager.VIBRATION_ON, 0);
        var effects = NewController();
        foreach (var step in Enum.GetValues<EFFECT_INTENSITY>())
        {
            effects.PlayHapticEffect(step);
            effects.PlayTimeChallengeHapticEffect(step);
        }
        Assert.False(effects.IsHapticEnabled());
        Assert.Empty(host.Haptics.Played);
    }

    [Fact]
    public void APulseTakesTheFirstRowOfItsStepFromItsOwnTable_AndAStepWithoutRowPlaysNothing()
    {
        using var host = AudioTestKit.NewHost();
        var effects = NewController();
        // Two rows for the same step show that the first wins. VERY_HARD is left out here and SOFT
        // is left out of the other table, so a lookup that fell back on the wrong table would add
        // a pulse.
        effects.m_effectIntensities = [Row(EFFECT_INTENSITY.SOFT, 0.1f, 0.2f), Row(EFFECT_INTENSITY.SOFT, 0.3f, 0.4f)];
        effects.m_timeChallengeEffectIntensities = [Row(EFFECT_INTENSITY.VERY_HARD, 0.5f, 0.6f)];

        effects.PlayHapticEffect(EFFECT_INTENSITY.SOFT);
        effects.PlayHapticEffect(EFFECT_INTENSITY.VERY_HARD);
        effects.PlayTimeChallengeHapticEffect(EFFECT_INTENSITY.VERY_HARD);
        effects.PlayTimeChallengeHapticEffect(EFFECT_INTENSITY.SOFT);

        // Four calls give two pulses: SOFT from the normal table and VERY_HARD from the time
        // challenge one. The two steps without a row pass without a pulse or an exception.
        Assert.Equal([(0.1f, 0.2f), (0.5f, 0.6f)], host.Haptics.Played.Select(p => (p.Duration, p.Amplitude)));
    }

    [Fact]
    public void TheDefaultTablesGrowWithTheStep_AndTheTimeChallengeOnesLastLonger()
    {
        using var host = AudioTestKit.NewHost();
        var effects = NewController();
        // GetValues returns the steps in ascending value. Each adds a normal pulse and then a time
        // challenge pulse, so normal ones sit at even indexes and their partners right after them.
        foreach (var step in Enum.GetValues<EFFECT_INTENSITY>())
        {
            effects.PlayHapticEffect(step);
            effects.PlayTimeChallengeHapticEffect(step);
        }
        var pulses = host.Haptics.Played;
        Assert.Equal(6, pulses.Count);
        for (int i = 0; i < 6; i += 2)
        {
            Assert.True(pulses[i + 1].Duration > pulses[i].Duration);
            // The normal pulse of the step before is two places back; at i = 2, pulse 2 is
            // compared with pulse 0. The first step has nothing to compare with.
            if (i > 0) Assert.True(pulses[i].Duration > pulses[i - 2].Duration && pulses[i].Amplitude > pulses[i - 2].Amplitude);
        }
    }

    [Fact]
    public void DisableHapticDropsPulsesUntilEnabledAgain()
    {
        using var host = AudioTestKit.NewHost();
        var effects = NewController();
        effects.DisableHaptic();
        effects.PlayHapticEffect(EFFECT_INTENSITY.HARD);
        Assert.Empty(host.Haptics.Played);
        effects.EnableHaptic();
        effects.PlayHapticEffect(EFFECT_INTENSITY.HARD);
        // One pulse, not two: the one asked for while disabled was dropped, not kept for later.
        Assert.Single(host.Haptics.Played);
    }

    [Fact]
    public void ASecondSceneCarryingItsOwnControllerKeepsTheFirstAsInstance()
    {
        using var host = AudioTestKit.NewHost();
        host.Scenes.Register("A", _ => NewController());
        host.Scenes.Register("B", _ => NewController());
        host.Load("A");
        var first = EffectsController.Instance;
        // Scene B's builder adds a second controller. The first survives the load and stays the
        // instance, and the newcomer's object is gone once the load returns.
        host.Load("B");
        Assert.NotNull(first);
        Assert.Same(first, EffectsController.Instance);
        Assert.Single(host.Scenes.AllObjects(), g => g.Name == "Effects");
    }
}
