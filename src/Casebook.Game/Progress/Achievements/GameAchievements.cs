using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Language;
using Casebook.Game.Core.Navigation;
using Vornik;

namespace Casebook.Game.Progress;

/// <summary>
/// The game's statistics and achievements, kept by the library's managers and fed by play: objects found, levels at
/// five stars, levels ended without a hint, clues analysed, chapters finished, mini-game boards solved and
/// time-challenge stars. An achievement completed by a feed is announced by a toast. The managers live in the running scene, so each feed registers them first when needed.
/// </summary>
public static class GameAchievements
{
    public const string OBJECTS_FOUND = "STAT_OBJECTS_FOUND";
    public const string FIVE_STAR_LEVELS = "STAT_FIVE_STAR_LEVELS";
    public const string NO_HINT_LEVELS = "STAT_NO_HINT_LEVELS";
    public const string CHAPTERS_FINISHED = "STAT_CHAPTERS_FINISHED";
    public const string TIME_CHALLENGE_STARS = "STAT_TIME_CHALLENGE_STARS";
    public const string CLUES_ANALYSED = "STAT_CLUES_ANALYSED";
    public const string PUZZLES_SOLVED = "STAT_PUZZLES_SOLVED";

    /// <summary>Localization key of the toast's first words, before the achievement's name.</summary>
    public const string UNLOCKED_KEY = "ACHIEVEMENT_UNLOCKED";

    private const int FULL_STARS = 5;

    /// <summary>Every achievement: its name, the statistic it watches and the target, in the panel's order.</summary>
    public static IReadOnlyList<(string Name, string Stat, int Target)> All { get; } =
    [
        ("SHARP_EYE", OBJECTS_FOUND, 50),
        ("EAGLE_EYE", OBJECTS_FOUND, 300),
        ("FIVE_STARS", FIVE_STAR_LEVELS, 1),
        ("STAR_DETECTIVE", FIVE_STAR_LEVELS, 6),
        ("NO_HINT", NO_HINT_LEVELS, 1),
        ("OWN_EYES", NO_HINT_LEVELS, 6),
        ("FIRST_ANALYSIS", CLUES_ANALYSED, 1),
        ("PUZZLE_SOLVER", PUZZLES_SOLVED, 5),
        ("CHAPTER_CLOSED", CHAPTERS_FINISHED, 1),
        ("CASE_CLOSED", CHAPTERS_FINISHED, 2),
        ("AGAINST_THE_CLOCK", TIME_CHALLENGE_STARS, 3),
        ("RACE_MASTER", TIME_CHALLENGE_STARS, 15),
    ];

    /// <summary>The language of the library's table, kept in step with the game's (the library alone follows the device).</summary>
    private sealed class TableLanguage
    {
        public string? Loaded;
    }

    /// <summary>
    /// Registers the statistics and achievements in the running scene's managers, once, and gives the library's text
    /// table the game's language, so names and progress read as the rest of the screen.
    /// </summary>
    public static ChallengeManager? Ensure()
    {
        var table = GameHost.Current.GetState<TableLanguage>();
        string wanted = GameStateManager.CurrentLanguage switch
        {
            LocalizationManager.LANGUAGE_CODE_FRENCH => "fr",
            GameLanguage.WOLOF => GameLanguage.WOLOF_TABLE,
            _ => "en",
        };
        if (table.Loaded != wanted)
        {
            // Wolof reads as the game's own table does: its texts, then the French, then the English ones.
            if (wanted == GameLanguage.WOLOF_TABLE) Vornik.LocalizationManager.LoadLocalizedText(wanted, "fr", "en");
            else Vornik.LocalizationManager.LoadLocalizedText(wanted);
            table.Loaded = wanted;
        }
        var stats = StatsManager.Instance;
        var challenges = ChallengeManager.Instance;
        if (stats is null || challenges is null) return challenges;
        // Each manager may be made afresh by a scene while the other lives on; registering a statistic again keeps it
        // (its value is stored under its name), so both are checked every time.
        foreach (var stat in new[] { OBJECTS_FOUND, FIVE_STAR_LEVELS, NO_HINT_LEVELS, CHAPTERS_FINISHED, TIME_CHALLENGE_STARS, CLUES_ANALYSED, PUZZLES_SOLVED })
            stats.RegisterStat(stat, StatType.Cumulative);
        if (challenges.Achievements.Count > 0) return challenges;
        foreach (var (name, stat, target) in All)
        {
            var achievement = new Challenge(name, ChallengeType.Achievement);
            achievement.AddObjective(new Objective(stat, target));
            challenges.RegisterAchievement(achievement);
        }
        return challenges;
    }

