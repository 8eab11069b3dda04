/*
 * Four phrases (two calls, two answers) are composed once as lists of steps and scale degrees,
 * then played out on each pass as timed notes. Rhythm picks the onsets, Contour walks a pitch line
 * over them, and Realize turns the result into absolute time and MIDI pitch. One random generator
 * runs through all of this in sequence, so adding, removing or reordering a draw changes every
 * later choice in the melody.
 */
namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// Writes the lead line as call and response: a two-bar call, an answer that repeats its first bar and comes home to
/// the tonic, a second pair for contrast, with small changes on later passes. Notes on the beat land on chord tones.
/// </summary>
internal static class MelodyWriter
{
    /// <summary>
    /// Step counts from the start of the phrase, Degree is an offset from the tonic that may be
    /// negative, and Length is in steps.
    /// </summary>
    private readonly record struct Tone(int Step, int Degree, int Length);

    // Mostly steps, some skips, rare leaps: singable lines.
    private static readonly int[] s_intervals = [-1, -1, -1, 1, 1, 1, -2, 2, 0, -2, 2, 3, -3, -1, 1];

    public static void Write(Arrangement a, List<NoteEvent> notes)
    {
        if (a.Style.LeadLevel <= 0) return;
        var rng = a.RngFor("melody");
        // An odd loop length falls back to one-bar phrases, so the phrases fill the loop with no
        // bar left over.
        int phraseBars = a.LoopBars % 2 == 0 ? 2 : 1;
        int phrases = a.LoopBars / phraseBars;
        var callA = Call(a, rng, phraseBars);
        var answerA = Answer(a, rng, callA, phraseBars);
        var callB = Call(a, rng, phraseBars);
        var answerB = Answer(a, rng, callB, phraseBars);

        for (int pass = 0; pass < a.Passes; pass++)
        {
            for (int k = 0; k < phrases; k++)
            {
                bool answer = k % 2 == 1;
                // Light passes leave the answers silent, so each call is followed by a rest.
                if (a.IsLight(pass) && answer) continue;
                // The two conditions cancel out: with four phrases, passes 0 and 1 play A A B B
                // and pass 2 plays B B A A; with two phrases, pass 2 plays only the B pair.
                bool contrast = (pass % 3 == 2) ^ (phrases >= 4 && k >= 2);
                var phrase = contrast ? (answer ? answerB : callB) : (answer ? answerA : callA);
                Realize(a, rng, phrase, pass * a.LoopBars + k * phraseBars, pass > 0, notes);
            }
        }
    }

    private static List<Tone> Call(Arrangement a, Prng rng, int bars) =>
        Contour(a, rng, Rhythm(a, rng, 0, bars * a.StepsPerBar - a.StepsPerBeat, a.Style.Density), 0);

    // Same first bar as the call; a new second bar that settles on the tonic and holds it.
    private static List<Tone> Answer(Arrangement a, Prng rng, List<Tone> call, int bars)
    {
        int barSteps = a.StepsPerBar;
        // With one-bar phrases nothing passes this filter, so the whole answer is newly written.
        var tones = call.Where(t => t.Step < (bars - 1) * barSteps).ToList();
        int from = (bars - 1) * barSteps;
        var onsets = Rhythm(a, rng, from, bars * barSteps - a.StepsPerBeat, a.Style.Density * 0.8);
        var tail = Contour(a, rng, onsets, tones.Count > 0 ? tones[^1].Degree : 0);
        // The last kept tone was measured to a call onset that may be gone, so it is stretched or
        // cut to meet the new tail.
        if (tones.Count > 0 && tail.Count > 0)
            tones[^1] = tones[^1] with { Length = tail[0].Step - tones[^1].Step };
        tones.AddRange(tail);
        // Stops one step short of the phrase end: in two 16-step bars, a last onset at 26 gets
        // length 5.
        if (tones.Count > 0) tones[^1] = tones[^1] with { Degree = 0, Length = bars * barSteps - 1 - tones[^1].Step };
        return tones;
    }

    private static List<int> Rhythm(Arrangement a, Prng rng, int from, int to, double density)
    {
        var onsets = new List<int>();
        for (int step = from; step < to; step++)
        {
            double p = density * 1.5 * Weight(a, step);
            if (step % a.StepsPerBar == 0) p = Math.Max(p, 0.85);
            if (rng.Chance(p)) onsets.Add(step);
        }
        // Tops up sparse draws to three onsets from the beats; these are appended out of order,
        // hence the sort that Contour's length calculation relies on.
        for (int beat = from; onsets.Count < 3 && beat < to; beat += a.StepsPerBeat)
            if (!onsets.Contains(beat)) onsets.Add(beat);
        onsets.Sort();
        return onsets;
    }

