using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Level;
using Casebook.Game.Progress;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The tray along the screen's foot, and the bottom game layer over it: the effects shown over the picture (the miss
/// ripple, the sparkles of a find), the label row (a cream bar of dark framed slots, each with the name of an item
/// sought, its out-of-view mark and its peek at the other languages' names), the hint bulb with its filling ring, and the
/// bubble of a found item's three names.
/// </summary>
internal static class BottomLayerBuilder
{
    private const float BarWidthMax = 1480f;

    /// <summary>Height of the tray along the bottom of the screen that holds the label row and the bulb.</summary>
    public const float TrayHeight = 172f;

    /// <summary>Height of a label slot at the designed text size; the slots, the row and the tray grow by it with the text size.</summary>
    public const float SlotHeight = 112f;

    /// <summary>The tray's height at a text size (1 the designed one): the label row in it grows with the text.</summary>
    public static float TrayHeightAt(float textScale) => TrayHeight + SlotHeight * (textScale - 1f);

    /// <summary>The hint bulb in the screen's bottom right corner, standing a little above the tray.</summary>
    internal static readonly HudPlace Bulb = new(new Vector2(1f, 0f), new Vector2(-128f, 112f), new Vector2(200f, 200f));

    public static void Build(LevelSceneParts parts, Transform canvas)
    {
        Tray(canvas);
        var bottom = LevelStyle.Layer(canvas, "BottomUI");
        parts.Bottom = bottom;
        var effects = LevelStyle.Layer(bottom.Transform, "Effects");
        // A miss is told by the red ring and, for a player who cannot tell red, by a cross in it.
        parts.Ripple = Effect(effects.Transform, "RippleEffect", 240f,
            ("Ring", EffectSprites.Ring(), PanelStyle.Accent, EffectClips.Ripple()),
            ("Cross", AccessGlyphs.Cross(), Color.White, EffectClips.Mark()));
        parts.Ripple.AddComponent<ShapeCue>().m_shape = parts.Ripple.Transform.Find("Cross")!.GameObject;
        parts.Disappear = Effect(effects.Transform, "ItemDisappear", 280f,
            ("Glow", EffectSprites.Glow(), Color.Hex("#FFF3B0"), EffectClips.Burst()),
            ("Sparkles", PanelStyle.Emoji("sparkles"), Color.White, EffectClips.Sparkle()));
        var row = LabelRow(parts, bottom.Transform);
        HintBulb(parts, bottom.Transform);
        row.AddComponent<LabelRowFit>().m_neighbour = parts.Bulb.RectTransform;
        // Over the whole bottom layer, so it rides above the flying item wherever it goes.
        bottom.AddComponent<FoundNames>().m_bubble = NameBubbleBuilder.Build(bottom.Transform, "FoundNames", 3, 520f);
    }

    /// <summary>How many label slots the row gets: the level's count, within 1 and <see cref="LevelStyle.MaxSlots"/> (logged).</summary>
    public static int SlotCount(LevelSceneParts parts)
    {
        int wanted = parts.Picture.maxObjectsToShow;
        if (wanted < 1)
        {
            Log.Warning($"{parts.SceneFile}: maxObjectsToShow {wanted} lists nothing; one item is listed at a time.");
            return 1;
        }
        if (wanted > LevelStyle.MaxSlots)
        {
            Log.Warning($"{parts.SceneFile}: maxObjectsToShow {wanted} is more than the {LevelStyle.MaxSlots} label slots the row holds; {LevelStyle.MaxSlots} items are listed at a time.");
            return LevelStyle.MaxSlots;
        }
        return wanted;
    }

    /// <summary>
    /// The dark tray across the screen's foot, under the label row. It stays while the game layers are hidden (the
    /// picture never reaches under it), and overhangs the sides and bottom so only its lit top edge shows.
    /// </summary>
    private static void Tray(Transform canvas)
    {
        var tray = GameObject.CreateUI("LabelTray", canvas);
        var img = tray.AddComponent<Image>();
        img.Color = PanelStyle.Ink.WithAlpha(0.97f);
        img.OutlineWidth = 5f;
        img.OutlineColor = LevelStyle.Gold.WithAlpha(0.8f);
        var rect = tray.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(16f, TrayHeight + 8f);
        rect.AnchoredPosition = new Vector2(0f, -8f);
        tray.AddComponent<TextScaleGrowth>().TextHeight = SlotHeight;
    }

