/*
 * Checks how toasts travel from ToastNotificationManager to a ToastNotificationController and its
 * ToastAnimator: their order, timing, looks, and what happens when a display is disabled or
 * refuses them. Each test opens a TestWorld first, builds a display by hand, sends toasts and then
 * steps frames, because a toast is shown during a step and not by the send itself. Results are
 * read from the wired objects: the text, the sprites, the container's active flag and the queue
 * count.
 */
using System.Numerics;
using Casebook.Engine;

namespace Vornik.Tests.Progression;

public class ToastTests
{
    private const float Frame = 1f / 64f; // exact in binary, so 3.5 s is exactly 224 frames

    private static readonly Sprite Gold = Sprite.FromSvg("gold", "<svg/>", new Vector2(8, 8));
    private static readonly Sprite Silver = Sprite.FromSvg("silver", "<svg/>", new Vector2(8, 8));
    private static readonly Sprite Bronze = Sprite.FromSvg("bronze", "<svg/>", new Vector2(8, 8));
    private static readonly Sprite Active = Sprite.FromSvg("active", "<svg/>", new Vector2(8, 8));
    private static readonly Sprite Completed = Sprite.FromSvg("completed", "<svg/>", new Vector2(8, 8));
    private static readonly Sprite Level = Sprite.FromSvg("level", "<svg/>", new Vector2(8, 8));
    private static readonly Sprite High = Sprite.FromSvg("high", "<svg/>", new Vector2(8, 8));

