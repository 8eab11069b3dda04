using System.Globalization;
using Casebook.Engine;

namespace Vornik;

/// <summary>
/// A local leaderboard of nine invented rivals, each with a country, a name from that country's list and a score
/// inside the experience span of the player's current level, so the rivals always look close to the player. The board
/// is kept in "current_leaderboard.txt" in the data folder and regenerated on each announced level-up. The player's
/// own entry is not part of it.
/// </summary>
public sealed class LeaderboardSystem : Singleton<LeaderboardSystem>
{
    /// <summary>Rivals on a board.</summary>
    public const int LEADERBOARD_ENTRIES_COUNT = 9;

    /// <summary>Name of the resource that lists the country codes of a game.</summary>
    public const string CountryListFilePath = "country_list";

    /// <summary>Start of the name list resources: "name_list_" + a country code.</summary>
    public const string NameListFilePath = "name_list";

    private const string ResourceFolder = "content/LeaderboardSystem/";
    private const string FileName = "current_leaderboard.txt";

    /// <summary>Bytes of the board file read at most: nine rival lines take well under a kilobyte.</summary>
    public const int MaxBytes = 64 * 1024;
    private static readonly string[] s_lineBreaks = { "\r\n", "\r", "\n" };

    private List<string> m_countryList = new();
    private Dictionary<string, List<string>> m_nameList = new(StringComparer.Ordinal);
    private List<LeaderboardEntry> m_leaderboard = new();
    private bool m_initialized;

    /// <summary>
    /// The first call of a run takes the country codes, loads their name lists, generates a fresh board, saves it and
    /// reads it back; later calls do nothing.
    /// </summary>
    public void Init(IEnumerable<string> countryList)
    {
        if (m_initialized) return;
        m_countryList = new List<string>(countryList);
        m_initialized = true;
        LoadPlayerNames();
        GenerateLeaderboard();
        LoadLeaderboard();
    }

    /// <summary>The country codes of the resource "content/LeaderboardSystem/country_list", one a line; empty (logged) when missing.</summary>
    public static List<string> LoadCountryList()
    {
        string path = ResourceFolder + CountryListFilePath;
        var text = GameHost.Current.Resources.LoadTextResource(path);
        if (text is null)
        {
            Log.Error($"LeaderboardSystem: country list '{path}' not found; no country is used.");
            return new List<string>();
        }
        var codes = new List<string>();
        foreach (var line in text.Split(s_lineBreaks, StringSplitOptions.None))
        {
            var code = line.Trim();
            if (code.Length > 0) codes.Add(code);
        }
        return codes;
    }

