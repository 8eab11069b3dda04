namespace Casebook.Game.Audio.Synthesis;

/// <summary>Turns a track style into the notes of a whole loop.</summary>
internal static class Composer
{
    public static Score Compose(TrackStyle style)
    {
        var arrangement = new Arrangement(style);
        var notes = new List<NoteEvent>(4096);
        MelodyWriter.Write(arrangement, notes);
        AccompanimentWriter.Write(arrangement, notes);
        RhythmWriter.Write(arrangement, notes);
        double length = arrangement.LengthSeconds;
        for (int i = 0; i < notes.Count; i++) notes[i] = notes[i] with { Time = OnLoop(notes[i].Time, length) };
        return new Score(notes, length);
    }

    // Brings humanized onsets back into the loop. Onsets a hair before the loop point move onto it, so no attack
    // straddles the seam and the first sample follows the last as smoothly as any two others.
    private static double OnLoop(double time, double length)
    {
        time %= length;
        if (time < 0) time += length;
        return time > length - SeamGuard ? 0 : time;
    }

    private const double SeamGuard = 0.01;
}
