using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// Sets a level's items and clutter on its backdrop's surfaces: each object's base on the surface line (or within
/// its depth band), a soft contact shadow under it, the scene's light on its colours, and a drawing layer among the
/// decor so that some clutter stands in front of the items (none of an entry marked to stay behind). Look-alikes of a
/// sought item are set beside it. Every item keeps most of its tappable part in view: clutter that would hide more
/// than <see cref="MostCovered"/> of an item is moved behind it. The places follow from the level id alone, so a level looks the same on every run.
/// </summary>
public static class SceneComposer
{
    /// <summary>The largest share of an item's tappable part the composer lets decor hide.</summary>
    public const float MostCovered = 0.6f;

    /// <summary>The layer of the contact shadows: under every other piece of decor.</summary>
    public const int ShadowLayer = int.MinValue / 2;

    /// <summary>Most copies one clutter entry may ask for.</summary>
    public const int MostCopies = 200;

    private const float FrontShare = 0.3f;
    private const int Tries = 64;

    /// <summary>
    /// How much larger an object at the front of a receding surface looks than one in its middle (and smaller at its
    /// back), for a surface at least <see cref="DeepBand"/> deep; shallower ones recede less.
    /// </summary>
    private const float Perspective = 0.18f;
    private const float DeepBand = 600f;

    /// <summary>The smallest longer side an item is drawn at once set at its depth.</summary>
    public const float SmallestItem = 80f;

    /// <summary>Most copies of one clutter entry set side by side as a pile (a stack of crates, a row of fish).</summary>
    private const int MostInPile = 4;

    /// <summary>How far from the first tutorial item the others may stand.</summary>
    private const float NearReach = 450f;

    public static ComposedScene Compose(LevelSceneScrob scene, string file)
    {
        var dice = new ArtDice(scene.name + ":compose");
        var surfaces = Surfaces(scene.backdrop, file);
        var light = scene.backdrop?.light;
        var items = new List<HiddenItemStruct>();
        var boxes = new List<(RectF Box, int Layer)>();
        var grounds = new List<(RectF Box, float Base)>();
        var tutorial = new HashSet<string>(scene.tutorialItems ?? new List<string>(), StringComparer.Ordinal);
        float? tutorialAt = null;
        var taughtAt = new List<bool>();
        foreach (var authored in scene.items ?? new List<HiddenItemStruct>())
        {
            if (authored is null) continue;
            var item = authored.Copy();
            item.tint = SceneLight.Tint(item.tint, light, file);
            var size = Size(item.sprite, item.size);
            if (!string.IsNullOrWhiteSpace(item.surface))
            {
                if (surfaces.TryGetValue(item.surface, out var named))
                {
                    // The tutorial opens on its items with the picture held still: they stand within one view.
                    bool taught = tutorial.Contains(item.name);
                    var (surface, placed, scale) = PlaceItem(dice, named, surfaces.Values, size, boxes, taught ? tutorialAt : null);
                    if (taught) tutorialAt ??= placed.X;
                    size *= scale;
                    item.size = Longer(item.size) * scale;
                    item.surface = surface.name;
                    item.position = placed;
                    item.layer = surface.layer;
                    item.rotation = dice.Range(-5f, 5f);
                    if (!Hangs(surface)) grounds.Add((Box(placed, size), placed.Y - size.Y * 0.5f));
                }
                else Log.Warning($"{file}: item '{item.name}' stands on the surface '{item.surface}', which the backdrop does not have; it stays at its authored place.");
            }
            items.Add(item);
            boxes.Add((Box(item.position, size), item.layer));
            taughtAt.Add(tutorial.Contains(item.name));
        }

        var decor = new List<PropStruct>();
        foreach (var prop in scene.props ?? new List<PropStruct>())
            if (prop is not null)
            {
                var p = prop.Copy();
                p.tint = SceneLight.Tint(p.tint, light, file);
                decor.Add(p);
            }
        var clutter = scene.clutter ?? new List<ClutterStruct>();
        for (int i = 0; i < clutter.Count; i++)
            if (clutter[i] is { } entry) Spread(dice, entry, i, file, surfaces, items, boxes, light, decor, grounds);

        KeepItemsInView(decor, boxes, taughtAt);
        var shadows = Shadows(grounds, light, dice);
        // By layer, and within one from the back of the scene to its front, so nearer things are drawn over farther ones.
        var ordered = decor.OrderBy(p => p.layer).ThenByDescending(p => p.position.Y - Size(p.sprite, p.size).Y * 0.5f).ToList();
        decor.Clear();
        decor.AddRange(ordered);
        shadows.AddRange(decor);
        return new ComposedScene(items, shadows, grounds.Count);
    }

