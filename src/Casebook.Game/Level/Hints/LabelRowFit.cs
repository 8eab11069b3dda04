using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>
/// Keeps the label row clear of the hint bulb beside it: on a screen too narrow for both (4:3), the row shrinks and
/// slides left so it stands between its layer's left edge and the bulb, a margin from each; on a wider one it keeps
/// its authored size and place.
/// </summary>
public sealed class LabelRowFit : Behaviour
{
    /// <summary>The element on the row's right (the bulb), a sibling in the same layer.</summary>
    public RectTransform? m_neighbour;

    public float m_margin = 16f;

    private Vector2 m_designed;
    private bool m_measured;

    protected override void LateUpdate()
    {
        if (m_neighbour is null || RectTransform is not { Parent: RectTransform parent } row) return;
        if (!m_measured)
        {
            m_designed = row.AnchoredPosition;
            m_measured = true;
        }
        var room = parent.Rect;
        float anchorX = room.X + room.Width * row.AnchorMin.X;
        float right = m_neighbour.LocalPosition.X + m_neighbour.Rect.X * m_neighbour.LocalScale.X - m_margin;
        float left = room.X + m_margin;
        float width = row.Rect.Width;
        float scale = width <= 0f ? 1f : MathF.Min(1f, (right - left) / width);
        float half = width * scale * 0.5f;
        float centre = Math.Clamp(anchorX + m_designed.X, left + half, MathF.Max(left + half, right - half));
        if (row.LocalScale.X != scale) row.LocalScale = new Vector3(scale, scale, 1f);
        var position = new Vector2(centre - anchorX, m_designed.Y);
        if (row.AnchoredPosition != position) row.AnchoredPosition = position;
    }
}
