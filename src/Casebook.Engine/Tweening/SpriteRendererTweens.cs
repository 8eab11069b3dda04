namespace Casebook.Engine;

/// <summary>Tweens of a world sprite's colour; each has the renderer as its target.</summary>
public static class SpriteRendererTweens
{
    /// <summary>Changes the tint to <paramref name="end"/>.</summary>
    public static ValueTween<Color> DoColor(this SpriteRenderer renderer, Color end, float duration) =>
        Tweener.To(() => renderer.Color, c => renderer.Color = c, end, duration).SetTarget(renderer);

    /// <summary>Fades the tint's alpha to <paramref name="alpha"/>.</summary>
    public static ValueTween<float> DoFade(this SpriteRenderer renderer, float alpha, float duration) =>
        Tweener.To(() => renderer.Color.A, a => renderer.Color = renderer.Color.WithAlpha(Mathf.Clamp01(a)), alpha, duration).SetTarget(renderer);
}
