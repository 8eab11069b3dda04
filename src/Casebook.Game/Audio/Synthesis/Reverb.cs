using System.Runtime.CompilerServices;

namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// Small stereo room after Schroeder and Moorer: damped feedback combs in parallel, then all-passes, with slightly
/// different delay lengths per side for width. Each filter runs over the whole buffer in turn, which keeps the loops tight.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] s_combs = [1116, 1188, 1277, 1356];
    private static readonly int[] s_allPasses = [556, 441];
    private const int StereoSpread = 23;
    private const float InputGain = 0.25f;
    private const float AllPassFeedback = 0.5f;

    private readonly double m_scale;
    private readonly float m_feedback;
    private readonly float m_damp;

    /// <param name="room">Comb feedback, 0.7 (small room) to 0.9 (large hall).</param>
    /// <param name="damping">Treble loss per echo, 0..1.</param>
    public Reverb(int sampleRate, float room, float damping)
    {
        m_scale = sampleRate / 44100.0;
        m_feedback = room;
        m_damp = damping;
    }

    /// <summary>
    /// Adds the reverb of <paramref name="send"/> into the two outputs. For a loop, the last seconds are fed first so the
    /// start already carries the echo of the end.
    /// </summary>
    public void Process(float[] send, float[] left, float[] right, float wet, bool loop, int prerollFrames)
    {
        int pre = loop ? Math.Min(prerollFrames, send.Length) : 0;
        var input = new float[pre + send.Length];
        Array.Copy(send, send.Length - pre, input, 0, pre);
        Array.Copy(send, 0, input, pre, send.Length);
        var wetBuffer = new float[input.Length];
        Side(input, wetBuffer, 0, left, pre, wet);
        Side(input, wetBuffer, StereoSpread, right, pre, wet);
    }

    private void Side(float[] input, float[] wetBuffer, int spread, float[] output, int skip, float wet)
    {
        Array.Clear(wetBuffer);
        for (int c = 0; c < s_combs.Length; c += 2)
            CombPair(input, wetBuffer, Line(s_combs[c], spread), Line(s_combs[c + 1], spread));
        foreach (int length in s_allPasses) AllPass(wetBuffer, Line(length, spread));
        for (int i = 0; i < output.Length; i++) output[i] += wetBuffer[skip + i] * wet;
    }

    private float[] Line(int length, int spread) => new float[(int)((length + spread) * m_scale)];

    // Two combs per pass: their damping filters are independent chains the processor can overlap.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void CombPair(float[] input, float[] sum, float[] lineA, float[] lineB)
    {
        float lowA = 0, lowB = 0, feedback = m_feedback, damp = m_damp;
        int a = 0, b = 0, na = lineA.Length, nb = lineB.Length;
        for (int i = 0; i < input.Length; i++)
        {
            float x = input[i] * InputGain;
            float ya = lineA[a], yb = lineB[b];
            lowA = ya + (lowA - ya) * damp;
            lowB = yb + (lowB - yb) * damp;
            lineA[a] = x + lowA * feedback;
            lineB[b] = x + lowB * feedback;
            if (++a == na) a = 0;
            if (++b == nb) b = 0;
            sum[i] += ya + yb;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AllPass(float[] signal, float[] line)
    {
        int idx = 0, n = line.Length;
        for (int i = 0; i < signal.Length; i++)
        {
            float x = signal[i], b = line[idx];
            line[idx] = x + b * AllPassFeedback;
            signal[i] = b - x;
            if (++idx == n) idx = 0;
        }
    }
}
