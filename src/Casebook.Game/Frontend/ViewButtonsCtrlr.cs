using Vornik;

namespace Casebook.Game.Frontend;

/// <summary>The level's view-switch buttons, shown and hidden as a whole.</summary>
public sealed class ViewButtonsCtrlr : Singleton<ViewButtonsCtrlr>
{
    /// <summary>Shows the buttons.</summary>
    public void ActivateCanvas() => GameObject.SetActive(true);

    /// <summary>Hides the buttons.</summary>
    public void DeactivateCanvas() => GameObject.SetActive(false);
}
