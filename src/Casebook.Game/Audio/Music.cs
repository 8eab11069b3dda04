using Casebook.Engine;

namespace Casebook.Game.Audio;

/// <summary>A two-button music switch over one authored source.</summary>
public sealed class Music : Behaviour
{
    /// <summary>The source the buttons start and stop.</summary>
    public AudioSource? music;

    public void OnMusic()
    {
        if (Source(nameof(OnMusic)) is { } source) source.Play();
    }

    public void OffMusic()
    {
        if (Source(nameof(OffMusic)) is { } source) source.Stop();
    }

    private AudioSource? Source(string call)
    {
        if (music.Exists()) return music;
        Log.Warning($"Music on '{GameHost.PathOf(GameObject)}': {call} has no audio source to play.");
        return null;
    }
}
