using Casebook.Engine;

namespace Casebook.Game.Frontend;

/// <summary>A button target that opens another screen by its scene name.</summary>
public class ManagerBaseCtrlr : Behaviour
{
    /// <summary>Loads the scene named <paramref name="sceneName"/>.</summary>
    public void GotoScreen(string sceneName) => Host.Scenes.LoadScene(sceneName);
}
