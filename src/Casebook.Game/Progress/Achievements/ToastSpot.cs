using Casebook.Engine;
using Vornik;

namespace Casebook.Game.Progress;

/// <summary>
/// Chooses when an achievement toast shows: a due toast shows at its screen's resting place only when it covers there
/// no button and nothing marked <see cref="ToastKeepClear"/> that the player can reach; otherwise it waits in the
/// queue (a board in play, a dialogue line) and is tried again a moment later. Toasts still
/// waiting when the scene closes are handed to the next scene's display, so a scene change loses none.
/// </summary>
public sealed class ToastSpot : Behaviour
{
    /// <summary>How long a toast that found no free place waits before it tries again, in seconds of real time.</summary>
    public const float RETRY_SECONDS = 0.25f;

    public ToastNotificationController? controller;
    public ToastAnimator? animator;

    private float m_nextTry;

    /// <summary>Toasts left waiting by the scene that closed last.</summary>
    private sealed class Carried
    {
        public readonly List<ToastNotification> Waiting = new();
    }

    protected override void Start()
    {
        if (controller is null) return;
        controller.m_canShow = TryPlace;
        var carried = Host.GetState<Carried>();
        foreach (var toast in carried.Waiting) controller.onToastNotification(toast);
        carried.Waiting.Clear();
    }

    protected override void OnDestroy()
    {
        if (controller is not null) Host.GetState<Carried>().Waiting.AddRange(controller.TakeQueued());
    }

    /// <summary>Whether the toast may show now: true when its resting place is free.</summary>
    public bool TryPlace()
    {
        if (animator?.Target is not { } toast) return true;
        float now = Time.UnscaledTimeSinceStart;
        if (now < m_nextTry) return false;
        toast.AnchoredPosition = animator.RestPosition;
        if (IsFree(toast.ScreenRect())) return true;
        m_nextTry = now + RETRY_SECONDS;
        return false;
    }

    /// <summary>Whether no reachable button and no reachable kept-clear element lies under the screen area.</summary>
    public bool IsFree(RectF area)
    {
        foreach (var control in Host.Scenes.FindObjectsOfType<Selectable>())
        {
            if (!control.IsInteractable() || control.RectTransform is not { } rt) continue;
            var rect = rt.ScreenRect();
            if (rect.Overlaps(area) && Reachable(control.GameObject, rect)) return false;
        }
        foreach (var kept in Host.Scenes.FindObjectsOfType<ToastKeepClear>())
        {
            if (kept.ScreenRect() is { } rect && rect.Overlaps(area) && Reachable(kept.GameObject, rect)) return false;
        }
        return true;
    }

    // Reachable unless something of another branch catches a tap at its centre (a veil, a pop-up over it).
    private bool Reachable(GameObject element, RectF rect)
    {
        var hit = Host.Pointer.TopmostAt(rect.Center);
        if (hit is null) return true;
        for (var t = hit.Transform; t is not null; t = t.Parent)
            if (t.GameObject == element) return true;
        for (var t = element.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject == hit) return true;
        return false;
    }
}
