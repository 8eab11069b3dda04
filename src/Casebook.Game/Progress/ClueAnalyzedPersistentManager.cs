using Vornik;

namespace Casebook.Game.Progress;

/// <summary>Whether a level's clue has been analysed: "CLUE_ANALYZED_" + level id. Every call reads the store afresh.</summary>
public sealed class ClueAnalyzedPersistentManager : Singleton<ClueAnalyzedPersistentManager>
{
    public const string CLUE_ANALYZED_PREFIX = "CLUE_ANALYZED_";

    public bool HasClueAnalyzed(string levelId) => Flag(levelId).Get();

    public void SetClueAnalyzed(string levelId) => Flag(levelId).Set(true);

    private static PersistentBool Flag(string levelId) => new(CLUE_ANALYZED_PREFIX + levelId, false);
}
