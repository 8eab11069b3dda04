using System.Collections;
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Frontend;
using Casebook.Game.Progress;

namespace Casebook.Game.Level;

/// <summary>
/// The in-level tutorial of the first level: four lessons (tap an item, use the hint, zoom in, zoom out) led with a
/// pointing arrow, masks and label highlights, then an end panel. It runs only while "TUTO" is not set.
/// </summary>
public sealed class TutoManager : Behaviour
{
    public const string TUTO_PLAYED = "TUTO";

    /// <summary>Animation-controller switch of the zoom-in gesture picture's children.</summary>
    public const string ZOOM_IN_STATE = "PlayZoomIn";

    /// <summary>Animation-controller switch of the zoom-out gesture picture's children.</summary>
    public const string ZOOM_OUT_STATE = "PlayZoomOut";

    /// <summary>Legs per second of the arrow's bob.</summary>
    public const float UP_DOWN_SPEED = 1.5f;

    /// <summary>The tutorial of the scene, or null when the scene has none active; not a singleton, it is never created on demand.</summary>
    public static TutoManager? Instance => GameHost.Current.Scenes.FindObjectOfType<TutoManager>();

    /// <summary>A mask that highlights one spot of the picture.</summary>
    public GameObject? ObjectMask;

    /// <summary>Authored, not used.</summary>
    public GameObject? BottomMask;

    /// <summary>The pointing arrow.</summary>
    public GameObject? arrow;

    /// <summary>The zoom-in gesture picture.</summary>
    public GameObject? zoomInSprite;

    /// <summary>The zoom-out gesture picture.</summary>
    public GameObject? zoomOutSprite;

    /// <summary>Authored, not used.</summary>
    public GameObject? scrollSprite;

    /// <summary>The arrow pointing at the hint bulb.</summary>
    public GameObject? clueArrow;

    /// <summary>Authored, not used.</summary>
    public GameObject? slideBox;

    /// <summary>The level's hint box; its first child is shown after the first lesson.</summary>
    public GameObject? hintBox;

    /// <summary>Carries the scroll view that pans the picture.</summary>
    public GameObject? scroller;

    /// <summary>The zoomable picture.</summary>
    public UIZoomImage? zoomImage;

    /// <summary>Authored, not used by this class.</summary>
    public UIScroll? scroll;

    /// <summary>The end-of-tutorial panel.</summary>
    public GameObject? endTutoPanel;

    /// <summary>The hint bulb, with a button on it and on its first child and a legacy animation "BulbAnimation".</summary>
    public GameObject? ClueBulb;

    /// <summary>The level's label slots.</summary>
    public GameObject[] wordSlots = Array.Empty<GameObject>();

    /// <summary>Parent of the picture's item images.</summary>
    public GameObject? hiddenItemsBox;

    /// <summary>Not used.</summary>
    public string firstSelectitem = string.Empty;

    /// <summary>Item 0 has reached its label.</summary>
    public bool isSelectItemTutoPlayed;

    /// <summary>Item 1 has reached its label.</summary>
    public bool isSecondItemSelected;

    /// <summary>Item 2 has reached its label.</summary>
    public bool isThirdItemSelected;

    /// <summary>Not used.</summary>
    public bool isZoomOutTutoPlayed;

    /// <summary>The zoom-in lesson is done.</summary>
    public bool isZoomIn;

    /// <summary>The zoom-out lesson is done.</summary>
    public bool isZoomOut;

    /// <summary>The zoomable picture's scale at creation.</summary>
    public Vector3 rectInitialScale;

    /// <summary>The lesson's words at the top of the screen; none leaves the lessons wordless.</summary>
    public TutoLessonCaption? lessonCaption;

    /// <summary>Height in canvas units of the arrow's bob.</summary>
    private const float BOB_HEIGHT = 24f;

    /// <summary>Height in canvas units of the bulb arrow's up-and-down move.</summary>
    private const float CLUE_ARROW_RISE = 38f;

    /// <summary>Canvas units between the bulb and the tip of its arrow at rest.</summary>
    private const float CLUE_ARROW_GAP = 10f;

    /// <summary>Canvas units between the zoomed small item and the arrow's tip at rest.</summary>
    private const float ZOOMED_ARROW_GAP = 10f;

    private static readonly WaitForSeconds GlideStep = new(0.01f);

    private Routine? m_bob;
    private Tween? m_clueArrowMove;

