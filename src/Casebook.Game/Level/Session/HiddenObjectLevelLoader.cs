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
        return Array.Empty<SHiddenItem>();
    }

    /// <summary>Picks <paramref name="seekablesCount"/> items: tutorial items first, then uncollected clues, then random ordinary items.</summary>
    public SHiddenItem[] SortItems(SHiddenItem[] sortables, int seekablesCount)
    {
        return Array.Empty<SHiddenItem>();
    }
}
