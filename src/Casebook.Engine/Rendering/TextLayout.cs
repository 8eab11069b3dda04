using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// The laid-out glyphs of a <see cref="Text"/> element in its rectangle: word wrap, alignment, margins, line and
/// character spacing, overflow and auto-size, measured with the host's <see cref="GameHost.Glyphs"/>, at the host's
/// <see cref="CanvasSystem.TextScale"/>: a scaled text that would not fit its box shrinks back toward its designed size.
/// Each text element keeps one layout, rebuilt only when the string, the size, the rectangle or a setting changes,
/// so an unchanged text costs a comparison per frame.
/// </summary>
public sealed class TextLayout
{
    /// <summary>The code point drawn where text is cut short.</summary>
    public const int EllipsisCodePoint = 0x2026;

    private const float Epsilon = 1e-3f;
    private const int AutoSizeSteps = 12;

    // A text grown by the text scale keeps some room on each side (a little over a quarter of a letter): filled to
    // the edge it reads as cramped.
    private const float GrownSideRoomEm = 0.6f;

    private readonly TextLineBreaker m_breaker = new();
    private PlacedGlyph[] m_glyphs = new PlacedGlyph[32];
    private TextLine[] m_lines = new TextLine[4];
    private int m_glyphCount;
    private int m_lineCount;
    private TextLayoutKey m_key;
    private bool m_built;
    // Layout asks for the unlimited width and for the height at one width in turn: one remembered answer each.
    private PreferredMemo m_unlimited;
    private PreferredMemo m_limited;

    /// <summary>Visible glyphs, line after line (spaces are left out).</summary>
    public ReadOnlySpan<PlacedGlyph> Glyphs => m_glyphs.AsSpan(0, m_glyphCount);

    public ReadOnlySpan<TextLine> Lines => m_lines.AsSpan(0, m_lineCount);

    /// <summary>The em size used, after auto-sizing.</summary>
    public float FontSize { get; private set; }

    public bool Bold { get; private set; }

    /// <summary>The box of the laid lines in local space (it may reach past the rectangle when text overflows).</summary>
    public RectF Bounds { get; private set; }

    /// <summary>Whether lines or characters were cut off (ellipsis or truncate).</summary>
    public bool Truncated { get; private set; }

    /// <summary>Counts rebuilds, so a renderer can keep derived data while it stays the same.</summary>
    public int Revision { get; private set; }

    /// <summary>The current layout of a text element, rebuilt first if anything it depends on changed.</summary>
    public static TextLayout For(Text text)
    {
        var layout = text.Host.GetState<TextLayoutCache>().Get(text);
        layout.Update(text);
        return layout;
    }

    /// <summary>
    /// The size the text asks for when its rectangle may be at most <paramref name="maxWidth"/> wide (infinity, or 0
    /// and below, for no limit): the widest line plus the side margins, and the height of its lines plus the top and
    /// bottom margins, at the element's font size (its maximum size when auto-sizing).
    /// </summary>
    public static Vector2 PreferredSize(Text text, float maxWidth) =>
        text.Host.GetState<TextLayoutCache>().Get(text).Preferred(text, maxWidth);

    internal void Update(Text text)
    {
        var key = TextLayoutKey.Of(text, text.RectTransform?.Rect ?? default, text.Host.Glyphs);
        if (m_built && key == m_key) return;
        m_key = key;
        m_built = true;
        Revision++;
        Build(text.Value, text.FitText, key);
    }

    private Vector2 Preferred(Text text, float maxWidth)
    {
        var key = TextLayoutKey.Of(text, default, text.Host.Glyphs);
        bool limited = float.IsFinite(maxWidth) && maxWidth > 0f;
        ref var memo = ref limited ? ref m_limited : ref m_unlimited;
        if (memo.Valid && key == memo.Key && (!limited || maxWidth == memo.MaxWidth)) return memo.Size;

        var m = key.Margins;
        float size = key.ScaledSize;
        m_breaker.SetText(text.Value);
        m_breaker.Measure(key.Metrics, size, key.WidthScale, key.CharacterSpacing);
        m_breaker.Break(limited ? maxWidth - m.X - m.Z : float.PositiveInfinity, key.WordWrap && limited);
        float height = BlockHeight(key, size, m_breaker.LineCount);
        // The drawn layout keeps its own glyphs; it measures afresh whenever it is rebuilt.
        memo = new PreferredMemo(true, key, maxWidth, new Vector2(m_breaker.MaxLineWidth + m.X + m.Z, height + m.Y + m.W));
        return memo.Size;
    }

