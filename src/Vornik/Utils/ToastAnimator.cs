using System.Numerics;
using Casebook.Engine;

namespace Vornik;

/// <summary>
/// Plays the toast's two animations on its container: "Anim_toast_from_top" slides it down from above its resting
/// place, "Anim_toast_from_bottom" up from below, each with a slight overshoot and a fade-in; after a hold the toast
/// slides back out, fades and hides its container. It sits beside the toast display, not on the container, so it
/// keeps running while the container is hidden.
/// </summary>
public sealed class ToastAnimator : Behaviour
{
    /// <summary>The state that slides the toast down from above.</summary>
    public const string FromTopState = "Anim_toast_from_top";

    /// <summary>The state that slides the toast up from below.</summary>
    public const string FromBottomState = "Anim_toast_from_bottom";

    /// <summary>The toast moved by the animations.</summary>
    public RectTransform? Target { get; set; }

    /// <summary>The toast's anchored position while it is fully shown.</summary>
    public Vector2 RestPosition { get; set; }

    /// <summary>How far outside its resting place the toast starts, in canvas units.</summary>
    public float Travel { get; set; } = 240f;

    /// <summary>Length of the slide in.</summary>
    public float EnterSeconds { get; set; } = 0.45f;

    /// <summary>How long the toast stays still and readable.</summary>
    public float HoldSeconds { get; set; } = 2.3f;

    /// <summary>Length of the slide out, after which the toast is hidden.</summary>
    public float ExitSeconds { get; set; } = 0.4f;

    private float m_time;
    private float m_direction;
    private bool m_playing;

    /// <summary>The state last played, or null.</summary>
    public string? CurrentState { get; private set; }

    /// <summary>Whether an animation is running.</summary>
    public bool IsPlaying => m_playing;

    /// <summary>Length of a whole animation, entry to exit.</summary>
    public float Duration => EnterSeconds + HoldSeconds + ExitSeconds;

    /// <summary>Plays a state from <paramref name="normalizedTime"/> (0 = its start). The toast has one layer; an unknown state is logged.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        _ = layer;
        float direction = stateName switch
        {
            FromTopState => 1f,
            FromBottomState => -1f,
            _ => 0f,
        };
        if (direction == 0f)
        {
            Log.Once(LogLevel.Warning, "toast-state:" + stateName, $"ToastAnimator on '{GameHost.PathOf(GameObject)}': no animation state '{stateName}'.");
            return;
        }
        CurrentState = stateName;
        m_direction = direction;
        m_time = Mathf.Clamp01(normalizedTime) * Duration;
        m_playing = true;
        Apply();
    }

    /// <summary>Stops where it is; the toast stays as last drawn.</summary>
    public void StopPlayback() => m_playing = false;

    protected override void Update()
    {
        if (!m_playing) return;
        m_time += Time.DeltaTime;
        Apply();
        if (m_time < Duration) return;
        m_playing = false;
        Target?.GameObject.SetActive(false);
    }

    private void Apply()
    {
        if (Target is null) return;
        float offset, alpha;
        if (m_time < EnterSeconds)
        {
            float t = m_time / EnterSeconds;
            offset = 1f - EaseOutBack(t);
            alpha = t;
        }
        else if (m_time < EnterSeconds + HoldSeconds)
        {
            offset = 0f;
            alpha = 1f;
        }
        else
        {
            float t = Mathf.Clamp01((m_time - EnterSeconds - HoldSeconds) / ExitSeconds);
            offset = t * t;
            alpha = 1f - t;
        }
        // Under reduced motion a toast only fades in and out where it rests.
        if (Host.ReducedMotion) offset = 0f;
        Target.AnchoredPosition = RestPosition + new Vector2(0f, m_direction * offset * Travel);
        if (Target.GameObject.GetComponent<CanvasGroup>() is { } group) group.Alpha = alpha;
    }

    private static float EaseOutBack(float t)
    {
        const float c1 = 1.70158f, c3 = c1 + 1f;
        float u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }
}
