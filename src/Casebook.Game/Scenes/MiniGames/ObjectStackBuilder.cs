using System.Numerics;
using Casebook.Engine;
using Casebook.Game.MiniGames;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.MiniGames;

/// <summary>Builds the object stack: its board and controller, on the map's in-game frame or in its own scene.</summary>
public static class ObjectStackBuilder
{
    /// <summary>The stand-alone scene's name.</summary>
    public const string SceneName = "ObjectStackGame";

    // The mat fills the board's area (below the title in the stand-alone scene); flicked objects may land anywhere.
    private const float MatMargin = 36f;
    private const float StandAloneTitleRoom = 170f;
    private static readonly Color Mat = Color.Hex("#C8935A");

    /// <summary>Builds the mini-game object, hidden, under <paramref name="parent"/>, and returns it; in a stand-alone
    /// scene its controller shows <paramref name="standAloneWinPopUp"/> when the board is won.</summary>
    public static GameObject Build(Transform parent, GameObject? standAloneWinPopUp = null)
    {
        var root = GameObject.CreateUI("ObjectStackMiniGame", parent);
        root.RectTransform!.Stretch();
        if (standAloneWinPopUp is not null) MiniGameStage.Title(root.Transform, MiniGameUIManager.OBJECT_STACK_TITLE_KEY, MiniGameUIManager.OBJECT_STACK_TITTLE_EN, MiniGameUIManager.OBJECT_STACK_TITTLE_FR);

        var mat = GameObject.CreateUI("Mat", root.Transform).AddComponent<Image>();
        mat.Color = Mat;
        mat.CornerRadius = 60f;
        mat.OutlineWidth = 8f;
        mat.OutlineColor = PanelStyle.Outline;
        mat.RaycastTarget = false;
        var matRect = mat.RectTransform!;
        matRect.AnchorMin = new Vector2(0.06f, 0f);
        matRect.AnchorMax = new Vector2(0.94f, 1f);
        float top = standAloneWinPopUp is not null ? StandAloneTitleRoom : MatMargin;
        matRect.OffsetMin = new Vector2(0f, MatMargin);
        matRect.OffsetMax = new Vector2(0f, -top);
        var weave = GameObject.CreateUI("Weave", mat.Transform).AddComponent<Image>();
        weave.Color = PanelStyle.Cream.WithAlpha(0.35f);
        weave.CornerRadius = 44f;
        weave.OutlineWidth = 5f;
        weave.OutlineColor = PanelStyle.Cream.WithAlpha(0.7f);
        weave.RaycastTarget = false;
        weave.RectTransform!.Stretch(28f, 28f, 28f, 28f);

        var heap = GameObject.CreateUI("Heap", root.Transform);
        var heapOffset = new Vector2(0f, (MatMargin - top) * 0.5f);
        heap.RectTransform!.Place(new Vector2(0.5f, 0.5f), heapOffset, new Vector2(ObjectStackTemplate.Side, ObjectStackTemplate.Side));

        var controller = root.AddComponent<ObjectStackController>();
        controller.m_imageContainer = heap.RectTransform;
        controller.m_imageRef = ObjectStackTemplate.Create;
        controller.m_winPopUp = standAloneWinPopUp;
        root.SetActive(false);
        return root;
    }

    /// <summary>The stand-alone scene: the mini-game on a canvas of its own, with its own win pop-up.</summary>
    public static void BuildStandAlone(Scene scene) => MiniGameStage.Build(SceneName, Build);
}
