namespace Casebook.Engine;

/// <summary>
/// Types a string: over the duration the characters of the end string replace the start string's one by one, so from
/// an empty text (or a text the end string begins with) the end string appears character by character.
/// Each intermediate string is built once, the first time it shows, and reused (loops, rewinds).
/// With scrambling on, the characters not yet typed show as random letters instead; that builds a new string each
/// time a character appears.
/// </summary>
public sealed class TextTween : Tween
{
    private const string ScrambleLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    private readonly Func<string> m_getter;
    private readonly Action<string> m_setter;
    private readonly string m_end;
    private string m_from = string.Empty;
    private int m_common;
    private int m_steps;
    private string?[] m_frames = [];
    private int m_shown = -1;
    private uint m_noise;

    internal TextTween(Func<string> getter, Action<string> setter, string end, float duration) : base(duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        m_getter = getter;
        m_setter = setter;
        m_end = end ?? string.Empty;
        m_noise = (uint)m_end.GetHashCode() | 1u;
    }

    /// <summary>The string shown at the end.</summary>
    public string EndValue => m_end;

    /// <summary>Whether untyped characters show as random letters.</summary>
    public bool Scramble { get; private set; }

    /// <summary>Shows the characters not yet typed as random letters (spaces stay spaces).</summary>
    public TextTween SetScramble(bool scramble = true)
    {
        Scramble = scramble;
        return this;
    }

    private protected override void Capture()
    {
        m_from = m_getter() ?? string.Empty;
        int common = 0;
        while (common < m_from.Length && common < m_end.Length && m_from[common] == m_end[common]) common++;
        m_common = common;
        m_steps = Math.Max(m_from.Length, m_end.Length) - common;
        m_frames = new string?[m_steps + 1];
        m_shown = -1;
    }

    private protected override void Render(float eased, int loop)
    {
        int step = (int)MathF.Round(Mathf.Clamp01(eased) * m_steps);
        if (step == m_shown) return;
        m_shown = step;
        m_setter(Scramble ? Scrambled(m_common + step) : (m_frames[step] ??= Compose(m_common + step)));
    }

    private string Compose(int typed)
    {
        if (typed >= m_end.Length && typed >= m_from.Length) return m_end;
        var head = m_end.AsSpan(0, Math.Min(typed, m_end.Length));
        return typed < m_from.Length ? string.Concat(head, m_from.AsSpan(typed)) : head.ToString();
    }

    private string Scrambled(int typed)
    {
        if (typed >= m_end.Length) return m_end;
        return string.Create(m_end.Length, (this, typed), static (span, state) =>
        {
            var (tween, typedCount) = state;
            var end = tween.m_end;
            for (int i = 0; i < span.Length; i++)
                span[i] = i < typedCount || char.IsWhiteSpace(end[i]) ? end[i] : ScrambleLetters[(int)(tween.NextNoise() % ScrambleLetters.Length)];
        });
    }

    private uint NextNoise()
    {
        // Own xorshift: scrambling must not draw from the game's seeded random source.
        m_noise ^= m_noise << 13;
        m_noise ^= m_noise >> 17;
        m_noise ^= m_noise << 5;
        return m_noise;
    }
}
