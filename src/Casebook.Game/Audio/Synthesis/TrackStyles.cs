/*
 * Maps the name of a music clip to the settings its notes are composed from. Build fills one table
 * when the type is initialized, and TryGet only reads it afterwards. The names have to match
 * SoundCatalog.Music character for character; nothing here checks that, so a track added to or
 * renamed in one place needs the same change in the other. Entries state only what departs from
 * the defaults in TrackStyle, which means that changing a default there alters each track that
 * leaves the property out.
 */
using System.Diagnostics.CodeAnalysis;

namespace Casebook.Game.Audio.Synthesis;

/// <summary>The style of every music track, by clip name. Keys, modes, tempi and instrument mixes differ between tracks on purpose.</summary>
internal static class TrackStyles
{
    /// <summary>
    /// Holds one shared TrackStyle per entry, handed out without copying. Its properties are
    /// init-only but its arrays are not protected: Mode and Harmony point at the arrays in Scale
    /// itself, so writing to an element would alter every track and scale user that refers to the
    /// same mode. Treat them as read-only.
    /// </summary>
    private static readonly Dictionary<string, TrackStyle> s_styles = Build();

    /// <summary>
    /// Looks a name up by exact, case-sensitive match: "Musique 01" is found, "musique 01" is not.
    /// A name without an entry, such as the effect "Coin", returns false with style set to null, so
    /// callers must test the result before using style; the attribute lets the compiler accept
    /// style as non-null after a true result. A null name throws, as Dictionary does not accept
    /// null keys.
    /// </summary>
    public static bool TryGet(string name, [NotNullWhen(true)] out TrackStyle? style) => s_styles.TryGetValue(name, out style);

