/*
 * Builds the drag-and-drop board and hands its parts to the DragAndDropController it puts on the
 * root. Build serves two settings: the map's in-game frame passes just a parent, while
 * BuildStandAlone goes through MiniGameStage, which passes a win pop-up too, and that argument
 * alone decides the title and the margins. The two grids and the drag layer are made empty here;
 * pieces, slots and placeholders come from methods the controller receives. The root is returned
 * switched off, so whoever embeds it has to activate it.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.MiniGames;
using Casebook.Game.Scenes.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.MiniGames;

/// <summary>Builds the drag-and-drop puzzle: its board and controller, on the map's in-game frame or in its own scene.</summary>
public static class DragAndDropBuilder
{
    /// <summary>The stand-alone scene's name.</summary>
    public const string SceneName = DragAndDropController.SCENE_NAME;

    private static readonly Color TrayColour = PanelStyle.Ink.WithAlpha(0.55f);
    private static readonly Color BoardWood = Color.Hex("#6B4226");
    private static readonly Color HoleColour = Color.Hex("#000000").WithAlpha(0.22f);
    /// <summary>
    /// With the corner radius of 26 set in Grid, a cell's corner at (18, 18) lies about 11 units
    /// from the arc's centre at (26, 26), so the cells stay clear of the backing's curve.
    /// </summary>
    private const float GridPadding = 18f;
    private const float PieceGap = 12f;
    private const float GridsApart = 70f;

    /// <summary>Builds the mini-game object, hidden, under <paramref name="parent"/>, and returns it; in a stand-alone
    /// scene its controller shows <paramref name="standAloneWinPopUp"/> when the board is won.</summary>
    public static GameObject Build(Transform parent, GameObject? standAloneWinPopUp = null)
    {
        var root = GameObject.CreateUI("DragAndDropMiniGame", parent);
        root.RectTransform!.Stretch();
        bool standAlone = standAloneWinPopUp is not null;
        if (standAlone) MiniGameStage.Title(root.Transform, MiniGameUIManager.DRAG_AND_DROP_TITLE_KEY, MiniGameUIManager.DRAG_AND_DROP_TITTLE_EN, MiniGameUIManager.DRAG_AND_DROP_TITTLE_FR);

        var container = GameObject.CreateUI("Container", root.Transform);
        // Clears what the stand-alone stage puts at the edges: the title, 110 high and centred 100
        // below the top, ends at 155, and the back button, 120 high and centred 110 above the
        // bottom, ends at 170, so 180 misses both.
        if (standAlone) container.RectTransform!.Stretch(80f, 180f, 80f, 180f);
        else container.RectTransform!.Stretch(50f, 50f, 50f, 50f);

        var pieces = Grid(container.Transform, "Pieces", TrayColour, PieceGap, null);
        // No gap, so the slots touch and read as one board, while the tray's pieces stand PieceGap
        // apart.
        var slots = Grid(container.Transform, "Slots", BoardWood, 0f, PanelStyle.Ink);
        // Made after the container, so what it holds draws over both grids. It hangs from the root
        // because a grid would lay out its own children.
        var dragLayer = LevelStyle.Layer(root.Transform, "DragLayer");

        var controller = root.AddComponent<DragAndDropController>();
        controller.m_container = container.RectTransform;
        controller.m_containerSpacing = GridsApart;
        controller.m_imagesContainer = pieces;
        controller.m_slotsContainer = slots;
        controller.m_dragLayer = dragLayer.Transform;
        // The three templates are methods, not objects: each call builds a fresh instance under
        // the parent it is given.
        controller.m_pieceTemplate = Piece;
        controller.m_slotTemplate = Slot;
        controller.m_placeHolderTemplate = PlaceHolder;
        controller.m_winPopUp = standAloneWinPopUp;
        root.SetActive(false);
        return root;
    }

    /// <summary>A grid that fills from its upper-left corner on a rounded backing of its own.</summary>
    private static GridLayoutGroup Grid(Transform parent, string name, Color backing, float gap, Color? outline)
    {
        var go = GameObject.CreateUI(name, parent);
        // Both grids get the same centre and size, so this does not set them apart; the controller
        // is given the container, the grids and the spacing.
        go.RectTransform!.Place(LevelStyle.Centre, Vector2.Zero, new Vector2(400f, 400f));
        var image = go.AddComponent<Image>();
        image.Color = backing;
        image.CornerRadius = 26f;
        // Null leaves the backing without a border, as for the tray.
        if (outline is { } ink)
        {
            image.OutlineWidth = 6f;
            image.OutlineColor = ink;
        }
        var grid = go.AddComponent<GridLayoutGroup>();
        grid.Padding = new Padding(GridPadding, GridPadding, GridPadding, GridPadding);
        grid.Spacing = new Vector2(gap, gap);
        grid.StartCorner = GridLayoutGroup.Corner.UpperLeft;
        grid.StartAxis = GridLayoutGroup.Axis.Horizontal;
        return grid;
    }

    /// <summary>A piece: a shadow shown while lifted, the picture on a cream card, and a gold outline under the pointer.</summary>
    private static GameObject Piece(Transform parent)
    {
        var go = GameObject.CreateUI("Piece", parent);
        // Invisible, yet the one image here left open to raycasts: the four below switch theirs
        // off, so the pointer lands on the object that carries Drag.
        var hit = go.AddComponent<Image>();
        hit.Color = Color.Clear;
        var shadow = GameObject.CreateUI("Shadow", go.Transform);
        var shade = shadow.AddComponent<Image>();
        shade.Color = PanelStyle.Ink.WithAlpha(0.45f);
        shade.CornerRadius = 10f;
        shade.RaycastTarget = false;
        // Opposite insets move the shadow without resizing it: 12 to the right and 14 down.
        shadow.RectTransform!.Stretch(12f, -14f, -12f, 14f);
        shadow.SetActive(false);
        var card = GameObject.CreateUI("Card", go.Transform);
        var cardImage = card.AddComponent<Image>();
        cardImage.Color = PanelStyle.Tile;
        cardImage.CornerRadius = 8f;
        cardImage.OutlineWidth = 3f;
        cardImage.OutlineColor = PanelStyle.Outline;
        cardImage.RaycastTarget = false;
        card.RectTransform!.Stretch();
        var picture = GameObject.CreateUI("Picture", go.Transform);
        var pictureImage = picture.AddComponent<Image>();
        pictureImage.RaycastTarget = false;
        // Inset by the width of the card's outline, which would otherwise be covered.
        picture.RectTransform!.Stretch(3f, 3f, 3f, 3f);
        var outline = GameObject.CreateUI("Outline", go.Transform);
        var ring = outline.AddComponent<Image>();
        ring.Color = Color.Clear;
        ring.CornerRadius = 10f;
        ring.OutlineWidth = 6f;
        ring.OutlineColor = LevelStyle.Gold;
        ring.RaycastTarget = false;
        outline.RectTransform!.Stretch(-4f, -4f, -4f, -4f);
        var drag = go.AddComponent<Drag>();
        drag.m_hitArea = hit;
        drag.m_picture = pictureImage;
        drag.m_card = cardImage;
        drag.m_shadow = shadow;
        drag.m_outline = outline;
        return go;
    }

    /// <summary>A slot: one square of the checkerboard.</summary>
    private static GameObject Slot(Transform parent)
    {
        var go = GameObject.CreateUI("Slot", parent);
        var image = go.AddComponent<Image>();
        var slot = go.AddComponent<DragDropSlot>();
        slot.m_image = image;
        var cross = AccessGlyphs.Place(go.Transform, "WrongCross", AccessGlyphs.Cross(), 0f);
        var rt = cross.RectTransform!;
        // Anchors at 22% and 78% with zero offsets keep the cross at 56% of the slot whatever size
        // the grid gives it: 56 units in a slot of 100. They replace the size of 0 passed to
        // Place.
        rt.AnchorMin = new Vector2(0.22f, 0.22f);
        rt.AnchorMax = new Vector2(0.78f, 0.78f);
        rt.OffsetMin = rt.OffsetMax = Vector2.Zero;
        cross.GameObject.SetActive(false);
        slot.m_wrongShape = cross;
        return go;
    }

    /// <summary>The hole a lifted piece leaves in the pieces grid.</summary>
    private static GameObject PlaceHolder(Transform parent)
    {
        var go = GameObject.CreateUI("PlaceHolder", parent);
        var image = go.AddComponent<Image>();
        image.Color = HoleColour;
        image.CornerRadius = 8f;
        // Lets the pointer through to whatever lies behind the hole.
        image.RaycastTarget = false;
        return go;
    }

    /// <summary>The stand-alone scene: the mini-game on a canvas of its own, with its own win pop-up.</summary>
    public static void BuildStandAlone(Scene scene) => MiniGameStage.Build(SceneName, Build);
}
