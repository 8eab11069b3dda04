using System.Collections;
using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Map;

/// <summary>Centres an item of a scroll view: the target position, and an eased scroll towards it.</summary>
public static class ScrollFocus
{
    /// <summary>
    /// The normalized position at which <paramref name="item"/> is centred in the viewport. Axes the view does not
    /// scroll on, or on which the content fits the viewport, keep their current position.
    /// </summary>
    public static Vector2 CalculateFocusedScrollPosition(ScrollRect scrollView, RectTransform item)
    {
        var current = scrollView.NormalizedPosition;
        if (scrollView.Content is not { } content) return current;
        var viewport = scrollView.Viewport ?? scrollView.RectTransform;
        if (viewport is null) return current;

        var centre = item.TransformPoint(new Vector3(item.Rect.Center, 0f));
        var local = content.InverseTransformPoint(centre);
        var contentSize = content.Rect.Size;
        // Measured from the content's lower-left corner.
        var point = new Vector2(local.X, local.Y) + contentSize * content.Pivot;
        var scale = new Vector2(content.LocalScale.X, content.LocalScale.Y);
        var viewSize = viewport.Rect.Size;

        float x = current.X, y = current.Y;
        if (scrollView.Horizontal && contentSize.X * scale.X > viewSize.X)
            x = Mathf.Clamp01((point.X * scale.X - viewSize.X / 2f) / (contentSize.X * scale.X - viewSize.X));
        if (scrollView.Vertical && contentSize.Y * scale.Y > viewSize.Y)
            y = Mathf.Clamp01((point.Y * scale.Y - viewSize.Y / 2f) / (contentSize.Y * scale.Y - viewSize.Y));
        return new Vector2(x, y);
    }

    /// <summary>Scrolls to <paramref name="target"/> with an ease-out curve on real time; speed 1 takes one second.</summary>
    public static IEnumerator EasedScroll(ScrollRect scrollView, Vector2 target, float speed)
    {
        var start = scrollView.NormalizedPosition;
        // Under reduced motion the strip is simply there.
        if (GameHost.Current.ReducedMotion)
        {
            scrollView.NormalizedPosition = target;
            yield break;
        }
        float t = 0f;
        while (true)
        {
            t += speed * Time.UnscaledDeltaTime;
            if (t >= 1f)
            {
                scrollView.NormalizedPosition = target;
                yield break;
            }
            float eased = 1f - (1f - t) * (1f - t);
            scrollView.NormalizedPosition = start + (target - start) * eased;
            yield return null;
        }
    }
}
