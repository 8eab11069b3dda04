using System.ComponentModel;
using System.Diagnostics;
using Casebook.Engine;

namespace Vornik;

/// <summary>
/// A button target that opens its authored web address in the player's browser. Only absolute http and https
/// addresses are opened, and never through a shell: the platform's opener is started with the address as its one
/// argument.
/// </summary>
public sealed class OpenURL : Behaviour
{
    public string m_url = string.Empty;

    private sealed class LauncherState
    {
        public Action<ProcessStartInfo> start = DefaultStart;
    }

    private static LauncherState S => GameHost.Current.GetState<LauncherState>();

    /// <summary>How the current game starts the opener; tests replace it so that no browser opens.</summary>
    public static Action<ProcessStartInfo> ProcessStarter
    {
        get => S.start;
        set => S.start = value ?? DefaultStart;
    }

    /// <summary>Opens <see cref="m_url"/>.</summary>
    public void Open() => OpenAddress(m_url);

    /// <summary>Opens an http or https address in the browser; anything else is logged and left alone.</summary>
    /// <returns>Whether the opener was started.</returns>
    public static bool OpenAddress(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("OpenURL::Open refused '" + url + "': only http and https addresses are opened");
            return false;
        }
        var info = StartInfoFor(uri);
        try
        {
            ProcessStarter(info);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Error("OpenURL::Open could not start " + info.FileName + " for '" + uri.AbsoluteUri + "': " + e.Message);
            return false;
        }
    }

    /// <summary>The platform's opener for <paramref name="uri"/>: xdg-open on Linux and other Unix systems, open on macOS, explorer on Windows.</summary>
    public static ProcessStartInfo StartInfoFor(Uri uri)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    private static void DefaultStart(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
    }
}
