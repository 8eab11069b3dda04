namespace Casebook.Game.Autoplay;

/// <summary>What the bot remembers across visits of the map during one tour of the game.</summary>
internal sealed class TourMemory
{
    /// <summary>Levels already played against the clock; each gets one timed run.</summary>
    public HashSet<string> TimedLevels { get; } = new();

    /// <summary>The bot has once tapped an analysis it could not pay for, as a curious player does, and seen the panel.</summary>
    public bool TriedShortAnalysis { get; set; }
}
