using Casebook.Engine;
using Vornik;

namespace Casebook.Game.Level;

/// <summary>A time bonus that drains while it runs.</summary>
public sealed class TimeScore : Singleton<TimeScore>
{
    public Text? scoreTimeText;

    /// <summary>The bonus left; 0 when the component starts.</summary>
    public float scoreAmount;

    /// <summary>Drain per second; 0.5 when the component starts.</summary>
    public float pointsDecreasedPerSecond = 0.5f;

    /// <summary>The countdown is stopped for good.</summary>
    public bool stopped;

    /// <summary>Sets the bonus and its drain to their starting values.</summary>
    protected override void Start() { }

    /// <summary>Shows the bonus and drains it, unless stopped.</summary>
    protected override void Update() { }

    /// <summary>Sets the bonus to 101.</summary>
    public void StartCountdown() { }

    /// <summary>Stops the countdown for good.</summary>
    public void StopCountdown() { }
}
