using Casebook.Engine;
using Casebook.Game.Results;

namespace Casebook.Game.Level;

/// <summary>Fills the three time-challenge stars of the run as items are found.</summary>
public sealed class TimeChallengeFillStar : Behaviour
{
    // Fills are sums of fractions such as 1/7; a sum a hair short of 1 still completes the star.
    private const float FULL = 1f - 1e-4f;

    public Image? star1;
    public Image? star2;
    public Image? star3;

    /// <summary>Authored, not used.</summary>
    public GameObject? starEffect;

    /// <summary>The level id, taken when the component starts.</summary>
    public string levelName = string.Empty;

    /// <summary>Takes the level id.</summary>
    protected override void Start() => levelName = HiddenObjectsManager.Instance?.LevelId ?? Host.Scenes.ActiveScene.Name;

    /// <summary>Adds <paramref name="amount"/> to star 1; a first-ever full star counts toward the total stars.</summary>
    public void FillStar1(float amount) => Fill(star1, 1, amount);

    /// <summary>Adds <paramref name="amount"/> to star 2; a first-ever full star counts toward the total stars.</summary>
    public void FillStar2(float amount) => Fill(star2, 2, amount);

    /// <summary>Adds <paramref name="amount"/> to star 3; a first-ever full star counts toward the total stars.</summary>
    public void FillStar3(float amount) => Fill(star3, 3, amount);

    /// <summary>Empties all three stars.</summary>
    public void EmptyStars()
    {
        if (star1.Exists()) star1.FillAmount = 0f;
        if (star2.Exists()) star2.FillAmount = 0f;
        if (star3.Exists()) star3.FillAmount = 0f;
    }

    private void Fill(Image? star, int n, float amount)
    {
        if (!star.Exists())
        {
            Log.Once(LogLevel.Warning, "TimeChallengeFillStar." + n, $"TimeChallengeFillStar: star {n} has no image to fill.");
            return;
        }
        bool wasFull = star.FillAmount >= 1f;
        star.FillAmount += amount;
        if (wasFull || star.FillAmount < FULL) return;
        star.FillAmount = 1f;
        if (TimeChallengePersistentManager.Instance?.GetTimeChallengeStarNumber(levelName) < n)
            TotalStarPersistentManager.Instance?.AddTotalStars(1);
    }
}
