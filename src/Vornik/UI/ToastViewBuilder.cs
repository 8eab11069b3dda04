using System.Numerics;
using Casebook.Engine;
using static Vornik.TestScreenWidgets;

namespace Vornik;

/// <summary>Builds the toast display: the banner with its icon disc and text, its animator and its controller.</summary>
public static class ToastViewBuilder
{
    /// <summary>The banner's size unless the caller gives one.</summary>
    public static readonly Vector2 DefaultSize = new(960, 132);

    /// <summary>
    /// A toast display over <paramref name="root"/>: a dark banner (<see cref="DefaultSize"/> unless
    /// <paramref name="size"/> is given) resting at <paramref name="rest"/> from the top centre, entering from 260
    /// units away, ignoring taps. Returns the controller (enabled, toast hidden).
    /// </summary>
    public static ToastNotificationController Build(Transform root, Vector2 rest, Vector2? size = null)
    {
        var banner = size ?? DefaultSize;
        var host = GameObject.CreateUI("Toasts", root);
        host.RectTransform!.Stretch();
        var toast = GameObject.CreateUI("Toast", host.Transform);
        var toastImg = toast.AddComponent<Image>();
        toastImg.Color = Color.Hex("#0E1822").WithAlpha(0.96f);
        toastImg.CornerRadius = 36;
        toastImg.OutlineWidth = 4;
        toastImg.OutlineColor = Color.Hex("#F2B233");
        toastImg.RaycastTarget = false;
        toast.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        toast.RectTransform!.Place(new Vector2(0.5f, 1f), rest, banner, new Vector2(0.5f, 0.5f));

        var animator = host.AddComponent<ToastAnimator>();
        animator.Target = toast.RectTransform;
        animator.RestPosition = rest;
        animator.Travel = 260;

        var controller = host.AddComponent<ToastNotificationController>();
        controller.m_challengeNoticationContainer = toast;
        controller.m_animator = animator;
        controller.m_notificationIconBackground = Icon(toast.Transform, "IconBackground", null, 20, 16, 100);
        controller.m_notificationIconBackground.PreserveAspect = false;
        controller.m_notificationIconImage = Icon(toast.Transform, "IconImage", null, 36, 32, 68);
        // The text fills the banner right of the icon disc, its margins kept.
        controller.m_notificationText = Label(toast.Transform, "ToastText", "", 32, 140, 16, banner.X - 160, banner.Y - 32, bold: true);
        controller.m_notificationText.WordWrap = true;
        controller.m_notificationBackground_Gold = Disc("gold", "#F2C94C", "#B7892B");
        controller.m_notificationBackground_Silver = Disc("silver", "#D9DEE4", "#8E98A3");
        controller.m_notificationBackground_Bronze = Disc("bronze", "#D08B50", "#8A5A2B");
        controller.m_notificationIcon_ActiveChallenge = SpriteLibrary.Load("art/emoji/magnifying-glass.svg");
        controller.m_notificationIcon_ChallengeCompleted = SpriteLibrary.Load("art/emoji/check-mark-button.svg");
        controller.m_notificationIcon_LevelUp = SpriteLibrary.Load("art/emoji/star.svg");
        controller.m_notificationIcon_Highscore = SpriteLibrary.Load("art/emoji/trophy.svg");
        toast.SetActive(false);
        return controller;
    }

    private static Sprite Disc(string name, string fill, string rim) => Sprite.FromSvg("toast-disc-" + name,
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 100 100\"><circle cx=\"50\" cy=\"50\" r=\"47\" fill=\"{fill}\" stroke=\"{rim}\" stroke-width=\"6\"/></svg>",
        new Vector2(100, 100));
}
