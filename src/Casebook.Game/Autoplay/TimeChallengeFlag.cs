using Vornik;

namespace Casebook.Game.Autoplay;

/// <summary>
/// The against-the-clock switch of the command line: the flag the map's time-challenge button sets, raised for this run
/// only, so a run cut short in a timed level does not leave the next one timed.
/// </summary>
public static class TimeChallengeFlag
{
    /// <summary>The persisted flag a level reads at creation to play against the clock.</summary>
    public const string KEY = "CONTRE_MONTRE";

    /// <summary>Raises the flag for this run without storing it; call before the level loads. The game's own end of a timed run lowers it.</summary>
    public static void Set() => RunOverrides.Set(KEY, true);
}
