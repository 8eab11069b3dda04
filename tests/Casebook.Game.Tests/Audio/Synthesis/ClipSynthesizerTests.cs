/*
 * Measures the synthesized clips themselves (peak, loudness, offset, length, edges, loop seam)
 * instead of comparing them with stored recordings. The theories take their names from
 * SoundCatalog, so a name added there is tested without touching this code. Ready clips come from
 * the CatalogueFixture, which xUnit builds once and shares between the tests of the class, so
 * tests must not alter its samples. Levels and Fingerprint reduce a clip to figures that can be
 * compared. The unknown-name case stands apart because it needs a host whose log it can read, not
 * the fixture.
 */
using Casebook.Engine;
using Casebook.Game.Audio.Synthesis;

namespace Casebook.Game.Tests.Audio.Synthesis;

public sealed class ClipSynthesizerTests(CatalogueFixture catalogue) : IClassFixture<CatalogueFixture>
{
    public static TheoryData<string> MusicNames => new(SoundCatalog.Music);
    public static TheoryData<string> EffectNames => new(SoundCatalog.Effects);

    /// <summary>
    /// Compares a fresh synthesis with the fixture's clip sample by sample and without tolerance,
    /// so unseeded randomness or state carried over between calls would fail here.
    /// </summary>
    [Theory]
    [InlineData("Musique 03")]
    [InlineData("Music/RoyaltyFree/desert-night")]
    [InlineData("Coin")]
    [InlineData("Whoosh")]
    public void Same_name_gives_identical_samples(string name)
    {
        var again = ClipSynthesizer.Synthesize(name);
        Assert.Equal(catalogue.Clips[name].Samples, again.Samples);
    }

    [Theory]
    [MemberData(nameof(MusicNames))]
    [MemberData(nameof(EffectNames))]
    public void Every_clip_is_audible_normalized_and_centred(string name)
    {
        var clip = catalogue.Clips[name];
        Assert.Equal(name, clip.Name);
        Assert.Equal(ClipSynthesizer.SampleRate, clip.SampleRate);
        var (peak, rms, mean) = Levels(clip.Samples);
        Assert.InRange(peak, 0.85f, 0.9f);
        Assert.True(rms > 0.02, $"{name} is nearly silent (rms {rms})");
        Assert.True(Math.Abs(mean) < 1e-3, $"{name} has a DC offset of {mean}");
    }

    [Theory]
    [MemberData(nameof(MusicNames))]
    public void Music_is_a_long_stereo_loop_without_a_jump_at_the_seam(string name)
    {
        var clip = catalogue.Clips[name];
        Assert.Equal(2, clip.Channels);
        Assert.True(clip.Length >= 30f, $"{name} lasts {clip.Length:0.0} s");
        var s = clip.Samples;
        for (int ch = 0; ch < 2; ch++)
        {
            // Stereo samples are interleaved, so the last frame is s[^2] for channel 0 and s[^1]
            // for channel 1; each is compared with its own channel's first sample, which follows
            // it when the clip loops.
            float seam = Math.Abs(s[^(2 - ch)] - s[ch]);
            double typicalStep = 0;
            for (int i = ch + 2; i < s.Length; i += 2) typicalStep += Math.Abs(s[i] - s[i - 2]);
            // Half the array is the frame count, and there is one step fewer than frames: 8
            // samples make 4 frames and 3 steps.
            typicalStep /= s.Length / 2 - 1;
            // The fixed limit bounds the jump in loud music; the relative one catches a click in a
            // quiet track, where even a small jump stands out.
            Assert.True(seam < 0.06 && seam < 3 * typicalStep,
                $"{name} channel {ch} jumps by {seam:0.0000} at the loop point (typical step {typicalStep:0.0000})");
        }
    }

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Effects_are_short_one_shots_that_start_and_end_at_rest(string name)
    {
        var clip = catalogue.Clips[name];
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, 0.01f, 2.5f);
        Assert.True(Math.Abs(clip.Samples[0]) < 0.01f && Math.Abs(clip.Samples[^1]) < 0.01f, $"{name} has a hard edge");
    }

    [Theory]
    [InlineData("WinGame", 0.6f)]
    [InlineData("LoseGame", 0.5f)]
    [InlineData("TickButton", 0.12f)]
    [InlineData("sfx/WinGame", 0.6f)]
    [InlineData("sfx/LoseGame", 0.5f)]
    [InlineData("sfx/TickButton", 0.12f)]
    public void Game_feedback_sounds_stay_brief(string name, float maxSeconds) =>
        Assert.True(catalogue.Clips[name].Length < maxSeconds, $"{name} lasts {catalogue.Clips[name].Length:0.000} s");

    [Fact]
    public void Clips_differ_from_each_other_except_aliases()
    {
        // Names sharing a fingerprint form one group. Ordinal order puts capitals before small
        // letters, which fixes both the order inside a pair and the order of the pairs.
        var shared = SoundCatalog.All.GroupBy(n => Fingerprint(catalogue.Clips[n]))
            .Where(g => g.Count() > 1)
            .Select(g => string.Join(" = ", g.Order(StringComparer.Ordinal)))
            .Order(StringComparer.Ordinal);
        Assert.Equal(["IntroGame = intro game", "LoseGame = sfx/LoseGame", "TickButton = sfx/TickButton", "WinGame = sfx/WinGame"],
            shared);
    }

    [Fact]
    public void Catalogue_lookups_are_exact()
    {
        Assert.True(SoundCatalog.IsMusic("Musique 08"));
        Assert.False(SoundCatalog.IsMusic("Coin"));
        Assert.True(SoundCatalog.Contains("sfx/TickButton"));
        // "Coin" is a catalogue name, so this refusal shows that case matters.
        Assert.False(SoundCatalog.Contains("coin"));
        Assert.Equal(SoundCatalog.All.Count, SoundCatalog.All.Distinct().Count());
    }

    /// <summary>
    /// Accumulates in double so that long clips don't lose precision. An empty clip yields a peak
    /// of 0, which fails the caller's range check.
    /// </summary>
    private static (float Peak, double Rms, double Mean) Levels(float[] samples)
    {
        float peak = 0;
        double sum = 0, squares = 0;
        foreach (float x in samples)
        {
            Assert.True(float.IsFinite(x) && x is >= -1f and <= 1f);
            peak = Math.Max(peak, Math.Abs(x));
            sum += x;
            squares += x * x;
        }
        return (peak, Math.Sqrt(squares / samples.Length), sum / samples.Length);
    }

    private static string Fingerprint(AudioClip clip)
    {
        var s = clip.Samples;
        // Takes 16 evenly spaced samples plus the length: 1700 samples give indices 100 to 1600.
        // Index 0 is left out because effects start near zero and would look alike there.
        return $"{s.Length}:{string.Join(",", Enumerable.Range(1, 16).Select(k => s[k * (s.Length / 17)]))}";
    }
}

public sealed class UnknownClipTests
{
    [Fact]
    public void Unknown_name_gives_a_short_blip_and_a_warning()
    {
        using var host = new HeadlessHost();
        var clip = ClipSynthesizer.Synthesize("No such clip");
        Assert.True(host.Log.Contains("Synth: unknown clip No such clip, using a placeholder", LogLevel.Warning));
        Assert.Equal("No such clip", clip.Name);
        Assert.InRange(clip.Length, 0.05f, 0.5f);
        Assert.Contains(clip.Samples, x => Math.Abs(x) > 0.5f);
    }
}
