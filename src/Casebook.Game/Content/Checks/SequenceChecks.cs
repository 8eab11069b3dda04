/*
 * Checks the dialogue sequences of levels and chapters as one pool, because their ids share one
 * set of played flags. Run goes through the levels first and then the chapters, recording in a
 * dictionary which file first used an id. CheckLines then measures the dialogues of every
 * sequence, whether or not its id passed.
 */
namespace Casebook.Game.Content.Checks;

/// <summary>Dialogue sequences: every id given and used once across levels and chapters, every line fitting the box.</summary>
public static class SequenceChecks
{
    /// <summary>The dialogue box holds this many characters of one line.</summary>
    public const int MAX_LINE_LENGTH = 140;

    private const string CHECK = "sequences";

    public static void Run(ContentDatabase db, CheckReport report)
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        // The casts give both halves the same tuple type so they can be joined. With levels first,
        // an id shared by a level and a chapter is reported on the chapter.
        var owners = db.All<LevelScrob>().Select(l => ((ContentRecord)l, l.sequence)).Concat(db.All<ChapterScrob>().Select(c => ((ContentRecord)c, c.sequence)));
        foreach (var (record, sequences) in owners)
        {
            var file = CheckReport.FileOf(record);
            for (int i = 0; i < sequences.Count; i++)
            {
                var id = sequences[i].sequenceId;
                var field = $"sequence[{i}].sequenceId";
                // Blank ids are never stored, so two of them are each reported as empty and not as
                // duplicates.
                if (string.IsNullOrWhiteSpace(id)) report.Fail(CHECK, file, field, "empty: the played flag is kept under the id");
                else if (seen.TryGetValue(id, out var first)) report.Fail(CHECK, file, field, $"'{id}' is also used in {first}; one played flag would serve both");
                else
                {
                    seen[id] = file;
                    report.Expect(true, CHECK, file, field, "");
                }
                CheckLines(sequences[i], report, file, $"sequence[{id}]");
            }
        }
    }

    private static void CheckLines(SequenceStruct sequence, CheckReport report, string file, string field)
    {
        for (int d = 0; d < sequence.dialogues.Count; d++)
        {
            var l = sequence.dialogues[d].localization;
            // The longest of the three languages decides, giving one result per dialogue: 140
            // characters pass and 141 give a warning.
            int longest = Math.Max(l.FR.Length, Math.Max(l.EN.Length, l.WOLOF.Length));
            report.Expect(longest <= MAX_LINE_LENGTH, CHECK, file, $"{field}.dialogues[{d}]", $"{longest} characters; the box holds {MAX_LINE_LENGTH}", CheckResult.Warning);
        }
    }
}
