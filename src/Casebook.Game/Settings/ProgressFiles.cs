using Casebook.Engine;

namespace Casebook.Game.Settings;

/// <summary>The text files the game writes in the player's data folder (leaderboards and the like), as the progress reset removes them.</summary>
public static class ProgressFiles
{
    /// <summary>
    /// Deletes every "*.txt" file lying directly in <paramref name="folder"/>: never one in a subfolder, never a path
    /// outside it (a link is removed as a link, its target is left alone). Each deletion is logged first; a file that
    /// cannot be deleted is logged and skipped.
    /// </summary>
    /// <returns>How many files were deleted.</returns>
    public static int DeleteTextFiles(string folder)
    {
        string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        string[] files;
        try
        {
            files = Directory.GetFiles(root, "*.txt", new EnumerationOptions
            {
                RecurseSubdirectories = false,
                IgnoreInaccessible = true,
                AttributesToSkip = 0,
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"reset: cannot list the data folder {root}: {e.Message}; no file deleted.");
            return 0;
        }

        int deleted = 0;
        foreach (var file in files)
        {
            string full = Path.GetFullPath(file);
            if (!string.Equals(Path.GetDirectoryName(full), root, StringComparison.Ordinal)) continue;
            string name = Path.GetFileName(full);
            Log.Info("reset file: " + name);
            try
            {
                // Deleting a link removes the link itself, so a link to a file elsewhere never reaches its target.
                File.Delete(full);
                deleted++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"reset file: could not delete {name} in {root}: {e.Message}; going on.");
            }
        }
        return deleted;
    }
}
