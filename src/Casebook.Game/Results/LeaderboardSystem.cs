using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Frontend;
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

    /// <summary>Folder of the name lists under the content folder.</summary>
    public const string NAME_LIST_FOLDER = "content/LeaderboardSystem/";

    /// <summary>Rival scores are whole multiples of this.</summary>
    public const int SCORE_GRAIN = 10000;

    /// <summary>The country keys, in this order.</summary>
    public List<string> m_countryList = new(DefaultCountries);

    /// <summary>The countries rivals come from unless the scene names others.</summary>
    public static IReadOnlyList<string> DefaultCountries { get; } = ["senegal", "guinea", "gabon", "ivory_coast"];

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

    // The level named in the last call, for saving when no level session names the level played.
    private string m_levelName = string.Empty;

    // The lines of the file as last read, for recovering the player's score when the player's line did not parse.
    private string[] m_lastLines = [];

    /// <summary>Takes the score range and loads the name lists.</summary>
    protected override void Awake()
    {
        if (m_scoreScrob is not null)
        {
            MIN_SCORE = m_scoreScrob.minLeaderboardScore;
            MAX_SCORE = m_scoreScrob.maxLeaderboardScore;
        }
        else
        {
            Log.Warning("LeaderboardSystem: no scoring record; rival scores use the range [" + MIN_SCORE + ", " + MAX_SCORE + ").");
        }
        m_initialized = true;
        foreach (var country in m_countryList)
        {
            string resource = NAME_LIST_FOLDER + NameListFilePath + "_" + country;
            var text = Host.Resources.LoadTextResource(resource);
            if (text is null)
            {
                Log.Error("Name list not found for country: " + country);
                continue;
            }
            m_nameList[country] = SplitNames(text, resource);
        }
    }

    /// <summary>Loads or creates the level's board, records the player's best score, sorts and saves.</summary>
    public void UpdateLeaderboard(string _levelName, int _playerScore)
    {
        LoadLeaderboard(_levelName, _playerScore);
        if (!HasPlayer(m_leaderboard))
        {
            // The player's line was lost: the rivals are drawn afresh, but never below the best the file still shows.
            int best = _playerScore;
            int? kept = Max(LeaderboardFile.SalvageScore(m_lastLines, PLAYER_NAME), LeaderboardFile.BestInBackup(FilePath(_levelName), PLAYER_NAME));
            if (kept > best)
            {
                Log.Warning($"LeaderboardSystem: the player's line of the board of '{_levelName}' was damaged; its best score {kept} is kept.");
                best = kept.Value;
            }
            Log.Warning($"LeaderboardSystem: the board of '{_levelName}' has no player entry; a new board is generated.");
            LeaderboardFile.Delete(FilePath(_levelName));
            GenerateLeaderboard(_levelName, best);
        }
        // The best only grows, so the previous copy's is never above the true one: a damaged digit cannot lower it.
        int? previous = LeaderboardFile.BestInBackup(FilePath(_levelName), PLAYER_NAME);
        foreach (var entry in m_leaderboard)
        {
            if (entry.Name != PLAYER_NAME) continue;
            if (previous > entry.Score)
            {
                Log.Warning($"LeaderboardSystem: the player's best on the board of '{_levelName}' is below its previous copy's; {previous} is kept.");
                entry.Score = previous.Value;
            }
            if (entry.Score < _playerScore) entry.Score = _playerScore;
        }
        SortByScore(m_leaderboard);
        SaveLeaderboard();
    }

    /// <summary>Reads the level's file into <see cref="m_leaderboard"/>, generating a board when there is none.</summary>
    public void LoadLeaderboard(string _levelName, int playerScore)
    {
        m_levelName = _levelName;
        string path = FilePath(_levelName);
        m_lastLines = [];
        var lines = LeaderboardFile.ReadLines(path);
        if (lines is null)
        {
            // Generation saves the board; if saving failed the generated board is simply kept. A board lost since
            // its last save still has its previous copy's best.
            GenerateLeaderboard(_levelName, Max(playerScore, LeaderboardFile.BestInBackup(path, PLAYER_NAME)) ?? playerScore);
            return;
        }
        m_lastLines = lines;
        m_leaderboard = LeaderboardFile.Parse(lines, out int malformed);
        if (malformed > 0) Log.Warning($"LeaderboardSystem: {malformed} malformed line(s) of {path} skipped.");
        KeepToBoardSize(path);
    }

    // A board shows the rivals and the player once; a file holding more (grown, planted or damaged) is cut back to that.
    private void KeepToBoardSize(string path)
    {
        int players = m_leaderboard.Count(e => e.Name == PLAYER_NAME);
        if (m_leaderboard.Count - players <= LEADERBOARD_ENTRIES_COUNT && players <= 1) return;
        SortByScore(m_leaderboard);
        var kept = new List<LeaderboardEntry>(LEADERBOARD_ENTRIES_COUNT + 1);
        bool player = false;
        foreach (var entry in m_leaderboard)
        {
            if (entry.Name == PLAYER_NAME)
            {
                if (!player) kept.Add(entry);
                player = true;
            }
            else if (kept.Count - (player ? 1 : 0) < LEADERBOARD_ENTRIES_COUNT)
            {
                kept.Add(entry);
            }
        }
        Log.Warning($"LeaderboardSystem: {path} holds {m_leaderboard.Count} entries; the best {kept.Count} are kept.");
        m_leaderboard = kept;
    }

    private static int? Max(int? a, int? b) => a is null ? b : b is null ? a : Math.Max(a.Value, b.Value);

    /// <summary>Builds a new board of nine rivals and the player, and saves it.</summary>
    public void GenerateLeaderboard(string levelName, int playerScore)
    {
        if (!m_initialized) Log.Error("LeaderboardSystem has not been initialized");
        m_levelName = levelName;
        var board = new List<LeaderboardEntry>(LEADERBOARD_ENTRIES_COUNT + 1);
        var used = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < LEADERBOARD_ENTRIES_COUNT; i++)
        {
            if (!AnyFreeName(used))
            {
                Log.Error($"LeaderboardSystem: the name lists hold only {used.Count} distinct names; the board of '{levelName}' gets {i} rivals.");
                break;
            }
            string name = DrawName(used);
            used.Add(name);
            board.Add(new LeaderboardEntry(name, DrawScore()));
        }
        board.Add(new LeaderboardEntry(PLAYER_NAME, playerScore));
        SortByScore(board);
        m_leaderboard = board;
        SaveLeaderboard();
    }

    /// <summary>The current entries.</summary>
    public List<LeaderboardEntry> GetLeaderboard()
    {
        return m_leaderboard;
    }

    /// <summary>Writes the board to the file of the level being played.</summary>
    internal void SaveLeaderboard()
    {
        if (m_leaderboard is null) return;
        var played = Host.Scenes.FindObjectOfType<ILevelRecordSource>(includeInactive: true)?.CurrentLevel?.name;
        LeaderboardFile.Write(FilePath(string.IsNullOrEmpty(played) ? m_levelName : played), m_leaderboard);
    }

    private string FilePath(string levelName) => LeaderboardFile.PathFor(Host.DataFolder, levelName);

    /// <summary>
    /// A rival's name: a random country, then a random name of it, drawn again while the board has it. A country
    /// without a free name is drawn again (only a short or missing list leads there).
    /// </summary>
    private string DrawName(HashSet<string> used)
    {
        while (true)
        {
            string country = m_countryList[GameRandom.Range(0, m_countryList.Count)];
            if (!m_nameList.TryGetValue(country, out var names) || !HasFreeName(names, used)) continue;
            string name;
            do name = names[GameRandom.Range(0, names.Count)];
            while (used.Contains(name));
            return name;
        }
    }

    /// <summary>A random score in [MIN_SCORE, MAX_SCORE), drawn again until it is a multiple of <see cref="SCORE_GRAIN"/>.</summary>
    private int DrawScore()
    {
        long first = (long)Math.Ceiling(MIN_SCORE / (double)SCORE_GRAIN) * SCORE_GRAIN;
        bool reachable = MAX_SCORE <= MIN_SCORE ? MIN_SCORE % SCORE_GRAIN == 0 : first < MAX_SCORE;
        if (!reachable)
        {
            Log.Once(LogLevel.Error, "leaderboard-range:" + MIN_SCORE + ":" + MAX_SCORE,
                $"LeaderboardSystem: the rival range [{MIN_SCORE}, {MAX_SCORE}) of {m_scoreScrob?.ToString() ?? "no scoring record"} holds no multiple of {SCORE_GRAIN}; rivals score {MIN_SCORE}.");
            return MIN_SCORE;
        }
        int score;
        do score = GameRandom.Range(MIN_SCORE, MAX_SCORE);
        while (score % SCORE_GRAIN != 0);
        return score;
    }

    private bool AnyFreeName(HashSet<string> used)
    {
        foreach (var country in m_countryList)
            if (m_nameList.TryGetValue(country, out var names) && HasFreeName(names, used)) return true;
        return false;
    }

    private static bool HasFreeName(List<string> names, HashSet<string> used)
    {
        foreach (var n in names)
            if (!used.Contains(n)) return true;
        return false;
    }

    private static bool HasPlayer(List<LeaderboardEntry> board)
    {
        foreach (var e in board)
            if (e.Name == PLAYER_NAME) return true;
        return false;
    }

    /// <summary>Highest score first.</summary>
    private static void SortByScore(List<LeaderboardEntry> board) => board.Sort(static (a, b) => b.Score.CompareTo(a.Score));

    /// <summary>
    /// The names of a list, split at every line break ("\r\n", "\r" or "\n"); empty pieces count as names. A name
    /// with a comma would break its line in the board file, so it is left out (logged).
    /// </summary>
    internal static List<string> SplitNames(string text, string resource)
    {
        var names = new List<string>();
        foreach (var piece in text.Split(["\r\n", "\r", "\n"], StringSplitOptions.None))
        {
            if (piece.Contains(','))
            {
                Log.Warning($"LeaderboardSystem: name '{piece}' of {resource} holds a comma; left out.");
                continue;
            }
            names.Add(piece);
        }
        return names;
    }
}
