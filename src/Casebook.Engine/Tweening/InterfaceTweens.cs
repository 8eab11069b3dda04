namespace Casebook.Engine;

/// <summary>
/// Tweens of interface elements: colours and fades of images and texts, fill amounts, typed text, canvas group fades.
/// Each has the component as its target. Colours and alphas stay in 0..1 whatever the ease.
/// </summary>
public static class InterfaceTweens
{
    /// <summary>Changes the colour of an image or a text to <paramref name="end"/>.</summary>
    public static ValueTween<Color> DoColor(this Graphic graphic, Color end, float duration) =>
        Tweener.To(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic);

    /// <summary>Fades the colour alpha of an image or a text to <paramref name="alpha"/>.</summary>
    public static ValueTween<float> DoFade(this Graphic graphic, float alpha, float duration) =>
        Tweener.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(Mathf.Clamp01(a)), alpha, duration).SetTarget(graphic);

    /// <summary>Fills a filled image to <paramref name="end"/> (0..1).</summary>
    public static ValueTween<float> DoFillAmount(this Image image, float end, float duration) =>
        Tweener.To(() => image.FillAmount, f => image.FillAmount = f, end, duration).SetTarget(image);

    /// <summary>Types <paramref name="end"/> into the text over the duration (see <see cref="TextTween"/>).</summary>
    public static TextTween DoText(this Text text, string end, float duration, bool scramble = false) =>
        Tweener.To(() => text.Value, s => text.Value = s, end, duration).SetScramble(scramble).SetTarget(text);

    /// <summary>Fades a whole subtree to <paramref name="alpha"/>.</summary>
    public static ValueTween<float> DoFade(this CanvasGroup group, float alpha, float duration) =>
        Tweener.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);
}
