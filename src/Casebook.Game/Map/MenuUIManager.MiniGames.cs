using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;
using Casebook.Game.MiniGames;

namespace Casebook.Game.Map;

public sealed partial class MenuUIManager
{
    /// <summary>The roots of the four mini-games, each with its controller.</summary>
    public GameObject? m_dragAndDropPuzzleMiniGame;
    public GameObject? m_objectStackMiniGame;
    public GameObject? m_pairMiniGame;
    public GameObject? m_rotatePuzzleMiniGame;

    /// <summary>The mini-games a random pick draws from, in <see cref="MiniGameType"/> order.</summary>
    public List<GameObject> m_miniGames = new();

    /// <summary>The level of the running mini-game.</summary>
    public LevelScrob? m_levelScrobReference;

    /// <summary>Shows the level's own mini-game, then starts it with the analyse or the retry event.</summary>
    public void PlaySelectedMiniGame(LevelScrob level, bool isRetryingMiniGame)
    {
        ShowOnly(ObjectFor(level.selectedMiniGame));
        Open(level, isRetryingMiniGame);
    }

    /// <summary>Shows a mini-game drawn at random and writes its index into the level (in memory) before starting it, so
    /// the opened controller accepts the level.</summary>
    public void PlayRandomMiniGame(LevelScrob level, bool isRetryingMiniGame)
    {
        if (m_miniGames.Count == 0)
        {
            Log.Warning("MenuUIManager on '" + GameHost.PathOf(GameObject) + "' has no m_miniGames to draw from; the level's own mini-game is played.");
            PlaySelectedMiniGame(level, isRetryingMiniGame);
            return;
        }
        int index = Host.Random.NextInt(0, m_miniGames.Count);
        ShowOnly(m_miniGames[index]);
        level.selectedMiniGame = (MiniGameType)index;
        Open(level, isRetryingMiniGame);
    }

    /// <summary>A first analysis reports its completion; the puzzle box is hidden.</summary>
    public void SetMiniGamePlayed(GameObject? puzzleBox)
    {
        if (m_levelScrobReference is { } level && MiniGameUIManager.Existing()?.TakeWin() != false && !MiniGameUIManager.IsAnalysed(level))
            EventManager.Instance!.TriggerOnMiniCompleted();
        m_levelScrobReference = null;
        if (puzzleBox.Exists()) puzzleBox!.SetActive(false);
    }

    /// <summary>The mini-game object of a kind; null for a kind outside 0 to 3.</summary>
    public GameObject? ObjectFor(MiniGameType kind) => kind switch
    {
        MiniGameType.DragAndDropPuzzleGame => m_dragAndDropPuzzleMiniGame,
        MiniGameType.ObjectStackGame => m_objectStackMiniGame,
        MiniGameType.PairGame => m_pairMiniGame,
        MiniGameType.RotatePuzzleGame => m_rotatePuzzleMiniGame,
        _ => null,
    };

    /// <summary>The four mini-game objects that exist.</summary>
    internal IEnumerable<GameObject> MiniGameObjects()
    {
        foreach (var go in new[] { m_dragAndDropPuzzleMiniGame, m_objectStackMiniGame, m_pairMiniGame, m_rotatePuzzleMiniGame })
            if (go.Exists()) yield return go!;
    }

    /// <summary>The map's panels, without making any where the scene has none.</summary>
    internal static MenuUIManager? Existing() => GameHost.Current.Scenes.FindObjectOfType<MenuUIManager>(includeInactive: true);

    // One board at a time: a board left open by an earlier analysis would otherwise answer this level's event too.
    private void ShowOnly(GameObject? game)
    {
        foreach (var other in MiniGameObjects())
            if (other != game && other.ActiveSelf) other.SetActive(false);
        if (game.Exists()) game!.SetActive(true);
    }

    private void Open(LevelScrob level, bool isRetrying)
    {
        MiniGameSettingsCheck.Report(level);
        m_levelScrobReference = level;
        if (isRetrying) EventManager.Instance!.TriggerOnMiniGameRetry(level);
        else EventManager.Instance!.TriggerOnMiniGameAnalyze(level);
    }
}
