/*
 * Runs the real game through GameProcess with arguments or an environment it cannot work with, and
 * checks the exit code and the printed text. Each test has its own temporary folder, made in the
 * constructor and deleted in Dispose. AssertFailedCleanly holds the shared rule for a proper
 * failure, while a skipped screenshot is only a warning and the run still succeeds.
 */
namespace Casebook.Desktop.Tests.CommandLine;

/// <summary>Bad command lines and hostile data folders end the game with one clear line and a failing exit code.</summary>
public sealed class CommandLineFaultTests : IDisposable
{
    private readonly string m_folder = Path.Combine(Path.GetTempPath(), "casebook-cli-" + Guid.NewGuid().ToString("N"));

    public CommandLineFaultTests()
    {
        Directory.CreateDirectory(m_folder);
        // An ordinary file can serve neither as the data folder itself nor as the parent of one,
        // which gives the "file" and "file/sub" cases.
        File.WriteAllText(Path.Combine(m_folder, "file"), "x");
    }

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    /// <summary>
    /// Null stands for a variable the child process should not have, so the result does not depend
    /// on the desktop running the tests.
    /// </summary>
    private static readonly Dictionary<string, string?> s_noDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Theory]
    [InlineData("empty", "--data-dir needs a folder")]
    [InlineData("file", "Cannot use the data folder")]
    [InlineData("file/sub", "Cannot use the data folder")]
    [InlineData("long", "Cannot use the data folder")]
    public void ADataFolderThatCannotBeUsedEndsWithOneLine(string kind, string message)
    {
        // A name of 300 characters is longer than the 255 that common file systems allow.
        string dir = kind switch
        {
            "empty" => "",
            "long" => Path.Combine(m_folder, new string('x', 300)),
            _ => Path.Combine(m_folder, kind),
        };
        var run = GameProcess.Run(s_noDisplay, "--headless", "--frames", "5", "--data-dir", dir);
        AssertFailedCleanly(run, message);
    }

    [Theory]
    [InlineData("--headless", "--frames", "30")]
    [InlineData("--headless", "--autoplay")]
    public void AnUnknownSceneEndsWithOneLine(params string[] args)
    {
        // The data folder is usable here, so the scene name is the only thing wrong.
        var run = GameProcess.Run(s_noDisplay, [.. args, "--scene", "Nowhere", "--data-dir", Path.Combine(m_folder, "data")]);
        AssertFailedCleanly(run, "Unknown scene 'Nowhere'");
    }

    /// <summary>
    /// Null names no display at all; ":987" names one that is not expected to exist, so connecting
    /// to it fails.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":987")]
    public void NoDisplayEndsWithTheGamesOwnMessage(string? display)
    {
        var run = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
            "--frames", "5", "--data-dir", Path.Combine(m_folder, "data"));
        AssertFailedCleanly(run, "Try --headless");
    }

    [Fact]
    public void AScreenshotAskedWithoutAWindowIsSaidToBeSkipped()
    {
        var run = GameProcess.Run(s_noDisplay, "--headless", "--frames", "5", "--screenshot", Path.Combine(m_folder, "shot.png"),
            "--data-dir", Path.Combine(m_folder, "data"));
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--screenshot needs a window", run.Output);
        Assert.False(File.Exists(Path.Combine(m_folder, "shot.png")));
    }

    private static void AssertFailedCleanly(GameProcess run, string message)
    {
        Assert.False(run.TimedOut, "the game did not end: " + run.Output);
        Assert.NotEqual(0, run.ExitCode);
        // By Unix convention a process killed by a signal reports 128 plus its number, for example
        // 134 for an abort (6).
        Assert.True(run.ExitCode < 128, $"ended by a signal ({run.ExitCode}): {run.Output}");
        Assert.Contains(message, run.Output);
        // Lines of a .NET stack trace begin this way, so an unhandled exception is caught here.
        Assert.DoesNotContain("   at ", run.Output);
    }
}