    /// <summary>The rectangle of art of this sprite and authored size, as the picture builder draws it.</summary>
    public static Vector2 Size(Sprite? sprite, float size) =>
        sprite is null ? new Vector2(PictureArt.DefaultSize) : PictureArt.SizeOf(sprite, size > 0f && float.IsFinite(size) ? size : PictureArt.DefaultSize);

    /// <summary>The authored longer side, or the default one when it is unusable.</summary>
    private static float Longer(float size) => size > 0f && float.IsFinite(size) ? size : PictureArt.DefaultSize;

    /// <summary>How large an object looks <paramref name="depthShare"/> of the way into the surface's depth band (0 = its back).</summary>
    private static float DepthScale(SurfaceStruct surface, float depthShare) =>
        1f + Perspective * Math.Clamp(MathF.Max(0f, surface.depth) / DeepBand, 0f, 1f) * (depthShare * 2f - 1f);

    public static RectF Box(Vector2 centre, Vector2 size) => new(centre.X - size.X * 0.5f, centre.Y - size.Y * 0.5f, size.X, size.Y);

    private static Dictionary<string, SurfaceStruct> Surfaces(BackdropStruct? backdrop, string file)
    {
        var found = new Dictionary<string, SurfaceStruct>(StringComparer.Ordinal);
        foreach (var s in backdrop?.surfaces ?? new List<SurfaceStruct>())
        {
            if (s is null || string.IsNullOrWhiteSpace(s.name)) continue;
            if (!(s.x1 > s.x0) || !float.IsFinite(s.y) || !float.IsFinite(s.x0) || !float.IsFinite(s.x1))
            {
                Log.Warning($"{file}: backdrop.surfaces '{s.name}' has no usable stretch (x0 {s.x0}, x1 {s.x1}, y {s.y}); nothing is set on it.");
                continue;
            }
            if (!found.TryAdd(s.name, s)) Log.Warning($"{file}: backdrop.surfaces '{s.name}' appears twice; the first is used.");
        }
        return found;
    }

    /// <summary>
    /// A place on the named surface clear of the other items (an item over another would take its taps), the most open
    /// of a few tries. When the surface is full, the first other surface with room: of the same layer, then of one
    /// behind, then of one in front; failing all, the most open place on the named one.
    /// </summary>
    private static (SurfaceStruct Surface, Vector2 At, float Scale) PlaceItem(ArtDice dice, SurfaceStruct named, IEnumerable<SurfaceStruct> all, Vector2 size,
        List<(RectF Box, int Layer)> items, float? near)
    {
        var (at, scale, gap) = MostOpen(dice, named, size, items, near);
        if (gap >= 1f) return (named, at, scale);
        // The same layer first, then the layers behind, then those in front.
        var others = all.Where(o => o != named && o.x1 - o.x0 >= size.X)
            .OrderBy(o => o.layer == named.layer ? 0 : o.layer < named.layer ? 1 : 2).ThenBy(o => Math.Abs(o.layer - named.layer));
        foreach (var other in others)
        {
            var (there, otherScale, room) = MostOpen(dice, other, size, items, near);
            if (room >= 1f) return (other, there, otherScale);
        }
        return (named, at, scale);
    }

    /// <summary>
    /// The most open of a few random places on the surface; failing a clear one, the first clear one of a sweep along
    /// it. With the scale the place's depth gives the item: smaller at the back of a receding surface, never larger than
    /// authored, so the small items stay small enough to want a zoom, nor below <see cref="SmallestItem"/>.
    /// </summary>
    private static (Vector2 At, float Scale, float Gap) MostOpen(ArtDice dice, SurfaceStruct surface, Vector2 size, List<(RectF Box, int Layer)> items, float? near)
    {
        var best = Vector2.Zero;
        float bestGap = float.MinValue, bestScale = 1f;
        // Not below the smallest item a level may hold: far back, a small one would be lost even zoomed in.
        float least = MathF.Min(1f, SmallestItem / MathF.Max(size.X, size.Y));
        for (int t = 0; t < Tries; t++)
        {
            float? x = near is { } n ? n + dice.Range(-NearReach, NearReach) : null;
            float depth = dice.Next(), scale = Math.Clamp(DepthScale(surface, depth), least, 1f);
            var at = OnSurface(dice, surface, size * scale, depth, x);
            float gap = Gap(at, size * scale, items);
            if (gap > bestGap) (bestGap, best, bestScale) = (gap, at, scale);
            if (gap >= 1.15f) return (best, bestScale, bestGap);
        }
        if (bestGap >= 1f) return (best, bestScale, bestGap);
        // A crowded surface: random places leave holes too small, a sweep packs the items side by side.
        foreach (float depth in new[] { 0f, 0.5f, 1f })
        {
            float scale = Math.Clamp(DepthScale(surface, depth), least, 1f);
            var scaled = size * scale;
            for (float x = surface.x0 + scaled.X * 0.5f; x <= surface.x1 - scaled.X * 0.5f; x += scaled.X * 0.25f)
            {
                if (near is { } n && MathF.Abs(x - n) > NearReach) continue;
                var at = OnSurface(dice, surface, scaled, depth, x);
                float gap = Gap(at, scaled, items);
                if (gap >= 1f) return (at, scale, gap);
            }
        }
        return (best, bestScale, bestGap);
    }

