using Casebook.Engine;
using Casebook.Game.Core.Events;

namespace Casebook.Game.Frontend;

/// <summary>
/// The level's home button asks before it leaves: the run in play would be lost. While the question is shown the level
/// is paused as by the pause button (clock, zoom and hint bulb stopped); staying resumes it, leaving goes to the map.
/// </summary>
public sealed class LeaveLevelConfirm : Behaviour
{
    /// <summary>The question with its two buttons; authored hidden.</summary>
    public GameObject? panel;

    /// <summary>The home button: shows the question and pauses the level.</summary>
    public void Ask()
    {
        if (!panel.Exists())
        {
            Log.Warning("LeaveLevelConfirm: the level has no question to ask before leaving; it goes home at once.");
            Leave();
            return;
        }
        if (panel.ActiveSelf) return;
        panel.SetActive(true);
        EventManager.Instance!.TriggerOnPause();
    }

    /// <summary>Hides the question and resumes the level.</summary>
    public void Stay()
    {
        if (!panel.Exists() || !panel.ActiveSelf) return;
        panel.SetActive(false);
        EventManager.Instance!.TriggerOnUnPause();
    }

    /// <summary>Leaves the run for the map, with time running again.</summary>
    public void Leave()
    {
        Time.TimeScale = 1f;
        UICtrlr.Instance?.GotoHome();
    }
}
