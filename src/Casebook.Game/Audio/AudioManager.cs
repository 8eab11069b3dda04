using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Settings;
using Vornik;

namespace Casebook.Game.Audio;

/// <summary>
/// A scene's registry of named sounds: one audio source per entry of <see cref="soundScrob"/>, routed to the music or
/// the effects group. Game code plays, pauses and stops sounds by name; the settings mute a whole group through the
/// mixer's exposed decibel parameters. At start the manager applies the stored settings and plays the scene's music.
/// </summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public const string MUSIC_MIXER_VOLUME = "musicMixerVolume";
    public const string SFX_MIXER_VOLUME = "sfxMixerVolume";
    public const string INTRO_SCENE_NAME = "Intro";
    public const string MENU_SCENE_NAME = "MenuLevel_v2";
    public const string SPLASH_SCENE_NAME = "SplashScreen";
    public const string INTRO_MUSIC_NAME = "intro game";

    // Group names of the host's default mixer, used when a scene does not give its own groups.
    private const string DefaultMusicGroup = "Music";
    private const string DefaultSfxGroup = "SFX";

    /// <summary>Output group of the music entries; the host mixer's "Music" group when not set.</summary>
    public AudioMixerGroup? musicMixerGroup;

    /// <summary>Output group of the effect entries; the host mixer's "SFX" group when not set.</summary>
    public AudioMixerGroup? sfxMixerGroup;

    /// <summary>This scene's registry; without one every name is reported as not found.</summary>
    public SoundScrob? soundScrob;

    /// <summary>The record the scene is built around, which names its music (intro, chapter or level record).</summary>
    public ContentRecord? musicRecord;

    private string m_musicName = string.Empty;

    // The manager's own sources, by registry index: the registry is a shared record, so its entries' source fields
    // are overwritten by the next scene's manager.
    private AudioSource?[] m_sources = [];

    /// <summary>The scene's music, chosen when the manager is created.</summary>
    public string MusicName => m_musicName;

    /// <summary>
    /// Places a manager under <paramref name="parent"/> (at the scene root when null) with its registry, the record
    /// that names the scene's music and, optionally, its two mixer groups; its creation runs once the fields are set.
    /// </summary>
    public static AudioManager Place(Transform? parent, SoundScrob? registry, ContentRecord? musicRecord,
        AudioMixerGroup? musicGroup = null, AudioMixerGroup? sfxGroup = null)
    {
        var go = new GameObject(nameof(AudioManager), parent);
        using (go.Host.DeferCreation())
        {
            var manager = go.AddComponent<AudioManager>();
            manager.soundScrob = registry;
            manager.musicRecord = musicRecord;
            manager.musicMixerGroup = musicGroup;
            manager.sfxMixerGroup = sfxGroup;
            return manager;
        }
    }

    protected override void Awake()
    {
        var mixer = Host.Audio.Mixer;
        musicMixerGroup ??= mixer.FindGroup(DefaultMusicGroup);
        sfxMixerGroup ??= mixer.FindGroup(DefaultSfxGroup);
        var sounds = soundScrob?.sounds ?? [];
        m_sources = new AudioSource?[sounds.Length];
        for (int i = 0; i < sounds.Length; i++)
        {
            if (sounds[i] is not { } sound)
            {
                Log.Warning($"AudioManager: entry {i} of {soundScrob} is empty; skipped.");
                continue;
            }
            var source = GameObject.AddComponentImmediate<AudioSource>();
            source.Clip = sound.audioClip;
            source.Volume = sound.volume;
            source.Loop = sound.isLoop;
            source.OutputGroup = sound.audioType == AudioTypes.sfx ? sfxMixerGroup : musicMixerGroup;
            sound.source = source;
            m_sources[i] = source;
        }
        m_musicName = SceneMusic.Choose(Host.Scenes.ActiveScene.Name, musicRecord, INTRO_MUSIC_NAME);
    }

    protected override void Start()
    {
        if (SettingPersistentManager.Instance is { } settings)
        {
            if (!settings.IsMusicOn()) MuteMusic();
            if (!settings.IsSFXOn()) MuteSfx();
        }
        Play(m_musicName);
    }

    /// <summary>Starts the first sound named <paramref name="clipName"/> from its beginning (restarting it if it plays).</summary>
    public void Play(string clipName) => Find(clipName)?.Play();

    /// <summary>Pauses the first sound named <paramref name="clipName"/>.</summary>
    public void Pause(string clipName) => Find(clipName)?.Pause();

    /// <summary>Stops the first sound named <paramref name="clipName"/>.</summary>
    public void Stop(string clipName) => Find(clipName)?.Stop();

    /// <summary>Silences the music group (−80 dB).</summary>
    public void MuteMusic() => SetGroupVolume(musicMixerGroup, MUSIC_MIXER_VOLUME, Decibels.Silence);

    /// <summary>Returns the music group to full level (0 dB).</summary>
    public void UnmuteMusic() => SetGroupVolume(musicMixerGroup, MUSIC_MIXER_VOLUME, 0f);

    /// <summary>Silences the effects group (−80 dB).</summary>
    public void MuteSfx() => SetGroupVolume(sfxMixerGroup, SFX_MIXER_VOLUME, Decibels.Silence);

    /// <summary>Returns the effects group to full level (0 dB).</summary>
    public void UnmuteSfx() => SetGroupVolume(sfxMixerGroup, SFX_MIXER_VOLUME, 0f);

    /// <summary>The source of the first entry with exactly this name (case-sensitive), or null with a warning.</summary>
    private AudioSource? Find(string clipName)
    {
        var sounds = soundScrob?.sounds;
        int count = sounds is null ? 0 : Math.Min(sounds.Length, m_sources.Length);
        for (int i = 0; i < count; i++)
            if (sounds![i] is { } sound && sound.clipName == clipName) return m_sources[i];
        Log.Warning("Sound: " + clipName + " not found!");
        return null;
    }

    private static void SetGroupVolume(AudioMixerGroup? group, string parameter, float dB)
    {
        if (group is null)
        {
            Log.Warning($"AudioManager: no mixer group carries '{parameter}'; its volume stays as it is.");
            return;
        }
        group.Mixer.SetFloat(parameter, dB);
    }
}
