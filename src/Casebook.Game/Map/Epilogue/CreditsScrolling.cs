using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Map;

/// <summary>
/// Scrolls the credits up from below the screen at a speed that grows with the screen height, and starts over once
/// they have gone by (the credits loop until turned off).
/// </summary>
public sealed class CreditsScrolling : Behaviour
{
    /// <summary>Reference pixels per second.</summary>
    public const float SCROLL_SPEED = 200f;

    /// <summary>The reference screen height.</summary>
    public const float REFERENCE_HEIGHT = 1080f;

    /// <summary>The credits layer that moves.</summary>
    public RectTransform? m_mainCanvas;

    /// <summary>Screen height ÷ 1080.</summary>
    public float m_heightRatio;

    /// <summary>Height of the credits layer + screen height: past it, the credits start over.</summary>
    public float m_endY;

    /// <summary>The scroll offset.</summary>
    public float m_currentY;

    /// <summary>Scrolling on or off.</summary>
    public bool m_shouldScroll;

    /// <summary>Measures the screen and the layer; the offset starts at 0.</summary>
    protected override void Start()
    {
        float screenHeight = Host.Screen.Height;
        m_heightRatio = screenHeight / REFERENCE_HEIGHT;
        if (m_mainCanvas is null)
            Log.Warning($"CreditsScrolling on '{GameHost.PathOf(GameObject)}' has no credits layer; nothing scrolls.");
        m_endY = (m_mainCanvas?.Size.Y ?? 0f) + screenHeight;
        m_currentY = 0f;
    }

    /// <summary>Moves the layer up while scrolling is on.</summary>
    protected override void FixedUpdate()
    {
        if (!m_shouldScroll || m_mainCanvas is null) return;
        m_currentY += m_heightRatio * SCROLL_SPEED * Time.FixedDeltaTime;
        if (m_mainCanvas.LocalPosition.Y > m_endY) m_currentY = 0f;
        Place();
    }

    /// <summary>Turns scrolling on or off; with <paramref name="restart"/> the offset returns to 0 and the layer is placed at once.</summary>
    public void SetShouldScroll(bool shouldScroll, bool restart)
    {
        m_shouldScroll = shouldScroll;
        if (!restart) return;
        Restart();
        if (m_mainCanvas is not null) Place();
    }

    /// <summary>Offset back to 0.</summary>
    public void Restart() => m_currentY = 0f;

    private void Place()
    {
        var p = m_mainCanvas!.LocalPosition;
        m_mainCanvas.LocalPosition = new Vector3(p.X, m_currentY - REFERENCE_HEIGHT * 0.5f, 0f);
    }
}
