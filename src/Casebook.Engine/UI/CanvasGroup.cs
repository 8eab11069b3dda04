namespace Casebook.Engine;

/// <summary>Fades a whole subtree and can make it ignore pointer events.</summary>
public sealed class CanvasGroup : Behaviour
{
    private float m_alpha = 1f;

    public float Alpha
    {
        get => m_alpha;
        set => m_alpha = Mathf.Clamp01(value);
    }

    /// <summary>Whether buttons and other controls in the subtree accept input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether elements in the subtree catch pointer events at all.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When set, groups above this one do not affect the subtree.</summary>
    public bool IgnoreParentGroups { get; set; }
}
