namespace Casebook.Engine;

/// <summary>
/// The time of one host: frame length, fixed step, time scale, scaled and unscaled time since start.
/// Inside a fixed step, <see cref="DeltaTime"/> is the fixed step length.
/// </summary>
public sealed class GameClock
{
    private float m_timeScale = 1f;
    private float m_frameDelta;
    private float m_unscaledDelta;

    /// <summary>Length of one fixed step in seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Longest frame the clock accepts; a longer pause (a debugger, a stalled window) counts as this much.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Global time scale: 0 pauses scaled time, 1 is normal speed.</summary>
    public float TimeScale
    {
        get => m_timeScale;
        set => m_timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled length of the current frame, or the fixed step inside a fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : m_frameDelta;

    public float UnscaledDeltaTime => m_unscaledDelta;

    /// <summary>Scaled seconds since start (advances by fixed steps inside a fixed step).</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Scaled time at the current fixed step.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Seconds of real time (wall clock, or the simulated clock headless) since the host started.</summary>
    public double RealtimeSinceStartup => RealtimeSource?.Invoke() ?? UnscaledTime;

    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>Real time source; null uses the sum of frame lengths.</summary>
    public Func<double>? RealtimeSource { get; set; }

    private double m_fixedAccumulator;

    internal void BeginFrame(float unscaledSeconds)
    {
        if (float.IsNaN(unscaledSeconds) || unscaledSeconds < 0f) unscaledSeconds = 0f;
        unscaledSeconds = MathF.Min(unscaledSeconds, MaximumDeltaTime);
        FrameCount++;
        m_unscaledDelta = unscaledSeconds;
        m_frameDelta = unscaledSeconds * m_timeScale;
        UnscaledTime += unscaledSeconds;
        Time += m_frameDelta;
        m_fixedAccumulator += m_frameDelta;
    }

    /// <summary>Takes one fixed step from the accumulator if enough scaled time has passed.</summary>
    internal bool TryTakeFixedStep()
    {
        if (m_fixedAccumulator + 1e-9 < FixedDeltaTime) return false;
        m_fixedAccumulator -= FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        return true;
    }

    /// <summary>Drops fixed time that could not be stepped this frame, so a slow frame does not snowball.</summary>
    internal void DropFixedBacklog() => m_fixedAccumulator = Math.Min(m_fixedAccumulator, FixedDeltaTime);
}
