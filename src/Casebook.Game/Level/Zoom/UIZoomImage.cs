using System.Numerics;
using Casebook.Engine;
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

    /// <summary>Takes the unzoomed scale, the scroll view and the rectangle, and registers the pause and end events.</summary>
    protected override void Awake() { }

    /// <summary>Takes tutorial item 1's position in the tutorial run.</summary>
    protected override void Start() { }

    /// <summary>Runs the two-finger pinch.</summary>
    protected override void Update() { }

    /// <summary>Removes the event registrations.</summary>
    protected override void OnDestroy() { }

    /// <summary>Outside the time challenge, returns to the unzoomed scale; then disables the component.</summary>
    public void DisableZoom() { }

    /// <summary>Enables the component.</summary>
    public void EnableZoom() { }

    /// <summary>Stops time.</summary>
    public void StopTime() { }

    /// <summary>Restarts time.</summary>
    public void RestartTime() { }

    /// <summary>Makes the hint bulb's button non-interactable.</summary>
    public void DisableClueBulb() { }

    /// <summary>Makes the hint bulb's button interactable.</summary>
    public void EnableClueBulb() { }

    /// <summary>Wheel zoom, or the tutorial's zoom animations before the tutorial has been played.</summary>
    public void OnScroll(PointerEventData data) { }

    /// <summary>A tap on the picture that hits no item: ripple and, against the clock, the time penalty.</summary>
    public void OnPointerClick(PointerEventData data) { }

    /// <summary>Moves the pivot of <paramref name="rectTransform"/> to <paramref name="pivot"/> without moving it on the screen.</summary>
    public void SetPivot(RectTransform rectTransform, Vector2 pivot) { }

    /// <summary>Clamps each axis of <paramref name="desiredScale"/> between the unzoomed scale and three times it.</summary>
    internal Vector3 ClampDesiredScale(Vector3 desiredScale)
    {
        return default;
    }
}
