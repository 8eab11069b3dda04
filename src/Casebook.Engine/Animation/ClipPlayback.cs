using System.Globalization;

namespace Casebook.Engine;

/// <summary>
/// The play head of one clip on one object: advances time, applies the wrap mode, samples the clip, and fires the
/// events passed. Each event fires once per pass over its time; at the very start the events at time 0 fire with
/// the first advance. Under the host's reduced motion a looping clip holds its first pose and a one-shot clip shows
/// its end pose while its opacity plays. Allocates nothing per step.
/// </summary>
internal sealed class ClipPlayback
{
    // Frame times summed in floats fall short of round lengths by a hair; this much counts as the end.
    private const float EndTolerance = 1e-4f;

    // A huge frame over a tiny looping clip would otherwise fire one pass per cycle.
    private const int MaxCyclesPerStep = 64;

    private double m_time;
    private bool m_fresh = true;
    private int m_generation;

    public ClipPlayback(AnimationClip clip) => Clip = clip;

    public AnimationClip Clip { get; private set; }

    /// <summary>True once a Once or ClampForever clip has reached its end.</summary>
    public bool Ended { get; private set; }

    /// <summary>Seconds into the clip, after wrapping.</summary>
    public float ClipTime => Wrap(m_time);

    /// <summary>Back to time 0 with the events re-armed; aborts an advance under way (an event that restarts its clip).</summary>
    public void Reset(AnimationClip clip)
    {
        Clip = clip;
        m_time = 0;
        m_fresh = true;
        Ended = false;
        m_generation++;
    }

    /// <summary>Stops an advance under way (the owner switched to another clip from an event).</summary>
    public void Halt() => m_generation++;

    /// <summary>Moves by <paramref name="dt"/> seconds; true on the step a Once or ClampForever clip reaches its end.</summary>
    public bool Advance(float dt, GameObject target)
    {
        if (Ended) return false;
        var clip = Clip;
        float length = clip.Length;
        double before = m_time;
        double now = before + (float.IsNaN(dt) || dt < 0f ? 0f : dt);
        bool fresh = m_fresh;
        m_fresh = false;
        int generation = m_generation;
        if (clip.WrapMode is WrapMode.Once or WrapMode.ClampForever || length <= 0f)
        {
            bool end = now >= length - EndTolerance;
            if (end) now = length;
            m_time = now;
            // Under reduced motion a one-shot clip fades as made but shows its end pose at once.
            clip.Sample(target, (float)now, movementAtEnd: target.Host.ReducedMotion);
            if (!FireSpan(target, (float)before, (float)now, fresh, forward: true, generation)) return false;
            if (!end) return false;
            Ended = true;
            return true;
        }
        if (target.Host.ReducedMotion)
        {
            // A looping clip is a wiggle or a demonstration: under reduced motion it holds its first pose.
            clip.Sample(target, 0f);
            return false;
        }
        m_time = now;
        clip.Sample(target, Wrap(clip.SampleRate > 0f ? Math.Floor(now * clip.SampleRate) / clip.SampleRate : now));
        FireCycles(target, before, now, length, fresh, generation);
        return false;
    }

    /// <summary>Applies the clip at the current time.</summary>
    public void Sample(GameObject target) => Clip.Sample(target, ClipTime);

    private float Wrap(double time)
    {
        float length = Clip.Length;
        if (length <= 0f) return 0f;
        switch (Clip.WrapMode)
        {
            case WrapMode.Loop:
                return (float)(time - Math.Floor(time / length) * length);
            case WrapMode.PingPong:
            {
                double cycle = Math.Floor(time / length);
                float local = (float)(time - cycle * length);
                return ((long)cycle & 1) == 0 ? local : length - local;
            }
            default:
                return (float)Math.Min(time, length);
        }
    }

    // Walks the cycles between two unwrapped times. A new loop cycle passes time 0 again; a ping-pong turn does not
    // pass its turning point twice.
    private void FireCycles(GameObject target, double before, double now, float length, bool fresh, int generation)
    {
        var events = Clip.Events;
        if (events.Count == 0) return;
        long first = (long)Math.Floor(before / length);
        long last = (long)Math.Floor(now / length);
        if (last - first > MaxCyclesPerStep) first = last - MaxCyclesPerStep;
        bool pingPong = Clip.WrapMode == WrapMode.PingPong;
        for (long k = first; k <= last; k++)
        {
            double start = k * (double)length;
            float a = (float)(Math.Max(before, start) - start);
            float b = (float)(Math.Min(now, start + length) - start);
            bool includeA = k == first ? fresh : !pingPong;
            bool ok = pingPong && (k & 1) == 1
                ? FireSpan(target, length - a, length - b, includeA, forward: false, generation)
                : FireSpan(target, a, b, includeA, forward: true, generation);
            if (!ok) return;
        }
    }

    /// <summary>Fires the events between two clip times; false when an event restarted or switched the clip.</summary>
    private bool FireSpan(GameObject target, float from, float to, bool includeFrom, bool forward, int generation)
    {
        var events = Clip.Events;
        if (forward)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float t = events[i].Time;
                if (t > to) break;
                if (t > from || (includeFrom && t == from))
                    if (!Fire(target, events[i], generation)) return false;
            }
        }
        else
        {
            for (int i = events.Count - 1; i >= 0; i--)
            {
                float t = events[i].Time;
                if (t < to) break;
                if (t < from || (includeFrom && t == from))
                    if (!Fire(target, events[i], generation)) return false;
            }
        }
        return true;
    }

    private bool Fire(GameObject target, AnimationEvent e, int generation)
    {
        try
        {
            e.Callback();
        }
        catch (Exception ex)
        {
            target.Host.Log.Write(LogLevel.Error,
                $"Animation event at {e.Time.ToString("0.###", CultureInfo.InvariantCulture)} s of clip '{Clip.Name}' on '{GameHost.PathOf(target)}' threw {ex.GetType().Name}: {ex.Message}{Environment.NewLine}{ex.StackTrace}");
        }
        return generation == m_generation;
    }
}
