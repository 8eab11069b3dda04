namespace Casebook.Engine;

/// <summary>
/// A change of something over time, and the handle that controls it. Tweens are made by <see cref="Tweener"/> and the
/// extension methods (<c>transform.DoMove</c>, <c>image.DoFade</c>, ...) and set up with the fluent settings of
/// <see cref="TweenSettings"/>.
/// <para>
/// Timing: a tween first moves at the host's next tween update, by that frame's time (one made during an every-frame
/// call moves in the same frame; one made inside a tween callback moves from the next frame). Its start value is read
/// when it first plays, after its delay, so a tween chained after another starts where the other ended.
/// A zero-length tween jumps to its end at its first update. A completed tween is killed unless auto-kill is off.
/// </para>
/// <para>
/// Callbacks run in this order: update, step complete (each loop), complete, kill. A callback that throws is logged
/// with the tween's target and the tween goes on. A tween whose target (an object or component) has been destroyed is
/// killed at its next update without any callback.
/// </para>
/// </summary>
public abstract class Tween
{
    // Frame times summed in floats fall short of round durations by a hair; this much counts as arrived.
    private const double ArrivalTolerance = 1e-5;

    // A huge frame over tiny loops would otherwise run one pass per loop.
    private const int MaxLoopsPerStep = 1000;

    private TweenManager? m_manager;
    internal Sequence? m_parent;
    private double m_elapsed;
    private float m_delayElapsed;
    private int m_loopIndex;
    private bool m_started;
    private bool m_playing = true;
    private bool m_complete;
    private bool m_active = true;

    private protected Tween(float duration) => Duration = Sanitize(duration);

    /// <summary>Length of one loop in seconds (for a sequence: the span of what it holds).</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds waited before the tween starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>The ease curve; <see cref="Ease.OutQuad"/> unless set.</summary>
    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>Parameter of the ease (Back overshoot, Flash legs); 0 is the ease's default.</summary>
    public float EaseParameter { get; internal set; }

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops { get; internal set; } = 1;

    /// <summary>How each loop after the first starts.</summary>
    public LoopType LoopType { get; internal set; }

    /// <summary>Scaled or unscaled frame time.</summary>
    public TweenUpdateType UpdateType { get; internal set; }

    /// <summary>What the tween acts on, for <see cref="Tweener.Kill"/> and the destroyed-target check; may be null.</summary>
    public object? Target { get; internal set; }

    /// <summary>Movement for show, ended at once under reduced motion (see <see cref="TweenSettings.SetFlourish{T}"/>).</summary>
    public bool IsFlourish { get; internal set; }

    /// <summary>Whether the tween is killed once complete (true unless set).</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>True while the tween is alive, not paused and not complete.</summary>
    public bool IsPlaying => m_active && m_playing && !m_complete;

    /// <summary>True once every loop has played (until a rewind or restart).</summary>
    public bool IsComplete => m_complete;

    /// <summary>False once killed.</summary>
    public bool IsActive => m_active;

    /// <summary>True once the tween has begun (its delay is over and its start value is read).</summary>
    public bool IsStarted => m_started;

    /// <summary>True when the tween belongs to a sequence, which then drives it.</summary>
    public bool IsNested => m_parent is not null;

    /// <summary>Seconds played since the tween started, after the delay, across loops.</summary>
    public float Elapsed => (float)m_elapsed;

    /// <summary>Loops played to their end.</summary>
    public int CompletedLoops => m_complete ? m_loopIndex + 1 : m_loopIndex;

    internal Action? StartCallback { get; set; }
    internal Action? UpdateCallback { get; set; }
    internal Action? StepCompleteCallback { get; set; }
    internal Action? CompleteCallback { get; set; }
    internal Action? KillCallback { get; set; }

    internal bool IsTargetGone => Target is EngineObject { IsDestroyed: true };

    /// <summary>Span from the start of the delay to the end of the last loop; an endless tween counts one loop.</summary>
    internal float FullDuration => Delay + Duration * (Loops > 0 ? Loops : 1);

    // Inside a sequence an endless tween plays once: the sequence needs an end.
    private int EffectiveLoops => Loops == 0 || (Loops < 0 && m_parent is not null) ? 1 : Loops;

