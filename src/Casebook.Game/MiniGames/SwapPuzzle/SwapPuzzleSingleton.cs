using System.Collections;
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;
using Vornik;

namespace Casebook.Game.MiniGames.SwapPuzzle;

/// <summary>
/// The swap puzzle: a picture cut into a grid of tiles, a few of which are moved out of place at the start; the player
/// taps two tiles to exchange them until the picture is whole. It sets itself up from its own picture list, reports
/// its win on the event hub and then shows its own win pop-up.
/// </summary>
public sealed partial class SwapPuzzleSingleton : Singleton<SwapPuzzleSingleton>
{
    /// <summary>Seconds the start moves take to travel before the tiles change places.</summary>
    public const float PUZZLE_START_SWAP_DELAY = 1.0f;

    /// <summary>Seconds an exchange waits after its tiles have travelled.</summary>
    public const float PUZZLE_INGAME_SWAP_DELAY = 0.2f;

    /// <summary>Seconds between the win and the win pop-up.</summary>
    public const float PUZZLE_TRANSITION_DELAY = 1.5f;

    /// <summary>The line written when the grid has too few tiles for the difficulty's start moves.</summary>
    public const string NOT_ENOUGH_TILES_ERROR =
        "This GameMode needs more subdivision (Block per line or Colunm), change values in SwapPuzzleManager";

    /// <summary>Seconds the whole picture shows before the start moves.</summary>
    public const float SHUFFLE_START_WAIT = 0.5f;

    private const float TILE_SPACING = 8f;

    public SwapPuzzleManager? m_swapPuzzleManager;
    public DifficultyMode m_difficulty;

    /// <summary>Tile pairs moved out of place at the start: the difficulty + 2.</summary>
    public int m_numberOfPermutation;

    /// <summary>The grid the tiles live in; their sibling order is their place.</summary>
    public GameObject? m_imagesContainer;

    public SwapTileTemplate m_tileTemplate = new();
    public GameObject? m_winPopUp;

    /// <summary>The tiles in creation order, which is the solved order.</summary>
    public List<SwapPuzzleButton> m_puzzleTiles = new();

    public string m_firstSelectedImage = string.Empty;
    public string m_secondSelectedImage = string.Empty;
    public List<ShufflePosition> m_shufflePositionList = new();

    /// <summary>The picture being played, shown whole in the win pop-up.</summary>
    public Sprite? Picture { get; private set; }

    /// <summary>The start moves have been played and the tiles can be tapped.</summary>
    public bool IsShuffled { get; private set; }

    /// <summary>Exchanges the player has made.</summary>
    public int SwapCount { get; private set; }

    /// <summary>The picture is whole again.</summary>
    public bool IsWon { get; private set; }

    /// <summary>Raised once, when the picture is whole again.</summary>
    public event Action? Won;

    /// <summary>The first tile of the exchange being chosen, shared by every puzzle of the game.</summary>
    public static SwapPuzzleButton? FirstTile
    {
        get => State.FirstTile;
        private set => State.FirstTile = value;
    }

    /// <summary>The tile the interface holds selected (the picked tile), or none.</summary>
    public SwapPuzzleButton? SelectedTile { get; private set; }

    private SwapPuzzleGrid? Grid => m_imagesContainer?.GetComponent<SwapPuzzleGrid>();

    protected override void Start()
    {
        m_numberOfPermutation = (int)m_difficulty + 2;
        FirstTile = null;
        SetImage((int)m_difficulty);
        if (m_winPopUp.Exists()) m_winPopUp!.SetActive(false);
    }

    protected override void Update()
    {
        // A press on anything but a tile that can be picked drops the interface's selection, as buttons do.
        if (Input.GetMouseButtonDown(0) && SelectedTile is not null && !PressesPickableTile(Input.MousePosition)) ClearSelection();
        if (SelectedTile is null) FirstTile = null;
    }

    /// <summary>Builds the board for the puzzle list's entry <paramref name="step"/>, then starts the start moves.</summary>
    public void SetImage(int step)
    {
        var entry = EntryOf(m_swapPuzzleManager, step);
        if (entry?.m_sprite is not { } picture || !m_imagesContainer.Exists())
        {
            Log.Error($"SwapPuzzleSingleton: {m_swapPuzzleManager?.ToString() ?? "no puzzle list"} has no picture for difficulty {m_difficulty}; the board stays empty.");
            return;
        }
        Picture = picture;
        int columns = Math.Max(1, entry.m_blocksPerLine);
        int rows = Math.Max(1, entry.m_blocksPerColumn);
        var texture = picture.Size;
        int tw = (int)(texture.X / columns);
        int th = (int)(texture.Y / rows);
        var grid = m_imagesContainer!.GetOrAddComponent<SwapPuzzleGrid>();
        grid.Configure(columns, rows, new Vector2(tw, th), TILE_SPACING);
        m_puzzleTiles.Clear();
        for (int y = rows - 1; y >= 0; y--)
        {
            for (int x = 0; x < columns; x++)
            {
                // Rows count up from the bottom of the picture; the sprite's rectangle counts down from its top.
                var uv = new RectF(x * tw / texture.X, 1f - (y + 1) * th / texture.Y, tw / texture.X, th / texture.Y);
                var tile = m_tileTemplate.Create(m_imagesContainer.Transform, $"Button_{x}_{y}", $"Image_{x}_{y}", Sprite.Sub(picture, uv), new Vector2(tw, th));
                m_puzzleTiles.Add(tile);
            }
        }
        StartCoroutine(StartShuffle());
    }

    /// <summary>The picture entry <paramref name="step"/> of a puzzle list's first list, or none.</summary>
    public static SwapPuzzleLevel? EntryOf(SwapPuzzleManager? list, int step)
    {
        var levels = list?.m_levels;
        if (levels is not { Count: > 0 } || levels[0]?.m_levelsData is not { } data || step < 0 || step >= data.Count) return null;
        return data[step];
    }

    /// <summary>The start moves: after a look at the whole picture, a few tiles travel out of place.</summary>
    private IEnumerator StartShuffle()
    {
        yield return new WaitForSeconds(SHUFFLE_START_WAIT);
        int n = m_puzzleTiles.Count;
        int k = m_numberOfPermutation;
        if (2 * k >= n)
        {
            Log.Error(NOT_ENOUGH_TILES_ERROR);
            yield break;
        }
        m_shufflePositionList = SwapShufflePlan.Choose(m_puzzleTiles, k, count => GameRandom.Range(0, count));
        foreach (var move in m_shufflePositionList) move.m_tile?.SetEnabled(false);
        var grid = Grid!;
        MiniGameSounds.Play(MiniGameSounds.TILE_SWAP);
        foreach (var move in m_shufflePositionList)
        {
            if (move.m_tile is not { } tile) continue;
            tile.IsMoving = true;
            tile.RectTransform!.DoAnchorPos(grid.CellPosition(move.m_finalSiblingIndex), PUZZLE_START_SWAP_DELAY).SetEase(Ease.InOutCubic);
        }
        yield return new WaitForSeconds(PUZZLE_START_SWAP_DELAY);
        foreach (var move in m_shufflePositionList)
        {
            if (move.m_neededPermutation && move.m_tile is { } tile && TileAt(move.m_finalSiblingIndex) is { } there)
                SwapImage(there, tile);
        }
        foreach (var move in m_shufflePositionList)
        {
            TileAt(move.m_firstSiblingIndex)?.SetEnabled(true);
            TileAt(move.m_finalSiblingIndex)?.SetEnabled(true);
            if (move.m_tile is { } tile) tile.IsMoving = false;
        }
        IsShuffled = true;
    }
}
