using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Settings;

namespace Casebook.Game.Level;

/// <summary>
/// With the label peek on, a found item shows its three names for a moment in a bubble that rides above it as it
/// flies to its label, and stays where the item arrived until the moment is over.
/// </summary>
public sealed class FoundNames : Behaviour
{
    /// <summary>Seconds the names stay.</summary>
    public const float SHOW_SECONDS = 1.6f;

    /// <summary>Gap between the item's centre and the bubble's, in reference pixels.</summary>
    public const float LIFT = 190f;

    public NameBubble? m_bubble;

    private Transform? m_item;
    private float m_left;

    /// <summary>Shows the names of <paramref name="item"/>, found just now, when the player keeps the label peek on.</summary>
    public void Show(EvidenceItemCtrlr item)
    {
        if (m_bubble is null || !AccessibilitySettings.IsLabelPeekOn()) return;
        var names = ItemNames.All(item.localization);
        if (names.Count == 0) return;
        m_bubble.Show(names);
        m_item = item.Transform;
        m_left = SHOW_SECONDS;
        Follow();
    }

    protected override void LateUpdate()
    {
        if (m_bubble is null || !m_bubble.IsShown) return;
        m_left -= Time.DeltaTime;
        if (m_left <= 0f)
        {
            m_bubble.Hide();
            m_item = null;
            return;
        }
        Follow();
    }

    private void Follow()
    {
        if (m_item is null || !m_item.GameObject.Exists() || m_bubble?.RectTransform is not { } bubble) return;
        bubble.Position = ScenePoint.PlaceOf(m_item, bubble);
        // Above the item, or under it when the screen's top would cut the bubble off.
        var layer = bubble.Parent!.RectTransform!.Rect;
        float half = bubble.SizeDelta.Y * 0.5f;
        var at = bubble.AnchoredPosition;
        float up = at.Y + LIFT + half <= layer.YMax ? LIFT : -LIFT;
        bubble.AnchoredPosition = new Vector2(at.X, at.Y + up);
        m_bubble.KeepInside(bubble.Parent.RectTransform!);
    }
}
