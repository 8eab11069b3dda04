using Casebook.Engine;
using Casebook.Game.Settings;

namespace Casebook.Game.Frontend;

/// <summary>A button target that erases the stored progress and starts over from the splash screen.</summary>
public sealed class SaveReset : Behaviour
{
    /// <summary>Erases the progress (it can be taken back until the next level end), then loads "SplashScreen".</summary>
    public void DeleteSave()
    {
        ResetUndo.Reset(Host, textFiles: false);
        Host.Scenes.LoadScene(PauseSettingManager.SPLASH_SCENE);
    }
}
