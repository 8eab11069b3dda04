namespace Casebook.Game;

/// <summary>What the command line asks of a run of the game.</summary>
public sealed record GameLaunchOptions
{
    /// <summary>Scene to open instead of the first of the scene list.</summary>
    public string? Scene { get; init; }

    /// <summary>Language forced for this run ("fr", "en" or "WOLOF").</summary>
    public string? Language { get; init; }

    /// <summary>A bot plays the levels, as a player would.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Levels are played against the clock.</summary>
    public bool TimeChallenge { get; init; }

    /// <summary>Text size in percent (100, 125 or 150) for this run.</summary>
    public int? TextSizePercent { get; init; }

    /// <summary>Reduced motion for this run.</summary>
    public bool ReducedMotion { get; init; }

    /// <summary>Levels open as their whole picture fitted in the window, with no interface: a look for authors.</summary>
    public bool Overview { get; init; }
}
