using Casebook.Engine;

namespace Casebook.Game.Settings;

/// <summary>Shows and hides a settings group by its opacity and whether it takes input.</summary>
public sealed class OpenCloseSetting : Behaviour
{
    public CanvasGroup? Setting;

    /// <summary>Hides a visible group and shows a hidden one, flipping whether it blocks input.</summary>
    public void OpenClosePanel()
    {
        if (Setting is null)
        {
            Log.Warning($"OpenCloseSetting: '{Name}' has no group to show or hide.");
            return;
        }
        Setting.Alpha = Setting.Alpha > 0f ? 0f : 1f;
        Setting.BlocksRaycasts = !Setting.BlocksRaycasts;
    }
}