    /// <summary>
    /// In a four-step beat the halfway step is favoured; in a three-step beat it is the last step,
    /// leading into the next beat.
    /// </summary>
    private static double Weight(Arrangement a, int step)
    {
        int inBeat = step % a.StepsPerBeat;
        if (inBeat == 0) return 1.0;
        if (a.StepsPerBeat == 4) return inBeat == 2 ? 0.55 : 0.2;
        return inBeat == 2 ? 0.5 : 0.22;
    }

    // A bounded random walk on scale degrees, mostly by step, now and then a leap.
    private static List<Tone> Contour(Arrangement a, Prng rng, List<int> onsets, int start)
    {
        // A start of 0 also means "no previous tone": the line then opens on -1, 0 or 1, and the
        // first tone makes no move.
        int n = a.Melody.Count, degree = start == 0 ? rng.Next(3) - 1 : start;
        var tones = new List<Tone>(onsets.Count);
        for (int i = 0; i < onsets.Count; i++)
        {
            if (i > 0 || start != 0)
            {
                // Repeated entries act as weights: 8 of the 15 are single steps.
                int move = s_intervals[rng.Next(s_intervals.Length)];
                degree += move;
                // Reflects at the edge by taking the move the other way: from -2, a move of -1
                // gives -3, then -1.
                if (degree < -2 || degree > n + 1) degree -= 2 * move;
            }
            int end = i + 1 < onsets.Count ? onsets[i + 1] : onsets[i] + 2 * a.StepsPerBeat;
            tones.Add(new Tone(onsets[i], degree, end - onsets[i]));
        }
        return tones;
    }

    private static void Realize(Arrangement a, Prng rng, List<Tone> phrase, int firstBar, bool vary, List<NoteEvent> notes)
    {
        var style = a.Style;
        // Raises the offsets by one full scale, so a degree of -2 still gives index Count - 2.
        int centre = a.Melody.Count;
        foreach (var tone in phrase)
        {
            int bar = firstBar + tone.Step / a.StepsPerBar, step = tone.Step % a.StepsPerBar;
            bool onBeat = step % a.StepsPerBeat == 0;
            int degree = centre + tone.Degree;
            // Beats are left out because they are snapped to the chord next.
            if (vary && !onBeat && rng.Chance(0.2)) degree += rng.Chance(0.5) ? 1 : -1;
            if (onBeat) degree = a.SnapToChord(degree, bar);
            int midi = a.Melody.Midi(degree);
            double time = a.TimeOf(bar, step) + rng.Spread(0.005);
            double length = tone.Length * a.StepSeconds;
            float velocity = (float)((onBeat ? 0.82 : 0.68) + rng.Spread(0.08));
            switch (style.Lead)
            {
                case Voice.Balafon:
                    Strike(a, rng, notes, time, midi, velocity, tone.Length, onBeat);
                    break;
                case Voice.Flute:
                    // A short grace note from the degree above; its time may fall before zero,
                    // which a loop wraps.
                    if (length > 0.3 && rng.Chance(0.18))
                        notes.Add(new NoteEvent(Voice.Flute, time - 0.06, a.Melody.Midi(degree + 1), velocity * 0.6f, 0.05f, style.LeadLevel));
                    notes.Add(new NoteEvent(Voice.Flute, time, midi, velocity, (float)Math.Max(0.08, length - 0.03), style.LeadLevel));
                    break;
                default:
                    notes.Add(new NoteEvent(style.Lead, time, midi, velocity, (float)length, style.LeadLevel));
                    break;
            }
        }
    }

    private static void Strike(Arrangement a, Prng rng, List<NoteEvent> notes, double time, int midi, float velocity,
        int steps, bool onBeat)
    {
        float gain = a.Style.LeadLevel;
        notes.Add(new NoteEvent(Voice.Balafon, time, midi, velocity, 0.3f, gain));
        if (onBeat && rng.Chance(a.Style.Octaves))
            notes.Add(new NoteEvent(Voice.Balafon, time + 0.004, midi - 12, velocity * 0.8f, 0.3f, gain * 0.6f, -0.1f));
        if (steps < 3 || !rng.Chance(a.Style.Rolls)) return;
        // The roll strikes every half step and ends one step before the note does: a 4-step note
        // rolls between 0.5 and 3 steps after its onset, each strike 6% softer.
        double gap = a.StepSeconds / 2, end = time + (steps - 1) * a.StepSeconds;
        float v = velocity * 0.55f;
        for (double t = time + gap; t < end; t += gap, v *= 0.94f)
            notes.Add(new NoteEvent(Voice.Balafon, t + rng.Spread(0.003), midi, v, 0.2f, gain));
    }
}
