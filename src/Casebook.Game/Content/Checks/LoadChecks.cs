using System.Text.RegularExpressions;

namespace Casebook.Game.Content.Checks;

/// <summary>The loader's own lines: a rejected file or a link to a missing record is an error, an ignored member a warning.</summary>
internal static partial class LoadChecks
{
    public static void Run(ContentDatabase db, CheckReport report)
    {
        if (db.Errors.Count + db.Warnings.Count + db.MissingRecords.Count == 0) report.Expect(true, "load", "content", "*", "");
        foreach (var line in db.Errors) Add(report, line, CheckResult.Error);
        // The game plays around a missing record; shipped content must still have every one.
        foreach (var missing in db.MissingRecords) Add(report, missing.Line, CheckResult.Error);
        foreach (var line in db.Warnings) Add(report, line, CheckResult.Warning);
    }

    private static void Add(CheckReport report, string line, CheckResult result)
    {
        var file = FilePattern().Match(line);
        var field = FieldPattern().Match(line);
        report.Fail("load", file.Success ? file.Value : "content", field.Success ? field.Groups[1].Value : "*", line, result);
    }

    [GeneratedRegex(@"content/[^\s:']+\.json")]
    private static partial Regex FilePattern();

    [GeneratedRegex(@"field '([^']+)'")]
    private static partial Regex FieldPattern();
}
