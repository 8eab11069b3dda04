using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// Grows a box that holds reading text by the host's <see cref="CanvasSystem.TextScale"/>, following a change of it
/// at the next frame: a fixed box would only let its text grow as far as its spare room. The size the box was given
/// (or is given later by its owner) is its designed size; the grown size is worked out from it, never from itself.
/// The box grows away from its pivot.
/// </summary>
public sealed class TextScaleGrowth : Behaviour
{
    private Vector2 m_designed, m_designedAt;
    private Vector2 m_applied, m_appliedAt;
    private bool m_known;

    /// <summary>Whether the width grows as well (a plate whose one line would otherwise shrink back to fit).</summary>
    public bool GrowWidth { get; set; }

    /// <summary>
    /// How much of the designed height holds text and so grows with the scale (NaN, the default: all of it). A box
    /// that only frames a row of text names the row's height; a negative value makes a neighbour give up the room the
    /// row takes.
    /// </summary>
    public float TextHeight { get; set; } = float.NaN;

    /// <summary>How much of the designed width grows with the scale (NaN, the default: all of it when <see cref="GrowWidth"/>, else none).</summary>
    public float TextWidth { get; set; } = float.NaN;

    /// <summary>
    /// How far the box moves at twice the designed text size (so half as far at 150 %): a row under a growing row moves
    /// down by the room that one takes.
    /// </summary>
    public Vector2 Move { get; set; }

    protected override void Awake() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (RectTransform is not { } rect) return;
        var now = rect.SizeDelta;
        var at = rect.AnchoredPosition;
        // A size or place the owner set since the last growth is the new designed one.
        if (!m_known || now != m_applied) m_designed = now;
        if (!m_known || at != m_appliedAt) m_designedAt = at;
        m_known = true;
        float extra = Host.Canvases.TextScale - 1f;
        float textHeight = float.IsNaN(TextHeight) ? m_designed.Y : TextHeight;
        float textWidth = float.IsNaN(TextWidth) ? (GrowWidth ? m_designed.X : 0f) : TextWidth;
        var grown = new Vector2(m_designed.X + textWidth * extra, m_designed.Y + textHeight * extra);
        var moved = m_designedAt + Move * extra;
        m_applied = grown;
        m_appliedAt = moved;
        if (grown != now) rect.SizeDelta = grown;
        if (moved != at) rect.AnchoredPosition = moved;
    }
}
