using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Core.Events;
using Casebook.Game.Progress;
using Vornik;

namespace Casebook.Game.Level;

/// <summary>
/// The level's picture: zooms it about the pinch centre or with the wheel, treats a tap that hits no item as a miss,
/// and stops time and the hint bulb while a pause panel is open.
/// </summary>
public sealed class UIZoomImage : Behaviour, IScrollHandler, IPointerClickHandler
{
    public const float ZOOM_SPEED_TOUCH = 0.001f;
    public const float ZOOM_SPEED_MOUSE_SCROLL = 0.01f;
    public const float MAX_ZOOM = 3f;
    public const string TUTO_SCENE = "1-1-Beach";
    public const string TUTO_PLAYED = "TUTO";

    /// <summary>Name of the picture's authored zoom-in animation.</summary>
    public const string ZOOM_IN_ANIM = "zoomInAnimation";

    /// <summary>Name of the picture's authored zoom-out animation.</summary>
    public const string ZOOM_OUT_ANIM = "zoomOutAnimation";

    /// <summary>The unzoomed scale: the local scale at creation.</summary>
    public Vector3 initialScale;

    /// <summary>Position at creation.</summary>
    public Vector3 initialPosition;

    public bool isZoomed;
    public float moveTime = 0.5f;
    public float zoomTime = 1f;

    /// <summary>The parent's scroll view, taken at creation.</summary>
    public ScrollRect? m_scroller;

    public Vector3 rectInitialScale;
    public Vector3 rectActualScale;
    public Vector3 rectInitialPosition;
    public bool isPositionChanged;

    /// <summary>Pinch centre in the picture's local coordinates.</summary>
    public Vector2 _startPinchCenterPosition;

    /// <summary>Pinch centre on the screen.</summary>
    public Vector2 _startPinchScreenPosition;

    /// <summary>The picture's own rectangle, taken at creation.</summary>
    public RectTransform? content;

    /// <summary>The zoom factor aimed at.</summary>
    public float _currentZoom = 1f;

    /// <summary>A two-finger gesture is in progress.</summary>
    public bool _isPinching;

    /// <summary>Finger distance at the pinch start, times the scale then.</summary>
    public float _startPinchDist;

    /// <summary>The zoom at the pinch start.</summary>
    public float _startPinchZoom;

    /// <summary>When set, a pinch does not move the pivot.</summary>
    public bool blockPan;

    public PersistentBool modeContreMontre = new("CONTRE_MONTRE", false);

    /// <summary>Tutorial item 1's position, taken when the component starts in the tutorial run.</summary>
    public Vector2 tutoZoomObjectPosition;

    /// <summary>Lowest zoom; the unzoomed x scale from creation on.</summary>
    public float _minZoom = 0.1f;

    /// <summary>Highest zoom.</summary>
    public float _maxZoom = 3f;

    /// <summary>The zoom at which the tutorial's zoom-in lesson counts as done.</summary>
    public const float TUTO_ZOOM_IN = 2.2f;

    /// <summary>Takes the unzoomed scale, the scroll view and the rectangle, and registers the pause and end events.</summary>
    protected override void Awake()
    {
        initialScale = Transform.LocalScale;
        initialPosition = Transform.Position;
        rectInitialScale = initialScale;
        rectInitialPosition = initialPosition;
        _minZoom = initialScale.X;
        m_scroller = Transform.Parent?.GameObject.GetComponentInParent<ScrollRect>();
        content = RectTransform;
        if (content is null) Log.Warning($"UIZoomImage: '{Name}' is not an interface element; it cannot zoom.");
        EventManager.onSceneCompleted += DisableZoom;
        EventManager.onPause += DisableZoom;
        EventManager.onPause += StopTime;
        EventManager.onPause += DisableClueBulb;
        EventManager.onUnPause += EnableZoom;
        EventManager.onUnPause += RestartTime;
        EventManager.onUnPause += EnableClueBulb;
    }

    /// <summary>Takes tutorial item 1's position in the tutorial run.</summary>
    protected override void Start()
    {
        if (!TutorialRun.IsActive) return;
        if (TutorialItem(1) is { } item) tutoZoomObjectPosition = new Vector2(item.Transform.Position.X, item.Transform.Position.Y);
    }

