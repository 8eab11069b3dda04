/*
 * Checks which addresses the link button passes to the platform's opener and what happens when
 * that opener can't start. The static ProcessStarter is replaced in each test, so no browser is
 * launched and the prepared ProcessStartInfo can be inspected.
 */
using System.ComponentModel;
using System.Diagnostics;
using Casebook.Engine;
using Casebook.Game.Frontend;

namespace Casebook.Game.Tests.Frontend;

public class OpenURLTests
{
    /// <summary>
    /// Call it before Open. The list fills later, when the component hands its start info to the
    /// replaced starter.
    /// </summary>
    private static List<ProcessStartInfo> Capture()
    {
        var started = new List<ProcessStartInfo>();
        Vornik.OpenURL.ProcessStarter = started.Add;
        return started;
    }

    /// <summary>
    /// The address is passed in its normalised form: a bare host gains a slash, a space becomes %20
    /// and a quote %22. The third case shows that spaces and quotes don't split it, as the argument
    /// list must hold exactly one entry.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/casebook", "https://example.org/casebook")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("https://example.org/a b?q=\"x\";rm -rf ~", "https://example.org/a%20b?q=%22x%22;rm%20-rf%20~")]
    public void AWebAddressGoesToThePlatformOpenerAsOneArgument(string url, string argument)
    {
        using var host = new HeadlessHost();
        var started = Capture();
        var button = new GameObject("Link").AddComponent<OpenURL>();
        button.m_url = url;
        button.Open();
        var info = Assert.Single(started);
        Assert.Equal(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal(new[] { argument }, info.ArgumentList);
    }

    /// <summary>
    /// Covers an empty text, a host without a scheme, a plain path, schemes other than http and
    /// https, and a command-line option. Each must be turned down before the starter is reached.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("example.org")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/file")]
    [InlineData("--help")]
    public void AnythingButAnHttpAddressIsRefusedAndLogged(string url)
    {
        using var host = new HeadlessHost();
        var started = Capture();
        var button = new GameObject("Link").AddComponent<Vornik.OpenURL>();
        button.m_url = url;
        button.Open();
        Assert.Empty(started);
        Assert.True(host.Log.Contains("OpenURL::Open refused", LogLevel.Warning));
    }

    [Fact]
    public void AMissingOpenerIsLoggedWithoutACrash()
    {
        using var host = new HeadlessHost();
        // Process.Start throws this exception type when the program isn't found. OpenAddress must
        // turn it into a false result and an error in the log.
        Vornik.OpenURL.ProcessStarter = _ => throw new Win32Exception(2, "No such file or directory");
        Assert.False(Vornik.OpenURL.OpenAddress("https://example.org"));
        Assert.True(host.Log.Contains("could not start", LogLevel.Error));
    }
}
