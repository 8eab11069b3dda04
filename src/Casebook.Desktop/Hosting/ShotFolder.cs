using Casebook.Engine;

namespace Casebook.Desktop.Hosting;

/// <summary>The folder the pictures of screen states go to, numbered in the order they were taken.</summary>
public sealed class ShotFolder
{
    private readonly string m_folder;
    private int m_taken;

    public ShotFolder(string folder, LogBook log)
    {
        m_folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(m_folder);
        log.Write(LogLevel.Info, $"Pictures of screen states go to '{m_folder}'.");
    }

    /// <summary>The path of the next picture, named after its state.</summary>
    public string NextFile(string state) => Path.Combine(m_folder, ScreenCaptures.FileNameOf(++m_taken, state));
}
