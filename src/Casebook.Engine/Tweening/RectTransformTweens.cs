using System.Numerics;

namespace Casebook.Engine;

/// <summary>Tweens of an interface element's anchored position and size; each has the rect transform as its target.</summary>
public static class RectTransformTweens
{
    /// <summary>Moves the anchored position to <paramref name="end"/>.</summary>
    public static ValueTween<Vector2> DoAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        Tweener.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetTarget(rect);

    /// <summary>Moves only the anchored x.</summary>
    public static ValueTween<float> DoAnchorPosX(this RectTransform rect, float end, float duration) =>
        Tweener.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, duration).SetTarget(rect);

    /// <summary>Moves only the anchored y.</summary>
    public static ValueTween<float> DoAnchorPosY(this RectTransform rect, float end, float duration) =>
        Tweener.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, duration).SetTarget(rect);

    /// <summary>Changes the size delta to <paramref name="end"/>.</summary>
    public static ValueTween<Vector2> DoSizeDelta(this RectTransform rect, Vector2 end, float duration) =>
        Tweener.To(() => rect.SizeDelta, v => rect.SizeDelta = v, end, duration).SetTarget(rect);
}
