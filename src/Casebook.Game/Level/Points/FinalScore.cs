using System.Globalization;
using Casebook.Engine;
using Vornik;

namespace Casebook.Game.Level;

/// <summary>The running score plus the whole part of the time bonus.</summary>
public sealed class FinalScore : Singleton<FinalScore>
{
    public Text? finalScorePoints;

    public int TotalScore { get; set; }

    /// <summary>Computes, shows and returns the total.</summary>
    public int GetTotalScore()
    {
        int running = Score.Instance?.ScoreAmount ?? 0;
        int bonus = (int)(TimeScore.Instance?.scoreAmount ?? 0f);
        TotalScore = Points.Add(running, bonus);
        if (finalScorePoints.Exists()) finalScorePoints.Value = TotalScore.ToString(CultureInfo.CurrentCulture);
        return TotalScore;
    }
}
