/*
 * Starts the game as a child process, gathers its output and ends it on demand. Start builds the
 * command line and the constructor begins reading; callers then either Kill the process or use
 * WaitForExit before reading ExitCode. Both output streams feed one buffer under a lock.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Casebook.FaultSuite;

/// <summary>The game built beside the suite, playing itself headless on a data folder, in a process of its own.</summary>
internal sealed class Game : IDisposable
{
    private readonly Process m_process;
    private readonly StringBuilder m_output = new();

    private Game(Process process)
    {
        m_process = process;
        // Handlers are attached before reading begins, so no line is missed. Draining both streams
        // also keeps the child from blocking on a full pipe.
        process.OutputDataReceived += (_, e) => Append(e.Data);
        process.ErrorDataReceived += (_, e) => Append(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static Game Start(string dataFolder, int seed, params string[] extra)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Casebook.Desktop.dll"));
        foreach (string arg in new[] { "--headless", "--autoplay", "--data-dir", dataFolder, "--seed", seed.ToString(CultureInfo.InvariantCulture) }.Concat(extra))
            start.ArgumentList.Add(arg);
        return new Game(Process.Start(start) ?? throw new InvalidOperationException("could not start the game"));
    }

    public int ExitCode => m_process.ExitCode;

    public string Output
    {
        get { lock (m_output) return m_output.ToString(); }
    }

    /// <summary>Ends the process at once, as a power cut would (no clean shutdown, no final save).</summary>
    public void Kill()
    {
        // Waiting after the kill means the process is gone when this returns, so a caller can open
        // its data folder.
        if (!m_process.HasExited) m_process.Kill(entireProcessTree: true);
        m_process.WaitForExit();
    }

    public bool WaitForExit(TimeSpan timeout)
    {
        if (m_process.WaitForExit(timeout))
        {
            // The timed wait can return before the last output lines are delivered; the wait
            // without a timeout also waits for those.
            m_process.WaitForExit();
            return true;
        }
        Kill();
        return false;
    }

    public void Dispose()
    {
        Kill();
        m_process.Dispose();
    }

    private void Append(string? line)
    {
        // A null line marks the end of a stream.
        if (line is null) return;
        lock (m_output) m_output.Append(line).Append('\n');
    }
}
