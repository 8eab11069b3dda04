using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Navigation;
using Casebook.Game.MiniGames;
using Casebook.Game.MiniGames.SwapPuzzle;
using Casebook.Game.Progress;
using Casebook.Game.Settings;

namespace Casebook.Game.Map;

/// <summary>
/// The map's extras: the puzzles that are not analyses (the swap puzzle at a chosen difficulty and the sliding puzzle,
/// each in its own scene), and every clue analysed so far, whose mini-game can be replayed from here. A replay raises
/// the retry event and spends nothing.
/// </summary>
public sealed class ExtrasPanel : Behaviour
{
    public const string SWAP_PUZZLE_SCENE = "SwapPuzzle";
    public const string SLIDING_PUZZLE_SCENE = "TPGameplay";

    /// <summary>Clue tiles in a row of the list.</summary>
    public const int TILES_PER_ROW = 6;

    public const float TILE_SIZE = 170f;
    public const float TILE_STEP = 190f;

    public GameObject? m_panel;

    /// <summary>Where the clue tiles are laid out, from its top centre.</summary>
    public Transform? m_clueGrid;

    /// <summary>Shown while no clue has been analysed.</summary>
    public GameObject? m_noClueText;

    /// <summary>Every chapter, in order: their levels' clues are listed.</summary>
    public List<ChapterScrob> m_chapters = new();

    private readonly List<GameObject> m_tiles = new();

    /// <summary>The levels of the listed tiles, in order.</summary>
    public IReadOnlyList<LevelScrob> ListedLevels => m_listed;

    private readonly List<LevelScrob> m_listed = new();

    /// <summary>Opens the panel with the analysed clues listed afresh.</summary>
    public void Open()
    {
        if (!m_panel.Exists()) return;
        ListClues();
        m_panel!.SetActive(true);
    }

    public void Close()
    {
        if (m_panel.Exists()) m_panel!.SetActive(false);
    }

    /// <summary>Opens the swap puzzle at <paramref name="difficulty"/>, which its screen keeps for "play again".</summary>
    public void OpenSwapPuzzle(DifficultyMode difficulty)
    {
        SwapPuzzleDifficulty.Set(difficulty);
        OpenScene(SWAP_PUZZLE_SCENE);
    }

    public void OpenSlidingPuzzle() => OpenScene(SLIDING_PUZZLE_SCENE);

    /// <summary>Replays the mini-game of an analysed clue: its anticipation screen opens over the map.</summary>
    public void Replay(LevelScrob level)
    {
        if (MiniGameUIManager.Existing() is not { } screens)
        {
            Log.Warning("ExtrasPanel: the map has no mini-game screens; " + level.name + " cannot be replayed.");
            return;
        }
        Close();
        screens.SetLevelScrob(level);
        screens.SetupMiniGameUIs();
        screens.ShowAnticipationScreen();
    }

    private void OpenScene(string scene)
    {
        if (!Host.Scenes.Contains(scene))
        {
            Log.Warning("ExtrasPanel: this build has no scene '" + scene + "'; the extras stay open.");
            return;
        }
        GameStateManager.Instance!.LoadLevel(scene);
    }

    private void ListClues()
    {
        foreach (var tile in m_tiles) if (tile.Exists()) DestroyImmediate(tile);
        m_tiles.Clear();
        m_listed.Clear();
        var analysed = ClueAnalyzedPersistentManager.Instance!;
        foreach (var chapter in m_chapters)
            foreach (var objective in chapter.objectives)
                if (objective.levelScrob is { } level && analysed.HasClueAnalyzed(level.GetLevelId())) m_listed.Add(level);
        if (m_noClueText.Exists()) m_noClueText!.SetActive(m_listed.Count == 0);
        if (m_clueGrid is null) return;
        for (int i = 0; i < m_listed.Count; i++) m_tiles.Add(Tile(m_clueGrid, m_listed[i], i));
    }

    private GameObject Tile(Transform grid, LevelScrob level, int index)
    {
        int row = index / TILES_PER_ROW, column = index % TILES_PER_ROW;
        int inRow = Math.Min(TILES_PER_ROW, m_listed.Count - row * TILES_PER_ROW);
        var position = new Vector2((column - (inRow - 1) * 0.5f) * TILE_STEP, -TILE_SIZE * 0.5f - row * (TILE_STEP + 10f));
        var button = PanelStyle.Button(grid, "Clue-" + level.name, PanelStyle.Tile, new Vector2(TILE_SIZE, TILE_SIZE), Vector2.Zero, () => Replay(level), 28f);
        button.RectTransform!.Place(new Vector2(0.5f, 1f), position, new Vector2(TILE_SIZE, TILE_SIZE));
        var picture = GameObject.CreateUI("Clue", button.Transform);
        picture.RectTransform!.Stretch(22f, 22f, 22f, 22f);
        var img = picture.AddComponent<Image>();
        img.Sprite = level.levelClueSprite;
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        var replay = PanelStyle.Icon(button.Transform, "Replay", "restart", new Vector2(56f, 56f));
        replay.RectTransform!.Place(new Vector2(1f, 0f), new Vector2(-14f, 14f), new Vector2(56f, 56f));
        return button.GameObject;
    }
}
