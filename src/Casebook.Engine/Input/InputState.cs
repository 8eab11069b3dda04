using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// Keyboard, mouse and touch state of one host. Hosts feed raw events between frames with the <c>Feed…</c> methods;
/// at the start of each frame the events are applied and the "this frame" edges (down, up, began, ended) computed.
/// Screen positions are pixels with the origin at the lower left.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<KeyCode> m_held = new();
    private readonly HashSet<KeyCode> m_down = new();
    private readonly HashSet<KeyCode> m_up = new();
    private readonly List<(KeyCode Key, bool Down)> m_keyQueue = new();
    private readonly bool[] m_buttonHeld = new bool[3];
    private readonly bool[] m_buttonDown = new bool[3];
    private readonly bool[] m_buttonUp = new bool[3];
    private readonly List<(int Button, bool Down)> m_buttonQueue = new();
    private readonly List<Touch> m_touches = new();
    private readonly Dictionary<int, Vector2> m_fingerPositions = new();
    private readonly List<(int Finger, Vector2 Position, TouchPhase Phase)> m_touchQueue = new();
    private Vector2 m_mousePosition;
    private Vector2 m_queuedMousePosition;
    private Vector2 m_scroll;
    private Vector2 m_queuedScroll;

    public Vector2 MousePosition => m_mousePosition;

    /// <summary>Wheel movement this frame (y positive away from the user), in notches.</summary>
    public Vector2 MouseScrollDelta => m_scroll;

    public bool MousePresent { get; set; } = true;

    public int TouchCount => m_touches.Count;

    public Touch GetTouch(int index) => m_touches[index];

    public IReadOnlyList<Touch> Touches => m_touches;

    public bool GetKey(KeyCode key) => m_held.Contains(key);
    public bool GetKeyDown(KeyCode key) => m_down.Contains(key);
    public bool GetKeyUp(KeyCode key) => m_up.Contains(key);

    public bool GetMouseButton(int button) => (uint)button < 3 && m_buttonHeld[button];
    public bool GetMouseButtonDown(int button) => (uint)button < 3 && m_buttonDown[button];
    public bool GetMouseButtonUp(int button) => (uint)button < 3 && m_buttonUp[button];

    /// <summary>Named axes: "Mouse ScrollWheel" gives 0.1 per wheel notch, as the zoom code expects.</summary>
    public float GetAxis(string name) => name switch
    {
        "Mouse ScrollWheel" => m_scroll.Y * 0.1f,
        _ => 0f,
    };

    public bool AnyKeyDown => m_down.Count > 0 || m_buttonDown[0] || m_buttonDown[1] || m_buttonDown[2];

    public void FeedKey(KeyCode key, bool down) => m_keyQueue.Add((key, down));

    public void FeedMouseButton(int button, bool down) => m_buttonQueue.Add((button, down));

    public void FeedMousePosition(Vector2 screen) => m_queuedMousePosition = screen;

    public void FeedScroll(Vector2 notches) => m_queuedScroll += notches;

    /// <summary>A finger event; phase is Began, Moved or Ended (Stationary is derived).</summary>
    public void FeedTouch(int fingerId, Vector2 screen, TouchPhase phase) => m_touchQueue.Add((fingerId, screen, phase));

    internal void BeginFrame()
    {
        m_down.Clear();
        m_up.Clear();
        foreach (var (key, down) in m_keyQueue)
        {
            if (down)
            {
                if (m_held.Add(key)) m_down.Add(key);
            }
            else if (m_held.Remove(key))
            {
                m_up.Add(key);
            }
        }
        m_keyQueue.Clear();

        Array.Clear(m_buttonDown);
        Array.Clear(m_buttonUp);
        foreach (var (button, down) in m_buttonQueue)
        {
            if ((uint)button >= 3) continue;
            if (down && !m_buttonHeld[button]) { m_buttonHeld[button] = true; m_buttonDown[button] = true; }
            else if (!down && m_buttonHeld[button]) { m_buttonHeld[button] = false; m_buttonUp[button] = true; }
        }
        m_buttonQueue.Clear();

        m_mousePosition = m_queuedMousePosition;
        m_scroll = m_queuedScroll;
        m_queuedScroll = Vector2.Zero;

        // Touches that ended last frame are gone now.
        for (int i = m_touches.Count - 1; i >= 0; i--)
            if (m_touches[i].Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                m_fingerPositions.Remove(m_touches[i].FingerId);
                m_touches.RemoveAt(i);
            }
        for (int i = 0; i < m_touches.Count; i++)
            m_touches[i] = m_touches[i] with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
        foreach (var (finger, pos, phase) in m_touchQueue)
        {
            int idx = m_touches.FindIndex(t => t.FingerId == finger);
            var prev = m_fingerPositions.TryGetValue(finger, out var p) ? p : pos;
            var t = new Touch(finger, pos, pos - prev, phase == TouchPhase.Stationary ? TouchPhase.Moved : phase);
            if (idx >= 0)
            {
                var old = m_touches[idx];
                if (old.Phase == TouchPhase.Began && t.Phase == TouchPhase.Moved) t = t with { Phase = TouchPhase.Began };
                m_touches[idx] = t with { DeltaPosition = old.DeltaPosition + t.DeltaPosition };
            }
            else
            {
                m_touches.Add(t);
            }
            m_fingerPositions[finger] = pos;
        }
        m_touchQueue.Clear();
    }

    /// <summary>Releases everything held (the window lost focus).</summary>
    public void ReleaseAll()
    {
        foreach (var k in m_held) m_keyQueue.Add((k, false));
        for (int b = 0; b < 3; b++) if (m_buttonHeld[b]) m_buttonQueue.Add((b, false));
        foreach (var t in m_touches) m_touchQueue.Add((t.FingerId, t.Position, TouchPhase.Canceled));
    }
}