    /// <summary>Runs the two-finger pinch.</summary>
    protected override void Update()
    {
        if (Input.TouchCount != 2)
        {
            _isPinching = false;
            blockPan = false;
            return;
        }
        if (content is null) return;
        if (m_scroller.Exists()) m_scroller.Enabled = false;
        var a = Input.GetTouch(0).Position;
        var b = Input.GetTouch(1).Position;
        if (!_isPinching)
        {
            _isPinching = true;
            _startPinchDist = LocalDistance(a, b) * content.LocalScale.X;
            _startPinchZoom = _currentZoom;
            var centre = (a + b) * 0.5f;
            var tuto = TutorialRun.IsActive ? TutoManager.Instance : null;
            if (tuto is not null && !tuto.isZoomIn)
            {
                PlayTutoAnimation(ZOOM_IN_ANIM, tuto.zoomInSprite);
                if (TutorialItem(2) is { } item) centre = WorldPoints.ToScreen(item.Transform, item.Transform.Position);
            }
            StartPinchAt(centre);
        }

        float d = LocalDistance(a, b) * content.LocalScale.X;
        float ratio = _startPinchDist > 0f ? d / _startPinchDist : 1f;
        _currentZoom = Mathf.Clamp(_startPinchZoom * ratio, _minZoom, _maxZoom);

        if (TutorialRun.IsActive && TutoManager.Instance is { } t)
        {
            if (t.isZoomIn && !t.isZoomOut)
            {
                PlayTutoAnimation(ZOOM_OUT_ANIM, t.zoomOutSprite);
                if (_currentZoom <= _minZoom) t.isZoomOut = true;
            }
            if (!t.isZoomIn && _currentZoom >= TUTO_ZOOM_IN)
            {
                _currentZoom = TUTO_ZOOM_IN;
                t.isZoomIn = true;
            }
        }
        content.LocalScale = ClampDesiredScale(new Vector3(_currentZoom));
    }

    /// <summary>Removes the event registrations.</summary>
    protected override void OnDestroy()
    {
        EventManager.onSceneCompleted -= DisableZoom;
        EventManager.onPause -= DisableZoom;
        EventManager.onPause -= StopTime;
        EventManager.onPause -= DisableClueBulb;
        EventManager.onUnPause -= EnableZoom;
        EventManager.onUnPause -= RestartTime;
        EventManager.onUnPause -= EnableClueBulb;
    }

    /// <summary>Outside the time challenge, returns to the unzoomed scale; then disables the component.</summary>
    public void DisableZoom()
    {
        if (!modeContreMontre.Get())
        {
            Transform.LocalScale = initialScale;
            // The zoom aimed at follows the reset, so the next gesture starts from the unzoomed picture.
            _currentZoom = _minZoom;
        }
        Enabled = false;
    }

    /// <summary>Enables the component.</summary>
    public void EnableZoom() => Enabled = true;

    /// <summary>Stops time.</summary>
    public void StopTime() => Time.TimeScale = 0f;

    /// <summary>Restarts time.</summary>
    public void RestartTime() => Time.TimeScale = 1f;

    /// <summary>Makes the hint bulb's button non-interactable.</summary>
    public void DisableClueBulb() => SetBulbInteractable(false);

    /// <summary>Makes the hint bulb's button interactable.</summary>
    public void EnableClueBulb() => SetBulbInteractable(true);

    /// <summary>The buttons of the bulb that carries the hint ring (the bulb's own and those on its parts).</summary>
    private static void SetBulbInteractable(bool on)
    {
        if (!Ho_UIManager.HasInstance || Ho_UIManager.Instance?.HintDonut is not { } donut || !donut.Exists()) return;
        var bulb = donut.Transform.Parent?.GameObject ?? donut;
        foreach (var button in bulb.GetComponentsInChildren<Button>(includeInactive: true)) button.Interactable = on;
    }

    /// <summary>Wheel zoom, or the tutorial's zoom animations before the tutorial has been played.</summary>
    public void OnScroll(PointerEventData data)
    {
        if (content is null) return;
        float a = Input.GetAxis("Mouse ScrollWheel");
        _currentZoom = Mathf.Clamp((a + 1f) * _currentZoom, _minZoom, _maxZoom);

        if (TutoPersistentManager.Instance?.HasTutoPlayed(TUTO_PLAYED) ?? false)
        {
            StartPinchAt(Input.MousePosition);
            float step = Mathf.Clamp01(Time.DeltaTime * 10f);
            content.LocalScale = Vector3.Lerp(content.LocalScale, ClampDesiredScale(new Vector3(_currentZoom)), step);
            return;
        }
        TutorialZoom(data.ScrollDelta.Y);
    }

    /// <summary>One zoom step from the keyboard: the same as a wheel notch, the tutorial's zoom lessons included.</summary>
    public void StepZoom(float factor)
    {
        if (TutoPersistentManager.Instance?.HasTutoPlayed(TUTO_PLAYED) ?? false) ZoomTo(_currentZoom * factor);
        else TutorialZoom(factor - 1f);
    }

    /// <summary>In the tutorial the wheel (or a key) plays the lesson's zoom animation, in or out as asked.</summary>
    private void TutorialZoom(float direction)
    {
        if (Host.Scenes.ActiveScene.Name != TUTO_SCENE || TutoManager.Instance is not { } tuto) return;
        if (direction > 0f && !tuto.isZoomIn && !tuto.isZoomOut)
        {
            // As a pinch does, the lesson zooms on its small item wherever the wheel was turned.
            if (TutorialItem(2) is { } item) StartPinchAt(WorldPoints.ToScreen(item.Transform, item.Transform.Position));
            PlayTutoAnimation(ZOOM_IN_ANIM, tuto.zoomInSprite);
        }
        else if (direction < 0f && tuto.isZoomIn && !tuto.isZoomOut)
            PlayTutoAnimation(ZOOM_OUT_ANIM, tuto.zoomOutSprite);
    }

