using Casebook.Engine;

namespace Casebook.Game.Level;

/// <summary>Fills the three time-challenge stars of the run as items are found.</summary>
public sealed class TimeChallengeFillStar : Behaviour
{
    public Image? star1;
    public Image? star2;
    public Image? star3;

    /// <summary>Authored, not used.</summary>
    public GameObject? starEffect;

    /// <summary>The level id, taken when the component starts.</summary>
    public string levelName = string.Empty;

    /// <summary>Takes the level id.</summary>
    protected override void Start() { }

    /// <summary>Adds <paramref name="amount"/> to star 1; a first-ever full star counts toward the total stars.</summary>
    public void FillStar1(float amount) { }

    /// <summary>Adds <paramref name="amount"/> to star 2; a first-ever full star counts toward the total stars.</summary>
    public void FillStar2(float amount) { }

    /// <summary>Adds <paramref name="amount"/> to star 3; a first-ever full star counts toward the total stars.</summary>
    public void FillStar3(float amount) { }

    /// <summary>Empties all three stars.</summary>
    public void EmptyStars() { }
}
