namespace Casebook.Engine;

/// <summary>
/// Where the engine's sounds are played: one voice per started sound, with its own volume. All calls come from the
/// game's thread. Calls on an unknown or finished voice do nothing; <see cref="IsPlaying"/> is then false.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>True when sounds are heard (a device is open).</summary>
    bool IsAvailable { get; }

    /// <summary>Starts the clip from its beginning at a linear volume in 0..1; returns <see cref="AudioVoiceId.None"/> when it cannot.</summary>
    AudioVoiceId Play(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Sets the linear volume (0..1) of a voice.</summary>
    void SetVolume(AudioVoiceId voice, float volume);

    void Pause(AudioVoiceId voice);

    void Resume(AudioVoiceId voice);

    /// <summary>Stops a voice for good and frees it.</summary>
    void Stop(AudioVoiceId voice);

    /// <summary>True while the voice sounds: started, not paused, not stopped, and (unless looping) not at its end.</summary>
    bool IsPlaying(AudioVoiceId voice);

    /// <summary>Seconds into the clip, or a negative value when the backend cannot tell.</summary>
    double Position(AudioVoiceId voice) => -1;

    /// <summary>Once per frame: streaming backends refill their buffers and free finished voices here.</summary>
    void Update();
}
