using Casebook.Engine;

namespace Casebook.Game.Frontend;

/// <summary>A button target that loads a scene by its position in the scene list.</summary>
public sealed class SceneLoader : Behaviour
{
    /// <summary>Loads the scene at position <paramref name="level"/> of the scene list.</summary>
    public void LoadScene(int level) => Host.Scenes.LoadScene(level);
}
