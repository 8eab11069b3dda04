namespace Casebook.Engine;

/// <summary>
/// The <c>prefs.lock</c> file a store holds open, locked, for as long as it writes its folder, so a second copy of
/// the game on the same folder cannot write beside it. The lock is the system's, not the file's existence: a
/// process that dies (even killed) lets go of it, and the file left behind locks nothing.
/// </summary>
internal sealed class StoreLock : IDisposable
{
    public const string FileName = "prefs.lock";

    private readonly Microsoft.Win32.SafeHandles.SafeFileHandle m_handle;

    private StoreLock(Microsoft.Win32.SafeHandles.SafeFileHandle handle) => m_handle = handle;

    /// <summary>Takes the folder's lock; throws <see cref="FolderInUseException"/> when another store holds it, other I/O failures as they come.</summary>
    public static StoreLock Acquire(string folder)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            return new StoreLock(File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException ex) when (ex.GetType() == typeof(IOException) && File.Exists(path))
        {
            throw new FolderInUseException(folder, ex);
        }
    }

    public void Dispose() => m_handle.Dispose();
}
