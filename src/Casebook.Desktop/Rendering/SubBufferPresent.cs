using System.Diagnostics;
using System.Runtime.InteropServices;
using Casebook.Engine;

namespace Casebook.Desktop.Rendering;

/// <summary>
/// Shows a few changed rectangles of the window's back buffer without swapping it whole, where the GL driver can
/// (GLX_MESA_copy_sub_buffer, as the software renderers under a virtual display have). A swap there copies every
/// pixel of the window to the display, so a small idle pulse cost as much to show as a whole new picture. A whole
/// swap still happens at least every <see cref="WholePeriod"/>, so a window its system uncovered is made whole soon.
/// Main thread, with the window's context current.
/// </summary>
internal sealed class SubBufferPresent
{
    /// <summary>Longest time between two whole swaps while only parts are shown.</summary>
    public static readonly TimeSpan WholePeriod = TimeSpan.FromMilliseconds(250);

    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly Func<long> m_now;
    private readonly Action<int, int, int, int>? m_copy;
    private long m_lastWhole;

    /// <param name="copy">Shows one rectangle of the back buffer (x, y from the bottom, width, height); null when
    /// the window cannot.</param>
    /// <param name="now">The clock, in stopwatch ticks.</param>
    internal SubBufferPresent(Action<int, int, int, int>? copy, Func<long>? now = null)
    {
        m_copy = copy;
        m_now = now ?? Stopwatch.GetTimestamp;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void CopySubBuffer(nint display, nint drawable, int x, int y, int width, int height);

    /// <summary>Whether parts can be shown at all with this window's driver.</summary>
    public bool Available => m_copy is not null;

    /// <summary>Finds the extension for the current GL context; one that cannot offer it always swaps whole.</summary>
    public static SubBufferPresent ForCurrentWindow()
    {
        if (!OperatingSystem.IsLinux()) return new SubBufferPresent(null);
        try
        {
            nint display = Glx.glXGetCurrentDisplay();
            if (display == 0 || Glx.glXGetCurrentDrawable() == 0) return new SubBufferPresent(null);
            var extensions = Marshal.PtrToStringAnsi(Glx.glXQueryExtensionsString(display, Glx.XDefaultScreen(display))) ?? string.Empty;
            if (!extensions.Split(' ').Contains(Extension)) return new SubBufferPresent(null);
            nint entry = Glx.glXGetProcAddressARB("glXCopySubBufferMESA");
            if (entry == 0) return new SubBufferPresent(null);
            var copy = Marshal.GetDelegateForFunctionPointer<CopySubBuffer>(entry);
            return new SubBufferPresent((x, y, w, h) => copy(display, Glx.glXGetCurrentDrawable(), x, y, w, h));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not a GLX window (Wayland's EGL, another system): whole swaps it is.
            return new SubBufferPresent(null);
        }
    }

    /// <summary>Whether the next frame may show only its changed parts: the driver can, and a whole swap was recent.</summary>
    public bool MayShowParts => m_copy is not null && m_lastWhole != 0
        && m_now() - m_lastWhole < WholePeriod.TotalSeconds * Stopwatch.Frequency;

    /// <summary>Remembers that the frame was swapped whole.</summary>
    public void NoteWhole() => m_lastWhole = m_now();

    /// <summary>Shows <paramref name="regions"/> (screen pixels, top-left origin) of the back buffer of a window
    /// <paramref name="height"/> pixels high.</summary>
    public void Show(IReadOnlyList<RectF> regions, int height)
    {
        if (m_copy is null) throw new InvalidOperationException("This window cannot show parts of its frame.");
        foreach (var r in regions)
            m_copy((int)r.XMin, height - (int)r.YMax, (int)r.Width, (int)r.Height);
    }

    private static class Glx
    {
        [DllImport("libGL.so.1")]
        public static extern nint glXGetCurrentDisplay();

        [DllImport("libGL.so.1")]
        public static extern nint glXGetCurrentDrawable();

        [DllImport("libGL.so.1")]
        public static extern nint glXQueryExtensionsString(nint display, int screen);

        [DllImport("libGL.so.1", CharSet = CharSet.Ansi, BestFitMapping = false)]
        public static extern nint glXGetProcAddressARB([MarshalAs(UnmanagedType.LPStr)] string name);

        [DllImport("libX11.so.6")]
        public static extern int XDefaultScreen(nint display);
    }
}
