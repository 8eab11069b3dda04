namespace Casebook.Engine;

/// <summary>
/// Writes to the log of the current game host. Outside any host (early start-up, tools) lines go to stderr.
/// </summary>
public static class Log
{
    private static LogBook? Book => GameHost.CurrentOrNull?.Log;

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (Book is { } book) book.Write(level, message);
        else if (level >= LogLevel.Info) Console.Error.WriteLine($"[{level}] {message}");
    }

    /// <summary>Logs the line once per host for a given key (a missing file is reported once, not every frame).</summary>
    public static void Once(LogLevel level, string onceKey, string message)
    {
        if (Book is { } book) book.WriteOnce(level, onceKey, message);
        else Console.Error.WriteLine($"[{level}] {message}");
    }
}
