using Vornik;

namespace Casebook.Game.Progress;

/// <summary>The level the map scrolls to: "LEVEL_PLAYED", empty when none. Every call reads the store afresh.</summary>
public sealed class LastLevelPlayedPersistentManager : Singleton<LastLevelPlayedPersistentManager>
{
    public const string LEVEL_PLAYED = "LEVEL_PLAYED";

    public string GetLastLevelPlayed() => Value().Get();

    public void SetLastLevelPlayed(string levelName) => Value().Set(levelName);

    private static PersistentString Value() => new(LEVEL_PLAYED, string.Empty);
}
