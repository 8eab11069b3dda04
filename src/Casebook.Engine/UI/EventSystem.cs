using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// Routes pointer input to the topmost interface element or world collider under each pointer. The mouse (left
/// button) and every finger are separate pointers; only the mouse and the first finger down click, and a second
/// finger landing cancels the first one's click (a pinch is not a tap). Events go to the first enabled handler from
/// the object under the pointer upwards (see <see cref="IPointerClickHandler"/> and its siblings).
/// </summary>
public sealed class EventSystem
{
    /// <summary>Pointer id of the mouse; fingers use their finger ids.</summary>
    public const int MousePointerId = -1;

    private readonly GameHost m_host;
    private readonly PointerRaycaster m_raycaster;
    private readonly PointerRouter m_router = new();
    private readonly PointerEventData m_mouse = new(MousePointerId) { IsPrimary = true };
    private readonly List<PointerEventData> m_touches = new(4);
    private bool m_mouseSeen;

    internal EventSystem(GameHost host)
    {
        m_host = host;
        m_raycaster = new PointerRaycaster(host);
        Keyboard = new KeyboardPointer(host, m_raycaster, m_router);
    }

    /// <summary>The pointer the keyboard drives (Tab, arrows, Space and Enter).</summary>
    public KeyboardPointer Keyboard { get; }

    /// <summary>How far a pointer must move before a drag starts, in pixels of a 1080-pixel-tall screen
    /// (scaled with the screen height, so a finger needs the same physical travel on any window).</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The drag threshold on the current screen, in pixels.</summary>
    public float DragThresholdPixels => MathF.Max(1f, DragThreshold * m_host.Screen.Height / 1080f);

    /// <summary>Longest gap between two clicks on one object that counts them as a double click.</summary>
    public float DoubleClickSeconds { get; set; } = 0.3f;

    /// <summary>The topmost object under a screen point (interface element, else world collider), or null.</summary>
    public GameObject? TopmostAt(Vector2 screen)
    {
        m_host.Canvases.FitScreens();
        return m_raycaster.Raycast(screen).Target;
    }

    /// <summary>Adds every object under a screen point to <paramref name="results"/>, topmost first: interface
    /// elements, then world colliders (which the pointer only reaches when no element covers them).</summary>
    public void RaycastAll(Vector2 screen, List<GameObject> results)
    {
        m_host.Canvases.FitScreens();
        m_raycaster.RaycastAll(screen, results);
    }

    /// <summary>Whether an interface element catches the pointer at a screen point.</summary>
    public bool IsPointerOverInterface(Vector2 screen)
    {
        m_host.Canvases.FitScreens();
        return m_raycaster.RaycastInterface(screen).Target is not null;
    }

    /// <summary>Whether the pointer (the mouse by default, else a finger id) was over an interface element this frame,
    /// so world code can ignore presses the interface takes.</summary>
    public bool IsPointerOverInterface(int pointerId = MousePointerId)
    {
        if (pointerId == MousePointerId) return m_mouse.IsOverInterface;
        var d = FindTouch(pointerId, activeOnly: false);
        return d is not null && d.IsOverInterface;
    }

    internal void Process()
    {
        var input = m_host.Input;
        // Elements created or resized since the last layout must be hit where they will be drawn.
        if (HasPointerEdge(input)) m_host.Canvases.Layout();
        double now = m_host.Time.UnscaledTime;
        float threshold = DragThresholdPixels;
        if (input.MousePresent) ProcessMouse(input, now, threshold);
        else ForgetMouse(now);
        ProcessTouches(input, now, threshold);
        Keyboard.Process(input, now, threshold);
    }

    private void ProcessMouse(InputState input, double now, float threshold)
    {
        var d = m_mouse;
        var pos = input.MousePosition;
        d.Delta = m_mouseSeen ? pos - d.Position : Vector2.Zero;
        d.Position = pos;
        m_mouseSeen = true;
        Hit(d);
        m_router.UpdateHover(d, d.Target);
        if (input.GetMouseButtonDown(0)) m_router.Press(d, now, DoubleClickSeconds);
        m_router.Move(d, threshold);
        if (input.GetMouseButtonUp(0)) m_router.Release(d, allowClick: true, now);
        if (input.MouseScrollDelta != Vector2.Zero) m_router.Scroll(d, input.MouseScrollDelta);
    }

