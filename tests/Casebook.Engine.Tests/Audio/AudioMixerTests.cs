/*
 * Covers the conversion between decibels and linear volume, and the mixer groups that use it. The
 * mixer tests take the mixer from a HeadlessHost, set volumes through named parameters and read
 * the resulting EffectiveVolume of a group, which includes the volumes of its parents.
 */
using Casebook.Engine;

namespace Casebook.Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// The rule is 10^(dB / 20), so -20 gives 0.1. From -80 down the result is 0, which has no
    /// single inverse, so the way back is checked only for values above 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6f, 0.50119f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void DecibelsMapToLinearVolume(float dB, float linear)
    {
        Assert.Equal(linear, Decibels.ToLinear(dB), 4);
        if (linear > 0) Assert.Equal(dB, Decibels.FromLinear(linear), 3);
    }

    [Fact]
    public void SilenceIsExactAndSlidersAtZeroMapToIt()
    {
        // Compared without tolerance: -80 must be true zero, while -79.9 still lets a trace
        // through.
        Assert.Equal(0f, Decibels.ToLinear(-80f));
        Assert.True(Decibels.ToLinear(-79.9f) > 0f);
        Assert.Equal(-80f, Decibels.FromLinear(0f));
    }

    [Fact]
    public void ExposedParametersDriveTheirGroupsAndChainThroughParents()
    {
        using var host = new HeadlessHost();
        var mixer = host.Audio.Mixer;
        Assert.True(mixer.SetFloat(AudioMixer.MusicVolumeParameter, -6f));
        Assert.True(mixer.GetFloat("musicMixerVolume", out float db));
        Assert.Equal(-6f, db);
        Assert.Equal(0.5012f, mixer.FindGroup("Music")!.EffectiveVolume, 3);
        Assert.Equal(1f, mixer.FindGroup("SFX")!.EffectiveVolume);

        var ambience = mixer.AddGroup("Ambience", mixer.FindGroup("Music"));
        mixer.Master.VolumeDb = -6f;
        // Decibels add along the chain: -6 for Music and -6 for Master make -12 dB, about 0.2512.
        Assert.Equal(0.2512f, ambience.EffectiveVolume, 3);

        // Values below the floor are accepted but stored as -80.
        Assert.True(mixer.SetFloat("sfxMixerVolume", -500f));
        Assert.True(mixer.GetFloat("sfxMixerVolume", out db));
        Assert.Equal(-80f, db);
    }

    [Fact]
    public void UnknownParameterIsRefusedWithOneWarning()
    {
        using var host = new HeadlessHost();
        Assert.False(host.Audio.Mixer.SetFloat("voiceVolume", 0f));
        Assert.False(host.Audio.Mixer.SetFloat("voiceVolume", -3f));
        Assert.False(host.Audio.Mixer.GetFloat("voiceVolume", out _));
        // Three refused calls, two sets and one get, share a single warning for the name.
        Assert.Equal(1, host.LogLines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("'voiceVolume'")));
    }
}
