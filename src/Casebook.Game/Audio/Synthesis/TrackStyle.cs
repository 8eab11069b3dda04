namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// Everything that makes one music track sound like itself: key, mode, tempo, feel, chord loop, lead voice and the
/// level of every part (0 leaves a part out). The composer turns it into notes.
/// </summary>
internal sealed class TrackStyle
{
    /// <summary>Seeds every random choice of the track; tracks that share a style share a key.</summary>
    public required string Key { get; init; }

    public ulong Seed => StableHash.Of(Key);

    public double Bpm { get; init; } = 96;
    public Meter Meter { get; init; } = Meter.FourFour;

    /// <summary>How late the off sixteenths fall, as a fraction of a sixteenth (4/4 only).</summary>
    public double Swing { get; init; }

    /// <summary>MIDI number of the tonic; melodies sit an octave above it, the kora's arpeggios an octave below.</summary>
    public int Tonic { get; init; } = 57;

    /// <summary>Steps of the melody's mode.</summary>
    public int[] Mode { get; init; } = Scale.MajorPentatonic;

    /// <summary>Steps of the mode the chords are built in; defaults to <see cref="Mode"/>.</summary>
    public int[]? Harmony { get; init; }

    /// <summary>Chord roots as degrees of <see cref="Harmony"/>, one per chord span; an even count.</summary>
    public int[] Chords { get; init; } = [0, 3, 4, 0];

    public int BarsPerChord { get; init; } = 1;

    public Voice Lead { get; init; } = Voice.Balafon;
    public float LeadLevel { get; init; } = 0.5f;

    /// <summary>How busy the melody is, 0..1.</summary>
    public double Density { get; init; } = 0.5;

    /// <summary>Chance that a balafon lead note on a beat is doubled an octave below, as players do with two mallets.</summary>
    public double Octaves { get; init; } = 0.25;

    /// <summary>Chance that a long balafon note is rolled (a tremolo of quick strikes).</summary>
    public double Rolls { get; init; } = 0.3;

    public float ArpLevel { get; init; }

    /// <summary>Steps between kora arpeggio notes; 0 picks eighths for the meter.</summary>
    public int ArpStep { get; init; }

    public float OstinatoLevel { get; init; }
    public float PadLevel { get; init; } = 0.2f;

    /// <summary>Holds tonic and fifth under the whole track.</summary>
    public bool Drone { get; init; }

    public float BassLevel { get; init; } = 0.4f;
    public float DjembeLevel { get; init; }
    public float SabarLevel { get; init; }
    public float BellLevel { get; init; }
    public float ShakerLevel { get; init; }

    /// <summary>Selects among the drum and bass pattern variants.</summary>
    public int Groove { get; init; }

    public float Reverb { get; init; } = 0.3f;

    /// <summary>Reverb feedback: 0.7 for a small room, 0.88 for a wide space.</summary>
    public float Room { get; init; } = 0.8f;
}
