using Casebook.Engine;
using Casebook.Game.Settings;

namespace Casebook.Game.Frontend;

/// <summary>A button target that erases the stored progress and starts over from the splash screen.</summary>
public sealed class SaveReset : Behaviour
{
    /// <summary>Deletes every stored key, then loads "SplashScreen".</summary>
    public void DeleteSave()
    {
        Host.Prefs.DeleteAll();
        Host.Scenes.LoadScene(PauseSettingManager.SPLASH_SCENE);
    }
}
