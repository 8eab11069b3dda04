/*
 * Adds the notes that sound under the melody to the caller's list, working from the arrangement's
 * time grid, chords and style. Four parts are written one after another, so the list is grouped by
 * part and not sorted by time. A part whose level in the style is zero or less adds nothing. The
 * arpeggio, ostinato and bass each draw their small variations from a random stream of their own,
 * so an extra draw in one leaves the others unchanged; the pad draws none.
 */
namespace Casebook.Game.Audio.Synthesis;

/// <summary>Writes the parts under the melody: the kora's rolling arpeggios, a balafon ostinato, the pad and the bass.</summary>
internal static class AccompanimentWriter
{
    public static void Write(Arrangement a, List<NoteEvent> notes)
    {
        Arpeggio(a, notes);
        Ostinato(a, notes);
        PadChords(a, notes);
        BassLine(a, notes);
    }

    // The kora's ostinato: the thumbs keep the low chord tones, the fingers weave the upper ones.
    private static void Arpeggio(Arrangement a, List<NoteEvent> notes)
    {
        var style = a.Style;
        if (style.ArpLevel <= 0) return;
        var rng = a.RngFor("arpeggio");
        bool triple = style.Meter == Meter.TwelveEight;
        // Without a positive ArpStep, 12/8 plays all 12 steps of a bar and 4/4 every second of its
        // 16, which gives 8 notes.
        int every = style.ArpStep > 0 ? style.ArpStep : triple ? 1 : 2;
        var patterns = triple ? Patterns.Arp12 : Patterns.Arp8;
        for (int bar = 0; bar < a.Bars; bar++)
        {
            // Seven chord tones upward, so pattern entries must lie in 0 to 6. With tonic 60, a
            // major tonic chord gives 48, 52, 55, 60, 64, 67, 72.
            var ladder = a.ChordLadder(bar, style.Tonic - 12, 7);
            var pattern = Patterns.Pick(patterns, style.Groove + (bar % 4 == 3 ? 1 : 0));
            float light = a.IsLight(a.PassOf(bar)) ? 0.85f : 1f;
            for (int step = 0, i = 0; step < a.StepsPerBar; step += every, i++)
            {
                int tone = pattern[i % pattern.Length];
                float velocity = (float)(((step % a.StepsPerBeat == 0) ? 0.72 : 0.55) + rng.Spread(0.07)) * light;
                notes.Add(new NoteEvent(Voice.Kora, a.TimeOf(bar, step) + rng.Spread(0.004), ladder[tone], velocity,
                    0.5f, style.ArpLevel, (tone - 3) * 0.08f));
            }
        }
    }

    private static void Ostinato(Arrangement a, List<NoteEvent> notes)
    {
        var style = a.Style;
        if (style.OstinatoLevel <= 0) return;
        var rng = a.RngFor("ostinato");
        var (steps, tones) = Patterns.Pick(style.Meter == Meter.TwelveEight ? Patterns.Ostinato12 : Patterns.Ostinato16,
            style.Groove);
        for (int bar = 0; bar < a.Bars; bar++)
        {
            var ladder = a.ChordLadder(bar, style.Tonic - 2, 5);
            int lift = bar % 2;
            float light = a.IsLight(a.PassOf(bar)) ? 0.8f : 1f;
            for (int i = 0; i < steps.Length; i++)
            {
                // Odd bars play one chord tone higher; the clamp keeps a lifted top tone (4 + 1)
                // on the ladder's last entry.
                int midi = ladder[Math.Min(ladder.Length - 1, tones[i] + lift)];
                float velocity = (float)((steps[i] % a.StepsPerBeat == 0 ? 0.66 : 0.52) + rng.Spread(0.08)) * light;
                notes.Add(new NoteEvent(Voice.Balafon, a.TimeOf(bar, steps[i]) + rng.Spread(0.005), midi, velocity,
                    0.2f, style.OstinatoLevel, 0.15f));
            }
        }
    }

