using Casebook.Engine;

namespace Vornik;

/// <summary>
/// Shows the progress through the current level: a bar filled by the share of the level's span already earned, the
/// current level and the next. It refreshes when it starts and after every award while it is enabled; at the top
/// level it fills the bar, clears the next level and hides its own object.
/// </summary>
public sealed class LevelUpBarController : Singleton<LevelUpBarController>
{
    /// <summary>The bar, a slider from 0 to 1.</summary>
    public Slider? m_levelUpSlider;
    /// <summary>The current level, and the next (empty at the top level).</summary>
    public Text? m_currentLevelText;
    public Text? m_nextLevelText;

    protected override void OnEnable() => ProgressionSystem.onXPWon += RefreshView;

    protected override void OnDisable() => ProgressionSystem.onXPWon -= RefreshView;

    protected override void Start() => RefreshView(0);

    /// <summary>Redraws from the current level and experience; <paramref name="xpWon"/> is not used.</summary>
    public void RefreshView(int xpWon)
    {
        _ = xpWon;
        var progression = ProgressionSystem.Instance;
        if (progression is null) return;
        int level = progression.GetCurrentLevel();
        if (level >= ProgressionSystem.MaxLevel)
        {
            Show(1f, ProgressionSystem.MaxLevel.Text(), string.Empty);
            GameObject.SetActive(false);
            return;
        }
        int start = ProgressionSystem.TotalXPRequiredForLevel(level - 1);
        int end = ProgressionSystem.TotalXPRequiredForLevel(level);
        float share = (progression.GetXP() - start) / (float)(end - start);
        Show(share, level.Text(), (level + 1).Text());
    }

    private void Show(float share, string current, string next)
    {
        if (m_levelUpSlider is not null) m_levelUpSlider.Value = share;
        if (m_currentLevelText is not null) m_currentLevelText.Value = current;
        if (m_nextLevelText is not null) m_nextLevelText.Value = next;
    }
}
