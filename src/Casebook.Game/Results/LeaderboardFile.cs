using System.Globalization;
using System.Text;
using Casebook.Engine;

namespace Casebook.Game.Results;

/// <summary>
/// The text file of one level's leaderboard in the data folder: "leaderboard_" + level id + ".txt", one
/// "name,score" line per entry, UTF-8. A level id that is not a plain file name is escaped so the file can never
/// leave the data folder.
/// </summary>
internal static class LeaderboardFile
{
    public const string PREFIX = "leaderboard_";
    public const string EXTENSION = ".txt";

    // Characters that are path separators or invalid in a file name on some platform, plus the escape mark itself.
    private const string UnsafeChars = "/\\:*?\"<>|%";

    /// <summary>The full path of the level's file; an escaped id is logged once.</summary>
    public static string PathFor(string folder, string levelId)
    {
        string safe = SafeId(levelId);
        if (safe != levelId)
            Log.Once(LogLevel.Warning, "leaderboard-id:" + levelId,
                $"LeaderboardSystem: level id '{levelId}' is not a plain file name; its board is kept as {PREFIX}{safe}{EXTENSION}.");
        return Path.Combine(folder, PREFIX + safe + EXTENSION);
    }

    /// <summary>
    /// The id as it appears in the file name: unchanged when it is a plain name; otherwise separators, characters
    /// invalid in file names, "%" and the dots of ".." become "%" and four hex digits, so distinct ids stay distinct.
    /// </summary>
    public static string SafeId(string levelId)
    {
        StringBuilder? sb = null;
        for (int i = 0; i < levelId.Length; i++)
        {
            char c = levelId[i];
            bool dotRun = c == '.' && ((i > 0 && levelId[i - 1] == '.') || (i + 1 < levelId.Length && levelId[i + 1] == '.'));
            if (c >= ' ' && UnsafeChars.IndexOf(c) < 0 && !dotRun)
            {
                sb?.Append(c);
                continue;
            }
            sb ??= new StringBuilder(levelId, 0, i, levelId.Length + 16);
            sb.Append('%').Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
        }
        return sb?.ToString() ?? levelId;
    }

