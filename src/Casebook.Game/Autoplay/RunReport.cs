using System.Globalization;

namespace Casebook.Game.Autoplay;

/// <summary>What the bot saw of one level: the results it read off the game and its own counts of taps and time.</summary>
public sealed class RunReport
{
    /// <summary>The level id.</summary>
    public string Level { get; init; } = string.Empty;

    /// <summary>True for a run against the clock.</summary>
    public bool TimeChallenge { get; init; }

    /// <summary>The run's final score, bonuses included.</summary>
    public int Total { get; set; }

    /// <summary>Base points of the finds.</summary>
    public int Base { get; set; }

    /// <summary>Combo points of the run.</summary>
    public int Combo { get; set; }

    /// <summary>Accuracy bonus left after the misses.</summary>
    public int Accuracy { get; set; }

    /// <summary>Hint bonus left after the hints.</summary>
    public int Hint { get; set; }

    /// <summary>Stars held before the run: the level's stars, or its time-challenge stars against the clock.</summary>
    public int StarsBefore { get; set; }

    /// <summary>Stars held once the results have been shown.</summary>
    public int StarsAfter { get; set; }

    /// <summary>Items the bot found.</summary>
    public int Finds { get; set; }

    /// <summary>Taps that found nothing.</summary>
    public int Misses { get; set; }

    /// <summary>Taps aimed at an item that did not take it (each a miss as well): a bot that sees wrongly.</summary>
    public int Fumbles { get; set; }

    /// <summary>Hints the bot used.</summary>
    public int Hints { get; set; }

    /// <summary>Seconds from Begin to the end of play.</summary>
    public double Seconds { get; set; }

    /// <summary>The one line printed per level end.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"autoplay: level={Level} mode={(TimeChallenge ? "time-challenge" : "normal")} score={Total} base={Base} combo={Combo} accuracy={Accuracy} hint={Hint} stars={StarsBefore}->{StarsAfter} finds={Finds} misses={Misses} fumbles={Fumbles} hints={Hints} seconds={Seconds:0.0}");
}
