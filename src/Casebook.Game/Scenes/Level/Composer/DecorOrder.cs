using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// Whether a piece of decor is drawn in front of the items or behind them: in front when it covers an item of a lower
/// layer (or, covering none, when it is above every item's layer). The picture builder and the scene check share it,
/// so that what the check counts as covered is what the player sees.
/// </summary>
public static class DecorOrder
{
    public static bool InFront(RectF box, int layer, IReadOnlyList<(RectF Box, int Layer)> items)
    {
        bool covers = false, coversAny = false;
        int topItemLayer = int.MinValue;
        foreach (var item in items)
        {
            topItemLayer = Math.Max(topItemLayer, item.Layer);
            if (!item.Box.Overlaps(box)) continue;
            coversAny = true;
            if (item.Layer < layer) covers = true;
        }
        return covers || (!coversAny && layer > topItemLayer);
    }
}
