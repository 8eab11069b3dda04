using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.MiniGames;

/// <summary>
/// The drag-and-drop puzzle: the clue picture cut into rectangular pieces that lie shuffled in one grid, beside an
/// empty checkerboard grid of slots that shows where they belong. A piece dropped on its own slot stays there; the
/// board is won when every piece is placed.
/// </summary>
public sealed partial class DragAndDropController : MiniGameController
{
    /// <summary>The stand-alone scene's name.</summary>
    public const string SCENE_NAME = "DragDropPuzzleGame";

    /// <summary>Seconds a wrong drop's slot flash takes to fade.</summary>
    public const float PUZZLE_WRONG_ANSWER_FEEBACK_TIME = 0.7f;

    /// <summary>Opacity of the pieces grid once every piece has left it.</summary>
    private const float EMPTIED_TRAY_ALPHA = 0.35f;

    /// <summary>The rectangle holding the two grids side by side.</summary>
    public RectTransform? m_container;

    /// <summary>Space between the pieces grid and the slots grid.</summary>
    public float m_containerSpacing = 60f;

    public GridLayoutGroup? m_imagesContainer;
    public GridLayoutGroup? m_slotsContainer;

    /// <summary>The layer pieces move to while dragged, drawn above both grids.</summary>
    public Transform? m_dragLayer;

    public Color m_tileColorA = Color.Hex("#F3E6C8");
    public Color m_tileColorB = Color.Hex("#D9C29A");
    public Color m_hoverColor = Color.Hex("#9BD77A");
    public Color m_wrongAnswerColor = Color.Hex("#E8553B");

    /// <summary>The win pop-up of the stand-alone scene.</summary>
    public GameObject? m_winPopUp;

    /// <summary>Makes a piece (an image taking the pointer, the picture, an outline, <see cref="Drag"/>) under a parent (authored).</summary>
    public Func<Transform, GameObject>? m_pieceTemplate;

    /// <summary>Makes a slot (an image with <see cref="DragDropSlot"/>) under a parent (authored).</summary>
    public Func<Transform, GameObject>? m_slotTemplate;

    /// <summary>Makes an empty cell that keeps a dragged piece's place in the pieces grid (authored).</summary>
    public Func<Transform, GameObject>? m_placeHolderTemplate;

    public List<GameObject> m_dragImages = new();
    public List<GameObject> m_imageSlots = new();
    public List<GameObject> m_placeHolders = new();

    public int blocksPerLineX;
    public int blocksPerLineY;

    /// <summary>The cell size of both grids.</summary>
    public Vector2 m_cellSize;

    /// <summary>Scale passed to the hint hand.</summary>
    public float m_ratio = 1f;

    private Vector2 m_tilePixels;
    private Vector2 m_fittedFor = new(-1f);
    private bool m_winStarted;

    public override MiniGameType Kind => MiniGameType.DragAndDropPuzzleGame;

    public override string StandAloneSceneName => SCENE_NAME;

    protected override GameObject? StandAloneWinPopUp => m_winPopUp;

    /// <summary>The values the board's classes share across the game.</summary>
    internal sealed class BoardState
    {
        public float Time;
        public Drag? Dragged;
        public int TotalPieces;
        public int PlacedPieces;
        public float WrongAnswerFeedbackTime = PUZZLE_WRONG_ANSWER_FEEBACK_TIME;
    }

    internal static BoardState Board => GameHost.Current.GetState<BoardState>();

    /// <summary>Idle time in seconds (one value for the game).</summary>
    public static float s_time
    {
        get => Board.Time;
        set => Board.Time = value;
    }

    /// <summary>The piece being dragged, or null (one for the game).</summary>
    public static Drag? s_dragged
    {
        get => Board.Dragged;
        set => Board.Dragged = value;
    }

    protected override void Start()
    {
        if (m_winPopUp.Exists()) m_winPopUp!.SetActive(false);
        s_time = 0f;
        AllowNextHint();
        RaiseStandAloneAnalyze();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // A board closed mid-drag keeps no piece in the air.
        foreach (var go in m_dragImages)
            if (go.Exists() && go.GetComponent<Drag>() is { } piece) piece.CancelMove();
        foreach (var go in m_imageSlots)
            if (go.Exists() && go.GetComponent<DragDropSlot>() is { } slot) slot.HideHoverIndication();
    }

    protected override void SetupBoard(LevelScrob level) => SetImage(level);

