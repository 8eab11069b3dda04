using Vornik;

namespace Casebook.Game.Autoplay;

/// <summary>The against-the-clock switch of the command line: the same flag the map's time-challenge button sets.</summary>
public static class TimeChallengeFlag
{
    /// <summary>The persisted flag a level reads at creation to play against the clock.</summary>
    public const string KEY = "CONTRE_MONTRE";

    /// <summary>Sets the flag; call before the level loads.</summary>
    public static void Set() => new PersistentBool(KEY, false).Set(true);
}
