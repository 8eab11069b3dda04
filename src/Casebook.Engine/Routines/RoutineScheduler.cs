using System.Collections;

namespace Casebook.Engine;

/// <summary>
/// Runs the routines of a host. A started routine takes its first step inside the starting call; later steps run in the
/// routine phase of the frame loop (after every-frame calls), at the end of the frame, or after a fixed step, as their
/// waits ask. A routine takes at most one step per phase per frame.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly GameHost m_host;
    private readonly List<Routine> m_routines = new(64);
    private readonly List<Routine> m_added = new(16);
    private bool m_walking;

    internal RoutineScheduler(GameHost host) => m_host = host;

    /// <summary>Routines waiting to run again.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var r in m_routines) if (!r.IsDone) n++;
            foreach (var r in m_added) if (!r.IsDone) n++;
            return n;
        }
    }

    internal Routine Start(Behaviour? owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        routine.Step(m_host);
        if (!routine.IsDone)
        {
            if (m_walking) m_added.Add(routine);
            else m_routines.Add(routine);
        }
        return routine;
    }

    /// <summary>Starts a host-owned routine (it stops only when it ends or is stopped).</summary>
    public Routine Run(IEnumerator steps) => Start(null, steps);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of scaled time.</summary>
    public Routine After(float seconds, Action action) => Run(AfterSteps(seconds, action));

    private static IEnumerator AfterSteps(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    internal void RunFramePhase() => Walk(Routine.WaitKind.NextFrame);

    internal void RunEndOfFramePhase() => Walk(Routine.WaitKind.EndOfFrame);

    internal void RunFixedPhase() => Walk(Routine.WaitKind.FixedStep);

    private void Walk(Routine.WaitKind phase)
    {
        m_walking = true;
        try
        {
            var list = m_routines;
            for (int i = 0; i < list.Count; i++)
            {
                var r = list[i];
                if (r.IsDone) continue;
                bool ready = phase switch
                {
                    Routine.WaitKind.EndOfFrame => r.m_wait == Routine.WaitKind.EndOfFrame,
                    Routine.WaitKind.FixedStep => r.m_wait == Routine.WaitKind.FixedStep,
                    _ => r.m_wait is not (Routine.WaitKind.EndOfFrame or Routine.WaitKind.FixedStep) && r.IsReady(m_host),
                };
                if (ready) r.Step(m_host);
            }
        }
        finally
        {
            m_walking = false;
        }
        Settle();
    }

    private void Settle()
    {
        bool anyDone = false;
        for (int i = 0; i < m_routines.Count; i++)
            if (m_routines[i].IsDone) { anyDone = true; break; }
        if (anyDone) m_routines.RemoveAll(static r => r.IsDone);
        if (m_added.Count > 0)
        {
            for (int i = 0; i < m_added.Count; i++)
                if (!m_added[i].IsDone) m_routines.Add(m_added[i]);
            m_added.Clear();
        }
    }

    internal void StopAll()
    {
        foreach (var r in m_routines.ToArray()) r.Stop();
        foreach (var r in m_added.ToArray()) r.Stop();
        m_routines.Clear();
        m_added.Clear();
    }
}
