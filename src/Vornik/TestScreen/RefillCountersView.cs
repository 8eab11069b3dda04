using Casebook.Engine;

namespace Vornik;

/// <summary>
/// Settles the energy and life refills every frame and shows the counts and the time to the next unit. Texts are
/// rebuilt only when a shown number changes, so a frame with nothing due allocates nothing.
/// </summary>
public sealed class RefillCountersView : Behaviour
{
    /// <summary>Energy as "count / maximum", its bar, and the wait for the next unit.</summary>
    public Text? EnergyCount { get; set; }
    public Image? EnergyBar { get; set; }
    public Text? EnergyTimer { get; set; }

    /// <summary>Lives as "count / maximum", the wait for the next one, and one heart per life (dimmed when lost).</summary>
    public Text? LivesCount { get; set; }
    public Text? LivesTimer { get; set; }
    public Image?[] Hearts { get; set; } = Array.Empty<Image?>();

    private int m_shownEnergy = int.MinValue, m_shownEnergyWait = int.MinValue;
    private int m_shownLives = int.MinValue, m_shownLifeWait = int.MinValue;

    protected override void Update()
    {
        var energy = EnergyManager.Instance;
        var lives = LivesManager.Instance;
        if (energy is null || lives is null) return;
        energy.CheckRestoredEnergy();
        lives.CheckRestoredLives();
        ShowEnergy(energy);
        ShowLives(lives);
    }

    private void ShowEnergy(EnergyManager energy)
    {
        int count = energy.GetRemainingEnergy();
        int wait = count >= EnergyManager.MAX_ENERGY ? -1 : SecondsUntil(energy.GetNextEnergyRestoreTime(), energy.GetCurrentTime());
        if (count != m_shownEnergy)
        {
            m_shownEnergy = count;
            if (EnergyCount is not null) EnergyCount.Value = count.Text() + " / " + EnergyManager.MAX_ENERGY.Text();
            if (EnergyBar is not null) EnergyBar.FillAmount = count / (float)EnergyManager.MAX_ENERGY;
        }
        if (wait != m_shownEnergyWait)
        {
            m_shownEnergyWait = wait;
            if (EnergyTimer is not null) EnergyTimer.Value = wait < 0 ? "Full" : "Next unit in " + TestScreenWidgets.Clock(wait);
        }
    }

    private void ShowLives(LivesManager lives)
    {
        int count = lives.GetRemainingLives();
        int wait = count >= LivesManager.MAX_LIVES ? -1 : SecondsUntil(lives.GetNextLifeRestoreTime(), lives.GetCurrentTime());
        if (count != m_shownLives)
        {
            m_shownLives = count;
            if (LivesCount is not null) LivesCount.Value = count.Text() + " / " + LivesManager.MAX_LIVES.Text();
            for (int i = 0; i < Hearts.Length; i++)
                if (Hearts[i] is { } heart) heart.Color = i < count ? Color.White : new Color(0.35f, 0.35f, 0.4f, 0.6f);
        }
        if (wait != m_shownLifeWait)
        {
            m_shownLifeWait = wait;
            if (LivesTimer is not null) LivesTimer.Value = wait < 0 ? "Full" : "Next life in " + TestScreenWidgets.Clock(wait);
        }
    }

    /// <summary>Whole seconds left, rounded up, never below 0.</summary>
    private static int SecondsUntil(DateTime due, DateTime now)
    {
        long ticks = (due - now).Ticks;
        return ticks <= 0 ? 0 : (int)Math.Min(int.MaxValue, (ticks + TimeSpan.TicksPerSecond - 1) / TimeSpan.TicksPerSecond);
    }
}
