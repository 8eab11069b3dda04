using Casebook.Game.Content;
using Vornik;

namespace Casebook.Game.Results;

/// <summary>
/// A level's generated leaderboard: nine invented rivals and the player, kept in one text file per level and
/// updated with the player's best score.
/// </summary>
public sealed class LeaderboardSystem : Singleton<LeaderboardSystem>
{
    /// <summary>Number of rivals.</summary>
    public const int LEADERBOARD_ENTRIES_COUNT = 9;

    public const string PLAYER_NAME = "You";

    /// <summary>Base name of the per-country name-list resources.</summary>
    public const string NameListFilePath = "name_list";

    /// <summary>The country keys, in this order.</summary>
    public List<string> m_countryList = new() { "senegal", "guinea", "gabon", "ivory_coast" };

    /// <summary>Rival names by country key, loaded when the component is created.</summary>
    public Dictionary<string, List<string>> m_nameList = new();

    /// <summary>The current entries, highest score first.</summary>
    public List<LeaderboardEntry> m_leaderboard = new();

    /// <summary>Set when the names are loaded.</summary>
    public bool m_initialized;

    public ScoreScrob? m_scoreScrob;

    /// <summary>Lowest rival score, from the scoring record.</summary>
    public int MIN_SCORE;

    /// <summary>Rival scores stay below this, from the scoring record.</summary>
    public int MAX_SCORE;

    /// <summary>Takes the score range and loads the name lists.</summary>
    protected override void Awake() { }

    /// <summary>Loads or creates the level's board, records the player's best score, sorts and saves.</summary>
    public void UpdateLeaderboard(string _levelName, int _playerScore) { }

    /// <summary>Reads the level's file into <see cref="m_leaderboard"/>, generating a board when there is none.</summary>
    public void LoadLeaderboard(string _levelName, int playerScore) { }

    /// <summary>Builds a new board of nine rivals and the player, and saves it.</summary>
    public void GenerateLeaderboard(string levelName, int playerScore) { }

    /// <summary>The current entries.</summary>
    public List<LeaderboardEntry> GetLeaderboard()
    {
        return m_leaderboard;
    }

    /// <summary>Writes the board to the file of the level being played.</summary>
    internal void SaveLeaderboard() { }
}
