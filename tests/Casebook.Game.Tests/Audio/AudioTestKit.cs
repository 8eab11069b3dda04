using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Audio.Synthesis;
using Casebook.Game.Content;

namespace Casebook.Game.Tests.Audio;

/// <summary>Hosts whose clips are short silences made at once, so component tests never wait on the synthesizer.</summary>
internal static class AudioTestKit
{
    public const string LevelScene = "1-1-Beach";

    public static HeadlessHost NewHost()
    {
        var host = new HeadlessHost();
        ClipProvider.Use(host, new ClipProvider(QuickClip));
        return host;
    }

    public static AudioClip QuickClip(string name)
    {
        int channels = SoundCatalog.IsMusic(name) ? 2 : 1;
        return new AudioClip(name, new float[ClipSynthesizer.SampleRate * channels], ClipSynthesizer.SampleRate, channels);
    }

    public static RecordingAudioBackend Recorder(this GameHost host) => (RecordingAudioBackend)host.Audio.Backend;

    public static float Db(this GameHost host, string parameter)
    {
        Assert.True(host.Audio.Mixer.GetFloat(parameter, out float dB));
        return dB;
    }

    public static bool Logged(this HeadlessHost host, LogLevel level, string message) =>
        host.LogLines.Any(l => l.Level == level && l.Message == message);

    /// <summary>A registry of the named catalogue sounds: music entries loop, effects do not.</summary>
    public static SoundScrob Registry(params string[] names) => new()
    {
        name = "Test",
        sounds = names.Select(n => new Sound
        {
            audioType = SoundCatalog.IsMusic(n) ? AudioTypes.music : AudioTypes.sfx,
            clipName = n,
            audioClip = QuickClip(n),
            isLoop = SoundCatalog.IsMusic(n),
        }).ToArray(),
    };

    public static LevelScrob Level(string music) => new() { name = LevelScene, levelMusicName = music };

    /// <summary>Registers a scene holding only a sound registry and loads it (its first frame has run).</summary>
    public static AudioManager LoadWithManager(this HeadlessHost host, string scene, SoundScrob? registry, ContentRecord? record)
    {
        if (!host.Scenes.Contains(scene)) host.Scenes.Register(scene, _ => AudioManager.Place(null, registry, record));
        host.Load(scene);
        return AudioManager.Instance!;
    }
}
