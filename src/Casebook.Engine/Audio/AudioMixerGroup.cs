namespace Casebook.Engine;

/// <summary>A bus of a mixer: sources routed to it are scaled by its volume and by every parent group's.</summary>
public sealed class AudioMixerGroup
{
    private float m_volumeDb;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }

    /// <summary>The group this one feeds; null for the mixer's master group.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>Volume in decibels, kept within −80..+20; 0 is unchanged level.</summary>
    public float VolumeDb
    {
        get => m_volumeDb;
        set
        {
            if (float.IsNaN(value)) return;
            m_volumeDb = Math.Clamp(value, Decibels.Silence, 20f);
        }
    }

    /// <summary>This group's own linear gain.</summary>
    public float Volume => Decibels.ToLinear(m_volumeDb);

    /// <summary>The linear gain of this group times its parents'.</summary>
    public float EffectiveVolume
    {
        get
        {
            float v = 1f;
            for (var g = this; g is not null; g = g.Parent) v *= g.Volume;
            return v;
        }
    }

    public override string ToString() => $"{Mixer.Name}/{Name} ({m_volumeDb:0.#} dB)";
}
