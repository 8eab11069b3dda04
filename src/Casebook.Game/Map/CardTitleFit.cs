using Casebook.Engine;

namespace Casebook.Game.Map;

/// <summary>
/// Keeps a level card's place name whole and large: a name too long for one line at the full size takes two lines,
/// its pill growing upwards over the picture to hold them; only a name that two lines cannot hold shrinks. Refitted
/// whenever the name or its size changes (a language switch, the player's text size).
/// </summary>
public sealed class CardTitleFit : Behaviour
{
    /// <summary>Lines a name may take before it shrinks.</summary>
    public const int MAX_LINES = 2;

    public Text? m_title;

    /// <summary>The pill behind the name; its lower edge stays put.</summary>
    public RectTransform? m_box;

    /// <summary>The pill's height for a one-line name.</summary>
    public float m_oneLineHeight = 70f;

    /// <summary>Room above and below the lines inside the pill.</summary>
    public float m_padding = 6f;

    private string? m_fitted;
    private float m_fittedSize;

    protected override void LateUpdate()
    {
        if (m_title is null || m_box is null) return;
        if (m_title.Value == m_fitted && m_title.MaxFontSize == m_fittedSize) return;
        m_fitted = m_title.Value;
        m_fittedSize = m_title.MaxFontSize;
        var rect = m_title.RectTransform!;
        float oneLine = TextLayout.PreferredSize(m_title, float.PositiveInfinity).Y;
        float lines = oneLine * (1f + (MAX_LINES - 1) * m_title.LineSpacing);
        float wanted = MathF.Min(TextLayout.PreferredSize(m_title, rect.Rect.Width).Y, lines);
        m_box.SizeDelta = m_box.SizeDelta with { Y = MathF.Max(m_oneLineHeight, wanted + 2f * m_padding) };
    }
}
