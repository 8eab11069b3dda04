using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Level;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The level's picture, on its own canvas in front of the camera: a full-screen scroll view with a mask, and in it the
/// picture "Background" (zoom, pan and background taps) holding the painted backdrop in tiles, the decor behind the
/// items, the items container "Items", the decor in front of them with the painted foreground band among it (by its
/// layer), and the hint box.
/// </summary>
internal static class PictureBuilder
{
    /// <summary>Backdrop tiles are at most this many units on a side, so a zoomed picture is rasterized sharply where it is seen.</summary>
    private const float TileSide = 900f;

    public static void Build(LevelSceneParts parts)
    {
        var canvasGo = GameObject.CreateUI("PictureCanvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = parts.Camera;
        canvas.SortingOrder = 0;

        var view = LevelStyle.Layer(canvasGo.Transform, "ScrollView");
        view.AddComponent<Image>().Color = Color.Clear;
        view.AddComponent<RectMask2D>();
        var scroller = view.AddComponent<ScrollRect>();
        parts.ScrollView = view;

        // The picture pans within the part of the screen above the label tray, so an item at its bottom edge can be
        // brought into the open.
        var playArea = LevelStyle.Layer(view.Transform, "PlayArea");
        var playRect = playArea.RectTransform!;
        playRect.Stretch(0f, BottomLayerBuilder.TrayHeight, 0f, 0f);
        // Held by its top edge, so it gives up to the tray the room the label row takes as the text size grows.
        playRect.Pivot = new Vector2(0.5f, 1f);
        playRect.AnchoredPosition = Vector2.Zero;
        playArea.AddComponent<TextScaleGrowth>().TextHeight = -BottomLayerBuilder.SlotHeight;

        var size = BackdropPainter.PictureSize(parts.Picture);
        var background = GameObject.CreateUI("Background", view.Transform);
        background.RectTransform!.Place(LevelStyle.Centre, Vector2.Zero, size, LevelStyle.Centre);
        // Clear: the tiles paint the picture; the image is there to catch the taps that hit no item.
        background.AddComponent<Image>().Color = Color.Clear;
        background.AddComponent<UIZoomImage>();
        var scroll = background.AddComponent<UIScroll>();
        background.AddComponent<BackgroundCtrlr>();
        // The tutorial's zoom lessons play these on the picture; their ends tell the tutorial.
        var zoom = background.AddComponent<Animation>();
        zoom.PlayAutomatically = false;
        var (zoomIn, zoomOut) = UIZoomImage.CreateZoomAnimations(scroll);
        zoom.AddClip(zoomIn);
        zoom.AddClip(zoomOut);
        scroller.Content = background.RectTransform;
        scroller.Viewport = playArea.RectTransform;
        scroller.MovementType = ScrollMovementType.Elastic;
        parts.Background = background;

        var scenery = LevelStyle.Layer(background.Transform, "Scenery");
        parts.Scenery = scenery;
        var art = parts.Records.Backdrop(parts.Picture);
        Tiles(scenery.Transform, "Backdrop", art.Picture, size);
        var back = LevelStyle.Layer(scenery.Transform, "PropsBehind");
        parts.Items = LevelStyle.Layer(scenery.Transform, "Items");
        parts.Items.AddComponent<InventoryManager>();
        var front = LevelStyle.Layer(scenery.Transform, "PropsInFront");

        var items = ItemsBuilder.Build(parts, size);
        var inFront = Props(parts, size, items, back.Transform, front.Transform);
        if (art.Foreground is { } foreground) Foreground(front.Transform, foreground, size, parts.Picture.backdrop?.foregroundLayer ?? 0, inFront);
        parts.HintBox = HintBox(background.Transform);
        // The tutorial's first lessons hold the picture still: it opens on the tutorial items.
        if (parts.TutorialItems.Count > 0) background.RectTransform.AnchoredPosition = OpeningView(parts.TutorialItems, size);
    }

    /// <summary>
    /// Where the picture sits so that the middle of <paramref name="focus"/> is at the centre of the play area, as far
    /// as the picture still covers the play area on this screen.
    /// </summary>
    private static Vector2 OpeningView(List<GameObject> focus, Vector2 picture)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var go in focus)
        {
            var p = go.RectTransform!.AnchoredPosition;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var screen = GameHost.Current.Screen;
        float tray = BottomLayerBuilder.TrayHeightAt(GameHost.Current.Canvases.TextScale);
        var view = Canvas.DefaultSizeOn(new Vector2(screen.Width, screen.Height)) - new Vector2(0f, tray);
        var centre = new Vector2(0f, tray * 0.5f);
        var slack = Vector2.Max(Vector2.Zero, (picture - view) * 0.5f);
        return Vector2.Clamp(centre - (min + max) * 0.5f, centre - slack, centre + slack);
    }

