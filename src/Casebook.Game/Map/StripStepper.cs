using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Map;

/// <summary>
/// The strip's own arrows: each moves the strip by one card, centring the next (or previous) card with an eased
/// scroll; an arrow with no card left on its side cannot be pressed.
/// </summary>
public sealed class StripStepper : Behaviour
{
    /// <summary>Scroll speed of a step (1 takes one second).</summary>
    public const float STEP_SPEED = 3.5f;

    // Positions closer than this count as the same (about a pixel of the strip).
    private const float SAME_POSITION = 0.002f;

    public ScrollRect? strip;
    public Button? previous;
    public Button? next;

    private Routine? m_scroll;
    private float m_target = float.NaN;

    protected override void Awake()
    {
        previous?.OnClick.AddListener(Previous);
        next?.OnClick.AddListener(Next);
    }

    protected override void Update()
    {
        if (previous is not null) previous.Interactable = Target(-1) is not null;
        if (next is not null) next.Interactable = Target(+1) is not null;
    }

    /// <summary>Centres the card after the one in view.</summary>
    public void Next() => Step(+1);

    /// <summary>Centres the card before the one in view.</summary>
    public void Previous() => Step(-1);

    private void Step(int direction)
    {
        if (strip is null || Target(direction) is not { } x) return;
        if (m_scroll is not null) StopCoroutine(m_scroll);
        m_target = x;
        m_scroll = StartCoroutine(ScrollFocus.EasedScroll(strip, strip.NormalizedPosition with { X = x }, STEP_SPEED));
    }

    /// <summary>The horizontal position centring the nearest card on <paramref name="direction"/>'s side of where the strip is (or is heading), or null when none is left there.</summary>
    private float? Target(int direction)
    {
        if (strip?.Content is not { } content) return null;
        float from = m_scroll is { IsDone: false } ? m_target : strip.NormalizedPosition.X;
        float? best = null;
        for (int i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i) is not RectTransform card || !card.GameObject.ActiveSelf) continue;
            float x = ScrollFocus.CalculateFocusedScrollPosition(strip, card).X;
            float ahead = (x - from) * direction;
            if (ahead <= SAME_POSITION) continue;
            if (best is null || ahead < (best.Value - from) * direction) best = x;
        }
        return best;
    }
}
