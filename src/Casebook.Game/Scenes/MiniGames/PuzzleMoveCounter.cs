using Casebook.Engine;
using Casebook.Game.Core.Navigation;

namespace Casebook.Game.Scenes.MiniGames;

/// <summary>Shows a puzzle's count of moves in the player's language, rewritten only when the count changes.</summary>
internal sealed class PuzzleMoveCounter : Behaviour
{
    public Func<int>? source;
    public Text? text;

    private int m_shown = -1;
    private string m_language = string.Empty;

    protected override void Update()
    {
        if (source is null || text is null) return;
        int moves = source();
        string language = GameStateManager.CurrentLanguage;
        if (moves == m_shown && language == m_language) return;
        m_shown = moves;
        m_language = language;
        text.Value = (language == "fr" ? "Coups : " : "Moves: ") + moves;
    }
}