    /// <summary>Takes the zoomable picture's scale.</summary>
    protected override void Awake()
    {
        if (zoomImage.Exists()) rectInitialScale = zoomImage.Transform.LocalScale;
    }

    /// <summary>Begins the lessons when "TUTO" is not set.</summary>
    protected override void Start()
    {
        if (TutoPersistentManager.Instance?.HasTutoPlayed(TUTO_PLAYED) ?? false) return;
        var manager = HiddenObjectsManager.Instance;
        var ui = Ho_UIManager.Instance;
        var items = manager?.tutoGameObjectsToFind;
        if (manager is null || ui is null || items is null || items.Length < 3 || !items[0].Exists() || !items[1].Exists() || !items[2].Exists())
        {
            Log.Error("TutoManager: the tutorial needs the level session, its interface and three tutorial items; the level plays without it.");
            return;
        }
        StartCoroutine(Lessons(manager, ui, items[0], items[1], items[2]));
    }

    private IEnumerator Lessons(HiddenObjectsManager manager, Ho_UIManager ui, GameObject item0, GameObject item1, GameObject item2)
    {
        // The lessons wait for play: over the opening dialogue or the Begin panel their arrow and words would show
        // behind them, and the Begin button shows the top layer that the first lesson hides.
        var begin = Host.Scenes.FindObjectOfType<BeginButtonManager>(includeInactive: true);
        while (begin is not null && !begin.Begun) yield return null;

        // Lesson 1: tap the first listed item.
        ui.DisableTopCanvas();
        SetBulbInteractable(false);
        ShowBulb(false, withFirstChild: true);
        SetScrollAxes(false);
        SetZoom(false);
        TutoSpotlight.Mask(this);
        var first = FirstListed(manager) ?? item0;
        ShowArrow(first, 0f);
        Pulse(first);
        TutoSpotlight.OnlyThisLabel(this, first);
        TutoSpotlight.OthersUntappable(first);
        Say("TUTO TAP ITEM", first);
        while (!isSelectItemTutoPlayed)
        {
            TutoSpotlight.HighlightLabel(this, first);
            yield return null;
        }
        HideArrow();
        TutoSpotlight.AllLabels(this, true);
        TutoSpotlight.Unmask(this);
        if (hintBox.Exists() && hintBox.Transform.ChildCount > 0) hintBox.Transform.GetChild(0).GameObject.SetActive(true);

        // Lesson 2: use the hint, then find the hinted item.
        TutoSpotlight.Mask(this);
        ShowBulb(true, withFirstChild: true);
        ui.LaunchLoader();
        TutoSpotlight.AllLabels(this, false);
        TutoSpotlight.OthersUntappable(item1);
        if (zoomImage.Exists() && zoomImage.RectTransform is { } picture) picture.Pivot = new Vector2(0.5f, 0.5f);
        Hide(zoomOutSprite);
        ShowClueArrow();
        SetBulbInteractable(true);
        Say("TUTO HINT");
        while (!ui.isHintUsed) yield return null;
        ShowBulb(false, withFirstChild: false);
        if (ClueBulb.Exists() && ClueBulb.GetComponent<Animation>() is { } bulbAnim && bulbAnim.IsClipPlaying(Ho_UIManager.BULB_ANIM)) bulbAnim.Stop();
        TutoSpotlight.OnlyTappable(item1);
        HideClueArrow();
        isSecondItemSelected = false;
        TutoSpotlight.AllLabels(this, true);
        TutoSpotlight.OnlyThisLabel(this, item1);
        Pulse(item1);
        Say("TUTO HINTED ITEM", item1);
        while (!isSecondItemSelected)
        {
            TutoSpotlight.HighlightLabel(this, item1);
            yield return null;
        }
        SetZoom(true);
        HideClueArrow();

        // Lesson 3: zoom in, then find the small item.
        TutoSpotlight.Unmask(this);
        if (ObjectMask.Exists())
        {
            ObjectMask.Transform.Position = ScenePoint.PlaceOf(item2.Transform, ObjectMask.Transform);
            ObjectMask.SetActive(true);
        }
        TutoSpotlight.AllLabels(this, false);
        PlayGesture(zoomInSprite, ZOOM_IN_STATE);
        Say(Input.MousePresent ? "TUTO ZOOM IN WHEEL" : "TUTO ZOOM IN PINCH");
        TutoSpotlight.AllTappable(false);
        yield return new WaitForSeconds(1.5f);
        while (!isZoomIn) yield return null;
        first = FirstListed(manager) ?? item2;
        ShowArrow(first, ZOOMED_ARROW_GAP);
        TutoSpotlight.OnlyThisLabel(this, first);
        Say("TUTO TAP ITEM", first);
        SetZoom(false);
        Hide(zoomInSprite);
        TutoSpotlight.OnlyTappable(item2);
        isSecondItemSelected = false;
        // Held still, the zoomed picture is moved instead, so the small item and its arrow stay on the screen
        // whatever the window; the tap that finds it hides the arrow, and the item flies off on its own.
        while (!isThirdItemSelected)
        {
            if (arrow.Exists() && arrow.ActiveSelf) FrameForArrow(first);
            yield return null;
        }
        HideArrow();

        // Lesson 4: zoom out.
        TutoSpotlight.AllLabels(this, false);
        SetZoom(true);
        if (zoomOutSprite.Exists()) zoomOutSprite.SetActive(true);
        if (ObjectMask.Exists() && zoomOutSprite.Exists()) StartCoroutine(Glide(ObjectMask.Transform, zoomOutSprite.Transform));
        PlayGesture(zoomOutSprite, ZOOM_OUT_STATE);
        Say(Input.MousePresent ? "TUTO ZOOM OUT WHEEL" : "TUTO ZOOM OUT PINCH");
        isZoomOut = false;
        TutoSpotlight.AllTappable(false);
        while (!isZoomOut) yield return null;
        Hide(ObjectMask);
        SetZoom(true);
        TutoSpotlight.AllLabels(this, true);
        SetScrollAxes(true);
        TutoSpotlight.AllTappable(true);

        // The end: the hint comes back and the tutorial is never shown again.
        if (lessonCaption.Exists()) lessonCaption.Hide();
        ShowBulb(true, withFirstChild: false);
        ui.LaunchLoader();
        TutoSpotlight.AllTappable(true);
        if (endTutoPanel.Exists()) endTutoPanel.SetActive(true);
        TutoPersistentManager.Instance?.SetTutoPlayed(TUTO_PLAYED);
    }