    internal void Attach(TweenManager manager) => m_manager = manager;

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        if (!CanControl(nameof(Play))) return;
        if (!m_complete) m_playing = true;
    }

    /// <summary>Stops the tween where it is, until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (CanControl(nameof(Pause))) m_playing = false;
    }

    /// <summary>Goes back to the start (values included, delay waited again) and plays. The start value read the first time is kept.</summary>
    public void Restart()
    {
        if (!CanControl(nameof(Restart))) return;
        ResetToStart();
        m_playing = true;
    }

    /// <summary>Goes back to the start, puts the start values back, and pauses.</summary>
    public void Rewind()
    {
        if (!CanControl(nameof(Rewind))) return;
        ResetToStart();
        m_playing = false;
    }

    /// <summary>Jumps to <paramref name="time"/> seconds after the start (delay skipped, across loops) and pauses unless asked to play.</summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (!CanControl(nameof(Goto))) return;
        m_delayElapsed = Delay;
        if (!m_started && !Begin()) return;
        m_playing = andPlay;
        MoveTo(Math.Max(0.0, Sanitize(time)));
    }

    /// <summary>Jumps to the end value and fires the completion callbacks. An endless tween finishes its current loop.</summary>
    public void Complete()
    {
        if (!CanControl(nameof(Complete)) || m_complete) return;
        m_delayElapsed = Delay;
        if (!m_started && !Begin()) return;
        int loops = EffectiveLoops;
        Finish(loops > 0 ? loops - 1 : m_loopIndex);
    }

    /// <summary>Stops the tween for good, after completing it when <paramref name="complete"/> is set; fires the kill callback.</summary>
    public void Kill(bool complete = false)
    {
        if (!m_active || !CanControl(nameof(Kill))) return;
        if (complete && !m_complete)
        {
            Complete();
            if (!m_active) return;
        }
        m_active = false;
        m_playing = false;
        OnKilled();
        Fire(KillCallback, "kill callback");
    }

    /// <summary>Kills without callbacks (destroyed target, host shutdown, the end of a sequence).</summary>
    internal void KillSilently()
    {
        if (!m_active) return;
        m_active = false;
        m_playing = false;
        OnKilled();
    }

    /// <summary>Advances a top-level tween by one frame of <paramref name="dt"/> seconds.</summary>
    internal void Step(float dt)
    {
        if (!m_active || !m_playing || m_complete) return;
        if (IsFlourish && IsMotionReduced)
        {
            Complete();
            return;
        }
        if (m_delayElapsed < Delay)
        {
            m_delayElapsed += dt;
            if (m_delayElapsed < Delay) return;
            dt = m_delayElapsed - Delay;
            m_delayElapsed = Delay;
        }
        if (!m_started && !Begin()) return;
        MoveTo(m_elapsed + dt);
    }

    /// <summary>Puts a tween held by a sequence at <paramref name="time"/> seconds from its place in the sequence (delay included).</summary>
    internal void DriveTo(float time)
    {
        if (!m_active) return;
        if (IsTargetGone) { KillSilently(); return; }
        double t = time - Delay;
        if (t < 0.0)
        {
            RewindNested();
            return;
        }
        bool fresh = !m_started;
        if (fresh && !Begin()) return;
        double total = (double)Duration * EffectiveLoops;
        if (m_complete && t >= total - ArrivalTolerance) return;
        if (!fresh && !m_complete && t == m_elapsed) return;
        MoveTo(t);
    }

    /// <summary>Puts a started tween held by a sequence back to its start, without callbacks.</summary>
    internal void RewindNested()
    {
        if (!m_active || !m_started || (m_elapsed <= 0.0 && !m_complete)) return;
        if (IsTargetGone) { KillSilently(); return; }
        m_elapsed = 0;
        m_loopIndex = 0;
        m_complete = false;
        RewindRender();
    }

    /// <summary>Reads the start values.</summary>
    private protected abstract void Capture();

    /// <summary>Applies the value at <paramref name="eased"/> progress of loop <paramref name="loop"/> (direction already applied).</summary>
    private protected abstract void Render(float eased, int loop);

    /// <summary>Shows the start state after a rewind.</summary>
    private protected virtual void RewindRender() => RenderLoop(0f, 0);

    private protected virtual void OnKilled() { }

    private bool Begin()
    {
        m_started = true;
        Capture();
        Fire(StartCallback, "start callback");
        return m_active;
    }

    private void ResetToStart()
    {
        m_delayElapsed = 0f;
        m_elapsed = 0;
        m_loopIndex = 0;
        m_complete = false;
        if (m_started) RewindRender();
    }

    private void MoveTo(double elapsed)
    {
        int loops = EffectiveLoops;
        double total = loops > 0 ? (double)Duration * loops : double.PositiveInfinity;
        if (Duration <= 0f || elapsed >= total - ArrivalTolerance)
        {
            Finish(loops > 0 ? loops - 1 : m_loopIndex);
            return;
        }
        int loop = (int)Math.Min(elapsed / Duration, int.MaxValue - 1);
        if (loops > 0 && loop > loops - 1) loop = loops - 1;
        if (!CrossLoopsTo(loop)) return;
        m_elapsed = elapsed;
        m_complete = false;
        RenderLoop((float)((elapsed - (double)loop * Duration) / Duration), loop);
        Fire(UpdateCallback, "update callback");
    }

    /// <summary>Ends each loop passed on the way to <paramref name="loop"/>; false when a callback killed the tween.</summary>
    private bool CrossLoopsTo(int loop)
    {
        if (loop <= m_loopIndex)
        {
            m_loopIndex = loop;
            return true;
        }
        if (loop - m_loopIndex > MaxLoopsPerStep) m_loopIndex = loop - MaxLoopsPerStep;
        while (m_loopIndex < loop)
        {
            RenderLoop(1f, m_loopIndex);
            m_loopIndex++;
            Fire(StepCompleteCallback, "step complete callback");
            if (!m_active) return false;
        }
        return true;
    }

    private void Finish(int lastLoop)
    {
        if (!CrossLoopsTo(lastLoop)) return;
        m_elapsed = (double)Duration * (lastLoop + 1);
        RenderLoop(1f, lastLoop);
        m_complete = true;
        Fire(UpdateCallback, "update callback");
        if (!m_active) return;
        Fire(StepCompleteCallback, "step complete callback");
        if (!m_active) return;
        Fire(CompleteCallback, "complete callback");
        if (!m_active || !m_complete) return;
        if (AutoKill && m_parent is null) Kill();
    }

    private void RenderLoop(float fraction, int loop)
    {
        var ease = Ease;
        if (IsMotionReduced)
        {
            // An endless loop is a bob or a demonstration: it holds its first pose.
            if (Loops < 0) (fraction, loop) = (0f, 0);
            ease = Easing.WithoutOvershoot(ease);
        }
        bool backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        Render(Easing.Evaluate(ease, backwards ? 1f - fraction : fraction, EaseParameter), loop);
    }

    /// <summary>True when the host running the tween asks for reduced motion.</summary>
    private protected bool IsMotionReduced => m_manager?.ReducedMotion ?? false;

    private bool CanControl(string what)
    {
        if (m_parent is null) return true;
        Write(LogLevel.Warning, $"Tween.{what} ignored on a tween inside a sequence ({TargetLabel}): control the sequence.");
        return false;
    }

    /// <summary>Runs a callback; a throw is logged with the target and does not stop the tween.</summary>
    private protected void Fire(Action? callback, string what)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Report(what, e);
        }
    }

    internal void Report(string what, Exception e) =>
        Write(LogLevel.Error, $"Tween {what} on {TargetLabel} threw {e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}");

    private protected void Write(LogLevel level, string message)
    {
        if (m_manager is not null) m_manager.Log.Write(level, message);
        else Log.Write(level, message);
    }

    internal string TargetLabel => Target switch
    {
        null => "no target",
        GameObject go => $"'{GameHost.PathOf(go)}'",
        Component c => $"{c.GetType().Name} of '{GameHost.PathOf(c.GameObject)}'",
        var other => other.ToString() ?? other.GetType().Name,
    };

    internal static float Sanitize(float seconds) => float.IsNaN(seconds) || seconds < 0f ? 0f : seconds;
}
