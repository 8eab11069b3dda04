using System.Text;

namespace Casebook.Engine;

/// <summary>
/// Decodes a string into code points, measures them with the font metrics and breaks them into lines: at spaces,
/// at '\n', and inside a word only when the word alone is wider than the line. No-break spaces (U+00A0, U+202F) join
/// their neighbours. Buffers are kept between calls, so re-breaking the same text allocates nothing.
/// </summary>
internal sealed class TextLineBreaker
{
    /// <summary>Advance widths of bold glyphs relative to regular ones, when no bold metrics exist.</summary>
    public const float BoldWidthScale = 1.04f;

    private const float Epsilon = 1e-3f;

    private int[] m_codePoints = new int[64];
    private float[] m_advances = new float[64];
    private LineRange[] m_lines = new LineRange[8];
    private string? m_text;
    private float m_spacing;

    /// <summary>Number of decoded code points.</summary>
    public int Count { get; private set; }

    public int LineCount { get; private set; }

    /// <summary>Whether the last break had to cut a word that was wider than the line.</summary>
    public bool BrokeWord { get; private set; }

    /// <summary>Width of the widest line of the last break.</summary>
    public float MaxLineWidth { get; private set; }

    public ReadOnlySpan<int> CodePoints => m_codePoints.AsSpan(0, Count);

    public ref LineRange Line(int index) => ref m_lines[index];

    public float Advance(int index) => m_advances[index];

    /// <summary>Extra space after each glyph from the character spacing, in layout units.</summary>
    public float Spacing => m_spacing;

    /// <summary>Decodes <paramref name="text"/> unless it is the string decoded last time.</summary>
    public void SetText(string text)
    {
        if (ReferenceEquals(text, m_text)) return;
        m_text = text;
        Count = 0;
        var span = text.AsSpan();
        while (!span.IsEmpty)
        {
            Rune.DecodeFromUtf16(span, out var rune, out int used);
            span = span[used..];
            int cp = rune.Value;
            if (cp == '\r')
            {
                // "\r\n" is one break; a lone '\r' counts as one.
                if (!span.IsEmpty && span[0] == '\n') continue;
                cp = '\n';
            }
            if (Count == m_codePoints.Length)
            {
                Array.Resize(ref m_codePoints, Count * 2);
                Array.Resize(ref m_advances, Count * 2);
            }
            m_codePoints[Count++] = cp;
        }
    }

    /// <summary>Measures every code point at <paramref name="size"/>.</summary>
    public void Measure(IGlyphMetrics metrics, float size, float widthScale, float spacingEm)
    {
        m_spacing = spacingEm * size;
        float space = metrics.Advance(' ', size);
        for (int i = 0; i < Count; i++)
        {
            int cp = m_codePoints[i];
            float adv = cp switch
            {
                '\n' => 0f,
                '\t' => space * 4f,
                _ => metrics.Advance(cp, size),
            };
            m_advances[i] = adv * widthScale + m_spacing;
        }
    }

    /// <summary>Breaks the measured text into lines no wider than <paramref name="maxWidth"/> (when wrapping).</summary>
    public void Break(float maxWidth, bool wrap)
    {
        LineCount = 0;
        BrokeWord = false;
        MaxLineWidth = 0f;
        int i = 0;
        bool paragraphStart = true;
        while (i < Count)
        {
            // Spaces where a line was wrapped vanish; spaces after a '\n' indent.
            if (!paragraphStart)
            {
                while (i < Count && IsBreakingSpace(m_codePoints[i])) i++;
                if (i >= Count) break;
            }
            int start = i, end = -1, next = -1, breakAt = -1;
            bool hard = false;
            float width = 0f;
            for (; i < Count; i++)
            {
                int cp = m_codePoints[i];
                if (cp == '\n') { end = i; next = i + 1; hard = true; break; }
                if (IsBreakingSpace(cp))
                {
                    if (i > start && !IsBreakingSpace(m_codePoints[i - 1]) && !JoinsAcross(i)) breakAt = i;
                    width += m_advances[i];
                    continue;
                }
                if (wrap && i > start && width + m_advances[i] - m_spacing > maxWidth + Epsilon)
                {
                    if (breakAt > start) { end = breakAt; next = breakAt; }
                    else { end = i; next = i; BrokeWord = true; }
                    break;
                }
                width += m_advances[i];
            }
            if (end < 0) { end = Count; next = Count; }
            AddLine(start, end);
            i = next;
            paragraphStart = hard;
        }
        // A final '\n' opens an empty last line.
        if (Count > 0 && m_codePoints[Count - 1] == '\n') AddLine(Count, Count);
    }

    /// <summary>Width of the code points [start, end), without the spacing after the last one.</summary>
    public float Width(int start, int end)
    {
        float w = 0f;
        for (int i = start; i < end; i++) w += m_advances[i];
        return end > start ? w - m_spacing : 0f;
    }

    /// <summary>
    /// Whether the space at <paramref name="i"/> sits inside French quotes or before a tall stop ("Sandaga !",
    /// "« Oui »"): written with a plain space, a wrap there would open a line with the mark or strand the quote.
    /// </summary>
    private bool JoinsAcross(int i) =>
        m_codePoints[i - 1] == '«' || (i + 1 < Count && m_codePoints[i + 1] is '!' or '?' or ':' or ';' or '»');

    /// <summary>Whether a line may be wrapped at this code point.</summary>
    public static bool IsBreakingSpace(int cp) => cp == ' ' || cp == '\t';

    /// <summary>Whether the code point leaves no mark (spaces, no-break spaces, line breaks).</summary>
    public static bool IsBlank(int cp) => cp is ' ' or '\t' or '\n' or 0x00A0 or 0x202F or 0x2009;

    private void AddLine(int start, int end)
    {
        while (end > start && IsBreakingSpace(m_codePoints[end - 1])) end--;
        if (LineCount == m_lines.Length) Array.Resize(ref m_lines, LineCount * 2);
        float w = Width(start, end);
        m_lines[LineCount++] = new LineRange { Start = start, End = end, Width = w };
        if (w > MaxLineWidth) MaxLineWidth = w;
    }

    /// <summary>A line as a range of code points, trailing spaces left out.</summary>
    public struct LineRange
    {
        public int Start;
        public int End;
        public float Width;
    }
}