    /// <summary>A board is ten short lines; a file past this is not one, and only its start is read.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>
    /// The file's whole lines, or null when it is missing or empty. An empty or undecodable file is named once and
    /// moved aside (the legible lines of an undecodable one are still returned); a last line without its line break
    /// (the file was cut) is left out, since it may hold a shortened score; a file too big for a board is read up to
    /// <see cref="MaxBytes"/>. Unreadable: logged, empty.
    /// </summary>
    public static string[]? ReadLines(string path)
    {
        // A folder under the board's name would fail every save of the run.
        if (Directory.Exists(path)) return SetAside(path, "is a folder, not a board");
        byte[] bytes;
        long length;
        try
        {
            if (SavedFile.Read(path, MaxBytes, out length) is not { } read) return null;
            bytes = read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"LeaderboardSystem: cannot read {path}: {e.Message}; it is treated as empty.");
            return [];
        }
        if (length == 0) return SetAside(path, "is empty");
        if (length > MaxBytes)
            Log.Once(LogLevel.Warning, "leaderboard-size:" + path, $"LeaderboardSystem: {path} is {length} bytes, far more than a board; only its first {MaxBytes} bytes are read and it is saved back as a board.");
        int whole = length > MaxBytes ? bytes.AsSpan().LastIndexOf((byte)'\n') + 1 : bytes.Length;
        string text;
        try
        {
            text = s_strictUtf8.GetString(bytes, 0, whole);
        }
        catch (DecoderFallbackException)
        {
            // Set aside for whoever looks into it, but its legible lines (the player's best among them) still count.
            SetAside(path, "is not UTF-8 text");
            text = string.Join('\n', Encoding.UTF8.GetString(bytes, 0, whole).Split('\n').Where(l => !l.Contains('\uFFFD')));
            if (whole > 0 && bytes[whole - 1] == (byte)'\n') text += "\n";
        }
        var lines = new List<string>(text.Split('\n'));
        string tail = lines[^1];
        lines.RemoveAt(lines.Count - 1);
        if (tail.Length > 0)
            Log.Warning($"LeaderboardSystem: the last line of {path} is cut short; it is left out.");
        for (int i = 0; i < lines.Count; i++)
            if (lines[i].EndsWith('\r')) lines[i] = lines[i][..^1];
        return lines.ToArray();
    }

    /// <summary>The player's best score in the previous copy of the board, or null when there is none.</summary>
    public static int? BestInBackup(string path, string playerName)
    {
        string backup = SavedFile.BackupPath(path, 1);
        try
        {
            if (SavedFile.Read(backup, MaxBytes, out _) is not { } bytes) return null;
            int? best = null;
            foreach (var entry in Parse(Encoding.UTF8.GetString(bytes).Split('\n').Select(l => l.TrimEnd('\r')).ToArray(), out _))
                if (entry.Name == playerName && (best is null || entry.Score > best)) best = entry.Score;
            return best;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static readonly UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static string[]? SetAside(string path, string problem)
    {
        string aside = path + ".corrupt";
        if (GameHost.Current.SavesNothing)
        {
            Log.Warning($"LeaderboardSystem: {path} {problem}; it is left as it is (the data folder is read only this run).");
            return null;
        }
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside, overwrite: true);
            Log.Warning($"LeaderboardSystem: {path} {problem}; moved it to {aside} and saved a new board.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"LeaderboardSystem: {path} {problem} and cannot be moved aside ({e.Message}); a new board replaces it.");
        }
        return null;
    }

    /// <summary>The entries of the lines that are exactly "name,integer" (a name without control characters); the others are counted in <paramref name="malformed"/>.</summary>
    public static List<LeaderboardEntry> Parse(string[] lines, out int malformed)
    {
        var entries = new List<LeaderboardEntry>(lines.Length);
        malformed = 0;
        foreach (var line in lines)
        {
            var parts = line.Split(',');
            // A control character (a stray line break) in a name would break the line when saved back.
            if (parts.Length == 2 && !parts[0].Any(char.IsControl) && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int score))
                entries.Add(new LeaderboardEntry(parts[0], score));
            else
                malformed++;
        }
        return entries;
    }

    /// <summary>
    /// The best score still legible on a line of <paramref name="playerName"/> that did not parse as an entry
    /// ("You,52000,x", "You,52000abc", or run into the line before it by a damaged line break), or null when there is none.
    /// </summary>
    public static int? SalvageScore(string[] lines, string playerName)
    {
        int? best = null;
        foreach (var line in lines)
        {
            for (int start = 0; start < line.Length; start++)
            {
                if (start > 0 && !char.IsControl(line[start - 1])) continue;
                if (ScoreAfterName(line.AsSpan(start), playerName) is int score && (best is null || score > best)) best = score;
            }
        }
        return best;
    }

    private static int? ScoreAfterName(ReadOnlySpan<char> text, string playerName)
    {
        int comma = text.IndexOf(',');
        if (comma < 0 || !text[..comma].Trim().SequenceEqual(playerName)) return null;
        var rest = text[(comma + 1)..].TrimStart();
        int digits = 0;
        if (digits < rest.Length && rest[digits] == '-') digits++;
        while (digits < rest.Length && char.IsAsciiDigit(rest[digits])) digits++;
        return int.TryParse(rest[..digits], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int score) ? score : null;
    }

    /// <summary>
    /// Writes the entries in one step (a crash never leaves half a board), keeping the previous board as
    /// <c>.1</c> so a damaged one never costs the player's best; false when it fails (logged).
    /// </summary>
    public static bool Write(string path, List<LeaderboardEntry> entries)
    {
        var sb = new StringBuilder();
        if (GameHost.Current.SavesNothing) return false;
        foreach (var e in entries)
            sb.Append(string.Format(CultureInfo.InvariantCulture, "{0},{1}", e.Name, e.Score)).Append(Environment.NewLine);
        try
        {
            SavedFile.RemoveLeftovers(path);
            SavedFile.Replace(path, Encoding.UTF8.GetBytes(sb.ToString()), backups: 1);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Once(LogLevel.Error, "leaderboard-write:" + path, $"LeaderboardSystem: cannot write {path}: {e.Message}; the board is kept in memory only.");
            return false;
        }
    }

    /// <summary>Deletes the file if it is there; false when it cannot be deleted (logged).</summary>
    public static bool Delete(string path)
    {
        if (GameHost.Current.SavesNothing) return false;
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"LeaderboardSystem: cannot delete {path}: {e.Message}.");
            return false;
        }
    }
}