    private static GameObject LabelRow(LevelSceneParts parts, Transform layer)
    {
        int n = SlotCount(parts);
        parts.ShownAtOnce = n;
        const float gap = 14f, pad = 16f, slotH = SlotHeight;
        float slotW = MathF.Min(400f, (BarWidthMax - 2f * pad - (n - 1) * gap) / n);
        float barW = n * slotW + (n - 1) * gap + 2f * pad;
        var bar = GameObject.CreateUI("LabelRow", layer);
        bar.AddComponent<ToastKeepClear>();
        var barImg = bar.AddComponent<Image>();
        barImg.Color = PanelStyle.Cream;
        barImg.CornerRadius = 40f;
        barImg.OutlineWidth = 6f;
        barImg.OutlineColor = PanelStyle.Outline;
        bar.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(-80f, (TrayHeight - slotH - 2f * pad) * 0.5f), new Vector2(barW, slotH + 2f * pad), new Vector2(0.5f, 0f));
        bar.AddComponent<TextScaleGrowth>().TextHeight = slotH;
        var slotFrame = EffectSprites.SlotFrame(new Vector2(slotW, slotH));
        var peeks = new List<LabelPeek>(n);
        for (int i = 0; i < n; i++)
        {
            var frame = GameObject.CreateUI($"SlotFrame{i}", bar.Transform);
            var img = frame.AddComponent<Image>();
            img.Sprite = slotFrame;
            img.RaycastTarget = false;
            float x = -barW * 0.5f + pad + slotW * 0.5f + i * (slotW + gap);
            frame.RectTransform!.Place(LevelStyle.Centre, new Vector2(x, 0f), new Vector2(slotW, slotH));
            frame.AddComponent<TextScaleGrowth>();
            // The slot itself is the text: the level names it after the item it shows and writes the item's label in it.
            var label = PanelStyle.Label(frame.Transform, $"Slot{i}", string.Empty, 42f, Color.White, bold: true);
            label.RectTransform!.Stretch(14f, 6f, 14f, 6f);
            label.AutoSize = true;
            label.MinFontSize = 34f;
            label.MaxFontSize = 42f;
            label.LineSpacing = 0.9f;
            label.ShadowColor = Color.Black.WithAlpha(0.45f);
            parts.Slots.Add(label.GameObject);
            OutOfViewMark(frame, label);
            // The label takes the press itself for the peek; the row under it took (and ignored) it before.
            label.RaycastTarget = true;
            var peek = label.GameObject.AddComponent<LabelPeek>();
            peek.m_label = label;
            peeks.Add(peek);
        }
        var bubble = NameBubbleBuilder.Build(bar.Transform, "PeekNames", 2, MathF.Max(slotW, 460f));
        foreach (var peek in peeks) peek.m_bubble = bubble;
        return bar;
    }

    /// <summary>The eye struck out, astride the slot's top right corner, clear of the label's words.</summary>
    private static void OutOfViewMark(GameObject frame, Text label)
    {
        var mark = frame.AddComponent<OutOfViewMark>();
        mark.m_label = label;
        var icon = AccessGlyphs.Place(frame.Transform, "OutOfViewIcon", AccessGlyphs.EyeOff(), 54f);
        icon.RectTransform!.Place(new Vector2(1f, 1f), new Vector2(-30f, -4f), new Vector2(54f, 54f));
        mark.m_icon = icon.GameObject;
        icon.GameObject.SetActive(false);
    }

    /// <summary>The bulb: a dark disc (button and wiggle) with the bulb icon (button) and the ring over a faint track.</summary>
    private static void HintBulb(LevelSceneParts parts, Transform layer)
    {
        var bulb = GameObject.CreateUI("HintBulb", layer);
        var disc = bulb.AddComponent<Image>();
        disc.Color = LevelStyle.Pill;
        disc.CornerRadius = 100f;
        disc.OutlineWidth = 5f;
        disc.OutlineColor = PanelStyle.Cream;
        Bulb.Apply(bulb.RectTransform!);
        // Enabled when the ring is full; the wiggle waits disabled until the level wakes it.
        var button = bulb.AddComponent<Button>();
        button.PressedScale = 0.92f;
        button.Enabled = false;
        var wiggle = bulb.AddComponent<Animation>();
        wiggle.PlayAutomatically = false;
        wiggle.AddClip(Ho_UIManager.CreateBulbWiggle());
        wiggle.Enabled = false;

        var icon = LevelStyle.Icon(bulb.Transform, "BulbIcon", "light-bulb", 128f);
        icon.RaycastTarget = true;
        var iconButton = icon.GameObject.AddComponent<Button>();
        iconButton.PressedScale = 0.92f;

        var track = LevelStyle.Fill(bulb.Transform, "RingTrack", EffectSprites.Ring(), Color.White.WithAlpha(0.22f), FillMethod.Radial360, 1f);
        track.Type = ImageType.Simple;
        track.RectTransform!.Stretch(-6f, -6f, -6f, -6f);
        var ring = LevelStyle.Fill(bulb.Transform, "HintDonut", EffectSprites.Ring(), LevelStyle.Gold, FillMethod.Radial360);
        ring.RectTransform!.Stretch(-6f, -6f, -6f, -6f);

        parts.Bulb = bulb;
        parts.Ring = ring.GameObject;
    }

    /// <summary>An effect: a hidden holder (moved by the level) whose pieces replay their animation each time it is shown.</summary>
    private static GameObject Effect(Transform parent, string name, float size, params (string Name, Sprite Sprite, Color Color, AnimationClip Clip)[] pieces)
    {
        var root = GameObject.CreateUI(name, parent);
        root.RectTransform!.Place(LevelStyle.Centre, Vector2.Zero, new Vector2(size, size));
        foreach (var (pieceName, sprite, color, clip) in pieces)
        {
            var go = GameObject.CreateUI(pieceName, root.Transform);
            var img = go.AddComponent<Image>();
            img.Sprite = sprite;
            img.Color = color;
            img.PreserveAspect = true;
            img.RaycastTarget = false;
            go.RectTransform!.Stretch();
            go.AddComponent<Animation>().Clip = clip;
            go.AddComponent<EffectReplay>();
        }
        root.SetActive(false);
        return root;
    }
}
