using System.Collections;
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.MiniGames;

/// <summary>
/// The rotate puzzle: the clue picture cut into a grid of tiles that stay in place but start a quarter or a half turn
/// away from upright. Each tap turns a tile a further quarter turn; the board is solved when every tile is upright.
/// </summary>
public sealed class RPGameController : MiniGameController
{
    /// <summary>The stand-alone scene's name.</summary>
    public const string SCENE_NAME = "RPGame";

    public int blocksPerLineX;
    public int blocksPerLineY;

    /// <summary>The grid holding the tiles; its column count and cell size are set here.</summary>
    public GridLayoutGroup? m_containImages;

    /// <summary>Makes one tile under the grid: an image with a button, <see cref="RPTile"/> and a tap handler (authored).</summary>
    public Func<Transform, GameObject>? m_tileTemplate;

    /// <summary>The win pop-up of the stand-alone scene.</summary>
    public GameObject? m_WinPop_up;

    /// <summary>The tiles of the board, in creation order.</summary>
    public List<GameObject> m_puzzleTiles = new();

    /// <summary>Scale passed to the hint hand.</summary>
    public float m_ratio = 1f;

    private Vector2 m_fittedFor = new(-1f);
    private Vector2? m_tileSpacing;
    private bool m_winStarted;

    public override MiniGameType Kind => MiniGameType.RotatePuzzleGame;

    public override string StandAloneSceneName => SCENE_NAME;

    protected override GameObject? StandAloneWinPopUp => m_WinPop_up;

    private sealed class Shared
    {
        public bool HasWon;
        public float Time;
    }

    private static Shared State => GameHost.Current.GetState<Shared>();

    /// <summary>The current board is solved (one value for every rotate puzzle of the game).</summary>
    public static bool s_hasWon
    {
        get => State.HasWon;
        set => State.HasWon = value;
    }

    /// <summary>Idle time in seconds (one value for every rotate puzzle of the game).</summary>
    public static float s_time
    {
        get => State.Time;
        set => State.Time = value;
    }

    /// <summary>A tap counts as progress: the next hint may show.</summary>
    internal static void AllowHintAfterTap() => AllowNextHint();

    protected override void Start()
    {
        if (m_WinPop_up.Exists()) m_WinPop_up!.SetActive(false);
        s_time = 0f;
        AllowNextHint();
        RaiseStandAloneAnalyze();
    }

    protected override void SetupBoard(LevelScrob level) => SetImage(level);

    /// <summary>Builds the board: clears the last one, cuts the clue picture into tiles and turns each at random.</summary>
    public void SetImage(LevelScrob level)
    {
        ClearBoard();
        // A hand still pointing at the last board goes away with it.
        AllowNextHint();
        s_hasWon = false;
        m_winStarted = false;
        m_fittedFor = new Vector2(-1f);
        var settings = ClueTiles.SettingsOr(nameof(RPGameController), level, level.rotatePuzzleGameSettings, nameof(LevelScrob.rotatePuzzleGameSettings));
        blocksPerLineX = settings.m_blocksPerLine;
        blocksPerLineY = settings.m_blocksPerColumn;
        if (m_containImages is not { } grid || m_tileTemplate is null)
        {
            Log.Error("RPGameController: the rotate puzzle has no tile grid or tile template; the board stays empty.");
            return;
        }
        // A solved board closed its gaps; the next one opens them again.
        m_tileSpacing ??= grid.Spacing;
        grid.Spacing = m_tileSpacing.Value;
        grid.CellConstraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.ConstraintCount = Math.Max(1, blocksPerLineX);
        FitCells();
        // Both directions are divided by the larger count so the tiles stay square and turn into each other's places.
        int m = Math.Max(blocksPerLineX, blocksPerLineY);
        if (!ClueTiles.TryMeasure(nameof(RPGameController), level, settings, nameof(LevelScrob.rotatePuzzleGameSettings),
                blocksPerLineX, blocksPerLineY, m, m, out var art, out int tw, out int th))
        {
            m_winStarted = true;
            PassOverEmptyBoard();
            return;
        }
        for (int y = 0; y < blocksPerLineY; y++)
        {
            for (int x = 0; x < blocksPerLineX; x++)
            {
                var tile = m_tileTemplate(grid.Transform);
                string name = x + "_" + y;
                tile.Name = name;
                tile.SetActive(true);
                m_puzzleTiles.Add(tile);
                if (tile.GetComponent<RPTile>() is { } turn)
                {
                    if (turn.m_picture is { } picture)
                    {
                        picture.Sprite = ClueTiles.Cut(art, x * tw, y * th, tw, th);
                        picture.GameObject.Name = name;
                    }
                    RandomRotation(turn);
                }
            }
        }
    }

