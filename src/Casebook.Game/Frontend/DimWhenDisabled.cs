using Casebook.Engine;

namespace Casebook.Game.Frontend;

/// <summary>
/// Fades a button with its icon while it cannot be pressed, so a chapter arrow that is shown but locked reads as
/// locked (the button's own tint only reaches its background).
/// </summary>
public sealed class DimWhenDisabled : Behaviour
{
    /// <summary>Opacity of the button and its icon while it cannot be pressed.</summary>
    public const float DIMMED_ALPHA = 0.45f;

    public Button? button;
    public CanvasGroup? group;

    protected override void LateUpdate()
    {
        if (button is null || group is null) return;
        group.Alpha = button.IsInteractable() ? 1f : DIMMED_ALPHA;
    }
}