    /// <summary>A mouse that went away (a touch-only device, the host said so) lets go of what it held and hovered.</summary>
    private void ForgetMouse(double now)
    {
        m_router.Release(m_mouse, allowClick: false, now);
        m_router.UpdateHover(m_mouse, null);
        m_mouse.IsOverInterface = false;
        m_mouseSeen = false;
    }

    private void ProcessTouches(InputState input, double now, float threshold)
    {
        long frame = m_host.Time.FrameCount;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            var d = FindTouch(touch.FingerId, activeOnly: true) ?? StartTouch(touch.FingerId);
            d.SeenFrame = frame;
            d.Delta = touch.Phase == TouchPhase.Began ? Vector2.Zero : touch.DeltaPosition;
            d.Position = touch.Position;
            Hit(d);
            if (touch.Phase == TouchPhase.Canceled)
            {
                EndTouch(d, allowClick: false, now);
                continue;
            }
            // A tap shorter than a frame arrives as an end without a beginning: press first.
            if (!d.IsPressed) PressTouch(d, now);
            else m_router.UpdateHover(d, d.Target);
            if (touch.Phase == TouchPhase.Ended) EndTouch(d, allowClick: true, now);
            else m_router.Move(d, threshold);
        }
        // A finger gone without an end (lost focus, a host glitch) is cancelled.
        for (int i = 0; i < m_touches.Count; i++)
            if (m_touches[i].Active && m_touches[i].SeenFrame != frame) EndTouch(m_touches[i], allowClick: false, now);
    }

    private void PressTouch(PointerEventData d, double now)
    {
        d.IsPrimary = true;
        for (int i = 0; i < m_touches.Count; i++)
        {
            var other = m_touches[i];
            if (other == d || !other.Active || !other.IsPressed) continue;
            d.IsPrimary = false;
            other.EligibleForClick = false;
        }
        m_router.UpdateHover(d, d.Target);
        m_router.Press(d, now, DoubleClickSeconds);
    }

    private void EndTouch(PointerEventData d, bool allowClick, double now)
    {
        m_router.Release(d, allowClick, now);
        m_router.UpdateHover(d, null);
        d.Active = false;
    }

    /// <summary>A pointer for a finger that just landed, reusing the one that finger had last (its click history).</summary>
    private PointerEventData StartTouch(int fingerId)
    {
        var d = FindTouch(fingerId, activeOnly: false);
        if (d is null)
        {
            for (int i = 0; i < m_touches.Count && d is null; i++)
                if (!m_touches[i].Active) d = m_touches[i];
            if (d is null)
            {
                d = new PointerEventData(fingerId);
                m_touches.Add(d);
            }
            d.PointerId = fingerId;
            d.LastClickTarget = null;
            d.ClickCount = 0;
        }
        d.Active = true;
        return d;
    }

    private PointerEventData? FindTouch(int fingerId, bool activeOnly)
    {
        for (int i = 0; i < m_touches.Count; i++)
        {
            var d = m_touches[i];
            if (d.PointerId == fingerId && (d.Active || !activeOnly)) return d;
        }
        return null;
    }

    private void Hit(PointerEventData d)
    {
        var hit = m_raycaster.Raycast(d.Position);
        d.Target = hit.Target;
        d.WorldPosition = hit.World;
        d.IsOverInterface = hit.OverInterface;
    }

    private static bool HasPointerEdge(InputState input)
    {
        if (input.GetMouseButtonDown(0) || input.GetMouseButtonUp(0) || input.MouseScrollDelta != Vector2.Zero) return true;
        if (input.GetKeyDown(KeyCode.Space) || input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.Tab)) return true;
        for (int i = 0; i < input.TouchCount; i++)
            if (input.GetTouch(i).Phase is TouchPhase.Began or TouchPhase.Ended) return true;
        return false;
    }
}
