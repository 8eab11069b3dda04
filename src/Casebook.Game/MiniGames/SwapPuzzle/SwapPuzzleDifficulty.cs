using Casebook.Engine;
using Casebook.Game.Content;
using Vornik;

namespace Casebook.Game.MiniGames.SwapPuzzle;

/// <summary>
/// The difficulty the swap puzzle's screen plays: picked in the map's extras and kept, so the screen's "play again"
/// and the next visit play it too. A stored value outside the three difficulties is said once and read as the default.
/// </summary>
public static class SwapPuzzleDifficulty
{
    public const string KEY = "swapPuzzleDifficulty";

    public const DifficultyMode DEFAULT = DifficultyMode.MEDIUM;

    private static PersistentInt Stored() => new(KEY, (int)DEFAULT);

    public static DifficultyMode Get()
    {
        int value = Stored().Get();
        if (Enum.IsDefined((DifficultyMode)value)) return (DifficultyMode)value;
        Log.Once(LogLevel.Warning, "swap-difficulty:" + value, $"SwapPuzzleDifficulty: the stored '{KEY}' {value} is no difficulty; {DEFAULT} is played.");
        return DEFAULT;
    }

    public static void Set(DifficultyMode difficulty) => Stored().Set((int)difficulty);
}
