using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.MiniGames;

/// <summary>
/// The pair game: face-down cards in a grid of a fixed column count, two turned per try, matching pairs kept face up.
/// One pair shows the level's clue; the board is won when every pair is found. This half holds the board; the tries,
/// the win and the idle hint are in the other half.
/// </summary>
public sealed partial class PairGameController : MiniGameController
{
    /// <summary>Seconds of a whole flip.</summary>
    public const float CARD_TURN_TIME = 0.2f;

    /// <summary>Seconds a wrong pair stays face up before it turns back.</summary>
    public const float BAD_MATCH_TIME = 0.5f;

    /// <summary>The grid that holds the cards; the controller sets its cell size.</summary>
    public GridLayoutGroup? m_imagesContainer;

    /// <summary>Makes one face-down card under the given parent (the card template).</summary>
    public Func<Transform, ImagePairToFindV2>? m_cardTemplate;

    /// <summary>Optional backing fitted around the cards once the board is laid out.</summary>
    public RectTransform? m_boardFrame;

    /// <summary>Border of <see cref="m_boardFrame"/> around the cards.</summary>
    public float m_boardFramePadding = 36f;

    public GameObject? m_winPopUp;

    public List<Sprite> m_spriteList = new();
    public List<ImagePairToFindV2> m_imageToFindList = new();
    public List<ImagePairToFindV2> m_foundImageList = new();

    /// <summary>The cards turned in the current try (zero, one or two).</summary>
    public List<ImagePairToFindV2> m_liste = new();

    public string m_nameImagePreviousFound = "";
    public string m_nameImageCurrentFound = "";
    public int m_numberTries;
    public int m_pairFound;
    public bool m_canPlay = true;

    /// <summary>Idle seconds.</summary>
    public float m_time;

    /// <summary>Scale passed to the hint hand.</summary>
    public float m_ratio = 1f;

    /// <summary>Set once the board is won, so that nothing wins it again.</summary>
    public bool m_isWon;

    public override MiniGameType Kind => MiniGameType.PairGame;

    public override string StandAloneSceneName => "PairGame";

    protected override GameObject? StandAloneWinPopUp => m_winPopUp;

    private sealed class Shared
    {
        public ImagePairToFindV2? PendingCard;
    }

    /// <summary>The first card of the current try, or null (one value for every pair game of the running game).</summary>
    public static ImagePairToFindV2? PendingCard
    {
        get => GameHost.Current.GetState<Shared>().PendingCard;
        set => GameHost.Current.GetState<Shared>().PendingCard = value;
    }

    /// <summary>Pairs on this board.</summary>
    public int PairCount => m_imageToFindList.Count / 2;

    protected override void Start()
    {
        m_time = 0f;
        AllowNextHint();
        if (Hand is { } hand) hand.m_pairGameContainer ??= m_imagesContainer?.GameObject;
        RaiseStandAloneAnalyze();
    }

    protected override void Update() => UpdateTuto();

    protected override void SetupBoard(LevelScrob level)
    {
        ClearMiniGame();
        SetupPairGame(level);
    }

    /// <summary>Takes the board away: cards destroyed, lists emptied, and the try in progress forgotten so that the next
    /// board starts playable even when this one was left mid-try or mid-turn-back.</summary>
    public void ClearMiniGame()
    {
        m_time = 0f;
        StopCoroutine(m_turnBack);
        StopCoroutine(m_win);
        m_turnBack = m_win = null;
        foreach (var card in m_imageToFindList) Discard(card);
        m_imageToFindList = new List<ImagePairToFindV2>();
        m_foundImageList = new List<ImagePairToFindV2>();
        m_spriteList.Clear();
        m_liste.Clear();
        PendingCard = null;
        m_canPlay = true;
        m_isWon = false;
        if (m_winPopUp.Exists()) m_winPopUp!.SetActive(false);
    }

    /// <summary>Lays out the board for the level: square cells for difficulty + 2 rows, the faces, the cards.</summary>
    public void SetupPairGame(LevelScrob level)
    {
        if (m_imagesContainer is not { } grid || m_cardTemplate is null)
        {
            Log.Error($"PairGameController: no card grid or card template to lay out level {level.name}; the board stays empty.");
            return;
        }
        int columns = grid.CellConstraint == GridLayoutGroup.Constraint.FixedColumnCount ? grid.ConstraintCount : 4;
        var difficulty = level.pairGameSettings?.m_difficulty ?? DifficultyMode.EASY;
        m_spriteList = PairGameFaces.Build(level, columns);
        int rows = Math.Max((int)difficulty + 2, (m_spriteList.Count + columns - 1) / columns);
        var size = grid.RectTransform!.Size;
        float w = (size.X - grid.Spacing.X * (columns - 1)) / columns;
        float h = (size.Y - grid.Spacing.Y * (rows - 1)) / rows;
        float side = MathF.Max(1f, MathF.Min(w, h));
        grid.CellSize = new Vector2(side, side);
        FitFrame(grid, columns, rows, side);
        m_pairFound = 0;
        PopulateGrid(m_spriteList);
    }

    /// <summary>Creates a card for each face, in shuffled order; the grid places them row by row.</summary>
    public void PopulateGrid(List<Sprite> faces)
    {
        var shuffled = Shuffle(new List<Sprite>(faces));
        var grid = m_imagesContainer!.Transform;
        for (int i = grid.ChildCount - 1; i >= 0; i--)
            if (grid.GetChild(i).GameObject.GetComponent<ImagePairToFindV2>() is { } stale) Discard(stale);
        foreach (var face in shuffled)
        {
            var card = m_cardTemplate!(grid);
            card.m_pairGameController = this;
            card.SetFace(face);
            card.m_cardTurnTime = CARD_TURN_TIME;
            m_imageToFindList.Add(card);
        }
    }

    /// <summary>Shuffles in place (each place i takes a random element from i on) and returns the list.</summary>
    public static List<T> Shuffle<T>(List<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int j = GameRandom.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
        return list;
    }

    private void FitFrame(GridLayoutGroup grid, int columns, int rows, float side)
    {
        if (m_boardFrame is not { } frame) return;
        var used = new Vector2(columns * side + (columns - 1) * grid.Spacing.X, rows * side + (rows - 1) * grid.Spacing.Y);
        frame.SizeDelta = used + new Vector2(2f * m_boardFramePadding);
    }

    // Out of the layout at once: destruction waits for the end of the frame, and the new cards must not share the grid.
    private static void Discard(ImagePairToFindV2 card)
    {
        if (!card.Exists()) return;
        card.GameObject.SetActive(false);
        EngineObject.Destroy(card.GameObject);
    }
}