    private void Build(string value, string? fitText, in TextLayoutKey key)
    {
        m_glyphCount = 0;
        m_lineCount = 0;
        Truncated = false;
        Bold = key.Bold;
        var inner = key.Inner;
        bool fitWhole = fitText is not null && fitText.Length > value.Length && fitText.StartsWith(value, StringComparison.Ordinal);
        m_breaker.SetText(fitWhole ? fitText! : value);
        float size = FittedSize(key, inner, out float sideRoom);
        if (fitWhole) m_breaker.SetText(value);
        FontSize = size;
        Fit(key, size, inner, sideRoom);

        var metrics = key.Metrics;
        float lineHeight = metrics.LineHeight(size);
        float advance = lineHeight * key.LineSpacing;
        float ascent = metrics.Ascent(size);
        int lineCount = m_breaker.LineCount;
        if (key.Overflow != TextOverflow.Overflow && lineCount > 1 && advance > 0f
            && BlockHeight(key, size, lineCount) > inner.Height + Epsilon)
        {
            int keep = Math.Clamp((int)MathF.Floor((inner.Height - lineHeight) / advance + Epsilon) + 1, 1, lineCount);
            if (keep < lineCount) { lineCount = keep; Truncated = true; }
        }

        float blockHeight = lineHeight + (lineCount - 1) * advance;
        float firstBaseline = Vertical(key.Alignment) switch
        {
            0 => inner.YMax - ascent,
            1 => inner.Y + inner.Height * 0.5f + blockHeight * 0.5f - ascent,
            _ => inner.Y + blockHeight - ascent,
        };
        float ellipsisWidth = metrics.Advance(EllipsisCodePoint, size) * key.WidthScale;
        float xMin = float.MaxValue, xMax = float.MinValue;
        for (int l = 0; l < lineCount; l++)
        {
            ref var range = ref m_breaker.Line(l);
            bool lastKept = Truncated && l == lineCount - 1;
            bool tooWide = range.Width > inner.Width + Epsilon;
            bool ellipsis = key.Overflow == TextOverflow.Ellipsis && (lastKept || tooWide);
            bool cut = key.Overflow == TextOverflow.Truncate && tooWide;
            int end = range.End;
            float width = range.Width;
            if (ellipsis) end = CutForEllipsis(range.Start, end, inner.Width, ellipsisWidth, out width);
            else if (cut) end = CutToWidth(range.Start, end, inner.Width, out width);
            if (end < range.End) Truncated = true;

            float x = Horizontal(key.Alignment) switch
            {
                0 => inner.X,
                1 => inner.X + (inner.Width - width) * 0.5f,
                _ => inner.XMax - width,
            };
            float baseline = firstBaseline - l * advance;
            int first = m_glyphCount;
            float pen = x;
            var cps = m_breaker.CodePoints;
            for (int i = range.Start; i < end; i++)
            {
                if (!TextLineBreaker.IsBlank(cps[i])) AddGlyph(new PlacedGlyph(cps[i], new Vector2(pen, baseline), size));
                pen += m_breaker.Advance(i);
            }
            if (ellipsis) AddGlyph(new PlacedGlyph(EllipsisCodePoint, new Vector2(pen, baseline), size));
            AddLine(new TextLine(first, m_glyphCount - first, x, width, baseline));
            xMin = MathF.Min(xMin, x);
            xMax = MathF.Max(xMax, x + width);
        }

        if (lineCount == 0)
        {
            Bounds = new RectF(inner.X, inner.Y, 0f, 0f);
            return;
        }
        float top = firstBaseline + ascent;
        float bottom = top - blockHeight;
        Bounds = new RectF(xMin, bottom, xMax - xMin, top - bottom);
    }

    /// <summary>
    /// The size to lay out at: the designed size (for an auto-sized text, its largest fitting size between its minimum
    /// and maximum), grown by the text scale as far as the text still fits, never below the designed size.
    /// </summary>
    private float FittedSize(in TextLayoutKey key, RectF inner, out float sideRoom)
    {
        sideRoom = 0f;
        float designed = key.AutoSize
            ? LargestFit(key, inner, MathF.Min(key.MinFontSize, key.MaxFontSize), MathF.Max(key.MinFontSize, key.MaxFontSize), 0f)
            : key.FontSize;
        if (key.Scale == 1f) return designed;
        float grown = LargestFit(key, GrowthRoom(key, inner), designed, MathF.Max(designed, key.ScaledSize), GrownSideRoomEm);
        if (grown > designed) sideRoom = GrownSideRoomEm;
        return grown;
    }

