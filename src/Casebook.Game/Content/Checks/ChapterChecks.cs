/*
 * Checks the chapter lists in two passes that write to one report. The first walks each
 * progression's chapters, checks their objectives and gathers the names of the levels they list.
 * The second goes over the level records and warns about those not gathered, so it has to run
 * after the first is complete.
 */
namespace Casebook.Game.Content.Checks;

/// <summary>The chapters of the progression: six levels each, every objective on a level, objective ids unique.</summary>
public static class ChapterChecks
{
    /// <summary>The map shows six level cards per chapter.</summary>
    public const int LEVELS_PER_CHAPTER = 6;

    private const string CHECK = "chapters";

    public static void Run(ContentDatabase db, CheckReport report)
    {
        // Shared by all progressions: a level listed in any of them counts. Names match by exact
        // case.
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var progression in db.All<LevelsProgressionScrob>())
        {
            var file = CheckReport.FileOf(progression);
            report.Expect(progression.m_chapters.Count > 0, CHECK, file, "m_chapters", "no chapter is listed");
            for (int c = 0; c < progression.m_chapters.Count; c++)
            {
                if (progression.m_chapters[c] is not { } chapter)
                {
                    report.Fail(CHECK, file, $"m_chapters[{c}]", "names no chapter record");
                    continue;
                }
                CheckChapter(chapter, report);
                // An objective without a level is passed over here because CheckChapter has
                // already reported it.
                foreach (var o in chapter.objectives)
                    if (o.levelScrob is { } level) listed.Add(level.name);
            }
        }
        foreach (var level in db.All<LevelScrob>())
            report.Expect(listed.Contains(level.name), CHECK, CheckReport.FileOf(level), "*", "no chapter lists this level, so the map never offers it", CheckResult.Warning);
    }

    private static void CheckChapter(ChapterScrob chapter, CheckReport report)
    {
        var file = CheckReport.FileOf(chapter);
        // A wrong count is one finding and does not stop the loop below, which follows the real
        // count.
        report.Expect(chapter.objectives.Count == LEVELS_PER_CHAPTER, CHECK, file, "objectives",
            $"{chapter.objectives.Count} levels; a chapter holds {LEVELS_PER_CHAPTER}");
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < chapter.objectives.Count; i++)
        {
            var o = chapter.objectives[i];
            report.Expect(o.levelScrob is not null, CHECK, file, $"objectives[{i}].levelScrob", "names no level record");
            // A blank id fails before Add runs, so it never enters the set. With ids "a", "", "a",
            // the second fails as blank and the third as a repeat, while the first passes.
            report.Expect(!string.IsNullOrWhiteSpace(o.objectiveId) && ids.Add(o.objectiveId), CHECK, file, $"objectives[{i}].objectiveId",
                $"'{o.objectiveId}' is empty or used twice; the objective's done flag is kept under it");
        }
    }
}