    /// <summary>
    /// Builds the smallest display that can show a toast and returns its controller. It needs an
    /// open TestWorld. The container starts inactive, so a test that finds it active knows that a
    /// toast was shown. The animator's rest position repeats the container's placed position, (0,
    /// -120), which the slide test measures from.
    /// </summary>
    private static ToastNotificationController Display(string name)
    {
        var canvas = GameObject.CreateUI(name);
        canvas.AddComponent<Canvas>();
        var container = GameObject.CreateUI("Toast", canvas.Transform);
        container.AddComponent<CanvasGroup>();
        container.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, -120), new Vector2(800, 140));
        container.SetActive(false);
        var animator = canvas.AddComponent<ToastAnimator>();
        animator.Target = container.RectTransform;
        animator.RestPosition = new Vector2(0, -120);
        var c = canvas.AddComponent<ToastNotificationController>();
        c.m_challengeNoticationContainer = container;
        c.m_animator = animator;
        c.m_notificationText = GameObject.CreateUI("Text", container.Transform).AddComponent<Text>();
        c.m_notificationIconBackground = GameObject.CreateUI("IconBackground", container.Transform).AddComponent<Image>();
        c.m_notificationIconImage = GameObject.CreateUI("Icon", container.Transform).AddComponent<Image>();
        c.m_notificationBackground_Gold = Gold;
        c.m_notificationBackground_Silver = Silver;
        c.m_notificationBackground_Bronze = Bronze;
        c.m_notificationIcon_ActiveChallenge = Active;
        c.m_notificationIcon_ChallengeCompleted = Completed;
        c.m_notificationIcon_LevelUp = Level;
        c.m_notificationIcon_Highscore = High;
        return c;
    }

    /// <summary>
    /// Hands the toast to the running game's manager. Whether a display receives it depends on that
    /// display being enabled at this moment, as the disabled-display test shows.
    /// </summary>
    private static void Send(ToastNotificationType type, string text) =>
        ToastNotificationManager.Instance!.AddNotification(new ToastNotification(type, text));

    [Fact]
    public void ThreeToastsAtOnce_ShowNow_ThenThreeAndAHalfAndSevenSecondsLater()
    {
        using var w = new TestWorld(frameSeconds: Frame);
        var display = Display("Display");
        // Five idle seconds come first, so that a display that has been running for a while is
        // shown to take its first toast on the very next frame.
        w.Host.StepSeconds(5f);

        Send(ToastNotificationType.LevelUp, "one");
        Send(ToastNotificationType.LevelUp, "two");
        Send(ToastNotificationType.LevelUp, "three");
        var shown = new List<(int Frame, string Text)>();
        string last = "";
        // Records a frame only when the text changes, so each toast appears once in the list. The
        // 600 frames run past frame 449, where the third toast is due, and would also reveal a
        // stray extra change.
        for (int frame = 1; frame <= 600; frame++)
        {
            w.Host.Step();
            var text = display.m_notificationText!.Value;
            if (text != last) shown.Add((frame, text));
            last = text;
        }

        // Each toast holds the display for 3.5 s, which is 224 frames, so the changes fall on
        // frames 1, 225 and 449.
        Assert.Equal(new[] { (1, "one"), (1 + 224, "two"), (1 + 448, "three") }, shown);
    }

    [Fact]
    public void AToastSentWhileTheDisplayIsDisabled_IsLost()
    {
        using var w = new TestWorld(frameSeconds: Frame);
        var display = Display("Display");
        w.Host.Step();
        display.Enabled = false;
        Send(ToastNotificationType.Highscore, "lost");
        // Enabling the display again before any frame runs shows that the loss happens at the
        // send. The four seconds that follow are longer than one toast's 3.5 s, so a late arrival
        // would still be caught.
        display.Enabled = true;
        w.Host.StepSeconds(4f);
        Assert.Equal(0, display.QueuedCount);
        Assert.Equal("", display.m_notificationText!.Value);
        Assert.False(display.m_challengeNoticationContainer!.ActiveSelf);
    }

    [Fact]
    public void EveryEnabledDisplay_ShowsEveryToast()
    {
        using var w = new TestWorld(frameSeconds: Frame);
        var a = Display("A");
        var b = Display("B");
        Send(ToastNotificationType.ChallengeCompleted, "done");
        w.Host.Step();
        Assert.Equal("done", a.m_notificationText!.Value);
        Assert.Equal("done", b.m_notificationText!.Value);
    }

    /// <summary>
    /// One row per kind: type, animation state, background, icon. The last row casts 7, a value
    /// outside the four kinds above it, and expects the slide from the top with both sprites null.
    /// </summary>
    public static TheoryData<ToastNotificationType, string, Sprite?, Sprite?> Kinds => new()
    {
        { ToastNotificationType.ActiveChallenge, "Anim_toast_from_bottom", Silver, Active },
        { ToastNotificationType.ChallengeCompleted, "Anim_toast_from_top", Silver, Completed },
        { ToastNotificationType.LevelUp, "Anim_toast_from_top", Gold, Level },
        { ToastNotificationType.Highscore, "Anim_toast_from_top", Bronze, High },
        { (ToastNotificationType)7, "Anim_toast_from_top", null, null },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EachKind_PlaysItsAnimation_WithItsBackgroundAndIcon(ToastNotificationType type, string state, Sprite? background, Sprite? icon)
    {
        using var w = new TestWorld(frameSeconds: Frame);
        var display = Display("Display");
        Send(type, "hello");
        w.Host.Step();
        Assert.True(display.m_challengeNoticationContainer!.ActiveSelf);
        Assert.Equal("hello", display.m_notificationText!.Value);
        Assert.Equal(state, display.m_animator!.CurrentState);
        Assert.Same(background, display.m_notificationIconBackground!.Sprite);
        Assert.Same(icon, display.m_notificationIconImage!.Sprite);
    }

    [Theory]
    [InlineData(ToastNotificationType.LevelUp, 1f)]
    [InlineData(ToastNotificationType.ActiveChallenge, -1f)]
    public void EntryAnimation_SlidesInFromItsSide_SettlesThenHidesTheToast(ToastNotificationType type, float side)
    {
        using var w = new TestWorld(frameSeconds: Frame);
        var display = Display("Display");
        var toast = display.m_challengeNoticationContainer!;
        Send(type, "hello");
        w.Host.Step();
        // The rest position is y = -120, so adding 120 gives the distance from rest: positive
        // above it, negative below. Multiplying by side lets one check serve both directions; an
        // offset of -130 with side -1 gives 130, which passes.
        float startOffset = toast.RectTransform!.AnchoredPosition.Y + 120f;
        Assert.True(startOffset * side > 100f, $"starts {startOffset} from rest");
        Assert.True(toast.GetComponent<CanvasGroup>()!.Alpha < 0.2f);

        // The toast must have stopped exactly at rest and be fully opaque by now, 97 frames after
        // it was sent.
        w.Host.StepSeconds(1.5f);
        Assert.Equal(new Vector2(0, -120), toast.RectTransform.AnchoredPosition);
        Assert.Equal(1f, toast.GetComponent<CanvasGroup>()!.Alpha);

        // 1.5 s is 96 frames and 2 s is 128, so with the first step 225 frames have run, one more
        // than the 224 a toast lasts.
        w.Host.StepSeconds(2f);
        Assert.False(toast.ActiveSelf);
        Assert.False(display.m_animator!.IsPlaying);
    }

    [Fact]
    public void AToastTheScreenRefusesWaitsAtTheHeadOfTheQueue_AndTakingTheQueueEmptiesIt()
    {
        using var w = new TestWorld(frameSeconds: Frame);
        var display = Display("Display");
        bool free = false;
        // The lambda captures the local variable itself, so setting free to true later opens the
        // gate without touching the display again.
        display.m_canShow = () => free;
        Send(ToastNotificationType.ChallengeCompleted, "first");
        Send(ToastNotificationType.ChallengeCompleted, "second");
        // Ten seconds would be enough for both toasts at 3.5 s each, so a count of 2 shows that
        // refused toasts neither expire nor get dropped.
        w.Host.StepSeconds(10f);
        Assert.False(display.m_challengeNoticationContainer!.ActiveSelf);
        Assert.Equal(2, display.QueuedCount);

        free = true;
        w.Host.Step();
        Assert.Equal("first", display.m_notificationText!.Value);
        // "first" left the queue when it was shown, so only "second" is handed over, and the count
        // then falls to zero.
        Assert.Equal(new[] { "second" }, display.TakeQueued().Select(t => t.m_text));
        Assert.Equal(0, display.QueuedCount);
    }
}
