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
    private Vector2 m_designed;
    private Vector2 m_applied;
    private bool m_known;

    /// <summary>Whether the width grows as well (a plate whose one line would otherwise shrink back to fit).</summary>
    public bool GrowWidth { get; set; }

    /// <summary>
    /// How much of the designed height holds text and so grows with the scale (NaN, the default: all of it). A box
    /// that only frames a row of text names the row's height; a negative value makes a neighbour give up the room the
    /// row takes.
    /// </summary>
    public float TextHeight { get; set; } = float.NaN;

    protected override void Awake() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (RectTransform is not { } rect) return;
        var now = rect.SizeDelta;
        // A size the owner set since the last growth is the new designed size.
        if (!m_known || now != m_applied) m_designed = now;
        m_known = true;
        float extra = Host.Canvases.TextScale - 1f;
        float textHeight = float.IsNaN(TextHeight) ? m_designed.Y : TextHeight;
        var grown = new Vector2(GrowWidth ? m_designed.X * (1f + extra) : m_designed.X, m_designed.Y + textHeight * extra);
        m_applied = grown;
        if (grown != now) rect.SizeDelta = grown;
    }
}
