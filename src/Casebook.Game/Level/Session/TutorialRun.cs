using Casebook.Engine;
using Casebook.Game.Progress;

namespace Casebook.Game.Level;

/// <summary>
/// The first level played before its tutorial has ended. The flag is read afresh each time, because the tutorial
/// sets it in the middle of the level and the rest of the run then plays as a normal one.
/// </summary>
internal static class TutorialRun
{
    /// <summary>The active scene is the tutorial level and "TUTO" is not set.</summary>
    public static bool IsActive =>
        GameHost.Current.Scenes.ActiveScene.Name == HiddenObjectsManager.TUTO_SCENE
        && !(TutoPersistentManager.Instance?.HasTutoPlayed(HiddenObjectsManager.TUTO_PLAYED) ?? false);

    /// <summary>The item name of a tutorial object: its item's name, or the object's own name when it carries no item.</summary>
    public static string ItemName(GameObject? go)
    {
        if (!go.Exists()) return string.Empty;
        return go.GetComponent<EvidenceItemCtrlr>() is { } item ? item.name : go.Name;
    }

    /// <summary>Whether <paramref name="itemName"/> is the tutorial object at <paramref name="index"/>.</summary>
    public static bool IsTutorialItem(GameObject[]? tutorialObjects, int index, string itemName) =>
        tutorialObjects is not null && index < tutorialObjects.Length && ItemName(tutorialObjects[index]) == itemName;
}
