using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// How much of an item's tappable part (the oval inside its rectangle, as its outline collider) the decor drawn in
/// front of it hides, by sampling the oval on a grid. Decor counts by its whole rectangle, so the share is an upper bound.
/// </summary>
public static class CoverShare
{
    private const int Grid = 14;

    public static float Of(RectF item, IEnumerable<RectF> inFront)
    {
        var covers = new List<RectF>();
        foreach (var box in inFront)
            if (box.Overlaps(item)) covers.Add(box);
        if (covers.Count == 0) return 0f;
        int inside = 0, hidden = 0;
        var centre = new Vector2(item.X + item.Width * 0.5f, item.Y + item.Height * 0.5f);
        for (int i = 0; i < Grid; i++)
            for (int j = 0; j < Grid; j++)
            {
                float u = (i + 0.5f) / Grid * 2f - 1f, v = (j + 0.5f) / Grid * 2f - 1f;
                if (u * u + v * v > 1f) continue;
                inside++;
                var p = centre + new Vector2(u * item.Width * 0.48f, v * item.Height * 0.48f);
                foreach (var box in covers)
                {
                    if (!box.Contains(p)) continue;
                    hidden++;
                    break;
                }
            }
        return inside == 0 ? 0f : hidden / (float)inside;
    }
}
