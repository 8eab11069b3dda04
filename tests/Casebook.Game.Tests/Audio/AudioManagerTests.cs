/*
 * Checks how AudioManager turns a sound registry and the scene's content record into sources,
 * mixer levels and warnings. Each test opens its own host and gets its manager by loading a scene;
 * when that load returns, the first frame has run and any scene music has started. Registry
 * volumes and stored settings therefore have to be in place before the load. Results are read
 * mainly from outside the manager: the recording backend shows what was played, the mixer gives
 * decibels per group, and the host log holds the warnings.
 */
using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Content;
using Casebook.Game.Settings;

namespace Casebook.Game.Tests.Audio;

public class AudioManagerTests
{
    [Fact]
    public void EachEntryGetsItsOwnSourceRoutedToItsGroup_AndTheLevelMusicStarts()
    {
        using var host = AudioTestKit.NewHost();
        var registry = AudioTestKit.Registry("Musique 03", "WinGame");
        // Set before the load, because the manager copies these volumes into the sources it makes
        // while the scene starts.
        registry.sounds[0].volume = 0.5f;
        registry.sounds[1].volume = 0.8f;
        var manager = host.LoadWithManager(AudioTestKit.LevelScene, registry, AudioTestKit.Level("Musique 03"));

        var music = Assert.IsType<AudioSource>(registry.sounds[0].source);
        var sfx = Assert.IsType<AudioSource>(registry.sounds[1].source);
        // The sources are components on the manager's own object, so they share its lifetime.
        Assert.Same(manager.GameObject, music.GameObject);
        Assert.Equal((0.5f, true, "Music"), (music.Volume, music.Loop, music.OutputGroup!.Name));
        Assert.Equal((0.8f, false, "SFX"), (sfx.Volume, sfx.Loop, sfx.OutputGroup!.Name));
        // Having a source does not start a sound: WinGame got one too, yet the level music is the
        // single clip played.
        Assert.Equal(["Musique 03"], host.Recorder().Played);
        Assert.Equal(0.5f, host.Recorder().VolumeOf("Musique 03"));
    }

    /// <summary>
    /// Three kinds of scene read the name from three different record types, while the splash scene
    /// needs no record and uses a fixed name. "IntroGame" and "intro game" are separate entries, so
    /// a lookup that mixed them up would fail here.
    /// </summary>
    public static TheoryData<string, ContentRecord?, string> SceneMusic => new()
    {
        { AudioManager.INTRO_SCENE_NAME, new IntroScrob { musicName = "IntroGame" }, "IntroGame" },
        { AudioManager.MENU_SCENE_NAME, new ChapterScrob { musicName = "Map 02" }, "Map 02" },
        { AudioManager.SPLASH_SCENE_NAME, null, "intro game" },
        { "2-3-Market", new LevelScrob { levelMusicName = "Musique 04" }, "Musique 04" },
    };

    [Theory]
    [MemberData(nameof(SceneMusic))]
    public void TheSceneNameDecidesWhereTheMusicNameComesFrom(string scene, ContentRecord? record, string expected)
    {
        using var host = AudioTestKit.NewHost();
        // The registry holds the music of all four rows, so a wrong choice would still play and
        // show up in Played instead of passing as silence.
        var manager = host.LoadWithManager(scene, AudioTestKit.Registry("intro game", "IntroGame", "Map 02", "Musique 04"), record);
        Assert.Equal(expected, manager.MusicName);
        Assert.Equal([expected], host.Recorder().Played);
    }

    [Fact]
    public void ARecordOfTheWrongKindIsReported_AndTheSceneStaysSilent()
    {
        using var host = AudioTestKit.NewHost();
        // "Map 01" is both in the registry and in the record, so the silence can come only from
        // the record being a LevelScrob where the menu scene wants a ChapterScrob.
        var manager = host.LoadWithManager(AudioManager.MENU_SCENE_NAME, AudioTestKit.Registry("Map 01"), AudioTestKit.Level("Map 01"));
        Assert.Equal("", manager.MusicName);
        Assert.Contains(host.LogLines, l => l.Level == LogLevel.Warning && l.Message.Contains("'MenuLevel_v2'") && l.Message.Contains("ChapterScrob"));
        Assert.Empty(host.Recorder().Played);
    }

    [Fact]
    public void ARegistryWithoutItsOwnMusicReportsItAtStart_AndStaysSilent()
    {
        using var host = AudioTestKit.NewHost();
        host.LoadWithManager(AudioTestKit.LevelScene, AudioTestKit.Registry("Musique 01", "WinGame"), AudioTestKit.Level("Musique 05"));
        Assert.True(host.Logged(LogLevel.Warning, "Sound: Musique 05 not found!"));
        Assert.Empty(host.Recorder().Played);
    }