    /// <summary>Builds the board: cuts the clue picture into pieces and slots, colours the slots and shuffles the pieces.</summary>
    public void SetImage(LevelScrob level)
    {
        ClearMiniGame();
        // A hand still pointing at the last board goes away with it.
        AllowNextHint();
        var settings = ClueTiles.SettingsOr(nameof(DragAndDropController), level, level.dragAndDropPuzzleGameSettings,
            nameof(LevelScrob.dragAndDropPuzzleGameSettings));
        blocksPerLineX = settings.m_blocksPerLine;
        blocksPerLineY = settings.m_blocksPerColumn;
        if (m_imagesContainer is not { } pieces || m_slotsContainer is not { } slots || m_dragLayer is null
            || m_pieceTemplate is null || m_slotTemplate is null || m_placeHolderTemplate is null)
        {
            Log.Error("DragAndDropController: the drag-and-drop puzzle lacks a grid, its drag layer or a template; the board stays empty.");
            return;
        }
        if (!ClueTiles.TryMeasure(nameof(DragAndDropController), level, settings, nameof(LevelScrob.dragAndDropPuzzleGameSettings),
                blocksPerLineX, blocksPerLineY, blocksPerLineX, blocksPerLineY, out var art, out int tw, out int th))
        {
            m_winStarted = true;
            PassOverEmptyBoard();
            return;
        }
        pieces.CellConstraint = slots.CellConstraint = GridLayoutGroup.Constraint.FixedColumnCount;
        pieces.ConstraintCount = slots.ConstraintCount = blocksPerLineX;
        m_tilePixels = new Vector2(tw, th);
        m_fittedFor = new Vector2(-1f);
        FitCells();
        int index = 0;
        // Top strip first: the slots grid fills from its upper-left corner and shows the picture's layout.
        for (int y = blocksPerLineY - 1; y >= 0; y--)
        {
            for (int x = 0; x < blocksPerLineX; x++, index++)
            {
                string name = x + "_" + y;
                var piece = m_pieceTemplate(pieces.Transform);
                piece.Name = name;
                if (piece.GetComponent<Drag>() is { } drag)
                {
                    if (drag.m_picture is not null) drag.m_picture.Sprite = ClueTiles.Cut(art, x * tw, y * th, tw, th);
                    drag.m_dragAndDropController = this;
                    drag.m_parent = pieces.Transform;
                    drag.m_dragParent = m_dragLayer;
                }
                piece.SetActive(true);
                m_dragImages.Add(piece);

                var slotGo = m_slotTemplate(slots.Transform);
                slotGo.Name = name;
                // B, A, B, A... across the whole board: a checkerboard with an odd column count, stripes with an even one.
                slotGo.GetComponent<DragDropSlot>()?.SetupImageColor(index % 2 == 0 ? m_tileColorB : m_tileColorA, m_hoverColor, m_wrongAnswerColor);
                slotGo.SetActive(true);
                m_imageSlots.Add(slotGo);
            }
        }
        DragDropSlot.s_puzzleWrongAnswerFeedbackTime = PUZZLE_WRONG_ANSWER_FEEBACK_TIME;
        Drag.s_placedPuzzlePiecesCount = 0;
        Drag.s_totalPieceCount = 0;
        Shuffle(pieces.Transform);
        Drag.s_totalPieceCount = blocksPerLineX * blocksPerLineY;
    }

    /// <summary>
    /// Moves each child, in their first order, to a random sibling place; each move shifts the others, so this is a
    /// random arrangement rather than a uniform one.
    /// </summary>
    private static void Shuffle(Transform grid)
    {
        int count = grid.ChildCount;
        var children = new List<Transform>(count);
        for (int i = 0; i < count; i++) children.Add(grid.GetChild(i));
        foreach (var child in children) child.SetSiblingIndex(GameRandom.Range(0, count));
    }

    /// <summary>Back to an empty board.</summary>
    public void ClearMiniGame()
    {
        s_time = 0f;
        s_dragged = null;
        Drag.s_placedPuzzlePiecesCount = 0;
        Drag.s_totalPieceCount = 0;
        m_winStarted = false;
        foreach (var go in m_dragImages) DestroyNow(go);
        foreach (var go in m_imageSlots) DestroyNow(go);
        foreach (var go in m_placeHolders) DestroyNow(go);
        m_dragImages = new List<GameObject>();
        m_imageSlots = new List<GameObject>();
        m_placeHolders = new List<GameObject>();
        if (m_winPopUp.Exists()) m_winPopUp!.SetActive(false);
        if (m_imagesContainer?.GetComponent<CanvasGroup>() is { } tray) tray.Alpha = 1f;
    }

    // Hidden at once so the grids lay out only the new board; the objects go at the end of the frame.
    private static void DestroyNow(GameObject go)
    {
        if (!go.Exists()) return;
        go.SetActive(false);
        Destroy(go);
    }

    /// <summary>Makes room for a lifted piece: its placeholder takes the piece's place in the pieces grid.</summary>
    public void CreateImagePlaceHolder(Drag piece)
    {
        var cell = piece.m_parent ?? piece.Transform.Parent;
        if (cell is null || m_placeHolderTemplate is null) return;
        int index = piece.Transform.GetSiblingIndex();
        var holder = piece.m_placeHolder;
        if (!holder.Exists())
        {
            holder = m_placeHolderTemplate(cell);
            holder.Name = "PlaceHolder(Clone)_" + piece.Name;
            piece.m_placeHolder = holder;
            m_placeHolders.Add(holder);
        }
        holder!.SetActive(true);
        holder.Transform.SetSiblingIndex(index);
    }

    /// <summary>Puts a piece back in the pieces grid where its placeholder stands, and hides the placeholder.</summary>
    public void DeleteImagePlaceHolder(Drag piece)
    {
        var cell = piece.m_parent;
        if (cell is null) return;
        var holder = piece.m_placeHolder;
        int index = holder.Exists() ? holder!.Transform.GetSiblingIndex() : cell.ChildCount;
        piece.Transform.SetParent(cell);
        piece.Transform.SetSiblingIndex(index);
        piece.Transform.LocalScale = Vector3.One;
        if (holder.Exists()) holder!.SetActive(false);
    }
}
