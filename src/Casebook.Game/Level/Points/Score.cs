using Casebook.Game.Content;
using Vornik;

namespace Casebook.Game.Level;

/// <summary>The running score of the level being played.</summary>
public sealed class Score : Singleton<Score>
{
    /// <summary>The running score; 0 when the component starts.</summary>
    public int ScoreAmount { get; set; }

    /// <summary>Not read.</summary>
    public LevelScrob? m_levelScrob;

    /// <summary>Starts the running score at 0.</summary>
    protected override void Start() => ScoreAmount = 0;

    /// <summary>Adds <paramref name="bonus"/>; the score never drops below 0.</summary>
    public void AddScore(int bonus) => ScoreAmount = Points.AddFloored(ScoreAmount, bonus);

    /// <summary>Sets the running score to 0.</summary>
    public void ResetScore() => ScoreAmount = 0;
}
