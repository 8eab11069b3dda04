/*
 * Turns an effect name into finished mono samples. Render picks a recipe and gives it an
 * EffectBuilder seeded from the name; the recipe adds instrument notes and drawn textures to the
 * builder's canvas, and Finish then trims, fades and normalizes the sum. Since Finish sets the
 * peak, gains inside a recipe only balance its layers against one another. Textures that use
 * fx.Noise draw from one running sequence, so even swapping two such calls alters the samples and
 * calls for a higher ClipSynthesizer.Version.
 */
using static Casebook.Game.Audio.Synthesis.EffectTextures;

namespace Casebook.Game.Audio.Synthesis;

/// <summary>How each sound effect is made. Times are seconds from the onset; pitches are MIDI numbers.</summary>
internal static class EffectRecipes
{
    /// <summary>Mono samples of a named effect, or null when the name is not an effect.</summary>
    public static float[]? Render(string name, int sr)
    {
        // The three feedback sounds are also addressed by their old resource paths; both names give the same samples.
        string key = name is "sfx/WinGame" or "sfx/LoseGame" or "sfx/TickButton" ? name[4..] : name;
        // A factory rather than a builder, so only the chosen recipe allocates a canvas, at its
        // own length. The seed comes from key, not name; otherwise the two spellings of a feedback
        // sound would get different noise.
        var fx = (double seconds) => new EffectBuilder(sr, seconds, StableHash.Of(key));
        // Other names go to MiniGameEffectRecipes with the same factory. A null from there passes
        // through to ClipSynthesizer, which then warns and uses Placeholder.
        return key switch
        {
            "WinGame" => WinGame(fx(0.55)),
            "LoseGame" => LoseGame(fx(0.42)),
            "TickButton" => TickButton(fx(0.07)),
            "Combo" => Combo(fx(0.85)),
            "HintReady" => HintReady(fx(1.3)),
            "Hint" => Hint(fx(1.1)),
            "StarFill" => StarFill(fx(0.16)),
            "StarEarned" => StarEarned(fx(1.0)),
            "Coin" => Coin(fx(0.6)),
            "Whoosh" => Whoosh(fx(0.45)),
            "Unlock" => Unlock(fx(0.85)),
            "PageTurn" => PageTurn(fx(0.42)),
            "Typing" => Typing(fx(0.035)),
            "Victory" => Victory(fx(2.0)),
            "Fail" => Fail(fx(1.2)),
            "Analyse" => Analyse(fx(0.9)),
            "Toast" => Toast(fx(0.3)),
            "LevelUp" => LevelUp(fx(1.5)),
            "Correct" => Correct(fx(0.6)),
            "Wrong" => Wrong(fx(0.45)),
            _ => MiniGameEffectRecipes.Render(key, fx),
        };
    }

    /// <summary>The neutral blip that stands in for a clip nobody knows.</summary>
    public static float[] Placeholder(int sr)
    {
        var fx = new EffectBuilder(sr, 0.15, 0);
        // A bend of 0 octaves holds the pitch at 660 Hz, and the 0.15 s decay matches the canvas,
        // so the tone is down 60 dB just as the canvas ends.
        Glide(fx.From(0), sr, 660, 0, 0.01, 0.15, 0.5);
        return fx.Finish(0.005, 0.04);
    }

    /// <summary>
    /// The second stroke is a fifth above the first (81 to 88 is seven semitones), and a faint bell
    /// doubles it an octave higher at the same instant.
    /// </summary>
    private static float[] WinGame(EffectBuilder fx)
    {
        fx.Play(Voice.Balafon, 0, 81, 0.85f);
        fx.Play(Voice.Balafon, 0.075, 88, 0.95f);
        fx.SoftBell(0.075, 100, 0.4f, 0.15f);
        return fx.Finish(0.001, 0.06);
    }

