using Casebook.Engine;

namespace Casebook.Game.Results;

/// <summary>Counts one score line of the win screen up to its value, raising the running total as it goes.</summary>
public sealed class ScoreAnimation : Behaviour
{
    /// <summary>Counting is running.</summary>
    public bool beginScoreAnimation;

    /// <summary>Counting has finished; the tally may go on.</summary>
    public bool beginNextScoreAnimation;

    /// <summary>The value this line must reach.</summary>
    public int baseScore;

    /// <summary>The value shown now.</summary>
    public int score;

    /// <summary>The running total before this line.</summary>
    public int oldTotalScore;

    /// <summary>Seconds between count steps.</summary>
    public float targetTime = 0.00001f;

    public float currentTime;

    /// <summary>Sets the number culture of the current language.</summary>
    protected override void Start() { }

    /// <summary>Makes one count step per fixed step while counting.</summary>
    protected override void FixedUpdate() { }
}
