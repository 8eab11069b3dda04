using System.Globalization;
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

    // The whole part last written, so the text is rebuilt only when it changes.
    private int m_shown = -1;

    /// <summary>Sets the bonus and its drain to their starting values.</summary>
    protected override void Start()
    {
        scoreAmount = 0f;
        pointsDecreasedPerSecond = 0.5f;
    }

    /// <summary>Shows the bonus and drains it, unless stopped.</summary>
    protected override void Update()
    {
        if (stopped) return;
        int whole = (int)scoreAmount;
        if (scoreTimeText.Exists() && whole != m_shown)
        {
            m_shown = whole;
            scoreTimeText.Value = whole.ToString(CultureInfo.CurrentCulture);
        }
        scoreAmount = MathF.Max(0f, scoreAmount - pointsDecreasedPerSecond * Time.DeltaTime);
    }

    /// <summary>Sets the bonus to 101.</summary>
    public void StartCountdown() => scoreAmount = 101f;

    /// <summary>Stops the countdown for good.</summary>
    public void StopCountdown() => stopped = true;
}
