namespace Casebook.Game.Results;

/// <summary>One row of a level's leaderboard.</summary>
public sealed class LeaderboardEntry
{
    public string Name { get; set; }
    public int Score { get; set; }

    public LeaderboardEntry(string name, int score)
    {
        Name = name;
        Score = score;
    }
}
