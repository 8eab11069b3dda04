using Casebook.Engine;

namespace Casebook.Game.MiniGames;

/// <summary>The finish of a solved tile board: the seams between its tiles close, so the clue shows whole.</summary>
internal static class TileReveal
{
    /// <summary>Seconds the seams take to close.</summary>
    public const float REVEAL_SECONDS = 0.45f;

    /// <summary>
    /// Grows a tile's picture out to the edges of its card and fades the card's outline; <paramref name="step"/>, when
    /// given, is called with the progress (0 to 1) on each frame as well.
    /// </summary>
    public static Tween Seamless(IReadOnlyList<(Image Card, Image Picture)> tiles, Action<float>? step = null)
    {
        var insets = new float[tiles.Count];
        var outlines = new float[tiles.Count];
        for (int i = 0; i < tiles.Count; i++)
        {
            insets[i] = tiles[i].Picture.RectTransform!.OffsetMin.X;
            outlines[i] = tiles[i].Card.OutlineWidth;
        }
        float progress = 0f;
        return Tweener.To(() => progress, t =>
        {
            progress = t;
            for (int i = 0; i < tiles.Count; i++)
            {
                var (card, picture) = tiles[i];
                if (!card.Exists() || !picture.Exists()) continue;
                float inset = insets[i] * (1f - t);
                picture.RectTransform!.Stretch(inset, inset, inset, inset);
                card.OutlineWidth = outlines[i] * (1f - t);
            }
            step?.Invoke(t);
        }, 1f, REVEAL_SECONDS).SetEase(Ease.InOutSine);
    }
}
