using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// Measures a level's composed picture the way a player meets it at normal zoom: how much decor there is, how many
/// items stand partly behind it, how large the items look, which stand alone, which the interface hides on some screen
/// (<see cref="SceneScreen.Checked"/>) and which are hidden too much to be tapped (by decor in front or by another
/// item drawn over them). All but the interface's are measured on a 16:9 screen. The content tests print it for every
/// level; the tools' validator prints it too.
/// </summary>
public static class SceneCheck
{
    /// <summary>Most of an item's tappable part that may be covered.</summary>
    public const float MostCovered = 0.7f;

    /// <summary>An item counts as partly covered past this share.</summary>
    public const float PartlyShare = 0.05f;

    /// <summary>An item smaller than this share of the play area wants a zoom to be told apart.</summary>
    public const float ZoomShare = 0.005f;

    /// <summary>The share of items partly covered a level aims at: enough to need a search, not so many that all are buried.</summary>
    public const float LeastPartly = 0.3f, MostPartly = 0.6f;

    /// <summary>The median item's share of the play area a level aims at.</summary>
    public const float LeastMedian = 0.01f, MostMedian = 0.03f;

    /// <summary>Fewest items a level has that want a zoom.</summary>
    public const int LeastWantZoom = 3;

    /// <summary>How far (in its own widths) an item looks for a neighbour.</summary>
    public const float Neighbourhood = 1.5f;

    /// <summary>The play area at normal zoom on a 16:9 screen: the 1920 × 1080 canvas above the label tray.</summary>
    public static readonly Vector2 PlayArea = new(1920f, 1080f - BottomLayerBuilder.TrayHeight);

    /// <summary>What the interface hides on each of <see cref="SceneScreen.Checked"/>, in that order.</summary>
    private static readonly BarCover[] Covers = Array.ConvertAll(SceneScreen.Checked, s => new BarCover(s));

    public static SceneCheckRow Check(LevelSceneScrob scene, string file) => Check(scene, SceneComposer.Compose(scene, file));

    public static SceneCheckRow Check(LevelSceneScrob scene, ComposedScene composed)
    {
        var picture = BackdropPainter.PictureSize(scene);
        var items = new List<(string Name, RectF Box, int Layer)>();
        foreach (var item in composed.Items)
            if (item.sprite is not null && !string.IsNullOrWhiteSpace(item.name))
                items.Add((item.name, SceneComposer.Box(item.position, SceneComposer.Size(item.sprite, item.size)), item.layer));
        var layered = items.ConvertAll(i => (i.Box, i.Layer));
        var decor = new List<(RectF Box, bool InFront)>();
        for (int i = composed.Shadows; i < composed.Props.Count; i++)
        {
            var p = composed.Props[i];
            if (p.sprite is null) continue;
            var box = SceneComposer.Box(p.position, SceneComposer.Size(p.sprite, p.size));
            decor.Add((box, DecorOrder.InFront(box, p.layer, layered)));
        }
        var fronts = decor.FindAll(d => d.InFront).ConvertAll(d => d.Box);

        int partly = 0, wantZoom = 0;
        var sizes = new List<float>();
        var lonely = new List<string>();
        var underBars = new List<string>();
        var overCovered = new List<string>();
        float area = PlayArea.X * PlayArea.Y;
        for (int i = 0; i < items.Count; i++)
        {
            var (name, box, layer) = items[i];
            // Items drawn after this one are over it, and they take its taps.
            var over = new List<RectF>(fronts);
            for (int j = 0; j < items.Count; j++)
                if (items[j].Layer > layer || (items[j].Layer == layer && j > i)) over.Add(items[j].Box);
            float cover = CoverShare.Of(box, over);
            if (cover > PartlyShare) partly++;
            if (cover > MostCovered) overCovered.Add(name);
            float share = box.Width * box.Height / area;
            sizes.Add(share);
            if (share < ZoomShare) wantZoom++;
            if (UnderBarsOn(box, picture) is { } screens) underBars.Add($"{name} ({screens})");
            if (!HasNeighbour(box, items, decor)) lonely.Add(name);
        }
        sizes.Sort();
        return new SceneCheckRow
        {
            Level = scene.name,
            Props = decor.Count,
            Items = items.Count,
            PartlyCovered = items.Count == 0 ? 0f : partly / (float)items.Count,
            MedianSize = sizes.Count == 0 ? 0f : sizes[sizes.Count / 2],
            WantZoom = wantZoom,
            Lonely = lonely,
            UnderBars = underBars,
            OverCovered = overCovered,
        };
    }

    /// <summary>The screens on which the interface hides the item, or null when it is in sight on every one.</summary>
    private static string? UnderBarsOn(RectF box, Vector2 picture)
    {
        var screens = new List<SceneScreen>();
        for (int i = 0; i < Covers.Length; i++)
            if (Covers[i].Under(box, picture)) screens.Add(SceneScreen.Checked[i]);
        if (screens.Count == 0) return null;
        return screens.Count == Covers.Length ? "every screen" : string.Join(", ", screens);
    }

    private static bool HasNeighbour(RectF box, List<(string Name, RectF Box, int Layer)> items, List<(RectF Box, bool InFront)> decor)
    {
        float reach = box.Width * Neighbourhood;
        var around = new RectF(box.X + box.Width * 0.5f - reach, box.Y + box.Height * 0.5f - reach, reach * 2f, reach * 2f);
        foreach (var other in items)
            if (other.Box != box && other.Box.Overlaps(around)) return true;
        foreach (var d in decor)
            if (d.Box.Overlaps(around)) return true;
        return false;
    }
}
