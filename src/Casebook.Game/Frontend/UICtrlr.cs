using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Navigation;
using Vornik;

namespace Casebook.Game.Frontend;

/// <summary>The level's navigation: home, the older level menu, replay, and showing or hiding the level interface.</summary>
public sealed class UICtrlr : Singleton<UICtrlr>
{
    public const string MENU_SCENE = "MenuLevel_v2";
    public const string LEVELS_MENU_SCENE = "LevelsMenu";

    /// <summary>The record of the level being played.</summary>
    public LevelScrob? m_LevelScrob;

    protected override void Start()
    {
        // The level session and its interface manager are found through the small interfaces they implement.
        m_LevelScrob = Host.Scenes.FindObjectOfType<ILevelRecordSource>()?.CurrentLevel;
    }

    /// <summary>Hides the Begin panel and the view buttons.</summary>
    public void DeactivateUI()
    {
        if (Host.Scenes.FindObjectOfType<IBeginPanelOwner>()?.BeginPanel is { } begin && begin.Exists()) begin.SetActive(false);
        ViewButtonsCtrlr.Instance?.DeactivateCanvas();
    }

    /// <summary>Shows this interface and the view buttons.</summary>
    public void ActivateUI()
    {
        GameObject.SetActive(true);
        ViewButtonsCtrlr.Instance?.ActivateCanvas();
    }

    /// <summary>Opens the older level menu.</summary>
    public void LoadMap() => GameStateManager.Instance!.LoadLevel(LEVELS_MENU_SCENE);

    /// <summary>Back to the chapter map.</summary>
    public void GotoHome() => GameStateManager.Instance!.LoadLevel(MENU_SCENE);

    /// <summary>Plays the level again from the start.</summary>
    public void Replay() => Host.Scenes.LoadScene(Host.Scenes.ActiveScene.Name);
}