    /// <summary>How far the rectangle at <paramref name="at"/> is from the nearest item: past 1 they are apart (in x or in y).</summary>
    private static float Gap(Vector2 at, Vector2 size, List<(RectF Box, int Layer)> items)
    {
        float gap = float.MaxValue;
        foreach (var other in items)
        {
            float dx = MathF.Abs(other.Box.X + other.Box.Width * 0.5f - at.X) / ((other.Box.Width + size.X) * 0.5f);
            float dy = MathF.Abs(other.Box.Y + other.Box.Height * 0.5f - at.Y) / ((other.Box.Height + size.Y) * 0.5f);
            gap = MathF.Min(gap, MathF.Max(dx, dy));
        }
        return gap;
    }

    /// <summary>A centre with the base on the surface, <paramref name="depthShare"/> of the way into its depth band (0 = its back).</summary>
    private static Vector2 OnSurface(ArtDice dice, SurfaceStruct surface, Vector2 size, float depthShare, float? x = null)
    {
        float half = size.X * 0.5f;
        float lo = surface.x0 + half, hi = surface.x1 - half;
        float cx = x is { } wanted ? Math.Clamp(wanted, MathF.Min(lo, hi), MathF.Max(lo, hi)) : lo < hi ? dice.Range(lo, hi) : (surface.x0 + surface.x1) * 0.5f;
        float baseY = surface.y - MathF.Max(0f, surface.depth) * depthShare;
        return new Vector2(cx, baseY + size.Y * 0.5f);
    }

    private static void Spread(ArtDice dice, ClutterStruct entry, int index, string file, Dictionary<string, SurfaceStruct> surfaces,
        List<HiddenItemStruct> items, List<(RectF Box, int Layer)> boxes, LightStruct? light, List<PropStruct> decor, List<(RectF Box, float Base)> grounds)
    {
        string what = $"clutter {index}";
        if (!PictureArt.Usable(entry.sprite, what, file)) return;
        HiddenItemStruct? like = null;
        if (!string.IsNullOrWhiteSpace(entry.lookAlikeOf))
        {
            like = items.Find(i => i.name == entry.lookAlikeOf);
            if (like is null) Log.Warning($"{file}: {what} looks like '{entry.lookAlikeOf}', which is not an item of the level; it is spread as plain clutter.");
        }
        string surfaceName = string.IsNullOrWhiteSpace(entry.surface) && like is not null ? like.surface : entry.surface;
        if (!surfaces.TryGetValue(surfaceName ?? string.Empty, out var surface))
        {
            Log.Warning($"{file}: {what} stands on the surface '{surfaceName}', which the backdrop does not have; it is left out.");
            return;
        }
        int count = Math.Clamp(entry.count, 0, MostCopies);
        if (count != entry.count) Log.Warning($"{file}: {what} asks for {entry.count} copies; {count} are set.");
        float min = entry.sizeMin > 0f && float.IsFinite(entry.sizeMin) ? entry.sizeMin : PictureArt.DefaultSize;
        float max = entry.sizeMax >= min && float.IsFinite(entry.sizeMax) ? entry.sizeMax : min;
        // Plain clutter gathers in small piles of one kind, as things are left in a real place; look-alikes stand by their item.
        float pileX = 0f, pileDepth = 0f;
        bool pileFront = false;
        int pileLeft = 0;
        for (int k = 0; k < count; k++)
        {
            float longer = like is not null ? like.size * dice.Range(0.9f, 1.1f) : dice.Range(min, max);
            // The throw is made for every entry, so that one kept behind leaves the others' places as they were.
            bool front = dice.Next() < FrontShare && !entry.behind;
            float depth = front ? dice.Range(0.5f, 1f) : dice.Range(0f, 0.5f);
            float? x = null;
            if (like is not null)
                x = like.position.X + (dice.Next() < 0.5f ? -1f : 1f) * dice.Range(0.7f, 1.6f) * Size(like.sprite, like.size).X;
            else
            {
                if (pileLeft-- <= 0)
                {
                    pileLeft = dice.Int(0, MostInPile);
                    pileX = dice.Range(surface.x0, surface.x1);
                    (pileDepth, pileFront) = (depth, front);
                }
                else (depth, front) = (Math.Clamp(pileDepth + dice.Range(-0.12f, 0.12f), pileFront ? 0.5f : 0f, pileFront ? 1f : 0.5f), pileFront);
                x = pileX + dice.Range(-0.6f, 0.6f) * longer;
                // The item it looks like already stands at its depth's size.
                longer *= DepthScale(surface, depth);
            }
            var size = PictureArt.SizeOf(entry.sprite!, longer);
            var at = OnSurface(dice, surface, size, depth, x);
            int layer = surface.layer + (front ? 1 : 0);
            if (entry.behind) layer = Math.Min(layer, LowestUnder(Box(at, size), boxes));
            decor.Add(new PropStruct
            {
                sprite = entry.sprite,
                position = at,
                size = longer,
                rotation = dice.Range(-6f, 6f),
                flipX = dice.Next() < 0.5f,
                tint = SceneLight.Tint(entry.tint, light, file),
                layer = layer,
            });
            if (!Hangs(surface)) grounds.Add((Box(at, size), at.Y - size.Y * 0.5f));
        }
    }

