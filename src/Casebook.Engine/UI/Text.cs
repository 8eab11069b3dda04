using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// A text element: a string drawn with the game font in its rectangle, with size, colour, alignment, margins,
/// word wrapping and optional auto-sizing between a minimum and maximum size.
/// </summary>
public sealed class Text : Graphic
{
    private string m_text = string.Empty;
    private string? m_fitText;

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => m_text;
        set
        {
            value ??= string.Empty;
            if (value == m_text) return;
            m_text = value;
            Version++;
        }
    }

    /// <summary>
    /// The whole text while only its beginning shows (a line being typed): the size is fitted to it, so the letters do
    /// not shrink as the line grows. Ignored when the shown text is not its beginning; null fits the shown text.
    /// </summary>
    public string? FitText
    {
        get => m_fitText;
        set
        {
            if (value == m_fitText) return;
            m_fitText = value;
            Version++;
        }
    }

    /// <summary>Em size in canvas units.</summary>
    public float FontSize { get; set; } = 36f;

    public bool Bold { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Inner margins: left, top, right, bottom.</summary>
    public Vector4 Margins { get; set; }

    public bool WordWrap { get; set; } = true;

    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    /// <summary>Shrinks the size (down to <see cref="MinFontSize"/>) until the text fits, and grows it up to <see cref="MaxFontSize"/>.</summary>
    public bool AutoSize { get; set; }

    public float MinFontSize { get; set; } = 18f;
    public float MaxFontSize { get; set; } = 72f;

    /// <summary>Line distance as a multiple of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Extra space between characters, in em.</summary>
    public float CharacterSpacing { get; set; }

    /// <summary>A soft drop shadow behind the glyphs, for legibility over pictures.</summary>
    public Color? ShadowColor { get; set; }

    public Vector2 ShadowOffset { get; set; } = new(2, -2);

    /// <summary>Changes whenever the string or <see cref="FitText"/> changes (renderers cache layouts by it).</summary>
    public int Version { get; private set; }
}
