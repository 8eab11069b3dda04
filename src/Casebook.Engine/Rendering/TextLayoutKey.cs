using System.Numerics;

namespace Casebook.Engine;

/// <summary>Everything a text layout depends on; a layout is rebuilt only when its key changes.</summary>
internal readonly record struct TextLayoutKey(
    int Version,
    float FontSize,
    bool Bold,
    TextAlignment Alignment,
    Vector4 Margins,
    bool WordWrap,
    TextOverflow Overflow,
    bool AutoSize,
    float MinFontSize,
    float MaxFontSize,
    float LineSpacing,
    float CharacterSpacing,
    RectF Rect,
    IGlyphMetrics Metrics,
    float Scale)
{
    public static TextLayoutKey Of(Text text, RectF rect, IGlyphMetrics metrics) => new(
        text.Version, text.FontSize, text.Bold, text.Alignment, text.Margins, text.WordWrap, text.Overflow,
        text.AutoSize, text.MinFontSize, text.MaxFontSize, text.LineSpacing, text.CharacterSpacing, rect, metrics,
        text.Host.Canvases.TextScale);

    /// <summary>The size the text is laid out at when its box has room: the designed size times the text scale.</summary>
    public float ScaledSize => (AutoSize ? MathF.Max(MinFontSize, MaxFontSize) : FontSize) * Scale;

    /// <summary>The rectangle inside the margins (left, top, right, bottom).</summary>
    public RectF Inner
    {
        get
        {
            var m = Margins;
            return new RectF(Rect.X + m.X, Rect.Y + m.W, MathF.Max(0f, Rect.Width - m.X - m.Z), MathF.Max(0f, Rect.Height - m.Y - m.W));
        }
    }

    public float WidthScale => Bold ? TextLineBreaker.BoldWidthScale : 1f;
}
