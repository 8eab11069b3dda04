using Casebook.Engine;
using Vornik;

namespace Casebook.Game.Core.Navigation;

/// <summary>
/// Where the player is: the scene being played, the view shown in a multi-view place, and the player's language,
/// the one every language-dependent component reads.
/// </summary>
public sealed class GameStateManager : Singleton<GameStateManager>
{
    public Scene? m_Scene;
    public string m_levelName = string.Empty;
    public int m_viewId;
    public PersistentString m_persistentLang = new("persistentLang", string.Empty);

    public string LevelName => m_levelName;

    public int ViewId => m_viewId;

    /// <summary>Loads the scene of that name, replacing the loaded scenes, with the view index back at 0.</summary>
    public void LoadLevel(string levelName)
    {
        m_levelName = levelName;
        m_viewId = 0;
        Host.Scenes.LoadScene(levelName);
    }

    /// <summary>Records the active scene and its name.</summary>
    public void LevelCheck()
    {
        m_Scene = Host.Scenes.ActiveScene;
        m_levelName = m_Scene.Name;
    }

    public void ChangeView(int viewId) => m_viewId = viewId;

    /// <summary>The current language code of the running game ("fr", "en", …), or empty before the first start.</summary>
    public static string CurrentLanguage => Instance?.m_persistentLang.Get() ?? string.Empty;
}
