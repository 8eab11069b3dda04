using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Frontend;
using Casebook.Game.Level;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The hidden items under "Items", in layer order: each an image of its sprite with an <see cref="EvidenceItemCtrlr"/>
/// carrying the item's fields, a box collider fitted to its rectangle and a polygon collider close to its outline.
/// Checks what a run needs of the list (names, the clue, enough items, the tutorial items) and logs what is missing.
/// </summary>
internal static class ItemsBuilder
{
    /// <summary>Builds the items and returns their boxes and layers, for placing the decor around them.</summary>
    public static List<(RectF Box, int Layer)> Build(LevelSceneParts parts, Vector2 picture)
    {
        string file = parts.SceneFile;
        var entries = parts.Composed.Items;
        var order = new List<(HiddenItemStruct Item, int Index)>();
        for (int i = 0; i < entries.Count; i++)
            if (entries[i] is { } e) order.Add((e, i));
        order.Sort((a, b) => a.Item.layer != b.Item.layer ? a.Item.layer.CompareTo(b.Item.layer) : a.Index.CompareTo(b.Index));

        var boxes = new List<(RectF, int)>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        int clues = 0;
        foreach (var (item, index) in order)
        {
            string what = string.IsNullOrWhiteSpace(item.name) ? $"item {index}" : $"item '{item.name}'";
            if (string.IsNullOrWhiteSpace(item.name))
            {
                Log.Warning($"{file}: {what} has no name; it is left out (labels and finds go by name).");
                continue;
            }
            if (!names.Add(item.name))
            {
                Log.Warning($"{file}: {what} appears twice; the second one is left out (item names must be unique in a level).");
                continue;
            }
            if (!PictureArt.Usable(item.sprite, what, file)) continue;
            var size = PictureArt.SizeOf(item.sprite!, PictureArt.CheckedSize(item.size, what, file));
            var position = PictureArt.CheckedPosition(item.position, picture, what, file);
            var go = Item(parts.Items.Transform, item, position, size, what, file);
            parts.ItemObjects.Add(go);
            boxes.Add((new RectF(position.X - size.X * 0.5f, position.Y - size.Y * 0.5f, size.X, size.Y), item.layer));
            if (item.is_key) clues++;
        }
        if (clues == 0) Log.Warning($"{file}: no item is the level's clue (is_key); the level plays without one.");
        CheckRunLength(parts, clues);
        FindTutorialItems(parts);
        return boxes;
    }

    private static GameObject Item(Transform container, HiddenItemStruct item, Vector2 position, Vector2 size, string what, string file)
    {
        var img = PictureArt.Place(container, item.name, item.sprite!, position, size, item.rotation, item.flipX, item.tint, what, file);
        var go = img.GameObject;
        var ctrl = go.AddComponent<EvidenceItemCtrlr>();
        go.AddComponent<ItemTapCatcher>();
        ctrl.name = item.name;
        ctrl.level = item.level;
        ctrl.minStars = item.minStars;
        ctrl.maxStars = item.maxStars;
        ctrl.is_key = item.is_key;
        ctrl.power = item.power;
        ctrl.localization = item.localization ?? new LocalStruct();
        go.AddComponent<BoxCollider2D>().FitToRect = true;
        go.AddComponent<PolygonCollider2D>().Points = PictureArt.Outline(size);
        return go;
    }

    /// <summary>Warns when the picture holds fewer items than a run may seek (the run then shows fewer).</summary>
    private static void CheckRunLength(LevelSceneParts parts, int clues)
    {
        if (parts.Records.Score is not { } score) return;
        int ordinary = parts.ItemObjects.Count - clues;
        int most = score.MostObjectsToSeek;
        // A normal run seeks every uncollected clue plus ordinary items up to the count; a replay has only the ordinary ones.
        if (ordinary < most)
            Log.Warning($"{parts.SceneFile}: holds {ordinary} ordinary items but a run may seek {most} ({score.name} scoring); such runs show fewer items.");
    }

    /// <summary>The tutorial items in tutorial order, each given its (disabled) pulse; unknown names were warned about at load.</summary>
    private static void FindTutorialItems(LevelSceneParts parts)
    {
        var wanted = parts.Picture.tutorialItems ?? new List<string>();
        foreach (var name in wanted)
        {
            var go = parts.ItemObjects.Find(g => g.Name == name);
            if (go is null) continue;
            var scale = go.Transform.LocalScale;
            var pulse = go.AddComponent<ScaleLerping>();
            pulse.minScale = scale;
            pulse.maxScale = new Vector3(scale.X * 1.18f, scale.Y * 1.18f, 1f);
            pulse.scalingDuration = 0.45f;
            pulse.Enabled = false;
            parts.TutorialItems.Add(go);
        }
    }
}
