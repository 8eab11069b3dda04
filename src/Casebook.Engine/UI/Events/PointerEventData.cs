using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// The state of one pointer (the mouse, or one finger), handed to every handler it reaches. The event system keeps
/// one instance per pointer and refreshes it each frame, so handlers must copy what they want to keep.
/// </summary>
public sealed class PointerEventData
{
    internal readonly List<GameObject> Hovered = new(8);

    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary><see cref="EventSystem.MousePointerId"/> for the mouse, else the finger id.</summary>
    public int PointerId { get; internal set; }

    /// <summary>Screen position in pixels, origin at the lower left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Mouse button of the press (0 = left); 0 for fingers.</summary>
    public int Button { get; internal set; }

    /// <summary>1 for a single click, 2 for a double click on the same object, and so on.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Unscaled time of the last click.</summary>
    public double ClickTime { get; internal set; }

    /// <summary>Wheel movement of a scroll event, in notches (y positive away from the user).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The topmost object under the pointer this frame, or null.</summary>
    public GameObject? Target { get; internal set; }

    /// <summary>The hit point in the world of what was hit: canvas world for an interface element, camera world otherwise.</summary>
    public Vector2 WorldPosition { get; internal set; }

    /// <summary>Whether the topmost object under the pointer is an interface element.</summary>
    public bool IsOverInterface { get; internal set; }

    /// <summary>The object hit when the press began.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that took the press: the first press handler from the hit upwards, else the click handler.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The click handler the press began on; the release must land on it for a click.</summary>
    public GameObject? PointerClick { get; internal set; }

    /// <summary>The drag handler for this press, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object currently hovered.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The button or finger is down.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>A drag handler took this press.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>Whether a release now could still click.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>A press handler may clear this so its drag starts at the first movement (sliders).</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The first finger down (or the mouse): the only pointer that clicks.</summary>
    public bool IsPrimary { get; internal set; }

    /// <summary>Set by a handler that consumed the event; cleared before each event.</summary>
    public bool Used { get; private set; }

    /// <summary>Marks the event as consumed.</summary>
    public void Use() => Used = true;

    internal void Reset() => Used = false;

    internal bool UpDelivered;
    internal bool Active;
    internal long SeenFrame;
    internal GameObject? LastClickTarget;
}
