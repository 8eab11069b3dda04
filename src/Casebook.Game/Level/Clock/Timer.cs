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

    /// <summary>Allowed seconds when the level has no mode tuning.</summary>
    private const int FALLBACK_DURATION = 60;

    /// <summary>The clock's display.</summary>
    public Text? timerText;

    /// <summary>Whole seconds of play at which energy was already given.</summary>
    public List<int> m_usedSeconds = new();

    /// <summary>Normal mode: the time since start at which the clock started; time challenge: the seconds left.</summary>
    public float startTime;

    /// <summary>The clock is stopped for good.</summary>
    public bool stopped;

    public PersistentBool modeContreMontre = new("CONTRE_MONTRE", false);

    // The display is rebuilt only when the whole second changes, so a running clock allocates nothing.
    private int m_shownSeconds = int.MinValue;

    /// <summary>Advances the display, gives energy or ends a time-challenge run at zero.</summary>
    protected override void Update()
    {
        if (stopped) return;
        if (modeContreMontre.Get()) CountDown();
        else CountUp();
    }

    private void CountDown()
    {
        startTime -= Time.DeltaTime;
        int s = (int)startTime;
        Show(s, " ");
        if (s % 60 <= 0 && s / 60 <= 0)
        {
            Log.Info("FIN DU TEMPS");
            // Stopped here too, so the end is reached once even if the level's end were to fail.
            StopTime();
            HiddenObjectsManager.Instance?.GameOver();
        }
    }

    private void CountUp()
    {
        int a = (int)(Time.TimeSinceStart - startTime);
        Show(a, string.Empty);
        if (a > 0 && a % ENERGY_GAIN_BASE == 0 && !m_usedSeconds.Contains(a))
        {
            m_usedSeconds.Add(a);
            LevelProgressionController.Instance?.AddEnergy(1);
            Log.Info("NEW ENERGY : " + Host.Prefs.GetInt("energy", 0));
        }
    }

    private void Show(int seconds, string prefix)
    {
        if (seconds == m_shownSeconds || timerText is null) return;
        m_shownSeconds = seconds;
        timerText.Value = prefix + (seconds / 60).ToString("00") + ":" + (seconds % 60).ToString("00");
    }

    /// <summary>(Re)starts the clock.</summary>
    public void StartTimer()
    {
        startTime = modeContreMontre.Get() ? Duration() + 1 : Time.TimeSinceStart;
        m_shownSeconds = int.MinValue;
    }

    /// <summary>Stops the clock for good.</summary>
    public void StopTime() => stopped = true;

    /// <summary>Takes <paramref name="seconds"/> off the clock.</summary>
    public void RemoveTime(float seconds) => startTime -= seconds;

    /// <summary>The level's clock, enabled or not (it is authored disabled), or null when the level has none.</summary>
    internal static Timer? InScene() => GameHost.Current.Scenes.FindObjectOfType<Timer>(includeInactive: true);

    /// <summary>The allowed seconds of a time-challenge run, from the level's mode tuning.</summary>
    internal static int Duration()
    {
        var config = HiddenObjectsManager.Instance?.m_gameModeConfig;
        if (config is { timeChallengeDuration: > 0 }) return config.timeChallengeDuration;
        Log.Once(LogLevel.Warning, "Timer.Duration", $"Timer: the level has no positive timeChallengeDuration; the time challenge lasts {FALLBACK_DURATION} s.");
        return FALLBACK_DURATION;
    }
}
