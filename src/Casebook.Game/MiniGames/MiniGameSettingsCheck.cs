using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Level;

namespace Casebook.Game.MiniGames;

/// <summary>
/// Names, in one log line, what keeps a level's mini-game from filling its board: a kind outside 0 to 3 or a missing
/// settings record. The frame stays closable either way, and no analysis is recorded without a win.
/// </summary>
internal static class MiniGameSettingsCheck
{
    /// <summary>The problem with the level's mini-game settings, or null when the board can be set up.</summary>
    public static string? Problem(LevelScrob level)
    {
        string where = "Level " + level.name + " (" + RecordFile.Of(level) + "): ";
        var kind = level.selectedMiniGame;
        string? field = kind switch
        {
            MiniGameType.DragAndDropPuzzleGame => level.dragAndDropPuzzleGameSettings is null ? nameof(LevelScrob.dragAndDropPuzzleGameSettings) : null,
            MiniGameType.ObjectStackGame => level.objectStackGameSettings is null ? nameof(LevelScrob.objectStackGameSettings) : null,
            MiniGameType.PairGame => level.pairGameSettings is null ? nameof(LevelScrob.pairGameSettings) : null,
            MiniGameType.RotatePuzzleGame => level.rotatePuzzleGameSettings is null ? nameof(LevelScrob.rotatePuzzleGameSettings) : null,
            _ => string.Empty,
        };
        if (field is null) return null;
        if (field.Length == 0)
            return where + nameof(LevelScrob.selectedMiniGame) + " " + (int)kind + " is not a mini-game kind (0 to 3); no board opens and the screen can be closed.";
        return where + field + " is missing; the " + kind + " board stays empty and the screen can be closed.";
    }

    /// <summary>Writes the problem line, if any; true when there was one.</summary>
    public static bool Report(LevelScrob level)
    {
        if (Problem(level) is not { } line) return false;
        Log.Error(line);
        return true;
    }
}
