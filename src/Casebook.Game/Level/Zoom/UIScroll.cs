using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Level;

// Runs before the picture's zoom, so that a pinch's disabling of the scroll view is the last word of the frame.
/// <summary>Keeps the picture's scroll view enabled and relays the ends of the tutorial's zoom animations.</summary>
[RunOrder(-10)]
public sealed class UIScroll : Behaviour
{
    public const string TUTO_SCENE = "1-1-Beach";
    public const string TUTO_PLAYED = "TUTO";

    /// <summary>The picture's position at creation.</summary>
    public Vector3 rectInitialPosition;

    public bool isPositionChanged;

    /// <summary>The parent's scroll view.</summary>
    public ScrollRect? m_scroller;

    /// <summary>Takes the picture's position and the parent's scroll view.</summary>
    protected override void Awake()
    {
        rectInitialPosition = Transform.Position;
        m_scroller = Transform.Parent?.GameObject.GetComponentInParent<ScrollRect>();
        if (m_scroller is null) Log.Warning($"UIScroll: '{Name}' has no scroll view above it; the picture does not pan.");
    }

    /// <summary>Re-enables the scroll view unless a touch or click ends in this frame.</summary>
    protected override void Update()
    {
        bool released = (Input.TouchCount == 1 && Input.GetTouch(0).Phase == TouchPhase.Ended) || Input.GetMouseButtonUp(0);
        if (!released)
        {
            if (m_scroller.Exists()) m_scroller.Enabled = true;
            return;
        }
        if (!TutorialRun.IsActive) return;
        var listed = HiddenObjectsManager.Instance?.SeekableGameObjects;
        bool moved = Vector3.DistanceSquared(Transform.Position, rectInitialPosition) >= 1e-10f;
        if (moved && listed is { Count: > 1 } && listed[1].Exists() && listed[1].GetComponent<EvidenceItemCtrlr>()?.IsVisible() == true)
            isPositionChanged = true;
    }

    /// <summary>End of the zoom-in animation: the tutorial's zoom-in lesson is done.</summary>
    public void SetTutoIsZoomed()
    {
        if (TutoManager.Instance is { } tuto) tuto.isZoomIn = true;
    }

    /// <summary>End of the zoom-out animation: the tutorial's zoom-out lesson is done.</summary>
    public void SetTutoIsZoomedOut()
    {
        if (TutoManager.Instance is { } tuto) tuto.isZoomOut = true;
    }
}
