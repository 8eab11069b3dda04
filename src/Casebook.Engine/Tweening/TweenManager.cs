using System.Globalization;

namespace Casebook.Engine;

/// <summary>
/// Runs the tweens of a host, once per frame after the routines (see <see cref="GameHost.Step"/>). Scaled tweens
/// advance by the scaled frame time (nothing while the time scale is 0), unscaled ones by the real frame time.
/// Tweens made or killed during the update (inside callbacks) join or leave after it, so the list never changes
/// under iteration. The per-frame path allocates nothing.
/// </summary>
public sealed class TweenManager
{
    private static readonly Predicate<Tween> s_gone = static t => !t.IsActive || t.IsNested;

    private readonly GameHost m_host;
    private readonly List<Tween> m_tweens = new(128);
    private readonly List<Tween> m_added = new(32);
    private bool m_updating;

    internal TweenManager(GameHost host) => m_host = host;

    internal LogBook Log => m_host.Log;

    internal bool ReducedMotion => m_host.ReducedMotion;

    /// <summary>Tweens alive and run on their own (not those inside sequences).</summary>
    public int Count => CountAlive(m_tweens) + CountAlive(m_added);

    /// <summary>One line per tween alive and run on its own (kind, target, loops, elapsed time), for fault reports.</summary>
    public IReadOnlyList<string> Describe() =>
        m_tweens.Concat(m_added).Where(static t => t.IsActive && !t.IsNested)
            .Select(static t => string.Create(CultureInfo.InvariantCulture, $"{t.GetType().Name} on {t.TargetLabel}, loops {t.Loops}, {t.Elapsed:0.0} s in")).ToList();

    internal T Add<T>(T tween) where T : Tween
    {
        tween.Attach(this);
        (m_updating ? m_added : m_tweens).Add(tween);
        return tween;
    }

    internal void Update()
    {
        var clock = m_host.Time;
        float scaled = clock.DeltaTime;
        float unscaled = clock.UnscaledDeltaTime;
        bool sweep = false;
        m_updating = true;
        try
        {
            for (int i = 0; i < m_tweens.Count; i++)
            {
                var t = m_tweens[i];
                if (!t.IsActive || t.IsNested) { sweep = true; continue; }
                if (t.IsTargetGone) { t.KillSilently(); sweep = true; continue; }
                try
                {
                    t.Step(t.UpdateType == TweenUpdateType.Unscaled ? unscaled : scaled);
                }
                catch (Exception e)
                {
                    // A setter or getter that throws would throw every frame: report once and drop the tween.
                    t.Report("update", e);
                    t.KillSilently();
                }
                if (!t.IsActive) sweep = true;
            }
        }
        finally
        {
            m_updating = false;
        }
        if (sweep) m_tweens.RemoveAll(s_gone);
        if (m_added.Count > 0)
        {
            for (int i = 0; i < m_added.Count; i++)
                if (m_added[i].IsActive && !m_added[i].IsNested) m_tweens.Add(m_added[i]);
            m_added.Clear();
        }
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>, completing it first if asked. Returns how many (0 for null).</summary>
    public int Kill(object? target, bool complete = false)
    {
        if (target is null) return 0;
        return KillIn(m_tweens, target, complete) + KillIn(m_added, target, complete);
    }

    /// <summary>True when a tween of <paramref name="target"/> is alive and not complete (paused ones count).</summary>
    public bool IsTweening(object? target)
    {
        if (target is null) return false;
        return AnyOf(m_tweens, target) || AnyOf(m_added, target);
    }

    /// <summary>Kills everything without callbacks (host shutdown).</summary>
    internal void KillAll()
    {
        for (int i = 0; i < m_tweens.Count; i++) m_tweens[i].KillSilently();
        for (int i = 0; i < m_added.Count; i++) m_added[i].KillSilently();
        m_tweens.Clear();
        m_added.Clear();
    }

    private static int KillIn(List<Tween> list, object target, bool complete)
    {
        int killed = 0;
        // Tweens made by the completion callbacks land past the count read here and are spared.
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var t = list[i];
            if (!t.IsActive || t.IsNested || !Equals(t.Target, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    private static bool AnyOf(List<Tween> list, object target)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.IsActive && !t.IsNested && !t.IsComplete && Equals(t.Target, target)) return true;
        }
        return false;
    }

    private static int CountAlive(List<Tween> list)
    {
        int n = 0;
        for (int i = 0; i < list.Count; i++)
            if (list[i].IsActive && !list[i].IsNested) n++;
        return n;
    }
}
