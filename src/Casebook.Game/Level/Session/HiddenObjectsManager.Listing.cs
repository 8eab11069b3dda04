using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Level;

public sealed partial class HiddenObjectsManager
{
    /// <summary>
    /// Chooses the first <paramref name="n"/> items to list and fills the waiting list with the rest. When the chosen
    /// items cannot fill <paramref name="n"/> places (too few, or too few in their star window), fewer are shown.
    /// </summary>
    internal SHiddenItem[] GetToShow(SHiddenItem[] toFind, int n)
    {
        n = Math.Max(0, n);
        var shown = new List<SHiddenItem>(n);
        if (TutorialRun.IsActive)
        {
            var tutorial = tutoGameObjectsToFind ?? Array.Empty<GameObject>();
            for (int j = 0; j < n; j++)
            {
                string wanted = j < tutorial.Length ? TutorialRun.ItemName(tutorial[j]) : string.Empty;
                int at = Array.FindIndex(toFind, t => t.name == wanted);
                if (at >= 0) shown.Add(toFind[at]);
                else WarnFewerShown("tutorial object " + j + " ('" + wanted + "') is not among the chosen items");
            }
        }
        else
        {
            int stars = GetStarCount();
            for (int i = 0; i < n; i++)
            {
                if (!AnyEligible(toFind, i, stars))
                {
                    WarnFewerShown(toFind.Length <= i
                        ? "only " + toFind.Length + " items were chosen for " + n + " places"
                        : "only " + i + " chosen items fit the star window of " + stars + " stars");
                    break;
                }
                int c;
                do c = GameRandom.Range(i, toFind.Length);
                while (!IsEligible(toFind[c], stars));
                (toFind[c], toFind[i]) = (toFind[i], toFind[c]);
                shown.Add(toFind[i]);
            }
        }
        // Entries from the first unshown place on wait, in order; fewer shown items leave more waiting.
        int from = TutorialRun.IsActive ? Math.Min(n, toFind.Length) : shown.Count;
        _nextToFind = new List<SHiddenItem>(toFind.Length - from);
        for (int k = from; k < toFind.Length; k++) _nextToFind.Add(toFind[k]);
        unShowed = _nextToFind.Count;
        return shown.ToArray();
    }

    private static bool IsEligible(SHiddenItem item, int stars) => StarWindow.Holds(item.minStars, item.maxStars, stars);

    private static bool AnyEligible(SHiddenItem[] items, int from, int stars)
    {
        for (int k = from; k < items.Length; k++)
            if (IsEligible(items[k], stars)) return true;
        return false;
    }

    private void WarnFewerShown(string why) =>
        Log.Warning("HiddenObjectsManager: level " + RecordFile.Of(m_levelScrob) + ": " + why + "; fewer items are listed.");

    /// <summary>Lists every item named <paramref name="name"/>, in child order.</summary>
    private void ListChildrenNamed(string name)
    {
        for (int i = 0; i < ItemCount; i++)
        {
            var child = itemsContainer!.Transform.GetChild(i).GameObject;
            if (child.GetComponent<EvidenceItemCtrlr>() is { } item && item.name == name) SetSeekable(child);
        }
    }

    /// <summary>Lists an item and gives it the first free label slot.</summary>
    public void SetSeekable(GameObject hiddenItem)
    {
        if (!hiddenItem.Exists() || hiddenItem.GetComponent<EvidenceItemCtrlr>() is not { } item)
        {
            Log.Warning("HiddenObjectsManager: '" + (hiddenItem?.Name ?? "null") + "' is not an item and cannot be listed.");
            return;
        }
        item.isSeekable = true;
        SeekableGameObjects.Add(hiddenItem);
        var slot = LabelSlots.FirstFree(wordSlots);
        if (slot is null)
        {
            if (!m_warnedNoFreeSlot)
                Log.Warning("HiddenObjectsManager: level " + RecordFile.Of(m_levelScrob) + " has no free label slot for '" + item.name
                    + "'; it is listed without a label (" + wordSlots.Count + " slots for " + maxObjectsToShow + " items shown).");
            m_warnedNoFreeSlot = true;
            return;
        }
        slot.Name = item.name;
        LabelSlots.TextOf(slot)!.Value = ItemLabel.For(item, lang);
    }

    /// <summary>Frees the label slot of the item named <paramref name="name"/>.</summary>
    public void RemoveSeekable(string name)
    {
        if (LabelSlots.TextOf(LabelSlots.Named(wordSlots, name)) is { } text) text.Value = string.Empty;
    }

    /// <summary>
    /// Takes a random waiting item out of the waiting list and returns its scene object. An entry that names no
    /// unlisted item is dropped from the list (and from <see cref="unShowed"/>) with a warning, and another is drawn;
    /// null when none is left.
    /// </summary>
    public GameObject? GetFirstNotSeekable()
    {
        var waiting = _nextToFind;
        while (waiting is { Count: > 0 })
        {
            int c = GameRandom.Range(0, waiting.Count);
            string wanted = waiting[c].name;
            for (int i = 0; i < ItemCount; i++)
            {
                var child = itemsContainer!.Transform.GetChild(i).GameObject;
                if (child.IsDestroyRequested || child.GetComponent<EvidenceItemCtrlr>() is not { } item) continue;
                if (item.name != wanted || item.isSeekable) continue;
                waiting.RemoveAt(c);
                return child;
            }
            Log.Warning("HiddenObjectsManager: waiting item '" + wanted + "' of level " + RecordFile.Of(m_levelScrob)
                + " names no unlisted item; it is skipped.");
            waiting.RemoveAt(c);
            unShowed = Math.Max(0, unShowed - 1);
        }
        return null;
    }

    /// <summary>Re-reads the language and relabels the listed items.</summary>
    public void updateLanguage()
    {
        lang = CurrentLanguage();
        for (int i = 0; i < SeekableGameObjects.Count; i++)
        {
            if (!SeekableGameObjects[i].Exists() || SeekableGameObjects[i].GetComponent<EvidenceItemCtrlr>() is not { } item) continue;
            if (LabelSlots.TextOf(LabelSlots.Named(wordSlots, item.name)) is { } text) text.Value = ItemLabel.For(item, lang);
        }
    }
}