    /// <summary>
    /// The painted foreground band over every item, tiled like the backdrop, inserted among the decor in front so that
    /// the props of a higher layer than the band's are drawn over it.
    /// </summary>
    private static void Foreground(Transform front, Sprite foreground, Vector2 size, int layer, List<int> frontLayers)
    {
        // The front props are in layer order: the band goes before the first one above it.
        int index = frontLayers.FindIndex(l => l > layer);
        if (index < 0) index = frontLayers.Count;
        var tiles = Tiles(front, "Foreground", foreground, size);
        tiles.Transform.SetSiblingIndex(index);
    }

    /// <summary>A painted picture cut into tiles of at most <see cref="TileSide"/> units.</summary>
    private static GameObject Tiles(Transform parent, string name, Sprite backdrop, Vector2 size)
    {
        var tiles = LevelStyle.Layer(parent, name);
        int cols = Math.Max(1, (int)MathF.Ceiling(size.X / TileSide)), rows = Math.Max(1, (int)MathF.Ceiling(size.Y / TileSide));
        var tile = new Vector2(size.X / cols, size.Y / rows);
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < cols; c++)
            {
                var go = GameObject.CreateUI($"Tile{r}{c}", tiles.Transform);
                var img = go.AddComponent<Image>();
                img.Sprite = Sprite.Sub(backdrop, new RectF(c / (float)cols, r / (float)rows, 1f / cols, 1f / rows));
                img.RaycastTarget = false;
                // Rows count from the top of the picture; the interface's y grows upwards.
                var centre = new Vector2(-size.X * 0.5f + tile.X * (c + 0.5f), size.Y * 0.5f - tile.Y * (r + 0.5f));
                go.RectTransform!.Place(LevelStyle.Centre, centre, tile);
            }
        return tiles;
    }

    /// <summary>
    /// The decor as composed, in layer order, in front of the items or behind them as <see cref="DecorOrder"/> says.
    /// Returns the layers of those in front, in their drawing order.
    /// </summary>
    private static List<int> Props(LevelSceneParts parts, Vector2 picture, List<(RectF Box, int Layer)> items, Transform back, Transform front)
    {
        var props = parts.Composed.Props;
        var frontLayers = new List<int>();
        var order = new List<(PropStruct Prop, int Index)>();
        for (int i = 0; i < props.Count; i++)
            if (props[i] is { } p) order.Add((p, i));
        order.Sort((a, b) => a.Prop.layer != b.Prop.layer ? a.Prop.layer.CompareTo(b.Prop.layer) : a.Index.CompareTo(b.Index));
        foreach (var (prop, index) in order)
        {
            string what = "prop " + index;
            if (!PictureArt.Usable(prop.sprite, what, parts.SceneFile)) continue;
            var sprite = prop.sprite!;
            var rect = PictureArt.SizeOf(sprite, PictureArt.CheckedSize(prop.size, what, parts.SceneFile));
            var position = PictureArt.CheckedPosition(prop.position, picture, what, parts.SceneFile);
            var box = new RectF(position.X - rect.X * 0.5f, position.Y - rect.Y * 0.5f, rect.X, rect.Y);
            bool inFront = DecorOrder.InFront(box, prop.layer, items);
            var img = PictureArt.Place(inFront ? front : back, $"Prop{index}", sprite, position, rect, prop.rotation, prop.flipX, prop.tint, what, parts.SceneFile);
            img.RaycastTarget = false;
            if (inFront) frontLayers.Add(prop.layer);
        }
        return frontLayers;
    }

    /// <summary>
    /// The hint box: a pulsing golden halo with a bright ring, waiting hidden on the picture (so it pans and zooms with
    /// the item) until a hint places it on an item.
    /// </summary>
    private static GameObject HintBox(Transform picture)
    {
        var box = GameObject.CreateUI("HintBox", picture);
        box.RectTransform!.Place(LevelStyle.Centre, Vector2.Zero, new Vector2(340f, 340f));
        Glow(box.Transform, "Glow", EffectSprites.Halo(), LevelStyle.Gold, 0f, AnimationClip.Pulse("HintPulse", 1.12f, 0.9f));
        Glow(box.Transform, "Ring", EffectSprites.Ring(), Color.Hex("#FFF3B0"), 70f, AnimationClip.Pulse("HintRing", 0.9f, 0.9f));
        box.SetActive(false);
        return box;
    }

    private static void Glow(Transform box, string name, Sprite sprite, Color color, float inset, AnimationClip pulse)
    {
        var go = GameObject.CreateUI(name, box);
        var img = go.AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = color;
        img.RaycastTarget = false;
        go.RectTransform!.Stretch(inset, inset, inset, inset);
        go.AddComponent<Animation>().Clip = pulse;
    }
}
