using System.Runtime.CompilerServices;

namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// Brings a music loop to a common loudness: a gain towards the target RMS, with a look-ahead peak limiter that
/// turns the few transients that would then pass the ceiling down smoothly instead of clipping them.
/// The gain curve wraps around the loop, so the seam stays intact.
/// </summary>
internal static class Leveler
{
    /// <summary>Loudness target, −16 dBFS RMS.</summary>
    public const float TargetRms = 0.158f;

    private const float MaxBoost = 3.2f;
    private const double LookAheadSeconds = 0.002;
    private const double ReleaseSeconds = 0.08;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(float[] left, float[] right, int sampleRate)
    {
        int n = left.Length;
        double squares = 0;
        for (int i = 0; i < n; i++) squares += left[i] * left[i] + right[i] * right[i];
        float rms = (float)Math.Sqrt(squares / (2.0 * n));
        if (rms < 1e-6f) return;
        float boost = Math.Min(MaxBoost, TargetRms / rms), ceiling = Mastering.PeakTarget;

        // Forward-looking minimum of the gain each frame needs, spread back over the look-ahead window.
        int look = Math.Max(1, (int)(LookAheadSeconds * sampleRate));
        var gain = new float[n];
        Array.Fill(gain, 1f);
        for (int i = 0; i < n; i++)
        {
            float peak = Math.Max(Math.Abs(left[i]), Math.Abs(right[i])) * boost;
            if (peak <= ceiling) continue;
            float need = ceiling / peak;
            for (int k = i - look; k <= i; k++)
            {
                int w = k < 0 ? k + n : k;
                if (need < gain[w]) gain[w] = need;
            }
        }

        // Slow recovery after each reduction; the loop's end runs first so its state carries over the seam.
        float recover = (float)(1 - DspMath.TimeConstantFactor(ReleaseSeconds, sampleRate));
        int preroll = Math.Min(n, (int)(ReleaseSeconds * 10 * sampleRate));
        float state = 1f;
        for (int i = n - preroll; i < n; i++) state = Math.Min(gain[i], state + (1 - state) * recover);
        for (int i = 0; i < n; i++) gain[i] = state = Math.Min(gain[i], state + (1 - state) * recover);

        // A running mean over the look-ahead window turns the steps into ramps and still meets every peak.
        double sum = 0;
        for (int k = n - look; k < n; k++) sum += gain[k];
        var ring = new float[look + 1];
        for (int k = 0; k < look; k++) ring[k] = gain[n - look + k];
        int head = look;
        for (int i = 0; i < n; i++)
        {
            float g = gain[i];
            ring[head] = g;
            sum += g;
            if (++head == ring.Length) head = 0;
            float smooth = (float)(sum / (look + 1)) * boost;
            sum -= ring[head];
            left[i] *= smooth;
            right[i] *= smooth;
        }
    }
}