    /// <summary>Loads the name list of every country afresh; a country without a list is logged and left out.</summary>
    public void LoadPlayerNames()
    {
        var names = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var code in m_countryList)
        {
            string path = ResourceFolder + NameListFilePath + "_" + code;
            var text = GameHost.Current.Resources.LoadTextResource(path);
            if (text is null)
            {
                Log.Error("Name list not found for country: " + code);
                continue;
            }
            var list = new List<string>();
            foreach (var name in text.Split(s_lineBreaks, StringSplitOptions.None))
            {
                if (name.Contains(','))
                {
                    Log.Warning($"LeaderboardSystem: name '{name}' in '{path}' holds a comma, which the board file cannot keep; it is left out.");
                    continue;
                }
                list.Add(name);
            }
            names[code] = list;
        }
        m_nameList = names;
    }

    /// <summary>
    /// Draws nine rivals with scores in the current level's span (the span of level 29 at the top level), sorts them
    /// highest first and saves them. Only countries that have names are drawn; with none the board is empty.
    /// </summary>
    public void GenerateLeaderboard()
    {
        CheckInitialized();
        int level = ProgressionSystem.Instance?.GetCurrentLevel() ?? 1;
        int n = level >= ProgressionSystem.MaxLevel ? ProgressionSystem.MaxLevel - 1 : level;
        int minScore = ProgressionSystem.TotalXPRequiredForLevel(n - 1);
        int maxScore = ProgressionSystem.TotalXPRequiredForLevel(n);

        var countries = new List<string>(m_countryList.Count);
        foreach (var code in m_countryList)
            if (m_nameList.TryGetValue(code, out var list) && list.Count > 0) countries.Add(code);
        if (countries.Count == 0 && m_initialized)
            Log.Warning("LeaderboardSystem: no country has a name list; the board is empty.");

        var board = new List<LeaderboardEntry>(LEADERBOARD_ENTRIES_COUNT);
        for (int i = 0; i < LEADERBOARD_ENTRIES_COUNT && countries.Count > 0; i++)
        {
            var country = countries[GameRandom.Range(0, countries.Count)];
            var names = m_nameList[country];
            var name = names[GameRandom.Range(0, names.Count)];
            board.Add(new LeaderboardEntry(country, name, GameRandom.Range(minScore, maxScore)));
        }
        board.Sort(static (a, b) => b.Score.CompareTo(a.Score));
        m_leaderboard = board;
        SaveLeaderboard();
    }

    /// <summary>Writes the whole board file anew, one "country,name,score" line per entry.</summary>
    public void SaveLeaderboard()
    {
        CheckInitialized();
        if (GameHost.Current.SavesNothing) return;
        string path = GetLeaderboardFilePath();
        var lines = new List<string>(m_leaderboard.Count);
        foreach (var e in m_leaderboard)
            lines.Add(string.Format(CultureInfo.InvariantCulture, "{0},{1},{2}", e.Country, e.Name, e.Score));
        try
        {
            string text = lines.Count == 0 ? string.Empty : string.Join(Environment.NewLine, lines) + Environment.NewLine;
            SavedFile.Replace(path, System.Text.Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"LeaderboardSystem: cannot write '{path}': {e.Message}");
        }
    }

    /// <summary>
    /// Reads the board file (generating it first when missing). Only lines of exactly three comma-separated fields
    /// whose third is an integer are kept; the others are skipped. A file far bigger than a board is read up to
    /// <see cref="MaxBytes"/> (its last whole line), named once, and saved back as the board it holds.
    /// </summary>
    public void LoadLeaderboard()
    {
        string path = GetLeaderboardFilePath();
        if (!File.Exists(path))
        {
            GenerateLeaderboard();
            if (!File.Exists(path)) return;
        }
        string[] lines;
        long length;
        try
        {
            lines = ReadBounded(path, out length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"LeaderboardSystem: cannot read '{path}': {e.Message}; the board is kept as it was.");
            return;
        }
        var board = new List<LeaderboardEntry>(lines.Length);
        int skipped = 0;
        foreach (var line in lines)
        {
            var fields = line.Split(',');
            if (fields.Length == 3 && int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int score))
                board.Add(new LeaderboardEntry(fields[0], fields[1], score));
            else if (line.Length > 0)
                skipped++;
        }
        if (skipped > 0) Log.Warning($"LeaderboardSystem: {skipped.Text()} malformed line(s) of '{path}' skipped.");
        m_leaderboard = board;
        if (length <= MaxBytes) return;
        Log.Once(LogLevel.Warning, "country-board-size:" + path,
            $"LeaderboardSystem: '{path}' is {length.ToString(CultureInfo.InvariantCulture)} bytes, far more than a board; only its first {MaxBytes.Text()} bytes are read and it is saved back as a board.");
        if (board.Count > LEADERBOARD_ENTRIES_COUNT) board.RemoveRange(LEADERBOARD_ENTRIES_COUNT, board.Count - LEADERBOARD_ENTRIES_COUNT);
        SaveLeaderboard();
    }

    // The file's lines up to MaxBytes; past it, the line the limit cuts is left out.
    private static string[] ReadBounded(string path, out long length)
    {
        var bytes = SavedFile.Read(path, MaxBytes, out length) ?? [];
        int whole = length > MaxBytes ? bytes.AsSpan().LastIndexOf((byte)'\n') + 1 : bytes.Length;
        return System.Text.Encoding.UTF8.GetString(bytes, 0, whole).Split(s_lineBreaks, StringSplitOptions.None);
    }

    /// <summary>The current board, highest score first.</summary>
    public List<LeaderboardEntry> GetLeaderboard()
    {
        CheckInitialized();
        return m_leaderboard;
    }

    /// <summary>Whether <see cref="Init"/> has run; logs an error when not (the caller goes on).</summary>
    public bool CheckInitialized()
    {
        if (!m_initialized) Log.Error("LeaderboardSystem has not been initialized");
        return m_initialized;
    }

    /// <summary>The board file: the data folder + "/current_leaderboard.txt".</summary>
    public string GetLeaderboardFilePath() => GameHost.Current.DataFolder + "/" + FileName;
}
