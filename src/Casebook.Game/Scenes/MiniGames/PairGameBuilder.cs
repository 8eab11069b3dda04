using System.Numerics;
using Casebook.Engine;
using Casebook.Game.MiniGames;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.MiniGames;

/// <summary>Builds the pair game: its board and controller, on the map's in-game frame or in its own scene.</summary>
public static class PairGameBuilder
{
    /// <summary>The stand-alone scene's name.</summary>
    public const string SceneName = "PairGame";

    /// <summary>Columns of the card grid: 2, 3 or 4 rows of four fill it with 4, 6 or 8 pairs.</summary>
    public const int Columns = 4;

    // The cards' area, centred in the board's place (lowered under the title in the stand-alone scene); the grid keeps
    // the cards square and centred in it.
    private static readonly Vector2 BoardSize = new(1120f, 740f);
    private static readonly Vector2 StandAloneOffset = new(0f, -40f);
    private static readonly Color Wood = Color.Hex("#6B4226");

    /// <summary>Builds the mini-game object, hidden, under <paramref name="parent"/>, and returns it; in a stand-alone
    /// scene its controller shows <paramref name="standAloneWinPopUp"/> when the board is won.</summary>
    public static GameObject Build(Transform parent, GameObject? standAloneWinPopUp = null)
    {
        var root = GameObject.CreateUI("PairMiniGame", parent);
        root.RectTransform!.Stretch();
        var offset = standAloneWinPopUp is not null ? StandAloneOffset : Vector2.Zero;
        if (standAloneWinPopUp is not null) MiniGameStage.Title(root.Transform, MiniGameUIManager.PAIR_GAME_TITLE_KEY, MiniGameUIManager.PAIR_GAME_TITTLE_EN, MiniGameUIManager.PAIR_GAME_TITTLE_FR);

        var frame = GameObject.CreateUI("Board", root.Transform);
        var wood = frame.AddComponent<Image>();
        wood.Color = Wood;
        wood.CornerRadius = 44f;
        wood.OutlineWidth = 6f;
        wood.OutlineColor = PanelStyle.Cream;
        wood.RaycastTarget = false;
        frame.RectTransform!.Place(new Vector2(0.5f, 0.5f), offset, BoardSize);

        var cards = GameObject.CreateUI("Cards", root.Transform);
        cards.RectTransform!.Place(new Vector2(0.5f, 0.5f), offset, BoardSize);
        var grid = cards.AddComponent<GridLayoutGroup>();
        grid.CellConstraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        grid.Spacing = new Vector2(26f, 26f);
        grid.ChildAlignment = TextAlignment.Center;

        var controller = root.AddComponent<PairGameController>();
        controller.m_imagesContainer = grid;
        controller.m_cardTemplate = PairCardTemplate.Create;
        controller.m_boardFrame = frame.RectTransform;
        controller.m_winPopUp = standAloneWinPopUp;
        root.SetActive(false);
        return root;
    }

    /// <summary>The stand-alone scene: the mini-game on a canvas of its own, with its own win pop-up.</summary>
    public static void BuildStandAlone(Scene scene) => MiniGameStage.Build(SceneName, Build);
}