    /// <summary>
    /// The two rows mirror each other, so a setting wired to the wrong mixer group fails on both
    /// the muted and the untouched parameter.
    /// </summary>
    [Theory]
    [InlineData(SettingPersistentManager.MUSIC_ON, AudioManager.MUSIC_MIXER_VOLUME, AudioManager.SFX_MIXER_VOLUME)]
    [InlineData(SettingPersistentManager.SFX_ON, AudioManager.SFX_MIXER_VOLUME, AudioManager.MUSIC_MIXER_VOLUME)]
    public void ASettingStoredOffMutesItsGroupWhenTheSceneStarts(string setting, string muted, string untouched)
    {
        using var host = AudioTestKit.NewHost();
        // Stored before the load, since the setting takes effect when the scene starts.
        host.Prefs.SetInt(setting, 0);
        host.LoadWithManager(AudioTestKit.LevelScene, AudioTestKit.Registry("Musique 01"), AudioTestKit.Level("Musique 01"));
        Assert.Equal(-80f, host.Db(muted));
        Assert.Equal(0f, host.Db(untouched));
        // The voice checked is music, so only the MUSIC_ON row silences it: -80 dB on its group is
        // heard as 0, while muting the effects leaves it at 1.
        float heard = setting == SettingPersistentManager.MUSIC_ON ? 0f : 1f;
        Assert.Equal(heard, host.Recorder().VolumeOf("Musique 01"));
    }

    [Fact]
    public void NamesAreExact_OnlyTheFirstOfDuplicatesIsAddressed_AndPlayingAgainRestarts()
    {
        using var host = AudioTestKit.NewHost();
        // Entry 0 is the music, and entries 1 and 2 share the name "Coin" but have a source each.
        var registry = AudioTestKit.Registry("Musique 01", "Coin", "Coin");
        var manager = host.LoadWithManager(AudioTestKit.LevelScene, registry, AudioTestKit.Level("Musique 01"));
        var first = (AudioSource)registry.sounds[1].source!;
        var second = (AudioSource)registry.sounds[2].source!;
        var recorder = host.Recorder();

        manager.Play("Coin");
        // The newest voice is last in the list; its id is kept to prove that the second Play
        // replaces it.
        var firstVoice = recorder.Voices[^1].Id;
        manager.Play("Coin");
        Assert.True(first.IsPlaying);
        Assert.False(second.IsPlaying);
        Assert.Null(recorder.Voice(firstVoice));
        // The music and one Coin: the restart did not stack a second voice.
        Assert.Equal(2, recorder.Voices.Count);

        // A name differing only in case is not found, and the miss is a warning rather than an
        // exception.
        manager.Play("coin");
        Assert.True(host.Logged(LogLevel.Warning, "Sound: coin not found!"));
        manager.Pause("Coin");
        Assert.True(first.IsPaused);
        manager.Stop("Musique 01");
        Assert.False(recorder.IsPlayingClip("Musique 01"));

        // Of the four stops that follow the count, one does something. The music is already
        // stopped, the first Stop on "Coin" ends the paused source and adds one event, and the
        // second finds nothing left to stop.
        int events = recorder.Events.Count;
        manager.Stop("Musique 01");
        manager.Stop("Coin");
        manager.Stop("Coin");
        Assert.Equal(events + 1, recorder.Events.Count);
    }

    [Fact]
    public void ASceneReloadedOverTheSameRegistryPlaysThroughItsNewManager()
    {
        using var host = AudioTestKit.NewHost();
        var registry = AudioTestKit.Registry("Musique 01", "WinGame");
        host.LoadWithManager(AudioTestKit.LevelScene, registry, AudioTestKit.Level("Musique 01"));
        // The scene is already registered, so this load runs the first builder again with the same
        // registry object. The entries then have to point at the new manager's sources, or Play
        // would address those of the unloaded scene.
        var manager = host.LoadWithManager(AudioTestKit.LevelScene, registry, AudioTestKit.Level("Musique 01"));
        manager.Play("WinGame");
        Assert.True(host.Recorder().IsPlayingClip("WinGame"));
        // The restarted level music and WinGame; the music voice of the first load is gone.
        Assert.Equal(2, host.Recorder().Voices.Count);
    }

    [Fact]
    public void AManagerMadeOnDemandReportsEveryName_AndStillMutesTheHostMixer()
    {
        using var host = AudioTestKit.NewHost();
        host.Scenes.Register("Empty", _ => { });
        host.Load("Empty");
        // The scene places no manager, so reading Instance creates one. It has no registry, which
        // is why a catalogue name such as WinGame is reported as not found, while muting works
        // because it acts on the host's mixer.
        var manager = AudioManager.Instance!;
        manager.Play("WinGame");
        Assert.True(host.Logged(LogLevel.Warning, "Sound: WinGame not found!"));
        manager.MuteSfx();
        Assert.Equal(-80f, host.Db(AudioManager.SFX_MIXER_VOLUME));
        manager.UnmuteSfx();
        Assert.Equal(0f, host.Db(AudioManager.SFX_MIXER_VOLUME));
    }
}