    private static void PadChords(Arrangement a, List<NoteEvent> notes)
    {
        var style = a.Style;
        if (style.PadLevel <= 0) return;
        if (style.Drone)
        {
            // The drone, a low tonic and the fifth above it, is renewed once per pass and sounds
            // together with the chords below.
            double passLength = a.LoopBars * a.BarSeconds;
            for (int pass = 0; pass < a.Passes; pass++)
            {
                notes.Add(new NoteEvent(Voice.Pad, pass * passLength, style.Tonic - 12, 0.6f, (float)passLength, style.PadLevel));
                notes.Add(new NoteEvent(Voice.Pad, pass * passLength, style.Tonic - 5, 0.5f, (float)passLength, style.PadLevel * 0.7f));
            }
        }
        int[]? previous = null;
        double span = style.BarsPerChord * a.BarSeconds;
        for (int bar = 0; bar < a.Bars; bar += style.BarsPerChord)
        {
            var voicing = Voice3(a.ChordPitchClasses(bar), style.Tonic - 3, previous);
            previous = voicing;
            // The extra 0.1 s overlaps the next chord, so the pad leaves no gap at the change.
            foreach (int midi in voicing)
                notes.Add(new NoteEvent(Voice.Pad, a.TimeOf(bar, 0), midi, 0.6f, (float)(span + 0.1), style.PadLevel));
        }
    }

    // The inversion that moves the voices least from the previous chord.
    private static int[] Voice3(int[] pcs, int low, int[]? previous)
    {
        int[] best = [];
        int bestCost = int.MaxValue;
        for (int inversion = 0; inversion < 3; inversion++)
        {
            var v = new int[3];
            // C# remainders keep the sign, so adding 12 before the second remainder gives an
            // upward distance of 0 to 11.
            int m = low + ((pcs[inversion] - low) % 12 + 12) % 12;
            for (int k = 0; k < 3; k++)
            {
                // Each pitch class must be within 0 to 11, or the search for it would not end.
                int pc = pcs[(inversion + k) % 3];
                while (m % 12 != pc) m++;
                v[k] = m;
                m++;
            }
            // The first chord wants its lowest voice near low + 4. After 60, 64, 67, an F major
            // chord with low 57 costs 15, 9 and 3, so 60, 65, 69 wins.
            int cost = previous is null ? Math.Abs(v[0] - low - 4) : v.Select((x, i) => Math.Abs(x - previous[i])).Sum();
            if (cost < bestCost)
            {
                best = v;
                bestCost = cost;
            }
        }
        return best;
    }

    private static void BassLine(Arrangement a, List<NoteEvent> notes)
    {
        var style = a.Style;
        if (style.BassLevel <= 0) return;
        var rng = a.RngFor("bass");
        string pattern = Patterns.Pick(style.Meter == Meter.TwelveEight ? Patterns.Bass12 : Patterns.Bass16, style.Groove);
        for (int bar = 0; bar < a.Bars; bar++)
        {
            int root = InBassRange(a.Harmony.Midi(a.ChordRoot(bar)));
            // The last bar looks ahead to bar 0, so the bass leads back into the loop.
            int next = InBassRange(a.Harmony.Midi(a.ChordRoot((bar + 1) % a.Bars)));
            bool light = a.IsLight(a.PassOf(bar));
            for (int step = 0; step < pattern.Length; step++)
            {
                char c = pattern[step];
                // Dots start no note, and a light bar keeps only the one on step 0.
                if (c == '.' || (light && step > 0)) continue;
                // A note lasts through the dots after it, up to the bar's end at most.
                int end = step + 1;
                while (end < pattern.Length && pattern[end] == '.') end++;
                if (light) end = a.StepsPerBar;
                // F is the fifth, dropped an octave when above 52: root 46 gives 41, not 53. A
                // approaches the next root from a semitone below if that root is higher, otherwise
                // from two above.
                int midi = c switch
                {
                    'F' => root + 7 > 52 ? root - 5 : root + 7,
                    'O' => root + 12,
                    'A' => next + (next > root ? -1 : 2),
                    _ => root,
                };
                float velocity = (float)((step == 0 ? 0.85 : 0.7) + rng.Spread(0.06));
                notes.Add(new NoteEvent(Voice.Bass, a.TimeOf(bar, step), midi, velocity,
                    (float)((end - step) * a.StepSeconds * 0.85), style.BassLevel));
            }
        }
    }

    /// <summary>
    /// Folds a pitch by octaves into 38 to 49: both 36 and 60 become 48.
    /// </summary>
    private static int InBassRange(int midi) => 38 + ((midi - 38) % 12 + 12) % 12;
}