    private static float[] LoseGame(EffectBuilder fx)
    {
        MutedBuzz(fx.From(0), fx.SampleRate, 130, 0.3, 0.7);
        // HandDrum reads pitch as semitones from the drum's own tuning, not as a MIDI note: 3
        // raises it by 2^(3/12), about 19 %.
        fx.Play(Voice.DjembeBass, 0, 3, 0.5f, gain: 0.5f);
        return fx.Finish(0.003, 0.08);
    }

    private static float[] TickButton(EffectBuilder fx)
    {
        int sr = fx.SampleRate;
        // Click also adds a resonance at 0.7 of its centre, here 1680 Hz, which lands next to the
        // 1650 Hz partial below and thickens it.
        Click(fx.From(0), fx.Noise, sr, 2400, 0.02, 0.6);
        DampedSine.Add(fx.From(0), 1650, 0.03, 0.5, sr);
        DampedSine.Add(fx.From(0), 3900, 0.012, 0.2, sr);
        return fx.Finish(0.0005, 0.01);
    }

    private static float[] Combo(EffectBuilder fx)
    {
        float[] rise = [84, 86, 88, 91, 93, 96];
        for (int i = 0; i < rise.Length; i++)
        {
            // Velocity climbs from 0.6 to 0.9 over the six notes, so the run gains force as it
            // rises; the last one starts at 0.25 s.
            fx.Play(Voice.Balafon, i * 0.05, rise[i], 0.6f + 0.06f * i, gain: 0.7f);
            fx.SoftBell(i * 0.05 + 0.01, rise[i] + 12, 0.4f, 0.2f);
        }
        // The noise spans the whole 0.85 s canvas, rising from 3000 to about 8500 Hz, and peaks at
        // 0.34 s, just after the last note.
        NoiseSweep(fx.From(0), fx.Noise, fx.SampleRate, 3000, 1.5, 4, 0.08, 0.4);
        return fx.Finish(0.001, 0.1);
    }

    private static float[] HintReady(EffectBuilder fx)
    {
        fx.SoftBell(0, 88, 0.55f);
        fx.SoftBell(0.12, 95, 0.45f, 0.6f);
        return fx.Finish(0.002, 0.2);
    }

    private static float[] Hint(EffectBuilder fx)
    {
        float[] sparkle = [88, 91, 96, 100];
        for (int i = 0; i < sparkle.Length; i++) fx.SoftBell(i * 0.08, sparkle[i], 0.35f, 0.4f);
        NoiseSweep(fx.From(0), fx.Noise, fx.SampleRate, 4000, 1, 6, 0.1, 0.4);
        return fx.Finish(0.002, 0.2);
    }

    private static float[] StarFill(EffectBuilder fx)
    {
        // Bends from 900 to about 1360 Hz in the first 50 ms, then holds that pitch while it
        // fades.
        Glide(fx.From(0), fx.SampleRate, 900, 0.6, 0.05, 0.12, 0.8);
        Click(fx.From(0), fx.Noise, fx.SampleRate, 3000, 0.01, 0.3);
        return fx.Finish(0.001, 0.03);
    }

    private static float[] StarEarned(EffectBuilder fx)
    {
        fx.Play(Voice.Balafon, 0, 84, 0.8f);
        fx.Play(Voice.Balafon, 0.04, 88, 0.8f, gain: 0.8f);
        fx.SoftBell(0.04, 91, 0.5f, 0.6f);
        fx.SoftBell(0.08, 100, 0.45f, 0.35f);
        return fx.Finish(0.001, 0.15);
    }

    private static float[] Coin(EffectBuilder fx)
    {
        fx.Play(Voice.Bell, 0, 95, 0.8f);
        fx.Play(Voice.Bell, 0.07, 100, 0.9f);
        return fx.Finish(0.001, 0.1);
    }

    private static float[] Whoosh(EffectBuilder fx)
    {
        // The centre rises 2.8 octaves, from 350 to about 2440 Hz, and the swell peaks at 65 % of
        // the span, near 0.29 s.
        NoiseSweep(fx.From(0), fx.Noise, fx.SampleRate, 350, 2.8, 1.6, 1, 0.65);
        return fx.Finish(0.01, 0.03);
    }