    /// <summary>The end panel's button: hides it, shows the top layer and starts a combo with a full bar.</summary>
    public void CloseEndTutoPanel()
    {
        Hide(endTutoPanel);
        var manager = HiddenObjectsManager.Instance;
        manager?.SetSpeedbarInitiatorAndActive(1, false);
        if (Ho_UIManager.Instance?.m_topUICanvas is { } top && top.Exists()) top.SetActive(true);
        manager?.StartCoroutine(manager.ISetSpeedbar());
    }

    private static GameObject? FirstListed(HiddenObjectsManager manager) =>
        manager.SeekableGameObjects.Count > 0 && manager.SeekableGameObjects[0].Exists() ? manager.SeekableGameObjects[0] : null;

    private static void Hide(GameObject? go)
    {
        if (go.Exists()) go.SetActive(false);
    }

    private static void Pulse(GameObject item)
    {
        if (item.GetComponent<ScaleLerping>() is { } pulse) pulse.Enabled = true;
    }

    private void SetZoom(bool on)
    {
        if (zoomImage.Exists()) zoomImage.Enabled = on;
    }

    private void SetScrollAxes(bool on)
    {
        if (!scroller.Exists() || scroller.GetComponentInChildren<ScrollRect>(includeInactive: true) is not { } scroll) return;
        scroll.Horizontal = on;
        scroll.Vertical = on;
    }

    /// <summary>The bulb's button and the one on its first child.</summary>
    private void SetBulbInteractable(bool on)
    {
        if (!ClueBulb.Exists()) return;
        if (ClueBulb.GetComponent<Button>() is { } own) own.Interactable = on;
        if (ClueBulb.Transform.ChildCount > 0 && ClueBulb.Transform.GetChild(0).GameObject.GetComponent<Button>() is { } child) child.Interactable = on;
    }

    private void ShowBulb(bool on, bool withFirstChild)
    {
        if (!ClueBulb.Exists()) return;
        ClueBulb.SetActive(on);
        if (withFirstChild && ClueBulb.Transform.ChildCount > 0) ClueBulb.Transform.GetChild(0).GameObject.SetActive(on);
    }

