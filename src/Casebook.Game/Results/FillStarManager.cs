using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Results;

/// <summary>Draws a level's row of five stars from its stored points.</summary>
public sealed class FillStarManager : Behaviour
{
    /// <summary>The five star images of the row, index 0 to 4.</summary>
    public Image[] stars = Array.Empty<Image>();

    /// <summary>The scoring record whose star widths apply.</summary>
    public ScoreScrob? m_scoreScrob;

    /// <summary>Fills the row from the points stored for <paramref name="levelId"/>.</summary>
    public void SetFillStarsBeforeShowScore(string levelId) { }
}
