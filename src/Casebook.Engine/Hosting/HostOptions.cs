namespace Casebook.Engine;

/// <summary>How a host is set up. Every service has a default suited to tests.</summary>
public sealed record HostOptions
{
    /// <summary>The player's data folder (preferences, caches, leaderboards). Required.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Folder holding content/ and assets/; null finds it beside the binaries.</summary>
    public string? ResourceRoot { get; init; }

    /// <summary>Seed of the random source; null draws one from the clock (and logs it).</summary>
    public int? Seed { get; init; }

    public int ScreenWidth { get; init; } = 1920;
    public int ScreenHeight { get; init; } = 1080;

    /// <summary>Font metrics for text layout; null reads the game font, or falls back to an approximation.</summary>
    public IGlyphMetrics? Glyphs { get; init; }

    /// <summary>Where sounds go; null records them without playing (headless).</summary>
    public IAudioBackend? AudioBackend { get; init; }

    /// <summary>Folder of the synthesized sound cache; null keeps it in the data folder (the game's own place for it).</summary>
    public string? SoundCacheFolder { get; init; }

    /// <summary>Keep preferences in memory only (nothing is written to the data folder).</summary>
    public bool InMemoryPreferences { get; init; }

    /// <summary>Lowest log level echoed to stderr; null echoes nothing.</summary>
    public LogLevel? EchoLevel { get; init; } = LogLevel.Warning;
}