    private static float[] Unlock(EffectBuilder fx)
    {
        int sr = fx.SampleRate;
        Click(fx.From(0), fx.Noise, sr, 1300, 0.03, 0.8);
        Click(fx.From(0.06), fx.Noise, sr, 2600, 0.02, 0.6);
        DampedSine.Add(fx.From(0.06), 900, 0.04, 0.3, sr);
        fx.Play(Voice.Balafon, 0.16, 79, 0.75f, gain: 0.8f);
        fx.Play(Voice.Balafon, 0.24, 86, 0.85f, gain: 0.8f);
        fx.SoftBell(0.24, 98, 0.4f, 0.2f);
        return fx.Finish(0.0005, 0.12);
    }

    private static float[] PageTurn(EffectBuilder fx)
    {
        Swish(fx.From(0), fx.Noise, fx.SampleRate, 0.8, 0.35);
        // peakAt counts from the start of the span, which begins at 0.05 s: 0.3 of the remaining
        // 0.37 s puts this peak near 0.16 s, close to the Swish peak at 0.147 s.
        NoiseSweep(fx.From(0.05), fx.Noise, fx.SampleRate, 5000, -1.2, 1.2, 0.5, 0.3);
        return fx.Finish(0.01, 0.04);
    }

    private static float[] Typing(EffectBuilder fx)
    {
        Click(fx.From(0), fx.Noise, fx.SampleRate, 3200, 0.012, 0.5);
        DampedSine.Add(fx.From(0), 2100, 0.015, 0.3, fx.SampleRate);
        return fx.Finish(0.0005, 0.008);
    }

    private static float[] Victory(EffectBuilder fx)
    {
        float[] run = [72, 76, 79, 81, 84];
        for (int i = 0; i < run.Length; i++) fx.Play(Voice.Kora, i * 0.1, run[i], 0.7f + 0.04f * i, gain: 0.7f);
        fx.Play(Voice.Balafon, 0.5, 79, 0.75f, gain: 0.7f);
        fx.Play(Voice.Balafon, 0.62, 81, 0.8f, gain: 0.7f);
        // Four repeats of the top note, fading from 0.9 to 0.54, begin at 0.8 s. The chord, bass,
        // low drum and bell share that start, so move them together.
        for (int i = 0; i < 4; i++) fx.Play(Voice.Balafon, 0.8 + i * 0.06, 84, 0.9f - 0.12f * i, gain: 0.7f);
        foreach (float p in (float[])[72, 76, 79]) fx.Play(Voice.Kora, 0.8, p, 0.75f, gain: 0.5f);
        foreach (float p in (float[])[60, 64, 67]) fx.Play(Voice.Pad, 0.8, p, 0.6f, 0.8f, 0.5f);
        fx.Play(Voice.Bass, 0.8, 48, 0.8f, 0.8f, 0.6f);
        fx.Play(Voice.DjembeSlap, 0, 0, 0.7f, gain: 0.35f);
        fx.Play(Voice.DjembeBass, 0.8, 0, 0.8f, gain: 0.5f);
        // Shakes at 0.5, 0.6 and 0.7 s lead into the chord at 0.8 s.
        for (int i = 0; i < 3; i++) fx.Play(Voice.Shaker, 0.5 + 0.1 * i, 0, 0.6f, gain: 0.2f);
        fx.SoftBell(0.8, 96, 0.4f, 0.2f);
        return fx.Finish(0.001, 0.3);
    }

