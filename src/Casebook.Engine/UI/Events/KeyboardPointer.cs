using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// A pointer the keyboard drives, so a player who never touches the mouse reaches everything a tap reaches: Tab and
/// Shift+Tab put it on the next or previous control a tap would hit (in reading order), the arrows move it (holding
/// one keeps it moving), and Space or Enter press at it — held while an arrow moves it, that is a drag. Its presses
/// go through the same events as the mouse's. A screen that gives these keys other jobs (a level: labels, hints,
/// panning) sets <see cref="Claimed"/> and moves and taps the pointer itself. Moving the mouse hides it.
/// </summary>
public sealed class KeyboardPointer
{
    /// <summary>Pointer id of the keyboard pointer; the mouse is -1, fingers count from 0.</summary>
    public const int PointerId = -2;

    /// <summary>Move of one arrow press, in pixels of a 1080-pixel-tall screen.</summary>
    public const float STEP = 24f;

    /// <summary>Speed while an arrow is held past <see cref="REPEAT_DELAY"/>, in 1080-screen pixels a second.</summary>
    public const float SPEED = 720f;

    /// <summary>Seconds an arrow is held before the pointer keeps moving.</summary>
    public const float REPEAT_DELAY = 0.3f;

    /// <summary>Reading-order rows: controls whose centres differ by less than this share of the screen height
    /// count as one row, read left to right.</summary>
    private const float ROW_SHARE = 0.04f;

    private static readonly (KeyCode Key, Vector2 Direction)[] s_arrows =
    [
        (KeyCode.LeftArrow, new Vector2(-1, 0)), (KeyCode.RightArrow, new Vector2(1, 0)),
        (KeyCode.UpArrow, new Vector2(0, 1)), (KeyCode.DownArrow, new Vector2(0, -1)),
    ];

    private readonly GameHost m_host;
    private readonly PointerRaycaster m_raycaster;
    private readonly PointerRouter m_router;
    private readonly PointerEventData m_data = new(PointerId) { IsPrimary = true };
    private readonly List<(Behaviour Control, Vector2 Centre)> m_reachable = new();
    private readonly List<Behaviour> m_candidates = new();
    private readonly float[] m_held = new float[4];
    private KeyboardCursorView? m_view;
    private Behaviour? m_focused;
    private Vector2 m_lastMouse, m_lastPosition;
    private bool m_tapPending;
    private Scene? m_scene;

    internal KeyboardPointer(GameHost host, PointerRaycaster raycaster, PointerRouter router)
    {
        m_host = host;
        m_raycaster = raycaster;
        m_router = router;
    }

    /// <summary>Whether the pointer shows: from the first key that moves it until the mouse moves.</summary>
    public bool Visible { get; private set; }

    /// <summary>Where the pointer is, in screen pixels (origin bottom left).</summary>
    public Vector2 Position => m_data.Position;

    /// <summary>Whether a press is held at the pointer.</summary>
    public bool IsPressed => m_data.IsPressed;

    /// <summary>Set by a screen that reads Tab, the arrows, Space and Enter itself; the pointer then only follows
    /// <see cref="MoveTo"/>, <see cref="MoveBy"/> and <see cref="Tap"/>.</summary>
    public bool Claimed { get; set; }

    /// <summary>The object under the pointer, or null.</summary>
    public GameObject? Target => m_data.Target;

    /// <summary>Shows the pointer at a screen point, kept on the screen.</summary>
    public void MoveTo(Vector2 screen)
    {
        var size = new Vector2(m_host.Screen.Width, m_host.Screen.Height);
        m_data.Position = Vector2.Clamp(screen, Vector2.Zero, Vector2.Max(Vector2.Zero, size - Vector2.One));
        Visible = true;
        m_focused = null;
    }

    /// <summary>Moves the pointer by screen pixels, kept on the screen.</summary>
    public void MoveBy(Vector2 pixels) => MoveTo(m_data.Position + pixels);

    /// <summary>Presses and releases at the pointer during the next pointer pass (a press already held is kept).</summary>
    public void Tap()
    {
        Visible = true;
        m_tapPending = true;
    }

    /// <summary>Puts the pointer on the next (or previous) control or <see cref="IKeyboardTarget"/> a tap would reach,
    /// wrapping; returns it, or null when the screen has none.</summary>
    public Behaviour? FocusNext(bool backwards = false)
    {
        m_host.Canvases.Layout();
        CollectReachable();
        if (m_reachable.Count == 0) return null;
        int current = -1;
        for (int i = 0; i < m_reachable.Count && current < 0; i++)
            if (Visible && IsUnder(m_data.Target, m_reachable[i].Control.GameObject)) current = i;
        int next = current < 0 ? (backwards ? m_reachable.Count - 1 : 0)
            : (current + (backwards ? m_reachable.Count - 1 : 1)) % m_reachable.Count;
        var (control, centre) = m_reachable[next];
        MoveTo(centre);
        m_focused = control;
        Hit();
        return control;
    }

