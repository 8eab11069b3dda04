using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Scenes.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.MiniGames;

/// <summary>Shows a puzzle's count of moves in the player's language, rewritten only when the count changes.</summary>
internal sealed class PuzzleMoveCounter : Behaviour
{
    public Func<int>? source;
    public Text? text;

    private int m_shown = -1;
    private string m_language = string.Empty;

    /// <summary>A counter in a pill on the left of the board, reading <paramref name="moves"/>.</summary>
    public static void Place(Transform parent, Func<int> moves)
    {
        var pill = LevelStyle.PillBox(parent, "Moves", new Vector2(0f, 0.5f), new Vector2(196f, 120f), new Vector2(300f, 96f));
        var text = LevelStyle.Label(pill.Transform, "Count", string.Empty, 44f, PanelStyle.Cream, Vector2.Zero, new Vector2(270f, 80f));
        var counter = pill.AddComponent<PuzzleMoveCounter>();
        counter.source = moves;
        counter.text = text;
    }

    protected override void Update()
    {
        if (source is null || text is null) return;
        int moves = source();
        string language = GameStateManager.CurrentLanguage;
        if (moves == m_shown && language == m_language) return;
        m_shown = moves;
        m_language = language;
        text.Value = LocalizationManager.GetLocalizedValueWithParam("MOVES;" + LocalizationManager.FormatInteger(moves));
    }
}
