namespace Casebook.Engine;

/// <summary>A backend voice owned by an audio source, with the volume last sent to the backend.</summary>
internal struct SourceVoice
{
    public AudioVoiceId Id;
    public AudioClip Clip;
    public float VolumeScale;
    public float SentVolume;
    public bool Loop;
    public bool Paused;

    public SourceVoice(AudioVoiceId id, AudioClip clip, float volumeScale, float sentVolume, bool loop)
    {
        Id = id;
        Clip = clip;
        VolumeScale = volumeScale;
        SentVolume = sentVolume;
        Loop = loop;
        Paused = false;
    }
}
