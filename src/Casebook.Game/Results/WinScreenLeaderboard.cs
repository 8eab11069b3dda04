using System.Globalization;
using Casebook.Engine;
using Casebook.Game.Core.Navigation;
using Vornik;

namespace Casebook.Game.Results;

/// <summary>The win screen's leaderboard table, with the player's row highlighted.</summary>
public sealed class WinScreenLeaderboard : Singleton<WinScreenLeaderboard>
{
    /// <summary>The player's name in a French table; the board file always stores <see cref="LeaderboardSystem.PLAYER_NAME"/>.</summary>
    public const string PLAYER_NAME_FR = "Toi";

    /// <summary>The player's name in a Wolof table.</summary>
    public const string PLAYER_NAME_WO = "Yaw";

    /// <summary>Child of a row that is its name text.</summary>
    public const int NAME_INDEX = 1;

    /// <summary>Child of a row that is its score text.</summary>
    public const int SCORE_INDEX = 2;

    /// <summary>The table; its children are the rows, with the name text as child 1 and the score text as child 2.</summary>
    public GameObject? m_leaderboard;

    /// <summary>Placed over the player's row.</summary>
    public GameObject? m_leaderboardHighLight;

    /// <summary>The table's group, transparent until <see cref="Reveal"/>; none shows the table at once.</summary>
    public CanvasGroup? m_revealGroup;

    /// <summary>The table's scrolling view, when it shows fewer rows than it holds (a larger text size).</summary>
    public ScrollRect? m_scroll;

    private Transform? m_playerRow;

    /// <summary>Seconds of the table's fade-in once the score lines have counted.</summary>
    public const float REVEAL_SECONDS = 0.4f;

    /// <summary>Sets the number culture of the current language.</summary>
    protected override void Start() => LocalizationManager.ApplyCultureFor(GameStateManager.CurrentLanguage);

    /// <summary>Fills the table from the leaderboard and highlights the player's row.</summary>
    public void SetLeaderboard()
    {
        if (m_leaderboard is null)
        {
            Log.Warning($"WinScreenLeaderboard on '{GameHost.PathOf(GameObject)}' has no table; the leaderboard is not shown.");
            return;
        }
        var table = m_leaderboard.Transform;
        var entries = LeaderboardSystem.Instance!.GetLeaderboard();
        if (entries.Count > table.ChildCount)
            Log.Warning($"WinScreenLeaderboard: the table has {table.ChildCount} rows for {entries.Count} entries; the last ones are not shown.");
        var culture = CultureInfo.CurrentCulture;
        for (int i = 0; i < entries.Count && i < table.ChildCount; i++)
        {
            var row = table.GetChild(i);
            if (Cell(row, NAME_INDEX) is { } name) name.Value = entries[i].Name;
            if (Cell(row, SCORE_INDEX) is { } score) score.Value = entries[i].Score.ToString("N0", culture);
        }

        string lang = GameStateManager.CurrentLanguage;
        for (int i = 0; i < table.ChildCount; i++)
        {
            var row = table.GetChild(i);
            if (Cell(row, NAME_INDEX) is not { } name || (name.Value != LeaderboardSystem.PLAYER_NAME && name.Value != PLAYER_NAME_FR && name.Value != PLAYER_NAME_WO)) continue;
            if (lang == LocalizationManager.LANGUAGE_CODE_FRENCH) name.Value = PLAYER_NAME_FR;
            else if (lang == LocalizationManager.LANGUAGE_CODE_ENGLISH) name.Value = LeaderboardSystem.PLAYER_NAME;
            else if (lang == Casebook.Game.Core.Language.GameLanguage.WOLOF) name.Value = PLAYER_NAME_WO;
            m_playerRow = row;
            m_leaderboardHighLight?.SetActive(true);
        }
        KeepPlayerInView();
    }

    /// <summary>
    /// Puts the highlight over the player's row and scrolls the table so that row shows, as near the middle of the view
    /// as the table's ends allow; called again when the rows are laid out anew.
    /// </summary>
    public void KeepPlayerInView()
    {
        if (m_playerRow is null) return;
        if (m_scroll is { Content: { } content, Viewport: var viewport } scroll)
        {
            var view = (viewport ?? scroll.RectTransform!).Rect;
            var rows = content.Rect;
            float spare = rows.Height - view.Height;
            var table = m_playerRow.Parent;
            if (spare > 0.5f && table is { ChildCount: > 1 })
            {
                // Whole rows show, the player's as near the middle as the table's ends allow.
                float pitch = content.InverseTransformPoint(table.GetChild(0).Position).Y - content.InverseTransformPoint(table.GetChild(1).Position).Y;
                int count = table.ChildCount, visible = Math.Clamp((int)MathF.Round(view.Height / pitch), 1, count);
                int first = Math.Clamp(m_playerRow.GetSiblingIndex() - (visible - 1) / 2, 0, count - visible);
                float offset = Math.Min(first * pitch, spare);
                scroll.VerticalNormalizedPosition = 1f - offset / spare;
            }
        }
        m_leaderboardHighLight?.Transform.Position = m_playerRow.Position;
    }

    /// <summary>Fades the filled table in: called when the score lines have counted, so the rank comes after the total.</summary>
    public void Reveal()
    {
        if (m_revealGroup is null || m_revealGroup.Alpha >= 1f) return;
        Tweener.To(() => m_revealGroup.Alpha, a => m_revealGroup.Alpha = a, 1f, REVEAL_SECONDS).SetTarget(m_revealGroup);
    }

    private static Text? Cell(Transform row, int index) =>
        row.ChildCount > index ? row.GetChild(index).GameObject.GetComponent<Text>() : null;
}
