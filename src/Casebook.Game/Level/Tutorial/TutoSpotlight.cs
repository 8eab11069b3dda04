using Casebook.Engine;
using Casebook.Game.Core.Navigation;

namespace Casebook.Game.Level;

/// <summary>
/// The tutorial's recurring steps that single out one item: the dark mask over the picture, the label row cut down to
/// one label, the highlighted label, and which listed items answer taps.
/// </summary>
internal static class TutoSpotlight
{
    private static readonly Color PictureMask = new(0.16078432f, 0.15686275f, 0.15686275f, 1f);
    private static readonly Color ItemMask = new(0.20784314f, 0.20784314f, 0.20784314f, 1f);
    private static readonly Color DimmedLabel = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Darkens the picture and every item image.</summary>
    public static void Mask(TutoManager tuto) => Tint(tuto, PictureMask, ItemMask);

    /// <summary>Gives the picture and every item image their own colours back.</summary>
    public static void Unmask(TutoManager tuto) => Tint(tuto, Color.White, Color.White);

    private static void Tint(TutoManager tuto, Color picture, Color items)
    {
        if (tuto.zoomImage.Exists() && tuto.zoomImage.GetComponent<Image>() is { } image) image.Color = picture;
        if (!tuto.hiddenItemsBox.Exists()) return;
        foreach (var child in tuto.hiddenItemsBox.GetComponentsInChildren<Image>(includeInactive: true)) child.Color = items;
    }

    /// <summary>Only the item's label stays in the row, its frame white, and the item's own image is lit.</summary>
    public static void OnlyThisLabel(TutoManager tuto, GameObject item)
    {
        var label = LabelOf(item);
        foreach (var slot in tuto.wordSlots)
        {
            if (!slot.Exists()) continue;
            var frame = slot.Transform.Parent?.GameObject;
            if (LabelSlots.TextOf(slot)?.Value != label)
            {
                frame?.SetActive(false);
                continue;
            }
            slot.SetActive(true);
            if (frame is null) continue;
            frame.SetActive(true);
            if (frame.GetComponent<Image>() is { } frameImage) frameImage.Color = Color.White;
        }
        if (item.GetComponent<Image>() is { } itemImage) itemImage.Color = Color.White;
    }

    /// <summary>Shows or hides the frames of all label slots.</summary>
    public static void AllLabels(TutoManager tuto, bool on)
    {
        foreach (var slot in tuto.wordSlots)
            if (slot.Exists()) slot.Transform.Parent?.GameObject.SetActive(on);
    }

    /// <summary>The label of the item the lesson waits for is white, every other one grey.</summary>
    public static void HighlightLabel(TutoManager tuto, GameObject item)
    {
        var name = TutorialRun.ItemName(item);
        foreach (var slot in tuto.wordSlots)
            if (slot.Exists() && LabelSlots.TextOf(slot) is { } text) text.Color = slot.Name == name ? Color.White : DimmedLabel;
    }

    /// <summary>Every other listed item ignores taps; the tutorial item keeps its state.</summary>
    public static void OthersUntappable(GameObject item)
    {
        foreach (var (listed, ctrl) in Listed())
            if (listed.Name != item.Name) ctrl.Enabled = false;
    }

    /// <summary>Only the tutorial item answers taps among the listed items.</summary>
    public static void OnlyTappable(GameObject item)
    {
        foreach (var (listed, ctrl) in Listed()) ctrl.Enabled = listed.Name == item.Name;
    }

    /// <summary>All listed items answer taps, or none does.</summary>
    public static void AllTappable(bool on)
    {
        foreach (var (_, ctrl) in Listed()) ctrl.Enabled = on;
    }

    private static IEnumerable<(GameObject Item, EvidenceItemCtrlr Ctrl)> Listed()
    {
        var listed = HiddenObjectsManager.Instance?.SeekableGameObjects;
        if (listed is null) yield break;
        // A copy: a find during the lesson may change the list.
        foreach (var item in listed.ToArray())
            if (item.Exists() && item.GetComponent<EvidenceItemCtrlr>() is { } ctrl) yield return (item, ctrl);
    }

    /// <summary>The item's label as the row shows it in the current language.</summary>
    private static string LabelOf(GameObject item) =>
        item.GetComponent<EvidenceItemCtrlr>() is { } ctrl ? ItemLabel.For(ctrl, GameStateManager.CurrentLanguage) : string.Empty;
}
