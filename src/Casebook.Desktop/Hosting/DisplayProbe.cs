using System.Runtime.InteropServices;

namespace Casebook.Desktop.Hosting;

/// <summary>Asks the X server, before the window library does, whether a window can be opened at all.</summary>
internal static class DisplayProbe
{
    // The connection that answered, kept until the window is open: closing it just before the window library opens
    // its own made opening the window take about a third longer.
    private static IntPtr s_connection;

    /// <summary>Why no window can open here, or null when a display answers (or there is no way to ask).</summary>
    public static string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ? "there is no display (DISPLAY is not set)" : null;
        try
        {
            IntPtr connection = XOpenDisplay(null);
            if (connection == IntPtr.Zero) return $"the display '{display}' does not answer";
            Release();
            s_connection = connection;
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library the window library has no X either; let it say what it finds.
            return null;
        }
    }

    /// <summary>Closes the connection <see cref="WhyNoWindow"/> kept, once the window is open (or will not be).</summary>
    public static void Release()
    {
        if (s_connection == IntPtr.Zero) return;
        XCloseDisplay(s_connection);
        s_connection = IntPtr.Zero;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
