using Casebook.Engine;
using Casebook.Game.Core.Events;

namespace Casebook.Game.Frontend;

/// <summary>The pause button: shows or hides the pause panel and tells the level to stop or restart its clock.</summary>
public sealed class PanelOpener : Behaviour
{
    /// <summary>The pause panel.</summary>
    public GameObject? panel;

    /// <summary>Opening raises <c>onPause</c>; closing raises <c>onUnPause</c>.</summary>
    public void OpenAndClose()
    {
        if (panel is null)
        {
            Log.Warning($"PanelOpener: '{Name}' has no panel to open.");
            return;
        }
        bool wasShown = panel.ActiveSelf;
        panel.SetActive(!wasShown);
        if (wasShown) EventManager.Instance!.TriggerOnUnPause();
        else EventManager.Instance!.TriggerOnPause();
    }
}