    private static float[] Fail(EffectBuilder fx)
    {
        float[] fall = [76, 74, 72, 69];
        // Onsets paired by index with fall, so both arrays need the same length. The last gap is
        // wider (0.26 s against 0.22 s), which slows the ending.
        double[] at = [0, 0.22, 0.44, 0.7];
        for (int i = 0; i < fall.Length; i++) fx.Play(Voice.Balafon, at[i], fall[i], 0.7f - 0.05f * i, gain: 0.7f);
        foreach (float p in (float[])[57, 60, 64]) fx.Play(Voice.Pad, 0.44, p, 0.5f, 0.5f, 0.35f);
        return fx.Finish(0.001, 0.25);
    }

    private static float[] Analyse(EffectBuilder fx)
    {
        int sr = fx.SampleRate;
        NoiseSweep(fx.From(0), fx.Noise, sr, 800, 2, 5, 0.4, 0.7);
        // Climbs one octave, 500 to 1000 Hz, in 0.6 s, so the two bells at 0.55 and 0.62 s sound
        // as it arrives.
        Glide(fx.From(0), sr, 500, 1, 0.6, 0.9, 0.25);
        fx.SoftBell(0.55, 93, 0.6f, 0.5f);
        fx.SoftBell(0.62, 100, 0.45f, 0.3f);
        return fx.Finish(0.01, 0.1);
    }

    private static float[] Toast(EffectBuilder fx)
    {
        Glide(fx.From(0), fx.SampleRate, 420, 1.1, 0.03, 0.12, 0.8);
        fx.SoftBell(0.02, 96, 0.5f, 0.35f);
        return fx.Finish(0.001, 0.05);
    }

    private static float[] LevelUp(EffectBuilder fx)
    {
        float[] climb = [79, 84, 88, 91];
        for (int i = 0; i < climb.Length; i++)
        {
            double t = i * 0.14;
            // Only the last note outlasts the 0.28 s after which Flute starts its vibrato; the
            // short ones stay straight.
            float held = i == climb.Length - 1 ? 0.7f : 0.12f;
            fx.Play(Voice.Flute, t, climb[i], 0.8f, held, 0.6f);
            fx.Play(Voice.Balafon, t, climb[i], 0.7f, gain: 0.45f);
        }
        float[] strum = [72, 76, 79, 84];
        // The strum, bass, pad and sabar tone start at 0.42 s, the onset of the fourth climb note
        // (3 × 0.14). Changing the step means changing these times too.
        for (int i = 0; i < strum.Length; i++) fx.Play(Voice.Kora, 0.42 + 0.02 * i, strum[i], 0.75f, gain: 0.45f);
        for (int i = 0; i < 6; i++) fx.Play(Voice.SabarSlap, i * 0.07, 0, 0.4f + 0.08f * i, gain: 0.25f);
        fx.Play(Voice.SabarTone, 0.42, 0, 0.9f, gain: 0.35f);
        fx.Play(Voice.Bass, 0.42, 48, 0.8f, 0.6f, 0.5f);
        foreach (float p in (float[])[60, 64, 67]) fx.Play(Voice.Pad, 0.42, p, 0.6f, 0.7f, 0.4f);
        return fx.Finish(0.001, 0.3);
    }

    private static float[] Correct(EffectBuilder fx)
    {
        float[] up = [72, 76, 79, 84];
        for (int i = 0; i < up.Length; i++) fx.Play(Voice.Kora, i * 0.06, up[i], 0.85f);
        fx.SoftBell(0.18, 96, 0.4f, 0.2f);
        return fx.Finish(0.001, 0.12);
    }

    private static float[] Wrong(EffectBuilder fx)
    {
        int sr = fx.SampleRate;
        // The buzzes match the balafon notes below: 156 Hz is MIDI 63 and 147 Hz is MIDI 62, a
        // semitone lower.
        MutedBuzz(fx.From(0), sr, 156, 0.15, 0.45);
        MutedBuzz(fx.From(0.14), sr, 147, 0.22, 0.45);
        fx.Play(Voice.Balafon, 0, 63, 0.6f, gain: 0.5f);
        fx.Play(Voice.Balafon, 0.14, 62, 0.55f, gain: 0.5f);
        return fx.Finish(0.002, 0.1);
    }
}