    /// <summary>Turns a new tile by a quarter or a half turn, never upright and never three quarters.</summary>
    public static void RandomRotation(RPTile tile) => tile.SetQuarterTurns(GameRandom.Range(1, 3));

    private void ClearBoard()
    {
        s_time = 0f;
        foreach (var tile in m_puzzleTiles) DestroyNow(tile);
        m_puzzleTiles = new List<GameObject>();
        if (m_WinPop_up.Exists()) m_WinPop_up!.SetActive(false);
        if (m_containImages is not { } grid) return;
        for (int i = grid.Transform.ChildCount - 1; i >= 0; i--) DestroyNow(grid.Transform.GetChild(i).GameObject);
    }

    // Hidden at once so the grid lays out only the new tiles; the objects go at the end of the frame.
    private static void DestroyNow(GameObject go)
    {
        if (!go.Exists()) return;
        go.SetActive(false);
        Destroy(go);
    }

    protected override void Update()
    {
        FitCells();
        UpdateTuto();
        CheckIfGameWon();
    }

    /// <summary>Square cells as large as the grid's rectangle allows for the board's columns and rows.</summary>
    private void FitCells()
    {
        if (m_containImages is not { } grid || grid.RectTransform is not { } rt || rt.Parent is not RectTransform area) return;
        var room = area.Size;
        if (room == m_fittedFor || blocksPerLineX < 1 || blocksPerLineY < 1) return;
        m_fittedFor = room;
        var pad = grid.Padding;
        float gap = grid.Spacing.X;
        float w = room.X - pad.Along(0) - gap * (blocksPerLineX - 1);
        float h = room.Y - pad.Along(1) - gap * (blocksPerLineY - 1);
        // Rows count for the height too, so a tall board fits as well as a wide one.
        float side = MathF.Max(1f, MathF.Floor(MathF.Min(w / blocksPerLineX, h / blocksPerLineY)));
        grid.CellSize = new Vector2(side, side);
        rt.SizeDelta = new Vector2(
            pad.Along(0) + side * blocksPerLineX + gap * (blocksPerLineX - 1),
            pad.Along(1) + side * blocksPerLineY + gap * (blocksPerLineY - 1));
    }

    /// <summary>Points the hand at the first tile still turned once the board has been idle long enough.</summary>
    private void UpdateTuto()
    {
        if (!IsInGame) return;
        s_time += Host.Time.DeltaTime;
        if (s_time <= Mode.rotatePuzzleShowIndicationThreshold || HintHand() is not { m_canShowIndication: true }) return;
        var target = m_puzzleTiles.Find(t => t.Exists() && t.GetComponent<Button>() is { Interactable: true } && t.GetComponent<RPTile>() is { IsUpright: false });
        if (target is not null) TryBobHandOn(target, m_ratio);
    }

    /// <summary>Solved when every tile is upright at the same moment; the win is reported once.</summary>
    private void CheckIfGameWon()
    {
        if (s_hasWon || m_puzzleTiles.Count == 0) return;
        foreach (var tile in m_puzzleTiles)
            if (!tile.Exists() || tile.GetComponent<RPTile>() is not { IsUpright: true }) return;
        s_hasWon = true;
        if (m_winStarted) return;
        m_winStarted = true;
        StartCoroutine(Win());
    }

    /// <summary>The gaps between the tiles close and the tiles grow into them, so the picture shows whole.</summary>
    private void RevealWholePicture()
    {
        if (m_containImages is not { } grid) return;
        var tiles = new List<(Image Card, Image Picture)>();
        foreach (var go in m_puzzleTiles)
            if (go.Exists() && go.GetComponent<Image>() is { } card && go.GetComponent<RPTile>()?.m_picture is { } picture) tiles.Add((card, picture));
        float gap = grid.Spacing.X;
        var cell = grid.CellSize;
        int columns = blocksPerLineX, rows = blocksPerLineY;
        var whole = new Vector2(cell.X * columns + gap * (columns - 1), cell.Y * rows + gap * (rows - 1));
        TileReveal.Seamless(tiles, t =>
        {
            float g = gap * (1f - t);
            grid.Spacing = new Vector2(g, g);
            grid.CellSize = new Vector2((whole.X - g * (columns - 1)) / columns, (whole.Y - g * (rows - 1)) / rows);
        }).SetTarget(grid);
        grid.Transform.DoPunchScale(new Vector3(0.04f, 0.04f, 0f), 0.45f, 5);
    }

    private IEnumerator Win()
    {
        // The last turn lands before the board says it is solved.
        while (m_puzzleTiles.Exists(t => t.Exists() && t.GetComponent<RPTile>() is { IsTurning: true })) yield return null;
        RevealWholePicture();
        yield return WinSequence();
    }
}
