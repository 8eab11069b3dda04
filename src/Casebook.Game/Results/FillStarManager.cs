using Casebook.Engine;
using Casebook.Game.Content;
using Vornik;

namespace Casebook.Game.Results;

/// <summary>Draws a level's row of five stars from its stored points.</summary>
public sealed class FillStarManager : Behaviour
{
    /// <summary>Follows the level id in the key of the level's stored points.</summary>
    public const string POINTS_KEY_SUFFIX = "points";

    /// <summary>The five star images of the row, index 0 to 4.</summary>
    public Image[] stars = Array.Empty<Image>();

    /// <summary>The scoring record whose star widths apply.</summary>
    public ScoreScrob? m_scoreScrob;

    /// <summary>
    /// Fills the row from the points stored for <paramref name="levelId"/>: the stars below the segment the points
    /// fall in are full, that segment's star is filled by its share, the stars above keep their fill. A threshold
    /// counts as the end of the lower star.
    /// </summary>
    public void SetFillStarsBeforeShowScore(string levelId)
    {
        var segments = StarSegments.Of(m_scoreScrob, nameof(FillStarManager));
        if (segments is null) return;
        int a = new PersistentInt(levelId + POINTS_KEY_SUFFIX, 0).Get();

        if (a <= segments.End(1))
        {
            SetFill(0, (float)a / segments.Width(1));
            return;
        }
        for (int k = 2; k <= StarSegments.COUNT; k++)
        {
            if (a > segments.End(k)) continue;
            for (int i = 0; i <= k - 2; i++) SetFill(i, 1f);
            SetFill(k - 1, (float)(a - segments.End(k - 1)) / segments.Width(k));
            return;
        }
        for (int i = 0; i < StarSegments.COUNT; i++) SetFill(i, 1f);
    }

    private void SetFill(int index, float fill)
    {
        if (index < stars.Length && stars[index] is { } star)
        {
            star.FillAmount = fill;
            return;
        }
        Log.Once(LogLevel.Warning, "fillstar-missing:" + GameHost.PathOf(GameObject) + index,
            $"FillStarManager on '{GameHost.PathOf(GameObject)}' has no star image {index}; that star is not drawn.");
    }
}
