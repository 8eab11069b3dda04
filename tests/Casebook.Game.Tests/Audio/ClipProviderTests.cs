/*
 * Checks how ClipProvider hands out clips by name, fills the sound cache on disk, and copes with a
 * source that fails. A clip is lazy: Load returns it at once, and reading its samples is what
 * produces the sound and writes the cache file, so the tests read Samples before they look for
 * files. Hosts use a shared cache folder unless told otherwise, and tests that must see files
 * appear or stay absent ask for a private one. The last test loads the shipped registries through
 * the provider's resolver and holds them to the sound catalogue.
 */
using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Audio.Synthesis;
using Casebook.Game.Content;

namespace Casebook.Game.Tests.Audio;

public class ClipProviderTests
{
    [Fact]
    public void ANameGivesOneLazyClip_AndReadingItFillsTheHostsCache()
    {
        // A private cache starts empty, so the Coin file found below must come from this test.
        using var host = new HeadlessHost(HeadlessHost.DefaultOptions(sharedSoundCache: false));
        var clips = ClipProvider.For(host);
        var music = clips.Load("Musique 01")!;
        Assert.Same(music, clips.Load("Musique 01"));
        // Channels is known before the sound is made, so asking for it leaves the clip unloaded.
        Assert.Equal((2, false), (music.Channels, music.IsLoaded));
        // Clips are kept by the exact name requested, so the prefixed name gives a second object.
        Assert.NotSame(clips.Load("WinGame"), clips.Load("sfx/WinGame"));
        Assert.Null(clips.Load("Musique 99"));
        Assert.Null(clips.Load(""));

        var coin = clips.Load("Coin")!;
        Assert.Equal(1, coin.Channels);
        // Reading Samples triggers the synthesis and the write that the file check below relies
        // on.
        Assert.NotEmpty(coin.Samples);
        Assert.Equal(Path.Combine(host.DataFolder, "cache", "audio"), clips.Cache!.Folder);
        Assert.True(File.Exists(clips.Cache.PathFor("Coin")));
    }

    [Fact]
    public async Task WarmUpPreparesTheFilesInTheBackground_OncePerProvider()
    {
        using var host = new HeadlessHost(HeadlessHost.DefaultOptions(sharedSoundCache: false));
        var clips = ClipProvider.For(host);
        var warmUp = clips.StartWarmUp(["Typing", "Hint"]);
        // The second call gives no names yet gets the running task back. Had it begun a run of its
        // own, the file of "Musique 01" could exist at the end.
        Assert.Same(warmUp, clips.StartWarmUp());
        await warmUp;
        Assert.True(File.Exists(clips.Cache!.PathFor("Typing")));
        Assert.True(File.Exists(clips.Cache.PathFor("Hint")));
        Assert.False(File.Exists(clips.Cache.PathFor("Musique 01")));
    }

    [Fact]
    public void TestHostsShareOneSoundCache_AndLeaveNoneInTheirDataFolders()
    {
        // Declared outside the block, because the folder has to be compared after the first host
        // is disposed.
        string? first;
        using (var host = new HeadlessHost())
        {
            var clips = ClipProvider.For(host);
            Assert.NotNull(clips.Load("Coin")!.Samples);
            first = clips.Cache!.Folder;
            Assert.False(Directory.Exists(Path.Combine(host.DataFolder, ClipProvider.CacheFolder)));
        }
        using var other = new HeadlessHost();
        Assert.Equal(HeadlessHost.SharedSoundCacheFolder, first);
        Assert.Equal(first, ClipProvider.For(other).Cache!.Folder);
        // The file written through the first host outlives it and is there for the second.
        Assert.True(File.Exists(ClipProvider.For(other).Cache!.PathFor("Coin")));
    }

    /// <summary>
    /// "Coin" is a one-channel sound, so a source that throws and one that returns two channels are
    /// both unusable, each with its own reason in the log.
    /// </summary>
    [Theory]
    [InlineData("throws", "failed")]
    [InlineData("stereo", "came with 2 channels")]
    public void AClipThatCannotBeReadPlaysAShortSilence_AndSaysWhy(string fault, string reason)
    {
        using var host = new HeadlessHost();
        var clips = new ClipProvider(name => fault == "throws"
            ? throw new IOException("disk gone")
            : new AudioClip(name, new float[64], ClipSynthesizer.SampleRate, 2));
        var clip = clips.Load("Coin")!;
        Assert.Equal(ClipSynthesizer.SampleRate / 10, clip.FrameCount);
        Assert.All(clip.Samples, s => Assert.Equal(0f, s));
        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Error && l.Message.Contains("\"Coin\"") && l.Message.Contains(reason));
    }

    [Fact]
    public void TheShippedRegistriesLoadCleanly_WithEveryNameACatalogueClipOfItsKind()
    {
        using var host = new HeadlessHost();
        var db = ContentDatabase.Load(host.Resources, ClipProvider.For(host).Resolver);
        Assert.Empty(db.Errors);
        Assert.Empty(db.Warnings);
        Assert.Equal(["Intro", "Level", "Map", "Splash"], db.All<SoundScrob>().Select(r => r.name));
        foreach (var registry in db.All<SoundScrob>())
        {
            // Playing by name reaches the first entry of that name, so a repeated name would leave
            // an entry that can't be addressed.
            Assert.Equal(registry.sounds.Length, registry.sounds.Select(s => s.clipName).Distinct().Count());
            foreach (var sound in registry.sounds)
            {
                bool isMusic = SoundCatalog.IsMusic(sound.clipName);
                Assert.Equal(sound.clipName, sound.audioClip?.Name);
                // The catalogue decides both values: music must be typed music and loop, anything
                // else must be sfx and not loop.
                Assert.Equal((isMusic ? AudioTypes.music : AudioTypes.sfx, isMusic), (sound.audioType, sound.isLoop));
                Assert.InRange(sound.volume, 0.1f, 1f);
            }
        }
        var level = db.Get<SoundScrob>("Level")!.sounds.Select(s => s.clipName).ToHashSet();
        // Superset takes the required names first: "Musique 01" to "Musique 08" and three more.
        // Further entries in the registry are allowed.
        Assert.Superset(Enumerable.Range(1, 8).Select(i => $"Musique 0{i}").Concat(["discussion", "WinGame", "LoseGame"]).ToHashSet(), level);
        var splash = db.Get<SoundScrob>("Splash")!.sounds.Select(s => s.clipName);
        Assert.Contains(AudioManager.INTRO_MUSIC_NAME, splash);
    }
}
