using System.Globalization;
using Casebook.Engine;
using Casebook.Game.Core.Navigation;

namespace Casebook.Game.Results;

/// <summary>Counts one score line of the win screen up to its value, raising the running total as it goes.</summary>
public sealed class ScoreAnimation : Behaviour
{
    /// <summary>Points the line's value grows by at each count step.</summary>
    public const int LINE_STEP = 7800;

    /// <summary>Points the running total grows by at each count step while it still reads as a plain integer.</summary>
    public const int TOTAL_STEP = 2400;

    /// <summary>Counting is running.</summary>
    public bool beginScoreAnimation;

    /// <summary>Counting has finished; the tally may go on.</summary>
    public bool beginNextScoreAnimation;

    /// <summary>The value this line must reach.</summary>
    public int baseScore;

    /// <summary>The value shown now.</summary>
    public int score;

    /// <summary>The running total before this line.</summary>
    public int oldTotalScore;

    /// <summary>Seconds between count steps.</summary>
    public float targetTime = 0.00001f;

    public float currentTime;

    // The tally's running-total text, handed over when the line starts.
    private Text? m_totalText;

    /// <summary>Sets the number culture of the current language.</summary>
    protected override void Start() => LocalizationManager.ApplyCultureFor(GameStateManager.CurrentLanguage);

    /// <summary>Makes one count step per fixed step while counting.</summary>
    protected override void FixedUpdate()
    {
        if (!beginScoreAnimation) return;
        // The clock since start is added, not the step length, so the pacing threshold is met at every step.
        currentTime += Time.TimeSinceStart;
        if (currentTime < targetTime) return;
        currentTime = 0f;
        CountStep();
    }

    /// <summary>Starts counting toward <paramref name="value"/>, the running total having been <paramref name="oldTotal"/> before this line.</summary>
    internal void Begin(int value, int oldTotal, Text? totalText)
    {
        oldTotalScore = oldTotal;
        baseScore = value;
        score = 0;
        beginNextScoreAnimation = false;
        m_totalText = totalText;
        beginScoreAnimation = true;
    }

    private void CountStep()
    {
        var culture = CultureInfo.CurrentCulture;
        score += LINE_STEP;
        if (score > baseScore)
        {
            score = baseScore;
            beginScoreAnimation = false;
            beginNextScoreAnimation = true;
            if (m_totalText is not null) m_totalText.Value = (oldTotalScore + baseScore).ToString("N0", culture);
        }
        else if (m_totalText is not null
                 && int.TryParse(m_totalText.Value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int shown))
        {
            // Once grouped, the total no longer reads as a plain integer and waits for the line's exact end.
            m_totalText.Value = (shown + TOTAL_STEP).ToString("N0", culture);
        }
        if (GetComponent<Text>() is { } line) line.Value = score.ToString("N0", culture);
    }
}
