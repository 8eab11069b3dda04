using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Map;

namespace Casebook.Game.Level;

/// <summary>
/// A hint for an item the zoomed picture hides: the picture pans until the item is centred, or, while panning is
/// locked, an arrow at the edge of the view points to it until the item comes into view or the hint ends.
/// </summary>
public sealed class OutOfViewHint : Behaviour
{
    /// <summary>Seconds the pan takes, eased.</summary>
    public const float PAN_SECONDS = 0.5f;

    private const float ARROW_SIZE = 110f;
    private const float ARROW_MARGIN = 70f;

    private Transform? m_target;
    private Transform? m_panned;
    private ScrollRect? m_scroller;
    private GameObject? m_hintBox;
    private Image? m_arrow;

    /// <summary>The arrow at the view's edge, shown while it points to an item; null until first needed.</summary>
    public Image? Arrow => m_arrow;

    /// <summary>Brings <paramref name="item"/> to the player's eyes when it lies outside the view of <paramref name="scroller"/>.</summary>
    public void Reveal(Transform item, ScrollRect? scroller, GameObject? hintBox)
    {
        m_target = null;
        m_panned = null;
        HideArrow();
        if (scroller is null || !scroller.Exists() || ViewOf(scroller) is not { } view || InView(view, item)) return;
        m_scroller = scroller;
        m_hintBox = hintBox;
        if (PanLocked(scroller))
        {
            m_target = item;
            PlaceArrow();
            return;
        }
        if (item.RectTransform is not { } rect || scroller.Content is null) return;
        var goal = ScrollFocus.CalculateFocusedScrollPosition(scroller, rect);
        m_panned = item;
        StartCoroutine(ScrollFocus.EasedScroll(scroller, goal, 1f / PAN_SECONDS));
    }

    protected override void LateUpdate()
    {
        // The hint box stays on the item while the picture pans under it.
        if (m_panned is not null && m_hintBox.Exists() && m_hintBox.ActiveSelf && m_panned.GameObject.Exists())
            m_hintBox.Transform.Position = ScenePoint.PlaceOf(m_panned, m_hintBox.Transform);
        if (m_target is null) return;
        bool over = !m_target.GameObject.Exists() || !m_target.GameObject.ActiveInHierarchy
            || (m_hintBox.Exists() && !m_hintBox.ActiveSelf)
            || m_scroller is null || ViewOf(m_scroller) is not { } view || InView(view, m_target);
        if (over)
        {
            m_target = null;
            HideArrow();
            return;
        }
        PlaceArrow();
    }

    /// <summary>Panning is locked while the scroll view is off or scrolls on no axis.</summary>
    private static bool PanLocked(ScrollRect scroller) => !scroller.Enabled || !(scroller.Horizontal || scroller.Vertical);

    private static RectTransform? ViewOf(ScrollRect scroller) => scroller.Viewport ?? scroller.RectTransform;

    private static bool InView(RectTransform view, Transform item) => view.ContainsWorldPoint(new Vector2(item.Position.X, item.Position.Y));

    private void PlaceArrow()
    {
        if (m_target is null || m_scroller is null || ViewOf(m_scroller) is not { } view) return;
        if (m_arrow is null || !m_arrow.Exists())
        {
            var go = GameObject.CreateUI("HintEdgeArrow", view.Transform);
            m_arrow = go.AddComponent<Image>();
            m_arrow.Sprite = Sprite.FromSvg("hint-edge-arrow",
                "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\"><path d=\"M8 30 H58 V10 L94 50 L58 90 V70 H8 Z\" fill=\"#FFD23F\" stroke=\"#5A3A1B\" stroke-width=\"6\" stroke-linejoin=\"round\"/></svg>",
                new Vector2(ARROW_SIZE, ARROW_SIZE));
            m_arrow.RaycastTarget = false;
            go.RectTransform!.SizeDelta = new Vector2(ARROW_SIZE, ARROW_SIZE);
        }
        // In the view's own units, so the margin is the same on every screen.
        var rect = view.Rect;
        var centre = rect.Center;
        var item = view.InverseTransformPoint(m_target.Position);
        var toward = new Vector2(item.X, item.Y) - centre;
        if (toward.LengthSquared() < 1e-6f) return;
        // Where the line from the view's centre to the item leaves the view, a margin inside the edge.
        var half = new Vector2(MathF.Max(rect.Width * 0.5f - ARROW_MARGIN, 0f), MathF.Max(rect.Height * 0.5f - ARROW_MARGIN, 0f));
        float t = MathF.Min(half.X / MathF.Max(MathF.Abs(toward.X), 1e-6f), half.Y / MathF.Max(MathF.Abs(toward.Y), 1e-6f));
        var at = centre + toward * MathF.Min(t, 1f);
        m_arrow.Transform.LocalPosition = new Vector3(at, 0f);
        m_arrow.Transform.LocalRotation = MathF.Atan2(toward.Y, toward.X) * 180f / MathF.PI;
        m_arrow.GameObject.SetActive(true);
    }

    private void HideArrow()
    {
        if (m_arrow.Exists()) m_arrow.GameObject.SetActive(false);
    }
}
