namespace Casebook.Engine;

/// <summary>
/// A named tree of groups under a master group, with exposed parameters: names bound to a group's volume in decibels,
/// so options screens can set "musicMixerVolume" without knowing the tree.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Exposed on the default mixer's Music group.</summary>
    public const string MusicVolumeParameter = "musicMixerVolume";

    /// <summary>Exposed on the default mixer's SFX group.</summary>
    public const string SfxVolumeParameter = "sfxMixerVolume";

    private readonly List<AudioMixerGroup> m_groups = new();
    private readonly Dictionary<string, AudioMixerGroup> m_exposed = new(StringComparer.Ordinal);

    public AudioMixer(string name)
    {
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null);
        m_groups.Add(Master);
    }

    /// <summary>A mixer with groups Master, Music and SFX, and the music and effects volumes exposed.</summary>
    public static AudioMixer CreateDefault(string name = "Main")
    {
        var mixer = new AudioMixer(name);
        mixer.Expose(MusicVolumeParameter, mixer.AddGroup("Music"));
        mixer.Expose(SfxVolumeParameter, mixer.AddGroup("SFX"));
        return mixer;
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    /// <summary>Every group, the master first.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => m_groups;

    /// <summary>Adds a group under <paramref name="parent"/> (the master by default); an existing name returns that group.</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (FindGroup(name) is { } existing) return existing;
        if (parent is not null && parent.Mixer != this)
            throw new ArgumentException($"Group '{parent.Name}' belongs to mixer '{parent.Mixer.Name}', not '{Name}'.", nameof(parent));
        var g = new AudioMixerGroup(this, name, parent ?? Master);
        m_groups.Add(g);
        return g;
    }

    /// <summary>The group with this name, or null.</summary>
    public AudioMixerGroup? FindGroup(string name)
    {
        for (int i = 0; i < m_groups.Count; i++)
            if (m_groups[i].Name == name) return m_groups[i];
        return null;
    }

    /// <summary>Binds a parameter name to a group's volume (rebinding replaces the previous group).</summary>
    public void Expose(string parameter, AudioMixerGroup group)
    {
        if (group.Mixer != this)
            throw new ArgumentException($"Group '{group.Name}' belongs to mixer '{group.Mixer.Name}', not '{Name}'.", nameof(group));
        m_exposed[parameter] = group;
    }

    /// <summary>Sets an exposed volume in decibels (−80 is silence); false, with a warning, for an unknown name or NaN.</summary>
    public bool SetFloat(string parameter, float dB)
    {
        if (!m_exposed.TryGetValue(parameter, out var group))
        {
            Log.Once(LogLevel.Warning, "mixer-param:" + Name + ":" + parameter, $"Mixer '{Name}' has no exposed parameter '{parameter}'.");
            return false;
        }
        if (float.IsNaN(dB))
        {
            Log.Warning($"Mixer '{Name}': '{parameter}' set to NaN; keeping {group.VolumeDb} dB.");
            return false;
        }
        group.VolumeDb = dB;
        return true;
    }

    /// <summary>Reads an exposed volume in decibels; false for an unknown name.</summary>
    public bool GetFloat(string parameter, out float dB)
    {
        if (m_exposed.TryGetValue(parameter, out var group))
        {
            dB = group.VolumeDb;
            return true;
        }
        dB = 0f;
        return false;
    }

    public override string ToString() => $"AudioMixer({Name})";
}
