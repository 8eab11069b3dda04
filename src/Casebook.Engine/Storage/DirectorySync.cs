using System.Runtime.InteropServices;

namespace Casebook.Engine;

/// <summary>
/// Flushes a directory entry to disk so a rename survives a power cut. .NET cannot open a directory
/// as a file, so this goes to libc directly; Windows needs no such step.
/// </summary>
internal static class DirectorySync
{
    private const int ReadOnly = 0;

    public static void Flush(string directory)
    {
        if (OperatingSystem.IsWindows()) return;
        // Some file systems refuse fsync on directories and some systems name libc differently; the
        // rename itself already happened, so either only weakens power-loss safety and is not worth failing the save for.
        try
        {
            int fd = Open(directory, ReadOnly);
            if (fd < 0) return;
            FSync(fd);
            Close(fd);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
