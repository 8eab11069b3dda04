using Casebook.Engine;
using Vornik;

namespace Casebook.Game.Level;

/// <summary>Feeds the running score with the base points of each find and keeps a second total of them.</summary>
public sealed class HiddenObjectsFound : Singleton<HiddenObjectsFound>
{
    // Class-wide within one game, not per process, so parallel hosts keep their own totals.
    private sealed class SharedState
    {
        public int score;
    }

    /// <summary>Authored, not written.</summary>
    public Text? scoreField;

    /// <summary>Second running total of the base points; 0 when the component starts.</summary>
    public static int score
    {
        get => GameHost.Current.GetState<SharedState>().score;
        set => GameHost.Current.GetState<SharedState>().score = value;
    }

    /// <summary>Set when play begins.</summary>
    public int max;

    /// <summary>Starts the total at 0.</summary>
    protected override void Start() => score = 0;

    /// <summary>Sets <see cref="max"/> and resets the running score.</summary>
    public void InitScore(int max)
    {
        this.max = max;
        Score.Instance?.ResetScore();
    }

    /// <summary>Adds <paramref name="bonus"/> to both totals (never below 0) and returns the second one.</summary>
    public int UpdateScore(int bonus)
    {
        score = Points.AddFloored(score, bonus);
        Score.Instance?.AddScore(bonus);
        return score;
    }
}
