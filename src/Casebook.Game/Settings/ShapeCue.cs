using Casebook.Engine;

namespace Casebook.Game.Settings;

/// <summary>
/// Shows the tick or cross of a right/wrong cue (the miss ripple, the answer glow) each time the cue is shown, while
/// the player keeps shape feedback on; off, the cue speaks by its colour alone.
/// </summary>
public sealed class ShapeCue : Behaviour
{
    /// <summary>The shape, a child of the cue.</summary>
    public GameObject? m_shape;

    protected override void OnEnable() => m_shape?.SetActive(AccessibilitySettings.IsShapeFeedbackOn());
}
