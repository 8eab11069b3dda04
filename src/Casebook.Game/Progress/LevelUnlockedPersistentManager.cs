using Vornik;

namespace Casebook.Game.Progress;

/// <summary>Whether a level is playable: "LEVEL_UNLOCKED_" + level id. Every call reads the store afresh.</summary>
public sealed class LevelUnlockedPersistentManager : Singleton<LevelUnlockedPersistentManager>
{
    /// <summary>The key prefix of a level's unlocked flag.</summary>
    public const string LEVEL_UNLOCKED = "LEVEL_UNLOCKED_";

    public bool GetLevelUnlocked(string levelId) => Flag(levelId).Get();

    public void SetLevelUnlocked(string levelId) => Flag(levelId).Set(true);

    private static PersistentBool Flag(string levelId) => new(LEVEL_UNLOCKED + levelId, false);
}
