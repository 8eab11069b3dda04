namespace Casebook.Engine;

/// <summary>
/// A timeline of tweens, callbacks and intervals played as one tween. Tweens added to it stop being run on their own:
/// the sequence drives them, and they read their start values when the sequence reaches them, so two moves appended
/// one after the other chain. Where tweens overlap on one value, the one starting later wins.
/// Callbacks fire when play passes their time going forward (again on each loop). A sequence plays linearly unless
/// given an ease. Add everything before the sequence starts; set each tween's delay and loops before adding it
/// (an endless tween plays once inside a sequence). Killing a sequence kills what it holds, without their callbacks.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceEntry> m_entries = new();
    private float m_lastStart;
    private float m_at;
    private int m_renderLoop;

    internal Sequence() : base(0f) => Ease = Ease.Linear;

    /// <summary>Number of tweens and callbacks held.</summary>
    public int Count => m_entries.Count;

    /// <summary>Adds a tween at the end of the sequence so far.</summary>
    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Adds a tween at the start time of the item added last.</summary>
    public Sequence Join(Tween tween) => Place(m_lastStart, tween);

    /// <summary>Adds a tween at <paramref name="atTime"/> seconds from the start.</summary>
    public Sequence Insert(float atTime, Tween tween) => Place(Sanitize(atTime), tween);

    /// <summary>Adds a wait at the end.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!CanEdit("an interval")) return this;
        m_lastStart = Duration;
        Duration += Sanitize(seconds);
        return this;
    }

    /// <summary>Adds a callback at the end of the sequence so far.</summary>
    public Sequence AppendCallback(Action callback) => PlaceCallback(Duration, callback);

    /// <summary>Adds a callback at <paramref name="atTime"/> seconds from the start.</summary>
    public Sequence InsertCallback(float atTime, Action callback) => PlaceCallback(Sanitize(atTime), callback);

    private Sequence Place(float start, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanEdit("a tween")) return this;
        string? refusal = tween.IsNested ? "it is already in a sequence"
            : tween.IsStarted ? "it has already started"
            : !tween.IsActive ? "it was killed"
            : Contains(tween) ? "it holds this sequence" : null;
        if (refusal is not null)
        {
            Write(LogLevel.Warning, $"Sequence ({TargetLabel}) did not take a tween of {tween.TargetLabel}: {refusal}.");
            return this;
        }
        if (tween.Loops < 0)
            Write(LogLevel.Warning, $"Endless tween of {tween.TargetLabel} plays once inside a sequence.");
        tween.m_parent = this;
        Add(new SequenceEntry(start, tween, null));
        m_lastStart = start;
        Duration = Math.Max(Duration, start + tween.FullDuration);
        return this;
    }

    private Sequence PlaceCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!CanEdit("a callback")) return this;
        Add(new SequenceEntry(time, null, callback));
        m_lastStart = time;
        Duration = Math.Max(Duration, time);
        return this;
    }

    // Kept in start order (stable), so a forward pass applies later starts last.
    private void Add(SequenceEntry entry)
    {
        int i = m_entries.Count;
        while (i > 0 && m_entries[i - 1].Start > entry.Start) i--;
        m_entries.Insert(i, entry);
    }

    private bool Contains(Tween tween)
    {
        for (Tween? s = this; s is not null; s = s.m_parent)
            if (s == tween) return true;
        return false;
    }

    private bool CanEdit(string what)
    {
        if (!IsStarted && IsActive) return true;
        Write(LogLevel.Warning, $"Sequence ({TargetLabel}) has {(IsActive ? "started" : "been killed")}: {what} added now is ignored.");
        return false;
    }

    private protected override void Capture() { }

    private protected override void Render(float eased, int loop)
    {
        float now = Mathf.Clamp01(eased) * Duration;
        if (LoopType != LoopType.Yoyo && loop != m_renderLoop) RewindEntries();
        m_renderLoop = loop;
        float before = m_at;
        m_at = now;
        if (now >= before) Forward(before, now);
        else Backward(before, now);
    }

    private void Forward(float from, float to)
    {
        for (int i = 0; i < m_entries.Count && IsActive; i++)
        {
            var e = m_entries[i];
            if (e.Tween is { } t)
            {
                if (to >= e.Start && from <= e.End) t.DriveTo(to - e.Start);
            }
            else if (!e.Fired && to >= e.Start)
            {
                e.Fired = true;
                Fire(e.Callback, "sequence callback");
            }
        }
    }

    private void Backward(float from, float to)
    {
        for (int i = m_entries.Count - 1; i >= 0 && IsActive; i--)
        {
            var e = m_entries[i];
            if (e.Tween is { } t)
            {
                if (from >= e.Start && to <= e.End) t.DriveTo(to - e.Start);
            }
            else if (e.Fired && to <= e.Start)
            {
                e.Fired = false;
            }
        }
    }

    // Latest first, so the earliest tween on a value puts back the oldest start value.
    private void RewindEntries()
    {
        for (int i = m_entries.Count - 1; i >= 0; i--)
        {
            var e = m_entries[i];
            if (e.Tween is { } t) t.RewindNested();
            else e.Fired = false;
        }
        m_at = 0f;
    }

    private protected override void RewindRender()
    {
        RewindEntries();
        m_renderLoop = 0;
    }

    private protected override void OnKilled()
    {
        for (int i = 0; i < m_entries.Count; i++) m_entries[i].Tween?.KillSilently();
    }
}
