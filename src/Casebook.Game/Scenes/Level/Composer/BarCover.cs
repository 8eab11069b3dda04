using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// Whether the interface keeps an item from sight at normal zoom on a screen: wherever the picture is panned, more
/// than half of the item's tappable part lies under the pieces of <see cref="HudBars"/> or outside the play area.
/// </summary>
public sealed class BarCover
{
    /// <summary>The share of the tappable part past which an item counts as under the bars.</summary>
    public const float MostHidden = 0.5f;

    /// <summary>Room beyond the play area's edges, far more than any item reaches.</summary>
    private const float Beyond = 100000f;

    private readonly RectF m_view;
    private readonly RectF[] m_hiders;

    public BarCover(SceneScreen screen)
    {
        var layer = screen.Layer;
        var view = m_view = screen.PlayArea;
        var hiders = new List<RectF>();
        foreach (var place in HudBars.OverPicture) hiders.Add(place.On(layer));
        hiders.Add(new RectF(view.XMin - Beyond, view.YMin - Beyond, Beyond, view.Height + 2f * Beyond));
        hiders.Add(new RectF(view.XMax, view.YMin - Beyond, Beyond, view.Height + 2f * Beyond));
        hiders.Add(new RectF(view.XMin, view.YMax, view.Width, Beyond));
        hiders.Add(new RectF(view.XMin, view.YMin - Beyond, view.Width, Beyond));
        m_hiders = hiders.ToArray();
    }

    /// <param name="item">The item's rectangle in the picture, from its middle with y up.</param>
    /// <param name="picture">The picture's size.</param>
    public bool Under(RectF item, Vector2 picture)
    {
        // The picture pans until its edges meet the play area's, so the item's middle moves within this range.
        var slack = Vector2.Max(Vector2.Zero, (picture - m_view.Size) * 0.5f);
        var middle = m_view.Center + item.Center;
        var lo = middle - slack;
        var hi = middle + slack;
        var half = item.Size * 0.5f;
        var reach = new RectF(lo.X - half.X, lo.Y - half.Y, hi.X - lo.X + item.Width, hi.Y - lo.Y + item.Height);

        var covers = new List<RectF>();
        foreach (var hider in m_hiders)
            if (hider.Overlaps(reach)) covers.Add(hider);
        if (covers.Count == 0) return false;

        // The hidden share changes its trend only where an edge of the item crosses an edge of a cover, so the
        // clearest pan is at one of those places or at an end of the range. Most items are clear where the pan brings
        // them nearest the play area's middle, which is tried first.
        var xs = Stops(lo.X, hi.X, m_view.Center.X, half.X, covers, vertical: false);
        var ys = Stops(lo.Y, hi.Y, m_view.Center.Y, half.Y, covers, vertical: true);
        foreach (float x in xs)
            foreach (float y in ys)
            {
                var box = new RectF(x - half.X, y - half.Y, item.Width, item.Height);
                if (!Touches(box, covers) || CoverShare.Of(box, covers) <= MostHidden) return false;
            }
        return true;
    }

    private static bool Touches(RectF box, List<RectF> covers)
    {
        foreach (var c in covers)
            if (c.Overlaps(box)) return true;
        return false;
    }

    private static List<float> Stops(float lo, float hi, float centre, float half, List<RectF> covers, bool vertical)
    {
        var stops = new List<float> { Math.Clamp(centre, lo, hi), lo, hi };
        foreach (var c in covers)
        {
            float min = vertical ? c.YMin : c.XMin, max = vertical ? c.YMax : c.XMax;
            Add(stops, min - half, lo, hi);
            Add(stops, min + half, lo, hi);
            Add(stops, max - half, lo, hi);
            Add(stops, max + half, lo, hi);
        }
        return stops;
    }

    private static void Add(List<float> stops, float at, float lo, float hi)
    {
        if (at > lo && at < hi) stops.Add(at);
    }
}
