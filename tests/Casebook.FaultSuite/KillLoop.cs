using System.Diagnostics;
using System.Globalization;
using Casebook.Engine;

namespace Casebook.FaultSuite;

/// <summary>
/// Starts the whole-game autoplay on one data folder again and again and kills it at a random moment each time, as a
/// player pulling the plug would; after each kill the saved progress must hold everything it held before, and nothing
/// may have been set aside as damaged. A last run without a kill must reach the credits.
/// </summary>
internal static class KillLoop
{
    // Long enough for a start to reach the levels and save, short enough for many kills a minute.
    private const int MinLifeMs = 300;
    private const int MaxLifeMs = 6000;
    private static readonly TimeSpan s_finishTimeout = TimeSpan.FromMinutes(6);

    public static int Run(int kills, int seed)
    {
        string folder = Path.Combine(Path.GetTempPath(), "casebook-kills-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Console.WriteLine($"kill loop: {kills} kills, seed {seed}, data folder {folder}");
        var random = new Random(seed);
        var progress = new ProgressRecord();
        var clock = Stopwatch.StartNew();
        try
        {
            for (int k = 0; k < kills; k++)
            {
                using var game = Game.Start(folder, seed + k);
                Thread.Sleep(random.Next(MinLifeMs, MaxLifeMs));
                game.Kill();
                if (Check(folder, progress, $"after kill {k + 1}") is { } failure) return Fail(failure, seed);
                // A long run shows how far it got, so a run cut short still tells how many kills passed.
                if ((k + 1) % 25 == 0) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"kill loop: {k + 1} kills passed ({clock.Elapsed.TotalSeconds:0} s)"));
            }
            using (var game = Game.Start(folder, seed + kills))
            {
                if (!game.WaitForExit(s_finishTimeout)) return Fail($"the last run did not end within {s_finishTimeout.TotalMinutes:0} minutes", seed);
                if (game.ExitCode != 0 || !game.Output.Contains("autoplay: credits", StringComparison.Ordinal))
                    return Fail($"the last run ended with {game.ExitCode} short of the credits:\n{Tail(game.Output)}", seed);
            }
            if (Check(folder, progress, "after the last run") is { } last) return Fail(last, seed);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"kill loop: {kills} kills, {progress.Keys} progress values never went backwards, 0 files set aside, credits reached ({clock.Elapsed.TotalSeconds:0} s)"));
            return 0;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    private static string? Check(string folder, ProgressRecord progress, string when)
    {
        var aside = Directory.GetFiles(folder, "*.corrupt*");
        if (aside.Length > 0) return $"{when}: set aside as damaged: {string.Join(", ", aside)}";
        var log = new LogBook { Echo = null };
        using var store = new PreferenceStore(folder, log);
        foreach (var line in log.Snapshot())
            if (line.Level >= LogLevel.Warning) return $"{when}: opening the preferences said: {line}";
        return progress.Update(store) is { } backwards ? $"{when}: {backwards}" : null;
    }

    private static int Fail(string why, int seed)
    {
        Console.Error.WriteLine($"kill loop FAILED (seed {seed}): {why}");
        return 1;
    }

    private static string Tail(string output) => string.Join('\n', output.Split('\n').TakeLast(20));
}
