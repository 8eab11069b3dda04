using Casebook.Engine;

namespace Casebook.Game.Autoplay;

/// <summary>
/// Watches a panel the way a player waits for a count to finish: it reads the panel's place, texts and fills each
/// frame (not its looping sparkles) and reports when nothing has changed for a while.
/// </summary>
internal sealed class PanelWatch
{
    private readonly List<Text> m_texts = new();
    private readonly List<Image> m_images = new();
    private readonly GameObject m_panel;
    private readonly float m_quietSeconds;
    private int m_lastLook;
    private float m_quiet;

    public PanelWatch(GameObject panel, float quietSeconds)
    {
        m_panel = panel;
        m_quietSeconds = quietSeconds;
        panel.GetComponentsInChildren(m_texts, includeInactive: true);
        panel.GetComponentsInChildren(m_images, includeInactive: true);
    }

    /// <summary>Takes this frame's look; true once the panel has been still for the quiet time.</summary>
    public bool Settled(float deltaSeconds)
    {
        int look = Look();
        if (look == m_lastLook) m_quiet += deltaSeconds;
        else m_quiet = 0f;
        m_lastLook = look;
        return m_quiet >= m_quietSeconds;
    }

    private int Look()
    {
        var hash = new HashCode();
        hash.Add(m_panel.Transform.Position);
        for (int i = 0; i < m_texts.Count; i++)
        {
            var t = m_texts[i];
            if (!t.Exists()) continue;
            hash.Add(t.GameObject.ActiveInHierarchy);
            hash.Add(t.Value);
        }
        for (int i = 0; i < m_images.Count; i++)
        {
            var img = m_images[i];
            if (!img.Exists()) continue;
            hash.Add(img.GameObject.ActiveInHierarchy);
            hash.Add(img.FillAmount);
        }
        return hash.ToHashCode();
    }
}