    /// <summary>Zooms at once to <paramref name="zoom"/>, held between the lowest and highest zoom, about the picture's pivot.</summary>
    public void ZoomTo(float zoom)
    {
        if (content is null) return;
        _currentZoom = Mathf.Clamp(zoom, _minZoom, _maxZoom);
        content.LocalScale = ClampDesiredScale(new Vector3(_currentZoom));
    }

    /// <summary>A tap on the picture that hits no item: ripple and, against the clock, the time penalty.</summary>
    public void OnPointerClick(PointerEventData data)
    {
        // Where the tap landed, whichever pointer made it (a finger, the mouse or the keyboard's ring).
        var screen = data.Position;
        if (Ho_UIManager.Instance?.RippleEffect is { } ripple && ripple.Exists())
        {
            ripple.SetActive(false);
            var w = ScenePoint.FromScreen(screen, ripple.Transform);
            ripple.Transform.Position = new Vector3(w, ripple.Transform.Position.Z);
            ripple.SetActive(true);
        }
        if (!modeContreMontre.Get()) return;
        int penalty = HiddenObjectsManager.Instance?.m_gameModeConfig?.missClickPenaltyInSeconds ?? 0;
        if (Timer.InScene() is { } timer) timer.startTime -= penalty;
    }

    /// <summary>Moves the pivot of <paramref name="rectTransform"/> to <paramref name="pivot"/> without moving it on the screen.</summary>
    public void SetPivot(RectTransform rectTransform, Vector2 pivot)
    {
        var size = rectTransform.Size;
        float s = rectTransform.LocalScale.X;
        var old = rectTransform.Pivot;
        var position = rectTransform.LocalPosition;
        rectTransform.Pivot = pivot;
        // Written back after the pivot change, so stretched anchors (whose reference follows the pivot) stay put too.
        rectTransform.LocalPosition = position - new Vector3(s * size.X * (old.X - pivot.X), s * size.Y * (old.Y - pivot.Y), 0f);
    }

    /// <summary>Clamps each axis of <paramref name="desiredScale"/> between the unzoomed scale and three times it.</summary>
    internal Vector3 ClampDesiredScale(Vector3 desiredScale) => new(
        Mathf.Clamp(desiredScale.X, initialScale.X, MAX_ZOOM * initialScale.X),
        Mathf.Clamp(desiredScale.Y, initialScale.Y, MAX_ZOOM * initialScale.Y),
        Mathf.Clamp(desiredScale.Z, initialScale.Z, MAX_ZOOM * initialScale.Z));

    /// <summary>The pinch (or wheel) centre becomes the start point, and unless panning is blocked the pivot moves there.</summary>
    private void StartPinchAt(Vector2 screen)
    {
        if (content is null) return;
        _startPinchScreenPosition = screen;
        _startPinchCenterPosition = RectTransformUtility.ScreenToLocal(content, screen);
        if (blockPan) return;
        var size = content.Size;
        if (size.X <= 0f || size.Y <= 0f) return;
        var p = content.Pivot;
        var c = _startPinchCenterPosition;
        SetPivot(content, new Vector2((p.X * size.X + c.X) / size.X, (p.Y * size.Y + c.Y) / size.Y));
    }

    /// <summary>The distance between two screen points measured in the picture's local units.</summary>
    private float LocalDistance(Vector2 a, Vector2 b) =>
        Vector2.Distance(RectTransformUtility.ScreenToLocal(content!, a), RectTransformUtility.ScreenToLocal(content!, b));

    /// <summary>The tutorial's take-over of a zoom gesture: the picture's zoom animation plays and the gesture picture hides.</summary>
    private void PlayTutoAnimation(string clip, GameObject? gesture)
    {
        if (GetComponent<Animation>() is { } anim) anim.Play(clip);
        else Log.Once(LogLevel.Warning, "UIZoomImage.anim", $"UIZoomImage: '{Name}' has no animation to play \"{clip}\".");
        if (gesture.Exists()) gesture.SetActive(false);
        Enabled = false;
    }

    private static GameObject? TutorialItem(int index) =>
        HiddenObjectsManager.Instance?.tutoGameObjectsToFind is { } items && index < items.Length && items[index].Exists() ? items[index] : null;

    /// <summary>
    /// The picture's two tutorial clips, to add to its <see cref="Animation"/> (not as its default clip): a zoom in from
    /// the unzoomed scale to the tutorial's zoom and a zoom out back, each ending with the call that tells the tutorial.
    /// </summary>
    public static (AnimationClip zoomIn, AnimationClip zoomOut) CreateZoomAnimations(UIScroll scroll, float restScale = 1f, float seconds = 1f)
    {
        float zoomed = restScale * TUTO_ZOOM_IN;
        var zoomIn = AnimationClip.Zoom(ZOOM_IN_ANIM, restScale, zoomed, seconds).AddEvent(seconds, scroll.SetTutoIsZoomed);
        var zoomOut = AnimationClip.Zoom(ZOOM_OUT_ANIM, zoomed, restScale, seconds).AddEvent(seconds, scroll.SetTutoIsZoomedOut);
        return (zoomIn, zoomOut);
    }
}
