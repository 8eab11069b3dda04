using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>One named sound of a registry.</summary>
public sealed class Sound
{
    /// <summary>The mixer group the sound plays through.</summary>
    public AudioTypes audioType;

    /// <summary>The audio source the sound manager creates at start; never authored.</summary>
    [RuntimeOnly]
    public AudioSource? source;

    /// <summary>The name game code plays the sound by.</summary>
    public string clipName = string.Empty;

    public AudioClip? audioClip;

    public bool isLoop;

    /// <summary>Source volume, 0 to 1.</summary>
    public float volume = 1f;
}
