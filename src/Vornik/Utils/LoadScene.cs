using Casebook.Engine;

namespace Vornik;

/// <summary>A button target that loads a scene by name.</summary>
public sealed class LoadScene : Behaviour
{
    /// <summary>Loads the scene named <paramref name="sceneName"/>, replacing the loaded one.</summary>
    public void Load(string sceneName) => Host.Scenes.LoadScene(sceneName);
}
