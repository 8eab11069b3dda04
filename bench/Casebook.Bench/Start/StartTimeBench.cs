using System.Diagnostics;
using System.Globalization;

namespace Casebook.Bench.Start;

/// <summary>
/// The game's start against a bare window's, side by side on this machine: `dotnet run -c Release --project
/// bench/Casebook.Bench -- start [RUNS] [GAME]` (a display is needed: Xvfb and DISPLAY). Each run starts a bare Raylib
/// window (<see cref="BareWindow"/>) and then the built game on the splash for two frames, and times, from the
/// launch as this process sees it, when each says it drew its first frame, when the game's splash is whole with its
/// art, and when each process ended. The goals: the game's first frame within 2× the bare window's, the splash whole
/// within 3×. The game's data folder is made once and kept across runs, so its art cache is warm as at a player's
/// second start; the first run (a cold cache) is shown apart and left out of the medians.
/// </summary>
internal static class StartTimeBench
{
    public const string Argument = "start";

    private const string GameFirstFrame = "First frame drawn";
    private const string GameWhole = "First scene whole";

    public static int Run(IReadOnlyList<string> args)
    {
        int runs = args.Count > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 7;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The start bench needs a display: start Xvfb and set DISPLAY.");
            return 2;
        }
        var game = args.Count > 1 ? Path.GetFullPath(args[1]) : FindGame();
        if (game is null || !File.Exists(game))
        {
            Console.Error.WriteLine("Build the game first: dotnet build -c Release src/Casebook.Desktop");
            return 2;
        }
        var dataFolder = Path.Combine(Path.GetTempPath(), "casebook-start-bench-" + Environment.ProcessId);
        var self = Environment.ProcessPath!;
        var selfArgs = Path.GetFileNameWithoutExtension(self) == "dotnet" ? new[] { typeof(StartTimeBench).Assembly.Location, BareWindow.Argument } : new[] { BareWindow.Argument };
        var gameArgs = new[] { "--data-dir", dataFolder, "--scene", "SplashScreen", "--frames", "2", "--size", "1280x720" };
        var bare = new List<Timings>();
        var started = new List<Timings>();
        try
        {
            Console.WriteLine($"Game: {game}; load {Load()}.");
            var cold = Launch(game, gameArgs, GameFirstFrame, GameWhole);
            Console.WriteLine($"cold cache: game {cold}");
            for (int i = 0; i < runs; i++)
            {
                var b = Launch(self, selfArgs, BareWindow.DrawnLine, null);
                var g = Launch(game, gameArgs, GameFirstFrame, GameWhole);
                bare.Add(b);
                started.Add(g);
                Console.WriteLine($"run {i + 1}: bare {b}; game {g}; load {Load()}");
            }
        }
        finally
        {
            try { Directory.Delete(dataFolder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        double bareFrame = Median(bare, t => t.FirstFrameMs), bareExit = Median(bare, t => t.ExitMs);
        double gameFrame = Median(started, t => t.FirstFrameMs), gameWhole = Median(started, t => t.WholeMs), gameExit = Median(started, t => t.ExitMs);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Medians of {runs}: bare window drawn {bareFrame:0} ms, ended {bareExit:0} ms; game first frame {gameFrame:0} ms " +
            $"({gameFrame / bareFrame:0.00}x, goal 2x), splash whole {gameWhole:0} ms ({gameWhole / bareFrame:0.00}x, goal 3x), ended {gameExit:0} ms ({gameExit / bareExit:0.00}x)."));
        return 0;
    }

    private static Timings Launch(string file, IReadOnlyList<string> args, string frameLine, string? wholeLine)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        double frame = double.NaN, whole = double.NaN;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        // The game logs to the error stream, the bare window prints to the output: both are read, as lines arrive.
        var gate = new object();
        void Note(string? line)
        {
            if (line is null) return;
            double at = clock.Elapsed.TotalMilliseconds;
            lock (gate)
            {
                if (double.IsNaN(frame) && line.Contains(frameLine, StringComparison.Ordinal)) frame = at;
                if (wholeLine is not null && double.IsNaN(whole) && line.Contains(wholeLine, StringComparison.Ordinal)) whole = at;
            }
        }
        process.OutputDataReceived += (_, e) => Note(e.Data);
        process.ErrorDataReceived += (_, e) => Note(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.WaitForExit();
        return new Timings(frame, whole, clock.Elapsed.TotalMilliseconds);
    }

    private static double Median(List<Timings> runs, Func<Timings, double> pick)
    {
        var values = runs.Select(pick).Where(v => !double.IsNaN(v)).Order().ToArray();
        if (values.Length == 0) return double.NaN;
        return values.Length % 2 == 1 ? values[values.Length / 2] : (values[values.Length / 2 - 1] + values[values.Length / 2]) / 2;
    }

    private static string Load() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";

    /// <summary>The game's Release build next to this bench's source tree.</summary>
    private static string? FindGame()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var exe = Path.Combine(dir.FullName, "src", "Casebook.Desktop", "bin", "Release", "net10.0", "Casebook.Desktop");
            if (File.Exists(exe)) return exe;
        }
        return null;
    }

    private readonly record struct Timings(double FirstFrameMs, double WholeMs, double ExitMs)
    {
        public override string ToString()
        {
            var whole = double.IsNaN(WholeMs) ? "" : string.Create(CultureInfo.InvariantCulture, $", whole {WholeMs:0}");
            return string.Create(CultureInfo.InvariantCulture, $"frame {FirstFrameMs:0}{whole}, ended {ExitMs:0} ms");
        }
    }
}