    /// <summary>Shows the gesture picture with its parts for the player's pointer (the wheel or the fingers) and starts them.</summary>
    private static void PlayGesture(GameObject? gesture, string state)
    {
        if (!gesture.Exists()) return;
        gesture.SetActive(true);
        var t = gesture.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var part = t.GetChild(i).GameObject;
            if (part.GetComponent<GestureForPointer>() is { } kind) part.SetActive(kind.Fits(Input.MousePresent));
            part.GetComponent<Animator>()?.SetBool(state, true);
        }
    }

    /// <summary>Puts the lesson's words on screen.</summary>
    private void Say(string key, GameObject? item = null)
    {
        if (lessonCaption.Exists()) lessonCaption.Say(key, item);
    }

    /// <summary>Moves the picture so <paramref name="item"/> and the arrow over it lie on the screen, between the labels and the words.</summary>
    private void FrameForArrow(GameObject item)
    {
        if (!zoomImage.Exists() || arrow!.RectTransform is not { } pointer) return;
        float perUnit = pointer.Root.GameObject.GetComponent<Canvas>()?.ScaleFactor ?? 1f;
        float room = (pointer.Rect.Height + ZOOMED_ARROW_GAP + BOB_HEIGHT) * perUnit;
        float floor = 0f;
        foreach (var slot in wordSlots)
            if (slot.Exists() && slot.RectTransform is { } rt) floor = MathF.Max(floor, WorldPoints.BoxOnScreen(rt).YMax);
        float ceiling = lessonCaption.Exists() && lessonCaption.GameObject.ActiveInHierarchy && lessonCaption.RectTransform is { } words
            ? WorldPoints.BoxOnScreen(words).Y
            : float.MaxValue;
        TutoFraming.KeepInView(zoomImage.Transform, item, room, floor, ceiling, new Vector2(Host.Screen.Width, Host.Screen.Height));
    }

    /// <summary>The arrow's follower, added when the arrow has none, so the arrow stays on its target.</summary>
    private static TutoArrow Pointer(GameObject arrowObject) => arrowObject.GetOrAddComponent<TutoArrow>();

    /// <summary>Shows the arrow over <paramref name="item"/>, its tip <paramref name="gap"/> canvas units above it, bobbing.</summary>
    private void ShowArrow(GameObject item, float gap)
    {
        if (!arrow.Exists()) return;
        var pointer = Pointer(arrow);
        pointer.PointAt(item, gap);
        arrow.SetActive(true);
        if (m_bob is not null) StopCoroutine(m_bob);
        m_bob = StartCoroutine(Bob(pointer));
    }

    private void HideArrow()
    {
        if (m_bob is not null) StopCoroutine(m_bob);
        m_bob = null;
        Hide(arrow);
    }

    /// <summary>The arrow's bob: up by <see cref="BOB_HEIGHT"/> and back, each leg 1/<see cref="UP_DOWN_SPEED"/> s.</summary>
    private static IEnumerator Bob(TutoArrow pointer)
    {
        float y0 = 0f, y1 = BOB_HEIGHT, k = 0f;
        while (true)
        {
            k += Time.DeltaTime * UP_DOWN_SPEED;
            float y = y0 + (y1 - y0) * Mathf.Clamp01(k);
            pointer.lift = y;
            if (Mathf.Approximately(y, y1))
            {
                k = 0f;
                (y0, y1) = (y1, y0);
            }
            yield return null;
        }
    }

    private void ShowClueArrow()
    {
        if (!clueArrow.Exists()) return;
        var pointer = Pointer(clueArrow);
        if (ClueBulb.Exists()) pointer.PointAt(ClueBulb, CLUE_ARROW_GAP);
        m_clueArrowMove?.Kill();
        // Targeted at the arrow: a level left while the arrow bobs takes the endless bob with it, instead of leaving it
        // running, holding the dead scene, for the rest of the run.
        m_clueArrowMove = Tweener.To(() => pointer.lift, v => pointer.lift = v, CLUE_ARROW_RISE, 0.6f)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(pointer);
        clueArrow.SetActive(true);
    }

    private void HideClueArrow()
    {
        m_clueArrowMove?.Kill();
        m_clueArrowMove = null;
        Hide(clueArrow);
    }

    /// <summary>Moves 10 % of the remaining way every 0.01 s until within 0.1 units.</summary>
    private static IEnumerator Glide(Transform mover, Transform target)
    {
        while (mover.GameObject.Exists() && target.GameObject.Exists())
        {
            var to = ScenePoint.PlaceOf(target, mover);
            var from = mover.Position;
            if (Vector3.Distance(from, to) <= 0.1f) yield break;
            mover.Position = Vector3.Lerp(from, to, 0.1f);
            yield return GlideStep;
        }
    }
}
