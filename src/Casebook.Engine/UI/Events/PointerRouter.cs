using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// Turns the movements of one pointer into events: hover enter and exit, press, release, click, drag and scroll,
/// each delivered to the first enabled handler from the object under the pointer upwards.
/// </summary>
internal sealed class PointerRouter
{
    private static readonly Action<IPointerEnterHandler, PointerEventData> s_enter = static (h, d) => h.OnPointerEnter(d);
    private static readonly Action<IPointerExitHandler, PointerEventData> s_exit = static (h, d) => h.OnPointerExit(d);
    private static readonly Action<IPointerDownHandler, PointerEventData> s_down = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> s_up = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> s_click = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IInitializePotentialDragHandler, PointerEventData> s_initDrag = static (h, d) => h.OnInitializePotentialDrag(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> s_beginDrag = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> s_drag = static (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> s_endDrag = static (h, d) => h.OnEndDrag(d);
    private static readonly Action<IScrollHandler, PointerEventData> s_scroll = static (h, d) => h.OnScroll(d);

    private readonly List<GameObject> m_chain = new(8);

    /// <summary>Moves the hover to <paramref name="target"/>: objects left get an exit (deepest first), objects newly
    /// under the pointer an enter; ancestors shared by both keep their hover and hear nothing.</summary>
    public void UpdateHover(PointerEventData d, GameObject? target)
    {
        if (target == d.PointerEnter) return;
        var hovered = d.Hovered;
        int kept = hovered.Count;
        if (target is not null)
        {
            for (var t = target.Transform; t is not null; t = t.Parent)
            {
                int i = hovered.IndexOf(t.GameObject);
                if (i >= 0) { kept = i; break; }
            }
        }
        for (int i = 0; i < kept; i++) EventDispatch.Execute(hovered[i], d, s_exit, nameof(IPointerExitHandler.OnPointerExit));
        hovered.RemoveRange(0, kept);

        m_chain.Clear();
        if (target is not null)
        {
            for (var t = target.Transform; t is not null; t = t.Parent)
            {
                if (hovered.Count > 0 && t.GameObject == hovered[0]) break;
                m_chain.Add(t.GameObject);
            }
        }
        d.PointerEnter = target;
        hovered.InsertRange(0, m_chain);
        for (int i = 0; i < m_chain.Count; i++) EventDispatch.Execute(m_chain[i], d, s_enter, nameof(IPointerEnterHandler.OnPointerEnter));
        m_chain.Clear();
    }

    public void Press(PointerEventData d, double now, float doubleClickSeconds)
    {
        d.IsPressed = true;
        d.PressPosition = d.Position;
        d.Dragging = false;
        d.UseDragThreshold = true;
        d.UpDelivered = false;
        d.EligibleForClick = d.IsPrimary;
        var target = d.Target;
        d.RawPointerPress = target;

        var down = EventDispatch.ExecuteHierarchy(target, d, s_down, nameof(IPointerDownHandler.OnPointerDown));
        var click = EventDispatch.FindHandler<IPointerClickHandler>(target);
        d.PointerPress = down ?? click;
        bool repeat = click is not null && click == d.LastClickTarget && now - d.ClickTime < doubleClickSeconds;
        d.ClickCount = repeat ? d.ClickCount + 1 : 1;
        d.PointerClick = click;

        d.PointerDrag = EventDispatch.FindHandler<IDragHandler>(target);
        EventDispatch.Execute(d.PointerDrag, d, s_initDrag, nameof(IInitializePotentialDragHandler.OnInitializePotentialDrag));
    }

    /// <summary>Starts the drag once the pointer has moved past the threshold, then feeds it every movement.</summary>
    public void Move(PointerEventData d, float thresholdPixels)
    {
        if (!d.IsPressed || d.PointerDrag is not { } drag || d.Delta == Vector2.Zero) return;
        if (!d.Dragging)
        {
            float threshold = d.UseDragThreshold ? thresholdPixels : 0f;
            if (Vector2.DistanceSquared(d.Position, d.PressPosition) < threshold * threshold) return;
            // A drag handler disabled since the press does not take the drag; the press may still click.
            if (!EventDispatch.HasHandler<IDragHandler>(drag)) return;
            d.Dragging = true;
            d.EligibleForClick = false;
            EventDispatch.Execute(drag, d, s_beginDrag, nameof(IBeginDragHandler.OnBeginDrag));
            // A button inside a scroll view lets go as soon as the view takes the drag.
            if (d.PointerPress != drag) DeliverUp(d);
        }
        EventDispatch.Execute(drag, d, s_drag, nameof(IDragHandler.OnDrag));
    }

    /// <summary>Ends the press: up to the pressed object, a click when the release lands on the click handler the
    /// press began on, and the end of any drag.</summary>
    public void Release(PointerEventData d, bool allowClick, double now)
    {
        if (!d.IsPressed) return;
        DeliverUp(d);
        if (allowClick && d.EligibleForClick && d.PointerClick is { } click
            && EventDispatch.FindHandler<IPointerClickHandler>(d.Target) == click)
        {
            d.ClickTime = now;
            d.LastClickTarget = click;
            EventDispatch.Execute(click, d, s_click, nameof(IPointerClickHandler.OnPointerClick));
        }
        if (d.Dragging) EventDispatch.Execute(d.PointerDrag, d, s_endDrag, nameof(IEndDragHandler.OnEndDrag));
        d.IsPressed = false;
        d.Dragging = false;
        d.EligibleForClick = false;
        d.RawPointerPress = null;
        d.PointerPress = null;
        d.PointerClick = null;
        d.PointerDrag = null;
    }

    public void Scroll(PointerEventData d, Vector2 notches)
    {
        d.ScrollDelta = notches;
        EventDispatch.ExecuteHierarchy(d.Target, d, s_scroll, nameof(IScrollHandler.OnScroll));
        d.ScrollDelta = Vector2.Zero;
    }

    private static void DeliverUp(PointerEventData d)
    {
        if (d.UpDelivered) return;
        d.UpDelivered = true;
        EventDispatch.ExecuteHierarchy(d.RawPointerPress, d, s_up, nameof(IPointerUpHandler.OnPointerUp));
    }
}
