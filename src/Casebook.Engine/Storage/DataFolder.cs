namespace Casebook.Engine;

/// <summary>Finds the folder where the game keeps the player's data (preferences, logs).</summary>
public static class DataFolder
{
    /// <summary>The application's folder name under the user's data directory.</summary>
    public const string AppFolderName = "casebook";

    /// <summary>
    /// <paramref name="overridePath"/> (the <c>--data-dir</c> option) when given, else <c>$XDG_DATA_HOME/casebook</c>,
    /// else <c>~/.local/share/casebook</c>. Creates the folder; a failure is logged and the path still returned,
    /// so the preference store reports it and runs in memory.
    /// </summary>
    public static string Resolve(string? overridePath) =>
        Resolve(overridePath, Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string? overridePath, string? xdgDataHome, string home)
    {
        string path = Choose(overridePath, xdgDataHome, home);
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not create the data folder {path}: {ex.Message}");
        }
        return path;
    }

    private static string Choose(string? overridePath, string? xdgDataHome, string home)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, AppFolderName);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