    /// <summary>
    /// The room a larger text may take: inside its margins and inside its element's rectangle as well, measured from
    /// where its alignment holds it, so that margins reaching past the rectangle do not let a grown text out of it.
    /// </summary>
    private static RectF GrowthRoom(in TextLayoutKey key, RectF inner)
    {
        var rect = key.Rect;
        float width = Reach(Horizontal(key.Alignment), inner.X, inner.XMax, rect.X, rect.XMax);
        // Top-aligned text hangs from the top: it reaches down, as right-aligned text reaches left.
        float height = Reach(2 - Vertical(key.Alignment), inner.Y, inner.YMax, rect.Y, rect.YMax);
        return new RectF(inner.X, inner.Y, width, height);
    }

    /// <summary>How long a span held at the start (0), the middle (1) or the end (2) of [lo, hi] may be and stay within [min, max] too.</summary>
    private static float Reach(int hold, float lo, float hi, float min, float max)
    {
        float a = MathF.Max(lo, min), b = MathF.Min(hi, max), mid = (lo + hi) * 0.5f;
        float reach = hold switch
        {
            0 => b - lo,
            1 => 2f * MathF.Min(mid - a, b - mid),
            _ => hi - a,
        };
        return MathF.Max(0f, reach);
    }

    /// <summary>The largest size between <paramref name="lo"/> and <paramref name="hi"/> at which the text fits, found by bisection.</summary>
    private float LargestFit(in TextLayoutKey key, RectF inner, float lo, float hi, float sideRoom)
    {
        if (Fit(key, hi, inner, sideRoom)) return hi;
        if (!Fit(key, lo, inner, sideRoom)) return lo;
        for (int step = 0; step < AutoSizeSteps && hi - lo > 0.05f; step++)
        {
            float mid = (lo + hi) * 0.5f;
            if (Fit(key, mid, inner, sideRoom)) lo = mid;
            else hi = mid;
        }
        return lo;
    }

    /// <summary>Breaks the text at <paramref name="size"/>, keeping <paramref name="sideRoomEm"/> of the width free; true when it fits the inner rectangle without cutting a word.</summary>
    private bool Fit(in TextLayoutKey key, float size, RectF inner, float sideRoomEm)
    {
        float width = MathF.Max(0f, inner.Width - sideRoomEm * size);
        m_breaker.Measure(key.Metrics, size, key.WidthScale, key.CharacterSpacing);
        m_breaker.Break(width, key.WordWrap);
        return !m_breaker.BrokeWord
               && m_breaker.MaxLineWidth <= width + Epsilon
               && BlockHeight(key, size, m_breaker.LineCount) <= inner.Height + Epsilon;
    }

    private static float BlockHeight(in TextLayoutKey key, float size, int lines)
    {
        if (lines == 0) return 0f;
        float lineHeight = key.Metrics.LineHeight(size);
        return lineHeight + (lines - 1) * lineHeight * key.LineSpacing;
    }

    /// <summary>Drops characters from the end until the rest and an ellipsis fit the width.</summary>
    private int CutForEllipsis(int start, int end, float maxWidth, float ellipsisWidth, out float width)
    {
        float spacing = m_breaker.Spacing;
        float w = m_breaker.Width(start, end);
        while (end > start && w + spacing + ellipsisWidth > maxWidth + Epsilon)
        {
            w -= m_breaker.Advance(--end);
            while (end > start && TextLineBreaker.IsBreakingSpace(m_breaker.CodePoints[end - 1])) w -= m_breaker.Advance(--end);
        }
        if (end == start) w = 0f;
        width = w + (end > start ? spacing : 0f) + ellipsisWidth;
        return end;
    }

    /// <summary>Drops characters from the end until the rest fits the width.</summary>
    private int CutToWidth(int start, int end, float maxWidth, out float width)
    {
        float w = m_breaker.Width(start, end);
        while (end > start && w > maxWidth + Epsilon) w -= m_breaker.Advance(--end);
        width = end > start ? w : 0f;
        return end;
    }

    private void AddGlyph(PlacedGlyph glyph)
    {
        if (m_glyphCount == m_glyphs.Length) Array.Resize(ref m_glyphs, m_glyphCount * 2);
        m_glyphs[m_glyphCount++] = glyph;
    }

    private void AddLine(TextLine line)
    {
        if (m_lineCount == m_lines.Length) Array.Resize(ref m_lines, m_lineCount * 2);
        m_lines[m_lineCount++] = line;
    }

    private readonly record struct PreferredMemo(bool Valid, TextLayoutKey Key, float MaxWidth, Vector2 Size);

    /// <summary>0 top, 1 middle, 2 bottom.</summary>
    private static int Vertical(TextAlignment a) => (int)a / 3;

    /// <summary>0 left, 1 centre, 2 right.</summary>
    private static int Horizontal(TextAlignment a) => (int)a % 3;
}
