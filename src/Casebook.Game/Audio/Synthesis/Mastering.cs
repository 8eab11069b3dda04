namespace Casebook.Game.Audio.Synthesis;

/// <summary>Final touches on a rendered clip: DC removal, peak normalization, edge fades and interleaving.</summary>
internal static class Mastering
{
    /// <summary>Target peak, −1 dBFS.</summary>
    public const float PeakTarget = 0.891f;

    /// <summary>Subtracts the mean; on a loop this keeps the seam intact, unlike a high-pass with a settling time.</summary>
    public static void RemoveDc(float[] samples)
    {
        double sum = 0;
        foreach (float x in samples) sum += x;
        float mean = (float)(sum / Math.Max(1, samples.Length));
        for (int i = 0; i < samples.Length; i++) samples[i] -= mean;
    }

    /// <summary>Scales all channels together so the loudest sample sits at <see cref="PeakTarget"/>.</summary>
    public static void NormalizePeak(params float[][] channels)
    {
        float peak = 0;
        foreach (var ch in channels)
            foreach (float x in ch)
                peak = Math.Max(peak, Math.Abs(x));
        if (peak < 1e-9f) return;
        float g = PeakTarget / peak;
        foreach (var ch in channels)
            for (int i = 0; i < ch.Length; i++) ch[i] *= g;
    }

    /// <summary>
    /// Linear fade-in and fade-out over the given frame counts, then the mean removed in the shape of that envelope,
    /// so the clip is centred on zero and its ends still sit exactly at rest.
    /// </summary>
    public static void FadeAndCentre(float[] samples, int fadeIn, int fadeOut)
    {
        int n = samples.Length;
        fadeIn = Math.Min(fadeIn, n);
        fadeOut = Math.Min(fadeOut, n);
        var window = new float[n];
        Array.Fill(window, 1f);
        for (int i = 0; i < fadeIn; i++) window[i] = (float)i / fadeIn;
        for (int i = 0; i < fadeOut; i++) window[n - 1 - i] = Math.Min(window[n - 1 - i], (float)i / fadeOut);
        double sum = 0, weight = 0;
        for (int i = 0; i < n; i++)
        {
            samples[i] *= window[i];
            sum += samples[i];
            weight += window[i];
        }
        float mean = (float)(sum / Math.Max(weight, 1e-9));
        for (int i = 0; i < n; i++) samples[i] -= mean * window[i];
    }

    public static float[] Interleave(float[] left, float[] right)
    {
        var output = new float[left.Length * 2];
        for (int i = 0; i < left.Length; i++)
        {
            output[2 * i] = left[i];
            output[2 * i + 1] = right[i];
        }
        return output;
    }
}
