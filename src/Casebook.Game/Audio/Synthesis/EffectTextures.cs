namespace Casebook.Game.Audio.Synthesis;

/// <summary>Non-instrument sounds for effects, added into a span from its start: noise sweeps, clicks, glides, buzz.</summary>
internal static class EffectTextures
{
    private const int TuneEvery = 32;

    /// <summary>
    /// Band-passed noise whose centre glides by <paramref name="octaves"/> over the span, swelling up to
    /// <paramref name="peakAt"/> (a fraction of the span) and fading after.
    /// </summary>
    public static void NoiseSweep(Span<float> d, Prng rng, int sr, double fromHz, double octaves, double q, double gain,
        double peakAt = 0.5)
    {
        var filter = new StateVariableFilter(fromHz, q, sr);
        int n = d.Length, peak = Math.Max(1, (int)(n * peakAt));
        for (int i = 0; i < n; i++)
        {
            if (i % TuneEvery == 0) filter.Tune(fromHz * DspMath.Pow2(octaves * i / n), q, sr);
            double env = i < peak ? (double)i / peak : (double)(n - i) / (n - peak);
            d[i] += (float)(gain * env * env * filter.Band(rng.NextSigned()));
        }
    }

    /// <summary>A short knock: a burst of band-passed noise over a quickly dying resonance.</summary>
    public static void Click(Span<float> d, Prng rng, int sr, double centreHz, double t60, double gain)
    {
        var filter = new StateVariableFilter(centreHz, 2.5, sr);
        int n = Math.Min(d.Length, (int)(t60 * sr));
        double env = gain, fall = DspMath.DecayFactor(t60, sr);
        for (int i = 0; i < n; i++)
        {
            d[i] += (float)(env * filter.Band(rng.NextSigned()));
            env *= fall;
        }
        DampedSine.Add(d, centreHz * 0.7, t60 * 1.5, gain * 0.4, sr);
    }

    /// <summary>A sine that bends by <paramref name="octaves"/> over <paramref name="glideSeconds"/> while it decays.</summary>
    public static void Glide(Span<float> d, int sr, double fromHz, double octaves, double glideSeconds, double t60, double gain)
    {
        int n = Math.Min(d.Length, (int)(t60 * sr)), glide = Math.Max(1, (int)(glideSeconds * sr));
        int attack = Math.Min(n, sr / 500);
        double env = gain, fall = DspMath.DecayFactor(t60, sr);
        uint phase = 0, step = 0;
        for (int i = 0; i < n; i++)
        {
            if (i % TuneEvery == 0) step = Wavetable.Increment(fromHz * DspMath.Pow2(octaves * Math.Min(1.0, (double)i / glide)), sr);
            double a = i < attack ? (double)i / attack : 1;
            d[i] += (float)(env * a * Wavetable.Sine.At(phase));
            phase += step;
            env *= fall;
        }
    }

    /// <summary>A low, muffled buzz: a saturated sine with the edge filtered off.</summary>
    public static void MutedBuzz(Span<float> d, int sr, double hz, double t60, double gain)
    {
        var soften = new StateVariableFilter(900, 0.7, sr);
        int n = Math.Min(d.Length, (int)(t60 * sr)), attack = sr / 200;
        double env = 1, fall = DspMath.DecayFactor(t60, sr);
        uint phase = 0, step = Wavetable.Increment(hz, sr);
        for (int i = 0; i < n; i++)
        {
            double a = i < attack ? (double)i / attack : 1;
            float x = DspMath.SoftClip(3f * Wavetable.Sine.At(phase));
            d[i] += (float)(gain * env * a * soften.Low(x));
            phase += step;
            env *= fall;
        }
    }

    /// <summary>Paper: high noise with an uneven, fluttering level, swelling to <paramref name="peakAt"/>.</summary>
    public static void Swish(Span<float> d, Prng rng, int sr, double gain, double peakAt)
    {
        var filter = new StateVariableFilter(1800, 0.7, sr);
        int n = d.Length, peak = Math.Max(1, (int)(n * peakAt)), hold = sr / 120;
        double flutter = 1, target = 1;
        for (int i = 0; i < n; i++)
        {
            if (i % hold == 0) target = 0.35 + 0.65 * rng.NextDouble();
            flutter += (target - flutter) * 0.01;
            double env = i < peak ? (double)i / peak : (double)(n - i) / (n - peak);
            d[i] += (float)(gain * env * flutter * filter.High(rng.NextSigned()));
        }
    }
}
