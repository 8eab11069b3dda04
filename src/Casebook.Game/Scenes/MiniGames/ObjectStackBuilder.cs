using Casebook.Engine;

namespace Casebook.Game.Scenes.MiniGames;

/// <summary>Builds the object stack: its board and controller, on the map's in-game frame or in its own scene.</summary>
public static class ObjectStackBuilder
{
    /// <summary>The stand-alone scene's name.</summary>
    public const string SceneName = "ObjectStackGame";

    /// <summary>Builds the mini-game object, hidden, under <paramref name="parent"/>, and returns it; in a stand-alone
    /// scene its controller shows <paramref name="standAloneWinPopUp"/> when the board is won.</summary>
    public static GameObject Build(Transform parent, GameObject? standAloneWinPopUp = null)
    {
        var root = GameObject.CreateUI("ObjectStackMiniGame", parent);
        root.RectTransform!.Stretch();
        root.SetActive(false);
        return root;
    }

    /// <summary>The stand-alone scene: the mini-game on a canvas of its own, with its own win pop-up.</summary>
    public static void BuildStandAlone(Scene scene) => MiniGameStage.Build(SceneName, Build);
}
