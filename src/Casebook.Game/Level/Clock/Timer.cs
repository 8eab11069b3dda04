using Casebook.Engine;
using Vornik;

namespace Casebook.Game.Level;

/// <summary>
/// The level clock: counts play time up and gives energy in the normal mode, counts the allowed time down and ends
/// the level at zero in the time challenge. Authored disabled and enabled when play begins.
/// </summary>
public sealed class Timer : Singleton<Timer>
{
    /// <summary>Seconds of play per unit of energy.</summary>
    public const int ENERGY_GAIN_BASE = 90;

    /// <summary>The clock's display.</summary>
    public Text? timerText;

    /// <summary>Whole seconds of play at which energy was already given.</summary>
    public List<int> m_usedSeconds = new();

    /// <summary>Normal mode: the time since start at which the clock started; time challenge: the seconds left.</summary>
    public float startTime;

    /// <summary>The clock is stopped for good.</summary>
    public bool stopped;

    public PersistentBool modeContreMontre = new("CONTRE_MONTRE", false);

    /// <summary>Advances the display, gives energy or ends a time-challenge run at zero.</summary>
    protected override void Update() { }

    /// <summary>(Re)starts the clock.</summary>
    public void StartTimer() { }

    /// <summary>Stops the clock for good.</summary>
    public void StopTime() { }

    /// <summary>Takes <paramref name="seconds"/> off the clock.</summary>
    public void RemoveTime(float seconds) { }
}
