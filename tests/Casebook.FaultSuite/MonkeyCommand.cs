/*
 * Runs the shared input monkey on a headless host in a fresh temporary folder, prints each pass
 * and turns the verdict into an exit code: 0 for a pass, 1 for a failure.
 */
using Casebook.Engine;
using Casebook.Tests.Shared;

namespace Casebook.FaultSuite;

/// <summary>The input monkey at a size the unit tests cannot afford, one line per pass as it goes.</summary>
internal static class MonkeyCommand
{
    public static int Run(int actions, int passes, int seed)
    {
        string folder = Path.Combine(Path.GetTempPath(), "casebook-monkey-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Console.WriteLine($"input monkey: {actions} actions a scene, {passes} passes, seed {seed}, data folder {folder}");
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // the folder it works on.
            using var host = new HeadlessHost(new HostOptions { DataFolder = folder, Seed = seed, EchoLevel = null });
            var report = InputMonkey.Run(host, actions, passes, p => Console.WriteLine(p));
            // A null verdict means the run passed; otherwise it holds the reason to print.
            if (InputMonkey.Verdict(report) is { } failure)
            {
                Console.Error.WriteLine($"input monkey FAILED: {failure}");
                return 1;
            }
            Console.WriteLine("input monkey: no exception, no error line, memory, routines, tweens and handlers flat from the second pass on");
            return 0;
        }
        finally
        {
            HeadlessHost.TryDeleteFolder(folder, recursive: true);
        }
    }
}
