using Casebook.Engine;
using Vornik;

namespace Casebook.Game.Results;

/// <summary>The win screen's leaderboard table, with the player's row highlighted.</summary>
public sealed class WinScreenLeaderboard : Singleton<WinScreenLeaderboard>
{
    /// <summary>The table; its children are the rows, with the name text as child 1 and the score text as child 2.</summary>
    public GameObject? m_leaderboard;

    /// <summary>Placed over the player's row.</summary>
    public GameObject? m_leaderboardHighLight;

    /// <summary>Sets the number culture of the current language.</summary>
    protected override void Start() { }

    /// <summary>Fills the table from the leaderboard and highlights the player's row.</summary>
    public void SetLeaderboard() { }
}
