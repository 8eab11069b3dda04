namespace Vornik;

/// <summary>One rival of the country leaderboard.</summary>
public sealed class LeaderboardEntry
{
    /// <summary>A rival with its country code, name and score.</summary>
    public LeaderboardEntry(string country, string name, int score)
    {
        Country = country;
        Name = name;
        Score = score;
    }

    /// <summary>A country code, as given to <see cref="LeaderboardSystem.Init"/>.</summary>
    public string Country { get; set; }

    /// <summary>The rival's name, from the country's name list.</summary>
    public string Name { get; set; }

    /// <summary>The rival's score, inside the player's level span when drawn.</summary>
    public int Score { get; set; }
}
