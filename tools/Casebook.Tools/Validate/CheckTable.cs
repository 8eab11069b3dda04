/*
 * Prints a check report as aligned text columns. Write first collects every row, since the column
 * widths depend on the longest cell, then sends header, rule and rows through Line and ends with
 * the totals.
 */
using Casebook.Game.Content.Checks;

namespace Casebook.Tools.Validate;

/// <summary>
/// The validator's table: one row per problem, then one "ok" row per check and file that passed throughout (every
/// passed field with --all), and a last line counting errors and warnings.
/// </summary>
internal static class CheckTable
{
    public static void Write(CheckReport report, TextWriter output, bool all)
    {
        var rows = new List<string[]>();
        foreach (var f in report.Problems) rows.Add([f.Check, f.File, f.Field, Word(f.Result) + ": " + f.Detail]);
        // Problems include warnings, so one warning is enough to deny a check and file pair its
        // summary "ok" row; with --all its passed fields are still listed.
        var failing = report.Problems.Select(f => (f.Check, f.File)).ToHashSet();
        var passed = report.Findings.Where(f => f.Result == CheckResult.Ok);
        if (all)
        {
            foreach (var f in passed) rows.Add([f.Check, f.File, f.Field, "ok"]);
        }
        else
        {
            foreach (var group in passed.GroupBy(f => (f.Check, f.File)).Where(g => !failing.Contains(g.Key)))
                rows.Add([group.Key.Check, group.Key.File, "*", $"ok ({group.Count()})"]);
        }

        string[] header = ["check", "file", "field", "result"];
        // Appending the header's length keeps Max from failing when there are no rows.
        var widths = header.Select((h, c) => rows.Select(r => r[c].Length).Append(h.Length).Max()).ToArray();
        Line(output, header, widths);
        // Dashes stop at 40, but Line still pads the cell to the full column width.
        Line(output, widths.Select(w => new string('-', Math.Min(w, 40))).ToArray(), widths);
        foreach (var row in rows) Line(output, row, widths);
        int errors = report.Problems.Count(f => f.Result == CheckResult.Error);
        int warnings = report.Problems.Count(f => f.Result == CheckResult.Warning);
        output.WriteLine($"{report.Findings.Count} checks: {errors} errors, {warnings} warnings.");
    }

    private static string Word(CheckResult result) => result == CheckResult.Error ? "ERROR" : "warning";

    /// <summary>
    /// The last cell is left unpadded, so long details add no trailing blanks to other rows.
    /// </summary>
    private static void Line(TextWriter output, string[] cells, int[] widths) =>
        output.WriteLine(string.Join(" | ", cells.Select((c, i) => i == cells.Length - 1 ? c : c.PadRight(widths[i]))).TrimEnd());
}
