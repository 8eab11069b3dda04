namespace Casebook.Engine;

/// <summary>Finds the folder where the game keeps the player's data (preferences, logs).</summary>
public static class DataFolder
{
    /// <summary>The application's folder name under the user's data directory.</summary>
    public const string AppFolderName = "casebook";

    /// <summary>
    /// <paramref name="overridePath"/> (the <c>--data-dir</c> option) when given, else <c>$XDG_DATA_HOME/casebook</c>,
    /// else <c>~/.local/share/casebook</c>, created if needed. False, with <paramref name="problem"/> saying why in one
    /// line, when it cannot be created (a file in the way, a name too long): the game cannot keep the player's data.
    /// </summary>
    public static bool TryResolve(string? overridePath, out string path, out string problem) =>
        TryResolve(overridePath, Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), out path, out problem);

    internal static bool TryResolve(string? overridePath, string? xdgDataHome, string home, out string path, out string problem)
    {
        problem = "";
        try
        {
            path = Choose(overridePath, xdgDataHome, home);
            Directory.CreateDirectory(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            path = overridePath ?? "";
            // The caller ends the sentence; the system's own message often ends with a full stop.
            problem = $"Cannot use the data folder '{path}': {ex.Message.TrimEnd('.')}";
            return false;
        }
    }

    private static string Choose(string? overridePath, string? xdgDataHome, string home)
    {
        if (overridePath is not null) return Path.GetFullPath(overridePath);
        // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, AppFolderName);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
