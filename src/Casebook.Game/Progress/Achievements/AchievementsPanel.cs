using Casebook.Engine;
using Vornik;

namespace Casebook.Game.Progress;

/// <summary>The achievements panel of the map: each achievement's name, its progress and a tick once completed.</summary>
public sealed class AchievementsPanel : Behaviour
{
    /// <summary>One row per achievement, in <see cref="GameAchievements.All"/> order.</summary>
    public List<(Text Name, Text Progress, Image Tick)> rows = new();

    public Text? title;

    protected override void OnEnable() => Refresh();

    /// <summary>Rewrites every row from the statistics and completions held now, in the current language.</summary>
    public void Refresh()
    {
        if (title is not null) title.Value = LocalizationManager.GetLocalizedValue("ACHIEVEMENTS");
        var achievements = GameAchievements.Ensure()?.Achievements ?? [];
        for (int i = 0; i < rows.Count; i++)
        {
            var (name, progress, tick) = rows[i];
            bool shown = i < achievements.Count;
            name.GameObject.SetActive(shown);
            progress.GameObject.SetActive(shown);
            if (!shown)
            {
                tick.GameObject.SetActive(false);
                continue;
            }
            var achievement = achievements[i];
            name.Value = achievement.Name;
            progress.Value = string.Join("  ", achievement.Objectives.Select(o => o.ToString()));
            tick.GameObject.SetActive(achievement.IsCompleted());
        }
    }
}
