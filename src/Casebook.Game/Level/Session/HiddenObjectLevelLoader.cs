using Casebook.Engine;
using Vornik;

namespace Casebook.Game.Level;

/// <summary>Chooses, once per run, which of the scene's items the player has to find.</summary>
public sealed class HiddenObjectLevelLoader : Singleton<HiddenObjectLevelLoader>
{
    public const string TUTO_PLAYED = "TUTO";
    public const string TUTO_SCENE_NAME = "1-1-Beach";

    /// <summary>The scene name passed to the last <see cref="LoadLevel"/>.</summary>
    public string thisLevelSceneName = string.Empty;

    /// <summary>Every item of the scene, in child order, built by the last <see cref="LoadLevel"/>.</summary>
    public SHiddenItem[] _allObjects = Array.Empty<SHiddenItem>();

    /// <summary>Describes every child of <paramref name="itemsContainer"/> and returns the items chosen for this run.</summary>
    public SHiddenItem[] LoadLevel(string levelSceneName, int objectsToFind, GameObject itemsContainer)
    {
        thisLevelSceneName = levelSceneName;
        var children = itemsContainer.Exists() ? itemsContainer.Transform : null;
        int count = children?.ChildCount ?? 0;
        var all = new SHiddenItem[count];
        for (int i = 0; i < count; i++)
        {
            var child = children!.GetChild(i);
            if (child.GetComponent<EvidenceItemCtrlr>() is { } item)
            {
                all[i] = new SHiddenItem(i, item.name, item.is_key, item.minStars, item.maxStars);
            }
            else
            {
                // Kept in its place so ids stay sibling indices; the name matches no item, so it is never listed.
                Log.Warning("HiddenObjectLevelLoader: child '" + child.Name + "' of the items of level '" + levelSceneName
                    + "' has no EvidenceItemCtrlr; it cannot be found.");
                all[i] = new SHiddenItem(i, child.Name, false, 0, 5);
            }
        }
        _allObjects = all;
        return SortItems(_allObjects, objectsToFind);
    }

    /// <summary>Picks <paramref name="seekablesCount"/> items: tutorial items first, then uncollected clues, then random ordinary items.</summary>
    public SHiddenItem[] SortItems(SHiddenItem[] sortables, int seekablesCount)
    {
        var pool = new List<SHiddenItem>(sortables);
        var chosen = new List<SHiddenItem>(Math.Max(0, seekablesCount));
        bool timeChallenge = new PersistentBool("CONTRE_MONTRE", false).Get();

        if (TutorialRun.IsActive)
        {
            Log.Debug("Tuto not played");
            var tutorial = TutorialNames();
            MoveAll(pool, chosen, item => tutorial.Contains(item.name));
        }
        if (!timeChallenge)
        {
            var inventory = InventoryManager.Instance;
            MoveAll(pool, chosen, item => item.isEvidence && !(inventory?.IsItemCollected(item.name) ?? false));
        }

        int i = 0;
        while (i < seekablesCount - chosen.Count)
        {
            if (i >= pool.Count)
            {
                Log.Warning("HiddenObjectLevelLoader: level " + LevelName() + " has too few items for "
                    + seekablesCount + " to find; the run seeks " + chosen.Count + ".");
                break;
            }
            int c = GameRandom.Range(i, pool.Count);
            var p = pool[c];
            if (!timeChallenge && p.isEvidence)
            {
                // A collected clue is never sought again: the draw is spent and the lowest reachable position moves up.
                i++;
                continue;
            }
            chosen.Add(p);
            pool.RemoveAt(c);
        }
        return chosen.ToArray();
    }

    /// <summary>The level record's file when the level session has one, else the scene name.</summary>
    private string LevelName() =>
        HiddenObjectsManager.HasInstance && HiddenObjectsManager.Instance?.m_levelScrob is { } level
            ? RecordFile.Of(level)
            : "'" + thisLevelSceneName + "'";

    private static HashSet<string> TutorialNames()
    {
        var names = new HashSet<string>();
        // The manager is only asked when it is there: asking would otherwise create a level session on demand.
        if (!HiddenObjectsManager.HasInstance || HiddenObjectsManager.Instance is not { } manager) return names;
        foreach (var go in manager.tutoGameObjectsToFind ?? Array.Empty<GameObject>())
            if (go.Exists()) names.Add(TutorialRun.ItemName(go));
        return names;
    }

    private static void MoveAll(List<SHiddenItem> pool, List<SHiddenItem> chosen, Predicate<SHiddenItem> match)
    {
        for (int k = 0; k < pool.Count;)
        {
            if (match(pool[k]))
            {
                chosen.Add(pool[k]);
                pool.RemoveAt(k);
            }
            else
            {
                k++;
            }
        }
    }
}
