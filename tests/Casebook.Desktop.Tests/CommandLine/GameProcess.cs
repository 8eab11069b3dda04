/*
 * Starts the built game with the dotnet host, collects both output streams and waits up to two
 * minutes before killing it.
 */
using System.Diagnostics;

namespace Casebook.Desktop.Tests.CommandLine;

/// <summary>The game run as a player runs it (its own process, built beside the tests), with what it printed and how it ended.</summary>
internal sealed record GameProcess(int ExitCode, string Output, bool TimedOut)
{
    public static GameProcess Run(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        // The dotnet command line sets DOTNET_HOST_PATH, so the child uses the same host as the
        // test run when it is there.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Casebook.Desktop.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var process = Process.Start(start)!;
        // Both streams are read while the game runs. If it filled a pipe nobody was emptying, it
        // would block and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        bool exited = process.WaitForExit(TimeSpan.FromSeconds(120));
        if (!exited) process.Kill(entireProcessTree: true);
        // Killing does not end the process at once, and ExitCode can be read only after it has
        // exited.
        process.WaitForExit();
        return new GameProcess(process.ExitCode, stdout.Result + stderr.Result, !exited);
    }
}
