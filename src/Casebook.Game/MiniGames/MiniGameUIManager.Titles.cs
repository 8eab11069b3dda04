using Casebook.Game.Content;
using Casebook.Game.Core.Language;

namespace Casebook.Game.MiniGames;

public sealed partial class MiniGameUIManager
{
    public const string DRAG_AND_DROP_TITTLE_FR = "Assemble l’indice";
    public const string OBJECT_STACK_TITTLE_FR = "Déplace les objets pour trouver l'indice";
    public const string PAIR_GAME_TITTLE_FR = "Associe les paires";
    public const string ROTATE_PUZZLE_TITTLE_FR = "Tape les pièces pour les tourner";
    public const string DRAG_AND_DROP_TITTLE_EN = "Reassemble the clue";
    public const string OBJECT_STACK_TITTLE_EN = "Move the objects to find the clue";
    public const string PAIR_GAME_TITTLE_EN = "Match pairs";
    public const string ROTATE_PUZZLE_TITTLE_EN = "Tap to turn the puzzle pieces";

    /// <summary>The text tables' keys of the four instructions, whose French and English texts are the ones above.</summary>
    public const string DRAG_AND_DROP_TITLE_KEY = "REASSEMBLE THE CLUE";
    public const string OBJECT_STACK_TITLE_KEY = "MOVE THE OBJECTS TO FIND THE CLUE";
    public const string PAIR_GAME_TITLE_KEY = "MATCH PAIRS";
    public const string ROTATE_PUZZLE_TITLE_KEY = "TAP TO TURN THE PUZZLE PIECES";

    /// <summary>
    /// The instruction of a kind in "fr" or "en", and in Wolof the tables' text (Wolof, else French); null for another
    /// language or a kind outside 0 to 3, where the titles keep their text.
    /// </summary>
    public static string? TitleFor(MiniGameType kind, string lang) => (lang, kind) switch
    {
        ("fr", MiniGameType.DragAndDropPuzzleGame) => DRAG_AND_DROP_TITTLE_FR,
        ("fr", MiniGameType.ObjectStackGame) => OBJECT_STACK_TITTLE_FR,
        ("fr", MiniGameType.PairGame) => PAIR_GAME_TITTLE_FR,
        ("fr", MiniGameType.RotatePuzzleGame) => ROTATE_PUZZLE_TITTLE_FR,
        ("en", MiniGameType.DragAndDropPuzzleGame) => DRAG_AND_DROP_TITTLE_EN,
        ("en", MiniGameType.ObjectStackGame) => OBJECT_STACK_TITTLE_EN,
        ("en", MiniGameType.PairGame) => PAIR_GAME_TITTLE_EN,
        ("en", MiniGameType.RotatePuzzleGame) => ROTATE_PUZZLE_TITTLE_EN,
        (GameLanguage.WOLOF, _) when TitleKey(kind) is { } key => WolofTitle(key),
        _ => null,
    };

    private static string? TitleKey(MiniGameType kind) => kind switch
    {
        MiniGameType.DragAndDropPuzzleGame => DRAG_AND_DROP_TITLE_KEY,
        MiniGameType.ObjectStackGame => OBJECT_STACK_TITLE_KEY,
        MiniGameType.PairGame => PAIR_GAME_TITLE_KEY,
        MiniGameType.RotatePuzzleGame => ROTATE_PUZZLE_TITLE_KEY,
        _ => null,
    };

    /// <summary>A table that lacks the key leaves the titles as they are, as for an unknown language.</summary>
    private static string? WolofTitle(string key)
    {
        string text = LocalizationManager.GetLocalizedValue(key);
        return text == LocalizationManager.MISSING_TEXT ? null : text;
    }
}
