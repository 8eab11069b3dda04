using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Level;

namespace Casebook.Game.MiniGames;

/// <summary>
/// Names, in one log line, a level whose mini-game kind is outside 0 to 3: no board answers it, so the frame says so.
/// Missing settings of a real kind are named by that kind's board, which knows what it plays instead.
/// </summary>
internal static class MiniGameSettingsCheck
{
    /// <summary>The problem with the level's mini-game kind, or null when a board answers it.</summary>
    public static string? Problem(LevelScrob level)
    {
        if (Enum.IsDefined(level.selectedMiniGame)) return null;
        return "Level " + level.name + " (" + RecordFile.Of(level) + "): " + nameof(LevelScrob.selectedMiniGame) + " "
            + (int)level.selectedMiniGame + " is not a mini-game kind (0 to 3); no board opens and the screen can be closed.";
    }

    /// <summary>Writes the problem line, if any; true when there was one.</summary>
    public static bool Report(LevelScrob level)
    {
        if (Problem(level) is not { } line) return false;
        Log.Error(line);
        return true;
    }
}