    /// <summary>The kinds of surface things hang from or are pinned to, rather than stand on: they cast no contact shadow.</summary>
    private static readonly HashSet<string> s_hanging = new(StringComparer.Ordinal) { "rail", "wall", "board" };

    private static bool Hangs(SurfaceStruct surface) => s_hanging.Contains(surface.kind ?? string.Empty);

    /// <summary>
    /// Moves behind the items the decor that would hide too much of one, the piece covering most first. The tutorial's
    /// items, which a new player is shown, keep nothing in front of them.
    /// </summary>
    private static void KeepItemsInView(List<PropStruct> decor, List<(RectF Box, int Layer)> items, List<bool> taught)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            float most = taught[i] ? 0f : MostCovered;
            for (int guard = 0; guard < decor.Count; guard++)
            {
                var fronts = new List<(PropStruct Prop, RectF Box)>();
                foreach (var p in decor)
                {
                    var box = Box(p.position, Size(p.sprite, p.size));
                    if (box.Overlaps(item.Box) && DecorOrder.InFront(box, p.layer, items)) fronts.Add((p, box));
                }
                if (CoverShare.Of(item.Box, fronts.ConvertAll(f => f.Box)) <= most) break;
                var worst = fronts[0];
                foreach (var f in fronts)
                    if (Overlap(f.Box, item.Box) > Overlap(worst.Box, item.Box)) worst = f;
                worst.Prop.layer = Math.Min(worst.Prop.layer, LowestUnder(worst.Box, items));
            }
        }
    }

    /// <summary>The lowest layer of the items the box overlaps: decor at most at it is drawn behind all of them.</summary>
    private static int LowestUnder(RectF box, List<(RectF Box, int Layer)> items)
    {
        int lowest = int.MaxValue;
        foreach (var item in items)
            if (item.Box.Overlaps(box)) lowest = Math.Min(lowest, item.Layer);
        return lowest;
    }

    private static float Overlap(RectF a, RectF b)
    {
        float w = MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X), h = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y);
        return w > 0f && h > 0f ? w * h : 0f;
    }

    /// <summary>A contact shadow under each object set on a surface it stands on, pushed away from the light.</summary>
    private static List<PropStruct> Shadows(List<(RectF Box, float Base)> grounds, LightStruct? light, ArtDice dice)
    {
        var sprite = ContactShadow.Sprite();
        float angle = (light?.angle ?? 120f) * MathF.PI / 180f;
        float away = float.IsFinite(angle) ? -MathF.Cos(angle) : 0f;
        var shadows = new List<PropStruct>(grounds.Count);
        foreach (var (box, baseY) in grounds)
        {
            float width = box.Width * ContactShadow.WidthShare;
            shadows.Add(new PropStruct
            {
                sprite = sprite,
                position = new Vector2(box.X + box.Width * 0.5f + away * box.Width * 0.12f, baseY + width * 0.05f),
                size = width,
                flipX = dice.Next() < 0.5f,
                layer = ShadowLayer,
            });
        }
        return shadows;
    }
}
