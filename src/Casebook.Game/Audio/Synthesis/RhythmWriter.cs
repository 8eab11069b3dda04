/*
 * Turns a style's percussion levels and pattern strings into note events appended to the caller's
 * list. Write walks the bars, decides which parts play in each, and hands the chosen pattern to
 * Hits or Bell, while Shaker works from the step grid alone. One random stream named "drums" is
 * drawn from in that order, so adding, removing or reordering a draw shifts the random values of
 * the percussion notes that follow.
 */
namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// Writes the percussion: djembe grooves with a fill at the end of each pass, sabar accents, the bell time line and
/// the shaker. Drums wait out the light first pass and the break pass; bell and shaker keep time throughout.
/// </summary>
internal static class RhythmWriter
{
    public static void Write(Arrangement a, List<NoteEvent> notes)
    {
        var style = a.Style;
        bool triple = style.Meter == Meter.TwelveEight;
        var rng = a.RngFor("drums");
        for (int bar = 0; bar < a.Bars; bar++)
        {
            int pass = a.PassOf(bar);
            bool drums = !a.IsLight(pass) && !a.IsBreak(pass);
            // A one-bar loop gets no fills, so its ordinary groove is heard.
            bool fill = a.IsLastBarOfPass(bar) && a.LoopBars > 1;
            if (drums && style.DjembeLevel > 0)
            {
                // Groove selects the base variant and bar % 2 alternates it with its neighbour:
                // Groove 1 asks for 1, 2, 1, 2.
                string groove = fill
                    ? Patterns.Pick(triple ? Patterns.DjembeFill12 : Patterns.DjembeFill16, style.Groove + pass)
                    : Patterns.Pick(triple ? Patterns.Djembe12 : Patterns.Djembe16, style.Groove + bar % 2);
                Hits(a, rng, notes, bar, groove, Voice.DjembeBass, Voice.DjembeTone, Voice.DjembeSlap, style.DjembeLevel);
            }
            // Outside fills the sabar enters on odd bars only, so bar / 2 steps its variant on by
            // one at each entry: bars 1, 3, 5 add 0, 1, 2.
            if (drums && style.SabarLevel > 0 && (bar % 2 == 1 || fill))
            {
                string groove = fill
                    ? Patterns.Pick(triple ? Patterns.SabarFill12 : Patterns.SabarFill16, 0)
                    : Patterns.Pick(triple ? Patterns.Sabar12 : Patterns.Sabar16, style.Groove + bar / 2);
                Hits(a, rng, notes, bar, groove, Voice.SabarTone, Voice.SabarTone, Voice.SabarSlap, style.SabarLevel);
            }
            if (style.BellLevel > 0)
                Bell(a, rng, notes, bar, triple ? Patterns.Bell12 : Patterns.Bell16, a.IsLight(pass) ? 0.7f : 1f);
            if (style.ShakerLevel > 0)
                Shaker(a, rng, notes, bar, a.IsLight(pass));
        }
    }

    private static void Hits(Arrangement a, Prng rng, List<NoteEvent> notes, int bar, string pattern,
        Voice bass, Voice tone, Voice slap, float gain)
    {
        for (int step = 0; step < pattern.Length; step++)
        {
            char c = pattern[step];
            if (c == '.') continue;
            var voice = char.ToUpperInvariant(c) switch { 'B' => bass, 'T' => tone, _ => slap };
            // Case carries loudness and the letter the stroke: 'T' on a beat gives 0.82 + 0.08,
            // varied by less than 0.08, while 't' off the beat starts from 0.42. Any letter but B
            // or T is a slap.
            double velocity = (char.IsUpper(c) ? 0.82 : 0.42) + (step % a.StepsPerBeat == 0 ? 0.08 : 0) + rng.Spread(0.08);
            float tuning = (float)rng.Spread(0.25);
            notes.Add(new NoteEvent(voice, a.TimeOf(bar, step) + rng.Spread(0.006), tuning,
                (float)Math.Clamp(velocity, 0.2, 1.0), 0.2f, gain, (float)rng.Spread(0.05)));
        }
    }

    private static void Bell(Arrangement a, Prng rng, List<NoteEvent> notes, int bar, string pattern, float light)
    {
        int pitch = a.Style.Tonic + 24;
        for (int step = 0; step < pattern.Length; step++)
        {
            if (pattern[step] != 'x') continue;
            float velocity = (float)((step == 0 ? 0.75 : 0.55) + rng.Spread(0.06)) * light;
            notes.Add(new NoteEvent(Voice.Bell, a.TimeOf(bar, step) + rng.Spread(0.004), pitch, velocity, 0.1f,
                a.Style.BellLevel));
        }
    }

    private static void Shaker(Arrangement a, Prng rng, List<NoteEvent> notes, int bar, bool light)
    {
        // A light pass takes alternate steps, so in three-step beats the accents run 0.8, 0.55,
        // 0.35 before repeating.
        int every = light ? 2 : 1;
        for (int step = 0; step < a.StepsPerBar; step += every)
        {
            int inBeat = step % a.StepsPerBeat;
            double accent = inBeat == 0 ? 0.8 : a.StepsPerBeat == 3 ? (inBeat == 2 ? 0.55 : 0.35) : (inBeat == 2 ? 0.5 : 0.3);
            float velocity = (float)Math.Clamp(accent + rng.Spread(0.1), 0.15, 1.0);
            notes.Add(new NoteEvent(Voice.Shaker, a.TimeOf(bar, step) + rng.Spread(0.004), 0, velocity, 0.05f,
                a.Style.ShakerLevel));
        }
    }
}
