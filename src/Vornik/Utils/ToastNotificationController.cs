using Casebook.Engine;

namespace Vornik;

/// <summary>
/// A toast display: it queues every toast handed to <see cref="ToastNotificationManager"/> while it is enabled and
/// shows them one at a time, at most one every <see cref="NOTIFICATION_COOLDOWN"/> seconds, with the entry animation,
/// background and icon of each kind. Hiding the toast again is the animation's work.
/// </summary>
public sealed class ToastNotificationController : Behaviour
{
    /// <summary>Shortest time between two toasts, in seconds.</summary>
    public const float NOTIFICATION_COOLDOWN = 3.5f;

    /// <summary>The toast, shown when one plays.</summary>
    public GameObject? m_challengeNoticationContainer;

    /// <summary>The toast's text.</summary>
    public Text? m_notificationText;

    /// <summary>The disc behind the icon, and the icon, both set by the kind of toast.</summary>
    public Image? m_notificationIconBackground;
    public Image? m_notificationIconImage;

    /// <summary>Plays the entry animation.</summary>
    public ToastAnimator? m_animator;

    /// <summary>Backgrounds: gold for a level gained, silver for challenges, bronze for a high score.</summary>
    public Sprite? m_notificationBackground_Gold;
    public Sprite? m_notificationBackground_Silver;
    public Sprite? m_notificationBackground_Bronze;

    /// <summary>The icon of each kind of toast.</summary>
    public Sprite? m_notificationIcon_ActiveChallenge;
    public Sprite? m_notificationIcon_ChallengeCompleted;
    public Sprite? m_notificationIcon_LevelUp;
    public Sprite? m_notificationIcon_Highscore;

    private readonly Queue<ToastNotification> m_toastNotificationQueue = new();

    // Starts full so that the first toast shows at once.
    private float m_cooldown = NOTIFICATION_COOLDOWN;

    /// <summary>Toasts waiting to be shown.</summary>
    public int QueuedCount => m_toastNotificationQueue.Count;

    /// <summary>
    /// Asked when a toast is due, before it shows: false keeps it at the head of the queue and asks again on a later
    /// frame (the screen may hold something the toast must not cover). Unset, every due toast shows.
    /// </summary>
    public Func<bool>? m_canShow;

    /// <summary>Empties the queue and returns the toasts that were waiting, oldest first.</summary>
    public ToastNotification[] TakeQueued()
    {
        var waiting = m_toastNotificationQueue.ToArray();
        m_toastNotificationQueue.Clear();
        return waiting;
    }

    protected override void OnEnable()
    {
        m_animator?.StopPlayback();
        ToastNotificationManager.onToastNotification += onToastNotification;
    }

    protected override void OnDisable() => ToastNotificationManager.onToastNotification -= onToastNotification;

#pragma warning disable IDE1006 // handler name follows the library's design
    /// <summary>Queues a toast.</summary>
    public void onToastNotification(ToastNotification notification) => m_toastNotificationQueue.Enqueue(notification);
#pragma warning restore IDE1006

    protected override void Update()
    {
        m_cooldown += Time.DeltaTime;
        if (m_cooldown < NOTIFICATION_COOLDOWN || m_toastNotificationQueue.Count == 0) return;
        if (m_canShow is not null && !m_canShow()) return;
        m_cooldown = 0f;
        var notification = m_toastNotificationQueue.Dequeue();
        m_challengeNoticationContainer?.SetActive(true);
        if (m_notificationText is not null) m_notificationText.Value = notification.m_text;
        switch (notification.m_type)
        {
            case ToastNotificationType.ActiveChallenge:
                Show(ToastAnimator.FromBottomState, m_notificationBackground_Silver, m_notificationIcon_ActiveChallenge);
                break;
            case ToastNotificationType.ChallengeCompleted:
                Show(ToastAnimator.FromTopState, m_notificationBackground_Silver, m_notificationIcon_ChallengeCompleted);
                break;
            case ToastNotificationType.LevelUp:
                Show(ToastAnimator.FromTopState, m_notificationBackground_Gold, m_notificationIcon_LevelUp);
                break;
            case ToastNotificationType.Highscore:
                Show(ToastAnimator.FromTopState, m_notificationBackground_Bronze, m_notificationIcon_Highscore);
                break;
            default:
                m_animator?.Play(ToastAnimator.FromTopState, 0, 0f);
                break;
        }
    }

    private void Show(string state, Sprite? background, Sprite? icon)
    {
        m_animator?.Play(state, 0, 0f);
        if (m_notificationIconBackground is not null) m_notificationIconBackground.Sprite = background;
        if (m_notificationIconImage is not null) m_notificationIconImage.Sprite = icon;
    }
}
