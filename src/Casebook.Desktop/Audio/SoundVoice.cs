using Raylib_cs;

namespace Casebook.Desktop.Audio;

/// <summary>
/// A short effect played from an alias of the clip's cached sound, so several copies of one effect can sound at once
/// while sharing the sample data.
/// </summary>
internal sealed class SoundVoice : RaylibVoice
{
    private Sound m_alias;
    private bool m_released;

    public SoundVoice(Sound source, float volume, float pitch)
    {
        m_alias = Raylib.LoadSoundAlias(source);
        Raylib.SetSoundVolume(m_alias, volume);
        Raylib.SetSoundPitch(m_alias, pitch);
        Raylib.PlaySound(m_alias);
    }

    // The device clears the playing flag when the sound reaches its end; while paused the voice is not finished.
    public override bool IsFinished => m_released || (!Paused && !Raylib.IsSoundPlaying(m_alias));

    public override void SetVolume(float volume)
    {
        if (!m_released) Raylib.SetSoundVolume(m_alias, volume);
    }

    protected override void PauseDevice() => Raylib.PauseSound(m_alias);

    protected override void ResumeDevice() => Raylib.ResumeSound(m_alias);

    public override void Release()
    {
        if (m_released) return;
        m_released = true;
        Raylib.StopSound(m_alias);
        Raylib.UnloadSoundAlias(m_alias);
        m_alias = default;
    }
}
