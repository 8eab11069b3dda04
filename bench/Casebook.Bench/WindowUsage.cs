using System.Diagnostics;
using System.Globalization;

namespace Casebook.Bench;

/// <summary>
/// What the desktop window costs the machine, measured on the real process (Linux, needs a display):
/// `dotnet run -c Release --project bench/Casebook.Bench -- window-usage [LEVEL]`.
/// First a level opened with an empty data folder (every picture rasterized, every sound synthesized): the window's
/// peak memory until its art and sounds are made and a few seconds after (goal under 400 MiB). Then the same level and the
/// chapter map opened again over that folder and left still: the processor time the whole process takes over ten
/// seconds of wall time, in cores (goal under 1.5).
/// </summary>
internal static class WindowUsage
{
    private const string Map = "MenuLevel_v2";
    private static readonly TimeSpan s_openTimeout = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan s_settle = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan s_still = TimeSpan.FromSeconds(10);

    public static int Run(string[] args)
    {
        if (!OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("window-usage reads /proc: Linux only.");
            return 2;
        }
        string level = args.Length > 0 ? args[0] : "1-2-Market";
        string window = Path.Combine(AppContext.BaseDirectory, "Casebook.Desktop.dll");
        string data = Path.Combine(Path.GetTempPath(), "casebook-window-usage-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        Console.WriteLine($"// load {File.ReadAllText("/proc/loadavg").Split(' ')[0]} at start");
        try
        {
            var (coldOpen, peak, _) = Measure(window, data, level, still: false);
            Console.WriteLine($"// {level}, first run (empty data folder): opened in {coldOpen}; peak memory {peak / 1048576.0:0} MiB");
            foreach (var scene in new[] { level, Map })
            {
                var (open, _, cores) = Measure(window, data, scene, still: true);
                Console.WriteLine($"// {scene}, art cached: opened in {open}; still for {s_still.TotalSeconds:0} s: {cores:0.00} cores");
            }
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        Console.WriteLine($"// load {File.ReadAllText("/proc/loadavg").Split(' ')[0]} at end");
        return 0;
    }

    /// <summary>Starts the window on <paramref name="scene"/>, waits for its open line, then measures and stops it.</summary>
    private static (string Open, long PeakBytes, double Cores) Measure(string window, string data, string scene, bool still)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { window, "--data-dir", data, "--scene", scene, "--size", "1280x720" }) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start the window.");
        var opened = new TaskCompletionSource<string>();
        var sounds = new TaskCompletionSource();
        // The window writes its log lines to the error stream.
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.Contains($"Scene '{scene}' opened", StringComparison.Ordinal)) opened.TrySetResult(line[(line.IndexOf(" opened in ", StringComparison.Ordinal) + 11)..].TrimEnd('.'));
            if (e.Data is { } ready && ready.Contains("Audio cache:", StringComparison.Ordinal)) sounds.TrySetResult();
        };
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            if (!opened.Task.Wait(s_openTimeout)) throw new TimeoutException($"'{scene}' did not open within {s_openTimeout.TotalSeconds} s.");
            // A first run's peak lasts until its sounds are made too.
            if (!still && !sounds.Task.Wait(s_openTimeout)) throw new TimeoutException($"The sounds were not made within {s_openTimeout.TotalSeconds} s.");
            Thread.Sleep(s_settle);
            double cores = 0;
            if (still)
            {
                long before = CpuTicks(process.Id);
                var wall = Stopwatch.StartNew();
                Thread.Sleep(s_still);
                cores = (CpuTicks(process.Id) - before) / 100.0 / wall.Elapsed.TotalSeconds;
            }
            return (opened.Task.Result, PeakBytes(process.Id), cores);
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
    }

    /// <summary>User and system time of the whole process, in the kernel's clock ticks (100 a second on Linux).</summary>
    private static long CpuTicks(int pid)
    {
        string stat = File.ReadAllText($"/proc/{pid}/stat");
        // The command name may hold spaces: the fields are counted after its closing parenthesis.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
    }

    private static long PeakBytes(int pid)
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
        return 0;
    }
}
