namespace Casebook.Desktop.Audio;

/// <summary>One sound playing on the device: a sound alias for short effects, or a fed stream for long or looping clips.</summary>
internal abstract class RaylibVoice
{
    protected bool Paused { get; private set; }

    /// <summary>Sounding: not paused and not yet at its end.</summary>
    public bool IsPlaying => !Paused && !IsFinished;

    /// <summary>The clip has run out (never for a loop until stopped).</summary>
    public abstract bool IsFinished { get; }

    public abstract void SetVolume(float volume);

    public void Pause()
    {
        if (Paused) return;
        Paused = true;
        PauseDevice();
    }

    public void Resume()
    {
        if (!Paused) return;
        Paused = false;
        ResumeDevice();
    }

    /// <summary>Once per frame: streams refill the buffers the device has played.</summary>
    public virtual void Update() { }

    /// <summary>Stops and frees the device resources; the voice is unusable afterwards.</summary>
    public abstract void Release();

    protected abstract void PauseDevice();
    protected abstract void ResumeDevice();
}
