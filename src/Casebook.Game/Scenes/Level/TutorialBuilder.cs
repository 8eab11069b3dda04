using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The first level's tutorial layer and its <see cref="TutoManager"/>: the pointing arrows, the spot highlight, the
/// two-finger gestures for zooming in and out (each finger an animator switched by the lessons) and the closing panel.
/// Everything starts hidden; the lessons show what they need.
/// </summary>
internal static class TutorialBuilder
{
    public static void Build(LevelSceneParts parts, Transform canvas)
    {
        var layer = LevelStyle.Layer(canvas, "Tutorial");
        var tuto = layer.AddComponent<TutoManager>();

        // The spot highlight lies on the picture itself, so it stays on the small item while the zoom lesson enlarges it.
        var mask = GameObject.CreateUI("ObjectMask", parts.Background.Transform);
        var maskImg = mask.AddComponent<Image>();
        maskImg.Sprite = EffectSprites.Halo();
        maskImg.Color = Color.White;
        maskImg.RaycastTarget = false;
        mask.RectTransform!.Place(LevelStyle.Centre, Vector2.Zero, new Vector2(240f, 240f));
        mask.AddComponent<Animation>().Clip = AnimationClip.Pulse("MaskPulse", 1.1f, 1.2f);
        mask.SetActive(false);

        tuto.ObjectMask = mask;
        // Made before the arrows, so an arrow over an item near the top is drawn over the words.
        tuto.lessonCaption = LessonCaption(layer.Transform);
        tuto.arrow = Arrow(layer.Transform, "Arrow");
        tuto.clueArrow = Arrow(layer.Transform, "ClueArrow");
        tuto.zoomInSprite = Gesture(layer.Transform, "ZoomInGesture", TutoManager.ZOOM_IN_STATE, apart: true);
        tuto.zoomOutSprite = Gesture(layer.Transform, "ZoomOutGesture", TutoManager.ZOOM_OUT_STATE, apart: false);
        tuto.endTutoPanel = EndPanel(layer.Transform, tuto.CloseEndTutoPanel);
        tuto.hintBox = parts.HintBox;
        tuto.scroller = parts.ScrollView;
        tuto.zoomImage = parts.Background.GetComponent<UIZoomImage>();
        tuto.scroll = parts.Background.GetComponent<UIScroll>();
        tuto.ClueBulb = parts.Bulb;
        tuto.wordSlots = parts.Slots.ToArray();
        // Every picture image under the scenery (backdrop, decor and items) darkens with the lesson masks.
        tuto.hiddenItemsBox = parts.Scenery;
    }

    private static GameObject Arrow(Transform layer, string name)
    {
        var go = GameObject.CreateUI(name, layer);
        var img = go.AddComponent<Image>();
        img.Sprite = EffectSprites.Arrow();
        img.RaycastTarget = false;
        go.RectTransform!.Place(LevelStyle.Centre, Vector2.Zero, new Vector2(120f, 160f));
        go.AddComponent<TutoArrow>();
        go.SetActive(false);
        return go;
    }

    /// <summary>A two-finger gesture: a magnifier and two fingertips whose animators spread them apart or bring them together.</summary>
    private static GameObject Gesture(Transform layer, string name, string state, bool apart)
    {
        var root = GameObject.CreateUI(name, layer);
        root.RectTransform!.Place(LevelStyle.Centre, new Vector2(0f, 120f), new Vector2(420f, 420f));
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? -1f : 1f;
            var finger = GameObject.CreateUI(i == 0 ? "FingerA" : "FingerB", root.Transform);
            var img = finger.AddComponent<Image>();
            img.Color = Color.White.WithAlpha(0.9f);
            img.CornerRadius = 45f;
            img.OutlineWidth = 8f;
            img.OutlineColor = PanelStyle.Ink;
            img.RaycastTarget = false;
            var near = new Vector2(side * 45f, side * 45f);
            var far = new Vector2(side * 150f, side * 150f);
            var (from, to) = apart ? (near, far) : (far, near);
            finger.RectTransform!.Place(LevelStyle.Centre, from, new Vector2(90f, 90f));
            TutoGestures.AddFinger(finger, state, from, to, 1.1f);
            finger.AddComponent<GestureForPointer>().mouse = false;
        }
        // On a desktop the same lesson shows the mouse and which way to turn its wheel.
        var wheel = GameObject.CreateUI("MouseWheel", root.Transform);
        var wheelImg = wheel.AddComponent<Image>();
        wheelImg.Sprite = EffectSprites.MouseWheel(forward: apart);
        wheelImg.RaycastTarget = false;
        wheel.RectTransform!.Place(LevelStyle.Centre, Vector2.Zero, new Vector2(200f, 300f));
        wheel.AddComponent<Animation>().Clip = AnimationClip.Pulse("WheelPulse", 1.08f, 0.9f);
        wheel.AddComponent<GestureForPointer>().mouse = true;
        root.SetActive(false);
        return root;
    }

    /// <summary>The lesson's words, in a dark pill at the top of the screen, under the top bar (the clock and score stay seen).</summary>
    private static TutoLessonCaption LessonCaption(Transform layer)
    {
        var pill = LevelStyle.PillBox(layer, "LessonCaption", new Vector2(0.5f, 1f), new Vector2(0f, -256f), new Vector2(1320f, 104f));
        var text = LevelStyle.Label(pill.Transform, "Text", string.Empty, 46f, Color.White, Vector2.Zero, new Vector2(1260f, 100f));
        text.WordWrap = false;
        text.AutoSize = true;
        text.MaxFontSize = 46f;
        var caption = pill.AddComponent<TutoLessonCaption>();
        caption.text = text;
        pill.SetActive(false);
        return caption;
    }

    private static GameObject EndPanel(Transform layer, Action close)
    {
        var panel = LevelStyle.Layer(layer, "EndTutoPanel");
        LevelStyle.Veil(panel.Transform, 0.5f);
        var card = PanelStyle.PopInCard(panel.Transform, "Card", new Vector2(980f, 560f));
        LevelStyle.Icon(card.Transform, "Detective", "woman-detective-dark", 170f, new Vector2(0f, 150f));
        var text = LevelStyle.Caption(card.Transform, "Message", "TUTO DONE", "Well done! You are ready to investigate.", "Bravo ! Place à l’enquête.",
            48f, PanelStyle.Ink, new Vector2(0f, -10f), new Vector2(860f, 140f));
        text.WordWrap = true;
        LevelStyle.WideButton(card.Transform, "CloseButton", PanelStyle.Green, "check-mark-button", "CONTINUE", "Continue", "Continuer",
            new Vector2(480f, 124f), new Vector2(0f, -180f), close);
        panel.SetActive(false);
        return panel;
    }
}
