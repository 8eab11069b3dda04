using Casebook.Engine;

namespace Vornik;

/// <summary>
/// The country leaderboard table: rank, flag, name and score of each rival, with the player's level and experience
/// above it. It redraws after every award, so a level-up's new board shows at once. When the player's experience first
/// passes the best rival it sends a high-score toast.
/// </summary>
public sealed class CountryLeaderboardView : Behaviour
{
    /// <summary>The player's level and experience.</summary>
    public Text? PlayerLine { get; set; }

    /// <summary>The table rows, top to bottom.</summary>
    public List<(Text Rank, Image Flag, Text Name, Text Score)> Rows { get; } = new();

    private bool m_wasOnTop;

    protected override void OnEnable() => ProgressionSystem.onXPWon += OnXpWon;

    protected override void OnDisable() => ProgressionSystem.onXPWon -= OnXpWon;

    protected override void Start()
    {
        m_wasOnTop = IsPlayerOnTop();
        Refresh();
    }

    private void OnXpWon(int xp)
    {
        Refresh();
        bool onTop = IsPlayerOnTop();
        if (onTop && !m_wasOnTop)
            SampleProgression.Toast(ToastNotificationType.Highscore, "New high score: " + (ProgressionSystem.Instance?.GetXP() ?? 0).Text() + " XP beats every rival!");
        m_wasOnTop = onTop;
    }

    /// <summary>Redraws the table from the current board.</summary>
    public void Refresh()
    {
        var board = LeaderboardSystem.Instance?.GetLeaderboard();
        var progression = ProgressionSystem.Instance;
        if (PlayerLine is not null && progression is not null)
            PlayerLine.Value = "You: level " + progression.GetCurrentLevel().Text() + ", " + progression.GetXP().Text() + " XP";
        for (int i = 0; i < Rows.Count; i++)
        {
            var (rank, flag, name, score) = Rows[i];
            bool has = board is not null && i < board.Count;
            rank.GameObject.SetActive(has);
            flag.GameObject.SetActive(has && FlagOf(board![i].Country) is not null);
            name.GameObject.SetActive(has);
            score.GameObject.SetActive(has);
            if (!has) continue;
            var entry = board![i];
            rank.Value = (i + 1).Text();
            flag.Sprite = FlagOf(entry.Country);
            name.Value = entry.Name;
            score.Value = LocalizationManager.FormatInteger(entry.Score);
        }
    }

    /// <summary>The flag art of a country code ("united_kingdom" → flag-united-kingdom.svg), or null when there is none.</summary>
    public static Sprite? FlagOf(string country)
    {
        string path = "art/flags/flag-" + country.Replace('_', '-') + ".svg";
        return GameHost.Current.Resources.Exists("assets/" + path) ? SpriteLibrary.Load(path) : null;
    }

    private static bool IsPlayerOnTop()
    {
        var board = LeaderboardSystem.Instance?.GetLeaderboard();
        var xp = ProgressionSystem.Instance?.GetXP() ?? 0;
        return board is { Count: > 0 } && xp > board[0].Score;
    }
}