    /// <summary>An object of the picture was found.</summary>
    public static void ObjectFound() => Add(OBJECTS_FOUND, 1);

    /// <summary>A star of the time challenge was filled.</summary>
    public static void TimeChallengeStarGained() => Add(TIME_CHALLENGE_STARS, 1);

    /// <summary>A normal run ended; it counts toward the no-hint achievements when no hint was asked.</summary>
    public static void LevelEnded(bool hintUsed)
    {
        if (hintUsed) Ensure();
        else Add(NO_HINT_LEVELS, 1);
    }

    /// <summary>A mini-game board was solved: a clue's analysis, its replay or a puzzle of the extras.</summary>
    public static void PuzzleSolved() => Add(PUZZLES_SOLVED, 1);

    /// <summary>The level stars changed: recounts the levels at five stars from the stars the player holds.</summary>
    public static void StarsChanged(IEnumerable<ChapterScrob?> chapters, Func<LevelScrob, int> starsOf)
    {
        if (Ensure() is null) return;
        int fiveStar = 0;
        foreach (var level in Levels(chapters))
            if (starsOf(level) >= FULL_STARS) fiveStar++;
        StatsManager.Instance!.SetStat(FIVE_STAR_LEVELS, fiveStar);
        Announce();
    }

    /// <summary>
    /// A clue's analysis was recorded: recounts the clues analysed and the chapters finished, a chapter being finished
    /// once the clue of its last level is analysed (the map then opens the next one).
    /// </summary>
    public static void CluesAnalysedChanged(IEnumerable<ChapterScrob?> chapters, Func<LevelScrob, bool> isAnalysed)
    {
        if (Ensure() is null) return;
        int analysed = 0, finished = 0;
        foreach (var chapter in chapters)
        {
            if (chapter is null) continue;
            foreach (var level in Levels([chapter]))
                if (isAnalysed(level)) analysed++;
            int last = Map.ZoneUnlocker.LastLevelPosition(chapter);
            if (last >= 0 && chapter.objectives[last]?.levelScrob is { } lastLevel && isAnalysed(lastLevel)) finished++;
        }
        var statsManager = StatsManager.Instance!;
        statsManager.SetStat(CLUES_ANALYSED, analysed);
        statsManager.SetStat(CHAPTERS_FINISHED, finished);
        Announce();
    }

    private static IEnumerable<LevelScrob> Levels(IEnumerable<ChapterScrob?> chapters)
    {
        foreach (var chapter in chapters)
        {
            if (chapter is null) continue;
            foreach (var objective in chapter.objectives)
                if (objective?.levelScrob is { } level) yield return level;
        }
    }

    private static void Add(string stat, int count)
    {
        if (Ensure() is null) return;
        StatsManager.Instance!.IncrementStat(stat, count);
        Announce();
    }

    /// <summary>Completes every achievement now met, each announced by its own toast.</summary>
    private static void Announce()
    {
        var challenges = ChallengeManager.Instance;
        while (challenges?.CheckAchievements() is { } done)
            ToastNotificationManager.Instance?.AddNotification(new ToastNotification(ToastNotificationType.ChallengeCompleted,
                LocalizationManager.GetLocalizedValue(UNLOCKED_KEY) + " " + done.Name));
    }
}
