namespace Casebook.Engine;

/// <summary>
/// A tween of one value through a getter and a setter made once when the tween is built, so that playing allocates
/// nothing. The start value is read from the getter when the tween begins, unless <see cref="From"/> gives it.
/// </summary>
public abstract class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> m_getter;
    private readonly Action<T> m_setter;
    private readonly T m_end;
    private T m_from;
    private T m_to;
    private bool m_hasFrom;
    private bool m_relative;

    private protected ValueTween(Func<T> getter, Action<T> setter, T end, float duration) : base(duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        m_getter = getter;
        m_setter = setter;
        m_end = end;
    }

    /// <summary>The value the tween starts from (known once it has begun, or once <see cref="From"/> set it).</summary>
    public T StartValue => m_from;

    /// <summary>The value the tween ends on (for a relative tween: known once it has begun).</summary>
    public T EndValue => IsStarted ? m_to : m_end;

    /// <summary>Starts from <paramref name="value"/> instead of the current value; applies it at once unless told not to.</summary>
    public ValueTween<T> From(T value, bool applyNow = true)
    {
        m_from = value;
        m_hasFrom = true;
        if (applyNow && IsActive && !IsTargetGone) m_setter(Clean(value));
        return this;
    }

    /// <summary>Makes the end value an offset from the start value.</summary>
    public ValueTween<T> SetRelative(bool relative = true)
    {
        m_relative = relative;
        return this;
    }

    private protected sealed override void Capture()
    {
        if (!m_hasFrom) m_from = m_getter();
        m_to = AdjustEnd(m_from, m_relative ? Add(m_from, m_end) : m_end);
    }

    private protected sealed override void Render(float eased, int loop)
    {
        var value = Lerp(m_from, m_to, eased);
        if (LoopType == LoopType.Incremental && loop > 0) value = Add(value, Times(Subtract(m_to, m_from), loop));
        m_setter(Clean(value));
    }

    /// <summary>Unclamped interpolation (eases may overshoot).</summary>
    private protected abstract T Lerp(T a, T b, float t);
    private protected abstract T Add(T a, T b);
    private protected abstract T Subtract(T a, T b);
    private protected abstract T Times(T a, float k);

    /// <summary>Last word on the end value once the start is known (rotations take the short way).</summary>
    private protected virtual T AdjustEnd(T from, T to) => to;

    /// <summary>Brings a value into its valid range before it is set (colours).</summary>
    private protected virtual T Clean(T value) => value;
}
