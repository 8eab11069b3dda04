using Vornik;

namespace Casebook.Game.Progress;

/// <summary>Whether a level's clue has been found: "CLUE_FOUND_" + level id. Every call reads the store afresh.</summary>
public sealed class ClueFoundPersistentManager : Singleton<ClueFoundPersistentManager>
{
    public const string CLUE_FOUND_PREFIX = "CLUE_FOUND_";

    public bool HasClueFound(string levelId) => Flag(levelId).Get();

    public void SetClueFound(string levelId) => Flag(levelId).Set(true);

    private static PersistentBool Flag(string levelId) => new(CLUE_FOUND_PREFIX + levelId, false);
}