    internal void Process(InputState input, double now, float threshold)
    {
        if (input.MousePosition != m_lastMouse)
        {
            m_lastMouse = input.MousePosition;
            if (!m_data.IsPressed) Visible = false;
        }
        // A new scene has other buttons: the next key shows the pointer on its first one, never presses blind.
        if (m_host.Scenes.ActiveScene != m_scene)
        {
            m_scene = m_host.Scenes.ActiveScene;
            if (!m_data.IsPressed) Visible = false;
        }
        if (!Claimed) ReadKeys(input);
        m_data.Delta = m_data.Position - m_lastPosition;
        m_lastPosition = m_data.Position;
        if (Visible || m_data.IsPressed)
        {
            Hit();
            m_router.UpdateHover(m_data, m_data.Target);
            if (m_data.IsPressed) m_router.Move(m_data, threshold);
        }
        else m_router.UpdateHover(m_data, null);
        if (m_tapPending)
        {
            m_tapPending = false;
            Hit();
            if (!m_data.IsPressed) m_router.Press(m_data, now, 0f);
            m_router.Release(m_data, allowClick: true, now);
        }
        ShowView();
    }

    private void ReadKeys(InputState input)
    {
        bool tab = input.GetKeyDown(KeyCode.Tab);
        if (tab) FocusNext(backwards: input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift));

        float unit = m_host.Screen.Height / 1080f;
        float dt = m_host.Time.UnscaledDeltaTime;
        var move = Vector2.Zero;
        for (int i = 0; i < s_arrows.Length; i++)
        {
            var (key, direction) = s_arrows[i];
            if (!input.GetKey(key) && !input.GetKeyDown(key)) { m_held[i] = 0f; continue; }
            if (input.GetKeyDown(key)) move += direction * STEP * unit;
            else if ((m_held[i] += dt) > REPEAT_DELAY) move += direction * SPEED * unit * dt;
        }
        if (move != Vector2.Zero)
        {
            if (!Visible) MoveTo(new Vector2(m_host.Screen.Width, m_host.Screen.Height) * 0.5f);
            MoveBy(move);
        }

        bool pressKey = input.GetKeyDown(KeyCode.Space) || input.GetKeyDown(KeyCode.Return);
        bool held = input.GetKey(KeyCode.Space) || input.GetKey(KeyCode.Return);
        if (pressKey && !m_data.IsPressed)
        {
            Hit();
            // The first key on a screen only shows where the pointer is, so it never taps something unseen; a key
            // on nothing that answers (a panel that just opened under it) goes to that panel's first button.
            if ((!Visible && !tab) || !Answers(m_data.Target)) FocusNext();
            else
            {
                m_router.UpdateHover(m_data, m_data.Target);
                m_router.Press(m_data, m_host.Time.UnscaledTime, 0f);
            }
        }
        else if (m_data.IsPressed && !held) m_router.Release(m_data, allowClick: true, m_host.Time.UnscaledTime);
    }

    /// <summary>Every active, interactable control (and keyboard target) whose centre a tap would reach, in reading order.</summary>
    private void CollectReachable()
    {
        m_reachable.Clear();
        m_candidates.Clear();
        m_candidates.AddRange(m_host.Scenes.FindObjectsOfType<Selectable>());
        foreach (var target in m_host.Scenes.FindObjectsOfType<IKeyboardTarget>())
            if (target is Behaviour b) m_candidates.Add(b);
        float w = m_host.Screen.Width, h = m_host.Screen.Height;
        foreach (var control in m_candidates)
        {
            if (!control.IsActiveAndEnabled || control is Selectable { } s && !s.IsInteractable() || control.RectTransform is not { } rt) continue;
            var centre = rt.ScreenRect().Center;
            if (centre.X < 0 || centre.Y < 0 || centre.X >= w || centre.Y >= h) continue;
            if (!IsUnder(m_raycaster.Raycast(centre).Target, control.GameObject) || Listed(control.GameObject)) continue;
            m_reachable.Add((control, centre));
        }
        float row = MathF.Max(1f, h * ROW_SHARE);
        m_reachable.Sort((a, b) =>
        {
            int ra = (int)MathF.Round(-a.Centre.Y / row), rb = (int)MathF.Round(-b.Centre.Y / row);
            return ra != rb ? ra.CompareTo(rb) : a.Centre.X.CompareTo(b.Centre.X);
        });
    }

    /// <summary>Whether an object is already listed: a piece that is a keyboard target and a control is one stop of Tab.</summary>
    private bool Listed(GameObject go)
    {
        for (int i = 0; i < m_reachable.Count; i++)
            if (m_reachable[i].Control.GameObject == go) return true;
        return false;
    }

    private static bool Answers(GameObject? target) =>
        EventDispatch.FindHandler<IPointerClickHandler>(target) is not null || EventDispatch.FindHandler<IPointerDownHandler>(target) is not null
        || EventDispatch.FindHandler<IDragHandler>(target) is not null;

    private static bool IsUnder(GameObject? hit, GameObject control) => hit is not null && hit.Transform.IsChildOf(control.Transform);

    private void Hit()
    {
        var hit = m_raycaster.Raycast(m_data.Position);
        m_data.Target = hit.Target;
        m_data.WorldPosition = hit.World;
        m_data.IsOverInterface = hit.OverInterface;
    }

    private void ShowView()
    {
        if (!Visible && m_view is null) return;
        m_view ??= new KeyboardCursorView();
        // A control Tab reached is outlined whole; a pointer the arrows moved is a ring.
        RectF? outline = m_focused.Exists() && m_focused.IsActiveAndEnabled && m_focused.RectTransform is { } rt ? rt.ScreenRect() : null;
        m_view.Show(Visible, m_data.Position, outline);
    }
}
