using Casebook.Engine;

namespace Casebook.Game.Settings;

/// <summary>
/// A progress reset the player can take back until the next level end: the reset keeps the erased values and the
/// text files (the boards) in the data folder, and the first level finished after it lets them go.
/// </summary>
public static class ResetUndo
{
    /// <summary>The erased values, in the data folder.</summary>
    public const string CopyFileName = "reset-undo.json";

    /// <summary>The erased text files, in a folder of the data folder.</summary>
    public const string FilesFolderName = "reset-undo";

    /// <summary>Keeps what is there, then empties the store and (with <paramref name="textFiles"/>) the data folder's text files.</summary>
    public static void Reset(GameHost host, bool textFiles = true)
    {
        // A data folder that is read only this run keeps its files: the reset lasts as long as the run.
        if (host.SavesNothing)
        {
            host.Prefs.DeleteAll();
            return;
        }
        // A second reset before a level end erases only what the first left; the first's copy is what the player had.
        if (CanUndo(host))
        {
            host.Prefs.DeleteAll();
            if (textFiles) ProgressFiles.DeleteTextFiles(host.DataFolder);
            return;
        }
        Forget(host);
        string folder = Path.Combine(host.DataFolder, FilesFolderName);
        try
        {
            host.Prefs.SaveCopy(Path.Combine(host.DataFolder, CopyFileName));
            Directory.CreateDirectory(folder);
            // The boards and their previous copies: a copy left behind would bring an erased best back.
            foreach (string file in textFiles ? Directory.GetFiles(host.DataFolder).Where(IsTextFileOrCopy) : [])
            {
                // A link is not the player's file: it is deleted below as a link, never followed.
                if (new FileInfo(file).LinkTarget is not null) continue;
                host.Log.Write(LogLevel.Info, $"reset file: {Path.GetFileName(file)} (kept aside until the next level end)");
                File.Move(file, Path.Combine(folder, Path.GetFileName(file)));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.Write(LogLevel.Warning, $"reset: cannot keep a copy of the progress in {host.DataFolder} ({e.Message}); the reset cannot be taken back.");
        }
        host.Prefs.DeleteAll();
        if (textFiles) ProgressFiles.DeleteTextFiles(host.DataFolder);
    }

    private static bool IsTextFileOrCopy(string path)
    {
        string name = Path.GetFileName(path);
        return name.EndsWith(".txt", StringComparison.Ordinal) || name.Contains(".txt.", StringComparison.Ordinal);
    }

    /// <summary>Whether a reset can still be taken back.</summary>
    public static bool CanUndo(GameHost host) => !host.SavesNothing && File.Exists(Path.Combine(host.DataFolder, CopyFileName));

    /// <summary>Brings back what the last reset erased; false when there is nothing to bring back.</summary>
    public static bool Undo(GameHost host)
    {
        if (host.SavesNothing) return false;
        string copy = Path.Combine(host.DataFolder, CopyFileName);
        string folder = Path.Combine(host.DataFolder, FilesFolderName);
        try
        {
            if (!host.Prefs.RestoreCopy(copy)) return false;
            if (Directory.Exists(folder) && Directory.EnumerateFiles(folder).Any()) ProgressFiles.DeleteTextFiles(host.DataFolder);
            if (Directory.Exists(folder))
                foreach (string file in Directory.GetFiles(folder))
                    File.Move(file, Path.Combine(host.DataFolder, Path.GetFileName(file)), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.Write(LogLevel.Error, $"reset: cannot bring back the progress kept in {host.DataFolder}: {e.Message}.");
            return false;
        }
        host.Log.Write(LogLevel.Info, "reset: the last reset was taken back; the progress before it is restored.");
        Forget(host);
        return true;
    }

    /// <summary>Lets the kept progress go (a level was finished after the reset).</summary>
    public static void Forget(GameHost host)
    {
        if (host.SavesNothing) return;
        string copy = Path.Combine(host.DataFolder, CopyFileName);
        string folder = Path.Combine(host.DataFolder, FilesFolderName);
        try
        {
            if (File.Exists(copy)) File.Delete(copy);
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.Write(LogLevel.Warning, $"reset: cannot remove the kept progress in {host.DataFolder}: {e.Message}.");
        }
    }
}
