using System.Numerics;
using Casebook.Engine;
using Casebook.Game.MiniGames;
using Casebook.Game.Scenes.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.MiniGames;

/// <summary>Builds the rotate puzzle: its board and controller, on the map's in-game frame or in its own scene.</summary>
public static class RotatePuzzleBuilder
{
    /// <summary>The stand-alone scene's name.</summary>
    public const string SceneName = RPGameController.SCENE_NAME;

    private static readonly Color BoardWood = Color.Hex("#6B4226");
    private const float BoardPadding = 22f;
    private const float TileGap = 10f;
    private const float TileInset = 7f;

    /// <summary>Builds the mini-game object, hidden, under <paramref name="parent"/>, and returns it; in a stand-alone
    /// scene its controller shows <paramref name="standAloneWinPopUp"/> when the board is won.</summary>
    public static GameObject Build(Transform parent, GameObject? standAloneWinPopUp = null)
    {
        var root = GameObject.CreateUI("RotatePuzzleMiniGame", parent);
        root.RectTransform!.Stretch();
        bool standAlone = standAloneWinPopUp is not null;
        if (standAlone) MiniGameStage.Title(root.Transform, MiniGameUIManager.ROTATE_PUZZLE_TITLE_KEY, MiniGameUIManager.ROTATE_PUZZLE_TITTLE_EN, MiniGameUIManager.ROTATE_PUZZLE_TITTLE_FR);

        var area = GameObject.CreateUI("Board", root.Transform);
        if (standAlone) area.RectTransform!.Stretch(60f, 190f, 60f, 190f);
        else area.RectTransform!.Stretch(40f, 40f, 40f, 40f);

        var tiles = GameObject.CreateUI("Tiles", area.Transform);
        tiles.RectTransform!.Place(LevelStyle.Centre, Vector2.Zero, new Vector2(600f, 600f));
        var wood = tiles.AddComponent<Image>();
        wood.Color = BoardWood;
        wood.CornerRadius = 30f;
        wood.OutlineWidth = 6f;
        wood.OutlineColor = PanelStyle.Ink;
        var grid = tiles.AddComponent<GridLayoutGroup>();
        grid.Padding = new Padding(BoardPadding, BoardPadding, BoardPadding, BoardPadding);
        grid.Spacing = new Vector2(TileGap, TileGap);
        // Row 0 is the bottom strip of the picture, so the grid fills from its lower-left corner.
        grid.StartCorner = GridLayoutGroup.Corner.LowerLeft;
        grid.StartAxis = GridLayoutGroup.Axis.Horizontal;
        grid.ChildAlignment = TextAlignment.Center;

        var controller = root.AddComponent<RPGameController>();
        controller.m_containImages = grid;
        controller.m_tileTemplate = Tile;
        controller.m_WinPop_up = standAloneWinPopUp;
        root.SetActive(false);
        return root;
    }

    /// <summary>One tile: a cream card that takes the taps and turns, with its piece of the picture inset on it.</summary>
    private static GameObject Tile(Transform parent)
    {
        var go = GameObject.CreateUI("Tile", parent);
        var card = go.AddComponent<Image>();
        card.Color = PanelStyle.Tile;
        card.CornerRadius = 14f;
        card.OutlineWidth = 3f;
        card.OutlineColor = PanelStyle.Outline;
        var picture = GameObject.CreateUI("Picture", go.Transform);
        var image = picture.AddComponent<Image>();
        image.RaycastTarget = false;
        picture.RectTransform!.Stretch(TileInset, TileInset, TileInset, TileInset);
        var tile = go.AddComponent<RPTile>();
        tile.m_picture = image;
        var handler = go.AddComponent<RPButtonRotateImage>();
        var button = go.AddComponent<Button>();
        button.TargetGraphic = card;
        button.PressedScale = 0.95f;
        button.OnClick.AddListener(handler.RotateImage);
        return go;
    }

    /// <summary>The stand-alone scene: the mini-game on a canvas of its own, with its own win pop-up.</summary>
    public static void BuildStandAlone(Scene scene) => MiniGameStage.Build(SceneName, Build);
}
