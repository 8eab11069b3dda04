using System.Diagnostics;

namespace Casebook.Engine.Tests.Storage;

/// <summary>Runs the PrefsKillProbe child (copied next to the tests by the project reference) and kills it.</summary>
internal sealed class KillProbe : IDisposable
{
    private readonly Process m_process;
    private readonly Task<string> m_stderr;

    public KillProbe(params string[] args)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "PrefsKillProbe.dll");
        if (!File.Exists(dll))
            throw new FileNotFoundException("The test project must reference tests/PrefsKillProbe so its build lands next to the tests.", dll);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        m_process = Process.Start(start) ?? throw new InvalidOperationException("could not start " + dll);
        m_stderr = m_process.StandardError.ReadToEndAsync();
    }

    /// <summary>Blocks until the child prints <paramref name="line"/>; fails with its stderr if it exits first.</summary>
    public void WaitFor(string line)
    {
        string? read;
        while ((read = m_process.StandardOutput.ReadLine()) != line)
        {
            if (read is null)
            {
                m_process.WaitForExit();
                Assert.Fail($"probe exited with {m_process.ExitCode} before printing \"{line}\": {m_stderr.Result}");
            }
        }
    }

    /// <summary>Starts collecting what the child prints from now on.</summary>
    public Task<string> ReadRest() => m_process.StandardOutput.ReadToEndAsync();

    public void Kill()
    {
        m_process.Kill();
        m_process.WaitForExit();
    }

    public void Dispose()
    {
        if (!m_process.HasExited) Kill();
        m_process.Dispose();
    }
}
