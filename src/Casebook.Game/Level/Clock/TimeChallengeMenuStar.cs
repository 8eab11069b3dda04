using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>The time-challenge stars of a level card.</summary>
public sealed class TimeChallengeMenuStar : Behaviour
{
    public Image[] stars = Array.Empty<Image>();

    /// <summary>Fills the first <paramref name="n"/> stars.</summary>
    public void FillStars(int n)
    {
        for (int i = 0; i < n && i < stars.Length; i++)
            if (stars[i].Exists()) stars[i].FillAmount = 1f;
    }
}