    /// <summary>
    /// Chords are degrees of Harmony, or of Mode where Harmony is left out. The tracks with a
    /// five-note Mode name a seven-note Harmony, because Scale.Triad stacks every other note: from
    /// degree 0, MajorPentatonic would give 0, 4, 9 semitones, while Ionian gives the major triad
    /// 0, 4, 7. Each of those Harmony scales also contains all the notes of its Mode, so melody and
    /// chords stay in one key. Example: "Musique 01" has tonic 57 and Aeolian harmony, so chord 6
    /// has its root at 57 + 10 = 67 and pitch classes 7, 11, 2.
    /// </summary>
    private static Dictionary<string, TrackStyle> Build()
    {
        // Built once and stored under two names below, so both clips get the same Key, hence the
        // same seed and the same settings. To make them differ, give one its own TrackStyle with a
        // different Key. Key is hashed into the seed of the track's random choices, so even a
        // change of spelling there yields other choices while tempo, scale and levels stay as they
        // are.
        var intro = new TrackStyle
        {
            Key = "intro", Bpm = 92, Meter = Meter.TwelveEight, Tonic = 62, Mode = Scale.MajorPentatonic, Harmony = Scale.Ionian,
            Chords = [0, 3, 5, 4], Lead = Voice.Kora, LeadLevel = 0.45f, Density = 0.4, ArpLevel = 0.35f, PadLevel = 0.18f,
            BassLevel = 0.35f, DjembeLevel = 0.22f, ShakerLevel = 0.1f, Reverb = 0.35f,
        };
        // The indexer form assigns rather than adds, so a name written twice would not throw: the
        // later entry would silently replace the earlier one. Leaving out a level does not always
        // silence the part. Djembe, sabar, bell, shaker, arpeggio and ostinato default to 0, but
        // lead, pad and bass default to 0.5, 0.2 and 0.4, which is why tracks without a pad say
        // PadLevel = 0f. Keep the number of Chords even, and set Swing only on 4/4 tracks, where
        // it has an effect.
        return new Dictionary<string, TrackStyle>(StringComparer.Ordinal)
        {
            ["intro game"] = intro,
            ["IntroGame"] = intro,
            ["discussion"] = new()
            {
                Key = "discussion", Bpm = 74, Tonic = 65, Mode = Scale.MajorPentatonic, Harmony = Scale.Ionian,
                Chords = [0, 5, 3, 4], BarsPerChord = 2, Density = 0.18, Octaves = 0.1, Rolls = 0.35, PadLevel = 0.22f,
                BassLevel = 0.22f, Reverb = 0.5f, Room = 0.86f,
            },
            ["Musique 01"] = new()
            {
                Key = "level 1", Bpm = 96, Meter = Meter.TwelveEight, Tonic = 57, Mode = Scale.MinorPentatonic,
                Harmony = Scale.Aeolian, Chords = [0, 6, 5, 6], Density = 0.45, ArpLevel = 0.25f, PadLevel = 0.1f,
                DjembeLevel = 0.3f, ShakerLevel = 0.12f, BellLevel = 0.08f,
            },
            ["Musique 02"] = new()
            {
                Key = "level 2", Bpm = 104, Swing = 0.12, Tonic = 55, Mode = Scale.Mixolydian, Chords = [0, 6, 3, 0],
                Lead = Voice.Kora, LeadLevel = 0.45f, OstinatoLevel = 0.22f, PadLevel = 0.12f, SabarLevel = 0.22f,
                ShakerLevel = 0.1f, Groove = 1,
            },
            ["Musique 03"] = new()
            {
                Key = "level 3", Bpm = 88, Meter = Meter.TwelveEight, Tonic = 64, Mode = Scale.Dorian, Chords = [0, 3, 0, 6],
                Lead = Voice.Flute, LeadLevel = 0.45f, Density = 0.35, ArpLevel = 0.3f, PadLevel = 0.15f, BassLevel = 0.35f,
                DjembeLevel = 0.2f, ShakerLevel = 0.1f, Groove = 2,
            },
            ["Musique 04"] = new()
            {
                Key = "level 4", Bpm = 112, Swing = 0.05, Tonic = 60, Mode = Scale.MajorPentatonic, Harmony = Scale.Ionian,
                Chords = [0, 4, 5, 3], Density = 0.55, Octaves = 0.35, OstinatoLevel = 0.21f, PadLevel = 0f,
                DjembeLevel = 0.32f, ShakerLevel = 0.12f, BellLevel = 0.07f,
            },
            ["Musique 05"] = new()
            {
                Key = "level 5", Bpm = 100, Meter = Meter.TwelveEight, Tonic = 62, Mode = Scale.Aeolian, Chords = [0, 3, 5, 4],
                Lead = Voice.Kora, LeadLevel = 0.45f, Density = 0.45, OstinatoLevel = 0.2f, PadLevel = 0.12f,
                SabarLevel = 0.25f, ShakerLevel = 0.1f, Groove = 1,
            },
            ["Musique 06"] = new()
            {
                Key = "level 6", Bpm = 84, Swing = 0.18, Tonic = 58, Mode = Scale.Lydian, Chords = [0, 1, 0, 4],
                Density = 0.4, ArpLevel = 0.2f, ArpStep = 2, PadLevel = 0.22f, BassLevel = 0.35f, ShakerLevel = 0.14f, Groove = 2,
            },
            ["Musique 07"] = new()
            {
                Key = "level 7", Bpm = 108, Meter = Meter.TwelveEight, Tonic = 54, Mode = Scale.MinorPentatonic,
                Harmony = Scale.Dorian, Chords = [0, 6, 3, 4], Lead = Voice.Flute, LeadLevel = 0.45f, OstinatoLevel = 0.22f,
                PadLevel = 0f, DjembeLevel = 0.3f, SabarLevel = 0.15f, ShakerLevel = 0.1f, Groove = 1,
            },
            ["Musique 08"] = new()
            {
                Key = "level 8", Bpm = 92, Swing = 0.1, Tonic = 63, Mode = Scale.Ionian, Chords = [0, 5, 1, 4],
                Lead = Voice.Kora, LeadLevel = 0.45f, Density = 0.45, ArpLevel = 0.28f, PadLevel = 0.12f, BassLevel = 0.38f,
                DjembeLevel = 0.22f, ShakerLevel = 0.1f, BellLevel = 0.06f, Groove = 2,
            },
            ["Map 01"] = new()
            {
                Key = "map 1", Bpm = 90, Tonic = 60, Mode = Scale.Ionian, Chords = [0, 3, 4, 3], Density = 0.45,
                ArpLevel = 0.25f, BassLevel = 0.35f, DjembeLevel = 0.2f, BellLevel = 0.1f, ShakerLevel = 0.1f, Groove = 1,
            },
            ["Map 02"] = new()
            {
                Key = "map 2", Bpm = 98, Meter = Meter.TwelveEight, Tonic = 55, Mode = Scale.Dorian, Chords = [0, 3, 6, 3],
                Lead = Voice.Kora, LeadLevel = 0.45f, OstinatoLevel = 0.2f, PadLevel = 0.1f, BassLevel = 0.35f,
                DjembeLevel = 0.25f, ShakerLevel = 0.1f, Groove = 2,
            },
            ["Map 03"] = new()
            {
                Key = "map 3", Bpm = 86, Tonic = 57, Mode = Scale.Aeolian, Chords = [0, 5, 2, 6], Lead = Voice.Flute,
                LeadLevel = 0.45f, Density = 0.4, ArpLevel = 0.28f, PadLevel = 0.15f, BassLevel = 0.35f, SabarLevel = 0.18f,
                ShakerLevel = 0.1f,
            },
            ["MiniGame"] = new()
            {
                Key = "mini game", Bpm = 80, Tonic = 62, Mode = Scale.HarmonicMinor, Chords = [0, 0, 5, 4], Lead = Voice.Kora,
                LeadLevel = 0.42f, Density = 0.3, PadLevel = 0.25f, BassLevel = 0.4f, DjembeLevel = 0.18f,
                ShakerLevel = 0.08f, Groove = 2, Reverb = 0.35f,
            },
            ["Epilogue"] = new()
            {
                Key = "epilogue", Bpm = 72, Meter = Meter.TwelveEight, Tonic = 65, Mode = Scale.MajorPentatonic,
                Harmony = Scale.Ionian, Chords = [5, 3, 4, 0], Lead = Voice.Flute, LeadLevel = 0.45f, Density = 0.3,
                ArpLevel = 0.3f, PadLevel = 0.25f, BassLevel = 0.3f, ShakerLevel = 0.05f, Reverb = 0.45f, Room = 0.85f,
            },
            ["Credits"] = new()
            {
                Key = "credits", Bpm = 110, Swing = 0.08, Tonic = 62, Mode = Scale.Ionian, Chords = [0, 4, 5, 3],
                Density = 0.55, Octaves = 0.4, ArpLevel = 0.25f, PadLevel = 0.12f, BassLevel = 0.42f, DjembeLevel = 0.3f,
                SabarLevel = 0.18f, ShakerLevel = 0.12f, BellLevel = 0.06f,
            },
            ["Music/RoyaltyFree/tribal-adventures"] = new()
            {
                Key = "tribal adventures", Bpm = 108, Meter = Meter.TwelveEight, Tonic = 52, Mode = Scale.MinorPentatonic,
                Harmony = Scale.Aeolian, Chords = [0, 0, 6, 5], Density = 0.5, OstinatoLevel = 0.22f, PadLevel = 0f,
                BassLevel = 0.45f, DjembeLevel = 0.38f, SabarLevel = 0.28f, BellLevel = 0.1f, ShakerLevel = 0.12f,
            },
            ["Music/RoyaltyFree/flower-of-the-east"] = new()
            {
                Key = "flower of the east", Bpm = 84, Tonic = 64, Mode = Scale.EasternPentatonic, Harmony = Scale.Aeolian,
                Chords = [0, 5, 0, 3], Lead = Voice.Kora, LeadLevel = 0.45f, Density = 0.35, ArpLevel = 0.2f, ArpStep = 2,
                PadLevel = 0.2f, BassLevel = 0.3f, ShakerLevel = 0.08f, BellLevel = 0.05f, Reverb = 0.45f,
            },
            ["Music/Tembal/Tembal - FLUTE + BALAFON"] = new()
            {
                Key = "tembal flute balafon", Bpm = 94, Meter = Meter.TwelveEight, Tonic = 55, Mode = Scale.MinorPentatonic,
                Harmony = Scale.Dorian, Chords = [0, 3, 0, 6], Lead = Voice.Flute, LeadLevel = 0.45f, OstinatoLevel = 0.24f,
                PadLevel = 0f, BassLevel = 0.35f, DjembeLevel = 0.25f, ShakerLevel = 0.1f, Groove = 2,
            },
            ["Music/Tembal/Tembal FLUTE + BALAFON + KORA"] = new()
            {
                Key = "tembal flute balafon kora", Bpm = 100, Meter = Meter.TwelveEight, Tonic = 57, Mode = Scale.Dorian,
                Chords = [0, 6, 3, 0], Lead = Voice.Flute, LeadLevel = 0.45f, OstinatoLevel = 0.2f, ArpLevel = 0.22f,
                PadLevel = 0f, BassLevel = 0.35f, DjembeLevel = 0.22f, ShakerLevel = 0.1f, Groove = 1,
            },
            ["Music/Mivane/Mivane_Kerval_Mama_atingi"] = new()
            {
                Key = "mama atingi", Bpm = 96, Swing = 0.1, Tonic = 60, Mode = Scale.MajorPentatonic, Harmony = Scale.Ionian,
                Chords = [0, 0, 3, 4], Lead = Voice.Kora, LeadLevel = 0.45f, Density = 0.45, OstinatoLevel = 0.18f,
                PadLevel = 0.1f, BassLevel = 0.38f, DjembeLevel = 0.18f, ShakerLevel = 0.12f, Groove = 1,
            },
            ["Music/Mivane/Mivane_Kerval_mysterious"] = new()
            {
                Key = "mysterious", Bpm = 70, Tonic = 50, Mode = Scale.Phrygian, Chords = [0, 1, 0, 6], Density = 0.25,
                Octaves = 0.15, Rolls = 0.45, PadLevel = 0.3f, BassLevel = 0.35f, DjembeLevel = 0.15f, Groove = 2,
                Reverb = 0.45f, Room = 0.86f,
            },
            ["Music/RoyaltyFree/desert-night"] = new()
            {
                Key = "desert night", Bpm = 76, Tonic = 52, Mode = Scale.PhrygianDominant, Chords = [0, 0, 1, 0],
                BarsPerChord = 2, Lead = Voice.Flute, LeadLevel = 0.45f, Density = 0.3, PadLevel = 0.22f, Drone = true,
                BassLevel = 0.2f, SabarLevel = 0.12f, ShakerLevel = 0.05f, Reverb = 0.6f, Room = 0.88f, Groove = 1,
            },
        };
    }
}
