using System.Runtime.CompilerServices;
using BenchmarkDotNet.Running;
using Casebook.Bench.Start;

namespace Casebook.Bench;

/// <summary>
/// Runs the benchmarks: `dotnet run -c Release --project bench/Casebook.Bench -- --filter '*'`; `-- start [RUNS]`
/// times the game's start against a bare window (<see cref="StartTimeBench"/>); `-- window-usage [LEVEL]` measures
/// the desktop window's memory and processor use (<see cref="WindowUsage"/>).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is [BareWindow.Argument]) return BareWindow.Run();
        if (args is [StartTimeBench.Argument, ..]) return StartTimeBench.Run(args[1..]);
        if (args is ["window-usage", ..]) return WindowUsage.Run(args[1..]);
        return RunBenchmarks(args);
    }

    // Kept apart so a bare window's process never loads the benchmark library.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int RunBenchmarks(string[] args)
    {
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
