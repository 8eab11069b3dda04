using System.Runtime.CompilerServices;

namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// The buffer a clip is mixed into: mono or stereo, with an optional reverb send. A looping canvas wraps anything
/// past its end back to the start, so the tail of the last bar rings into the first and the loop point is seamless.
/// </summary>
internal sealed class SoundCanvas
{
    private const int MaxNoteSeconds = 10;
    private readonly float[] m_scratch;

    public SoundCanvas(int frames, int sampleRate, bool stereo, bool loop)
    {
        Frames = Math.Max(1, frames);
        SampleRate = sampleRate;
        Loop = loop;
        Left = new float[Frames];
        Right = stereo ? new float[Frames] : null;
        Send = stereo ? new float[Frames] : null;
        m_scratch = new float[Math.Min(Frames, MaxNoteSeconds * sampleRate)];
    }

    public int Frames { get; }
    public int SampleRate { get; }
    public bool Loop { get; }
    public float[] Left { get; }

    /// <summary>Right channel; null on a mono canvas.</summary>
    public float[]? Right { get; }

    /// <summary>Mono reverb send; null on a mono canvas.</summary>
    public float[]? Send { get; }

    /// <summary>Renders a note and mixes it in at its onset with its gain, pan and reverb send.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Play(IInstrument instrument, in NoteEvent note, float pan = 0f, float send = 0f)
    {
        int rendered = instrument.Render(note, m_scratch);
        if (rendered <= 0) return;
        var src = m_scratch;
        SoftenEdges(src, rendered);
        int n = rendered;
        int start = (int)Math.Round(note.Time * SampleRate);
        var (gl, gr) = DspMath.PanGains(pan + note.Pan);
        float g = note.Gain, l = g * gl, r = g * gr, s = g * send;
        if (Right is null) l = g;

        int first = 0;
        if (Loop)
        {
            start %= Frames;
            if (start < 0) start += Frames;
            n = Math.Min(n, Frames);
        }
        else
        {
            if (start < 0) first = -start;
            n = Math.Min(n, Frames - start);
        }
        int idx = start + first;
        for (int i = first; i < n; i++)
        {
            if (idx == Frames) idx = 0;
            float x = src[i];
            Left[idx] += x * l;
            if (Right is not null)
            {
                Right[idx] += x * r;
                Send![idx] += x * s;
            }
            idx++;
        }
        Array.Clear(src, 0, rendered);
    }

    // Half a millisecond of ramp at both ends: a pluck or a note cut at the end of its window never starts or stops on a step.
    private static void SoftenEdges(float[] src, int n)
    {
        int fade = Math.Min(n / 2, 16);
        for (int i = 0; i < fade; i++)
        {
            float g = (float)i / fade;
            src[i] *= g;
            src[n - 1 - i] *= g;
        }
    }
}
