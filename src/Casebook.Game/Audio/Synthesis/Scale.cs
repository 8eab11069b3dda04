namespace Casebook.Game.Audio.Synthesis;

/// <summary>A key: tonic plus the semitone steps of a mode, addressed by scale degree (0 = tonic, negative below).</summary>
internal sealed class Scale
{
    public static readonly int[] Ionian = [0, 2, 4, 5, 7, 9, 11];
    public static readonly int[] Dorian = [0, 2, 3, 5, 7, 9, 10];
    public static readonly int[] Phrygian = [0, 1, 3, 5, 7, 8, 10];
    public static readonly int[] Lydian = [0, 2, 4, 6, 7, 9, 11];
    public static readonly int[] Mixolydian = [0, 2, 4, 5, 7, 9, 10];
    public static readonly int[] Aeolian = [0, 2, 3, 5, 7, 8, 10];
    public static readonly int[] HarmonicMinor = [0, 2, 3, 5, 7, 8, 11];
    public static readonly int[] PhrygianDominant = [0, 1, 4, 5, 7, 8, 10];
    public static readonly int[] MajorPentatonic = [0, 2, 4, 7, 9];
    public static readonly int[] MinorPentatonic = [0, 3, 5, 7, 10];

    /// <summary>The "in" pentatonic heard in East-Asian melodies.</summary>
    public static readonly int[] EasternPentatonic = [0, 2, 3, 7, 8];

    private readonly int[] m_steps;

    public Scale(int tonic, int[] steps)
    {
        Tonic = tonic;
        m_steps = steps;
    }

    /// <summary>MIDI number of degree 0.</summary>
    public int Tonic { get; }

    public int Count => m_steps.Length;

    public int Midi(int degree)
    {
        int octave = (int)Math.Floor((double)degree / Count);
        return Tonic + 12 * octave + m_steps[degree - octave * Count];
    }

    /// <summary>Pitch classes (0..11) of the triad built on a degree by stacking every other scale note.</summary>
    public int[] Triad(int root) => [Midi(root) % 12, Midi(root + 2) % 12, Midi(root + 4) % 12];
}
