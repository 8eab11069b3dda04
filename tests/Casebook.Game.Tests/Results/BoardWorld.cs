/*
 * Provides the leaderboard tests with a headless level scene holding a leaderboard system and a
 * ten-row results table. The constructor stores the language, registers the scene's builder and
 * loads the scene, which fills in the board, table and highlight. Tests then update the board and
 * compare three views of it: the entries in memory, the lines of the saved file and the texts in
 * the rows. Disposing it closes the host and restores the culture.
 */
using System.Globalization;
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Results;

namespace Casebook.Game.Tests.Results;

/// <summary>
/// A level scene with the generated leaderboard (rival scores in [100,000, 500,000), the game's own name lists) and
/// the win screen's table of ten rows (rank, "Name", score) with its highlight.
/// </summary>
internal sealed class BoardWorld : IDisposable
{
    public const string LevelId = "2-1-Harbour";

    /// <summary>
    /// Captured by a field initializer, which runs before the constructor body, so the value
    /// predates anything the host or the chosen language does to the culture.
    /// </summary>
    private readonly CultureInfo m_culture = CultureInfo.CurrentCulture;

    public BoardWorld(string lang = "en", int minScore = 100000, int maxScore = 500000, int seed = 1)
    {
        Host = new HeadlessHost(HeadlessHost.DefaultOptions(seed));
        Host.Prefs.SetString("persistentLang", lang);
        // The builder must be registered before the load. It runs again on a later load of the
        // same id, replacing the board and table with fresh ones.
        Host.Scenes.Register(LevelId, _ => Build(minScore, maxScore));
        Host.Load(LevelId);
    }

    public HeadlessHost Host { get; }
    public LeaderboardSystem Board { get; private set; } = null!;
    public WinScreenLeaderboard Table { get; private set; } = null!;
    public GameObject Highlight { get; private set; } = null!;
    public List<Transform> Rows { get; } = new();

    /// <summary>
    /// Holds for LevelId because its characters need no escaping; an id with, say, a slash is saved
    /// under a different name.
    /// </summary>
    public string FilePath => Path.Combine(Host.DataFolder, "leaderboard_" + LevelId + ".txt");

    public string[] FileLines => File.ReadAllLines(FilePath);

    public IEnumerable<LeaderboardEntry> Rivals => Board.GetLeaderboard().Where(e => e.Name != LeaderboardSystem.PLAYER_NAME);

    /// <summary>
    /// Throws unless exactly one entry bears the player's name, so reading it also checks that the
    /// player is neither missing nor doubled.
    /// </summary>
    public LeaderboardEntry Player => Board.GetLeaderboard().Single(e => e.Name == LeaderboardSystem.PLAYER_NAME);

    /// <summary>
    /// Child indexes follow the order in which the builder creates them: 0 is the rank, 1 the name
    /// and 2 the score.
    /// </summary>
    public string NameShown(int row) => Rows[row].GetChild(1).GameObject.GetComponent<Text>()!.Value;

    public string ScoreShown(int row) => Rows[row].GetChild(2).GameObject.GetComponent<Text>()!.Value;

    public bool Warned(string part) => Host.LogLines.Any(l => l.Level >= LogLevel.Warning && l.Message.Contains(part));

    private void Build(int minScore, int maxScore)
    {
        var manager = new GameObject("Leaderboard");
        Board = manager.AddComponent<LeaderboardSystem>();
        Board.m_scoreScrob = new ScoreScrob { name = "Board", minLeaderboardScore = minScore, maxLeaderboardScore = maxScore };

        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var table = GameObject.CreateUI("Table", canvas.Transform);
        for (int i = 0; i < 10; i++)
        {
            var row = GameObject.CreateUI("Row" + i, table.Transform);
            // Rows sit 100 units apart, from 450 down to -450, so the highlight's position
            // identifies a single row.
            row.RectTransform!.AnchoredPosition = new Vector2(0, 450 - 100 * i);
            GameObject.CreateUI("Rank", row.Transform).AddComponent<Text>().Value = (i + 1).ToString(CultureInfo.InvariantCulture);
            GameObject.CreateUI("Name", row.Transform).AddComponent<Text>();
            GameObject.CreateUI("Score", row.Transform).AddComponent<Text>();
            Rows.Add(row.Transform);
        }
        Highlight = GameObject.CreateUI("Highlight", canvas.Transform);
        Highlight.SetActive(false);
        Table = canvas.AddComponent<WinScreenLeaderboard>();
        Table.m_leaderboard = table;
        Table.m_leaderboardHighLight = Highlight;
    }

    public void Dispose()
    {
        Host.Dispose();
        CultureInfo.CurrentCulture = m_culture;
    }
}
