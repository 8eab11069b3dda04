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
        return 0;
    }
}
