using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Vornik;

namespace Casebook.Game.MiniGames.SlidingPuzzle;

/// <summary>
/// The sliding-tile puzzle: a picture cut into blocks with the bottom-right one left out as the hole, shuffled by
/// sliding blocks into the hole, and put back by the player one slide at a time. A completed picture pays coins and
/// energy and moves on to the next picture.
/// </summary>
public sealed partial class TPPuzzle : Behaviour
{
    /// <summary>Coins paid for a completed picture.</summary>
    public const int COINS_BASIC_BONUS = 5;

    /// <summary>Stars reported on the event hub for a completed picture.</summary>
    public const int NUMBER_STARS_PER_GAME = 25;

    /// <summary>The last picture index; completing it keeps it.</summary>
    public const int LAST_PICTURE_INDEX = 2;

    /// <summary>Presses kept waiting while a block slides; a storm of taps beyond them is dropped.</summary>
    public const int MAX_QUEUED_PRESSES = 4;

    private const int DefaultBlocks = 3;

    public TPManager? m_tpManager;

    /// <summary>The picture index, 0 to 2: one more per completed picture.</summary>
    public PersistentInt m_persistentTPIndex = new("persistentTPIndex", 0);

    public int shuffleLength = 20;
    public float defaultMoveDuration = 0.2f;
    public float shuffleMoveDuration = 0.1f;

    /// <summary>Shows the whole picture.</summary>
    public Image? m_fullPicture;

    public int blocksPerLineX;
    public int blocksPerLineY;
    public TPBlock?[,] m_blocks = new TPBlock?[0, 0];
    public TPBlock? m_emptyTPBlock;
    public Queue<TPBlock> inputs = new();
    public bool blockIsMoving;
    public int shuffleMovesRemaining;
    public TPCoord prevShuffleOffset = TPCoord.Zero;
    public GameObject? m_WinPop_up;

    /// <summary>The picture being played.</summary>
    public TPStates? Board { get; private set; }

    /// <summary>The picture index the board was built for.</summary>
    public int PictureIndex { get; private set; }

    /// <summary>The picture is whole again and its rewards are paid.</summary>
    public bool IsSolved { get; private set; }

    /// <summary>Slides the player has made.</summary>
    public int PlayerMoves { get; private set; }

    /// <summary>The shuffle is over and the blocks answer the player.</summary>
    public bool IsPlayable => Board is not null && shuffleMovesRemaining <= 0 && !m_shuffleSliding && !IsSolved;

    /// <summary>Raised once, when the picture is whole again.</summary>
    public event Action? Completed;

    private bool m_shuffleSliding;

    protected override void Start()
    {
        CreatePuzzle();
        if (m_WinPop_up.Exists()) m_WinPop_up!.SetActive(false);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space) && Board is not null && !IsSolved) StartShuffle();
    }

    /// <summary>Builds the board for the stored picture index and starts the shuffle.</summary>
    public void CreatePuzzle()
    {
        Board = ReadBoard();
        if (Board?.Picture is not { } picture || Transform.ChildCount == 0)
        {
            Log.Error($"TPPuzzle: {m_tpManager?.ToString() ?? "no picture list"} has no picture for index {PictureIndex} (or the board has no block template); the board stays empty.");
            Board = null;
            return;
        }
        blocksPerLineX = Board.m_blocksPerLine;
        blocksPerLineY = Board.m_blocksPerColumn;
        m_blocks = new TPBlock?[blocksPerLineX, blocksPerLineY];
        if (m_fullPicture is not null) m_fullPicture.Sprite = picture;
        var slices = TPPicture.GetSlices(picture, blocksPerLineX, blocksPerLineY);
        var template = Transform.GetChild(0).GameObject;
        template.SetActive(false);
        for (int y = 0; y < blocksPerLineY; y++)
        {
            for (int x = 0; x < blocksPerLineX; x++)
            {
                var go = CopyTemplate(template, $"Block_{x}_{y}");
                go.Transform.Position = new Vector3(CellPosition(new TPCoord(x, y)), 0f);
                var block = go.AddComponent<TPBlock>();
                block.OnBlockPressed += PlayerMoveBlockInput;
                block.OnFinishedMoving += OnTPBlockFinishedMoving;
                block.Init(new TPCoord(x, y), slices[x, y]);
                m_blocks[x, y] = block;
                if (y == 0 && x == blocksPerLineX - 1)
                {
                    go.SetActive(false);
                    m_emptyTPBlock = block;
                }
            }
        }
        if (Camera.Main is { } cam) cam.OrthographicSize = blocksPerLineX * 0.55f;
        inputs = new Queue<TPBlock>();
        StartShuffle();
    }

    /// <summary>The board entry for the stored picture index; a bad index or grid is logged and replaced by a sane one.</summary>
    private TPStates? ReadBoard()
    {
        var steps = m_tpManager?.m_steps;
        if (steps is not { Count: > 0 }) return null;
        int index = m_persistentTPIndex.Get();
        if (index < 0 || index >= steps.Count)
        {
            int safe = Math.Clamp(index, 0, steps.Count - 1);
            Log.Warning($"TPPuzzle: stored picture index {index} ({m_persistentTPIndex.Key}) is outside {m_tpManager}'s {steps.Count} steps; playing {safe}.");
            index = safe;
        }
        PictureIndex = index;
        if (steps[index]?.m_stepsData is not { Count: > 0 } data || data[0] is not { } board) return null;
        if (board.m_blocksPerLine < 2 || board.m_blocksPerColumn < 2)
        {
            Log.Error($"TPPuzzle: {m_tpManager} step {index} asks for a {board.m_blocksPerLine} × {board.m_blocksPerColumn} board (m_blocksPerLine, m_blocksPerColumn); playing {DefaultBlocks} × {DefaultBlocks}.");
            board.m_blocksPerLine = board.m_blocksPerColumn = DefaultBlocks;
        }
        return board;
    }

    /// <summary>The world position of a cell: the board is centred on the puzzle.</summary>
    public Vector2 CellPosition(TPCoord cell) =>
        new(cell.X - (blocksPerLineX - 1) * 0.5f, cell.Y - (blocksPerLineY - 1) * 0.5f);

    /// <summary>A copy of the block template: its picture settings, and its children's (the bevel over the picture).</summary>
    private GameObject CopyTemplate(GameObject template, string name)
    {
        var go = new GameObject(name, Transform);
        CopyRenderer(template, go);
        for (int i = 0; i < template.Transform.ChildCount; i++)
        {
            var part = template.Transform.GetChild(i).GameObject;
            var copy = new GameObject(part.Name, go.Transform);
            copy.Transform.LocalPosition = part.Transform.LocalPosition;
            copy.Transform.LocalScale = part.Transform.LocalScale;
            CopyRenderer(part, copy);
        }
        return go;
    }

    private static void CopyRenderer(GameObject from, GameObject to)
    {
        if (from.GetComponent<SpriteRenderer>() is not { } source) return;
        var r = to.AddComponent<SpriteRenderer>();
        r.Sprite = source.Sprite;
        r.Color = source.Color;
        r.SortingOrder = source.SortingOrder;
        r.Size = source.Size;
    }
}
