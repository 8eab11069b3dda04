using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Map;
using Casebook.Game.Progress;
using Casebook.Game.Results;
using Casebook.Game.Settings;
using Vornik;

namespace Casebook.Game.Frontend;

/// <summary>The debug panel: reset, unlock everything, find the frontier clue, add stars; each reloads the scene.</summary>
public sealed class Cheat : Behaviour
{
    /// <summary>Stars <see cref="AddStars"/> gives.</summary>
    public const int ADDED_STARS = 3;

    public Button? btnReset;

    /// <summary>Stands where <see cref="btnReset"/> is while the last reset can still be taken back.</summary>
    public Button? btnUndoReset;
    public Button? btnUnlockAllLevel;
    public Button? findLevelClue;
    public Button? addStar;
    public ChapterScrob[] ChapterScrobs = Array.Empty<ChapterScrob>();
    public PersistentBool m_gameFinished = ProgressKeys.Flag(ProgressKeys.GAME_FINISHED);

    protected override void Start()
    {
        btnReset?.OnClick.AddListener(ResetProgression);
        btnUndoReset?.OnClick.AddListener(UndoReset);
        bool canUndo = ResetUndo.CanUndo(Host);
        btnReset?.GameObject.SetActive(!canUndo);
        btnUndoReset?.GameObject.SetActive(canUndo);
        btnUnlockAllLevel?.OnClick.AddListener(UnlockAllLevel);
        findLevelClue?.OnClick.AddListener(FindClueForCurrentLevel);
        addStar?.OnClick.AddListener(AddStars);
    }

    /// <summary>Deletes every stored key and every text file of the data folder (kept until the next level end, for an undo).</summary>
    public void ResetProgression()
    {
        // A developer's tool asks no confirmation: the log keeps what it wiped, and the undo brings it back.
        Log.Info($"Debug panel: progress reset without confirmation: {Host.Prefs.Keys.Count} stored keys and the text files of {Host.DataFolder} deleted; the scene reloads.");
        ResetUndo.Reset(Host);
        Reload();
    }

    /// <summary>Brings back what the last reset erased.</summary>
    public void UndoReset()
    {
        ResetUndo.Undo(Host);
        Reload();
    }

    /// <summary>Every level of every chapter: clue found, clue analysed, unlocked; then the game counts as finished.</summary>
    public void UnlockAllLevel()
    {
        foreach (var chapter in ChapterScrobs)
        {
            if (chapter is null) continue;
            foreach (var objective in chapter.objectives)
            {
                if (objective?.levelScrob is not { } level) continue;
                string id = level.GetLevelId();
                ClueFoundPersistentManager.Instance!.SetClueFound(id);
                ClueAnalyzedPersistentManager.Instance!.SetClueAnalyzed(id);
                LevelUnlockedPersistentManager.Instance!.SetLevelUnlocked(id);
            }
        }
        m_gameFinished.Set(true);
        Reload();
    }

    /// <summary>Marks the clue of the map's frontier level as found.</summary>
    public void FindClueForCurrentLevel()
    {
        if (GameObject.Find(ZoneUnlocker.LEVEL_BASE)?.GetComponent<ZoneUnlocker>() is { } map)
        {
            string id = map.GetLastUnlockedLevelName();
            if (id.Length > 0) ClueFoundPersistentManager.Instance!.SetClueFound(id);
        }
        else Log.Warning("Cheat: no chapter controller on \"" + ZoneUnlocker.LEVEL_BASE + "\"; no clue found.");
        Reload();
    }

    /// <summary>Adds three stars to the balance.</summary>
    public void AddStars()
    {
        TotalStarPersistentManager.Instance!.AddTotalStars(ADDED_STARS);
        Reload();
    }

    private void Reload() => Host.Scenes.LoadScene(Host.Scenes.ActiveScene.Name);
}
