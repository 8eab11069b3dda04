using System.Diagnostics;
using Casebook.Engine;
using Casebook.Game.Content.Checks;
using Casebook.Game.Scenes.Level;
using Casebook.Tools.Story;

namespace Casebook.Tools.Validate;

/// <summary>
/// validate [--root DIR] [--all]: loads the whole content and checks every rule of the authored data the game relies
/// on, printing one table. Exits 1 when a check fails; warnings are shown but do not fail.
/// </summary>
internal static class ValidateCommand
{
    public const string Usage = "validate [--root DIR] [--all]";

    public static int Run(string[] args, TextWriter output)
    {
        string? root = null;
        bool all = false;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--root" when i + 1 < args.Length: root = args[++i]; break;
                case "--all": all = true; break;
                default:
                    output.WriteLine($"validate: unknown or incomplete option '{args[i]}'. Usage: {Usage}");
                    return 2;
            }
        }
        root ??= ImportStoryCommand.RepositoryRoot();
        if (root is null)
        {
            output.WriteLine("validate: run it inside the game's folder (one holding content/ and assets/), or give --root DIR.");
            return 2;
        }
        var clock = Stopwatch.StartNew();
        var report = Check(root);
        var elapsed = clock.Elapsed;
        SceneTable(report, output);
        CheckTable.Write(report, output, all);
        output.WriteLine($"Content checked in {elapsed.TotalMilliseconds:0} ms.");
        return report.HasErrors ? 1 : 0;
    }

    /// <summary>What each level's picture holds and how its items are seen at normal zoom, one line a level.</summary>
    private static void SceneTable(CheckReport report, TextWriter output)
    {
        if (report.Scenes.Count == 0) return;
        output.WriteLine(SceneCheckRow.Header);
        foreach (var row in report.Scenes) output.WriteLine(row.ToString());
        output.WriteLine(SceneCheckRow.Legend);
        output.WriteLine();
    }

    /// <summary>Loads the content under <paramref name="root"/> and runs every check (the bench times this).</summary>
    public static CheckReport Check(string root) => StoryImport.WithContent(root, db => ContentChecks.Run(db, new ResourceStore(root)));
}
