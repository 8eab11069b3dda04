using System.Collections;

namespace Casebook.Engine;

/// <summary>
/// A running routine: a sequence of steps separated by waits. Yield <c>null</c> for one frame, a <see cref="RoutineWait"/>,
/// another <see cref="Routine"/> to wait for its end, or an <see cref="IEnumerator"/> to run it as a nested routine.
/// </summary>
public sealed class Routine
{
    internal enum WaitKind { NextFrame, ScaledSeconds, RealSeconds, EndOfFrame, FixedStep, Until, While, Other }

    /// <summary>A routine that has already ended (returned when a routine cannot start).</summary>
    public static readonly Routine Finished = new(null, EmptySteps()) { IsDone = true };

    private readonly IEnumerator m_root;
    private Stack<IEnumerator>? m_nested;
    internal WaitKind m_wait;
    internal double m_wakeAt;
    internal Func<bool>? m_condition;
    internal Routine? m_awaited;
    internal long m_lastStepFrame = -1;

    internal Routine(Behaviour? owner, IEnumerator steps)
    {
        Owner = owner;
        m_root = steps;
    }

    /// <summary>The component that started it, or null for a host-owned routine.</summary>
    public Behaviour? Owner { get; }

    public bool IsDone { get; private set; }

    /// <summary>Ends the routine; it takes no further step.</summary>
    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        m_condition = null;
        m_awaited = null;
        Owner?.ForgetRoutine(this);
    }

    /// <summary>Runs steps until the routine waits or ends.</summary>
    internal void Step(GameHost host)
    {
        if (IsDone) return;
        // A routine dies with its owner, even one whose stop was missed (started while the owner was being torn down).
        if (Owner is { IsDestroyed: true })
        {
            Stop();
            return;
        }
        m_lastStepFrame = host.Time.FrameCount;
        while (true)
        {
            var top = m_nested is { Count: > 0 } ? m_nested.Peek() : m_root;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                host.ReportRoutineException(this, e);
                Stop();
                return;
            }
            if (!moved)
            {
                if (m_nested is { Count: > 0 }) { m_nested.Pop(); continue; }
                Stop();
                return;
            }
            switch (top.Current)
            {
                case null:
                    m_wait = WaitKind.NextFrame;
                    return;
                case WaitForSeconds s:
                    m_wait = WaitKind.ScaledSeconds;
                    m_wakeAt = host.Time.Time + s.Seconds;
                    return;
                case WaitForSecondsRealtime r:
                    m_wait = WaitKind.RealSeconds;
                    m_wakeAt = host.Time.RealtimeSinceStartup + r.Seconds;
                    return;
                case WaitForEndOfFrame:
                    m_wait = WaitKind.EndOfFrame;
                    return;
                case WaitForFixedUpdate:
                    m_wait = WaitKind.FixedStep;
                    return;
                case WaitUntil u:
                    if (SafeCheck(host, u.Condition)) continue;
                    m_wait = WaitKind.Until;
                    m_condition = u.Condition;
                    return;
                case WaitWhile w:
                    if (!SafeCheck(host, w.Condition)) continue;
                    m_wait = WaitKind.While;
                    m_condition = w.Condition;
                    return;
                case Routine other:
                    if (other.IsDone) continue;
                    m_wait = WaitKind.Other;
                    m_awaited = other;
                    return;
                case IEnumerator nested:
                    (m_nested ??= new Stack<IEnumerator>(2)).Push(nested);
                    continue;
                default:
                    m_wait = WaitKind.NextFrame;
                    return;
            }
        }
    }

    /// <summary>Whether the routine's wait is over at the routine phase of a frame.</summary>
    internal bool IsReady(GameHost host)
    {
        switch (m_wait)
        {
            case WaitKind.NextFrame:
                return m_lastStepFrame < host.Time.FrameCount;
            case WaitKind.ScaledSeconds:
                return host.Time.Time + 1e-9 >= m_wakeAt && m_lastStepFrame < host.Time.FrameCount;
            case WaitKind.RealSeconds:
                return host.Time.RealtimeSinceStartup + 1e-9 >= m_wakeAt && m_lastStepFrame < host.Time.FrameCount;
            case WaitKind.Until:
                return m_lastStepFrame < host.Time.FrameCount && m_condition is not null && SafeCheck(host, m_condition);
            case WaitKind.While:
                return m_lastStepFrame < host.Time.FrameCount && m_condition is not null && !SafeCheck(host, m_condition);
            case WaitKind.Other:
                return m_awaited is null || m_awaited.IsDone;
            default:
                return false;
        }
    }

    private bool SafeCheck(GameHost host, Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception e)
        {
            host.ReportRoutineException(this, e);
            Stop();
            return false;
        }
    }

    private static IEnumerator EmptySteps()
    {
        yield break;
    }
}
